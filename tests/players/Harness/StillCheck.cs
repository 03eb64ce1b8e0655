using SkiaSharp;

namespace Playroom.Players;

/// <summary>How much drawing a session spends on finding changes that no mark announced.</summary>
public enum StillnessCheck
{
    Off,

    /// <summary>Only frames that the stage calls unchanged are drawn, each compared with the first of its run.</summary>
    Quiet,

    /// <summary>Every frame is drawn, and each unchanged one compared with the one before.</summary>
    Every,
}

/// <summary>
/// Fails a frame that the stage called unchanged but that draws differently from the last one: a change that no mark
/// announced, which the window would never show.
/// </summary>
sealed class StillCheck(bool everyFrame) : IDisposable
{
    SKSurface? surface;
    SKSizeI size;
    byte[] last = [];
    byte[] next = [];
    long lastFrame;

    /// <summary>The frames that the stage called unchanged, each of which was drawn and compared.</summary>
    public int UnchangedFrames { get; private set; }

    public void After(Stage stage)
    {
        if (stage.IsPaused)
            return;
        var wasChanged = stage.HasChanged;
        if (wasChanged && !everyFrame)
        {
            last = [];
            stage.Draw(Discard);
            return;
        }
        // The whole window: the stage sets the canvas's matrix itself, so a smaller canvas would see only its corner.
        var pixels = stage.Screen.WindowSize;
        var wanted = new SKSizeI(Math.Max(1, (int)pixels.X), Math.Max(1, (int)pixels.Y));
        if (surface == null || wanted != size)
        {
            surface?.Dispose();
            (surface, size, last) = (SKSurface.Create(new SKImageInfo(wanted.Width, wanted.Height)), wanted, []);
            wasChanged = true;
        }
        var canvas = surface.Canvas;
        canvas.ResetMatrix();
        stage.Draw(canvas);
        canvas.Flush();
        using var view = surface.PeekPixels();
        if (next.Length != view.BytesSize)
            next = new byte[view.BytesSize];
        view.GetPixelSpan().CopyTo(next);
        if (!wasChanged && last.Length == next.Length && !last.AsSpan().SequenceEqual(next))
            throw new PlayException(
                $"{stage.Scenes.Active}: frame {stage.Frame} drew something new, though nothing had marked a change since frame {lastFrame} (first at {FirstDifference(view.Info.Width)})"
            );
        if (wasChanged)
            lastFrame = stage.Frame;
        else
            UnchangedFrames++;
        (last, next) = (next, last);
    }

    string FirstDifference(int width)
    {
        var at = last.AsSpan().CommonPrefixLength(next) / 4;
        return $"x {at % width}, y {at / width} of the window";
    }

    public void Dispose()
    {
        surface?.Dispose();
        Discard.Dispose();
    }

    /// <summary>Draws nothing, but clears the mark as drawing does.</summary>
    SKCanvas Discard { get; } = new SKNoDrawCanvas(1, 1);
}
