/*
 * Lets the paddle shoot at bricks. PaddleDevice supplies the pause flag and the firing test that
 * both launchers ask on each update. PowerupMissiles places separate missiles in the field, while
 * PowerupParticleGun merely switches a ParticleJet on and off, and the jet moves its sprinkles and
 * reports their hits itself. The gun retires after its lifetime, but its node stays until the last
 * sprinkle is gone.
 */
namespace Arcanoid;

/// <summary>Something on the paddle that works while the pointer's button or the space bar is held.</summary>
public abstract class PaddleDevice : GameEventListener, IPausedEventHandler
{
    protected bool isPaused { get; private set; }

    /// <summary>A press on a button or on the help is not meant for the paddle.</summary>
    protected bool IsFiring =>
        Stage.Input.Axis("Fire1") != 0
        && !GamePlayLogic.Instance!.IsTutorialOpen
        && Stage.Input.Pointer is not { IsDown: true, PressTarget: not null };

    public virtual void GamePaused() => isPaused = true;

    public virtual void GameResumed() => isPaused = false;
}

public sealed class PowerupMissiles(Func<Node> missileTemplate) : PaddleDevice
{
    float CurrentFireTime;

    public float FireDelay { get; init; } = 0.5f;

    protected override void OnUpdate()
    {
        // The order matters: a pause freezes the countdown, while an idle launcher goes on
        // counting. So after 0.5 s without a shot the next press fires at once, and holding the
        // button gives about two shots a second.
        if (isPaused || (CurrentFireTime -= DeltaTime) >= 0 || !IsFiring)
            return;
        CurrentFireTime = FireDelay;
        GamePlayLogic.Place(missileTemplate(), Node.WorldPosition + Vector2.UnitY);
        Sounds.Play(Sfx.Pop);
        Node.Animate("recoil").Squash();
    }
}

public sealed class Missile : GameEventListener, IPausedEventHandler
{
    Vector2 pausedVelocity;

    public float Speed { get; init; } = 10;

    Body Body => Node.Get<Body>()!;

    /// <summary>
    /// Keeps the velocity for the resume. Pause and resume are expected to alternate, as each pause
    /// overwrites what was kept.
    /// </summary>
    public void GamePaused() => (pausedVelocity, Body.Velocity) = (Body.Velocity, Vector2.Zero);

    public void GameResumed() => Body.Velocity = pausedVelocity;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Nothing drives the missile later; its body carries this velocity on.
        Body.Velocity = new(0, Speed);
    }
}

public sealed class PowerupParticleGun : PaddleDevice
{
    /// <summary>
    /// Turns false when the lifetime is over and stays so, which keeps OnUpdate from switching the
    /// jet on again.
    /// </summary>
    bool canFire = true;

    public float LifeTime { get; init; } = 5;
    public required ParticleJet Jet { get; init; }

    public override void GamePaused()
    {
        base.GamePaused();
        // Disabling the jet, and not just its emission, also halts the sprinkles in flight.
        Jet.Enabled = false;
    }

    public override void GameResumed()
    {
        base.GameResumed();
        Jet.Enabled = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StartRoutine(Live());
    }

    protected override void OnUpdate()
    {
        if (!isPaused)
            Jet.IsEmitting = canFire && IsFiring;
    }

    IEnumerable<Wait> Live()
    {
        yield return Wait.Seconds(LifeTime);
        Jet.IsEmitting = canFire = false;
        // Sprinkles in flight are moved by the jet and do their damage through its node, so the
        // node must outlast them.
        yield return Wait.Until(() => !Jet.IsAlive);
        GameEventListeners.RemoveListener(Node);
        After(0.1f, Node.Destroy);
    }
}

/// <summary>Sprinkles that fly straight until they meet a brick. They are part of play, so they move in fixed steps.</summary>
public sealed class ParticleJet : Behaviour
{
    const float Speed = 16;
    const float Radius = 0.12f;

    /// <summary>
    /// Positions are in the world, so sprinkles keep their course when the paddle moves on; Draw
    /// converts them for the node.
    /// </summary>
    readonly List<(Vector2 Position, Vector2 Heading, Color Color)> particles = [];

    public bool IsEmitting { get; set; }
    public bool IsAlive => particles.Count > 0;

    public void Draw(Painter painter, Rect area)
    {
        foreach (var (position, heading, color) in particles)
            painter.Line(Node.ToLocal(position - heading * 0.25f), Node.ToLocal(position), color, 2 * Radius);
    }

    protected override void OnFixedUpdate()
    {
        // One sprinkle for each fixed step, headed within 8 degrees of straight up.
        if (IsEmitting)
            particles.Add(
                (Node.WorldPosition, Maths.Direction(Stage.Random.Range(82f, 98)), Stage.Whimsy.Pick(Theme.Rainbow))
            );
        // A hit may end the level, and this jet with it.
        for (var i = particles.Count - 1; i >= 0 && IsRunning; i--)
        {
            // The tuple is a copy, so the moved one has to be written back into the list.
            var particle = particles[i];
            particle.Position += particle.Heading * Speed * DeltaTime;
            particles[i] = particle;
            var brick = Stage.Physics.OverlapCircle(particle.Position, Radius, Tags.Brick);
            // Removal comes before the damage, so the list is in order if the hit ends the level.
            // Going backwards, it shifts only entries already handled.
            if (brick != null || !Field.Inside.Contains(particle.Position))
                particles.RemoveAt(i);
            if (brick != null)
                Node.Get<BrickDamager>()!.OnParticleCollision(brick.Node);
        }
    }
}
