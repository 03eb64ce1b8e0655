/*
 * Paints the covers that need more than a few placed pictures; Of pairs each drawing with its
 * ground, and Car is a piece shared by CarPark and Roads. Coordinates are centred on the origin
 * with y upwards, and angles are degrees counter-clockwise from the right. The order of calls is
 * the depth: a later shape covers an earlier one. A placed transform lasts until its enclosing
 * block ends, so each pass of a loop draws in its own coordinates and what follows the loop is
 * back in the cover's. Grids count i from the top left, with i % n as the column and i / n as the
 * row.
 */
namespace Playroom.Hub;

public static partial class GameArt
{
    static void Shells(Painter p)
    {
        p.Glow(new(0, 30), 34, Color.White);
        foreach (
            var (at, tilt, color) in new (Vector2, float, Color)[]
            {
                (new(-28, -48), 16, Theme.Grape),
                (new(28, -48), -16, Theme.Orange),
                (new(0, 10), 0, Theme.Pink),
            }
        )
        {
            using var placed = p.At(at, tilt);
            p.Box(Rect.Around(new(0, 0), new(22, 10)), color.Darker(), 4);
            // The outer ribs come first and the upright one last, so that the middle of the fan
            // lies on top. A rib is 32 long at 90 degrees and shortens as it leans: at 40 or 140
            // it is 32 - 50 / 12, about 27.8.
            foreach (var angle in (int[])[40, 140, 65, 115, 90])
            {
                var tip = Maths.Direction(angle) * (32 - Math.Abs(angle - 90) / 12f);
                p.Polygon(
                    [default, tip + tip.Normalized().Rotated(90) * 2, tip - tip.Normalized().Rotated(90) * 2],
                    color.Darker(0.12f),
                    5
                );
                p.Circle(tip, 9, color.Darker(0.12f));
                p.Line(tip * 0.2f, tip, color, 6);
                p.Circle(tip, 7.5f, color);
                p.Line(tip * 0.55f, tip, color.Lighter(0.45f), 2.5f);
            }
        }
        p.Picture(Pic.MusicalNote, new(48, 40), 26, -10);
        p.Picture(Pic.Bubbles, new(-48, 38), 28);
    }

    static void Cards(Painter p)
    {
        // The sign mirrors place and tilt: -1 gives (-27, 8) turned by 9, and 1 gives (27, -8)
        // turned by -9. The right card comes second and overlaps the left one.
        foreach (var side in (int[])[-1, 1])
        {
            using var placed = p.At(new(side * 27, -side * 8), -side * 9);
            p.Slab(0, 0, 58, 80, Color.White, 10);
            p.Picture(Pic.Strawberry, default, 46);
        }
        p.Picture(Pic.Sparkles, new(38, 48), 28);
    }

    static void Garden(Painter p)
    {
        p.Picture(Pic.Tulip, new(-40, -2), 52);
        p.Picture(Pic.Sunflower, new(0, 16), 84);
        p.Picture(Pic.Seedling, new(40, -10), 38);
        // The bed comes after the flowers, so that its top edge at -25 hides the feet of their
        // pictures.
        p.Slab(0, -40, 122, 30, Color.Hex(0xB97F52), 10);
        // Takes the odd entries 1, 3, 5 and 7 of the rainbow, which must therefore hold at least
        // eight colours.
        for (var i = 0; i < 4; i++)
            p.Ball(new(-42 + 28 * i, -40), 9, Theme.Rainbow[i * 2 + 1]);
    }

