/*
 * Checks each request to show an ad before a concrete back end acts on it. The public methods test
 * the settings, the SDK state, the spacing and whether an ad is loaded, log the first reason to
 * refuse, and otherwise call the abstract Show or LoadBanner. Banner state lives in three fields
 * that subclasses share: what is wanted, whether a request is under way, and whether one is
 * visible. State changes and log lines leave through the given events, which the facade relays.
 */
using static Vornakit.AdFormat;

namespace Vornakit;

/// <summary>What the two back ends have in common: the banner's states, the spacings, and the logging of refusals.</summary>
/// <param name="sdkName">How the back end's log lines name its provider.</param>
public abstract class AdsSystem(AdsManager ads, AdEvents events, string sdkName) : Behaviour, IAdsSystem
{
    protected bool m_isSDKInitialized;
    protected float m_lastTimeFullScreenAdShown;
    /// <summary>
    /// The back end's own record of the wanted banner. DestroyBanner clears it, while the facade's
    /// field of the same name can keep the wish.
    /// </summary>
    protected BannerType m_currentBanner;
    /// <summary>
    /// While this is set, both ShowBanner and RequestBanner turn down a new request, so that
    /// banners do not pile up. DestroyBanner clears it.
    /// </summary>
    protected bool m_isBannerSystemRunning;
    protected bool m_isBannerShowing;

    /// <summary>The running banner retry.</summary>
    protected Routine? m_bannerRequest;

    public abstract AdNetwork NetworkName { get; }

    protected AdsManager Ads => ads;
    protected AdsSettings Settings => ads.Settings;
    protected float RequestSpacing => Settings.TimeBetweenAdRequests;

    /// <summary>
    /// The comparison is strict: with a spacing of 30 and an ad shown at 100, the next may come
    /// just after 130, not at it.
    /// </summary>
    bool FullScreenSpacingHasPassed => ads.TimeBetweenFullScreenAdShow < Now - m_lastTimeFullScreenAdShown;

    public virtual void Initialize()
    {
        // Placing the last ad one full spacing before time zero lets the first one through without
        // a wait: with 30, at time 1 the gap is 31.
        m_lastTimeFullScreenAdShown = -ads.TimeBetweenFullScreenAdShow;
        ReportNothingLoaded();
    }

    public bool IsSDKInitialized() => m_isSDKInitialized;

    public bool IsUsingAdFormat(AdFormat format) => ads.IsUsingAdFormat(format);

    public bool ShouldShowBanner() => m_currentBanner != BannerType.NONE;

    public bool IsBannerShowing() => m_isBannerShowing;

    public abstract float GetBannerHeight();

    public void ShowBanner(bool collapsible)
    {
        if (Refused(BANNER, !Settings.UseBanner, "Not using banners. Show banner cancelled"))
            return;
        // The wish is recorded before the SDK check, so ShouldShowBanner is true even when the
        // request is refused below, and a later RequestBanner can still serve it. With banners
        // switched off it is not recorded.
        m_currentBanner = collapsible ? BannerType.COLLAPSIBLE : BannerType.NORMAL;
        Log("Banner ENABLED", BANNER);
        if (
            Refused(BANNER, !m_isSDKInitialized, "SDK not initialized. Show banner cancelled")
            || Refused(
                BANNER,
                m_isBannerSystemRunning,
                "Banner already requested (banner system running). Show banner cancelled"
            )
        )
            return;
        RequestBanner();
    }

    public void HideBanner() => DestroyBanner();

    public void DestroyBanner()
    {
        // The retry is stopped first, so that it cannot load a new banner after this one is gone.
        m_bannerRequest?.Stop();
        m_currentBanner = BannerType.NONE;
        Log("Banner DISABLED", BANNER);
        m_isBannerSystemRunning = m_isBannerShowing = false;
        events.OnAdStateChanged.Raise(BANNER, false);
        // Before the SDK is ready there is no view to destroy, but the wish and the state have
        // been reset all the same.
        if (!m_isSDKInitialized)
            return;
        Log("Banner destroyed", BANNER);
        DestroyBannerView();
    }

    /// <summary>
    /// Makes the same checks as ShowInterstitialAd without logging, so it can be asked often
    /// without filling the log.
    /// </summary>
    public bool WillInterstitialBeShown() =>
        m_isSDKInitialized && Settings.UseInterstitial && FullScreenSpacingHasPassed && IsInterstitialAdLoaded();

    public bool IsInterstitialAdLoaded() => IsLoaded(INTERSTITIAL);

