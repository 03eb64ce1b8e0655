using System.Reflection;
using SkiaSharp;

namespace Playroom.App.Tests;

/// <summary>
/// The window steps the stage only when something is due, and after a rest once, for all of it. Whatever a scene does,
/// left alone or played, it must show, sound and end the same as when it is stepped every frame.
/// </summary>
public class SleepingHostTests : EveryGame
{
    const float Alone = 120;

    /// <summary>A sound may be heard this much sooner or later.</summary>
    const float SoundSlack = 2 * Session.FrameTime + 0.001f;

    public static TheoryData<string> ScenesAndHub => [.. Scenes, MenuCase, FirstLaunchCase];

    const string MenuCase = "the menu",
        FirstLaunchCase = "the first launch";

    /// <summary>A way through a scene: it opens a session with the options given and runs it to its end.</summary>
    /// <param name="Run">Gets the session and a list for what it shows of its end.</param>
    sealed record Case(
        string Name,
        Func<SessionOptions, Session> Open,
        Action<Session, List<string>> Run,
        int Seed = 1,
        bool ComparesPictures = true,
        float SoundsUntil = float.PositiveInfinity
    );

    /// <summary>Safe Path shows its path once, as its level begins, and its player must have seen it.</summary>
    static readonly HashSet<string> ShowsItsBoardOnce = ["RiskyRoad"];

