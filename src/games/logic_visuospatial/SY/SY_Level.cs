namespace Playroom.Games.Symmetry;

public enum SY_Orientation
{
    /// <summary>One half above the other.</summary>
    VERTICAL,

    /// <summary>The halves side by side.</summary>
    HORIZONTAL,
}

public enum SY_ChangingFactor
{
    SHAPE,
    COLOR,
}

/// <param name="index_">The element shown; 0 is none.</param>
public readonly record struct SY_ShapeProperties(bool isInteractable_, int index_, int correctIndex_);

/// <param name="cols_">The columns of one half.</param>
/// <param name="rows_">The rows of one half.</param>
/// <param name="elements_">The cells of a half that are not empty.</param>
/// <param name="options_">The kinds of element.</param>
/// <param name="easyMode_">The kinds differ in both shape and colour.</param>
/// <param name="time_">Half of the seconds that a puzzle may take for the full score.</param>
public sealed record SY_Level(
    string code_,
    int cols_,
    int rows_,
    int elements_,
    int options_,
    bool easyMode_,
    int time_,
    SY_Orientation orientation_
) : Level(code_)
{
    public bool IsVertical => orientation_ == SY_Orientation.VERTICAL;
    public int TotalCols => IsVertical ? cols_ : 2 * cols_;
    public int TotalRows => IsVertical ? 2 * rows_ : rows_;

    /// <param name="mostOptions">The kinds of element that the scene can tell apart.</param>
    public static SY_Level Parse(LevelRow row, int mostOptions)
    {
        var (cols, rows, options) = (row.Int(1), row.Int(2), row.Int(4));
        if (cols < 1 || rows < 1 || options < 1 || options > mostOptions)
            throw new FormatException($"A board needs cells, and 1 to {mostOptions} options.");
        var elements = Math.Min(row.Int(3), cols * rows);
        return new(row.Code, cols, rows, elements, options, row.Int(5) == 1, row.Int(6), (SY_Orientation)row.Int(7));
    }

    public static SY_Level PastTheTable(int number) =>
        new("30", number < 60 ? 4 : 8, 8, number < 60 ? 20 : 64, 3, false, 30, SY_Orientation.VERTICAL)
        {
            status_ = LevelStatus.Unlocked,
        };

    /// <summary>The whole board, row by row: one half shows a pattern, and the other waits for its mirror image.</summary>
    public SY_ShapeProperties[] Deal(Random random)
    {
        var pattern = new int[cols_ * rows_];
        for (var i = 0; i < elements_; i++)
            pattern[i] = random.Next(1, options_ + 1);
        random.Shuffle(pattern);
        var editableSide = random.Next(2);

        var cells = new SY_ShapeProperties[TotalCols * TotalRows];
        for (var i = 0; i < cells.Length; i++)
        {
            var (row, col) = Math.DivRem(i, TotalCols);
            var side = row < rows_ && col < cols_ ? 0 : 1;
            var correct = pattern[Fold(row, rows_) * cols_ + Fold(col, cols_)];
            cells[i] = new(side == editableSide, side == editableSide ? 0 : correct, correct);
        }
        return cells;

        static int Fold(int place, int half) => place < half ? place : 2 * half - 1 - place;
    }

    /// <param name="shapeFactor">0 on the narrowest screen, 1 on the widest.</param>
    public (int Cell, int Spacing) Measures(float shapeFactor)
    {
        var (narrow, wide, narrowGap, wideGap) = (TotalCols, TotalRows) switch
        {
            (3, 6) => (70, 70, 5, 5),
            (3, 8) => (60, 57, 2, 5),
            (3, 10) => (48, 48, 2, 2),
            (3 or 4, 12) => (40, 40, 2, 2),
            (3, 16) => (30, 30, 2, 2),
            (4, 14) => (34, 34, 2, 2),
            (6, >= 4 and <= 7) => (44, 65, 2, 5),
            (6, 8) => (44, 57, 2, 5),
            (8, >= 6 and <= 8) => (33, 50, 2, 5),
            _ => (29, 29, 2, 2),
        };
        return (Between(narrow, wide), Between(narrowGap, wideGap));

        int Between(int from, int to) => (int)(from + shapeFactor * (to - from));
    }
}
