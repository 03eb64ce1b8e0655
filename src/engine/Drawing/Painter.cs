using SkiaSharp;

namespace Playroom.Engine;

/// <summary>Paints shapes and pictures in a node's own space, y up.</summary>
public sealed partial class Painter : IDisposable
{
    internal readonly record struct Placement(Matrix3x2 Matrix, float Opacity, float PixelsPerUnit);

    readonly SKPaint paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    readonly SKPathBuilder outline = new();
    readonly SKRoundRect roundClip = new();
    readonly Dictionary<(int, float), SKPath> stars = [];
    SKCanvas canvas = null!;
    bool matrixIsStale;

    internal Painter(RasterCache rasters) => Rasters = rasters;

    internal RasterCache Rasters { get; }

    /// <summary>Whether a bitmap has been painted since this painter was made.</summary>
    internal bool HasDrawnBitmaps { get; private set; }

    /// <summary>What is painted will be played back later, in any turn, so its clips must be smooth.</summary>
    internal bool IsRecording { get; init; }

    /// <summary>
    /// A picture of few shapes that is turned is drawn as its shapes, not its bitmap: on the CPU, Skia samples a turned
    /// bitmap at a quarter of the speed of an upright one, and fills a few plain shapes faster. A GPU turns bitmaps for
    /// nothing.
    /// </summary>
    internal bool TurnsShapes { get; set; } = true;

    /// <summary>While set, nothing is drawn until this node's turn, because it hides all before it.</summary>
    internal Node? Cover { get; set; }

    internal Placement State
    {
        get;
        set
        {
            field = value;
            matrixIsStale = true;
        }
    }

    /// <summary>Skia's canvas in the present space, for what the painter has no word for.</summary>
    public SKCanvas Canvas
    {
        get
        {
            if (matrixIsStale)
                SetMatrix(State.Matrix);
            matrixIsStale = false;
            return canvas;
        }
    }

    /// <summary>The opacity that the node inherits, already applied to everything painted here.</summary>
    public float Opacity => State.Opacity;

    public void Box(Rect rect, Color color, float radius = 0) => Box(rect, radius, Fill(color));

    public void BoxOutline(Rect rect, Color color, float width, float radius = 0) =>
        Box(rect, radius, Stroke(color, width));

    public void Circle(Vector2 center, float radius, Color color) =>
        Canvas.DrawCircle(center.X, center.Y, radius, Fill(color));

    public void Ring(Vector2 center, float radius, Color color, float width) =>
        Canvas.DrawCircle(center.X, center.Y, radius, Stroke(color, width));

    public void Oval(Rect rect, Color color) => Canvas.DrawOval(rect.ToSkia(), Fill(color));

    /// <summary>A stroke along the oval in <paramref name="rect"/>, counter-clockwise from an angle.</summary>
    public void Arc(Rect rect, float fromDegrees, float sweepDegrees, Color color, float width) =>
        Canvas.DrawArc(rect.ToSkia(), fromDegrees, sweepDegrees, false, Stroke(color, width));

    public void Pie(Rect rect, float fromDegrees, float sweepDegrees, Color color) =>
        Canvas.DrawArc(rect.ToSkia(), fromDegrees, sweepDegrees, true, Fill(color));

