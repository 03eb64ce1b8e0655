/*
 * Takes pictures of scenes and lays them out on sheets. Run gathers the subjects, tours and
 * autoplayed scenes, and gives each chosen one its own Shots instance, in parallel. Take runs the
 * subject at each window size with a Prepare hook, through which session.Mark ends in Save, which
 * writes a picture and notes its path. The noted pictures form the scene's sheet, and one of them
 * is returned as its cover on contact.png.
 */
using SkiaSharp;

namespace Playroom.Dev;

/// <summary>Pictures of every scene in both shapes, a sheet for each scene, and a contact sheet of all.</summary>
sealed class Shots(string folder, string name, Arguments arguments)
{
    static readonly Vector2[] Shapes = [new(720, 960), new(442, 960)];

    /// <summary>
    /// Paths in the order they were first saved, without duplicates. Each instance fills its own
    /// list, so parallel subjects do not share it.
    /// </summary>
    readonly List<string> files = [];

    public static int Run(Arguments arguments)
    {
        var folder = Directory
            .CreateDirectory(arguments.Out ?? throw new UsageException("shots needs --out DIR."))
            .FullName;
        (string Name, Action<Shots, SessionOptions> Take)[] subjects =
        [
            .. Discovery.Instances<ITour>().Select(tour => (tour.Name, Tour(tour))),
            .. Autoplayer.All.Select(player => (player.Scene, arguments.EveryLevel ? Levels(player) : Game(player))),
        ];
        // AsOrdered keeps the covers in the order of the subjects although they finish in any
        // order, and ToList completes the work before the contact sheet reads the files.
        var covers = arguments
            .Choose(subjects, subject => subject.Name)
            .AsParallel()
            .AsOrdered()
            .Select(subject => new Shots(folder, subject.Name, arguments).Take(subject.Take))
            .ToList();
        ContactSheet.Save(Path.Combine(folder, "contact.png"), covers, height: 320);
        return 0;

        static Action<Shots, SessionOptions> Tour(ITour tour) => (_, options) => tour.Run(options);
        static Action<Shots, SessionOptions> Game(Autoplayer player) => (shots, options) => shots.Play(player, options);
        static Action<Shots, SessionOptions> Levels(Autoplayer player) =>
            (_, options) => StartEveryLevel(player, options);
    }

    static void StartEveryLevel(Autoplayer player, SessionOptions options)
    {
        for (var level = 0; level < player.Levels; level++)
        {
            // The seed follows from the level, so a level is opened with the same seed on each
            // run.
            using var session = player.Open(level, options with { Seed = level + 1 });
            session.CloseTutorial();
            session.Wait(1);
            session.Mark($"level-{level + 1:000}");
        }
    }

    /// <summary>Returns the picture that stands for the scene on the contact sheet.</summary>
    string Take(Action<Shots, SessionOptions> take)
    {
        // A size given on the command line wins. Otherwise a run over every level uses the first
        // shape, and a normal run uses both.
        foreach (
            var size in arguments.Size is { } only ? [only]
            : arguments.EveryLevel ? Shapes[..1]
            : Shapes
        )
            take(
                this,
                new()
                {
                    WindowSize = size,
                    Language = arguments.Language,
                    Prepare = session => session.Marked += moment => Save(session, moment),
                }
            );
        var sheet = Path.Combine(folder, $"{name}.png");
        ContactSheet.Save(sheet, files, height: arguments.EveryLevel ? 240 : 520);
        Console.WriteLine(sheet);
        // Prefers a picture from the late level. Tours and every-level runs may have none, and
        // then the first picture stands in.
        return files.Find(file => file.Contains("-late-")) ?? files[0];
    }

    void Play(Autoplayer player, SessionOptions options)
    {
        if (!player.IsToy)
        {
            using var session = player.Open(0, options);
            session.Wait(2.2f);
            session.Mark("tutorial");
        }
        // Without a chosen level this is the last one. A scene with one level gives 0, so the
        // early pass is skipped and level 0 is taken as late.
        var late = arguments.Level ?? player.Levels - 1;
        if (late > 0)
            PlayLevel(player, 0, "early", options);
        PlayLevel(player, late, "late", options);
    }

    /// <summary>Plays a level twice with one seed: once to learn how long it takes, once to catch its middle.</summary>
    static void PlayLevel(Autoplayer player, int level, string moment, SessionOptions options)
    {
        // No frame reaches this value, so the first pass marks no middle.
        var middle = long.MaxValue;
        foreach (var isForReal in (bool[])[false, true])
        {
            using var session = player.Open(
                level,
                options with
                {
                    Seed = level + 1,
                    Prepare = isForReal ? options.Prepare : null,
                }
            );
            session.CloseTutorial();
            var first = session.Stage.Frame;
            // Of several attempts, the last one counts.
            session.Stage.Scenes.Loaded += _ => first = session.Stage.Frame;
            // The handler reads middle as it stands at each step, so the second pass uses the
            // frame the first one worked out. This relies on both passes taking the same course.
            session.Stepped += () =>
            {
                if (session.Stage.Frame == middle)
                    session.Mark(moment);
            };
            player.Finish(session, level);
            // If the last attempt began at frame 100 and finished at 300, this gives 100 + 200 *
            // 55 / 100 = 210.
            middle = first + (session.Stage.Frame - first) * 55 / 100;
            if (moment != "late")
                continue;
            // After the real pass the mark is disarmed before waiting on. The first pass must keep
            // its figure for the second.
            middle = isForReal ? 0 : middle;
            session.Wait(0.6f);
            session.Mark("end");
        }
    }

    void Save(Session session, string moment)
    {
        var size = session.Stage.Screen.WindowSize;
        // The shape is part of the name, so the two sizes do not overwrite each other: 720 by 960
        // gives the ratio 0.75. Marking one moment twice replaces the picture but lists it once.
        var file = Path.Combine(folder, $"{name}-{moment}-{size.X / size.Y:0.00}.png");
        session.SavePicture(file);
        if (!files.Contains(file))
            files.Add(file);
    }
}

static class ContactSheet
{
    const int Width = 2000;
    const int Gap = 6;

    /// <summary>Lays pictures side by side at one height, in rows.</summary>
    public static void Save(string path, IReadOnlyList<string> files, int height)
    {
        // All places are worked out before drawing, because the size of the surface depends on the
        // last row and the widest one. The list must hold at least one file, since Max needs a
        // value.
        var (places, x, y) = (new List<SKRect>(), Gap, Gap);
        foreach (var info in files.Select(file => SKBitmap.DecodeBounds(file)))
        {
            var width = info.Width * height / info.Height;
            // At height 320 a 720 by 960 picture is 240 wide. Eight fit, the last ending at 1968,
            // and the ninth would end at 2214 and so starts a new row.
            if (x + width > Width)
                (x, y) = (Gap, y + height + Gap);
            places.Add(SKRect.Create(x, y, width, height));
            x += width + Gap;
        }
        using var surface = SKSurface.Create(
            new SKImageInfo((int)places.Max(place => place.Right) + Gap, y + height + Gap)
        );
        surface.Canvas.Clear(SKColors.White);
        foreach (var (file, place) in files.Zip(places))
        {
            using var picture = SKImage.FromEncodedData(file);
            surface.Canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }
}