    [Theory]
    [MemberData(nameof(ScenesAndHub))]
    public void A_scene_shows_sounds_and_ends_the_same_whether_its_host_sleeps_or_steps_every_frame(string scene)
    {
        var cases = CasesOf(scene);
        var differences = cases
            .SelectMany(way => (bool[])[false, true], (way, sleeps) => (way, sleeps))
            .AsParallel()
            .WithDegreeOfParallelism(Math.Min(8, Environment.ProcessorCount))
            .Select(run => (run.way, run.sleeps, trace: Record(run.way, run.sleeps)))
            .ToList()
            .GroupBy(run => run.way)
            .Select(runs =>
                Differences(
                    scene,
                    runs.Key,
                    runs.Single(run => !run.sleeps).trace,
                    runs.Single(run => run.sleeps).trace
                )
            )
            .Where(difference => difference != null)
            .ToList();

        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    /// <summary>The table cannot tell a host that never sleeps from the every-frame one: this can.</summary>
    [Fact]
    public void The_sleeping_host_sleeps_until_a_due_time_or_a_touch_and_then_steps_once_for_all_of_the_rest()
    {
        using var session = HubSteps.OpenMenu(new() { Sleeps = true });
        var stage = session.Stage;
        // By then the decorative loops have finished their laps and rest.
        session.Wait(60);
        var (steps, lastFrame) = (0, stage.Frame);
        session.Stepped += () => (steps, lastFrame) = (steps + (stage.Frame != lastFrame ? 1 : 0), stage.Frame);
        var due = session.Now + 3.5f;
        var seen = new List<(float Now, float RealTime, float Frame)>();
        stage
            .Root.Add(new Node())
            .Attach(new Caller())
            .After(3.5f, () => seen.Add((session.Now, stage.RealTime, stage.RealDeltaTime)));

        session.Wait(4);

        var (at, realTime, frame) = Assert.Single(seen);
        Assert.InRange(at, due, due + Session.FrameTime + 0.001f);
        Assert.Equal(at, realTime, 0.001f);
        Assert.Equal(Session.FrameTime, frame, 0.0001f);
        Assert.True(
            steps <= 3,
            $"The stage stepped in {steps} of 240 frames; due: {string.Join("; ", stage.WhatIsDue())}"
        );

        session.Press(session.Find("Memory").WorldBounds.Center);

        Assert.Equal(session.Now, stage.Input.LastEventTime, 0.001f);
        Assert.Equal(session.Now, stage.RealTime, 0.001f);
    }

    sealed class Caller : Behaviour;

    static IEnumerable<Case> CasesOf(string scene)
    {
        if (scene == MenuCase)
        {
            yield return new("left alone", HubSteps.OpenMenu, LeftAlone);
            yield break;
        }
        if (scene == FirstLaunchCase)
        {
            yield return new("left alone", options => Session.Launch(options), LeftAlone);
            yield break;
        }
        var player = PlayerOf(scene);
        if (!player.IsToy)
            yield return new("its tutorial left alone", options => player.Open(0, options), LeftAlone, 1);
        yield return new("its first level left alone", options => player.Open(0, options), Closed(LeftAlone), 1);
        if (player.Levels > 1)
            yield return new(
                $"level {player.Levels} left alone",
                options => player.Open(player.Levels - 1, options),
                Closed(LeftAlone),
                player.Levels
            );
        yield return new("its first level played", options => player.Open(0, options), Closed(Played), 1);
        // The help holds the game's clock at a scale of 0 while its demo plays.
        yield return new(
            "its help opened in play and left alone",
            options => player.Open(0, options),
            Closed(
                (session, outcome) =>
                {
                    if (session.All<TopBar>() is not [{ Help.IsLive: true } bar])
                        return;
                    session.Tap(bar.Help);
                    LeftAlone(session, outcome);
                    session.CloseTutorial();
                    outcome.Add(GameClock(session));
                }
            ),
            1
        );
        // An interstitial comes up over the next level once the ads may show, and holds the game's clock until it is
        // closed. The touch that closes it is answered by the step owed all of the rest: so, as below, its pictures are
        // not compared, but its sounds, the game's clock and how the level goes on are.
        if (player.IsTimed)
            yield return new(
                "a sheet over its second level left alone, then closed",
                options =>
                {
                    options.Preferences!.SetInt(Vornakit.AdsManager.PLAYED_TIME_PPKEY, 200);
                    return player.Open(0, options);
                },
                Closed(
                    (session, outcome) =>
                    {
                        session.ClosesAds = false;
                        var ending = VictoryController.Instance;
                        player.Finish(session, 0);
                        session.WaitUntil(() => ending.IsDestroyed);
                        for (var frames = 0; session.FullScreenAd == null; frames++)
                            if (frames * Session.FrameTime > 2)
                                return;
                            else
                                session.Step();
                        session.Wait(Alone);
                        session.CloseAd();
                        outcome.Add(GameClock(session));
                        LeftAlone(session, outcome);
                    }
                ),
                1,
                ComparesPictures: false
            );
        // The first touch after a rest, in which the decorative loops have come to rest too, is answered by the step
        // that is owed all of the rest. That step carries the rest in single precision, so the frame in it is a few
        // microseconds longer or shorter than the others, and what it starts moves by as much: an animation by less
        // than a pixel, a due time on the end of a frame to the other side of it, and the player's next press with it,
        // by a frame at a time. So its pictures are not compared, its sounds only in the first seconds of play, within
        // a frame or two, and how the level ends.
        if (!player.IsTimed && !ShowsItsBoardOnce.Contains(scene))
            yield return new(
                "its first level played after a minute alone",
                options => player.Open(0, options),
                Closed(
                    (session, outcome) =>
                    {
                        session.Wait(60);
                        Played(session, outcome);
                    }
                ),
                1,
                ComparesPictures: false,
                SoundsUntil: 60 + 6
            );

        void Played(Session session, List<string> outcome)
        {
            player.Finish(session, 0);
            if (player.IsToy)
                return;
            var ending = VictoryController.Instance;
            outcome.Add(ending.Won == true ? "won" : "lost");
            outcome.AddRange(Score(session));
            session.WaitUntil(() => ending.IsDestroyed);
            session.Wait(1);
        }

        static Action<Session, List<string>> Closed(Action<Session, List<string>> then) =>
            (session, outcome) =>
            {
                session.CloseTutorial();
                then(session, outcome);
            };
    }

    static void LeftAlone(Session session, List<string> outcome)
    {
        session.Wait(Alone);
        outcome.AddRange(Score(session));
    }

    /// <summary>The game's clock, which stands still under a sheet or a help, as of the last step.</summary>
    static string GameClock(Session session) => $"the game's clock at {session.Stage.Time:0.000} s";

    /// <summary>The score, the hits and the errors of the game that runs, if it counts them.</summary>
    static IEnumerable<string> Score(Session session) =>
        from controller in session.All<GameController>()
        from name in (string[])["score_", "hits_", "errors_"]
        let property = controller.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.Instance)
        where property != null
        select $"{name.TrimEnd('_')} {property.GetValue(controller)}";

    /// <summary>What a run showed, sounded and kept.</summary>
    sealed class Trace
    {
        public List<(float At, int Hash)> Pictures { get; } = [];

        public List<Sound> Sounds { get; } = [];
        public List<string> Outcome { get; } = [];
        public Dictionary<string, object> Saved { get; set; } = [];

        /// <summary>How the run broke off, if it did: a player that waited in vain, or an error in the log.</summary>
        public string? Failure { get; set; }
    }

    /// <summary>A start of a source, heard from <see cref="Start"/> until <see cref="End"/>, or to the end of the run.</summary>
    sealed record Sound(string Clip, float Start)
    {
        public float? End { get; set; }

