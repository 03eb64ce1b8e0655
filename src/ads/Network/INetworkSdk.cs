namespace Vornakit;

public enum BannerPosition
{
    TOP,
    BOTTOM,
    TOP_LEFT,
    TOP_RIGHT,
    BOTTOM_LEFT,
    BOTTOM_RIGHT,
    CENTER,
}

/// <summary>The banner size that the app sets.</summary>
public enum BannerSize
{
    STANDARD,
    ADAPTIVE,
}

/// <summary>The banner size that the provider is asked for.</summary>
public enum BannerShape
{
    Standard,
    Leaderboard,
    FullWidthAdaptive,
}

/// <param name="Micros">Millionths of the currency's unit.</param>
public readonly record struct AdValue(long Micros, string Currency);

/// <param name="MaxContentRating">Null for no ceiling.</param>
public sealed record RequestConfiguration(bool ChildDirected, string? MaxContentRating);

public sealed record AdRequest(IReadOnlyDictionary<string, string>? Extras);

public enum AdEventKind
{
    /// <summary>Banners only: a full-screen load answers through its callback.</summary>
    Loaded,
    FailedToLoad,
    Opened,
    FailedToShow,
    Impression,
    Paid,
    Clicked,
    RewardEarned,
    Closed,
}

public readonly record struct AdEvent(AdEventKind Kind, AdError? Error = null, AdValue Value = default);

public interface INetworkAd
{
    event Action<AdEvent> Happened;

    /// <summary>The adapter that served the ad.</summary>
    string AdapterName { get; }

    void Show();
    void Destroy();
}

public interface IFullScreenAd : INetworkAd
{
    bool CanShow { get; }
}

public interface IBannerView : INetworkAd
{
    void Load(AdRequest request);
}

/// <summary>An ad network. It may call back on any thread, and answers every load, also a destroyed banner's.</summary>
public interface INetworkSdk
{
    string Version { get; }

    string TestUnitId(AdFormat format);
    void Start(RequestConfiguration configuration, Action completed);

    /// <param name="answer">Gets an ad, or else an error.</param>
    void Load(AdFormat format, string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> answer);
    IBannerView CreateBanner(string unitId, BannerShape shape, BannerPosition position);
}
