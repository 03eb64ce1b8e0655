/*
 * Runs the consent flow and keeps the form ready for reopening. UpdateConsentInfo leads to
 * LoadConsentForm, and OnLoadConsentForm then either shows a required form or initializes the ads.
 * Each form dismissed without an error is replaced by loading another, which passes through
 * OnLoadConsentForm again. An error ends the current run and drops the held form.
 */
namespace Vornakit;

public sealed partial class NetworkAdsSystem
{
    IConsentForm? _consentForm;
    bool _isConsentFormModificationReady;

    public bool IsConsentFormModificationReady() => _isConsentFormModificationReady;

    /// <summary>Starts the consent flow. The start-up does not run it.</summary>
    public void UpdateConsentInfo()
    {
        Log("Updating consent info...");
        consent.Update(Settings.TagForChildDirectedTreatment, OnConsentInfoUpdated);
    }

    /// <summary>Opens the form again, so that a parent can change the answer.</summary>
    public void ShowConsentForm()
    {
        if (_consentForm != null)
            _consentForm.Show(OnForcedShowForm);
        else
            LoadConsentForm(byUser: true);
    }

    void OnConsentInfoUpdated(AdError? error)
    {
        if (ConsentFailed("updating consent info", error))
            return;
        Log("Consent info updated");
        if (!consent.IsFormAvailable)
            return;
        Log("Consent form available. Loading consent form...");
        LoadConsentForm(byUser: false);
    }

    /// <summary>
    /// With byUser the loaded form is shown whatever the consent status; without it the status
    /// decides.
    /// </summary>
    void LoadConsentForm(bool byUser) =>
        consent.LoadForm(
            (form, error) =>
            {
                if (ConsentFailed("loading consent form", error))
                    return;
                Log("Consent form loaded");
                _consentForm = form;
                if (byUser)
                    OnLoadConsentFormByUser();
                else
                    OnLoadConsentForm();
            }
        );

    void OnLoadConsentFormByUser() => _consentForm?.Show(OnForcedShowForm);

    void OnLoadConsentForm()
    {
        if (consent.Status == ConsentStatus.Required)
        {
            Log("Consent required. Showing consent form...");
            // Returns without initializing. After the form is dismissed a new one is loaded, and
            // that second pass initializes the ads if the status is no longer Required.
            _consentForm?.Show(OnShowForm);
            return;
        }
        Log($"Consent: {consent.Status}");
        if (consent.Status == ConsentStatus.Obtained)
            AllowConsentModification();
        // Reloads after each dismissal come through here too, so the ads are initialized only
        // while the SDK is not yet running.
        if (!m_isSDKInitialized)
            Initialize();
    }

    void OnShowForm(AdError? error)
    {
        if (error == null)
            AllowConsentModification();
        OnForcedShowForm(error);
    }

    /// <summary>A form shows once, so a fresh one is loaded for the next time.</summary>
    void OnForcedShowForm(AdError? error)
    {
        if (!ConsentFailed("showing consent form", error))
            LoadConsentForm(byUser: false);
    }

    void AllowConsentModification()
    {
        _isConsentFormModificationReady = true;
        Events.OnConsentFormModificationReady.Raise();
    }

    /// <summary>
    /// Returns true on an error and clears the form, so that the next ShowConsentForm loads a new
    /// one instead of showing the old.
    /// </summary>
    bool ConsentFailed(string doing, AdError? error)
    {
        if (error == null)
            return false;
        _consentForm = null;
        Log($"Error {doing}. Error code: {error.Code}. Error msg:{error.Message}");
        return true;
    }
}
