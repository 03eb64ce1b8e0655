/*
 * Puts the whole game together: Build makes the paddle, the lives and the game logic, wraps them
 * in a GameShell and adds scenery, walls, panels and the power-up manager to it. The same paddle
 * object goes to the game logic, the spawn point and the constraints manager, so it is made first.
 * SetLayers decides which tags may touch, and Solid gives each wall a layer named like its tag, so
 * the two must agree. Tutorial plays on its own small stage with pictures of the pieces, apart
 * from the game's objects.
 */
using Playroom.Games;

namespace Arcanoid;

/// <summary>A sweet factory: sweets behind the window of a machine, over a river of chocolate.</summary>
[SceneName("Arkanoid")]
sealed class ArkanoidScene : IScene
{
    /// <summary>Far more than anything moves in a step, so that nothing can be squeezed through.</summary>
    const float WallDepth = 6;

    /// <summary>Hearts and badges are measured in twentieths of a world unit.</summary>
    const float PanelScale = 0.05f;

    public Node Build()
    {
        Playfield.Frame(Factory.Machine);
        // The layers named here are the ones that Solid, the bricks and the cages put on their
        // nodes; a new kind of solid needs a pair here before a ball can hit it.
        SetLayers(Stage.Current.Physics);

        var paddle = Pieces.Paddle();
        var lives = new PlayerLifeManager { ExtraLives = 2, heartContainer = Hearts() };
        var game = new GamePlayLogic
        {
            bounceClip = Synth.Effect("Gumball", 0.7f, SoundLayer.Tone(340, 620, 0.08f)),
            brickClipl = Synth.Effect(
                "Crunch",
                SoundLayer.Note(Instrument.Xylophone, "A5", 0.2f),
                SoundLayer.Note(Instrument.MusicBox, "E6", 0.3f) with
                {
                    At = 0.05f,
                    Gain = 0.5f,
                },
                SoundLayer.Noise(3200, 1100, 0.08f) with
                {
                    Gain = 0.4f,
                }
            ),
            PlayersPaddle = paddle,
            PlayerLife = lives,
            PlayfieldOvelay = Factory.Blind(),
            arkanoidGameSpwanPoint = new() { Children = [paddle.Node] },
            HitBrick = Pieces.BreakEffect,
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "Arkanoid",
                Demo = Tutorial,
                WinPictures = [Pic.Candy, Pic.Lollipop, Pic.Doughnut, Pic.Cupcake],
                Voices = FeedbackAudios.CelebType.Rata,
                FadeColor = Theme.Pink,
            }
        );
        shell.Attach(new GameEventListeners());
        shell.Attach(new GameFieldConstraintsManager { Markers = Field.Inside.Grown(0.5f), Player = paddle });

        shell.Back.Add(Factory.Backdrop());
        shell.Back.Add(Factory.Works());
        shell.World.Add(Walls());
        shell.World.Add(SafetyWall());
        shell.World.Add(game.arkanoidGameSpwanPoint);
        shell.World.Add(game.PlayfieldOvelay);
        // Add hands back the node it added, so the life manager sits on the very row of hearts it
        // was given as its container.
        shell.World.Add(lives.heartContainer).Attach(lives);
        shell.World.Add(Badges());
        // On a node of its own, because it takes that node off the bus when the level ends.
        shell.World.Add(new Node { Behaviours = [new PowerupManager([.. Capsules.All.Select(Template)])] });
        return shell;

