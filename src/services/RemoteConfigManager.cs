/*
 * Gets remote values through an SDK and turns two of them into the picture and link that
 * RemoteButton shows. The chain starts when AnalyticsManager raises its event, so OnEnable must
 * have subscribed by then. Defaults are set, the fetch answers through the stage, and a routine
 * checks the addresses and downloads the picture. A failed fetch, a refused address or a failed
 * download leaves m_crossPromoInfoLoaded false, and the button keeps its defaults.
 */
namespace Playroom.Services;

public delegate void RemoteConfigReady();

/// <summary>Fetches the remote values once analytics is ready, and then the cross-promotion picture.</summary>
public sealed class RemoteConfigManager(IRemoteConfigSdk sdk) : Behaviour
{
    /// <summary>The remote keys of one platform's cross-promotion.</summary>
    sealed record CrossPromoData(string m_link, string m_image);

    sealed class Listeners
    {
        public RemoteConfigReady? Ready;
    }

    /// <summary>
    /// Given to the SDK as the default of each key, so a key without a remote value reads as this
    /// text and can be told from a real one.
    /// </summary>
    const string NotSet = "DEFAULT";

    static readonly CrossPromoData m_crossPromo_Android = new("cross_promo_url_android", "cross_promo_img_android");
    static readonly CrossPromoData m_crossPromo_iOS = new("cross_promo_url_ios", "cross_promo_img_ios");

    public static RemoteConfigManager? Instance => Stage.Current.Instance<RemoteConfigManager>();

    /// <summary>The cross-promotion's remote picture and link are in.</summary>
    public static event RemoteConfigReady OnRemoteConfigReady
    {
        add => Stage.Current.Shared<Listeners>().Ready += value;
        remove => Stage.Current.Shared<Listeners>().Ready -= value;
    }

    public Picture? m_defaultCrossPromoImage_Android { get; init; }
    public string m_defaultCrossPromoLink_Android { get; init; } = "";
    public PictureDownloader Downloader { get; init; } = new();

    public bool m_crossPromoInfoLoaded { get; private set; }
    public Picture? m_crossPromoSprite { get; private set; }
    public string m_cross_promo_linkURL { get; private set; } = "";

    public string GetText(string key) => sdk.GetText(key);

    protected override void OnCreate()
    {
        if (Instance != null)
            Remove();
        else
            Stage.Register(this);
    }

    protected override void OnEnable() => AnalyticsManager.OnAnalyticsInitialized += IniciarRemoteConfig;

    protected override void OnDisable() => AnalyticsManager.OnAnalyticsInitialized -= IniciarRemoteConfig;

    void IniciarRemoteConfig()
    {
        Stage.Log.Info("initRemote");
        string[] keys =
        [
            m_crossPromo_Android.m_link,
            m_crossPromo_Android.m_image,
            m_crossPromo_iOS.m_link,
            m_crossPromo_iOS.m_image,
        ];
        sdk.SetDefaults(keys.ToDictionary(key => key, _ => NotSet));
        sdk.FetchAndActivate(succeeded => Stage.Post(() => FetchComplete(succeeded)));
    }

    void FetchComplete(bool succeeded)
    {
        if (!succeeded)
            return;
        AnalyticsManager.Instance?.isRemoteReady_ = true;
        StartRoutine(CargarRemoteConfigCross());
    }

    /// <summary>Loads the cross-promotion. Its addresses are outside input, so only web addresses are taken.</summary>
    IEnumerable<Wait> CargarRemoteConfigCross()
    {
        var image = GetText(m_crossPromo_Android.m_image);
        if (image == NotSet)
            yield break;
        // A link still at DEFAULT is refused here, since that text is no absolute address. So an
        // image without a link ends with a warning, while a missing image has already ended
        // quietly above.
        if (WebAddress(image) is not { } address || WebAddress(GetText(m_crossPromo_Android.m_link)) is not { } link)
        {
            KeepDefaults("its picture and its link must be http or https addresses");
            yield break;
        }

        var download = Task.Run(() => Downloader.Download(address));
        // Polling the task lets the main loop go on during the download.
        yield return Wait.Until(() => download.IsCompleted);
        if (!download.IsCompletedSuccessfully)
        {
            // A timeout cancels the task, which then carries no exception, hence the fallback
            // text. Other failures arrive wrapped, with the cause as InnerException.
            KeepDefaults(download.Exception?.InnerException?.Message ?? "the download took too long");
            yield break;
        }
        (m_crossPromoSprite, m_cross_promo_linkURL, m_crossPromoInfoLoaded) = (download.Result, link.AbsoluteUri, true);
        // Raised after the three properties are set, because GetRemoteInfo reads them during this
        // call. A button enabled later goes by the flag instead.
        Stage.Shared<Listeners>().Ready?.Invoke();
    }

    void KeepDefaults(string reason) => Stage.Log.Warning($"The cross-promotion keeps its defaults: {reason}");

    /// <summary>
    /// Empty text, a relative path or an ftp address gives null. Uri lowercases the scheme, so
    /// HTTPS passes as https.
    /// </summary>
    static Uri? WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
