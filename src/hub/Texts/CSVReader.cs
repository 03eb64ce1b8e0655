using System.Text.RegularExpressions;

namespace Texts;

/// <summary>Reads both text tables. Every cell stays a text, also one that looks like a number.</summary>
public static partial class CSVReader
{
    /// <summary>A comma outside quotes.</summary>
    public const string SPLIT_RE = """,(?=(?:[^"]*"[^"]*")*(?![^"]*"))""";
    public const string LINE_SPLIT_RE = "\r\n|\n\r|\n|\r";

    static readonly char[] TRIM_CHARS = ['"'];

    [GeneratedRegex(SPLIT_RE)]
    private static partial Regex Separator { get; }

    [GeneratedRegex(LINE_SPLIT_RE)]
    private static partial Regex LineEnd { get; }

    /// <summary>The rows below the header, each by column name. A short row lacks its last columns.</summary>
    public static List<Dictionary<string, string>> Read(string data)
    {
        var lines = LineEnd.Split(data);
        var header = Separator.Split(lines[0]);
        var rows = new List<Dictionary<string, string>>();
        foreach (var fields in lines.Skip(1).Select(line => Separator.Split(line)).Where(fields => fields[0] != ""))
        {
            var row = new Dictionary<string, string>();
            foreach (var (column, field) in header.Zip(fields))
                row[column] = field.Trim(TRIM_CHARS).Replace("\\", "");
            rows.Add(row);
        }
        return rows;
    }
}
