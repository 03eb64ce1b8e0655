/*
 * Paints the room and the card table behind the Domino game. Backdrop lists the layers from back
 * to front: wallpaper, window, table, things on the table, and last the tray for the child's
 * tiles. The order matters because the table hides the window's lower part. The widths of the tray
 * and the places of most props follow the screen's shape, while the heights are fixed.
 */
namespace Playroom.Games.Domino;

/// <summary>The pig's parlour and its card table, in the shell's units.</summary>
static class Farmhouse
{
    /// <summary>The table's far edge.</summary>
    public const float TableTop = 198;

    public static readonly Color Felt = Color.Hex(0x35A877);
    public static readonly Color LitTray = Color.Hex(0xFFC34F);

    /// <summary>
    /// The tray reaches from here down to -219, which makes it 115 high.
    /// </summary>
    const float TrayTop = -104;

    public static Backdrop Backdrop()
    {
        // Half the tray's width, between 138 and 225 by the screen's shape; the pie, milk and one
        // apple keep their distance from it.
        var half = Stage.Current.Screen.ByShape(138, 225);
        // Keeps the teapot and the plant inside the tray's width: 138 - 24 = 114 from the middle,
        // or 225 - 40 = 185.
        var corner = half - Stage.Current.Screen.ByShape(24, 40);
        var prop = Stage.Current.Screen.ByShape(38, 60);
        return new(Color.Hex(0xFFE7C2), Color.Hex(0xFFD9A8))
        {
            Children =
            [
                Scenery.Stripes(Color.White.WithAlpha(0.4f), 18),
                Scenery.Strewn([Pic.Blossom, Pic.Tulip], size: 18, pitch: 50, opacity: 0.4f),
                Scenery.Layer(DrawWindow),
                Scenery.Layer(DrawTable),
                Scenery.Prop(Pic.Teapot, new(-corner, 164), prop),
                Scenery.Prop(Pic.PottedPlant, new(corner, 164), prop),
                Scenery.Prop(Pic.Pie, new(-half - 90, 40), 96),
                Scenery.Prop(Pic.GlassOfMilk, new(half + 80, 20), 80),
                Scenery.Prop(Pic.RedApple, new(half + 140, -10), 50),
                Scenery.Prop(Pic.Cookie, new(-70, -292), 32),
                Scenery.Prop(Pic.RedApple, new(0, -292), 32),
                Scenery.Prop(Pic.Cookie, new(70, -292), 32),
                Scenery.Layer((painter, _) => DrawTray(painter, half)),
            ],
        };
    }

    /// <summary>A round-topped window on the meadow, behind the pig.</summary>
    static void DrawWindow(Painter painter, Rect area)
    {
        // The pane starts at 150, and the table drawn afterwards covers it up to 198, so only the
        // upper 90 units show.
        var pane = new Rect(-74, 150, 148, 138);
        painter.Box(pane.Grown(6), Color.White, 52);
        // The sun, cloud and hills reach past the pane or near its rim; the clip cuts them to its
        // rounded shape and must end before anything else is drawn.
        painter.BeginClip(pane, 46);
        painter.Gradient(pane, Color.Hex(0x8FD6FF), Color.Hex(0xE2F6FF));
        painter.Circle(new(54, 256), 11, Theme.Sun);
        painter.Picture(Picture.Load("art/cloud"), new(-48, 258), 40);
        painter.Oval(new(-130, 150, 170, 82), Color.Hex(0xA5E08A));
        painter.Oval(new(-20, 150, 170, 74), Color.Hex(0x84CF73));
        painter.EndClip();
    }

    static void DrawTable(Painter painter, Rect area)
    {
        // Takes the lower and the upper edge, not a height, and spans the whole area.
        Rect Band(float bottom, float top) => new(area.Left, bottom, area.Width, top - bottom);

        painter.Box(Band(area.Bottom, TableTop), Theme.Wood);
        painter.Box(Band(TableTop - 4, TableTop), Theme.Wood.Lighter());
        painter.Gradient(Band(-128, TableTop - 14), Felt.Darker(0.1f), Felt);
        painter.Box(Band(TableTop - 19, TableTop - 14), Theme.Shadow);
        painter.Glow(new(0, 25), 210, Color.Hex(0x8BE8B0).WithAlpha(0.45f));
        // Rounding down to a multiple of 16 keeps the stitches in place on any screen width: a
        // left edge at -250 starts them at -256.
        for (var x = MathF.Floor(area.Left / 16) * 16; x < area.Right; x += 16)
            foreach (var y in (float[])[138, -94])
                painter.Line(new(x, y), new(x + 8, y), Color.White.WithAlpha(0.25f), 2);

        // A clover is woven into the middle of the felt.
        var thread = Color.White.WithAlpha(0.09f);
        painter.Ring(new(0, 22), 84, thread, 5);
        painter.Picture(Pic.FourLeafClover, Rect.Around(new(0, 22), new(118)), thread, Tinting.Silhouette);

        painter.Box(Band(-134, -128), Theme.Wood.Lighter());
        for (var y = -172f; y > area.Bottom; y -= 40)
            painter.Box(Band(y, y + 2), Theme.Wood.Darker(0.1f));
    }

    static void DrawTray(Painter painter, float half)
    {
        // With half at 138 the tray runs from -136 to 136, 2 units short of half on each side.
        var tray = new Rect(2 - half, -219, 2 * half - 4, TrayTop + 219);
        painter.Box(tray.Moved(0, -7), Theme.Wood.Darker(0.35f), 18);
        painter.Box(tray, Theme.Wood.Lighter(0.2f), 18);
        // Shrinking by 5 leaves a lighter rim round the darker hollow.
        painter.Box(tray.Grown(-5), Theme.Wood.Darker(0.16f), 14);
    }
}
