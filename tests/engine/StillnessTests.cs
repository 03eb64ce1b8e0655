/*
 * Checks the two answers a host needs to stay idle: Stage.HasChanged, whether the picture may
 * differ from the one last drawn, and Stage.SecondsUntilDue, how long it may sleep before the next
 * step. Each of the two theories takes a table of named rows, and the name picks a case in a
 * switch that changes the scene or sets up something to wait for. Changes are tried on a scene
 * that has already been drawn and come to rest, while each wait starts on a fresh node. The small
 * behaviours at the top supply the updates and routines whose due times are measured.
 */
namespace Playroom.Engine.Tests;

/// <summary>A host draws only a picture that may have changed, and sleeps for as long as nothing is due.</summary>
public class StillnessTests : StageTest
{
    /// <summary>
    /// Carries the stage along with the nodes because Act is static and cannot reach the test's
    /// own.
    /// </summary>
    sealed class Scene
    {
        public required Box Box { get; init; }
        public required Label Label { get; init; }
        public required Line Line { get; init; }
        public required Polygon Polygon { get; init; }
        public required Node Hidden { get; init; }
        public required Node Still { get; init; }
        public required Box InStill { get; init; }
        public required Stage Stage { get; init; }
    }

    /// <summary>
    /// The empty override is enough to make every frame due, since the class gives no due time of
    /// its own.
    /// </summary>
    sealed class Watcher : Behaviour
    {
        protected override void OnUpdate() { }
    }

    /// <summary>
    /// Claims that its update is never due, yet may move its node there. The move makes the next
    /// step due in spite of the claim.
    /// </summary>
    sealed class Follower(bool moves) : Behaviour
    {
        protected override float UpdateDueIn => float.PositiveInfinity;

        protected override void OnUpdate()
        {
            if (moves)
                Node.X += 1;
        }
    }

    sealed class Waiter(Wait wait) : Behaviour
    {
        protected override void OnStart() => StartRoutine(Steps());

        /// <summary>
        /// The routine never ends, so there is a wait pending after every step for the due time to
        /// come from.
        /// </summary>
        IEnumerable<Wait> Steps()
        {
            while (true)
                yield return wait;
        }
    }

