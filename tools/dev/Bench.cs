using System.Diagnostics;
using SkiaSharp;

namespace Playroom.Dev;

/// <summary>
/// Times each game's last level under autoplay, its first tutorial, and each screen of the tours, at 720x960 on the CPU
/// surface.
/// </summary>
sealed class Bench : IDisposable
{
    /// <summary>Every so many frames one is drawn, which keeps a long level's run short.</summary>
    const int DrawEvery = 4;

    /// <summary>A tour's screen is timed over this many frames before its mark.</summary>
    const int ScreenFrames = 24;

    /// <summary>The runtime optimises code in the background, and a level played at full speed is over before it has.</summary>
    const float TutorialWarmUp = 10;
    const float TutorialSeconds = 20;

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(720, 960));
    readonly List<double> steps = [];
    readonly List<double> draws = [];
    readonly List<double> allocations = [];
    readonly List<string> rows = [];
    bool isDrawing = true;

    public static int Run(Arguments arguments)
    {
        (string Name, Action<Bench> Measure)[] subjects =
        [
            .. Discovery.Instances<ITour>().Select(tour => (tour.Name, Tour(tour))),
            .. Autoplayer.All.Select(player => (player.Scene, Game(player))),
            .. Autoplayer.All.Select(player => ($"{player.Scene}/tutorial", Tutorial(player))),
        ];
        var chosen = arguments.Choose(subjects, subject => subject.Name);
        Console.WriteLine("scene\tload_ms\tstep_ms\tstep_p99_ms\tdraw_ms\talloc_bytes");
        foreach (var (_, measure) in chosen)
        {
            var began = Stopwatch.GetTimestamp();
            do Rows(measure);
            while (Stopwatch.GetElapsedTime(began) < WarmUp);
            Rows(measure).ForEach(Console.WriteLine);
        }
        return 0;

        static Action<Bench> Tour(ITour tour) => bench => bench.Walk(tour);
        Action<Bench> Game(Autoplayer player) => bench => bench.Play(player, arguments.Level ?? player.Levels - 1);
        static Action<Bench> Tutorial(Autoplayer player) => bench => bench.Watch(player);
    }

    public void Dispose() => surface.Dispose();

    static List<string> Rows(Action<Bench> measure)
    {
        using var bench = new Bench();
        measure(bench);
        return bench.rows;
    }

    void Play(Autoplayer player, int level)
    {
        using var session = player.Open(level, new() { Seed = level + 1 });
        session.CloseTutorial();
        Draw(session);
        Listen(session);

        // A load is the scene's building and, behind the fade, its level's, with the first painting of both.
        isDrawing = false;
        session.Stage.Scenes.Reload();
        session.Step();
        session.CloseTutorial();
        var load = steps.Sum() + Draw(session);
        steps.Clear();

        isDrawing = true;
        player.Finish(session, level);
        AddRow(player.Scene, load, int.MaxValue);
    }

    /// <summary>
    /// A game's first tutorial, whose demo loops for as long as the card is open, timed once its first loop has
    /// painted every picture. It has no load of its own.
    /// </summary>
    void Watch(Autoplayer player)
    {
        using var session = player.Open(0);
        if (session.All<Kit.TutorialCard>() is [])
            return;
        session.Wait(TutorialWarmUp);
        Listen(session);
        // The demo rests after a few loops left alone: a move of the finger, which presses nothing, keeps it playing.
        for (var waited = 0f; waited < TutorialSeconds; waited += 5)
        {
            session.MoveTo(session.Finger, 0);
            session.Wait(5 - Session.FrameTime);
        }
        AddRow($"{player.Scene}/tutorial", double.NaN, int.MaxValue);
    }

    /// <summary>The load of a tour's screen is the slowest step and drawing on the way there, with no picture cached.</summary>
    void Walk(ITour tour) =>
        tour.Run(
            new()
            {
                Prepare = session =>
                {
                    Listen(session);
                    session.Marked += screen =>
                        AddRow(
                            $"{tour.Name}/{screen}",
                            steps.DefaultIfEmpty().Max() + draws.DefaultIfEmpty().Max(),
                            ScreenFrames
                        );
                },
            }
        );

    void Listen(Session session)
    {
        var (began, allocated) = (0L, 0L);
        session.Stepping += () =>
            (allocated, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        session.Stepped += () =>
        {
            steps.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            if (!isDrawing || steps.Count % DrawEvery != 0)
                return;
            draws.Add(Draw(session));
            allocations.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        };
    }

    double Draw(Session session)
    {
        var began = Stopwatch.GetTimestamp();
        session.Stage.Draw(surface.Canvas);
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    void AddRow(string name, double load, int lastFrames)
    {
        var (step, draw) = (steps.TakeLast(lastFrames), draws.TakeLast(lastFrames / DrawEvery));
        var bytes = Rank(allocations.TakeLast(lastFrames / DrawEvery), 0.5);
        if (draws.Count > 0)
            rows.Add(
                $"{name}\t{(double.IsNaN(load) ? "-" : load.ToString("0.0"))}\t{Rank(step, 0.5):0.000}\t{Rank(step, 0.99):0.000}\t{Rank(draw, 0.5):0.00}\t{bytes:0}"
            );
        steps.Clear();
        draws.Clear();
        allocations.Clear();
    }

    static double Rank(IEnumerable<double> samples, double fraction) =>
        samples.Order().ElementAtOrDefault((int)(samples.Count() * fraction));
}
