namespace Vornakit;

/// <summary>The price phases that a device passes through as its play time adds up.</summary>
public enum AdPhase
{
    NO_ADS,
    HIGH_CPM,
    MEDIUM_CPM,
    NORMAL_CPM,
}

public enum AdNetwork
{
    NETWORK,
    MEDIATION,
}

public enum Region
{
    RUSSIA,
    NON_RUSSIA,
}

public enum BannerType
{
    NONE,
    NORMAL,
    COLLAPSIBLE,
}

public enum AdFormat
{
    BANNER,
    INTERSTITIAL,
    REWARDED,
    REWARDED_INTERSTITIAL,
    APP_OPEN_AD,
}

public enum AdLogContext
{
    GENERAL,
    BANNER,
    INTERSTITIAL,
    REWARDED,
    REWARDED_INTERSTITIAL,
    APP_OPEN_AD,
}
