/*
 * Handles the network's banner from creation to retry. LoadBanner creates a view, starts its load
 * and marks the shared request as taken; the answer comes back through OnBannerEvent. A loaded
 * banner is shown by ShowLoadedBanner if it is still wanted, and a failed one is torn down by
 * RetryBanner and requested again later. Loaded, running and showing are separate flags, because a
 * banner can be loaded without being on screen.
 */
using static Vornakit.AdFormat;

namespace Vornakit;

public sealed partial class NetworkAdsSystem
{
    /// <summary>
    /// Upper limit for the adaptive height, in the unit that ScreenFraction returns: 0.2 is cut to
    /// 0.15, while 0.1 stays.
    /// </summary>
    const float TallestAdaptiveBanner = 0.15f;

    IBannerView? m_bannerAd;
    bool m_isBannerLoaded;

    public BannerType GetCurrentBanner() => m_currentBanner;

    public override float GetBannerHeight() =>
        !Settings.UseBanner
            ? 0
            : GetBannerSize() switch
            {
                BannerShape.FullWidthAdaptive => MathF.Min(ScreenFraction(90), TallestAdaptiveBanner),
                BannerShape.Leaderboard => ScreenFraction(90),
                _ => ScreenFraction(50),
            };

    protected override void LoadBanner()
    {
        m_isBannerSystemRunning = true;
        Log($"{Ads.CurrentAdPhase}", BANNER);
        m_bannerAd = sdk.CreateBanner(UnitId(BANNER), GetBannerSize(), Settings.NetworkBannerPosition);
        // Subscribed before Load so that no early answer is missed, and moved to the main thread
        // because the network may call back on any thread.
        m_bannerAd.Happened += happening => OnMainThread(() => OnBannerEvent(happening));
        m_bannerAd.Load(RequestBuilder(m_currentBanner == BannerType.COLLAPSIBLE));
        m_currentRequest = BANNER;
    }

    /// <summary>
    /// Leaves m_currentRequest alone: the network answers a destroyed banner's load too, and that
    /// answer releases the request.
    /// </summary>
    protected override void DestroyBannerView()
    {
        m_bannerAd?.Destroy();
        (m_bannerAd, m_isBannerLoaded) = (null, false);
    }

    BannerShape GetBannerSize() =>
        Settings.NetworkBannerSize == BannerSize.ADAPTIVE ? BannerShape.FullWidthAdaptive
        : AdsManager.IsTablet() ? BannerShape.Leaderboard
        : BannerShape.Standard;

    void OnBannerEvent(AdEvent happening)
    {
        switch (happening.Kind)
        {
            case AdEventKind.Loaded:
                LogEvent(BANNER, "OnLoadedEvent");
                m_isBannerLoaded = true;
                Events.OnAdStateChanged.Raise(BANNER, true);
                ReleaseRequest(BANNER);
                Events.OnBannerLoaded.Raise();
                // A later load event for a banner already on screen does not show or announce it
                // again.
                if (ShouldShowBanner() && !m_isBannerShowing)
                    ShowLoadedBanner();
                break;
            case AdEventKind.FailedToLoad:
                LogFailure(BANNER, "OnFailedToLoadEvent", happening.Error?.ToString());
                ReleaseRequest(BANNER);
                Events.OnBannerFailedToLoad.Raise();
                if (!m_isBannerShowing)
                    m_bannerRequest = StartRoutine(RetryBanner());
                break;
            case AdEventKind.Clicked:
                OnClicked(BANNER, Events.OnBannerClicked);
                break;
            case AdEventKind.Paid:
                OnPaid(BANNER, happening.Value, m_bannerAd);
                break;
            case AdEventKind.Opened or AdEventKind.Impression or AdEventKind.Closed:
                LogEvent(BANNER, $"On{happening.Kind}Event");
                break;
        }
    }

    void ShowLoadedBanner()
    {
        const string cancelled = "Show loaded banner cancelled";
        // The checks stop at the first refusal, so one reason is given and the later ones are not
        // evaluated.
        if (
            Refused(BANNER, !Settings.UseBanner, $"Not using banners. {cancelled}")
            || Refused(BANNER, !ShouldShowBanner(), $"Banner should not be shown. {cancelled}")
            || Refused(BANNER, !m_isSDKInitialized, $"SDK not initialized. {cancelled}")
            || Refused(BANNER, !m_isBannerSystemRunning, $"Banner system NOT running. {cancelled}")
            || Refused(BANNER, !m_isBannerLoaded, "Banner is NOT loaded...")
        )
            return;
        Log("Banner is loaded -> Showing loaded banner...", BANNER);
        m_bannerAd?.Show();
        m_isBannerShowing = true;
        Events.OnBannerShown.Raise();
    }

    IEnumerable<Wait> RetryBanner()
    {
        Log("Banner temporarily DISABLED", BANNER);
        m_isBannerSystemRunning = m_isBannerShowing = false;
        DestroyBannerView();
        Events.OnAdStateChanged.Raise(BANNER, false);
        yield return Wait.Seconds(RequestSpacing);
        // Banner, interstitial and app-open ad share one pending load, so after the spacing this
        // looks once a second until that load is answered.
        while (m_currentRequest != null)
            yield return Wait.Seconds(1);
        RequestBanner();
    }
}
