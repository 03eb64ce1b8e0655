/*
 * Builds the scenery behind the game and paints the clearing in its middle. Around lists the
 * layers from back to front, with the clearing after the hills and large trees and before the
 * small props on its edge. DrawClearing lays the sand, light, tracks and specks, then hands its
 * random source to DrawMoss and DrawStones. All three draw from that one source in turn, so their
 * order is part of the picture. Heights grow upwards.
 */
namespace Playroom.Games.FuegoPeligroso;

/// <summary>The backdrop: a sandy clearing with mossy banks, inside a ring of stones.</summary>
static class FR_Woods
{
    /// <summary>
    /// Colours the near hill, the far hill by way of Darker, and the blades in the moss, so a
    /// change here shows in three places.
    /// </summary>
    public static readonly Color Grass = Color.Hex(0x74C96B);

    static readonly Color Sand = Color.Hex(0xFCEBC4);
    static readonly Color Moss = Color.Hex(0xCDE9A0);

    public static Backdrop Around(Rect clearing) =>
        new(Color.Hex(0x9FDDF5), Color.White)
        {
            Children =
            [
                Scenery.Hills(Grass.Darker(0.12f), 262, 10, 300),
                Scenery.Layer(DrawTrees),
                Scenery.Hills(Grass, 232, 4, 220, 0.3f),
                new Node
                {
                    Y = -800,
                    Size = new(2400, 2020),
                    Clips = true,
                    Children = [Scenery.Strewn([Pic.Herb, Pic.Mushroom, Pic.Blossom, Pic.Shamrock], 28, 76)],
                },
                Scenery.Prop(Pic.Tent, new(clearing.Right * 0.6f, clearing.Top + 4), clearing.Width * 0.16f),
                Scenery.Prop(Pic.DeciduousTree, new(clearing.Left - 110, -40), 170),
                Scenery.Prop(Pic.EvergreenTree, new(clearing.Right + 110, -120), 180),
                Scenery.Layer((painter, _) => DrawClearing(painter, clearing)),
                Scenery.Prop(Pic.Herb, new(clearing.Left + 4, clearing.Bottom - 20), 50),
                Scenery.Prop(Pic.Mushroom, new(clearing.Right - 6, clearing.Bottom - 20), 40),
                Scenery.Prop(Pic.Snail, new(clearing.Left + 50, -288), 38),
                Scenery.Prop(Pic.Wood, new(clearing.Right - 50, -292), 46),
            ],
        };

    static void DrawTrees(Painter painter, Rect area)
    {
        // Trees stand on fixed multiples of 46, so a wider area adds trees without moving the
        // others. The cast rounds towards zero, hence the extra -1: a left edge of -200 gives -4,
        // then -5, and the first tree stands at -230, outside the edge. For negative i too, i & 1
        // gives 0 or 1, so heights alternate between 258 and 266.
        for (var i = (int)(area.Left / 46) - 1; i * 46 < area.Right + 46; i++)
            painter.Picture(i % 3 == 0 ? Pic.DeciduousTree : Pic.EvergreenTree, new(i * 46, 258 + (i & 1) * 8), 66);
    }

    public static void DrawClearing(Painter painter, Rect clearing)
    {
        // The fixed seed gives the same specks, moss and stones at each repaint. One more or one
        // fewer draw anywhere shifts whatever is drawn after it.
        var chance = new RandomSource(3);
        painter.Box(clearing.Grown(4), Sand.Darker(0.1f), 16);
        // Covers the darker box but for a band 11 wide, from 7 inside the edge to 4 outside it.
        painter.Box(clearing.Grown(-7), Sand, 26);
        // Sunlight through the trees, and the tracks of whoever came by.
        foreach (var spot in (Vector2[])[new(0.3f, 0.76f), new(0.72f, 0.52f), new(0.34f, 0.22f)])
            painter.Glow(clearing.At(spot.X, spot.Y), clearing.Width * 0.28f, Color.White.WithAlpha(0.55f));
        // Nine prints, from 0.1 to 0.9 of the height. The limit lies midway between 0.9 and 1, so
        // rounding in the sum cannot add or drop one. They weave once from side to side: at 0.2
        // the sine is 0.95 and the print stands at 0.785 of the width.
        for (var step = 0.1f; step < 0.95f; step += 0.1f)
        {
            var paws = Rect.Around(clearing.At(0.5f + 0.3f * float.SinPi(2 * step), step), new(26));
            painter.Picture(Pic.PawPrints, paws, Sand.Darker(0.07f), Tinting.Silhouette);
        }
        // The count follows the width: 400 gives 45 specks. Their centres keep 24 inside the edge.
        for (var i = 0; i < clearing.Width / 9; i++)
        {
            var place = clearing.Grown(-24).At(chance.NextSingle(), chance.NextSingle());
            if (i % 3 == 0)
                painter.Arc(Rect.Around(place, new(34, 12)), 30, 120, Sand.Darker(0.07f), 2.5f);
            else
                painter.Oval(Rect.Around(place, new Vector2(6, 4) * chance.Range(0.6f, 1.4f)), Sand.Darker(0.09f));
        }
        DrawMoss(painter, clearing, chance);
        DrawStones(painter, clearing.Grown(5), chance);
    }

