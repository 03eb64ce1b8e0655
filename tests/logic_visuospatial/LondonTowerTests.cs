/*
 * Checks the ball-and-peg puzzle first as plain data and then as a scene. LT_Problems supplies the
 * graph of 36 states and the lists of problems by number of moves, and PegsOf turns a state's
 * number into its pegs. The scene tests open a session, lay out known states with SetState or
 * solve the dealt problems through LondonTowerPlayer, and compare the toy's columns and counters
 * afterwards.
 */
using LT_Graphs;
using Playroom.Games.LondonTower;
using Playroom.Players.LogicVisuospatial;

namespace Playroom.Games.LogicVisuospatial.Tests;

public class LondonTowerTests
{
    /// <summary>
    /// Index of a level whose problems take four moves, as the "/ 4" in the movement text confirms.
    /// </summary>
    const int FourMoves = 12;

    /// <summary>
    /// xUnit creates the class anew for each test case, so each one builds its own problems.
    /// </summary>
    readonly LT_Problems problems = new();

    [Fact]
    public void The_neighbours_of_each_state_are_its_legal_moves()
    {
        foreach (var node in problems.allNodes_.SelectMany(row => row))
            Assert.Equal(
                LondonTowerPlayer.MovesOf(Text(node.name_)).Select(move => move.State).Order(),
                node.neighbors_.Select(Text).Order()
            );

        // Drops the empty places, which are 0, and joins the pegs with commas, so that states from
        // both sources can be compared as text.
        string Text(int name) =>
            string.Join(',', problems.PegsOf(name).Select(peg => string.Concat(peg.Where(ball => ball != 0))));
    }

    [Fact]
    public void Every_pair_of_states_is_listed_under_its_shortest_way()
    {
        // The index is the number of moves. The counts add up to 1296, or 36 times 36, so each
        // ordered pair of states has its place, including the 36 that start where they end.
        Assert.Equal([36, 108, 168, 216, 174, 168, 186, 174, 66], problems.tests_.Select(tests => tests.Count));
        Assert.Equal((new LT_Test(11, 12, 1), new LT_Test(11, 44, 8)), (problems.tests_[1][0], problems.tests_[8][0]));

        var nodes = problems.allNodes_.SelectMany(row => row).ToArray();
        Assert.Equal(nodes.Select(node => new LT_Test(node.name_, node.name_, 0)), problems.tests_[0]);
        // The order counts too: problems follow the order of the start states and then rise by the
        // end state's number.
        Assert.Equal(
            nodes.SelectMany(node => node.neighbors_.Order().Select(next => new LT_Test(node.name_, next, 1))),
            problems.tests_[1]
        );
        Assert.All(nodes, node => Assert.Contains(problems.tests_[8], test => test.startNode == node.name_));
        Assert.Equal([44, 46, 56], problems.tests_[8].Where(test => test.startNode == 11).Select(test => test.endNode));
    }

    /// <summary>
    /// The way includes both ends, so it has one state more than it has moves: 14, 13, 11 is two
    /// moves, and a start that is its own end gives a single state.
    /// </summary>
    [Theory]
    [InlineData(11, 11, new[] { 11 })]
    [InlineData(11, 12, new[] { 12, 11 })]
    [InlineData(11, 14, new[] { 14, 13, 11 })]
    [InlineData(11, 66, new[] { 66, 14, 13, 11 })]
    [InlineData(16, 64, new[] { 64, 16 })]
    public void The_search_answers_a_shortest_way_from_the_end_back(int start, int end, int[] way)
    {
        var nodes = problems.allNodes_;
        Assert.Equal(
            way,
            LT_GraphUtility.GOOD_BFS(LT_GraphUtility.GetNode(start, nodes), LT_GraphUtility.GetNode(end, nodes), nodes)
        );
    }

    [Fact]
    public void A_level_draws_from_all_of_its_range_and_nothing_else()
    {
        // The fixed seed gives the same draws on each run, so the counts below cannot fail by
        // chance.
        var random = new Random(1);
        var drawn = Enumerable.Range(0, 4000).Select(_ => problems.Draw(new("1", 1, 2), random)).ToList();
        Assert.True(drawn.ToHashSet().SetEquals([.. problems.tests_[1], .. problems.tests_[2]]));
        // Each of the 276 pairs is as likely as any other, so 108 of them give a one-move problem.
        Assert.InRange(drawn.Count(test => test.minMoves == 1), 4000 * 108 / 276 - 120, 4000 * 108 / 276 + 120);
    }

