using SkiaSharp;

namespace Playroom.Engine;

/// <summary>A bitmap that keeps whatever is painted into it, at no cost to later frames. It starts out clear.</summary>
public class Surface : Node
{
    readonly SKSurface pixels;
    readonly Painter brush;
    SKImage? shown;

    /// <param name="size">In the node's units. The bitmap is stretched over the node if that changes later.</param>
    /// <param name="pixelsPerUnit">The default suits a canvas.</param>
    public Surface(Vector2 size, float pixelsPerUnit = 2)
    {
        Size = size;
        PixelSize = Vector2.Max(Vector2.Round(size * pixelsPerUnit), Vector2.One);
        pixels = SKSurface.Create(new SKImageInfo((int)PixelSize.X, (int)PixelSize.Y));
        brush = new(Stage.Rasters);
    }

    public Vector2 PixelSize { get; }

    Matrix3x2 ToPixels =>
        Matrix3x2.CreateTranslation(-Bounds.Center)
        * Compose(PixelSize / Extent * new Vector2(1, -1), 0, PixelSize / 2);

    /// <summary>Paints over what is there, in the node's own space.</summary>
    public void Paint(Action<Painter> paint) => Paint(Matrix3x2.Identity, paint);

    /// <summary>Paints another node and its subtree in, just where they lie over the surface now.</summary>
    public void Stamp(Node node)
    {
        if (Matrix3x2.Invert(WorldMatrix, out var fromWorld))
            Paint(
                (node.Parent?.WorldMatrix ?? Matrix3x2.Identity) * fromWorld,
                painter => Renderer.Draw(painter, node)
            );
    }

    /// <summary>Replaces every pixel; with no colour given, by a clear one.</summary>
    public void Clear(Color color = default) => Paint(painter => painter.Canvas.Clear(color.ToSkia()));

    /// <summary>The colour at a point of the node's own space; clear outside.</summary>
    public Color ColorAt(Vector2 local)
    {
        var pixel = Vector2.Transform(local, ToPixels);
        if (IsDestroyed || pixel.X < 0 || pixel.Y < 0 || pixel.X >= PixelSize.X || pixel.Y >= PixelSize.Y)
            return Color.Clear;
        using var view = pixels.PeekPixels();
        return Color.FromSkia(view.GetPixelColor((int)pixel.X, (int)pixel.Y));
    }

    /// <summary>All pixels, row by row from the top.</summary>
    public Color[] ReadPixels()
    {
        if (IsDestroyed)
            return [];
        using var copy = SKBitmap.FromImage(shown ??= pixels.Snapshot());
        return Array.ConvertAll(copy.Pixels, Color.FromSkia);
    }

    protected internal override void Draw(Painter painter) =>
        painter.Bitmap(shown ??= pixels.Snapshot(), Bounds, Color.A);

    protected override void OnDestroyed()
    {
        shown?.Dispose();
        brush.Dispose();
        pixels.Dispose();
    }

    void Paint(Matrix3x2 toLocal, Action<Painter> paint)
    {
        if (IsDestroyed)
            return;
        // While a snapshot lives, painting would first copy every pixel.
        shown?.Dispose();
        shown = null;
        Invalidate();
        brush.Begin(pixels.Canvas, toLocal * ToPixels);
        paint(brush);
    }
}
