using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Playroom.WindowCheck;

/// <summary>
/// How a window left alone wakes, read from outside the app: the first touch after a rest, the main thread's wakes on
/// a still screen, the first key heard after a rest, and a sound asked by the clock while nobody touches.
/// </summary>
static partial class Measures
{
    const string TouchPictures = "artifacts/wake";
    const string DrawToMeet = "DrawGame";
    const string OddOneOut = "FindTheIntruder";
    const string Piano = "Piano";
    const string SecretGarden = "ColorMaster";
    const string MirrorIceHelp = "help Symmetry";
    const string HiddenWordsTutorial = "tutorial WordSearch";

    /// <summary>How long a first touch waits for a changed picture, and for each of the pictures after it.</summary>
    static readonly TimeSpan ChangePatience = TimeSpan.FromSeconds(10);
    static readonly TimeSpan NextPicturePatience = TimeSpan.FromSeconds(1);
    const int PicturesAfter = 5;

    /// <summary>
    /// Places with nothing to press, in a 720x960 window: on the menu, between the mascot's cloud, the wheel and the
    /// cards; in Draw to Meet, the empty paper left of the pink ball, where a tap makes a dot that is no line and lets
    /// the balls go, as a child's first tap does; under Mirror Ice's help opened in play and Hidden Words' first
    /// tutorial, the veil left of the card, away from the top bar and the banner's strip at the bottom, which catches
    /// the touch and leaves the card open.
    /// </summary>
    static readonly Dictionary<string, (int X, int Y)> EmptyPlaces = new()
    {
        [Rehearsal.Menu] = (330, 428),
        [DrawToMeet] = (200, 330),
        [MirrorIceHelp] = (56, 420),
        [HiddenWordsTutorial] = (56, 420),
    };

    /// <summary>
    /// Runs the measures the words name (all when none): <c>touch</c> or <c>touch=SECONDS,...</c> (the rests before the
    /// touch; 10, 600 and 3600 by default), <c>wakes</c> or <c>wakes=RUNS</c>, <c>piano</c> or <c>piano=PRESSES</c>,
    /// <c>birdsong</c> or <c>birdsong=SECONDS</c>.
    /// </summary>
    public static void Wake(string app, string[] words)
    {
        var asked = words
            .Select(word => word.Split('=', 2))
            .ToDictionary(parts => parts[0], parts => parts.ElementAtOrDefault(1));
        string[] known = ["touch", "wakes", "piano", "birdsong"];
        if (asked.Keys.Except(known).FirstOrDefault() is { } unknown)
            throw new CheckFailedException($"no measure is called {unknown}: ask for {string.Join(", ", known)}");
        bool Wants(string name) => asked.Count == 0 || asked.ContainsKey(name);
        double[] Numbers(string name, params double[] otherwise) =>
            asked.GetValueOrDefault(name) is { } list
                ? [.. list.Split(',').Select(number => double.Parse(number, CultureInfo.InvariantCulture))]
                : otherwise;

        Console.Error.WriteLine($"load before: {Load()}");
        var timer = Stopwatch.StartNew();
        var measures = new List<Action>();
        if (Wants("touch"))
            measures.Add(() => FirstTouch(app, Numbers("touch", 10, 600, 3600)));
        if (Wants("wakes"))
            measures.Add(() => StillWakes(app, (int)Numbers("wakes", 5)[0]));
        if (Wants("piano"))
            measures.Add(() => FirstKey(app, (int)Numbers("piano", 4)[0]));
        if (Wants("birdsong"))
            measures.Add(() => Birdsong(app, Numbers("birdsong", 120)[0]));
        // Each prints its table when it is done; they run side by side, each screen in a window of its own.
        Parallel.Invoke(new ParallelOptions { MaxDegreeOfParallelism = measures.Count }, [.. measures]);
        Console.Error.WriteLine($"load after: {Load()}; {timer.Elapsed.TotalMinutes:0.0} min");
    }

