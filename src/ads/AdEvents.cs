namespace Vornakit;

/// <summary>The events that both back ends raise and the facade raises again. They last for the run.</summary>
public abstract class AdEvents
{
    public Signal OnSDKInitialized { get; } = new();
    public Signal<string, AdLogContext> OnLogSent { get; } = new();
    public Signal OnBannerLoaded { get; } = new();
    public Signal OnBannerFailedToLoad { get; } = new();
    public Signal OnBannerShown { get; } = new();
    public Signal OnBannerClicked { get; } = new();
    public Signal OnInterstitialLoaded { get; } = new();
    public Signal OnInterstitialClosed { get; } = new();
    public Signal OnInterstitialClicked { get; } = new();
    public Signal OnRewardEarned { get; } = new();
    public Signal OnRewardedLoaded { get; } = new();
    public Signal OnRewardedClicked { get; } = new();

    /// <summary>A format became ready (true) or stopped being ready.</summary>
    public Signal<AdFormat, bool> OnAdStateChanged { get; } = new();
    public Signal<AdFormat, Metrics> OnMetricsUpdated { get; } = new();
}

/// <summary>Adds the events of the features that only the network back end has.</summary>
public abstract class NetworkFeatureEvents : AdEvents
{
    public Signal OnConsentFormModificationReady { get; } = new();
    public Signal OnRewardedInterstitialLoaded { get; } = new();
    public Signal OnRewardedInterstitialClicked { get; } = new();
    public Signal OnAppOpenAdLoaded { get; } = new();
    public Signal OnAppOpenAdClosed { get; } = new();
    public Signal OnAppOpenAdClicked { get; } = new();
}

public sealed class NetworkEvents : NetworkFeatureEvents
{
    /// <summary>A paid impression: its value, and the name of the adapter that served it.</summary>
    public Signal<AdValue, string> OnPaidEvent { get; } = new();
}

public sealed class MediationEvents : AdEvents
{
    public Signal<ImpressionData> OnImpressionDataReady { get; } = new();
}

public sealed class AdsManagerEvents : NetworkFeatureEvents
{
    public Signal<AdValue, string> OnPaidEvent_Network { get; } = new();
    public Signal<ImpressionData> OnPaidEvent_Mediation { get; } = new();
    public Signal<AdPhase?> OnAdPhaseChanged { get; } = new();
    public Signal<Region> OnRegionDetected { get; } = new();

    /// <summary>Without a value when the run has no back end.</summary>
    public Signal<AdNetwork?> OnAdNetworkSelected { get; } = new();
}
