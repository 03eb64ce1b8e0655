namespace Playroom.App.Tests;

/// <summary>The headless player itself: its pace, and how a run ends.</summary>
public class SessionTests
{
    /// <summary>
    /// A press lands no sooner than the reaction after the board asks, or after the last press when the board was not
    /// seen to ask; without a reaction, only the pace spaces the presses.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true, 0.8f)]
    [InlineData(2f, true, 2f)]
    [InlineData(0.8f, false, 0.8f)]
    [InlineData(null, false, Session.Pace)]
    public void A_press_comes_no_sooner_than_the_reaction_after_the_board_asks(float? reaction, bool asks, float gap)
    {
        using var session = Session.WithHub(options: new() { Reaction = reaction });
        var presses = new List<float>();
        session.Stepped += () =>
        {
            if (session.Stage.Input.Pointer.WentDown)
                presses.Add(session.Stage.RealTime);
        };
        session.Tap(Vector2.Zero);
        if (asks)
        {
            session.Wait(1);
            session.Asked();
        }
        var from = asks ? session.Stage.RealTime : presses[0];

        session.Tap(Vector2.Zero);

        Assert.Equal(2, presses.Count);
        var took = presses[1] - from;
        Assert.True(
            took > gap - 0.001f && took < gap + 3 * Session.FrameTime,
            $"The press came {took:F3} s after the {(asks ? "ask" : "last press")}, not {gap} s"
        );
    }

    sealed class Breaks(string how) : Behaviour
    {
        public static void Break() => throw new InvalidOperationException("broke at the end");

        protected override void OnDestroy()
        {
            if (how == "destroyed")
                Break();
        }
    }

    /// <summary>
    /// An error fails the run when it comes as the stage ends, or after the last step: in work posted to the stage, or
    /// in a delayed call that falls due at once.
    /// </summary>
    [Theory]
    [InlineData("destroyed")]
    [InlineData("posted")]
    [InlineData("delayed")]
    public void An_error_at_the_end_of_a_run_fails_it(string how)
    {
        var session = Session.WithHub();
        var breaks = session.Stage.Root.Add(new Node()).Attach(new Breaks(how));
        if (how == "posted")
            session.Stage.Post(Breaks.Break);
        else if (how == "delayed")
            breaks.After(0, Breaks.Break);

        var failure = Record.Exception(session.Dispose);

        Assert.True(
            failure is PlayException && failure.Message.Contains("broke at the end"),
            $"The run ended with {failure?.Message ?? "no failure"}"
        );
    }
}
