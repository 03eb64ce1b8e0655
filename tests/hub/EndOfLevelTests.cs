/*
 * Checks what happens between a game's report of victory or defeat and the scene that follows:
 * saving, jingle, fade, end screen, balloons, advertisement and reload. A test starts a session,
 * reports to the VictoryController and lets simulated time run until a screen shows or the
 * controller is destroyed, which marks the reload. Level progress is read from the stored key
 * game0, which belongs to CorrectSide. Several tests measure these steps in seconds, so they
 * depend on one another's order and on the length of the fade.
 */
namespace Playroom.Hub.Tests;

public class EndOfLevelTests
{
    /// <summary>
    /// The end screen appears when the fade is half done and covers the view, so each wait for a
    /// screen adds this half.
    /// </summary>
    const float HalfFade = VictoryController.FadeSeconds / 2;

    /// <summary>
    /// Read anew on each use, so after a reload it gives the new scene's controller. Tests keep the
    /// old one in a local variable to see it destroyed.
    /// </summary>
    static VictoryController Ending => VictoryController.Instance;
    static AudioSource Music => AudioManager.Instance.musicSource_;

    /// <summary>
    /// Measures from the current moment, so calls in a row time one stage each. The margin is wider
    /// upwards because a condition is seen only at the next step.
    /// </summary>
    static void TakesAbout(float seconds, Session session, Func<bool> until)
    {
        var start = session.Stage.Time;
        session.WaitUntil(until);
        Assert.InRange(session.Stage.Time - start, seconds - 0.02f, seconds + 0.06f);
    }

    [Fact]
    public void A_victory_is_saved_at_once_celebrated_and_followed_by_the_next_level()
    {
        using var session = Session.Play(Game.CorrectSide, level: 4);
        var ending = Ending;
        ending.LoadVictoryInSeconds(1);
        // No time has passed since the report, so the next level is stored before the celebration.
        // A player who quits during it keeps the progress.
        Assert.Equal(5, session.Stage.Preferences.GetInt("game0"));
        // The game asked for 1 s, but the fade after a victory begins at 3 s.
        TakesAbout(3 + HalfFade, session, () => ending.VictoryScreen.Any(screen => screen.Active));
        // What rises passes behind the headline.
        var headlines = session.Find("Headlines");
        Assert.Equal((1, true), (headlines.Children.Count, headlines.SiblingIndex > ending.zonaGlobos.SiblingIndex));
        TakesAbout(6, session, () => ending.IsDestroyed);
        // The tune of the victory screen plays on into the next level, even though the controller
        // that started it is gone.
        Assert.Equal(
            (ending.victoryScreenClip, "CorrectSide", 5),
            (Music.Clip, session.Scene, ZQT_GameManager.Instance!.targetLevel)
        );
    }