    /// <summary>
    /// The menu, Draw to Meet's first level, Mirror Ice's help and Hidden Words' first tutorial, each left alone for
    /// each rest in a window of its own, then clicked on an empty place: the time to the first changed picture, and the
    /// pixels changed by it and by the pictures after.
    /// </summary>
    static void FirstTouch(string app, double[] rests)
    {
        var routes = EmptyPlaces.Keys.ToDictionary(screen => screen, screen => Rehearsal.ToIdle(screen, Width, Height));
        var runs = (from screen in EmptyPlaces.Keys from rest in rests select (Screen: screen, Seconds: rest)).ToList();
        var rows = new ConcurrentDictionary<(string, double), string>();
        Parallel.ForEach(
            runs,
            new() { MaxDegreeOfParallelism = runs.Count },
            run =>
            {
                rows[run] = Attempt(
                    $"{run.Screen}\t{run.Seconds:0}",
                    5,
                    () => TouchAfterRest(app, routes[run.Screen], run.Screen, run.Seconds)
                );
                Console.Error.WriteLine($"touch: {rows[run]}");
            }
        );
        Print(
            "first touch",
            "screen\trest_s\tstill_s\tframes_in_rest\tsending_ms\tclick_to_change_ms\tmain_ran_ms\tmain_queued_ms"
                + "\tapp_ran_ms\tserver_ran_ms"
                + "\tpixels_first\tpixels_next",
            runs.Select(run => rows[run])
        );
    }

    static string TouchAfterRest(string app, IdleRoute route, string screen, double rest)
    {
        using var desk = new Desk(app, Width, Height);
        var presents = CountPresents(desk);
        var running = Reach(desk, route);
        var framesBefore = CpuTime.ReadCount(presents);
        Thread.Sleep(TimeSpan.FromSeconds(rest));
        var frames = CpuTime.ReadCount(presents) - framesBefore;
        var still = StillSeconds(presents);
        var place = EmptyPlaces[screen];
        var touch = Touch(desk, running.Id, place.X, place.Y);
        SavePicture($"{screen}-{rest:0}s-before", touch.Before, TouchPictures);
        SavePicture($"{screen}-{rest:0}s-first", touch.First, TouchPictures);
        running.Stop();
        return string.Join(
            '\t',
            screen,
            $"{rest:0}",
            $"{still:0}",
            frames,
            $"{touch.Sending:0}",
            $"{touch.Latency:0.0}",
            $"{touch.Main.Ran:0.0}",
            $"{touch.Main.Queued:0.0}",
            $"{touch.App:0.0}",
            $"{touch.Server:0.0}",
            touch.Changed[0],
            string.Join(" ", touch.Changed.Skip(1))
        );
    }

    /// <summary>
    /// Clicks and watches the display's pixels as fast as they can be read. The latency runs from the moment the
    /// click is handed to an xdotool already connected to the display (it sends it at once) to the first read that
    /// differs from the picture before it; a picture is counted once two reads agree, so that one caught while the
    /// server copies it in is not. Sending is the time until xdotool was seen to have ended: an upper bound. Between
    /// the click and the change, the app's main thread ran so long, and waited so long for a core that others held; all
    /// the app's threads ran so long together (the GL driver's draw), and the display server so long.
    /// </summary>
    static (
        double Sending,
        double Latency,
        (double Ran, double Queued) Main,
        double App,
        double Server,
        int[] Changed,
        int[] Before,
        int[] First
    ) Touch(Desk desk, int app, int x, int y)
    {
        using var screen = new Framebuffer(desk);
        using var xdotool = desk.ReadyXdotool();
        var before = screen.Settled();
        xdotool.StandardInput.WriteLine($"mousemove {x} {y} mousedown 1 mouseup 1");
        var (main, all, server) = (MainThreadTimes(app), RunTime(app), RunTime(desk.ServerId));
        var clock = Stopwatch.StartNew();
        xdotool.StandardInput.Close();
        double? sent = null;
        while (screen.Read().SequenceEqual(before))
        {
            if (sent == null && xdotool.HasExited)
                sent = clock.Elapsed.TotalMilliseconds;
            CheckFailedException.Unless(clock.Elapsed < ChangePatience, "the click changed nothing on the screen");
        }
        var changedAt = clock.Elapsed.TotalMilliseconds;
        var (mainAfter, allAfter, serverAfter) = (MainThreadTimes(app), RunTime(app), RunTime(desk.ServerId));
        xdotool.WaitForExit();
        sent ??= changedAt;
        var pictures = new List<int[]> { before, screen.Settled() };
        for (var i = 0; i < PicturesAfter; i++)
        {
            var waited = Stopwatch.StartNew();
            while (screen.Read().SequenceEqual(pictures[^1]) && waited.Elapsed < NextPicturePatience) { }
            if (waited.Elapsed >= NextPicturePatience)
                break;
            pictures.Add(screen.Settled());
        }
        var changed = pictures.Zip(
            pictures.Skip(1),
            (a, b) => a.Zip(b).Count(pair => ((pair.First ^ pair.Second) & 0xFFFFFF) != 0)
        );
        return (
            sent.Value,
            changedAt,
            (mainAfter.Ran - main.Ran, mainAfter.Queued - main.Queued),
            allAfter - all,
            serverAfter - server,
            [.. changed],
            pictures[0],
            pictures[1]
        );
    }

