/*
 * Loads a CSV text into one dictionary per language and answers lookups by language and code. The
 * constructor does all the writing and warns of repeated codes and missing cells. A lookup of an
 * unknown code returns a visible placeholder instead of failing.
 */
namespace Texts;

/// <summary>Texts by language and code. A text that a language lacks is taken from English.</summary>
public abstract class TextTable<TLanguage>
    where TLanguage : struct, Enum
{
    readonly Dictionary<TLanguage, Dictionary<string, string>> texts_ = Enum.GetValues<TLanguage>()
        .ToDictionary(language => language, _ => new Dictionary<string, string>());

    protected TextTable(string csvFile)
    {
        var log = Stage.Current.Log;
        foreach (var row in CSVReader.Read(csvFile))
        {
            var code = row["Code"];
            if (Has(code))
            {
                log.Warning($"The text \"{code}\" is repeated. Its first row stands.");
                continue;
            }
            foreach (var (language, texts) in texts_)
            {
                // Only an absent cell falls back to English. With the columns Code, EN and ES, the
                // row "a,Hi" gives ES "Hi", but "a,Hi," keeps ES empty, and GetText then returns
                // "NoTextFound".
                if (!row.TryGetValue(language.ToString(), out var text))
                    log.Warning($"The text \"{code}\" has no {language} cell. English takes its place.");
                texts[code] = text ?? row.GetValueOrDefault("EN", "");
            }
        }
    }

    public static string FormatText(string text) => text.Replace("<br>", "\r\n");

    /// <summary>The device's language. Russian is only ever chosen by hand.</summary>
    public static TLanguage GetSystemLanguage() =>
        Enum.Parse<TLanguage>(
            Stage.Current.Device.Language switch
            {
                var name when name.Contains("Spanish") => "ES",
                var name when name.Contains("French") => "FR",
                var name when name.Contains("Portuguese") => "PT",
                var name when name.Contains("Italian") => "IT",
                _ => "EN",
            }
        );

    /// <summary>
    /// One language is enough to ask, because the constructor enters each code for all languages at
    /// once.
    /// </summary>
    public bool Has(string textCode) => texts_[default].ContainsKey(textCode);

    public string GetText(TLanguage language, string textCode) =>
        !texts_[language].TryGetValue(textCode, out var text) ? $"{textCode} Key Not Found"
        : text == "" ? "NoTextFound"
        : text;
}
