namespace Playroom.Engine;

/// <summary>Calls the running behaviours, in the order in which they were enabled, and resumes their routines.</summary>
sealed class Scheduler(Stage stage)
{
    readonly List<Behaviour> behaviours = [];
    readonly List<Routine> routines = [];

    public void Add(Behaviour behaviour)
    {
        if (!behaviour.IsScheduled)
            behaviours.Add(behaviour);
        behaviour.IsScheduled = true;
    }

    public void Start()
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.HasStarted || !behaviour.IsRunning)
                continue;
            behaviour.HasStarted = true;
            stage.Guard(behaviour, static each => each.OnStart());
        }
    }

    public void FixedUpdate() => Call(static each => each.OnFixedUpdate());

    public void Update() => Call(static each => each.OnUpdate());

    public void Layout()
    {
        // What was made during this frame starts now, so that it is never drawn before it is set up.
        Start();
        Call(static each => each.OnLayout());
    }

    public void Resume() => Run(atEndOfFrame: false);

    public void EndFrame()
    {
        Run(atEndOfFrame: true);
        routines.RemoveAll(static routine => !routine.IsRunning);
        behaviours.RemoveAll(static behaviour => !(behaviour.IsScheduled = behaviour.IsRunning));
    }

    /// <summary>Real seconds until a behaviour or a routine has something to do; see <see cref="Stage.SecondsUntilDue"/>.</summary>
    public double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var behaviour in behaviours)
            if (behaviour.IsRunning && !stage.IsHeld(behaviour.Node))
            {
                soonest = Math.Min(soonest, DueOf(behaviour));
                if (soonest <= 0)
                    return 0;
            }
        foreach (var routine in routines)
            if (routine.IsRunning && !stage.IsHeld(routine.Owner.Node))
                soonest = Math.Min(soonest, routine.SecondsUntilDue());
        return soonest;
    }

    public IEnumerable<string> WhatIsDue()
    {
        foreach (var behaviour in behaviours)
            if (behaviour.IsRunning && !stage.IsHeld(behaviour.Node) && DueOf(behaviour) < 1)
                yield return $"{behaviour.GetType().Name} on {behaviour.Node.Path}";
        foreach (var routine in routines)
            if (routine.IsRunning && !stage.IsHeld(routine.Owner.Node) && routine.SecondsUntilDue() < 1)
                yield return $"a routine of {routine.Owner.GetType().Name} on {routine.Owner.Node.Path}";
    }

    /// <summary>
    /// Real seconds until a behaviour's callbacks have something to do. One that asks for every frame, on a scaled clock
    /// that stands still, has nothing to do in them: its time does not move, and what else could move it wakes the
    /// loop itself, as input does.
    /// </summary>
    double DueOf(Behaviour behaviour)
    {
        var due = behaviour.SecondsUntilDue;
        return due <= 0 && behaviour.HasStarted && stage.ClockStandsFor(behaviour.Node)
            ? double.PositiveInfinity
            : stage.ToRealSeconds(due);
    }

    public Routine StartRoutine(Behaviour owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps, isDelayedCall: false);
        if (owner.Node.IsLive)
            Begin(routine);
        else
            routine.Stop();
        return routine;
    }

    public Routine Delay(Behaviour owner, float seconds, Action call)
    {
        var routine = new Routine(owner, Steps(), isDelayedCall: true);
        Begin(routine);
        return routine;

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            call();
        }
    }

    public void StopRoutines(Behaviour owner) => Stop(owner, delayedCalls: false);

    public void CancelDelayedCalls(Behaviour owner) => Stop(owner, delayedCalls: true);

    void Stop(Behaviour owner, bool delayedCalls)
    {
        foreach (var routine in routines)
            if (routine.Owner == owner && routine.IsDelayedCall == delayedCalls)
                routine.Stop();
    }

    void Begin(Routine routine)
    {
        routines.Add(routine);
        Advance(routine, static each => each.Resume());
    }

    void Run(bool atEndOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.WaitsForEndOfFrame == atEndOfFrame && !stage.IsHeld(routine.Owner.Node))
                Advance(routine, atEndOfFrame ? static each => each.Resume() : static each => each.ResumeIfDue());
        }
    }

    void Advance(Routine routine, Action<Routine> step)
    {
        try
        {
            step(routine);
        }
        catch (Exception fault)
        {
            routine.Stop();
            stage.Log.Error(fault);
        }
    }

    void Call(Action<Behaviour> callback)
    {
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is { IsRunning: true, HasStarted: true } behaviour && !stage.IsHeld(behaviour.Node))
                stage.Guard(behaviour, callback);
    }
}
