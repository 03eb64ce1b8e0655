namespace Playroom.Games.Laberinto;

/// <summary>The gravel and the hedges of a grid of cells, painted once. It shares the grid's place and size.</summary>
sealed class LB_Hedges : Node
{
    static readonly Color Gravel = Color.Hex(0xFFF0C9);
    static readonly Color Shade = Color.Hex(0x1F7A4A);
    static readonly Color Leaf = Color.Hex(0x35A85B);
    static readonly Color Light = Color.Hex(0x63C96F);
    static readonly Color[] Petals = [Color.White, Theme.Pink.Lighter(), Theme.Sun];

    readonly Node grid;

    public LB_Hedges(Node grid) => (this.grid, Still) = (grid, true);

    protected override void Draw(Painter painter)
    {
        var cells = grid.All<LB_Cell>().ToArray();
        // Neighbours each have a wall where they meet; one hedge serves both.
        var walls = cells
            .SelectMany(
                cell => cell.ClosedWalls,
                (cell, wall) => Rect.Around(cell.LocalPosition + wall.LocalPosition, wall.Extent)
            )
            .DistinctBy(wall => Vector2.Round(wall.Center / cells[0].Size * 2))
            .ToArray();
        if (walls.Length == 0)
            return;
        var thickness = MathF.Min(walls[0].Width, walls[0].Height);
        var chance = new RandomSource(walls.Length);
        DrawGravel(painter, cells, chance);

        foreach (var wall in walls)
            painter.Box(wall.Moved(0, -thickness * 0.48f), Gravel.Darker(0.13f), thickness);
        var tufts = walls.SelectMany(wall => Tufts(wall, thickness)).DistinctBy(Vector2.Round).ToArray();
        DrawLayer(Shade, thickness * 0.22f);
        DrawLayer(Leaf, 0);
        foreach (var tuft in tufts)
        {
            var place = tuft + new Vector2(chance.Range(-0.18f, 0.18f), chance.Range(-0.08f, 0.22f)) * thickness;
            if (chance.Range(0, 11) > 0)
                painter.Circle(place, thickness * chance.Range(0.12f, 0.24f), Light);
            else
                DrawFlower(painter, place, thickness * 0.17f, chance.Pick(Petals));
        }

        void DrawLayer(Color color, float drop)
        {
            using var lowered = painter.At(new(0, -drop));
            foreach (var tuft in tufts)
                painter.Circle(tuft, thickness * 0.56f, color);
        }
    }

    static IEnumerable<Vector2> Tufts(Rect wall, float thickness)
    {
        var spine = wall.Grown(-thickness / 2);
        var count = Math.Max(1, (int)(spine.Size.Length() / (thickness * 0.8f)));
        return Enumerable.Range(0, count + 1).Select(i => spine.Min + spine.Size * i / count);
    }

    static void DrawGravel(Painter painter, LB_Cell[] cells, RandomSource chance)
    {
        var size = cells[0].Size;
        var (first, last) = (cells[0].LocalPosition, cells[^1].LocalPosition);
        painter.Box(Rect.Around((first + last) / 2, Vector2.Abs(last - first) + size), Gravel);
        foreach (var cell in cells)
        {
            if (cell.isStart)
                painter.Oval(Rect.Around(cell.LocalPosition, size * 0.6f), Theme.Wood.Lighter(0.35f));
            for (var i = 0; i < (int)(size.Y / 36); i++)
            {
                var place =
                    cell.LocalPosition + size * new Vector2(chance.Range(-0.45f, 0.45f), chance.Range(-0.45f, 0.45f));
                painter.Oval(Rect.Around(place, new Vector2(7, 5) * chance.Range(0.7f, 1.5f)), Gravel.Darker(0.08f));
            }
        }
    }

    static void DrawFlower(Painter painter, Vector2 place, float radius, Color color)
    {
        for (var petal = 0; petal < 5; petal++)
            painter.Circle(place + Maths.Direction(72 * petal) * radius * 1.2f, radius, color);
        painter.Circle(place, radius * 0.8f, Theme.Orange);
    }
}
