/*
 * Paints the ground and the hedges of a maze from the LB_Cell nodes in a grid. Draw gathers the
 * closed walls, drops doubles, lays the gravel, and then covers the walls with overlapping round
 * tufts, highlights and flowers. The cells must be set up and arranged before it first paints,
 * since it keeps that picture. Random details are seeded from the number of walls, so the same
 * maze looks the same if painted again.
 */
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
        // An empty grid is harmless: without walls the key below, which reads cells[0], is not
        // computed, and the method returns early.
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

        // A darker strip on the gravel, nearly half a thickness lower, is the hedge's shadow and
        // has to go under the leaves.
        foreach (var wall in walls)
            painter.Box(wall.Moved(0, -thickness * 0.48f), Gravel.Darker(0.13f), thickness);
        // Hedges that meet share their end tufts, so points that round to the same place are kept
        // once.
        var tufts = walls.SelectMany(wall => Tufts(wall, thickness)).DistinctBy(Vector2.Round).ToArray();
        // The whole shade layer goes down before the leaves, or one tuft's shade would darken its
        // neighbour's leaves.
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
        // Shrinking the wall by half its thickness on each side leaves the line from corner to
        // corner.
        var spine = wall.Grown(-thickness / 2);
        // A line of 124 with a thickness of 28 gives 5 steps of 24.8 and so 6 tufts, both ends
        // included. At least one step keeps the division below from being by zero.
        var count = Math.Max(1, (int)(spine.Size.Length() / (thickness * 0.8f)));
        return Enumerable.Range(0, count + 1).Select(i => spine.Min + spine.Size * i / count);
    }

    static void DrawGravel(Painter painter, LB_Cell[] cells, RandomSource chance)
    {
        var size = cells[0].Size;
        // The first and last cells are opposite corners, and their centres plus one cell's size
        // span the grid.
        var (first, last) = (cells[0].LocalPosition, cells[^1].LocalPosition);
        painter.Box(Rect.Around((first + last) / 2, Vector2.Abs(last - first) + size), Gravel);
        foreach (var cell in cells)
        {
            if (cell.isStart)
                painter.Oval(Rect.Around(cell.LocalPosition, size * 0.6f), Theme.Wood.Lighter(0.35f));
            // A broad path has room for more: pebbles of a few shades, and now and then a sprig of clover.
            var pebbles = Math.Max((int)(size.Y / 36), (int)(size.X * size.Y / 1000));
            for (var i = 0; i < pebbles; i++)
            {
                var place =
                    cell.LocalPosition + size * new Vector2(chance.Range(-0.42f, 0.42f), chance.Range(-0.42f, 0.42f));
                var pebble = Rect.Around(place, new Vector2(7, 5) * chance.Range(0.7f, 1.5f));
                painter.Oval(pebble, chance.Pick(Pebbles));
                if (pebble.Width > 8)
                    painter.Oval(Rect.Around(pebble.At(0.4f, 0.62f), pebble.Size * 0.35f), Color.White.WithAlpha(0.5f));
            }
            if (size.X >= 40 && !cell.isStart && chance.Range(0, 6) == 0)
            {
                var foot =
                    cell.LocalPosition + size * new Vector2(chance.Range(-0.3f, 0.3f), chance.Range(-0.3f, 0.3f));
                DrawSprig(painter, foot, size.X * 0.07f);
            }
        }
    }

    /// <summary>
    /// Must stay below Gravel, because static fields are set in the order they are written and the
    /// first shade is made from it.
    /// </summary>
    static readonly Color[] Pebbles =
    [
        Gravel.Darker(0.08f),
        Color.Hex(0xEBD3A4),
        Color.Hex(0xDCD3E6),
        Color.Hex(0xF3DDB8),
    ];

    static void DrawSprig(Painter painter, Vector2 foot, float leaf)
    {
        // The stem ends inside the ring of three leaves, whose middle is 1.6 leaf lengths above
        // the foot.
        painter.Line(foot, foot + new Vector2(0, leaf * 1.4f), Leaf.Darker(0.1f), leaf * 0.35f);
        for (var i = 0; i < 3; i++)
            painter.Circle(
                foot + new Vector2(0, leaf * 1.6f) + Maths.Direction(90 + 120 * i) * leaf * 0.75f,
                leaf * 0.7f,
                Light
            );
    }

    static void DrawFlower(Painter painter, Vector2 place, float radius, Color color)
    {
        for (var petal = 0; petal < 5; petal++)
            painter.Circle(place + Maths.Direction(72 * petal) * radius * 1.2f, radius, color);
        // The middle goes on last, over the inner edges of the five petals.
        painter.Circle(place, radius * 0.8f, Theme.Orange);
    }
}
