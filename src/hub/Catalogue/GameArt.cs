/*
 * Gives each game a square picture of 128 units and a ground colour to lay behind it. Of is the
 * one table: Ground takes the colour from its pair, and Cover hands the paint action to the
 * picture under a name made from the enum value. That action is either a drawing method or a
 * closure built by Collage. The ground is not painted into the picture, so whoever shows a cover
 * has to supply it. Slab, Ball and Face give the drawings a common relief and expression.
 */
namespace Playroom.Hub;

/// <summary>The picture by which a child who cannot read knows a game. Each is painted within 64 units of the origin.</summary>
public static partial class GameArt
{
    /// <summary>
    /// Also the glass of the cars in CarPark and Roads, so a change here reaches beyond the
    /// grounds.
    /// </summary>
    static readonly Color Sky = Color.Hex(0xCDE7FF);
    /// <summary>
    /// Also the water behind the fish in SwappedPicture.
    /// </summary>
    static readonly Color Sea = Color.Hex(0xB4ECF0);
    static readonly Color Mint = Color.Hex(0xCFF2C2);
    static readonly Color Butter = Color.Hex(0xFFE6A8);
    static readonly Color Rose = Color.Hex(0xFFD6E0);
    static readonly Color Lilac = Color.Hex(0xE2D8FF);
    static readonly Color Night = Color.Hex(0x4A4592);

    /// <summary>Square, and meant to stand on the game's <see cref="Ground"/>.</summary>
    public static Picture Cover(this Game game) => Picture.FromPainter($"cover/{game}", new(128), Of(game).Paint);

    public static Color Ground(this Game game) => Of(game).Ground;

    /// <summary>
    /// Each declared game has an arm, and a new one needs its own, or Cover and Ground both throw.
    /// The whole pair is made on every call: asking for the ground of RiskyRoad builds its collage
    /// action too, without running it.
    /// </summary>
    static (Color Ground, Action<Painter> Paint) Of(Game game) =>
        game switch
        {
            Game.TapColors => (Sea, Shells),
            Game.RiskyRoad => (
                Mint,
                Collage(
                    (Pic.PalmTree, 30, 22, 66, 0),
                    (Pic.Parrot, -18, 2, 92, 0),
                    (Pic.Rock, 14, -44, 36, 0),
                    (Pic.GemStone, 44, -34, 34, -12)
                )
            ),
            Game.PairOfCards => (Rose, Cards),
            Game.FindNew => (
                Sky,
                Collage(
                    (Pic.TeddyBear, -30, -8, 66, 6),
                    (Pic.WrappedGift, 26, -18, 70, 0),
                    (Pic.Sparkles, 30, 38, 44, 0),
                    (Pic.Kite, -20, 42, 40, 0)
                )
            ),
            Game.ColorMaster => (Mint, Garden),
            Game.RushHour => (Sky, CarPark),
            Game.StarLine => (Night, Constellation),
            Game.CutTheRope => (Butter, Skittles),
            Game.IzdaDcha => (Butter, Gifts),
            Game.WordsAndColors => (Lilac, InkedLetters),
            Game.WhackAMole => (Mint, Mole),
            Game.Sumon => (Sky, Sum),
            Game.FindIntruder => (
                Night,
                Collage(
                    (Pic.Star, -44, 40, 36, 8),
                    (Pic.Star, 44, 40, 36, -8),
                    (Pic.RingedPlanet, 0, 44, 42, 0),
                    (Dog.Portrait(inSpace: true), 0, -19, 90, 0)
                )
            ),
            Game.CorrectSide => (
                Butter,
                Collage(
                    (Pic.BeverageBox, 0, 8, 104, 0),
                    (Pic.Tangerine, -38, -36, 48, 0),
                    (Pic.Strawberry, 40, -36, 46, -12)
                )
            ),
            Game.Imposter => (
                Lilac,
                Collage(
                    (Pic.CatFace, -34, 32, 54, 6),
                    (Pic.CatFace, -34, -28, 54, -6),
                    (Pic.MagnifyingGlassTiltedLeft, 22, -6, 84, 0),
                    (Pic.TigerFace, 11, 6, 36, 0)
                )
            ),
            Game.WordSearch => (Rose, LetterGrid),
            Game.CambioCarr => (Mint, Roads),
            Game.FuegoPeligr => (
                Butter,
                Collage(
                    (Pic.Fire, 42, -34, 42, 0),
                    (Pic.LeafFlutteringInWind, -16, -6, 92, 0),
                    (Pic.Droplet, 38, 34, 44, 0),
                    (Pic.Droplet, -46, 46, 26, 0)
                )
            ),
            Game.Arkanoid => (Rose, Bricks),
            Game.Laberinto => (Butter, Hedges),
            Game.MusicTiles => (
                Lilac,
                Collage(
                    (Pic.Frog, -32, 22, 56, 10),
                    (Pic.Lion, 30, 24, 60, -10),
                    (Pic.Drum, 0, -22, 78, 0),
                    (Pic.MusicalNote, 52, -30, 24, 0),
                    (Pic.MusicalNote, -52, -30, 22, 14)
                )
            ),
            Game.DrawGame => (Sky, MeetingBalls),
            Game.FreeDraw => (
                Butter,
                Collage(
                    (Pic.Rainbow, -14, 14, 92, 0),
                    (Pic.Paintbrush, 20, -16, 84, 0),
                    (Pic.Sparkles, -38, -44, 32, 0)
                )
            ),
            Game.Piano => (Rose, Keys),
            Game.Shapeline => (Mint, Dots),
            Game.Conecta4 => (Butter, Rack),
            Game.FillTheLine => (Mint, Trail),
            Game.Domino => (Color.Hex(0x7FD3A4), Dominoes),
            Game.LondonTower => (Sky, Pegs),
            Game.MazePaint => (Lilac, Jelly),
            Game.Symmetry => (Sea, Mirror),
            Game.TetrisTangram => (Butter, Blocks),
            Game.TowerOfColors => (Rose, Cake),
            Game.Mosaic => (Lilac, SwappedPicture),
            _ => throw new ArgumentOutOfRangeException(nameof(game)),
        };

