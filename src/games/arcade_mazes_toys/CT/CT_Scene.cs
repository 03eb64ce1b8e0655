/*
 * Assembles the bakery and wires the game to it. Build makes one CT_Tower and hands it to the
 * stand that displays it, to the game manager that fills it and to the animator that stacks its
 * tiers. The static Draw methods paint the scenery as callbacks of the backdrop, and Tutorial
 * builds a separate tower and options for the demo. Sizes and places passed through ByShape depend
 * on the shape of the screen.
 */
using Playroom.Games.ArcadeMazesToys;

namespace Playroom.Games.TowerOfColors;

/// <summary>A bakery: the pig's newest cake on the counter, and the boxed ones on the cloth below.</summary>
[SceneName("TorreColores")]
sealed class CT_Scene : IScene
{
    const float CounterTop = 62;

    static readonly Color Wall = Color.Hex(0xFFE4C4);
    static readonly Color Cloth = Color.Hex(0x8ADBD0);

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        var tower = new CT_Tower();
        // The stand and the baker share a foot line at 52, which falls inside the pale counter
        // board that DrawCounter paints from 47 to 64, so both seem to stand on it.
        var stand = Stand(tower, new(screen.ByShape(40, 30), CounterTop - 10), screen.ByShape(0.9f, 1.02f));
        // The manager sets off the stacking by the name "reset", so the animator's entry must keep
        // that name.
        var game = new CT_GameManager
        {
            muestra = tower,
            tartasAnim = tower.Attach(new Animator { ["reset"] = tower.Stack }),
            zonaOpciones = new() { Size = new(screen.ByShape(256, 424), 262), Y = -106 },
            blocker = new Blocker(),
            sequenceVictory = new RoundEffect { Position = stand.Position + new Vector2(0, 80) },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "TowerOfColors",
                Demo = Tutorial,
                WinPictures = [Pic.Cupcake, Pic.Doughnut, Pic.Shortcake, Pic.Cherries],
                Voices = FeedbackAudios.CelebType.Puerco,
                FadeColor = Theme.Pink,
            }
        );
        var baker = new Character(Mascot.Pig, screen.ByShape(92, 132))
        {
            Position = new(screen.ByShape(-92, -142), CounterTop - 10),
        };
        // A child of the body rather than of the scene, so the hat goes wherever the body does.
        baker.Body.Add(
            new Image(CT_Cakes.Art("hat"), 92)
            {
                Anchor = Anchors.Bottom,
                Pivot = Anchors.Bottom,
                Y = 138,
            }
        );
        shell.Back.Add(Bakery(screen.ByShape(190, 178)));
        shell.Back.Add(baker);
        shell.Room.Add(stand);
        shell.Room.Add(game.zonaOpciones);
        shell.Room.Add(game.sequenceVictory);
        // Goes in front of the room, where the options are, so that it can cover them while it is
        // active.
        shell.Front.Add(game.blocker);
        return shell;
    }

    static Node Stand(CT_Tower tower, Vector2 foot, float scale)
    {
        // Lifts the cake from the stand's foot to its plate. The tower becomes a child of the
        // returned node and is listed after the picture, which puts it in front.
        tower.Y = 21;
        return new()
        {
            Position = foot,
            Scale = scale,
            Children = [new Image(CT_Cakes.Art("stand"), 204) { Pivot = Anchors.Bottom, Y = -3 }, tower],
        };
    }

    /// <summary>
    /// The children are listed from back to front, so the counter hides the upper edge of the cloth
    /// and the props lie over both. The clipped node holds the cloth's patterns: its anchors span
    /// from the window's bottom to its middle, the 62 of extra height adds 31 at each end, and the
    /// shift of 31 brings the lower end back to the window's edge and the upper one to the counter
    /// top.
    /// </summary>
    static Backdrop Bakery(float shelfX) =>
        new(Color.Hex(0xFBD0A4), Wall)
        {
            Children =
            [
                Scenery.Tiles(Wall, new(52, 26), staggered: true),
                Scenery.Layer(DrawValance),
                Shelf(new(shelfX, 168), Pic.Bread, Pic.Croissant),
                Shelf(new(shelfX, 108), Pic.Cupcake, Pic.Doughnut),
                Shelf(new(-330, 168), Pic.BaguetteBread, Pic.Pretzel),
                Shelf(new(-330, 108), Pic.Pie, Pic.HoneyPot),
                Shelf(new(350, 140), Pic.Pancakes, Pic.Custard),
                Scenery.Ground(Cloth, CounterTop, edge: 0),
                new Node
                {
                    AnchorMin = Anchors.BottomLeft,
                    AnchorMax = Anchors.Right,
                    Size = new(0, CounterTop),
                    Y = CounterTop / 2,
                    Clips = true,
                    Children =
                    [
                        Scenery.Checks(Color.White.WithAlpha(0.22f), 24),
                        Scenery.Pattern(new(30), DrawSprinkle, staggered: true),
                    ],
                },
                Scenery.Layer(DrawCounter),
                Scenery.Prop(Pic.Teapot, new(-320, -90), 96),
                Scenery.Prop(Pic.Egg, new(-290, -200), 40),
                Scenery.Prop(Pic.GlassOfMilk, new(300, -70), 70),
                Scenery.Prop(Pic.Shortcake, new(330, -200), 76),
                Scenery.Prop(Pic.Cookie, new(-90, -292), 34),
                Scenery.Prop(Pic.Strawberry, new(0, -290), 30),
                Scenery.Prop(Pic.Cupcake, new(90, -292), 36),
            ],
        };

    static void DrawValance(Painter painter, Rect area)
    {
        const float width = 38;
        // The cast rounds towards zero, so one more flap is needed on the left. With the left edge
        // at -400, i starts at -11 and its flap at -437; starting at -10 would leave a gap, since
        // that flap begins at -399.
        for (var i = (int)(area.Left / width) - 1; (i - 1) * width < area.Right; i++)
        {
            // As high as area.Top and starting at 236, a flap runs out past the top of the window,
            // which leaves just its lower rounded end in sight.
            var flap = new Rect((i - 0.5f) * width, 236, width, area.Top);
            painter.Box(flap.Moved(0, -4), Theme.Shadow, width / 2);
            painter.Box(flap, i % 2 == 0 ? Cloth.Darker(0.08f) : Cloth.Lighter(0.4f), width / 2);
        }
    }

    /// <summary>Sugar strands spilt on the cloth by the cakes taken out of their boxes.</summary>
    static void DrawSprinkle(Painter painter, Vector2 cell, CellChance chance)
    {
        if (chance.Range(0, 3) != 0)
            return;
        var at = cell + new Vector2(chance.Range(-12f, 12), chance.Range(-12f, 12));
        // Half a turn covers every slant, because the strand extends 4 both ways from its middle.
        var way = Maths.Direction(chance.Range(0f, 180)) * 4;
        painter.Line(at - way, at + way, chance.Pick(Theme.Rainbow).Lighter(0.2f).WithAlpha(0.8f), 3.5f);
    }

    static void DrawCounter(Painter painter, Rect area)
    {
        const float lace = 18;
        // The lace comes before the boards, which then hide the upper part of each circle and
        // leave a scalloped edge hanging below 40.
        for (var i = (int)(area.Left / lace) - 1; (i - 1) * lace < area.Right; i++)
            painter.Circle(new(i * lace, CounterTop - 21), lace / 2, Color.White);
        painter.Box(new(area.Left, CounterTop - 22, area.Width, 8), Theme.Wood.Darker(0.15f));
        painter.Box(new(area.Left, CounterTop - 15, area.Width, 17), Theme.Wood.Lighter(0.15f));
    }

    static Node Shelf(Vector2 place, Picture left, Picture right) =>
        new()
        {
            Position = place,
            Children =
            [
                new Tile(Theme.Wood)
                {
                    Size = new(80, 7),
                    Y = -2,
                    LipHeight = 3,
                },
                Scenery.Prop(left, new(-19, 0), 34),
                Scenery.Prop(right, new(19, 0), 32),
            ],
        };

    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Wall;
        demo.Add(new Box(Cloth) { Size = new(Demo.Size.X, 120), Y = -58 });
        demo.Add(new Box(Theme.Wood) { Size = new(Demo.Size.X, 10), Y = 2 });
        var tower = new CT_Tower();
        // The tower and the matching option are both made from this array, so they can't drift
        // apart. The three ids light up three of the tower's children, and the hand's loop takes
        // just those.
        int[] cake = [2, 0, 1];
        tower.Show(cake);
        // The tower has to be in place in the demo before the loop below, which reads each tier's
        // WorldBounds to aim the hand.
        demo.Add(Stand(tower, new(0, 4), 0.6f));
        demo.Add(CT_Cakes.Option([0, 3, 6], 92, false)).Position = new(-53, -58);
        var match = demo.Add(CT_Cakes.Option(cake, 92, true));
        match.Position = new(53, -58);

        // The hand counts the tiers off, and then finds them again from above.
        foreach (var tier in tower.Children.Take(cake.Length))
            demo.MoveTo(demo.Area.ToLocal(tier.WorldBounds.At(0.85f, 0.5f)), 0.35f)
                .Do(() => tier.Animate().Pulse(0.2f))
                .Wait(0.25f);
        demo.Tap(match).Right(match);
    }
}
