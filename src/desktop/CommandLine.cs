/*
 * Turns the program's arguments into an immutable CommandLine record, or throws a UsageException
 * carrying the text to print beside the error. Parse takes words off a queue: an option that needs
 * a value pulls it through the local function Value, and a copy of the record with one property
 * changed replaces the last, so a repeated option keeps its final value.
 */
using System.Globalization;

namespace Playroom.Desktop;

sealed class UsageException(string message, string choices = CommandLine.Usage) : Exception(message)
{
    /// <summary>
    /// What the user could have typed: the usage text by default, the scene list when a scene name
    /// is unknown.
    /// </summary>
    public string Choices { get; } = choices;
}

sealed record CommandLine
{
    public const string Usage = """
        Options:
          --scene NAME   start one scene alone, without the hub; no progress is saved
          --level N      with --scene: the level to play, counted from 1
          --data DIR     keep the preferences and the log in DIR
          --size WxH     the size of the window, as in 720x960
          --seed N       make chance repeat from run to run
          --help         show this text and the scenes
        If the picture looks wrong, set PLAYROOM_DRAWING=cpu in the environment to draw on the CPU.
        """;

    const int SmallestSide = 120;
    const int LargestSide = 8192;

    public string? Scene { get; init; }
    public int Level { get; init; } = 1;
    public string? DataFolder { get; init; }
    public (int Width, int Height)? Size { get; init; }
    public int? Seed { get; init; }
    public bool WantsHelp { get; init; }

    /// <param name="scenes">Asked only when a scene is named, since finding them takes time.</param>
    /// <exception cref="UsageException"/>
    public static CommandLine Parse(string[] args, Func<IEnumerable<string>> scenes)
    {
        var line = new CommandLine();
        var rest = new Queue<string>(args);
        while (rest.TryDequeue(out var option))
        {
            line = option switch
            {
                "--scene" => line with { Scene = KnownScene(Value(), scenes()) },
                "--level" => line with
                {
                    Level = Number(Value()) is int level and > 0 ? level : throw Needs("a number from 1 up"),
                },
                "--data" => line with { DataFolder = Value() },
                "--size" => line with
                {
                    Size = ParseSize(Value()) ?? throw Needs($"WxH, each from {SmallestSide} to {LargestSide}"),
                },
                "--seed" => line with { Seed = Number(Value()) ?? throw Needs("a whole number") },
                "--help" or "-h" => line with { WantsHelp = true },
                _ => throw new UsageException($"There is no option \"{option}\"."),
            };

            // A following option is not taken as a value: "--scene --seed" reports that --scene
            // needs a value. A single dash is let through, so "--seed -5" gives -5, while "--level
            // -5" fails the test for a number above 0.
            string Value() =>
                rest.TryDequeue(out var value) && value != "" && !value.StartsWith("--")
                    ? value
                    : throw Needs("a value");

            UsageException Needs(string what) => new($"{option} needs {what}.");
        }
        // Asks args, since Level is 1 both by default and after "--level 1". Value refuses words
        // that begin with two dashes, so a match here is the option itself.
        return line.Scene == null && args.Contains("--level")
            ? throw new UsageException("--level needs --scene.")
            : line;
    }

    public static string ListScenes(IEnumerable<string> scenes) =>
        "Scenes:" + string.Concat(scenes.Order().Chunk(6).Select(row => "\n  " + string.Join(' ', row)));

    /// <summary>
    /// Ignores case but returns the listed spelling, so "rushhour" becomes "RushHour".
    /// </summary>
    static string KnownScene(string name, IEnumerable<string> scenes) =>
        scenes.FirstOrDefault(scene => scene.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? throw new UsageException($"There is no scene named \"{name}\".", ListScenes(scenes));

    /// <summary>
    /// "720x960" gives (720, 960); "720x", "720x960x2" and "100x960" give null, for a missing
    /// number, a third part and a side below 120.
    /// </summary>
    static (int, int)? ParseSize(string text) =>
        text.Split('x').Select(Number).ToArray()
            is [int width and >= SmallestSide and <= LargestSide, int height and >= SmallestSide and <= LargestSide]
            ? (width, height)
            : null;

    /// <summary>
    /// Null for text that is not an integer or does not fit an int.
    /// </summary>
    static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
