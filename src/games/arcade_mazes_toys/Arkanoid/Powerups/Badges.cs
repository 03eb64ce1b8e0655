namespace Arcanoid;

/// <summary>Shows a badge that counts down for each change of the paddle's size or the balls' speed.</summary>
public sealed class PowerupTextManager(Func<Node> badgeTemplate) : GameEventListener, IPowerupHandler
{
    public required Node powerUpSpawnPoint { get; init; }

    /// <summary>Big paddle, small paddle, fast ball, slow ball.</summary>
    public required IReadOnlyList<Picture> boostImage { get; init; }

    public void OnPowerup(Powerup powerup, PlayerPaddle player)
    {
        var icon = powerup switch
        {
            PowerupPaddleSizer sizer => boostImage[sizer.NewPaddleSize > 5 ? 0 : 1],
            PowerupBallSpeedModifier modifier => boostImage[modifier.SpeedMultiplier > 1 ? 2 : 3],
            _ => null,
        };
        if (icon != null)
            powerUpSpawnPoint.Add(badgeTemplate()).Get<PowerUpTimer>()!.PowerUpInitializer(icon, powerup.Duration);
    }
}

/// <summary>A badge. It runs on the game's clock, whatever becomes of its power-up.</summary>
public sealed class PowerUpTimer : Behaviour
{
    float duration;
    float startTime;

    public required Image boostType { get; init; }
    public required Label time { get; init; }
    public required Disc filledTime { get; init; }

    public void PowerUpInitializer(Picture boostTypeIn, float durationIn) =>
        (startTime, boostType.Picture, duration) = (Now, boostTypeIn, durationIn);

    protected override void OnUpdate()
    {
        var remaining = duration - (Now - startTime);
        time.Text = ((int)remaining).ToString();
        filledTime.Fill = remaining / duration;
        if (remaining < 0)
            Node.Destroy();
    }
}
