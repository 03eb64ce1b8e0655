/*
 * Drives the start-up of the ads and the phases that follow. InitializationRoutine waits for the
 * remote values, reads them into adsInfo, chooses a back end, hooks its events and only then
 * initializes it. For the network back end, ElapsedTimeRoutine then counts play time in the
 * preferences and moves CurrentAdPhase forward, which decides what the facade lets through.
 * StopNetworkAndInitMediation repeats the select, hook and initialize steps in the same order for
 * a change in mid-run.
 */
using Playroom.Services;

namespace Vornakit;

public sealed record LocationInfo(string CountryCode, Region Region);

// The policy: which back end serves this device, and which phase its play time has reached.
public sealed partial class AdsManager
{
    public const string REMOTE_CONFIG_JSON_NAME = "AdSettings";
    public const string PLAYED_TIME_PPKEY = "nBn2P6)@OGWhchTdg4+y69%";

    const int SaveIntervalSeconds = 10;
    const float BannerResetSeconds = 10;

    RemoteConfigStructure adsInfo = new();
    bool m_isLowMemoryDevice;
    int m_lastStoredTime;
    Routine? m_phasesRoutine;
    /// <summary>
    /// While this is set, ShowBanner records the wish but does not pass it on, so the pause in
    /// ResetBannerSystem is not cut short.
    /// </summary>
    bool m_isBannerResetRunning;
    bool m_hasLowMemoryWarning;

    /// <summary>Only the network back end has phases.</summary>
    public AdPhase? CurrentAdPhase { get; private set; }
    public LocationInfo? LocationInfo { get; private set; }
    public float TimeBetweenFullScreenAdShow => adsInfo.TimeBetweenFullScreenAds;

    float MemoryGigabytes => Stage.Device.MemoryMegabytes / 1024f;

    /// <summary>A routine that changes back ends in mid-run. The phase stays where it is.</summary>
    public IEnumerable<Wait> StopNetworkAndInitMediation()
    {
        // Without a network back end there is nothing to replace, so a second call ends here.
        if (Network is not { } network)
            yield break;
        m_phasesRoutine?.Stop();
        // The old back end is unhooked before it shuts down, so that events raised on its way out
        // do not reach the facade's listeners.
        UnregisterFromEvents();
        network.ShutDown();
        network.Remove();
        Select(AddMediation());
        yield return Wait.EndOfFrame;
        SetIdsAndRegisterToEvents();
        InitializeSDK();
    }

    IEnumerable<Wait> InitializationRoutine()
    {
        if (Settings.EnableDebugger)
        {
            Stage.Root.Add(AdsDebugger.AdsManagerDebugger());
            yield return Wait.EndOfFrame;
        }
        Node.Attach(new SystemControlVKR(providers.FreezeWatcher));
        yield return Wait.EndOfFrame;

        LogToEngine("Checking Analytics availability");
        // A missing manager compares as not ready too, so the routine polls once a second until
        // one exists and is ready. The settings read below depend on it.
        while (AnalyticsManager.Instance?.isRemoteReady_ != true)
            yield return Wait.Seconds(1);
        GetAdsInfoFromRemoteConfig();
        Select(AddAdsSystem());
        if (m_adsSystem == null)
        {
            Log("AdsSystem could not be created, Ads will not be shown this session");
            yield break;
        }
        yield return Wait.EndOfFrame;

        // Hooking comes after Select, because RegisterToEvents picks its source by the chosen back
        // end, and before InitializeSDK, because Initialize already raises state changes that must
        // be relayed.
        SetIdsAndRegisterToEvents();
        Log($"Device memory: {MemoryGigabytes} GB");
        // In Russia the device is not classified and CurrentAdPhase stays null, which the phase
        // gate lets through. The same holds for the phase when mediation was chosen because of an
        // earlier freeze.
        if (LocationInfo?.Region != Region.RUSSIA)
        {
            ClassifyDevice();
            if (Network != null)
                InitNetworkPhases();
        }
        InitializeSDK();
    }

    /// <summary>
    /// When the remote text cannot be read, the current adsInfo stays, which at start-up holds the
    /// built-in defaults.
    /// </summary>
    void GetAdsInfoFromRemoteConfig() =>
        adsInfo =
            RemoteConfigStructure.Read(RemoteConfigManager.Instance?.GetText(REMOTE_CONFIG_JSON_NAME) ?? "") ?? adsInfo;

    IAdsSystem? AddAdsSystem()
    {
        LocationInfo = GetLocationInfo();
        // An earlier freeze is looked at before the region, so NOADS and CHANGE_TO_MEDIATION win
        // in every country. The freeze tracker must be attached by now, since a null Instance
        // counts as no freeze.
        if (SystemControlVKR.Instance?.HadANR() == true)
            switch (adsInfo.ActionWithANR)
            {
                case ActionsWithANR.NOADS:
                    Log("User experienced ANRs before, Ads will be disabled");
                    EmergencyStopShowingAds();
                    return null;
                case ActionsWithANR.CHANGE_TO_MEDIATION:
                    Log("User experienced ANRs before, Ads will be served by mediation");
                    return AddMediation();
                default:
                    Log("User experienced ANRs before, but Ads will continue normally");
                    break;
            }
        return LocationInfo.Region == Region.RUSSIA
            ? AddMediation()
            : Node.Attach(new NetworkAdsSystem(this, providers.Network, providers.Consent));
    }

    MediationAdsSystem AddMediation() => Node.Attach(new MediationAdsSystem(this, providers.Mediation));

