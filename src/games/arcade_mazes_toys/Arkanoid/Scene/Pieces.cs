/*
 * Builds the node trees for the paddle with the rat beneath it, the balls, the missile and the two
 * devices that the paddle can carry. The public methods make a new tree at each call, so they can
 * be handed on as factories, as `ServedBall` is to the paddle's spawner and `Missile` to the
 * launcher. A behaviour that drives a sprite, a body or a trail is given the same instance that
 * goes into its node. Balls and devices share private builders, `Ball` and `Device`, and their
 * callers supply what differs.
 */
namespace Arcanoid;

static class Art
{
    public static readonly Color Chocolate = Color.Hex(0x8A4F35);
    public static readonly Color Night = Color.Hex(0x57429E);
    public static readonly Color Dusk = Color.Hex(0x8767CF);

    public static Picture Load(string name) => Picture.Load($"art/Arkanoid/{name}");
}

/// <summary>The templates of what moves in the field, in world units.</summary>
public static class Pieces
{
    /// <summary>
    /// The served ball flies at this speed. The other two start at 0.7 of it, 6.3, and half as much
    /// again brings that to 9.45.
    /// </summary>
    const float BallSpeed = 9;
    const float PaddleHeight = 0.8f;

    /// <summary>The paddle hangs below its position, so that a ball born half a unit above that is clear of it.</summary>
    const float PaddleDrop = -0.37f;

    /// <summary>
    /// Shared by the three kinds of ball, which therefore differ in colour, speed and `AutoStart`
    /// but not in direction.
    /// </summary>
    static readonly Vector2 Launch = Maths.Direction(72);

    public static Node ServedBall() => Ball(Theme.Red, BallSpeed, autoStart: true);

    /// <summary>Slow, because its power-up speeds it up by half.</summary>
    public static Node ExtraBall() => Ball(Theme.Blue, BallSpeed * 0.7f, autoStart: false);

    public static Node CagedBall() => Ball(Theme.Green, BallSpeed * 0.7f, autoStart: false);

    /// <summary>
    /// Returns the behaviour rather than its node, because `Attach` comes last and hands back what
    /// it attached.
    /// </summary>
    public static PlayerPaddle Paddle()
    {
        // Made before the node, since the node takes the very sprite that this behaviour holds.
        // The sprite starts without a picture and stretches. The three wafers are the looks for
        // its widths.
        var paddle = new PlayerPaddle
        {
            PaddleStartWidth = PlayerPaddle.NormalWidth,
            PaddleSprite = new(null, PaddleHeight) { Stretches = true, Y = PaddleDrop },
            small = Wafer(3, Theme.Orange),
            normal = Wafer(4, Theme.Pink),
            big = Wafer(6, Color.Hex(0x52D672)),
            ParticleCol = place => Effects.Stars(place),
        };
        // Sprite and collider share `PaddleDrop`, so what is seen and what is hit stay in line;
        // change one and the other must follow. A kinematic body is moved by code and is not
        // pushed back by the balls.
        return new Node
        {
            Name = "Paddle",
            Tag = Tags.Player,
            Layer = Tags.Player,
            Y = PlayerPaddle.Y,
            Order = 1,
            Children = [Baker(), paddle.PaddleSprite],
            Behaviours =
            [
                new Body(BodyKind.Kinematic),
                new CapsuleCollider(new(PaddleHeight)) { Offset = new(0, PaddleDrop) },
                new PlayerBallSpawner(ServedBall),
            ],
        }.Attach(paddle);
    }

    /// <summary>A biscuit under icing and sprinkles.</summary>
    public static Picture Wafer(int width, Color icing) =>
        Picture.FromPainter(
            $"Arkanoid-wafer-{width}",
            new(width * 100, 80),
            painter =>
            {
                // Centred on zero: a wafer of width 4 runs from -200 to 200 across and from -40 to
                // 40 up.
                var whole = Rect.Around(Vector2.Zero, new(width * 100, 80));
                // Three layers, painted from the back. Their tops meet at 40 while their bottoms
                // rise from -40 to -28 to -6, which leaves strips of 12 and 22 showing below the
                // icing.
                painter.Box(whole, Theme.Wood.Darker(0.15f), 40);
                painter.Box(new(whole.Left, -28, whole.Width, 68), Color.Hex(0xF6C985), 34);
                painter.Box(new(whole.Left + 2, -6, whole.Width - 4, 46), icing, 30);
                // One drip and one sprinkle for every 50 across. Width 4 gives x from -150 to 150,
                // seven of them.
                for (var (i, x) = (0, whole.Left + 50); x < whole.Right - 40; (i, x) = (i + 1, x + 50))
                {
                    // The centre lies at -5 or 0, close to the icing's lower edge at -6, so the
                    // lower half hangs out as a drip, by turns longer and shorter.
                    painter.Circle(new(x, i % 2 * 5 - 5), 15, icing);
                    // Half of a sprinkle 14 long. Turning 110 degrees from one to the next makes a
                    // fixed pattern look scattered.
                    var half = Maths.Direction(35 + i * 110) * 7;
                    var place = new Vector2(x, 10 + i % 2 * 9);
                    painter.Line(place - half, place + half, i % 2 == 0 ? Color.White : Theme.Sun.Lighter(), 9);
                }
            }
        );