    /// <summary>
    /// At rotation 0 the car faces right, with its lamps at x = 22. The wheels are painted first
    /// and are 32 across against the body's 28, so 2 units show on each side. The roof sits off
    /// centre on the glass and leaves 5 units of it behind and 9 in front, as a windscreen.
    /// </summary>
    static void Car(Painter p, Vector2 at, float rotation, Color color)
    {
        using var placed = p.At(at, rotation);
        p.Box(Rect.Around(new(-14, 0), new(10, 32)), Theme.Ink, 3);
        p.Box(Rect.Around(new(14, 0), new(10, 32)), Theme.Ink, 3);
        p.Box(Rect.Around(default, new(52, 28)), color, 10);
        p.Box(Rect.Around(new(-1, 0), new(31, 21)), Sky.Lighter(), 7);
        p.Box(Rect.Around(new(-3, 0), new(17, 22)), color.Lighter(0.2f), 4);
        p.Circle(new(22, 7), 2.5f, Theme.Cream);
        p.Circle(new(22, -7), 2.5f, Theme.Cream);
    }

    static void CarPark(Painter p)
    {
        p.Slab(0, 2, 120, 116, Color.Hex(0x8B8FB5), 14);
        Car(p, new(-27, 0), 0, Theme.Red);
        Car(p, new(-22, 40), 180, Theme.Teal);
        Car(p, new(24, -38), 0, Theme.Green);
        Car(p, new(32, 40), 180, Theme.Sun);
        // The arrow starts beyond the red car's nose at x = -1 and keeps to its row, y = 0, which
        // no other car enters.
        p.Line(new(12, 0), new(36, 0), Color.White, 8);
        p.Polygon([new(36, 10), new(50, 0), new(36, -10)], Color.White, 2);
    }

    static void Constellation(Painter p)
    {
        Vector2[] stars = [new(-48, 4), new(-26, 44), new(12, 20), new(48, 46), new(44, -8)];
        p.Line(stars, Theme.Cream, 3);
        // The star's x also serves as its tilt, so the five lean differently, from -48 degrees at
        // the left to 48 at the right.
        foreach (var star in stars)
            p.Picture(Pic.Star, star, 28, star.X);
        p.Picture(Dog.Portrait(), new(-4, -26), 76);
    }

    static void Skittles(Painter p)
    {
        p.Line(new(10, 56), new(-36, 0), Color.Hex(0xB97F52), 4);
        p.Ball(new(10, 56), 6, Theme.Orange);
        p.Ball(new(-38, -6), 22, Theme.Blue);
        p.Star(new(-38, -6), 12, Theme.Cream);
        foreach (var (x, tilt) in new[] { (8, 0), (36, -14) })
        {
            using var placed = p.At(new(x, -56), tilt);
            // The whole skittle is painted in the dark shade, 1.5 larger all round, and then in
            // white. Outlining each part in turn would leave dark lines where belly, neck and head
            // join.
            foreach (var (color, grown) in new[] { (Theme.Lip.Darker(0.1f), 1.5f), (Color.White, 0) })
            {
                p.Oval(new Rect(-13, 0, 26, 46).Grown(grown), color);
                p.Box(new Rect(-6, 36, 12, 20).Grown(grown), color);
                p.Circle(new(0, 59), 9.5f + grown, color);
            }
            p.Box(new(-6, 43, 12, 6), Theme.Red);
        }
    }

    static void Gifts(Painter p)
    {
        p.Picture(Pic.Girl, new(-36, 34), 54, 8);
        p.Picture(Pic.Boy, new(36, 34), 54, -8);
        p.Picture(Pic.WrappedGift, new(0, -26), 68);
        p.Picture(Icons.Left, Rect.Around(new(-49, -30), new(26)), Theme.Pink);
        p.Picture(Icons.Right, Rect.Around(new(49, -30), new(26)), Theme.Blue);
    }

    static void InkedLetters(Painter p)
    {
        p.Slab(-2, 18, 116, 66, Color.White, 12);
        p.Text("A", new(-36, 18), 48, Theme.Red);
        p.Text("B", new(-1, 18), 48, Theme.Blue);
        p.Text("C", new(32, 18), 48, Theme.Green);
        p.Ball(new(-44, -42), 14, Theme.Red);
        p.Ball(new(-12, -42), 14, Theme.Blue);
        p.Picture(Pic.Paintbrush, new(34, -30), 58);
    }

