namespace Playroom.Services.Local;

/// <summary>
/// A thread that pings the main loop and reports a ping that goes unanswered for 5 s. It counts its own looks and reads
/// no clock: a sleeping computer or a stopped process stops the count too. A minimised or held window is no freeze.
/// </summary>
public sealed class Watchdog(Stage stage) : IFreezeWatcher
{
    public const int LooksToFreeze = 20;

    readonly ManualResetEventSlim stopped = new();
    readonly ManualResetEventSlim frozen = new();
    Action<string>? detected;
    Action<string>? debug;
    Thread? thread;
    volatile bool paused;
    volatile bool answered = true;
    int missed;

    public TimeSpan Interval { get; init; } = TimeSpan.FromSeconds(0.25);

    /// <summary>How long a forced stall waits, at most, for the thread to report it.</summary>
    public TimeSpan LongestForcedStall { get; init; } = TimeSpan.FromSeconds(10);

    public void Create(Action<string> detected, Action<string> debug)
    {
        (this.detected, this.debug, paused) = (detected, debug, stage.IsPaused);
        stage.PauseChanged += OnPauseChanged;
    }

    public void Start()
    {
        if (thread != null)
        {
            debug?.Invoke("The watchdog is already running");
            return;
        }
        thread = new(Watch) { Name = "Watchdog", IsBackground = true };
        thread.Start();
    }

    public void ForceANR()
    {
        debug?.Invoke("Stalling the main loop");
        frozen.Wait(LongestForcedStall);
    }

    /// <summary>What the thread does once an interval.</summary>
    public void Look()
    {
        if (answered)
        {
            (answered, missed) = (false, 0);
            stage.Post(Answer);
        }
        else if (paused || stage.IsWaitingForSystem)
            missed = 0;
        else if (++missed == LooksToFreeze)
        {
            var seconds = (Interval * LooksToFreeze).TotalSeconds;
            stage.Post(() => detected?.Invoke($"The main loop did not respond for {seconds:0.#} s"));
            frozen.Set();
        }
    }

    public void Dispose()
    {
        stage.PauseChanged -= OnPauseChanged;
        stopped.Set();
        thread?.Join();
    }

    void Watch()
    {
        while (!stopped.Wait(Interval))
            Look();
    }

    void Answer()
    {
        frozen.Reset();
        answered = true;
    }

    void OnPauseChanged(bool isPaused) => paused = isPaused;
}
