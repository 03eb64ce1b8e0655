/*
 * Runs banner, interstitial and rewarded ads through one mediation SDK and turns its callbacks
 * into the app's signals. Initialize makes the first interstitial due and starts the SDK; OnUpdate
 * requests nothing until the completion callback has set m_isSDKInitialized. From then on OnUpdate
 * asks for an interstitial when none is loaded or showing and the spacing has passed, and
 * UpdateDueIn tells how long that will take. SDK events enter at OnSdkEvent, which passes them to
 * one handler per format, and those handlers keep the flags and times that the request checks
 * read.
 */
using static Vornakit.AdFormat;

namespace Vornakit;

/// <summary>The back end over an ad mediator: banner, interstitial and rewarded ad, with no phases.</summary>
public sealed class MediationAdsSystem(AdsManager ads, IMediationSdk sdk) : AdsSystem(ads, Events, "Mediation")
{
    /// <summary>
    /// Time of the last interstitial request, on the scale of Now. It is set back on purpose where
    /// the next request should be due at once.
    /// </summary>
    float m_lastTimeInterAdRequested;
    /// <summary>
    /// True from Show until the ad closes or fails to show, so that OnUpdate loads no replacement
    /// in the meantime.
    /// </summary>
    bool m_interstitialShowing;

    public static MediationEvents Events => Stage.Current.Shared<MediationEvents>();

    public override AdNetwork NetworkName => AdNetwork.MEDIATION;

    public override void Initialize()
    {
        // One full spacing in the past, so the first request is due as soon as Now is above 0 and
        // not one spacing later.
        m_lastTimeInterAdRequested = -RequestSpacing;
        base.Initialize();
        InitMediationSDK();
    }

    public override float GetBannerHeight() => Settings.UseBanner ? ScreenFraction(GetDP()) : 0;

    public int GetDP() =>
        Settings.MediationBannerSize switch
        {
            MediationBannerSize.BANNER => 50,
            MediationBannerSize.LARGE => 90,
            MediationBannerSize.RECTANGLE => 250,
            _ => CalculateSmartBannerHeightDP(),
        };

    /// <summary>
    /// The density scale is rounded to a whole number before the limit is worked out. At 320 dpi
    /// the scale is 2 and the limit 1440, so a screen height of 1920 gives 90, while exactly 1440
    /// gives 50.
    /// </summary>
    public int CalculateSmartBannerHeightDP() =>
        Stage.Screen.Size.Y > MathF.Round(Stage.Device.Dpi / 160) * 720 ? 90 : 50;

    public void RequestInterstitial()
    {
        if (RefusedInterstitialRequest())
            return;
        Log("Requesting interstitial...", INTERSTITIAL);
        // Stamped before the answer is known, so a failed load also waits out the spacing before
        // OnUpdate tries again.
        m_lastTimeInterAdRequested = Now;
        sdk.LoadInterstitial();
    }

    /// <summary>
    /// Sends nothing itself. It sets the last request back by one spacing, so OnUpdate may ask as
    /// soon as the clock has moved on and an interstitial is wanted.
    /// </summary>
    public void ForceRequestInterstitial() => m_lastTimeInterAdRequested = Now - RequestSpacing;

    protected override void OnUpdate()
    {
        // The comparison is strict: with a spacing of 30 and a request at 100, nothing is sent at
        // 130, but the first update after that sends one.
        if (WantsInterstitial && RequestSpacing < Now - m_lastTimeInterAdRequested)
            RequestInterstitial();
    }

    /// <summary>A request waits only for its spacing to run out; nothing else here is counted by the clock.</summary>
    protected override float UpdateDueIn =>
        WantsInterstitial ? MathF.Max(0, m_lastTimeInterAdRequested + RequestSpacing - Now) : float.PositiveInfinity;

    bool WantsInterstitial =>
        m_isSDKInitialized && Settings.UseInterstitial && !IsInterstitialAdLoaded() && !m_interstitialShowing;

    protected override bool IsLoaded(AdFormat format) => sdk.IsReady(format);

    protected override void Show(AdFormat format)
    {
        // Set before the SDK call, so a failure reported during the call can still clear it. The
        // |= keeps the flag as it is when another format is shown.
        m_interstitialShowing |= format == INTERSTITIAL;
        sdk.Show(format);
    }

    protected override void LoadBanner() =>
        sdk.LoadBanner(Settings.MediationBannerSize, Settings.MediationBannerPosition);

    protected override void DestroyBannerView() => sdk.DestroyBanner();

    protected override void OnPauseChanged(bool paused) => sdk.SetPaused(paused);

    void InitMediationSDK()
    {
        if (m_isSDKInitialized)
            return;
        Log("Initializing Mediation SDK...");
        var childDirected = Settings.TagForChildDirectedTreatment ? "true" : "false";
        // The metadata goes in before Start, so the SDK has it when it starts. Both keys carry the
        // same child-directed setting, as text.
        sdk.SetMetadata("is_child_directed", childDirected);
        sdk.SetMetadata("is_deviceid_optout", childDirected);
        // Attached before Start, so that no event raised while the SDK starts is missed.
        sdk.Happened += OnSdkEvent;
        sdk.ImpressionDataReady += Events.OnImpressionDataReady.Raise;
        sdk.ValidateIntegration();
        // Writes one asterisk per character, so the log shows the length of the key but not the
        // key.
        Log("[Init Mediation]: " + new string('*', Settings.MediationAppKey.Length));
        sdk.Start(Settings.MediationAppKey, OnMediationInitializedEvent);
    }