    /// <summary>
    /// Odd One Out's first level left alone for a minute, several times, and the menu for scale, each in a window of
    /// its own. Counted over 10 s at once after the screen is reached, while its decorative loops still move, and over
    /// 20 s after a minute alone: the main thread's voluntary context switches a second (each is a wait of that thread
    /// that ended: the loop woke, or a frame's drawing waited for the GL driver's threads), the frames presented, and
    /// how many of ten reads a second found the display's picture changed; over the 20 s also the per-second range of
    /// the switches, the involuntary ones and the process's CPU.
    /// </summary>
    static void StillWakes(string app, int runs)
    {
        var runsOf = (from run in Enumerable.Range(1, runs) select (Screen: OddOneOut, Run: run))
            .Concat(from run in Enumerable.Range(1, 2) select (Screen: Rehearsal.Menu, Run: run))
            .ToList();
        var routes = runsOf
            .Select(run => run.Screen)
            .Distinct()
            .ToDictionary(screen => screen, screen => Rehearsal.ToIdle(screen, Width, Height));
        var rows = new ConcurrentDictionary<(string, int), string>();
        Parallel.ForEach(
            runsOf,
            new() { MaxDegreeOfParallelism = 4 },
            run =>
            {
                rows[run] = Attempt($"{run.Screen}\t{run.Run}", 5, () => CountWakes(app, routes[run.Screen], run));
                Console.Error.WriteLine($"wakes: {rows[run]}");
            }
        );
        Print(
            "wakes of the main thread",
            "screen\trun\tmoving_wakes_per_s\tmoving_frames_per_s\tmoving_changes_per_s"
                + "\twakes_per_s\twakes_per_s_range\tframes_per_s\tchanges_per_s\tinvoluntary_per_s\tcpu_pct",
            runsOf.Select(run => rows[run])
        );
    }

    static string CountWakes(string app, IdleRoute route, (string Screen, int Run) run)
    {
        using var desk = new Desk(app, Width, Height);
        var presents = CountPresents(desk);
        var running = Reach(desk, route);
        using var screen = new Framebuffer(desk);
        var reached = Stopwatch.StartNew();
        var moving = Count(10);
        Thread.Sleep(Untouched - reached.Elapsed);
        var still = Count(20);
        running.Stop();
        return string.Join(
            '\t',
            run.Screen,
            run.Run,
            $"{moving.Wakes:0.0}",
            $"{moving.Frames:0.0}",
            $"{moving.Changes:0.0}",
            $"{still.Wakes:0.0}",
            still.Range,
            $"{still.Frames:0.0}",
            $"{still.Changes:0.0}",
            $"{still.Involuntary:0.0}",
            $"{still.Cpu:0.00}"
        );

        (double Wakes, string Range, double Frames, double Changes, double Involuntary, double Cpu) Count(int seconds)
        {
            const int readsASecond = 10;
            var (cpuBefore, framesBefore) = (CpuTime.OfProcess(running.Id), CpuTime.ReadCount(presents));
            var samples = new List<(double At, long Voluntary, long Involuntary)>();
            var last = screen.Settled();
            var changes = 0;
            var clock = Stopwatch.StartNew();
            for (var i = 0; i <= seconds * readsASecond; i++)
            {
                if (i % readsASecond == 0)
                {
                    var (voluntary, involuntary) = ContextSwitches(running.Id);
                    samples.Add((clock.Elapsed.TotalSeconds, voluntary, involuntary));
                }
                if (!screen.Read().SequenceEqual(last))
                {
                    changes++;
                    last = screen.Settled();
                }
                if (TimeSpan.FromSeconds((i + 1.0) / readsASecond) - clock.Elapsed is { Ticks: > 0 } wait)
                    Thread.Sleep(wait);
            }
            var (cpu, frames) = (CpuTime.OfProcess(running.Id) - cpuBefore, CpuTime.ReadCount(presents) - framesBefore);
            var elapsed = samples[^1].At - samples[0].At;
            var perSecond = samples
                .Zip(samples.Skip(1), (a, b) => (b.Voluntary - a.Voluntary) / (b.At - a.At))
                .ToList();
            return (
                (samples[^1].Voluntary - samples[0].Voluntary) / elapsed,
                $"{perSecond.Min():0} to {perSecond.Max():0}",
                frames / elapsed,
                changes / elapsed,
                (samples[^1].Involuntary - samples[0].Involuntary) / elapsed,
                100 * cpu / elapsed
            );
        }
    }

