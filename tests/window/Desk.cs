using System.Buffers.Binary;
using System.Diagnostics;
using System.Text.Json;

namespace Playroom.WindowCheck;

/// <summary>A virtual display and a data folder for one check. The app's window covers the whole display.</summary>
sealed partial class Desk : IDisposable
{
    public const int Width = 480;
    public const int Height = 640;
    public const int Seed = 1;

    readonly string app;
    readonly string folder = Directory.CreateTempSubdirectory("playroom-window-").FullName;
    readonly List<RunningApp> started = [];
    readonly Process server;
    readonly string display;

    /// <param name="app">The app's Playroom.dll, or a published executable.</param>
    public Desk(string app, int width = Width, int height = Height)
    {
        (this.app, ScreenWidth, ScreenHeight) = (app, width, height);
        // With -displayfd the server picks a free number, and prints it once it is ready.
        string[] options =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            $"{width}x{height}x24",
            "-fbdir",
            folder,
            "-noreset",
            "-nocursor",
        ];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var complaints = server.StandardError.ReadToEndAsync();
        display =
            ":" + (server.StandardOutput.ReadLine() ?? throw new CheckFailedException($"Xvfb: {complaints.Result}"));
        File.WriteAllText(
            Path.Combine(folder, "sound.conf"),
            $"[general]\ndrivers=wave\nsample-type=int16\n[wave]\nfile={Recording}\n"
        );
        Variables = new()
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = null,
            ["LC_ALL"] = "C",
            ["ALSOFT_CONF"] = Path.Combine(folder, "sound.conf"),
        };
    }

    /// <summary>Changes to the app's environment; null takes a variable away.</summary>
    public Dictionary<string, string?> Variables { get; }
    public int ServerId => server.Id;
    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    public string DataFolder => Path.Combine(folder, "data");
    public string Log => ReadData("playroom.log") ?? "";

    /// <summary>The server keeps its screen in this file, in the XWD format, which ends with the pixels.</summary>
    public string ScreenFile => Path.Combine(folder, "Xvfb_screen0");

    string Recording => Path.Combine(folder, "sound.wav");

    public RunningApp Start(params string[] options)
    {
        string[] arguments = ["--data", DataFolder, "--size", $"{ScreenWidth}x{ScreenHeight}", "--seed", $"{Seed}"];
        var command = app.EndsWith(".dll")
            ? new ProcessStartInfo("dotnet", [app, .. arguments, .. options])
            : new ProcessStartInfo(app, [.. arguments, .. options]);
        foreach (var (name, value) in Variables)
            command.Environment[name] = value;
        started.Add(new(command));
        return started[^1];
    }

    /// <summary>An integer of preferences.json as it is on the disk; 0 when there is none.</summary>
    public int Saved(string key)
    {
        using var json = JsonDocument.Parse(ReadData("preferences.json") ?? "{}");
        return json.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : 0;
    }

    /// <summary>The display's pixels as 0xRRGGBB, row by row from the top.</summary>
    public int[] Look()
    {
        var bytes = File.ReadAllBytes(ScreenFile);
        var pixels = new int[ScreenWidth * ScreenHeight];
        for (int i = 0, at = bytes.Length - 4 * pixels.Length; i < pixels.Length; i++, at += 4)
            pixels[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at)) & 0xFFFFFF;
        return pixels;
    }

    /// <summary>The highest sample played so far, 0 to 1.</summary>
    public float Listen()
    {
        const int pastHeader = 128;
        var bytes = File.Exists(Recording) ? File.ReadAllBytes(Recording) : [];
        var peak = 0;
        for (var at = pastHeader; at + 1 < bytes.Length; at += 2)
            peak = Math.Max(peak, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at)));
        return peak / (float)short.MaxValue;
    }

    /// <summary>A press and release with no time between them.</summary>
    public void Click(int x, int y) => Xdotool($"mousemove {x} {y} mousedown 1 mouseup 1");

    /// <summary>Pressed at the first place, moved through the others a frame apart, and lifted at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> places)
    {
        const string frame = "sleep 0.017";
        var moves = places.Skip(1).Select(place => $"mousemove {(int)place.X} {(int)place.Y} {frame}");
        Xdotool(
            $"mousemove {(int)places[0].X} {(int)places[0].Y} mousedown 1 {frame} {string.Join(' ', moves)} mouseup 1"
        );
    }

    public void Xdotool(string commands)
    {
        using var xdotool = StartXdotool(commands);
        xdotool.WaitForExit();
        CheckFailedException.Unless(xdotool.ExitCode == 0, $"xdotool failed: {commands}");
    }

    /// <summary>
    /// An xdotool that has connected to the display and waits for its commands; it runs them once
    /// <see cref="Process.StandardInput"/> is closed.
    /// </summary>
    public Process ReadyXdotool()
    {
        var xdotool = StartXdotool("-", ready: true);
        Thread.Sleep(300);
        return xdotool;
    }

    Process StartXdotool(string commands, bool ready = false) =>
        Process.Start(
            new ProcessStartInfo("xdotool", commands)
            {
                Environment = { ["DISPLAY"] = display },
                RedirectStandardInput = ready,
            }
        )!;

    public void Dispose()
    {
        foreach (var each in started)
            each.Dispose();
        server.Terminate();
        server.WaitForExit();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    string? ReadData(string name) =>
        Path.Combine(DataFolder, name) is var path && File.Exists(path) ? File.ReadAllText(path) : null;
}
