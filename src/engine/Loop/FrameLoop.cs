namespace Playroom.Engine;

/// <summary>What a turn of the <see cref="FrameLoop"/> came to.</summary>
public enum FrameOutcome
{
    /// <summary>Woken before anything was due, it ran what was posted and waits on: no frame.</summary>
    Woke,

    /// <summary>A frame whose picture would be the last one again, which the window still shows: nothing to draw.</summary>
    Unchanged,

    /// <summary>A frame whose picture may differ: the host draws and presents it, then calls <see cref="FrameLoop.Presented"/>.</summary>
    Changed,

    /// <summary>The window is minimised: the stage is held, and the loop looks again a little later.</summary>
    Paused,

    /// <summary>The stage quit, or the process was told to stop: the loop ends.</summary>
    Ended,
}

/// <summary>
/// The window's loop, apart from the calls that only its system can make: when a frame begins, the step it gives the
/// stage, and how long it waits after it; and in a frame, the order of posted work, pause, input and step. The window
/// runs it, and so does the tests' sleeping host on a virtual clock.
/// </summary>
/// <remarks>
/// A turn is <see cref="Update"/> and, for a changed picture, the host's drawing and presenting of it followed by
/// <see cref="Presented"/>. Each ends in a wait of the platform: for the next event or the next thing due when nothing
/// is due, else for the next frame at the frame rate.
/// </remarks>
/// <param name="step">Steps the stage by a time, of which a part was slept through; the stage's own step unless given.</param>
public sealed class FrameLoop(Stage stage, ILoopPlatform platform, Action<float, float>? step = null)
{
    const double MinimisedRest = 0.05;

    readonly LoopTimer timer = new();
    readonly Action<float, float> step = step ?? stage.Step;

    /// <inheritdoc cref="SleepSchedule.IsResting"/>
    public bool IsResting => timer.IsResting;

    int FrameRate => stage.TargetFrameRate > 0 ? stage.TargetFrameRate : platform.RefreshRate;

    /// <summary>
    /// Begins a turn: after a wait for an event or a due time, runs what was posted and waits on unless a frame is due;
    /// else the stage's pause, window size and input, and its step.
    /// </summary>
    public FrameOutcome Update()
    {
        stage.IsWaitingForSystem = false;
        var now = platform.Now;
        // Woken before anything is due, by posted work alone such as the watchdog's ping: it runs without a step, and
        // unless it changed something the loop sleeps on until the time that was due.
        if (timer.IsResting && !platform.IsStopping)
        {
            stage.RunPosted();
            if (!timer.IsDue(now, platform.HasInput, stage.HasChanged))
            {
                Wait(timer.SecondsToSleep(now));
                return FrameOutcome.Woke;
            }
        }
        stage.SetPaused(platform.IsMinimised);
        if (!stage.IsPaused)
            stage.Screen.WindowSize = platform.PixelSize;
        platform.DeliverInput(stage);
        var (dt, slept) = timer.BeginFrame(now, FrameRate);
        step(dt, slept);
        platform.AfterStep();

        if (stage.QuitRequested || platform.IsStopping)
            return FrameOutcome.Ended;
        if (stage.IsPaused)
        {
            timer.Hold();
            platform.Sleep(MinimisedRest);
            return FrameOutcome.Paused;
        }
        if (stage.HasChanged)
            return FrameOutcome.Changed;
        // The picture would be the last one again, which the window still shows.
        Rest();
        return FrameOutcome.Unchanged;
    }

    /// <summary>Ends a turn whose changed picture the host has presented.</summary>
    public void Presented()
    {
        Rest();
        stage.IsWaitingForSystem = true;
    }

    /// <summary>After each frame: waits for the next frame if something is due, else for an event or the next due time.</summary>
    void Rest()
    {
        var rest = timer.RestAfterFrame(stage, platform.Now, platform.SecondsUntilDue);
        if (rest > 0)
            Wait(rest);
        else
            KeepToFrameRate();
    }

    void Wait(double seconds)
    {
        stage.IsWaitingForSystem = true;
        platform.WaitForEvent(LoopTimer.Milliseconds(seconds));
    }

    void KeepToFrameRate()
    {
        if (timer.FrameRest(platform.Now, FrameRate) is > 0.001 and var rest)
            platform.Sleep(rest);
    }
}
