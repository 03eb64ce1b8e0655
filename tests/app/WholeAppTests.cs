/*
 * Plays the whole app in one session, from the first launch through the onboarding and then every
 * catalogue entry, category by category. For each entry, WinALevelAndComeBack opens the game, wins
 * its first level and returns to the menu, where the test reads the progress bars. The order
 * matters, since progress gathers within the same session.
 */
namespace Playroom.App.Tests;

public class WholeAppTests
{
    [Fact]
    public void From_a_first_launch_every_game_is_opened_from_the_menu_and_played_and_its_progress_shows()
    {
        using var session = Session.Launch();
        session.WaitUntil(() => session.Shows("Onboarding"));
        session.Tap("Next", "Next", "Next");

        foreach (var category in Catalogue.Entries().GroupBy(entry => entry.category))
        {
            session.Tap(category.Key.ToString());
            foreach (var entry in category)
            {
                WinALevelAndComeBack(session, entry.GameName);
                var bars = session.Find(entry.GameName.ToString()).All<ProgressBar>().Select(bar => bar.Fill);
                // One level has been won, so a game with 10 levels must show a single bar at 0.1;
                // a toy shows none.
                Assert.Equal(entry.GameName.IsToy() ? [] : [1f / entry.MaxLevelNUM], bars);
            }
            session.Tap("Home");
            Assert.True(session.Find(category.Key.ToString()).All<ProgressBar>().Single().Fill > 0);
        }
    }

    static void WinALevelAndComeBack(Session session, Game game)
    {
        var player = Autoplayer.All.Single(each => each.Game == game);
        player.Watch(session);
        session.Tap(session.Find(game.ToString()));
        session.WaitUntil(() => session.Scene == player.Scene);
        session.Step();
        Assert.Equal(!player.IsToy, session.All<TutorialCard>().Length == 1);

        session.CloseTutorial();
        player.Finish(session, level: 0);
        // Kept in a local so that the wait follows this very ending until it is destroyed.
        var ending = VictoryController.Instance;
        session.WaitUntil(() => player.IsToy || ending.IsDestroyed);

        session.CloseTutorial();
        session.Tap(session.Find<TopBar>().Home);
        session.WaitUntil(() => session.Scene == HubScenes.MainMenu);
        session.Wait(1);
    }
}
