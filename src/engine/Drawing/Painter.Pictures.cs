using SkiaSharp;

namespace Playroom.Engine;

/// <summary>How a colour acts on a picture.</summary>
public enum Tinting
{
    /// <summary>White leaves the picture as it is.</summary>
    Multiply,
    Greyscale,

    /// <summary>The picture's shape, all in the colour.</summary>
    Silhouette,
}

public sealed partial class Painter
{
    const int MostEffectsKept = 256;

    /// <summary>
    /// Each step of a picture's shapes costs about as much as turning this many pixels of its bitmap, so a small turned
    /// picture of many steps stays a bitmap.
    /// </summary>
    const float PixelsPerStep = 300;

    /// <summary>Texels of a ramp, enough for a smooth shade over the whole window.</summary>
    const int LinearRamp = 256;
    const int RadialRamp = 64;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKColorFilter Grey = SKColorFilter.CreateColorMatrix([
        .. (float[])[0.3f, 0.59f, 0.11f, 0, 0],
        .. (float[])[0.3f, 0.59f, 0.11f, 0, 0],
        .. (float[])[0.3f, 0.59f, 0.11f, 0, 0],
        .. (float[])[0, 0, 0, 1, 0],
    ]);

    readonly SKPaint bitmapPaint = new();
    readonly SKPaint maskPaint = new() { BlendMode = SKBlendMode.DstIn };
    readonly Dictionary<(SKColor, Tinting), SKColorFilter> tints = [];
    readonly Dictionary<(SKColor, SKColor, bool), SKShader> gradients = [];

    /// <summary>The largest rectangle of the picture's shape in the middle of <paramref name="room"/>.</summary>
    public static Rect Fit(Picture picture, Rect room)
    {
        var ratio = room.Size / picture.Size;
        return Rect.Around(room.Center, picture.Size * MathF.Min(ratio.X, ratio.Y));
    }

    /// <summary>A picture whose longer side is <paramref name="size"/>.</summary>
    public void Picture(Picture picture, Vector2 center, float size, float rotation = 0)
    {
        using (At(center, rotation))
            Picture(picture, Fit(picture, Rect.Around(Vector2.Zero, new(size))), Color.White);
    }

