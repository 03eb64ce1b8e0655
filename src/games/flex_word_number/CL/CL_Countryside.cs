namespace Playroom.Games.CambioCarril;

/// <summary>The measures of the two roads, which lie either side of the middle, and how they are painted.</summary>
/// <param name="Middle">From the middle of the screen to the middle of a road.</param>
sealed record CL_Countryside(float Middle, float LaneWidth)
{
    public static readonly Color Grass = Color.Hex(0x9BDB6E);

    const float DashPitch = 60;
    const float PropPitch = 96;

    static readonly Color Tarmac = Color.Hex(0x8C8FBF);
    static readonly Picture[] Flowers = [Pic.Tulip, Pic.Blossom, Pic.Sunflower, Pic.Mushroom, Pic.Herb];
    static readonly Picture[] Farm =
    [
        Pic.DeciduousTree,
        Pic.Ewe,
        Pic.EvergreenTree,
        Pic.HouseWithGarden,
        Pic.Cow,
        Pic.DeciduousTree,
        Pic.Tractor,
        Pic.Rooster,
        Pic.EvergreenTree,
        Pic.Horse,
        Pic.DeciduousTree,
    ];

    public float LaneX(int side, bool leftLane) => side * Middle + (leftLane ? -0.5f : 0.5f) * LaneWidth;

    /// <summary>What looks the same however far the cars have come.</summary>
    public void PaintRoads(Painter painter, Rect area)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var road = new Rect(side * Middle - LaneWidth, area.Bottom, 2 * LaneWidth, area.Height);
            painter.Box(road.Grown(9), Grass.Darker(0.1f));
            painter.Box(road.Grown(6), Color.Hex(0xF3DFB0));
            painter.Box(road.Grown(3), Theme.Cream);
            painter.Box(road, Tarmac);
            // Worn wheel tracks in each lane, and a solid line along each edge.
            foreach (var lane in (float[])[-0.5f, 0.5f])
            foreach (var wheel in (float[])[-0.22f, 0.22f])
                painter.Box(
                    new(side * Middle + (lane + wheel) * LaneWidth - 5, area.Bottom, 10, area.Height),
                    Tarmac.Darker(0.05f)
                );
            painter.Box(new(road.Left, area.Bottom, 7, area.Height), Tarmac.Darker(0.1f));
            painter.Box(new(road.Right - 7, area.Bottom, 7, area.Height), Tarmac.Darker(0.1f));
            painter.Box(new(road.Left + 6, area.Bottom, 3, area.Height), Theme.Cream.WithAlpha(0.8f));
            painter.Box(new(road.Right - 9, area.Bottom, 3, area.Height), Theme.Cream.WithAlpha(0.8f));
        }
    }

    /// <summary>The dashes and whatever stands by the roads, in the part of the endless land that is in view.</summary>
    public void PaintPassing(Painter painter, Rect view)
    {
        for (var y = MathF.Floor(view.Bottom / DashPitch) * DashPitch; y < view.Top; y += DashPitch)
        for (var side = -1; side <= 1; side += 2)
            painter.Box(new(side * Middle - 2, y, 4, 30), Theme.Cream, 2);

        var verge = Middle + LaneWidth + 9;
        var median = MathF.Min(26, 2 * (Middle - LaneWidth) - 8);
        var size = Math.Clamp(view.Right - verge + 12, 34, 52);
        for (var row = (int)(view.Top / PropPitch) + 2; row * PropPitch > view.Bottom - PropPitch; row--)
        {
            var y = row * PropPitch;
            painter.Picture(Choose(Flowers, row * 2), new(0, y), median);
            for (var side = -1; side <= 1; side += 2)
            for (var column = 0; verge + column * 130 < view.Right; column++)
            {
                var x = side * (verge + size / 2 - 3 + column * 130 + (row & 1) * column * 24);
                var at = y + ((column + (side + 1) / 2) & 1) * PropPitch / 2;
                painter.Picture(Choose(Farm, row + side * 3 + column * 4), new(x, at), size);
                painter.Picture(Choose(Flowers, row + side + column), new(x - side * size / 5, at - PropPitch / 2), 17);
            }
        }
    }

    static Picture Choose(Picture[] pictures, int index) => pictures[Math.Abs(index + 1000) % pictures.Length];
}
