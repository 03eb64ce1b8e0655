using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Playroom.WindowCheck;

static partial class Measures
{
    const string BareWindow = "bare window";
    const string Pictures = "artifacts/idle";

    /// <summary>How long a screen is left alone before it is measured, and how long it is measured.</summary>
    static readonly TimeSpan Untouched = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Each screen in a window of its own, left alone for a minute, then measured for 10 s: the process's CPU time as
    /// a share of one core (all its threads), the display server's, the frames presented, and the busiest threads.
    /// With more than one app, each screen is measured in each of them, one after the other, so that they share the
    /// machine's load; the rows then say which app they are of.
    /// </summary>
    /// <param name="apps">Each app's Playroom.dll or executable.</param>
    /// <param name="bare">The bare window's dll, measured the same way beside the apps.</param>
    /// <param name="only">Words that pick out screens; none for all. The bare window is always measured.</param>
    public static void Idle(string[] apps, string bare, string[] only)
    {
        if (
            only.FirstOrDefault(word => !Rehearsal.IdleScreens.Any(screen => Rehearsal.Picks(word, screen))) is
            { } unknown
        )
            throw new CheckFailedException(
                $"no screen is called {unknown}: pick among {Rehearsal.FirstLevels}, {string.Join(", ", Rehearsal.IdleScreens)}"
            );
        Console.Error.WriteLine($"load before: {Load()}");
        var timer = Stopwatch.StartNew();
        string[] screens =
        [
            .. Rehearsal.IdleScreens.Where(screen =>
                only.Length == 0 || only.Any(word => Rehearsal.Picks(word, screen))
            ),
        ];
        var several = apps.Length > 1;
        var runs = (
            from screen in screens
            from number in Enumerable.Range(1, apps.Length)
            select (Screen: screen, App: number)
        )
            .Prepend((Screen: BareWindow, App: 0))
            .ToList();
        var routes = new ConcurrentDictionary<string, Lazy<IdleRoute>>();
        var rows = new ConcurrentDictionary<(string, int), string>();
        Parallel.ForEach(
            Partitioner.Create(runs, EnumerablePartitionerOptions.NoBuffering),
            new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2 + 1, 1, 8) },
            run =>
            {
                var name = several ? $"{run.Screen}\t{(run.App == 0 ? "-" : run.App)}" : run.Screen;
                rows[run] = Attempt(
                    name,
                    3,
                    () =>
                        run.App == 0
                            ? MeasureBare(bare, name)
                            : MeasureScreen(
                                apps[run.App - 1],
                                routes
                                    .GetOrAdd(run.Screen, screen => new(() => Rehearsal.ToIdle(screen, Width, Height)))
                                    .Value,
                                run.Screen,
                                name,
                                several ? Path.Combine(Pictures, $"{run.App}") : Pictures
                            )
                );
                Console.Error.WriteLine($"{timer.Elapsed:mm\\:ss} {rows[run]}");
            }
        );
        for (var number = 1; several && number <= apps.Length; number++)
            Console.WriteLine($"# app {number}: {apps[number - 1]}");
        Console.WriteLine(
            $"screen{(several ? "\tapp" : "")}\tcpu_pct\tframes\tserver_cpu_pct\tbusiest_threads_pct\tlandmarks_kept_pct\treached"
        );
        foreach (var run in runs)
            Console.WriteLine(rows[run]);
        Console.Error.WriteLine($"load after: {Load()}; {timer.Elapsed.TotalMinutes:0.0} min; pictures in {Pictures}");
    }

    /// <param name="name">The row's first columns.</param>
    /// <param name="pictures">The folder for the picture of the screen at the end.</param>
    static string MeasureScreen(string app, IdleRoute route, string screen, string name, string pictures)
    {
        using var desk = new Desk(app, Width, Height);
        var presents = CountPresents(desk);
        // What was on the screen instead, if the route goes astray.
        var running = Reach(desk, route, () => SavePicture($"{screen} astray", desk.Look(), pictures));
        Thread.Sleep(Untouched);
        var (cpu, frames, server, threads) = Measure(running.Id, desk.ServerId, presents);
        var pixels = desk.Look();
        var reached = route.Cues[^1].Landmarks;
        var kept = 100.0 * reached.Count(mark => Cue.AreAlike(pixels[mark.Index], mark.Color)) / reached.Length;
        SavePicture(screen, pixels, pictures);
        running.Stop();
        return $"{name}\t{cpu:0.0}\t{frames}\t{server:0.0}\t{threads}\t{kept:0}\t{route.Way}";
    }

    static string MeasureBare(string bare, string name)
    {
        using var desk = new Desk(bare, Width, Height);
        var presents = CountPresents(desk);
        var running = desk.Start();
        running.WaitFor("the first frame", () => File.Exists(presents));
        Thread.Sleep(Untouched);
        var (cpu, frames, server, threads) = Measure(running.Id, desk.ServerId, presents);
        return $"{name}\t{cpu:0.0}\t{frames}\t{server:0.0}\t{threads}\t-\tclearing at 60 frames a second";
    }

    /// <summary>What was on the screen at the end of its measure, so that a row can be checked by eye.</summary>
    static void SavePicture(string screen, int[] pixels, string folder = Pictures)
    {
        Directory.CreateDirectory(folder);
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        for (var i = 0; i < pixels.Length; i++)
            bitmap.SetPixel(i % Width, i / Width, new SKColor((uint)pixels[i] | 0xFF000000));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, $"{screen.Replace(' ', '-').Replace("'", "")}.png"), png.ToArray());
    }

    static string CountPresents(Desk desk)
    {
        var file = Path.Combine(Path.GetDirectoryName(desk.DataFolder)!, "presents.txt");
        desk.Variables["PLAYROOM_PRESENTS"] = file;
        return file;
    }

    /// <summary>
    /// The clicks of the route, each made once the screen it expects is up; a full-screen ad is closed, unless it is the
    /// screen to be reached. A stroke is dragged once only, since a second would be a second line.
    /// </summary>
    static void Replay(Desk desk, RunningApp running, IdleRoute route)
    {
        var cues = route.Cues;
        for (var i = 0; i < cues.Count; i++)
        {
            var (cue, next) = (cues[i], cues.ElementAtOrDefault(i + 1));
            running.WaitFor(
                $"the screen for {cue.Name}",
                () => desk.Look() is var pixels && (cue.ShowsIn(pixels) || CloseAnyAd(pixels))
            );
            if (next == null)
                return;
            if (cue.Stroke is { } stroke)
            {
                // Whatever moved into place has settled by then, as in the rehearsal.
                Thread.Sleep(1000);
                desk.Drag(stroke);
                running.WaitFor($"the effect of {cue.Name}", () => next.ShowsIn(desk.Look()));
            }
            else
                ClickThrough(desk, running, cue, next, pixels => CloseAnyAd(pixels));
        }

        // Returns false, so that a wait goes on once the ad has gone.
        bool CloseAnyAd(int[]? pixels = null)
        {
            if (route.Ad is { } ad && ad.ShowsIn(pixels ?? desk.Look()))
            {
                desk.Click((int)ad.Place.X, (int)ad.Place.Y);
                Thread.Sleep(1000);
            }
            return false;
        }
    }

    static (double Cpu, string Frames, double Server, string Threads) Measure(int app, int server, string presents)
    {
        var (before, serverBefore, threadsBefore, framesBefore) = (
            CpuTime.OfProcess(app),
            CpuTime.OfProcess(server),
            CpuTime.OfThreads(app),
            CpuTime.ReadCount(presents)
        );
        var clock = Stopwatch.StartNew();
        Thread.Sleep(Measured);
        var (after, serverAfter, threadsAfter, framesAfter) = (
            CpuTime.OfProcess(app),
            CpuTime.OfProcess(server),
            CpuTime.OfThreads(app),
            CpuTime.ReadCount(presents)
        );
        var seconds = clock.Elapsed.TotalSeconds;
        var busiest = threadsAfter
            .Select(thread => (thread.Key, Used: thread.Value - threadsBefore.GetValueOrDefault(thread.Key)))
            .Where(thread => thread.Used > 0)
            .OrderByDescending(thread => thread.Used)
            .Take(3)
            .Select(thread => $"{thread.Key} {Share(thread.Used):0.0}");
        return (
            Share(after - before),
            $"{framesAfter - framesBefore}",
            Share(serverAfter - serverBefore),
            string.Join(", ", busiest) is { Length: > 0 } named ? named : "-"
        );

        double Share(double cpuSeconds) => 100 * cpuSeconds / seconds;
    }

    static string Load() => File.ReadAllText("/proc/loadavg").Trim();
}