    static void Mole(Painter p)
    {
        var (fur, earth) = (Color.Hex(0x9A7360), Color.Hex(0xC58F5C));
        p.Oval(new(-60, -50, 120, 40), earth.Darker(0.45f));
        p.Box(new(-34, -40, 68, 88), fur, 34);
        p.Oval(new(-20, -12, 40, 30), fur.Lighter(0.55f));
        p.Box(new(-5, -12, 10, 10), Color.White, 2);
        p.Arc(new(-11, -3, 22, 12), 200, 140, Theme.Ink, 2);
        p.Oval(new(-9, 6, 18, 13), Theme.Pink);
        foreach (var side in (int[])[-1, 1])
        {
            p.Circle(new(side * 14, 25), 5, Theme.Ink);
            p.Circle(new(side * 14 - 1.5f, 26.5f), 1.7f, Color.White);
        }
        // Sweeps from 180 through 270 to 360 degrees, the front half of the rim only. Painted over
        // the body, it hides the mole's foot, so the mole seems to rise out of the hole; the paws
        // come later and rest on the earth.
        p.Arc(new(-54, -46, 108, 30), 180, 180, earth, 17);
        p.Picture(Pic.Seedling, new(-50, -12), 24);
        p.Oval(Rect.Around(new(-24, -35), new(22, 15)), Theme.Pink.Lighter());
        p.Oval(Rect.Around(new(24, -35), new(22, 15)), Theme.Pink.Lighter());
        p.Picture(Pic.Blossom, new(48, 40), 26);
    }

    static void Sum(Painter p)
    {
        // The digits have to stay a true sum: 2 and 3 stand below with the plus between them, and
        // their result, 5, stands above.
        foreach (
            var (digit, x, y, color) in new[]
            {
                ("2", -38, -30, Theme.Coral),
                ("3", 38, -30, Theme.Green),
                ("5", 0, 32, Theme.Grape),
            }
        )
        {
            p.Slab(x, y, 48, 48, color, 11);
            p.Text(digit, new(x, y), 38, Color.White);
        }
        p.Text("+", new(0, -30), 34, Theme.Ink);
    }

    static void LetterGrid(Painter p)
    {
        p.Slab(-4, 4, 108, 108, Color.White, 12);
        // The marker runs under the letters along the falling diagonal, cells 0, 4 and 8 of the
        // grid below, which read S, U, N. Its ends are the centres of the first and last cell, so
        // it must move with the letters' spacing of 32.
        p.Line(new(-36, 36), new(28, -28), Theme.Sun, 28);
        for (var i = 0; i < 9; i++)
            p.Text("SKEMUAOTN"[i..(i + 1)], new(-36 + i % 3 * 32, 36 - i / 3 * 32), 25, Theme.Ink);
        p.Picture(Pic.Crayon, new(48, -4), 32);
    }

    static void Roads(Painter p)
    {
        foreach (var side in (int[])[-1, 1])
        {
            p.Slab(side * 32, 1, 56, 120, Color.Hex(0x8B8FB5), 12);
            // Five dashes of 10 units start at -48, -26, -4, 18 and 40, and the last ends at 50,
            // within the road's top edge at 61.
            for (var y = -48; y < 54; y += 22)
                p.Line(new(side * 32, y), new(side * 32, y + 10), Theme.Cream, 3);
            // Headings of 82 and 98 degrees point both cars up the road, leaning slightly towards
            // each other.
            Car(p, new(side * 32, side * 22), 90 + side * 8, side < 0 ? Theme.Red : Theme.Sun);
        }
        p.Picture(Pic.Star, new(-32, 38), 28);
    }

