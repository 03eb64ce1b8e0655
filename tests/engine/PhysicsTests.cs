/*
 * Checks the physics world through what a game sees of it: where bodies come to rest, which
 * contacts are reported, and what queries find. Thing, Floor, Ball and Rope build the scenes, and
 * Listener writes contacts to a list in the order they arrive. The expected values come from plain
 * mechanics with a gravity of 9.81 and a fixed step of 0.02 seconds, while frames last 1/60
 * second. Nodes added to the stage directly are measured in world units, those under a canvas in
 * canvas units, 60 to one. Most tolerances leave room for the solver, so a change to the step
 * length or the solver can shift results within them or past them.
 */
namespace Playroom.Engine.Tests;

public class PhysicsTests : StageTest
{
    sealed class Listener(List<string> heard) : Behaviour, IContactHandler
    {
        public Action<Contact>? Entered { get; init; }
        /// <summary>
        /// Counts collisions and triggers together, one for each step in which a contact lasts.
        /// </summary>
        public int Stays { get; private set; }

        public void OnCollisionEnter(Contact contact) => Enter("hit", contact);

        public void OnCollisionStay(Contact contact) => Stays++;

        public void OnCollisionExit(Contact contact) => heard.Add($"{Node} parted {contact.OtherNode}");

        public void OnTriggerEnter(Contact contact) => Enter("entered", contact);

        public void OnTriggerStay(Contact contact) => Stays++;

        public void OnTriggerExit(Contact contact) => heard.Add($"{Node} left {contact.OtherNode}");

        void Enter(string verb, Contact contact)
        {
            heard.Add($"{Node} {verb} {contact.OtherNode}");
            // Runs after the entry is written, so the record is complete even if the callback
            // destroys a node.
            Entered?.Invoke(contact);
        }
    }

    static Node Thing(string name, float x, float y, params Behaviour[] behaviours) =>
        new()
        {
            Name = name,
            Position = new(x, y),
            Behaviours = behaviours,
        };

    /// <summary>
    /// The box is 1 high and centred at -0.5, which puts the floor's surface at y = 0.
    /// </summary>
    Node Floor() => Add(Thing("floor", 0, -0.5f, new BoxCollider(new(20, 1))));

    Body Ball(float x, float y, Body? body = null, float bounciness = 0)
    {
        body ??= new();
        // With a radius of 0.25 a ball rests at y = 0.25 on the floor. No friction means that
        // contacts do not set it rolling.
        Add(Thing("ball", x, y, body, new CircleCollider(0.25f) { Bounciness = bounciness, Friction = 0 }));
        return body;
    }

    [Fact]
    public void ABallLandsRestsAndIsToldOnce()
    {
        Floor();
        var ball = Ball(0, 2.25f);
        Contact landing = default;
        var listener = ball.Node.Attach(new Listener(Heard) { Entered = contact => landing = contact });
        Run(2);
        AssertHeard("ball hit floor");
        AssertNear(new(0, 0.25f), ball.Node.Position, 0.02f);
        AssertNear(Vector2.UnitY, landing.Normal);
        AssertNear(Vector2.Zero, landing.Point, 0.03f);
        // The ball falls 2 units, from 2.25 to 0.25, so it lands at the square root of 2 * 9.81 *
        // 2, about 6.26.
        Assert.Equal(MathF.Sqrt(2 * 9.81f * 2), landing.Speed, 0.25f);
        // The fall takes about 0.64 of the 2 seconds; the remaining 1.36 hold some 68 fixed steps.
        // Stays are therefore still reported while the ball is at rest.
        Assert.InRange(listener.Stays, 60, 75);

        // Setting the node's position moves the body with it and ends the contact. In 0.1 seconds
        // the ball then falls only about 0.05.
        ball.Node.Y = 3;
        Run(0.1f);
        AssertHeard("ball parted floor");
        Assert.InRange(ball.Node.Y, 2.9f, 3);
    }

