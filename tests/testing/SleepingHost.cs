using SkiaSharp;

namespace Playroom.Testing;

/// <summary>
/// Runs a stage through the window's own <see cref="FrameLoop"/>, on a virtual clock: the loop decides when a frame
/// begins, its step with what it owes, how long it waits, and the order of posted work, input and step, as in the window;
/// this host only keeps the clock and the waits. So a test sees what the window's loop does.
/// </summary>
/// <remarks>
/// Two ways to move the clock. <see cref="Run"/> ends each of the loop's waits at its moment: an event wait after its
/// whole milliseconds, a sleep after its seconds, a presented picture after a refresh. <see cref="Advance"/> moves one
/// frame at a time and ends a wait at the first frame that ends at or after it: so every step falls on a frame of a host
/// that steps every frame, whose pictures and sounds can be compared with these at the same instants. The window lands
/// within a frame of the same place.
/// </remarks>
public sealed class SleepingHost : ILoopPlatform, IDisposable
{
    /// <summary>
    /// A due time often falls on the end of a frame, where the rounding of the clocks in their last digits, and the
    /// loop's wait in whole milliseconds, may put it just after: within this much, <see cref="Advance"/> ends the wait at
    /// that frame. Too early a wake only finds that nothing is due yet, and the loop waits on.
    /// </summary>
    const double Rounding = 0.001;

    /// <summary>A loop that turns this often without its clock moving waits for nothing: it would spin in the window.</summary>
    const int MostTurnsAtOnce = 100;

    readonly Stage stage;
    readonly Action<float, float> step;
    readonly FrameLoop loop;
    readonly double frame;
    readonly Queue<Action> input = new();
    readonly SKCanvas discard = new SKNoDrawCanvas(1, 1);

    /// <summary>What the loop waits for now, and until when: at first, nothing, so that it begins at once.</summary>
    (Waiting For, double Until) waiting = (Waiting.Sleep, 0);
    volatile bool posted;
    bool undrawn;
    (double At, int Count) turns = (double.NaN, 0);

    enum Waiting
    {
        /// <summary>Nothing: the loop goes on at once.</summary>
        Nothing,

        /// <summary>An event, posted work or the time, whichever comes first.</summary>
        Event,

        /// <summary>The time, whatever comes.</summary>
        Sleep,

        /// <summary>The display's next refresh, which a presented picture waits for.</summary>
        Refresh,

        /// <summary>The loop has ended.</summary>
        End,
    }

    /// <param name="step">Steps the stage by a time, of which a part was slept through; the stage's own step unless given.</param>
    /// <param name="rate">The display's refresh rate, which is also the rate of <see cref="Advance"/>.</param>
    public SleepingHost(Stage stage, Action<float, float>? step = null, int rate = 60)
    {
        this.stage = stage;
        this.step = step ?? stage.Step;
        frame = 1f / rate;
        RefreshRate = rate;
        loop = new(stage, this, Step);
        stage.Posted += OnPosted;
    }

    /// <summary>The host's clock, in seconds from its start, which moves whether the stage steps or not.</summary>
    public double Now { get; private set; }

    /// <summary>When each frame began, on the host's clock.</summary>
    public List<double> Frames { get; } = [];

    /// <summary>The changed pictures that the loop had drawn and presented, as the window presents them.</summary>
    public int Presented { get; private set; }

    /// <summary>Times that the loop woke before anything was due and no frame began, so that it waited again.</summary>
    public int WakesWithoutAFrame { get; private set; }

    public int RefreshRate { get; }

    bool ILoopPlatform.IsStopping => false;

    /// <summary>A test pauses the stage itself, as a minimised window would.</summary>
    bool ILoopPlatform.IsMinimised => stage.IsPaused;

    /// <summary>A test resizes the stage's window itself.</summary>
    Vector2 ILoopPlatform.PixelSize => stage.Screen.WindowSize;

    /// <summary>Input given to <see cref="Send"/>, or put in the stage's queue directly.</summary>
    public bool HasInput => input.Count > 0 || stage.Input.HasEvents;

    double ILoopPlatform.SecondsUntilDue => double.PositiveInfinity;

    /// <summary>Anything that ends the window's wait for an event: input, posted work, or a change from outside.</summary>
    bool EventCame => HasInput || posted || stage.HasChanged;

