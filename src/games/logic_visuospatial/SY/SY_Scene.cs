/*
 * Builds the Symmetry scene and wires it to the game manager. Build assembles the backdrop, the
 * water with the board, the rafts and the tutorial overlay, then gives the game's animator its
 * steps for a new layout and for a change of puzzle. Arrange relies on the node tree made there,
 * with the board inside the water node and the rafts beside that node in the same room. Tutorial
 * goes to the shell as its demo and plays on a small board of its own.
 */
namespace Playroom.Games.Symmetry;

/// <summary>The polar sea: the board is an ice floe, and two penguins, each the other's image, look on from their own.</summary>
[SceneName("Symmetry")]
sealed class SY_Scene : IScene
{
    /// <summary>
    /// The height of the waterline, y up. The icebergs stand 4 units below it and the sea is added
    /// after them, so it hides their feet.
    /// </summary>
    const float Horizon = 196;

    /// <summary>Kept free under a board that leaves the penguins no room beside it.</summary>
    const float PenguinStrip = 86;

    static readonly Color Sea = Color.Hex(0x3FA2E0);

    public Node Build()
    {
        Character[] penguins = [Penguin(Theme.Red), Penguin(Theme.Orange)];
        var game = new SY_GameManager
        {
            Floe = new() { Behaviours = [new ScaleToFit { MaxScale = 1.3f }] },
            correctEffect = new RoundEffect(),
            pinguinosWin = [.. penguins.Select(penguin => penguin.Get<Animator>()!)],
            multitapTutorialObject_ = new(),
            Result = new() { Anchor = Anchors.Top, Y = -6 },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "Symmetry",
                Demo = Tutorial,
                WinPictures = [Pic.Snowflake, Pic.Fish, Pic.Ice, Pic.Penguin],
                Voices = FeedbackAudios.CelebType.Loro,
                FadeColor = Sea,
            }
        );
        shell.Back.Add(PolarSea());
        shell.Back.Add(Snow());
        // Board, round effect and result share this node, so shrinking it in Arrange lifts them
        // together. The rafts go into the room itself and keep its coordinates.
        var water = shell.Room.Add(
            new Node { FillsParent = true, Children = [game.Floe, game.correctEffect, game.Result] }
        );
        Node[] rafts = [.. penguins.Select(penguin => shell.Room.Add(Raft(penguin)))];
        shell.Room.Add(game.multitapTutorialObject_);