/// <summary>CPU time as the kernel counts it, in seconds, user and system together.</summary>
static class CpuTime
{
    const int ClockTicksName = 2;
    static readonly double TicksPerSecond = SystemConfiguration(ClockTicksName);

    public static double OfProcess(int id) => Parse(File.ReadAllText($"/proc/{id}/stat")).Seconds;

    /// <summary>
    /// By thread name, threads of the same name or numbered alike (the GL driver's "llvmpipe-0" and on) together; a
    /// thread that has ended is left out.
    /// </summary>
    public static Dictionary<string, double> OfThreads(int id)
    {
        var threads = new Dictionary<string, double>();
        foreach (var task in Directory.EnumerateDirectories($"/proc/{id}/task"))
        {
            try
            {
                var (name, seconds) = Parse(File.ReadAllText(Path.Combine(task, "stat")));
                name = name.TrimEnd("0123456789".ToCharArray()).TrimEnd('-');
                threads[name] = threads.GetValueOrDefault(name) + seconds;
            }
            catch (IOException) { }
        }
        return threads;
    }

    /// <summary>
    /// A line of /proc/PID/stat: the name is in brackets and may hold spaces and brackets, so the fields are counted
    /// from the last closing one. The 14th and 15th are the user and system time in clock ticks.
    /// </summary>
    public static (string Name, double Seconds) Parse(string stat)
    {
        var (open, close) = (stat.IndexOf('('), stat.LastIndexOf(')'));
        var fields = stat[(close + 2)..].Split(' ');
        return (stat[(open + 1)..close], (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond);
    }

    /// <summary>The count in a file of presents; none yet while it does not exist.</summary>
    public static long ReadCount(string file) => File.Exists(file) ? long.Parse(File.ReadAllText(file)) : 0;

    [DllImport("libc", EntryPoint = "sysconf")]
    static extern long SystemConfiguration(int name);
}