    static void Bricks(Painter p)
    {
        // Number 7, the middle of the bottom row, is left out as the brick already broken, and the
        // ball flies up towards that gap. Stepping the colours by 3 modulo 8 keeps neighbours
        // different: the top row takes 7, 2 and 5.
        for (var i = 0; i < 9; i++)
            if (i != 7)
                p.Slab(-41 + i % 3 * 41, 50 - i / 3 * 22, 38, 17, Theme.Rainbow[(i * 3 + 7) % 8]);
        p.Line(new(-14, -38), new(4, -20), Color.White, 7);
        p.Ball(new(6, -17), 11, Theme.Red);
        p.Slab(-14, -50, 66, 15, Theme.Grape, 8);
    }

    static void Hedges(Painter p)
    {
        // The maze can be solved: from the hedgehog at the top left the way leads right along the
        // top, down the right side and out to the apple. The space at the lower left is a dead
        // end. Moving an end point can close the way.
        Vector2[][] hedges =
        [
            [new(-18, 54), new(54, 54), new(54, -16)],
            [new(-54, 54), new(-54, -52), new(18, -52), new(18, -16)],
            [new(-18, -16), new(-18, 19), new(20, 19)],
            [new(-54, 19), new(-18, 19)],
        ];
        // Each pass paints all the hedges, the dark one 3 units lower. Doing both colours hedge by
        // hedge would lay a dark edge over a neighbour where two hedges meet.
        foreach (var (color, drop) in new[] { (Theme.Green.Darker(), -3), (Theme.Green, 0) })
        {
            using var placed = p.At(new(0, drop));
            foreach (var hedge in hedges)
                p.Line(hedge, color, 13);
        }
        p.Picture(Picture.Load("art/LB/hedgehog"), new(-33, 44), 36);
        p.Picture(Pic.RedApple, new(45, -43), 32);
    }

    static void MeetingBalls(Painter p)
    {
        // A parabola through 21 points: x runs from -54 to 54, and y from -22 at the ends down to
        // -52 in the middle, so that the balls seem to roll together.
        p.Line([.. Enumerable.Range(-10, 21).Select(i => new Vector2(i * 5.4f, -52 + i * i * 0.3f))], Theme.Ink, 6);
        foreach (var (side, color) in new[] { (-1, Theme.Blue), (1, Theme.Pink) })
        {
            p.Ball(new(side * 29, -14), 24, color);
            // The face sits 3 units nearer the middle than its ball, which makes the two look at
            // each other.
            p.Face(new(side * 26, -14), 24);
        }
        p.Picture(Pic.RedHeart, new(-6, 32), 34, 10);
        p.Picture(Pic.Pencil, new(40, 38), 44);
    }

    static void Keys(Painter p)
    {
        // The last key skips entry 4 of the rainbow, so the colours are entries 0, 1, 2, 3 and 5.
        for (var i = 0; i < 5; i++)
            p.Slab(-50 + 25 * i, -16, 23, 76, Theme.Rainbow[i == 4 ? 5 : i]);
        // Dark keys straddle the gaps between the coloured ones, except at 12.5: like E and F on a
        // piano, the third and fourth have none between them.
        foreach (var x in (float[])[-37.5f, -12.5f, 37.5f])
            p.Slab(x, 4, 14, 40, Theme.Ink, 4);
        p.Picture(Pic.MusicalNotes, new(18, 44), 38);
        p.Picture(Pic.MusicalNote, new(-28, 42), 28, 12);
    }

    static void Dots(Painter p)
    {
        // Ten corners of a five-pointed star, counter-clockwise from the top in steps of 36
        // degrees: even ones are points at radius 56, odd ones notches at radius 27. All are moved
        // down by 3.
        Vector2[] dots =
        [
            .. Enumerable
                .Range(0, 10)
                .Select(i => Maths.Direction(90 + 36 * i) * (i % 2 == 0 ? 56 : 27) - new Vector2(0, 3)),
        ];
        p.Polygon(dots, Color.White.WithAlpha(0.8f));
        // Joins only dots 0 to 7, so seven of the ten edges are drawn and the rest is left to the
        // child. The pencil is placed from dots[7], and both must change together.
        p.Line(dots.AsSpan(0, 8), Theme.Orange, 6);
        foreach (var dot in dots)
            p.Ball(dot, 6.5f, Theme.Grape);
        p.Picture(Pic.Pencil, dots[7] + new Vector2(19, 19), 40);
    }

