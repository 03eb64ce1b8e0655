using System.Collections.Concurrent;
using SkiaSharp;

namespace Playroom.Engine;

/// <summary>
/// An immutable picture, shared by the whole process and equal by reference. Naming one is cheap: it holds only the
/// way to its drawing, which is read when a stage draws it.
/// </summary>
public sealed class Picture
{
    static readonly ConcurrentDictionary<string, Picture> Known = new();
    static readonly ConcurrentDictionary<(Picture, Color), Picture> Repainted = new();

    /// <summary>The art's name in the picture pack, for art compiled from SVG.</summary>
    readonly string? art;
    readonly Func<SKColor, SKColor>? recolour;
    readonly Action<Painter>? paint;
    SKImage? bitmap;

    Picture(
        string name,
        Vector2 size,
        string? art = null,
        Func<SKColor, SKColor>? recolour = null,
        Action<Painter>? paint = null
    ) => (Name, Size, this.art, this.recolour, this.paint) = (name, size, art, recolour, paint);

    public string Name { get; }

    /// <summary>In the picture's own units; what matters is its shape.</summary>
    public Vector2 Size { get; }

    /// <summary>A picture of the set by its name, as in "red-apple". Code uses the <see cref="Pic"/> constants.</summary>
    public static Picture FromSet(string name) =>
        Known.GetOrAdd(
            name,
            static name =>
                !name.Contains('/') && PictureSet.Has(name)
                    ? new(name, new(128, 128), name)
                    : throw new ArgumentException($"The picture set has no \"{name}\".")
        );

    /// <summary>Our own art: an SVG file of <c>resources/</c> with a <c>viewBox</c>, by its path without the ending.</summary>
    public static Picture Load(string path) =>
        Known.GetOrAdd(
            path,
            static path =>
                PictureSet.Has(path)
                    ? new(path, VectorArt.ReadHeader(PictureSet.Read(path)).Size, path)
                    : throw new FileNotFoundException($"No picture \"{path}\".")
        );

    /// <summary>A resource folder's SVG files, then the set's pictures named one a line in its <c>pictures.txt</c>.</summary>
    public static Picture[] Folder(string folder) =>
        [
            .. PictureSet.List(folder).Select(Load),
            .. (Resources.Text($"{folder}/pictures.txt") ?? "")
                .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
                .Select(FromSet),
        ];

    /// <summary>
    /// A picture painted by code, around the origin and within <paramref name="size"/>. The name must be unique to what
    /// is painted, and the delegate must hold on to no node.
    /// </summary>
    public static Picture FromPainter(string name, Vector2 size, Action<Painter> paint) =>
        Known.GetOrAdd(name, _ => new(name, size, paint: paint));

    /// <summary>A PNG or JPEG; null when it does not decode or has more pixels than allowed.</summary>
    public static Picture? Decode(string name, byte[] bytes, int maxPixels)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || (long)codec.Info.Width * codec.Info.Height > maxPixels)
            return null;
        using var decoded = new SKBitmap(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(decoded.Info, decoded.GetPixels()) == SKCodecResult.Success
            ? new(name, new(decoded.Width, decoded.Height)) { bitmap = SKImage.FromBitmap(decoded) }
            : null;
    }

    /// <summary>
    /// The same SVG art in another colour: <c>#FF00FF</c> becomes the colour, <c>#AA00AA</c> its shade and
    /// <c>#FF88FF</c> its highlight.
    /// </summary>
    public Picture Painted(Color color) =>
        Repainted.GetOrAdd(
            (this, color),
            static key =>
            {
                var (picture, color) = key;
                (uint Marker, SKColor Paint)[] swaps =
                [
                    (0xFF00FF, color.ToSkia()),
                    (0xAA00AA, color.Darker(0.22f).ToSkia()),
                    (0xFF88FF, color.Lighter(0.45f).ToSkia()),
                ];
                return new(
                    picture.Name + color.ToHex(),
                    picture.Size,
                    picture.art ?? throw new InvalidOperationException($"\"{picture.Name}\" is not SVG art."),
                    seen =>
                    {
                        foreach (var (marker, paint) in swaps)
                            if (((uint)seen & 0xFFFFFF) == marker)
                                return paint.WithAlpha(seen.Alpha);
                        return seen;
                    }
                );
            }
        );

    /// <summary>The picture's pixels at a size, row by row from the top.</summary>
    public Color[] ReadPixels(int width, int height)
    {
        using var rasters = new RasterCache();
        using var pixels = Rasterize(width, height, rasters);
        return Array.ConvertAll(pixels.Pixels, Color.FromSkia);
    }

    public override string ToString() => Name;

    internal SKBitmap Rasterize(int width, int height, RasterCache rasters)
    {
        var pixels = Offscreen.Bitmap(width, height);
        using var canvas = new SKCanvas(pixels);
        if (paint != null)
        {
            using var painter = new Painter(rasters);
            painter.Begin(canvas, Node.Compose(new Vector2(width, -height) / Size, 0, new Vector2(width, height) / 2));
            paint(painter);
        }
        else if (bitmap != null)
            canvas.DrawImage(bitmap, new SKRect(0, 0, width, height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        else
        {
            var drawing = rasters.VectorOf(this);
            canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        }
        return pixels;
    }

    /// <summary>
    /// The picture's shapes in its units, y down as in an SVG. Null for a bitmap, and for a painting that holds
    /// pictures of its own, which would be kept as bitmaps of one size.
    /// </summary>
    internal SKPicture? Record(RasterCache rasters)
    {
        if (art != null)
        {
            var steps = PictureSet.Read(art);
            if (VectorArt.ReadHeader(steps).Traits.HasFlag(VectorArt.Traits.CostlyInShapes))
                return null;
            // A shape shaded by a gradient fills at about one and a half times the cost of turning the bitmap under
            // it, so with two such shapes the bitmap is the cheaper.
            var played = VectorArt.Play(steps, recolour, out var shaded);
            if (shaded < 2)
                return played;
            played.Dispose();
            return null;
        }
        if (paint == null)
            return null;
        using var recorder = new SKPictureRecorder();
        using var painter = new Painter(rasters) { IsRecording = true };
        painter.Begin(recorder.BeginRecording(new SKRect(0, 0, Size.X, Size.Y)), Node.Compose(new(1, -1), 0, Size / 2));
        paint(painter);
        var shapes = recorder.EndRecording();
        if (!painter.HasDrawnBitmaps)
            return shapes;
        shapes.Dispose();
        return null;
    }

    /// <summary>The art's drawing, played from its compiled steps.</summary>
    internal SKPicture Vector() => VectorArt.Play(PictureSet.Read(art!), recolour);
}
