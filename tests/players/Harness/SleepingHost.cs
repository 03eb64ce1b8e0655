using SkiaSharp;

namespace Playroom.Players;

/// <summary>
/// Steps a stage as the window does, on a clock that moves one frame at a time: after each step it keeps to the
/// window's <see cref="SleepSchedule"/>, so that while nothing is due and the picture is unchanged the stage is not
/// stepped, and the next step is owed all the time since the last one, of which it passes the slept part first.
/// </summary>
/// <remarks>
/// A due time is met at the first frame that begins at or after it, not at the moment itself: so every step falls on
/// a frame of the every-frame host, whose pictures and sounds can be compared with these at the same instants. The
/// window, which wakes within a millisecond of the due time, lands within a frame of the same place.
/// </remarks>
sealed class SleepingHost : IDisposable
{
    /// <summary>
    /// A due time often falls on the end of a frame, where the rounding of the clocks in their last digits may put it
    /// just after: within this much, the frame ends at it. The window's timer too wakes in whole milliseconds, after
    /// the due time. Too early a step only finds that nothing is due yet, and the host sleeps on.
    /// </summary>
    const double Rounding = 0.001;

    readonly SleepSchedule schedule = new();
    readonly SKCanvas discard = new SKNoDrawCanvas(1, 1);
    double lastStep;

    /// <summary>Seconds on the host's clock, which moves a frame at a time whether the stage steps or not.</summary>
    public double Now { get; private set; }

    /// <summary>The clock moves a frame on. Returns whether a frame began, in which the stage stepped.</summary>
    public bool Advance(Stage stage)
    {
        Now += Session.FrameTime;
        if (stage.IsPaused)
        {
            // A minimised window holds its clock: the time is not owed.
            lastStep = Now;
            return false;
        }
        if (schedule.IsResting)
        {
            // What another thread posted wakes the window, which runs it and sleeps on unless it changed something.
            stage.RunPosted();
            if (!schedule.IsDue(Now + Rounding, stage.Input.HasEvents, stage.HasChanged))
                return false;
        }
        var step = (float)(Now - lastStep);
        stage.Step(step, schedule.FrameBegins(Now, step, Session.FrameTime));
        lastStep = Now;
        return true;
    }

    /// <summary>After a frame: the window draws a changed picture, which clears the mark, and then sleeps if it may.</summary>
    public void AfterFrame(Stage stage)
    {
        if (stage.HasChanged)
            stage.Draw(discard);
        schedule.RestAfterFrame(stage, Now);
    }

    public void Dispose() => discard.Dispose();
}
