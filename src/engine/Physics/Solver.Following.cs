/*
 * Mirrors the tree's bodies, colliders and joints in the Aether world, rebuilding only what has
 * changed since the last pass. Bodies and colliders are followed before joints, because Join looks
 * up the carriers made for bodies. Three dictionaries hold what was made; shapes and ties also
 * keep their source values for comparison. Mass comes from a body's fixtures, so a change of shape
 * clears WeighedFor and Weigh works it out again.
 */
using nkast.Aether.Physics2D.Dynamics.Joints;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Playroom.Engine;

// Keeps the solver's bodies, shapes and joints in line with the tree.
sealed partial class Solver
{
    /// <summary>The solver's body for a <see cref="Body"/>, or for a collider that has none.</summary>
    sealed class Carrier(Aether.Body solid)
    {
        public Aether.Body Solid { get; } = solid;

        /// <summary>Where the node was last seen; a difference means that code has moved it.</summary>
        public (Vector2 Position, float Rotation)? Pose { get; set; }

        /// <summary>What is left of the node's world matrix without that pose.</summary>
        public Matrix3x2 Scaling { get; set; }
        public Vector2 StartPosition { get; set; }
        public float StartAngle { get; set; }
        /// <summary>
        /// Cleared by Carry and set by WriteBack, which can reach an outer body twice: by recursion
        /// and from the list.
        /// </summary>
        public bool IsWrittenBack { get; set; }

        /// <summary>What the mass was last worked out for; null after a change of shape.</summary>
        public (float? Mass, Aether.BodyType, bool FixedRotation)? WeighedFor { get; set; }
    }

    /// <summary>A collider's fixtures, with what they were made from.</summary>
    sealed record Shape(
        Carrier Carrier,
        Matrix3x2 ToHost,
        (Convex[], string, bool, int) Source,
        Aether.Fixture[] Fixtures
    )
    {
        public Aether.Body Host => Carrier.Solid;
    }

    sealed record Tie(Aether.Joints.Joint Solid, (Body?, Body?, Vector2, Vector2?) Source);

    readonly Dictionary<Behaviour, Carrier> carriers = [];
    readonly Dictionary<Collider, Shape> shapes = [];
    readonly Dictionary<Joint, Tie> ties = [];
    /// <summary>
    /// Made on first need and shared by joints without a connected body. It stays at the origin, so
    /// its local points are world points.
    /// </summary>
    Aether.Body? ground;

    public void Follow(List<Body> bodies, List<Collider> colliders)
    {
        foreach (var body in bodies)
            if (body.IsPresent)
                Carry(body, TypeOf(body));
            else
                Drop(body);
        // Needs the carriers from the loop above, and must come before Weigh, which counts the
        // fixtures added here.
        foreach (var collider in colliders)
            Follow(collider);
        foreach (var body in bodies)
            if (body.IsPresent)
                Weigh(body, carriers[body]);
    }

    public void Follow(List<Joint> joints)
    {
        foreach (var joint in joints)
        {
            var source = (joint.Body, joint.ConnectedBody, joint.Anchor, joint.ConnectedAnchor);
            // A solver joint keeps the ends and anchors it was made with. After a change it is
            // dropped, so the lookup below fails and a new one is made.
            if (ties.TryGetValue(joint, out var tie) && tie.Source != source)
                Drop(joint);
            if (!joint.IsConnected || joint.Body == joint.ConnectedBody)
                continue;
            if (!ties.TryGetValue(joint, out tie))
                ties[joint] = tie = new(Join(joint), source);
            if (joint is Tether tether)
                ((RopeJoint)tie.Solid).MaxLength = tether.MaxLength;
        }
    }

    public void Drop(Body body)
    {
        if (!carriers.Remove(body, out var carrier))
            return;
        // Done before the body goes, or ties would keep joints of a removed body. Dictionary
        // allows removal while it is enumerated.
        foreach (var (joint, tie) in ties)
            if (tie.Solid.BodyA == carrier.Solid || tie.Solid.BodyB == carrier.Solid)
                Drop(joint);
        world.Remove(carrier.Solid);
    }

    public void Drop(Collider collider)
    {
        DropShape(collider);
        if (carriers.Remove(collider, out var carrier))
            world.Remove(carrier.Solid);
    }

    public void Drop(Joint joint)
    {
        if (ties.Remove(joint, out var tie))
            world.Remove(tie.Solid);
    }

    /// <summary>
    /// A sleeping dynamic body turns kinematic: forces and contacts no longer move it, yet dynamic
    /// bodies still bump into it.
    /// </summary>
    static Aether.BodyType TypeOf(Body body) =>
        body.Kind switch
        {
            BodyKind.Static => Aether.BodyType.Static,
            BodyKind.Dynamic when !body.IsAsleep => Aether.BodyType.Dynamic,
            _ => Aether.BodyType.Kinematic,
        };

    Carrier Carry(Behaviour owner, Aether.BodyType type)
    {
        if (!carriers.TryGetValue(owner, out var carrier))
        {
            carriers[owner] = carrier = new(world.CreateBody());
            carrier.Solid.SleepingAllowed = false;
        }
        var (solid, matrix, rotation) = (carrier.Solid, owner.Node.WorldMatrix, owner.Node.WorldRotation);
        solid.BodyType = type;
        // Placing an unmoved body again would feed rounding errors into the solver. A new carrier
        // has a null pose, so it is placed.
        if (carrier.Pose != (matrix.Translation, rotation))
            solid.SetTransform(matrix.Translation.ToSolver(), float.DegreesToRadians(rotation));
        carrier.Pose = (matrix.Translation, rotation);
        // Drops the translation and undoes the rotation: a node scaled by (2, 1) and turned 90
        // degrees leaves just the scale (2, 1).
        carrier.Scaling = matrix with { M31 = 0, M32 = 0 } * Node.Compose(Vector2.One, -rotation, Vector2.Zero);
        (carrier.StartPosition, carrier.StartAngle) = (solid.Position.FromSolver(), solid.Rotation);
        carrier.IsWrittenBack = false;
        return carrier;
    }