    /// <summary>
    /// The flag is set for a null system too: it says that the choice is over, not that there is a
    /// back end.
    /// </summary>
    void Select(IAdsSystem? system)
    {
        (m_adsSystem, m_isAdNetworkSelected) = (system, true);
        Events.OnAdNetworkSelected.Raise(system?.NetworkName);
    }

    LocationInfo GetLocationInfo()
    {
        var code = Stage.Device.Country;
        Stage.Log.Info("Locale country code: " + code);
        // Only the exact code "RU" matches, so an unknown country counts as NON_RUSSIA.
        var region = code == "RU" ? Region.RUSSIA : Region.NON_RUSSIA;
        Log($"Country: {(code == "" ? "UNKNOWN" : code)}, Region: {region}");
        Events.OnRegionDetected.Raise(region);
        return new(code, region);
    }

    void SetIdsAndRegisterToEvents()
    {
        SetAdIds();
        RegisterToEvents();
    }

    void SetAdIds() =>
        Settings = Settings with
        {
            NetworkIds = Settings.NetworkIds.Trimmed(),
            MediationAppKey = Settings.MediationAppKey.Trim(),
        };

    void InitializeSDK()
    {
        if (!IsSDKInitialized())
            m_adsSystem?.Initialize();
    }

    void ClassifyDevice()
    {
        if (Settings.AvoidNoAdsPhaseForTest)
            adsInfo = adsInfo.WithoutWaits();
        LogToEngine("AdsInfo retrieved");
        // The limit itself is not low: with a limit of 2, 2048 MB is high-end and 2047 MB is
        // low-end.
        m_isLowMemoryDevice = MemoryGigabytes < adsInfo.RAM_Limit_GB;
        LogToEngine($"Time between fullscreen ads: {adsInfo.TimeBetweenFullScreenAds}");
        LogToEngine($"{(m_isLowMemoryDevice ? "Low" : "High")}-end device (Limit: {adsInfo.RAM_Limit_GB}GB)");
        LogToEngine($"NoAds time. high-end: {adsInfo.TimeNoAds}. low-end: {adsInfo.LowEndTimeNoAds}");
        LogToEngine($"HighCPM time. high-end: {adsInfo.TimeHighCPM}. low-end: {adsInfo.LowEndTimeHighCPM}");
        LogToEngine($"MediumCPM time. high-end: {adsInfo.TimeMediumCPM}. low-end: {adsInfo.LowEndTimeMediumCPM}");
    }

    void InitNetworkPhases()
    {
        m_lastStoredTime = Stage.Preferences.GetInt(PLAYED_TIME_PPKEY);
        // The phase resumes from the play time of earlier runs. No event is raised for it, as
        // OnAdPhaseChanged reports only later changes.
        CurrentAdPhase = adsInfo.PhaseAt(m_lastStoredTime, m_isLowMemoryDevice);
        m_phasesRoutine = StartRoutine(ElapsedTimeRoutine(SaveIntervalSeconds));
    }

    IEnumerable<Wait> ElapsedTimeRoutine(int saveIntervalSeconds)
    {
        while (CurrentAdPhase != AdPhase.NORMAL_CPM)
        {
            yield return Wait.Seconds(saveIntervalSeconds);
            m_lastStoredTime += saveIntervalSeconds;
            Stage.Preferences.SetInt(PLAYED_TIME_PPKEY, m_lastStoredTime);
            // At most one phase is entered per interval, even if the play time has passed two
            // limits, so none is skipped. The comparison relies on AdPhase being declared in the
            // order of play.
            if (adsInfo.PhaseAt(m_lastStoredTime, m_isLowMemoryDevice) > CurrentAdPhase)
                EnterNextPhase();
        }
    }

    void EnterNextPhase()
    {
        if (++CurrentAdPhase == AdPhase.HIGH_CPM)
        {
            Log("HighCPM phase started");
            Events.OnAdPhaseChanged.Raise(CurrentAdPhase);
            Stage.Preferences.Save();
            // Banners asked for during NO_ADS were recorded but refused, so the wish is carried
            // out now.
            ShowWishedBanner();
            return;
        }
        Events.OnAdPhaseChanged.Raise(CurrentAdPhase);
        Log(CurrentAdPhase == AdPhase.MEDIUM_CPM ? "MediumCPM phase started" : "NormalCPM phase started");
        Stage.Preferences.Save();
        // A banner already on the screen is left alone. Only one that is wanted but not showing is
        // asked for again, now with the new phase's unit.
        if (ShouldShowBanner() && !IsBannerShowing())
            StartRoutine(ResetBannerSystem());
    }

    /// <summary>Gives up a banner that the old phase's unit never filled, and asks anew after a pause.</summary>
    IEnumerable<Wait> ResetBannerSystem()
    {
        m_isBannerResetRunning = true;
        // This calls the back end and not the facade's own DestroyBanner, which would set the
        // facade's wish to NONE and leave ShowWishedBanner nothing to restore.
        m_adsSystem?.DestroyBanner();
        yield return Wait.Seconds(BannerResetSeconds);
        m_isBannerResetRunning = false;
        ShowWishedBanner();
    }

    void OnLowMemory()
    {
        // Only the first warning is reported, whether it comes from the stage or from
        // ForceLowMemoryEvent.
        if (m_hasLowMemoryWarning)
            return;
        m_hasLowMemoryWarning = true;
        AnalyticsManager.Instance?.LogEvent(
            "low_memory",
            [new("memory", $"{MathF.Round(MemoryGigabytes)}"), new("model", Stage.Device.Model), new("action", "none")]
        );
    }

    static void LogToEngine(string text) => Log(text, showEngineLog: true);
}
