using static Playroom.Dev.Levels.DrawGameSheet;

namespace Playroom.Dev.Levels;

/// <summary>The ideas behind the levels of Draw to Meet, as seen before any mirroring.</summary>
static class DrawGameIdeas
{
    public static Action<DrawGameSheet>[] All { get; } =
    [Perch, Shelf, Stairs, Meadow, Plug, Seesaw, Bridge, Towers, Dominoes, Belts, Lid, Ramp, Hammock, Parting, Gate];

    /// <summary>Knock a ball off its perch into the bowl. At first either side will do.</summary>
    static void Perch(DrawGameSheet s)
    {
        var (x, y) = (s.Round == 0 ? 0 : s.Any(-1.1f, -0.7f), s.Any(0.3f, 1));
        var (left, middle) = s.Round < 2 ? (-Edge, s.Round * 0.5f) : (x + 0.2f, 0.9f);
        s.Shelf(x - 0.3f, x + 0.3f, y);
        s.Pink(x, y);
        s.Bowl(left, middle, Edge, -2.6f, s.Round < 2 ? -0.9f : -1.3f);
        s.Post(Edge - 0.05f, -1.4f, 0.2f);
        s.Blue(middle, -2.5f);
        if (s.Round < 2)
            s.Post(0.05f - Edge, -1.4f, 0.2f);
        else
            s.Spikes(-Edge, left, Floor);
        if (s.Round == 3)
            s.Peg(1.1f, 0.6f, 0.9f);
        s.SketchPush(x, y);
    }

    /// <summary>Push a ball off a high shelf, to the tray below.</summary>
    static void Shelf(DrawGameSheet s)
    {
        var (end, y, low) = (s.Any(-0.7f, -0.1f), s.Any(0.2f, 1.3f), s.Any(-2.8f, -1.9f));
        s.Shelf(s.Round < 2 ? -Edge : end - 1.2f, end, y);
        s.Pink(end - 0.5f, y);
        s.Tray(end - 0.3f, Edge, low, 0.6f, 1.9f);
        s.Blue(1.6f, low);
        if (s.Round == 1)
            s.Wedge(-1.7f, Floor, 1.1f, 1.4f);
        if (s.Round >= 2)
            s.Fire(-1.7f, low - 0.2f);
        if (s.Round == 3)
            s.Slope(end - 0.5f, y - 1, end + 1, y - 1.5f);
        s.SketchPush(end - 0.5f, y);
    }

    /// <summary>Send a ball down steps, or later down a zigzag of slides.</summary>
    static void Stairs(DrawGameSheet s)
    {
        var top = s.Any(0.9f, 1.4f);
        s.Shelf(-Edge, -1.1f, top);
        s.Pink(-1.45f, top);
        s.SketchPush(-1.45f, top);
        if (s.Round % 2 == 0)
        {
            for (var step = 1; step <= 3; step++)
                s.Slope(-2.1f + step * 0.7f, top - step * 0.8f, -1.1f + step * 0.7f, top - step * 0.8f - 0.08f);
            s.Tray(0.5f, Edge, -2.7f, 0.5f, 2.4f);
            s.Blue(1.5f, -2.7f);
            if (s.Round > 0)
                s.Spikes(-Edge, 0.3f, Floor);
            return;
        }
        s.Slope(-1.4f, top - 0.6f, 1.1f, top - 1.1f);
        s.Post(Edge - 0.13f, top - 2.1f, top - 0.1f);
        s.Slope(-0.7f, top - 2.7f, Edge, top - 2.1f);
        s.Tray(-Edge, 0.1f, -2.9f, 1.9f, 0.5f);
        s.Blue(-1.5f, -2.9f);
        if (s.Round > 1)
            s.Spikes(0.3f, Edge, Floor - 0.1f);
    }

    /// <summary>Both on one level: roll one to the other. Later there are no walls to stop a miss.</summary>
    static void Meadow(DrawGameSheet s)
    {
        var (y, pink, blue) = (s.Any(-2, -0.8f), s.Any(-1.3f, -0.9f), s.Any(0.9f, 1.5f));
        if (s.Round < 2)
            s.Tray(-Edge, Edge, y, 0.8f, 0.8f);
        else
        {
            s.Shelf(-1.9f, 1.9f, y);
            s.Spikes(-Edge, Edge, Floor - 0.1f);
        }
        s.Pink(pink, y);
        s.Blue(blue, y);
        if (s.Round % 2 == 1)
        {
            s.Shelf(0, 2, y + 1.2f);
            s.Wedge(1, y + 1.2f, 2.4f, 1.1f);
        }
        else
            s.Peg(s.Any(0.6f, 1.4f), y + 2.8f, 1.2f);
        s.SketchPush(pink, y);
    }

