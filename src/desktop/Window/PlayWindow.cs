using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Playroom.Desktop;

/// <summary>
/// The window and its loop: input, one step, sound, and a picture when the stage has changed. When nothing is due, the
/// loop sleeps until the next event, the next posted work or the next thing due.
/// </summary>
sealed unsafe class PlayWindow : Xna.Game
{
    const int SmallestWidth = 180;
    const int SmallestHeight = 240;
    const int MinimizedRestMilliseconds = 50;

    /// <summary>By then a new scene has made its pictures, shaders and sounds, and left the garbage of making them.</summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(2.5);

    readonly Stopwatch time = Stopwatch.StartNew();
    readonly LoopTimer timer = new();
    readonly WindowInput input;
    readonly Log log;
    Task<uint[]>? icon;
    IWindowSurface surface;
    Hosted hosted = null!;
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

    int FrameRate => hosted.Stage.TargetFrameRate > 0 ? hosted.Stage.TargetFrameRate : Display.RefreshRate;

    /// <summary>Runs the stage until the window is closed, the stage quits or the process is told to stop.</summary>
    public void Host(Stage stage, Speaker speaker, StopSignal stop)
    {
        hosted = new(stage, speaker, new(stage), stop);
        stage.Posted += Wake;
        stop.Raised = Wake;
        stage.Scenes.Loaded += TidyUp;
        stage.LeftBehind += () => LetGo(pictures: true, shaders: false);
        Run();
    }

    protected override void Update(Xna.GameTime _)
    {
        var (stage, speaker, memory, stop) = hosted;
        stage.IsWaitingForSystem = false;
        Interlocked.Exchange(ref wakeRequested, 0);
        var now = time.Elapsed.TotalSeconds;
        // Woken before anything is due, by posted work alone such as the watchdog's ping: it runs without a step, and
        // unless it changed something the loop sleeps on until the time that was due.
        if (timer.IsResting && !stop.IsRaised)
        {
            stage.RunPosted();
            if (!timer.IsDue(now, input.HasEvents, stage.HasChanged))
            {
                SuppressDraw();
                Sleep(timer.SecondsToSleep(now));
                return;
            }
        }
        stage.SetPaused((Sdl.GetWindowFlags(Window.Handle) & Sdl.Minimized) != 0);
        Sdl.GetWindowSize(Window.Handle, out var width, out var height);
        if (!stage.IsPaused)
            stage.Screen.WindowSize = PixelSize;
        input.Deliver(stage, stage.Screen.WindowSize / new Vector2(width, height));
        var (step, slept) = timer.BeginFrame(now, FrameRate);
        stage.Step(step, slept);
        speaker.Update();
        memory.Update();
        if (time.Elapsed >= settlesAt)
            Settle();
        IsMouseVisible = stage.Screen.CursorVisible;
        if (icon is { IsCompleted: true })
        {
            WindowIcon.Apply(Window.Handle, icon.Result);
            icon = null;
        }

        if (stage.QuitRequested || stop.IsRaised)
            Exit();
        else if (stage.IsPaused)
        {
            SuppressDraw();
            timer.Hold();
            Thread.Sleep(MinimizedRestMilliseconds);
        }
        else if (!stage.HasChanged)
        {
            // The picture would be the last one again, which the window still shows.
            SuppressDraw();
            Rest();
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
        Rest();
        hosted.Stage.IsWaitingForSystem = true;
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

    /// <summary>Seconds until the host itself has something to do in a frame.</summary>
    double HostDue() => icon != null ? 0 : Math.Max(0, (settlesAt - time.Elapsed).TotalSeconds);

    /// <summary>After each frame: waits for the next frame if something is due, else for an event or the next due time.</summary>
    void Rest()
    {
        var rest = timer.RestAfterFrame(hosted.Stage, time.Elapsed.TotalSeconds, HostDue());
        if (rest > 0)
            Sleep(rest);
        else
            KeepToFrameRate();
    }

    void Sleep(double seconds)
    {
        hosted.Stage.IsWaitingForSystem = true;
        Sdl.WaitEventTimeout(null, LoopTimer.Milliseconds(seconds));
    }

    void KeepToFrameRate()
    {
        if (timer.FrameRest(time.Elapsed.TotalSeconds, FrameRate) is > 0.001 and var rest)
            Thread.Sleep(TimeSpan.FromSeconds(rest));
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