    [Fact]
    public void ForcesImpulsesAndGravityScaleFollowTheMass()
    {
        var pushed = Ball(0, 0, new() { Mass = 2, GravityScale = 0 });
        var heavy = Ball(2, 0, new() { Mass = 5, GravityScale = 3 });
        var spun = Ball(4, 0, new() { GravityScale = 0 });
        var locked = Ball(6, 0, new() { GravityScale = 0, FixedRotation = true });
        var plank = new Body { AutoMass = true, GravityScale = 0 };
        // The automatic mass follows the scaled area: 4 by 2 gives 8, so an impulse of 8 makes a
        // speed of 1.
        Add(Thing("plank", -4, 0, plank, new BoxCollider(new(2, 1)))).Scale = 2;
        pushed.AddForce(new(0, 100));
        plank.AddImpulse(new(0, 8));
        foreach (var body in (Body[])[spun, locked])
            body.AddForce(new(0, 10), body.Node.Position + new Vector2(0.25f, 0));
        // Stepping by exactly the fixed time gives ten physics steps, 0.2 seconds in all.
        for (var i = 0; i < 10; i++)
            Stage.Step(Stage.FixedDeltaTime);

        // A force acts for a single step: 100 * 0.02 / 2 = 1. Were it kept for all ten, the speed
        // would be 10.
        AssertNear(new(0, 1), pushed.Velocity);
        AssertNear(new(0, -3 * 9.81f * 0.2f), heavy.Velocity);
        AssertNear(new(0, 1), plank.Velocity);
        // The torque is 0.25 * 10 = 2.5, and the disc's inertia is 0.5 * 0.25 * 0.25 = 0.03125 at
        // mass 1. One step gives 2.5 * 0.02 / 0.03125 = 1.6 radians a second, reported in degrees.
        Assert.Equal(float.RadiansToDegrees(1.6f), spun.AngularVelocity, 2f);
        Assert.Equal(0, locked.Node.Rotation);
    }

    [Fact]
    public void ABodyCanBeHeldAndLetGoInEveryWay()
    {
        var ball = Ball(0, 0, new(BodyKind.Kinematic));
        (Action Hold, Action LetGo)[] ways =
        [
            (() => { }, () => ball.Kind = BodyKind.Dynamic),
            (() => ball.Kind = BodyKind.Static, () => ball.Kind = BodyKind.Dynamic),
            (() => ball.Simulated = false, () => ball.Simulated = true),
            (() => ball.Node.Active = false, () => ball.Node.Active = true),
            (ball.Sleep, ball.WakeUp),
            (ball.Sleep, () => ball.Velocity = new(0, -1)),
        ];
        foreach (var (hold, letGo) in ways)
        {
            var height = ball.Node.Y;
            hold();
            Run(0.2f);
            // The comparison is exact: a held body may not drift at all.
            Assert.Equal(height, ball.Node.Y);
            letGo();
            Run(0.2f);
            // Falling from rest for 0.2 seconds covers about 0.2 units, so 0.1 is a cautious
            // limit.
            Assert.True(ball.Node.Y < height - 0.1f);
        }
    }

    [Theory]
    [InlineData(0.2f, 0.1f)]
    [InlineData(8, 0.3f)]
    [InlineData(60, 45)]
    public void APerfectlyBouncyBallKeepsItsSpeedAndStaysInItsBox(float x, float y)
    {
        foreach (var angle in (int[])[0, 90, 180, 270])
        {
            var place = Maths.Direction(angle);
            // Each wall stands one unit from the centre, turned so that its thin side faces
            // inwards. The ball's centre can get no further than 1 - 0.025 - 0.25 = 0.725 along
            // either axis.
            Add(Thing("wall", place.X, place.Y, new BoxCollider(new(0.05f, 3)))).Rotation = angle;
        }
        var ball = Ball(0, 0, new() { GravityScale = 0, Velocity = new(x, y) }, bounciness: 1);
        Run(20);
        // Bounces flip the signs, so only the size of each component is compared.
        AssertNear(new(x, y), Vector2.Abs(ball.Velocity), 0.01f * x);
        Assert.True(Rect.Around(default, new(1.6f)).Contains(ball.Node.Position));
    }

