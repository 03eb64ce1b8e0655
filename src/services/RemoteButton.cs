/*
 * Shows a picture and opens a link, both taken from RemoteConfigManager. When enabled it uses the
 * remote pair if that has loaded; otherwise it shows the defaults and subscribes, and
 * GetRemoteInfo swaps both when the event comes.
 */
namespace Playroom.Services;

/// <summary>The cross-promotion button: the default picture and link, until the remote ones arrive.</summary>
public sealed class RemoteButton(Image img) : Behaviour
{
    string link = "";

    public void PressButton()
    {
        if (link != "")
            Stage.Device.OpenLink(link);
    }

    protected override void OnEnable()
    {
        if (RemoteConfigManager.Instance is not { } remote)
            return;
        if (remote.m_crossPromoInfoLoaded)
        {
            GetRemoteInfo();
            return;
        }
        (img.Picture, link) = (remote.m_defaultCrossPromoImage_Android, remote.m_defaultCrossPromoLink_Android);
        RemoteConfigManager.OnRemoteConfigReady += GetRemoteInfo;
    }

    /// <summary>
    /// Also runs when OnEnable did not subscribe; removing an absent handler does nothing.
    /// </summary>
    protected override void OnDisable() => RemoteConfigManager.OnRemoteConfigReady -= GetRemoteInfo;

    void GetRemoteInfo()
    {
        if (RemoteConfigManager.Instance is { } remote)
            (img.Picture, link) = (remote.m_crossPromoSprite, remote.m_cross_promo_linkURL);
    }
}