    /// <summary>
    /// Milliseconds that the main thread has run on a core so far, and waited for one while it could run, from
    /// /proc/PID/task/TID/schedstat.
    /// </summary>
    static (double Ran, double Queued) MainThreadTimes(int process)
    {
        var times = File.ReadAllText($"/proc/{process}/task/{process}/schedstat").Split(' ');
        return (long.Parse(times[0]) / 1e6, long.Parse(times[1]) / 1e6);
    }

    /// <summary>Milliseconds that all the threads of a process have run on a core so far; one that has ended is left out.</summary>
    static double RunTime(int process)
    {
        var total = 0.0;
        foreach (var task in Directory.EnumerateDirectories($"/proc/{process}/task"))
        {
            try
            {
                total += long.Parse(File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0]) / 1e6;
            }
            catch (IOException) { }
        }
        return total;
    }

    /// <summary>The main thread's voluntary and involuntary context switches so far; its id is the process's.</summary>
    static (long Voluntary, long Involuntary) ContextSwitches(int process)
    {
        var status = File.ReadAllLines($"/proc/{process}/task/{process}/status");
        return (Read("voluntary_ctxt_switches:"), Read("nonvoluntary_ctxt_switches:"));

        long Read(string field) => long.Parse(status.Single(line => line.StartsWith(field))[field.Length..].Trim());
    }

    /// <summary>
    /// The Piano, with its sound written to a file: a key pressed once no frame has been presented for 10 s (then 30 s),
    /// and the same key 2 s later, so many times each; the loudness of the recording in the 0.8 s after each press.
    /// </summary>
    static void FirstKey(string app, int presses)
    {
        var route = Rehearsal.ToIdle(Piano, Width, Height);
        var key = Rehearsal.PlaceOf(Piano, "Key 4", Width, Height);
        var rows = new ConcurrentDictionary<double, string>();
        double[] stills = [10, 30];
        Parallel.ForEach(
            stills,
            still =>
            {
                rows[still] = Attempt($"{still}", 3, () => PressAfterStill(app, route, key, still, presses));
                Console.Error.WriteLine($"piano, {still} s still:\n{rows[still]}");
            }
        );
        Print(
            "first key after a still screen",
            "still_s\tpress\tstill_seen_s\tfirst_rms\tfirst_peak\tlater_rms\tlater_peak",
            stills.Select(still => rows[still])
        );
    }

    static string PressAfterStill(string app, IdleRoute route, (int X, int Y) key, double still, int presses)
    {
        using var desk = new Desk(app, Width, Height);
        var presents = CountPresents(desk);
        var running = Reach(desk, route);
        var pressedAt = new List<(double Still, double First, double Later)>();
        for (var press = 0; press < presses; press++)
        {
            var waited = Stopwatch.StartNew();
            while (StillSeconds(presents) < still)
            {
                CheckFailedException.Unless(waited.Elapsed.TotalSeconds < still + 90, "the Piano never came to rest");
                Thread.Sleep(50);
            }
            var seen = StillSeconds(presents);
            var first = desk.RecordedSeconds();
            desk.Click(key.X, key.Y);
            Thread.Sleep(2000);
            var later = desk.RecordedSeconds();
            desk.Click(key.X, key.Y);
            Thread.Sleep(1000);
            pressedAt.Add((seen, first, later));
        }
        running.Stop();
        return string.Join(
            '\n',
            pressedAt.Select(
                (press, i) =>
                {
                    var (firstRms, firstPeak) = desk.Loudness(press.First, 0.8);
                    var (laterRms, laterPeak) = desk.Loudness(press.Later, 0.8);
                    return $"{still:0}\t{i + 1}\t{press.Still:0}\t{firstRms:0}\t{firstPeak:0}\t{laterRms:0}\t{laterPeak:0}";
                }
            )
        );
    }

    /// <summary>
    /// Secret Garden's first level left alone with its sound written to a file: the times of its birdsong, found as
    /// the bursts of sound in the birdsong's band (2.2 to 3.4 kHz), from the last click on.
    /// </summary>
    static void Birdsong(string app, double seconds)
    {
        var row = Attempt(
            "-",
            3,
            () =>
            {
                var route = Rehearsal.ToIdle(SecretGarden, Width, Height);
                using var desk = new Desk(app, Width, Height);
                var running = Reach(desk, route);
                var from = desk.RecordedSeconds();
                Thread.Sleep(TimeSpan.FromSeconds(seconds));
                running.Stop();
                var chirps = desk.Bursts(from, seconds, 2200, 3400);
                var gaps = chirps.Zip(chirps.Skip(1), (a, b) => b - a).ToList();
                var longest = gaps.Count > 0 ? $"{gaps.Max():0.0}" : "-";
                return $"{chirps.Count}\t{longest}\t{string.Join(" ", chirps.Select(at => $"{at:0.0}"))}";
            }
        );
        Print($"birdsong over {seconds:0} s untouched", "chirps\tlongest_gap_s\tchirps_at_s", [row]);
    }

    /// <summary>Seconds since the count of presented frames last changed; it is written at most once a second.</summary>
    static double StillSeconds(string presents) =>
        File.Exists(presents) ? (DateTime.UtcNow - File.GetLastWriteTimeUtc(presents)).TotalSeconds : 0;

    /// <summary>Starts the app as the route says and makes its clicks; the last cue's screen is then up.</summary>
    /// <param name="astray">Called if a screen of the route never comes.</param>
    static RunningApp Reach(Desk desk, IdleRoute route, Action? astray = null)
    {
        if (route.Preferences.Count > 0)
        {
            Directory.CreateDirectory(desk.DataFolder);
            File.WriteAllText(
                Path.Combine(desk.DataFolder, "preferences.json"),
                JsonSerializer.Serialize(route.Preferences)
            );
        }
        var running = desk.Start(route.Options);
        running.GivingUp = astray;
        Replay(desk, running, route);
        return running;
    }

    /// <summary>A busy machine sometimes loses a click on the way to a screen; such a run is made again.</summary>
    static string Attempt(string row, int times, Func<string> measure)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return measure();
            }
            catch (Exception fault)
            {
                var why = fault is CheckFailedException ? fault.Message : fault.ToString();
                Console.Error.WriteLine($"FAILED {row.Replace('\t', ' ')} (attempt {attempt}): {why}");
                if (attempt == times)
                    return $"{row}\tfailed";
            }
        }
    }

    static readonly Lock printing = new();

    static void Print(string title, string header, IEnumerable<string> rows)
    {
        lock (printing)
        {
            Console.WriteLine($"# {title}");
            Console.WriteLine(header);
            foreach (var row in rows)
                Console.WriteLine(row);
            Console.WriteLine();
        }
    }
}

