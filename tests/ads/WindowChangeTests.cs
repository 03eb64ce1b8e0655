/*
 * Plays a game session through level endings while the window is minimised and resized, and checks
 * that play and ads come through whole. Both tests start from Play, finish a level with the
 * autoplayer, then go through Sizes with a Minimise before each change. The first lets the session
 * close its ads, while the second holds one open until it calls CloseAd.
 */
using Playroom.Hub;
using Playroom.Players.AttentionMemory;
using Vornakit.Local;

namespace Playroom.Ads.Tests;

/// <summary>The window is minimised and resized at awkward moments, with the shipped settings and ads past their quiet time.</summary>
public class WindowChangeTests
{
    static readonly Vector2[] Sizes = [new(442, 960), new(1600, 500), new(180, 900), new(720, 960)];

    [Fact]
    public void ALevelEndsOnceAndTheNextIsWonThoughTheWindowNeverRests()
    {
        using var session = Play();
        var (stage, ending) = (session.Stage, VictoryController.Instance);
        new CorrectSidePlayer().Finish(session, 0);

        // Through the jingle, the fade and the victory screen, where each return brings an app-open ad.
        for (var turn = 0; !ending.IsDestroyed && turn < 200; turn++)
        {
            Minimise(session);
            // Sizes repeat every four turns, so turn 5 gives 1600 by 500. The limit of 200 turns,
            // or 40 s of waits, ends the loop if the victory screen never goes.
            stage.Screen.WindowSize = Sizes[turn % Sizes.Length];
            session.Wait(0.2f);
        }
        Assert.Contains("[AppOpenAd.OnClosedEvent]", session.Lines);
        // IsDestroyed tells a real end from a loop that ran out of turns; Reports must be 1
        // however often the window came back.
        Assert.Equal((true, 1), (ending.IsDestroyed, ending.Reports));

        session.CloseTutorial();
        new CorrectSidePlayer().Finish(session, 1);
        Assert.Equal(2, stage.Preferences.GetInt($"{ZQT_GameManager.PP_Game}{(int)Game.CorrectSide}"));
    }

    [Fact]
    public void AnInterstitialStaysWholeAloneAndClosable()
    {
        using var session = Play();
        var (stage, ending) = (session.Stage, VictoryController.Instance);
        session.ClosesAds = false;
        new CorrectSidePlayer().Finish(session, 0);

        // The ad opens on the old shape, and the next level brings the new one.
        stage.Screen.WindowSize = Sizes[0];
        session.WaitUntil(() => ending.IsDestroyed);
        var (ad, time) = (session.FullScreenAd!, stage.Time);
        foreach (var size in Sizes)
        {
            Minimise(session);
            stage.Screen.WindowSize = size;
            session.Wait(1);
            Assert.Same(ad, Assert.Single(session.All<FullScreenHouseAd>()));
            Node[] parts = [.. ad.Node.All<Character>(), .. ad.Node.All<Panel>(), .. ad.Node.All<RoundButton>()];
            Assert.All(parts, part => Assert.True(IsInView(part), $"{part} leaves the play area"));
        }
        // Game time stood still under the ad, though the loop handed the stage four steps of 60 s
        // and four waits of 1 s.
        Assert.Equal(time, stage.Time);

        session.CloseAd();
        session.Wait(1);
        Assert.True(stage.Modal == null && stage.Time > time);

        bool IsInView(Node node) =>
            stage.Camera.View.Contains(node.WorldBounds.Min) && stage.Camera.View.Contains(node.WorldBounds.Max);
    }

    static Session Play()
    {
        var preferences = new Preferences();
        preferences.SetInt(AdsManager.PLAYED_TIME_PPKEY, 1000);
        return Session.Play(Game.CorrectSide, 0, new() { Preferences = preferences });
    }

    static void Minimise(Session session)
    {
        session.Stage.SetPaused(true);
        // One long step while paused stands for a minute spent away.
        session.Stage.Step(60);
        session.Stage.SetPaused(false);
    }
}
