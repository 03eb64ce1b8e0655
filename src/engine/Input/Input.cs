namespace Playroom.Engine;

public enum Key
{
    /// <summary>Escape on a keyboard.</summary>
    Back,
    Left,
    Right,
    Up,
    Down,
    Space,

    /// <summary>A digit of the top row or of the keypad.</summary>
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    P,
}

/// <summary>The pointer and the keys. A host sends events at any moment; they take effect in the next step.</summary>
public sealed class Input
{
    enum Kind
    {
        Move,
        Press,
        Release,
        KeyDown,
        KeyUp,
    }

    readonly Queue<(Kind Kind, Vector2 Pixels, Key Key)> events = new();
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> wentDown = [];
    readonly Stage stage;

    internal Input(Stage stage) => (this.stage, Pointer) = (stage, new(stage));

    public Pointer Pointer { get; }

    public bool BackPressed => WentDown(Key.Back);

    /// <summary>When the last pointer or key event of any kind took effect, on the real clock.</summary>
    public float LastEventTime { get; private set; }

    /// <summary>Down now, or tapped within this frame.</summary>
    public bool IsDown(Key key) => held.Contains(key) || WentDown(key);

    public bool WentDown(Key key) => wentDown.Contains(key);

    /// <summary>The value of a named axis, -1 to 1.</summary>
    /// <exception cref="ArgumentException">There is no such axis.</exception>
    public float Axis(string name) =>
        name switch
        {
            "Horizontal" => (IsDown(Key.Right) ? 1 : 0) - (IsDown(Key.Left) ? 1 : 0),
            "Vertical" => (IsDown(Key.Up) ? 1 : 0) - (IsDown(Key.Down) ? 1 : 0),
            "Fire1" => Pointer.IsDown || IsDown(Key.Space) ? 1 : 0,
            _ => throw new ArgumentException($"Input axis {name} is not defined."),
        };

    /// <param name="pixels">In the window, from its top left; may lie outside it.</param>
    public void SendMove(Vector2 pixels) => events.Enqueue((Kind.Move, pixels, default));

    public void SendButton(Vector2 pixels, bool down) =>
        events.Enqueue((down ? Kind.Press : Kind.Release, pixels, default));

    public void SendKey(Key key, bool down) => events.Enqueue((down ? Kind.KeyDown : Kind.KeyUp, default, key));

    /// <summary>Ends the present press without a click, as when a dialog comes up under the finger.</summary>
    public void CancelPress() => Pointer.Release(mayClick: false);

    /// <summary>Events wait to be taken by the next step, as a host that sleeps between frames asks before it wakes.</summary>
    public bool HasEvents => events.Count > 0;

    /// <summary>Events wait, or a key or the pointer is held, which code may watch frame by frame.</summary>
    internal bool IsBusy => events.Count > 0 || held.Count > 0 || wentDown.Count > 0 || Pointer.IsBusy;

    internal void ReleaseAll()
    {
        events.Clear();
        held.Clear();
        CancelPress();
    }

    internal void Advance()
    {
        wentDown.Clear();
        Pointer.BeginFrame();
        // A press, a release or a key going down ends the frame's events, so code that polls sees each, in order and
        // at the place where it happened.
        while (!Pointer.WentDown && !Pointer.WentUp && wentDown.Count == 0 && events.TryDequeue(out var next))
        {
            LastEventTime = stage.RealTime;
            if (next.Kind is Kind.Move or Kind.Press or Kind.Release)
                Pointer.Move(next.Pixels);
            if (next.Kind == Kind.Press)
                Pointer.Press();
            else if (next.Kind == Kind.Release)
                Pointer.Release(mayClick: true);
            else if (next.Kind == Kind.KeyDown && held.Add(next.Key))
                wentDown.Add(next.Key);
            else if (next.Kind == Kind.KeyUp)
                held.Remove(next.Key);
        }
    }
}
