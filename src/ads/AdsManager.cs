namespace Vornakit;

/// <summary>The one entry point to ads. Callers never wait for a result: what may not be shown is refused quietly.</summary>
public sealed partial class AdsManager : Behaviour
{
    public static AdsManager? Instance => Stage.Current.Instance<AdsManager>();

    public AdPhase? CurrentAdPhase { get; private set; }

    IAdsSystem? AdsSystem { get; set; }
    BannerType CurrentBanner { get; set; }

    IAdsSystem? Gated => CurrentAdPhase == AdPhase.NO_ADS ? null : AdsSystem;

    public void ShowBanner(bool collapsible)
    {
        CurrentBanner = collapsible ? BannerType.COLLAPSIBLE : BannerType.NORMAL;
        Gated?.ShowBanner(collapsible && Gated.NetworkName == AdNetwork.NETWORK);
    }

    public void DestroyBanner()
    {
        CurrentBanner = BannerType.NONE;
        Gated?.DestroyBanner();
    }

    public void ShowInterstitialAd() => Gated?.ShowInterstitialAd();

    protected override void OnCreate()
    {
        if (Instance != null)
            Remove();
        else
            Stage.Register(this);
    }
}
