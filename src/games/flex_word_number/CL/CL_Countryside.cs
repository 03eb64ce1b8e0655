namespace Playroom.Games.CambioCarril;

/// <summary>The measures of the two roads, which lie either side of the middle, and how they are painted.</summary>
/// <param name="Middle">From the middle of the screen to the middle of a road.</param>
sealed record CL_Countryside(float Middle, float LaneWidth)
{
    public static readonly Color Grass = Color.Hex(0x9BDB6E);

    const float DashPitch = 60;
    const float PropPitch = 96;
    const float FencePitch = 40;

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

    float Verge => Middle + LaneWidth + 9;

    /// <summary>Rows of crops in the fields beyond the roads, a mown strip between them, and a fence rail along each outer verge; all of it runs along the roads, so it looks the same however far the cars have come.</summary>
    public void PaintFields(Painter painter, Rect area)
    {
        const float Row = 18;
        var median = new Rect(-Middle + LaneWidth, area.Bottom, 2 * (Middle - LaneWidth), area.Height);
        painter.Box(new(-median.Width * 0.3f, area.Bottom, median.Width * 0.6f, area.Height), Grass.Lighter(0.12f));
        for (var side = -1; side <= 1; side += 2)
        {
            for (var x = Verge + 12; x < MathF.Max(-area.Left, area.Right); x += 2 * Row)
                painter.Box(new(side > 0 ? x : -x - Row, area.Bottom, Row, area.Height), Grass.Darker(0.1f));
            var rail = side * (Verge + 5);
            painter.Box(new(rail - 1, area.Bottom, 4, area.Height), Theme.Shadow);
            painter.Box(new(rail - 1.5f, area.Bottom, 3, area.Height), Theme.Cream);
        }
    }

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

        var verge = Verge;
        for (var y = MathF.Floor(view.Bottom / FencePitch) * FencePitch; y < view.Top; y += FencePitch)
        for (var side = -1; side <= 1; side += 2)
        {
            var post = Rect.Around(new(side * (verge + 5), y), new(7));
            painter.Box(post.Moved(1.5f, -2), Theme.Shadow, 2);
            painter.Box(post, Theme.Cream, 2);
            painter.Box(post.Grown(-2), Theme.Wood.Lighter(0.4f), 1);
        }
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
                painter.Oval(Rect.Around(new(x + 3, at - size * 0.4f), new(size * 0.8f, size * 0.22f)), Theme.Shadow);
                painter.Picture(Choose(Farm, row + side * 3 + column * 4), new(x, at), size);
                DrawTuft(painter, new(x + side * size * 0.55f, at + PropPitch / 4));
                painter.Picture(Choose(Flowers, row + side + column), new(x - side * size / 5, at - PropPitch / 2), 17);
            }
        }
    }

    /// <summary>Three blades of longer grass.</summary>
    static void DrawTuft(Painter painter, Vector2 at)
    {
        var blade = Grass.Darker(0.28f);
        painter.Line(at, at + new Vector2(-5, 8), blade, 2.2f);
        painter.Line(at, at + new Vector2(0, 10), blade, 2.2f);
        painter.Line(at, at + new Vector2(5, 8), blade, 2.2f);
    }

    static Picture Choose(Picture[] pictures, int index) => pictures[Math.Abs(index + 1000) % pictures.Length];
}
