/*
 * Runs the settings panel: it flips the sound, steps through the languages and closes the panel.
 * AudioManager and ZQT_GameManager hold the state, and OnEnable reads it afresh whenever the panel
 * comes up, so both must exist by then. A language step goes to the manager, the preferences, the
 * panel's own label and the parents' texts.
 */
using TextsParental;
using HubLanguage = Texts.LanguageCode;
using ParentsLanguage = TextsParental.LanguageCode;

namespace Playroom.Hub;

/// <summary>The settings panel: the sound switch, the language and the studio's links.</summary>
public sealed class SettingsController : LinkPanel
{
    /// <summary>Each language's own name for itself, in the order of the language codes.</summary>
    static readonly string[] langNames = ["English", "Español", "Français", "Português", "Italiano", "Русский"];

    public required Node audioOnButton;
    public required Node audioOffButton;
    public required Label textLang;

    int currentLang;

    static ZQT_GameManager Manager => ZQT_GameManager.Instance!;

    public void AudioOnOFF()
    {
        AudioManager.Instance.ToggleVolume();
        ShowSwitch();
    }

    public void NextLang() => StepLanguage(1);

    public void PrevLang() => StepLanguage(-1);

    /// <summary>The parents' area has no Russian, and shows English in its place.</summary>
    public void SetParentalLanguage(int languagueId)
    {
        // Both enums number their shared languages alike, so the cast keeps the language. Russian
        // is 5, which the parents' enum lacks, and becomes EN.
        var language = (ParentsLanguage)languagueId;
        GameTextsContainerParental.Instance?.language_ = Enum.IsDefined(language) ? language : ParentsLanguage.EN;
        Stage.Preferences.SetString(ZQT_GameManager.PP_language, Manager.language_.ToString());
    }

    public void CloseSettings() => Node.Get<Animator>()!.SetTrigger("close");

    public void YoutubeLink() => Links.Open(Links.Current.URL_YOUTUBE);

    protected override void OnEnable()
    {
        ShowSwitch();
        currentLang = (int)Manager.language_;
        textLang.Text = langNames[currentLang];
    }

    /// <summary>It acts only on input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (Stage.Input.BackPressed)
            CloseSettings();
    }

    void ShowSwitch()
    {
        audioOnButton.Active = AudioManager.Instance.volume_;
        audioOffButton.Active = !AudioManager.Instance.volume_;
    }

    void StepLanguage(int step)
    {
        var count = EnumUtil.GetValues<HubLanguage>().Count;
        // Adding count keeps the sum from going negative: from English, 0 - 1 + 6 gives 5,
        // Russian, and from Russian, 5 + 1 + 6 wraps to 0.
        currentLang = (currentLang + step + count) % count;
        // The manager is set first, because SetParentalLanguage stores the language that it reads
        // back from there.
        Manager.language_ = (HubLanguage)currentLang;
        Stage.Preferences.SetInt(ZQT_GameManager.PP_Lang, currentLang);
        textLang.Text = langNames[currentLang];
        SetParentalLanguage(currentLang);
    }
}
