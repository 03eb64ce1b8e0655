namespace Arcanoid;

public enum BRICK_TYPE
{
    NORMAL,

    /// <summary>Part of a cage, which only a free ball can break.</summary>
    CONTAINER,
    INDESTRUCTIBLE,
}

/// <summary>On an image, whose colour darkens as the brick weakens.</summary>
public sealed class Brick : Behaviour
{
    /// <summary>A brick left with less than this share of its health breaks at once.</summary>
    const float BreakingRatio = 0.25f;

    float startHealth;
    Color startColor;

    public Func<Node>? PowerupToDrop { get; init; }
    public bool DroppedPowerup { get; set; }
    public BRICK_TYPE BrickType { get; init; }
    public float Health { get; set; } = 1;
    public int ScoreValue { get; init; } = 5;

    /// <summary>The colour of what flies off it.</summary>
    public Color Crumbs { get; init; } = Color.White;

    /// <summary>Shown once the brick has been hurt.</summary>
    public Node? Crack { get; set; }

    public bool IsContainer() => BrickType == BRICK_TYPE.CONTAINER;

    public void TakeDamage(float amount, BrickDamager damager)
    {
        if (IsDestroyed || IsContainer() && !damager.CanDamageContainer)
            return;
        Node.Animate("hit").Squash(0.12f, 0.3f);
        if (BrickType == BRICK_TYPE.INDESTRUCTIBLE)
            return;

        Health -= amount;
        var ratio = Health / startHealth;
        if (ratio < BreakingRatio)
        {
            Break(damager);
            return;
        }
        Node.Color = new(ratio * startColor.R, ratio * startColor.G, ratio * startColor.B, Node.Color.A);
        Crack?.Active = true;
    }

    protected override void OnCreate() => (startHealth, startColor) = (Health, Node.Color);

    void Break(BrickDamager damager)
    {
        var (game, position) = (GamePlayLogic.Instance!, Node.WorldPosition);
        // Out of its container first, so that the level's check in the broadcast no longer counts it.
        GamePlayLogic.Place(Node, position);
        if (PowerupToDrop != null)
        {
            GamePlayLogic.Place(PowerupToDrop(), position);
            DroppedPowerup = true;
        }
        Sounds.Play(game.brickClipl);
        game.HitBrick(this);
        Node.Destroy();
        GameEventListeners.ExecHandlers<IBrickDestroyedEventHandler>(each => each.OnBrickDestroyed(this, damager));
    }
}

/// <summary>On whatever hurts the bricks that it hits: a ball, a missile, a jet of particles.</summary>
public sealed class BrickDamager : Behaviour, IContactHandler
{
    public float DamageToApply { get; set; } = 1;
    public bool DestroyOnCollision { get; init; }
    public bool CanDamageContainer { get; set; } = true;

    public float Damage => DamageToApply;

    public float IncDamage(float amount) => DamageToApply += amount;

    public void OnCollisionEnter(Contact contact)
    {
        if (BrickOn(contact.OtherNode) is { } brick)
        {
            CanDamageContainer |= !brick.IsContainer();
            brick.TakeDamage(DamageToApply, this);
        }
        if (DestroyOnCollision)
            Node.Destroy();
    }

    public void OnParticleCollision(Node other) => BrickOn(other)?.TakeDamage(DamageToApply * DeltaTime, this);

    static Brick? BrickOn(Node node) => node.Tag == Tags.Brick ? node.Get<Brick>() : null;
}

public interface ILevelManager
{
    bool IsLevelComplete();

    List<Brick> GetAllBricks();
}

public sealed class SimpleLevelManager : Behaviour, ILevelManager
{
    /// <summary>The parents of the bricks that must be broken.</summary>
    public Node[] BrickContainers { get; init; } = [];

    public bool IsLevelComplete() => BrickContainers.All(container => container.Children.Count == 0);

    public List<Brick> GetAllBricks() => [.. BrickContainers.SelectMany(container => container.All<Brick>())];
}
