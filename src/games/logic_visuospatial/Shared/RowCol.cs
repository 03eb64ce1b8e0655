namespace Playroom.Games.Puzzles;

/// <summary>A cell of a board, or a step between two. Row 0 is the top row.</summary>
public readonly record struct RowCol(int row_, int col_)
{
    /// <summary>Up, right, down and left.</summary>
    public static readonly IReadOnlyList<RowCol> Steps = [new(-1, 0), new(0, 1), new(1, 0), new(0, -1)];

    public static RowCol operator +(RowCol a, RowCol b) => new(a.row_ + b.row_, a.col_ + b.col_);

    public static RowCol operator -(RowCol a, RowCol b) => new(a.row_ - b.row_, a.col_ - b.col_);

    public static RowCol operator *(RowCol step, int times) => new(step.row_ * times, step.col_ * times);

    /// <summary>The cells of a board, row by row.</summary>
    public static IEnumerable<RowCol> All(int rows, int cols) =>
        Enumerable.Range(0, rows * cols).Select(i => new RowCol(i / cols, i % cols));

    public bool IsWithin(int size) => row_ >= 0 && col_ >= 0 && row_ < size && col_ < size;

    public int StepsTo(RowCol other) => Math.Abs(row_ - other.row_) + Math.Abs(col_ - other.col_);

    /// <summary>The cell's middle, counted in cells from the middle of its board, y up.</summary>
    public Vector2 Place(int rows, int cols) => new(col_ - (cols - 1) / 2f, (rows - 1) / 2f - row_);
}
