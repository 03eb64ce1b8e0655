/*
 * Sorts the words of a command line into scene names and option texts, and hands them to the dev
 * commands as typed settings. The constructor checks only that an option is known and has a value;
 * each property parses its text when it is read, through Read. So a malformed value is reported by
 * the first command that asks for it, and goes unnoticed if none does. Wrong words, values and
 * names all end in a UsageException.
 */
using System.Globalization;

namespace Playroom.Dev;

/// <summary>
/// Commands.Wins lets this one through, where other exceptions count as a lost level.
/// </summary>
sealed class UsageException(string message) : Exception(message);

/// <summary>A command's scene names and its <c>--name value</c> options.</summary>
sealed class Arguments
{
    static readonly string[] Known =
    [
        "--out",
        "--level",
        "--levels",
        "--lang",
        "--size",
        "--seed",
        "--minutes",
        "--pace",
    ];

    readonly Dictionary<string, string> options = [];
    readonly List<string> names = [];

    /// <summary>
    /// An option takes the next word whatever it looks like, so --seed -3 works, and a repeated
    /// option keeps its last value.
    /// </summary>
    public Arguments(string[] words)
    {
        for (var i = 0; i < words.Length; i++)
            if (!words[i].StartsWith("--"))
                names.Add(words[i]);
            else if (words[i] == "--every-level")
                EveryLevel = true;
            else if (Known.Contains(words[i]) && i + 1 < words.Length)
                options[words[i]] = words[++i];
            else
                throw new UsageException(
                    $"{words[i]} is no option, or lacks its value. Options: {string.Join(' ', Known)}"
                );
    }

    public bool EveryLevel { get; }
    public string? Out => options.GetValueOrDefault("--out");

    /// <summary>Zero-based. On the command line levels count from 1, as they do on the screen.</summary>
    public int? Level =>
        Read("--level", text => int.Parse(text) is > 0 and var number ? number - 1 : throw new FormatException());

    /// <summary>Zero-based, from <c>--levels N-M</c>, which counts from 1 and holds both ends.</summary>
    public (int First, int Last)? LevelRange =>
        Read(
            "--levels",
            text =>
                text.Split('-') is [var first, var last]
                && int.Parse(first) is > 0 and var from
                && int.Parse(last) is var to
                && to >= from
                    ? (from - 1, to - 1)
                    : throw new FormatException()
        );

    /// <summary>The player's reaction in seconds: how long after the board asks it acts.</summary>
    public float? Pace =>
        Read(
            "--pace",
            text =>
                float.Parse(text, CultureInfo.InvariantCulture) is > 0 and var pace ? pace : throw new FormatException()
        );
    public int? Seed => Read("--seed", int.Parse);
    public float? Minutes => Read("--minutes", text => float.Parse(text, CultureInfo.InvariantCulture));
    public Texts.LanguageCode? Language =>
        Read("--lang", text => Enum.Parse<Texts.LanguageCode>(text, ignoreCase: true));

    /// <summary>
    /// 720x960 gives (720, 960); a text without exactly one lower-case x is refused.
    /// </summary>
    public Vector2? Size =>
        Read(
            "--size",
            text =>
                text.Split('x') is [var w, var h]
                    ? new Vector2(int.Parse(w), int.Parse(h))
                    : throw new FormatException()
        );

    public bool NamesAny => names.Count > 0;

    public IReadOnlyList<Autoplayer> Players => Choose(Autoplayer.All, player => player.Scene);

    /// <summary>Those that were named, or all when none was.</summary>
    public IReadOnlyList<T> Choose<T>(IReadOnlyList<T> all, Func<T, string> nameOf)
    {
        if (names.Except(all.Select(nameOf)).FirstOrDefault() is { } unknown)
            throw new UsageException($"There is no \"{unknown}\". Choices: {string.Join(' ', all.Select(nameOf))}");
        // Keeps the order of all, not that of the command line, and naming a scene twice changes
        // nothing.
        return [.. all.Where(each => names.Count == 0 || names.Contains(nameOf(each)))];
    }

    /// <summary>
    /// The struct constraint makes T? a Nullable, so an absent option gives null, not zero, and
    /// callers can supply a default with ??.
    /// </summary>
    T? Read<T>(string option, Func<string, T> parse)
        where T : struct
    {
        try
        {
            return options.TryGetValue(option, out var text) ? parse(text) : null;
        }
        catch (Exception fault) when (fault is FormatException or ArgumentException or OverflowException)
        {
            // The lookup cannot fail here, since parse runs only on a text that was found.
            throw new UsageException($"{option} cannot be \"{options[option]}\".");
        }
    }
}
