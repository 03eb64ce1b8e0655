/*
 * Plays the app through Session, with scripted players and taps in place of a person, and judges
 * it by the log lines and opened links that this leaves behind.
 */
using Playroom.Hub;
using Playroom.Players.AttentionMemory;

namespace Playroom.Ads.Tests;

public class AppTests
{
    [Fact]
    public void TheShippedAppShowsEachAdInItsTurn() => new AdsTour().Run(new());

    [Fact]
    public void APlayerGoesFromLevelToLevelPastAnInterstitial()
    {
        var preferences = new Preferences();
        // Stored before the session starts, so that play begins past the phase without ads: 1000
        // seconds exceeds its default length of 100 or 200.
        preferences.SetInt(AdsManager.PLAYED_TIME_PPKEY, 1000);
        using var session = Session.Play(Game.CorrectSide, 0, new() { Preferences = preferences });
        // Held here so that the wait below can tell when the first level's controller has gone,
        // before the second level is played.
        var first = VictoryController.Instance;
        new CorrectSidePlayer().Finish(session, 0);
        session.WaitUntil(() => first.IsDestroyed);
        session.CloseTutorial();
        new CorrectSidePlayer().Finish(session, 1);
        Assert.Contains("[Interstitial.OnClosedEvent]", session.Lines);
    }

    [Fact]
    public void TheMenusCrossPromotionOpensTheShippedLink()
    {
        var device = new VirtualDevice();
        using var session = HubSteps.OpenMenu(new() { Device = device });
        session.Tap("CrossPromotion");
        Assert.Equal([App.AppSettings.Shipped.CrossPromoLink], device.OpenedLinks);
    }
}