    [Fact]
    public void AFastBallMissesNeitherAThinTriggerNorAThinDynamicBody()
    {
        Add(Thing("beam", 2.3f, 0, new BoxCollider(new(0.02f, 2)) { IsTrigger = true }));
        Add(Thing("sheet", 5.5f, 0, new Body { GravityScale = 0, Mass = 1000 }, new BoxCollider(new(0.05f, 2))));
        // At 80 units a second the ball moves 1.6 in a step, so both the beam and the sheet lie
        // between two of its positions.
        var ball = Ball(0, 0, new() { GravityScale = 0, Velocity = new(80, 0) });
        ball.Node.Attach(new Listener(Heard));
        Run(0.3f);
        // Only the first three entries are fixed; what follows the impact is left open.
        Assert.Equal(["ball entered beam", "ball left beam", "ball hit sheet"], Heard.Take(3));
        // The sheet's near face is at 5.475, which stops the ball's centre at about 5.225. Its
        // mass of 1000 keeps the sheet almost in place.
        Assert.InRange(ball.Node.X, 5, 5.5f);
    }

    [Fact]
    public void TriggersFireBetweenKinematicBodiesUnderACanvasAndSurviveResizing()
    {
        var bumper = new CircleCollider(20) { IsTrigger = true };
        var car = OnCanvas(Thing("car", 100, 0, new Body(BodyKind.Kinematic), bumper, new Listener(Heard)));
        // Velocity is in world units even under a canvas: 1 a second is 60 canvas units, which
        // takes the coin from y = 60 to 0 in the first run.
        var falling = new Body(BodyKind.Kinematic) { Velocity = new(0, -1) };
        var coin = OnCanvas(Thing("coin", 0, 60, falling, new BoxCollider(new(20)), new Listener(Heard)));
        Run(1);
        AssertNear(Vector2.Zero, coin.Position, 1.5f);
        AssertHeard();
        // The car's left edge comes to 25 - 20 = 5, inside the coin's half width of 10.
        car.X = 25;
        Step(2);
        AssertHeard("car entered coin", "coin entered car");
        // Resizing during the overlap must not report a second leaving and entering. The coin's
        // further fall of 60 units then ends the contact, once for each side.
        bumper.Radius = 22;
        Run(1);
        AssertHeard("car left coin", "coin left car");
    }

    [Fact]
    public void HandlersMayDestroyThingsAndTheDestroyedAreNotHitAgain()
    {
        var breaks = new Listener(Heard) { Entered = contact => contact.Own.Node.Destroy() };
        Add(Thing("brick", 0, 0, new BoxCollider(new(4, 1)), breaks));
        // Both balls start at the same height and reach the brick in the same step, so the second
        // contact is pending when the first destroys the brick.
        Body[] balls = [Ball(-1, 1), Ball(1, 1)];
        foreach (var ball in balls)
            ball.Node.Attach(new Listener(Heard));
        Run(2);
        // Both sides of the first contact are told, although the brick's own handler destroys it.
        // The second ball hears nothing.
        AssertHeard("brick hit ball", "ball hit brick");
        Assert.All(balls, ball => Assert.True(ball.Node.Y < -3));
    }

    [Fact]
    public void LayersAndSwitchedOffCollidersLetThingsThroughEvenAtRest()
    {
        Floor();
        Stage.Physics.IsolateLayer("Ghost");
        Body[] balls = [Ball(0, 0.3f), Ball(1, 0.3f), Ball(2, 0.3f), Ball(3, 0.3f)];
        balls[1].Node.Layer = "Blue";
        // The balls come to rest first, so each change below has to reach a body that is no longer
        // moving.
        Run(0.5f);
        balls[0].Node.Layer = "Ghost";
        Stage.Physics.SetLayersCollide("Default", "Blue", false);
        balls[2].Node.Get<Collider>()!.Enabled = false;
        Run(1);
        // The first three lose the floor through an isolated layer, a switched off pair of layers
        // and a disabled collider. The last is left alone and stays up.
        Assert.Equal([true, true, true, false], balls.Select(ball => ball.Node.Y < -1));
    }