        public override string ToString() =>
            $"\"{Clip}\" from {Start:0.000} s" + (End is { } end ? $" to {end:0.000} s" : " to the end");
    }

    /// <summary>Keeps the values that the app last stored.</summary>
    sealed class Store : IPreferenceStorage
    {
        public Dictionary<string, object> Written { get; private set; } = [];

        public IReadOnlyDictionary<string, object> Read() => new Dictionary<string, object>();

        public bool Write(IReadOnlyDictionary<string, object> values)
        {
            Written = new(values);
            return true;
        }
    }

    /// <summary>Runs a case, and takes a picture once a second; for <paramref name="keep"/>, the one taken then.</summary>
    static Trace Record(Case way, bool sleeps, int? keep = null, Action<byte[], int>? kept = null)
    {
        var trace = new Trace();
        var store = new Store();
        using var picture = new Picture();
        var options = new SessionOptions
        {
            Seed = way.Seed,
            Sleeps = sleeps,
            Preferences = new(store),
            Prepare = session => Watch(session, picture, trace, keep, kept),
        };
        try
        {
            using var session = way.Open(options);
            way.Run(session, trace.Outcome);
        }
        catch (Kept) { }
        catch (Exception fault) when (keep == null)
        {
            trace.Failure = fault is PlayException ? fault.Message : fault.ToString();
        }
        trace.Saved = store.Written;
        return trace;
    }

    sealed class Kept : Exception;

    static void Watch(Session session, Picture picture, Trace trace, int? keep, Action<byte[], int>? kept)
    {
        var (frames, lastStep) = (0, -1L);
        var heard = new Dictionary<AudioSource, (int Starts, Sound Sound)>();
        session.Stepped += () =>
        {
            var stage = session.Stage;
            if (stage.Frame != lastStep)
            {
                lastStep = stage.Frame;
                Listen(stage, session.Now, heard, trace.Sounds);
                // As in the window, every changed picture is drawn: a still subtree keeps what its first drawing saw.
                if (stage.HasChanged)
                    stage.Draw(picture.Discard);
            }
            if (frames++ % 60 != 0)
                return;
            var pixels = picture.Take(stage);
            var hash = new HashCode();
            hash.AddBytes(pixels);
            trace.Pictures.Add((session.Now, hash.ToHashCode()));
            if (trace.Pictures.Count - 1 != keep)
                return;
            kept!(pixels.ToArray(), picture.Size.Width);
            throw new Kept();
        };
    }

    /// <summary>What a speaker that follows the stage after each step hears begin and end.</summary>
    static void Listen(
        Stage stage,
        float now,
        Dictionary<AudioSource, (int Starts, Sound Sound)> heard,
        List<Sound> sounds
    )
    {
        foreach (var (source, (starts, sound)) in heard)
            if (!source.IsPlaying || source.Starts != starts)
            {
                sound.End = now;
                heard.Remove(source);
            }
        foreach (var source in stage.Audio.Playing)
            if (source.Clip is { } clip && !heard.ContainsKey(source))
            {
                var sound = new Sound(clip.Name, now);
                sounds.Add(sound);
                heard[source] = (source.Starts, sound);
            }
    }

    /// <summary>The window's picture, whole: the pictures of the shots are compared byte for byte.</summary>
    sealed class Picture : IDisposable
    {
        SKSurface? surface;
        SKSizeI size;

        public SKSizeI Size => size;

        /// <summary>Draws nothing, for a picture that the window would draw but that is not compared.</summary>
        public SKCanvas Discard { get; } = new SKNoDrawCanvas(1, 1);

        public ReadOnlySpan<byte> Take(Stage stage)
        {
            var wanted = new SKSizeI((int)stage.Screen.WindowSize.X, (int)stage.Screen.WindowSize.Y);
            if (surface == null || wanted != size)
            {
                surface?.Dispose();
                (surface, size) = (SKSurface.Create(new SKImageInfo(wanted.Width, wanted.Height)), wanted);
            }
            stage.Draw(surface.Canvas);
            surface.Canvas.Flush();
            return surface.PeekPixels().GetPixelSpan();
        }

        public void Dispose()
        {
            surface?.Dispose();
            Discard.Dispose();
        }
    }

