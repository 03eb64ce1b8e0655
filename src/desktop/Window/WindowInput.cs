using System.Runtime.InteropServices;

namespace Playroom.Desktop;

/// <summary>
/// Hands the window's events to the stage. It watches SDL's queue, because MonoGame's polled mouse misses a click that
/// is shorter than a frame, as a tap on a trackpad is.
/// </summary>
sealed unsafe class WindowInput : IDisposable
{
    const byte LeftButton = 1;

    readonly Queue<Sdl.Event> events = new();
    readonly Func<bool> isLeftButtonHeld;
    GCHandle<Queue<Sdl.Event>> handle;
    bool isButtonDown;
    bool missesNextPress;
    Vector2 pointerPixels;

    public WindowInput()
        : this(IsLeftButtonHeld)
    {
        handle = new(events);
        Sdl.AddEventWatch(&Watch, GCHandle<Queue<Sdl.Event>>.ToIntPtr(handle));
        // Else a held key could bring up the system's menu of accents.
        Sdl.StopTextInput();
    }

    /// <summary>Without SDL: events come through <see cref="Receive"/>, and the system's button from the caller.</summary>
    internal WindowInput(Func<bool> isLeftButtonHeld) => this.isLeftButtonHeld = isLeftButtonHeld;

    internal void Receive(Sdl.Event next) => events.Enqueue(next);

    /// <summary>Events wait to be delivered.</summary>
    public bool HasEvents => events.Count > 0;

    /// <param name="pixelsPerPoint">More than one where the system measures the window in larger units than pixels.</param>
    public void Deliver(Stage stage, Vector2 pixelsPerPoint)
    {
        while (events.TryDequeue(out var next))
        {
            var pixels = new Vector2(next.X, next.Y) * pixelsPerPoint;
            switch (next.Type)
            {
                case Sdl.EventType.Window when next.Change is Sdl.WindowChange.FocusGained:
                    // A release that went elsewhere, as into a minimised window, leaves SDL thinking the button is
                    // held, and it drops the next press.
                    missesNextPress = isButtonDown && !isLeftButtonHeld();
                    stage.NotifyFocus(true);
                    break;
                case Sdl.EventType.Window when next.Change is Sdl.WindowChange.FocusLost:
                    // The release would go to another window.
                    stage.Input.CancelPress();
                    stage.NotifyFocus(false);
                    break;
                case Sdl.EventType.Window:
                    // Shown, exposed, restored or resized: what the window shows must be drawn again.
                    stage.MarkChanged();
                    break;
                case Sdl.EventType.MouseDown or Sdl.EventType.MouseUp when next.Button == LeftButton:
                    SendButton(stage, pixels, next.Type == Sdl.EventType.MouseDown);
                    break;
                case var _ when stage.IsPaused:
                    break;
                case Sdl.EventType.MouseMotion:
                    pointerPixels = pixels;
                    stage.Input.SendMove(pixels);
                    break;
                case Sdl.EventType.KeyDown or Sdl.EventType.KeyUp when KeyAt(next.Scancode) is { } key:
                    stage.Input.SendKey(key, next.Type == Sdl.EventType.KeyDown);
                    break;
            }
        }
        // The press that SDL dropped is seen by asking the system, so that the drag that it begins is not lost.
        if (missesNextPress && !stage.IsPaused && isLeftButtonHeld())
            SendButton(stage, pointerPixels, down: true);
    }

    public void Dispose()
    {
        if (!handle.IsAllocated)
            return;
        Sdl.DelEventWatch(&Watch, GCHandle<Queue<Sdl.Event>>.ToIntPtr(handle));
        handle.Dispose();
    }

    static bool IsLeftButtonHeld() => (Sdl.GetGlobalMouseState(out _, out _) & Sdl.LeftButtonMask) != 0;

    void SendButton(Stage stage, Vector2 pixels, bool down)
    {
        if (down)
            pointerPixels = pixels;
        if (!stage.IsPaused)
        {
            if (missesNextPress && !down)
                stage.Input.SendButton(pixels, down: true);
            stage.Input.SendButton(pixels, down);
        }
        (isButtonDown, missesNextPress) = (down, false);
    }

    /// <summary>By the key's place (its USB code), so that the digits need no Shift on any layout.</summary>
    static Key? KeyAt(int scancode) =>
        scancode switch
        {
            19 => Key.P,
            >= 30 and <= 38 => Key.Digit1 + (scancode - 30),
            39 or 98 => Key.Digit0,
            41 => Key.Back,
            44 => Key.Space,
            79 => Key.Right,
            80 => Key.Left,
            81 => Key.Down,
            82 => Key.Up,
            >= 89 and <= 97 => Key.Digit1 + (scancode - 89),
            _ => null,
        };

    [UnmanagedCallersOnly]
    static int Watch(nint queue, Sdl.Event* next)
    {
        // Window, key and mouse events arise on the main thread; others may not.
        if (next->Type is >= Sdl.EventType.Window and <= Sdl.EventType.MouseUp)
            GCHandle<Queue<Sdl.Event>>.FromIntPtr(queue).Target.Enqueue(*next);
        return 0;
    }
}
