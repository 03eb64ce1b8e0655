namespace Vornakit;

public enum MediationBannerPosition
{
    TOP = 1,
    BOTTOM = 2,
}

public enum MediationBannerSize
{
    BANNER,
    LARGE,
    RECTANGLE,
    SMART,
}

public enum MediationEvent
{
    /// <summary>For a rewarded ad: one has become available.</summary>
    Loaded,

    /// <summary>For a rewarded ad: none is available.</summary>
    LoadFailed,

    /// <summary>For a banner: it has presented a screen of its own.</summary>
    Opened,
    ShowSucceeded,
    ShowFailed,
    Clicked,
    Rewarded,
    LeftApplication,

    /// <summary>For a banner: its own screen was dismissed.</summary>
    Closed,
}

public sealed record ImpressionData(
    double? Revenue,
    string InstanceId,
    string InstanceName,
    string AuctionId,
    string AdNetwork,
    string Placement,
    string AdUnit
);

/// <summary>
/// An ad mediator. It calls back on the main thread, loads rewarded ads unasked, and shows a banner as soon as it
/// has loaded.
/// </summary>
public interface IMediationSdk
{
    event Action<AdFormat, MediationEvent, AdError?> Happened;
    event Action<ImpressionData> ImpressionDataReady;

    string PluginVersion { get; }
    string EngineVersion { get; }

    void SetMetadata(string key, string value);
    void ValidateIntegration();
    void Start(string appKey, Action completed);
    void SetPaused(bool paused);

    void LoadInterstitial();
    bool IsReady(AdFormat format);
    void Show(AdFormat format);

    void LoadBanner(MediationBannerSize size, MediationBannerPosition position);
    void DestroyBanner();
}
