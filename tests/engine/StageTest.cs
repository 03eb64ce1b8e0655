using SkiaSharp;

namespace Playroom.Engine.Tests;

/// <summary>A stage for each test. Any error that is logged and not taken from <see cref="Errors"/> fails the test.</summary>
public abstract class StageTest : IDisposable
{
    protected const float FrameTime = 1 / 60f;

    // One pixel to a canvas unit, and 60 to a world unit.
    readonly TestStage run = new(new() { WindowSize = new(450, 600) });

    protected Stage Stage => run.Stage;
    protected List<string> Errors => run.Errors;

    /// <summary>What the test's behaviours have reported, in order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose() => run.Dispose();

    protected T Add<T>(T node)
        where T : Node => Stage.Root.Add(node);

    protected T OnCanvas<T>(T node)
        where T : Node => Add(new Canvas()).Add(node);

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Stage.Step(FrameTime);
    }

    protected void Run(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Checks what was heard since the last check.</summary>
    protected void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, Heard);
        Heard.Clear();
    }

    // Places are in canvas units from the middle of the window, y up.
    protected void Press(float x, float y) => Send(() => Stage.Input.SendButton(Pixel(x, y), down: true));

    protected void MoveTo(float x, float y) => Send(() => Stage.Input.SendMove(Pixel(x, y)));

    protected void Release(float x, float y) => Send(() => Stage.Input.SendButton(Pixel(x, y), down: false));

    protected void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    protected Vector2 Pixel(float x, float y) => Stage.Screen.WindowSize / 2 + new Vector2(x, -y);

    /// <summary>Draws the stage and reads the colour at a place.</summary>
    protected Color ColorAt(float x, float y)
    {
        using var bitmap = new SKBitmap((int)Stage.Screen.WindowSize.X, (int)Stage.Screen.WindowSize.Y);
        using var canvas = new SKCanvas(bitmap);
        Stage.Draw(canvas);
        var pixel = bitmap.GetPixel((int)Pixel(x, y).X, (int)Pixel(x, y).Y);
        return new(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.001f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    void Send(Action send)
    {
        send();
        Step();
    }
}
