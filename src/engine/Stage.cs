using System.Collections.Concurrent;
using SkiaSharp;

namespace Playroom.Engine;

public sealed record StageOptions
{
    public int Seed { get; init; }

    /// <summary>In pixels.</summary>
    public Vector2 WindowSize { get; init; } = new(720, 960);

    /// <summary>The zero-based level that a game plays when it is started without the hub.</summary>
    public int StartLevel { get; init; }

    /// <summary>
    /// Set by a host that steps the stage by the wall clock, which lets services watch and read on threads of their own.
    /// Otherwise they keep to the stage's thread, so that a seed replays a run.
    /// </summary>
    public bool FollowsWallClock { get; init; }

    public Log Log { get; init; } = new();
    public Preferences Preferences { get; init; } = new();
    public IDevice Device { get; init; } = new VirtualDevice();
}

/// <summary>
/// One run of the app: stepped by a clock, fed pointer events and drawn onto a canvas. It needs no window.
/// A stage belongs to the thread that made it, so tests can run many side by side.
/// </summary>
public sealed class Stage : IDisposable
{
    public const float FixedDeltaTime = 0.02f;

    [ThreadStatic]
    static Stage? current;

    readonly ConcurrentQueue<Action> posted = new();
    readonly Dictionary<Type, object> instances = [];
    readonly List<Node> animated = [];
    readonly List<Node> destroyed = [];
    readonly Renderer renderer = new();
    double time;
    double realTime;
    double fixedBacklog;
    volatile bool isWaitingForSystem;
    bool hasChanged = true;
    bool changedInStep;

