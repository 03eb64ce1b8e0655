/*
 * Draws the scenery around the field. Backdrop paints hall, window, river and frame in that order,
 * and the order matters: each layer hides the loose ends of those before it. Works adds what has
 * to move as separate nodes, with a belt when the screen leaves room above the machine. Blind is a
 * cover that imitates the window's gradient. The shapes take their places from Machine, Header and
 * Field, so a change to one of these moves several drawings at once.
 */
using Playroom.Games;

namespace Arcanoid;

/// <summary>The machine around the field and the hall behind it, in world units.</summary>
static class Factory
{
    const float PillarWidth = 0.8f;
    const float BeltY = 10.7f;

    /// <summary>Further than any window shows to each side.</summary>
    const float Reach = 48;

    /// <summary>
    /// Header is computed from this, and static fields are set in the order they stand, so it must
    /// stay above Header.
    /// </summary>
    public static readonly Rect Machine = new(-7.8f, -13.9f, 15.6f, 24);

    /// <summary>The beam over the field, which holds the hearts and the badges.</summary>
    public static readonly Rect Header = new(Machine.Left, Field.Top, Machine.Width, 2);

    static readonly Color Wall = Color.Hex(0xFFD3E4);
    static readonly Color Mint = Color.Hex(0x5FD6C2);

    /// <summary>A tall screen has room above the machine for its conveyor; a wide one has its buttons there.</summary>
    static bool HasLoft => Stage.Current.Screen.ShapeFactor < 0.1f;

    public static Backdrop Backdrop() =>
        new(Wall.Lighter(), Wall)
        {
            Children =
            [
                Scenery.Tiles(Color.White.WithAlpha(0.4f), new(52, 28), staggered: true),
                Playfield.InWorldUnits(
                    new Drawing((painter, _) => DrawHall(painter)),
                    new Drawing((painter, _) => DrawWindow(painter)),
                    new Drawing((painter, _) => DrawRiver(painter)),
                    new Drawing((painter, _) => DrawFrame(painter))
                ),
            ],
        };

    /// <summary>What moves: cogs, sweets on the belt and sweets afloat.</summary>
    public static Node Works()
    {
        var works = Playfield.InWorldUnits();
        // The side serves as a sign for x and as the choice of colour and picture, so both halves
        // come from one body.
        foreach (var side in (int[])[-1, 1])
        {
            Cog(new(side * 9.3f, 5.6f), 2.7f, side < 0 ? Theme.Sun : Theme.Teal, 9);
            Cog(new(side * 9.9f, 3.6f), 1.9f, side < 0 ? Theme.Blue : Theme.Orange, 6);
            var afloat = works.Add(
                new Image(side < 0 ? Pic.Strawberry : Pic.Candy, 1.3f) { Position = new(side * 5.6f, -15.2f) }
            );
            // The loops start at 0.3 on the left and 0.7 on the right, so the two sweets do not
            // bob in step.
            afloat.Animate().Bob(0.12f, 2.6f).And.Sway(9, 2.6f).Loop(0.5f + side * 0.2f);
        }
        // DrawHall makes the same test before it paints the rollers, so rollers and sweets come
        // together.
        if (HasLoft)
            works.Add(Belt());
        return works;

        void Cog(Vector2 place, float size, Color color, float seconds) =>
            works
                .Add(new Image(Art.Load("cog").Painted(color), size) { Position = place })
                .Animate()
                .Spin(seconds)
                .Loop();
    }

    /// <summary>Covers the window down to the paddle, in the window's own colours.</summary>
    public static Box Blind() =>
        new(Art.Night)
        {
            Pivot = Anchors.Top,
            Y = Field.Top,
            Size = new(Field.Inside.Width, Field.Inside.Height * 0.8f),
            BottomColor = Color.Lerp(Art.Night, Art.Dusk, 0.8f),
        };

    static Node Belt()
    {
        // The way is 18 long and the clipped box 16. A sweet of width 1.9 that jumps from 9 back
        // to -9 is then wholly outside the box, and the jump is not seen.
        const float span = 2 * 9;
        Picture[] sweets = [Pic.Cupcake, Pic.Doughnut, Pic.Shortcake, Pic.Cookie, Pic.Custard, Pic.Candy];
        var belt = new Node
        {
            Clips = true,
            Size = new(span - 2, 3),
            Y = BeltY + 1.6f,
        };
        // ToArray adds the sweets once, now; a lazy sequence would add new ones on every step of
        // the tween.
        var onBelt = sweets.Select(picture => belt.Add(new Image(picture, 1.9f) { Y = -0.35f })).ToArray();
        // A lap takes each sweet to the place of the next, so the belt may stop at the end of any lap.
        var laps = 0;
        belt.Animate()
            .Tween(
                24f / onBelt.Length,
                t =>
                {
                    // With six sweets, the first starts at (0 / 6 - 0.5) * 18 = -9 and ends the
                    // lap at -6, where the second began. The sixth reaches 6 / 6, which the
                    // remainder turns into 0, and so it starts again at -9. Raising laps as t
                    // falls back to 0 keeps every place the same across the seam.
                    foreach (var (index, sweet) in onBelt.Index())
                        sweet.X = ((index + laps + t) / onBelt.Length % 1 - 0.5f) * span;
                }
            )
            .Call(() => laps = (laps + 1) % onBelt.Length)
            .Loop();
        return belt;
    }

