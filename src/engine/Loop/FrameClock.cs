namespace Playroom.Engine;

/// <summary>Turns the uneven times at which frames begin into steps for the stage. All times are in seconds.</summary>
public sealed class FrameClock
{
    /// <summary>After a hitch the game slows down rather than jumps, so that no ball is lost unseen.</summary>
    public const double LongestStep = 0.1;

    double? last;
    double owed;
    double due;

    /// <summary>What the steps so far fall short of the time since the first frame: a little, carried to the next.</summary>
    public double Owed => owed;

    /// <summary>The step for a frame that begins now.</summary>
    /// <param name="afterRest">The loop slept on purpose since the last frame, and all of that time is owed.</param>
    public float Step(double now, int rate, bool afterRest = false)
    {
        var period = 1.0 / rate;
        owed += now - last ?? period;
        if (!afterRest)
            owed = Math.Min(owed, LongestStep);
        last = now;
        // Frames are shown evenly even when they begin unevenly, so even steps look smoothest. The rest is carried.
        // The stage takes its step in single precision; what that rounds off is owed too, so that the stage's clock keeps
        // to this one however many long rests it takes.
        var step = (float)(Math.Abs(owed - period) < period / 4 ? period : Math.Max(owed, period / 4));
        owed -= step;
        return step;
    }

    /// <summary>How long to wait after a frame. Nothing, while the display itself holds the loop to the rate.</summary>
    public double Rest(double now, int rate)
    {
        // One frame a second too fast, so as never to miss the refresh of a display that is a little quick.
        due = Math.Max(due + 1.0 / (rate + 1), now);
        return due - now;
    }

    /// <summary>Leaves the time since the last frame out of the next step.</summary>
    public void Hold() => last = null;
}