    /// <summary>The balls would drop through a funnel one after the other: stop its hole.</summary>
    static void Plug(DrawGameSheet s)
    {
        var (x, y, gap) = (s.Any(-0.4f, 0.4f), s.Any(-1.5f, -0.9f), 0.45f + 0.06f * s.Round);
        s.Slope(-Edge, y + 1.3f, x - gap, y);
        s.Slope(x + gap, y, Edge, y + 1.3f);
        s.Pink(x - 1.1f, y + 1.3f);
        s.Blue(1.85f, s.Any(1.6f, 2.7f));
        if (s.Round % 2 == 0)
            s.Spikes(x - 1.3f, x + 1.3f, Floor);
        else
            foreach (var place in (float[])[-0.75f, 0, 0.75f])
                s.Fire(x + place, Floor - 0.1f);
        if (s.Round >= 2)
            s.Slope(0.8f, 1.1f, Edge, 1.45f);
        s.Sketch((x - gap - 0.3f, y + 0.6f), (x + gap + 0.3f, y + 0.6f));
    }

    /// <summary>Drop a weight on the right end of a seesaw.</summary>
    static void Seesaw(DrawGameSheet s)
    {
        var (x, y) = (s.Any(-0.9f, -0.5f), s.Any(-0.2f, 1));
        s.Wedge(x, y - 1.15f, 0.8f, 0.85f);
        s.Shelf(x - 1.1f, x + 1.1f, y - 1.15f);
        s.Seesaw(x, y, 2.6f);
        s.Pink(x, y);
        s.Bowl(0, 1.3f, Edge, -2.8f, -1.9f);
        s.Post(Edge - 0.05f, -2.1f, -0.3f);
        s.Blue(1.3f, -2.7f);
        if (s.Round > 0)
            s.Spikes(-Edge, -0.3f, Floor);
        if (s.Round > 1)
            s.Shelf(x - 0.55f, x + 0.55f, y + 1.25f);
        if (s.Round > 2)
            s.Fire(x, y + 1.25f);
        s.Sketch((x + 0.7f, y + 0.5f), (x + 1.2f, y + 0.5f), (x + 0.8f, y + 0.75f));
    }

    /// <summary>Lay a bridge over the pit at the foot of a slope.</summary>
    static void Bridge(DrawGameSheet s)
    {
        var (y, left) = (s.Any(-1.3f, -0.3f), s.Any(-0.9f, -0.7f));
        var right = left + 1.5f + 0.1f * s.Round;
        s.Slope(-Edge, y + s.Any(0.8f, 1.1f), left - 0.2f, y + 0.35f);
        s.Post(left - 0.15f, Floor, y, 0.6f);
        s.Post(right + 0.2f, Floor, y - 0.2f, 0.6f);
        s.Shelf(right, Edge, y - 0.2f);
        s.Post(Edge - 0.13f, y - 0.46f, y + 0.6f);
        s.Pink(-1.9f, y + s.Any(1.1f, 1.9f));
        s.Blue(1.7f, y - 0.2f);
        if (s.Round == 3)
            s.Wire(left + 0.3f, y - 1.1f, right - 0.25f, y - 1.1f);
        else if (s.Round == 1)
            s.Fire((left + right) / 2, Floor);
        else
            s.Spikes(left + 0.2f, right - 0.15f, Floor);
        if (s.Round >= 2)
            s.Peg(0.6f, y + 2.3f, 1.3f);
        s.Sketch((left - 0.05f, y + 0.25f), (right + 0.3f, y + 0.1f));
    }

    /// <summary>Each ball on its own tower: a roof over both pushes them into the valley.</summary>
    static void Towers(DrawGameSheet s)
    {
        var (x, y, step) = (s.Any(1, 1.35f), s.Any(-0.8f, 0.3f), s.Round % 2 * s.Any(0.4f, 0.7f));
        s.Post(-x, Floor, y, 0.5f);
        s.Post(x, Floor, y + step, 0.5f);
        s.Bowl(0.2f - x, 0, x - 0.2f, y - 1.9f, y - 1.3f);
        s.Pink(0.08f - x, y);
        s.Blue(x - 0.08f, y + step);
        if (s.Round >= 2)
        {
            s.Spikes(-Edge - 0.05f, -x - 0.3f, Floor);
            s.Spikes(x + 0.3f, Edge + 0.05f, Floor);
        }
        s.Sketch((-x - 0.5f, y + 0.8f), (-x + 0.45f, y + 2), (x - 0.45f, y + step + 2), (x + 0.5f, y + step + 0.8f));
    }

