using System.Runtime.InteropServices;

namespace Playroom.Engine;

/// <summary>A rectangle with round corners.</summary>
public class Box : Node
{
    public Box(Color color) => Color = color;

    public float Radius { get; set; }

    /// <summary>When set, the fill runs from <see cref="Node.Color"/> at the top to this at the bottom.</summary>
    public Color? BottomColor { get; set; }
    public Color OutlineColor { get; set; } = Color.White;
    public float OutlineWidth { get; set; }

    protected internal override float ClipRadius => Radius;

    protected internal override void Draw(Painter painter)
    {
        if (BottomColor is { } bottom)
            painter.Gradient(Bounds, Color, bottom, Radius);
        else if (Color.A > 0)
            painter.Box(Bounds, Color, Radius);
        if (OutlineWidth > 0)
            painter.BoxOutline(Bounds, OutlineColor, OutlineWidth, Radius);
    }
}

/// <summary>A circle, or an oval when its size is not square.</summary>
public class Disc : Node
{
    public Disc(Color color, float diameter = 0) => (Color, Size) = (color, new(diameter));

    /// <summary>The part that is drawn, clockwise from the top.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>Above 0, the disc is a ring of this thickness.</summary>
    public float RingWidth { get; set; }

    protected internal override float ClipRadius => Extent.X / 2;

    public override bool Contains(Vector2 local) =>
        ((local - Bounds.Center) / (Extent / 2 + new Vector2(TouchMargin))).LengthSquared() <= 1;

    protected internal override void Draw(Painter painter)
    {
        var sweep = -360 * Maths.Clamp01(Fill);
        if (RingWidth > 0)
            painter.Arc(Bounds.Grown(-RingWidth / 2), 90, sweep, Color, RingWidth);
        else if (Fill >= 1)
            painter.Oval(Bounds, Color);
        else
            painter.Pie(Bounds, 90, sweep, Color);
    }
}

/// <summary>A stroke with round ends through points of its own space.</summary>
public class Line : Node
{
    public Line(Color color, float width) => (Color, Width) = (color, width);

    public List<Vector2> Points { get; init; } = [];
    public float Width { get; set; }
    public bool Closed { get; set; }

    protected internal override void Draw(Painter painter) =>
        painter.Line(CollectionsMarshal.AsSpan(Points), Color, Width, Closed);
}

public class Polygon : Node
{
    public Polygon(Color color) => Color = color;

    public List<Vector2> Points { get; init; } = [];

    /// <summary>Grows the shape by this much all round, with round corners.</summary>
    public float Rounding { get; set; }

    protected internal override void Draw(Painter painter) =>
        painter.Polygon(CollectionsMarshal.AsSpan(Points), Color, Rounding);
}

/// <summary>Anything else: painted by a delegate, which gets the node's rectangle.</summary>
public class Drawing(Action<Painter, Rect> draw) : Node
{
    protected internal override void Draw(Painter painter) => draw(painter, Bounds);
}
