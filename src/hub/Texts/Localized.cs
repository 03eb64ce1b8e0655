using Texts;

namespace Playroom.Hub;

/// <summary>Shorthands for the hub's texts. They work with or without the game manager.</summary>
public static class Localized
{
    public static LanguageCode Language => ZQT_GameManager.Instance?.language_ ?? StoredLanguage;

    /// <summary>The language last chosen, or else the device's.</summary>
    internal static LanguageCode StoredLanguage =>
        (LanguageCode)Stage.Current.Preferences.GetInt(ZQT_GameManager.PP_Lang, -1)
            is var stored
                and >= LanguageCode.EN
                and <= LanguageCode.RU
            ? stored
            : Texts.Texts.GetSystemLanguage();

    /// <summary>A code that the table lacks is logged as an error, so that any test which shows it fails.</summary>
    public static string Text(string code)
    {
        var table = GameTextsContainer.Instance!.texts_;
        if (!table.Has(code))
            Stage.Current.Log.Error($"resources/Texts.csv has no text \"{code}\".");
        return table.GetText(Language, code);
    }

    /// <summary>A label that follows the language. Given a size, its text wraps and shrinks to fit.</summary>
    public static Label Label(string code, float fontSize, Color color, Vector2 size = default) =>
        new("", fontSize, color) { Size = size, Behaviours = [new SetText(code)] };
}
