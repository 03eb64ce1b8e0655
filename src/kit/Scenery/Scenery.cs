namespace Playroom.Kit;

/// <summary>
/// Layers and props for a <see cref="Backdrop"/>. Places count from the middle of the play area, which is 600 high and
/// 276 to 450 wide; layers reach as far as the window does. Patterns fill their parent, so they also suit a panel.
/// </summary>
public static class Scenery
{
    /// <summary>A floor, table or counter, from a height down to the bottom, with a lighter edge.</summary>
    public static Node Ground(Color color, float top, float edge = 8) =>
        Layer(
            (painter, area) =>
            {
                painter.Gradient(new(area.Left, area.Bottom, area.Width, top - area.Bottom), color, color.Darker(0.1f));
                painter.Box(new(area.Left, top - edge, area.Width, edge), color.Lighter(0.3f));
            }
        );

    /// <summary>Rolling ground, or waves, around a height.</summary>
    public static Node Hills(Color color, float top, float swell = 16, float wavelength = 380, float phase = 0) =>
        Layer(
            (painter, area) =>
            {
                List<Vector2> outline = [area.At(1, 0), area.At(0, 0)];
                for (var x = area.Left; x < area.Right + 4; x += 4)
                    outline.Add(new(x, top + swell * float.SinPi(2 * (x / wavelength + phase))));
                painter.Polygon([.. outline], color);
            }
        );

    /// <summary>Upright stripes, as on wallpaper or a tent.</summary>
    public static Node Stripes(Color color, float width = 28) =>
        Pattern(new(2 * width, 4000), (painter, cell, _) => painter.Box(Rect.Around(cell, new(width, 4000)), color));

    /// <summary>Gingham: see-through stripes both ways.</summary>
    public static Node Checks(Color color, float width = 28) =>
        Pattern(
            new(2 * width),
            (painter, cell, _) =>
            {
                painter.Box(Rect.Around(cell, new(width, 2 * width)), color);
                painter.Box(Rect.Around(cell, new(2 * width, width)), color);
            }
        );

    /// <summary>Rounded tiles with gaps; staggered ones are bricks or planks.</summary>
    public static Node Tiles(Color color, Vector2 size, bool staggered = false, float gap = 3) =>
        Pattern(
            size,
            (painter, cell, _) => painter.Box(Rect.Around(cell, size - new Vector2(gap)), color, 4),
            staggered
        );

    public static Node Dots(Color color, float pitch = 44, float radius = 5) =>
        Pattern(new(pitch), (painter, cell, _) => painter.Circle(cell, radius, color), staggered: true);

    /// <summary>Small stars of many sizes, for a night sky.</summary>
    public static Node Stars(Color color, float pitch = 52) =>
        Pattern(
            new(pitch),
            (painter, cell, chance) =>
            {
                var place = cell + Jitter(chance) * pitch;
                var shade = color.WithAlpha(color.A * chance.Range(0.35f, 1));
                if (chance.Range(0, 3) == 0)
                    painter.Star(place, chance.Range(3f, 6), shade, points: 4, waist: 0.35f);
                else
                    painter.Circle(place, chance.Range(0.8f, 1.7f), shade);
            }
        );

    /// <summary>Pictures strewn loosely all over, the same way every time.</summary>
    public static Node Strewn(IReadOnlyList<Picture> pictures, float size = 26, float pitch = 84, float opacity = 1) =>
        Pattern(
            new(pitch),
            (painter, cell, chance) =>
            {
                using (painter.At(cell + Jitter(chance) * (pitch - size), chance.Range(-25f, 25), opacity: opacity))
                    painter.Picture(chance.Pick(pictures), Vector2.Zero, size * chance.Range(0.8f, 1.15f));
            },
            staggered: true
        );

    /// <summary>Strings of little flags across the scene.</summary>
    public static Node Bunting(float y, float span = 168) =>
        Layer(
            (painter, area) =>
            {
                const int flags = 6;
                var step = span / flags;
                Vector2 At(float i) => new(i * step, y - 16 * MathF.Abs(float.SinPi(i / flags)));
                for (var i = (int)(area.Left / step) - 1; i * step < area.Right; i++)
                {
                    var (from, to) = (At(i + 0.16f), At(i + 0.84f));
                    var tip = (from + to) / 2 + (to - from).Rotated(-90) * 1.05f;
                    painter.Line(At(i), At(i + 1), Theme.Cream, 2);
                    painter.Polygon([from, to, tip], Theme.Rainbow[i * 3 & 7], rounding: 1.5f);
                }
            }
        );

    /// <summary>Beams from the node's middle, as behind a prize.</summary>
    public static Node Rays(Color color, float radius = 700, int count = 12) =>
        new Drawing(
            (painter, _) =>
            {
                for (var i = 0; i < count; i++)
                    painter.Pie(Rect.Around(Vector2.Zero, new(2 * radius)), 360f * i / count, 180f / count, color);
            }
        )
        {
            Changes = false,
        };

    /// <summary>A cloud. Outside a backdrop it drifts.</summary>
    public static Image Cloud(Vector2 position, float width = 80)
    {
        var cloud = new Image(Picture.Load("art/cloud"), width) { Position = position };
        cloud.Animate().Drift(new(14, 0), 9 + width / 12).Loop(cloud.Stage.Whimsy.NextSingle());
        return cloud;
    }

    /// <summary>A picture that stands on a place, over its shadow.</summary>
    public static Node Prop(Picture picture, Vector2 foot, float size) =>
        new()
        {
            Position = foot,
            Children =
            [
                new Disc(Theme.Shadow) { Size = new(size * 0.8f, size * 0.16f), Y = size * 0.04f },
                new Image(picture, size) { Pivot = Anchors.Bottom },
            ],
        };

    /// <summary>A painted layer over the whole of its parent, from its rectangle and what never changes.</summary>
    public static Node Layer(Action<Painter, Rect> draw) => new Drawing(draw) { FillsParent = true, Changes = false };

    /// <summary>Paints every cell of a grid over the parent. Each cell has chance of its own, the same every time.</summary>
    public static Node Pattern(Vector2 pitch, Action<Painter, Vector2, CellChance> draw, bool staggered = false)
    {
        var chance = new CellChance();
        return Layer(
            (painter, area) =>
            {
                var (first, last) = (area.Min / pitch - Vector2.One, area.Max / pitch + Vector2.One);
                for (var row = (int)first.Y; row <= last.Y; row++)
                for (var column = (int)first.X; column <= last.X; column++)
                {
                    var cell = new Vector2(column + (staggered ? (row & 1) / 2f : 0), row) * pitch;
                    draw(painter, cell, chance.StartAt((row * 7919 + column) * (column * 613 + row + 104729)));
                }
            }
        );
    }

    static Vector2 Jitter(CellChance chance) => new(chance.Range(-0.5f, 0.5f), chance.Range(-0.5f, 0.5f));
}