    void Follow(Collider collider)
    {
        var body = collider.Body;
        // The solver needs a trigger only for the mass that it gives to a dynamic body.
        if (body is { IsPresent: false } || collider.IsTrigger && body?.Kind != BodyKind.Dynamic)
        {
            Drop(collider);
            return;
        }
        if (body != null && carriers.ContainsKey(collider))
            Drop(collider);
        var carrier = body != null ? carriers[body] : Carry(collider, Aether.BodyType.Static);
        var toHost = Matrix3x2.Identity;
        // Multiplies from the child upwards and stops before the body's own matrix, of which only
        // the scaling is added. A collider at (1, 0) under a body scaled by 2 lands at (2, 0).
        for (var node = collider.Node; body != null && node != body.Node; node = node.Parent!)
            toHost *= node.LocalMatrix;
        toHost *= carrier.Scaling;

        // The array of pieces compares by reference. LayersVersion is included because MayCollide
        // is asked when fixtures first meet, so new layer rules need new fixtures.
        var source = (collider.Pieces, collider.Node.Layer, collider.IsTrigger, physics.LayersVersion);
        if (shapes.TryGetValue(collider, out var shape))
            if (shape.Carrier == carrier && shape.Source == source && AreClose(shape.ToHost, toHost))
                return;
        DropShape(collider);
        shapes[collider] = new(carrier, toHost, source, AddFixtures(collider, carrier.Solid, toHost));
        carrier.WeighedFor = null;
    }

    static Aether.Fixture[] AddFixtures(Collider collider, Aether.Body host, Matrix3x2 toHost)
    {
        // ToArray matters: enumerating the query again would make other fixtures than those added.
        // Tag leads the contact callbacks back to the collider.
        var fixtures = collider
            .Pieces.SelectMany(piece => SolverShapes.Of(piece.Transformed(toHost)))
            .Select(shape => new Aether.Fixture(shape) { Tag = collider, IsSensor = collider.IsTrigger })
            .ToArray();
        foreach (var fixture in fixtures)
            host.Add(fixture);
        return fixtures;
    }

    void DropShape(Collider collider)
    {
        // A host without a world was removed along with its fixtures, so only the entry had to go.
        if (!shapes.Remove(collider, out var shape) || shape.Host.World == null)
            return;
        foreach (var fixture in shape.Fixtures)
            shape.Host.Remove(fixture);
        shape.Carrier.WeighedFor = null;
    }

    static void Weigh(Body body, Carrier carrier)
    {
        var solid = carrier.Solid;
        var wanted = (Mass: body.AutoMass ? (float?)null : body.Mass, solid.BodyType, body.FixedRotation);
        if (carrier.WeighedFor == wanted)
            return;
        carrier.WeighedFor = wanted;
        solid.FixedRotation = body.FixedRotation;
        solid.ResetMassData();
        if (solid.BodyType != Aether.BodyType.Dynamic)
            return;
        body.WeighedMass = solid.Mass;
        if (wanted.Mass is not { } mass)
            return;
        // Scales inertia with mass, before Mass is overwritten: mass 2 and inertia 1 become 6 and
        // 3 when 6 is wanted.
        var inertia = solid.Inertia * mass / solid.Mass;
        solid.Mass = mass;
        if (inertia > 0 && !body.FixedRotation)
            solid.Inertia = inertia;
    }

    Aether.Joints.Joint Join(Joint joint)
    {
        var (held, connected) = (joint.Body!, joint.ConnectedBody);
        var anchor = held.Node.ToWorld(joint.Anchor);
        // A given anchor is local to the connected body, or in world units without one. With none
        // given, a tether ends at the connected body's origin; otherwise both ends share the held
        // body's anchor.
        var given = joint.ConnectedAnchor ?? (joint is Tether && connected != null ? Vector2.Zero : null);
        var connectedAnchor = given is { } local ? connected?.Node.ToWorld(local) ?? local : anchor;
        var (a, b) = (
            carriers[held].Solid,
            connected != null ? carriers[connected].Solid : ground ??= world.CreateBody()
        );
        var (onA, onB) = (a.GetLocalPoint(anchor.ToSolver()), b.GetLocalPoint(connectedAnchor.ToSolver()));
        Aether.Joints.Joint made =
            joint is Tether
                ? new RopeJoint(a, b, onA, onB) { CollideConnected = true }
                : new RevoluteJoint(a, b, onA, onB);
        world.Add(made);
        return made;
    }

    /// <summary>Equal but for rounding. The linear parts are compared by their own size, which is tiny under a canvas.</summary>
    static bool AreClose(in Matrix3x2 a, in Matrix3x2 b)
    {
        // Where ScaleOf(a) is 0.01, the linear tolerance is 1e-6. A scale of zero still matches
        // itself, thanks to <=.
        var gap = a - b;
        return gap.Translation.LengthSquared() < 1e-8f && Painter.ScaleOf(gap) <= 1e-4f * Painter.ScaleOf(a);
    }
}
