/*
 * Requests, holds and shows the full-screen ads, with one Slot of state per format. OnUpdate asks
 * NeedsAd and calls a request method, which checks for refusals and hands over to Request; the
 * answer arrives at OnLoadResult, which fills the slot and subscribes to the ad. Show starts the
 * held ad, and OnAdEvent follows it until OnClosed makes the next request due. Interstitial and
 * app-open ad share m_currentRequest with the banner, while each rewarded kind has its own pending
 * flag.
 */
using static Vornakit.AdFormat;

namespace Vornakit;

// The four full-screen formats: each is requested, held, shown and requested again through a slot of its own.
public sealed partial class NetworkAdsSystem
{
    sealed class Slot(AdFormat format, Signal loaded, Signal clicked)
    {
        public readonly AdFormat Format = format;
        public readonly Signal Loaded = loaded;
        public readonly Signal Clicked = clicked;
        public IFullScreenAd? Ad;
        /// <summary>
        /// On the scale of Now. Initialize and OnClosed set it one spacing back to make the next
        /// request due.
        /// </summary>
        public float LastRequested;

        /// <summary>A load is pending. Only the rewarded kinds keep this themselves.</summary>
        public bool Requested;

        /// <summary>A show has begun, and has not closed, failed or paid out.</summary>
        public bool Showing;

        public bool IsRewarded => Format is REWARDED or REWARDED_INTERSTITIAL;

        public void DestroyAd()
        {
            Ad?.Destroy();
            Ad = null;
        }
    }

    /// <summary>
    /// An app-open ad loaded at 08:00 counts as loaded until just before 12:00; from then on
    /// IsLoaded is false and a new one may be requested.
    /// </summary>
    static readonly TimeSpan AppOpenAdLife = TimeSpan.FromHours(4);

    /// <summary>
    /// The signals are read from Events while the object is being built, so a current Stage must
    /// exist by then.
    /// </summary>
    readonly Slot interstitial = new(INTERSTITIAL, Events.OnInterstitialLoaded, Events.OnInterstitialClicked);
    readonly Slot rewarded = new(REWARDED, Events.OnRewardedLoaded, Events.OnRewardedClicked);
    readonly Slot rewardedInterstitial = new(
        REWARDED_INTERSTITIAL,
        Events.OnRewardedInterstitialLoaded,
        Events.OnRewardedInterstitialClicked
    );
    readonly Slot appOpen = new(APP_OPEN_AD, Events.OnAppOpenAdLoaded, Events.OnAppOpenAdClicked);
    DateTime m_appOpenAdLoadTime;

    /// <summary>The app-open ad has opened and not closed.</summary>
    bool m_isShowingAppOpenAd;

    /// <summary>
    /// Built on first use, because an initializer cannot refer to the other instance fields. SlotOf
    /// indexes this array, so its order must match the order of the formats in AdFormat.
    /// </summary>
    Slot[] Slots => field ??= [interstitial, rewarded, rewardedInterstitial, appOpen];

    public bool IsRewardedInterstitialAdLoaded() => IsLoaded(REWARDED_INTERSTITIAL);

    public bool IsAppOpenAdLoaded() => IsLoaded(APP_OPEN_AD);

    public bool IsAppOpenAdShowing() => appOpen.Showing;

    public void RequestInterstitial()
    {
        if (
            RefusedInterstitialRequest()
            || Refused(INTERSTITIAL, IsPending(interstitial), "Interstitial already requested and waiting for response")
        )
            return;
        Request(interstitial, "Requesting interstitial...");
    }

    public void RequestAppOpenAd()
    {
        if (
            Refused(APP_OPEN_AD, !Settings.UseAppOpenAd, "OpenAppAd is not enabled. Request AppOpenAd cancelled")
            || Refused(APP_OPEN_AD, IsAppOpenAdLoaded(), "OpenAppAd already loaded. Request AppOpenAd cancelled")
            || Refused(APP_OPEN_AD, IsPending(appOpen), "AppOpenAd already requested and waiting for response")
        )
            return;
        Request(appOpen, "Requesting App Open Ad...");
    }

    public void RequestRewardedAd() => RequestRewardedKind(rewarded, "rewarded");

