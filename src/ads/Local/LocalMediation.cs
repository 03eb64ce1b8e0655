/*
 * Puts the mediator's interface on top of a private LocalAdNetwork. Load keeps the newest
 * full-screen ad per format, Show opens it, and Relay turns the network's events into mediator
 * events or impression data. Rewarded ads load by themselves after Start and after each close,
 * while interstitials wait for LoadInterstitial. A banner shows itself as soon as it has loaded.
 */
namespace Vornakit.Local;

/// <summary>A mediator with one network behind it: the house ads.</summary>
public sealed class LocalMediation(HouseAds house) : IMediationSdk
{
    static readonly AdRequest Request = new(null);

    readonly LocalAdNetwork network = new(house);
    /// <summary>
    /// A used-up ad stays here until the next load replaces it, so an entry alone does not mean
    /// that an ad is ready.
    /// </summary>
    readonly Dictionary<AdFormat, IFullScreenAd?> loaded = [];
    IBannerView? banner;
    int impressions;

    public event Action<AdFormat, MediationEvent, AdError?>? Happened;
    public event Action<ImpressionData>? ImpressionDataReady;

    public string PluginVersion => network.Version;
    public string EngineVersion => typeof(Stage).Assembly.GetName().Version?.ToString(3) ?? "";

    // House ads suit children and know no device, there is nothing to integrate, and a paused stage holds them itself.
    public void SetMetadata(string key, string value) { }

    public void ValidateIntegration() { }

    public void SetPaused(bool paused) { }

    /// <summary>
    /// Completion is announced before the first rewarded load starts, so its Loaded event comes
    /// after the caller knows that the start is done.
    /// </summary>
    public void Start(string appKey, Action completed) =>
        house.Later(() =>
        {
            completed();
            Load(AdFormat.REWARDED);
        });

    public void LoadInterstitial() => Load(AdFormat.INTERSTITIAL);

    /// <summary>
    /// False for a format that was not loaded, and for an ad already shown.
    /// </summary>
    public bool IsReady(AdFormat format) => loaded.GetValueOrDefault(format) is { CanShow: true };

    /// <summary>
    /// A used-up ad is still asked to show; it refuses, and Relay passes that on as ShowFailed.
    /// </summary>
    public void Show(AdFormat format)
    {
        if (loaded.GetValueOrDefault(format) is { } ad)
            ad.Show();
        else
            Happened?.Invoke(format, MediationEvent.ShowFailed, new(3, "No ad is loaded"));
    }

    public void LoadBanner(MediationBannerSize size, MediationBannerPosition position)
    {
        DestroyBanner();
        var view = banner = network.CreateBanner("", BannerShape.FullWidthAdaptive, BannerPosition.BOTTOM);
        view.Happened += happening =>
        {
            // A view that is no longer the current one was replaced or destroyed during its load.
            // Calling LoadBanner twice in quick succession reports LoadFailed for the first view,
            // then Loaded for the second.
            if (view != banner)
            {
                Happened?.Invoke(
                    AdFormat.BANNER,
                    MediationEvent.LoadFailed,
                    new(4, "The banner was destroyed while it loaded")
                );
                return;
            }
            // Loaded is relayed before Show, so listeners hear of it ahead of the impression that
            // Show reports.
            Relay(AdFormat.BANNER, view, happening);
            if (happening.Kind == AdEventKind.Loaded)
                view.Show();
        };
        view.Load(Request);
    }

    public void DestroyBanner()
    {
        banner?.Destroy();
        // Clearing the field is what lets a pending load notice that its view was dropped.
        banner = null;
    }

    void Load(AdFormat format) =>
        network.Load(
            format,
            "",
            Request,
            (ad, error) =>
            {
                // Stored before Loaded is announced, so a listener that asks IsReady at once gets
                // true.
                loaded[format] = ad;
                ad?.Happened += happening => Relay(format, ad, happening);
                Happened?.Invoke(format, ad == null ? MediationEvent.LoadFailed : MediationEvent.Loaded, error);
            }
        );

    void Relay(AdFormat format, INetworkAd ad, AdEvent happening)
    {
        // Payment leaves through ImpressionDataReady instead of Happened. Micros become whole
        // units, so 1,500,000 would give 1.5, and the running count serves as the auction id,
        // starting at "1".
        if (happening.Kind == AdEventKind.Paid)
        {
            ImpressionDataReady?.Invoke(
                new(
                    happening.Value.Micros / 1e6,
                    "house",
                    "House ads",
                    $"{++impressions}",
                    ad.AdapterName,
                    "default",
                    $"{format}"
                )
            );
            return;
        }
        // Kinds that map to null are dropped, such as the impression of a banner or a rewarded ad.
        MediationEvent? mediated = happening.Kind switch
        {
            AdEventKind.Loaded => MediationEvent.Loaded,
            AdEventKind.Opened => MediationEvent.Opened,
            AdEventKind.Impression when format == AdFormat.INTERSTITIAL => MediationEvent.ShowSucceeded,
            AdEventKind.FailedToShow => MediationEvent.ShowFailed,
            AdEventKind.Clicked => MediationEvent.Clicked,
            AdEventKind.RewardEarned => MediationEvent.Rewarded,
            AdEventKind.Closed => MediationEvent.Closed,
            _ => null,
        };
        if (mediated != null)
            Happened?.Invoke(format, mediated.Value, happening.Error);
        // Closed has been announced by now, and IsReady stays false for rewarded ads until this
        // load answers.
        if (format == AdFormat.REWARDED && mediated == MediationEvent.Closed)
            Load(format);
    }
}