    [Fact]
    public void The_levels_rise_from_one_move_to_eight()
    {
        using var session = Session.Play(Game.LondonTower);
        var levels = LT_GameManager.Instance!.levelLoader_.levels_;
        Assert.Equal(30, levels.Count);
        Assert.Equal((1, 1, 8, 8), (levels[0].min_, levels[0].max_, levels[^1].min_, levels[^1].max_));
        Assert.Equal(
            levels.Select(level => (level.min_, level.max_)).Order(),
            levels.Select(level => (level.min_, level.max_))
        );
    }

    /// <summary>
    /// Each extra move costs its share of the least number: one over 4 costs a quarter and leaves
    /// 75. Six over 3 would go below zero and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 100)]
    [InlineData(4, 5, 75)]
    [InlineData(3, 4, 66)]
    [InlineData(3, 9, 0)]
    public void Extra_moves_cost_points(int least, int made, int score) =>
        Assert.Equal(score, new LT_Test(0, 0, least).Score(made));

    /// <summary>
    /// One detour adds two moves, so 6 for 4 scores 50 and 8 for 4 scores 0. The scores 100, 50 and
    /// 0 have a mean of exactly 50 and lose, while 100, 50 and 50 give 66 and win.
    /// </summary>
    [Theory]
    [InlineData(2, 50, false)]
    [InlineData(1, 66, true)]
    public void A_level_needs_a_mean_over_fifty(int lastDetours, int score, bool won)
    {
        using var session = Session.Play(Game.LondonTower, FourMoves);
        foreach (var detours in (int[])[0, 1, lastDetours])
            LondonTowerPlayer.Solve(session, detours);
        var game = LT_GameManager.Instance!;
        Assert.Equal((score, won), (game.score_, VictoryController.Instance.Won));
        Assert.Equal($"<color=#ff0000ff>{4 + 2 * lastDetours}</color> / 4", game.movementsText.Text);
    }

    [Fact]
    public void A_ball_let_go_on_its_own_peg_on_a_full_one_or_outside_the_window_goes_back()
    {
        using var session = Session.Play(Game.LondonTower, FourMoves);
        var game = LT_GameManager.Instance!;
        var (toy, pegs) = (game.playPanel, problems.PegsOf(12));
        toy.SetState(pegs);

        LondonTowerPlayer.Move(session, 2, 2);
        LondonTowerPlayer.Move(session, 2, 0);
        LondonTowerPlayer.Move(session, 1, 2);
        session.Drag(toy.Pegs[2].WorldBounds.Center, toy.Pegs[1].WorldBounds.Center, new(-30, 0));

        Assert.Equal(pegs, toy.columns_);
        Assert.Equal((0, 3), (game.movements, toy.All<LT_Slot>().Count()));
        // A ball in the hand is a child of this container, so one left here would belong to no
        // peg.
        Assert.Empty(game.dragPieceContainer.Children);
    }

    [Fact]
    public void A_ball_stays_under_the_pointer_high_above_the_short_peg_and_drops_on_it()
    {
        using var session = Session.Play(Game.LondonTower, FourMoves);
        var toy = LT_GameManager.Instance!.playPanel;
        toy.SetState(problems.PegsOf(11));
        var top = toy.itemImages[2][2].WorldPosition;
        // Keeps the height of the top ball and takes a point a fifth of the way across the short
        // peg, off its centre, so a ball that snapped to the peg's middle would be noticed.
        var above = top with { X = toy.Pegs[0].WorldBounds.At(0.2f, 0).X };

        session.Press(top);
        session.MoveTo(above);
        session.Step();
        Assert.Equal(above.X, toy.Preview!.Ball.WorldPosition.X, 0.01f);
        session.Release();
        Assert.Equal(problems.PegsOf(12), toy.columns_);
    }

    [Fact]
    public void A_solved_problem_cannot_be_touched_until_the_next_is_there()
    {
        using var session = Session.Play(Game.LondonTower, FourMoves);
        var game = LT_GameManager.Instance!;
        LondonTowerPlayer.Solve(session);
        session.Wait(0.8f);
        // The solved problem is still shown, and the press must not lift a ball from it.
        session.Press(game.playPanel.All<LT_Slot>().First().WorldPosition);
        Assert.Empty(game.dragPieceContainer.Children);

        session.WaitUntil(() => !game.blocker.Active);
        Assert.Equal("<color=#ffffffff>0</color> / 4", game.movementsText.Text);
    }
}