    public void RequestRewardedInterstitialAd() => RequestRewardedKind(rewardedInterstitial, "rewarded interstitial");

    public void ShowRewardedInterstitial()
    {
        const AdFormat format = REWARDED_INTERSTITIAL;
        const string name = "Rewarded Interstitial ad";
        if (
            RefusedBeforeStart(format, "Show rewarded interstitial ad cancelled")
            || Refused(
                format,
                !IsUsingAdFormat(format),
                $"{name} is not enabled. Show rewarded interstitialad cancelled"
            )
            || Refused(format, !IsLoaded(format), $"{name} not loaded. Show rewarded interstitial ad cancelled")
        )
            return;
        Log($"{name} is loaded -> Showing rewarded interstitial ad...", format);
        Show(format);
    }

    public void ShowAppOpenAd()
    {
        const string cancelled = "Show AppOpenAd cancelled";
        if (
            Refused(APP_OPEN_AD, !Settings.UseAppOpenAd, $"AppOpenAd is not enabled. {cancelled}")
            || Refused(APP_OPEN_AD, m_isShowingAppOpenAd, $"AppOpenAd is already being shown. {cancelled}")
        )
            return;
        // Uses up the mark left by a click, another full-screen ad or SetAppPausedInternally: this
        // one call is refused and the next may show. It comes before the loaded check, so the mark
        // is cleared even when no ad is ready.
        if (Refused(APP_OPEN_AD, m_appPausedInternally, $"App paused internally/intentionally. {cancelled}"))
        {
            m_appPausedInternally = false;
            return;
        }
        if (Refused(APP_OPEN_AD, !IsAppOpenAdLoaded(), $"AppOpenAd ad not loaded. {cancelled}"))
            return;
        Ads.m_checkForAppOpenAdAtStartup = false;
        Log("AppOpenAd is loaded -> Showing AppOpenAd...", APP_OPEN_AD);
        Show(APP_OPEN_AD);
    }

    protected override bool IsLoaded(AdFormat format) =>
        SlotOf(format).Ad is { CanShow: true }
        && (format != APP_OPEN_AD || Stage.Device.UtcNow - m_appOpenAdLoadTime < AppOpenAdLife);

    protected override void Show(AdFormat format)
    {
        var slot = SlotOf(format);
        // A full-screen ad can pause the app, and the resume after it would bring up an app-open
        // ad on top. The mark makes ShowAppOpenAd skip that one.
        if (slot != appOpen)
            m_appPausedInternally = true;
        // Set before the ad is started, so that a failure reported during the call can still clear
        // it.
        slot.Showing = true;
        slot.Ad?.Show();
    }

    /// <summary>
    /// Takes the distance from INTERSTITIAL as the index: INTERSTITIAL itself gives 0, the first
    /// slot. A banner has no slot and must not be passed.
    /// </summary>
    Slot SlotOf(AdFormat format) => Slots[format - INTERSTITIAL];

    /// <summary>
    /// For interstitial and app-open ad a pending load of the other one, or of a banner, counts as
    /// well, so these three wait for each other.
    /// </summary>
    bool IsPending(Slot slot) => slot.IsRewarded ? slot.Requested : m_currentRequest != null;

    /// <summary>Seconds until <see cref="NeedsAd"/> may turn true by the clock alone.</summary>
    float DueIn(Slot slot) =>
        IsUsingAdFormat(slot.Format) && !IsPending(slot) && !IsLoaded(slot.Format) && !slot.Showing
            ? MathF.Max(0, slot.LastRequested + RequestSpacing - Now)
            : float.PositiveInfinity;

    /// <summary>
    /// Tests the same conditions as DueIn, so a change to one must be made in the other. The
    /// comparison is strict: at the exact moment DueIn reaches 0 this is still false.
    /// </summary>
    bool NeedsAd(Slot slot) =>
        IsUsingAdFormat(slot.Format)
        && RequestSpacing < Now - slot.LastRequested
        && !IsPending(slot)
        && !IsLoaded(slot.Format)
        && !slot.Showing;

