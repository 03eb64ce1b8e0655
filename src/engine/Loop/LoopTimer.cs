namespace Playroom.Engine;

/// <summary>
/// The window loop's decisions about time, apart from the calls that carry them out: when a frame begins, the step it
/// gives the stage and how much of that was slept through, and how long the loop waits after it. All times are the
/// window's clock, in seconds.
/// </summary>
public sealed class LoopTimer
{
    /// <summary>The longest single wait; one that runs out before anything is due only looks again.</summary>
    public const double LongestRest = 60;

    readonly FrameClock clock = new();
    readonly SleepSchedule schedule = new();

    /// <inheritdoc cref="SleepSchedule.IsResting"/>
    public bool IsResting => schedule.IsResting;

    /// <summary>A wait of the system's in whole milliseconds, never shorter than the time asked for, nor than 0.</summary>
    public static int Milliseconds(double seconds) =>
        seconds <= 0 ? 0 : (int)Math.Ceiling(Math.Min(seconds, LongestRest) * 1000);

    /// <inheritdoc cref="SleepSchedule.IsDue"/>
    public bool IsDue(double now, bool hasEvents, bool hasChanged) => schedule.IsDue(now, hasEvents, hasChanged);

    /// <summary>A frame begins now: the step for the stage, and how much of it the loop slept through.</summary>
    public (float Step, float Slept) BeginFrame(double now, int rate)
    {
        // Whether the loop rested decides how much is owed, so it is read before the frame clears it.
        var step = clock.Step(now, rate, afterRest: schedule.IsResting);
        return (step, schedule.FrameBegins(now, step, 1f / rate, clock.Owed));
    }

    /// <summary>After a frame: how long to sleep until an event or the next due time; 0 to go on at the frame rate.</summary>
    /// <param name="hostDue">Seconds from now until the window itself has something to do in a frame.</param>
    public double RestAfterFrame(Stage stage, double now, double hostDue) =>
        schedule.RestAfterFrame(stage, now, hostDue);

    /// <inheritdoc cref="SleepSchedule.SecondsToSleep"/>
    public double SecondsToSleep(double now) => schedule.SecondsToSleep(now);

    /// <inheritdoc cref="FrameClock.Rest"/>
    public double FrameRest(double now, int rate) => clock.Rest(now, rate);

    /// <inheritdoc cref="FrameClock.Hold"/>
    public void Hold() => clock.Hold();
}
