namespace Arcanoid;

/// <summary>Physics bounces the ball; this steers it off the paddle, and keeps it from settling into a straight line.</summary>
public sealed class Ball : Behaviour, IContactHandler, IPausedEventHandler, IPowerupHandler
{
    /// <summary>The least speed along each axis that the nudge works toward.</summary>
    public const float VELOCITY_BOUNDARY = 3;

    sealed class InPlay : List<Ball>;

    readonly List<PowerupBallDamageAdd> boosts = [];
    float startSpeed;
    float StartDamage;
    bool contained;
    bool paused;
    Vector2 pauseVelocity;
    int stepsLived;

    public static List<Ball> CurrentBalls => Stage.Current.Shared<InPlay>();

    public float Speed { get; set; } = 5;
    public float VelocityStartX { get; init; }
    public float VelocityStartY { get; init; }
    public bool AutoStart { get; init; }

    /// <summary>A ball for show, which has nothing to do with the bus.</summary>
    public bool DemoMode { get; init; }
    public Node? RegularTrailPFX { get; init; }
    public Node? EnhancedTrailPFX { get; init; }
    public required Body Body { get; init; }
    public required BrickDamager Damager { get; init; }

    /// <summary>The nudge is on: from any contact until the next one with the paddle.</summary>
    public bool VelocityCheck { get; private set; }

    /// <summary>Reads the real velocity. What is written is a direction, and is multiplied by <see cref="Speed"/>.</summary>
    public Vector2 Velocity
    {
        get => Body.Velocity;
        set => Body.Velocity = value * Speed;
    }

    /// <summary>In a cage: it does not count as a ball in play, and cannot break out by itself.</summary>
    public bool Contained
    {
        get => contained;
        set => (contained, Damager.CanDamageContainer) = (value, !value);
    }

    public static int GetNonContainedBallCount() => CurrentBalls.Count(ball => !ball.Contained);

    public bool IsContained() => !Damager.CanDamageContainer;

    public void BeginWithStartVelocity() => Velocity = new(VelocityStartX, VelocityStartY);

    public void MultiplySpeed(float multiplier) => SetSpeed(Speed * multiplier);

    public void ResetSpeed() => SetSpeed(startSpeed);

    public void Die()
    {
        CurrentBalls.Remove(this);
        if (!DemoMode)
            GameEventListeners.ExecHandlers<IBallDestroyedEventHandler>(each => each.OnBallDestroyed(this));
        Node.Destroy();
    }

    public void OnCollisionEnter(Contact contact)
    {
        VelocityCheck = true;
        switch (contact.OtherNode.Tag)
        {
            case Tags.Player:
                BounceOff(contact.OtherNode.Get<PlayerPaddle>()!);
                break;
            case Tags.Brick when !contained:
                PlayBounce();
                break;
            case Tags.Brick or Tags.BallContainer:
                break;
            case Tags.DeadZone:
                FeedbackAudios.Instance.PlayNegativeFeedback();
                Die();
                break;
            default:
                Contained = false;
                PlayBounce();
                break;
        }
    }

    public void GamePaused()
    {
        (paused, pauseVelocity) = (true, Velocity.Normalized());
        Body.Sleep();
    }

    public void GameResumed()
    {
        paused = false;
        Body.WakeUp();
        Velocity = pauseVelocity;
    }

    public void OnPowerup(Powerup powerup, PlayerPaddle player)
    {
        if (powerup is not PowerupBallDamageAdd boost)
            return;
        boosts.Add(boost);
        Damager.IncDamage(boost.Amount);
        ShowTrail(enhanced: true);
    }

    public void OnPowerupEnd(Powerup powerup)
    {
        // A ball that came after the catch has nothing to give back; it would be left unable to break anything.
        if (powerup is PowerupBallDamageAdd boost && boosts.Remove(boost))
            ShowTrail(enhanced: Damager.IncDamage(-boost.Amount) != StartDamage);
    }

    protected override void OnStart()
    {
        CurrentBalls.Add(this);
        if (AutoStart)
            BeginWithStartVelocity();
        if (!DemoMode)
            GameEventListeners.AddListener(Node);
        (startSpeed, StartDamage) = (Speed, Damager.DamageToApply);
    }

    protected override void OnFixedUpdate()
    {
        if (++stepsLived == 2)
            Contained = Node.Get<Collider>()!.IsTouchingLayer(Tags.BallContainer);
        if (VelocityCheck && !paused)
            Body.Velocity += Nudge(Velocity) * DeltaTime;
    }

    protected override void OnDestroy()
    {
        CurrentBalls.Remove(this);
        GameEventListeners.RemoveListener(Node);
    }

    static Vector2 Nudge(Vector2 velocity) =>
        MathF.Abs(velocity.Y) < VELOCITY_BOUNDARY ? new(0, velocity.Y >= 0 ? 1 : -1)
        : MathF.Abs(velocity.X) < VELOCITY_BOUNDARY ? new(velocity.X >= 0 ? 1 : -1, 0)
        : Vector2.Zero;

    void BounceOff(PlayerPaddle paddle)
    {
        PlayBounce();
        Damager.CanDamageContainer = true;
        VelocityCheck = false;
        var offset = Node.WorldPosition - paddle.Node.WorldPosition;
        if (offset.Y >= 0 && !paused)
            Velocity = new Vector2(offset.X / paddle.PaddleWidth, 1).Normalized();
    }

    void PlayBounce()
    {
        Sounds.Play(GamePlayLogic.Instance!.bounceClip);
        Node.Animate("bump").Squash(0.25f, 0.25f);
    }

    void SetSpeed(float speed)
    {
        Speed = speed;
        Velocity = Velocity.Normalized();
    }

    void ShowTrail(bool enhanced)
    {
        if (RegularTrailPFX != null && EnhancedTrailPFX != null)
            (RegularTrailPFX.Active, EnhancedTrailPFX.Active) = (!enhanced, enhanced);
    }
}

/// <summary>The inside of a cage. A ball that leaves it is free.</summary>
public sealed class BallContainedTriggerZone : Behaviour, IContactHandler
{
    public void OnTriggerExit(Contact contact)
    {
        if (contact.OtherNode.Tag == Tags.Ball && contact.OtherNode.Get<Ball>() is { Contained: true } ball)
            ball.Contained = false;
    }
}
