using SkiaSharp;

namespace Playroom.Engine;

/// <summary>Pictures as bitmaps, one per size class; those not drawn lately go when the cache grows large.</summary>
sealed class RasterCache : IDisposable
{
    const int SmallestClass = 24;
    const int LargestClass = 2048;
    const long SoftLimitBytes = 12 << 20;

    sealed class Raster(SKImage image)
    {
        public SKImage Image { get; } = image;
        public long LastUsed { get; set; }
    }

    readonly Dictionary<(Picture, int), Raster> rasters = [];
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
        return raster.Image;
    }

    public void EndFrame()
    {
        if (++frame % 60 == 0 && bytes > SoftLimitBytes)
            Evict(unusedSince: frame - 120);
    }

    public void Dispose() => Evict(long.MaxValue);

    static int Whole(float pixels) => Math.Max(1, (int)MathF.Round(pixels));

    void Evict(long unusedSince)
    {
        foreach (var (key, raster) in rasters)
        {
            if (raster.LastUsed >= unusedSince)
                continue;
            bytes -= raster.Image.Info.BytesSize;
            raster.Image.Dispose();
            rasters.Remove(key);
        }
    }
}
