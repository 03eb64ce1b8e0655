namespace Vornakit;

/// <summary>An ad back end. It applies its own rules to each call, and logs a refusal instead of reporting it.</summary>
public interface IAdsSystem
{
    AdNetwork NetworkName { get; }

    void Initialize();
    bool IsSDKInitialized();

    /// <summary>The back end holds a wish for a banner, on screen or not.</summary>
    bool ShouldShowBanner();
    bool IsBannerShowing();

    /// <summary>As a fraction of the screen's height.</summary>
    float GetBannerHeight();
    void ShowBanner(bool collapsible);
    void HideBanner();
    void DestroyBanner();

    bool WillInterstitialBeShown();
    bool IsInterstitialAdLoaded();
    void ShowInterstitialAd();

    bool IsRewardedAdLoaded();
    void ShowRewarded();
}
