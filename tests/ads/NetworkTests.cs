/*
 * Covers the network back end, where a fake network keeps each ad request and lets the test answer
 * it. Fill completes the latest request of a format and Raise sends it events, while Run and Step
 * pass the time that spacing, retries and expiry depend on. The order matters: requests are made
 * during Start or a step, so an ad has to be requested before it can be answered. Results are read
 * from the requests, the log lines and the reported revenue.
 */
using static Vornakit.AdEventKind;
using static Vornakit.AdFormat;

namespace Playroom.Ads.Tests;

public class NetworkTests : Rig
{
    static readonly AdsSettings AppOpenOnly = new() { UseAppOpenAd = true };

    [Fact]
    public void AnInterstitialRunsItsCourseAndTheNextWaitsForTheSpacing()
    {
        Start(Standard with { TagForChildDirectedTreatment = true });
        Assert.Equal(new(true, "G"), Network.Configuration);
        var first = Fill(INTERSTITIAL);
        Assert.Equal("1", first.Request!.Extras!["npa"]);
        // Drops the start-up lines, so that the list below is exactly the course of one ad.
        Lines.Clear();
        Ads.ShowInterstitialAd();
        // The network pays in millionths of the currency: 1,500,000 becomes the 1.5 EUR reported
        // below.
        first.Raise(Paid, new(1_500_000, "EUR"));
        Raise(INTERSTITIAL, Opened, Impression, Closed);
        // The next request goes out in the step after the closing, which is why its lines come
        // last.
        Step();

        Assert.Equal(
            [
                "Interstitial is loaded -> Showing interstitial...",
                "[Interstitial.OnPaidEvent]",
                "[Interstitial.OnOpeningEvent]",
                "[Interstitial.OnDidRecordImpressionEvent]",
                "[Interstitial.OnClosedEvent]",
                "Requesting interstitial...",
                "NORMAL_CPM",
            ],
            Lines
        );
        Assert.Equal([new("network", "EUR", 1.5, "adapter")], Services.Revenue);
        Assert.True(first.Destroyed);

        var second = Fill(INTERSTITIAL);
        // With the step above, this comes to one frame short of 30 seconds since the ad closed, so
        // the show is cancelled. One more step reaches 30 and the second ad is shown.
        Run(30 - 2 * Dt);
        Ads.ShowInterstitialAd();
        Assert.Equal("Max interstitial interval has not been reached. Show interstitial cancelled", Lines[^1]);
        Step();
        Ads.ShowInterstitialAd();
        Assert.True(second.Shown);
    }

    [Fact]
    public void LoadsTakeTurnsAndAFailedOneIsRetriedAfterTheSpacing()
    {
        Start(Standard with { UseAppOpenAd = true });
        Run(1);
        // The app-open ad is enabled too, but waits until the interstitial has been answered.
        Assert.Equal([INTERSTITIAL], Network.Requests.Select(ad => ad.Format));
        Network.Last(INTERSTITIAL).Fail();
        Step();
        Fill(APP_OPEN_AD);
        // The spacing runs from the request and not from the failure: 1 second, one frame, then 4
        // seconds less two frames leave it one frame short of 5. The next step makes the second
        // request.
        Run(4 - 2 * Dt);
        Assert.Equal(1, Network.Count(INTERSTITIAL));
        Step();
        Assert.Equal(2, Network.Count(INTERSTITIAL));
        Assert.Contains("[Interstitial.OnFailedToLoadEvent]: 3: No fill", EngineLog);
    }

    [Fact]
    public void AFailedBannerIsRetriedOnceNothingElseIsPending()
    {
        Start();
        Ads.ShowBanner(false);
        // A banner is requested at once, even while the interstitial is still pending.
        Network.Last(BANNER).Fail();
        Run(1);
        Network.Last(INTERSTITIAL).Fail();
        Run(9);
        // Ten seconds on, the interstitial has been retried and is pending again, which holds the
        // banner's retry back. It follows within a second of the interstitial being filled.
        Assert.Equal((1, 2), (Network.Count(BANNER), Network.Count(INTERSTITIAL)));

        Fill(INTERSTITIAL);
        Run(1);
        Assert.True(Fill(BANNER).Shown);
        // This failure stands for a refresh of a banner already on screen: the old picture stays
        // and no new request is made.
        Network.Last(BANNER).Fail();
        Run(10);
        Assert.True(Ads.IsBannerShowing());
        Assert.Equal(2, Network.Count(BANNER));
    }

    [Theory]
    [InlineData(Loaded)]
    [InlineData(FailedToLoad)]
    public void ABannerAnsweredAfterItsDestructionNeverShows(AdEventKind answer)
    {
        Start(new() { UseBanner = true });
        Ads.ShowBanner(false);
        Ads.DestroyBanner();
        Raise(BANNER, answer);
        Run(20);
        // Checks two things at once: the single request means that there was no retry, and it was
        // not shown.
        Assert.False(Assert.Single(Network.Requests).Shown);
    }

    [Fact]
    public void RewardedKindsServeEvenWithoutAdsAndACallbackTakesTheEventsPlace()
    {
        var (events, callbacks) = (0, 0);
        AdsManager.Events.OnRewardEarned.Add(() => events++);
        // With no time played the device is in the phase without ads, so the interstitial enabled
        // in Standard is not requested. The two rewarded kinds are, and without waiting for each
        // other.
        Start(Standard with { UseRewarded = true, UseRewardedInterstitial = true }, played: 0);
        Assert.Equal([REWARDED, REWARDED_INTERSTITIAL], Network.Requests.Select(ad => ad.Format));
        Fill(REWARDED);
        Fill(REWARDED_INTERSTITIAL);

        Ads.ShowRewarded(() => callbacks++);
        // Each reward event is passed on, so two of them call the callback twice. Given a
        // callback, the general event stays silent; the rewarded interstitial below has none and
        // raises it.
        Raise(REWARDED, Opened, RewardEarned, RewardEarned, Closed);
        Assert.Equal((0, 2), (events, callbacks));
        Ads.ShowRewardedInterstitial();
        Raise(REWARDED_INTERSTITIAL, Opened, RewardEarned, Closed);
        Assert.Equal((1, 2), (events, callbacks));
        Assert.Equal(2, Network.Requests.Count(ad => ad.Shown));
    }