    static void DrawHall(Painter painter)
    {
        if (HasLoft)
        {
            painter.Box(Rect.Around(new(0, BeltY), new(Machine.Width, 0.8f)), Art.Night, 0.4f);
            // Eleven rollers, the last near 7.3. The limit lies a little beyond it, so that
            // rounding in the repeated sum does not drop it.
            for (var x = -7.3f; x < 7.4f; x += 1.46f)
                painter.Circle(new(x, BeltY), 0.24f, Theme.Sun);
            // A rectangle starts at its left edge, so -6 and 5.5 with a width of 0.5 are mirror
            // images.
            foreach (var x in (float[])[-6, 5.5f])
                painter.Box(new(x, Header.Top - 0.2f, 0.5f, 0.5f), Mint.Darker());
        }
        // DrawWing knows the right side alone; the mirrored painter makes the left one from it,
        // with other sweets.
        DrawWing(painter, [Pic.Cupcake, Pic.Lollipop, Pic.Doughnut, Pic.ChocolateBar, Pic.Shortcake]);
        using (painter.Mirrored())
            DrawWing(painter, [Pic.Lollipop, Pic.Custard, Pic.Cookie, Pic.IceCream, Pic.Candy]);
    }

    /// <summary>Beside the machine: shelves of sweets, and a pipe that pours chocolate into the river.</summary>
    static void DrawWing(Painter painter, Picture[] sweets)
    {
        foreach (var (shelf, y) in ((float[])[-0.6f, -4.4f]).Index())
        {
            // The boards start one unit inside the machine's edge, so no gap shows there. Window
            // and frame are painted later and cover that part.
            painter.Box(new(Machine.Right - 1, y - 0.6f, Reach, 0.35f), Theme.Shadow);
            painter.Box(new(Machine.Right - 1, y - 0.4f, Reach, 0.4f), Theme.Wood);
            // The second shelf starts two sweets further on, so with five pictures no sweet stands
            // above its like.
            for (var i = 0; i * 3.2f < Reach; i++)
                painter.Picture(sweets[(i + 2 * shelf) % sweets.Length], new(9.35f + i * 3.2f, y + 1.05f), 2.3f);
        }

        // The dark line spans 8.05 to 9.15 and the light one 8.35 to 9.15. Their upper edges meet,
        // and a strip of 0.3 stays dark below as shade.
        painter.Line([new(Reach, 8.6f), new(Machine.Right - 1, 8.6f)], Mint.Darker(), 1.1f);
        painter.Line([new(Reach, 8.75f), new(Machine.Right - 1, 8.75f)], Mint, 0.8f);
        // The stream's foot lies one unit below the river line, where DrawRiver later paints over
        // it.
        painter.Box(new(8.95f, Field.River - 1, 0.8f, 5), Art.Chocolate);
        painter.Box(new(9.1f, Field.River + 0.6f, 0.16f, 2.6f), Art.Chocolate.Lighter(), 0.08f);
        Vector2[] spout = [new(Reach, -6.8f), new(9.35f, -6.8f), new(9.35f, -8.6f)];
        painter.Line(spout, Mint.Darker(), 1.3f);
        using (painter.At(new(-0.08f, 0.12f)))
            painter.Line(spout, Mint, 1);
        painter.Box(Rect.Around(new(9.35f, -9), new(1.8f, 0.7f)), Theme.Sun, 0.25f);
        for (var x = 14f; x < Reach; x += 7)
        {
            painter.Box(Rect.Around(new(x, -6.8f), new(0.7f, 1.8f)), Theme.Sun, 0.25f);
            painter.Box(Rect.Around(new(x - 2, 8.65f), new(0.6f, 1.6f)), Theme.Sun, 0.25f);
            // The cast comes before the remainder: x = 14, 21, 28, 35 and 42 give the colours 6,
            // 5, 4, 3 and 2. The angle also grows with x, so the cogs do not stand alike.
            painter.Picture(
                Art.Load("cog").Painted(Theme.Rainbow[(int)x % 8].Lighter(0.45f)),
                new(x + 1.5f, 5),
                3.6f,
                x * 20
            );
        }
    }

