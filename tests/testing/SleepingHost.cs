namespace Playroom.Testing;

/// <summary>
/// Steps a stage as the window does, on a virtual clock: after each frame it sleeps until the next thing is due, in whole
/// milliseconds as the window's wait does, and then steps once with all the time since the last frame, of which the
/// schedule says how much was slept through. So a test sees what only that schedule does.
/// </summary>
/// <param name="step">Steps the stage by a time, of which a part was slept through; the stage's own step unless given.</param>
public sealed class SleepingHost(Stage stage, Action<float, float>? step = null, int rate = 60)
{
    const double LongestRest = 60;

    readonly SleepSchedule schedule = new();
    readonly Action<float, float> step = step ?? ((dt, slept) => stage.Step(dt, slept));
    readonly float frame = 1f / rate;
    double lastFrame = double.NaN;

    /// <summary>The window's clock, in seconds from the first frame.</summary>
    public double Now { get; private set; }

    /// <summary>When each frame began, on the window's clock.</summary>
    public List<double> Frames { get; } = [];

    /// <summary>Times that a wait ran out and no frame was due, so that the host slept again.</summary>
    public int WakesWithoutAFrame { get; private set; }

    /// <summary>Goes on for a time without input: a frame whenever one is due.</summary>
    public void Run(double seconds)
    {
        var end = Now + seconds;
        if (Frames.Count == 0)
            Frame();
        while (true)
        {
            if (schedule.RestAfterFrame(stage, Now) <= 0)
            {
                if (Now + frame > end)
                    break;
                Now += frame;
            }
            else if (!SleepUntilDue(end))
                break;
            Frame();
        }
        Now = end;
    }

    /// <summary>Waits as the window does, each wait at most a minute and in whole milliseconds, until a frame is due.</summary>
    bool SleepUntilDue(double end)
    {
        while (true)
        {
            var milliseconds = Math.Ceiling(Math.Min(schedule.SecondsToSleep(Now), LongestRest) * 1000);
            // A wait of nothing returns at once, and the loop looks again.
            var wait = Math.Max(milliseconds, 1) / 1000;
            if (Now + wait > end)
                return false;
            Now += wait;
            if (schedule.IsDue(Now, hasEvents: false, hasChanged: false))
                return true;
            WakesWithoutAFrame++;
        }
    }

    /// <summary>Input that comes now, sleeping or not, which the next frame takes, as the window delivers it.</summary>
    public void Deliver(Action input)
    {
        input();
        Frame();
    }

    void Frame()
    {
        var dt = double.IsNaN(lastFrame) ? frame : (float)(Now - lastFrame);
        lastFrame = Now;
        Frames.Add(Now);
        step(dt, schedule.FrameBegins(Now, dt, frame));
    }
}
