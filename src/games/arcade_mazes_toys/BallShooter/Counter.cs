/*
 * Counts a time down and reports through callbacks on the way and at the end. Both Start methods
 * go through Run, which sets the time and replaces the callbacks; OnFixedUpdate then does the
 * counting. The counter must be attached to a node to get its steps, and its owners check
 * IsStopped before they start it again.
 */
namespace Playroom.Games.BallShooter;

/// <summary>A countdown in physics steps.</summary>
public sealed class Counter : Behaviour
{
    public enum CounterState
    {
        RUN,
        STOP,
        PAUSE,
    }

    public delegate void EndTimer();

    public delegate void EndEverySeconds(int seconds);

    public delegate void UpdatingPercentage(float progress);

    float maxTimer;
    float timer;
    float preTimer;
    EndTimer? endTimerFunction;
    EndEverySeconds? endEverySeconds;
    UpdatingPercentage? updating;

    public CounterState currentState { get; private set; } = CounterState.STOP;
    public bool IsStopped => currentState == CounterState.STOP;

    public void StartTimerUpdateSeconds(float maxTimer, EndTimer? endFunc, EndEverySeconds? endSecs) =>
        Run(maxTimer, endFunc, endSecs, null);

    public void StartTimerUpdatePercentage(float maxTimer, EndTimer? endFunc, UpdatingPercentage? updatingFunc) =>
        Run(maxTimer, endFunc, null, updatingFunc);

    /// <summary>
    /// Ends the count early without calling the end callback.
    /// </summary>
    public void StopTimer() => (currentState, endTimerFunction, endEverySeconds) = (CounterState.STOP, null, null);

    public void PauseTimer()
    {
        if (currentState == CounterState.RUN)
            currentState = CounterState.PAUSE;
    }

    public void ContinueTimer()
    {
        // A stopped counter stays stopped; only Run can start it again.
        if (currentState == CounterState.PAUSE)
            currentState = CounterState.RUN;
    }

    /// <summary>It counts step by step while it runs, and has nothing to do otherwise.</summary>
    protected override float UpdateDueIn => currentState == CounterState.RUN ? 0 : float.PositiveInfinity;

    protected override void OnFixedUpdate()
    {
        if (currentState != CounterState.RUN)
            return;
        timer -= DeltaTime;
        // The last step takes the timer below zero, so progress can end slightly above 1.
        updating?.Invoke(1 - timer / maxTimer);
        // Compares with the time of the last report, so a count of 3 reports about 2 after its
        // first second.
        if (preTimer - timer >= 1)
        {
            preTimer = timer;
            endEverySeconds?.Invoke((int)MathF.Round(timer));
        }
        if (timer >= 0)
            return;
        // Stops before the callback, so that the callback may start a new count without having it
        // undone here.
        currentState = CounterState.STOP;
        endTimerFunction?.Invoke();
    }

    void Run(float seconds, EndTimer? ended, EndEverySeconds? everySecond, UpdatingPercentage? everyStep)
    {
        maxTimer = timer = preTimer = seconds;
        (endTimerFunction, endEverySeconds, updating) = (ended, everySecond, everyStep);
        currentState = CounterState.RUN;
    }
}