    /// <summary>
    /// The first resume after the start is let pass. A click on an ad leads out of the app, so the
    /// resume that follows is let pass too, but just that one: the next shows the ad.
    /// </summary>
    [Fact]
    public void AResumeShowsAnAppOpenAdButNotTheFirstNorOneAfterAClick()
    {
        Start(AppOpenOnly with { UseBanner = true });
        var ad = Fill(APP_OPEN_AD);
        Resume();
        Assert.False(ad.Shown);

        Ads.ShowBanner(false);
        Raise(BANNER, Loaded, Clicked);
        Resume();
        Assert.False(ad.Shown);
        Resume();
        Assert.True(ad.Shown);

        void Resume()
        {
            Stage.SetPaused(true);
            Stage.SetPaused(false);
        }
    }

    [Fact]
    public void AnAppOpenAdIsReplacedAtFourHours()
    {
        Start(AppOpenOnly);
        var ad = Fill(APP_OPEN_AD);
        // At 239 minutes the ad is still good, and six seconds of frames do not remove it. The
        // minute added below makes 240, and a single step then destroys the ad and requests
        // another.
        Device.UtcNow += TimeSpan.FromMinutes(239);
        Run(6);
        Assert.True(Ads.IsAppOpenAdLoaded());
        Device.UtcNow += TimeSpan.FromMinutes(1);
        Step();
        Assert.True(ad.Destroyed);
        Assert.Equal(2, Network.Count(APP_OPEN_AD));
    }

    /// <summary>
    /// The result is a share of the screen's height, with the density taken into account. 720
    /// pixels at 320 dpi are 360 units of 1/160 inch, and a banner of 50 takes 50 / 360 = 0.139;
    /// 1920 pixels at 240 dpi are 1280 units, and 90 / 1280 = 0.070.
    /// </summary>
    [Theory]
    [InlineData("GB", BannerSize.ADAPTIVE, 1080, 2340, 440, 0.106)]
    [InlineData("GB", BannerSize.ADAPTIVE, 540, 720, 320, 0.15)]
    [InlineData("GB", BannerSize.STANDARD, 540, 720, 320, 0.139)]
    [InlineData("GB", BannerSize.STANDARD, 1200, 1920, 240, 0.070)]
    [InlineData("RU", BannerSize.STANDARD, 900, 1440, 240, 0.052)]
    [InlineData("RU", BannerSize.STANDARD, 900, 1500, 400, 0.15)]
    public void BannerHeightFollowsTheScreen(
        string country,
        BannerSize size,
        int width,
        int height,
        int dpi,
        double fraction
    )
    {
        (Device.Country, Device.Dpi, Stage.Screen.WindowSize) = (country, dpi, new(width, height));
        // A new window size takes effect when a scene loads, so one is loaded before the height is
        // asked for.
        Stage.Scenes.Add("Any", () => new());
        Stage.Scenes.Load("Any");
        Start(Standard with { NetworkBannerSize = size });
        Assert.Equal(fraction, Ads.GetBannerHeight(), 3);
    }

    [Fact]
    public void EachLineCarriesTheContextOfItsFormat()
    {
        Start(Standard with { UseAppOpenAd = true, UseRewarded = true, UseRewardedInterstitial = true });
        Ads.ShowBanner(false);
        // The failure is what brings about the line that says the banner is temporarily disabled.
        Network.Last(BANNER).Fail();
        Fill(INTERSTITIAL);
        App.Get<NetworkAdsSystem>()!.UpdateConsentInfo();
        Run(1);

        Dictionary<string, AdLogContext> expected = new()
        {
            ["Checking Analytics availability"] = AdLogContext.GENERAL,
            ["Initializing network ads SDK..."] = AdLogContext.GENERAL,
            ["Updating consent info..."] = AdLogContext.GENERAL,
            ["Requesting banner..."] = AdLogContext.BANNER,
            ["Banner temporarily DISABLED"] = AdLogContext.BANNER,
            ["[Interstitial.OnLoadedEvent]"] = AdLogContext.INTERSTITIAL,
            ["Requesting rewarded ad..."] = AdLogContext.REWARDED,
            ["Requesting rewarded interstitial ad..."] = AdLogContext.REWARDED_INTERSTITIAL,
            ["Requesting App Open Ad..."] = AdLogContext.APP_OPEN_AD,
        };
        // Lines that were never logged are left out of the actual dictionary, so a missing line
        // fails the comparison just as a wrong context does.
        Assert.Equal(
            expected,
            expected.Keys.Where(Contexts.ContainsKey).ToDictionary(key => key, key => Contexts[key])
        );
    }

    [Fact]
    public void AConsentFormThatFailsToLoadIsLoggedAndUnlocksNothing()
    {
        Start();
        App.Get<NetworkAdsSystem>()!.UpdateConsentInfo();
        Assert.Equal("Error loading consent form. Error code: 7. Error msg:offline", Lines[^1]);
        // Without a loaded form there is nothing the player could change, so the privacy option
        // must stay unavailable.
        Assert.False(Ads.IsConsentFormModificationReady());
    }
}
