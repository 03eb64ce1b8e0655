/*
 * Advances the bodies by one step through the Aether world, once the Follow methods have brought
 * it in line with the tree. Step loads the velocities, applies forces and runs the world for each
 * substep, then corrects slow bounces and writes the results back. While the world runs, it calls
 * MayCollide for new pairs and NoteContact for touching ones. NoteContact fills the contact log
 * that CompleteSlowBounces reads.
 */
using nkast.Aether.Physics2D.Collision;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Playroom.Engine;

/// <summary>
/// Moves the bodies, by way of an Aether world. The tree holds the truth: before each step the world is made to follow
/// it, and afterwards the results are written back. No game code runs in between.
/// </summary>
sealed partial class Solver
{
    /// <summary>Below this speed, in units a second, nothing can pass through anything within a step.</summary>
    const float SweptSpeed = 2;

    /// <summary>
    /// Has no gravity of its own: ApplyForces adds it, scaled for each body.
    /// </summary>
    readonly Aether.World world = new(Vector2.Zero.ToSolver());
    readonly Physics physics;
    readonly ContactLog contacts;

    public Solver(Physics physics, ContactLog contacts)
    {
        (this.physics, this.contacts) = (physics, contacts);
        world.ContactManager.ContactFilter = MayCollide;
        world.ContactManager.PreSolve = NoteContact;
    }