    [Fact]
    public void CollidersOnChildrenJoinABodyThatIsAddedLater()
    {
        Floor();
        var line = Add(Thing("line", 0, 0, new Listener(Heard)));
        foreach (var x in (float[])[3, 4])
            line.Add(Thing("segment", x, 2, new CapsuleCollider(new(1, 0.2f))));
        // Without a body the segments hang in the air; the fall begins only when the parent gets
        // one.
        Run(0.2f);
        var body = line.Attach(new Body { AutoMass = true });
        Run(2);
        AssertNear(new(3, 0.1f), line.Children[0].WorldPosition, 0.03f);
        // The listener on the parent hears one hit for each of the two child colliders.
        AssertHeard("line hit floor", "line hit floor");

        body.Remove();
        var ball = Ball(3, 1);
        Run(1);
        // Without the body the segments stay put as obstacles. Their top is at 0.2, so the ball
        // rests at 0.2 + 0.25 = 0.45.
        Assert.Equal(0.45f, ball.Node.Y, 0.03f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AConcavePolygonHoldsABallInItsHollow(float mirror)
    {
        Vector2[] cup =
        [
            new(-1, 1),
            new(-1, -1),
            new(1, -1),
            new(1, 1),
            new(0.5f, 1),
            new(0.5f, 0),
            new(-0.5f, 0),
            new(-0.5f, 1),
        ];
        // The points run counterclockwise. The second case reverses them and mirrors the shape
        // with a negative scale, so both windings must give the same solid.
        Add(Thing("cup", 0, 0, new PolygonCollider(mirror > 0 ? cup : [.. Enumerable.Reverse(cup)]))).ScaleXY = new(
            2 * mirror,
            2
        );
        // At scale 2 the hollow spans x from -1 to 1 and y from 0 to 2, so this point is in the
        // open and the next one is inside the right wall.
        Assert.Null(Stage.Physics.OverlapPoint(new(0, 1)));
        Assert.NotNull(Stage.Physics.OverlapPoint(new(1.5f, 1)));
        var ball = Ball(0.5f, 3);
        Run(2);
        AssertNear(new(0.5f, 0.25f), ball.Node.Position, 0.03f);
    }

    [Fact]
    public void QueriesSeeShapesWhereTheyAreNow()
    {
        var physics = Stage.Physics;
        // Under the canvas this is 2 by 1 world units, with round ends of radius 0.5. No step is
        // taken in this test, so the queries have to pick up each change by themselves.
        var capsule = new CapsuleCollider(new(120, 60));
        var paddle = OnCanvas(Thing("paddle", 0, 0, capsule));
        var wall = Add(Thing("wall", 5, 0, new BoxCollider(new(2)) { IsTrigger = true }));
        (wall.Layer, wall.Rotation) = ("Wall", 45);

        var hit = physics.Raycast(new(-3, 0), new(2, 0))!.Value;
        Assert.Same(paddle, hit.Node);
        AssertNear(new(-1, 0), hit.Point);
        AssertNear(new(-1, 0), hit.Normal);
        AssertNear(new(0.2f, 0.5f), physics.Raycast(new(0.2f, 4), new(0, -1))!.Value.Point);
        // The ray meets the upper left face of the turned box, whose normal points to 135 degrees.
        // The layer filter leaves the paddle out.
        AssertNear(Maths.Direction(135), physics.Raycast(new(-3, 0.5f), new(1, 0), layer: "Wall")!.Value.Normal);
        Assert.Null(physics.Raycast(new(-3, 0), new(1, 0), distance: 1.9f));
        Assert.Null(physics.Raycast(new(-3, 0), new(-1, 0)));
        // A ray that starts inside a shape hits at distance 0, even without a direction.
        Assert.Equal(0, physics.Raycast(new(5, 0), Vector2.Zero)?.Distance);

        // The point is inside the capsule's bounding box but about 0.64 from the centre of its
        // round end, more than the radius of 0.5.
        Assert.Null(physics.OverlapPoint(new(0.95f, 0.45f)));
        Assert.Same(wall, physics.OverlapCircle(new(3, 0), 2.5f)?.Node);
        Assert.Equal(2, physics.OverlapCircleAll(new(3, 0), 2.5f).Count);
        Assert.False(capsule.IsTouchingLayer("Wall"));
        capsule.Size = new(480, 60);
        // The longer capsule reaches x = 4, and the corner of the wall is at 5 - 1.41 = 3.59.
        Assert.True(capsule.IsTouchingLayer("Wall"));
        wall.Y = 9;
        Assert.Null(physics.OverlapPoint(new(5, 0)));
    }

    /// <summary>Ten light links, 3 units in all, reaching sideways from a hook at the origin to a heavy ball.</summary>
    static (Body Ball, List<Body> Links) Rope(Stage stage, float degrees)
    {
        stage.Physics.IsolateLayer("Link");
        var hook = new Body(BodyKind.Static);
        var rope = stage.Root.Add(Thing("rope", 0, 0, hook));
        var (along, links) = (Maths.Direction(degrees), new List<Body>());
        for (var i = 0; i < 10; i++)
        {
            // This runs before the new link joins the list, so links[^1] is still the previous
            // one. The anchor is the link's near end, half its length of 0.3 from its centre.
            var hinge = new Hinge { ConnectedBody = i > 0 ? links[^1] : hook, Anchor = new(-0.15f, 0) };
            links.Add(
                new()
                {
                    Mass = 0.05f,
                    Continuous = false,
                    Damping = 0.5f,
                }
            );
            var link = rope.Add(Thing("link", 0, 0, links[i], hinge, new BoxCollider(new(0.3f, 0.08f))));
            (link.Position, link.Rotation, link.Layer) = (along * (0.15f + 0.3f * i), degrees, "Link");
        }
        var ball = new Body { Mass = 5 };
        stage.Root.Add(Thing("ball", 3 * along.X, 3 * along.Y, ball, new CircleCollider(0.3f)));
        ball.Node.Attach(new Hinge { ConnectedBody = links[^1], ConnectedAnchor = new(0.15f, 0) });
        // The tether sits on the last link but ties the ball to the hook, so destroying that link
        // removes the tether along with the ball's hinge.
        links[^1].Node.Attach(new Tether(3) { Body = ball, ConnectedBody = hook });
        return (ball, links);
    }

    [Fact]
    public void ATetheredRopeSwingsWithoutStretchingAndLetsGoWhenCut()
    {
        var (ball, links) = Rope(Stage, -20);
        var farthestLeft = 0f;
        for (var frame = 0; frame < 600; frame++)
        {
            Step();
            farthestLeft = MathF.Min(farthestLeft, ball.Node.X);
            // The ball weighs ten times as much as all links together, and its distance from the
            // hook may still exceed 3 by only 0.03.
            Assert.InRange(ball.Node.Position.Length(), 2.9f, 3.03f);
            for (var i = 1; i < links.Count; i++)
                AssertNear(links[i - 1].Node.ToWorld(new(0.15f, 0)), links[i].Node.ToWorld(new(-0.15f, 0)), 0.04f);
        }
        // Without losses the ball would swing out to -3 * cos(20), about -2.82.
        Assert.True(farthestLeft < -2.5f);

        links[^1].Node.Destroy();
        Run(2);
        Assert.False(ball.Node.Get<Hinge>()!.IsConnected);
        Assert.True(ball.Node.Y < -10);
        // The rest of the rope still hangs from the hook.
        Assert.True(links[^2].Node.Position.Length() < 3);
    }

    [Fact]
    public void AHangingRopeIsStill()
    {
        var (_, links) = Rope(Stage, -90);
        Run(3);
        // Later frames are compared with these places and not with the frame before, so a slow
        // creep fails as well as a jitter.
        var places = links.ConvertAll(link => link.Node.Position);
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            for (var i = 0; i < links.Count; i++)
                AssertNear(places[i], links[i].Node.Position, 0.003f);
        }
    }

    [Fact]
    public void BodiesAreDrawnMovingEvenlyBetweenSteps()
    {
        var ball = Ball(0, 0, new() { GravityScale = 0, Velocity = new(6, 0) }).Node;
        Step(3);
        for (var frame = 0; frame < 12; frame++)
        {
            var before = ball.DrawnWorldPosition;
            Step();
            // A frame moves the ball 6 / 60 = 0.1, but a fixed step moves it 0.12 and every sixth
            // frame has none. Equal distances therefore need positions drawn between steps.
            AssertNear(before + new Vector2(0.1f, 0), ball.DrawnWorldPosition);
        }
    }

    [Fact]
    public void ASceneLoadResetsTheWorldButKeepsWhatOutlivesIt()
    {
        Floor();
        var ball = Ball(0, 0.3f);
        ball.Node.KeepAcrossScenes();
        Stage.Physics.Gravity = Vector2.Zero;
        Stage.Physics.IsolateLayer("Default");
        Run(0.2f);
        Stage.Scenes.Add("Lower", () => Thing("floor", 0, -2.5f, new BoxCollider(new(20, 1))));
        Stage.Scenes.Load("Lower");
        Run(2);
        // The new floor's surface is at -2, so the ball rests at -1.75. It gets there only if the
        // load restores both the gravity and the collisions of the default layer.
        Assert.Equal(-1.75f, ball.Node.Y, 0.03f);
    }

    [Fact]
    public void ASteadyStepAllocatesLittle()
    {
        Floor();
        // The isolated layer keeps the falling ball from hitting the floor and the row of balls.
        Rope(Stage, 90).Ball.Node.Layer = "Link";
        for (var i = 0; i < 20; i++)
            Ball(i - 9.5f, 0.3f).Node.Attach(new CircleCollider(0.6f) { IsTrigger = true });
        // Lets everything settle first, so that one-time allocations are not counted.
        Run(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(100);
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 100, 0, 1000);
    }

    [Fact]
    public void StagesOnParallelThreadsGiveTheSameRun()
    {
        var runs = new Vector2[6][];
        var faults = new Exception?[runs.Length];
        var threads = Enumerable.Range(0, runs.Length).Select(i => new Thread(() => Catch(i))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        // Checked before the results, since a thread that failed leaves its run null.
        Assert.All(faults, Assert.Null);
        // Positions must match exactly; state shared between stages, or work that depends on
        // thread timing, would show up here.
        Assert.All(runs, run => Assert.Equal(runs[0], run));
        Assert.All(runs[0], place => Assert.InRange(place.Y, -4.5f, 0));

        // A fault on a thread of its own would end the whole test run.
        void Catch(int i)
        {
            try
            {
                runs[i] = Tumble();
            }
            catch (Exception fault)
            {
                faults[i] = fault;
            }
        }

        static Vector2[] Tumble()
        {
            using var run = new TestStage(new() { Seed = 5 });
            var stage = run.Stage;
            stage.Root.Add(Thing("floor", 0, -5, new BoxCollider(new(100, 1))));
            Rope(stage, 0);
            var darts = new List<Node>();
            for (var i = 0; i < 30; i++)
            {
                // The dart has a notch at its base, which makes it concave.
                var dart = new PolygonCollider([new(0, 0.4f), new(-0.3f, -0.3f), new(0, -0.1f), new(0.3f, -0.3f)]);
                darts.Add(stage.Root.Add(Thing("dart", stage.Random.Range(-1f, 1), i, new Body(), dart)));
            }
            for (var frame = 0; frame < 400; frame++)
                stage.Step(FrameTime);
            return [.. darts.Select(dart => dart.Position)];
        }
    }
}
