using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Playroom.Desktop;

/// <summary>
/// The window under the <see cref="FrameLoop"/>: its clock, waits, input and chores. MonoGame's game calls Update, and
/// Draw and EndDraw for a changed picture; each calls into the loop, which decides when frames begin and how long it
/// sleeps in between.
/// </summary>
sealed unsafe class PlayWindow : Xna.Game, ILoopPlatform
{
    const int SmallestWidth = 180;
    const int SmallestHeight = 240;

    /// <summary>By then a new scene has made its pictures, shaders and sounds, and left the garbage of making them.</summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(2.5);

    readonly Stopwatch time = Stopwatch.StartNew();
    readonly WindowInput input;
    readonly Log log;
    Task<uint[]>? icon;
    IWindowSurface surface;
    Hosted hosted = null!;
    FrameLoop loop = null!;
    bool hasDrawn;
    TimeSpan settlesAt = Settling;
    string? lastScene;
    int wakeRequested;

    sealed record Hosted(Stage Stage, Speaker Speaker, MemoryWatch Memory, StopSignal Stop);

    /// <exception cref="CannotStartException">The display has no OpenGL.</exception>
    public PlayWindow((int Width, int Height) size, Task<uint[]> icon, Log log)
    {
        (this.icon, this.log) = (icon, log);
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = "Playroom";
        Window.AllowUserResizing = true;
        OpenGraphics(size);
        Sdl.SetWindowMinimumSize(
            Window.Handle,
            Math.Min(SmallestWidth, size.Width),
            Math.Min(SmallestHeight, size.Height)
        );
        input = new();
        var wantsCpu = Environment.GetEnvironmentVariable("PLAYROOM_DRAWING") == "cpu";
        surface = (wantsCpu ? null : GpuSurface.Create()) ?? FallBack();
    }

    public Vector2 PixelSize
    {
        get
        {
            Sdl.GL_GetDrawableSize(Window.Handle, out var width, out var height);
            return new(width, height);
        }
    }

    double ILoopPlatform.Now => time.Elapsed.TotalSeconds;

    int ILoopPlatform.RefreshRate => Display.RefreshRate;

    bool ILoopPlatform.IsStopping => hosted.Stop.IsRaised;

    bool ILoopPlatform.IsMinimised => (Sdl.GetWindowFlags(Window.Handle) & Sdl.Minimized) != 0;

    bool ILoopPlatform.HasInput => input.HasEvents;

    /// <summary>Seconds until the host itself has something to do in a frame.</summary>
    double ILoopPlatform.SecondsUntilDue => icon != null ? 0 : Math.Max(0, (settlesAt - time.Elapsed).TotalSeconds);

    /// <summary>Runs the stage until the window is closed, the stage quits or the process is told to stop.</summary>
    public void Host(Stage stage, Speaker speaker, StopSignal stop)
    {
        hosted = new(stage, speaker, new(stage), stop);
        loop = new(stage, this);
        stage.Posted += Wake;
        stop.Raised = Wake;
        stage.Scenes.Loaded += TidyUp;
        stage.LeftBehind += () => LetGo(pictures: true, shaders: false);
        Run();
    }

    protected override void Update(Xna.GameTime _)
    {
        Interlocked.Exchange(ref wakeRequested, 0);
        switch (loop.Update())
        {
            case FrameOutcome.Changed:
                break;
            case FrameOutcome.Ended:
                Exit();
                break;
            default:
                // The picture would be the last one again, which the window still shows.
                SuppressDraw();
                break;
        }
    }

    protected override void Draw(Xna.GameTime _)
    {
        var pixels = hosted.Stage.Screen.WindowSize;
        while (!surface.Draw(hosted.Stage, new SKSizeI((int)pixels.X, (int)pixels.Y)))
        {
            surface.Dispose();
            surface = FallBack();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        PresentCount.Presented();
        if (!hasDrawn)
        {
            log.Info($"First frame after {ProcessAge.Now().TotalMilliseconds:0} ms.");
            hasDrawn = true;
        }
        loop.Presented();
    }

    protected override void Dispose(bool disposing)
    {
        // Skia lets go of the GL context while there still is one.
        if (disposing)
        {
            surface.Dispose();
            input.Dispose();
        }
        base.Dispose(disposing);
    }

    void ILoopPlatform.DeliverInput(Stage stage)
    {
        Sdl.GetWindowSize(Window.Handle, out var width, out var height);
        input.Deliver(stage, stage.Screen.WindowSize / new Vector2(width, height));
    }

    void ILoopPlatform.WaitForEvent(int milliseconds) => Sdl.WaitEventTimeout(null, milliseconds);

    void ILoopPlatform.Sleep(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    void ILoopPlatform.AfterStep()
    {
        hosted.Speaker.Update();
        hosted.Memory.Update();
        if (time.Elapsed >= settlesAt)
            Settle();
        IsMouseVisible = hosted.Stage.Screen.CursorVisible;
        if (icon is { IsCompleted: true })
        {
            WindowIcon.Apply(Window.Handle, icon.Result);
            icon = null;
        }
    }

    /// <summary>From any thread: ends the main loop's wait, once for however many posts come before it wakes.</summary>
    void Wake()
    {
        if (Interlocked.Exchange(ref wakeRequested, 1) != 0)
            return;
        var next = new Sdl.Event { Type = Sdl.EventType.User };
        Sdl.PushEvent(&next);
    }

    /// <summary>Gives back what the last scene used, at once, and what the new one used to get ready once it settles.</summary>
    void TidyUp(string scene)
    {
        hosted.Speaker.Watch();
        // The next level of a game comes as the same scene again, which will want the same pictures and shaders.
        var isOther = scene != lastScene;
        LetGo(pictures: isOther, shaders: isOther);
        lastScene = scene;
    }

    /// <param name="shaders">Only at a change of scene: a page of the menu draws with the shaders of the last one.</param>
    void LetGo(bool pictures, bool shaders)
    {
        settlesAt = time.Elapsed + Settling;
        if (!hasDrawn)
            return;
        if (pictures)
            hosted.Stage.ForgetPictures();
        surface.Forget(wholly: shaders);
        Heap.GiveBack();
    }

    void Settle()
    {
        settlesAt = TimeSpan.MaxValue;
        hosted.Speaker.ForgetUnasked();
        Heap.GiveBack();
    }

    void OpenGraphics((int Width, int Height) size)
    {
        var graphics = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = true,
        };
        try
        {
            graphics.ApplyChanges();
        }
        catch (Exception fault)
        {
            log.Warning(fault.ToString());
            throw new CannotStartException(
                "The window needs OpenGL, which this display lacks. Install a graphics driver."
            );
        }
    }

    IWindowSurface FallBack()
    {
        log.Info("Drawing on the CPU.");
        return new CpuSurface(GraphicsDevice);
    }
}
