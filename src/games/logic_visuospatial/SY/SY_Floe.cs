/*
 * Shows the cells of a puzzle on a drawn slab, with two mirror lines of which Lay leaves one
 * active. Lay must come first: it fills Cells and sets H_Line.Active, from which Rejoice and
 * Unfold tell the mirror's direction. HideMirror clears that flag, so both have to run before it
 * to follow the right axis.
 */
namespace Playroom.Games.Symmetry;

/// <summary>The board: a slab of ice with the grid of cells on it, and the mirror line across its middle.</summary>
public sealed class SY_Floe : Node
{
    const float Rim = 13;

    readonly GridLayout grid = new() { FitsContent = true };
    readonly Node V_Line;
    readonly Node H_Line;

    public SY_Floe()
    {
        Add(new Drawing(DrawSlab) { FillsParent = true, Still = true });
        panel_ = Add(new Node { Y = 2, Behaviours = [grid] });
        H_Line = Add(new Drawing(DrawMirror) { Y = 2, Changes = false });
        V_Line = Add(
            new Drawing(DrawMirror)
            {
                Y = 2,
                Rotation = 90,
                Changes = false,
            }
        );
    }

    public Node panel_ { get; }
    public SY_Shape[] Cells { get; private set; } = [];

    public void Lay(SY_Level level, IEnumerable<SY_Shape> cells)
    {
        ClearGamePanel();
        Cells = [.. cells.Select(panel_.Add)];
        var (cell, spacing) = level.Measures(Stage.Screen.ShapeFactor);
        (grid.Columns, grid.CellSize, grid.Spacing) = (level.TotalCols, new(cell), new(spacing));
        // Fits the panel to its cells now, because the slab and the mirror lines are measured from
        // its size below.
        grid.Arrange();
        // With the panel raised by 2, the extra 4 of height leaves 13 units above it and 17 below,
        // where the slab's thickness shows.
        Size = panel_.Size + new Vector2(2 * Rim, 2 * Rim + 4);
        (H_Line.Size, H_Line.Active) = (new(panel_.Size.X + Rim, 0), level.IsVertical);
        (V_Line.Size, V_Line.Active) = (new(panel_.Size.Y + Rim, 0), !level.IsVertical);
    }

    public void ClearGamePanel() => panel_.DestroyChildren();

    public void HideMirror() => H_Line.Active = V_Line.Active = false;

    /// <summary>Folds the cells into the mirror line: 1 is wide open and 0 is shut.</summary>
    public void Unfold(float t) => panel_.PoseScale = H_Line.Active ? new(1, t) : new(t, 1);

    /// <summary>A wave runs out from the mirror, so that each element jumps together with its image.</summary>
    public void Rejoice()
    {
        foreach (var cell in Cells)
        {
            // A share of the panel's size: a cell a quarter of the panel from the mirror waits 0.2
            // + 0.6 * 0.25 = 0.35 seconds, and so does its image, because Abs drops the side.
            var away = Vector2.Abs(cell.Position) / panel_.Size;
            cell.shapeImg_.Animate().Wait(0.2f + 0.6f * (H_Line.Active ? away.Y : away.X)).Pulse(0.4f, 0.35f);
        }
    }

    static void DrawSlab(Painter painter, Rect area)
    {
        var top = new Rect(area.Left, area.Bottom + 6, area.Width, area.Height - 6);
        painter.Box(area, Color.Hex(0x8CC8EE), 22);
        painter.Box(top, Color.Hex(0xF2FBFF), 22);
        painter.Box(top.Grown(-7), Color.Hex(0xA6D7F4), 16);
    }

    /// <summary>
    /// Draws along the width of a flat area. The upright mirror is the same drawing turned by 90,
    /// which is why Lay gives it the panel's height as its width.
    /// </summary>
    static void DrawMirror(Painter painter, Rect area)
    {
        var (from, to) = (area.At(0, 0), area.At(1, 0));
        painter.Line(from, to, Theme.Grape.Darker(), 5.5f);
        painter.Line(from, to, Theme.Grape.Lighter(0.5f), 2);
        foreach (var end in (ReadOnlySpan<Vector2>)[from, to])
        {
            painter.Circle(end, 7.5f, Theme.Grape.Darker());
            painter.Star(end, 6, Color.White, points: 4, waist: 0.4f);
        }
    }
}
