/*
 * Builds the backdrop behind the board, working from the wall forwards: wallpaper, two toy
 * shelves, the wooden table, its cloth and some loose toys. Backdrop places the table by the
 * board's foot and the shelves and side toys by its half width, while the shelves' height and the
 * three small toys at the bottom are fixed. DrawTable paints the table's front and calls DrawCloth
 * for the cloth. Heights grow upwards throughout.
 */
namespace Playroom.Games.Conecta4;

/// <summary>The room round the board: starry wallpaper, a shelf of toys and the play table.</summary>
static class Nursery
{
    public static readonly Color Wall = Color.Hex(0xC4E8FF);

    /// <param name="foot">Where the board stands.</param>
    /// <param name="halfWidth">Of the board.</param>
    public static Backdrop Backdrop(float foot, float halfWidth)
    {
        // The wood begins 30 above the foot, so the board stands on the table and not on its far
        // edge. With the foot at -200 it begins at -170, and the bear and the drum are put at
        // -214.
        var tableTop = foot + 30;
        return new(Wall.Lighter(0.35f), Wall)
        {
            Children =
            [
                Scenery.Stripes(Color.White.WithAlpha(0.3f), 24),
                Scenery.Strewn([Emblems.Of(2, Color.White), Emblems.Of(4, Color.Hex(0xFFF0B0))], 17, 58),
                Shelf(-halfWidth - 130, Pic.Locomotive, Pic.Duck),
                Shelf(halfWidth + 130, Pic.Sailboat, Pic.Rocket),
                Scenery.Ground(Theme.Wood, tableTop, edge: 7),
                Scenery.Layer((painter, area) => DrawTable(painter, area, foot, halfWidth)),
                Scenery.Prop(Pic.TeddyBear, new(-halfWidth - 110, tableTop - 44), 110),
                Scenery.Prop(Pic.Drum, new(halfWidth + 110, tableTop - 44), 90),
                Scenery.Prop(Pic.Crayon, new(-72, -292), 32),
                Scenery.Prop(Pic.YoYo, new(0, -292), 32),
                Scenery.Prop(Pic.PuzzlePiece, new(72, -292), 32),
            ],
        };
    }

    /// <summary>A plank with toys on it.</summary>
    public static Node Shelf(Vector2 position, float toySize, params Picture[] toys) =>
        new()
        {
            Position = position,
            Children =
            [
                .. toys.Select(
                    (toy, i) => Scenery.Prop(toy, new((i - (toys.Length - 1) / 2f) * toySize * 1.15f, 0), toySize)
                ),
                new Tile(Theme.Wood)
                {
                    Size = new(toys.Length * toySize * 1.15f + 16, 8),
                    Y = -2,
                    Radius = 4,
                    LipHeight = 4,
                },
            ],
        };

    /// <summary>
    /// Both wall shelves hang at height 110 with toys of size 56. Two toys stand at -32.2 and 32.2,
    /// on a plank 144.8 long.
    /// </summary>
    static Node Shelf(float x, params Picture[] toys) => Shelf(new(x, 110), 56, toys);

    /// <summary>A gingham cloth under the board, its scalloped hem hanging down the table's front.</summary>
    static void DrawCloth(Painter painter, float top, float halfWidth)
    {
        const float Check = 16;
        const float Scallop = 22;
        // The rectangle starts at its lower left corner, so the cloth reaches from top down to top
        // - 96.
        var (cloth, hem) = (new Rect(-halfWidth, top - 96, 2 * halfWidth, 96), Theme.Coral.Lighter(0.45f));
        painter.Box(cloth.Moved(0, -4), Theme.Shadow);
        painter.Box(cloth, Color.White);
        // Columns and rows are see-through, so they come out darker where they cross, which makes
        // the gingham.
        for (var x = cloth.Left; x < cloth.Right; x += 2 * Check)
            painter.Box(new(x, cloth.Bottom, Check, cloth.Height), hem.WithAlpha(0.55f));
        // Rows start 16, 48 and 80 below the top; the next, at 112, would lie past the hem at 96.
        for (var y = cloth.Top - Check; y > cloth.Bottom; y -= 2 * Check)
            painter.Box(new(cloth.Left, y, cloth.Width, Check), hem.WithAlpha(0.55f));
        // Starting half a scallop in puts the first circle's rim on the cloth's edge, and steps of
        // one diameter make neighbours touch.
        for (var x = cloth.Left + Scallop / 2; x < cloth.Right; x += Scallop)
        {
            painter.Circle(new(x, cloth.Bottom - 2), Scallop / 2, Color.White);
            painter.Circle(new(x, cloth.Bottom + 1), Scallop / 2 - 4, hem);
        }
        painter.Box(new(cloth.Left, cloth.Bottom - 1, cloth.Width, 5), hem);
    }

    static void DrawTable(Painter painter, Rect area, float foot, float halfWidth)
    {
        for (var y = foot - 14; y > area.Bottom; y -= 46)
            painter.Box(new(area.Left, y, area.Width, 2), Theme.Wood.Darker(0.14f));
        // The cloth must cover the plank lines, and the board's shadow comes last so that it falls
        // on the cloth.
        DrawCloth(painter, foot + 24, halfWidth + 40);
        painter.Oval(Rect.Around(new(0, foot + 3), new(2 * halfWidth + 30, 22)), Theme.Shadow);
    }
}
