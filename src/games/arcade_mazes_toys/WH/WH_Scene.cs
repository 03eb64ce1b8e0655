/*
 * Puts the mole game on the screen. Build makes the WH_GameManager with its field, bar, labels and
 * ranger, wraps it in a GameShell, and then hangs the scenery and the ranger in the shell's Back
 * and the field and tally in its Room. The drawing helpers below paint the meadow in code.
 * Tutorial is passed to the shell as the demo and plays on real WH_Hole nodes, but fires their
 * animations directly, without the game's rules.
 */
namespace Playroom.Games.WhackAMole;

/// <summary>A meadow full of molehills, with Fumbi on patrol by the fence.</summary>
[SceneName("WhackAMole")]
sealed class WH_Scene : IScene
{
    /// <summary>
    /// The height where the lawn meets the fence. The fence, the ground, the stripes, the flowers
    /// by the tree and the ranger are all placed from it, so they move together.
    /// </summary>
    const float FenceFoot = 116;

    static readonly Color Grass = Color.Hex(0x8FD65F);

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        var game = new WH_GameManager
        {
            Field = new() { Size = new(screen.ByShape(272, 426), 344), Y = -70 },
            bar = new(Theme.Good, new(screen.ByShape(100, 166), 16)) { X = -20 },
            logrado = new("0", 19, Theme.Ink)
            {
                Anchor = Anchors.Right,
                X = -65,
                Size = new(32, 26),
            },
            total = new("", 19, Theme.Ink)
            {
                Anchor = Anchors.Right,
                X = -23,
                Size = new(32, 26),
            },
            Ranger = new(Mascot.Fumbi, 92) { Position = new(screen.ByShape(-84, -140), FenceFoot - 14) },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "WhackAMole",
                Demo = Tutorial,
                WinPictures = [Pic.Blossom, Pic.Carrot, Pic.Tulip, Pic.FourLeafClover],
                FadeColor = Theme.Green,
            }
        );
        // The backdrop goes in first, so that the clouds, the ranger and the butterfly come in
        // front of it.
        shell.Back.Add(Meadow(screen.ByShape(88, 150)));
        shell.Back.Add(Scenery.Cloud(new(screen.ByShape(-10, -30), 178), 50));
        shell.Back.Add(Scenery.Cloud(new(-250, 236), 80));
        shell.Back.Add(game.Ranger);
        shell
            .Back.Add(new Image(Pic.Butterfly, 24) { Position = new(20, 160) })
            .Animate()
            .Drift(new(34, 8), 7)
            .And.Sway(18, 7)
            .Loop();
        shell.Room.Add(game.Field);
        shell.Room.Add(Tally(game));
        return shell;
    }

    /// <summary>
    /// The tile grows with the bar, leaving 136 for the face and the figures. The labels hang on
    /// the right edge, with the hits and the goal each 21 from the slash: -65 and -23 around -44.
    /// </summary>
    static Tile Tally(WH_GameManager game) =>
        new(Theme.Cream)
        {
            Size = new(game.bar.Size.X + 136, 34),
            Radius = 17,
            Y = 220,
            Children =
            [
                new Image(WH_Hole.Art("face"), 40) { Anchor = Anchors.Left, Position = new(21, 2) },
                game.bar,
                game.logrado,
                new Label("/", 17, Theme.Ink.WithAlpha(0.4f)) { Anchor = Anchors.Right, X = -44 },
                game.total,
            ],
        };

    /// <summary>
    /// Listed from far to near, since later children cover earlier ones. The tree, the sunflower
    /// and the tulip beside it share treeX, which Build sets by the shape of the screen.
    /// </summary>
    static Backdrop Meadow(float treeX) =>
        new(Color.Hex(0x8FD8FF), Color.White)
        {
            Children =
            [
                new Image(Pic.Sun, 60) { Position = new(200, 216) },
                Scenery.Hills(Color.Hex(0xB9E8A4), 168, 14, 420, 0.6f),
                Scenery.Hills(Color.Hex(0x7CCB6A), 146, 10, 300, 0.1f),
                Scenery.Prop(Pic.DeciduousTree, new(treeX, 122), 82),
                Scenery.Prop(Pic.DeciduousTree, new(-310, 120), 110),
                Scenery.Prop(Pic.HouseWithGarden, new(340, 122), 96),
                Scenery.Layer(DrawFence),
                Scenery.Ground(Grass, FenceFoot, edge: 5),
                Scenery.Layer(DrawMownStripes),
                Lawn(FenceFoot - 14),
                Bed("bush", -300, 40),
                Bed("carrots", -340, -90),
                Bed("bush", -300, -200),
                Bed("carrots", 310, 30),
                Bed("bush", 350, -80),
                Bed("carrots", 305, -190),
                Scenery.Prop(Pic.Sunflower, new(treeX + 36, FenceFoot - 8), 50),
                Scenery.Prop(Pic.Tulip, new(treeX - 46, FenceFoot - 6), 28),
                Scenery.Hills(Color.Hex(0x5DB856), -262, 7, 150),
                Scenery.Prop(Pic.Mushroom, new(-104, -290), 36),
                Scenery.Prop(Pic.LadyBeetle, new(6, -292), 22),
                Scenery.Prop(Pic.Tulip, new(108, -292), 40),
                Scenery.Prop(Pic.Blossom, new(-190, -294), 38),
                Scenery.Prop(Pic.Snail, new(188, -292), 34),
            ],
        };

    /// <summary>
    /// Two rails first, then the posts over them. The posts start 8 below FenceFoot, where the
    /// ground that follows in Meadow covers their ends.
    /// </summary>
    static void DrawFence(Painter painter, Rect area)
    {
        const float pitch = 22;
        painter.Box(new(area.Left, FenceFoot + 8, area.Width, 5), Theme.Lip);
        painter.Box(new(area.Left, FenceFoot + 21, area.Width, 5), Theme.Lip);
        // The cast cuts towards zero, so a negative left edge needs one post more: for -100, -100
        // / 22 gives -4, and a start at -88 would leave a gap; -5 starts at -110.
        for (var i = (int)(area.Left / pitch) - 1; i * pitch < area.Right; i++)
            painter.Box(new(i * pitch, FenceFoot - 8, 12, 44), Theme.Cream, 6);
    }

    /// <summary>They widen towards the front.</summary>
    static void DrawMownStripes(Painter painter, Rect area)
    {
        // Each gap is as high as the stripe above it, because top moves by twice the old height
        // before height grows: the first stripe runs from 96 down to 74, the next from 52 down to
        // 24.5.
        for (var (top, height) = (FenceFoot - 20, 22f); top > area.Bottom; top -= 2 * height, height *= 1.25f)
            painter.Box(new(area.Left, top - height, area.Width, height), Color.White.WithAlpha(0.13f));
    }

    /// <summary>Beside the field, where a wide window has room.</summary>
    static Image Bed(string art, float x, float y) => new(WH_Hole.Art(art), 110) { Position = new(x, y) };

    /// <summary>Tufts of grass and daisies, up to a height.</summary>
    static Node Lawn(float top) =>
        Scenery.Pattern(
            new(58, 40),
            (painter, cell, chance) =>
            {
                var place = cell + new Vector2(chance.Range(-18f, 18), chance.Range(-12f, 12));
                // Tested after the random shift, so that no tuft is rooted above the limit even
                // when its cell lies just below it.
                if (place.Y > top)
                    return;
                // Only a draw of 0 goes on to a daisy; the others make a tuft of grass.
                if (chance.Range(0, 4) > 0)
                {
                    // The feet stand 2 apart and the tips 5 apart, so the three blades fan out.
                    for (var blade = -1; blade <= 1; blade++)
                        painter.Line(
                            place + new Vector2(blade * 2, 0),
                            place + new Vector2(blade * 5, 7),
                            Color.Hex(0x69B84F),
                            2
                        );
                    return;
                }
                // Five petals at steps of 72 degrees close the circle; the yellow middle is
                // painted last, over their inner edges.
                for (var petal = 0; petal < 5; petal++)
                    painter.Circle(place + Maths.Direction(72 * petal) * 3.4f, 2.4f, Color.White);
                painter.Circle(place, 2.1f, Theme.Sun);
            },
            staggered: true
        );

    /// <summary>
    /// Shows a mole being hit, a stump marked as wrong and left to sink, and a second mole being
    /// hit. Only the animator is triggered, so the controllers never become touchable and a press
    /// on these holes doesn't reach WH_GameManager. Each item has to rise, with a short wait,
    /// before the demo points at it.
    /// </summary>
    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Grass;
        demo.Add(Lawn(Demo.Size.Y));
        var (first, stump, last) = (Hole(0, -56, -52), Hole(1, 56, -52), Hole(2, 0, 48));
        demo.Do(() => Play(first, "start")).Wait(0.4f).RestsHere().Tap(first, () => Play(first, "hit")).Right(first);
        demo.Do(() => Play(stump, "log")).Wait(0.5f).Wrong(stump).Wait(0.4f).Do(() => Play(stump, "runLog"));
        demo.Do(() => Play(last, "start")).Wait(0.5f).Tap(last, () => Play(last, "hit")).Right(last);

        WH_Hole Hole(int number, float x, float y) =>
            demo.Add(new WH_Hole(number) { Position = new(x, y), Scale = 0.86f });
        static void Play(WH_Hole hole, string trigger) => hole.Controller.holeAnim.SetTrigger(trigger);
    }
}