        // Passes Make on without calling it, so a capsule is built when a rule comes due and not
        // while the scene is built.
        static Func<Node> Template(Capsule capsule) => capsule.Make;
    }

    static void SetLayers(Physics physics)
    {
        Only(Tags.Ball, Tags.Player, Tags.Brick, Tags.Wall, Tags.DeadZone, Tags.BallContainer);
        Only(Tags.Powerup, Tags.Player, Tags.DeadZone);
        Only(Tags.Missile, Tags.Brick, Tags.Wall);

        // Isolation comes first, because afterwards it would cut the pairs just made. Ball,
        // Powerup and Missile are missing from one another's lists, so a later call does not cut
        // what an earlier one joined.
        void Only(string layer, params string[] others)
        {
            physics.IsolateLayer(layer);
            foreach (var other in others)
                physics.SetLayersCollide(layer, other, true);
        }
    }

    static Node Walls()
    {
        // The outer rectangle lies WallDepth beyond the field on every side, so the four solids
        // fill the band between the two and their inner faces lie on the field's edges. They
        // overlap at the corners, which leaves no gap there.
        var (inside, outside) = (Field.Inside, Field.Inside.Grown(WallDepth));
        var deadZone = Solid(Tags.DeadZone, new(outside.Min, new(outside.Width, WallDepth)));
        deadZone.Attach(new DeadZoneManager { deadSound = Sfx.Splash, Splash = Art.Chocolate });
        return new()
        {
            Children =
            [
                Solid(Tags.Wall, new(outside.Min, new(WallDepth, outside.Height))),
                Solid(Tags.Wall, new(inside.Right, outside.Bottom, WallDepth, outside.Height)),
                Solid(Tags.Wall, new(outside.Left, inside.Top, outside.Width, WallDepth)),
                deadZone,
            ],
        };
    }

    /// <summary>
    /// A collider is measured from its node's centre, hence the position at the middle of the
    /// rectangle.
    /// </summary>
    static Node Solid(string tag, Rect rect) =>
        new()
        {
            Tag = tag,
            Layer = tag,
            Position = rect.Center,
            Behaviours = [new BoxCollider(rect.Size)],
        };

    /// <summary>A row of marshmallows afloat on the chocolate.</summary>
    static Node SafetyWall()
    {
        const int count = 12;
        // As a Wall it turns balls back, while capsules have no pair with that layer and still
        // sink past it to the dead zone.
        var wall = Solid(Tags.Wall, new(Field.Inside.Left, Field.River - 0.2f, Field.Inside.Width, 0.8f));
        var width = Field.Inside.Width / count;
        foreach (var i in Enumerable.Range(0, count))
        {
            var marshmallow = wall.Add(new Image(LevelTemplate.Jelly(i % 2 == 0 ? 'w' : 'p'), width));
            // This is a place within the wall node, so counting from the field's left edge is
            // right just as long as the field is centred on x = 0. The half puts the first sweet
            // half a width in from the edge.
            marshmallow.X = Field.Inside.Left + (i + 0.5f) * width;
            // The start values climb from 0 to 5/6 and then begin again, so the row bobs as two
            // waves of six.
            marshmallow.Animate().Bob(0.06f, 1.4f).Loop(i % 6 / 6f);
        }
        // The listener sits on the parent, because it switches the wall node off and must itself
        // go on hearing events.
        return new() { Children = [wall], Behaviours = [new WallBottomBorderEnabler { WallBottom = wall }] };
    }

    static Node Hearts()
    {
        var hearts = Row(Factory.Header.At(0.05f, 0.52f), Anchors.Left);
        // The loops start from 0.9 down to 0.5, a tenth apart, so the beat runs along the row.
        for (var i = 0; i < 5; i++)
            hearts.Add(new Image(Pic.RedHeart, 24)).Animate().Pulse(0.12f, 1.5f).Loop(1 - 0.1f * (i + 1));
        return hearts;
    }

    static Node Badges()
    {
        var row = Row(Factory.Header.At(0.96f, 0.52f), Anchors.Right);
        row.Attach(
            new PowerupTextManager(Badge)
            {
                powerUpSpawnPoint = row,
                boostImage = [Capsules.Wide.Icon, Capsules.Narrow.Icon, Capsules.Fast.Icon, Capsules.Slow.Icon],
            }
        );
        return row;
    }

    /// <summary>
    /// Children are sized in panel units: a heart of 24 comes out at 24 * 0.05 = 1.2 world units,
    /// within the header's height of 2.
    /// </summary>
    static Node Row(Vector2 end, Vector2 alignment) =>
        new()
        {
            Position = end,
            Scale = PanelScale,
            Behaviours = [new ListLayout { Spacing = 2, Alignment = alignment }],
        };

    static Node Badge()
    {
        // The same three parts are fields of the timer and children of the badge, so what the
        // timer changes is what is seen. Badge is handed over as a function, which gives every
        // badge its own parts.
        var timer = new PowerUpTimer
        {
            filledTime = new(Theme.Orange, 28) { RingWidth = 3.5f, X = -7 },
            boostType = new(null, 18) { X = -7 },
            time = new("", 12, Theme.Ink) { X = 14 },
        };
        var badge = new Node
        {
            Size = new(42, 28),
            Children = [timer.filledTime, timer.boostType, timer.time],
            Behaviours = [timer],
        };
        badge.Animate().PopIn();
        return badge;
    }

    static void Tutorial(Demo demo)
    {
        const float unit = 19;
        const float paddleY = -48;
        (demo.Area.Color, demo.Area.BottomColor) = (Art.Night, Art.Dusk);
        demo.Add(new Box(Art.Chocolate) { Size = new(Demo.Size.X, 22), Y = -108 });
        // Where the hand holds the paddle, measured from the paddle's centre. Added to each
        // landing place it keeps the hand on the same spot: at 62 the hand goes to (86, -56).
        var grip = new Vector2(24, -8);
        // The sweets stand at x = -56, 0 and 56. ToArray runs the lazy chain once; without it the
        // pictures would be added when read, and again on each reading.
        var sweets = "ryg"
            .Select((flavour, i) => new Image(LevelTemplate.Jelly(flavour), 52) { Position = new(56 * (i - 1), 82) })
            .Select(demo.Add)
            .ToArray();
        var wafer = new Image(Pieces.Wafer(4, Theme.Pink), 4) { Y = -0.37f };
        var paddle = demo.Add(
            new Node
            {
                Scale = unit,
                Y = paddleY,
                Children = [Pieces.Baker(), wafer],
            }
        );
        var ball = demo.Add(
            new Node
            {
                Scale = unit * 1.2f,
                Y = paddleY + 10,
                Children = [Pieces.BallLook(Theme.Red, inPlay: false)],
            }
        );

        demo.RestsHere().MoveTo(grip + new Vector2(0, paddleY)).Press();
        // Each pair is the sweet to hit and the x where the ball comes down, so the sweets go from
        // right to left.
        foreach (var (target, landing) in (ReadOnlySpan<(int, float)>)[(2, 62), (1, -62), (0, -20)])
        {
            var sweet = sweets[target];
            demo.Timeline.On(ball).MoveTo(sweet.Position - new Vector2(0, 32), 0.6f, Ease.Linear);
            demo.Do(() => Effects.Stars(sweet.WorldPosition, 0.6f)).Do(() => sweet.Animate().PopOut(0.12f));
            demo.Timeline.On(ball).MoveTo(new(landing, paddleY + 10), 0.9f, Ease.Linear);
            // Paddle and hand start together with the falling ball but need 0.7 against its 0.9,
            // so the paddle is in place before the ball lands.
            demo.Timeline.And.On(paddle).MoveTo(new(landing, paddleY), 0.7f);
            demo.Timeline.And.On(demo.Hand).MoveTo(grip + new Vector2(landing, paddleY), 0.7f);
            demo.Do(() => wafer.Animate().Squash());
        }
        demo.Do(() => paddle.All<Character>().First().Cheer()).Release().Right(wafer);
    }
}
