/*
 * Builds the scenery behind the board for three themes. Town, Beach and Farm each hand their
 * layers, farthest first, to Place, which puts sky and clouds behind them and the car park in
 * front. Most heights follow the edges of Lot through Horizon and Foreground, so the scenery keeps
 * to the car park when the board's centre or scale is changed. DrawLot is static and works in the
 * board's units, so the tutorial can draw a smaller lot with it.
 */
namespace Playroom.Games.RushHour;

/// <summary>The backdrops: the car park and its road, and what lies around them in each theme.</summary>
/// <param name="center">The board's middle on the canvas.</param>
/// <param name="scale">Canvas units to one of the board's.</param>
sealed class RH_Places(Vector2 center, float scale)
{
    const float Cell = RH_GameManager.Cell;
    const float Kerb = 22;

    public static readonly Color Grass = Color.Hex(0x93DB72);

    static readonly Color SkyTop = Color.Hex(0x8FD6FF);
    static readonly Rect Cells = Rect.Around(Vector2.Zero, new(RH_Board.Side * Cell));

    /// <summary>The car park with its kerb, on the canvas.</summary>
    Rect Lot { get; } = Rect.Around(center, Cells.Grown(Kerb).Size * scale);

    /// <summary>Where the attendant stands.</summary>
    public Vector2 Post => new(Stage.Current.Screen.ByShape(88, 160), Lot.Top + 2);

    float Horizon => Lot.Top + Stage.Current.Screen.ByShape(52, 34);

    /// <summary>The middle of what is left between the car park and the banner, or of the banner's strip.</summary>
    float Foreground => (Lot.Bottom + Stage.Current.Screen.ByShape(-246, -300)) / 2;

    public Node Town(Color tarmac) =>
        Place(
            tarmac,
            Scenery.Hills(Color.Hex(0xB9E8A0), Horizon + 26, 12),
            Scenery.Ground(Grass, Horizon, edge: 0),
            Meadow([Pic.Blossom, Pic.Tulip]),
            Row(
                [Pic.House, Pic.DeciduousTree, Pic.School, Pic.HouseWithGarden, Pic.DeciduousTree, Pic.EvergreenTree],
                Horizon - 16,
                70
            ),
            Row([Pic.Fountain, Pic.Bicycle, Pic.DeciduousTree, Pic.Dog, Pic.DeciduousTree], Foreground - 30, 56, 84),
            Sides(Pic.DeciduousTree)
        );

    /// <summary>
    /// The white hills are set 6 units above the sand that covers them, which leaves a thin white
    /// line between water and beach.
    /// </summary>
    public Node Beach(Color tarmac) =>
        Place(
            tarmac,
            Scenery.Ground(Color.Hex(0x4FC3E8), Horizon + 50, edge: 3),
            Scenery.Hills(Color.White.WithAlpha(0.8f), Horizon + 8, 4, 90),
            Scenery.Hills(Color.Hex(0xFFE3A3), Horizon + 2, 4, 90, 0.1f),
            Meadow([Pic.SpiralShell, Pic.Star]),
            Row([Pic.Sailboat, Pic.Dolphin], Horizon + 20, 32, 144, shift: -62),
            Row([Pic.UmbrellaOnGround, Pic.PalmTree], Lot.Top + 2, 64, 96),
            Row([Pic.Crab, Pic.SpiralShell, Pic.Duck, Pic.Turtle, Pic.PalmTree], Foreground - 28, 52, 84),
            Sides(Pic.PalmTree)
        );

    public Node Farm(Color tarmac) =>
        Place(
            tarmac,
            Scenery.Hills(Color.Hex(0xFFDD75), Horizon + 34, 14, 300, 0.3f),
            Scenery.Hills(Color.Hex(0xB4DE68), Horizon + 4, 6, 260),
            Meadow([Pic.Seedling, Pic.Blossom]),
            Row([Pic.Cow, Pic.HouseWithGarden, Pic.Sunflower, Pic.Horse, Pic.DeciduousTree], Horizon - 22, 64),
            Row([Pic.Ewe, Pic.Sunflower, Pic.Goat, Pic.Duck, Pic.Rooster], Foreground - 28, 54, 84),
            Sides(Pic.EvergreenTree)
        );

