namespace Playroom.Engine;

/// <summary>
/// Tweens and events in time, made by <see cref="Node.Animate"/>. Each step follows all before it;
/// <see cref="And"/> runs the next beside the last, and <see cref="On"/> turns to another node.
/// <code>card.Animate().ScaleTo(1.2f, 0.1f).And.RotateTo(8, 0.1f).Call(Reveal).On(tick).PopIn();</code>
/// </summary>
public sealed partial class Timeline
{
    sealed class Track(float start, float duration, Action? begin, Action<float>? apply, bool settles)
    {
        public readonly float Start = start;
        public bool Begun;
        public bool Done;

        public void Run(float time)
        {
            var isFirst = !Begun;
            var t = duration > 0 ? MathF.Min(1, (time - Start) / duration) : 1;
            (Begun, Done) = (true, t >= 1);
            if (isFirst)
                begin?.Invoke();
            apply?.Invoke(t);
        }

        public void Settle()
        {
            if (settles && Begun && !Done)
                apply?.Invoke(1);
        }
    }

    readonly List<Track> tracks = [];
    readonly Node owner;
    Node target;
    float cursor;
    float lastStart;
    float time;
    bool loops;
    bool inPlay;
    bool restsAnywhere;
    float phase;
    float restedOnEvent;

    internal Timeline(Node owner, string? name) => (this.owner, target, Name) = (owner, owner, name);

    public string? Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; private set; }

    public bool IsPlaying
    {
        get => field && !owner.IsDestroyed;
        private set;
    } = true;

    public float Speed { get; set; } = 1;

    /// <summary>Held by <see cref="Rest"/> until the next pointer or key event. Not playing meanwhile.</summary>
    public bool IsResting { get; private set; }

    /// <summary>Seconds without input after which a loop for the look comes to rest at the end of its lap.</summary>
    public const float RestsAfter = 20;

    /// <summary>The next step starts together with the last one.</summary>
    public Timeline And => At(lastStart);

    /// <summary>The next step starts at this time.</summary>
    public Timeline At(float seconds)
    {
        cursor = seconds;
        return this;
    }

    /// <summary>The following steps move another node.</summary>
    public Timeline On(Node node)
    {
        target = node;
        return this;
    }

    public Timeline Wait(float seconds) => Add(seconds, null, null);

    public Timeline Call(Action action) => Add(0, action, null);

    /// <summary>Any tween: <paramref name="apply"/> gets the eased progress, 0 to 1. Linear unless told otherwise.</summary>
    public Timeline Tween(float seconds, Action<float> apply, Easing? ease = null) =>
        Add(seconds, null, ease == null ? apply : t => apply(ease(t)));

    /// <summary>
    /// Repeats for ever. Loops given different phases (0 to 1) do not move in step. A loop is for the look: after
    /// <see cref="RestsAfter"/> seconds without input it finishes its lap and rests there until the next touch, unless
    /// it is <see cref="InPlay"/>.
    /// </summary>
    public Timeline Loop(float phase = 0)
    {
        loops = true;
        this.phase = phase;
        time = phase * Length;
        return this;
    }

    /// <summary>The loop is part of play, such as a hazard that moves or a ball that rolls, and never rests.</summary>
    public Timeline InPlay()
    {
        inPlay = true;
        return this;
    }

    /// <summary>Any moment of the loop is a pose, as in a picture that scrolls: it rests at once, not at a lap's end.</summary>
    public Timeline RestsAnywhere()
    {
        restsAnywhere = true;
        return this;
    }

    /// <summary>Holds the timeline where it is, so that nothing of it is due, and goes on at the next touch.</summary>
    public void Rest()
    {
        if (!IsPlaying)
            return;
        (IsPlaying, IsResting) = (false, true);
        restedOnEvent = owner.Stage.Input.LastEventTime;
    }

    /// <summary>Ends where it is, without its remaining events. Poses go back to rest.</summary>
    public void Stop()
    {
        if (!IsPlaying && !IsResting)
            return;
        (IsPlaying, IsResting) = (false, false);
        foreach (var track in tracks)
            track.Settle();
    }

    /// <summary>
    /// Playing, and nothing of it is left to do without time: every step that has come has begun, so that a step of
    /// no time would move nothing.
    /// </summary>
    internal bool WaitsForTime
    {
        get
        {
            if (!IsPlaying || restsAnywhere && IsIdle || loops && !inPlay && owner.Stage.HoldsLooks)
                return false;
            foreach (var track in tracks)
                if (track.Start <= time && !track.Begun)
                    return false;
            return time < Length;
        }
    }

    /// <summary>Moves on by a step of the owner's clock; returns whether it set anything, and so may have changed the picture.</summary>
    internal bool Advance(float dt)
    {
        if (IsResting && !owner.IsDestroyed && owner.Stage.Input.LastEventTime != restedOnEvent)
            (IsPlaying, IsResting) = (true, false);
        if (!IsPlaying)
            return false;
        if (restsAnywhere && IsIdle || loops && !inPlay && owner.Stage.HoldsLooks)
        {
            Rest();
            return false;
        }
        var step = dt * Speed;
        time += step;
        var ran = false;
        // A step of no time, as on a clock that stands still, begins what has come and moves nothing that has begun.
        for (var i = 0; i < tracks.Count && IsPlaying && tracks[i].Start <= time; i++)
            if (!tracks[i].Done && (step != 0 || !tracks[i].Begun))
            {
                tracks[i].Run(time);
                ran = true;
            }
        if (time < Length)
            return ran;
        // Rounding may leave the last tween a hair short of its end.
        for (var i = 0; i < tracks.Count && IsPlaying; i++)
            if (!tracks[i].Done)
            {
                tracks[i].Run(float.MaxValue);
                ran = true;
            }
        if (!loops || Length <= 0)
        {
            IsPlaying = false;
            return ran;
        }
        time %= Length;
        foreach (var track in tracks)
            track.Begun = track.Done = false;
        if (IsIdle)
        {
            // Waking, it waits for its phase, so that loops meant to move out of step still do.
            var lead = phase - MathF.Floor(phase);
            time = lead > 0 ? (lead - 1) * Length : 0;
            Rest();
            return ran;
        }
        // The new lap shows in this very frame, or the loop would hitch once a lap.
        return Advance(0) | ran;
    }

    bool IsIdle => loops && !inPlay && owner.Stage.LooksRest;

    Timeline Add(float seconds, Action? begin, Action<float>? apply, bool settles = false)
    {
        if (begin != null || apply != null)
        {
            var index = tracks.Count;
            while (index > 0 && tracks[index - 1].Start > cursor)
                index--;
            tracks.Insert(index, new(cursor, seconds, begin, apply, settles));
        }
        lastStart = cursor;
        cursor = Length = MathF.Max(Length, cursor + seconds);
        return this;
    }
}