/// <summary>The display's pixels, read again and again into the same buffers from the file the server keeps them in.</summary>
sealed class Framebuffer(Desk desk) : IDisposable
{
    readonly SafeFileHandle file = File.OpenHandle(desk.ScreenFile);
    readonly byte[] bytes = new byte[new FileInfo(desk.ScreenFile).Length];
    readonly int[] pixels = new int[desk.ScreenWidth * desk.ScreenHeight];
    readonly int[] last = new int[desk.ScreenWidth * desk.ScreenHeight];

    /// <summary>The pixels as the server keeps them, 0xXXRRGGBB; valid until the next read.</summary>
    public ReadOnlySpan<int> Read()
    {
        // The file is in the XWD format, which ends with the pixels.
        RandomAccess.Read(file, bytes, 0);
        MemoryMarshal.Cast<byte, int>(bytes.AsSpan(bytes.Length - 4 * pixels.Length)).CopyTo(pixels);
        return pixels;
    }

    /// <summary>Reads until two reads in a row agree.</summary>
    public int[] Settled()
    {
        Read().CopyTo(last);
        for (var i = 0; i < 50 && !Read().SequenceEqual(last); i++)
            pixels.CopyTo(last, 0);
        return [.. last];
    }

    public void Dispose() => file.Dispose();
}
