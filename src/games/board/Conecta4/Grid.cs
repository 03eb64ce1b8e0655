namespace Playroom.Games.Conecta4;

/// <summary>Row 0 is at the bottom.</summary>
public readonly record struct Cell(int Column, int Row);

/// <summary>The rules of the board, whose state is a grid indexed by column and row.</summary>
public static class Grid
{
    public const int numPosicionesX = 7;
    public const int numPosicionesY = 6;

    // What a cell holds, whose turn it is, and who has won.
    public const int Empty = 0;
    public const int Child = 1;
    public const int Computer = 2;

    // The other results of a game.
    public const int GoesOn = -1;
    public const int Draw = 3;

    /// <summary>The lines that can hold a four: columns, rows, then a falling and a rising diagonal in turn.</summary>
    public static readonly Cell[][] Lines = [.. AllLines().Where(line => line.Length >= 4)];

    public static int[,] New() => new int[numPosicionesX, numPosicionesY];

    public static int Other(int player) => player == Child ? Computer : Child;

    /// <summary>The lowest empty row of a column; -1 when it is full.</summary>
    public static int FreeRow(this int[,] grid, int column)
    {
        for (var row = 0; row < numPosicionesY; row++)
            if (grid[column, row] == Empty)
                return row;
        return -1;
    }

    /// <summary>The winner, <see cref="Draw"/> or <see cref="GoesOn"/>.</summary>
    /// <param name="fours">The cells of every four, each from its last cell back. A run of five holds two fours.</param>
    public static int Result(this int[,] grid, out List<Cell> fours)
    {
        fours = [];
        var winners = 0;
        foreach (var line in Lines)
            for (int i = 0, run = 0, before = Empty; i < line.Length; i++)
            {
                var owner = grid[line[i].Column, line[i].Row];
                (run, before) = (owner == before ? run + 1 : 1, owner);
                if (run < 4 || owner == Empty)
                    continue;
                winners |= owner;
                fours.AddRange([line[i], line[i - 1], line[i - 2], line[i - 3]]);
            }
        return winners != 0 ? winners
            : grid.Cast<int>().Contains(Empty) ? GoesOn
            : Draw;
    }

    static IEnumerable<Cell[]> AllLines()
    {
        const int top = numPosicionesY - 1;
        for (var column = 0; column < numPosicionesX; column++)
            yield return Walk(column, 0, 0, 1);
        for (var row = 0; row < numPosicionesY; row++)
            yield return Walk(0, row, 1, 0);
        for (var d = 0; d < numPosicionesX + top; d++)
        {
            yield return Walk(Math.Max(d - top, 0), Math.Min(d, top), 1, -1);
            yield return Walk(Math.Max(d - top, 0), Math.Max(top - d, 0), 1, 1);
        }
    }

    static Cell[] Walk(int column, int row, int across, int up) =>
        [
            .. Enumerable
                .Range(0, numPosicionesX)
                .Select(step => new Cell(column + step * across, row + step * up))
                .TakeWhile(cell => cell is { Column: < numPosicionesX, Row: >= 0 and < numPosicionesY }),
        ];
}
