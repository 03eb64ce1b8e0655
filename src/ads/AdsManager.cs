using Playroom.Services;

namespace Vornakit;

/// <summary>The one entry point to ads. Callers never wait for a result: what may not be shown is refused quietly.</summary>
public sealed partial class AdsManager(AdsSettings settings, AdProviders providers) : Behaviour
{
    IAdsSystem? m_adsSystem;
    bool m_isAdNetworkSelected;
    Action? m_rewardedCallback;

    /// <summary>What the app asked for last. It is recorded before any gate, so that a refused banner can come later.</summary>
    BannerType m_currentBanner;

    /// <summary>Null without the hub.</summary>
    public static AdsManager? Instance => Stage.Current.Instance<AdsManager>();
    public static AdsManagerEvents Events => Stage.Current.Shared<AdsManagerEvents>();

    public AdsSettings Settings { get; private set; } = settings;

    /// <summary>The launch curtain has still to make its check in this run.</summary>
    internal bool m_checkForAppOpenAdAtStartup { get; set; } = true;

    /// <summary>The back end, unless the phase allows no ads.</summary>
    IAdsSystem? PastPhaseGate => CurrentAdPhase == AdPhase.NO_ADS ? null : m_adsSystem;
    NetworkAdsSystem? Network => m_adsSystem as NetworkAdsSystem;

    public static void Log(string text, AdLogContext context = AdLogContext.GENERAL, bool showEngineLog = false)
    {
        if (showEngineLog)
            Stage.Current.Log.Info(text);
        Events.OnLogSent.Raise(text, context);
    }

    public static bool IsTablet()
    {
        var (size, dpi) = (Stage.Current.Screen.Size, Stage.Current.Device.Dpi);
        return (size / dpi).Length() > 6.5f && MathF.Max(size.X, size.Y) / MathF.Min(size.X, size.Y) < 2;
    }

    public void ShowBanner(bool collapsible)
    {
        m_currentBanner = collapsible ? BannerType.COLLAPSIBLE : BannerType.NORMAL;
        if (!m_isBannerResetRunning)
            PastPhaseGate?.ShowBanner(collapsible && Network != null);
    }

    public void DestroyBanner()
    {
        m_currentBanner = BannerType.NONE;
        PastPhaseGate?.DestroyBanner();
    }

    public void HideBanner()
    {
        m_currentBanner = BannerType.NONE;
        PastPhaseGate?.HideBanner();
    }

    public bool IsBannerShowing() => m_adsSystem?.IsBannerShowing() ?? false;

    public bool ShouldShowBanner() => m_adsSystem?.ShouldShowBanner() ?? false;

    public float GetBannerHeight() => m_adsSystem?.GetBannerHeight() ?? 0;

    public void ShowInterstitialAd() => PastPhaseGate?.ShowInterstitialAd();

    public bool IsInterstitialAdLoaded() => PastPhaseGate?.IsInterstitialAdLoaded() ?? false;

    public bool WillInterstitialBeShown() => PastPhaseGate?.WillInterstitialBeShown() ?? false;

    public bool IsRewardedAdLoaded() => m_adsSystem?.IsRewardedAdLoaded() ?? false;

    /// <param name="callback">Runs for every reward from now on, in place of the event.</param>
    public void ShowRewarded(Action? callback = null)
    {
        m_rewardedCallback = callback;
        m_adsSystem?.ShowRewarded();
    }

    public bool IsRewardedInterstitialAdLoaded() => Network?.IsRewardedInterstitialAdLoaded() ?? false;

    public void ShowRewardedInterstitial()
    {
        if (Network is not { } network)
            return;
        m_rewardedCallback = null;
        network.ShowRewardedInterstitial();
    }

    /// <summary>With a callback it is a plain rewarded ad, which both back ends have.</summary>
    public void ShowRewardedInterstitial(Action callback) => ShowRewarded(callback);

    public int GetAppOpenAdFrequency() => Settings.AppOpenAdFrequency;

    public bool IsAppOpenAdLoaded() => PastPhaseGate is NetworkAdsSystem network && network.IsAppOpenAdLoaded();

    public void ShowAppOpenAd() => (PastPhaseGate as NetworkAdsSystem)?.ShowAppOpenAd();

    /// <summary>An app-open ad was accepted for showing, and has neither closed nor failed.</summary>
    public bool IsAppOpenAdShowing() => Network?.IsAppOpenAdShowing() ?? false;

    /// <summary>The next return to the foreground brings no app-open ad.</summary>
    public void SetAppPausedInternally() => Network?.SetAppPausedInternally();

    public bool IsConsentFormModificationReady() => Network?.IsConsentFormModificationReady() ?? false;

    public void ShowConsentForm() => Network?.ShowConsentForm();

    public bool IsSDKInitialized() => m_adsSystem?.IsSDKInitialized() ?? false;

    public bool IsAdNetworkSelected() => m_isAdNetworkSelected;

    public AdNetwork? GetSelectedAdNetwork() => m_adsSystem?.NetworkName;

    public bool IsUsingAdFormat(AdFormat format) =>
        format switch
        {
            AdFormat.INTERSTITIAL => Settings.UseInterstitial,
            AdFormat.REWARDED => Settings.UseRewarded,
            AdFormat.REWARDED_INTERSTITIAL => Settings.UseRewardedInterstitial,
            AdFormat.APP_OPEN_AD => Settings.UseAppOpenAd,
            _ => Settings.UseBanner,
        };

    public void EmergencyStopShowingAds()
    {
        Settings = Settings with
        {
            UseBanner = false,
            UseInterstitial = false,
            UseRewarded = false,
            UseRewardedInterstitial = false,
            UseAppOpenAd = false,
        };
        if (m_currentBanner != BannerType.NONE)
            DestroyBanner();
    }

    public void ForceLowMemoryEvent() => OnLowMemory();

    public void ForceANR(Button button) => SystemControlVKR.Instance?.CreateANR(button);

    protected override void OnCreate()
    {
        if (Instance != null)
            Remove();
        else
            Stage.Register(this);
    }

    protected override void OnStart()
    {
        Stage.LowMemory += OnLowMemory;
        StartRoutine(InitializationRoutine());
    }

    protected override void OnDisable() => UnregisterFromEvents();

    protected override void OnDestroy() => Stage.LowMemory -= OnLowMemory;

    void ShowWishedBanner()
    {
        if (m_currentBanner != BannerType.NONE)
            ShowBanner(m_currentBanner == BannerType.COLLAPSIBLE);
    }
}
