using System.Runtime.InteropServices;
using SkiaSharp;

namespace Playroom.Engine;

/// <summary>The bitmap of a <see cref="Node.Still"/> subtree, with what it was painted for.</summary>
sealed record StillImage(SKImage Image, Rect Bounds, float PixelsPerUnit) : IDisposable
{
    public void Dispose() => Image.Dispose();
}

/// <summary>
/// Bitmaps painted away from the screen, for pictures and still subtrees. Painting through a surface's own canvas
/// would leave nearly 2 KB of garbage each time, spent on the surface's record of what it owns.
/// </summary>
static class Offscreen
{
    /// <summary>Clear, in the screen's format.</summary>
    public static SKBitmap Bitmap(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>An image that shares the bitmap's pixels, which must not be painted again.</summary>
    public static SKImage Freeze(SKBitmap bitmap)
    {
        // Skia copies an opaque image's rows instead of blending them, several times faster for a backdrop.
        if (IsOpaque(bitmap))
            return SKImage.FromPixelCopy(
                bitmap.Info.WithAlphaType(SKAlphaType.Opaque),
                bitmap.GetPixels(),
                bitmap.RowBytes
            );
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    static bool IsOpaque(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var alpha = new Vector<uint>(0xFF000000);
        var i = 0;
        for (; i + Vector<uint>.Count <= pixels.Length; i += Vector<uint>.Count)
            if ((new Vector<uint>(pixels[i..]) & alpha) != alpha)
                return false;
        for (; i < pixels.Length; i++)
            if ((pixels[i] & 0xFF000000) != 0xFF000000)
                return false;
        return true;
    }
}

/// <summary>Walks the tree and paints it, back to front.</summary>
sealed class Renderer : IDisposable
{
    readonly RasterCache rasters = new();
    Painter? painter;

    public RasterCache Rasters => rasters;

    public void Draw(Stage stage, SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0x33, 0x30, 0x5E));
        var saved = canvas.Save();
        (painter ??= new(rasters)).Begin(canvas, stage.Camera.ToWindow);
        painter.TurnsShapes = canvas.Context == null;
        painter.Cover = FindCover(stage.Root);
        stage.Guard((painter, stage.Root), static call => Draw(call.painter, call.Root));
        canvas.RestoreToCount(saved);
        rasters.EndFrame();
    }

    public void Dispose()
    {
        painter?.Dispose();
        rasters.Dispose();
    }

    /// <summary>Paints a node and its subtree, the painter being in the parent's space.</summary>
    public static void Draw(Painter painter, Node node)
    {
        if (!node.Active || node.IsDestroyed || node.Opacity <= 0.003f)
            return;
        if (painter.Cover?.IsWithin(node) == false)
            return;
        if (painter.Cover == node)
            painter.Cover = null;
        var local = node.DrawnMatrix;
        var outer = painter.State;
        // The pose is left out of the detail, so that a wobble never asks for new bitmaps.
        var detail = outer.PixelsPerUnit * Painter.ScaleOf(local);
        if (node.PoseScale != Vector2.One || node.PoseTilt != 0)
            local = Node.Compose(node.PoseScale, node.PoseTilt, Vector2.Zero) * local;
        local.Translation += node.PoseOffset;
        if (local.GetDeterminant() == 0)
            return;

        painter.State = new(local * outer.Matrix, outer.Opacity * MathF.Min(1, node.Opacity), detail);
        if (node.Still)
            DrawStill(painter, node);
        else
            DrawContent(painter, node);
        painter.State = outer;
    }

    /// <summary>The frontmost opaque box over the whole window, such as the backdrop of a screen above a game.</summary>
    static Node? FindCover(Node node)
    {
        var isPlain =
            node is { IsLive: true, Opacity: >= 1, Clips: false, Mask: null, Rotation: 0, PoseTilt: 0 }
            && (node.Position, node.PoseOffset) == (Vector2.Zero, Vector2.Zero)
            && (node.ScaleXY, node.PoseScale) == (Vector2.One, Vector2.One)
            && (node.AnchorMin + node.AnchorMax, node.Pivot) == (Vector2.One, Anchors.Center);
        if (!isPlain)
            return null;
        for (var i = node.DrawOrder.Count - 1; i >= 0 && !node.Still; i--)
            if (FindCover(node.DrawOrder[i]) is { } cover)
                return cover;
        return node is Box { CoversWindow: true, Radius: 0, Color.A: >= 1, BottomColor: null or { A: >= 1 } }
            ? node
            : null;
    }

    static void DrawContent(Painter painter, Node node)
    {
        var mask = node.Mask;
        if (mask != null)
            painter.BeginMask(node.Bounds);
        node.Draw(painter);
        if (node.Clips)
            painter.BeginClip(node.Bounds, node.ClipRadius);
        foreach (var child in node.DrawOrder)
            Draw(painter, child);
        if (node.Clips)
            painter.EndClip();
        if (mask != null)
            painter.EndMask(mask, node.Bounds);
    }

    static void DrawStill(Painter painter, Node node)
    {
        var (bounds, detail) = (node.Bounds, painter.State.PixelsPerUnit);
        if (
            node.StillImage is not { } still
            || still.Bounds != bounds
            || MathF.Abs(still.PixelsPerUnit / detail - 1) > 0.001f
        )
        {
            node.Repaint();
            var size = Vector2.Clamp(Vector2.Round(bounds.Size * detail), Vector2.One, new(8192));
            using var pixels = Offscreen.Bitmap((int)size.X, (int)size.Y);
            using (var canvas = new SKCanvas(pixels))
            using (var inner = new Painter(painter.Rasters))
            {
                var toPixels = Node.Compose(size / bounds.Size * new Vector2(1, -1), 0, size / 2);
                inner.Begin(canvas, Matrix3x2.CreateTranslation(-bounds.Center) * toPixels);
                DrawContent(inner, node);
            }
            node.StillImage = still = new(Offscreen.Freeze(pixels), bounds, detail);
        }
        painter.Bitmap(still.Image, bounds);
    }
}
