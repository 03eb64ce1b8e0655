/*
 * Tests the rules that decide which ads a device gets and from whom: the phases by play time, the
 * remote settings, the choice of back end and the wait for remote values at start-up. Most tests
 * put remote values, preferences or device data in place first, because Start reads them, and then
 * run the clock across a boundary. The ad units in the requests, such as b-high or i-high, show
 * which phase a request was made in.
 */
using static Vornakit.AdFormat;
using static Vornakit.AdPhase;

namespace Playroom.Ads.Tests;

public class PolicyTests : Rig
{
    [Theory]
    [InlineData(2048, 100)]
    [InlineData(2047, 200)]
    public void PlayTimeMovesADeviceThroughThePhasesOfItsClass(int megabytes, int length)
    {
        Device.MemoryMegabytes = megabytes;
        List<(AdPhase?, int)> changes = [];
        // The clock is already a second on when play time starts to count, so one is taken off to
        // compare with the phase lengths.
        AdsManager.Events.OnAdPhaseChanged.Add(phase => changes.Add((phase, (int)Stage.Time - 1)));
        Start(played: 0);
        // Runs one length past the last change: no fourth change comes, and the stored time stops
        // at three lengths.
        Run(4 * length);

        Assert.Equal([(HIGH_CPM, length), (MEDIUM_CPM, 2 * length), (NORMAL_CPM, 3 * length)], changes);
        Assert.Equal(3 * length, Stage.Preferences.GetInt(AdsManager.PLAYED_TIME_PPKEY));
    }

    /// <summary>
    /// Unreadable settings leave the default of 100 seconds a phase, so 250 is medium. A negative
    /// length counts as none: with -5 as 0 the high phase holds 99, while -5 + 100 = 95 would not.
    /// Adding the largest integer must not overflow into a later phase. A memory limit of 9 GB puts
    /// the device in the class with 200 seconds a phase, so 199 is still without ads.
    /// </summary>
    [Theory]
    [InlineData("", 99, NO_ADS)]
    [InlineData("null", 100, HIGH_CPM)]
    [InlineData("{ broken", 250, MEDIUM_CPM)]
    [InlineData("[1]", 300, NORMAL_CPM)]
    [InlineData("""{ "TimeNoAds": 0, "TimeHighCPM": "soon" }""", 0, NO_ADS)]
    [InlineData("""{ "TimeNoAds": -5, "Other": 1 }""", 99, HIGH_CPM)]
    [InlineData("""{ "TimeHighCPM": 2147483647 }""", 5000, HIGH_CPM)]
    [InlineData("""{ "RAM_Limit_GB": 9 }""", 199, NO_ADS)]
    public void TheFirstPhaseFollowsStoredTimeAndWhatIsReadableOfAdSettings(string json, int played, AdPhase phase)
    {
        Services.Remote["AdSettings"] = json;
        Start(played: played);
        Assert.Equal(phase, Ads.CurrentAdPhase);
    }

    [Fact]
    public void APhaseOfNoLengthStillLastsOneTick()
    {
        Services.Remote["AdSettings"] = """{ "TimeHighCPM": 0 }""";
        // The high phase begins at 90 + 10 = 100 seconds and is seen there despite its zero
        // length; ten seconds later it has given way to the medium one.
        Start(played: 90);
        Run(10);
        Assert.Equal(HIGH_CPM, Ads.CurrentAdPhase);
        Run(10);
        Assert.Equal(MEDIUM_CPM, Ads.CurrentAdPhase);
    }

    /// <summary>
    /// Without an earlier freeze the country alone decides, and a lower-case code does not count as
    /// RU. After a freeze, action 1 moves GB to mediation and action 2 leaves no back end, while 0
    /// and the unknown 7 keep the country's choice.
    /// </summary>
    [Theory]
    [InlineData("GB", 0, 2, AdNetwork.NETWORK)]
    [InlineData("ru", 0, 0, AdNetwork.NETWORK)]
    [InlineData("", 1, 7, AdNetwork.NETWORK)]
    [InlineData("RU", 1, 0, AdNetwork.MEDIATION)]
    [InlineData("GB", 1, 1, AdNetwork.MEDIATION)]
    [InlineData("RU", 1, 2, null)]
    public void RegionAndEarlierFreezesChooseTheBackEnd(string country, int freezes, int action, AdNetwork? chosen)
    {
        Device.Country = country;
        Stage.Preferences.SetInt(SystemControlVKR.PP_ANR_AMOUNT, freezes);
        Services.Remote["AdSettings"] = $$"""{ "ActionWithANR": {{action}} }""";
        List<AdNetwork?> announced = [];
        AdsManager.Events.OnAdNetworkSelected.Add(announced.Add);
        Start();

        // The event is raised once even when no back end is chosen, with null as its value.
        Assert.Equal([chosen], announced);
        Assert.Equal(chosen != null, Ads.IsSDKInitialized());
        Assert.Equal(chosen == AdNetwork.NETWORK, Ads.CurrentAdPhase != null);
    }

