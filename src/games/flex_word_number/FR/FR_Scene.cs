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

    static readonly Color Sand = Color.Hex(0xFCEBC4);
    static readonly Color Grass = Color.Hex(0x74C96B);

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
        var area = new Node
        {
            Size = new(width / zoom, 2 * (Reach / zoom + 15)),
            Scale = zoom,
            Children = [objects, player.Node, bubble],
        };
        var game = new FR_GameManager
        {
            player = player,
            campoFuerza = bubble,
            nodoObjetos = objects,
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
            Onlooker = new(Mascot.Rat, stage.Screen.ByShape(48, 72))
            {
                Position = new(stage.Screen.ByShape(-72, -126), Top + 1),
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
        shell.Back.Add(Woods(clearing));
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
            Children = [sparks, Fire()],
            Behaviours = [body, new CircleCollider(10) { Bounciness = 1, Friction = 0 }],
        }.Attach(new FR_maloSol { body = body, hit = sparks });
    }

    static Image Fire()
    {
        var fire = new Image(Picture.Load("art/FR/flame"), 36) { Pivot = new(0.5f, 0.38f) };
        fire.Animate().Sway(7, 0.7f).And.Pulse(0.1f, 0.7f).Loop(fire.Stage.Whimsy.NextSingle());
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

    static Backdrop Woods(Rect clearing) =>
        new(Color.Hex(0x9FDDF5), Color.White)
        {
            Children =
            [
                Scenery.Hills(Grass.Darker(0.12f), 262, 10, 300),
                Scenery.Layer(DrawTrees),
                Scenery.Hills(Grass, 232, 4, 220, 0.3f),
                new Node
                {
                    Y = -800,
                    Size = new(2400, 2020),
                    Clips = true,
                    Children = [Scenery.Strewn([Pic.Herb, Pic.Mushroom, Pic.Blossom, Pic.Shamrock], 28, 76)],
                },
                Scenery.Prop(Pic.Tent, new(clearing.Right * 0.6f, Top + 4), clearing.Width * 0.16f),
                Scenery.Prop(Pic.DeciduousTree, new(clearing.Left - 110, -40), 170),
                Scenery.Prop(Pic.EvergreenTree, new(clearing.Right + 110, -120), 180),
                Scenery.Layer((painter, _) => DrawClearing(painter, clearing)),
                Scenery.Prop(Pic.Herb, new(clearing.Left + 4, Bottom - 20), 50),
                Scenery.Prop(Pic.Mushroom, new(clearing.Right - 6, Bottom - 20), 40),
                Scenery.Prop(Pic.Snail, new(clearing.Left + 50, -288), 38),
                Scenery.Prop(Pic.Wood, new(clearing.Right - 50, -292), 46),
            ],
        };

    static void DrawTrees(Painter painter, Rect area)
    {
        for (var i = (int)(area.Left / 46) - 1; i * 46 < area.Right + 46; i++)
            painter.Picture(i % 3 == 0 ? Pic.DeciduousTree : Pic.EvergreenTree, new(i * 46, 258 + (i & 1) * 8), 66);
    }

    static void DrawClearing(Painter painter, Rect clearing)
    {
        var chance = new RandomSource(3);
        painter.Box(clearing.Grown(4), Sand.Darker(0.1f), 16);
        painter.Box(clearing.Grown(-7), Sand, 26);
        // Sunlight through the trees, and the tracks of whoever came by.
        foreach (var spot in (Vector2[])[new(0.3f, 0.76f), new(0.72f, 0.52f), new(0.34f, 0.22f)])
            painter.Glow(clearing.At(spot.X, spot.Y), clearing.Width * 0.28f, Color.White.WithAlpha(0.55f));
        for (var step = 0.1f; step < 0.95f; step += 0.1f)
        {
            var paws = Rect.Around(clearing.At(0.5f + 0.3f * float.SinPi(2 * step), step), new(26));
            painter.Picture(Pic.PawPrints, paws, Sand.Darker(0.07f), Tinting.Silhouette);
        }
        for (var i = 0; i < clearing.Width / 9; i++)
        {
            var place = clearing.Grown(-24).At(chance.NextSingle(), chance.NextSingle());
            if (i % 3 == 0)
                painter.Arc(Rect.Around(place, new(34, 12)), 30, 120, Sand.Darker(0.07f), 2.5f);
            else
                painter.Oval(Rect.Around(place, new Vector2(6, 4) * chance.Range(0.6f, 1.4f)), Sand.Darker(0.09f));
        }
        var rim = clearing.Grown(5);
        Vector2[] corners = [rim.At(0, 1), rim.Max, rim.At(1, 0), rim.Min];
        foreach (var (i, from) in corners.Index())
        {
            var to = corners[(i + 1) % corners.Length];
            var count = (int)(Vector2.Distance(from, to) / 21);
            for (var n = 0; n < count; n++)
            {
                var stone = Rect.Around(
                    Vector2.Lerp(from, to, (float)n / count),
                    new(chance.Range(19f, 25), chance.Range(16f, 21))
                );
                var grey = Color.Hex(0xC3C2D9).Darker(chance.Range(0, 0.16f));
                painter.Box(stone.Moved(0, -3), grey.Darker(), 9);
                painter.Box(stone, grey, 9);
                painter.Oval(Rect.Around(stone.At(0.38f, 0.7f), new(8, 4)), grey.Lighter(0.5f));
            }
        }
    }

    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Grass;
        demo.Add(new Drawing((painter, _) => DrawClearing(painter, Rect.Around(default, Demo.Size - new Vector2(24)))));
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
        demo.Stroke([.. path.Select(place => place + grip)], 0.7f, Reached, finger => leaf.Position = finger - grip)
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
