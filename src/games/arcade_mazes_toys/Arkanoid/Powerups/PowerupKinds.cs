/*
 * Applies what a collected capsule does and takes it back when it ends. Power-ups with code of
 * their own override PlayerCollectedPowerup to start the effect and, where something must be
 * undone, Die to reverse it; both also call the base class. Those without such code carry just a
 * type or a number for listeners to read. WallBottomBorderEnabler is one of these listeners: it
 * counts safety walls and switches a wall node on and off.
 */
namespace Arcanoid;

public sealed class PowerupPaddleSizer : Powerup
{
    public float NewPaddleSize { get; init; } = 1;

    public override void PlayerCollectedPowerup(Node player)
    {
        // An earlier sizer must end before the new width is set. Die resets the width, so the
        // other order would undo the new one.
        EndRiders<PowerupPaddleSizer>(player);
        base.PlayerCollectedPowerup(player);
        playerPaddle!.UpdatePaddleWidth(NewPaddleSize);
    }

    public override void Die(float delay)
    {
        // Without a paddle there is no width to reset, so null is let through here.
        playerPaddle?.ResetWidth();
        base.Die(delay);
    }
}

public sealed class PowerupBallSpeedModifier : Powerup
{
    public float SpeedMultiplier { get; init; } = 1;

    public override void PlayerCollectedPowerup(Node player)
    {
        EndRiders<PowerupBallSpeedModifier>(player);
        base.PlayerCollectedPowerup(player);
        Ball.CurrentBalls.ForEach(ball => ball.MultiplySpeed(SpeedMultiplier));
    }

    public override void Die(float delay)
    {
        base.Die(delay);
        Ball.CurrentBalls.ForEach(ball => ball.ResetSpeed());
    }
}

public sealed class PowerupExtraBall(Func<Node> ballTemplate) : Powerup
{
    public float BallSpeedMultiplier { get; init; } = 1.5f;
    public int Amount { get; init; } = 2;

    public override void PlayerCollectedPowerup(Node player)
    {
        base.PlayerCollectedPowerup(player);
        for (var i = 0; i < Amount; i++)
        {
            var ball = GamePlayLogic.Place(ballTemplate(), player.WorldPosition + new Vector2(0, 0.5f)).Get<Ball>()!;
            ball.Speed *= BallSpeedMultiplier;
            // The vertical part is at least 0.1, so a new ball sets off upwards and not flat along
            // the paddle.
            var vy = Stage.Random.Range(0.1f, 1);
            ball.Velocity = new(Stage.Random.Range(-0.99f, 0.99f), vy);
        }
    }
}

/// <summary>The balls react to it.</summary>
public sealed class PowerupBallDamageAdd : Powerup
{
    public int Amount { get; init; }
}

/// <summary><see cref="PlayerLifeManager"/> reacts to it.</summary>
public sealed class PowerupExtraLife : Powerup
{
    public int LifeCount { get; init; } = 1;
}

/// <summary><see cref="WallBottomBorderEnabler"/> reacts to it.</summary>
public sealed class PowerupSafetyWall : Powerup;

/// <summary>Puts something on the paddle for as long as it lasts.</summary>
public sealed class PowerupObjectSpawner(Func<Node> objectTemplate) : Powerup
{
    /// <summary>A new one replaces a rider with the same key.</summary>
    public string UniqueKey { get; init; } = "object";
    public Vector2 Offset { get; init; }

    public override void PlayerCollectedPowerup(Node player)
    {
        // Scoops and Sprinkles share the key "device", so one replaces the other, while an object
        // with another key stays.
        EndRiders<PowerupObjectSpawner>(player, rider => rider.UniqueKey == UniqueKey);
        Node.Add(objectTemplate()).Position = Offset;
        base.PlayerCollectedPowerup(player);
    }

    public override void Die(float delay)
    {
        // The object hangs under this node, so it goes at once, before the delay handed to the
        // base.
        Node.DestroyChildren();
        base.Die(delay);
    }
}

/// <summary>Shows the wall over the dead zone while any safety wall lasts.</summary>
public sealed class WallBottomBorderEnabler : GameEventListener, IPowerupHandler
{
    int powerupCount;

    public required Node WallBottom { get; init; }

    public void OnPowerup(Powerup powerup, PlayerPaddle player) => Count(powerup, 1);

    public void OnPowerupEnd(Powerup powerup) => Count(powerup, -1);

    protected override void OnCreate()
    {
        base.OnCreate();
        WallBottom.Active = false;
    }

    void Count(Powerup powerup, int change)
    {
        if (powerup is not PowerupSafetyWall)
            return;
        // With two walls collected the count is 2, and the end of one leaves 1, so the wall stays.
        // The floor of 0 keeps a surplus end from hiding the next wall.
        powerupCount = Math.Max(0, powerupCount + change);
        WallBottom.Active = powerupCount > 0;
    }
}
