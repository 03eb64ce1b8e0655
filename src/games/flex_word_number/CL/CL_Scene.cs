namespace Playroom.Games.CambioCarril;

/// <summary>Two country roads from above: the pig drives on the left one, and the parrot on the right.</summary>
[SceneName("CambioCarril")]
sealed class CL_Scene : IScene
{
    public static readonly AudioClip changeCarril = Synth.Effect(
        "Swerve",
        0.6f,
        SoundLayer.Tone(150, 300, 0.16f) with
        {
            Rough = 0.5f,
        },
        SoundLayer.Noise(600, 1800, 0.14f) with
        {
            Attack = 0.05f,
            Gain = 0.4f,
        }
    );
    public static readonly AudioClip ObstacleClip = Synth.Effect(
        "Cone",
        0.8f,
        SoundLayer.Tone(260, 120, 0.14f),
        SoundLayer.Tone(220, 110, 0.12f) with
        {
            At = 0.14f,
            Gain = 0.5f,
        }
    );

    const float CarY = -122;

    static Picture Coin => Picture.Load("art/CL/coin");
    static Picture Cone => Picture.Load("art/CL/cone");

    /// <summary>How much larger things are drawn on a wide screen. What they hit stays the same.</summary>
    static float Zoom => Stage.Current.Screen.ByShape(0.95f, 1.25f);

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        var land = new CL_Countryside(screen.ByShape(60, 90), screen.ByShape(46, 68));
        var (left, right) = (Player(land, -1), Player(land, 1));
        var cars = new Node { Children = [left.Node, right.Node] };
        var coins = new Label("0", 20, Theme.Ink) { Size = new(32, 28), X = -6 };
        var goal = new Label("", 16, Theme.Ink) { Size = new(26, 28), X = 32 };
        var purse = new Tile(Theme.Cream)
        {
            Size = new(108, 34),
            Radius = 17,
            Y = 222,
            Children = [new Image(Coin, 27) { X = -36 }, coins, new Label("/", 16, Theme.Ink) { X = 14 }, goal],
        };
        var road = new RoadController { speed = -1 };
        var game = new CL_GameManager
        {
            playerIzq = left,
            playerDer = right,
            players = cars.Attach(Convoy(cars)),
            gameAnimation_ = purse.Attach(
                new Animator
                {
                    ["CL_WinAnimationReset"] = timeline => timeline.PopIn(),
                    ["CL_WinAnimation"] = timeline => timeline.Pulse(0.25f, 0.5f).Loop(),
                    ["CL_LoseAnimation"] = timeline => timeline.Shake(10, 0.8f),
                }
            ),
            roadController = road,
            coinsText = coins,
            objectiveText = goal,
            frameRojo = new(),
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "CambioCarr",
                Demo = Tutorial,
                WinPictures = [Coin, Pic.Trophy, Coin, Pic.Sunflower],
                Voices = FeedbackAudios.CelebType.Puerco | FeedbackAudios.CelebType.Loro,
                FadeColor = Theme.Green,
            }
        );
        var backdrop = shell.Back.Add(
            new Backdrop(CL_Countryside.Grass, CL_Countryside.Grass)
            {
                Children = [Scenery.Layer(land.PaintFields), Scenery.Layer(land.PaintRoads)],
            }
        );
        shell.Back.Add(
            // It reads only its own place, which marks when it moves.
            new Drawing((painter, _) => land.PaintPassing(painter, backdrop.Bounds.Moved(0, -road.Node.Y)))
            {
                Behaviours = [road],
                Changes = false,
            }
        );
        Node[] parts =
        [
            left.objCarrilIzq,
            left.objCarrilDer,
            right.objCarrilIzq,
            right.objCarrilDer,
            cars,
            purse,
            Side(land, -1, game.ClickLadoIzq),
            Side(land, 1, game.ClickLadoDer),
        ];
        foreach (var part in parts)
            shell.Room.Add(part);
        shell.Front.Add(game.frameRojo);
        return shell;
    }

    public static CL_obstaculo Item(bool obstacle)
    {
        var look = new Image(obstacle ? Cone : Coin, (obstacle ? 44 : 38) * Zoom) { Active = false };
        if (!obstacle)
            look.Animate().Pulse(0.1f, 0.8f).Loop(look.Stage.Whimsy.NextSingle());
        var body = new Body(BodyKind.Kinematic);
        return new Node { Children = [look], Behaviours = [body, new CircleCollider(14) { IsTrigger = true }] }.Attach(
            new CL_obstaculo(obstacle) { Look = look, Body = body }
        );
    }

    /// <summary>The cone tumbles off the road in a cloud of dust.</summary>
    public static void KnockCone(Vector2 world)
    {
        Effects.Puff(world);
        Effects.Play(
            world,
            Zoom,
            new()
            {
                Picture = Cone,
                Burst = 1,
                Diameter = (44, 44),
                Speed = (320, 380),
                Spread = 80,
                Gravity = new(0, -1000),
                Spin = 600,
            }
        );
    }

    static Color ColorOf(int side) => side < 0 ? Theme.Teal : Theme.Pink;

    static CL_player Player(CL_Countryside land, int side)
    {
        var car = Car(side, 80 * Zoom);
        car.Y = CarY;
        car.Attach(new Body(BodyKind.Kinematic));
        car.Attach(new BoxCollider(new(28, 56)) { IsTrigger = true, Offset = new(0, 6) });
        return car.Attach(
            new CL_player
            {
                carrilIzq = side < 0,
                objCarrilIzq = new() { X = land.LaneX(side, leftLane: true) },
                objCarrilDer = new() { X = land.LaneX(side, leftLane: false) },
            }
        );
    }

    /// <summary>An open car, with its driver looking round at the child.</summary>
    /// <param name="inPlay">False for a car that only shows the game, whose fumes rest with the looks.</param>
    static Node Car(int side, float length, bool inPlay = true)
    {
        var driver = new Character(side < 0 ? Mascot.Pig : Mascot.Parrot, length * 0.66f) { Y = length * -0.38f };
        driver.Shadow.Active = false;
        var fumes = new Particles
        {
            Y = length * -0.48f,
            Color = Color.White.WithAlpha(0.5f),
            Rate = 8,
            InPlay = inPlay,
            Direction = -90,
            Spread = 36,
            Speed = (60, 90),
            Lifetime = (0.3f, 0.45f),
            Diameter = (5, 8),
            EndScale = 2,
        };
        return new()
        {
            Size = new(length * 0.6f, length),
            Children =
            [
                fumes,
                new Image(Picture.Load("art/CL/car").Painted(ColorOf(side)), length),
                driver,
                new Image(Picture.Load("art/CL/boot").Painted(ColorOf(side)), length),
            ],
            Behaviours =
            [
                new Animator
                {
                    ["left"] = timeline => timeline.Wiggle(20, 0.8f),
                    ["right"] = timeline => timeline.Wiggle(-20, 0.8f),
                    ["point"] = timeline => timeline.Call(() => driver.Cheer()).Pulse(0.12f),
                    ["hit"] = timeline => timeline.Call(() => driver.Droop()).Squash(0.2f).And.Shake(5),
                },
            ],
        };
    }

    static Animator Convoy(Node cars) =>
        new()
        {
            ["Normal"] = timeline => timeline.Tween(0.8f, t => cars.PoseOffset = new(0, -220 * (1 - t)), Ease.Out),
            ["Win"] = timeline => timeline.Call(() => Sounds.Play(Sfx.Horn)).MoveBy(new(0, 900), 2.6f, Ease.In),
            ["Lose"] = timeline => timeline.Shake(4, 0.6f).And.MoveBy(new(0, -30), 1),
        };

    static RoundButton Wheel(int side, Vector2 position, Vector2 size)
    {
        var button = new RoundButton(ColorOf(side), Icons.Sideways, () => { }, size.Y)
        {
            Position = position,
            Size = size,
        };
        button.Icon.Scale = 1.4f;
        return button;
    }

    /// <summary>A whole half of the screen steers its car, as soon as the finger comes down. The button shows it.</summary>
    static Node Side(CL_Countryside land, int side, Action steer)
    {
        var button = Wheel(side, new(side * land.Middle, -211), new(2 * land.LaneWidth + 8, 54));
        button.IgnoresTouches = true;
        var half = new Node
        {
            Size = new(4000, 4000),
            Pivot = side < 0 ? Anchors.Right : Anchors.Left,
            Behaviours = [new PointerEvents { Down = Press, Up = () => button.Pressed = false }],
        };
        button.Name = side < 0 ? "Left" : "Right";
        return new() { Children = [button, half] };

        void Press()
        {
            button.Pressed = true;
            steer();
        }
    }

    static void Tutorial(Demo demo)
    {
        const float carY = -28;
        var land = new CL_Countryside(54, 40);
        demo.Area.Color = CL_Countryside.Grass;
        demo.Add(Scenery.Layer(land.PaintRoads));
        var ground = demo.Add(
            new Drawing((painter, _) => land.PaintPassing(painter, new(-100, -120, 200, 1000))) { Changes = false }
        );
        var drive = ground.Animate().MoveBy(new(0, -700), 10, Ease.Linear);

        // The left car swerves onto a coin, and then the right one away from a cone.
        foreach (var side in (int[])[-1, 1])
        {
            var thing = ground.Add(
                new Image(side < 0 ? Coin : Cone, 32)
                {
                    Position = new(land.LaneX(side, leftLane: false), side < 0 ? 150 : 290),
                }
            );
            var car = demo.Add(Car(side, 62, inPlay: false));
            car.Position = new(land.LaneX(side, leftLane: side < 0), carY);
            var button = demo.Add(Wheel(side, new(side * land.Middle, -91), new(80, 38)));
            demo.Tap(button, () => Swerve(car, side));
            // The left car on its way to the coin.
            if (side < 0)
                demo.RestsHere(drive);
            demo.Wait(0.75f);
            if (side < 0)
                demo.Do(() => thing.Active = false).Do(() => car.Get<Animator>()!.Play("point"));
            demo.Right(car);
        }

        void Swerve(Node car, int side)
        {
            car.Get<Animator>()!.Play(side < 0 ? "right" : "left");
            car.Animate().MoveBy(new(-side * land.LaneWidth, 0), 0.2f);
        }
    }
}
