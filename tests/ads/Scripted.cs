/*
 * Stands in for the outside ad, mediation and service kits with doubles that a test steers and
 * reads. The code under test calls them through the interfaces and they note calls in lists, while
 * the test plays the other side with Fill, Fail, Raise, Pay or the Answer methods. Nothing here
 * runs on a clock or a thread: an answer comes inside the call itself, or waits until the test
 * gives it.
 */
namespace Playroom.Ads.Tests;

/// <summary>An ad whose load and events the test decides.</summary>
sealed class ScriptedAd(AdFormat format, string unit) : IFullScreenAd, IBannerView
{
    public event Action<AdEvent>? Happened;

    public AdFormat Format => format;
    public string Unit => unit;
    public AdRequest? Request { get; set; }
    public Action<IFullScreenAd?, AdError?>? Answer { get; init; }
    public bool Shown { get; private set; }
    public bool Destroyed { get; private set; }
    public string AdapterName => "adapter";
    /// <summary>
    /// Shown and Destroyed are never set back, so an ad can be shown once at most.
    /// </summary>
    public bool CanShow => !Shown && !Destroyed;

    public void Load(AdRequest request) => Request = request;

    public void Show() => Shown = true;

    public void Destroy() => Destroyed = true;

    public void Raise(AdEventKind kind, AdValue value = default) => Happened?.Invoke(new(kind, null, value));

    public void Fill()
    {
        // The answer goes first, so a listener that subscribes while handling it still hears
        // Loaded. A banner has no Answer and gets the event alone.
        Answer?.Invoke(this, null);
        Raise(AdEventKind.Loaded);
    }

    public void Fail()
    {
        // The asker gets no ad, only the error, yet the event still goes out from this one.
        Answer?.Invoke(null, new(3, "No fill"));
        Raise(AdEventKind.FailedToLoad);
    }
}

sealed class ScriptedNetwork : INetworkSdk
{
    public List<ScriptedAd> Requests { get; } = [];
    public RequestConfiguration? Configuration { get; private set; }
    public string Version => "9";

    public int Count(AdFormat format) => Requests.Count(ad => ad.Format == format);

    /// <summary>
    /// Throws when nothing of that format was asked for.
    /// </summary>
    public ScriptedAd Last(AdFormat format) => Requests.Last(ad => ad.Format == format);

    public string TestUnitId(AdFormat format) => "test";

    public void Start(RequestConfiguration configuration, Action completed)
    {
        Configuration = configuration;
        completed();
    }

    public void Load(AdFormat format, string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> answer) =>
        Requests.Add(new(format, unitId) { Request = request, Answer = answer });

    public IBannerView CreateBanner(string unitId, BannerShape shape, BannerPosition position)
    {
        // A banner counts as a request from its creation. Its own Load fills in Request later, and
        // loading it again adds no entry.
        Requests.Add(new(AdFormat.BANNER, unitId));
        return Requests[^1];
    }
}

sealed class ScriptedMediation : IMediationSdk
{
    public event Action<AdFormat, MediationEvent, AdError?>? Happened;
    public event Action<ImpressionData>? ImpressionDataReady;

    public List<string> Calls { get; } = [];
    public HashSet<AdFormat> Ready { get; } = [];
    public string PluginVersion => "1";
    public string EngineVersion => "2";

    /// <summary>
    /// Matches the whole text, as in Count("show INTERSTITIAL").
    /// </summary>
    public int Count(string call) => Calls.Count(each => each == call);

    public void Raise(AdFormat format, MediationEvent happening) => Happened?.Invoke(format, happening, null);

    public void Pay(ImpressionData impression) => ImpressionDataReady?.Invoke(impression);

    public void SetMetadata(string key, string value) => Calls.Add($"{key}={value}");

    public void ValidateIntegration() { }

    public void SetPaused(bool paused) { }

    public void Start(string appKey, Action completed)
    {
        Calls.Add($"start {appKey}");
        completed();
    }

    public void LoadInterstitial() => Calls.Add("load interstitial");

    /// <summary>
    /// The test alone fills Ready: a load adds nothing to it and a show removes nothing.
    /// </summary>
    public bool IsReady(AdFormat format) => Ready.Contains(format);

    public void Show(AdFormat format) => Calls.Add($"show {format}");

    public void LoadBanner(MediationBannerSize size, MediationBannerPosition position) => Calls.Add("load banner");

    public void DestroyBanner() => Calls.Add("destroy banner");
}

/// <summary>Analytics, remote configuration, consent and attribution. Each answers at once unless told otherwise.</summary>
sealed class ScriptedServices : IAnalyticsSdk, IRemoteConfigSdk, IConsentSdk, IAttributionSdk
{
    Action<DependencyStatus>? check;
    Action<bool>? fetch;

    public bool HoldsCheck { get; set; }
    public bool HoldsFetch { get; set; }
    public bool FetchSucceeds { get; set; } = true;
    public Dictionary<string, string> Remote { get; } = [];
    public List<string> Sent { get; } = [];
    public List<AdRevenue> Revenue { get; } = [];
    public ConsentStatus Status => ConsentStatus.Required;
    public bool IsFormAvailable => true;

    public void AnswerCheck(DependencyStatus status) => check!(status);

    public void CheckDependencies(Action<DependencyStatus> answer)
    {
        // Kept before the flag is read, so that AnswerCheck can answer later, or once more after
        // an answer given at once.
        check = answer;
        if (!HoldsCheck)
            answer(DependencyStatus.Available);
    }

    /// <summary>
    /// An event x with a=1 and b=2 is kept as "x a=1 b=2"; without parameters, the space after the
    /// name stays.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Sent.Add($"{name} {string.Join(' ', parameters.Select(each => $"{each.Name}={each.Value}"))}");

    public void SetDefaults(IReadOnlyDictionary<string, string> values)
    {
        // TryAdd leaves alone what the test has already put in Remote, so remote values win over
        // defaults.
        foreach (var (key, value) in values)
            Remote.TryAdd(key, value);
    }

    public void AnswerFetch() => fetch!(FetchSucceeds);

    public void FetchAndActivate(Action<bool> answer)
    {
        fetch = answer;
        if (!HoldsFetch)
            answer(FetchSucceeds);
    }

    public string GetText(string key) => Remote.GetValueOrDefault(key, "");

    public void Update(bool underAgeOfConsent, Action<AdError?> done) => done(null);

    /// <summary>
    /// The form fails to load although IsFormAvailable is true, so the caller meets the error.
    /// </summary>
    public void LoadForm(Action<IConsentForm?, AdError?> answer) => answer(null, new(7, "offline"));

    public void ReportAdRevenue(AdRevenue record) => Revenue.Add(record);
}