    static string? Differences(string scene, Case way, Trace everyFrame, Trace sleeping)
    {
        var where = $"{scene}, {way.Name}";
        if (everyFrame.Failure != null || sleeping.Failure != null)
            return $"{where}: stepped every frame, {everyFrame.Failure ?? "it ran to its end"}; sleeping, {sleeping.Failure ?? "it ran to its end"}";
        var pictures = everyFrame.Pictures.Count;
        if (pictures != sleeping.Pictures.Count)
            return $"{where}: ran {pictures} s stepped every frame, and {sleeping.Pictures.Count} s sleeping";
        for (var i = 0; i < pictures && way.ComparesPictures; i++)
            if (everyFrame.Pictures[i].Hash != sleeping.Pictures[i].Hash)
                return $"{where}: at {everyFrame.Pictures[i].At:0.00} s the picture differs: {Compare(scene, way, i)}";
        if (SoundDifference(Until(everyFrame.Sounds), Until(sleeping.Sounds)) is { } sound)
            return $"{where}: {sound}";
        if (!everyFrame.Outcome.SequenceEqual(sleeping.Outcome))
            return $"{where}: ended {Join(everyFrame.Outcome)} stepped every frame, but {Join(sleeping.Outcome)} sleeping";
        var (saved, savedSleeping) = (Listed(everyFrame.Saved), Listed(sleeping.Saved));
        if (!saved.SequenceEqual(savedSleeping))
            return $"{where}: saved {Join(saved.Except(savedSleeping))} stepped every frame, but {Join(savedSleeping.Except(saved))} sleeping";
        return null;

        List<Sound> Until(List<Sound> sounds) =>
            [
                .. sounds
                    .Where(sound => sound.Start < way.SoundsUntil)
                    .Select(sound => sound.End < way.SoundsUntil ? sound : sound with { End = null }),
            ];

        static string Join(IEnumerable<string> items) => items.Any() ? string.Join(", ", items) : "nothing";

        static string[] Listed(Dictionary<string, object> values) =>
            [.. values.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key}={pair.Value}")];
    }

    /// <summary>Runs the case again under both hosts up to a picture, and says where the two differ.</summary>
    static string Compare(string scene, Case way, int picture)
    {
        var (pixels, width) = (new byte[2][], 1);
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "playroom-sleeping-host")).FullName;
        var name = $"{scene}-{way.Name}-{picture}s".Replace(' ', '-');
        foreach (var sleeps in (bool[])[false, true])
            Record(
                way,
                sleeps,
                picture,
                (kept, across) =>
                {
                    (pixels[sleeps ? 1 : 0], width) = (kept, across);
                    using var image = SKImage.FromPixelCopy(new SKImageInfo(across, kept.Length / 4 / across), kept);
                    using var png = image.Encode();
                    File.WriteAllBytes(
                        Path.Combine(folder, $"{name}-{(sleeps ? "sleeping" : "every-frame")}.png"),
                        png.ToArray()
                    );
                }
            );
        var (count, left, top, right, bottom) = (0, int.MaxValue, int.MaxValue, 0, 0);
        for (var at = 0; at + 3 < Math.Min(pixels[0].Length, pixels[1].Length); at += 4)
            if (!pixels[0].AsSpan(at, 4).SequenceEqual(pixels[1].AsSpan(at, 4)))
            {
                var (x, y) = (at / 4 % width, at / 4 / width);
                (count, left, top, right, bottom) = (
                    count + 1,
                    Math.Min(left, x),
                    Math.Min(top, y),
                    Math.Max(right, x),
                    Math.Max(bottom, y)
                );
            }
        return count == 0
            ? "but not when run again"
            : $"{count} pixels, within x {left}-{right}, y {top}-{bottom} (both pictures are in {folder}, named {name}-…)";
    }

    /// <summary>The first sound that one host heard and the other did not, or not at the same time.</summary>
    static string? SoundDifference(List<Sound> everyFrame, List<Sound> sleeping)
    {
        var unmatched = new List<Sound>(sleeping);
        foreach (var sound in everyFrame)
        {
            var twin = unmatched.FirstOrDefault(other =>
                other.Clip == sound.Clip && MathF.Abs(other.Start - sound.Start) <= SoundSlack
            );
            if (twin == null)
                return $"the sound {sound} stepped every frame is not heard at that time sleeping{Nearest(sound, unmatched)}";
            var endsApart = twin.End is { } end && sound.End is { } itsEnd ? MathF.Abs(end - itsEnd) : 0;
            if (twin.End.HasValue != sound.End.HasValue || endsApart > SoundSlack)
                return $"the sound {sound} stepped every frame is {twin} sleeping";
            unmatched.Remove(twin);
        }
        return unmatched is [var extra, ..] ? $"the sound {extra} sleeping is not heard stepped every frame" : null;

        static string Nearest(Sound sound, List<Sound> others) =>
            others.Where(other => other.Clip == sound.Clip).MinBy(other => MathF.Abs(other.Start - sound.Start))
                is { } near
                ? $" (the nearest is {near})"
                : "";
    }
}
