namespace Playroom.Testing;

/// <summary>
/// Steps a stage as the window does, on a virtual clock: after each frame it sleeps until the next thing is due, in whole
/// milliseconds as the window's wait does, and then steps once with all the time since the last frame, of which the
/// schedule says how much was slept through. So a test sees what only that schedule does.
/// </summary>
/// <param name="step">Steps the stage by a time, of which a part was slept through; the stage's own step unless given.</param>
public sealed class SleepingHost(Stage stage, Action<float, float>? step = null, int rate = 60)
{
    readonly SleepSchedule schedule = new();
    readonly Action<float, float> step = step ?? ((dt, slept) => stage.Step(dt, slept));
    readonly float frame = 1f / rate;
    double lastFrame = double.NaN;

    /// <summary>The window's clock, in seconds from the first frame.</summary>
    public double Now { get; private set; }

    /// <summary>When each frame began, on the window's clock.</summary>
    public List<double> Frames { get; } = [];

    /// <summary>Goes on for a time without input: a frame whenever one is due.</summary>
    public void Run(double seconds)
    {
        var end = Now + seconds;
        if (Frames.Count == 0)
            Frame();
        while (true)
        {
            var rest = schedule.RestAfterFrame(stage, Now);
            var next = rest > 0 ? Now + Math.Ceiling(rest * 1000) / 1000 : Now + frame;
            if (next > end)
            {
                Now = end;
                return;
            }
            Now = next;
            Frame();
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
