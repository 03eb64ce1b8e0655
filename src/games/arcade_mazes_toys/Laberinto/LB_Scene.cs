/*
 * Builds the garden around the maze and supplies LB_GameManager with its grid, sounds and
 * templates for ball, prize and burst. Build puts the scenery and the parrot in the shell and the
 * maze panel on a canvas in the world, hidden until the manager has filled it. Ball, Apple, Petals
 * and Panel also serve Tutorial, which plays a fixed maze of three by three. The ball's Animator
 * states, its Hint child and the order of its arrows are agreements with LB_GameManager, which
 * looks them up by name or index.
 */
using MazeGeneration;
using Playroom.Games.ArcadeMazesToys;

namespace Playroom.Games.Laberinto;

/// <summary>A garden: the maze stands on the lawn, between a fence and a flower bed from which the parrot watches.</summary>
[SceneName("Laberinto")]
sealed class LB_Scene : IScene
{
    /// <summary>Sets how long a swipe must be and how fast the ball rolls, which are both in world units.</summary>
    const float CameraHeight = 26;

    /// <summary>The maze's canvas is twice as fine as the others, which suits the thickness of its walls.</summary>
    const float MazeCanvasHeight = 2 * Canvas.DefaultHeight;

    /// <summary>However small the cells, the hedgehog, the apple and the arrows are drawn for one of this size.</summary>
    const float SmallestFigure = 48;

    static readonly Color Lawn = Color.Hex(0xA5DF7A);

    public Node Build()
    {
        Stage.Current.Camera.Height = CameraHeight;
        // The layout is switched off because the manager calls Arrange itself once the cells are
        // in place.
        var game = new LB_GameManager
        {
            glg = new() { Padding = new(22), Enabled = false },
            bola = Ball,
            Prize = Apple,
            Burst = Petals,
            debug = new("", 14, Theme.Ink) { Active = false },
            swipeClip = Synth.Effect(
                "HedgeRustle",
                0.7f,
                SoundLayer.Noise(1300, 2600, 0.2f) with
                {
                    Flutter = (0.7f, 32),
                    Attack = 0.03f,
                }
            ),
            arraiveClip = Synth.Effect(
                "HedgeStop",
                0.8f,
                SoundLayer.Tone(330, 520, 0.08f),
                SoundLayer.Note(Instrument.Marimba, "D5", 0.2f)
            ),
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "Laberinto",
                Demo = Tutorial,
                WinPictures = [Pic.RedApple, Pic.Blossom, Pic.Tulip, Pic.Butterfly],
                Voices = FeedbackAudios.CelebType.Loro,
                FadeColor = Theme.Green,
            }
        );
        var side = Stage.Current.Screen.ByShape(104, 180);
        shell.Back.Add(Garden(side));
        shell.Back.Add(Flier(Pic.Butterfly, new(side * 0.56f, 282), 22));
        shell.Back.Add(Flier(Pic.Honeybee, new(side * 0.45f, -214), 20));
        shell.Front.Add(new Character(Mascot.Parrot, 60) { Position = new(-side, -248) });
        shell.Front.Add(game.debug);

