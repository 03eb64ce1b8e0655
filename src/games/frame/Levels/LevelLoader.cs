using System.Globalization;

namespace Playroom.Games.Frame;

/// <summary>The fields of one line of a level table. Field 0 is the level's code.</summary>
public readonly struct LevelRow(string line)
{
    readonly string[] fields = line.Split(',');

    public string Code => fields[0];
    public int Count => fields.Length;

    public string this[int column] =>
        column < fields.Length ? fields[column] : throw new FormatException($"Column {column} is missing.");

    public int Int(int column) => int.Parse(this[column], CultureInfo.InvariantCulture);

    public float Float(int column) => float.Parse(this[column], CultureInfo.InvariantCulture);
}

/// <summary>Reads a level table: a header line, then a level a line. A broken line is logged and ends the reading.</summary>
public sealed class LevelLoader<TLevel>(string table, Func<LevelRow, TLevel> parse)
{
    public List<TLevel> levels_ { get; } = [];

    public void ReloadLevels()
    {
        if (Resources.Text(table) is { } text)
            LoadLevels(text);
        else
            Stage.Current.Log.Error($"The level table {table} is missing.");
    }

    public void LoadLevels(string text)
    {
        levels_.Clear();
        var lines = text.ReplaceLineEndings("\n").Split('\n').Index().Where(line => line.Item != "");
        foreach (var (index, line) in lines.Skip(1))
        {
            try
            {
                levels_.Add(parse(new(line)));
            }
            catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException)
            {
                Stage.Current.Log.Error($"{table}, line {index + 1}: {fault.Message}");
                return;
            }
        }
        Stage.Current.Preferences.Save();
    }
}
