/*
 * Assembles the whole game: physics layers, the game manager with its parts, the board, the sky
 * behind it and the tutorial. `Build` creates the input and the grid node first, because several
 * parts share them, then the manager, then the shell around it, and last the nodes of the board.
 * The board is laid out in its own pixels and one parent node scales it by `Common.Pixel`;
 * whatever is handed straight to the frame or the physics must be scaled by hand. What is drawn
 * and what collides are kept in separate nodes in the walls and ceiling, so animation does not
 * disturb the bullets.
 */
namespace Playroom.Games.BallShooter;

/// <summary>High in the sky: bubbles hang from a cloud that sinks, over the parrot and his cannon.</summary>
[SceneName("BallShooter")]
sealed class BallShooterScene : IScene
{
    // The board is measured in its own pixels, from the middle of the grid's top edge.
    const float Width = BallManager.Columns * BallManager.CellWidth;
    /// <summary>
    /// Width of the drawn posts, which stand outside the playing width and have no collider of
    /// their own.
    /// </summary>
    const float PostWidth = 30;
    const float WallDepth = 400;

    /// <summary>The last row of a grid that has not sunk is just over it.</summary>
    const float DeadlineY = -1215;
    /// <summary>
    /// 185 below the deadline, so the gun stays clear of the lowest row that play allows.
    /// </summary>
    const float GunY = -1400;

    /// <summary>
    /// The posts are included: x runs from -470 to 470, and y from -1520 to 145.
    /// </summary>
    static readonly Rect Board = new(-Width / 2 - PostWidth, -1520, Width + 2 * PostWidth, 1665);
    static readonly Color Sky = Color.Hex(0x4FB2FF);
    static readonly Color Horizon = Color.Hex(0xFFD9EA);

    public Node Build()
    {
        // The frame stands outside the scaled parent, so it needs the board converted to world
        // units.
        Playfield.Frame(new(Board.Min * Common.Pixel, Board.Size * Common.Pixel));
        var physics = Stage.Current.Physics;
        // Lengths on the board shrink by this factor, and gravity shrinks with them. The balls'
        // falling gravity multiplies the result.
        physics.Gravity *= Common.Pixel;
        // Falling balls, aiming walls and the deadline are cut off from every layer. The one pair
        // that matters, deadline and resting balls, is joined again below, so the order counts.
        // Bullets have another layer and pass the deadline unnoticed.
        foreach (var layer in (string[])[Common.LAYER_NONE, Common.LAYER_WALL_LINE, Common.LAYER_DEADLINE])
            physics.IsolateLayer(layer);
        physics.SetLayersCollide(Common.LAYER_DEADLINE, Common.LAYER_BALL, true);

        // Column 0 begins at the left wall, at -440, so the grid's node is its top left corner and
        // not its middle.
        var (input, grid) = (new InputController(), new Node { X = -Width / 2 });
        // The gun gets the same input that is attached to the shell below, and the cloud the same
        // grid node that the ball manager fills. Separate instances would leave them unconnected.
        var game = new GameManager
        {
            ballManager = new(Pieces.Ball) { PivotGrid = grid },
            uiManager = new(),
            inputController = input,
            gun = Cannon(input),
            pusher = SinkingCloud(grid),
            deadline = Deadline(),
            Gunner = new(Mascot.Parrot, 290) { Position = new(-285, Board.Bottom) },
            spriteColorList = Pieces.Bubbles,
            ballColors = Pieces.Tints,
            shootClip = Synth.Effect(
                "Foomp",
                SoundLayer.Tone(180, 520, 0.13f),
                SoundLayer.Noise(500, 1800, 0.14f) with
                {
                    Gain = 0.3f,
                }
            ),
            collideClip = Synth.Effect("Blup", 0.7f, SoundLayer.Tone(560, 300, 0.09f)),
            correctClip = Synth.Effect("Pops", [.. Enumerable.Range(0, 4).Select(PopSound)]),
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "BallShooter",
                Demo = Tutorial,
                WinPictures = [Pic.Rainbow, Pic.Balloon, Pic.Kite, Pic.Bubbles],
                Voices = FeedbackAudios.CelebType.Loro,
                FadeColor = Theme.Blue,
            }
        );
        // The manager already holds these two; attaching them to the shell makes them part of the
        // scene.
        shell.Attach(game.uiManager);
        shell.Attach(input);
        AddSky(shell.Back);

