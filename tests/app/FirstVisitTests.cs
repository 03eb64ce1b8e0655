/*
 * Follows a child through a first launch, three plays of one game, a change of settings and a
 * restart, to check that progress and settings last. Both sessions are given the same Storage, so
 * the second launch reads what the first one wrote. Focus takes the same figures before play,
 * after it and after the restart, and the last two must be equal.
 */
namespace Playroom.App.Tests;

public class FirstVisitTests
{
    /// <summary>Keeps only what was saved, as a file does.</summary>
    sealed class Storage : IPreferenceStorage
    {
        Dictionary<string, object> saved = [];

        public IReadOnlyDictionary<string, object> Read() => saved;

        public bool Write(IReadOnlyDictionary<string, object> values)
        {
            // A copy, so later changes to the caller's dictionary do not reach what a restart
            // reads. Each write replaces the whole set.
            saved = new(values);
            return true;
        }
    }

    static AudioClip? Music => AudioManager.Instance.musicSource_.Clip;

    static (string Number, float Bar, float Chart) Focus(Session session)
    {
        var tile = session.Find("Focus");
        return (
            tile.All<Label>().Last().Text,
            tile.All<ProgressBar>().Single().Fill,
            session.All<ChartTriangle>()[(int)Category.Focus].C.X
        );
    }

    [Fact]
    public void A_child_wins_loses_and_goes_home_and_finds_it_all_again_after_a_restart()
    {
        var storage = new Storage();
        (string Number, float Bar, float Chart) grown;
        using (var session = Session.Launch(new() { Preferences = new(storage) }))
        {
            session.WaitUntil(() => session.Shows("Onboarding"));
            Assert.InRange(session.Stage.Time, 3.8f, 4.2f);
            session.Tap("Next", "Next", "Next");
            Assert.Equal(ZQT_GameManager.Instance!.MainMenuMusic, Music);
            Assert.Equal(("0", 0, 0.2f), Focus(session));

            session.Tap("Focus", "CorrectSide");
            var player = Autoplayer.All.Single(each => each.Game == Game.CorrectSide);
            // Winning level 0 leads to level 1, losing that leads to level 1 again, and each pass
            // checks the level that the one before led to.
            foreach (var (level, wins) in new[] { (0, true), (1, false), (1, true) })
            {
                session.CloseTutorial();
                Assert.Equal(level, ZQT_GameManager.Instance.targetLevel);
                // Taken before the play, so that the wait below follows this level's controller
                // and not that of the next.
                var ending = VictoryController.Instance;
                player.Finish(session, level, wins);
                session.WaitUntil(() => ending.IsDestroyed);
            }
            session.CloseTutorial();
            session.Tap(session.Find<TopBar>().Home);
            session.Wait(1);

            Assert.Equal(ZQT_GameManager.Instance.MainMenuMusic, Music);
            // Two wins out of the three plays fill 2 of 30 parts; the lost one adds nothing.
            Assert.Equal(2 / 30f, session.Find("CorrectSide").All<ProgressBar>().Single().Fill);
            session.Tap("Home");
            grown = Focus(session);
            Assert.True(grown is ("1", > 0, > 0.2f), grown.ToString());
            session.Tap("Settings", "Sound", "NextLanguage", "Close");
        }

        using var again = Session.Launch(new() { Preferences = new(storage) });
        // Sound was switched off before the restart, so a source may play after any step, but only
        // at volume 0.
        again.Stepped += () => Assert.DoesNotContain(again.Stage.Audio.Playing, source => source.Volume > 0);
        again.WaitUntil(() => again.Shows("HomePage"));
        Assert.Equal(grown, Focus(again));
        Assert.Contains(again.All<Label>(), label => label.Text == "Atención");
    }
}
