using Playroom.Testing;

namespace Playroom.Desktop.Tests;

/// <summary>The window's loop on a virtual clock: when it steps, by how much, and how long it sleeps.</summary>
public sealed class LoopTimerTests : IDisposable
{
    const int Rate = 60;
    const double Frame = 1.0 / Rate;

    readonly TestStage run = new();
    readonly LoopTimer timer = new();

    /// <summary>The window's time and the stage's at each frame.</summary>
    readonly List<(double Window, double Stage)> frames = [];
    readonly List<(string What, float At)> calls = [];
    double now;

    Stage stage => run.Stage;

    public void Dispose() => run.Dispose();

    sealed class Caller : Behaviour;

    /// <summary>One turn of the loop as the window takes it: a frame if one is due, then the wait after it.</summary>
    /// <param name="takes">How long a frame takes when the loop goes on at once.</param>
    void Turn(double end = double.PositiveInfinity, double takes = Frame)
    {
        var (step, slept) = timer.BeginFrame(now, Rate);
        stage.Step(step, slept);
        frames.Add((now, stage.RealTime));
        var rest = timer.RestAfterFrame(stage, now, double.PositiveInfinity);
        if (rest <= 0)
        {
            now += takes;
            return;
        }
        // The wait runs out, or runs out of its longest span and looks again.
        do now += LoopTimer.Milliseconds(timer.SecondsToSleep(now)) / 1000.0;
        while (!timer.IsDue(now, hasEvents: false, hasChanged: false) && now < end);
    }

    void RunUntil(double end)
    {
        while (now < end)
            Turn(end);
    }

    [Fact]
    public void A_wait_that_runs_out_steps_once_with_the_whole_rest_and_what_was_due_happens_in_that_step()
    {
        var caller = stage.Root.Add(new Node()).Attach(new Caller());
        // A busy half second on frames that come a little early, so that the steps run ahead of the window's clock, and end
        // a little further ahead than they began.
        var busy = caller.StartRoutine(Busy());
        foreach (var (what, at) in new[] { ("chirp", 3.7f), ("save", 10f), ("retry", 75f), ("spacing", 600f) })
            caller.After(at, () => calls.Add((what, stage.RealTime)));
        stage.Step(0);
        for (var frame = 0; frame < 30; frame++)
            Turn(takes: Frame - 0.002);
        RunUntil(700);

        Assert.False(busy.IsRunning);
        Assert.Equal(["chirp", "save", "retry", "spacing"], calls.Select(call => call.What));
        foreach (var (what, at) in calls)
        {
            // On time, by the stage's clock and by the window's, and in one step: no second one a moment later.
            var expected = what switch
            {
                "chirp" => 3.7,
                "save" => 10,
                "retry" => 75,
                _ => 600,
            };
            Assert.InRange(at, expected, expected + 0.0015);
            Assert.Single(frames, frame => frame.Stage > expected - 0.01 && frame.Stage < expected + 0.1);
        }
        // Each step after a rest was all the time owed: the stage's clock has the lead that its first frame gave it.
        var lead = frames[0].Stage - frames[0].Window;
        Assert.All(frames[^4..], frame => Assert.Equal(lead, frame.Stage - frame.Window, 0.0001));
        Assert.InRange(frames.Count, 30, 36);

        static IEnumerable<Wait> Busy()
        {
            for (var frame = 0; frame < 28; frame++)
                yield return Wait.Frame;
        }
    }

    [Fact]
    public void A_wake_before_the_due_time_steps_only_for_input_or_a_change_and_else_sleeps_for_what_is_left()
    {
        stage.Root.Add(new Node()).Attach(new Caller()).After(10, () => calls.Add(("due", stage.RealTime)));
        stage.Step(0);
        Turn(end: 0);
        // The first frame's step was a whole frame, given at the window's time 0.
        var dueAt = 10 - stage.RealTime;
        Assert.True(timer.IsResting);
        Assert.Equal(dueAt, timer.SecondsToSleep(0), 0.0001);

        // The watchdog's ping three seconds in: no frame, and the rest of the wait.
        Assert.False(timer.IsDue(3, hasEvents: false, hasChanged: false));
        Assert.Equal(dueAt - 3, timer.SecondsToSleep(3), 0.0001);
        Assert.True(timer.IsDue(3, hasEvents: true, hasChanged: false));
        Assert.True(timer.IsDue(3, hasEvents: false, hasChanged: true));
        Assert.False(timer.IsDue(dueAt - 0.0001, hasEvents: false, hasChanged: false));
        Assert.True(timer.IsDue(dueAt, hasEvents: false, hasChanged: false));

        // A touch at three seconds: one step, owed all three, of which all but a frame was slept through, and nothing
        // yet due in it.
        now = 3;
        var (step, slept) = timer.BeginFrame(now, Rate);
        stage.Step(step, slept);
        Assert.Equal(3, step, 0.0001);
        Assert.Equal(3 - Frame, slept, 0.0001);
        Assert.Empty(calls);
        Assert.False(timer.IsResting);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(0.0000001, 1)]
    [InlineData(0.0004, 1)]
    [InlineData(0.001, 1)]
    [InlineData(1 / 60.0, 17)]
    [InlineData(2.5, 2500)]
    [InlineData(double.PositiveInfinity, 60_000)]
    public void A_wait_is_asked_of_the_system_in_milliseconds_never_shorter_than_the_time_left(
        double seconds,
        int milliseconds
    ) => Assert.Equal(milliseconds, LoopTimer.Milliseconds(seconds));
}
