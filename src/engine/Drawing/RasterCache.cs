using System.Runtime.InteropServices;
using SkiaSharp;

namespace Playroom.Engine;

/// <summary>A picture's bitmap without its empty margins, which cost as much to draw as the rest.</summary>
/// <param name="Part">Where the bitmap lies in the picture, in fractions of it.</param>
readonly record struct Raster(SKImage Image, Rect Part)
{
    public static Raster Trim(SKBitmap whole)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(whole.GetPixelSpan());
        var (left, top, right, bottom) = (whole.Width, whole.Height, 0, 0);
        for (var y = 0; y < whole.Height; y++)
        {
            var row = pixels.Slice(y * whole.Width, whole.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
                (left, top, right, bottom) = (
                    Math.Min(left, first),
                    Math.Min(top, y),
                    Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1),
                    y + 1
                );
        }
        // One empty pixel stays all round, so that the edges are still smoothed.
        var kept =
            right > left
                ? SKRectI.Intersect(new(left - 1, top - 1, right + 1, bottom + 1), whole.Info.Rect)
                : new(0, 0, 1, 1);
        var size = new Vector2(whole.Width, whole.Height);
        return new(
            SKImage.FromPixelCopy(
                whole.Info.WithSize(kept.Width, kept.Height),
                whole.GetAddress(kept.Left, kept.Top),
                whole.RowBytes
            ),
            new(new Vector2(kept.Left, whole.Height - kept.Bottom) / size, new Vector2(kept.Width, kept.Height) / size)
        );
    }
}

/// <summary>Pictures as bitmaps, one per size class. When the cache grows large, those drawn longest ago go.</summary>
sealed class RasterCache : IDisposable
{
    const int SmallestClass = 24;
    const int LargestClass = 2048;
    const long SoftLimitBytes = 8 << 20;

    /// <summary>A mascot's body is drawn in 13 to 21 steps.</summary>
    const int MostShapes = 32;

    /// <summary>What was used within this many frames stays, whatever the limit says.</summary>
    const int RecentFrames = 120;

    sealed class Entry<T>(T value)
    {
        public T Value { get; } = value;
        public long LastUsed { get; set; }
    }

    readonly Dictionary<(Picture, int), Entry<Raster>> rasters = [];

    /// <summary>Played vector pictures are large, and kept only while further sizes are likely, as during a pop-in.</summary>
    readonly Dictionary<Picture, Entry<SKPicture>> vectors = [];

    /// <summary>Kept, as vector pictures are, while they are drawn.</summary>
    readonly Dictionary<Picture, Entry<(SKPicture? Shapes, int Steps)>> shapes = [];
    long bytes;
    long frame;

    /// <param name="pixels">How many pixels the picture's longer side will cover.</param>
    public Raster Get(Picture picture, float pixels)
    {
        var side = SmallestClass;
        while (side < pixels && side < LargestClass)
            side = (int)(side * 1.34f);
        if (!rasters.TryGetValue((picture, side), out var raster))
        {
            var size = picture.Size * side / MathF.Max(picture.Size.X, picture.Size.Y);
            using var whole = picture.Rasterize(Whole(size.X), Whole(size.Y), this);
            rasters[(picture, side)] = raster = new(Raster.Trim(whole));
            bytes += raster.Value.Image.Info.BytesSize;
        }
        raster.LastUsed = frame;
        return raster.Value;
    }

    public SKPicture VectorOf(Picture picture)
    {
        if (!vectors.TryGetValue(picture, out var vector))
            vectors[picture] = vector = new(picture.Vector());
        vector.LastUsed = frame;
        return vector.Value;
    }

    /// <summary>The picture's shapes and how many steps draw them, when they are few: see <see cref="Painter.TurnsShapes"/>.</summary>
    public (SKPicture? Shapes, int Steps) ShapesOf(Picture picture)
    {
        if (!shapes.TryGetValue(picture, out var entry))
        {
            var recorded = picture.Record(this);
            var steps = recorded?.GetApproximateOperationCount(includeNested: true) ?? 0;
            if (steps > MostShapes)
            {
                recorded!.Dispose();
                recorded = null;
            }
            shapes[picture] = entry = new((recorded, steps));
        }
        entry.LastUsed = frame;
        return entry.Value;
    }

    public void EndFrame()
    {
        if (++frame % 30 == 0)
            Evict(unusedSince: frame - RecentFrames, SoftLimitBytes);
    }

    public void Clear() => Evict(long.MaxValue, 0);

    public void Dispose() => Clear();

    static int Whole(float pixels) => Math.Max(1, (int)MathF.Round(pixels));

    void Evict(long unusedSince, long limit)
    {
        foreach (var (picture, vector) in vectors)
            if (vector.LastUsed < unusedSince && vectors.Remove(picture))
                vector.Value.Dispose();
        foreach (var (picture, drawing) in shapes)
            if (drawing.LastUsed < unusedSince && shapes.Remove(picture))
                drawing.Value.Shapes?.Dispose();
        if (bytes <= limit)
            return;
        foreach (var (key, raster) in rasters.OrderBy(static each => each.Value.LastUsed))
        {
            if (bytes <= limit || raster.LastUsed >= unusedSince)
                return;
            bytes -= raster.Value.Image.Info.BytesSize;
            raster.Value.Image.Dispose();
            rasters.Remove(key);
        }
    }
}
