namespace Playroom.Engine;

/// <summary>Arranges its node's active children inside the node's rectangle, in every frame while it is enabled.</summary>
public abstract class Layout : Behaviour
{
    readonly List<Node> items = [];

    /// <summary>Where the arranged block sits in the node's rectangle: one of <see cref="Anchors"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchors.Center;

    /// <summary>Kept free on the left and right (x), and at the top and bottom (y).</summary>
    public Vector2 Padding { get; set; }

    /// <summary>The node takes the size of what it holds, padding included.</summary>
    public bool FitsContent { get; set; }

    /// <summary>The size of the arranged block, as of the last arrangement.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>Arranges at once, for code that needs the places before the frame's layout step.</summary>
    public void Arrange()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
            if (Node.Children[i] is { Active: true, IsDestroyed: false } child)
                items.Add(child);
        items.ForEach(static item => Fit(item));
        ContentSize = items.Count == 0 ? Vector2.Zero : Measure(items);
        if (FitsContent)
            Node.Size += ContentSize + 2 * Padding - Node.Extent;
        var room = Node.Bounds;
        Place(items, new(room.Min + Padding + (room.Size - 2 * Padding - ContentSize) * Alignment, ContentSize));
    }

    /// <summary>Has a node that fits its content take its size now: parents are laid out first, and need it.</summary>
    internal static void Fit(Node node)
    {
        if (node.Get<Layout>() is { FitsContent: true, Enabled: true } layout)
            layout.Arrange();
    }

    protected abstract Vector2 Measure(List<Node> items);

    protected abstract void Place(List<Node> items, Rect block);

    protected static void Center(Node item, Vector2 at) =>
        item.LocalPosition = at + (item.Pivot - Anchors.Center) * item.Extent;

    /// <summary>What it arranges changes only in a frame that steps anyway.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected internal override void OnLayout() => Arrange();
}

/// <summary>Rows of equal cells, filled from the top left. Children take the cell's size.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>0 takes as many columns as fit the node's width.</summary>
    public int Columns { get; set; }

    /// <summary>A last row that is not full is centred under the others.</summary>
    public bool CentersLastRow { get; set; }

    protected override Vector2 Measure(List<Node> items)
    {
        var columns = ColumnsFor(items.Count);
        return new Vector2(columns, (items.Count + columns - 1) / columns) * (CellSize + Spacing) - Spacing;
    }

    protected override void Place(List<Node> items, Rect block)
    {
        var columns = ColumnsFor(items.Count);
        var pitch = CellSize + Spacing;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var missing = CentersLastRow ? Math.Max(0, (row + 1) * columns - items.Count) : 0;
            items[i].Size = CellSize;
            var corner = new Vector2(block.Left + (column + missing / 2f) * pitch.X, block.Top - row * pitch.Y);
            Center(items[i], corner + CellSize * new Vector2(0.5f, -0.5f));
        }
    }

    int ColumnsFor(int count)
    {
        var fitting = (int)((Node.Extent.X - 2 * Padding.X + Spacing.X + 0.001f) / (CellSize.X + Spacing.X));
        return Math.Clamp(Columns > 0 ? Columns : fitting, 1, Math.Max(1, count));
    }
}

/// <summary>A row from the left, or a column from the top. Children keep their own sizes.</summary>
public sealed class ListLayout : Layout
{
    public bool Vertical { get; set; }
    public float Spacing { get; set; }

    protected override Vector2 Measure(List<Node> items)
    {
        var (sum, largest) = (new Vector2(Spacing * (items.Count - 1)), Vector2.Zero);
        foreach (var item in items)
            (sum, largest) = (sum + item.Extent, Vector2.Max(largest, item.Extent));
        return Vertical ? new(largest.X, sum.Y) : new(sum.X, largest.Y);
    }

    protected override void Place(List<Node> items, Rect block)
    {
        var travelled = 0f;
        foreach (var item in items)
        {
            var size = item.Extent;
            var across = block.Min + (block.Size - size) * Alignment + size / 2;
            Center(
                item,
                Vertical
                    ? new(across.X, block.Top - travelled - size.Y / 2)
                    : new(block.Left + travelled + size.X / 2, across.Y)
            );
            travelled += (Vertical ? size.Y : size.X) + Spacing;
        }
    }
}

/// <summary>Scales its node so that the node's own size just fits the parent's rectangle.</summary>
public sealed class ScaleToFit : Behaviour
{
    public float MaxScale { get; init; } = float.PositiveInfinity;

    public void Fit()
    {
        if (Node.Parent is { } parent && Node.Extent is { X: > 0, Y: > 0 } own)
        {
            var ratio = parent.Extent / own;
            Node.Scale = MathF.Min(MaxScale, MathF.Min(ratio.X, ratio.Y));
        }
    }

    protected override void OnEnable() => Fit();

    /// <summary>What it fits changes only in a frame that steps anyway.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected internal override void OnLayout() => Fit();
}
