/*
 * Serves house ads through the network interface, with each answer delayed by HouseAds.Later. Load
 * hands out a FullScreenAd, which opens a FullScreenHouseAd sheet when shown; CreateBanner hands
 * out a BannerView, which has to be loaded and then shown by its owner. Both report through the
 * Happened event of their shared base, Ad.
 */
namespace Vornakit.Local;

/// <summary>An ad network that fills every request with a house ad, which earns nothing. It sends nothing anywhere.</summary>
public sealed class LocalAdNetwork(HouseAds house) : INetworkSdk
{
    public string Version => "1.0";

    public string TestUnitId(AdFormat format) => $"house/test/{format}";

    public void Start(RequestConfiguration configuration, Action completed) => house.Later(completed);

    public void Load(AdFormat format, string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> answer) =>
        house.Later(() => answer(new FullScreenAd(house, format), null));

    public IBannerView CreateBanner(string unitId, BannerShape shape, BannerPosition position) => new BannerView(house);

    abstract class Ad
    {
        public event Action<AdEvent>? Happened;

        public string AdapterName => nameof(HouseAds);

        protected void Report(AdEventKind kind, AdError? error = null) => Happened?.Invoke(new(kind, error));

        /// <summary>
        /// Paid follows Impression with a value of 0, so revenue listeners still run for ads that
        /// earn nothing.
        /// </summary>
        protected void ReportImpression()
        {
            Report(AdEventKind.Impression);
            Happened?.Invoke(new(AdEventKind.Paid, Value: new(0, "USD")));
        }
    }

    sealed class FullScreenAd(HouseAds house, AdFormat format) : Ad, IFullScreenAd
    {
        /// <summary>
        /// Goes false once the ad has opened or been destroyed, and does not turn true again: one
        /// load gives one showing.
        /// </summary>
        public bool CanShow { get; private set; } = true;

        public void Show()
        {
            var rewards = format is AdFormat.REWARDED or AdFormat.REWARDED_INTERSTITIAL;
            var error = CanShow
                ? new FullScreenHouseAd(house, rewards, kind => Report(kind)).Open()
                : new(2, "The ad is used up");
            // When another sheet covers the screen, the ad is left unused and Show can be tried
            // again later.
            if (error != null)
            {
                Report(AdEventKind.FailedToShow, error);
                return;
            }
            // Cleared before Opened is reported, so a listener that checks CanShow already finds
            // the ad used up.
            CanShow = false;
            Report(AdEventKind.Opened);
            ReportImpression();
        }

        public void Destroy() => CanShow = false;
    }

    sealed class BannerView(HouseAds house) : Ad, IBannerView
    {
        Node? shown;
        bool destroyed;

        /// <summary>
        /// Loaded is reported even if Destroy came during the delay; the destroyed flag then turns
        /// Show into a no-op.
        /// </summary>
        public void Load(AdRequest request) => house.Later(() => Report(AdEventKind.Loaded));

        public void Show()
        {
            if (destroyed || shown != null)
                return;
            shown = HouseBanner.Show(house, () => Report(AdEventKind.Clicked));
            ReportImpression();
        }

        public void Destroy()
        {
            destroyed = true;
            shown?.Destroy();
        }
    }
}
