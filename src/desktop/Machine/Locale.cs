namespace Playroom.Desktop;

/// <summary>The user's language and country. The app runs without culture data, so it reads the codes itself.</summary>
/// <param name="Language">By its English name.</param>
sealed record Locale(string Language, string Country)
{
    /// <param name="variable">Reads the environment, which overrules the system's setting.</param>
    /// <param name="system">The system's setting, as in "pt_BR".</param>
    public static Locale Find(Func<string, string?> variable, string? system)
    {
        string?[] settings = [variable("LC_ALL"), variable("LC_MESSAGES"), variable("LANG"), system];
        var (language, country) = Split(settings.FirstOrDefault(setting => Split(setting).Language != ""));
        var preferred = Split(variable("LANGUAGE")?.Split(':')[0]).Language;
        return new(NameOf(preferred == "" ? language : preferred), country);
    }

    static (string Language, string Country) Split(string? code) =>
        code?.Split('.', '@')[0].Split('_', '-') is [{ Length: 2 or 3 } language, .. var rest]
            ? (language.ToLowerInvariant(), rest.FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant() ?? "")
            : ("", "");

    static string NameOf(string language) =>
        language switch
        {
            "en" or "" => "English",
            "es" => "Spanish",
            "fr" => "French",
            "pt" => "Portuguese",
            "it" => "Italian",
            "ru" => "Russian",
            _ => "Unknown",
        };
}