    /// <summary>The ball is under a roof: topple the tall crates on to it.</summary>
    static void Dominoes(DrawGameSheet s)
    {
        var (y, x, count) = (s.Any(-0.9f, 0.1f), s.Any(0.2f, 0.5f), 1 + s.Round / 2);
        s.Shelf(-Edge, x + 0.3f, y);
        for (var i = 1; i <= count; i++)
            s.Crate(x - 0.15f - i * 0.7f, y, 0.22f, 1.2f);
        s.Pink(x, y);
        s.Shelf(x - 0.35f, Edge, y + 1.7f);
        s.Bowl(x - 0.3f, 1.3f, Edge, -2.8f, -2);
        s.Post(Edge - 0.05f, -2.2f, y + 1.7f);
        s.Blue(1.3f, -2.7f);
        if (s.Round % 2 == 1)
            s.Spikes(-Edge, x - 0.6f, Floor);
        if (s.Round == 3)
            s.Fire(1.3f, y + 1.7f);
        var first = x - 0.15f - count * 0.7f;
        s.Sketch((first - 0.5f, y + 1.2f), (first + 0.3f, y + 2.8f));
    }

    /// <summary>Belts each way carry a ball down to the other, once it has been pushed on to the first.</summary>
    static void Belts(DrawGameSheet s)
    {
        var y = s.Any(1, 1.4f);
        s.Shelf(-Edge, -1.2f, y);
        s.Pink(-1.5f, y);
        s.SketchPush(-1.5f, y);
        if (s.Round == 0)
        {
            s.Belt(-0.2f, y - 1.2f, 3, rightward: true);
            s.Tray(0.5f, Edge, -2.4f, 0.7f, 2.8f);
            s.Blue(1.5f, -2.4f);
            return;
        }
        s.Belt(-0.1f, y - 0.7f, 2, rightward: true);
        s.Post(Edge - 0.13f, y - 2.1f, y - 0.2f);
        s.Belt(s.Round == 2 ? 1.2f : 0.7f, y - 2.3f, s.Round == 2 ? 2 : 3, rightward: false);
        s.Tray(-Edge, 0, -2.9f, 2, 0.5f);
        s.Blue(-1.6f, -2.9f);
        if (s.Round == 2)
            s.Spikes(0.2f, Edge, Floor - 0.1f);
        if (s.Round == 3)
            s.Wire(0.4f, -2.6f, 2.1f, -2.6f);
    }

    /// <summary>A wire covers the bowl. Push the ball the long way round, over the switch.</summary>
    static void Lid(DrawGameSheet s)
    {
        var (x, y, low) = (s.Any(-0.2f, 0.1f), s.Any(1, 1.4f), s.Any(-0.9f, -0.5f));
        s.Shelf(x - 0.3f, x + 0.3f, y);
        s.Pink(x, y);
        s.Slope(0.2f, low - 0.6f, Edge, low + 0.1f);
        s.Post(Edge - 0.05f, low - 0.1f, y);
        s.Switch(s.Any(0.7f, 0.9f), low - 0.42f, 18);
        s.Bowl(-Edge, -0.9f, 0.5f, -2.9f, -2.05f);
        s.Post(0.05f - Edge, -2.3f, -0.4f);
        s.Wire(-1.95f, -1.8f, 0.3f, -1.8f);
        s.Blue(-0.9f, -2.85f);
        if (s.Round % 2 == 1)
            s.Wire(-1.95f, 0, -0.7f, 0);
        if (s.Round >= 2)
            s.Fire(1.5f, Floor - 0.1f);
        s.SketchPush(x, y);
    }

