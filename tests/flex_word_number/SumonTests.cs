/*
 * Tests a game in which blocks with numbers are picked to add up to a target. The rules for
 * targets and scores are tried on an SU_Level alone, the rest in played sessions that tap blocks
 * and read the manager. A tap adds a block to totalSum or takes it out again; meeting the target
 * clears the chosen blocks, and passing it drops the choice and keeps the target.
 */
using Playroom.Games.Sumon;
using Playroom.Players.FlexWordNumber;

namespace Playroom.Games.FlexWordNumber.Tests;

public class SumonTests
{
    const int LastLevel = 29;

    static SU_GameManager Manager => SU_GameManager.Instance!;

    /// <summary>
    /// The range is 9 to 10. In these rows three blocks or fewer are added up whole, as 9 + 9 + 8 =
    /// 26, and larger boards use from two blocks up to half of them. Five ones therefore give 2,
    /// below the range, and ten nines give 18, above it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, new[] { 7 })]
    [InlineData(new[] { 9, 9, 8 }, new[] { 26 })]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, new[] { 2 })]
    [InlineData(new[] { 4, 4, 6, 6 }, new[] { 10 })]
    [InlineData(new[] { 9, 9, 9, 9, 9, 9, 9, 9, 9, 9 }, new[] { 18 })]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2 }, new[] { 4, 6, 8, 10 })]
    public void A_target_aims_at_the_range_with_at_most_half_of_the_blocks(int[] values, int[] targets)
    {
        var (level, random) = (new SU_Level("1", 3, 2, min_: 9, max_: 10, 10), new Random(1));
        Assert.Equal(
            targets,
            Enumerable.Range(0, 100).Select(_ => level.DrawTarget(values, random)).Distinct().Order()
        );
    }

    /// <summary>
    /// Four targets at 10 seconds each allow 40 seconds. At 50 seconds, 10 too many cost 10 / 40
    /// and leave 0.75; at 95 the loss would exceed the whole, and the score stops at 0.
    /// </summary>
    [Theory]
    [InlineData(35, 1)]
    [InlineData(50, 0.75f)]
    [InlineData(95, 0)]
    public void The_score_falls_once_the_time_allowed_is_spent(float seconds, float fraction) =>
        Assert.Equal(fraction, new SU_Level("1", 3, 2, 5, 10, time_: 10).ScoreFraction(seconds, targets: 4));

    [Fact]
    public void No_row_can_ask_for_one_block_and_the_last_one_repeats()
    {
        using var session = Session.Play(Game.Sumon, 45);
        Assert.All(Manager.levelLoader_.levels_, level => Assert.InRange(level.max_, Math.Max(10, level.min_), 30));
        Assert.Equal("30", Manager.currentLevel_.code_);
    }

    [Fact]
    public void A_block_can_be_put_back_and_too_much_clears_the_choice()
    {
        using var session = Session.Play(Game.Sumon, LastLevel);
        var (blocks, target) = (SumonPlayer.Blocks(session).OrderBy(block => block.value).ToArray(), Manager.target);
        foreach (var block in (SU_Number[])[blocks[0], blocks[^1], blocks[0]])
            session.Tap(block.Node);
        Assert.Equal([blocks[^1]], blocks.Where(block => block.isSelected));
        Assert.Equal(blocks[^1].value, Manager.totalSum);

        // Adds the largest free block that does not hit the target exactly, so the sum has to pass
        // it. The game then sets the sum to 0, which ends the loop.
        while (Manager.totalSum > 0)
            session.Tap(blocks.Last(block => !block.isSelected && Manager.totalSum + block.value != target).Node);

        Assert.All(blocks, block => Assert.True(block is { isActive: true, isSelected: false }));
        Assert.Equal((target, "Shake"), (Manager.target, Manager.Shell.CameraShake.State));
    }

    [Fact]
    public void One_block_alone_is_no_sum_and_a_cleared_one_takes_no_tap()
    {
        using var session = Session.Play(Game.Sumon, 2);
        SU_Number? decoy;
        // The board is drawn anew until one block alone equals the target, since only such a block
        // can show that it is refused.
        while ((decoy = SumonPlayer.Blocks(session).FirstOrDefault(block => block.value == Manager.target)) == null)
        {
            session.Stage.Scenes.Reload();
            session.Wait(1);
        }
        var solution = SumonPlayer.Solve(session);

        session.Tap(decoy.Node);
        Assert.True(decoy is { isActive: true, isSelected: false });

        // The first block of the solution is tapped once more after it was cleared; if it still
        // took the tap, totalSum would not be 0. The board starts with nine blocks.
        foreach (var block in solution.Append(solution[0]))
            session.Tap(block.Node);
        Assert.Equal((1, 0, 9 - solution.Length), (Manager.operationsAmount, Manager.totalSum, Manager.numbersLeft));
    }

    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(90, 1, 99)]
    public void The_pill_counts_up_to_the_score_before_it_is_covered_and_time_in_the_help_counts(
        int help,
        int least,
        int most
    )
    {
        using var session = Session.Play(Game.Sumon);
        session.Tap(session.Find<TopBar>().Help);
        session.Wait(help);
        session.CloseTutorial();
        new SumonPlayer().Finish(session, 0);
        // Waiting for the fade reads the pill at the moment it begins to be covered, when its
        // count must have arrived.
        session.WaitUntil(() => VictoryController.Instance.Fade.Active);

        Assert.InRange(Manager.score_, least, most);
        Assert.InRange(int.Parse(Manager.endPillText.Text.TrimEnd('%')), Manager.score_, Manager.score_ + 1);
    }
}