        var animator = shell.Room.Attach(game.gameAnimation_);
        animator["SY_WinAnimationReset"] = timeline =>
        {
            Arrange(water, game.Floe, rafts);
            timeline.On(game.Floe).Squash(0.04f);
        };
        // Unfold(1 - t) closes the board before its cells are cleared, so the swap of puzzles
        // stays out of sight. The status returns to playing only once the new board is open.
        animator["SY_ChangePanel"] = timeline =>
            timeline
                .Call(() => Array.ForEach(penguins, penguin => penguin.Cheer()))
                .Wait(0.9f)
                .Tween(0.25f, t => game.Floe.Unfold(1 - t), Ease.In)
                .Call(game.Floe.ClearGamePanel)
                .Call(game.GenerateNextPanel)
                .Tween(0.3f, game.Floe.Unfold, Ease.Out)
                .Call(game.SetPlayingStatus);
        return shell;
    }

    /// <summary>The penguins float beside a slim board, and under a broad one.</summary>
    static void Arrange(Node water, SY_Floe floe, Node[] rafts)
    {
        var (room, fit) = (water.Parent!.Extent, floe.Get<ScaleToFit>()!);
        (water.Size, water.Y) = (Vector2.Zero, 0);
        // The margin depends on the floe's scale, so the floe is first fitted to the room without
        // any strip.
        fit.Fit();
        var margin = (room.X - floe.Size.X * floe.Scale) / 2;
        // At 56 a raft is still 56 / 88, about 0.64 of its size; with less room the penguins move
        // under the board.
        var isBeside = margin >= 56;
        if (!isBeside)
            (water.Size, water.Y) = (new(0, -PenguinStrip), PenguinStrip / 2);
        // The water may now be 86 shorter and 43 higher, which frees the strip at the bottom, so
        // the fit is repeated.
        fit.Fit();
        foreach (var (raft, side) in rafts.Zip([-1, 1]))
        {
            // A margin of 66 gives 0.75, and from about 101 on the cap of 1.15 holds. The sign of
            // side then mirrors the right raft, so that the penguins are each other's image.
            var size = isBeside ? MathF.Min(1.15f, margin / 88) : 0.74f;
            raft.ScaleXY = new(-side * size, size);
            raft.Position = isBeside ? new(side * (room.X - margin + 4) / 2, -60) : new(side * room.X * 0.2f, -232);
        }
    }

    static Picture Art(string name) => Picture.Load($"art/SY/{name}");

    static Character Penguin(Color wool)
    {
        var calm = Art("penguin").Painted(wool);
        var penguin = new Character(calm, Art("penguin-happy").Painted(wool), calm, 100);
        penguin.Attach(new Animator { ["Win"] = timeline => timeline.Sway(12, 0.7f).Loop() });
        return penguin;
    }

    static Node Raft(Character penguin)
    {
        var raft = new Node
        {
            Children = [new Drawing((painter, _) => DrawIce(painter, Vector2.Zero, 80)) { Changes = false }, penguin],
        };
        raft.Animate().Bob(2, 3.4f).Loop();
        return raft;
    }

    static void DrawIce(Painter painter, Vector2 at, float width)
    {
        // The slab's thickness is the same shape drawn first, 8% of the width lower: 6.4 for a
        // width of 80.
        var top = Rect.Around(at, new(width, width * 0.27f));
        painter.Oval(top.Grown(4).Moved(0, -width * 0.1f), Color.White.WithAlpha(0.25f));
        painter.Box(top.Moved(0, -width * 0.08f), Color.Hex(0xA6D7F4), width);
        painter.Box(top, Color.Hex(0xF2FBFF), width);
    }

    static Particles Snow() =>
        new()
        {
            Size = new(620, 600),
            Color = Color.White.WithAlpha(0.8f),
            Burst = 12,
            Rate = 4,
            Direction = -95,
            Spread = 30,
            Speed = (14, 30),
            Lifetime = (4, 7),
            Diameter = (3, 6),
            EndScale = 1,
        };

    static Backdrop PolarSea()
    {
        // A wide screen shows the whale and the snowman beside the board; a narrow one keeps them at its edges.
        var screen = Stage.Current.Screen;
        var whale = new Vector2(screen.ByShape(-350, -176), screen.ByShape(-90, -150));
        var snowman = new Vector2(screen.ByShape(350, 180), screen.ByShape(-34, -128));
        return new(Color.Hex(0xC9C2FF), Color.White)
        {
            Children =
            [
                Scenery.Hills(Color.Hex(0xFFE3F0), 244, swell: 10, wavelength: 320),
                .. new[] { -440, -190, 20, 170, 400 }.Select(
                    (x, i) =>
                        new Image(Art("iceberg"), 110 + i % 2 * 40)
                        {
                            Pivot = Anchors.Bottom,
                            Position = new(x, Horizon - 4),
                        }
                ),
                Scenery.Ground(Sea, Horizon, edge: 5),
                Scenery.Layer((painter, area) => DrawWater(painter, area, snowman)),
                new Image(Art("igloo"), 76) { Position = new(-176, 142) },
                new Image(Pic.Seal, 58) { Position = new(178, 124) },
                new Image(Pic.SpoutingWhale, screen.ByShape(110, 84)) { Position = whale },
                new Image(Pic.SnowmanWithoutSnow, 76) { Position = snowman + new Vector2(0, 34) },
                new Image(Pic.Fish, 34)
                {
                    Position = new(screen.ByShape(-104, -168), screen.ByShape(-156, -216)),
                    Opacity = 0.55f,
                },
                new Image(Pic.TropicalFish, 34)
                {
                    Position = new(screen.ByShape(100, 176), screen.ByShape(-176, -226)),
                    Opacity = 0.55f,
                },
            ],
        };
    }

    static void DrawWater(Painter painter, Rect area, Vector2 snowman)
    {
        // Rows lie 38 apart. Each starts from a multiple of 84, odd rows 42 further on, so the
        // staggered pattern doesn't shift with the area's edge: a left edge of -200 gives -252 and
        // -210.
        for (var row = 0; Horizon - 26 - row * 38 > area.Bottom; row++)
        for (var x = MathF.Floor(area.Left / 84) * 84 + row % 2 * 42; x < area.Right; x += 84)
        for (var crest = 0; crest < 2; crest++)
            painter.Arc(new(x + crest * 14, Horizon - 30 - row * 38, 14, 8), 180, 180, Sea.Lighter(0.25f), 2);
        // These two lie 24 and 22 below the igloo and the seal in PolarSea, so a picture that
        // moves needs its ice moved too. The snowman's ice follows the point passed in.
        DrawIce(painter, new(-176, 118), 92);
        DrawIce(painter, new(178, 102), 76);
        DrawIce(painter, snowman, 110);
    }

    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Sea;
        Picture?[] elements = [null, Picture.Load("Shapes/heart").Painted(Emblems.Colors[0])];
        var level = new SY_Level("", 2, 3, 2, 1, true, 0, SY_Orientation.HORIZONTAL);
        var floe = demo.Add(new SY_Floe());
        // Four columns by three rows: the right half takes taps, and the hearts sit at row 0,
        // column 0 and row 1, column 1. Their mirror images are cells 3 and 6.
        floe.Lay(
            level,
            Enumerable.Range(0, 12).Select(i => new SY_Shape(new(i % 4 >= 2, i is 0 or 5 ? 1 : 0, 0), elements))
        );
        // Set before Mirror runs, because the ghosts' places are measured at once, not when the
        // timeline reaches them.
        floe.Scale = 214 / floe.Size.X;
        Mirror(5, 6);
        Mirror(0, 3);
        demo.Do(floe.Rejoice).Right(floe).Wait(0.4f);

        // A pale copy hops over the mirror to show the hand where to tap.
        void Mirror(int shown, int image)
        {
            var (from, to) = (floe.Cells[shown], floe.Cells[image]);
            var ghost = demo.Add(
                new Image(elements[1], 32)
                {
                    Position = demo.Area.ToLocal(from),
                    Opacity = 0.35f,
                    Active = false,
                }
            );
            demo.Timeline.On(from.shapeImg_).Pulse(0.3f, 0.4f).On(ghost).Show().JumpTo(demo.Area.ToLocal(to), 26, 0.7f);
            // With two elements, a single ChangeElement turns the empty cell into a heart.
            demo.Tap(to, to.ChangeElement).Do(() => ghost.Active = false);
        }
    }
}
