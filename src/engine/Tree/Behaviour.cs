using System.Collections.Concurrent;
using System.Reflection;

namespace Playroom.Engine;

/// <summary>Something that a node does.</summary>
public abstract class Behaviour
{
    enum Updates
    {
        /// <summary>No update, fixed update or layout of its own.</summary>
        None,

        /// <summary>Its <see cref="UpdateDueIn"/> speaks for every update method that it has.</summary>
        Told,

        /// <summary>An update method overridden below the class of its <see cref="UpdateDueIn"/>, which cannot know of it.</summary>
        Untold,
    }

    /// <summary>What a type of behaviour's <see cref="UpdateDueIn"/> speaks for. Facts of types, shared.</summary>
    static readonly ConcurrentDictionary<Type, Updates> updatesOf = new();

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
        !HasStarted
            ? 0
            : updatesOf.GetOrAdd(GetType(), UpdatesOf) switch
            {
                Updates.None => float.PositiveInfinity,
                Updates.Told => UpdateDueIn,
                _ => 0,
            };

    /// <summary>
    /// Seconds on the scaled clock until this behaviour's updates and layouts have something to do of their own. The
    /// default, 0, makes every frame step while it runs. Infinity says that they act only on input, or on what changed
    /// in the same frame, so that the loop may sleep while the screen is still; a behaviour that waits for a time says
    /// how long is left, reading the clock rather than adding up frames, for a step after a rest is only one frame
    /// long. One that counts time frame by frame must keep 0.
    /// </summary>
    /// <remarks>
    /// It speaks only for the update methods declared in its own class or above, the hooks marked
    /// <see cref="EveryFrameAttribute"/> among them: a subclass that overrides one of them is due every frame until it
    /// says otherwise in an <see cref="UpdateDueIn"/> of its own.
    /// </remarks>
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

    /// <summary>Whether a type has update methods of its own, and whether its <see cref="UpdateDueIn"/> speaks for all of them.</summary>
    static Updates UpdatesOf(Type type)
    {
        var teller = type.GetMethod($"get_{nameof(UpdateDueIn)}", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var updates = Updates.None;
        for (var each = type; each != typeof(Behaviour); each = each.BaseType!)
            foreach (
                var method in each.GetMethods(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
                if (IsUpdate(method))
                {
                    // Declared below the class that tells when updates are due, this one was never told of.
                    if (each != teller.DeclaringType && each.IsSubclassOf(teller.DeclaringType!))
                        return Updates.Untold;
                    updates = Updates.Told;
                }
        return updates;
    }

    /// <summary>An override of an update, a fixed update, a layout, or a hook that one of them calls every frame.</summary>
    static bool IsUpdate(MethodInfo method)
    {
        var first = method.GetBaseDefinition();
        if (first == method || method.GetParameters().Length > 0)
            return false;
        return first.DeclaringType == typeof(Behaviour)
            ? method.Name is nameof(OnUpdate) or nameof(OnFixedUpdate) or nameof(OnLayout)
            : first.IsDefined(typeof(EveryFrameAttribute), inherit: false);
    }

    internal void FinishDestroying()
    {
        removed = true;
        if (!created)
            return;
        created = false;
        Stage.Guard(this, static self => self.OnDestroy());
    }
}

/// <summary>
/// Marks a virtual hook that an update, a fixed update or a layout calls every frame, so that an override of it counts
/// as an update method of its own: due every frame unless the <see cref="Behaviour.UpdateDueIn"/> of its class says
/// otherwise.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class EveryFrameAttribute : Attribute;
