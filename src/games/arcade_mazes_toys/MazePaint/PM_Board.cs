namespace Playroom.Games.MazePaint;

/// <summary>A tile of the board. Rows count from the top.</summary>
public readonly record struct Cell(int Column, int Row)
{
    public static Cell operator +(Cell a, Cell b) => new(a.Column + b.Column, a.Row + b.Row);
}

/// <summary>A level's plan: rows of <c>#</c> (wall), <c>.</c> (floor) and one <c>o</c> (the floor under the ball).</summary>
public sealed class PM_Board
{
    readonly string[] rows;

    /// <exception cref="FormatException">The text is no closed board with one ball.</exception>
    public PM_Board(string text)
    {
        rows = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (rows.Length == 0 || rows.Any(row => row.Length != Width || row.Any(sign => !"#.o".Contains(sign))))
            throw new FormatException("The rows must be equally long, and made of '#', '.' and 'o'.");
        Floor = [.. Cells.Where(cell => !IsWall(cell))];
        if (Floor.Any(cell => cell.Column == 0 || cell.Row == 0 || cell.Column == Width - 1 || cell.Row == Height - 1))
            throw new FormatException("The board is not closed by walls.");
        Start = Floor.Where(cell => rows[cell.Row][cell.Column] == 'o').ToArray() is [var ball]
            ? ball
            : throw new FormatException("The board must hold one ball.");
    }

    public int Width => rows[0].Length;
    public int Height => rows.Length;
    public Cell Start { get; }
    public IReadOnlyList<Cell> Floor { get; }

    public IEnumerable<Cell> Cells => Enumerable.Range(0, Width * Height).Select(i => new Cell(i % Width, i / Width));

    /// <summary>Everything outside the board is wall too.</summary>
    public bool IsWall(Cell cell) =>
        cell.Column < 0
        || cell.Row < 0
        || cell.Column >= Width
        || cell.Row >= Height
        || rows[cell.Row][cell.Column] == '#';

    /// <summary>The middle of a tile, in tiles from the middle of the board, y up.</summary>
    public Vector2 PlaceOf(Cell cell) => new(cell.Column - (Width - 1) / 2f, (Height - 1) / 2f - cell.Row);

    public Cell CellAt(Vector2 place) =>
        new((int)MathF.Floor(place.X + Width / 2f), (int)MathF.Floor(Height / 2f - place.Y));

    public override string ToString() => string.Join('\n', rows) + '\n';
}
