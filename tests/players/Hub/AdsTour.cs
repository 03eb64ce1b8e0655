/*
 * Plays two launches of the app over one set of preferences and checks when ads appear. FirstRun
 * plays a level, waits on the menu and returns to the game to see the banner, then the
 * interstitial after a win. SecondRun starts again with what the first one stored, and meets the
 * app-open ad, the rate prompt and the consent form. Both switch off the session's own closing of
 * ads, so that each ad stays up to be checked and marked.
 */
using Playroom.Players.AttentionMemory;
using Vornakit;
using Vornakit.Local;

namespace Playroom.Players;

/// <summary>The ads as a family meets them, with the shipped settings. It fails where one comes or stays out of turn.</summary>
public sealed class AdsTour : ITour
{
    public string Name => "Ads";

    public void Run(SessionOptions options)
    {
        // The copy gets fresh preferences, which both runs then share. Onboarding is marked as
        // seen, so that it does not stand in the way of the first taps.
        options = options with { Preferences = new() };
        options.Preferences.SetInt(OnboardingController.SeenKey, 1);
        FirstRun(options);
        SecondRun(options);
    }

    static void FirstRun(SessionOptions options)
    {
        using var session = Session.Launch(options);
        session.ClosesAds = false;
        // Checked as the session steps, so an early ad fails the tour at once, even during a wait
        // or a level.
        session.Stepped += () => Expect(session.Stage.Time >= 100 || !ShowsAd(session), "an ad before 100 s of play");
        session.WaitUntil(() => session.Shows("HomePage"));
        session.Wait(1);
        session.Tap(nameof(Category.Focus), nameof(Game.CorrectSide));
        session.CloseTutorial();
        WinLevel(session);
        GoHome(session);
        // The wait on the menu ends at 97 s, which leaves time to be back in the game for the
        // picture at 99 s, just before ads are allowed.
        session.WaitUntil(() => session.Stage.Time > 97, timeout: 100);
        session.Tap(nameof(Game.CorrectSide));
        session.WaitUntil(() => session.Stage.Time > 99);
        session.Mark("1-quiet-at-99s");

        session.WaitUntil(() => ShowsAd(session), timeout: 3);
        session.Wait(1);
        session.Mark("2-banner");

        WinLevel(session);
        // There is no wait here: the ad must already be up when WinLevel returns, with the next
        // level loaded.
        Expect(session.FullScreenAd != null, "no interstitial after a level");
        session.Wait(1);
        session.Mark("3-interstitial");
        session.CloseAd();

        GoHome(session);
        session.Tap("Home");
        session.Wait(6);
        Expect(!ShowsAd(session), "an ad on the menu");
        session.Mark("4-menu");
    }

    static void SecondRun(SessionOptions options)
    {
        using var session = Session.Launch(options);
        session.ClosesAds = false;
        session.WaitUntil(() => session.Shows("Curtain"));
        session.Wait(0.8f);
        session.Mark("5-curtain");
        session.WaitUntil(() => session.FullScreenAd != null, timeout: 2);
        session.Wait(3);
        session.Mark("6-app-open");
        session.CloseAd();
        session.WaitUntil(() => session.Shows("RatePrompt"), timeout: 2);
        session.Wait(0.5f);
        session.Tap("Close");

        // The start-up never asks for consent, so the tour does.
        session.Find<NetworkAdsSystem>().UpdateConsentInfo();
        session.Wait(1);
        session.Mark("7-consent");
        session.Tap("consent.allow", "Settings");
        session.Mark("8-privacy-options");
        session.Tap("consent.title");
        Expect(session.Shows("consent.refuse"), "no form behind the privacy options");
    }

    /// <summary>Returns when the next level has been loaded.</summary>
    static void WinLevel(Session session)
    {
        // Taken before the level is won, because the next level brings its own instance. Once this
        // one is destroyed, the old level is gone.
        var ending = VictoryController.Instance;
        new CorrectSidePlayer().Finish(session, 0);
        session.WaitUntil(() => ending.IsDestroyed);
    }

    static void GoHome(Session session)
    {
        session.CloseTutorial();
        session.Tap(session.Find<TopBar>().Home);
        session.WaitUntil(() => session.Scene == HubScenes.MainMenu);
        session.Wait(1);
    }

    static bool ShowsAd(Session session) => session.FullScreenAd != null || session.Stage.Root.All<HouseBanner>().Any();

    /// <summary>
    /// The second argument names what was wrongly met, as it completes the sentence of the
    /// exception.
    /// </summary>
    static void Expect(bool holds, string otherwise)
    {
        if (!holds)
            throw new PlayException($"The tour met {otherwise}.");
    }
}