    static void Rack(Painter p)
    {
        p.Slab(0, 2, 120, 118, Theme.Blue, 14);
        for (var i = 0; i < 16; i++)
        {
            // One character a hole, top row first: r red, y yellow, a dot empty. The rows are
            // "...r", "..ry", ".ryy" and "ryry", so red has four in a line rising from the bottom
            // left, and no disc hangs above an empty hole.
            var (at, disc) = (new Vector2(-42 + i % 4 * 28, 44 - i / 4 * 28), "...r..ry.ryyryry"[i]);
            p.Circle(
                at,
                12,
                disc == 'r' ? Theme.Red
                    : disc == 'y' ? Theme.Sun
                    : Theme.Blue.Darker(0.3f)
            );
            if (disc != '.')
                p.Face(at, 13);
        }
    }

    static void Trail(Painter p)
    {
        for (var i = 0; i < 9; i++)
            p.Slab(-40 + i % 3 * 40, 41 - i / 3 * 40, 36, 35, Theme.Green.Lighter(0.2f), 9);
        // Visits seven of the nine cells and stops in the centre, where the snail sits. The left
        // cell of the middle row and then the leaf's corner remain, so the trail can still be
        // finished.
        p.Line([new(-40, 41), new(40, 41), new(40, -39), new(0, -39), new(0, 0)], Theme.Cream, 15);
        p.Picture(Pic.LeafyGreen, new(-40, -39), 32);
        p.Picture(Pic.Snail, new(-8, 6), 62);
    }

    static void Dominoes(Painter p)
    {
        // The left tile's lower half and the right tile's upper half both hold 5, the matching
        // pair of the game.
        foreach (var (side, upper, lower) in new[] { (-1, 3, 5), (1, 5, 2) })
        {
            using var placed = p.At(new(side * 28, -side * 5), -side * 10);
            p.Slab(0, 0, 48, 96, Theme.Cream, 9);
            p.Line(new(-17, 0), new(17, 0), Theme.Lip, 3);
            Pips(24, upper);
            Pips(-24, lower);
        }

        void Pips(float y, int count)
        {
            // The order matters, because a count takes the first so many: two give a diagonal,
            // three add the centre and five add the other corners. One or four would look wrong,
            // and more than five would throw.
            Vector2[] pips = [new(-12, 12), new(12, -12), default, new(12, 12), new(-12, -12)];
            foreach (var pip in pips[..count])
                p.Circle(
                    pip + new Vector2(0, y),
                    5,
                    Theme.Rainbow[
                        count == 2 ? 6
                        : count == 3 ? 0
                        : 5
                    ]
                );
        }
    }

    static void Pegs(Painter p)
    {
        // Each peg is 28 shorter than the one on its left, with tops at 52, 24 and -4. The base is
        // painted afterwards and hides their feet.
        for (var i = 0; i < 3; i++)
            p.Line(new(-40 + 40 * i, -44), new(-40 + 40 * i, 52 - 28 * i), Theme.Wood, 9);
        p.Slab(0, -49, 124, 15, Theme.Wood, 7);
        p.Ball(new(-40, -24), 18, Theme.Red);
        p.Ball(new(-40, 11), 18, Theme.Green);
        p.Ball(new(0, -24), 18, Theme.Blue);
        p.Picture(Pic.Sparkles, new(40, 36), 32);
    }

