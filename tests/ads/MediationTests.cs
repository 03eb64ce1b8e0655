/*
 * Covers the mediation back end through a fake provider that records each call as text in
 * Mediation.Calls. The constructor selects it by setting the country, which has to happen before
 * Start. Tests then raise provider events or mark formats as ready, move time on, and compare the
 * recorded calls.
 */
using static Vornakit.AdFormat;

namespace Playroom.Ads.Tests;

public class MediationTests : Rig
{
    public MediationTests() => Device.Country = "RU";

    /// <summary>
    /// The key is trimmed before use, and the flags about children go to the provider before it
    /// starts. An interstitial is asked for even with no time played, since the phases by play time
    /// belong to the other back end.
    /// </summary>
    [Fact]
    public void TheKeyGoesToTheProviderAndNotToTheLog()
    {
        Start(Standard with { MediationAppKey = " s3cret ", TagForChildDirectedTreatment = true }, played: 0);
        Assert.Equal(
            ["is_child_directed=true", "is_deviceid_optout=true", "start s3cret", "load interstitial"],
            Mediation.Calls
        );
        Assert.Contains("[Init Mediation]: ******", EngineLog);
        Assert.DoesNotContain(Lines, line => line.Contains("s3cret"));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void AFailedBannerIsRetriedOnlyWhileItIsWanted(bool wanted, int loads)
    {
        Start();
        Ads.ShowBanner(false);
        if (!wanted)
            Ads.DestroyBanner();
        // The retry is due five seconds after the failure. One frame earlier there is still a
        // single load; later a second one follows, unless the banner was destroyed.
        Mediation.Raise(BANNER, MediationEvent.LoadFailed);
        Run(5 - Dt);
        Assert.Equal(1, Mediation.Count("load banner"));
        Run(20);
        Assert.Equal(loads, Mediation.Count("load banner"));
    }

    [Fact]
    public void InterstitialsAreAskedForUntilOneIsReadyAndWaitAfterARewardedAd()
    {
        Start(Standard with { UseRewarded = true });
        // Loads at about 0, 5 and 10 seconds make the three counted below; once an ad is ready,
        // the next 30 seconds add none.
        Run(11);
        Mediation.Ready.UnionWith([INTERSTITIAL, REWARDED]);
        Ads.ShowRewarded();
        Mediation.Raise(REWARDED, MediationEvent.Closed);
        Run(30);
        Assert.Equal(3, Mediation.Count("load interstitial"));
        // Closing the rewarded ad starts the 30-second interval for interstitials too. At 30
        // seconds the request is still turned down, so the last call is the rewarded show; one
        // step later it goes through.
        Ads.ShowInterstitialAd();
        Assert.Equal("show REWARDED", Mediation.Calls[^1]);
        Step();
        Ads.ShowInterstitialAd();
        Assert.Equal("show INTERSTITIAL", Mediation.Calls[^1]);
    }

    [Fact]
    public void In_a_window_that_sleeps_interstitials_are_asked_for_at_the_spacing_and_once_one_is_ready_it_rests()
    {
        Start();
        // Created after Start, so the load made at start-up is not in the list: 21 seconds give
        // loads near 5, 10, 15 and 20.
        var loads = new List<float>();
        var host = new SleepingHost(
            Stage,
            (dt, slept) =>
            {
                var before = Mediation.Count("load interstitial");
                Stage.Step(dt, slept);
                if (Mediation.Count("load interstitial") > before)
                    loads.Add(Stage.RealTime);
            }
        );
        host.Run(21);
        Assert.Equal(4, loads.Count);
        // The loop sleeps between loads and may wake up to one frame of a 60 Hz display late, plus
        // 2 ms of tolerance, but never early.
        Assert.All(loads.Zip(loads.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 5, 5 + 1 / 60f + 0.002f));

        Mediation.Ready.Add(INTERSTITIAL);
        var frames = host.Frames.Count;
        host.Run(60);
        Assert.Equal(4, loads.Count);
        // With an ad ready nothing is left to poll for, so a whole minute may take five frames at
        // most.
        Assert.InRange(host.Frames.Count - frames, 0, 5);
    }

    [Fact]
    public void AnImpressionWithoutRevenueIsReportedAsZero()
    {
        Start();
        // The two records order their fields differently: the ad network comes fifth in the
        // provider's data but follows the revenue in the report. A missing revenue becomes 0 in
        // USD.
        Mediation.Pay(new(null, "id", "name", "auction", "net", "place", "unit"));
        Assert.Equal([new("mediation", "USD", 0, "net", "id", "name", "auction", "place", "unit")], Services.Revenue);
    }
}
