namespace Playroom.Engine;

public enum BodyKind
{
    /// <summary>Moved by gravity, forces and whatever it hits.</summary>
    Dynamic,

    /// <summary>Moves only by its own velocity or by code, and pushes dynamic bodies aside.</summary>
    Kinematic,
    Static,
}

/// <summary>
/// Lets physics move its node; the colliders on and below the node are its shape. Code may move the node at any time,
/// and the body follows. Velocities and forces are in world units, also under a canvas.
/// </summary>
public sealed class Body(BodyKind kind = BodyKind.Dynamic) : Behaviour
{
    Vector2 positionAfterMove;

    /// <summary>A body that turns kinematic keeps its velocity.</summary>
    public BodyKind Kind { get; set; } = kind;

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    public float Mass
    {
        get
        {
            if (AutoMass)
                Stage.Physics.Weigh(this);
            return AutoMass ? WeighedMass : field;
        }
        set;
    } = 1;

    /// <summary>The mass is the area of the colliders in the world.</summary>
    public bool AutoMass { get; set; }
    public float GravityScale { get; set; } = 1;

    /// <summary>The share of its speed that the body loses in a second, roughly.</summary>
    public float Damping { get; set; }
    public float AngularDamping { get; set; } = 0.05f;
    public bool FixedRotation { get; set; }

    /// <summary>When false, the body, its colliders and its joints are out of the world; it keeps its velocity.</summary>
    public bool Simulated { get; set; } = true;

    /// <summary>
    /// When fast, the body is swept against other dynamic bodies too, and not only against static and kinematic ones.
    /// Turn it off for rope links and debris.
    /// </summary>
    public bool Continuous { get; set; } = true;

    /// <summary>True from <see cref="Sleep"/> until it is woken, pushed or given a velocity.</summary>
    public bool IsAsleep { get; private set; }

    internal bool IsPresent => IsRunning && Simulated;
    internal float WeighedMass { get; set; } = 1;
    internal Vector2 Force { get; private set; }

    /// <summary>About the node's origin.</summary>
    internal float Torque { get; private set; }

    /// <summary>The part of the force that acts at points of its own, and not at the centre of mass.</summary>
    internal Vector2 OffCenterForce { get; private set; }

    /// <summary>How far the last step moved the node in the world, and how far it turned it.</summary>
    internal Vector2 LastMove { get; private set; }
    internal float LastTurn { get; private set; }

    /// <summary>Acts during the next step only.</summary>
    public void AddForce(Vector2 force) => Force += force;

    /// <summary>A force at a point of the world, which also turns the body.</summary>
    public void AddForce(Vector2 force, Vector2 at)
    {
        var arm = at - Node.WorldPosition;
        Force += force;
        OffCenterForce += force;
        Torque += arm.X * force.Y - arm.Y * force.X;
    }

    public void AddTorque(float torque) => Torque += torque;

    /// <summary>Changes a dynamic body's velocity at once.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Kind == BodyKind.Dynamic)
            Velocity += impulse / Mass;
    }

    /// <summary>Stops the body and holds it where it is, even in mid-air.</summary>
    public void Sleep()
    {
        (IsAsleep, Velocity, AngularVelocity) = (true, Vector2.Zero, 0);
        ForgetForces();
    }

    public void WakeUp() => IsAsleep = false;

    protected override void OnEnable() => Stage.Physics.Add(this);

    protected override void OnDisable()
    {
        Stage.Physics.Remove(this);
        (LastMove, LastTurn) = (Vector2.Zero, 0);
        ShowBehind(0);
    }

    internal void BeginStep()
    {
        (LastMove, LastTurn) = (Vector2.Zero, 0);
        IsAsleep &= Velocity == Vector2.Zero && AngularVelocity == 0 && Force == Vector2.Zero && Torque == 0;
    }

    internal void ForgetForces() => (Force, OffCenterForce, Torque) = (Vector2.Zero, Vector2.Zero, 0);

    internal void MoveTo(Vector2 position, float rotation, Vector2 move, float turn)
    {
        (LastMove, LastTurn) = (move, turn);
        Node.WorldPosition = position;
        if (turn != 0)
            Node.WorldRotation = rotation;
        positionAfterMove = Node.Position;
    }

    /// <summary>Has the node drawn a fraction of its last move back, unless code has put it elsewhere since.</summary>
    internal void ShowBehind(float fraction)
    {
        var (offset, turn) = (Vector2.Zero, 0f);
        var hasMoved = LastMove != Vector2.Zero || LastTurn != 0;
        if (
            hasMoved
            && Node.Position == positionAfterMove
            && Matrix3x2.Invert(Node.Parent!.WorldMatrix, out var toParent)
        )
            (offset, turn) = (Vector2.TransformNormal(-fraction * LastMove, toParent), -fraction * LastTurn);
        // Set once, so that a body that stands still, as on a clock that stands still, marks no change.
        (Node.LagOffset, Node.LagTurn) = (offset, turn);
    }
}