        // Gives the layout its node and that node its parent, both of which the manager's LoadGame
        // needs.
        var panel = Panel(game.glg);
        (panel.AnchorMin, panel.AnchorMax) = (Anchors.BottomLeft, Anchors.TopRight);
        (panel.Size, panel.Y, panel.Active) = (new(-12, -326), 45, false);
        // none
        panel.Animate().PopIn();
        shell.World.Add(new Canvas { Height = MazeCanvasHeight, Children = [panel] });
        return shell;
    }

    /// <summary>Holds the hedges, the grid and, later, the ball.</summary>
    static Node Panel(GridLayout layout)
    {
        // The hedges come before the grid and fill the same parent, so positions taken from the
        // cells fit them unchanged. The ball is added later and so lies on top.
        var grid = new Node { FillsParent = true, Behaviours = [layout] };
        return new() { IgnoresTouches = true, Children = [new LB_Hedges(grid) { FillsParent = true }, grid] };
    }

    /// <summary>
    /// The shorter side of the cell decides, but not below 48: a cell of 30 by 34 still gets
    /// figures for 48, and one of 124 gets 124.
    /// </summary>
    static float FigureSize(Vector2 cell) => MathF.Max(SmallestFigure, MathF.Min(cell.X, cell.Y));

    /// <summary>
    /// SetUpBola looks for the Hint node among the direct children and for a Trail anywhere below,
    /// so both must stay. The keys of the Animator are the triggers that MoveDir and Tutorial send.
    /// </summary>
    static Node Ball(Vector2 size)
    {
        var figure = FigureSize(size);
        var (awake, curled) = (Picture.Load("art/LB/hedgehog"), Picture.Load("art/LB/curled"));
        var hedgehog = new Image(awake, figure * 0.84f);
        var apple = hedgehog.Add(
            new Image(Pic.RedApple, figure * 0.5f)
            {
                Y = figure * 0.46f,
                Rotation = -12,
                Active = false,
            }
        );
        var hints = new Node { Tag = "Hint", Active = false };
        // Gives -90, 0, 90 and 180 degrees, which point down, right, up and left, the order of
        // HintSides.
        for (var i = 0; i < LB_GameManager.HintSides.Length; i++)
            hints.Add(Arrow(90 * (i - 1), figure));
        return new()
        {
            Size = size,
            Children =
            [
                new Trail(Theme.Orange.WithAlpha(0.6f), figure * 0.2f, 2.5f) { EndScale = 0.3f },
                hints,
                hedgehog,
            ],
            Behaviours =
            [
                new Animator
                {
                    Default = "idle",
                    ["idle"] = timeline => Show(timeline, awake).Squash(0.16f).Sway(6, 1.6f).Loop(),
                    ["right"] = timeline => Show(timeline, curled).Spin(0.35f).Loop().InPlay(),
                    ["left"] = timeline => Show(timeline, curled, mirrored: true).Spin(0.35f).Loop().InPlay(),
                    ["vertical"] = timeline =>
                        Show(timeline, curled).Spin(0.35f).And.Squash(-0.2f, 0.35f).Loop().InPlay(),
                    ["win"] = timeline =>
                    {
                        // The apple on the hedgehog's back stays hidden until the win, when the
                        // one in the goal cell has gone.
                        apple.Active = true;
                        Show(timeline, awake).Hop(figure * 0.35f).Squash(0.15f, 0.2f).Loop();
                    },
                },
            ],
        };

        Timeline Show(Timeline timeline, Picture picture, bool mirrored = false)
        {
            hedgehog.Picture = picture;
            // Mirroring the whole ball turns the same spin the other way for a roll to the left.
            // Each state goes through Show, so the next one sets the scale back.
            hedgehog.Parent!.ScaleXY = new(mirrored ? -1 : 1, 1);
            return timeline.On(hedgehog);
        }
    }

    static Node Arrow(float angle, float figure)
    {
        // The arrow is shifted along X inside a node that turns, so the angle carries it round the
        // ball, and its drift runs outward on each side.
        var arrow = new Image(Picture.Load("art/LB/arrow"), figure * 0.44f) { X = figure * 0.7f };
        arrow.Animate().Drift(new(figure * 0.06f, 0), 0.9f).Loop();
        return new() { Rotation = angle, Children = [arrow] };
    }

    static Node Apple(Vector2 cell)
    {
        var figure = FigureSize(cell);
        var beacon = new Disc(Theme.Sun, figure * 0.7f) { RingWidth = figure * 0.06f };
        // As t goes from 0 to 1 the ring doubles in size and fades out. The square keeps it
        // visible for longer: halfway it is 1.5 times as large and still at 0.75 opacity.
        beacon.Animate().Tween(1.3f, t => (beacon.Scale, beacon.Opacity) = (1 + t, 1 - t * t)).Loop();
        var apple = new Image(Pic.RedApple, figure * 0.62f);
        apple.Animate().Pulse(0.12f, 1.3f).And.Sway(7, 1.3f).Loop();
        return new() { Children = [beacon, new Disc(Theme.Sun.Lighter(0.25f), figure * 0.64f), apple] };
    }

    /// <summary>
    /// Makes a new burst at each call. LB_Cell.SetUpEmd hides it until the goal is reached.
    /// </summary>
    static Node Petals() =>
        new Particles
        {
            Picture = Pic.Blossom,
            Burst = 14,
            Speed = (200, 460),
            Drag = 2.5f,
            Lifetime = (0.8f, 1.2f),
            Diameter = (30, 52),
        };

    static Image Flier(Picture picture, Vector2 position, float size)
    {
        var flier = new Image(picture, size) { Position = position };
        // Both motions take a fifth of the size, so they keep in step and a larger creature moves
        // more slowly: 4.4 for 22, 4 for 20.
        flier.Animate().Drift(new(12, 5), size / 5).And.Sway(14, size / 5).Loop();
        return flier;
    }

    /// <summary>
    /// The children are listed from back to front, so the ground, which starts at 246, hides the
    /// foot of the fence. Several props are placed by the side value and move outward with it,
    /// while the trees and the fountain stand at fixed places.
    /// </summary>
    static Backdrop Garden(float side) =>
        new(Color.Hex(0x8FD6FF), Color.White)
        {
            Children =
            [
                Scenery.Cloud(new(-side * 0.55f, 282), 52),
                Scenery.Layer(DrawFence),
                Scenery.Ground(Lawn, 246, edge: 5),
                Scenery.Layer(DrawGrass),
                Scenery.Prop(Pic.DeciduousTree, new(-320, 100), 170),
                Scenery.Prop(Pic.DeciduousTree, new(420, 130), 150),
                Scenery.Prop(Pic.Fountain, new(320, -70), 130),
                Scenery.Prop(Pic.Mushroom, new(-300, -90), 44),
                Scenery.Hills(Color.Hex(0x6CC66A), -208, swell: 3, wavelength: 60),
                Scenery.Hills(Color.Hex(0xC99563), -218, swell: 3, wavelength: 150),
                Scenery.Hills(Color.Hex(0xB98253), -262, swell: 4, wavelength: 210, phase: 0.3f),
                Scenery.Prop(Pic.Tulip, new(-side * 0.52f, -246), 38),
                Scenery.Prop(Pic.Mushroom, new(-side * 0.16f, -246), 28),
                Scenery.Prop(Pic.Tulip, new(side * 0.2f, -248), 34),
                Scenery.Prop(Pic.Snail, new(side * 0.62f, -248), 26),
                Scenery.Prop(Pic.Sunflower, new(side + 4, -248), 52),
                Scenery.Prop(Pic.LadyBeetle, new(-40, -288), 20),
                Scenery.Prop(Pic.FourLeafClover, new(60, -290), 24),
            ],
        };

    static void DrawFence(Painter painter, Rect area)
    {
        const float pitch = 20;
        painter.Box(new(area.Left, 253, area.Width, 5), Theme.Lip);
        // Starts at a multiple of 20 at or before the left edge, for example -220 for -213, so no
        // gap opens there. Slats of 13 leave 7 between them.
        for (var x = MathF.Floor(area.Left / pitch) * pitch; x < area.Right; x += pitch)
            painter.Box(new(x, 232, 13, 38), Theme.Cream, 6.5f);
    }

    static void DrawGrass(Painter painter, Rect area)
    {
        // A fixed seed puts the grass in the same places at each painting.
        var chance = new RandomSource(5);
        // One tuft for every 4 units of width, so an area of 480 gets 120. Each has three blades
        // that start 2 apart and spread to 5.
        for (var i = 0; i < area.Width / 4; i++)
        {
            var root = new Vector2(chance.Range(area.Left, area.Right), chance.Range(area.Bottom, 228));
            for (var blade = -1; blade <= 1; blade++)
                painter.Line(root + new Vector2(blade * 2, 0), root + new Vector2(blade * 5, 7), Lawn.Darker(0.12f), 2);
        }
    }

    static void Tutorial(Demo demo)
    {
        const CellState top = CellState.Top,
            right = CellState.Right,
            bottom = CellState.Bottom,
            left = CellState.Left;
        // Names the closed sides of nine cells, row by row from the top. Neighbours must agree on
        // the side they share: cell 0 is open to the right and cell 1 to the left.
        CellState[] plan =
        [
            .. (CellState[])[left | top | bottom, top | bottom, top | right],
            .. (CellState[])[left | top, top | bottom, right],
            .. (CellState[])[left | bottom, top | right | bottom, left | right | bottom],
        ];
        demo.Area.Color = Lawn;
        var layout = new GridLayout { Columns = 3, CellSize = new(124) };
        var panel = demo.Add(Panel(layout));
        (panel.Size, panel.Scale) = (new(430), 0.5f);
        var cells = Array.ConvertAll(plan, _ => layout.Node.Add(new LB_Cell()));
        foreach (var (cell, state) in cells.Zip(plan))
            cell.SetUpCellState(state, 28);
        // Cells get their positions here, so the ball and the swipes, which read them, have to
        // come after.
        layout.Arrange();
        cells[7].SetUpEmd(Apple(layout.CellSize), Petals());
        var ball = panel.Add(Ball(layout.CellSize));
        var animator = ball.Get<Animator>()!;
        ball.Position = cells[0].Position;

        var from = cells[0];
        // Each pair is the cell where a roll ends and the Animator state for it. The path must
        // follow the open sides of the plan and end in cell 7, which holds the prize.
        foreach (
            var (index, state) in new[] { (2, "right"), (5, "vertical"), (3, "left"), (6, "vertical"), (7, "right") }
        )
        {
            var to = cells[index];
            demo.ShowSwipe(HandOver(from), HandOver(to), () => Roll(to, state));
            from = to;
        }
        // After the loop from is the goal cell, and its TriggerEnd is bound at this point.
        demo.Do(from.TriggerEnd).Do(() => animator.SetTrigger("win")).Right(ball);

        // Cell positions are in the panel's units, so they are scaled by 0.5 for the demo. A cell
        // at (124, 0) puts the hand at (82, -24), a little right of the cell and below it.
        Vector2 HandOver(Node cell) => cell.Position * panel.Scale + new Vector2(20, -24);

        void Roll(Node to, string state)
        {
            animator.SetTrigger(state);
            // Each roll takes 0.4 whatever its length, so a roll of two cells looks twice as fast
            // as a roll of one.
            ball.Animate().MoveTo(to.Position, 0.4f).Call(() => animator.SetTrigger("idle"));
        }
    }
}
