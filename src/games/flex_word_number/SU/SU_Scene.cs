/*
 * Builds the stage for the sums game and the blocks that are played with. Build makes the game
 * manager first, because the shell, the shelf's frame and the victory card are wired to parts that
 * it owns, and then sets the classroom, blackboard and teacher behind them. Block assembles one
 * block with its animations, and BlockPicture paints a face from the value alone, so the win
 * pictures match the blocks in play. Tutorial acts out three sums with such blocks and a
 * blackboard of its own.
 */
namespace Playroom.Games.Sumon;

/// <summary>A classroom: the rat teaches at the blackboard, over a case of number blocks.</summary>
[SceneName("Sumon")]
sealed class SU_Scene : IScene
{
    /// <summary>
    /// The far edge of the floor. The props stand 14 to 24 below it, so that they rest on the floor
    /// and not on the wall.
    /// </summary>
    const float FloorTop = -214;

    static readonly Color Wall = Color.Hex(0xFFF0C4);
    static readonly Color[] BlockColors =
    [
        Theme.Teal,
        Theme.Coral,
        Theme.Grape,
        Theme.Orange,
        Theme.Blue,
        Theme.Pink,
        Theme.Green,
        Theme.Red,
        Color.Hex(0x6670E0),
    ];

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        // The white edge is 6 larger than this both ways, which leaves a rim of 3 around the pill.
        var pillSize = new Vector2(200, 38);
        var game = new SU_GameManager
        {
            Shelf = new(),
            Blackboard = new(new(screen.ByShape(196, 300), 112)) { Position = new(screen.ByShape(-35, -56), 185) },
            endPillEdge = new(Color.White, pillSize + new Vector2(6)),
            endPillBack = new(Theme.Bad, pillSize) { TrackColor = Color.Clear },
            endPillText = new("", 25, Theme.Ink) { OutlineWidth = 2.5f },
            victoryeffect = new Panel(new(236, 140)) { Y = screen.ByShape(-100, -56), Active = false },
            // The count must reach 100 % before the victory screen covers it.
            percentageAnimDuration = 2.4f,
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "Sumon",
                Demo = Tutorial,
                WinPictures = [BlockPicture(3), BlockPicture(5), Pic.RedApple, Pic.Abacus, Pic.GlowingStar],
                Voices = FeedbackAudios.CelebType.Rata,
                FadeColor = Theme.Pink,
            }
        );
        var teacher = new Character(Mascot.Rat, screen.ByShape(76, 102))
        {
            Position = new(screen.ByShape(98, 156), 134),
        };
        teacher.Body.Add(new Image(Pic.GraduationCap, 92) { Position = new(2, 160), Rotation = -6 });
        // The classroom needs the teacher's position to paint the wooden step under his feet, so
        // he is made before it although he is added last.
        shell.Back.Add(Classroom(teacher.Position));
        shell.Back.Add(game.Blackboard);
        shell.Back.Add(teacher);

        // The size corrects the parent's: 126 less height, moved down by 59, keeps 122 free at the
        // top and 4 at the bottom. The shelf then grows to fit what is left.
        shell.Room.Add(
            new Node
            {
                FillsParent = true,
                Size = new(0, -126),
                Y = -59,
                Children = [game.Shelf],
            }
        );
        var card = shell.Room.Add(game.victoryeffect);
        card.Add(new Image(Pic.Trophy, 62) { Y = 29 });
        card.Add(new Node { Y = -34, Children = [game.endPillEdge, game.endPillBack, game.endPillText] });
        // The count is chained behind the pop-in, so it starts only when the card can be read.
        card.Attach(
            new Animator
            {
                Default = "show",
                ["show"] = timeline => timeline.At(0.2f).PopIn().Call(game.StartPercentageAnimation),
            }
        );
        // Despite its name, this animation only makes the teacher wave. It is found by that name,
        // so the string must stay as it is.
        shell.Room.Attach(new Animator { ["SU_WinAnimationReset"] = timeline => timeline.Call(() => teacher.Wave()) });
        return shell;
    }

    /// <summary>
    /// Takes 1 to 9, one for each entry of BlockColors; 0 or 10 is out of range and throws.
    /// </summary>
    public static Color ColorOf(int value) => BlockColors[value - 1];

    /// <summary>A block's colour and as many pips as it is worth, under the room for its digit.</summary>
    public static Picture BlockPicture(int value) =>
        Picture.FromPainter(
            $"SU/block-{value}",
            new(100, 100),
            painter =>
            {
                var color = ColorOf(value);
                // The dark box goes first. The face painted over it starts 7 higher, so a dark lip
                // stays visible along the bottom.
                painter.Box(new(-50, -50, 100, 100), color.Darker(0.25f), 20);
                painter.Gradient(new(-50, -43, 100, 93), color.Lighter(0.16f), color, 20);
                painter.Arc(new(-41, 13, 28, 28), 90, 90, color.Lighter(0.6f), 4.5f);
                for (var pip = 0; pip < value; pip++)
                {
                    // Five pips fill a row: for a 7, pips 0 to 4 land in row 0, and pips 5 and 6
                    // in row 1, columns 0 and 1.
                    var (row, column) = Math.DivRem(pip, 5);
                    // The first row is centred on the block and a second one starts under its left
                    // end. A 3 gets x = -15, 0, 15 at y = -24; a 7 gets x = -30 to 30 at y = -17,
                    // then -30 and -15 at y = -31. More than five pips start higher to make room
                    // for the second row.
                    var place = new Vector2(
                        (column - (Math.Min(value, 5) - 1) / 2f) * 15,
                        (value > 5 ? -17 : -24) - row * 14
                    );
                    painter.Circle(place, 5.5f, Color.White);
                }
            }
        );

    /// <summary>
    /// Returns the behaviour, not the node; callers reach the node through it. All measures follow
    /// from the cell, so a block suits any grid, but its value, digit and picture are missing until
    /// Initialize is called.
    /// </summary>
    public static SU_Number Block(float cell)
    {
        var side = cell * 0.9f;
        // At 1.16 of a side that is 0.9 of the cell, the halo is about 1.04 cells wide and reaches
        // over the neighbours. That is why Lift also raises the block's order.
        var halo = new Box(Color.White)
        {
            Size = new(side * 1.16f),
            Radius = side * 0.28f,
            OutlineColor = Theme.Sun,
            OutlineWidth = side * 0.06f,
            Active = false,
        };
        var body = new Node { Children = [halo] };
        var number = new SU_Number
        {
            colorImage = body.Add(new Image(null, side)),
            numberText = body.Add(
                new Label("", side * 0.58f, Color.White) { Y = side * 0.19f, Shadow = Theme.Ink.WithAlpha(0.35f) }
            ),
            particles = new RoundEffect(),
            anim = new()
            {
                ["selected"] = timeline => Lift(timeline, true).Sway(5, 0.9f).Loop(),
                ["not selected"] = timeline => Lift(timeline, false).Squash(0.12f),
                ["win"] = timeline => Lift(timeline, true).Hop(side * 0.2f, 0.22f).PopOut(),
            },
        };
        // The particles sit beside the body, not in it, so that they do not move or shrink with
        // the body's win animation.
        return new Node
        {
            Size = new(cell),
            Children = [body, new Node { Scale = 0.6f, Children = [number.particles] }],
            Behaviours = [number.anim, new Button(number.OnClick)],
        }.Attach(number);

        // Shows or hides the halo, changes the order and aims the timeline at the body. The parent
        // is looked up when an animation starts, as the body has none yet while the animator is
        // being built.
        Timeline Lift(Timeline timeline, bool isUp)
        {
            (halo.Active, body.Parent!.Order) = (isUp, isUp ? 1 : 0);
            return timeline.On(body);
        }
    }

    static Backdrop Classroom(Vector2 teacherFeet) =>
        new(Wall.Lighter(), Wall)
        {
            Children =
            [
                Scenery.Dots(Theme.Sun.WithAlpha(0.22f)),
                Scenery.Ground(Color.Hex(0x9FDCD0), -70, edge: 10),
                Scenery.Ground(Color.Hex(0xD98F5A), FloorTop),
                Scenery.Bunting(112),
                Scenery.Layer(
                    (painter, _) =>
                    {
                        painter.Oval(Rect.Around(new(0, -252), new(430, 64)), Theme.Blue);
                        painter.Oval(Rect.Around(new(0, -251), new(390, 48)), Theme.Blue.Lighter());
                        // The step is 0.6 of the teacher's x wide, 58.8 for x = 98, so he has to
                        // stand right of the middle.
                        painter.Box(
                            Rect.Around(teacherFeet - new Vector2(0, 3), new(teacherFeet.X * 0.6f, 9)),
                            Theme.Wood.Darker(0.1f),
                            4
                        );
                        DrawWindow(painter, Rect.Around(new(-350, 40), new(150, 170)));
                        DrawWindow(painter, Rect.Around(new(350, 40), new(150, 170)));
                    }
                ),
                new Image(Pic.NineOclock, 52) { Position = new(-186, 30) },
                new Image(Pic.FramedPicture, 54) { Position = new(186, 20), Rotation = -4 },
                Scenery.Prop(Pic.Abacus, new(-184, FloorTop - 14), 70),
                Scenery.Prop(Pic.Backpack, new(186, FloorTop - 16), 68),
                Scenery.Prop(Pic.PottedPlant, new(-300, FloorTop - 20), 110),
                Scenery.Prop(Pic.Books, new(300, FloorTop - 24), 84),
            ],
        };

    /// <summary>
    /// Paints from back to front: frame, sky, sun and tree, and the bars last so that they cross
    /// the view.
    /// </summary>
    static void DrawWindow(Painter painter, Rect window)
    {
        painter.Box(window.Grown(8), Color.White, 14);
        painter.Gradient(window, Color.Hex(0x8FD4FF), Color.Hex(0xD6F1FF), 8);
        painter.Picture(Pic.SunBehindCloud, window.At(0.28f, 0.76f), 56);
        painter.Picture(Pic.DeciduousTree, window.At(0.74f, 0.2f), 68);
        painter.Line(window.At(0.5f, 0), window.At(0.5f, 1), Color.White, 6);
        painter.Line(window.At(0, 0.5f), window.At(1, 0.5f), Color.White, 6);
    }

    static void Tutorial(Demo demo)
    {
        const float cell = 62;
        demo.Area.Color = Wall;
        var board = demo.Add(new SU_Blackboard(new(214, 108)) { Y = 65, Scale = 0.9f });
        demo.Add(new Tile(Theme.Wood) { Size = new(3 * cell + 12, 2 * cell + 4), Y = -50 });
        // The values, the pairs below and the targets depend on each other: 2 + 3 = 5, 7 + 1 = 8,
        // 4 + 2 = 6. Change one and the others must follow, since nothing here checks the sums.
        var blocks = ((int[])[2, 7, 4, 1, 3, 2]).Select(Place).ToArray();
        board.ShowTarget(5);
        demo.RestsHere();
        // Each entry holds the places of two blocks and the target that follows their sum; 0 ends
        // the run without a new target.
        foreach (var (first, second, next) in ((int, int, int)[])[(0, 4, 8), (1, 3, 6), (2, 5, 0)])
        {
            // Declared inside the loop, so the steps queued below keep this round's blocks when
            // they run later.
            var (a, b) = (blocks[first], blocks[second]);
            demo.Tap(a.Node, () => Choose(a)).Tap(b.Node, () => Choose(a, b)).Wait(0.4f);
            demo.Do(a.Disable).Do(b.Disable).Right(board);
            if (next > 0)
                demo.Do(() => board.ShowTarget(next));
        }

        SU_Number Place(int value, int index)
        {
            var block = Block(cell);
            block.Initialize(value, 0.6f);
            // Three to a row, with a whole-number division for the row: block 0 lands at (-62,
            // -19) and block 5 at (62, -81), which centres both rows on the tray at y = -50.
            demo.Add(block.Node).Position = new((index % 3 - 1) * cell, -19 - index / 3 * cell);
            return block;
        }

        void Choose(params SU_Number[] chosen)
        {
            // Only the last one needs selecting, as the tap before has selected the first. The
            // board is given all the chosen values each time.
            chosen[^1].SetSelected(true);
            board.ShowChosen([.. chosen.Select(block => block.value)]);
        }
    }
}