    [Fact]
    public void TheStartUpLooksForTheRemoteValuesOnceASecondForAsLongAsItTakes()
    {
        Services.HoldsFetch = true;
        Add();
        Run(300.5f);
        Assert.False(Ads.IsAdNetworkSelected());
        Services.AnswerFetch();
        // The answer comes halfway between two looks, so a quarter of a second later it has not
        // yet been noticed.
        Run(0.25f);
        Assert.False(Ads.IsAdNetworkSelected());
        Run(1);
        Assert.Equal(AdNetwork.NETWORK, Ads.GetSelectedAdNetwork());
        // Some 300 looks leave a single line in the log.
        Assert.Single(EngineLog, "Checking Analytics availability");
    }

    [Fact]
    public void WithoutRemoteValuesThereAreNoAds()
    {
        Services.FetchSucceeds = false;
        Start();
        Ads.ShowBanner(false);
        Ads.ShowInterstitialAd();
        Run(60);
        Assert.False(Ads.IsAdNetworkSelected());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABannerWishedForTooEarlyComesWithTheFirstPaidPhaseUnlessWithdrawn(bool withdrawn)
    {
        Start(played: 90);
        Ads.ShowBanner(false);
        if (withdrawn)
            Ads.DestroyBanner();
        // Play time reaches 99 seconds here, one short of the first paid phase; the two seconds
        // below cross it. The banner goes first, and its pending request holds the interstitial
        // back.
        Run(9);
        Assert.Empty(Network.Requests);
        Run(2);
        Assert.Equal([withdrawn ? "i-high" : "b-high"], Network.Requests.Select(ad => ad.Unit));
    }

    [Fact]
    public void AnUnfilledBannerIsAskedForAgainTenSecondsIntoTheNextPhase()
    {
        Start(played: 190);
        Ads.ShowBanner(false);
        // At 201 seconds the medium phase has begun, and the banner requested for the high phase,
        // still unanswered, is discarded.
        Run(11);
        Assert.True(Network.Last(BANNER).Destroyed);
        // Does not send a request at once, but its wish for a collapsible banner is kept for the
        // one that goes out about ten seconds into the phase.
        Ads.ShowBanner(true);
        Run(8);
        Assert.Equal(1, Network.Count(BANNER));
        Run(2);
        Assert.Equal("b-medium", Network.Last(BANNER).Unit);
        Assert.Equal("bottom", Network.Last(BANNER).Request!.Extras!["collapsible"]);
    }

    [Fact]
    public void SwitchingToMediationTakesTheBannerAlong()
    {
        Start();
        Ads.ShowBanner(false);
        var (banner, interstitial) = (Fill(BANNER), Fill(INTERSTITIAL));
        // The switch is a routine spread over steps, so it is given a second to finish.
        Ads.StartRoutine(Ads.StopNetworkAndInitMediation());
        Run(1);

        Assert.True(banner.Destroyed && interstitial.Destroyed);
        Assert.Equal(AdNetwork.MEDIATION, Ads.GetSelectedAdNetwork());
        Assert.Contains("load banner", Mediation.Calls);
    }

    /// <summary>
    /// Memory is rounded to whole gigabytes of 1024 MB, with halves going to the even number: 1.5
    /// and 2.5 both become 2.
    /// </summary>
    [Theory]
    [InlineData(1536, 2)]
    [InlineData(2560, 2)]
    [InlineData(3072, 3)]
    public void LowMemoryIsReportedOnceARun(int megabytes, int gigabytes)
    {
        (Device.MemoryMegabytes, Device.Model) = (megabytes, "Box");
        Start();
        Stage.NotifyLowMemory();
        Stage.NotifyLowMemory();
        Assert.Equal([$"low_memory memory={gigabytes} model=Box action=none"], Services.Sent);
    }
}