    /// <summary>Pale and flat, so that nothing in it is taken for a thing to gather or to dodge.</summary>
    static void DrawMoss(Painter painter, Rect clearing, RandomSource chance)
    {
        // The geometric mean of the sides keeps the banks in proportion in a wide or a tall
        // clearing: 400 by 600 gives about 49.
        var size = MathF.Sqrt(clearing.Width * clearing.Height) * 0.1f;
        Vector2[] banks =
        [
            new(0, 0.98f),
            new(1, 0.84f),
            new(0, 0.42f),
            new(1, 0.02f),
            new(0.16f, 0),
            new(0.62f, 1),
            new(1, 0.4f),
        ];
        painter.BeginClip(clearing, 16);
        foreach (var (i, bank) in banks.Index())
        {
            var reach = size * (i < 5 ? 1.25f : 0.7f);
            // Nine clumps, 40 degrees apart, ring the bank. They must be stored in an array: the
            // loops below go through them repeatedly, and a lazy query would draw new random
            // distances each time, parting the moss from its shade and flowers.
            Vector2[] clumps =
            [
                .. Enumerable
                    .Range(0, 9)
                    .Select(n =>
                        clearing.At(bank.X, bank.Y) + Maths.Direction(40 * n) * reach * chance.Range(0.7f, 1.1f)
                    ),
            ];
            foreach (var clump in clumps)
                painter.Circle(clump - new Vector2(0, 3), reach * 0.66f, Moss.Darker(0.1f));
            // The clumps lie 0.7 to 1.1 of the reach from the middle but have a radius of just
            // 0.66, so a further circle fills the hole. Shades come first in a loop of their own,
            // or they would darken neighbouring clumps.
            foreach (var clump in clumps.Append(clearing.At(bank.X, bank.Y)))
                painter.Circle(clump, reach * 0.66f, Moss);
            // Clumps 0, 3 and 6 bear a flower; the others get three blades that fan out, the
            // middle one 2 taller.
            foreach (var (n, clump) in clumps.Index())
                if (n % 3 == 0)
                {
                    painter.Star(clump, 5, Color.White, points: 6, waist: 0.7f);
                    painter.Circle(clump, 2, Theme.Sun);
                }
                else
                    for (var blade = -1; blade <= 1; blade++)
                        painter.Line(
                            clump + new Vector2(2 * blade, -3),
                            clump + new Vector2(5 * blade, 5 - 2 * blade * blade),
                            Grass,
                            2
                        );
        }
        painter.EndClip();
    }

    static void DrawStones(Painter painter, Rect rim, RandomSource chance)
    {
        // Clockwise from the top left. The modulo below joins the last corner to the first and
        // closes the ring.
        Vector2[] corners = [rim.At(0, 1), rim.Max, rim.At(1, 0), rim.Min];
        foreach (var (i, from) in corners.Index())
        {
            var to = corners[(i + 1) % corners.Length];
            // One stone for each whole 21 units: a side of 410 gets 19, about 21.6 apart. The loop
            // stops short of the far corner, whose stone belongs to the next side.
            var count = (int)(Vector2.Distance(from, to) / 21);
            for (var n = 0; n < count; n++)
            {
                var stone = Rect.Around(
                    Vector2.Lerp(from, to, (float)n / count),
                    new(chance.Range(19f, 25), chance.Range(16f, 21))
                );
                var grey = Color.Hex(0xC3C2D9).Darker(chance.Range(0, 0.16f));
                painter.Box(stone.Moved(0, -3), grey.Darker(), 9);
                painter.Box(stone, grey, 9);
                painter.Oval(Rect.Around(stone.At(0.38f, 0.7f), new(8, 4)), grey.Lighter(0.5f));
            }
        }
    }
}