    public Stage(StageOptions options)
    {
        if (current != null)
            throw new InvalidOperationException("This thread already runs a stage.");
        current = this;
        (Log, Preferences, Device, StartLevel) = (options.Log, options.Preferences, options.Device, options.StartLevel);
        FollowsWallClock = options.FollowsWallClock;
        Random = new(options.Seed);
        Whimsy = new(~options.Seed);
        Screen = new(options.WindowSize) { Changed = MarkChanged };
        Camera = new(Screen);
        Scheduler = new(this);
        Input = new(this);
        Scenes = new(this);
        Physics = new(this);
        Root = Node.MakeRoot();
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage runs on this thread.");

    /// <summary>Holds the scene and, beside it, the nodes that outlive scenes.</summary>
    public Node Root { get; }
    public SceneLoader Scenes { get; }
    public Screen Screen { get; }
    public Camera Camera { get; }
    public Input Input { get; }
    public Physics Physics { get; }
    public Audio Audio { get; } = new();
    public Preferences Preferences { get; }
    public Log Log { get; }
    public IDevice Device { get; }
    public int StartLevel { get; }

    /// <inheritdoc cref="StageOptions.FollowsWallClock"/>
    public bool FollowsWallClock { get; }

    /// <summary>The chance that play depends on.</summary>
    public RandomSource Random { get; }

    /// <summary>Chance for looks alone, so that a new sparkle never changes a seeded game.</summary>
    public RandomSource Whimsy { get; }

    /// <summary>Cryptographically strong chance, a byte at a time. A run that must repeat puts its own source here.</summary>
    public Func<byte> NextRandomByte { get; set; } = StrongRandom.NextByte;

    /// <summary>Seconds on the scaled clock.</summary>
    public float Time => (float)time;
    public float DeltaTime { get; private set; }
    public float RealTime => (float)realTime;
    public float RealDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1;
    public long Frame { get; private set; }

    /// <summary>The frames per second that the host should keep to; 0 leaves it to the display.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>
    /// For a test that looks for changes that nothing marked: the loops and endless emitters for the look stand still
    /// from the start, as after a rest, so that only play moves the picture. What play does is the same.
    /// </summary>
    public bool HoldsLooks { get; set; }

    /// <summary>Whether the loops for the look rest now: a while after the last input, or always while held.</summary>
    public bool LooksRest => HoldsLooks || RealTime - Input.LastEventTime >= Timeline.RestsAfter;

    /// <summary>
    /// While set, only this subtree gets input, updates and animation, on the real clock. The scaled clock and all
    /// sound stand still.
    /// </summary>
    public Node? Modal
    {
        get => field is { IsDestroyed: false } ? field : null;
        set
        {
            field = value;
            Input.CancelPress();
            // A game that hides the cursor is held now, and could not show it for the dialog.
            Screen.CursorVisible |= value != null;
        }
    }

    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Set by the host between frames, when the system may keep the thread for as long as a title bar or a window's
    /// edge is held. Other threads may read it.
    /// </summary>
    public bool IsWaitingForSystem
    {
        get => isWaitingForSystem;
        set => isWaitingForSystem = value;
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public event Action<bool>? PauseChanged;
    public event Action<bool>? FocusChanged;
    public event Action? LowMemory;

    /// <summary>Raised by <see cref="LeaveBehind"/>.</summary>
    public event Action? LeftBehind;

    internal Scheduler Scheduler { get; }
    internal RasterCache Rasters => renderer.Rasters;

    /// <summary>What stands behind a class's static <c>Instance</c>: the one registered last, unless it was destroyed.</summary>
    public T? Instance<T>()
        where T : class =>
        instances.GetValueOrDefault(typeof(T)) is T found and not Behaviour { IsDestroyed: true } ? found : null;

    public void Register<T>(T instance)
        where T : class => Register(typeof(T), instance);

    public void Register(Type type, object instance) => instances[type] = instance;

    /// <summary>State that lasts for the run, made on first use. It takes the place of a mutable static field.</summary>
    public T Shared<T>()
        where T : class, new()
    {
        if (Instance<T>() is not { } shared)
            Register(shared = new T());
        return shared;
    }

    /// <summary>Runs work at the start of the next step. The one method that other threads may call.</summary>
    public void Post(Action work)
    {
        posted.Enqueue(work);
        Posted?.Invoke();
    }

    /// <summary>
    /// Raised on the posting thread by <see cref="Post"/>, so that a host that sleeps between frames can wake up.
    /// </summary>
    public event Action? Posted;

    /// <summary>Whether the picture may differ from the one drawn last. Every change of what is drawn sets it.</summary>
    public bool HasChanged => hasChanged;

    /// <summary>Says that the next picture may differ, for a change that the tree does not see, such as a resize.</summary>
    public void MarkChanged() => hasChanged = changedInStep = true;

    /// <summary>Runs what other threads posted, without a step: for a host that was woken by them alone.</summary>
    public void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
            Guard(work);
    }

    /// <summary>Moves the stage on by <paramref name="dt"/> seconds and runs one frame.</summary>
    /// <param name="slept">
    /// The part of <paramref name="dt"/> that the host slept through before this frame, because nothing was due. It
    /// passes first, as a time in which the clocks and the sounds move and nothing is called; the frame takes the rest.
    /// So what the frame starts, by input or by a due time, begins at its own moment, and a long rest costs no more than
    /// a short one.
    /// </param>
    public void Step(float dt, float slept = 0)
    {
        if (IsPaused)
            return;
        slept = Math.Clamp(slept, 0, dt);
        if (slept > 0)
            Pass(slept);
        dt -= slept;
        Frame++;
        changedInStep = false;
        RealDeltaTime = dt;
        realTime += dt;
        DeltaTime = Modal == null ? dt * TimeScale : 0;
        time += DeltaTime;

        RunPosted();
        Scenes.Advance();
        Scheduler.Start();
        RunFixedSteps();
        Input.Advance();
        Scheduler.Update();
        Scheduler.Resume();
        // Before the animation, in which trails take their marks.
        Physics.Interpolate((float)(fixedBacklog / FixedDeltaTime));
        Animate();
        Audio.Advance(dt, held: Modal != null);
        Scheduler.Layout();
        Scheduler.EndFrame();
        RemoveDestroyed();
        // Only a suspicion, which asks for a picture but not for the next step.
        hasChanged |= Root.HasUnmarkedChanges();
    }

    /// <summary>Draws the whole window onto a canvas of <see cref="Screen.WindowSize"/> pixels.</summary>
    public void Draw(SKCanvas canvas)
    {
        renderer.Draw(this, canvas);
        hasChanged = false;
    }

    /// <summary>
    /// Real seconds until a step has something to do: 0 when the next frame must step, infinity when only input or
    /// posted work can bring change. A host that draws only changed pictures may sleep that long.
    /// </summary>
    public double SecondsUntilDue()
    {
        // What changed may go on changing, as a follower does that comes closer each frame.
        if (
            changedInStep
            || !posted.IsEmpty
            || Scenes.IsDue
            || Input.IsBusy
            || Physics.IsBusy && !ScaledClockStands
            || (Modal ?? Root).IsBusy()
        )
            return 0;
        var soonest = Scheduler.SecondsUntilDue();
        if (soonest > 0 && Modal == null)
            soonest = Math.Min(soonest, Audio.SecondsUntilDue());
        return soonest;
    }

    /// <summary>What keeps the next frame due, by name: for finding what stops a still screen from sleeping.</summary>
    public IEnumerable<string> WhatIsDue()
    {
        if (!posted.IsEmpty)
            yield return "posted work";
        if (changedInStep)
            yield return "a change in the last step";
        if (Scenes.IsDue)
            yield return "a scene load";
        if (Input.IsBusy)
            yield return "input";
        if (Physics.IsBusy && !ScaledClockStands)
            yield return "physics";
        foreach (var node in (Modal ?? Root).All<Node>())
            if (node.IsBusy() && !node.Children.Any(child => child.IsBusy()))
                yield return $"the animation of {node.Path}";
        foreach (var due in Scheduler.WhatIsDue())
            yield return due;
    }

    /// <summary>The scaled clock, by which behaviours, routines and physics go, stands still: under a modal node or at a scale of 0.</summary>
    internal bool ScaledClockStands => Modal != null || TimeScale <= 0;

    /// <summary>What goes by the scaled clock on this node stands still: its animations too, unless they run in real time.</summary>
    internal bool ClockStandsFor(Node node) =>
        Modal == null ? TimeScale <= 0 && !node.UsesRealClock : !node.IsWithin(Modal);

    /// <summary>A span of the scaled clock in real seconds. The scaled clock stands still under a modal node or at a scale of 0.</summary>
    internal double ToRealSeconds(float scaled) =>
        scaled <= 0 ? 0
        : ScaledClockStands || float.IsPositiveInfinity(scaled) ? double.PositiveInfinity
        : scaled / TimeScale;

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        if (paused)
            Input.ReleaseAll();
        else
            MarkChanged();
        Guard(() => PauseChanged?.Invoke(paused));
        if (paused)
            Preferences.Save();
    }

