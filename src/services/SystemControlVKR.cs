namespace Playroom.Services;

/// <summary>The freeze tracker: counts the runs in which the app stopped responding (an "ANR"), and reports each freeze.</summary>
/// <param name="watcher">Null where nothing watches, as on a stage that a test or a tool steps at its own pace.</param>
public sealed class SystemControlVKR(IFreezeWatcher? watcher) : Behaviour
{
    public const string PP_ANR_AMOUNT = "gWmgse5w1vXCOmpM";

    int m_anrCount;
    IFreezeWatcher? m_SystemControlVKR;

    public static SystemControlVKR? Instance => Stage.Current.Instance<SystemControlVKR>();

    /// <summary>Whether an earlier run froze.</summary>
    public bool HadANR() => m_anrCount > 0;

    public void CreateANR(Button button)
    {
        button.Interactable = false;
        m_SystemControlVKR?.ForceANR();
    }

    public void InitSystemControlVKR(Button button)
    {
        button.Interactable = false;
        m_SystemControlVKR?.Start();
    }

    public void ANRDetected(string info)
    {
        Stage.Log.Warning("[ANR tracker]: " + info);
        Stage.Preferences.SetInt(PP_ANR_AMOUNT, m_anrCount + 1);
        Stage.Preferences.Save();
        AnalyticsManager.Instance?.LogEvent("ANR", "count", $"{m_anrCount + 1}");
    }

    public void DebugFromPlatform(string text) => Stage.Log.Warning("[FROM PLATFORM]: " + text);

    protected override void OnStart()
    {
        if (Instance != null)
        {
            Remove();
            return;
        }
        Stage.Register(this);
        m_anrCount = Stage.Preferences.GetInt(PP_ANR_AMOUNT);
        m_SystemControlVKR = watcher;
        m_SystemControlVKR?.Create(ANRDetected, DebugFromPlatform);
        m_SystemControlVKR?.Start();
    }

    protected override void OnDestroy() => m_SystemControlVKR?.Dispose();
}