    /// <summary>The rat, afloat in a doughnut, who balances the paddle on his hat. His origin is the paddle's.</summary>
    public static Node Baker()
    {
        var rat = new Character(Mascot.Rat, 200) { Shadow = { Active = false } };
        // Added to the body and not beside the rat, so that the hat goes along with the body's own
        // movements.
        rat.Body.Add(new Image(Art.Load("hat"), 92) { Y = 177 });
        // The parts are measured in large units and scaled down together: the rat's 200 becomes
        // 2.7 in the world.
        var baker = new Node
        {
            Scale = 0.0135f,
            Y = -3.45f,
            Children = [rat, new Image(Art.Load("float"), 230) { Y = 16 }],
        };
        // The sway is on the parent, so rat, hat and doughnut swing as one.
        baker.Animate().Sway(2.5f, 1.9f).Loop();
        return baker;
    }

    /// <param name="inPlay">False for a ball that only shows the game, as in the tutorial, whose spin rests with the looks.</param>
    public static Image BallLook(Color color, bool inPlay = true)
    {
        // Slightly larger than the collider, whose diameter is 2 radii against the 2.35 drawn
        // here.
        var look = new Image(Art.Load("ball").Painted(color), 2.35f * Field.BallRadius);
        var spin = look.Animate().Spin(1.3f).Loop();
        if (inPlay)
            spin.InPlay();
        return look;
    }

    /// <summary>
    /// Reads the brick's place and crumbs from the brick itself, so call it while the brick's node
    /// still stands where it broke.
    /// </summary>
    public static void BreakEffect(Brick brick)
    {
        Effects.Splash(brick.Node.WorldPosition, brick.Crumbs, 0.85f);
        Effects.Ripple(brick.Node.WorldPosition, brick.Crumbs, 0.6f);
    }

    /// <summary>A cone that sends up scoops of ice cream.</summary>
    public static Node Launcher() =>
        Device(new Image(Art.Load("cone"), 1.5f) { Y = 0.6f }, new PowerupMissiles(Missile));

    /// <summary>A shaker of sprinkles.</summary>
    public static Node ParticleGun()
    {
        // One jet in three roles: the device holds it, the drawing paints it, and it runs as a
        // behaviour of that drawing's node. A second instance in any of these places would split
        // them.
        var jet = new ParticleJet();
        var gun = Device(new Image(Art.Load("shaker"), 1.5f) { Y = 0.7f }, new PowerupParticleGun { Jet = jet });
        gun.Add(new Drawing(jet.Draw) { Y = 1.4f, Behaviours = [jet, new BrickDamager { DamageToApply = 5 }] });
        return gun;
    }

    static Node Device(Image look, PaddleDevice device)
    {
        // With a mouse, nothing else says that the button must be held.
        var hand = new Image(Pic.BackhandIndexPointingDown, 1.2f) { Y = 2.2f };
        // Three hops, then the hand pops out, while the device's look stays.
        hand.Animate().Hop(-0.5f, 0.5f).Hop(-0.5f, 0.5f).Hop(-0.5f, 0.5f).PopOut();
        look.Animate().PopIn();
        return new() { Children = [look, hand], Behaviours = [device] };
    }

    /// <summary>
    /// Without gravity or rotation the scoop keeps a straight course, and its damager destroys it
    /// at the first collision.
    /// </summary>
    static Node Missile() =>
        new()
        {
            Layer = Tags.Missile,
            Children = [new Trail(Theme.Pink.WithAlpha(0.4f), 0.6f, 0.12f), new Image(Art.Load("scoop"), 0.9f)],
            Behaviours =
            [
                new Body { GravityScale = 0, FixedRotation = true },
                new CircleCollider(0.35f),
                new BrickDamager { DestroyOnCollision = true },
                new Missile { Speed = 14 },
            ],
        };

    static Node Ball(Color color, float speed, bool autoStart)
    {
        // The body, the damager and both trails are created here and listed again in the node
        // below. The enhanced trail is in the tree from the start but inactive, so it can be
        // switched on without building anything.
        var ball = new Ball
        {
            Speed = speed,
            AutoStart = autoStart,
            VelocityStartX = Launch.X,
            VelocityStartY = Launch.Y,
            Body = new() { GravityScale = 0, FixedRotation = true },
            Damager = new(),
            RegularTrailPFX = new Trail(Color.White.WithAlpha(0.3f), 0.75f, 0.2f),
            EnhancedTrailPFX = new Trail(Theme.Sun.WithAlpha(0.85f), 1.25f, 0.32f) { Active = false },
        };
        // Full bounciness and no friction let the ball leave a surface without losing speed to it.
        return new()
        {
            Tag = Tags.Ball,
            Layer = Tags.Ball,
            Order = 2,
            Children = [ball.RegularTrailPFX, ball.EnhancedTrailPFX, BallLook(color)],
            Behaviours =
            [
                ball.Body,
                new CircleCollider(Field.BallRadius) { Bounciness = 1, Friction = 0 },
                ball,
                ball.Damager,
            ],
        };
    }
}
