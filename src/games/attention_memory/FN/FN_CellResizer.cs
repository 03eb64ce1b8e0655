/*
 * Sizes and places the card grid from fixed tables keyed by the number of cards. Apply looks up
 * the cell size and the heights, hands them to the grid, the shelf and the sign, and then lets the
 * shelf fit itself. The manager calls it twice a round, for the shown cards and for the full grid.
 */
using Playroom.Games.Memory;

namespace Playroom.Games.FindNew;

/// <summary>Lays out the grid, the shelf that holds it, and the sign above.</summary>
public sealed class FN_CellResizer(FN_Shelf panel, Node instructions) : CellResizer<FN_Level>
{
    /// <summary>
    /// Cells are square. An amount outside the table yields zeros, so FN_Level.Parse admits only
    /// those in FN_Level.Grids; a new amount needs an entry there, here and in Panel.
    /// </summary>
    public static void ComputeCellSize(
        int cardAmount,
        out Vector2 cellSize,
        out float textYpos,
        out Vector2 panelAnchoredPos
    )
    {
        (var cell, textYpos) = cardAmount switch
        {
            2 => (Whole(125, 140), Whole(145, 122)),
            3 => (Whole(85, 140), Whole(145, 180)),
            4 => (Whole(125, 160), Whole(145, 180)),
            6 => (Whole(125, 140), Whole(195, 193)),
            8 => (Whole(115, 100), Whole(216, 193)),
            12 => (Whole(85, 100), Whole(188, 193)),
            16 => (Whole(65, 100), Whole(172, 193)),
            18 => (75, Whole(212, 209)),
            20 => (Whole(65, 90), Whole(191, 209)),
            24 => (Whole(65, 75), Whole(203, 209)),
            _ => (0, 0),
        };
        (cellSize, panelAnchoredPos) = (new(cell), new(0, (int)Panel(cardAmount).Y));
    }

    /// <summary>The panel's height at rest, and the scale to which it shrinks when a round is passed.</summary>
    public static (float Y, float WinScale) Panel(int cardAmount)
    {
        var by = Stage.Current.Screen.ByShape;
        return cardAmount switch
        {
            2 or 3 or 4 => (by(0, -21), by(1, 0.8f)),
            6 => (by(0, -21), 0.7f),
            8 => (by(-12, -21), by(0.6f, 0.7f)),
            12 => (by(0, -21), by(0.8f, 0.7f)),
            16 => (by(0, -21), by(0.9f, 0.7f)),
            18 => (by(-17, -21), 0.6f),
            20 => (by(0, -21), by(0.8f, 0.6f)),
            24 => (by(0, -21), by(0.7f, 0.6f)),
            _ => (0, 0),
        };
    }

    public override void Apply(FN_Level level) => Apply(level.cardAmount_, level.cols_);

    public void Apply(int cardAmount, int columns)
    {
        ComputeCellSize(cardAmount, out var size, out var textY, out var position);
        (GLG.CellSize, GLG.Spacing, GLG.Columns) = (size, new(5), columns);
        (panel.Position, instructions.Y) = (position, textY);
        // The limit is the sign's lower edge: a sign 40 high at 180 gives 160. The grid's values
        // are set first, since Fit is handed that grid.
        panel.Fit(GLG, cardAmount, below: textY - instructions.Size.Y / 2);
    }
}
