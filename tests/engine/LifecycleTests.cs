/*
 * Checks when behaviours are created, started, updated and destroyed, and how faults, time scale,
 * routines, scene loads, modal nodes and seeds affect them. Probe writes its life events to a list
 * and counts its updates; tests that care about the events pass it the shared Heard list. Time
 * moves only through Step, which runs frames, and Run, which takes seconds. Successive AssertHeard
 * calls expect only what was heard since the one before, so their order matters.
 */
using System.Runtime.CompilerServices;

namespace Playroom.Engine.Tests;

public class LifecycleTests : StageTest
{
    sealed class Probe(string name, List<string> heard) : Behaviour
    {
        public Action? Updating { get; set; }
        public int Updates { get; private set; }
        public int FixedUpdates { get; private set; }

        public void Say(string what) => heard.Add($"{name} {what}");

        protected override void OnCreate() => Say("create");

        protected override void OnEnable() => Say("enable");

        protected override void OnStart() => Say("start");

        protected override void OnUpdate()
        {
            Updates++;
            Updating?.Invoke();
        }

        protected override void OnFixedUpdate() => FixedUpdates++;

        protected override void OnDisable() => Say("disable");

        protected override void OnDestroy() => Say("destroy");
    }

    /// <summary>
    /// The probe gets a list of its own, so its life events stay out of Heard and only what a test
    /// adds there is compared.
    /// </summary>
    Probe NewProbe(string name = "") => Add(new Node()).Attach(new Probe(name, []));

    IEnumerable<Wait> SayAfter(Wait wait, string word)
    {
        yield return wait;
        Heard.Add(word);
    }

    [Fact]
    public void BehavioursHearTheirLifeInOrderAndOnce()
    {
        var child = new Node { Behaviours = [new Probe("b", Heard)] };
        var hidden = new Node { Active = false, Behaviours = [new Probe("never", Heard)] };
        var parent = new Node { Behaviours = [new Probe("a", Heard)], Children = [child, hidden] };
        // Building a tree raises no events; they begin once it joins the stage.
        AssertHeard();
        Add(parent);
        Step();
        // Creation and enabling run parent first, and both behaviours are enabled before either
        // one starts. The inactive node's probe hears nothing, not even its creation.
        AssertHeard("a create", "a enable", "b create", "b enable", "a start", "b start");
        child.Reactivate();
        Step();
        // Reactivating does not repeat create or start.
        AssertHeard("b disable", "b enable");
        Assert.Equal(2, child.Get<Probe>()!.Updates);
        child.Destroy();
        parent.Destroy();
        // Destroy disables at once but leaves the destroy event and the removal from the tree to
        // the next step.
        AssertHeard("b disable", "a disable");
        Step();
        AssertHeard("b destroy", "a destroy");
        Assert.Empty(Stage.Root.Children);
    }

    [Fact]
    public void AFaultIsLoggedAndTheOthersGoOn()
    {
        var (faulty, sound) = (NewProbe(), NewProbe());
        faulty.Updating = () => throw new InvalidOperationException("in update");
        faulty.After(0, () => throw new InvalidOperationException("in a delayed call"));
        sound.After(0, () => Heard.Add("called"));
        Step();
        // Both faults are logged, one from the update and one from the delayed call, and neither
        // keeps the other probe from its own update and call.
        Assert.Equal((2, 1), (Errors.Count, sound.Updates));
        AssertHeard("called");

        Probe[] listeners = [new("a", Heard), new("off", Heard) { Enabled = false }, new("b", Heard)];
        var node = Add(new Node { Behaviours = listeners });
        // Joining the stage made the listeners report their creation, which is not wanted below.
        Heard.Clear();
        // The throw happens while the argument is evaluated, so "a" adds nothing to the list. The
        // disabled listener is passed over.
        node.Send<Probe>(probe => probe.Say(probe == listeners[0] ? throw new InvalidOperationException() : "told"));
        AssertHeard("b told");
        Assert.Equal(3, Errors.Count);
        Errors.Clear();
    }

    [Fact]
    public void TheTimeScaleSlowsEverythingButTheRealClock()
    {
        var probe = NewProbe();
        // The waits are slightly under a second so that rounding in 60 added frame times cannot
        // push them past the end of the run.
        probe.StartRoutine(SayAfter(Wait.Seconds(0.99f), "scaled"));
        probe.StartRoutine(SayAfter(Wait.RealSeconds(0.99f), "real"));
        probe.StartRoutine(SayAfter(Wait.EndOfFrame, "end of frame"));
        probe.StartRoutine(SayAfter(Wait.Frame, "frame"));
        Stage.TimeScale = 0;
        Run(1);
        // The order follows the kind of wait, not the order of starting: "frame" was started last
        // and is heard first.
        AssertHeard("frame", "end of frame", "real");
        // At time scale 0 updates still run once a frame, 60 in a second, while fixed updates
        // stop.
        Assert.Equal((60, 0), (probe.Updates, probe.FixedUpdates));
        Stage.TimeScale = 0.5f;
        // 1.9 seconds at half speed are 0.95 scaled seconds, short of 0.99; the next 0.1 brings
        // them to 1.
        Run(1.9f);
        AssertHeard();
        Run(0.1f);
        AssertHeard("scaled");
        // One scaled second in steps of 0.02 gives 50 fixed updates.
        Assert.Equal(50, probe.FixedUpdates);
    }

