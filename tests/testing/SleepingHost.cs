using SkiaSharp;

namespace Playroom.Testing;

/// <summary>
/// Steps a stage as the window does, on a virtual clock, through the window's <see cref="SleepSchedule"/>: while
/// nothing is due and the picture is unchanged the stage is not stepped, and the next step is owed all the time since
/// the last one, of which it passes the slept part first. So a test sees what only that schedule does.
/// </summary>
/// <remarks>
/// Two ways to move the clock. <see cref="Run"/> waits as the window does, in whole milliseconds and at most a minute
/// at a time, and meets a due time at its moment. <see cref="Advance"/> moves one frame at a time and meets a due time at
/// the first frame that ends at or after it: so every step falls on a frame of a host that steps every frame, whose
/// pictures and sounds can be compared with these at the same instants. The window lands within a frame of the same
/// place.
/// </remarks>
/// <param name="step">Steps the stage by a time, of which a part was slept through; the stage's own step unless given.</param>
public sealed class SleepingHost(Stage stage, Action<float, float>? step = null, int rate = 60) : IDisposable
{
    const double LongestRest = 60;

    /// <summary>
    /// A due time often falls on the end of a frame, where the rounding of the clocks in their last digits may put it
    /// just after: within this much, <see cref="Advance"/> ends the frame at it, as the window's timer wakes in whole
    /// milliseconds after the due time. Too early a step only finds that nothing is due yet, and the host sleeps on.
    /// </summary>
    const double Rounding = 0.001;

    readonly SleepSchedule schedule = new();
    readonly Action<float, float> step = step ?? ((dt, slept) => stage.Step(dt, slept));
    readonly float frame = 1f / rate;
    readonly SKCanvas discard = new SKNoDrawCanvas(1, 1);
    double lastFrame = double.NaN;

    /// <summary>The host's clock, in seconds from its start, which moves whether the stage steps or not.</summary>
    public double Now { get; private set; }

    /// <summary>When each frame began, on the host's clock.</summary>
    public List<double> Frames { get; } = [];

    /// <summary>The pictures that <see cref="AfterFrame"/> drew, which the window would have presented.</summary>
    public int Presented { get; private set; }

    /// <summary>Times that a wait of <see cref="Run"/> ran out and no frame was due, so that the host slept again.</summary>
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

    /// <summary>Input that comes now, sleeping or not, which the next frame takes, as the window delivers it.</summary>
    public void Deliver(Action input)
    {
        input();
        Frame();
    }

    /// <summary>The clock moves a frame on. Returns whether a frame began, in which the stage stepped.</summary>
    public bool Advance()
    {
        Now += frame;
        if (stage.IsPaused)
        {
            // A minimised window holds its clock: the time is not owed.
            lastFrame = Now;
            return false;
        }
        if (schedule.IsResting)
        {
            // What another thread posted wakes the window, which runs it and sleeps on unless it changed something.
            stage.RunPosted();
            if (!schedule.IsDue(Now + Rounding, stage.Input.HasEvents, stage.HasChanged))
                return false;
        }
        Frame();
        return true;
    }

    /// <summary>After a frame of <see cref="Advance"/>: the window draws a changed picture, which clears the mark, and sleeps if it may.</summary>
    public void AfterFrame()
    {
        if (stage.HasChanged)
        {
            stage.Draw(discard);
            Presented++;
        }
        schedule.RestAfterFrame(stage, Now);
    }

    public void Dispose() => discard.Dispose();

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

    void Frame()
    {
        var dt = double.IsNaN(lastFrame) ? frame : (float)(Now - lastFrame);
        lastFrame = Now;
        Frames.Add(Now);
        step(dt, schedule.FrameBegins(Now, dt, frame));
    }
}
