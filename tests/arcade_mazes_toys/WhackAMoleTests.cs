/*
 * Tests Whac-A-Mole first as plain numbers, by building WH_Level directly, and then in play,
 * through a Session and WhackAMolePlayer. The played tests look at the counter, the bar and the
 * holes of WH_GameManager.Instance, which belongs to the session opened just before. Time passes
 * through the session's waits, so the timing limits are game seconds.
 */
using Playroom.Games.WhackAMole;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class WhackAMoleTests
{
    /// <summary>
    /// Rows 15 and 40 share their holes and both times, which have reached their bounds by then,
    /// while moles, goal and stumps still grow.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 24, 12, 12, 1.5f, 2)]
    [InlineData(1, 4, 28, 14, 13, 1.4f, 1.873f)]
    [InlineData(6, 9, 48, 26, 21, 0.9f, 1.24f)]
    [InlineData(15, 9, 86, 52, 33, 0.5f, 0.1f)]
    [InlineData(40, 9, 189, 151, 37, 0.5f, 0.1f)]
    public void The_number_makes_the_level(
        int number,
        int holes,
        int moles,
        int goal,
        int stumps,
        float pause,
        float up
    )
    {
        var level = new WH_Level(number);
        Assert.Equal(
            (holes, moles, goal, stumps),
            (level.numAgujeros, level.numeroTotalTopos, level.numToposAcertar, level.numTocones)
        );
        Assert.Equal(pause, level.tiempoEntreToposMax, 0.001f);
        Assert.Equal(up, level.tiempoElemPantallaMax, 0.001f);
    }

    [Fact]
    public void A_mole_counts_once_and_a_stump_wipes_out_the_hits()
    {
        using var session = Session.Play(Game.WhackAMole);
        var game = WH_GameManager.Instance!;
        WhackAMolePlayer.Hit(session);
        // The second tap lands on the mole just hit and must add nothing. Level 0 has a goal of
        // 12, so one hit fills 1/12 of the bar.
        session.Tap(session.Finger);
        Assert.Equal(("1", 1 / 12f), (game.logrado.Text, game.bar.Fill));
        WhackAMolePlayer.Hit(session, stump: true);
        Assert.Equal(("0", 0f), (game.logrado.Text, game.bar.Fill));
    }

    [Fact]
    public void The_first_item_waits_three_seconds_and_on_the_fastest_level_shows_for_as_long_as_it_can_be_hit()
    {
        using var session = Session.Play(Game.WhackAMole, 15);
        var holes = WH_GameManager.Instance!.holes;
        session.Wait(2.8f);
        Assert.DoesNotContain(holes, hole => hole.touchable);
        // With the 2.8 s already waited, the 0.3 s timeout puts the first item between 2.8 and 3.1
        // s.
        session.WaitUntil(() => holes.Any(hole => hole.touchable), timeout: 0.3f);

        var hole = holes.Single(hole => hole.touchable);
        // The item is the first child of the hole's one clipping child; Single fails the test if
        // that layout changes.
        var item = hole.Node.Children.Single(child => child.Clips).Children[0];
        // Level 15 has a tiempoElemPantallaMax of just 0.1, yet the item must still be up and
        // touchable after 1.3 s. Once it has gone, its hole must be free again within 0.1 s.
        session.Wait(1.3f);
        Assert.True(hole.touchable && item.Active);
        session.WaitUntil(() => !item.Active);
        session.WaitUntil(() => hole.canBeUsed, timeout: 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_victory_is_celebrated(bool wins)
    {
        using var session = Session.Play(Game.WhackAMole, 10);
        new WhackAMolePlayer().Finish(session, 10, wins);
        Assert.Equal(wins, session.Find<GameShell>().VictoryEffect.Active);
    }
}