    /// <summary>A kerb round some cells, and the road that leaves them on the right. In the board's units.</summary>
    public static void DrawLot(Painter painter, Rect cells, Color tarmac)
    {
        // Starts one cell inside the lot, so that it runs under the exit cell and leaves no gap at
        // the edge. Its 108 units of height are the exit's row with 4 more on either side.
        var road = new Rect(cells.Right - Cell, RH_GameManager.PlaceOf(RH_Board.Exit).Y - Cell / 2 - 4, 9000, Cell + 8);
        foreach (
            var (drop, color) in (ReadOnlySpan<(float, Color)>)[(18, Theme.Shadow), (9, Theme.Lip), (0, Theme.Cream)]
        )
        {
            // Road and lot are both painted in one colour before the next, so their outlines
            // merge. With the road painted whole after the lot, its shadow would cross the kerb.
            painter.Box(road.Grown(Kerb - 8).Moved(0, -drop), color);
            painter.Box(cells.Grown(Kerb).Moved(0, -drop), color, 40);
        }
        // Leaves the outer 18 of the kerb's 22 units showing. The road is painted after it and
        // cuts through the kerb at the exit.
        painter.Box(cells.Grown(4), tarmac.Darker(0.12f), 24);
        painter.Box(road, tarmac.Darker(0.12f));
        // Steps by whole cells, so the sides of the rectangle must be multiples of Cell: the
        // board's gives 36 bays, the tutorial's 4 by 5 gives 20.
        for (var y = cells.Bottom; y < cells.Top; y += Cell)
        for (var x = cells.Left; x < cells.Right; x += Cell)
        {
            var bay = new Rect(x, y, Cell, Cell);
            painter.Box(bay.Grown(-3), tarmac, 18);
            painter.BoxOutline(bay.Grown(-14), Color.White.WithAlpha(0.13f), 3, 10);
        }
        // The tip of the last exit arrow is 67 units beyond the lot (108 + 9 - 50), so dashes that
        // begin at 130 stay clear of it.
        for (var x = cells.Right + 130; x < road.Right; x += 90)
            painter.Line(new(x, road.Center.Y), new(x + 40, road.Center.Y), Color.White.WithAlpha(0.7f), 8);
    }

    Node Place(Color tarmac, params Node[] layers) =>
        new Backdrop(SkyTop, Color.White)
        {
            Children =
            [
                Scenery.Cloud(new(-88, 258), 64),
                Scenery.Cloud(new(96, 272), 52),
                Scenery.Cloud(new(-340, 250), 90),
                Scenery.Cloud(new(380, 262), 80),
                .. layers,
                new Drawing((painter, _) => DrawLot(painter, Cells, tarmac))
                {
                    Position = center,
                    Scale = scale,
                    Changes = false,
                },
            ],
        };

    /// <summary>Small things strewn over the ground.</summary>
    Node Meadow(Picture[] pictures) =>
        Scenery.Pattern(
            new(46),
            (painter, cell, chance) =>
            {
                // The shift comes before the test, so a thing pushed up to the horizon is left out
                // rather than drawn against the sky.
                var place = cell + new Vector2(chance.Range(-14f, 14), chance.Range(-14f, 14));
                if (place.Y < Horizon - 14)
                    painter.Picture(chance.Pick(pictures), place, 12);
            },
            staggered: true
        );

    /// <summary>Props side by side, as far as the window reaches.</summary>
    Node Row(Picture[] pictures, float foot, float size, float pitch = 68, float shift = -16) =>
        Scenery.Layer(
            (painter, area) =>
            {
                // Runs past both sides, so that a prop whose middle is outside can still show its
                // edge. With an area from -200 to 200 and a pitch of 68, i goes from -3 to 3.
                for (var i = (int)(area.Left / pitch) - 1; (i - 1) * pitch < area.Right; i++)
                {
                    var place = new Vector2(i * pitch + shift, foot + (i & 1) * 7);
                    if (Vector2.Distance(place, Post) < 46)
                        continue;
                    painter.Oval(Rect.Around(place + new Vector2(0, 3), new(size * 0.8f, size * 0.16f)), Theme.Shadow);
                    // A negative number has a negative remainder in C#, hence the 300, which
                    // serves for i down to -300. It divides by 2, 5 and 6, the lengths of the
                    // lists used, so i = 0 still takes the first picture.
                    painter.Picture(pictures[(i + 300) % pictures.Length], place + new Vector2(0, size / 2), size);
                }
            }
        );

    /// <summary>Trees beside the car park, which only a wide window shows.</summary>
    static Node Sides(Picture tree) =>
        new()
        {
            Children =
            [
                .. (
                    (Vector2[])
                        [new(-290, 20), new(-420, -40), new(-310, -150), new(300, -150), new(430, -180), new(380, 40)]
                ).Select(foot => Scenery.Prop(tree, foot, 90)),
            ],
        };
}