    public void NotifyFocus(bool focused) => Guard(() => FocusChanged?.Invoke(focused));

    public void NotifyLowMemory() => Guard(() => LowMemory?.Invoke());

    /// <summary>
    /// Says that what the scene has shown so far, such as the launch's intro, will not show again, so that the host lets
    /// go of what drew it as it does at a change of scene.
    /// </summary>
    public void LeaveBehind() => Guard(() => LeftBehind?.Invoke());

    /// <summary>Lets go of the bitmaps of all pictures and still subtrees drawn so far; those still shown are made again.</summary>
    public void ForgetPictures()
    {
        Rasters.Clear();
        Repaint(Root);

        static void Repaint(Node node)
        {
            node.Repaint();
            foreach (var child in node.Children)
                Repaint(child);
        }
    }

    public void Quit() => QuitRequested = true;

    public void Dispose()
    {
        if (current != this)
            return;
        Root.DestroyChildren();
        RemoveDestroyed();
        Preferences.Save();
        renderer.Dispose();
        current = null;
    }

    internal void QueueRemoval(Node node) => destroyed.Add(node);

    /// <summary>A fault in one callback is logged, and the frame goes on.</summary>
    internal void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception fault)
        {
            Log.Error(fault);
        }
    }

    internal void Guard(Action callback) => Guard(callback, static call => call());

    internal bool IsHeld(Node node) => Modal is { } modal && !node.IsWithin(modal);

    internal void RemoveDestroyed()
    {
        if (destroyed.Count == 0)
            return;
        for (var i = 0; i < destroyed.Count; i++)
            destroyed[i].FinishDestroying();
        destroyed.Clear();
        // A destroyed behaviour no longer stands behind an Instance, and would keep its whole scene alive.
        foreach (var (type, instance) in instances)
            if (instance is Behaviour { IsDestroyed: true })
                instances.Remove(type);
    }

    /// <summary>A rest: nothing was due in it, so no behaviour, fixed step or animation has anything to do.</summary>
    void Pass(float seconds)
    {
        realTime += seconds;
        if (Modal == null)
            time += seconds * TimeScale;
        Audio.Advance(seconds, held: Modal != null);
    }

    void RunFixedSteps()
    {
        var frameTime = DeltaTime;
        DeltaTime = FixedDeltaTime;
        for (fixedBacklog += frameTime; fixedBacklog >= FixedDeltaTime; fixedBacklog -= FixedDeltaTime)
        {
            Scheduler.FixedUpdate();
            Guard(Physics, static physics => physics.Step(FixedDeltaTime));
        }
        DeltaTime = frameTime;
    }

    void Animate()
    {
        // Gathered first, because an animation's events may change the tree.
        (Modal ?? Root).GatherAnimated(animated);
        foreach (var node in animated)
            Guard(node, static each => each.AdvanceAnimation());
        animated.Clear();
    }
}
