/*
 * Tests a two-lane driving game, first through its level data alone and then in played sessions.
 * The session tests hand CambioCarrPlayer.Drive a condition to drive towards, well or badly, and
 * then read the counters from the manager. Manager is a static instance, so a session has to be
 * started before it is used.
 */
using Playroom.Games.CambioCarril;
using Playroom.Players.FlexWordNumber;

namespace Playroom.Games.FlexWordNumber.Tests;

public class CambioCarrilTests
{
    static CL_GameManager Manager => CL_GameManager.Instance!;

    [Fact]
    public void A_road_gets_half_of_each_number_well_spaced_and_in_both_lanes()
    {
        var road = new CL_Level("1", 21, 13, 2, false, 1).LayOutRoad(new Random(1)).ToArray();

        // The level is built with 21 and 13, and halves are rounded down: 21 / 2 gives 10 coins
        // and 13 / 2 gives 6 cones.
        Assert.Equal((10, 6), (road.Count(item => !item.Obstacle), road.Count(item => item.Obstacle)));
        Assert.Equal(2, road.DistinctBy(item => item.LeftLane).Count());
        // The starting height of 500 goes in front so that the gap before the first item is
        // measured too.
        float[] heights = [500, .. road.Select(item => item.Height)];
        Assert.All(heights.Zip(heights[1..]), pair => Assert.InRange(pair.Second - pair.First, 150, 250));
    }

    [Theory]
    [InlineData(59, 100, 60, 3)]
    [InlineData(60, 150, 100, 5)]
    [InlineData(200, 150, 100, 5)]
    public void Levels_past_the_table_step_up_once(int number, int coins, int obstacles, float speed)
    {
        var level = CL_Level.PastTheTable(number);
        Assert.Equal((coins, obstacles, speed), (level.numRecoger_, level.numObstaculos_, level.velocidad_));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Exactly_the_goal_wins(int missing, bool won)
    {
        using var session = Session.Play(Game.CambioCarr);
        // A cone would take a coin away again, so the cones are moved off the road and only the
        // driving decides the count.
        foreach (var cone in session.All<CL_obstaculo>().Where(item => item.obstaculo_))
            cone.Node.X = 1000;
        CambioCarrPlayer.Drive(session, well: true, () => Manager.aciertosRecogidos == 4 - missing);
        // With one missing, good driving stops at 3 coins, and bad driving must keep it at 3 until
        // the level ends.
        CambioCarrPlayer.Drive(session, well: false, () => VictoryController.Instance.HasEnded);

        Assert.Equal(($"{4 - missing}", "4"), (Manager.coinsText.Text, Manager.objectiveText.Text));
        Assert.Equal(won, VictoryController.Instance.Won);
    }

    [Fact]
    public void A_cone_costs_a_coin_but_never_one_that_the_child_does_not_have()
    {
        using var session = Session.Play(Game.CambioCarr, 12);
        CambioCarrPlayer.Drive(session, well: false, () => Manager.fallosRecogidos == 1);
        Assert.Equal(0, Manager.aciertosRecogidos);

        CambioCarrPlayer.Drive(session, well: true, () => Manager.aciertosRecogidos == 3);
        // Three coins less the one that this second cone costs leaves 2; the first cone was hit at
        // 0 and took nothing.
        CambioCarrPlayer.Drive(session, well: false, () => Manager.fallosRecogidos == 2);
        Assert.Equal("2", Manager.coinsText.Text);
    }

    [Fact]
    public void Each_arrow_key_steers_its_own_car_until_the_level_ends()
    {
        using var session = Session.Play(Game.CambioCarr);
        var (left, right) = (Manager.playerIzq, Manager.playerDer);
        session.PressKey(Key.Left);
        Assert.Equal((false, false), (left.carrilIzq, right.carrilIzq));
        session.PressKey(Key.Right);
        session.Wait(0.3f);
        Assert.Equal(right.objCarrilIzq.WorldPosition.X, right.Node.WorldPosition.X, 0.001f);

        session.WaitUntil(() => VictoryController.Instance.HasEnded);
        // The flag has been false since the first press, so a key that still steered would show
        // here.
        session.PressKey(Key.Left);
        Assert.False(left.carrilIzq);
    }

    [Fact]
    public void The_back_key_does_nothing_in_the_first_tutorial_and_leaves_from_the_help()
    {
        using var session = Session.Open(Game.CambioCarr);
        session.PressKey(Key.Back);
        Assert.True(Manager.IsTutorialOpen);

        session.CloseTutorial();
        session.Tap(session.Find<TopBar>().Help);
        session.PressKey(Key.Back);
        Assert.Equal((HubScenes.MainMenu, 1), (session.Scene, session.Stage.TimeScale));
    }
}
