namespace Vornakit;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

public interface IConsentForm
{
    void Show(Action<AdError?> dismissed);
}

/// <summary>Asks for consent to ads and remembers the answer. It calls back on the main thread.</summary>
public interface IConsentSdk
{
    ConsentStatus Status { get; }
    bool IsFormAvailable { get; }

    void Update(bool underAgeOfConsent, Action<AdError?> done);

    /// <param name="answer">Gets a form, or else an error.</param>
    void LoadForm(Action<IConsentForm?, AdError?> answer);
}
