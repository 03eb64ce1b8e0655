/*
 * Connects the chosen back end's signals to the facade's through Hook, which adds a listener and
 * also appends its removal to unhook. RegisterToEvents therefore needs the back end to be selected
 * already, while UnregisterFromEvents needs no knowledge of it and works after or before a change.
 */
namespace Vornakit;

// Raises the back end's events again as the facade's own, so that listeners never depend on which one was chosen.
public sealed partial class AdsManager
{
    Action? unhook;

    void RegisterToEvents()
    {
        var own = Events;
        AdEvents from = Network != null ? NetworkAdsSystem.Events : MediationAdsSystem.Events;
        Hook(from.OnSDKInitialized, RelaySDKInitialized);
        Hook(from.OnLogSent, (text, context) => Log(text, context, showEngineLog: true));
        // The callback is looked up when the reward arrives, not when the hook is made, so the one
        // given to the latest ShowRewarded counts. With a callback the facade's own event is not
        // raised.
        Hook(from.OnRewardEarned, () => (m_rewardedCallback ?? own.OnRewardEarned.Raise)());
        Hook(from.OnBannerLoaded, own.OnBannerLoaded.Raise);
        Hook(from.OnBannerFailedToLoad, own.OnBannerFailedToLoad.Raise);
        Hook(from.OnBannerShown, own.OnBannerShown.Raise);
        Hook(from.OnBannerClicked, own.OnBannerClicked.Raise);
        Hook(from.OnInterstitialLoaded, own.OnInterstitialLoaded.Raise);
        Hook(from.OnInterstitialClosed, own.OnInterstitialClosed.Raise);
        Hook(from.OnInterstitialClicked, own.OnInterstitialClicked.Raise);
        Hook(from.OnRewardedLoaded, own.OnRewardedLoaded.Raise);
        Hook(from.OnRewardedClicked, own.OnRewardedClicked.Raise);
        Hook(from.OnAdStateChanged, own.OnAdStateChanged.Raise);
        Hook(from.OnMetricsUpdated, own.OnMetricsUpdated.Raise);
        if (from is MediationEvents mediation)
            Hook(mediation.OnImpressionDataReady, own.OnPaidEvent_Mediation.Raise);
        if (from is not NetworkEvents network)
            return;
        Hook(network.OnConsentFormModificationReady, own.OnConsentFormModificationReady.Raise);
        Hook(network.OnRewardedInterstitialLoaded, own.OnRewardedInterstitialLoaded.Raise);
        Hook(network.OnRewardedInterstitialClicked, own.OnRewardedInterstitialClicked.Raise);
        Hook(network.OnAppOpenAdLoaded, own.OnAppOpenAdLoaded.Raise);
        Hook(network.OnAppOpenAdClosed, own.OnAppOpenAdClosed.Raise);
        Hook(network.OnAppOpenAdClicked, own.OnAppOpenAdClicked.Raise);
        Hook(network.OnPaidEvent, own.OnPaidEvent_Network.Raise);
    }

    void UnregisterFromEvents()
    {
        unhook?.Invoke();
        // Clearing the chain makes a second call harmless and keeps old removals out of the next
        // registration.
        unhook = null;
    }

    void Hook<TListener>(SignalBase<TListener> signal, TListener listener)
        where TListener : Delegate
    {
        signal.Add(listener);
        // The closure holds the very delegate that was added, so lambdas can be removed as well.
        unhook += () => signal.Remove(listener);
    }

    void RelaySDKInitialized()
    {
        Events.OnSDKInitialized.Raise();
        // The back end refuses banners before its SDK is ready, so a wish made earlier is repeated
        // here.
        ShowWishedBanner();
    }
}
