/*
 * Draws a case that takes its size and its cubbies from the blocks laid out in it. The owner fills
 * Blocks and then calls FitAroundBlocks, which arranges, sizes, scales and repaints in that order.
 */
namespace Playroom.Games.Sumon;

/// <summary>A wooden case with a cubby for each block. It stands on its parent's bottom edge, as large as fits.</summary>
public sealed class SU_Shelf : Node
{
    static readonly Color Cubby = Color.Hex(0xF0C48A);

    readonly Node woodwork;

    public SU_Shelf()
    {
        Anchor = Pivot = Anchors.Bottom;
        woodwork = Add(new Drawing(DrawCase) { FillsParent = true, Still = true });
        Blocks = Add(new Node { Behaviours = [new GridLayout { FitsContent = true }] });
        Attach(new ScaleToFit());
    }

    /// <summary>Holds the blocks, in a grid layout.</summary>
    public Node Blocks { get; }

    /// <summary>
    /// Takes the width for both sides, so the cells have to be square.
    /// </summary>
    float Cell => Blocks.Get<GridLayout>()!.CellSize.X;

    /// <summary>
    /// Call it after each change to the blocks or the cell size. The repaint comes last because
    /// DrawCase reads the sizes and block positions set before it.
    /// </summary>
    public void FitAroundBlocks()
    {
        Blocks.Get<GridLayout>()!.Arrange();
        Size = Blocks.Size + new Vector2(Blocks.Size.Y * 0.055f);
        Get<ScaleToFit>()!.Fit();
        woodwork.Repaint();
    }

    void DrawCase(Painter painter, Rect area)
    {
        // Half of what FitAroundBlocks added: blocks 200 high make the case 211 high and the rim
        // 5.5.
        var rim = (Size.Y - Blocks.Size.Y) / 2;
        painter.Box(area, Theme.Wood.Darker(0.2f), Cell * 0.2f + rim);
        painter.Box(
            area.Grown(-rim * 0.35f).Moved(0, rim * 0.15f),
            Theme.Wood.Lighter(0.15f),
            Cell * 0.2f + rim * 0.6f
        );
        foreach (var block in Blocks.Children)
        {
            var cubby = Rect.Around(block.Position, new(Cell * 0.92f));
            painter.Gradient(cubby, Cubby.Darker(0.3f), Cubby, Cell * 0.18f);
            painter.Star(cubby.Center, Cell * 0.24f, Theme.Cream);
        }
    }
}
