namespace Playroom.Players;

// Everything here goes through the window's pixels and the real input queue. Places are world positions.
public sealed partial class Session
{
    /// <summary>No press of the pointer or of a key follows another sooner than this, unless a reaction is set.</summary>
    public const float Pace = 0.4f;

    /// <summary>How fast a drag moves unless told otherwise, in heights of the play area a second.</summary>
    const float DragSpeed = 0.9f;

    float lastAction = float.NegativeInfinity;

    /// <summary>When the board last asked, since the last press; null when it has not been seen to ask since.</summary>
    float? askedAt;

    /// <summary>Where the finger is, or was last.</summary>
    public Vector2 Finger { get; private set; }

    /// <summary>
    /// How long the player takes to act once the board asks, in seconds: a press comes no sooner than this after the
    /// ask (<see cref="WaitUntil"/> or <see cref="Asked"/>), or after the last press when none was seen since. Null
    /// leaves only the spacing of <see cref="Pace"/>, which holds in any case.
    /// </summary>
    public float? Reaction { get; }

    /// <summary>The pace allows the next press at once.</summary>
    public bool IsRested =>
        Now >= lastAction + Pace && (Reaction is not { } reaction || Now >= (askedAt ?? lastAction) + reaction);

    /// <summary>Waits until <see cref="IsRested"/>. Call it before reading a moving board, so that the press is not stale.</summary>
    public void Rest()
    {
        for (var frames = 30 / FrameTime; !IsRested; Step())
            if (--frames < 0)
                throw new PlayException($"{Scene}: could not rest");
    }

    /// <summary>
    /// The board asks for the next press: now, or at a moment on the real clock that the player saw earlier.
    /// <see cref="WaitUntil"/> calls it for itself.
    /// </summary>
    public void Asked(float? at = null) => askedAt = at ?? Now;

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
        Send(Aim(place), (input, pixels) => input.SendButton(pixels, down: true));
        Step();
    }

    public void Release()
    {
        Send(Aim(Finger), (input, pixels) => input.SendButton(pixels, down: false));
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
            Send(Aim(Vector2.Lerp(from, place, (float)frame / frames)), (input, pixels) => input.SendMove(pixels));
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
        Send(default, (input, _) => input.SendKey(key, down: true));
        Wait(heldSeconds);
        Send(default, (input, _) => input.SendKey(key, down: false));
        Step();
    }

    void BeginAction()
    {
        Rest();
        (lastAction, askedAt) = (Now, null);
    }

    Vector2 Aim(Vector2 place) => Stage.Camera.WorldToWindow(Finger = place);

    /// <summary>
    /// Input at a place in the window's pixels, as the window's queue gets it: at once when the stage steps every frame,
    /// else delivered by the sleeping host's loop in its next frame.
    /// </summary>
    void Send(Vector2 pixels, Action<Input, Vector2> input)
    {
        if (sleeper != null)
            sleeper.Send(() => input(Stage.Input, pixels));
        else
            input(Stage.Input, pixels);
    }
}
