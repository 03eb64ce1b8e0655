using Playroom.Services;

namespace Vornakit;

/// <summary>One ad unit for each paid phase.</summary>
public readonly record struct PhasesAdId(string? m_highCPM, string? m_mediumCPM, string? m_normalCPM)
{
    public string For(AdPhase? phase) =>
        phase switch
        {
            AdPhase.HIGH_CPM => m_highCPM,
            AdPhase.MEDIUM_CPM => m_mediumCPM,
            _ => m_normalCPM,
        } ?? "";

    public PhasesAdId Trimmed() => new(m_highCPM?.Trim(), m_mediumCPM?.Trim(), m_normalCPM?.Trim());
}

/// <summary>The network back end's ad units.</summary>
public sealed record PlacementIds
{
    public PhasesAdId Banner { get; init; }
    public PhasesAdId Interstitial { get; init; }
    public string Rewarded { get; init; } = "";
    public string RewardedInterstitial { get; init; } = "";
    public string AppOpen { get; init; } = "";

    public PlacementIds Trimmed() =>
        new()
        {
            Banner = Banner.Trimmed(),
            Interstitial = Interstitial.Trimmed(),
            Rewarded = Rewarded.Trim(),
            RewardedInterstitial = RewardedInterstitial.Trim(),
            AppOpen = AppOpen.Trim(),
        };

    public string For(AdFormat format, AdPhase? phase) =>
        format switch
        {
            AdFormat.INTERSTITIAL => Interstitial.For(phase),
            AdFormat.REWARDED => Rewarded,
            AdFormat.REWARDED_INTERSTITIAL => RewardedInterstitial,
            AdFormat.APP_OPEN_AD => AppOpen,
            _ => Banner.For(phase),
        };
}

/// <summary>What an app sets on the facade. With no format switched on it shows no ads.</summary>
public sealed record AdsSettings
{
    public bool EnableDebugger { get; init; }

    /// <summary>The network back end asks for its provider's sample units.</summary>
    public bool TestAds { get; init; }
    public bool AvoidNoAdsPhaseForTest { get; init; }
    public bool TagForChildDirectedTreatment { get; init; }

    public bool UseBanner { get; init; }
    public bool UseInterstitial { get; init; }
    public bool UseRewarded { get; init; }
    public bool UseRewardedInterstitial { get; init; }
    public bool UseAppOpenAd { get; init; }

    /// <summary>The least seconds between two requests of one format.</summary>
    public float TimeBetweenAdRequests { get; init; } = 5;

    /// <summary>The curtain asks for an app-open ad on every N-th launch; 0 is never and -1 always.</summary>
    public int AppOpenAdFrequency { get; init; } = 2;

    public BannerPosition NetworkBannerPosition { get; init; } = BannerPosition.BOTTOM;
    public BannerSize NetworkBannerSize { get; init; } = BannerSize.ADAPTIVE;
    public PlacementIds NetworkIds { get; init; } = new();

    public string MediationAppKey { get; init; } = "";
    public MediationBannerPosition MediationBannerPosition { get; init; } = MediationBannerPosition.BOTTOM;
    public MediationBannerSize MediationBannerSize { get; init; } = MediationBannerSize.SMART;
}

/// <summary>What the facade's back ends and its freeze tracker stand on.</summary>
public sealed record AdProviders(
    INetworkSdk Network,
    IConsentSdk Consent,
    IMediationSdk Mediation,
    IFreezeWatcher? FreezeWatcher
);
