/*
 * Defines the capsules that can fall and builds a node for one on demand. A Capsule pairs an icon
 * with a function that creates its power-up; Make calls that function, wraps the icon as good or
 * bad and puts body, trigger and power-up on one node. Capsules holds the fixed set, whose list
 * serves both the random drops and the digits in level drawings.
 */
namespace Arcanoid;

/// <summary>The template of a power-up: a wrapped sweet that shows what is in it.</summary>
public sealed record Capsule(Picture Icon, Func<Powerup> Effect)
{
    public Node Make()
    {
        // A fresh power-up for every call, because it lives on the node built here and keeps its
        // own state. It is made before the picture, which depends on isGood.
        var powerup = Effect();
        powerup.DropSpeed = 4.5f;
        // The trigger's radius of 0.75 is smaller than half the picture's width of 2.6, so the
        // wrapper's ends reach past what can be caught.
        var capsule = new Image(Wrapped(Icon, powerup.isGood), 2.6f)
        {
            Order = 1,
            Behaviours = [new Body(BodyKind.Kinematic), new CircleCollider(0.75f) { IsTrigger = true }, powerup],
        };
        capsule.Animate().Sway(14, 1).Loop();
        return capsule;
    }

    /// <summary>
    /// The name holds the icon but not isGood, so each capsule needs an icon of its own to get a
    /// name of its own.
    /// </summary>
    static Picture Wrapped(Picture icon, bool isGood) =>
        Picture.FromPainter(
            $"Arkanoid-capsule-{icon.Name}",
            new(100, 60),
            painter =>
            {
                painter.Picture(Art.Load(isGood ? "wrapper" : "prickles"), Vector2.Zero, 100);
                painter.Picture(icon, Vector2.Zero, 35);
            }
        );
}

/// <summary>
/// Static fields are set in the order they stand, so the list must stay below the capsules it
/// names, or it would hold nulls. Its order is part of the level format: '0' gives Sprinkles and
/// '9' gives Scoops, and moving an entry changes existing drawings.
/// </summary>
public static class Capsules
{
    public static readonly Capsule Wide = new(
        Art.Load("wide"),
        () => new PowerupPaddleSizer { NewPaddleSize = 6, Duration = 15 }
    );

    public static readonly Capsule Narrow = new(
        Art.Load("narrow"),
        () =>
            new PowerupPaddleSizer
            {
                NewPaddleSize = 3,
                Duration = 8,
                isGood = false,
            }
    );

    public static readonly Capsule Fast = new(
        Pic.Rabbit,
        () =>
            new PowerupBallSpeedModifier
            {
                SpeedMultiplier = 1.3f,
                Duration = 8,
                isGood = false,
            }
    );

    public static readonly Capsule Slow = new(
        Pic.Snail,
        () => new PowerupBallSpeedModifier { SpeedMultiplier = 0.7f, Duration = 10 }
    );

    public static readonly Capsule MoreBalls = new(Art.Load("balls"), () => new PowerupExtraBall(Pieces.ExtraBall));

    public static readonly Capsule Strong = new(
        Pic.HighVoltage,
        () => new PowerupBallDamageAdd { Amount = 2, Duration = 15 }
    );

    public static readonly Capsule Life = new(Pic.RedHeart, () => new PowerupExtraLife());

    public static readonly Capsule SafetyWall = new(Pic.RingBuoy, () => new PowerupSafetyWall { Duration = 20 });

    /// <summary>
    /// Shares its key with Sprinkles, so collecting either ends the other and the paddle carries
    /// one device at a time.
    /// </summary>
    public static readonly Capsule Scoops = new(
        Pic.SoftIceCream,
        () => new PowerupObjectSpawner(Pieces.Launcher) { UniqueKey = "device", Duration = 9 }
    );

    /// <summary>It outlasts its gun, so that the last sprinkles arrive.</summary>
    public static readonly Capsule Sprinkles = new(
        Art.Load("shaker"),
        () => new PowerupObjectSpawner(Pieces.ParticleGun) { UniqueKey = "device", Duration = 6.5f }
    );

    /// <summary>In the order of the digits that stand for them in a level.</summary>
    public static readonly IReadOnlyList<Capsule> All =
    [
        Sprinkles,
        Wide,
        Narrow,
        Fast,
        Slow,
        MoreBalls,
        Strong,
        Life,
        SafetyWall,
        Scoops,
    ];
}
