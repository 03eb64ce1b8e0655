using SkiaSharp;

namespace Playroom.Engine;

/// <summary>Pictures as bitmaps, one per size class. When the cache grows large, those drawn longest ago go.</summary>
sealed class RasterCache : IDisposable
{
    const int SmallestClass = 24;
    const int LargestClass = 2048;
    const long SoftLimitBytes = 8 << 20;

    /// <summary>What was used within this many frames stays, whatever the limit says.</summary>
    const int RecentFrames = 120;

    sealed class Entry<T>(T value)
    {
        public T Value { get; } = value;
        public long LastUsed { get; set; }
    }

    readonly Dictionary<(Picture, int), Entry<SKImage>> rasters = [];

    /// <summary>Parsed pictures are large, and kept only while further sizes are likely, as during a pop-in.</summary>
    readonly Dictionary<Picture, Entry<SKPicture>> vectors = [];
    long bytes;
    long frame;

    /// <param name="pixels">How many pixels the picture's longer side will cover.</param>
    public SKImage Get(Picture picture, float pixels)
    {
        var side = SmallestClass;
        while (side < pixels && side < LargestClass)
            side = (int)(side * 1.34f);
        if (!rasters.TryGetValue((picture, side), out var raster))
        {
            var size = picture.Size * side / MathF.Max(picture.Size.X, picture.Size.Y);
            var image = picture.Rasterize(Whole(size.X), Whole(size.Y), this);
            rasters[(picture, side)] = raster = new(image);
            bytes += image.Info.BytesSize;
        }
        raster.LastUsed = frame;
        return raster.Value;
    }

    public SKPicture VectorOf(Picture picture)
    {
        if (!vectors.TryGetValue(picture, out var vector))
            vectors[picture] = vector = new(picture.Parse());
        vector.LastUsed = frame;
        return vector.Value;
    }

    public void EndFrame()
    {
        if (++frame % 30 == 0)
            Evict(unusedSince: frame - RecentFrames, SoftLimitBytes);
    }

    public void Dispose() => Evict(long.MaxValue, 0);

    static int Whole(float pixels) => Math.Max(1, (int)MathF.Round(pixels));

    void Evict(long unusedSince, long limit)
    {
        foreach (var (picture, vector) in vectors)
            if (vector.LastUsed < unusedSince && vectors.Remove(picture))
                vector.Value.Dispose();
        if (bytes <= limit)
            return;
        foreach (var (key, raster) in rasters.OrderBy(static each => each.Value.LastUsed))
        {
            if (bytes <= limit || raster.LastUsed >= unusedSince)
                return;
            bytes -= raster.Value.Info.BytesSize;
            raster.Value.Dispose();
            rasters.Remove(key);
        }
    }
}
