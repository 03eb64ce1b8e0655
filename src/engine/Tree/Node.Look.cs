namespace Playroom.Engine;

public partial class Node
{
    List<Timeline>? timelines;

    /// <summary>Fades the whole subtree.</summary>
    public float Opacity
    {
        get;
        set => Redraw(ref field, value);
    } = 1;

    /// <summary>The node's own colour: a shape's fill, a text's ink, a picture's tint. Children keep theirs.</summary>
    public Color Color
    {
        get;
        set => Redraw(ref field, value);
    } = Color.White;

    // The pose moves only what is drawn. Wobbles, bobs and squashes go here, so that they never fight with a layout,
    // a body or a game's own moves, and never shift what a finger hits.
    public Vector2 PoseOffset
    {
        get;
        set => Redraw(ref field, value);
    }
    public Vector2 PoseScale
    {
        get;
        set => Redraw(ref field, value);
    } = Vector2.One;
    public float PoseTilt
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Children are drawn, and can be touched, only inside this node's rectangle.</summary>
    public bool Clips
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>The subtree shows only where this picture, fitted into the node's rectangle, is opaque.</summary>
    public Picture? Mask
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>
    /// The subtree is painted once, inside this node's rectangle, and shown as a bitmap from then on. For backdrops
    /// and boards that do not change; after a change, call <see cref="Repaint"/>.
    /// </summary>
    public bool Still { get; init; }

    /// <summary>Stops the pointer even without a handler of its own, as a veil or a blocker does.</summary>
    public bool CatchesTouches { get; set; }

    /// <summary>The pointer passes through the whole subtree.</summary>
    public bool IgnoresTouches { get; set; }

    /// <summary>How far outside its rectangle a touch still hits the node.</summary>
    public float TouchMargin { get; set; }

    /// <summary>The subtree's animations run on the real clock, and so go on while the time scale is 0.</summary>
    public bool AnimatesInRealTime { get; set; }

    internal StillImage? StillImage { get; set; }

    protected internal virtual float ClipRadius => 0;

    /// <summary>True while the node needs <see cref="Advance"/> every frame.</summary>
    protected virtual bool Moves => false;

    /// <summary>
    /// Starts a timeline, owned by this node, to be filled at once by chained calls. It runs while the node is live.
    /// A named timeline replaces the running one of that name.
    /// </summary>
    public Timeline Animate(string? name = null)
    {
        if (name != null)
            StopAnimation(name);
        var timeline = new Timeline(this, name);
        (timelines ??= []).Add(timeline);
        return timeline;
    }

    /// <summary>Stops the timeline of that name, or all of them.</summary>
    public void StopAnimation(string? name = null)
    {
        for (var i = 0; i < timelines?.Count; i++)
            if (name == null || timelines[i].Name == name)
                timelines[i].Stop();
    }

    public void Repaint()
    {
        if (StillImage != null)
            Invalidate();
        StillImage?.Dispose();
        StillImage = null;
    }

    /// <summary>Whether a point of the node's own space hits it.</summary>
    public virtual bool Contains(Vector2 local) => Bounds.Grown(TouchMargin).Contains(local);

    /// <summary>Paints the node itself in its own space; its children follow.</summary>
    protected internal virtual void Draw(Painter painter) { }

    protected virtual void Advance(float dt) { }

    /// <summary>
    /// Checked after every step while the node is live, for drawn state that can change without a setter, such as a
    /// list of points or a delegate's reads. True marks the picture changed.
    /// </summary>
    protected virtual bool HasUnmarkedChange() => false;

    /// <summary>
    /// True while the node draws a change of its own by the clock, such as a blink or a stroke that grows: every frame
    /// then steps and is drawn.
    /// </summary>
    protected virtual bool IsAnimating => false;

    /// <summary>
    /// Whether this live subtree has an animation that the next frame must advance. Nothing on a clock that stands
    /// still is, for the next frame would move none of it: a timeline waits for the clock, a particle for its time.
    /// </summary>
    internal bool IsBusy() => IsLive && IsBusy(ClockStands);

    bool IsBusy(bool clockStands)
    {
        if (!IsLive)
            return false;
        if (!clockStands && (Moves && KeepsMoving || IsAnimating))
            return true;
        if (timelines != null)
            foreach (var timeline in timelines)
                if (timeline.IsPlaying && !(clockStands && timeline.WaitsForTime))
                    return true;
        foreach (var child in children)
            if (child.IsBusy(clockStands && !child.AnimatesInRealTime))
                return true;
        return false;
    }

    /// <summary>False where <see cref="Moves"/> asks for advancing but nothing would be seen to move.</summary>
    internal virtual bool KeepsMoving => true;

    /// <summary>Asks every live node of the subtree, so that each one keeps what it last saw.</summary>
    internal bool HasUnmarkedChanges() => HasUnmarkedChanges(ClockStands);

    bool HasUnmarkedChanges(bool clockStands)
    {
        // What a still subtree shows changes only at a repaint, which marks.
        if (!IsLive || Still && StillImage != null)
            return false;
        // Each node is asked, so that it keeps what it saw. One that draws by a clock that stands still draws no change.
        var any = HasUnmarkedChange() | (!clockStands && IsAnimating);
        foreach (var child in children)
            any |= child.HasUnmarkedChanges(clockStands && !child.AnimatesInRealTime);
        return any;
    }

    internal void GatherAnimated(List<Node> animated)
    {
        if (!IsLive)
            return;
        if (Moves || timelines is { Count: > 0 })
            animated.Add(this);
        foreach (var child in children)
            child.GatherAnimated(animated);
    }

    internal void AdvanceAnimation()
    {
        if (!IsLive)
            return;
        var dt = Stage.Modal != null || UsesRealClock ? Stage.RealDeltaTime : Stage.DeltaTime;
        if (Moves)
        {
            var wasMoving = KeepsMoving;
            Advance(dt);
            // A step of no time moves nothing; what it does move, such as a trail dragged by hand, marks itself.
            if (dt > 0 && (wasMoving || KeepsMoving))
                Invalidate();
        }
        if (timelines == null)
            return;
        // A tween may set what no property marks, such as a field that the node draws from. A resting loop, or one that
        // waits for a clock that stands still, sets nothing.
        var moved = false;
        for (int i = 0, count = timelines.Count; i < count; i++)
            moved |= timelines[i].Advance(dt);
        if (moved)
            Invalidate();
        timelines.RemoveAll(static timeline => !timeline.IsPlaying && !timeline.IsResting);
    }

    bool ClockStands => Stage.ClockStandsFor(this);

    internal bool UsesRealClock => AnimatesInRealTime || Parent?.UsesRealClock == true;
}
