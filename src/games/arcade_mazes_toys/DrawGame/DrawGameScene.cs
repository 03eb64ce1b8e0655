/*
 * Builds the scene of the drawing game and makes the pieces that other types ask it for. Build
 * creates the GameManager first, since the shell, the restart button and its nudge take it, then
 * lays the desk behind the world and puts the hidden pencil into it. GameManager calls Ball for
 * the two balls of a level, and BallController calls Explores or Winning when a ball bursts or the
 * two touch. The tutorial reuses the ball pictures, the line and the hearts but has no bodies, so
 * its hand-set positions must agree with each other.
 */
using Playroom.Games.Shared;

namespace DrawDotGame;

/// <summary>A sheet of squared paper on a desk, with doodles round its edges and two balls who want to meet.</summary>
[SceneName("DrawGame")]
sealed class DrawGameScene : IScene
{
    /// <summary>
    /// Ball takes the colour from this name and GameManager.TakeBalls tells the balls apart by it;
    /// a different name counts as blue in both.
    /// </summary>
    public const string PinkBall = "PinkBall";
    public const string BlueBall = "BlueBall";

    /// <summary>
    /// In world units. The collider takes half of it and the picture 1.4 times it, and the resting
    /// heights in Tutorial include its half, so a new value needs new numbers there.
    /// </summary>
    const float BallDiameter = 0.6f;

    /// <summary>Light and slippery, so that a line which leans on a ball pushes it out instead of pinning it.</summary>
    const float BallMass = 0.06f;
    const float BallFriction = 0.02f;

    static readonly Color Paper = Color.Hex(0xFFFDF4);
    static readonly Color Squares = Theme.Blue.WithAlpha(0.16f);
    /// <summary>
    /// Shared by the player's line, the tutorial's line and, lightened, the pencil, so that the
    /// pencil matches what it draws.
    /// </summary>
    static readonly Color LineColor = Color.Hex(0x4A3FB0);

    /// <summary>
    /// GameManager.Scribble starts this at most once in 0.22 seconds while a line grows.
    /// </summary>
    public static AudioClip PencilSound { get; } =
        Synth.Effect("Pencil", 0.5f, SoundLayer.Noise(2600, 3600, 0.2f) with { Attack = 0.05f, Flutter = (0.6f, 22) });