    /// <summary>A picture stretched over a rectangle.</summary>
    public void Picture(Picture picture, Rect rect, Color color, Tinting tinting = Tinting.Multiply)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        // A translucent or tinted picture would need a layer of its own to look as its bitmap does.
        var isTurned = State.Matrix.M12 != 0 || State.Matrix.M21 != 0;
        if (isTurned && TurnsShapes && color == Color.White && tinting == Tinting.Multiply && Opacity >= 1)
            if (
                Rasters.ShapesOf(picture) is ({ } shapes, var steps)
                && rect.Width * rect.Height * State.PixelsPerUnit * State.PixelsPerUnit > steps * PixelsPerStep
            )
            {
                var room = shapes.CullRect;
                var placed = Node.Compose(
                    rect.Size / new Vector2(room.Width, -room.Height),
                    0,
                    new(rect.Left, rect.Top)
                );
                Within(Matrix3x2.CreateTranslation(-room.Left, -room.Top) * placed).DrawPicture(shapes);
                return;
            }
        var (image, part) = Rasters.Get(picture, MathF.Max(rect.Width, rect.Height) * State.PixelsPerUnit);
        var filter = Filter(color, tinting);
        if (filter != null)
            bitmapPaint.ColorFilter = filter;
        Bitmap(image, new(rect.Min + part.Min * rect.Size, part.Size * rect.Size), color.A);
        if (filter != null)
            bitmapPaint.ColorFilter = null;
    }

    /// <summary>A box shaded from top to bottom. Large ones belong in a <see cref="Node.Still"/> node.</summary>
    public void Gradient(Rect rect, Color top, Color bottom, float radius = 0)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var corner = new Vector2(MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2)) / rect.Size;
        Within(Node.Compose(rect.Size, 0, rect.Min))
            .DrawRoundRect(0, 0, 1, 1, corner.X, corner.Y, Shade(top, bottom, false));
        paint.Shader = null;
    }

    /// <summary>A soft round light that fades out at <paramref name="radius"/>.</summary>
    public void Glow(Vector2 center, float radius, Color color)
    {
        using (At(center, opacity: color.A))
            Within(Matrix3x2.CreateScale(radius))
                .DrawCircle(0, 0, 1, Shade(color.WithAlpha(1), color.WithAlpha(0), true));
        paint.Shader = null;
    }

    internal void Bitmap(SKImage image, Rect rect, float alpha = 1)
    {
        HasDrawnBitmaps = true;
        bitmapPaint.Color = Color.White.ToSkia(Opacity * alpha);
        var placed = Node.Compose(rect.Size / new Vector2(image.Width, -image.Height), 0, new(rect.Left, rect.Top));
        var m = placed * State.Matrix;
        var isUnscaled = MathF.Abs(m.M11 - 1) * image.Width < 1 && MathF.Abs(m.M22 - 1) * image.Height < 1;
        if (isUnscaled && m.M12 == 0 && m.M21 == 0)
        {
            // Pixel for pixel, which is several times faster on the CPU, and sharper.
            canvas.ResetMatrix();
            matrixIsStale = true;
            canvas.DrawImage(image, MathF.Round(m.M31), MathF.Round(m.M32), SKSamplingOptions.Default, bitmapPaint);
        }
        else
            Within(placed).DrawImage(image, 0, 0, Smooth, bitmapPaint);
    }

    internal void BeginMask(Rect bounds) => Canvas.SaveLayer(bounds.ToSkia(), null);

    internal void EndMask(Picture mask, Rect bounds)
    {
        Canvas.SaveLayer(bounds.ToSkia(), maskPaint);
        State = State with { Opacity = 1 };
        Picture(mask, Fit(mask, bounds), Color.White);
        EndClip();
        EndClip();
    }

    SKColorFilter? Filter(Color color, Tinting tinting)
    {
        var key = (color.WithAlpha(1).ToSkia(), tinting);
        if (tinting == Tinting.Greyscale)
            return Grey;
        if (key == (SKColors.White, Tinting.Multiply))
            return null;
        if (tints.TryGetValue(key, out var filter))
            return filter;
        MakeRoom(tints);
        var mode = tinting == Tinting.Silhouette ? SKBlendMode.SrcIn : SKBlendMode.Modulate;
        return tints[key] = SKColorFilter.CreateBlendMode(key.Item1, mode);
    }

    /// <summary>
    /// A gradient over the unit square, or the unit circle when radial. Skia's own gradients cost several times as
    /// much on the CPU as a small ramp bitmap, smoothly sampled, and are no better to look at.
    /// </summary>
    SKPaint Shade(Color from, Color to, bool radial)
    {
        var key = (From: from.ToSkia(), To: to.ToSkia(), radial);
        if (!gradients.TryGetValue(key, out var shader))
        {
            MakeRoom(gradients);
            gradients[key] = shader = Ramp(from, to, radial);
        }
        Fill(Color.White).Shader = shader;
        return paint;
    }

    /// <param name="from">At the top, or in the middle.</param>
    static SKShader Ramp(Color from, Color to, bool radial)
    {
        var (width, height) = radial ? (RadialRamp, RadialRamp) : (1, LinearRamp);
        // In the surface's own order of channels: sampling another order costs Skia a slower path.
        using var ramp = new SKBitmap(new SKImageInfo(width, height));
        var (red, blue) = ramp.ColorType == SKColorType.Bgra8888 ? (2, 0) : (0, 2);
        var pixels = ramp.GetPixelSpan();
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var t = radial
                ? Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f) / RadialRamp * 2, Vector2.One)
                : 1 - (y + 0.5f) / LinearRamp;
            var color = Color.Lerp(from, to, Maths.Clamp01(t));
            var texel = pixels.Slice((y * width + x) * 4, 4);
            (texel[red], texel[1], texel[blue], texel[3]) = (
                Byte(color.R * color.A),
                Byte(color.G * color.A),
                Byte(color.B * color.A),
                Byte(color.A)
            );
        }
        var toUnit = radial
            ? SKMatrix.CreateScaleTranslation(2f / RadialRamp, 2f / RadialRamp, -1, -1)
            : SKMatrix.CreateScale(1, 1f / LinearRamp);
        using var image = SKImage.FromBitmap(ramp);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, toUnit);

        static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
    }

    static void MakeRoom<TKey, TEffect>(Dictionary<TKey, TEffect> effects, int limit = MostEffectsKept)
        where TKey : notnull
        where TEffect : IDisposable
    {
        if (effects.Count < limit)
            return;
        foreach (var effect in effects.Values)
            effect.Dispose();
        effects.Clear();
    }

    void DisposeEffects()
    {
        bitmapPaint.Dispose();
        maskPaint.Dispose();
        MakeRoom(tints, 0);
        MakeRoom(gradients, 0);
    }
}
