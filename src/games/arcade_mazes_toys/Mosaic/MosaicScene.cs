/*
 * Builds the whole scene around one MosaicMiniGameManager. Build makes the nine spots, the empty
 * holder for pieces and the hint picture, wraps the game in a shell, then puts the scenery in its
 * back layer and the button and playing field in its front layer. The manager calls Piece for each
 * new game, and Tutorial lays out its own nine with the same Piece, Frame and PlaceOf. Layout
 * inside the frame uses the units of Side, Pitch and FrameSide, and the parent's scale fits it to
 * the screen.
 */
namespace Playroom.Games.Mosaic;

/// <summary>A gallery: the muddled painting in its golden frame, and the parrot at an easel that shows it whole.</summary>
[SceneName("Mosaic")]
sealed class MosaicScene : IScene
{
    const float Side = MosaicPieceController.Side;
    const float Pitch = Side + 10;
    /// <summary>
    /// Three pitches of 310 make 930; the other 110 leaves 55 on each side for the border, 1040 in
    /// all.
    /// </summary>
    const float FrameSide = 3 * Pitch + 110;

    /// <summary>World units from place to place. Just under twice a drop's reach, so that a piece lands where it is let go.</summary>
    const float WorldPitch = 1.9f;
    const float FloorTop = -196;