    static void DrawWindow(Painter painter)
    {
        // Reaches half a pillar's width beyond the field, where the pillars painted afterwards
        // hide its edge.
        var window = Field.Inside.Grown(PillarWidth / 2);
        painter.Gradient(window, Art.Night, Art.Dusk);
        painter.BeginClip(window);
        var cog = Art.Load("cog");
        foreach (
            var (x, y, size) in (ReadOnlySpan<(float, float, float)>)
                [(-5, -5, 8), (0.2f, -8, 5), (6, 0, 9), (-4.5f, 6, 6), (5.5f, -9.5f, 4)]
        )
            painter.Picture(cog, Rect.Around(new(x, y), new(size)), Color.White.WithAlpha(0.06f), Tinting.Silhouette);
        // Sweets of the hall far behind, and sugar that glints in the dusk.
        foreach (
            var (picture, x, y, size, turn) in (ReadOnlySpan<(Picture, float, float, float, float)>)
                [
                    (Pic.Lollipop, -4.6f, -1.2f, 3.4f, -14),
                    (Pic.Candy, 4.4f, 4.2f, 3, 20),
                    (Pic.Doughnut, 3.8f, -6.4f, 3.2f, 0),
                    (Pic.IceCream, -3.8f, 8.6f, 2.8f, 10),
                ]
        )
            using (painter.At(new(x, y), turn, opacity: 0.09f))
                painter.Picture(picture, Rect.Around(Vector2.Zero, new(size)), Color.White, Tinting.Silhouette);
        // A fixed seed puts the stars in the same places at every painting. The draws are taken in
        // order, so one more call to Range would move the stars after it.
        var chance = new RandomSource(17);
        for (var i = 0; i < 26; i++)
        {
            var place = window.At(chance.Range(0.04f, 0.96f), chance.Range(0.08f, 0.98f));
            painter.Star(place, chance.Range(0.08f, 0.17f), Color.White.WithAlpha(0.28f), points: 4, waist: 0.35f);
        }
        painter.EndClip();
    }

    static void DrawRiver(Painter painter)
    {
        // Each wave is a filled shape that covers the one before it, so they must go from the
        // highest to the lowest; the reverse would bury the lower bands.
        Wave(Field.River + 0.1f, Art.Chocolate.Lighter(0.18f), 0);
        Wave(Field.River - 0.45f, Art.Chocolate, 0.4f);
        Wave(Field.River - 2.4f, Art.Chocolate.Darker(0.14f), 0.15f);

        void Wave(float top, Color color, float phase)
        {
            List<Vector2> outline = [new(Reach, -Reach), new(-Reach, -Reach)];
            // The outline starts with the two lower corners, right then left, so the crest must
            // run from left to right to close without crossing. A wave is 3.5 units long and phase
            // is a share of one: at x = 0 a phase of 0.4 lifts the edge by 0.16 * sin(0.8π), about
            // 0.09.
            for (var x = -Reach; x <= Reach; x += 0.2f)
                outline.Add(new(x, top + 0.16f * float.SinPi(2 * (x / 3.5f + phase))));
            painter.Polygon([.. outline], color);
        }
    }

    static void DrawFrame(Painter painter)
    {
        foreach (var left in (float[])[Machine.Left, Field.HalfWidth])
        {
            // The pillar ends at the middle of the header, which is painted last and hides its
            // top.
            var pillar = new Rect(left, Machine.Bottom, PillarWidth, Header.Center.Y - Machine.Bottom);
            // Painted before the clip starts, because this ring in the chocolate is wider than the
            // pillar and would be cut to its width.
            painter.Oval(Rect.Around(pillar.At(0.5f, 0.005f), new(1.6f, 0.5f)), Art.Chocolate.Lighter(0.18f));
            painter.BeginClip(pillar, 0.25f);
            painter.Box(pillar, Color.White);
            // The stripes stick out by 0.2 on both sides, so the clip cuts them flush and their
            // ends are not seen.
            for (var y = pillar.Bottom; y < pillar.Top; y += 1.4f)
                painter.Line(new(left - 0.2f, y), new(pillar.Right + 0.2f, y + 0.9f), Theme.Red, 0.48f);
            painter.Box(new(left + 0.6f, pillar.Bottom, 0.2f, pillar.Height), Theme.Shadow);
            painter.Box(new(left + 0.14f, pillar.Bottom, 0.12f, pillar.Height), Color.White.WithAlpha(0.5f));
            painter.EndClip();
        }
        painter.Box(Header, Mint.Darker(), 0.6f);
        // Starts 0.2 higher than the dark box beneath it, which leaves a dark lip along the lower
        // edge.
        painter.Box(new(Header.Left, Header.Bottom + 0.2f, Header.Width, Header.Height - 0.2f), Mint, 0.6f);
        painter.Box(Rect.Around(Header.At(0.5f, 0.53f), Header.Size - new Vector2(0.7f, 0.5f)), Theme.Cream, 0.5f);
    }
}
