/*
 * Builds the bench that ads tests inherit from: a stage, an app node kept across scenes, and the
 * ad services attached to that node. A test calls Start, or Add followed by its own steps, and
 * then moves time on with Step and Run. Fill and Raise play the network's part on the latest
 * request of a format, and what comes of it is read from the scripted doubles, Lines and Contexts.
 */
using Vornakit.Local;

namespace Playroom.Ads.Tests;

/// <summary>A stage with the services and the facade on scripted providers, or on house ads.</summary>
public abstract class Rig : IDisposable
{
    /// <summary>Exact in binary, so that sums of steps meet the spacings exactly.</summary>
    protected const float Dt = 1 / 16f;

    protected static readonly AdsSettings Standard = new()
    {
        UseBanner = true,
        UseInterstitial = true,
        NetworkIds = new()
        {
            Banner = new(" b-high ", "b-medium", "b-normal"),
            Interstitial = new("i-high", "i-medium", "i-normal"),
        },
    };

    readonly TestStage run;

    protected Rig()
    {
        run = new(new() { Device = Device });
        AdsManager.Events.OnLogSent.Add(
            (line, context) =>
            {
                Lines.Add(line);
                Contexts.TryAdd(line, context);
            }
        );
        App = new();
        App.KeepAcrossScenes();
    }

    protected VirtualDevice Device { get; } = new();
    protected Stage Stage => run.Stage;
    protected Node App { get; }
    protected List<string> Lines { get; } = [];

    /// <summary>The context of each line, as it was first logged.</summary>
    protected Dictionary<string, AdLogContext> Contexts { get; } = [];
    protected List<string> EngineLog => run.Lines;
    protected AdsManager Ads => AdsManager.Instance!;
    protected PictureDownloader Downloader { get; set; } = new();
    private protected ScriptedNetwork Network { get; } = new();
    private protected ScriptedMediation Mediation { get; } = new();
    private protected ScriptedServices Services { get; } = new();

    public virtual void Dispose() => run.Dispose();

    protected string TakeError()
    {
        // Fails unless exactly one error is there; emptying the list lets the next call see only
        // later ones.
        var error = Assert.Single(run.Errors);
        run.Errors.Clear();
        return error;
    }

    protected void Add(AdsSettings? settings = null, int played = 1000, bool houseAds = false)
    {
        // Stored before the manager is attached, so that it is there from the manager's first
        // look. The default of 1000 s lies well past the 300 s at which the last phase starts.
        Stage.Preferences.SetInt(AdsManager.PLAYED_TIME_PPKEY, played);
        var house = App.Attach(
            new HouseAds(() => new("Piano", Pic.Star, Theme.Cream, "Creativity", Theme.Orange), code => code)
        );
        App.Attach(new AnalyticsManager(Services));
        App.Attach(
            new RemoteConfigManager(Services)
            {
                m_defaultCrossPromoImage_Android = Pic.Star,
                m_defaultCrossPromoLink_Android = "https://example.org/default",
                Downloader = Downloader,
            }
        );
        App.Attach(new AttributionImpressionTracker(Services));
        // House ads replace all three providers, so the scripted network then gets no request, and
        // Fill and Raise have no ad to work on.
        AdProviders providers = houseAds
            ? new(new LocalAdNetwork(house), new LocalConsent(house), new LocalMediation(house), null)
            : new(Network, Services, Mediation, null);
        App.Attach(new AdsManager(settings ?? Standard, providers));
    }

    /// <summary>Runs until the start-up, which looks for the remote values once a second, is through.</summary>
    protected void Start(AdsSettings? settings = null, int played = 1000, bool houseAds = false)
    {
        Add(settings, played, houseAds);
        Run(houseAds ? 2 : 1 + 2 * Dt);
    }

    protected void Step() => Stage.Step(Dt);

    protected void Run(float seconds)
    {
        // Rounds up to whole steps: 1.125 s makes 18 steps, 0.1 s makes 2, and zero makes none.
        for (var passed = 0f; passed < seconds; passed += Dt)
            Step();
    }

    private protected ScriptedAd Fill(AdFormat format)
    {
        var ad = Network.Last(format);
        ad.Fill();
        Step();
        return ad;
    }

    private protected void Raise(AdFormat format, params AdEventKind[] events)
    {
        // The latest ad is looked up anew for each event, so if one event brings a new request,
        // the next event goes to that new ad.
        foreach (var kind in events)
            Network.Last(format).Raise(kind);
        Step();
    }

    protected void Tap(Node node)
    {
        // Press and release both arrive before the next step, and two steps follow to let the tap
        // take effect.
        var pixels = Stage.Camera.WorldToWindow(node.WorldBounds.Center);
        Stage.Input.SendButton(pixels, down: true);
        Stage.Input.SendButton(pixels, down: false);
        Run(2 * Dt);
    }
}
