namespace Playroom.Engine;

public partial class Node
{
    List<Timeline>? timelines;

    /// <summary>Fades the whole subtree.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The node's own colour: a shape's fill, a text's ink, a picture's tint. Children keep theirs.</summary>
    public Color Color { get; set; } = Color.White;

    // The pose moves only what is drawn. Wobbles, bobs and squashes go here, so that they never fight with a layout,
    // a body or a game's own moves, and never shift what a finger hits.
    public Vector2 PoseOffset { get; set; }
    public Vector2 PoseScale { get; set; } = Vector2.One;
    public float PoseTilt { get; set; }

    /// <summary>Children are drawn, and can be touched, only inside this node's rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>The subtree shows only where this picture, fitted into the node's rectangle, is opaque.</summary>
    public Picture? Mask { get; set; }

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
        StillImage?.Dispose();
        StillImage = null;
    }

    /// <summary>Whether a point of the node's own space hits it.</summary>
    public virtual bool Contains(Vector2 local) => Bounds.Grown(TouchMargin).Contains(local);

    /// <summary>Paints the node itself in its own space; its children follow.</summary>
    protected internal virtual void Draw(Painter painter) { }

    protected virtual void Advance(float dt) { }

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
            Advance(dt);
        if (timelines == null)
            return;
        for (int i = 0, count = timelines.Count; i < count; i++)
            timelines[i].Advance(dt);
        timelines.RemoveAll(static timeline => !timeline.IsPlaying && !timeline.IsResting);
    }

    bool UsesRealClock => AnimatesInRealTime || Parent?.UsesRealClock == true;
}
