namespace Playroom.Players;

// Everything here goes through the window's pixels and the real input queue. Places are world positions.
public sealed partial class Session
{
    /// <summary>No press of the pointer or of a key follows another sooner than this: a child's pace.</summary>
    public const float Pace = 0.4f;

    /// <summary>How fast a drag moves unless told otherwise, in heights of the play area a second.</summary>
    const float DragSpeed = 0.9f;

    float lastAction = float.NegativeInfinity;

    /// <summary>Where the finger is, or was last.</summary>
    public Vector2 Finger { get; private set; }

    /// <summary>The pace allows the next press at once.</summary>
    public bool IsRested => Stage.RealTime >= lastAction + Pace;

    /// <summary>Waits until <see cref="IsRested"/>. Call it before reading a moving board, so that the press is not stale.</summary>
    public void Rest() => WaitUntil(() => IsRested);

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
