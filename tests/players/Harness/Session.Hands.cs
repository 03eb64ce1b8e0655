namespace Playroom.Players;

// Everything here goes through the window's pixels and the real input queue. Places are world positions.
public sealed partial class Session
{
    /// <summary>No press of the pointer or of a key follows another sooner than this, unless a reaction is set.</summary>
    public const float Pace = 0.4f;

    /// <summary>How fast a drag moves unless told otherwise, in heights of the play area a second.</summary>
    const float DragSpeed = 0.9f;

    float lastAction = float.NegativeInfinity;
    float askedAt = float.NegativeInfinity;

    /// <summary>Where the finger is, or was last.</summary>
    public Vector2 Finger { get; private set; }

    /// <summary>
    /// How long the player takes to act once the board asks: it presses no sooner than this after the later of its own
    /// last press and the last moment that <see cref="WaitUntil"/> or <see cref="Asked"/> saw the board ask. Null keeps
    /// the plain spacing of <see cref="Pace"/>.
    /// </summary>
    public float? Reaction { get; }

    /// <summary>The pace allows the next press at once.</summary>
    public bool IsRested =>
        Reaction is { } reaction
            ? Stage.RealTime >= MathF.Max(lastAction, askedAt) + reaction
            : Stage.RealTime >= lastAction + Pace;

    /// <summary>Waits until <see cref="IsRested"/>. Call it before reading a moving board, so that the press is not stale.</summary>
    public void Rest()
    {
        for (var frames = 30 / FrameTime; !IsRested; Step())
            if (--frames < 0)
                throw new PlayException($"{Scene}: could not rest");
    }

    /// <summary>The board asks for an action now, as the player sees it. <see cref="WaitUntil"/> calls it for itself.</summary>
    public void Asked() => askedAt = Stage.RealTime;

    public void Tap(Node node)
    {
        Rest();
        Tap(node.WorldBounds.Center);
    }

    public void Tap(Vector2 place)
    {
        Press(place);
        Step();
        Release();
    }

    public void Press(Vector2 place)
    {
        BeginAction();
        Stage.Input.SendButton(Aim(place), down: true);
        Step();
    }

    public void Release()
    {
        Stage.Input.SendButton(Aim(Finger), down: false);
        Step();
    }

    /// <summary>Slides the finger in a straight line, pressed or not; in 0 seconds, within one frame.</summary>
    public void MoveTo(Vector2 place, float? seconds = null)
    {
        var from = Finger;
        var duration = seconds ?? Vector2.Distance(from, place) / (DragSpeed * Stage.Camera.Height);
        var frames = Math.Max(1, (int)MathF.Ceiling(duration / FrameTime));
        for (var frame = 1; frame <= frames; frame++)
        {
            Stage.Input.SendMove(Aim(Vector2.Lerp(from, place, (float)frame / frames)));
            Step();
        }
    }

    /// <summary>Presses at the first place, slides through the others and lifts.</summary>
    public void Drag(params IReadOnlyList<Vector2> places)
    {
        Press(places[0]);
        foreach (var place in places.Skip(1))
            MoveTo(place);
        Release();
    }

    public void PressKey(Key key, float heldSeconds = FrameTime)
    {
        BeginAction();
        Stage.Input.SendKey(key, down: true);
        Wait(heldSeconds);
        Stage.Input.SendKey(key, down: false);
        Step();
    }

    void BeginAction()
    {
        Rest();
        lastAction = Stage.RealTime;
    }

    Vector2 Aim(Vector2 place) => Stage.Camera.WorldToWindow(Finger = place);
}
