using SkiaSharp;

namespace Playroom.Engine;

/// <summary>
/// A text. Given a width it wraps, and shrinks until it fits its rectangle; without a size it is as large as it needs.
/// <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> colours a stretch.
/// </summary>
public class Label : Node
{
    readonly List<(SKTextBlob Blob, Vector2 At, Color? Color)> runs = [];
    (string Text, float FontSize, Vector2 Room, float Alignment) laidOutFor;
    TextLayout? layout;
    float fittedSize;

    public Label(string text, float fontSize, Color color) => (Text, FontSize, Color) = (text, fontSize, color);

    public string Text
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>The largest size that the text may have.</summary>
    public float FontSize
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Where the text sits in the rectangle: one of <see cref="Anchors"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => Redraw(ref field, value);
    } = Anchors.Center;
    public Color OutlineColor
    {
        get;
        set => Redraw(ref field, value);
    } = Color.White;
    public float OutlineWidth
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>When set, a copy in this colour lies just below the text.</summary>
    public Color? Shadow
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>The font size at which the text fits the rectangle.</summary>
    public float BestFitSize
    {
        get
        {
            LayOut();
            return fittedSize;
        }
    }

    /// <summary>The room that the text takes as it is drawn.</summary>
    public Vector2 TextSize => LayOut().Size * fittedSize;

    protected internal override void Draw(Painter painter)
    {
        if (Text == "")
            return;
        var block = TextSize;
        if (runs.Count == 0)
            foreach (var (text, at, color) in layout!.Runs(Alignment.X))
                if (SKTextBlob.Create(text, TextLayout.Font) is { } blob)
                    runs.Add((blob, at * TextLayout.ShapedSize, color));

        var scale = fittedSize / TextLayout.ShapedSize;
        var topLeft = Bounds.Min + (Extent - block) * Alignment + new Vector2(0, block.Y);
        var canvas = painter.Within(Compose(new(scale, -scale), 0, topLeft));
        foreach (var (blob, at, color) in runs)
        {
            if (Shadow is { } shadow)
                canvas.DrawText(blob, at.X, at.Y + 7, painter.Fill(shadow));
            if (OutlineWidth > 0)
                canvas.DrawText(blob, at.X, at.Y, painter.Stroke(OutlineColor, 2 * OutlineWidth / scale));
            canvas.DrawText(blob, at.X, at.Y, painter.Fill(color?.WithAlpha(Color.A) ?? Color));
        }
    }

    protected override void OnDestroyed() => ForgetRuns();

    TextLayout LayOut()
    {
        var wanted = (Text, FontSize, Room: Extent, Alignment.X);
        if (layout != null && wanted == laidOutFor)
            return layout;
        laidOutFor = wanted;
        ForgetRuns();
        layout = new(Text);
        var room = new Vector2(Limit(wanted.Room.X), Limit(wanted.Room.Y));
        for (fittedSize = FontSize; ; fittedSize *= 0.96f)
        {
            layout.Wrap(room.X / fittedSize);
            var size = layout.Size * fittedSize;
            if (size.X <= room.X && size.Y <= room.Y || fittedSize < FontSize / 10)
                return layout;
        }

        static float Limit(float side) => side > 0 ? side : float.PositiveInfinity;
    }

    void ForgetRuns()
    {
        foreach (var run in runs)
            run.Blob.Dispose();
        runs.Clear();
    }
}
