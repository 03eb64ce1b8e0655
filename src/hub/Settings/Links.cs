namespace Playroom.Hub;

/// <summary>The addresses that the hub opens. They come from the settings file; docs/settings.md describes each.</summary>
public sealed record Links
{
    public string ApplicationId { get; init; } = "";

    /// <summary>The app's page in the store, up to the application identifier.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The same page on the web, for when the in-app review does not come up.</summary>
    public string androidRateUrl { get; init; } = "";
    public string URL_MORE_Android { get; init; } = "";
    public string URL_TWITTER { get; init; } = "";
    public string URL_FACEBOOK { get; init; } = "";
    public string URL_INSTAGRAM { get; init; } = "";
    public string URL_TIKTOK { get; init; } = "";
    public string URL_YOUTUBE { get; init; } = "";
    public string URL_PLIMSA { get; init; } = "";
    public string PrivacyPolicy { get; init; } = "";

    public static Links Current => Stage.Current.Shared<Links>();

    internal static void Open(string address)
    {
        if (address != "")
            Stage.Current.Device.OpenLink(address);
    }

    internal static void OpenStorePage() => Open(Current.StorePage + Current.ApplicationId);
}

/// <summary>The link buttons that the settings and the parents' area have in common.</summary>
public abstract class LinkPanel : Behaviour
{
    public void RateApp() => Links.OpenStorePage();

    public void MoreGames() => Links.Open(Links.Current.URL_MORE_Android);

    public void OpenTwitter() => Links.Open(Links.Current.URL_TWITTER);

    public void OpenInstagram() => Links.Open(Links.Current.URL_INSTAGRAM);

    public void OpenTikTok() => Links.Open(Links.Current.URL_TIKTOK);

    public void OpenFacebook() => Links.Open(Links.Current.URL_FACEBOOK);

    public void OpenPlimsa() => Links.Open(Links.Current.URL_PLIMSA);

    public void OpenPrivacy() => Links.Open(Links.Current.PrivacyPolicy);

    public void Disable() => Node.Active = false;
}