    void OnMediationInitializedEvent()
    {
        Log($"[OnMediationInitializedEvent]: plugin version: {sdk.PluginVersion}, engine version: {sdk.EngineVersion}");
        // Set before the signal, so that its listeners already find the SDK initialized.
        m_isSDKInitialized = true;
        Events.OnSDKInitialized.Raise();
        if (ShouldShowBanner())
            ShowBanner(false);
    }

    /// <summary>
    /// Whatever is neither banner nor interstitial is handled as rewarded, so a further format
    /// would need a branch of its own here.
    /// </summary>
    void OnSdkEvent(AdFormat format, MediationEvent happening, AdError? error)
    {
        if (format == BANNER)
            OnBannerEvent(happening, error);
        else if (format == INTERSTITIAL)
            OnInterstitialEvent(happening, error);
        else
            OnRewardedEvent(happening, error);
    }

    void OnBannerEvent(MediationEvent happening, AdError? error)
    {
        switch (happening)
        {
            case MediationEvent.Loaded:
                LogEvent(BANNER, "OnLoadedEvent");
                // Loading and showing are one step for this banner: both flags are set and both
                // signals raised on the same event, with no show call in between.
                m_isBannerSystemRunning = true;
                Events.OnAdStateChanged.Raise(BANNER, true);
                Events.OnBannerLoaded.Raise();
                m_isBannerShowing = true;
                Events.OnBannerShown.Raise();
                break;
            case MediationEvent.LoadFailed:
                LogFailure(BANNER, "OnFailedToLoadEvent", error?.Message);
                Events.OnBannerFailedToLoad.Raise();
                // A banner that is already showing stays, and no retry is planned. Without one, a
                // new request follows after one spacing.
                if (!m_isBannerShowing)
                    m_bannerRequest = After(RequestSpacing, RequestBanner);
                break;
            case MediationEvent.Clicked:
                LogEvent(BANNER, "OnAdClickedEvent");
                Events.OnBannerClicked.Raise();
                break;
            case MediationEvent.Opened:
                LogEvent(BANNER, "OnAdScreenPresentedEvent");
                break;
            case MediationEvent.Closed:
                LogEvent(BANNER, "OnAdScreenDismissedEvent");
                break;
            case MediationEvent.LeftApplication:
                LogEvent(BANNER, "OnAdLeftApplicationEvent");
                break;
        }
    }

    void OnInterstitialEvent(MediationEvent happening, AdError? error)
    {
        switch (happening)
        {
            case MediationEvent.Loaded:
                LogEvent(INTERSTITIAL, "OnAdReadyEvent");
                Events.OnAdStateChanged.Raise(INTERSTITIAL, true);
                Events.OnInterstitialLoaded.Raise();
                break;
            case MediationEvent.LoadFailed:
                LogFailure(INTERSTITIAL, "OnFailedToLoadEvent", error?.ToString());
                // No retry is started here. OnUpdate makes it once the spacing since the failed
                // request has passed.
                Events.OnAdStateChanged.Raise(INTERSTITIAL, false);
                break;
            case MediationEvent.Opened:
                LogEvent(INTERSTITIAL, "OnAdOpenedEvent");
                Events.OnAdStateChanged.Raise(INTERSTITIAL, false);
                break;
            case MediationEvent.ShowFailed:
                // Without this reset WantsInterstitial would stay false after a failed show, and
                // OnUpdate would request no more interstitials.
                m_interstitialShowing = false;
                LogFailure(INTERSTITIAL, "OnAdShowFailedEvent", error?.ToString());
                break;
            case MediationEvent.ShowSucceeded:
                LogEvent(INTERSTITIAL, "OnAdShowSucceededEvent");
                break;
            case MediationEvent.Closed:
                LogEvent(INTERSTITIAL, "OnClosedEvent");
                (m_lastTimeFullScreenAdShown, m_interstitialShowing) = (Now, false);
                Events.OnInterstitialClosed.Raise();
                break;
            case MediationEvent.Clicked:
                LogEvent(INTERSTITIAL, "OnAdClickedEvent");
                Events.OnInterstitialClicked.Raise();
                // The ad still counts as showing, so this does not load at once. It lets OnUpdate
                // request the next one straight after the close, without waiting for the spacing.
                ForceRequestInterstitial();
                break;
        }
    }

    void OnRewardedEvent(MediationEvent happening, AdError? error)
    {
        switch (happening)
        {
            case MediationEvent.Loaded:
                LogEvent(REWARDED, "OnAdAvailable");
                Events.OnAdStateChanged.Raise(REWARDED, true);
                Events.OnRewardedLoaded.Raise();
                break;
            case MediationEvent.LoadFailed:
                LogEvent(REWARDED, "OnAdUnavailable");
                Events.OnAdStateChanged.Raise(REWARDED, false);
                break;
            case MediationEvent.Opened:
                LogEvent(REWARDED, "OnAdOpenedEvent");
                Events.OnAdStateChanged.Raise(REWARDED, false);
                break;
            case MediationEvent.ShowFailed:
                LogFailure(REWARDED, "OnAdShowFailedEvent", error?.ToString());
                break;
            case MediationEvent.Rewarded:
                LogEvent(REWARDED, "OnAdRewardedEvent");
                Events.OnRewardEarned.Raise();
                break;
            case MediationEvent.Closed:
                LogEvent(REWARDED, "OnAdClosedEvent");
                // The same field is stamped when an interstitial closes, so both kinds count as
                // the last full-screen ad.
                m_lastTimeFullScreenAdShown = Now;
                break;
            case MediationEvent.Clicked:
                LogEvent(REWARDED, "OnAdClickedEvent");
                Events.OnRewardedClicked.Raise();
                break;
        }
    }
}