    /// <summary>A ball hangs over the fire: lean a ramp from the high post to the low one.</summary>
    static void Ramp(DrawGameSheet s)
    {
        var (high, low, x) = (s.Any(0, 0.7f), s.Any(-1.1f, -0.6f), s.Any(0.1f, 0.5f));
        s.Post(-1.9f, Floor, high, 0.5f);
        s.Post(x, Floor, low, 0.5f);
        s.Pink(s.Any(-1.1f, -0.8f), high + s.Any(0.9f, 1.6f));
        s.Tray(x, Edge, low - 1.1f, 0.3f, 2.6f);
        s.Blue(1.5f, low - 1.1f);
        if (s.Round % 2 == 0)
            s.Fire(x / 2 - 0.95f, Floor);
        else
            s.Spikes(-1.6f, x - 0.3f, Floor);
        if (s.Round >= 2)
            s.Wire(-1.5f, low - 0.8f, x - 0.4f, low - 0.8f);
        s.Sketch((-2.2f, high + 0.3f), (-1.6f, high + 0.3f), (x - 0.3f, low + 0.3f), (x + 0.2f, low + 0.3f));
    }

    /// <summary>Nothing is under the balls but two pegs: hang a hammock between them.</summary>
    static void Hammock(DrawGameSheet s)
    {
        var (x, y) = (s.Any(1.4f, 1.7f), s.Any(-1, 0));
        s.Peg(-x, y, 0.7f);
        s.Peg(x, y, 0.7f);
        s.Pink(s.Any(-0.85f, -0.6f), y + s.Any(0.9f, 1.3f + 0.3f * s.Round));
        s.Blue(s.Any(0.6f, 0.85f), y + s.Any(0.9f, 1.3f + 0.3f * s.Round));
        if (s.Round % 2 == 0)
            s.Spikes(-Edge, Edge, Floor);
        else
            s.Wire(-2.1f, -2.7f, 2.1f, -2.7f);
        if (s.Round >= 2)
            s.Post(0, y + 1.2f, 3.1f);
        s.Sketch(
            (-x - 0.5f, y + 0.75f),
            (-x + 0.2f, y + 0.6f),
            (0, y - 0.4f),
            (x - 0.2f, y + 0.6f),
            (x + 0.5f, y + 0.75f)
        );
    }

    /// <summary>Two belts would carry the balls apart: catch them in a cup first.</summary>
    static void Parting(DrawGameSheet s)
    {
        var (y, x) = (s.Any(-1.6f, -0.6f), s.Any(0.9f, 1.3f));
        s.Belt(-1.35f, y, 2, rightward: false);
        s.Belt(1.35f, y, 2, rightward: true);
        s.Pink(-x, y + s.Any(1.6f, 2));
        s.Blue(x, y + s.Any(1.6f, 2 + 0.3f * s.Round));
        if (s.Round % 2 == 1)
            s.Spikes(-Edge, Edge, Floor - 0.1f);
        if (s.Round >= 2)
            s.Wedge(0, y + 1.9f, 1, 1.2f);
        s.Sketch((-x - 0.7f, y + 1.3f), (0, y + 0.1f), (x + 0.7f, y + 1.3f));
    }

    /// <summary>A belt runs to a pit, and a wire bars the way beyond it: bridge the pit to reach the switch.</summary>
    static void Gate(DrawGameSheet s)
    {
        var y = s.Any(0.8f, 1.5f);
        s.Belt(-1.35f, y, 2, rightward: true);
        s.Pink(-1.5f, y + s.Any(0.2f, 1));
        s.Post(-0.45f, y - 1, y - 0.55f, 0.7f);
        s.Slope(1, y - 0.95f, 1.45f, y - 1);
        s.Post(Edge, y - 2.7f, y);
        if (s.Round % 2 == 0)
            s.Spikes(-0.3f, 1.2f, y - 1.9f);
        else
            s.Fire(0.55f, y - 2);
        s.Shelf(-0.4f, 1.3f, y - 1.9f);
        s.Slope(-0.9f, -2.95f, Edge, y - 3.2f);
        var slope = new Vector2(Edge + 0.9f, y - 0.25f);
        s.Switch(1.4f, -2.97f + slope.Y * 2.3f / slope.X, slope.Angle());
        s.Wire(-0.7f, -2.75f, -0.7f, y - 2.2f);
        s.Shelf(-Edge, -0.75f, Floor);
        s.Post(0.13f - Edge, Floor - 0.26f, Floor + 1);
        s.Blue(-1.6f, Floor);
        if (s.Round >= 2)
            s.Wire(-2.1f, y - 2.2f, -0.7f, y - 2.2f);
        s.Sketch((-0.3f, y - 0.35f), (1.3f, y - 0.65f));
    }
}
