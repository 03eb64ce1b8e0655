/*
 * Runs the desktop app from its arguments to its exit code. Main parses the options and either
 * prints the help or hands over to Play, which opens the log, window, stage and speaker in turn,
 * starts one scene or the whole app, and returns 0 once the window's Host returns. A
 * UsageException ends in code 2 and a CannotStartException, also one thrown inside Play, in code
 * 1, each with its message on standard error.
 */
using Playroom.App;

namespace Playroom.Desktop;

static class Program
{
    const int Failed = 1;
    const int WrongUsage = 2;

    static int Main(string[] args)
    {
        try
        {
            var options = CommandLine.Parse(args, () => PlayroomApp.SceneNames);
            if (!options.WantsHelp)
                return Play(options);
            Console.WriteLine($"{CommandLine.Usage}\n\n{CommandLine.ListScenes(PlayroomApp.SceneNames)}");
            return 0;
        }
        catch (UsageException wrong)
        {
            Console.Error.WriteLine($"error: {wrong.Message}\n{wrong.Choices}");
            return WrongUsage;
        }
        catch (CannotStartException obstacle)
        {
            Console.Error.WriteLine($"error: {obstacle.Message}");
            // Started by a double click, a Windows app has no console to say it on.
            if (OperatingSystem.IsWindows() && Console.OpenStandardError() == Stream.Null)
                Sdl.ShowSimpleMessageBox(Sdl.WarningBox, "Playroom", obstacle.Message, window: 0);
            return Failed;
        }
    }

    static int Play(CommandLine options)
    {
        // Comes before the tasks below, whose threads would otherwise allocate under the
        // allocator's default settings.
        Heap.Prepare();
        // The first picture and the first text are slow to make, so they are made while the window opens.
        var icon = Task.Run(WindowIcon.Render);
        _ = Task.Run(() => new Label("Playroom", 10, Color.White).TextSize);

        Display.Connect();
        // Declared before the other disposables so that it is disposed last: a signal's handler
        // waits for that, up to 20 seconds, while the speaker, stage, window, log file and folder
        // are closed.
        using var stop = new StopSignal();
        using var folder = DataFolder.Claim(options.DataFolder);
        using var logFile = new LogFile(folder.Path, () => Console.Error);
        var log = new Log();
        log.Written += logFile.Write;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Error($"{crash.ExceptionObject}");
        if (folder.Fault != null)
            log.Error($"The data folder cannot be written, so progress will not be kept: {folder.Fault}");

        // Logged below, so that a run's chance can be repeated by giving the same number to
        // --seed.
        var seed = options.Seed ?? Random.Shared.Next();
        log.Info($"Playroom {typeof(Program).Assembly.GetName().Version?.ToString(3)} starts with seed {seed}.");
        // Loaded on another thread while the window opens; Result, below, waits for it to finish.
        var preferences = Task.Run(() => new Preferences(new PreferenceFile(folder.Path, log)));
        using var window = new PlayWindow(options.Size ?? Display.FittedWindowSize(), icon, log);
        // StartLevel counts from 0, so "--level 3" gives 2. The device gets a null folder when the
        // data folder cannot be written.
        using var stage = new Stage(
            new()
            {
                Seed = seed,
                WindowSize = window.PixelSize,
                StartLevel = options.Level - 1,
                FollowsWallClock = true,
                Log = log,
                Preferences = preferences.Result,
                Device = new DesktopDevice(folder.Fault == null ? folder.Path : null, log),
            }
        );
        using var speaker = new Speaker(stage);
        if (options.Scene is { } scene)
            PlayroomApp.StartAlone(stage, scene);
        else
            PlayroomApp.Launch(stage);
        window.Host(stage, speaker, stop);
        return 0;
    }
}

/// <summary>Something outside the app keeps it from starting. The message is all that the user sees.</summary>
sealed class CannotStartException(string message) : Exception(message);
