/*
 * Turns a level's panel mode into the size of a square cell and a scale for the parrot and the
 * chest, the scale chosen by the shape of the screen, then gives the grid its cell size and
 * columns.
 */
using Playroom.Games.Memory;

namespace Playroom.Games.RiskyRoad;

public sealed class RR_CellResizer : CellResizer<RR_Level>
{
    /// <param name="finalScale">The scale of the parrot and the chest.</param>
    public static void ComputeCellSize(RR_PanelModes panelMode, out Vector2 cellSize, out float finalScale)
    {
        var screen = Stage.Current.Screen;
        (var cell, finalScale) = panelMode switch
        {
            RR_PanelModes.PANEL_3 => (Whole(88, 130), screen.ByShape(0.9f, 1.3f)),
            RR_PanelModes.PANEL_4 => (Whole(68, 100), screen.ByShape(0.8f, 1.1f)),
            RR_PanelModes.PANEL_5 => (Whole(54, 80), screen.ByShape(0.7f, 1)),
            RR_PanelModes.PANEL_6 => (Whole(45, 66), screen.ByShape(0.6f, 0.9f)),
            _ => (0, 0),
        };
        cellSize = new(cell);
    }

    /// <summary>
    /// Drops the scale, since RR_GameManager.PopulatePanel asks ComputeCellSize for it separately.
    /// </summary>
    public override void Apply(RR_Level level)
    {
        ComputeCellSize(level.panelMode_, out var size, out _);
        (GLG.CellSize, GLG.Columns) = (size, level.Side);
    }
}