    void RequestRewardedKind(Slot slot, string kind)
    {
        if (
            RefusedBeforeStart(slot.Format, $"Request {kind} ad cancelled")
            || Refused(slot.Format, !IsUsingAdFormat(slot.Format), $"Rewarded is not enabled. Request {kind} cancelled")
            || Refused(slot.Format, IsPending(slot), "Rewarded ad already requested and waiting for response")
        )
            return;
        Request(slot, $"Requesting {kind} ad...");
    }

    void Request(Slot slot, string line)
    {
        Log(line, slot.Format);
        slot.LastRequested = Now;
        // The old ad goes before the new load starts, so the slot is empty until OnLoadResult
        // fills it.
        slot.DestroyAd();
        if (slot == interstitial)
            Log($"{Ads.CurrentAdPhase}", INTERSTITIAL);
        sdk.Load(
            slot.Format,
            UnitId(slot.Format),
            RequestBuilder(false),
            (ad, error) => OnMainThread(() => OnLoadResult(slot, ad, error))
        );
        // The request is marked as pending after Load returns. This relies on the posted answer
        // running later; an answer handled inside the call would clear the mark too early and
        // leave it set.
        if (slot.IsRewarded)
            slot.Requested = true;
        else
            m_currentRequest = slot.Format;
    }

    void OnLoadResult(Slot slot, IFullScreenAd? ad, AdError? error)
    {
        // Released before the result is examined, so a failed load frees the request too. The
        // retry comes from OnUpdate after the spacing.
        slot.Requested = false;
        ReleaseRequest(slot.Format);
        if (ad == null || error != null)
        {
            LogFailure(slot.Format, "OnFailedToLoadEvent", error?.ToString());
            Events.OnAdStateChanged.Raise(slot.Format, false);
            return;
        }
        // Stored before the signals are raised, so that listeners find the ad in its slot.
        slot.Ad = ad;
        if (slot == appOpen)
            m_appOpenAdLoadTime = Stage.Device.UtcNow;
        ad.Happened += happening => OnMainThread(() => OnAdEvent(slot, happening));
        LogEvent(slot.Format, "OnLoadedEvent");
        Events.OnAdStateChanged.Raise(slot.Format, true);
        slot.Loaded.Raise();
    }

    void OnAdEvent(Slot slot, AdEvent happening)
    {
        switch (happening.Kind)
        {
            case AdEventKind.Opened:
                LogEvent(slot.Format, "OnOpeningEvent");
                // Showing is set when the show is asked for, this flag when the ad has really
                // opened. The |= keeps it when another format opens.
                m_isShowingAppOpenAd |= slot == appOpen;
                Events.OnAdStateChanged.Raise(slot.Format, false);
                break;
            case AdEventKind.FailedToShow:
                // LastRequested is left alone here, so unlike after a close the next request still
                // waits out its spacing.
                slot.Showing = false;
                LogFailure(slot.Format, "OnFailedToShowEvent", happening.Error?.ToString());
                break;
            case AdEventKind.Impression:
                LogEvent(slot.Format, "OnDidRecordImpressionEvent");
                break;
            case AdEventKind.Paid:
                OnPaid(slot.Format, happening.Value, slot.Ad);
                break;
            case AdEventKind.Clicked:
                OnClicked(slot.Format, slot.Clicked);
                break;
            case AdEventKind.RewardEarned:
                slot.Showing = false;
                LogEvent(slot.Format, "OnUserEarnedRewardEvent");
                Events.OnRewardEarned.Raise();
                break;
            case AdEventKind.Closed:
                OnClosed(slot);
                break;
        }
    }

    void OnClosed(Slot slot)
    {
        LogEvent(slot.Format, "OnClosedEvent");
        slot.Showing = false;
        slot.LastRequested = Now - RequestSpacing; // The next one may be requested at once.
        // A closed app-open ad leaves the slot at once and does not count as the last full-screen
        // ad. The other formats keep the closed ad until Request destroys it.
        if (slot == appOpen)
        {
            (slot.Ad, m_isShowingAppOpenAd) = (null, false);
            Events.OnAppOpenAdClosed.Raise();
            return;
        }
        m_lastTimeFullScreenAdShown = Now;
        if (slot == interstitial)
            Events.OnInterstitialClosed.Raise();
    }
}