    /// <summary>
    /// The names have to match the cases in Act exactly. The flag is the HasChanged expected one
    /// step after the change: false where a value is set to what it already was, or where nothing
    /// that is drawn is touched.
    /// </summary>
    public static TheoryData<string, bool> Changes =>
        new()
        {
            { "move", true },
            { "move to where it is", false },
            { "turn", true },
            { "pose", true },
            { "fade", true },
            { "recolour", true },
            { "hide", true },
            { "hide what is hidden", false },
            { "add", true },
            { "destroy", true },
            { "reorder", true },
            { "retext", true },
            { "retext the same", false },
            { "round", true },
            { "add a point", true },
            { "move a point of a line in place", true },
            { "move a point of a polygon in place", true },
            { "set a point where it is", false },
            { "change inside a still subtree", true },
            { "repaint a still subtree", true },
            { "move the camera", true },
            { "resize the window", true },
            { "animate", true },
            { "animate with nothing but a wait", false },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_of_what_is_drawn_marks_the_picture_and_nothing_else_does(string change, bool marks)
    {
        // Building the scene is a change in itself. It has to be stepped, drawn and found unmarked
        // first, or a row that expects a mark would pass without its change.
        var scene = Build();
        Step();
        Draw();
        Step();
        Assert.False(Stage.HasChanged);

        Act(scene, change);
        Step();

        Assert.Equal(marks, Stage.HasChanged);
    }

    [Fact]
    public void A_delegate_that_may_read_anything_changes_the_picture_at_every_step_while_it_shows_but_asks_for_none()
    {
        // The stage cannot know what the delegate reads, so while it is live each step marks the
        // picture. It still asks for no step, so it alone does not keep a sleeping host awake.
        var drawing = OnCanvas(new Drawing((_, _) => { }) { Size = new(10) });
        var fixedOne = OnCanvas(new Drawing((_, _) => { }) { Size = new(10), Changes = false });
        Step();
        Draw();
        Step();
        Assert.True(Stage.HasChanged);
        Assert.Equal(double.PositiveInfinity, Stage.SecondsUntilDue());

        // With the first drawing hidden no mark comes, although fixedOne is still live: Changes =
        // false is what keeps it quiet.
        drawing.Active = false;
        Step();
        Draw();
        Step();
        Assert.False(Stage.HasChanged);
        Assert.True(fixedOne.IsLive);
    }

    /// <summary>
    /// The numbers are real seconds until the next step is needed: 0 asks for the very next frame,
    /// and infinity for none until something from outside arrives. "nothing" has no case in the
    /// switch below and measures the bare node.
    /// </summary>
    public static TheoryData<string, double> Waits =>
        new()
        {
            { "nothing", double.PositiveInfinity },
            { "2 s", 2 },
            { "2 s at half speed", 4 },
            { "2 s with the clock stopped", double.PositiveInfinity },
            { "2 s under a modal node", double.PositiveInfinity },
            { "3 real s with the clock stopped", 3 },
            { "a condition", 0 },
            { "a frame", 0 },
            { "an update of its own", 0 },
            { "an update that only hears input", double.PositiveInfinity },
            { "an update that only hears input, but moved something", 0 },
            { "a delegate that may read anything", double.PositiveInfinity },
            { "a timeline", 0 },
            { "a timeline that ended", double.PositiveInfinity },
            { "posted work", 0 },
            { "a held key", 0 },
            { "a sound that ends in 1.5 s", 1.5 },
            { "a sound that loops", double.PositiveInfinity },
            { "a kinematic body at rest", double.PositiveInfinity },
            { "a kinematic body that moves", 0 },
            { "a dynamic body", 0 },
        };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_kind_of_wait_says_when_the_next_step_is_due(string what, double seconds)
    {
        var node = OnCanvas(new Node());
        switch (what)
        {
            case "2 s":
                node.Attach(new Waiter(Wait.Seconds(2)));
                break;
            // Two seconds of game time at half speed take 2 / 0.5 = 4 real seconds.
            case "2 s at half speed":
                (Stage.TimeScale, _) = (0.5f, node.Attach(new Waiter(Wait.Seconds(2))));
                break;
            case "2 s with the clock stopped":
                (Stage.TimeScale, _) = (0, node.Attach(new Waiter(Wait.Seconds(2))));
                break;
            // The modal node is on a canvas of its own, so the waiter is outside it and its wait
            // does not run down.
            case "2 s under a modal node":
                node.Attach(new Waiter(Wait.Seconds(2)));
                Stage.Modal = OnCanvas(new Node());
                break;
            case "3 real s with the clock stopped":
                (Stage.TimeScale, _) = (0, node.Attach(new Waiter(Wait.RealSeconds(3))));
                break;
            // Nothing tells the stage when a condition turns true, so it has to be asked every
            // frame.
            case "a condition":
                node.Attach(new Waiter(Wait.Until(() => false)));
                break;
            case "a frame":
                node.Attach(new Waiter(Wait.Frame));
                break;
            case "an update of its own":
                node.Attach(new Watcher());
                break;
            case "an update that only hears input":
                node.Attach(new Follower(moves: false));
                break;
            case "an update that only hears input, but moved something":
                node.Attach(new Follower(moves: true));
                break;
            case "a delegate that may read anything":
                node.Add(new Drawing((_, _) => { }));
                break;
            case "a timeline":
                node.Animate().Wait(5);
                break;
            // The wait of 0.001 s is shorter than a frame, so this step ends the timeline. The
            // step after the switch then gets past the frame that is due after any change.
            case "a timeline that ended":
                node.Animate().Wait(0.001f);
                Step();
                break;
            case "posted work":
                Stage.Post(() => { });
                break;
            // With the step after the switch this makes two, so the result comes from the key
            // being held and not from the press having just arrived.
            case "a held key":
                Stage.Input.SendKey(Key.Left, down: true);
                Step();
                break;
            case "a sound that ends in 1.5 s":
                new AudioSource { Clip = new("beep", 1.5f, () => []) }.Play();
                break;
            case "a sound that loops":
                new AudioSource { Clip = new("tune", 1.5f, () => []), Loop = true }.Play();
                break;
            case "a kinematic body at rest":
                node.Attach(new Body { Kind = BodyKind.Kinematic });
                break;
            case "a kinematic body that moves":
                node.Attach(new Body { Kind = BodyKind.Kinematic, Velocity = new(1, 0) });
                break;
            case "a dynamic body":
                node.Attach(new Body { Kind = BodyKind.Dynamic });
                break;
        }
        // A step would run the posted work and leave nothing due. The other cases need one for
        // their behaviours to start.
        if (what != "posted work")
            Step();

        // The step may have used up a frame of the wait, about 0.017 s, which the tolerance of
        // 0.05 covers.
        Assert.Equal(seconds, Stage.SecondsUntilDue(), 0.05);
    }

    /// <summary>
    /// The values set here are what Act's "same" cases rely on: the label must read "one" and the
    /// hidden node must start inactive.
    /// </summary>
    Scene Build()
    {
        var still = OnCanvas(new Node { Size = new(40), Still = true });
        var scene = new Scene
        {
            Box = OnCanvas(new Box(Color.White) { Size = new(20) }),
            Label = OnCanvas(new Label("one", 20, Color.White) { Size = new(100, 30) }),
            Line = OnCanvas(new Line(Color.White, 2) { Points = [new(0, 0), new(10, 0)] }),
            Polygon = OnCanvas(new Polygon(Color.White) { Points = [new(0, 0), new(10, 0), new(0, 10)] }),
            Hidden = OnCanvas(new Node { Active = false }),
            Still = still,
            InStill = still.Add(new Box(Color.White) { Size = new(10) }),
            Stage = Stage,
        };
        return scene;
    }

    /// <summary>
    /// Makes one change and does not step, so that the caller's single step is what has to notice
    /// it.
    /// </summary>
    static void Act(Scene scene, string change)
    {
        var (box, stage) = (scene.Box, scene.Stage);
        switch (change)
        {
            case "move":
                box.X += 1;
                break;
            case "move to where it is":
                box.Position = box.Position;
                break;
            case "turn":
                box.Rotation = 10;
                break;
            case "pose":
                box.PoseScale = new(1.1f);
                break;
            case "fade":
                box.Opacity = 0.5f;
                break;
            case "recolour":
                box.Color = Color.Black;
                break;
            case "hide":
                box.Active = false;
                break;
            case "hide what is hidden":
                scene.Hidden.Active = false;
                break;
            case "add":
                box.Add(new Node());
                break;
            case "destroy":
                box.Destroy();
                break;
            case "reorder":
                box.Order = 5;
                break;
            case "retext":
                scene.Label.Text = "two";
                break;
            case "retext the same":
                scene.Label.Text = "one";
                break;
            case "round":
                box.Radius = 4;
                break;
            // The list is changed in place and the Points property is never set, so the mark has
            // to come from the list's contents.
            case "add a point":
                scene.Line.Points.Add(new(10, 10));
                break;
            case "move a point of a line in place":
                scene.Line.Points[1] = new(10, 5);
                break;
            case "move a point of a polygon in place":
                scene.Polygon.Points[2] = new(5, 10);
                break;
            case "set a point where it is":
                scene.Line.Points[1] = scene.Line.Points[1];
                break;
            case "change inside a still subtree":
                scene.InStill.Color = Color.Black;
                break;
            case "repaint a still subtree":
                scene.Still.Repaint();
                break;
            case "move the camera":
                stage.Camera.Position = new(1, 0);
                break;
            case "resize the window":
                stage.Screen.WindowSize = new(500, 600);
                break;
            case "animate":
                box.Animate().FadeTo(0.5f, 1);
                break;
            // The timeline runs, but a wait alters no node, so running by itself must not count as
            // a change.
            case "animate with nothing but a wait":
                box.Animate().Wait(1);
                break;
        }
    }

    /// <summary>
    /// The surface has the size of the test window, 450 by 600.
    /// </summary>
    void Draw()
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(450, 600));
        Stage.Draw(surface.Canvas);
    }
}
