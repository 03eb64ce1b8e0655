/*
 * Tests Find the Intruder: how a panel is dealt, which shapes and colours it draws on, which taps
 * count, and how a level ends and is scored. FI_Level is dealt directly with seeded randoms, while
 * the rest plays in a Session, with or without the hub. Between a right tap and the next panel, or
 * the result, there is a short pause, and several tests act inside it.
 * VictoryController.Instance.Reports counts the results handed in and must stop at one.
 */
using Playroom.Games.FindIntruder;
using Playroom.Players.AttentionMemory;

namespace Playroom.Games.AttentionMemory.Tests;

public class FindIntruderTests
{
    /// <summary>
    /// The number of a level with five panels, so each right answer is worth 20 points.
    /// </summary>
    const int FivePanels = 10;

    [Fact]
    public void A_panel_has_its_groups_and_one_intruder_even_when_figures_are_scarce()
    {
        // Four shapes in two colours make eight combinations, exactly as many as the groups asked
        // for: four pairs, two threes, one four and the intruder. That is 19 figures, which leaves
        // 5 of the 24 cells empty.
        var level = new FI_Level("1", 4, 2, 1, 20, true, 5);
        for (var seed = 0; seed < 20; seed++)
        {
            var panel = level.Deal(shapes: 4, colors: 2, new(seed));
            var groups = panel.Where(cell => !cell.isEmpty_).GroupBy(cell => (cell.shape_, cell.color_)).ToArray();

            Assert.Equal(24, panel.Length);
            Assert.Equal([1, 2, 2, 2, 2, 3, 3, 4], groups.Select(group => group.Count()).Order());
            // Distinct().Single() also requires the cells of a group to be equal, so no cell in a
            // larger group can be marked as the answer by itself.
            Assert.All(groups, group => Assert.Equal(group.Count() == 1, group.Distinct().Single().isCorrectAnswer_));
        }
    }

    /// <summary>Its clock is kept in whole seconds: once the looks have come to rest, a sleeping window wakes once a second.</summary>
    [Fact]
    public void Left_alone_its_clock_wakes_a_sleeping_window_once_a_second_and_each_wake_steps()
    {
        using var session = Session.Alone("FindTheIntruder");
        session.CloseTutorial();
        var host = session.Sleeping();
        host.Run(600);

        // The first 60 s are left out to let the looks settle. The other 540 s should bring 540
        // frames, give or take one at the edges.
        var resting = host.Frames.Where(frame => frame >= 60).ToList();
        Assert.Equal(0, host.WakesWithoutAFrame);
        Assert.InRange(resting.Count, 539, 541);
        Assert.All(resting.Zip(resting.Skip(1)), pair => Assert.Equal(1, pair.Second - pair.First, 0.002));
    }

    [Fact]
    public void Eight_shapes_come_in_six_colours_far_apart()
    {
        var colors = FI_Shape.AllColors_;
        // Takes the smallest distance over all pairs, each counted once, so one pair too close
        // fails the test.
        var nearest = colors.SelectMany((a, i) => colors.Skip(i + 1).Select(b => Distance(a, b))).Min();

        Assert.Equal((8, 6), (FI_Shape.shapeSprites_.Distinct().Count(), colors.Count));
        Assert.True(nearest > 0.4f, $"Two colours are only {nearest} apart.");

        static float Distance(Color a, Color b) =>
            new System.Numerics.Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length();
    }

    /// <summary>
    /// A wrong tap cancels a right one: (4 - 1) / 5 gives 60 and (3 - 2) / 5 gives 20. Three errors
    /// would give -20, which is shown as 0.
    /// </summary>
    [Theory]
    [InlineData(1, true, "60/100")]
    [InlineData(2, true, "20/100")]
    [InlineData(3, false, "0/100")]
    public void Half_of_the_taps_may_be_wrong(int errors, bool won, string score)
    {
        using var session = Session.Play(Game.FindIntruder, FivePanels);
        for (var panel = 0; panel < 5; panel++)
            FindIntruderPlayer.Answer(session, rightly: panel >= errors);
        Assert.Equal((won, score), (VictoryController.Instance.Won, session.Find<ResultCard>().scoreText_.Text));
    }

    [Fact]
    public void Taps_count_neither_on_an_empty_cell_nor_between_panels_nor_after_the_end()
    {
        using var session = Session.Play(Game.FindIntruder);
        var game = FI_GameManager.Instance!;
        session.Tap(session.All<FI_Shape>().First(cell => cell.isEmptyElement_));
        TapIntruder();
        // The first tap has solved the panel, so this one falls in the pause and must count
        // neither as a hit nor as an error.
        TapIntruder();
        Assert.Equal((1, 0), (game.hits_, game.errors_));

        // Waits out the pause, so that the player starts on a fresh panel. The tap after the win
        // must neither add a hit nor bring a second report.
        session.Wait(1);
        new FindIntruderPlayer().Win(session, 0);
        TapIntruder();
        session.Wait(1.5f);
        Assert.Equal((game.currentLevel_.gameAmount_, 1), (game.hits_, VictoryController.Instance.Reports));

        void TapIntruder() => session.Tap(session.All<FI_Shape>().Single(cell => cell.isCorrectAnswer_));
    }

    [Fact]
    public void The_help_stays_shut_in_the_second_after_the_last_panel()
    {
        using var session = Session.Play(Game.FindIntruder);
        var game = FI_GameManager.Instance!;
        // Counting from 1 leaves the last panel unanswered. It is solved by a raw tap below, so
        // that the help can be tried before the result comes.
        for (var panel = 1; panel < game.currentLevel_.gameAmount_; panel++)
            FindIntruderPlayer.Answer(session, rightly: true);
        session.Wait(0.8f);
        session.Tap(session.All<FI_Shape>().Single(cell => cell.isCorrectAnswer_));
        session.Tap(session.Find<TopBar>().Help);
        Assert.Equal((false, false), (game.IsTutorialOpen, VictoryController.Instance.HasEnded));

        session.Wait(1.5f);
        Assert.Equal((true, 1), (VictoryController.Instance.Won, VictoryController.Instance.Reports));
    }

    [Fact]
    public void A_level_that_is_cut_short_is_scored_as_it_stands_and_ends_once()
    {
        using var session = Session.Play(Game.FindIntruder, FivePanels);
        var game = FI_GameManager.Instance!;
        FindIntruderPlayer.Answer(session, rightly: true);
        game.TimeOver();
        // The second call must change nothing. One right panel of five gives 20: the four unplayed
        // ones earn nothing and cost nothing.
        game.TimeOver();
        Assert.Equal((20, 1), (game.score_, VictoryController.Instance.Reports));
    }

    [Fact]
    public void Past_the_table_the_panel_is_full_even_without_the_hub()
    {
        using var session = Session.Alone("FindTheIntruder", 40);
        session.CloseTutorial();
        Assert.Equal(24, session.All<FI_Shape>().Count(cell => !cell.isEmptyElement_));
    }
}
