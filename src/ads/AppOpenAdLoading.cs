namespace Vornakit;

/// <summary>The launch curtain: holds the app behind a panel while an app-open ad may show, on every N-th launch.</summary>
public sealed class AppOpenAdLoading(Node loadingObject) : Behaviour
{
    public const string PP_TIMES_OPENED = "ReDX^uo7hdqY9pLM1dU$i$A";

    Routine? m_waitForAppOpenAdCR;

    /// <summary>The longest wait for an ad, and the curtain's length on launches without one.</summary>
    public float m_maxTimeInSeconds { get; init; } = 2;
    public Action? m_StopApp { get; init; }
    public Action? m_InitApp { get; init; }

    public void StopApp() => m_StopApp?.Invoke();

    public void InitApp() => m_InitApp?.Invoke();

    public void Show() => loadingObject.Active = true;

    public void Hide()
    {
        m_waitForAppOpenAdCR?.Stop();
        StopListening();
        loadingObject.Active = false;
        InitApp();
    }

    protected override void OnCreate() => loadingObject.Active = false;

    protected override void OnStart()
    {
        StopApp();
        if (AdsManager.Instance is not { Settings.UseAppOpenAd: true, m_checkForAppOpenAdAtStartup: true } ads)
        {
            InitApp();
            return;
        }
        ads.m_checkForAppOpenAdAtStartup = false;
        var isDue = CountLaunch(ads.GetAppOpenAdFrequency());
        var isLoaded = isDue && ads.IsAppOpenAdLoaded();
        if (isDue)
            AdsManager.Events.OnAppOpenAdClosed.Add(OnAppOpenAdClosed);
        if (isDue && !isLoaded)
            AdsManager.Events.OnAppOpenAdLoaded.Add(OnAppOpenAdLoaded);
        m_waitForAppOpenAdCR = StartRoutine(WaitAndHide(isLoaded));
    }

    protected override void OnDestroy() => StopListening();

    /// <summary>Answers whether an ad is due on this launch.</summary>
    bool CountLaunch(int frequency)
    {
        var count = Stage.Preferences.GetInt(PP_TIMES_OPENED) + 1;
        var isDue = frequency == -1 || frequency != 0 && count % frequency == 0;
        Stage.Preferences.SetInt(PP_TIMES_OPENED, isDue ? 0 : count);
        Stage.Preferences.Save();
        return isDue;
    }

    IEnumerable<Wait> WaitAndHide(bool appOpenAdLoaded)
    {
        Show();
        yield return Wait.Seconds(appOpenAdLoaded ? 1 : m_maxTimeInSeconds);
        if (appOpenAdLoaded)
            m_waitForAppOpenAdCR = StartRoutine(ShowAd());
        else
            Hide();
    }

    void OnAppOpenAdLoaded()
    {
        m_waitForAppOpenAdCR?.Stop();
        AdsManager.Events.OnAppOpenAdLoaded.Remove(OnAppOpenAdLoaded);
        m_waitForAppOpenAdCR = StartRoutine(ShowAd());
    }

    void OnAppOpenAdClosed() => Hide();

    /// <summary>An ad that is refused or fails to show never closes, so the curtain also watches for that.</summary>
    IEnumerable<Wait> ShowAd()
    {
        AdsManager.Instance?.ShowAppOpenAd();
        yield return Wait.Until(() => AdsManager.Instance?.IsAppOpenAdShowing() != true);
        Hide();
    }

    void StopListening()
    {
        AdsManager.Events.OnAppOpenAdLoaded.Remove(OnAppOpenAdLoaded);
        AdsManager.Events.OnAppOpenAdClosed.Remove(OnAppOpenAdClosed);
    }
}
