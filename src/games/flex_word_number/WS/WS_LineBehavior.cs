/*
 * Keeps one stroke in two forms: grid cells, which give its length and direction, and node
 * positions, which draw it. The owner sets startPointPosition_, then calls SetEndPos for the cells
 * and StretchTo for the picture; neither does the other's work.
 */
namespace Playroom.Games.WordSearch;

public readonly record struct WS_RowCol(int row_, int col_);

/// <summary>A crayon stroke over a run of cells. Its node sits on the pressed cell.</summary>
public sealed class WS_LineBehavior : Behaviour
{
    public required Node start_ { get; init; }
    public required Node line_ { get; init; }
    public required Node end_ { get; init; }

    public WS_RowCol startPointPosition_ { get; set; }
    public WS_RowCol endPointPosition_ { get; private set; }
    public WS_Directions lineDirection_ { get; private set; }

    /// <summary>The number of cells under the stroke.</summary>
    public int Length => 1 + Math.Max(Math.Abs(Rows), Math.Abs(Columns));

    int Rows => endPointPosition_.row_ - startPointPosition_.row_;
    int Columns => endPointPosition_.col_ - startPointPosition_.col_;

    public void SetEndPos(int row, int col)
    {
        endPointPosition_ = new(row, col);
        // Worked out once here, so a later change of the start alone would leave it stale.
        lineDirection_ = GetWordDirection();
    }

    /// <summary>
    /// Rows grow downwards: from (3,1) to (1,3) is -2 rows and 2 columns, so RIGHT_UP. A line that
    /// is neither straight nor diagonal falls back to RIGHT.
    /// </summary>
    public WS_Directions GetWordDirection() =>
        Rows == 0 ? (Columns > 0 ? WS_Directions.RIGHT : WS_Directions.LEFT)
        : Columns == 0 ? (Rows > 0 ? WS_Directions.DOWN : WS_Directions.UP)
        : Rows == Columns ? (Rows > 0 ? WS_Directions.RIGHT_DOWN : WS_Directions.LEFT_UP)
        : Rows == -Columns ? (Rows > 0 ? WS_Directions.LEFT_DOWN : WS_Directions.RIGHT_UP)
        : WS_Directions.RIGHT;

    public void StretchTo(Vector2 world)
    {
        // In the node's own space the start is the origin, so the band's centre is half the end
        // point.
        var end = Node.ToLocal(world);
        (end_.Position, line_.Position) = (end, end / 2);
        line_.Size = line_.Size with { X = end.Length() };
        start_.Rotation = line_.Rotation = end_.Rotation = end.Angle();
        line_.Active = end_.Active = true;
    }
}