    [Theory]
    [InlineData("stop", "call")]
    [InlineData("hide", "call")]
    [InlineData("cancel", "routine")]
    [InlineData("disable", "routine", "call")]
    [InlineData("remove")]
    [InlineData("destroy")]
    public void RoutinesAndDelayedCallsEndByDifferentRules(string act, params string[] survivors)
    {
        var probe = NewProbe();
        probe.StartRoutine(SayAfter(Wait.Seconds(0.1f), "routine"));
        probe.After(0.1f, () => Heard.Add("call"));
        Action acting = act switch
        {
            "stop" => probe.StopRoutines,
            "hide" => probe.Node.Reactivate,
            "cancel" => probe.CancelDelayedCalls,
            "disable" => () => probe.Enabled = false,
            "remove" => probe.Remove,
            _ => probe.Node.Destroy,
        };
        acting();
        Run(0.2f);
        AssertHeard(survivors);
    }

    [Fact]
    public void ALoadReplacesTheSceneButNotWhatOutlivesIt()
    {
        Stage.Scenes.Add("Next", () => new Node { Name = "next", Behaviours = [new Probe("new", Heard)] });
        var (old, kept) = (Add(new Node()).Attach(new Probe("old", Heard)), NewProbe());
        Stage.Register(old);
        kept.Node.KeepAcrossScenes();
        kept.After(0.5f, () => Heard.Add("kept"));
        Stage.Camera.Height = 30;
        var load = Stage.Scenes.LoadInBackground("Next")!;
        Step(5);
        AssertHeard("old create", "old enable", "old start");
        // A background load waits at 0.9 with the old scene still alive until activation is
        // allowed.
        Assert.Equal(0.9f, load.Progress);

        load.AllowActivation = true;
        Run(1);
        // The old scene is taken down completely before the new one is created. The delayed call
        // of the kept node runs on through the load.
        AssertHeard("old disable", "old destroy", "new create", "new enable", "new start", "kept");
        Assert.Equal(["next", ""], Stage.Root.Children.Select(node => node.Name));
        // The load also puts the camera height back to 10 and forgets the registered behaviour of
        // the old scene.
        Assert.Equal(("Next", 10), (Stage.Scenes.Active, Stage.Camera.Height));
        Assert.Null(Stage.Instance<Probe>());

        Stage.Scenes.Load("Nowhere");
        Step();
        // An unknown scene name is logged and leaves the current scene as it is.
        AssertHeard();
        Assert.Contains("Nowhere", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void ARegisteredBehaviourThatIsDestroyedCanBeCollected()
    {
        var destroyed = RegisterAndDestroy();
        Step(2);
        GC.Collect();
        Assert.Null(Stage.Instance<Probe>());
        Assert.False(destroyed.IsAlive);
    }

    /// <summary>
    /// Without inlining, the local variable lives in a frame that is gone when the collector runs.
    /// Inlined, it could keep the probe alive and fail the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference RegisterAndDestroy()
    {
        var probe = NewProbe();
        Stage.Register(probe);
        Step();
        probe.Node.Destroy();
        return new(probe);
    }

    [Fact]
    public void AModalNodeHoldsEverythingElse()
    {
        var (game, dialog) = (NewProbe(), NewProbe());
        var sound = new AudioSource { Clip = new("beep", 0.5f, () => []) };
        sound.Play();
        OnCanvas(new Node { FillsParent = true, Behaviours = [new Button(() => Heard.Add("click"))] });
        game.StartRoutine(SayAfter(Wait.RealSeconds(0.1f), "game"));
        dialog.StartRoutine(SayAfter(Wait.RealSeconds(0.1f), "dialog"));
        foreach (var node in (Node[])[game.Node, dialog.Node])
            node.Animate().MoveTo(new(1, 0), 0.5f);
        Stage.Modal = dialog.Node;
        Run(1);
        Tap(0, 0);
        AssertHeard("dialog");
        // Updates, animation, stage time and the clip all stand still outside the modal node, so a
        // clip of 0.5 seconds is still playing after a whole second. Even a wait in real seconds
        // is held.
        Assert.Equal((0, 0, 1, 0, true), (game.Updates, game.Node.X, dialog.Node.X, Stage.Time, sound.IsPlaying));

        // Destroying the modal node is enough to release the rest; Stage.Modal is not reset here.
        dialog.Node.Destroy();
        Run(1);
        Tap(0, 0);
        AssertHeard("game", "click");
        Assert.Equal((1, false), (game.Node.X, sound.IsPlaying));
    }

    [Fact]
    public void TheStrongRandomBytesTakeEveryValue()
    {
        var bytes = Enumerable.Range(0, 20_000).Select(_ => Stage.NextRandomByte()).ToArray();

        // A fair source misses one of the 256 values in 20,000 draws less than once in 10^31 runs.
        Assert.Equal(256, bytes.Distinct().Count());
    }

    [Fact]
    public void TheSameSeedGivesTheSameRunWhateverSparkles()
    {
        Stage.Dispose();
        Assert.Equal(Draws(7, sparkles: 0), Draws(7, sparkles: 50));
        Assert.NotEqual(Draws(7, sparkles: 0), Draws(8, sparkles: 0));

        static int[] Draws(int seed, int sparkles)
        {
            using var run = new TestStage(new() { Seed = seed });
            var stage = run.Stage;
            // The particles burst during the one step before the draws. If they drew from
            // Stage.Random, the eight numbers would differ between 0 and 50 sparkles.
            stage.Root.Add(new Particles { Burst = sparkles });
            stage.Step(FrameTime);
            return [.. Enumerable.Range(0, 8).Select(_ => stage.Random.Range(0, 1000))];
        }
    }
}