    /// <summary>When each step of the end is first seen, in seconds from the report of a game that asks for 1 s.</summary>
    [Theory]
    [InlineData(true, 3, 6)]
    [InlineData(false, 1, 5)]
    public void The_end_goes_jingle_fade_screen_and_reload_in_order(bool won, float fade, float shown)
    {
        using var session = Session.Play(Game.CorrectSide, level: 4, new() { Preferences = PastTheQuietStart() });
        // The advertisement is left open so that the step handler can see it; closed by the
        // session, it might be gone before the look.
        session.ClosesAds = false;
        var ending = Ending;
        // A looping effect stands in for the sounds of the game. It never ends by itself, so its
        // silence shows when the ending stops the effects.
        var hum = AudioManager.Instance.PlayLoopingSound(Sfx.Click);
        var (jingle, tune) = won
            ? (ending.victoryClip, ending.victoryScreenClip)
            : (ending.defeatClip, ending.defeatScreenClip);
        var start = session.Stage.Time;
        var seen = new Dictionary<string, float>();
        void Note(string step, bool now)
        {
            // TryAdd keeps the first time and ignores later ones, so a step that stays true for
            // many frames is dated by its start.
            if (now)
                seen.TryAdd(step, session.Stage.Time - start);
        }
        // The handler is attached before the report, so no step can slip by unseen.
        session.Stepped += () =>
        {
            // The jingle is told from a looping tune by its clip and by not looping. The screen's
            // tune further down loops after a victory only.
            Note("jingle", Music is { IsPlaying: true, Loop: false } && Music.Clip == jingle);
            Note("fade", ending.Fade.Active);
            Note("quiet", !hum.IsPlaying);
            Note("balloons", ending.zonaGlobos.Active);
            Note("screen", ending.VictoryScreen.Any(screen => screen.Active) || ending.DefeatScreen.Active);
            Note("tune", Music.IsPlaying && Music.Clip == tune && Music.Loop == won);
            Note("reload", ending.IsDestroyed);
            Note("interstitial", session.FullScreenAd != null);
        };

        if (won)
            ending.LoadVictoryInSeconds(1);
        else
            ending.LoadDefeatInSeconds(1);
        session.WaitUntil(() => ending.IsDestroyed);

        // The jingle waits for the game's tune to fade out, and so does the screen's tune for the jingle. The scene is
        // replaced in the frame after the interstitial is asked for.
        string[] order = won
            ? ["jingle", "fade", "quiet", "balloons", "screen", "tune", "interstitial", "reload"]
            : ["jingle", "fade", "quiet", "screen", "tune", "interstitial", "reload"];
        // The sort is stable, so steps first seen in the same frame keep the order of the notes
        // above. The interstitial is noted last, so it must come a whole frame before the reload
        // to stand ahead of it here.
        Assert.Equal(order, seen.OrderBy(step => step.Value).Select(step => step.Key));
        Assert.Equal(0.3f, seen["jingle"], 0.04f);
        Assert.Equal(fade, seen["fade"], 0.04f);
        Assert.Equal(fade + HalfFade, seen["screen"], 0.04f);
        Assert.Equal(seen["screen"], seen["quiet"]);
        Assert.InRange(seen["tune"] - seen["screen"], 0, 0.34f);
        // For a victory this is 3 s, half the fade and 6 s on the screen; for a defeat 1 s, half
        // the fade and 5 s.
        Assert.Equal(fade + HalfFade + shown, seen["reload"], 0.06f);
        Assert.InRange(seen["reload"] - seen["interstitial"], 0, Session.FrameTime * 1.5f);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 1)]
    public void A_defeat_stands_against_a_later_report_and_leads_to_a_retry(bool procedural, int retried)
    {
        using var session = Session.Play(Game.CorrectSide, level: 4);
        // The flag is set on the running manager before the report, as it decides which level a
        // defeat leads back to: 4 stays 4, but a procedural game steps back by three to 1.
        ZQT_GameManager.Instance!.gamesData.Find(entry => entry.GameName == Game.CorrectSide)!.isProcedural =
            procedural;
        var ending = Ending;
        ending.LoadDefeatInSeconds(0.5f);
        ending.LoadVictoryInSeconds(0);
        // The later victory is counted as a second report, yet it changes neither the result nor
        // the screen that follows.
        Assert.Equal((false, 2), (ending.Won, ending.Reports));
        TakesAbout(0.5f + HalfFade, session, () => ending.DefeatScreen.Active);
        TakesAbout(5, session, () => ending.IsDestroyed);
        Assert.DoesNotContain(ending.VictoryScreen, screen => screen.Active);
        Assert.Equal(retried, session.Stage.Preferences.GetInt("game0"));
    }

    [Fact]
    public void The_way_home_silences_the_effects_and_asks_for_an_interstitial()
    {
        using var session = Session.Play(Game.CorrectSide, options: new() { Preferences = PastTheQuietStart() });
        session.ClosesAds = false;
        // An advertisement must be loaded before the way home is taken, otherwise there would be
        // none to show.
        session.WaitUntil(() => Vornakit.AdsManager.Instance!.IsInterstitialAdLoaded());
        var hum = AudioManager.Instance.PlayLoopingSound(Sfx.Click);
        Ending.LoadMainMenu();
        // The effects stop within the call itself, before the next step changes the scene.
        Assert.False(hum.IsPlaying);
        session.Step();
        Assert.Equal((HubScenes.MainMenu, true), (session.Scene, session.FullScreenAd != null));
    }

    /// <summary>Past the first stretch of play, in which no ad is shown.</summary>
    static Preferences PastTheQuietStart()
    {
        var preferences = new Preferences();
        preferences.SetInt(Vornakit.AdsManager.PLAYED_TIME_PPKEY, 1000);
        return preferences;
    }

    [Fact]
    public void A_scene_alone_saves_nothing_and_its_way_home_brings_up_the_hub()
    {
        using var session = Session.Alone("CorrectSide");
        session.CloseTutorial();
        var ending = Ending;
        ending.LoadVictoryInSeconds(0);
        session.WaitUntil(() => ending.IsDestroyed);
        Assert.False(session.Stage.Preferences.Has("game0"));

        // The reload has made a new controller, so the property is used here and not the local
        // variable, which holds the destroyed one.
        Ending.LoadMainMenu();
        session.WaitUntil(() => session.Shows("Onboarding"));
        // Three taps end the onboarding, then the category and the game's tile are tapped. This
        // shows that the hub works after starting from a lone scene.
        session.Tap("Next", "Next", "Next", "Focus", "CorrectSide");
        Assert.Equal("CorrectSide", session.Scene);
    }

    [Fact]
    public void Each_kind_of_balloon_pops_once_with_its_own_sound_and_the_rest_fade()
    {
        var kinds = new HashSet<int>();
        // The seed decides the kind of balloon, so seeds are tried until all three kinds have been
        // seen. The limit of 30 keeps a kind that never comes from looping for ever.
        for (var seed = 0; kinds.Count < 3; seed++)
        {
            Assert.InRange(seed, 0, 30);
            using var session = Session.Play(Game.CorrectSide, options: new() { Seed = seed });
            var ending = Ending;
            ending.LoadVictoryInSeconds(0);
            // Waits until the first balloon has risen past the middle, where it can be tapped.
            session.WaitUntil(() => session.All<BallonScript>() is [{ Node.Y: > 0 }, ..]);
            var (balloon, kind) = (session.Find<BallonScript>(), session.Find<BallonSpawner>().type);
            kinds.Add(kind);

            session.Tap(balloon.Node);
            var height = balloon.Node.Y;
            session.WaitUntil(
                () => session.Stage.Audio.Playing.Any(source => source.Clip == ending.itemSound[kind]),
                timeout: 0.2f
            );
            // The popped balloon is still there for a moment but no longer catches the pointer, so
            // a second tap cannot pop it again.
            Assert.NotSame(balloon.Node, session.Stage.Input.Pointer.HitTest(balloon.Node.WorldPosition));
            session.WaitUntil(() => balloon.IsDestroyed, timeout: 1);
            // The height has not changed since the tap, so a popped balloon stops rising while it
            // disappears.
            Assert.Equal(height, balloon.Node.Y);

            // The reload comes before the order to fade, so it is held off here.
            ending.StopRoutines();
            session.Wait(3);
            Assert.InRange(session.All<BallonScript>().Count(other => other.id == kind), 12, 16);
            session.WaitUntil(() => session.All<BallonScript>() is [], timeout: 2.5f);
        }
    }
}
