/*
 * Draws obstacles as flat shapes with crayon-like strokes over them. The methods keep no state: a
 * picture follows from the arguments and, for the belt, the stage's clock. Later strokes cover
 * earlier ones, so the order of painter calls matters. Hatching is spaced in world units, so a
 * larger block gets more lines, not wider gaps.
 */
namespace DrawDotGame;

/// <summary>The obstacles as if coloured in with crayons. Measures are world units.</summary>
static class Sketches
{
    const float Outline = 0.05f;

    static readonly Color Steel = Color.Hex(0x55527F);

    public static void Block(Painter painter, Rect area, Color color)
    {
        const float pitch = 0.2f;
        painter.Box(area, color.Darker(0.3f), 0.09f);
        painter.Box(area.Grown(-Outline), color, 0.05f);
        var inside = area.Grown(-0.09f);
        // Lines rise at 45 degrees from the bottom edge. The first starts left of the box, so that
        // the top left corner is hatched too.
        for (var start = pitch / 2 - inside.Height; start < inside.Width; start += pitch)
        {
            // Clips the line to the box: with inside 1 wide and 0.4 high, the first start is -0.3
            // and the line runs from (0, 0.3) to (0.1, 0.4).
            var (from, to) = (MathF.Max(0, -start), MathF.Min(inside.Height, inside.Width - start));
            var foot = inside.Min + new Vector2(start, 0);
            painter.Line(foot + new Vector2(from), foot + new Vector2(to), color.Lighter(0.4f), 0.045f);
        }
    }

    public static void Round(Painter painter, Rect area, Color color)
    {
        var radius = area.Width / 2;
        painter.Circle(area.Center, radius, color.Darker(0.3f));
        painter.Circle(area.Center, radius - Outline, color);
        // A radius of 0.5 gives rings at 0.36 and 0.19. The angle follows the radius, so the gaps
        // do not line up.
        for (var ring = radius - 0.14f; ring > 0.03f; ring -= 0.17f)
            painter.Arc(Rect.Around(area.Center, new(2 * ring)), ring * 700, 290, color.Lighter(0.4f), 0.045f);
    }

    public static void Wedge(Painter painter, Rect area, Color color)
    {
        area = area.Grown(-Outline / 2);
        ReadOnlySpan<Vector2> corners = [area.At(0, 0), area.At(1, 0), area.At(0.5f, 1)];
        painter.Polygon(corners, color);
        for (var y = 0.14f; y < area.Height - 0.2f; y += 0.16f)
        {
            var up = y / area.Height;
            // Half of up is where the slanted side stands at this height; the rest keeps the
            // stroke off it.
            var inset = up / 2 + 0.07f;
            painter.Line(area.At(inset, up), area.At(1 - inset, up), color.Lighter(0.4f), 0.045f);
        }
        painter.Line(corners, color.Darker(0.3f), Outline, closed: true);
    }

    /// <summary>Whatever can move is wooden.</summary>
    public static void Crate(Painter painter, Rect area)
    {
        Plank(painter, area);
        var inside = area.Grown(-0.1f);
        painter.Line(inside.At(0, 0), inside.At(1, 1), Theme.Wood.Darker(), Outline);
        painter.Line(inside.At(0, 1), inside.At(1, 0), Theme.Wood.Darker(), Outline);
    }

    public static void Seesaw(Painter painter, Rect area)
    {
        Plank(painter, area);
        painter.Line(area.At(0.06f, 0.5f), area.At(0.94f, 0.5f), Theme.Wood.Lighter(0.4f), 0.04f);
        painter.Circle(area.Center, 0.1f, Steel);
        painter.Circle(area.Center, 0.05f, Theme.Sun);
    }

    public static void Spikes(Painter painter, Rect area)
    {
        // A width of 1 gives 3 spikes, each stretched to a third. The float counter below keeps i
        // / count a fraction.
        var count = Math.Max(1, (int)MathF.Round(area.Width / 0.32f));
        for (var i = 0f; i < count; i++)
        {
            var (left, right) = (area.At(i / count, 0.2f), area.At((i + 1) / count, 0.2f));
            var tip = area.At((i + 0.5f) / count, 0.95f);
            painter.Polygon([left, right, tip], Theme.Red.Darker(0.15f), 0.015f);
            painter.Polygon([left, (left + right) / 2, tip], Theme.Red.Lighter(0.1f));
        }
        // Painted last to hide the spikes' feet, which start at 0.2 of the height.
        painter.Box(new(area.Left - 0.03f, area.Bottom, area.Width + 0.06f, area.Height * 0.28f), Steel, 0.05f);
    }

    public static void Belt(Painter painter, Rect area, ConveyorController conveyor)
    {
        const float pitch = 0.34f;
        painter.Box(area, Theme.Ink, area.Height / 2);
        painter.Box(area.Grown(-Outline), Steel.Lighter(0.15f), area.Height / 2);
        var (way, reach) = (conveyor.direction.X, area.Width / 2 - 0.3f);
        // Arrows travel at a quarter of the belt's speed: a rotateSpeed of 200 moves them 1 unit a
        // second.
        var travelled = conveyor.Stage.Time * conveyor.rotateSpeed / ConveyorController.SpeedRatio / 4;
        // Arrows repeat every pitch, so the remainder is enough. Positions count from the origin,
        // so area must be centred there.
        for (var x = travelled % pitch - reach; x < reach; x += pitch)
        {
            var (tip, back) = (new Vector2(way * (x + 0.05f), 0), way * (x - 0.05f));
            painter.Line(new(back, 0.09f), tip, Theme.Sun, 0.06f);
            painter.Line(new(back, -0.09f), tip, Theme.Sun, 0.06f);
        }
    }

    /// <param name="phase">1 or -1: which way the spark zigzags first.</param>
    public static void Wire(Painter painter, Rect area, int phase)
    {
        // Three points at least keep Length - 1 above zero; the upper limit bounds the stack
        // space.
        Span<Vector2> spark = stackalloc Vector2[Math.Clamp((int)(area.Width / 0.17f), 3, 60)];
        // Sides alternate while the swing cycles through 0.2, 0.3 and 0.4: phase 1 gives heights
        // 0.7, 0.2, 0.9, 0.3.
        for (var i = 0; i < spark.Length; i++)
            spark[i] = area.At(i / (spark.Length - 1f), 0.5f + (i % 2 == 0 ? phase : -phase) * (0.2f + i % 3 * 0.1f));
        painter.Box(area, Theme.Sun.WithAlpha(0.25f), area.Height / 2);
        painter.Line(spark, Theme.Red, 0.1f);
        painter.Line(spark, Theme.Sun, 0.05f);
        for (var end = 0; end <= 1; end++)
        {
            painter.Circle(area.At(end, 0.5f), 0.19f, Steel);
            painter.Picture(Pic.HighVoltage, area.At(end, 0.5f), 0.28f);
        }
    }

    static void Plank(Painter painter, Rect area)
    {
        painter.Box(area, Theme.Wood.Darker(0.35f), 0.06f);
        painter.Box(area.Grown(-Outline), Theme.Wood, 0.03f);
    }
}
