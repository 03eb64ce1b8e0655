/*
 * Sets the grid's cell size, gaps and columns for a level, and keeps room free above the cards.
 * The measures come from a table by number of cards, with values that depend on the screen's
 * shape.
 */
using Playroom.Games.Memory;

namespace Playroom.Games.PairOfCards;

public sealed class PC_CellResizer : CellResizer<PC_Level>
{
    /// <param name="cellPadding">How far the cards' area gives way at the top.</param>
    public static void ComputeCellSize(
        int cardAmount,
        out Vector2 cellSize,
        out Vector2 cellSpacing,
        out Vector2 cellPadding
    )
    {
        // The numbers here match PC_Level.Grids, which Parse checks. A number added there needs a
        // row here, or its cells get size zero.
        var (cell, across, down, top) = cardAmount switch
        {
            6 => (Whole(125, 165), Whole(15, 5), Whole(15, 5), Whole(65, 0)),
            8 => (115, Whole(5, 65), Whole(5, 10), 0),
            12 => (Whole(70, 120), Whole(5, 20), 20, Whole(80, 0)),
            16 => (Whole(55, 100), Whole(5, 10), Whole(45, 10), Whole(85, 55)),
            18 => (Whole(70, 80), Whole(5, 50), 5, 0),
            20 => (Whole(55, 95), 5, Whole(30, 5), Whole(40, 0)),
            24 => (Whole(55, 80), Whole(5, 25), Whole(15, 5), Whole(30, 0)),
            _ => (0, 0, 0, 0),
        };
        (cellSize, cellSpacing, cellPadding) = (new(cell), new(across, down), new(0, -top));
    }

    public override void Apply(PC_Level level)
    {
        ComputeCellSize(level.cardAmount_, out var size, out var spacing, out var padding);
        (GLG.CellSize, GLG.Spacing, GLG.Columns) = (size, spacing, level.cols_);
        // The parent hangs from its top: a top of 65 moves it down by 65 and makes it 65 shorter,
        // so its lower edge stays.
        Node.Parent!.Position = Node.Parent.Size = padding;
    }
}
