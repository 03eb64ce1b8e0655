using System.Globalization;

namespace Playroom.Games.CutTheRope;

/// <param name="Seconds">How long the rope lasts; -1 for ever.</param>
public sealed record CR_Hook(Vector2 Place, int Links = 7, float Seconds = -1);

/// <summary>
/// A level's template, in world units. Its file has a thing a line: <c>ball X Y</c>, <c>hook X Y LINKS [SECONDS]</c>,
/// and <c>skittle</c>, <c>spike</c>, <c>coin</c> or <c>hint</c> with a place. "#" starts a comment line.
/// </summary>
public sealed class CR_Level
{
    public const string Resource = "CR_Levels/Level_";

    /// <summary>A skittle at this height stands on the ring's floor; a higher one hangs from a balloon.</summary>
    public const float FloorHeight = -2.7f;

    public Vector2 Ball { get; set; }
    public List<CR_Hook> Hooks { get; } = [];
    public List<Vector2> Skittles { get; } = [];
    public List<Vector2> Spikes { get; } = [];
    public List<Vector2> Coins { get; } = [];

    /// <summary>Scissors that show for a moment where to cut.</summary>
    public List<Vector2> Hints { get; } = [];

    /// <exception cref="FormatException">A line is none of the above.</exception>
    public static CR_Level Parse(string text)
    {
        var level = new CR_Level();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (!line.StartsWith('#'))
                level.Read(line);
        return level;
    }

    void Read(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words[0], Array.ConvertAll(words[1..], word => float.Parse(word, CultureInfo.InvariantCulture)))
        {
            case ("ball", [var x, var y]):
                Ball = new(x, y);
                break;
            case ("hook", [var x, var y, var links]):
                Hooks.Add(new(new(x, y), (int)links));
                break;
            case ("hook", [var x, var y, var links, var seconds]):
                Hooks.Add(new(new(x, y), (int)links, seconds));
                break;
            case (var kind, [var x, var y]) when PlacesOf(kind) is { } places:
                places.Add(new(x, y));
                break;
            default:
                throw new FormatException($"\"{line}\" is nothing that a level can hold.");
        }
    }

    List<Vector2>? PlacesOf(string kind) =>
        kind switch
        {
            "skittle" => Skittles,
            "spike" => Spikes,
            "coin" => Coins,
            "hint" => Hints,
            _ => null,
        };
}
