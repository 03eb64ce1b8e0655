/*
 * Tests Juice Machines: the level numbers, the picture families, the broken rows, and the rules
 * for answers, score and clock. Played tests open a Session, answer through CorrectSidePlayer or
 * by raw taps, and read CS_GameManager.Instance and VictoryController.Instance. Won has three
 * states, and the clock tests depend on that: null while the level runs, then true or false. An
 * answer sets off a 1 s move of the queue, during which presses are ignored and the clock stands.
 */
using Playroom.Games.CorrectSide;
using Playroom.Players.AttentionMemory;

namespace Playroom.Games.AttentionMemory.Tests;

public class CorrectSideTests
{
    /// <summary>
    /// The number of a level whose queue holds nine pictures, which the tests below rely on when
    /// they give or count nine answers.
    /// </summary>
    const int NinePictures = 6;

    /// <summary>
    /// The pattern repeats every 32 levels. Each level takes away one picture and adds 0.05 s:
    /// level 45 is 15 past level 30, so 32 - 15 = 17 pictures and 1.3 + 0.75 = 2.05 s. Level 61 is
    /// down to one picture, and 62 starts again at 32.
    /// </summary>
    [Theory]
    [InlineData(30, 32, 1.3f)]
    [InlineData(45, 17, 2.05f)]
    [InlineData(61, 1, 2.85f)]
    [InlineData(62, 32, 1.3f)]
    [InlineData(109, 17, 2.05f)]
    public void Levels_past_the_table_always_have_a_queue(int number, int pictures, float seconds)
    {
        var level = CS_Level.PastTheTable(number);
        Assert.Equal(pictures, level.itemAmount_);
        Assert.Equal(seconds, level.secsPerElement_, 0.001f);
    }

    [Fact]
    public void Every_family_has_eight_different_pictures_each_with_its_juice()
    {
        using var session = Session.WithHub();
        var families = CS_Familiy.All();

        // Compares order as well as content: the families must come in the order of the enum's
        // values.
        Assert.Equal(Enum.GetValues<CS_Families>(), families.Select(family => family.family_));
        Assert.All(
            families,
            family =>
                Assert.Equal(
                    (8, 8, 8),
                    (family.sprites_.Length, family.sprites_.Distinct().Count(), family.colorWaterfall_.Length)
                )
        );
    }

    [Theory]
    [InlineData(3, true, "33/100")]
    [InlineData(4, false, "11/100")]
    public void A_third_of_the_queue_may_be_wrong(int errors, bool won, string score)
    {
        using var session = Session.Play(Game.CorrectSide, NinePictures);
        // The wrong answers come first. Both scores are right answers less wrong ones, out of
        // nine: (6 - 3) / 9 gives 33 and (5 - 4) / 9 gives 11.
        for (var answer = 0; answer < 9; answer++)
            CorrectSidePlayer.Answer(session, rightly: answer >= errors);
        Assert.Equal(won, VictoryController.Instance.Won);
        Assert.Equal(score, CS_GameManager.Instance!.scoreText_!.Text);
    }

    [Theory]
    [InlineData("1,5,4,9,2")]
    [InlineData("1,0,1,9,2")]
    [InlineData("1,2,2,0,2")]
    public void A_level_that_cannot_be_dealt_is_a_broken_row(string row) =>
        Assert.Throws<FormatException>(() => CS_Level.Parse(new(row)));

    [Fact]
    public void A_tap_on_a_machine_answers_as_its_arrow_does()
    {
        using var session = Session.Play(Game.CorrectSide, NinePictures);
        var game = CS_GameManager.Instance!;
        session.Wait(1);
        foreach (var index in game.currentLevel_.itemList_)
        {
            // The queue has to come to rest before each tap, since a tap during the move would be
            // lost and the count would fall short of nine.
            session.WaitUntil(() => game.inGameStatus_ == CS_InGameStatus.Playing);
            session.Tap(session.All<CS_GroupItem>().Single(group => group.index_ == index).Node.WorldPosition);
        }
        Assert.Equal(9, game.hits_);
    }

    [Fact]
    public void The_level_is_lost_when_its_time_is_up()
    {
        using var session = Session.Play(Game.CorrectSide);
        session.Wait(CS_GameManager.Instance!.currentLevel_.TimeLimit - 1);
        Assert.Null(VictoryController.Instance.Won);
        session.Wait(1);
        // Assert.False also fails on null, so this proves that the level has ended and not just
        // that it isn't won.
        Assert.False(VictoryController.Instance.Won);
    }

    /// <summary>The 1 s move after an answer does not count, and the time before it still does.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void The_clock_stands_still_while_the_queue_moves(float answeredAt)
    {
        using var session = Session.Play(Game.CorrectSide);
        var limit = CS_GameManager.Instance!.currentLevel_.TimeLimit;
        var before = answeredAt * limit;
        session.Wait(before);
        CorrectSidePlayer.Answer(session, rightly: true);
        // The waits add up to the whole limit, but one second of them went on the move, so one
        // second of play is left. Without the pause the level would already be lost here.
        session.Wait(limit - before);
        Assert.True(VictoryController.Instance.Won is null, "The level ended with the move's second still to play");
        session.Wait(1);
        Assert.True(
            VictoryController.Instance.Won is false,
            $"The level was not lost after {before:F0} s before the move and {limit - before:F0} s after it"
        );
    }

    /// <summary>Past the table each picture has the fewest seconds, and after the 1 s move a slow child must still win.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(40)]
    [InlineData(63)]
    public void The_first_levels_past_the_table_are_won_at_a_childs_pace(int level) =>
        new CorrectSidePlayer().Run(level, options: new() { Seed = level + 1, Reaction = 0.8f });

    [Fact]
    public void A_move_ignores_presses_and_is_not_cut_short_by_the_help()
    {
        using var session = Session.Play(Game.CorrectSide);
        var game = CS_GameManager.Instance!;
        CorrectSidePlayer.Answer(session, rightly: true);
        session.Tap(session.Find<TopBar>().Help);
        // Ten seconds of help are far longer than the 1 s move, so a move that ran on behind the
        // help would be over by now. The press on LEFT must then find the queue still moving,
        // which leaves the total at one answer.
        session.Wait(10);
        session.CloseTutorial();
        session.Tap(session.Find("LEFT"));

        Assert.Equal((CS_InGameStatus.MovingList, 1), (game.inGameStatus_, game.hits_ + game.errors_));
    }
}
