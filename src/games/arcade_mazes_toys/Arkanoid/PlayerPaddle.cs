/*
 * Moves the paddle and spawns balls above it. The paddle takes its limits from SetConstraints and
 * its width from UpdatePaddleWidth, and each update combines both with the pointer's position.
 * Pause broadcasts only stop the following, so the paddle stays where it is. PlayerBallSpawner
 * sits on the same node and measures its offset from there.
 */
namespace Arcanoid;

/// <summary>Follows the pointer along the bottom of the field.</summary>
public sealed class PlayerPaddle : GameEventListener, IContactHandler, IPausedEventHandler, IPowerupHandler
{
    public const float Y = -10;
    public const float NormalWidth = 4;

    bool paused;

    public float PaddleStartWidth { get; init; } = 3;

    /// <summary>The limits of the drawn width; the collider knows none.</summary>
    public float MinSize { get; init; } = 2;
    public float MaxSize { get; init; } = 6;
    /// <summary>
    /// The limits are for the paddle's edges, not its middle. SetConstraints has to supply the real
    /// ones before the paddle can range over the field.
    /// </summary>
    public float MinConstraint { get; private set; } = 11;
    public float MaxConstraint { get; private set; } = 11;
    public required Image PaddleSprite { get; init; }
    public required Picture big { get; init; }
    public required Picture small { get; init; }
    public required Picture normal { get; init; }

    /// <summary>Plays the effect of a catch at a place.</summary>
    public required Action<Vector2> ParticleCol { get; init; }

    public float PaddleWidth { get; private set; }

    public void UpdatePaddleWidth(float newWidth)
    {
        PaddleWidth = newWidth;
        var collider = Node.Get<CapsuleCollider>()!;
        collider.Size = collider.Size with { X = newWidth };
        // Only the drawing is clamped: at width 7 the collider spans 7 and the image 6. The
        // picture goes by the unclamped width, so the starting width of 3 shows the small one.
        PaddleSprite.Size = PaddleSprite.Size with { X = Math.Clamp(newWidth, MinSize, MaxSize) };
        PaddleSprite.Picture = newWidth switch
        {
            > NormalWidth => big,
            < NormalWidth => small,
            _ => normal,
        };
        Wobble();
    }

    public void ResetWidth() => UpdatePaddleWidth(PaddleStartWidth);

    public void SetConstraints(float minVal, float maxVal) => (MinConstraint, MaxConstraint) = (minVal, maxVal);

    public void OnCollisionEnter(Contact contact) => Wobble();

    public void GamePaused() => paused = true;

    public void GameResumed() => paused = false;

    public void OnPowerup(Powerup powerup, PlayerPaddle player) => ParticleCol(Node.WorldPosition);

    protected override void OnCreate()
    {
        base.OnCreate();
        ResetWidth();
    }

    /// <summary>It follows the pointer alone.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (paused)
            return;
        var x = Stage.Input.Pointer.Position.X;
        // Half the width is kept from each limit: between -6.5 and 6.5, a paddle of width 3 has
        // its middle between -5 and 5.
        var (lowest, highest) = (MinConstraint + PaddleWidth / 2, MaxConstraint - PaddleWidth / 2);
        // The limits are tested one by one, because Math.Clamp throws when the lower exceeds the
        // upper, as it would with a paddle wider than its range.
        Node.Position = new(x < lowest ? lowest : MathF.Min(x, highest), Y);
    }

    void Wobble() => PaddleSprite.Animate("wobble").Squash(0.14f).And.Hop(-0.2f, 0.2f);
}

/// <summary>On the paddle's node.</summary>
public sealed class PlayerBallSpawner(Func<Node> ballTemplate) : Behaviour
{
    public Vector2 BallSpawnOffset { get; init; } = new(0, 1);
    /// <summary>
    /// The latest ball only; earlier ones may still be in play.
    /// </summary>
    public Ball? SpawnedBall { get; private set; }

    /// <summary>The ball is at rest until it starts, and launches itself.</summary>
    public void SpawnBall() =>
        SpawnedBall = GamePlayLogic.Place(ballTemplate(), Node.ToWorld(BallSpawnOffset)).Get<Ball>();
}