        // Inside the grid's node, so the hollows sink and shake with the bubbles.
        grid.Add(Slots(game.ballManager));
        // The line is its own pivot: the segments become its children, and hit points are
        // converted to its coordinates.
        var line = new Node();
        line.Attach(new AimingShotLine(Pieces.Segment) { gun = game.gun, linePivot = line });
        // From this node down, positions and sizes are in board pixels. `BulletsRoot` is a sibling
        // of the gun and not its child, so turning the gun does not carry along what is placed
        // there.
        shell.World.Add(
            new Node
            {
                Scale = Common.Pixel,
                Behaviours = [game.ballManager],
                Children =
                [
                    SideWall(-1),
                    SideWall(1),
                    game.deadline.Node,
                    line,
                    game.pusher.Node,
                    game.Gunner,
                    game.gun.BulletsRoot,
                    game.gun.Node,
                    new Node { Y = GunY, Children = [Pieces.Carriage()] },
                    Balloons(new(320, Board.Bottom + 36)),
                    grid,
                ],
            }
        );
        return shell;

        // Four pops, each higher and later than the last: the first tone has 420 and 1300 at time
        // 0, the fourth 810 and 2290 at 0.21.
        static SoundLayer PopSound(int i) =>
            SoundLayer.Tone(420 + 130 * i, 1300 + 330 * i, 0.07f) with
            {
                At = 0.07f * i,
            };
    }

    /// <summary>Faint hollows where bubbles can stick, down to the deadline, so that the empty sky reads as a board.</summary>
    static Node Slots(BallManager balls)
    {
        // Declared before it is assigned because the painter refers to the node that it belongs
        // to. It is painted later, once the node has the parent that it reads.
        Node slots = null!;
        return slots = new Drawing(
            (painter, _) =>
            {
                // The deadline in the grid's own coordinates, half a cell up (45, in whole
                // numbers). It is -1170 at first and -1079 after one push, so the lowest hollows
                // vanish as the cloud sinks.
                var (grid, lowest) = (balls._gridManager, DeadlineY + BallManager.CellHeight / 2 - slots.Parent!.Y);
                // The inner loop ends at the first column that is not valid, so rows may differ in
                // length. A cell whose ball has been destroyed counts as empty.
                for (var y = 0; y < grid.GetGridSizeY(); y++)
                for (var x = 0; grid.IsValidGridPosition(x, y); x++)
                    if (
                        grid.GetGridCell(x, y) is { Ball: null or { IsDestroyed: true } } cell
                        && cell.Position.Y > lowest
                    )
                        painter.Circle(cell.Position, 36, Color.White.WithAlpha(0.17f));
            }
        );
    }

    static Gun Cannon(InputController input)
    {
        var barrel = Pieces.Barrel();
        // `BulletTransform` goes under the gun's node and turns with it, while `BulletsRoot` is
        // left for `Build` to place on the board.
        var gun = new Gun
        {
            Controller = input,
            Force = 9,
            BulletTransform = new(),
            BulletsRoot = new(),
        };
        return new Node
        {
            Y = GunY,
            Children = [barrel, gun.BulletTransform],
            Behaviours =
            [
                new Animator
                {
                    // The muzzle's place is worked out when the shot is fired, so the puff appears
                    // where the barrel then points.
                    ["Recoil"] = timeline =>
                        timeline.On(barrel).Call(() => Effects.Puff(barrel.ToWorld(new(0, 170)), 0.6f)).Squash(0.22f),
                },
            ],
        }.Attach(gun);
    }

    /// <summary>A bullet bounces off the wall's face. The aiming line follows the bullet's middle, so it turns sooner.</summary>
    static Node SideWall(int side)
    {
        // Far taller than the board: centred on -800, the wall reaches from -2800 to 1200.
        var size = new Vector2(WallDepth, 4000);
        // The middle is at 640 to either side and half the depth is 200, which puts the face at
        // 440, the edge of the playing width. The wall has no tag, so a bullet that touches it
        // bounces and does not land.
        return new()
        {
            Name = "SideWall",
            Position = new(side * (Width + WallDepth) / 2, -800),
            Behaviours = [new BoxCollider(size) { Bounciness = 1, Friction = 0 }],
            Children = [AimingWall(size, new(-side * Pieces.BallRadius, 0))],
        };
    }

    /// <summary>
    /// Being on an isolated layer it stops no ball; the aiming line finds it by raycast.
    /// </summary>
    static Node AimingWall(Vector2 size, Vector2 position) =>
        new()
        {
            Layer = Common.LAYER_WALL_LINE,
            Position = position,
            Behaviours = [new BoxCollider(size)],
        };

    static Pusher SinkingCloud(Node grid)
    {
        // Both colliders are raised by half their depth, so their lower face lies at the node's
        // own height, where the grid begins.
        var size = new Vector2(Width, WallDepth);
        // Kept in a variable because the animations swap its picture: strained before a push, calm
        // at rest.
        var face = new Image(Pieces.Art("face"), 250) { Y = 64 };
        // Holds what is drawn, apart from the node with the colliders. Shaking it leaves the
        // surface that bullets hit in place.
        var cloud = new Node { Children = [new Image(Pieces.Art("ceiling"), 1010) { Y = 62 }, face] };
        face.Animate().Bob(4, 3).Loop();
        // The wall tag makes a bullet land here, unlike at the side walls. In "Push" the node has
        // already dropped a row of 91, so `Lag` first lifts the drawing by 91, to where it was,
        // and lets it fall to 0 as t goes from 0 to 1.
        return new Node
        {
            Name = "Ceiling",
            Tag = Common.LAYER_WALL,
            Children = [cloud, AimingWall(size, new(0, WallDepth / 2))],
            Behaviours =
            [
                new BoxCollider(size) { Offset = new(0, WallDepth / 2), Friction = 5 },
                new Animator
                {
                    Default = "Rest",
                    ["Rest"] = _ => face.Picture = Pieces.Art("face"),
                    ["Strain"] = timeline =>
                        timeline
                            .Call(() => face.Picture = Pieces.Art("face-strain"))
                            .On(cloud)
                            .Shake(12, 1.1f)
                            .And.On(grid)
                            .Shake(7, 1.1f),
                    ["Push"] = timeline => timeline.Call(() => Sounds.Play(Sfx.Thud)).Tween(0.4f, Lag, Ease.OutBounce),
                },
            ],
        }.Attach(new Pusher());

        // The push is over at once; what is drawn catches up with it.
        void Lag(float t) => cloud.PoseOffset = grid.PoseOffset = new(0, BallManager.CellHeight * (1 - t));
    }

    static Deadline Deadline()
    {
        // The node lies half of this below the deadline, so the top of the trigger is exactly at
        // the line.
        const float depth = 200;
        // Off until play begins, so that no body stays awake behind the first tutorial.
        var deadline = new Deadline { _rigidBody = new(BodyKind.Kinematic) { GravityScale = 0 } };
        // A trigger reports the bubbles that reach it without holding them up.
        return new Node
        {
            Layer = Common.LAYER_DEADLINE,
            Y = DeadlineY - depth / 2,
            Behaviours = [deadline._rigidBody, new BoxCollider(new(Width, depth)) { IsTrigger = true }],
        }.Attach(deadline);
    }

    static void AddSky(Canvas back)
    {
        // Listed from far to near: sun and rainbow, single clouds, a bank of cloud, the kite, a
        // nearer bank, and the chute last. The chute is in board pixels and so needs the same
        // scale as the board, as well as world units, to line up with it.
        back.Add(
            new Backdrop(Sky, Horizon)
            {
                Children =
                [
                    new Node
                    {
                        // The rays share the sun's place; move both together.
                        Position = new(-190, 150),
                        Children = [Scenery.Rays(Color.White.WithAlpha(0.1f), 1200)],
                    },
                    new Image(Pic.Sun, 84)
                    {
                        Position = new(-190, 150),
                        Children = [new Image(Pieces.Art("face"), 42)],
                    },
                    Scenery.Stars(Color.White.WithAlpha(0.75f), 66),
                    Scenery.Layer(DrawRainbow),
                    Scenery.Cloud(new(-360, 30), 130),
                    Scenery.Cloud(new(350, 170), 150),
                    Scenery.Cloud(new(470, -30), 90),
                    Scenery.Cloud(new(-70, 60), 96),
                    Scenery.Cloud(new(90, -20), 70),
                    CloudRange(Color.Hex(0xF3E6FF), -150, 26, 0.3f),
                    FarKite(new(84, -70)),
                    CloudRange(Color.Hex(0xFFF4FA), -196, 32, 0),
                    Playfield.InWorldUnits(new Drawing((painter, _) => DrawChute(painter)) { Scale = Common.Pixel }),
                ],
            }
        );
        foreach (
            var (place, size, period) in (ReadOnlySpan<(Vector2, float, float)>)
                [(new(-90, 196), 24, 7), (new(110, 132), 20, 9)]
        )
        {
            // The sway takes a third of the drift's period, so a dove rocks three times in one
            // drift.
            var dove = back.Add(new Image(Pic.Dove, size) { Position = place });
            dove.Animate().Drift(new(40, 6), period).And.Sway(8, period / 3).Loop();
        }
        // Decided once, from the screen's shape when the scene is built. A later change of shape
        // neither adds nor removes these.
        if (back.Stage.Screen.ShapeFactor > 0.6f)
        {
            back.Add(Scenery.Cloud(new(196, 120), 62));
            back.Add(Scenery.Cloud(new(-192, -10), 56));
            back.Add(new Image(Pic.Kite, 58) { Position = new(188, 10) }).Animate().Bob(8, 4).And.Sway(10, 4).Loop();
            back.Add(new Image(Pic.SmallAirplane, 54) { Position = new(-186, -100) })
                .Animate()
                .Drift(new(16, 8), 6)
                .Loop(0.3f);
        }
        // Wider than any window; only what shows is painted.
        back.Add(
            new Image(Pieces.Art("bank"))
            {
                Size = new(2400, 100),
                TileSize = new(400, 100),
                Pivot = Anchors.Bottom,
                Y = -Canvas.DefaultHeight / 2,
                Behaviours = [new Parallax()],
            }
        );
        // Added after the bank so that the marks lie over it. The picture does not change with
        // time, hence `Still`.
        back.Add(new Drawing(DrawFloor) { FillsParent = true, Still = true });
    }

    /// <summary>Two balloons tied to a tuft of cloud beside the cannon, swaying gently.</summary>
    static Node Balloons(Vector2 foot)
    {
        // The balloons are placed relative to the same foot, so the group can be moved by that one
        // point.
        var tuft = new Image(Picture.Load("art/cloud"), 170) { Position = foot };
        // With its pivot at the bottom, the red balloon swings about the end where it is tied.
        var (red, bubbles) = (
            new Image(Pic.Balloon, 210) { Pivot = Anchors.Bottom, Position = foot + new Vector2(-36, 24) },
            new Image(Pic.Bubbles, 100) { Position = foot + new Vector2(74, 170) }
        );
        // The periods differ on purpose from one movement to the next, or the balloons would rock
        // in step like one stiff picture.
        red.Animate().Sway(7, 3.2f).And.Bob(6, 2.6f).Loop();
        bubbles.Animate().Bob(14, 3.8f).And.Sway(10, 5).Loop(0.4f);
        // The tuft comes last, to cover the lower ends of the balloons.
        return new() { Children = [red, bubbles, tuft] };
    }

    /// <summary>A far bank of round clouds across the whole window, with its top around a height.</summary>
    static Node CloudRange(Color color, float top, float radius, float phase) =>
        Scenery.Layer(
            (painter, area) =>
            {
                // The solid part below the round tops. A circle's lowest point is always at `top -
                // radius`, and this box ends half a radius higher, so no gap opens between them.
                painter.Box(new(area.Left, area.Bottom, area.Width, top - radius / 2 - area.Bottom), color);
                var pitch = 1.3f * radius;
                // Starts one cloud early, because the cast rounds towards zero, and ends one late,
                // so that clouds cut by the window's edge are painted too.
                for (var i = (int)(area.Left / pitch) - 1; i * pitch < area.Right + pitch; i++)
                {
                    // Between 0.45 and 1.05 of the radius. The step of 1.3 half-turns makes
                    // neighbours differ in size, and the phase gives the two ranges different
                    // outlines.
                    var swell = 0.75f + 0.3f * float.SinPi(1.3f * i + phase * 6);
                    painter.Circle(new((i + phase) * pitch, top - radius * (1 - swell)), radius * swell, color);
                }
            }
        );

    /// <summary>A kite far off over the clouds, dim behind the haze.</summary>
    static Node FarKite(Vector2 place) =>
        new Image(Pic.Kite, 40)
        {
            Position = place,
            Rotation = -12,
            Opacity = 0.75f,
        };

    /// <summary>Soft shadows and glints on the cloud floor, in front of its drifting edge.</summary>
    static void DrawFloor(Painter painter, Rect area)
    {
        var floor = -Canvas.DefaultHeight / 2;
        // Starts from a multiple of 60 and not from the window's edge, so the marks keep their
        // places when the window's width changes.
        for (var x = MathF.Floor(area.Left / 60) * 60; x < area.Right + 60; x += 60)
        {
            // Negative to the left of the middle. Masking with `&` still gives 0 or 1 there, where
            // `%` could give -1.
            var step = (int)(x / 60);
            painter.Arc(
                Rect.Around(new(x + 12, floor + 4 + (step & 1) * 8), new(40, 24)),
                200,
                140,
                Color.Hex(0xE4E2FF),
                3
            );
            // One column in four gets a glint: steps 1, 5, 9 and, to the left, -3.
            if ((step & 3) == 1)
                painter.Star(new(x - 14, floor + 24), 5, Theme.Sun.WithAlpha(0.8f), points: 4, waist: 0.35f);
        }
    }

    static void DrawRainbow(Painter painter, Rect area)
    {
        // Fills what a window taller than the default height shows below the scene, with 2 units
        // of overlap.
        painter.Box(new(area.Left, area.Bottom, area.Width, -Canvas.DefaultHeight / 2 + 2 - area.Bottom), Color.White);
        // The bands are as wide as the step between their radii, 13, so they touch without gaps;
        // the seventh has a radius of 252.
        foreach (var (band, color) in Theme.Rainbow.Take(7).Index())
            painter.Ring(new(60, -330), 330 - 13 * band, color.Lighter(0.3f).WithAlpha(0.45f), 13);
    }

    /// <summary>The two posts off which bullets bounce, the haze between them, and the deadline.</summary>
    static void DrawChute(Painter painter)
    {
        // From the board's bottom at -1520 up to 60, a little above the grid's top edge.
        var inside = new Rect(-Width / 2, Board.Bottom, Width, 60 - Board.Bottom);
        painter.Gradient(inside, Color.White.WithAlpha(0.5f), Theme.Cream.WithAlpha(0.6f));
        foreach (var left in (float[])[inside.Left - PostWidth, inside.Right])
        {
            // Orange at full width, then yellow 9 narrower, which leaves an orange shade along the
            // right side, then a thin white glint near the left.
            painter.Box(new(left, inside.Bottom, PostWidth, inside.Height), Theme.Orange, 15);
            painter.Box(new(left, inside.Bottom, PostWidth - 9, inside.Height), Theme.Sun, 12);
            painter.Box(new(left + 5, inside.Bottom, 6, inside.Height), Color.White.WithAlpha(0.6f), 3);
            painter.Star(new(left + PostWidth / 2, inside.Top), 44, Theme.Sun);
        }
        painter.Line(new(inside.Left, DeadlineY), new(inside.Right, DeadlineY), Color.White, 16);
        // Twelve red dashes of 45 over the white line, about 73 apart. The first starts 14 from
        // the left post and the last ends about 14 from the right one.
        for (var x = inside.Left + 14; x < inside.Right; x += Width / 12)
            painter.Line(new(x, DeadlineY), new(x + 45, DeadlineY), Theme.Bad, 16);
        foreach (var x in (float[])[inside.Left - PostWidth / 2, inside.Right + PostWidth / 2])
            painter.Circle(new(x, DeadlineY), 24, Theme.Bad);
    }

    static void Tutorial(Demo demo)
    {
        // Brings the full-size barrel, carriage and line down to the size of the tutorial picture.
        const float scale = 0.27f;
        // As numbers, because the pictures and tints are looked up by index.
        const int red = (int)Common.BallColors.Red;
        const int yellow = (int)Common.BallColors.Yellow;
        (demo.Area.Color, demo.Area.BottomColor) = (Sky.Lighter(0.5f), Horizon);
        demo.Add(new Image(Picture.Load("art/cloud"), 64) { Position = new(-78, -8) });
        demo.Add(new Image(Picture.Load("art/cloud"), 48) { Position = new(84, 14) });
        var muzzle = new Vector2(0, -82);
        // One line serves both shots. It hangs from its top end, so a turn of 180 makes it rise
        // from the muzzle, and scaled it is about 151 long. It stays clear until a shot gives it a
        // colour.
        var line = demo.Add(Pieces.Segment());
        (line.Pivot, line.Position, line.Scale, line.Rotation) = (Anchors.Top, muzzle, scale, 180);
        (line.Size, line.Color) = (new(33, 560), Color.Clear);
        demo.Add(new Image(Pieces.Art("ceiling"), 250) { Y = 112 });
        // The outer node is what turns and squashes. The carriage has a node of its own below, so
        // that it stays level.
        var barrel = demo.Add(
            new Node
            {
                Position = muzzle,
                Scale = scale,
                Children = [Pieces.Barrel()],
            }
        );
        demo.Add(
            new Node
            {
                Position = muzzle,
                Scale = scale,
                Children = [Pieces.Carriage()],
            }
        );
        // Two red bubbles at x -84 and -48, then two yellow at 48 and 84. The slices below rely on
        // this order.
        var bubbles = Enumerable
            .Range(0, 4)
            .Select(i => Bubble(i < 2 ? red : yellow, new(i % 2 * 36 + (i < 2 ? -84 : 48), 78)))
            .ToArray();

        demo.RestsHere();
        // Midway under the pair and 31 lower: about 36 from the middle of either bubble, which are
        // 34 in size, so the bullet seems just to touch both.
        Shoot(red, new(-66, 47), bubbles[..2]);
        Shoot(yellow, new(66, 47), bubbles[2..]);

        Image Bubble(int color, Vector2 place) => demo.Add(new Image(Pieces.Bubbles[color], 34) { Position = place });

        void Shoot(int color, Vector2 target, Image[] matches)
        {
            // Made while the tutorial is being set up but kept inactive until its turn, otherwise
            // both bullets would sit in the muzzle from the start.
            var bullet = Bubble(color, muzzle);
            bullet.Active = false;
            demo.Do(() => (bullet.Active, line.Color) = (true, Pieces.Tints[color]));
            // The finger stops at 85 per cent of the way, near (-56, 28) for the red shot, and
            // `Aim` follows it as it moves.
            demo.Stroke([new(0, 25), Vector2.Lerp(muzzle, target, 0.85f)], 0.7f, moved: Aim);
            demo.Do(() => barrel.Animate().Squash());
            demo.Timeline.On(bullet).MoveTo(target, 0.3f, Ease.Linear).Squash(0.2f, 0.25f);
            demo.Do(() => Array.ForEach([.. matches, bullet], bubble => bubble.Animate().PopOut(0.15f))).Right(bullet);
        }

        void Aim(Vector2 finger)
        {
            // The barrel is drawn pointing up, so an angle of 90 means no turn. The line needs the
            // extra 180 because it hangs from its top.
            barrel.Rotation = (finger - muzzle).Angle() - 90;
            line.Rotation = barrel.Rotation + 180;
        }
    }
}
