/*
 * Paints the tile pictures, lit and idle, for notes and drums. The public methods each pass a name
 * and a painting routine to Sprite, which puts the cell's centre at the origin, so offsets are
 * measured from the middle. The name carries the colour or shade and the cell's size, the values
 * that alter the painting, so that different pictures get different names.
 */
namespace Playroom.Games.MusicTiles;

/// <summary>The tiles' pictures, painted to fit a cell.</summary>
static class TileSprites
{
    /// <summary>A note that is on: a little face, singing.</summary>
    public static Picture Singer(Vector2 cell, Color color) =>
        Sprite(
            $"singer {color.ToHex()}",
            cell,
            (painter, rect) =>
            {
                painter.Box(rect.Grown(-0.5f), color.Darker(0.35f), 9);
                // Inset by 1.5 at the sides and top but by 4 at the bottom, where the darker box
                // shows as a lip.
                painter.Box(new(rect.Min + new Vector2(1.5f, 4), rect.Size - new Vector2(3, 5.5f)), color, 8);
                foreach (var side in (int[])[-1, 1])
                {
                    painter.Circle(new(side * 6.5f, 4.5f), 4.2f, Color.White);
                    painter.Circle(new(side * 6.1f, 4.3f), 2.4f, Theme.Ink);
                }
                painter.Pie(Rect.Around(new(0, -1.5f), new(11, 13)), 180, 180, Theme.Ink);
                painter.Oval(Rect.Around(new(0, -6), new(5.4f, 3)), Theme.Pink);
            }
        );

    /// <summary>A note that is off is asleep. Its row's colour shows through.</summary>
    public static Picture Pad(Vector2 cell, float opacity) =>
        Sprite(
            $"pad {opacity}",
            cell,
            (painter, rect) =>
            {
                painter.Box(rect.Grown(-3), Color.White.WithAlpha(opacity), 8);
                foreach (var side in (int[])[-1, 1])
                    painter.Arc(
                        Rect.Around(new(side * 5.5f, 2), new(5.5f)),
                        195,
                        150,
                        Theme.Ink.WithAlpha(0.26f),
                        1.3f
                    );
            }
        );

    public static Picture Drum(Vector2 cell, Color color) =>
        Sprite(
            $"drum {color.ToHex()}",
            cell,
            (painter, rect) =>
            {
                var width = DrumWidth(rect);
                DrumShape(painter, width, color, Theme.Cream);
                Span<Vector2> cord = stackalloc Vector2[7];
                // Seven points zigzag across the shell: even ones at -1, odd ones at -8, and the
                // two ends raised to 1. For a width of 36 they run from x = -15.5 to 15.5.
                for (var i = 0; i < cord.Length; i++)
                    cord[i] = new((i - 3) * (width - 5) / 6, (i % 2 == 0 ? -1 : -8) + (i is 0 or 6 ? 2 : 0));
                painter.Line(cord, color.Darker(0.45f), 1.4f);
            }
        );

    public static Picture DrumPad(Vector2 cell, float light) =>
        Sprite(
            $"drum pad {light}",
            cell,
            (painter, rect) =>
            {
                var dim = Color.Hex(0x5B4BB5);
                using (painter.At(default, scale: 0.82f))
                    DrumShape(painter, DrumWidth(rect), dim.Lighter(light / 2), dim.Lighter(light));
            }
        );

    /// <summary>
    /// A cell 32 wide gives a drum of 29; from 39 on, the drum stays at 36.
    /// </summary>
    static float DrumWidth(Rect cell) => MathF.Min(36, cell.Width - 3);

    /// <summary>
    /// The order matters: the skin goes last, to cover the top of the shell. Together the shapes
    /// are 24 high, which fits a row of 28.
    /// </summary>
    static void DrumShape(Painter painter, float width, Color shell, Color skin)
    {
        painter.Oval(Rect.Around(new(0, -6), new(width, 12)), shell);
        painter.Box(Rect.Around(default, new(width, 12)), shell);
        painter.Oval(Rect.Around(new(0, 6), new(width, 12)), skin);
    }

    static Picture Sprite(string name, Vector2 cell, Action<Painter, Rect> paint) =>
        Picture.FromPainter($"MusicTiles {name} {cell}", cell, painter => paint(painter, Rect.Around(default, cell)));
}
