/*
 * Shows a button once the consent form can be reopened: it checks on creation, and otherwise waits
 * for the signal and then stops listening.
 */
namespace Vornakit;

/// <summary>The privacy-options button. It stays hidden until the consent form can be opened again.</summary>
public sealed class ModifyConsentButton(Node buttonObject) : Behaviour
{
    public void ButtonClick() => AdsManager.Instance?.ShowConsentForm();

    protected override void OnCreate()
    {
        buttonObject.Active = AdsManager.Instance?.IsConsentFormModificationReady() ?? false;
        if (!buttonObject.Active)
            AdsManager.Events.OnConsentFormModificationReady.Add(OnConsentFormModificationReady);
    }

    /// <summary>
    /// Covers a button destroyed before the signal came, whose handler would otherwise stay
    /// registered.
    /// </summary>
    protected override void OnDestroy() => StopListening();

    void OnConsentFormModificationReady()
    {
        buttonObject.Active = true;
        StopListening();
    }

    void StopListening() => AdsManager.Events.OnConsentFormModificationReady.Remove(OnConsentFormModificationReady);
}
