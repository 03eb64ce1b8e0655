namespace Playroom.Engine;

/// <summary>
/// Ties a body to another, or to a fixed place. It takes hold at the next step, by the places that the two have then,
/// and lets go when it or either body is disabled or destroyed.
/// </summary>
public abstract class Joint : Behaviour
{
    private protected Joint() { }

    /// <summary>The body that is held: the one on the joint's own node, unless another is given.</summary>
    public Body? Body
    {
        get => field ?? Node.Get<Body>();
        init;
    }

    /// <summary>With none, the joint holds on to the world.</summary>
    public Body? ConnectedBody { get; set; }

    /// <summary>In the units of the held body's node.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>In the units of the connected body's node, or of the world.</summary>
    public Vector2? ConnectedAnchor { get; set; }

    public bool IsConnected => IsRunning && Body is { IsPresent: true } && ConnectedBody is null or { IsPresent: true };

    protected override void OnEnable() => Stage.Physics.Add(this);

    protected override void OnDisable() => Stage.Physics.Remove(this);
}

/// <summary>
/// Pins two anchors together; the two bodies turn freely and do not collide with each other. Without a
/// <see cref="Joint.ConnectedAnchor"/>, the pin goes in wherever the anchor is.
/// </summary>
public sealed class Hinge : Joint;

/// <summary>
/// Keeps two anchors from parting further than a length. A chain of light hinged links stretches under a heavy load; a
/// tether from load to hook takes the weight instead. Put it on the link that a cut destroys, and the cut frees both:
/// <code>lastLink.Attach(new Tether(ropeLength) { Body = ball, ConnectedBody = hook })</code>
/// Without a <see cref="Joint.ConnectedAnchor"/>, it is tied to the connected body's origin.
/// </summary>
/// <param name="maxLength">In world units.</param>
public sealed class Tether(float maxLength) : Joint
{
    public float MaxLength { get; set; } = maxLength;
}
