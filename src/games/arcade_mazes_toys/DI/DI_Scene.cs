/*
 * Builds the desk scene around the grid and makes the photographs that are tapped. Build creates
 * the layout and the game manager, then hands the game to a GameShell and fills its back, room and
 * front. Cell makes one photograph with its animations and button; both DI_GameManager and the
 * tutorial use it. The remaining methods draw the folder, the rat and the office, mostly measured
 * from DeskEdge or from the screen's shape.
 */
using Playroom.Games.ArcadeMazesToys;

namespace Playroom.Games.Imposter;

/// <summary>A detective's desk by night: a file of photographs lies open, and the rat peers at it through his lens.</summary>
[SceneName("Imposter")]
sealed class DI_Scene : IScene
{
    /// <summary>
    /// The height at which the wall meets the desk. The rat, clock, lamp, books and grain are
    /// placed from it, so they move along when it changes.
    /// </summary>
    const float DeskEdge = 156;

    static readonly Color Wall = Color.Hex(0x3F8C96);
    static readonly Color Desk = Color.Hex(0xB9773F);
    static readonly Color Manila = Color.Hex(0xF4CE83);
    static readonly Color Blotter = Color.Hex(0x3E8A64);

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        var layout = new GridLayout { Spacing = new(screen.ByShape(3, 5)), Padding = new(screen.ByShape(7, 12), 10) };
        // The width is left at 0 because DI_GameManager measures the canvas instead; the height of
        // 382 does limit the cells. The folder and the round effect reuse this Y to stay centred
        // on the grid.
        var grid = new Node
        {
            Size = new(0, 382),
            Y = -53,
            Behaviours = [layout],
        };
        // The blocker lasts 0.05 seconds longer than the pause between rounds, so the next board
        // is in place before taps get through again.
        var game = new DI_GameManager
        {
            canvasRect = new() { FillsParent = true },
            gameGridLayout = layout,
            secuenceVicEffect = new RoundEffect { Y = grid.Y },
            blocker = new Blocker { Seconds = DI_GameManager.RoundPause + 0.05f },
            finalBlocker = new Blocker(),
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "Imposter",
                Demo = Tutorial,
                WinPictures = [Pic.MagnifyingGlassTiltedLeft, Pic.CheeseWedge, Pic.OldKey, Pic.GemStone],
                Voices = FeedbackAudios.CelebType.Rata,
                FadeColor = Wall,
            }
        );
        shell.Back.Add(Office(screen.ByShape(92, 140)));
        shell.Back.Add(Detective());
        shell.Room.Add(game.canvasRect);
        // The file is drawn from the grid's size, which is set with the board.
        shell.Room.Add(new Drawing((painter, _) => DrawFile(painter, layout)) { Y = grid.Y, Changes = false });
        // Added after the folder, so the photographs lie on top of it.
        shell.Room.Add(grid);
        shell.Room.Add(game.secuenceVicEffect);
        // Both blockers go in front of the room, where they can catch taps meant for the
        // photographs.
        shell.Front.Add(game.blocker);
        shell.Front.Add(game.finalBlocker);
        return shell;
    }

    /// <summary>A hidden photograph keeps its place in the grid, but takes no more taps.</summary>
    public static DI_Button Cell(float side, bool isCorrect)
    {
        // Starts without a picture; SetUpImage puts one in once the cell has been added to its
        // parent.
        var image = new Image(null, side * 0.88f) { Still = true };
        var photo = new Tile(Color.White)
        {
            Size = new(side),
            Radius = side * 0.16f,
            LipHeight = 2,
            LipColor = Manila.Darker(0.2f),
            Children = [image],
        };
        // The animations are looked up by the names DI_Button triggers, so the two have to match.
        // Appear waits 0.005 seconds for each earlier sibling, which makes the board fill in a
        // quick ripple: the last of 56 cells waits 0.275 seconds.
        var cell = new DI_Button
        {
            image = image,
            isCorrect = isCorrect,
            anim = new()
            {
                ["Appear"] = timeline => timeline.Wait(0.005f * photo.SiblingIndex).PopIn(0.25f),
                ["Click"] = timeline =>
                {
                    // Lifts the photograph above its neighbours, which it covers as it grows.
                    photo.Order = 1;
                    Effects.Stars(photo.WorldPosition);
                    photo.Add(new Image(Art("lens"), side * 2.2f) { Pivot = new(0.36f, 0.64f) }).Animate().PopIn(0.2f);
                    // The grid's middle is its origin, so the way there is the position reversed.
                    // Only the pose is moved, which leaves the photograph's place in the layout as
                    // it was. The scale brings it to 116 across whatever its side: one of 58
                    // doubles.
                    var toMiddle = -photo.Position;
                    timeline
                        .ScaleTo(116 / side, 0.3f, Ease.OutBack)
                        .And.Tween(0.3f, t => photo.PoseOffset = toMiddle * t, Ease.Out)
                        .Wiggle();
                },
                ["Hide"] = timeline =>
                {
                    // Set before the fade and not after it, so a second tap on a vanishing
                    // photograph can't count as another miss.
                    photo.IgnoresTouches = true;
                    timeline.Shake(4, 0.25f).And.FadeTo(0, 0.3f);
                },
            },
        };
        photo.Attach(cell.anim);
        photo.Attach(new Button(cell.Touch));
        // The button and the animator sit on the same node as the cell, so callers add cell.Node
        // and get all of it.
        return photo.Attach(cell);
    }

    static Picture Art(string name) => Picture.Load($"art/DI/{name}");

    /// <summary>The folder is as large as the photographs on it need.</summary>
    static void DrawFile(Painter painter, GridLayout layout)
    {
        // Until a board has been arranged there is no size to draw from.
        if (layout.ContentSize == Vector2.Zero)
            return;
        // The padding counts on both sides. Being centred on the origin, the folder lines up with
        // the grid, which has the same Y.
        var file = Rect.Around(Vector2.Zero, layout.ContentSize + 2 * layout.Padding);
        painter.Box(new(file.Left + 12, file.Top - 10, 84, 20), Manila, 8);
        painter.Box(new(file.Left + 26, file.Top + 1, 56, 5), Theme.Cream, 3);
        // Drawn before the folder and 5 units lower, so only a thin dark edge shows beneath it.
        // The tab above is half hidden in the same way.
        painter.Box(new(file.Left, file.Bottom - 5, file.Width, 30), Manila.Darker(0.25f), 12);
        painter.Box(file, Manila, 12);
        painter.Picture(Pic.Paperclip, new(file.Right - 24, file.Top + 2), 24);
    }

    static Character Detective()
    {
        var rat = new Character(Mascot.Rat, 104) { Y = DeskEdge - 10 };
        // Cap and lens are added to the body and not to the character, so they go along with
        // whatever moves the body.
        rat.Body.Add(new Image(Art("cap"), 108) { Anchor = Anchors.Bottom, Y = 157 });
        rat.Body.Add(new Image(Art("lens"), 92) { Anchor = Anchors.Bottom, Position = new(-82, 76) })
            .Animate()
            .Drift(new(4, 7), 3)
            .Loop();
        return rat;
    }

    /// <summary>
    /// The side is how far from the middle the window stands on the right and the lamp on the left.
    /// The children are listed from back to front: wall, desk, the things lying on it, and last the
    /// desk's front edge.
    /// </summary>
    static Backdrop Office(float side) =>
        new(Wall.Darker(0.25f), Wall.Lighter(0.5f))
        {
            Children =
            [
                Scenery.Stripes(Color.White.WithAlpha(0.06f), 16),
                new Image(Art("window"), 74) { Position = new(side, 202) },
                new Image(Pic.WorldMap, 100) { Position = new(-330, 226) },
                new Image(Pic.MantelpieceClock, 64) { Position = new(330, DeskEdge + 28) },
                Scenery.Ground(Desk, DeskEdge, edge: 7),
                Scenery.Pattern(new(150, 34), DrawGrain, staggered: true),
                Scenery.Layer((painter, _) => DrawBlotter(painter)),
                Scenery.Layer(
                    (painter, _) => painter.Glow(new(-side + 20, DeskEdge + 14), 110, Theme.Sun.WithAlpha(0.5f))
                ),
                new Image(Art("lamp"), 80) { Pivot = Anchors.Bottom, Position = new(-side - 6, DeskEdge - 7) },
                Scenery.Prop(Pic.Books, new(200, DeskEdge - 8), 40),
                Tracks(-78, 112),
                Lying(Pic.Stopwatch, 70, 122, 34, 20),
                Lying(Pic.Envelope, -70, -220, 54, 12),
                Lying(Pic.CheeseWedge, 74, -218, 44, 0),
                Lying(Pic.Pencil, -202, -120, 44, 50),
                Lying(Pic.OldKey, -206, 40, 34, 10),
                Lying(Pic.Flashlight, 202, -10, 44, 40),
                Lying(Pic.Cookie, 204, -170, 34, 0),
                Lying(Pic.SpiralNotepad, -320, -30, 100, 10),
                Lying(Pic.Camera, 330, -70, 90, -12),
                Lying(Pic.HotBeverage, -200, -232, 40, 0),
                Lying(Pic.MagnifyingGlassTiltedRight, 198, -238, 38, 0),
                Tracks(-150, -262),
                Tracks(-96, -254),
                Tracks(150, -258),
                Scenery.Layer(DrawDeskFront),
            ],
        };

    /// <summary>A green leather pad with cream corners, wider than any file laid on it.</summary>
    static void DrawBlotter(Painter painter)
    {
        var screen = Stage.Current.Screen;
        // The width is twice the left offset for either shape, 248 to 124 and 392 to 196, which
        // keeps the pad centred.
        var pad = new Rect(-screen.ByShape(124, 196), -262, screen.ByShape(248, 392), screen.ByShape(354, 392));
        painter.Box(pad.Moved(3, -5), Theme.Shadow, 10);
        painter.Box(pad, Blotter, 10);
        painter.BoxOutline(pad.Grown(-6), Blotter.Lighter(0.2f), 1.5f, 6);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0, 0), (1, 0), (0, 1), (1, 1)])
        {
            var corner = pad.At(x, y);
            // Points from the corner into the pad. The lower right corner (1, 0) gives (-34, 34),
            // so its triangle runs left and up.
            var inward = new Vector2(x == 0 ? 1 : -1, y == 0 ? 1 : -1) * 34;
            painter.Polygon(
                [corner, corner + new Vector2(inward.X, 0), corner + new Vector2(0, inward.Y)],
                Manila.Darker(0.1f),
                3
            );
        }
    }

    /// <summary>The desk's front edge runs along the bottom, with a drawer and its brass keyhole.</summary>
    static void DrawDeskFront(Painter painter, Rect area)
    {
        const float Edge = -282;
        painter.Box(new(area.Left, Edge - 4, area.Width, 6), Desk.Lighter(0.18f));
        // Fills whatever lies below the edge, so a taller area only makes the front deeper.
        painter.Box(new(area.Left, area.Bottom, area.Width, Edge - 4 - area.Bottom), Desk.Darker(0.3f));
        painter.Box(new(area.Left, Edge - 9, area.Width, 5), Theme.Ink.WithAlpha(0.18f));
        // Begins 10 below the visible area, which hides the rounded lower corners. Its top comes
        // out at Edge - 18, or -300, however tall the area is.
        var drawer = new Rect(-90, area.Bottom - 10, 180, Edge - 8 - area.Bottom);
        painter.Box(drawer, Desk.Darker(0.15f), 6);
        painter.BoxOutline(drawer.Grown(-3), Desk.Lighter(0.05f), 2, 4);
        var plate = new Vector2(0, Edge - 12);
        painter.Circle(plate, 6.5f, Theme.Sun.Darker(0.2f));
        painter.Circle(plate, 2.2f, Theme.Ink.WithAlpha(0.8f));
        painter.Line(plate, plate - new Vector2(0, 4), Theme.Ink.WithAlpha(0.8f), 1.6f);
    }

    static void DrawGrain(Painter painter, Vector2 cell, CellChance chance)
    {
        // The pattern covers the wall too, so cells above 140 are left out. A stroke is at most
        // 120 long and the cells are 150 wide, so strokes in a row never join.
        if (cell.Y < DeskEdge - 16)
            painter.Line(cell, cell + new Vector2(chance.Range(40f, 120), 0), Desk.Darker(0.16f), 1.6f);
    }

    static Image Lying(Picture picture, float x, float y, float size, float rotation) =>
        new(picture, size) { Position = new(x, y), Rotation = rotation };

    static Image Tracks(float x, float y) =>
        new(Pic.PawPrints, 34)
        {
            Position = new(x, y),
            Rotation = -80,
            Tinting = Tinting.Silhouette,
            Color = Desk.Darker(0.4f),
        };

    static void Tutorial(Demo demo)
    {
        const int odd = 5;
        demo.Area.Color = Manila;
        // The array is needed because Lay adds a node each time it runs; a lazy sequence would lay
        // the photographs again on each pass.
        var cells = Enumerable.Range(0, 9).Select(Lay).ToArray();
        demo.RestsHere().MoveTo(cells[0].Node).MoveTo(cells[2].Node, 0.6f).MoveTo(cells[3].Node);
        // Tap is given HideSiblings and not Touch, so the demonstration never reaches the game's
        // Check or its count of misses.
        demo.Tap(cells[odd].Node, cells[odd].HideSiblings).Right(cells[odd].Node);

        DI_Button Lay(int place)
        {
            var cell = Cell(62, place == odd);
            // Three columns, 69 apart for photographs of 62. Place 5 is column 2 of the middle
            // row, at (69, 0).
            demo.Add(cell.Node).Position = new Vector2(place % 3 - 1, 1 - place / 3) * 69;
            cell.SetUpImage(place == odd ? Pic.Frog : Pic.CatFace);
            return cell;
        }
    }
}
