/*
 * Checks the odd-one-out game, partly on its pictures and partly by playing it. The played tests
 * open a Session at a level, let ImposterPlayer.Pick tap a right or a wrong cell, and then read
 * the round, the errors and the grid from the live manager through Desk. Desk is therefore only of
 * use while a session is open.
 */
using Playroom.Games.Imposter;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class ImposterTests
{
    static DI_GameManager Desk => DI_GameManager.Instance!;

    [Fact]
    public void Ninety_pairs_differ_visibly_in_the_smallest_cell()
    {
        // The largest grid, on the narrowest screen of the usual height.
        int side;
        // The session serves only to measure a cell: world width times pixels per unit, cut to
        // whole pixels, is the size at which the pictures are compared below.
        using (var session = Session.Play(Game.Imposter, 29, new() { WindowSize = new(442, 960) }))
            side = (int)(session.All<DI_Button>()[0].image.WorldBounds.Width * Stage.Current.Camera.PixelsPerUnit);
        Assert.InRange(side, 40, 60);
        // The list holds each odd picture directly before its common one, so its order matters.
        var pairs = arrayEjemploDifferente.spriteList.Chunk(2).Select(two => (Odd: two[0], Common: two[1])).ToArray();
        Assert.Equal(90, pairs.Distinct().Count());
        Assert.All(
            pairs,
            pair =>
                Assert.InRange(
                    Pixels.Difference(pair.Odd.ReadPixels(side, side), pair.Common.ReadPixels(side, side)),
                    0.08f,
                    1
                )
        );
    }

    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(1, 6, 5)]
    [InlineData(2, 6, 6)]
    [InlineData(29, 7, 8)]
    public void The_level_sets_the_grid_and_its_pairs(int level, int columns, int rows)
    {
        // A level has three rounds with a pair each. The right pick ends round 0, so the grid is
        // read in round 1: level 2 shows pair 3 * 2 + 1 = 7.
        using var session = Session.Play(Game.Imposter, level);
        ImposterPlayer.Pick(session, rightly: true);
        session.Wait(0.6f);
        var cells = session.All<DI_Button>();
        Assert.Equal((columns, columns * rows), (Desk.gameGridLayout.Columns, cells.Length));
        Assert.Equal(Desk.pairList[3 * level + 1].sp1, cells.Single(cell => cell.isCorrect).image.Picture);
    }

    [Theory]
    [InlineData("------ ------ -----+", true)]
    [InlineData("+ + ------", false)]
    public void The_sixth_error_loses_a_round_and_the_last_round_decides(string rounds, bool won)
    {
        // Each word is a round, each '-' a wrong tap and '+' a right one. The first row loses two
        // rounds by six errors and wins the last after five; the second wins two rounds and loses
        // the last, and with it the game.
        using var session = Session.Play(Game.Imposter);
        var effect = session.Find<GameShell>().VictoryEffect;
        foreach (var (round, taps) in rounds.Split(' ').Index())
        foreach (var tap in taps)
        {
            Assert.False(VictoryController.Instance.HasEnded || effect.Active);
            ImposterPlayer.Pick(session, rightly: tap == '+');
            Assert.Equal(round, Desk.ronda);
        }
        Assert.Equal((won, won), (VictoryController.Instance.Won, effect.Active));
    }

    [Fact]
    public void A_removed_photograph_costs_no_more_errors_and_a_won_round_is_won_once()
    {
        using var session = Session.Play(Game.Imposter);
        ImposterPlayer.Pick(session, rightly: false);
        session.Wait(1);
        session.Tap(session.Finger);
        Assert.Equal(1, Desk.errors);

        // The second tap falls on the cell just picked; counted twice, it would bring ronda to 2.
        ImposterPlayer.Pick(session, rightly: true);
        session.Tap(session.Finger);
        session.Wait(2);
        Assert.Equal((1, 0), (Desk.ronda, Desk.errors));
    }
}