    static void Jelly(Painter p)
    {
        p.Slab(0, 2, 120, 118, Theme.Grape, 14);
        p.Line([new(-38, -36), new(-38, 40), new(38, 40), new(38, -36), new(0, -36)], Color.White, 26);
        // Retraces the white track from its start as far as the ball, so pink is the part already
        // covered. The first two points have to match the track's.
        p.Line([new(-38, -36), new(-38, 40), new(24, 40)], Theme.Pink.Lighter(0.2f), 26);
        p.Ball(new(28, 33), 27, Color.Hex(0xFF5C9E));
        p.Face(new(28, 33), 27);
    }

    static void Mirror(Painter p)
    {
        p.Slab(0, -42, 124, 22, Color.White, 11);
        for (var y = -22; y < 58; y += 16)
            p.Line(new(0, y), new(0, y + 7), Theme.Blue, 4);
        p.Picture(Pic.Penguin, new(32, -8), 66);
        // The same call under the mirror gives the left penguin, at x = -32 and facing the other
        // way. The mirror ends with this statement, so the snowflakes are placed by hand.
        using (p.Mirrored())
            p.Picture(Pic.Penguin, new(32, -8), 66);
        p.Picture(Pic.Snowflake, new(-32, 46), 26);
        p.Picture(Pic.Snowflake, new(32, 46), 26);
    }

    static void Blocks(Painter p)
    {
        for (var i = 0; i < 16; i++)
        {
            // Each letter is a cell of a piece: r a square, b an L, g a Z. The two dashes in the
            // right column are free cells, drawn as outlines, and a dot draws nothing. The spacing
            // of 29 leaves room for a slab of 25 and its lip of 3.
            var (x, y, piece) = (-43 + i % 4 * 29, 45 - i / 4 * 29, ".rr.brr-bgg-bbgg"[i]);
            if (piece == '-')
                p.BoxOutline(Rect.Around(new(x, y), new(23)), Theme.Wood, 2.5f, 6);
            else if (piece != '.')
                p.Slab(
                    x,
                    y,
                    27,
                    25,
                    piece == 'r' ? Theme.Red
                        : piece == 'b' ? Theme.Blue
                        : Theme.Green
                );
        }
    }

    static void Cake(Painter p)
    {
        p.Slab(0, -54, 122, 8, Color.White, 4);
        foreach (var (tier, color) in new[] { Theme.Grape, Theme.Orange, Theme.Teal }.Index())
        {
            var (width, y) = (102 - 26 * tier, -34 + 28 * tier);
            p.Slab(0, y, width, 27, color, 8);
            // The icing starts 6.5 in from the left edge. Widths of 102, 76 and 50 get 8, 6 and 4
            // drops, and the last lands within about a unit of the first one's mirror image;
            // another width or step can lose that balance.
            for (var x = 6.5f - width / 2f; x < width / 2f; x += 12.7f)
                p.Circle(new(x, y + 8), 7, Theme.Cream);
        }
        p.Picture(Pic.Strawberry, new(0, 48), 30);
    }

    static void SwappedPicture(Painter p)
    {
        p.Slab(0, 2, 120, 118, Theme.Wood, 12);
        foreach (var corner in (Vector2[])[new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)])
        {
            // The lower right piece is last in the list, so it lies over the others once it is
            // pushed outwards and tilted.
            var isLifted = corner == new Vector2(1, -1);
            using var placed = p.At(corner * (isLifted ? 32 : 26.5f) + new Vector2(0, 2), isLifted ? -14 : 0);
            var piece = Rect.Around(default, new(51));
            p.Box(piece, Sea, 5);
            p.BeginClip(piece, 5);
            // Shifting the fish by half a piece against the corner puts its middle at the piece's
            // inner corner. Each clip therefore shows its own quarter: the piece at (1, 1) has the
            // fish centred at (-25.5, -25.5) and shows the top right.
            p.Picture(Pic.TropicalFish, corner * -25.5f, 100);
            p.EndClip();
        }
    }
}
