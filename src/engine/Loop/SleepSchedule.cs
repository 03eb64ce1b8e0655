namespace Playroom.Engine;

/// <summary>
/// How a host that shows only changed pictures keeps time while it sleeps: the rule that the window's
/// <see cref="FrameLoop"/> keeps to. Times are the host's own clock, in seconds.
/// </summary>
/// <remarks>
/// After each frame, <see cref="RestAfterFrame"/> says how long the host may sleep. Woken, by the time running out, an
/// event or another thread's post, the host asks <see cref="IsDue"/> whether a frame begins; if so, it steps the stage by
/// all the time since the last frame, of which <see cref="FrameBegins"/> says how much was slept through.
/// </remarks>
public sealed class SleepSchedule
{
    double lastFrame = double.NegativeInfinity;
    double stageClock = double.NegativeInfinity;
    double wakeAt = double.PositiveInfinity;

    /// <summary>Nothing was due at once after the last frame, so the host may sleep until the next thing is due.</summary>
    public bool IsResting { get; private set; }

    /// <summary>After a frame, and its picture if it changed: seconds from now that the host may sleep; 0 to go on.</summary>
    /// <param name="hostDue">Seconds from now until the host itself has something to do in a frame.</param>
    public double RestAfterFrame(Stage stage, double now, double hostDue = double.PositiveInfinity)
    {
        // The stage counts its due times from its last step, which may lie some way back when the picture took long, and
        // from its own clock, which may stand a little off the host's.
        var due = stage.SecondsUntilDue();
        wakeAt = Math.Min(due > 0 ? stageClock + due : lastFrame, now + hostDue);
        IsResting = wakeAt > now;
        return SecondsToSleep(now);
    }

    /// <summary>How long a host that woke without a frame, such as for posted work alone, may sleep on.</summary>
    public double SecondsToSleep(double now) => IsResting ? Math.Max(0, wakeAt - now) : 0;

    /// <summary>Whether a frame begins now: always while awake; while resting, once the wait is over or anything came.</summary>
    /// <param name="hasEvents">Input is waiting to be delivered.</param>
    /// <param name="hasChanged">The stage's picture changed, as posted work may change it.</param>
    public bool IsDue(double now, bool hasEvents, bool hasChanged) =>
        !IsResting || hasEvents || hasChanged || now >= wakeAt - Precision(now);

    /// <summary>
    /// The stage keeps its clocks and due times in single precision, so a due time that it gives stands off the host's
    /// clock by up to a few of its last digits: one that close has come. (A wait in whole milliseconds ends after it.)
    /// </summary>
    static double Precision(double now) => Math.Abs(now) * 4 / (1 << 24);

    /// <summary>
    /// A frame begins now, with the step that the host gives it: returns how much of that step was slept through, all of
    /// it but one frame after a rest and nothing otherwise, for <see cref="Stage.Step(float, float)"/>.
    /// </summary>
    /// <param name="frame">The length of one frame at the host's rate.</param>
    /// <param name="owed">
    /// What the host's steps so far fall short of its own clock, when it evens them out and carries the rest: the stage's
    /// clock then stands that much behind the host's, and reaches a due time that much later.
    /// </param>
    public float FrameBegins(double now, float step, float frame, double owed = 0)
    {
        var slept = IsResting ? Math.Max(0, step - frame) : 0;
        (lastFrame, stageClock, IsResting) = (now, now - owed, false);
        return slept;
    }
}
