/*
 * Checks that an error thrown by a behaviour is logged by the stage and then fails the run once,
 * through Check or Dispose, unless the run expects errors.
 */
namespace Playroom.Engine.Tests;

public class TestStageTests
{
    sealed class Failing(string when) : Behaviour
    {
        protected override void OnUpdate()
        {
            if (when == "step")
                throw new InvalidOperationException("broke in a step");
        }

        protected override void OnDestroy()
        {
            if (when == "end")
                throw new InvalidOperationException("broke at the end");
        }
    }

    [Theory]
    [InlineData("end", false, "broke at the end")]
    [InlineData("end", true, null)]
    [InlineData("step", false, null)]
    public void AnErrorFailsTheRunOnceEvenAsTheStageEndsUnlessItIsExpected(string when, bool expects, string? failure)
    {
        var run = new TestStage { ExpectsErrors = expects };
        run.Stage.Root.Add(new Node()).Attach(new Failing(when));
        run.Stage.Step(1 / 60f);
        // The step itself does not throw. Check reports the error and uses it up, so Dispose below
        // has nothing left to throw.
        if (when == "step")
            Assert.Contains("broke in a step", Assert.Throws<LoggedErrorException>(run.Check).Message);

        var fault = Record.Exception(run.Dispose);

        if (failure == null)
            Assert.Null(fault);
        else
            Assert.Contains(failure, Assert.IsType<LoggedErrorException>(fault).Message);
        // Only an expected error stays in the list; one that has been thrown as a failure is gone
        // from it.
        Assert.Equal(expects ? 1 : 0, run.Errors.Count);
    }
}