    public void Line(Vector2 from, Vector2 to, Color color, float width) =>
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Stroke(color, width));

    public void Line(ReadOnlySpan<Vector2> points, Color color, float width, bool closed = false)
    {
        if (points is [var from, var to])
            Line(from, to, color, width);
        else if (points.Length > 2)
        {
            using var path = Trace(points, closed);
            Canvas.DrawPath(path, Stroke(color, width));
        }
    }

    /// <summary>A stroke whose width changes from point to point. It is one shape, so it may be translucent.</summary>
    public void Ribbon(ReadOnlySpan<(Vector2 At, float Width)> points, Color color)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var (to, toWidth) = points[i];
            outline.AddCircle(to.X, to.Y, toWidth / 2);
            if (i == 0)
                continue;
            // Wound as the circles are, or the overlaps would cancel out.
            var (from, fromWidth) = points[i - 1];
            var side = Convex.Across(from, to) / 2;
            Append([from - side * fromWidth, to - side * toWidth, to + side * toWidth, from + side * fromWidth], true);
        }
        using var path = outline.Detach();
        Canvas.DrawPath(path, Fill(color));
    }

    /// <param name="rounding">Grows the shape by this much all round, with round corners.</param>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color, float rounding = 0)
    {
        var ink = rounding > 0 ? Stroke(color, 2 * rounding) : Fill(color);
        if (rounding > 0)
            ink.Style = SKPaintStyle.StrokeAndFill;
        using var path = Trace(points, closed: true);
        Canvas.DrawPath(path, ink);
    }

    public void Star(Vector2 center, float radius, Color color, float rotation = 0, int points = 5, float waist = 0.5f)
    {
        if (!stars.TryGetValue((points, waist), out var star))
        {
            var corners = new Vector2[2 * points];
            for (var i = 0; i < corners.Length; i++)
                corners[i] = Maths.Direction(90 + 180f * i / points) * (i % 2 == 0 ? 1 : waist);
            MakeRoom(stars);
            stars[(points, waist)] = star = Trace(corners, closed: true);
        }
        Within(Node.Compose(new(radius), rotation, center)).DrawPath(star, Fill(color));
    }

    /// <summary>A few letters or digits as part of a drawing. Running text is a <see cref="Label"/>.</summary>
    public void Text(string text, Vector2 center, float fontSize, Color color)
    {
        var (font, scale) = (TextLayout.Font, fontSize / TextLayout.ShapedSize);
        Within(Node.Compose(new(scale, -scale), 0, center))
            .DrawText(text, 0, font.Metrics.CapHeight / 2, SKTextAlign.Center, font, Fill(color));
    }

    /// <summary>Swaps left and right in what is painted until the result is disposed.</summary>
    public Scope Mirrored()
    {
        var scope = At(Vector2.Zero);
        State = State with { Matrix = Matrix3x2.CreateScale(-1, 1) * State.Matrix };
        return scope;
    }

    /// <summary>Moves, turns and scales what is painted until the result is disposed: <c>using (painter.At(…))</c>.</summary>
    public Scope At(Vector2 position, float rotation = 0, float scale = 1, float opacity = 1)
    {
        var outer = State;
        var matrix = Node.Compose(new(scale), rotation, position) * outer.Matrix;
        State = new(matrix, outer.Opacity * opacity, outer.PixelsPerUnit * MathF.Abs(scale));
        return new(this, outer);
    }

    /// <summary>Paints only inside a rectangle until <see cref="EndClip"/>.</summary>
    public void BeginClip(Rect rect, float radius = 0)
    {
        Canvas.Save();
        if (radius <= 0)
        {
            canvas.ClipRect(rect.ToSkia(), antialias: IsRecording || State.Matrix.M12 != 0);
            return;
        }
        roundClip.SetRect(rect.ToSkia(), radius, radius);
        canvas.ClipRoundRect(roundClip, antialias: true);
    }

    /// <summary>Paints only a sector, clockwise from the top, until <see cref="EndClip"/>.</summary>
    public void BeginSectorClip(Rect rect, float fraction)
    {
        Span<Vector2> fan = stackalloc Vector2[7];
        fan[0] = rect.Center;
        for (var i = 1; i < fan.Length; i++)
            fan[i] = rect.Center + Maths.Direction(90 - 72 * fraction * (i - 1)) * rect.Size.Length();
        using var sector = Trace(fan, closed: true);
        Canvas.Save();
        canvas.ClipPath(sector, antialias: true);
    }

    public void EndClip()
    {
        canvas.Restore();
        matrixIsStale = true;
    }

    public void Dispose()
    {
        paint.Dispose();
        outline.Dispose();
        roundClip.Dispose();
        MakeRoom(stars, 0);
        DisposeEffects();
    }

    internal static float ScaleOf(in Matrix3x2 m) =>
        MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));

    internal void Begin(SKCanvas target, Matrix3x2 toPixels)
    {
        canvas = target;
        State = new(toPixels, 1, ScaleOf(toPixels));
    }

    internal SKPaint Fill(Color color)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = color.ToSkia(Opacity);
        return paint;
    }

    internal SKPaint Stroke(Color color, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.Color = color.ToSkia(Opacity);
        return paint;
    }

    /// <summary>The canvas in a space inside the present one, for a single call.</summary>
    internal SKCanvas Within(Matrix3x2 inner)
    {
        SetMatrix(inner * State.Matrix);
        matrixIsStale = true;
        return canvas;
    }

    void SetMatrix(in Matrix3x2 m) => canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    void Box(Rect rect, float radius, SKPaint ink)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, ink);
    }

    SKPath Trace(ReadOnlySpan<Vector2> points, bool closed)
    {
        Append(points, closed);
        return outline.Detach();
    }

    void Append(ReadOnlySpan<Vector2> points, bool closed)
    {
        for (var i = 0; i < points.Length; i++)
            if (i == 0)
                outline.MoveTo(points[i].X, points[i].Y);
            else
                outline.LineTo(points[i].X, points[i].Y);
        if (closed)
            outline.Close();
    }

    public readonly struct Scope : IDisposable
    {
        readonly Painter painter;
        readonly Placement outer;

        internal Scope(Painter painter, Placement outer) => (this.painter, this.outer) = (painter, outer);

        public void Dispose() => painter.State = outer;
    }
}
