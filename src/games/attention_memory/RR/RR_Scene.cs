/*
 * Builds the game's scene and its tutorial. Build makes an RR_GameManager with the nodes it will
 * control, wraps it in a GameShell, and lays the jungle and the monkey at the back and the board,
 * time bar and effects at the front. Heights around the board derive from BoardY and BoardSide, so
 * the scenery follows it when the screen's shape changes its size; y grows upwards. Tutorial plays
 * a small board of its own with RR_Board's cells, without the manager's rounds or path.
 */
namespace Playroom.Games.RiskyRoad;

/// <summary>A clearing in the jungle: the board lies in a frame of logs, under vines where a monkey swings.</summary>
[SceneName("RiskyRoad")]
sealed class RR_Scene : IScene
{
    /// <summary>
    /// Slightly below the middle. The grid, its frame, the time bar and much of the scenery take
    /// their height from it, so they move together.
    /// </summary>
    const float BoardY = -36;

    static readonly Color playerColor = Color.Hex(0x3FA066);
    static readonly Color Earth = Color.Hex(0x8A5E3C);
    static readonly Color Log = Color.Hex(0xC98A4B);

    static Screen Screen => Stage.Current.Screen;
    static float BoardSide => Screen.ByShape(256, 384);

    public Node Build()
    {
        var game = new RR_GameManager
        {
            cellContainer_ = new()
            {
                Behaviours = [new GridLayout { FitsContent = true }, new RR_CellResizer(), new ScaleToFit()],
            },
            showTime_ = TimeBar(Screen.ByShape(150, 200), BoardY + BoardSide / 2 + 36),
            VictoryEffect = new RoundEffect { Scale = 0.8f },
            DefeatEffect = SeeingStars(),
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "RiskyRoad",
                Demo = Tutorial,
                WinPictures = [Pic.Coin, Pic.GemStone, Pic.Crown, Pic.Hibiscus],
                Voices = FeedbackAudios.CelebType.Loro,
                FadeColor = Theme.Green,
            }
        );

