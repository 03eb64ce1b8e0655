/*
 * Builds the scene and the demonstration of its rules. Build works out the rectangles of frame and
 * tray, creates the hand and the game around them, and wraps the game in a GameShell, whose layers
 * then receive the backdrop, the panels and the hand. Workshop assembles the backdrop from the
 * same two rectangles, so the painted frame and tray stay under the live panels. Tutorial is
 * handed to the shell and plays with the same TT_Image and TT_PieceContainer as the game.
 */
using Playroom.Games.Puzzles;

namespace Playroom.Games.TetrisTangram;

/// <summary>A workshop: a framed blueprint on a pegboard of tools, a tray of pieces on the bench, and the rat in a hard hat.</summary>
[SceneName("TetrisTangram")]
sealed class TT_Scene : IScene
{
    static readonly Color Blueprint = Color.Hex(0x3F5699);
    static readonly Color Pegboard = Color.Hex(0xFFE2B0);
    static readonly Color TrayFloor = Color.Hex(0xFFEDC9);

    /// <summary>Where the bench top meets its front edge, below the tray.</summary>
    const float BenchEdge = -268;

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        var side = screen.ByShape(256, 296);
        // The top edge stays at 238 and the frame grows downwards: a side of 256 puts the bottom
        // at -18, one of 296 at -58.
        var frame = new Rect(-side / 2, 238 - side, side, side);
        // Each left edge is minus half the width (134 of 268, 216 of 432), which centres the tray.
        // Keep the pairs in step when you change one.
        var tray = new Rect(-screen.ByShape(134, 216), -240, screen.ByShape(268, 432), screen.ByShape(170, 162));
        // The hand ignores touches because a carried piece lies over the sockets, and these must
        // still get the pointer events from which it learns where to snap. It is created before
        // the game, whose tray hands its enter and exit events to it.
        var hand = new Node { IgnoresTouches = true }.Attach(new TT_DraggingPiece());
        var game = new TT_GameManager
        {
            imagePanel_ = new() { Position = frame.Center, Size = frame.Grown(-20).Size },
            piecesPanel_ = new()
            {
                Position = tray.Center,
                Size = tray.Grown(-8).Size,
                TouchMargin = 8,
                Behaviours = [new PointerEvents { Enter = hand.EnterPieceArea, Exit = hand.ExitPieceArea }],
            },
            draggingPiece_ = hand,
            gameAnim = new(),
            Result = new() { Position = tray.Center, Scale = screen.ByShape(1.1f, 1.5f) },
            Carpenter = new(Mascot.Rat, screen.ByShape(58, 84))
            {
                Position = new(screen.ByShape(-92, -175), tray.Top + 4),
            },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "TetrisTangram",
                Demo = Tutorial,
                // The picture is the prize, so nothing but confetti flies in front of it.
                WinPictures = [],
                Voices = FeedbackAudios.CelebType.Rata,
                FadeColor = Theme.Orange,
            }
        );
        // The cap hangs on the mascot's Body and not on its outer node, so it goes along with the
        // body's movements.
        game.Carpenter.Body.Add(new Image(Picture.Load("art/TT/cap"), 92) { Y = 156, Rotation = -6 });
        shell.Back.Add(Workshop(frame, tray));
        shell.Back.Add(game.Carpenter);
        // The animations are attached to the picture's panel, which makes that panel their target
        // unless a timeline names another with On.
        shell.Front.Add(game.imagePanel_).Attach(game.gameAnim);
        shell.Front.Add(game.piecesPanel_);
        shell.Overlay.Add(game.Result);
        // Added after both panels, so that a carried piece is drawn over the picture and the tray
        // alike.
        shell.Front.Add(hand.Node);
        // The picture pulses while the tray fades away within 0.3 seconds. StartRevealImage is
        // called at the end of this chain, so the painting starts once the tray has gone.
        game.gameAnim["win"] = timeline =>
            timeline.Pulse(0.06f).And.On(game.piecesPanel_).FadeTo(0, 0.3f).Call(game.StartRevealImage);
        game.gameAnim["revealed"] = timeline =>
            timeline.Call(() => Sounds.Play(Sfx.Sparkle)).Pulse(0.08f, 0.4f).Sway(2, 0.8f);
        return shell;
    }

    /// <summary>
    /// The children are listed from back to front: the beam lies behind the tools, the bench covers
    /// the lower pegboard, and the tray comes last, over the bench front. Moving an entry changes
    /// what covers what.
    /// </summary>
    static Backdrop Workshop(Rect frame, Rect tray)
    {
        var screen = Stage.Current.Screen;
        // The bench top begins 24 above the tray, so the tray lies on it. The tools hang at the
        // same distance on both sides of the centre, just outside the frame: 128 + 50 = 178, or
        // 148 + 39 = 187.
        var (bench, beside) = (tray.Top + 24, frame.Right + screen.ByShape(50, 39));
        return new(Pegboard.Lighter(), Pegboard)
        {
            Children =
            [
                Scenery.Dots(Pegboard.Darker(0.2f), 22, 1.8f),
                Scenery.Layer(DrawBeam),
                Hung(Pic.CarpentrySaw, new(-beside, 192), 62, -45),
                Hung(Pic.Hammer, new(-beside, 116), 54, -45),
                Hung(Pic.TriangularRuler, new(-beside, 52), 46, 0),
                Hung(Pic.Screwdriver, new(beside, 196), 54, 45),
                Hung(Pic.Wrench, new(beside, 118), 54, -45),
                Hung(Pic.Paintbrush, new(beside, 42), 54, 45),
                Hung(Pic.FramedPicture, new(-340, 130), 110, 0),
                Hung(Pic.ArtistPalette, new(340, 130), 100, 0),
                Scenery.Ground(Theme.Wood, bench, edge: 3),
                Scenery.Pattern(
                    new(120, 17),
                    (painter, cell, chance) => DrawGrain(painter, cell, chance, bench),
                    staggered: true
                ),
                new Drawing((painter, _) => DrawFrame(painter, frame)),
                Scenery.Prop(Pic.Toolbox, new(screen.ByShape(94, 186), tray.Top + 6), screen.ByShape(44, 58)),
                Scenery.Prop(Pic.TeddyBear, new(screen.ByShape(32, 310), tray.Top + 8), screen.ByShape(38, 84)),
                Scenery.Prop(Pic.Locomotive, new(screen.ByShape(-24, -320), tray.Top + 8), screen.ByShape(38, 88)),
                Scenery.Layer(DrawBenchFront),
                Scenery.Prop(Pic.StraightRuler, new(screen.ByShape(-78, -150), BenchEdge - 4), screen.ByShape(30, 44)),
                Scenery.Prop(Pic.NutAndBolt, new(screen.ByShape(80, -92), BenchEdge - 3), 22),
                Scenery.Prop(Pic.Pencil, new(screen.ByShape(38, 40), BenchEdge - 3), 26),
                Scenery.Prop(Pic.Gear, new(screen.ByShape(114, 100), BenchEdge - 3), 22),
                Scenery.Prop(Pic.Clamp, new(screen.ByShape(-118, 166), BenchEdge - 6), screen.ByShape(26, 38)),
                new Drawing((painter, _) => DrawTray(painter, tray)),
            ],
        };
    }

    static Node Hung(Picture tool, Vector2 place, float size, float rotation) =>
        new()
        {
            Position = place,
            Children =
            [
                new Image(tool, size)
                {
                    // Each image turns by itself while the parent node stays upright. The shadow
                    // therefore falls 2 to the right and 3 down for every tool; turning the parent
                    // would swing the shadow round with the tool.
                    Rotation = rotation,
                    Position = new(2, -3),
                    Tinting = Tinting.Silhouette,
                    Color = Theme.Shadow,
                },
                new Image(tool, size) { Rotation = rotation },
            ],
        };

    static void DrawBeam(Painter painter, Rect area)
    {
        // The last value is a height, not a top edge. With the area's top at 300 the beam runs
        // from 272 to 572, well past the screen, so no upper edge shows.
        var beam = new Rect(area.Left, 272, area.Width, area.Top);
        painter.Box(beam.Moved(0, -4), Theme.Wood.Darker());
        painter.Box(beam, Theme.Wood);
    }

    /// <summary>The bench's front edge with drawers under it, and a tape measure and sawdust on the top.</summary>
    static void DrawBenchFront(Painter painter, Rect area)
    {
        const float Width = 118;
        // The apron fills the space from the bottom of the screen up to 6 below the bench edge,
        // which is -274. With the area's bottom at -300 it is 26 high.
        var apron = new Rect(area.Left, area.Bottom, area.Width, BenchEdge - 6 - area.Bottom);
        painter.Box(new(area.Left, BenchEdge - 8, area.Width, 6), Theme.Wood.Lighter(0.15f));
        painter.Box(apron, Theme.Wood.Darker(0.25f));
        painter.Box(new(area.Left, apron.Top - 4, area.Width, 4), Theme.Ink.WithAlpha(0.16f));
        // Drawers are centred on multiples of Width, so one always sits in the middle. The
        // quotient is rounded down before the cast, which alone would round towards zero: a left
        // edge of -400 gives -3.39, then -4, and one less for good measure. A drawer cut by the
        // left edge is thus drawn too.
        for (var i = (int)MathF.Floor(area.Left / Width) - 1; i * Width < area.Right; i++)
        {
            // The drawer is 10 narrower than its step, which leaves a gap of 10 between
            // neighbours. Its lower edge lies 12 below the area, so the rounded corners there stay
            // out of sight.
            var drawer = new Rect(i * Width - Width / 2 + 5, area.Bottom - 12, Width - 10, apron.Top - area.Bottom + 4);
            painter.Box(drawer, Theme.Wood.Darker(0.1f), 5);
            painter.BoxOutline(drawer.Grown(-3), Theme.Wood.Lighter(0.12f), 2, 4);
            var pull = Rect.Around(new(i * Width, apron.Top - 12), new(26, 7));
            painter.Box(pull.Moved(0, -2), Theme.Sun.Darker(0.35f), 3.5f);
            painter.Box(pull, Theme.Sun, 3.5f);
            painter.Box(new(pull.Left + 4, pull.Top - 3, 8, 2), Color.White.WithAlpha(0.6f), 1);
        }
        // A tape measure with a little tongue of tape pulled out.
        var tape = new Vector2(-28, BenchEdge + 9);
        // The tongue starts at the centre of the case and is painted first; the circles that
        // follow hide its beginning, so it seems to come out from under them.
        painter.Box(new(tape.X, BenchEdge - 1, 46, 4), Theme.Sun.Lighter(0.3f), 1);
        for (var x = 6; x < 46; x += 6)
            painter.Line(new(tape.X + x, BenchEdge + 3), new(tape.X + x, BenchEdge + 1), Theme.Ink.WithAlpha(0.5f), 1);
        painter.Circle(tape - new Vector2(0, 2), 10, Theme.Red.Darker(0.25f));
        painter.Circle(tape, 10, Theme.Red);
        painter.Circle(tape, 4, Theme.Cream);
        // Sawdust in little heaps along the top.
        foreach (var heap in (ReadOnlySpan<float>)[-100, 140, -200])
        {
            painter.Oval(new(heap - 14, BenchEdge - 3, 28, 11), Theme.Wood.Lighter(0.4f));
            painter.Oval(new(heap - 8, BenchEdge + 2, 12, 5), Theme.Wood.Lighter(0.6f));
            painter.Circle(new(heap + 18, BenchEdge - 1), 1.6f, Theme.Wood.Lighter(0.4f));
            painter.Circle(new(heap - 19, BenchEdge), 1.3f, Theme.Wood.Lighter(0.4f));
        }
    }

    static void DrawGrain(Painter painter, Vector2 cell, CellChance chance, float bench)
    {
        // Strokes begin up to 40 before their cell and end at most 70 after its start. With cells
        // 120 wide, two neighbours in a row stay at least 10 apart while their ends look
        // irregular.
        var from = cell + new Vector2(chance.Range(-40f, 0), 0);
        // The pattern covers the whole screen, so cells above the bench top must be left out, or
        // the grain would run over the pegboard.
        if (cell.Y < bench - 6)
            painter.Line(from, from + new Vector2(chance.Range(20f, 70), 0), Theme.Ink.WithAlpha(0.07f), 2);
    }

    static void DrawFrame(Painter painter, Rect frame)
    {
        var paper = frame.Grown(-10);
        // Shadow, darker side and face are painted in this order, each higher than the one before;
        // the strip of 4 that stays uncovered gives the frame its thickness.
        painter.Box(frame.Moved(2, -8), Theme.Shadow, 18);
        painter.Box(frame.Moved(0, -4), Theme.Coral.Darker(), 18);
        painter.Box(frame, Theme.Coral, 18);
        painter.Gradient(paper, Blueprint, Blueprint.Darker(), 10);
        // Fifteen lines each way divide the paper into 16 by 16. Steps 0 and 16 are left out
        // because they would run along its edge.
        for (var i = 1; i < 16; i++)
        {
            painter.Line(paper.At(i / 16f, 0), paper.At(i / 16f, 1), Color.White.WithAlpha(0.07f), 1);
            painter.Line(paper.At(0, i / 16f), paper.At(1, i / 16f), Color.White.WithAlpha(0.07f), 1);
        }
        // The remainder picks left or right and the whole quotient picks the row: 0 to 3 give (0,
        // 0), (1, 0), (0, 1) and (1, 1).
        for (var corner = 0; corner < 4; corner++)
            painter.Circle(frame.Grown(-9).At(corner % 2, corner / 2), 3, Theme.Cream);
    }

    static void DrawTray(Painter painter, Rect tray)
    {
        painter.Box(tray.Grown(2).Moved(0, -7), Theme.Shadow, 20);
        painter.Box(tray.Moved(0, -5), Theme.Teal.Darker(), 18);
        painter.Box(tray, Theme.Teal, 18);
        painter.Box(tray.Grown(-5), Theme.Lip, 13);
        // The floor keeps 5 from the sides and the bottom but 9 from the top (14 - 5), so a strip
        // of the lip, 4 high, shows under the upper edge.
        painter.Box(new(tray.Min + new Vector2(5), tray.Size - new Vector2(10, 14)), TrayFloor, 13);
    }

    /// <summary>Two pieces make a little tree.</summary>
    static void Tutorial(Demo demo)
    {
        // Cells are given as they lie in the finished picture. Each part fills a box of four rows
        // and two columns, the first from column 0 and the second from column 2; the corners and
        // drag targets below rely on that.
        RowCol[][] parts =
        [
            [new(0, 1), new(1, 0), new(1, 1), new(2, 0), new(2, 1), new(3, 1)],
            [new(0, 2), new(1, 2), new(1, 3), new(2, 2), new(2, 3), new(3, 2)],
        ];
        demo.Area.Color = Blueprint;
        demo.Add(new Box(TrayFloor) { Size = new(Demo.Size.X, 92), Y = -72 });
        var image = demo.Add(new TT_Image(4, parts.SelectMany(part => part)) { Scale = 0.53f, Y = 46 });
        // The size of a socket as it appears in the demo: 60 × 0.53 = 31.8. Pieces built with it
        // match the sockets once they have grown to scale 1.
        var cell = image.Cell * image.Scale;
        demo.RestsHere();
        foreach (var (index, part) in parts.Index())
        {
            // Turns index 0 into -1 and index 1 into 1, for left and right.
            var side = 2 * index - 1;
            var piece = demo.Add(
                new TT_PieceContainer(index, new(part), TT_Blocks.Of(index * 2), cell)
                {
                    Position = new(side * 50, -72),
                    Scale = 0.62f,
                }
            );
            // The piece grows to full size as it is picked up. Its box is two columns wide, so its
            // centre belongs one cell left or right of the picture's centre, and at the same
            // height since it spans all four rows. The picture takes the piece over before the
            // container is destroyed, so the piece doesn't vanish in between.
            demo.MoveTo(piece)
                .Do(() => piece.Animate().Wait(0.2f).ScaleTo(1, 0.3f))
                .Drag(piece, new(side * cell, image.Y))
                .Do(() => image.Place(piece, new(0, 2 * index)))
                .Do(piece.Destroy);
        }
        demo.MoveTo(new Vector2(70, -60), 0.3f);
        // Sorting mixes the cells of both parts, so the paint runs row by row over the whole tree.
        // The two cells of row 3 become the trunk and two others turn red; twelve waits of 0.05
        // make 0.6 seconds.
        foreach (var at in parts.SelectMany(part => part).OrderBy(at => (at.row_, at.col_)))
            demo.Do(() =>
                    image[at]
                        .Reveal(
                            at.row_ == 3 ? Theme.Wood
                            : at is (1, 1) or (2, 3) ? Theme.Red
                            : Theme.Green
                        )
                )
                .Wait(0.05f);
        demo.Right(image).Wait(0.3f);
    }
}