    /// <summary>Goes on for a time without input: a frame whenever the loop begins one.</summary>
    public void Run(double seconds)
    {
        var end = Now + seconds;
        while (WaitEnds() is var at && at <= end)
        {
            Now = Math.Max(Now, at);
            Resume();
            AfterFrame();
        }
        Now = end;
    }

    /// <summary>
    /// Input that comes now, sleeping or not: the loop takes it in its next frame, at once if it was waiting for an
    /// event, else when its sleep or the display's refresh is over.
    /// </summary>
    public void Deliver(Action input)
    {
        Send(input);
        for (var tries = 0; this.input.Count > 0; tries++)
        {
            if (waiting.For == Waiting.End || tries == MostTurnsAtOnce)
                throw new InvalidOperationException($"The loop never took the input given at {Now:0.000} s.");
            Now = Math.Max(Now, WaitEnds());
            Resume();
            AfterFrame();
        }
    }

    /// <summary>Input that comes now, which the loop delivers at its next frame, as the window's queue of events.</summary>
    public void Send(Action input) => this.input.Enqueue(input);

    /// <summary>
    /// The clock moves a frame on, and the loop goes on if its wait is over. Returns whether the stage stepped. A changed
    /// picture is drawn by <see cref="AfterFrame"/>, or at the next call.
    /// </summary>
    public bool Advance()
    {
        Now += frame;
        AfterFrame();
        return WaitEnds() <= Now + Rounding && Resume(framed: true);
    }

    /// <summary>After a frame of <see cref="Advance"/>: the window draws a changed picture, which clears the mark, and presents it.</summary>
    public void AfterFrame()
    {
        if (!undrawn)
            return;
        undrawn = false;
        if (stage.HasChanged)
            stage.Draw(discard);
    }

    public void Dispose()
    {
        stage.Posted -= OnPosted;
        discard.Dispose();
    }

    void ILoopPlatform.DeliverInput(Stage _)
    {
        while (input.TryDequeue(out var next))
            next();
    }

    void ILoopPlatform.WaitForEvent(int milliseconds) => waiting = (Waiting.Event, Now + milliseconds / 1000.0);

    void ILoopPlatform.Sleep(double seconds) => waiting = (Waiting.Sleep, Now + seconds);

    void ILoopPlatform.AfterStep() { }

    /// <summary>When the loop's wait ends, if nothing more comes.</summary>
    double WaitEnds() =>
        waiting.For switch
        {
            Waiting.End => double.PositiveInfinity,
            Waiting.Event when EventCame => Now,
            _ => waiting.Until,
        };

    /// <summary>The loop goes on from its wait, at this instant, until it waits again. Returns whether the stage stepped.</summary>
    /// <param name="framed">
    /// For <see cref="Advance"/>: a frame begins only on a frame of the clock, so that a frame that the loop would begin
    /// at once, within a millisecond of the last, begins on the next. The window keeps to its frame rate by sleeping
    /// until a little less than a frame has passed, which on a clock that moves a frame at a time would fall short a
    /// little more each frame, until the loop no longer slept at all and began a short frame at the same instant.
    /// </param>
    bool Resume(bool framed = false)
    {
        var (frames, wasPresenting) = (Frames.Count, waiting.For == Waiting.Refresh);
        waiting = (Waiting.Nothing, Now);
        if (wasPresenting)
            loop.Presented();
        while (waiting.For == Waiting.Nothing)
        {
            turns = turns.At == Now ? (Now, turns.Count + 1) : (Now, 1);
            if (turns.Count > MostTurnsAtOnce)
                throw new InvalidOperationException(
                    $"The loop turned {MostTurnsAtOnce} times at {Now:0.000} s without its clock moving."
                );
            // The window's events are taken from the system's queue before each turn.
            posted = false;
            switch (loop.Update())
            {
                case FrameOutcome.Woke:
                    WakesWithoutAFrame++;
                    break;
                case FrameOutcome.Changed:
                    (undrawn, waiting) = (true, (Waiting.Refresh, Now + frame));
                    Presented++;
                    break;
                case FrameOutcome.Ended:
                    waiting = (Waiting.End, double.PositiveInfinity);
                    break;
                case FrameOutcome.Unchanged when framed && waiting.For == Waiting.Nothing:
                    waiting = (Waiting.Sleep, Now);
                    break;
            }
        }
        return Frames.Count > frames;
    }

    void Step(float dt, float slept)
    {
        if (!stage.IsPaused)
            Frames.Add(Now);
        step(dt, slept);
    }

    void OnPosted() => posted = true;
}
