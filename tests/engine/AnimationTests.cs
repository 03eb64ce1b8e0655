/*
 * Steps timelines and an animator through known spans of time and compares the nodes' values, and
 * the order of the callbacks noted in Heard, with what those spans should give. Step lengths are
 * chosen so that a step ends inside a tween, jumps over several, or crosses the end of a lap.
 */
namespace Playroom.Engine.Tests;

public class AnimationTests : StageTest
{
    [Fact]
    public void StepsFollowOrAccompanyEachOtherAndALongFrameSkipsNone()
    {
        var (node, other) = (Add(new Node()), Add(new Node()));
        var timeline = node.Animate()
            .MoveTo(new(10, 0), 1, Ease.Linear)
            .And.FadeTo(0, 0.5f)
            .Call(() => Heard.Add($"at {node.X}"))
            .MoveBy(new(5, 0), 1)
            .On(other)
            .Hide();
        // Half way through the move, while the fade that runs beside it has just ended.
        Stage.Step(0.5f);
        Assert.Equal((5, 0), (node.X, node.Opacity));
        AssertHeard();
        // Far more than the 1.5 s left. The callback must still run between the two moves and see
        // 10, not the final 15.
        Stage.Step(5);
        AssertHeard("at 10");
        Assert.Equal((15, false, false), (node.X, other.Active, timeline.IsPlaying));
    }

    [Fact]
    public void AReplacedTimelineLeavesThePoseAtRestAndDropsItsEvents()
    {
        var node = Add(new Node());
        node.Animate("show").Wait(1).PopIn().Call(() => Heard.Add("shown"));
        Run(0.5f);
        // The pop-in is still waiting its turn, but its starting scale of zero already applies.
        Assert.Equal(Vector2.Zero, node.PoseScale);
        // The same name replaces the waiting timeline: "shown" is never heard, and the scale must
        // not stay at zero.
        node.Animate("show").Shake();
        Run(0.12f);
        Assert.NotEqual(Vector2.Zero, node.PoseOffset);
        node.StopAnimation();
        Run(2);
        Assert.Equal((Vector2.One, Vector2.Zero), (node.PoseScale, node.PoseOffset));
        AssertHeard();
    }

    [Fact]
    public void ALoopMovesInEveryFrameAndFiresOnceALap()
    {
        var node = Add(new Node());
        // Six steps of 0.375 s end at 2.25 s, so laps begin at 0, 1 and 2: three calls. What a
        // step has left over counts towards the next lap, as 1.125 gives 0.125.
        node.Animate().Call(() => Heard.Add("lap")).Tween(1, t => node.X = t).Loop();
        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            Stage.Step(0.375f);
            seen.Add(node.X);
        }
        Assert.Equal([0.375f, 0.75f, 0.125f, 0.5f, 0.875f, 0.25f], seen);
        AssertHeard("lap", "lap", "lap");
    }

    [Fact]
    public void OnlyRealTimeSubtreesAnimateAtTimeScaleZero()
    {
        // The free node is the child; the setting is on its parent and must reach down to it.
        var (held, free) = (Add(new Node()), Add(new Node { AnimatesInRealTime = true }).Add(new Node()));
        foreach (var node in (Node[])[held, free])
            node.Animate().MoveTo(new(1, 0), 0.5f);
        Stage.TimeScale = 0;
        Run(1);
        Assert.Equal((0, 1), (held.X, free.X));
    }

    [Fact]
    public void AnAnimatorPlaysOneStateAtATimeAndReturnsToItsDefault()
    {
        var animator = new Animator
        {
            Default = "idle",
            ["idle"] = t => t.Bob().Loop(),
            ["hit"] = t => t.Squash().Call(() => Heard.Add("hit done")),
            ["lit"] = t => t.Call(() => Heard.Add("on")),
            ["not lit"] = t => t.Call(() => Heard.Add("off")),
        };
        var node = Add(new Node { Behaviours = [animator] });
        Run(0.5f);
        animator.SetTrigger("hit");
        AssertNear(Vector2.Zero, node.PoseOffset);
        Run(0.2f);
        // Triggered again after 0.2 s, the state starts over. The first run never gets to its
        // callback, so "hit done" is heard once.
        animator.SetTrigger("hit");
        Run(1);
        Assert.Equal("idle", animator.State);
        // Setting the same value twice plays the state once; turning it false plays "not lit".
        foreach (var lit in (bool[])[true, true, false])
        {
            animator.SetBool("lit", lit);
            Step();
        }
        AssertHeard("hit done", "on", "off");

        animator.Play("missing");
        Assert.Contains("missing", Assert.Single(Errors));
        Errors.Clear();
    }
}
