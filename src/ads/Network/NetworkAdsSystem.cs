/*
 * Starts the ad network and decides when each format is requested. Initialize makes the slots due
 * and starts the SDK; its completion sets m_isSDKInitialized, which OnUpdate and UpdateDueIn wait
 * for. In the NO_ADS phase they leave out interstitial and app-open ad but go on with the rewarded
 * kinds. SDK callbacks pass through OnMainThread, so the state shared with the banner and
 * full-screen code is changed there without locks.
 */
namespace Vornakit;

/// <summary>The back end over an ad network: five formats, units by phase, and the consent form.</summary>
public sealed partial class NetworkAdsSystem(AdsManager ads, INetworkSdk sdk, IConsentSdk consent)
    : AdsSystem(ads, Events, "Network")
{
    /// <summary>The one pending load that banner, interstitial and app-open ad share.</summary>
    AdFormat? m_currentRequest;

    /// <summary>The app itself is about to lose the foreground, so the next resume brings no app-open ad.</summary>
    bool m_appPausedInternally;
    /// <summary>
    /// True until the first resume, which belongs to the launch and brings no app-open ad.
    /// </summary>
    bool m_appJustLaunchedPause = true;

    public static NetworkEvents Events => Stage.Current.Shared<NetworkEvents>();

    public override AdNetwork NetworkName => AdNetwork.NETWORK;

    public override void Initialize()
    {
        foreach (var slot in Slots)
            slot.LastRequested = -RequestSpacing;
        base.Initialize();
        InitNetworkAdsSDK();
    }

    public void SetAppPausedInternally() => m_appPausedInternally = true;

    public void ShutDown()
    {
        if (!m_isSDKInitialized)
            return;
        // The view and the slots are cleared after this in either case, so a banner that is loaded
        // but not wanted goes too.
        if (ShouldShowBanner())
            DestroyBanner();
        DestroyBannerView();
        foreach (var slot in Slots)
            slot.DestroyAd();
        ReportNothingLoaded();
    }

    /// <summary>A request waits only for its spacing to run out; nothing else here is counted by the clock.</summary>
    protected override float UpdateDueIn
    {
        get
        {
            if (!m_isSDKInitialized)
                return float.PositiveInfinity;
            var soonest = MathF.Min(DueIn(rewarded), DueIn(rewardedInterstitial));
            if (Ads.CurrentAdPhase != AdPhase.NO_ADS)
                soonest = MathF.Min(soonest, MathF.Min(DueIn(interstitial), DueIn(appOpen)));
            return soonest;
        }
    }

    protected override void OnUpdate()
    {
        if (!m_isSDKInitialized)
            return;
        if (Ads.CurrentAdPhase != AdPhase.NO_ADS)
        {
            // Asked one after the other: if the interstitial request goes out, the shared pending
            // load makes NeedsAd false for the app-open ad until the answer comes.
            if (NeedsAd(interstitial))
                RequestInterstitial();
            if (NeedsAd(appOpen))
                RequestAppOpenAd();
        }
        if (NeedsAd(rewarded))
            RequestRewardedAd();
        if (NeedsAd(rewardedInterstitial))
            RequestRewardedInterstitialAd();
    }

    protected override void OnPauseChanged(bool paused)
    {
        // The launch mark is not used up while app-open ads are switched off.
        if (paused || !Settings.UseAppOpenAd)
            return;
        if (m_appJustLaunchedPause)
            m_appJustLaunchedPause = false;
        else
            ShowAppOpenAd();
    }

    void InitNetworkAdsSDK()
    {
        if (m_isSDKInitialized)
            return;
        Log("Initializing network ads SDK...");
        var childDirected = Settings.TagForChildDirectedTreatment;
        // Child-directed apps start with a content ceiling of G, others with none. The completion
        // may arrive on another thread and is moved to the main one.
        sdk.Start(new(childDirected, childDirected ? "G" : null), () => OnMainThread(HandleInitCompleteAction));
    }

    void HandleInitCompleteAction()
    {
        Log("[OnNetworkAdsInitializedEvent]: version " + sdk.Version);
        // Set before ShowBanner, because ShowLoadedBanner refuses while the SDK is not
        // initialized.
        m_isSDKInitialized = true;
        if (ShouldShowBanner())
            ShowBanner(m_currentBanner == BannerType.COLLAPSIBLE);
        Events.OnSDKInitialized.Raise();
    }

    AdRequest RequestBuilder(bool collapsibleBanner)
    {
        var extras = new Dictionary<string, string>();
        if (Settings.TagForChildDirectedTreatment)
            extras["npa"] = "1"; // Non-personalised ads only.
        // The pattern covers both edges, so a collapsible banner in a corner or the centre gets no
        // such extra and is requested as a plain one.
        if (collapsibleBanner && Settings.NetworkBannerPosition is BannerPosition.TOP or BannerPosition.BOTTOM)
            extras["collapsible"] = Settings.NetworkBannerPosition == BannerPosition.TOP ? "top" : "bottom";
        return new(extras.Count > 0 ? extras : null);
    }

    /// <summary>
    /// The phase is read at the time of the request, so an ad loaded earlier keeps the unit of its
    /// own phase.
    /// </summary>
    string UnitId(AdFormat format) =>
        Settings.TestAds ? sdk.TestUnitId(format).Trim() : Settings.NetworkIds.For(format, Ads.CurrentAdPhase);

    void ReleaseRequest(AdFormat format)
    {
        // The format must match, so that an answer for one format does not release a load pending
        // for another.
        if (m_currentRequest == format)
            m_currentRequest = null;
    }

    void OnClicked(AdFormat format, Signal clicked)
    {
        LogEvent(format, "OnClickedEvent");
        // A click can take the user out of the app, and the return should not be met with an
        // app-open ad.
        m_appPausedInternally = true;
        clicked.Raise();
    }

    void OnPaid(AdFormat format, AdValue value, INetworkAd? ad)
    {
        LogEvent(format, "OnPaidEvent");
        Events.OnPaidEvent.Raise(value, ad?.AdapterName ?? "");
    }

    void OnMainThread(Action handler) =>
        Stage.Post(() =>
        {
            // Checked when the posted action runs and not when it is posted, since the system may
            // be destroyed in between.
            if (!IsDestroyed)
                handler();
        });
}
