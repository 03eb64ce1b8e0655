/*
 * Runs work spread over several frames, written as an iterator that yields what to wait for next.
 * The scheduler calls Resume once when a routine begins, which runs its steps up to the first
 * yield. After that it calls ResumeIfDue during the frame, or Resume directly at its end, as
 * WaitsForEndOfFrame decides. Each Resume stores the yielded wait with its due time, which
 * ResumeIfDue and SecondsUntilDue then read.
 */
namespace Playroom.Engine;

/// <summary>What a routine waits for. Every wait but <see cref="EndOfFrame"/> lasts at least until the next frame.</summary>
public readonly struct Wait
{
    /// <summary>
    /// Frame comes first, so a default Wait means one frame.
    /// </summary>
    internal enum Kinds
    {
        Frame,
        EndOfFrame,
        Seconds,
        RealSeconds,
        Condition,
    }

    Wait(Kinds kind, float duration = 0, Func<bool>? condition = null) =>
        (Kind, Duration, Condition) = (kind, duration, condition);

    public static Wait Frame => new(Kinds.Frame);
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);

    internal Kinds Kind { get; }
    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(Kinds.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(Kinds.Condition, condition: condition);

    /// <summary>
    /// Also ends when that routine is stopped or its owner is destroyed, since IsRunning is false
    /// then too.
    /// </summary>
    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Timeline timeline) => Until(() => !timeline.IsPlaying && !timeline.IsResting);
}

/// <summary>A running routine or delayed call.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    Wait wait;
    float due;
    long waitingSince;

    internal Routine(Behaviour owner, IEnumerable<Wait> steps, bool isDelayedCall) =>
        (Owner, this.steps, IsDelayedCall) = (owner, steps.GetEnumerator(), isDelayedCall);

    public bool IsRunning
    {
        get => field && !Owner.IsDestroyed;
        private set;
    } = true;

    internal Behaviour Owner { get; }
    internal bool IsDelayedCall { get; }
    internal bool WaitsForEndOfFrame => wait.Kind == Wait.Kinds.EndOfFrame;

    /// <summary>
    /// Clears only the flag. The scheduler drops the routine in EndFrame, so its list does not
    /// change under a loop that is walking it.
    /// </summary>
    public void Stop() => IsRunning = false;

    /// <summary>
    /// A condition gives 0, because only polling it each frame can tell when it turns true.
    /// </summary>
    internal double SecondsUntilDue()
    {
        var stage = Owner.Stage;
        return wait.Kind switch
        {
            Wait.Kinds.RealSeconds => Math.Max(0, due - stage.RealTime),
            Wait.Kinds.Seconds => stage.ToRealSeconds(Math.Max(0, due - stage.Time)),
            // Frame by frame on a scaled clock that stands still, nothing moves for it.
            Wait.Kinds.Frame or Wait.Kinds.EndOfFrame when stage.ClockStandsFor(Owner.Node) => double.PositiveInfinity,
            _ => 0,
        };
    }

    internal void ResumeIfDue()
    {
        var stage = Owner.Stage;
        // Without this, Seconds(0) or a condition that already holds could resume in the frame
        // that yielded it.
        if (waitingSince == stage.Frame)
            return;
        var isDue = wait.Kind switch
        {
            Wait.Kinds.Seconds => stage.Time >= due,
            Wait.Kinds.RealSeconds => stage.RealTime >= due,
            Wait.Kinds.Condition => wait.Condition!(),
            _ => wait.Kind == Wait.Kinds.Frame,
        };
        if (isDue)
            Resume();
    }

    internal void Resume()
    {
        if (!steps.MoveNext())
        {
            Stop();
            return;
        }
        var stage = Owner.Stage;
        wait = steps.Current;
        waitingSince = stage.Frame;
        // Seconds(2) yielded at stage time 10 is due at 12. The clock chosen here must be the one
        // that ResumeIfDue compares with.
        due = wait.Duration + (wait.Kind == Wait.Kinds.RealSeconds ? stage.RealTime : stage.Time);
    }
}
