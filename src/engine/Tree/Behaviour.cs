using System.Collections.Concurrent;
using System.Reflection;

namespace Playroom.Engine;

/// <summary>Something that a node does.</summary>
public abstract class Behaviour
{
    /// <summary>Whether a type of behaviour has an update, a fixed update or a layout of its own. Facts of types, shared.</summary>
    static readonly ConcurrentDictionary<Type, bool> updatesOfItsOwn = new();

    bool created;
    bool removed;

    public Stage Stage { get; } = Stage.Current;

    /// <summary>Set when the behaviour is attached.</summary>
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a live node.</summary>
    public bool IsRunning { get; private set; }
    public bool IsDestroyed => removed || Node is { IsDestroyed: true };

    internal bool HasStarted { get; set; }
    internal bool IsScheduled { get; set; }

    /// <summary>Seconds on the scaled clock until this behaviour's callbacks have something to do; see <see cref="UpdateDueIn"/>.</summary>
    internal float SecondsUntilDue =>
        !HasStarted ? 0
        : updatesOfItsOwn.GetOrAdd(GetType(), HasUpdatesOfItsOwn) ? UpdateDueIn
        : float.PositiveInfinity;

    /// <summary>
    /// Seconds on the scaled clock until this behaviour's updates and layouts have something to do of their own. The
    /// default, 0, makes every frame step while it runs. Infinity says that they act only on input, or on what changed
    /// in the same frame, so that the loop may sleep while the screen is still; a behaviour that waits for a time says
    /// how long is left. One that counts time frame by frame must keep 0.
    /// </summary>
    protected virtual float UpdateDueIn => 0;

    /// <summary>The scaled clock, in seconds.</summary>
    protected float Now => Stage.Time;
    protected float DeltaTime => Stage.DeltaTime;

    /// <summary>Runs a routine up to its first wait at once. It ends early when the node stops being live.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Stage.Scheduler.StartRoutine(this, steps);

    public void StopRoutines() => Stage.Scheduler.StopRoutines(this);

    /// <summary>A delayed call on the scaled clock. It outlives <see cref="StopRoutines"/> and hiding, but not the behaviour.</summary>
    public Routine After(float seconds, Action call) => Stage.Scheduler.Delay(this, seconds, call);

    public void CancelDelayedCalls() => Stage.Scheduler.CancelDelayedCalls(this);

    /// <summary>Takes this behaviour off its node for good; the node stays.</summary>
    public void Remove()
    {
        if (removed)
            return;
        removed = true;
        Refresh();
        Stage.Post(() => Node.Forget(this));
        FinishDestroying();
    }

    /// <summary>Once, the first time the node is live.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update, when everything made with it has been created.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnFixedUpdate() { }

    /// <summary>Every frame, after updates and animation: the place to arrange or follow other nodes.</summary>
    protected internal virtual void OnLayout() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void Refresh()
    {
        if (Node == null)
            return;
        if (Node.IsLive && !created && !removed)
        {
            created = true;
            Stage.Guard(this, static self => self.OnCreate());
        }
        var shouldRun = Enabled && Node.IsLive && !removed;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            if (shouldRun)
                Stage.Scheduler.Add(this);
            Stage.Guard(this, shouldRun ? static self => self.OnEnable() : static self => self.OnDisable());
        }
        if (created && !Node.IsLive)
            StopRoutines();
    }

    static bool HasUpdatesOfItsOwn(Type type) =>
        new[] { nameof(OnUpdate), nameof(OnFixedUpdate), nameof(OnLayout) }.Any(name =>
            type.GetMethod(
                name,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                []
            )?.DeclaringType != typeof(Behaviour)
        );

    internal void FinishDestroying()
    {
        removed = true;
        if (!created)
            return;
        created = false;
        Stage.Guard(this, static self => self.OnDestroy());
    }
}
