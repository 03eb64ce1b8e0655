using System.Globalization;
using Playroom.Games.Puzzles;

namespace Playroom.Games.TetrisTangram;

/// <summary>A piece: its cells, row by row, within the smallest box around them.</summary>
public sealed class TT_Piece
{
    public TT_Piece(IReadOnlyList<RowCol> cells)
    {
        var corner = new RowCol(cells.Min(cell => cell.row_), cells.Min(cell => cell.col_));
        Cells = [.. cells.Select(cell => cell - corner)];
        (Rows, Cols) = (Cells.Max(cell => cell.row_) + 1, Cells.Max(cell => cell.col_) + 1);
    }

    public RowCol[] Cells { get; }
    public int Rows { get; }
    public int Cols { get; }
}

public sealed record TT_Level : Level
{
    public const int MostPieces = 10;

    /// <param name="rawInfo">Joined by #: every cell's piece id (0 outside the silhouette), then every cell's colour.</param>
    public TT_Level(string code, int size, int time, string rawInfo)
        : base(code)
    {
        var tokens = rawInfo.Split('#');
        RowCol[] grid = [.. RowCol.All(size, size)];
        if (tokens.Length < 2 * grid.Length)
            throw new FormatException($"A picture of size {size} needs {2 * grid.Length} tokens.");
        var cells = grid.Select((at, i) => (At: at, Id: int.Parse(tokens[i]), Paint: tokens[grid.Length + i]))
            .Where(cell => cell.Id != 0)
            .ToArray();
        (size_, time_) = (size, time);
        imageShape_ = [.. cells.Select(cell => cell.At)];
        finalColors_ = cells.ToDictionary(cell => cell.At, cell => ReadColor(cell.Paint));
        pieces_ = [.. cells.GroupBy(cell => cell.Id, cell => cell.At).Select(piece => new TT_Piece([.. piece]))];
        if (pieces_.Length is 0 or > MostPieces)
            throw new FormatException($"A picture has 1 to {MostPieces} pieces.");
    }

    public int size_ { get; }

    /// <summary>The target time, in seconds.</summary>
    public int time_ { get; }

    /// <summary>The silhouette's cells, row by row.</summary>
    public RowCol[] imageShape_ { get; }
    public IReadOnlyDictionary<RowCol, Color> finalColors_ { get; }

    /// <summary>In the order in which the rows first meet them.</summary>
    public TT_Piece[] pieces_ { get; }

    /// <summary>RGB, RGBA, RRGGBB or RRGGBBAA; anything else is white.</summary>
    static Color ReadColor(string token)
    {
        var digits = token.Length <= 4 ? string.Concat(token.Select(digit => $"{digit}{digit}")) : token;
        digits += digits.Length == 6 ? "FF" : "";
        return digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba)
            ? Color.Hex((int)(rgba >> 8)).WithAlpha((rgba & 255) / 255f)
            : Color.White;
    }
}
