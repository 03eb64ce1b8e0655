/*
 * Passes events to an analytics SDK that must report itself available before it is used. OnCreate
 * registers the first instance on the stage and removes a later one; OnStart asks the SDK for its
 * status. Until a good answer comes, LogEvent stores events in eventList. That answer sets the
 * ready flag, calls the OnAnalyticsInitialized listeners, from which RemoteConfigManager starts
 * its fetch, and then sends the stored events in order.
 */
namespace Playroom.Services;

public delegate void AnalyticsInitialized();

/// <summary>Sends events to the analytics provider, and queues those that come before it is ready.</summary>
public sealed class AnalyticsManager(IAnalyticsSdk sdk) : Behaviour
{
    sealed record AnalyticsEvent(string EventName, IReadOnlyList<AnalyticsParameter> Parameters);

    /// <summary>
    /// Held by the stage and not by the manager, so that a subscriber can add itself before a
    /// manager exists. One that subscribes after the event was raised is not called for it.
    /// </summary>
    sealed class Listeners
    {
        public AnalyticsInitialized? Initialized;
    }

    readonly List<AnalyticsEvent> eventList = [];
    bool isAnalyticsReady_;

    public static AnalyticsManager? Instance => Stage.Current.Instance<AnalyticsManager>();

    public static event AnalyticsInitialized OnAnalyticsInitialized
    {
        add => Stage.Current.Shared<Listeners>().Initialized += value;
        remove => Stage.Current.Shared<Listeners>().Initialized -= value;
    }

    /// <summary>The remote configuration has been fetched.</summary>
    public bool isRemoteReady_ { get; internal set; }

    public bool IsAnalyticsReady() => isAnalyticsReady_;

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (isAnalyticsReady_)
            sdk.LogEvent(eventName, parameters);
        else
            eventList.Add(new(eventName, parameters));
    }

    public void LogEvent(string eventName, string parameterName, string parameterValue) =>
        LogEvent(eventName, [new(parameterName, parameterValue)]);

    public void AnalyticsEventSingleParam(string eventName, string parameterName, string parameterValue) =>
        LogEvent(eventName, parameterName, parameterValue);

    /// <summary>Never queued: dropped unless the provider is ready and there are one to three pairs.</summary>
    public void AnalyticsEventMultiParam(string eventName, IReadOnlyList<AnalyticsParameter> pairs)
    {
        if (isAnalyticsReady_ && pairs.Count is >= 1 and <= 3)
            sdk.LogEvent(eventName, pairs);
    }

    public void AnalyticsButtonTapEvent(string button, string screen)
    {
        // Returning here, rather than relying on the check in the next call, keeps a dropped tap
        // out of the log as well.
        if (!isAnalyticsReady_)
            return;
        AnalyticsEventMultiParam("button_tap", [new("button_name", button), new("button_screen_name", screen)]);
        Stage.Log.Info($"ANALYTICS_EVENT button_tap // button_name: {button}, button_screen_name: {screen}");
    }

    protected override void OnCreate()
    {
        if (Instance != null)
            Remove();
        else
            Stage.Register(this);
    }

    protected override void OnStart() => InitAnalyticsSDK();

    /// <summary>
    /// The SDK may answer on any thread, so the answer is posted to the stage before it touches the
    /// flag and the queue.
    /// </summary>
    void InitAnalyticsSDK() => sdk.CheckDependencies(status => Stage.Post(() => OnDependenciesChecked(status)));

    void OnDependenciesChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Stage.Log.Error($"Could not resolve all Analytics dependencies: {status}");
            return;
        }
        // Set before the listeners run, so an event that a listener logs goes out at once, ahead
        // of the stored ones.
        isAnalyticsReady_ = true;
        Stage.Shared<Listeners>().Initialized?.Invoke();
        foreach (var (name, parameters) in eventList)
            sdk.LogEvent(name, parameters);
        eventList.Clear();
    }
}