    public void Step(List<Body> bodies, float dt)
    {
        var iterations = new Aether.SolverIterations
        {
            VelocityIterations = physics.VelocityIterations,
            PositionIterations = physics.PositionIterations,
            TOIVelocityIterations = physics.VelocityIterations,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
        foreach (var body in bodies)
            if (carriers.TryGetValue(body, out var carrier))
                SetMotion(body, carrier.Solid);
        var substeps = Math.Max(1, physics.Substeps);
        // Forces are applied anew each time because AutoClearForces empties them after a world
        // step. Each acts for dt / substeps: force 6 on mass 2 over 0.02 in 4 substeps adds 4 *
        // 0.015 = 0.06.
        for (var i = 0; i < substeps; i++)
        {
            ApplyForces(bodies, dt);
            world.Step(dt / substeps, ref iterations);
        }
        CompleteSlowBounces();
        foreach (var body in bodies)
            WriteBack(body);
    }

    static void SetMotion(Body body, Aether.Body solid)
    {
        // A kinematic body with FixedRotation still turns at its own angular velocity.
        var isLocked = body.FixedRotation && body.Kind == BodyKind.Dynamic;
        solid.LinearVelocity = body.Velocity.ToSolver();
        solid.AngularVelocity = isLocked ? 0 : float.DegreesToRadians(body.AngularVelocity);
        (solid.LinearDamping, solid.AngularDamping) = (body.Damping, body.AngularDamping);
    }

    void ApplyForces(List<Body> bodies, float dt)
    {
        // Sweeping allocates, so only fast bodies and what lies in their way are swept.
        foreach (var solid in world.BodyList)
            solid.IgnoreCCD = true;
        foreach (var body in bodies)
        {
            if (!carriers.TryGetValue(body, out var carrier))
                continue;
            var solid = carrier.Solid;
            var velocity = solid.LinearVelocity.FromSolver();
            if (solid.BodyType == Aether.BodyType.Dynamic)
            {
                var force = body.Force + physics.Gravity * body.GravityScale * solid.Mass;
                // Force includes OffCenterForce, which is taken out here and applied at the body's
                // origin instead, where it also turns a body whose centre of mass lies elsewhere.
                solid.ApplyForce((force - body.OffCenterForce).ToSolver(), solid.WorldCenter);
                solid.ApplyForce(body.OffCenterForce.ToSolver(), solid.Position);
                solid.ApplyTorque(body.Torque);
                // Predicts the speed after the whole dt, so that a body which gets fast during the
                // step is swept from its start.
                velocity += force / solid.Mass * dt;
            }
            solid.IsBullet = body.Continuous && IsFast(velocity);
            // Without contacts the flag stays set here; MayCollide clears it when a new pair
            // forms.
            if (IsFast(velocity))
                for (var edge = solid.ContactList; edge != null; edge = edge.Next)
                    solid.IgnoreCCD = edge.Other.IgnoreCCD = false;
        }
    }

    static bool IsFast(Vector2 velocity) => velocity.Length() > SweptSpeed;

    /// <summary>The solver lets slow bumps end dead; perfectly bouncy ones get their speed back here.</summary>
    void CompleteSlowBounces()
    {
        for (var i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            if (MathF.Max(contact.Own.Bounciness, contact.Other.Bounciness) < 1)
                continue;
            // Above the threshold the solver has applied the restitution itself.
            if (contact.Speed is 0 or > nkast.Aether.Physics2D.Settings.VelocityThreshold)
                continue;
            var (own, other) = (shapes[contact.Own].Host, shapes[contact.Other].Host);
            var point = contact.Point.ToSolver();
            var parting = own.GetLinearVelocityFromWorldPoint(point) - other.GetLinearVelocityFromWorldPoint(point);
            // The normal points towards own, so a positive product means parting. Arriving at 0.5
            // and parting at 0 leaves 0.5 missing.
            var missing = contact.Speed - Vector2.Dot(parting.FromSolver(), contact.Normal);
            if (missing <= 0)
                continue;
            // Dividing by the summed inverse masses yields just the missing speed: 0.5 for mass 2
            // against a static body takes an impulse of 1. It acts on the centres of mass, so it
            // adds no spin.
            var impulse = (contact.Normal * missing / (Lightness(own) + Lightness(other))).ToSolver();
            own.ApplyLinearImpulse(impulse);
            other.ApplyLinearImpulse(-impulse);
        }

        static float Lightness(Aether.Body solid) => solid.BodyType == Aether.BodyType.Dynamic ? 1 / solid.Mass : 0;
    }

    void WriteBack(Body body)
    {
        if (!carriers.TryGetValue(body, out var carrier) || carrier.IsWrittenBack)
            return;
        carrier.IsWrittenBack = true;
        // A body inside another is placed after it, or it would be dragged along.
        if (body.Node.Parent?.GetInParents<Body>() is { } outer)
            WriteBack(outer);
        var solid = carrier.Solid;
        body.Velocity = solid.LinearVelocity.FromSolver();
        body.AngularVelocity = float.RadiansToDegrees(solid.AngularVelocity);
        var move = solid.Position.FromSolver() - carrier.StartPosition;
        var turn = float.RadiansToDegrees(solid.Rotation - carrier.StartAngle);
        // Such a body stayed put, and writing it back would only round its node's pose.
        if (solid.BodyType != Aether.BodyType.Dynamic && body.Velocity == Vector2.Zero && body.AngularVelocity == 0)
            return;
        body.MoveTo(solid.Position.FromSolver(), float.RadiansToDegrees(solid.Rotation), move, turn);
        // Read back from the node, since setting a pose may round it and Carry would take the
        // difference for a move by code.
        carrier.Pose = (body.Node.WorldPosition, body.Node.WorldRotation);
    }

    /// <summary>Asked when two fixtures first come near each other, which may be in the middle of a step.</summary>
    bool MayCollide(Aether.Fixture a, Aether.Fixture b)
    {
        if (
            a.IsSensor
            || b.IsSensor
            || !physics.LayersCollide(((Collider)a.Tag).Node.Layer, ((Collider)b.Tag).Node.Layer)
        )
            return false;
        // A pair that forms during a step was not in the contact lists when ApplyForces chose what
        // to sweep.
        if (IsFast(a.Body.LinearVelocity.FromSolver()) || IsFast(b.Body.LinearVelocity.FromSolver()))
            a.Body.IgnoreCCD = b.Body.IgnoreCCD = false;
        return true;
    }

    void NoteContact(Aether.Contacts.Contact contact, ref Manifold before)
    {
        if (!contact.IsTouching)
            return;
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        // One frictionless side makes the pair frictionless; 0.4 and 0.9 give 0.6.
        contact.Friction = MathF.Sqrt(a.Friction * b.Friction);
        contact.Restitution = MathF.Max(a.Bounciness, b.Bounciness);
        contact.GetWorldManifold(out var normal, out var points);
        var point = contact.Manifold.PointCount > 1 ? (points[0] + points[1]) * 0.5f : points[0];
        // PreSolve runs before the contact impulses, so this is B's velocity relative to A on
        // arrival.
        var velocity =
            contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(point)
            - contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(point);
        // Aether's normal points from A to B; negated, it points towards a, as CompleteSlowBounces
        // expects.
        contacts.Note(new(a, b, point.FromSolver(), -normal.FromSolver(), velocity.FromSolver()));
    }
}