        shell.Back.Add(Jungle());
        shell.Back.Add(Monkey());
        // The grid may be larger than this square: three cells of 88 need 264 where the side is
        // 256, so ScaleToFit has to bring it down.
        shell.Front.Add(
            new Node
            {
                Y = BoardY,
                Size = new(BoardSide),
                Children = [game.cellContainer_],
            }
        );
        // The manager only switches these three on and off and moves the two effects to a cell;
        // they have to be placed in the shell here to be seen.
        shell.Front.Add(game.showTime_);
        shell.Front.Add(game.VictoryEffect);
        shell.Front.Add(game.DefeatEffect);
        return shell;
    }

    static ProgressBar TimeBar(float width, float y) =>
        new(Theme.Orange, new(width, 18))
        {
            Position = new(10, y),
            TrackColor = Theme.Cream,
            Active = false,
            Children =
            [
                new Box(Color.Clear)
                {
                    // A clear box, so that only its outline lies over the bar. The radius is half
                    // the bar's height of 18, which rounds the ends.
                    FillsParent = true,
                    Radius = 9,
                    OutlineColor = Theme.Cream,
                    OutlineWidth = 4,
                },
                new Disc(Theme.Sun, 38)
                {
                    Anchor = Anchors.Left,
                    X = -10,
                    Children = [new Disc(Theme.Cream, 40) { RingWidth = 3 }, new Image(Pic.Eyes, 24)],
                },
            ],
        };

    /// <summary>Stars circle over the rock that was hit.</summary>
    static Node SeeingStars()
    {
        // Hidden until RR_GameManager.Crash moves it to the rock and shows it.
        var effect = new Node { Active = false };
        foreach (var start in (int[])[0, 120, 240])
        {
            // Each star runs a full turn from its own start, a third of a circle from the next.
            // The factors 28 and 9 flatten the circle, and 26 lifts it above the rock. The star
            // from 120 ends at 480 degrees, the same place, so the loop has no jump.
            var star = effect.Add(new Image(Pic.Star, 20));
            star.Animate()
                .Tween(
                    1.1f,
                    t => star.Position = Maths.Direction(start + 360 * t) * new Vector2(28, 9) + new Vector2(0, 26)
                )
                .Loop();
        }
        return effect;
    }

    static Node Monkey()
    {
        // How far below the vine's root the monkey hangs. The line stops 30 above the picture's
        // centre: with a drop of 128 it ends at -98.
        var drop = Screen.ByShape(128, 92);
        var vine = new Node
        {
            Position = new(Screen.ByShape(-70, -136), 306),
            Children =
            [
                new Line(Color.Hex(0x2C7D4F), 4) { Points = [Vector2.Zero, new(0, 30 - drop)] },
                new Image(Picture.Load("art/RR/monkey"), 78) { Y = -drop },
            ],
        };
        // Line and monkey hang below the node's origin, so swaying the node swings them from the
        // top.
        vine.Animate().Sway(7, 3.2f).Loop();
        return vine;
    }

    static Backdrop Jungle()
    {
        // The top and bottom edges of the board, and a distance to the side for the near palm and
        // the two flowers. For a side of 256, top is 92 and bottom -164.
        var (top, bottom, side) = (BoardY + BoardSide / 2, BoardY - BoardSide / 2, Screen.ByShape(138, 225));
        return new(Color.Hex(0xC8F3B4), Color.Hex(0x5FC48B))
        {
            Children =
            [
                Scenery.Layer(DrawTrunks),
                Foliage(Color.Hex(0x6CCB84), top + 22, 90),
                Scenery.Prop(Pic.PalmTree, new(side - 52, top - 4), Screen.ByShape(140, 104)),
                Scenery.Hills(playerColor, top + 4, swell: 6, wavelength: 210),
                Scenery.Strewn([Picture.Load("art/RR/leaf").Painted(playerColor.Lighter())], 30, 70, opacity: 0.4f),
                Foliage(Color.Hex(0x2F9A5D), 316, 84, hangs: true),
                Scenery.Prop(Pic.PalmTree, new(-370, 40), 230),
                Scenery.Prop(Pic.Elephant, new(380, 20), 150),
                Scenery.Prop(Pic.Tiger, new(-370, -170), 130),
                Scenery.Prop(Pic.Flamingo, new(350, -200), 110),
                Scenery.Hills(Color.Hex(0xE9D39A), bottom - 44, swell: 7, wavelength: 260),
                Scenery.Hills(Color.Hex(0x58C8E8), bottom - 52, swell: 7, wavelength: 260),
                Scenery.Prop(Pic.Lotus, new(62, bottom - Screen.ByShape(88, 68)), 36),
                Scenery.Prop(Pic.Turtle, new(-84, bottom - 48), 36),
                Scenery.Prop(Pic.Duck, new(-20, bottom - Screen.ByShape(92, 64)), 40),
                Foliage(Color.Hex(0x23834F), -322, 76),
                new Drawing(DrawFrame) { Y = BoardY, Size = new(BoardSide + 12) },
                new Image(Pic.Hibiscus, 34) { Position = new(side - 22, bottom - 22) },
                new Image(Pic.Hibiscus, 28) { Position = new(22 - side, top + 20) },
            ],
        };
    }

    /// <summary>A row of big leaves across the window, standing on a height or hanging from it.</summary>
    static Node Foliage(Color color, float y, float size, bool hangs = false) =>
        Scenery.Layer(
            (painter, area) =>
            {
                // Leaves of size 90 stand 32.4 apart.
                var pitch = size * 0.36f;
                // Runs one leaf past both edges, so that leaves rooted outside still reach in. The
                // cast cuts towards zero, hence the - 1: a left edge of -400 at pitch 32.4 gives
                // -12, which lies inside, and -13 lies outside.
                for (var i = (int)(area.Left / pitch) - 1; (i - 1) * pitch < area.Right; i++)
                {
                    var leaf = Picture.Load("art/RR/leaf").Painted(i % 2 == 0 ? color : color.Lighter(0.14f));
                    // Waves of the index stand in for chance, so each repaint draws the same
                    // leaves. They lean up to 34 degrees either way and measure 0.7 to 1 of the
                    // size.
                    var (lean, length) = (34 * MathF.Sin(i * 2.4f), size * (0.85f + 0.15f * MathF.Cos(i * 1.7f)));
                    // The picture is centred half its length above the origin, so the leaf turns
                    // about its root. A half turn makes it hang from y; a standing one is rooted
                    // 24 below y.
                    using (painter.At(new(i * pitch, hangs ? y : y - 24), lean + (hangs ? 180 : 0)))
                        painter.Picture(leaf, new(0, length / 2), length);
                }
            }
        );

    static void DrawTrunks(Painter painter, Rect area)
    {
        const float pitch = 74;
        for (var i = (int)(area.Left / pitch) - 1; (i - 1) * pitch < area.Right; i++)
        {
            // Shifts each trunk by up to 20 from its even place, the same way at every repaint.
            var x = i * pitch + 20 * MathF.Sin(i * 3.1f);
            // Widths alternate between 12 and 20. The & gives 1 for negative odd numbers too,
            // where % would give -1.
            painter.Line(
                new(x, 0),
                new(x + 24 * MathF.Cos(i * 2), area.Top),
                playerColor.WithAlpha(0.25f),
                12 + 8 * (i & 1)
            );
        }
    }

    static void DrawFrame(Painter painter, Rect area)
    {
        // Drawn from the bottom up: shadow, earth, logs, and last the log ends.
        painter.Box(area.Grown(5).Moved(0, -6), Theme.Shadow, 14);
        painter.Box(area, Earth, 6);
        Vector2[] corners = [area.At(0, 0), area.At(1, 0), area.At(1, 1), area.At(0, 1)];
        painter.Line(corners, Log.Darker(), 12, closed: true);
        // The narrower, lighter line is raised by 1.5, so more of the dark one shows below it and
        // the logs look round.
        using (painter.At(new(0, 1.5f)))
            painter.Line(corners, Log, 8, closed: true);
        // Drawn after the logs, so the round ends cover the corners where they meet.
        foreach (var corner in corners)
        {
            painter.Circle(corner, 10, Log.Darker());
            painter.Circle(corner, 7.5f, Log.Lighter(0.5f));
            painter.Ring(corner, 3.5f, Log, 1.5f);
        }
    }

    static void Tutorial(Demo demo)
    {
        const int side = 3;
        const float cellSize = 70;
        // From the parrot at 6 up the left column and along the top row to the chest at 2, past
        // the rocks at 4 and 8 in the digits below.
        int[] path = [6, 3, 0, 1, 2];
        demo.Area.Color = Earth;
        var cells = RR_Level
            .ParseCellsData("003020102")
            .Select((type, index) => RR_Board.Cell(index, type, 0.8f))
            .ToList();
        foreach (var cell in cells)
        {
            // There is no grid layout here, so each cell is placed by hand around the centre:
            // index 6 is row 2, column 0, and lands at (-70, -70), bottom left.
            var (row, column) = Math.DivRem(cell.index_, side);
            (cell.Node.Size, cell.Node.Position) = (new(cellSize), new Vector2(column - 1, 1 - row) * cellSize);
            demo.Add(cell.Node);
            cell.Appear();
        }

        // The rocks stay on view for 1.1 s, then give way to the parrot and the chest, as in the
        // game.
        demo.Wait(1.1f).Do(() => cells.ForEach(cell => cell.HideObstacle())).Wait(0.3f);
        demo.Stroke([.. path.Select(index => cells[index].Node.Position)], reached: Step);
        // Parrot and chest are showing already, and ShowElement passes over them, so only the
        // rocks pop up again.
        demo.Do(() => cells.ForEach(cell => cell.ShowElement()));
        demo.Do(() => cells[path[^1]].Element!.Get<Animator>()!.SetTrigger("open")).Right(cells[path[^1]].Node);

        // Takes a position in path, not a cell index. The path only grows here, so just two cells
        // need new pieces.
        void Step(int reached)
        {
            cells[path[reached]].SetSolutionColor();
            // The first cell has no neighbour yet, so it gets its colour but no line.
            if (reached == 0)
                return;
            cells[path[reached]].SetLine(RR_Position.CENTER, Toward(reached, reached - 1));
            // The former end becomes a piece that runs through. At reached 2, cell 3 gets UP and
            // DOWN, a straight; at reached 1, cell 6 has nothing before it and stays an end.
            cells[path[reached - 1]].SetLine(Toward(reached - 1, reached), Toward(reached - 1, reached - 2));
        }

        // Only the start needs a guard, since Step never asks beyond the cell just reached.
        RR_Position Toward(int step, int other) =>
            other < 0 ? RR_Position.CENTER : RR_Level.SideOf(path[step], path[other], side);
    }
}
