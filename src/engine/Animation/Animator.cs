namespace Playroom.Engine;

/// <summary>
/// Maps the names that game code triggers onto timelines that a scene file describes. One state plays at a time.
/// A name without a timeline is logged as an error.
/// <code>new Animator { Default = "idle", ["idle"] = t => t.Bob().Loop(), ["hit"] = t => t.Squash() }</code>
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, Action<Timeline>> states = [];
    readonly Dictionary<string, float> values = [];
    Timeline? timeline;

    /// <summary>Plays each time the node is shown, and whenever another state has played to its end.</summary>
    public string? Default { get; init; }

    /// <summary>The state that plays, or played last.</summary>
    public string? State { get; private set; }

    public bool IsPlaying => timeline is { IsPlaying: true } or { IsResting: true };

    public float Speed
    {
        get;
        set
        {
            field = value;
            timeline?.Speed = value;
        }
    } = 1;

    /// <summary>Describes a state. The delegate fills a fresh timeline of the animator's node at each play.</summary>
    public Action<Timeline> this[string state]
    {
        set => states[state] = value;
    }

    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var describe))
        {
            Stage.Log.Error($"{Node} has no animation \"{state}\".");
            return;
        }
        timeline?.Stop();
        State = state;
        timeline = Node.Animate();
        timeline.Speed = Speed;
        describe(timeline);
    }

    public void SetTrigger(string name) => Play(name);

    /// <summary>A flag that changes plays the state of its name when raised, and <c>"not name"</c> when lowered.</summary>
    public void SetBool(string name, bool value)
    {
        if (value == GetBool(name))
            return;
        values[name] = value ? 1 : 0;
        Play(value ? name : $"not {name}");
    }

    public bool GetBool(string name) => GetFloat(name) != 0;

    /// <summary>A value for the states to read when they start.</summary>
    public void SetFloat(string name, float value) => values[name] = value;

    public float GetFloat(string name) => values.GetValueOrDefault(name);

    public void Stop() => timeline?.Stop();

    protected override void OnEnable()
    {
        if (Default != null && !IsPlaying)
            Play(Default);
    }

    protected override float UpdateDueIn =>
        Default != null && State != Default && !IsPlaying ? 0 : float.PositiveInfinity;

    protected internal override void OnUpdate()
    {
        if (Default != null && State != Default && !IsPlaying)
            Play(Default);
    }

    protected override void OnDisable() => Stop();
}