    public Node Build()
    {
        var stage = Stage.Current;
        // Levels are 4.8 by 6.8 units, and fill either shape.
        stage.Camera.Height = stage.Screen.ByShape(11, 8.6f);
        var game = new GameManager
        {
            mode = Mode.GameplayMode,
            lvlNumber = stage.StartLevel + 1,
            obstacleManager = ObstacleTemplates.All(),
            lineColor = LineColor,
            Pencil = new Image(Picture.Load("art/DrawGame/crayon").Painted(LineColor.Lighter(0.15f)), 1.2f)
            {
                // GameManager puts this node on the pointer, so the pivot makes the crayon's
                // bottom end the point that draws.
                Pivot = Anchors.Bottom,
                Rotation = -35,
                Order = 2,
                Active = false,
            },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "DrawGame",
                Demo = Tutorial,
                WinPictures = [Pic.SparklingHeart, Pic.BlueHeart, Pic.Crayon, Pic.Rainbow],
                Voices = FeedbackAudios.CelebType.Rata,
                FadeColor = Theme.Orange,
            }
        );
        // The back layer has units of its own, not the world's: half its height is 300, so this
        // product is half its width.
        shell.Back.Add(Desk(300 * stage.Screen.Aspect));
        shell.Back.Add(new Character(Mascot.Rat, 66) { Position = new(stage.Screen.ByShape(-98, -193), -250) });
        // It belongs to the world because UpdateGame gives it the pointer's position, in the same
        // coordinates as the line's points.
        shell.World.Add(game.Pencil);
        shell
            .TopBar.Add(
                new RoundButton(Theme.Good, Icons.Restart, game.Restart, 40)
                {
                    Name = "Restart",
                    Anchor = Anchors.Right,
                    X = stage.Screen.ByShape(-77, -82),
                }
            )
            .Attach(new RestartNudge(game));
        return shell;
    }

    public static Node Ball(string name, Vector2 position)
    {
        var color = name == PinkBall ? Theme.Pink : Theme.Blue;
        // The same Body goes into the node's behaviours and to the controller, which halts it in
        // Burst. Its kind is left at the default here; TakeBalls makes it kinematic, so that the
        // ball hangs until a stroke ends.
        var (sprite, body) = (BallSprite(color), new Body { Mass = BallMass });
        sprite.Animate().PopIn();
        return new()
        {
            Name = name,
            Tag = BallController.Tag,
            Position = position,
            Order = 1,
            Children = [sprite],
            Behaviours =
            [
                body,
                new CircleCollider(BallDiameter / 2) { Bounciness = 0.15f, Friction = BallFriction },
                new BallController
                {
                    rigid2D = body,
                    Sprite = sprite,
                    Color = color,
                },
            ],
        };
    }

    /// <summary>A ball bursts.</summary>
    public static void Explores(Vector2 place, Color color)
    {
        Effects.Ripple(place, color, 1.2f);
        Effects.Splash(place, color, 1.3f);
    }

    /// <summary>The balls meet.</summary>
    public static void Winning(Vector2 place, float scale = 1) =>
        Effects.Play(
            place,
            scale,
            new()
            {
                Picture = Pic.RedHeart,
                Burst = 9,
                Speed = (90, 190),
                Spread = 150,
                Drag = 1.8f,
                Gravity = new(0, 50),
                Lifetime = (1, 1.4f),
                Diameter = (16, 30),
                Spin = 0,
                EndScale = 1,
            }
        );

    /// <summary>
    /// The picture is chosen by comparing with Theme.Pink, so a lightened pink would get the blue
    /// one. Its size is 0.6 * 1.4 = 0.84, larger than the collider's 0.6.
    /// </summary>
    static Node BallSprite(Color color) =>
        new Image(Picture.Load(color == Theme.Pink ? "art/DrawGame/pink" : "art/DrawGame/blue"), BallDiameter * 1.4f)
        {
            Children = [new BallFace(BallDiameter)],
        };

    /// <param name="side">Half of the play area's width.</param>
    static Backdrop Desk(float side)
    {
        // A side of 300 gives a sheet 590 wide, from -258 to 250 in height. Most things on and
        // around it are placed from side, so they keep their distance from the edges when the
        // screen is wider.
        var sheet = Rect.Around(new(0, -4), new(2 * side - 10, 508));
        // The coral cover is 22 wider, 14 taller and 4 lower than the paper, so 11 shows at the
        // sides and the bottom but 3 at the top. The spiral is the paper's sibling, not its child,
        // because the paper clips its children and the wires stick out above it.
        return new(Theme.Wood.Lighter(0.15f), Theme.Wood)
        {
            Children =
            [
                Scenery.Tiles(Theme.Wood.Lighter(0.3f).WithAlpha(0.5f), new(260, 74), staggered: true),
                new Box(Theme.Coral)
                {
                    Position = sheet.Center - new Vector2(0, 4),
                    Size = sheet.Size + new Vector2(22, 14),
                    Radius = 16,
                },
                new Tile(Paper)
                {
                    Position = sheet.Center,
                    Size = sheet.Size,
                    Radius = 10,
                    LipColor = Theme.Lip,
                    Clips = true,
                    Children =
                    [
                        SquaredPaper(22),
                        Doodle("sun", new(side - 48, 194), 72),
                        Doodle("cloud", new(52 - side, 176), 74),
                        Doodle("cloud", new(side - 30, 40), 50),
                        Doodle("kite", new(32 - side, -10), 76),
                        Doodle("flowers", new(side - 52, -224), 84),
                        Doodle("rainbow", new(-18, 212), 74),
                        Doodle("star", new(side * 0.3f, 140), 26),
                        Doodle("star", new(-side * 0.5f, 118), 20),
                    ],
                },
                Scenery.Layer((painter, _) => DrawSpiral(painter, sheet)),
                Crayon(Theme.Red, new(-70, -283), -82),
                Crayon(Theme.Green, new(14, -286), 98),
                Crayon(Theme.Sun, new(98, -282), 78),
                Crayon(Theme.Blue, new(side + 60, -90), 14),
                Crayon(Theme.Pink, new(side + 92, -110), -8),
                new Image(Pic.ArtistPalette, 120) { Position = new(-side - 100, 110) },
                new Image(Pic.TriangularRuler, 120) { Position = new(side + 100, 130), Rotation = 12 },
                new Image(Pic.Paperclip, 54) { Position = new(-side - 70, -120) },
            ],
        };
    }

    static Node SquaredPaper(float pitch) =>
        Scenery.Pattern(
            new(pitch),
            (painter, cell, _) =>
            {
                // The two strokes cross at the cell's centre and are as long as the pitch, so that
                // neighbouring cells join into unbroken lines.
                painter.Box(Rect.Around(cell, new(pitch, 1)), Squares);
                painter.Box(Rect.Around(cell, new(1, pitch)), Squares);
            }
        );

    /// <summary>Faint, so that nobody takes it for an obstacle.</summary>
    static Image Doodle(string name, Vector2 position, float size) =>
        new(Picture.Load($"art/DrawGame/doodle-{name}"), size) { Position = position, Opacity = 0.5f };

    static Image Crayon(Color color, Vector2 position, float rotation) =>
        new(Picture.Load("art/DrawGame/crayon").Painted(color), 76) { Position = position, Rotation = rotation };

    static void DrawSpiral(Painter painter, Rect sheet)
    {
        const float pitch = 22;
        // Taking off half a pitch keeps the outermost hole at least 11 from the paper's edge. A
        // width of 590 gives 13.4 - 0.5, cut to 12, so 25 holes with the last at 264 of 295.
        var rings = (int)(sheet.Width / 2 / pitch - 0.5f);
        for (var ring = -rings; ring <= rings; ring++)
        {
            // The hole lies 11 inside the top edge and its wire is 16 long, so the wire ends 5
            // outside the paper.
            var hole = new Vector2(ring * pitch, sheet.Top - 11);
            painter.Circle(hole, 4, Theme.Coral.Darker());
            painter.Line(hole, hole + new Vector2(0, 16), Color.Hex(0x8E93B8), 4.5f);
            painter.Line(hole + new Vector2(-0.6f, 2), hole + new Vector2(-0.6f, 15), Color.White, 1.4f);
        }
    }

    /// <summary>The hand draws a line, which falls and pushes one ball off its shelf to the other.</summary>
    static void Tutorial(Demo demo)
    {
        (demo.Area.Color, demo.Area.OutlineColor, demo.Area.OutlineWidth) = (Color.White, Theme.Lip, 5);
        demo.Add(SquaredPaper(20));
        // The scale lets the children use the ball diameter and line width of real play. The
        // finger moves in the demo's unscaled units, so its points are multiplied by the scale on
        // the way in and divided by it on the way back.
        var sheet = demo.Add(new Node { Scale = 56 });
        sheet.Add(Bar(new(-1.05f, -0.2f), 1.6f, 0));
        sheet.Add(Bar(new(0.55f, -1.55f), 2.4f, 0));
        sheet.Add(Bar(new(1.65f, -1.25f), 0.85f, 90));
        // A resting ball's centre is its shelf's height plus half the bar's 0.26 plus the radius
        // 0.3: -0.2 + 0.13 + 0.3 = 0.23 for pink and -1.55 + 0.13 + 0.3 = -1.12 for blue.
        var (pink, blue) = (sheet.Add(BallSprite(Theme.Pink)), sheet.Add(BallSprite(Theme.Blue)));
        (pink.Position, blue.Position) = (new(-0.75f, 0.23f), new(1.2f, -1.12f));
        var (pinkFace, blueFace) = (pink.All<BallFace>().First(), blue.All<BallFace>().First());
        (pinkFace.LooksAt, blueFace.LooksAt) = (blue, pink);
        // The position is the start of the stroke and the points are relative to it, so the stroke
        // runs from (0, 0) to (0.95, 1).
        var line = sheet.Add(new Line(LineColor, GameManager.LineWidth) { Position = new(-1.55f, 0.75f) });

        demo.Stroke(
            [line.Position * sheet.Scale, new Vector2(-0.6f, 1.75f) * sheet.Scale],
            0.9f,
            moved: finger => line.Points.Add(finger / sheet.Scale - line.Position)
        );
        // The stroke rises at about 46 degrees, so turning it by -46 lays it nearly flat. It comes
        // down to 0.75 - 0.77 = -0.02, which is the upper shelf's top at -0.07 plus half the
        // line's width.
        demo.Do(() => line.Animate().MoveBy(new(0, -0.77f), 0.35f, Ease.In).RotateTo(-46, 0.6f, Ease.In));
        demo.MoveTo(new Vector2(70, 70), 0.35f);
        // Pink rolls past the shelf's end at -0.25, drops to blue's height and stops at 0.6, one
        // ball diameter from blue at 1.2, so that they just touch.
        demo.Timeline.On(pink)
            .MoveTo(new(-0.15f, 0.23f), 0.5f, Ease.In)
            .JumpTo(new(0.35f, -1.12f), 0.35f, 0.4f)
            .MoveTo(new(0.6f, -1.12f), 0.2f, Ease.Linear);
        demo.Do(() =>
            {
                pinkFace.IsHappy = blueFace.IsHappy = true;
                Winning((pink.WorldPosition + blue.WorldPosition) / 2, 0.7f);
            })
            .Right(blue);

        static Node Bar(Vector2 position, float length, float rotation) =>
            new Drawing((painter, area) => Sketches.Block(painter, area, Theme.Green))
            {
                Changes = false,
                Position = position,
                Size = new(length, 0.26f),
                Rotation = rotation,
            };
    }
}
