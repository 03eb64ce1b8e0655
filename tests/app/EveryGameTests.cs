/*
 * Plays the autoplayers' scenes headlessly: their levels to a win, timed ones at a slow reaction,
 * and the shell around them with its tutorial, help, losing and way home. EveryGame turns
 * Autoplayer.All into theory rows that hold only a scene name, and the tests look the player up
 * again by that name through PlayerOf. A player then either runs a whole level itself through Run,
 * or opens a session that the test drives and disposes. The soak test takes all players in one run
 * instead.
 */
namespace Playroom.App.Tests;

public abstract class EveryGame
{
    public static TheoryData<string> Scenes => Where(_ => true);
    public static TheoryData<string> WithTutorials => Where(player => !player.IsToy);

    protected static TheoryData<string> Where(Func<Autoplayer, bool> filter) =>
        [.. Autoplayer.All.Where(filter).Select(player => player.Scene)];

    /// <summary>
    /// Single throws on no match or on two, so a scene name must belong to exactly one player.
    /// </summary>
    protected static Autoplayer PlayerOf(string scene) => Autoplayer.All.Single(player => player.Scene == scene);
}

public class EveryLevelTests : EveryGame
{
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_shipped_level_and_some_later_ones_are_won(string scene)
    {
        // Levels count from 0. Level 3 gets seed 4 and, being odd, the 442 by 960 window, so a
        // failing level can be repeated alone.
        var player = PlayerOf(scene);
        // Each shape gets half of the levels.
        Parallel.ForEach(
            Enumerable.Range(0, player.Levels).Concat(player.LaterLevels),
            new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
            level =>
                player.Run(
                    level,
                    options: new() { Seed = level + 1, WindowSize = new(level % 2 == 0 ? 720 : 442, 960) }
                )
        );
    }
}

public class ChildsPaceTests : EveryGame
{
    public static TheoryData<string> Timed => Where(player => player.IsTimed);

    /// <summary>A child acts no sooner than 0.8 s after the board asks, and must still win where the table ends.</summary>
    [Theory]
    [MemberData(nameof(Timed))]
    public void The_last_level_and_the_first_past_the_table_are_won_at_a_childs_pace(string scene)
    {
        var player = PlayerOf(scene);
        Parallel.ForEach(
            [player.Levels - 1, player.Levels],
            level => player.Run(level, options: new() { Seed = level + 1, Reaction = 0.8f })
        );
    }
}

public class EveryShellTests : EveryGame
{
    /// <summary>
    /// Rows exist only for players with a LosingLevel, which is why the test below reads its Value
    /// without a check.
    /// </summary>
    public static TheoryData<string> Losable => Where(player => player.LosingLevel != null);

    [Theory]
    [MemberData(nameof(Losable))]
    public void A_level_can_be_lost(string scene) =>
        PlayerOf(scene).Run(PlayerOf(scene).LosingLevel!.Value, wins: false);

    [Theory]
    [MemberData(nameof(WithTutorials))]
    public void The_tutorial_shows_once_and_its_demo_loops(string scene)
    {
        using var session = PlayerOf(scene).Open(0);
        var script = session.Find<TutorialScript>();
        // Read before any waiting, because the demo counts as looping once Hand differs from this
        // first one.
        var firstHand = script.Hand;
        session.Stepped += DrawNowAndThen(session);
        session.WaitUntil(() => script.Hand != firstHand);

        session.CloseTutorial();
        session.Stage.Scenes.Reload();
        // A tutorial that came back after the reload gets a second to put up its card.
        session.Wait(1);

        Assert.Empty(session.All<TutorialCard>());
    }

    [Theory]
    [MemberData(nameof(WithTutorials))]
    public void A_level_goes_on_after_a_long_help_and_help_stays_shut_after_its_end(string scene)
    {
        var player = PlayerOf(scene);
        using var session = player.Open(0);
        session.CloseTutorial();
        var help = session.Find<TopBar>().Help;
        session.WaitUntil(() => help.IsLive);
        session.Tap(help);
        session.Wait(120);
        Assert.Single(session.All<TutorialCard>());

        session.CloseTutorial();
        session.Stepped += DrawNowAndThen(session);
        player.Finish(session, 0);
        // The level has ended by now, so this tap on the same button must open nothing.
        session.Tap(help);

        Assert.Empty(session.All<TutorialCard>());
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Home_leads_to_the_menu(string scene)
    {
        using var session = PlayerOf(scene).Open(0);
        session.CloseTutorial();
        session.Tap(session.Find<TopBar>().Home);
        session.WaitUntil(() => session.Scene == HubScenes.MainMenu, timeout: 2);
        Assert.Equal(1, session.Stage.TimeScale);
    }

    static Action DrawNowAndThen(Session session) =>
        () =>
        {
            // Draws on frames 90, 180 and so on, so that drawing code runs too; the picture itself
            // is not looked at.
            if (session.Stage.Frame % 90 == 0)
                session.Snapshot().Dispose();
        };
}

public class SoakTests
{
    [Fact]
    public void Random_play_breaks_nothing() => new Soak(seed: 1, Autoplayer.All).Run(minutes: 30);
}
