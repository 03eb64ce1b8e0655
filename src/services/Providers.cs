namespace Playroom.Services;

public readonly record struct AnalyticsParameter(string Name, string Value);

public enum DependencyStatus
{
    Available,
    Unavailable,
}

public interface IAnalyticsSdk
{
    /// <summary>May answer on any thread.</summary>
    void CheckDependencies(Action<DependencyStatus> answer);
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

public interface IRemoteConfigSdk
{
    void SetDefaults(IReadOnlyDictionary<string, string> values);

    /// <summary>Answers, on any thread, whether the remote values are now the active ones.</summary>
    void FetchAndActivate(Action<bool> answer);

    /// <summary>The active value, else the default, else empty.</summary>
    string GetText(string key);
}

/// <summary>Watches for a main loop that has stopped responding.</summary>
public interface IFreezeWatcher : IDisposable
{
    /// <summary>Names the two listeners, which are called on the main thread.</summary>
    void Create(Action<string> detected, Action<string> debug);
    void Start();

    /// <summary>Stalls the calling thread for long enough to count as a freeze.</summary>
    void ForceANR();
}
