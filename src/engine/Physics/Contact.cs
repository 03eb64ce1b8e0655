namespace Playroom.Engine;

/// <summary>
/// A behaviour that hears what its node's colliders touch or, on a body's node, what any of the body's colliders touch.
/// The calls come after the physics step, so a handler may move, disable or destroy anything. A collider that is
/// disabled or destroyed drops out of its contacts without an exit.
/// </summary>
public interface IContactHandler
{
    /// <summary>Two solid colliders met. At least one of them is on a dynamic body.</summary>
    void OnCollisionEnter(Contact contact) { }

    /// <summary>In every step after the first, while they touch.</summary>
    void OnCollisionStay(Contact contact) { }

    void OnCollisionExit(Contact contact) { }

    /// <summary>A trigger overlaps another collider; both hear of it. At least one is on a body, of any kind.</summary>
    void OnTriggerEnter(Contact contact) { }

    void OnTriggerStay(Contact contact) { }

    void OnTriggerExit(Contact contact) { }
}

/// <summary>A touch as one of its two colliders sees it, in world units.</summary>
/// <param name="Normal">Of length 1, from the other collider toward this one.</param>
/// <param name="RelativeVelocity">The other's velocity less this one's, before any bounce.</param>
public readonly record struct Contact(
    Collider Own,
    Collider Other,
    Vector2 Point,
    Vector2 Normal,
    Vector2 RelativeVelocity
)
{
    public Node OtherNode => Other.Node;

    /// <summary>How fast the two were closing in: what the loudness of a bump should follow.</summary>
    public float Speed => MathF.Max(0, Vector2.Dot(RelativeVelocity, Normal));

    internal Contact Reversed => new(Other, Own, Point, -Normal, -RelativeVelocity);
}

public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public Node Node => Collider.Node;
}
