using System.Diagnostics;
using System.Text.RegularExpressions;
using Playroom.App;

namespace Playroom.WindowCheck;

/// <summary>Numbers read off the real window, at the size of the bare window they are set beside. They assert nothing.</summary>
static partial class Measures
{
    const int Width = 720;
    const int Height = 960;
    const int Rounds = 3;

    /// <summary>After a change of scene the app gives memory back; this leaves it time to.</summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    /// <summary>Each scene started alone: its first frame, and its resident memory once it has settled.</summary>
    public static void Startup(string app)
    {
        Console.WriteLine("scene\tfirst_frame_ms\tresident_mb\town_mb\tmapped_mb");
        foreach (var scene in (string[])["(launch)", .. PlayroomApp.SceneNames])
        {
            using var desk = new Desk(app, Width, Height);
            var running = scene == "(launch)" ? desk.Start() : desk.Start("--scene", scene);
            running.WaitFor("the first frame", () => FirstFrame().IsMatch(desk.Log));
            Thread.Sleep(Settling * 2);
            var (now, _, own, mapped) = running.Memory();
            running.Stop();
            var firstFrame = FirstFrame().Match(desk.Log).Groups[1].Value;
            Console.WriteLine($"{scene}\t{firstFrame}\t{now:0}\t{own:0}\t{mapped:0}");
        }
    }

    /// <summary>Every game of the menu opened by clicks, round after round, with the resident memory after each.</summary>
    public static void Memory(string app)
    {
        var rehearsed = Stopwatch.StartNew();
        var script = Rehearsal.EveryGame(Rounds, Width, Height);
        Console.Error.WriteLine(
            $"rehearsed {script.Cues.Count} clicks in {rehearsed.Elapsed.TotalSeconds:0} s, {(script.Ad == null ? "meeting no ad" : "closing ads")}"
        );

        using var desk = new Desk(app, Width, Height);
        var running = desk.Start();
        var (cues, ad) = (script.Cues, script.Ad);
        var (checkpoint, adsClosed) = (0, 0);
        Console.WriteLine("menu\tresident_mb\town_mb\tmapped_mb");
        for (var i = 0; i < cues.Count; i++)
        {
            var (cue, next) = (cues[i], cues.ElementAtOrDefault(i + 1));
            running.WaitFor($"the screen for {cue.Name}", () => CloseAnyAd() || cue.ShowsIn(desk.Look()));
            if (script.Checkpoints.Contains(i))
            {
                Thread.Sleep(Settling);
                var (now, _, own, mapped) = running.Memory();
                var when = checkpoint++ == 0 ? "at first" : $"after round {checkpoint - 1}";
                Console.WriteLine($"{when}\t{now:0}\t{own:0}\t{mapped:0}");
            }
            if (next == null)
                break;
            ClickThrough(desk, running, cue, next, pixels => CloseAnyAd(pixels));
        }
        Console.WriteLine($"peak\t{running.Memory().Peak:0}");
        running.Stop();
        Console.Error.WriteLine($"closed {adsClosed} ads on the way");

        void Click(Cue cue) => desk.Click((int)cue.Place.X, (int)cue.Place.Y);

        // Returns false, so that a wait goes on once the ad has gone.
        bool CloseAnyAd(int[]? pixels = null)
        {
            if (ad != null && ad.ShowsIn(pixels ?? desk.Look()))
            {
                Click(ad);
                adsClosed++;
                Thread.Sleep(1000);
            }
            return false;
        }
    }

    /// <summary>
    /// Clicks a cue whose screen is up until the next cue's screen shows. The app takes no click while things still move
    /// into place, so one that did nothing is repeated; meanwhile an ad that comes up is closed.
    /// </summary>
    static void ClickThrough(Desk desk, RunningApp running, Cue cue, Cue next, Action<int[]> closeAnyAd)
    {
        Stopwatch? sinceClick = null;
        running.WaitFor(
            $"the effect of {cue.Name}",
            () =>
            {
                var pixels = desk.Look();
                if (next.ShowsIn(pixels))
                    return true;
                if (sinceClick is not { ElapsedMilliseconds: < 2000 } && cue.ShowsIn(pixels))
                {
                    desk.Click((int)cue.Place.X, (int)cue.Place.Y);
                    sinceClick = Stopwatch.StartNew();
                }
                else
                    closeAnyAd(pixels);
                return false;
            }
        );
    }

    [GeneratedRegex(@"First frame after (\d+) ms\.")]
    private static partial Regex FirstFrame();
}
