namespace Playroom.Games.FuegoPeligroso;

/// <summary>A sandy clearing in the woods, ringed with stones, where the sparks of a campfire have got loose.</summary>
[SceneName("FuegoPeligroso")]
sealed class FR_Scene : IScene
{
    public static readonly Color Water = Color.Hex(0x45A8FF);

    const string FlameLayer = "Flames";
    const float Top = 206;
    const float Bottom = -232;

    /// <summary>How far below the middle the leaf can go, and so the lowest drop may lie.</summary>
    const float Reach = 210;

    static Picture Drop => Picture.Load("art/FR/drop");

    public Node Build()
    {
        var stage = Stage.Current;
        var zoom = stage.Screen.ByShape(1.1f, 1.35f);
        var width = stage.Screen.ByShape(256, 416);
        var clearing = new Rect(-width / 2, Bottom, width, Top - Bottom);
        stage.Physics.SetLayersCollide(FlameLayer, FlameLayer, false);

        var leaf = new FR_Leaf(52);
        var player = new Node
        {
            Position = FR_Placement.Start,
            Children = [leaf],
            Behaviours = [new Body(BodyKind.Kinematic), new CircleCollider(12) { IsTrigger = true }],
        }.Attach(new FR_player { playerAnim = leaf });
        var bubble = Bubble();
        (bubble.Position, bubble.Tag) = (FR_Placement.Start, FR_GameManager.BubbleTag);
        bubble.Attach(new CircleCollider(34) { Bounciness = 1, Friction = 0 });
        var objects = new Node { FillsParent = true };
        var flowers = new Node();
        var area = new Node
        {
            Size = new(width / zoom, 2 * (Reach / zoom + 15)),
            Scale = zoom,
            Children = [flowers, objects, player.Node, bubble],
        };
        var game = new FR_GameManager
        {
            player = player,
            campoFuerza = bubble,
            nodoObjetos = objects,
            Flowers = flowers,
            screen = area,
            victoryEffect = Ending(won: true),
            defeatEffect = Ending(won: false),
            gameAnimation_ = area.Attach(
                new Animator
                {
                    ["FR_WinAnimationReset"] = timeline => timeline.On(leaf).PopIn(0.6f),
                    ["FR_WinAnimation"] = timeline => timeline.Pulse(0.05f),
                    ["FR_LoseAnimation"] = timeline => timeline.Shake(),
                }
            ),
            frameRojo = new(),
            Onlooker = new(Mascot.Rat, stage.Screen.ByShape(44, 70))
            {
                Position = new(stage.Screen.ByShape(-80, -130), Top - 3),
            },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "FuegoPeligr",
                Demo = Tutorial,
                WinPictures = [Drop, Pic.Blossom, Drop, Pic.Tulip],
                Voices = FeedbackAudios.CelebType.Rata,
                FadeColor = Theme.Green,
            }
        );
        shell.Back.Add(FR_Woods.Around(clearing));
        shell.Back.Add(game.Onlooker);
        shell.Front.Add(Walls(clearing));
        shell.Front.Add(area);
        shell.Front.Add(game.victoryEffect);
        shell.Front.Add(game.defeatEffect);
        shell.Front.Add(game.frameRojo);
        return shell;
    }

    public static FR_numero Token(int number)
    {
        var (look, halo) = (DropOf(number), Halo());
        return new Node
        {
            Tag = FR_numero.Tag,
            Children = [halo, look],
            Behaviours =
            [
                new Body(BodyKind.Static),
                new CircleCollider(14) { IsTrigger = true },
                new Animator
                {
                    ["FR_numAnimation"] = timeline =>
                        timeline.On(look).Bob(1.5f, 1.8f).Loop(look.Stage.Whimsy.NextSingle()),
                },
            ],
        }.Attach(new FR_numero(number) { Halo = halo });
    }

    /// <summary>Springs up where a drop was gathered.</summary>
    public static Node Flower(int number, Vector2 place)
    {
        Picture[] kinds = [Pic.Tulip, Pic.CherryBlossom, Pic.Hyacinth, Pic.Blossom];
        var flower = new Image(kinds[number % kinds.Length], 20) { Position = place };
        flower.Animate().At(0.2f).PopIn();
        return flower;
    }

    public static FR_maloSol Flame()
    {
        var sparks = new Particles
        {
            Active = false,
            Colors = [Theme.Orange, Theme.Red],
            Burst = 5,
            Speed = (40, 70),
            Lifetime = (0.25f, 0.4f),
            Diameter = (3, 6),
        };
        // Its weight turns the one push into a pace that a small child can dodge.
        var body = new Body
        {
            Mass = 2.6f,
            GravityScale = 0,
            FixedRotation = true,
        };
        return new Node
        {
            Tag = FR_maloSol.Tag,
            Layer = FlameLayer,
            Children = [sparks, Fire(flies: true)],
            Behaviours = [body, new CircleCollider(10) { Bounciness = 1, Friction = 0 }],
        }.Attach(new FR_maloSol { body = body, hit = sparks });
    }

    /// <param name="flies">On a fire in play, which bounces on while nobody touches the screen, it flickers on too.</param>
    static Image Fire(bool flies = false)
    {
        var fire = new Image(Picture.Load("art/FR/flame"), 36) { Pivot = new(0.5f, 0.38f) };
        var flicker = fire.Animate().Sway(7, 0.7f).And.Pulse(0.1f, 0.7f).Loop(fire.Stage.Whimsy.NextSingle());
        if (flies)
            flicker.InPlay();
        return fire;
    }

    static Node DropOf(int number) =>
        new()
        {
            Children =
            [
                new Image(Drop, 42) { Y = 4.5f },
                new Label(number.ToString(), number < 10 ? 22 : 18, Color.White) { Shadow = Water.Darker(0.3f) },
            ],
        };

    static Disc Halo()
    {
        var halo = new Disc(Color.White, 50)
        {
            Active = false,
            Y = 2,
            Children = [new Disc(Theme.Sun, 50) { RingWidth = 3.5f }],
        };
        halo.Animate().Pulse(0.14f, 0.9f).Loop();
        return halo;
    }

    static Image Bubble()
    {
        var bubble = new Image(Picture.Load("art/FR/bubble"), 70);
        bubble.Animate().Pulse(0.05f, 1.6f).Loop();
        return bubble;
    }

    /// <summary>The leaf, large, with the burns that it got.</summary>
    static Node Ending(bool won)
    {
        var leaf = new FR_Leaf(170) { StaysHappy = won };
        var ending = new Node { Active = false, Behaviours = [new OnEnableSetupSkeletonAnim(leaf)] };
        if (won)
        {
            ending.Add(Scenery.Rays(Theme.Sun.WithAlpha(0.5f), 122)).Animate().Spin(10).Loop();
            leaf.Animate().Hop(24, 0.5f).Loop();
        }
        else
            ending.Add(
                new Particles
                {
                    Y = 50,
                    Color = Theme.Ink.WithAlpha(0.25f),
                    Rate = 8,
                    Spread = 40,
                    Diameter = (14, 24),
                    EndScale = 2,
                }
            );
        ending.Add(leaf);
        ending.Animate().PopIn();
        return ending;
    }

    static Node Walls(Rect clearing)
    {
        var walls = new Node { Position = clearing.Center };
        foreach (var side in (Vector2[])[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
        {
            var size = clearing.Size + new Vector2(100);
            var offset = side * (clearing.Size + size) / 2;
            walls.Attach(
                new BoxCollider(size)
                {
                    Offset = offset,
                    Bounciness = 1,
                    Friction = 0,
                }
            );
        }
        return walls;
    }

    static void Tutorial(Demo demo)
    {
        demo.Area.Color = FR_Woods.Grass;
        demo.Add(
            new Drawing(
                (painter, _) => FR_Woods.DrawClearing(painter, Rect.Around(default, Demo.Size - new Vector2(24)))
            )
            {
                Size = Demo.Size,
                Still = true,
            }
        );
        Vector2[] path = [new(-56, -56), new(-60, 52), new(4, 70), new(62, 48), new(52, -52)];
        int[] numbers = [0, 1, 0, 2, 3];
        var drops = numbers.Select((number, i) => number == 0 ? null : Waiting(number, path[i])).ToArray();
        var fire = demo.Add(Fire());
        fire.Y = 6;
        fire.Animate().Drift(new(0, 22), 3).Loop();
        var leaf = demo.Add(new FR_Leaf(52) { Position = path[0] });
        var bubble = demo.Add(Bubble());
        bubble.Position = path[0];
        // The finger stays a little below the leaf, so as not to hide it.
        var grip = new Vector2(14, -30);
        demo.RestsHere()
            .Stroke([.. path.Select(place => place + grip)], 0.7f, Reached, finger => leaf.Position = finger - grip)
            .Right(leaf);

        Node Waiting(int number, Vector2 place)
        {
            var drop = demo.Add(DropOf(number));
            drop.Position = place;
            return drop;
        }

        void Reached(int i)
        {
            if (i == 0)
                bubble.Animate().Wait(0.4f).Hide();
            if (drops[i] is not { } drop)
                return;
            drop.Active = false;
            leaf.React(happy: true);
            Effects.Splash(drop.WorldPosition, Water, 0.7f);
        }
    }
}
