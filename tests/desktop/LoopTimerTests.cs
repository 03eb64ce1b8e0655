using Playroom.Testing;

namespace Playroom.Desktop.Tests;

/// <summary>The window's loop on a virtual clock: when it steps, by how much, how long it sleeps, and in what order.</summary>
public sealed class LoopTimerTests : IDisposable
{
    const int Rate = 60;
    const double Frame = 1.0 / Rate;

    readonly TestStage run = new();
    readonly SleepingHost host;

    /// <summary>Each step: the window's time, the step and its slept part, whether input waited, and the stage's time after.</summary>
    readonly List<(double Window, float Step, float Slept, bool Input, double Stage)> frames = [];
    readonly List<(string What, float At)> calls = [];

    public LoopTimerTests()
    {
        stage.TargetFrameRate = Rate;
        host = new(
            stage,
            (step, slept) =>
            {
                var input = stage.Input.HasEvents;
                stage.Step(step, slept);
                frames.Add((host!.Now, step, slept, input, stage.RealTime));
            },
            // Frames are presented a little faster than the stage asks for, so that the steps run ahead of the clock.
            rate: 68
        );
    }

    Stage stage => run.Stage;

    public void Dispose()
    {
        host.Dispose();
        run.Dispose();
    }

    sealed class Caller : Behaviour;

    [Fact]
    public void A_wait_that_runs_out_steps_once_with_the_whole_rest_and_what_was_due_happens_in_that_step()
    {
        var caller = stage.Root.Add(new Node()).Attach(new Caller());
        // A busy half second that moves the picture, so that the steps run ahead of the window's clock, and end a little
        // further ahead than they began.
        var busy = caller.StartRoutine(Busy(caller.Node));
        foreach (var (what, at) in new[] { ("chirp", 3.7f), ("save", 10f), ("retry", 75f), ("spacing", 600f) })
            caller.After(at, () => calls.Add((what, stage.RealTime)));
        stage.Step(0);
        host.Run(700);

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
        // Between the calls, each wait of a minute ran out with nothing due, and the loop looked again without a step:
        // at 70 s, every minute from 135 s to 555 s, and at 660 s.
        Assert.Equal(1 + 8 + 1, host.WakesWithoutAFrame);

        static IEnumerable<Wait> Busy(Node node)
        {
            for (var frame = 0; frame < 28; frame++)
            {
                node.X++;
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void A_wake_before_the_due_time_steps_only_for_input_or_a_change_and_else_sleeps_for_what_is_left()
    {
        stage.Root.Add(new Node()).Attach(new Caller()).After(10, () => calls.Add(("due", stage.RealTime)));
        stage.Step(0);
        host.Run(3);
        // The first frame's step was a whole frame, given at the window's time 0; since then the loop has slept.
        Assert.Equal((0, (float)Frame), (frames[0].Window, frames[0].Step));
        Assert.Single(frames);

        // The watchdog's ping three seconds in: it runs without a frame, and the loop sleeps on.
        var pinged = false;
        stage.Post(() => pinged = true);
        host.Run(0);
        Assert.True(pinged);
        Assert.Equal((1, 1), (frames.Count, host.WakesWithoutAFrame));

        // A touch at three seconds: delivered before one step, owed all three, of which all but a frame was slept
        // through, and nothing yet due in it.
        host.Deliver(() => stage.Input.SendButton(new(10, 10), down: true));
        var touch = frames[1];
        Assert.Equal((3.0, true), (touch.Window, touch.Input));
        Assert.Equal(3, touch.Step, 0.0001);
        Assert.Equal(3 - Frame, touch.Slept, 0.0001);
        Assert.Empty(calls);

        // Released, then left alone: the next step is the one at the due time, which it meets to the millisecond.
        host.Deliver(() => stage.Input.SendButton(new(10, 10), down: false));
        host.Run(8);
        var (_, at) = Assert.Single(calls);
        Assert.InRange(at, 10, 10.0015);
        Assert.InRange(frames.Count(frame => frame.Window > 4), 1, 2);
    }

    [Fact]
    public void A_change_from_outside_ends_the_wait_and_is_drawn_in_a_frame_of_its_own()
    {
        stage.Step(0);
        host.Run(5);
        var before = frames.Count;
        // As a window that is shown again or resized marks its picture changed.
        stage.MarkChanged();
        host.Run(0.1);
        Assert.Equal(before + 1, frames.Count);
        Assert.Equal(5, frames[^1].Window, 0.0001);
        Assert.False(stage.HasChanged);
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