    static readonly Color Wall = Color.Hex(0x8F7BD8);
    static readonly Color Gold = Color.Hex(0xF7BE45);

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        // ByShape takes the value for a narrow screen first and for a wide one second, as the
        // lamp's 1 and 0 in the gallery show.
        var (frameSide, frameY) = (screen.ByShape(266, 368), screen.ByShape(62, 58));
        // Chooses the camera height that makes one pitch on screen equal WorldPitch. With a frame
        // of 266 the pitch is 310 * 266 / 1040, about 79.3 canvas units, so a world unit takes
        // about 41.7 of them. Drop distances and travel speed are in world units, and this keeps
        // them alike on each screen shape.
        Stage.Current.Camera.Height = Canvas.DefaultHeight * WorldPitch / (Pitch * frameSide / FrameSide);
        // The manager looks a place up by its child index, so the spots must be made in the order
        // that PlaceOf counts.
        var game = new MosaicMiniGameManager
        {
            sprites = MosaicPictures.All,
            gapPositionsParent = new()
            {
                Children =
                [
                    .. Enumerable
                        .Range(0, 9)
                        .Select(place => new Node
                        {
                            Position = PlaceOf(place),
                            Behaviours = [new MosaicSpotController()],
                        }),
                ],
            },
            zonaPiezas = new(),
            fondo = new(null, 3 * Pitch) { Still = true },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "Mosaic",
                Demo = Tutorial,
                WinPictures = [Pic.ArtistPalette, Pic.FramedPicture, Pic.Paintbrush, Pic.Rosette],
                Voices = FeedbackAudios.CelebType.Loro,
            }
        );
        var painter = new Character(Mascot.Parrot, screen.ByShape(108, 116))
        {
            Position = new(screen.ByShape(-92, -120), -244),
        };
        painter.Body.Add(
            new Image(Picture.Load("art/WC/beret"), 96)
            {
                Anchor = Anchors.Bottom,
                Position = new(-14, 158),
                Rotation = 14,
            }
        );
        painter.Body.Add(new Image(Pic.ArtistPalette, 70) { Anchor = Anchors.Bottom, Position = new(-52, 42) });
        shell.Back.Add(Gallery(Frame(new(0, frameY), frameSide), screen.ByShape(1, 0)));
        // The easel gets the hint image itself, not its picture, because the picture is null until
        // a game starts and changes with each new one.
        shell.Back.Add(
            Easel(game.fondo, new(screen.ByShape(14, 6), screen.ByShape(-258, -274)), screen.ByShape(1.38f, 1.17f))
        );
        shell.Back.Add(painter);
        shell.Front.Add(
            new RoundButton(Theme.Orange, Icons.Restart, game.ResetGame, 46)
            {
                Name = "Reset",
                Position = new(screen.ByShape(109, 120), -212),
            }
        );
        // The scale is the one Frame uses, so pieces and frame stay aligned. The pieces come last
        // to lie over the hint, whose opacity can then rise behind them.
        shell.Front.Add(
            new Node
            {
                Y = frameY,
                Scale = frameSide / FrameSide,
                Children = [game.fondo, game.gapPositionsParent, game.zonaPiezas],
            }
        );
        return shell;
    }

    public static MosaicPieceController Piece()
    {
        // Three sides wide and hung by its top left corner, so that a zero offset shows part 0.
        // Show moves it by whole sides: part 5 gives (-600, 300), which brings the right column of
        // the middle row into the clipped window.
        var picture = new Image(null, 3 * Side) { Anchor = Anchors.TopLeft, Pivot = Anchors.TopLeft };
        var window = new Box(Color.White)
        {
            Size = new(Side),
            Radius = 24,
            Clips = true,
            Children = [picture],
        };
        var face = new Tile(Color.White)
        {
            Size = new(Side),
            Radius = 24,
            LipHeight = 7,
            LipColor = Theme.Ink.WithAlpha(0.35f),
            Children = [window],
        };
        return new Node
        {
            Size = new(Side + 16),
            Still = true,
            Children = [face],
        }.Attach(new MosaicPieceController { img = picture });
    }

    /// <summary>
    /// Counts row by row from the top left: place 0 is (-310, 310), 4 is the centre and 8 is (310,
    /// -310). Integer division gives the row.
    /// </summary>
    static Vector2 PlaceOf(int place) => new Vector2(place % 3 - 1, 1 - place / 3) * Pitch;

    /// <summary>
    /// Drawn at full FrameSide and then scaled, so the fixed widths in DrawFrame keep their
    /// proportions at each size.
    /// </summary>
    static Drawing Frame(Vector2 place, float side) =>
        new(DrawFrame)
        {
            Changes = false,
            Size = new(FrameSide),
            Position = place,
            Scale = side / FrameSide,
        };

    static void DrawFrame(Painter painter, Rect area)
    {
        // Painted from back to front: the shadow and the dark rim are moved down and mostly
        // covered by the gold, and the cream opening comes last.
        painter.Box(area.Moved(0, -22), Theme.Shadow, 40);
        painter.Box(area.Moved(0, -9), Gold.Darker(0.3f), 36);
        painter.Box(area, Gold, 36);
        painter.BoxOutline(area.Grown(-8), Gold.Lighter(0.5f), 6, 30);
        painter.Box(area.Grown(-44), Gold.Darker(0.3f), 12);
        painter.Box(area.Grown(-54), Theme.Cream);
        for (var edge = 0; edge < 4; edge++)
        {
            // Skips the places next to the ends, where the corner rosettes go; 2 to 22 gives 21
            // beads an edge.
            for (var bead = 2; bead < 23; bead++)
                painter.Circle(area.Grown(-28).At(bead / 24f, 0).Rotated(90 * edge), 7, Gold.Lighter(0.6f));
            var corner = area.Grown(-26).Min.Rotated(90 * edge);
            painter.Circle(corner, 32, Gold.Darker(0.15f));
            painter.Star(corner, 27, Gold.Lighter(0.6f), points: 8, waist: 0.6f);
        }
    }

    /// <summary>The pieces hide the faint picture behind them, so the easel gives the child something to copy.</summary>
    static Node Easel(Image original, Vector2 foot, float scale)
    {
        var copy = new Image(null, 80) { Y = 72, Behaviours = [new Likeness(original)] };
        return new()
        {
            Position = foot,
            Scale = scale,
            Children = [new Image(Picture.Load("art/Mosaic/easel"), 124) { Pivot = Anchors.Bottom }, copy],
        };
    }

    sealed class Likeness(Image original) : Behaviour
    {
        /// <summary>It copies a picture, which changes only in a frame that steps anyway.</summary>
        protected override float UpdateDueIn => float.PositiveInfinity;

        /// <summary>
        /// Copies the picture alone and not the opacity, so the easel's copy doesn't share the
        /// hint's faintness. The cast requires that the behaviour sits on an Image.
        /// </summary>
        protected override void OnLayout() => ((Image)Node).Picture = original.Picture;
    }

    /// <param name="lamp">The opacity of the lamp over the frame, for which a wide room has no height.</param>
    static Backdrop Gallery(Node frame, float lamp) =>
        new(Wall.Darker(0.12f), Wall.Lighter(0.2f))
        {
            Children =
            [
                Scenery.Stripes(Color.White.WithAlpha(0.07f), 22),
                Scenery.Layer((painter, _) => painter.Glow(frame.Position, 330, Theme.Cream.WithAlpha(0.55f))),
                Scenery.Ground(Color.Hex(0xF3E6FA), FloorTop + 50, edge: 6),
                Scenery.Ground(Theme.Wood, FloorTop, edge: 5),
                Scenery.Layer(DrawCarpet),
                Hung(MosaicPictures.All[9], new(-350, 70)),
                Hung(MosaicPictures.All[20], new(350, 70)),
                Scenery.Prop(Pic.PottedPlant, new(-192, FloorTop - 14), 64),
                Scenery.Prop(Pic.Amphora, new(190, FloorTop - 14), 66),
                new Image(Picture.Load("art/Mosaic/lamp"), 110) { Y = 216, Active = lamp > 0.7f },
                frame,
            ],
        };

    static void DrawCarpet(Painter painter, Rect area)
    {
        // The band spans -286 to -224, and each gold line lies 5 inside its edge.
        painter.Box(new(area.Left, -286, area.Width, 62), Color.Hex(0xE2566B));
        painter.Box(new(area.Left, -232, area.Width, 3), Gold);
        painter.Box(new(area.Left, -281, area.Width, 3), Gold);
    }

    /// <summary>
    /// Three pitches at a scale of 140 / 1040 come to about 125, so a picture of that size fills
    /// the frame's opening.
    /// </summary>
    static Node Hung(Picture picture, Vector2 place) =>
        new() { Position = place, Children = [Frame(Vector2.Zero, 140), new Image(picture, 125)] };

    static void Tutorial(Demo demo)
    {
        const float side = 212;
        const int from = 3;
        const int to = 4;
        demo.Area.Color = Wall;
        demo.Add(Frame(Vector2.Zero, side));
        var pieces = Enumerable.Range(0, 9).Select(Lay).ToArray();
        var (carried, other) = (pieces[from], pieces[to]);
        // Kept before the drag, which moves the carried piece away from the place that the other
        // one must take.
        var left = carried.Position;
        carried.Order = 1;
        demo.Wait(0.4f)
            .Drag(carried, other.Position)
            .Do(() => other.Animate().MoveTo(left, 0.2f))
            .Wait(0.3f)
            .Right(carried);

        Node Lay(int place)
        {
            var piece = Piece();
            // Places 3 and 4 show each other's part, since 3 + 4 - 3 is 4, so the one swap
            // completes the picture. Show is enough here; Initialize would need a spot as target.
            piece.Show(place is from or to ? from + to - place : place, MosaicPictures.All[0]);
            (piece.Node.Position, piece.Node.Scale) = (PlaceOf(place) * side / FrameSide, side / FrameSide);
            return demo.Add(piece.Node);
        }
    }
}