    public void ShowInterstitialAd()
    {
        const string cancelled = "Show interstitial cancelled";
        // The chain stops at the first reason that holds, so one refusal logs one line. The SDK
        // check comes first, so the later ones run only once it is ready.
        if (
            RefusedBeforeStart(INTERSTITIAL, cancelled)
            || Refused(INTERSTITIAL, !Settings.UseInterstitial, $"Interstitial is not enabled. {cancelled}")
            || Refused(
                INTERSTITIAL,
                !FullScreenSpacingHasPassed,
                $"Max interstitial interval has not been reached. {cancelled}"
            )
            || Refused(INTERSTITIAL, !IsInterstitialAdLoaded(), $"Interstitial not loaded. {cancelled}")
        )
            return;
        Log("Interstitial is loaded -> Showing interstitial...", INTERSTITIAL);
        Show(INTERSTITIAL);
    }

    public bool IsRewardedAdLoaded() => IsLoaded(REWARDED);

    public void ShowRewarded()
    {
        const string cancelled = "Show rewarded ad cancelled";
        // No spacing is checked here, so a rewarded ad may follow another full-screen ad at once.
        if (
            RefusedBeforeStart(REWARDED, cancelled)
            || Refused(REWARDED, !Settings.UseRewarded, $"Rewarded ad is not enabled. {cancelled}")
            || Refused(REWARDED, !IsRewardedAdLoaded(), $"Rewarded ad not loaded. {cancelled}")
        )
            return;
        Log("Rewarded ad is loaded -> Showing rewarded ad...", REWARDED);
        Show(REWARDED);
    }

    protected abstract bool IsLoaded(AdFormat format);
    protected abstract void Show(AdFormat format);
    protected abstract void LoadBanner();
    protected abstract void DestroyBannerView();
    protected abstract void OnPauseChanged(bool paused);

    /// <summary>
    /// An override has to call this one, or the back end no longer hears of pauses. OnDisable takes
    /// the listener off again.
    /// </summary>
    protected override void OnEnable() => Stage.PauseChanged += OnPauseChanged;

    protected override void OnDisable() => Stage.PauseChanged -= OnPauseChanged;

    /// <summary>Asks only while a banner is wanted, so that a late retry never puts one on the menu.</summary>
    protected void RequestBanner()
    {
        // These checks are silent, unlike those in ShowBanner, because a retry may find the banner
        // destroyed or already running as a matter of course.
        if (!m_isSDKInitialized || m_isBannerSystemRunning || !ShouldShowBanner())
            return;
        Log("Requesting banner...", BANNER);
        LoadBanner();
    }

    /// <summary>
    /// True means that the caller must not request: an interstitial already loaded is kept and not
    /// replaced.
    /// </summary>
    protected bool RefusedInterstitialRequest()
    {
        const string cancelled = "Request interstitial cancelled";
        return RefusedBeforeStart(INTERSTITIAL, cancelled)
            || Refused(INTERSTITIAL, !Settings.UseInterstitial, $"Interstitial is not enabled. {cancelled}")
            || Refused(INTERSTITIAL, IsInterstitialAdLoaded(), $"Interstitial already loaded. {cancelled}");
    }

    /// <summary>Logs the line when the reason holds, and answers whether it does.</summary>
    protected bool Refused(AdFormat format, bool reason, string line)
    {
        if (reason)
            Log(line, format);
        return reason;
    }

    protected bool RefusedBeforeStart(AdFormat format, string cancelled) =>
        Refused(format, !m_isSDKInitialized, $"{sdkName} SDK not initialized. {cancelled}");

    /// <summary>
    /// Reports every format as not ready, used or not, so that listeners start from a known state.
    /// </summary>
    protected void ReportNothingLoaded()
    {
        foreach (var format in Enum.GetValues<AdFormat>())
            events.OnAdStateChanged.Raise(format, false);
    }

    /// <summary>A height in density-independent pixels, as a fraction of the screen's.</summary>
    protected float ScreenFraction(float dp) => dp * (Stage.Device.Dpi / 160) / Stage.Screen.Size.Y;

    protected void Log(string text) => events.OnLogSent.Raise(text, AdLogContext.GENERAL);

    protected void Log(string text, AdFormat format) => events.OnLogSent.Raise(text, Naming(format).Context);

    /// <summary>Logs a provider's event, as in "[Banner.OnLoadedEvent]".</summary>
    protected void LogEvent(AdFormat format, string name) => Log($"[{Naming(format).Name}.{name}]", format);

    protected void LogFailure(AdFormat format, string name, string? error) =>
        Log($"[{Naming(format).Name}.{name}]: {error}", format);

    /// <summary>
    /// Gives a format's name for event lines and its log context, which sets the colour in the
    /// debug overlay. A format not listed is treated as a banner.
    /// </summary>
    static (string Name, AdLogContext Context) Naming(AdFormat format) =>
        format switch
        {
            INTERSTITIAL => ("Interstitial", AdLogContext.INTERSTITIAL),
            REWARDED => ("Rewarded", AdLogContext.REWARDED),
            REWARDED_INTERSTITIAL => ("RewardedInterstitial", AdLogContext.REWARDED_INTERSTITIAL),
            APP_OPEN_AD => ("AppOpenAd", AdLogContext.APP_OPEN_AD),
            _ => ("Banner", AdLogContext.BANNER),
        };
}
