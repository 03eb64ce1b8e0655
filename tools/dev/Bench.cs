using System.Diagnostics;
using SkiaSharp;

namespace Playroom.Dev;

/// <summary>Times each game's last level under autoplay, at 720x960 on the CPU surface.</summary>
static class Bench
{
    /// <summary>Every so many frames one is drawn, which keeps a long level's run short.</summary>
    const int DrawEvery = 4;

    /// <summary>The runtime optimises code in the background, and a level played at full speed is over before it has.</summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public static int Run(Arguments arguments)
    {
        Console.WriteLine("scene\tload_ms\tstep_ms\tstep_p99_ms\tdraw_ms\talloc_bytes");
        foreach (var player in arguments.Players)
        {
            var level = arguments.Level ?? player.Levels - 1;
            var began = Stopwatch.GetTimestamp();
            do Measure(player, level);
            while (Stopwatch.GetElapsedTime(began) < WarmUp);
            Console.WriteLine(Measure(player, level));
        }
        return 0;
    }

    static string Measure(Autoplayer player, int level)
    {
        List<double> steps = [],
            draws = [],
            allocations = [];
        using var surface = SKSurface.Create(new SKImageInfo(720, 960));
        using var session = player.Open(level, new() { Seed = level + 1 });
        session.CloseTutorial();

        var (began, allocated, draw) = (0L, 0L, false);
        session.Stepping += () =>
            (allocated, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        session.Stepped += () =>
        {
            steps.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            if (!draw || steps.Count % DrawEvery != 0)
                return;
            began = Stopwatch.GetTimestamp();
            session.Stage.Draw(surface.Canvas);
            draws.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            allocations.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        };

        // A load is the scene's building and, behind the fade, its level's: all the steps until the fade has gone.
        session.Stage.Scenes.Reload();
        session.Step();
        session.CloseTutorial();
        var load = steps.Sum();
        steps.Clear();

        draw = true;
        player.Finish(session, level);
        return $"{player.Scene}\t{load:0.0}\t{Rank(steps, 0.5):0.000}\t{Rank(steps, 0.99):0.000}\t{Rank(draws, 0.5):0.00}\t{Rank(allocations, 0.5):0}";
    }

    static double Rank(List<double> samples, double fraction) =>
        samples.Order().ElementAtOrDefault((int)(samples.Count * fraction));
}