    /// <summary>
    /// The parts are painted in the order given, so the last lies on top. Each is centred on X and
    /// Y, and half its size has to be counted towards the limit of 64: the parrot of 92 at x = -18
    /// reaches exactly -64.
    /// </summary>
    static Action<Painter> Collage(params (Picture Picture, float X, float Y, float Size, float Tilt)[] parts) =>
        painter =>
        {
            foreach (var (picture, x, y, size, tilt) in parts)
                painter.Picture(picture, new(x, y), size, tilt);
        };

    /// <summary>
    /// A raised tile: a darker copy 3 units lower shows as a lip under the face. The lip adds to
    /// the height, which is why large boards are centred at y = 2: a height of 118 puts the face
    /// from -57 to 61 and the lip down to -60.
    /// </summary>
    static void Slab(this Painter painter, float x, float y, float width, float height, Color color, float radius = 6)
    {
        var face = Rect.Around(new(x, y), new(width, height));
        painter.Box(face.Moved(0, -3), color.Darker(), radius);
        painter.Box(face, color, radius);
    }

    /// <summary>
    /// Three discs make the relief. The lighter one is smaller and moved up and to the left, which
    /// leaves a thicker dark rim at the lower right, and a glint sits at the upper left. As all
    /// offsets are shares of the radius, they stay inside the rim at any size: 0.89 plus a shift of
    /// about 0.094 is still below 1.
    /// </summary>
    static void Ball(this Painter painter, Vector2 center, float radius, Color color)
    {
        painter.Circle(center, radius, color.Darker(0.15f));
        painter.Circle(center + new Vector2(-0.05f, 0.08f) * radius, radius * 0.89f, color);
        painter.Circle(center + new Vector2(-0.42f, 0.5f) * radius, radius * 0.17f, color.Lighter(0.7f));
    }

    static void Face(this Painter painter, Vector2 center, float radius)
    {
        // The face is laid out for a ball of radius 20 and scaled to the one given, line width
        // included. A radius of 27 scales by 1.35 and puts the eyes 9.45 from the middle.
        using var placed = painter.At(center, scale: radius / 20);
        painter.Circle(new(-7, 3), 2.6f, Theme.Ink);
        painter.Circle(new(7, 3), 2.6f, Theme.Ink);
        // Sweeps from 200 to 340 degrees, through the bottom of the oval, which makes a smile.
        painter.Arc(Rect.Around(new(0, -3), new(12, 10)), 200, 140, Theme.Ink, 2.2f);
    }
}
