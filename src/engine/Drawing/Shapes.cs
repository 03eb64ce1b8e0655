using System.Runtime.InteropServices;

namespace Playroom.Engine;

/// <summary>A rectangle with round corners.</summary>
public class Box : Node
{
    public Box(Color color) => Color = color;

    public float Radius
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>When set, the fill runs from <see cref="Node.Color"/> at the top to this at the bottom.</summary>
    public Color? BottomColor
    {
        get;
        set => Redraw(ref field, value);
    }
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
    public float Fill
    {
        get;
        set => Redraw(ref field, value);
    } = 1;

    /// <summary>Above 0, the disc is a ring of this thickness.</summary>
    public float RingWidth
    {
        get;
        set => Redraw(ref field, value);
    }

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
    public float Width
    {
        get;
        set => Redraw(ref field, value);
    }
    public bool Closed
    {
        get;
        set => Redraw(ref field, value);
    }

    readonly PointsSeen seen = new();

    protected internal override void Draw(Painter painter) =>
        painter.Line(CollectionsMarshal.AsSpan(Points), Color, Width, Closed);

    protected override bool HasUnmarkedChange() => seen.Changed(Points);
}

public class Polygon : Node
{
    public Polygon(Color color) => Color = color;

    public List<Vector2> Points { get; init; } = [];

    /// <summary>Grows the shape by this much all round, with round corners.</summary>
    public float Rounding
    {
        get;
        set => Redraw(ref field, value);
    }

    readonly PointsSeen seen = new();

    protected internal override void Draw(Painter painter) =>
        painter.Polygon(CollectionsMarshal.AsSpan(Points), Color, Rounding);

    protected override bool HasUnmarkedChange() => seen.Changed(Points);
}

/// <summary>Tells when a list of points that its owner changes in place has changed since the last look.</summary>
sealed class PointsSeen
{
    int hash;

    public bool Changed(List<Vector2> points)
    {
        var next = new HashCode();
        foreach (var point in CollectionsMarshal.AsSpan(points))
            next.Add(point);
        var now = HashCode.Combine(points.Count, next.ToHashCode());
        var changed = now != hash;
        hash = now;
        return changed;
    }
}

/// <summary>Anything else: painted by a delegate, which gets the node's rectangle.</summary>
public class Drawing(Action<Painter, Rect> draw) : Node
{
    /// <summary>
    /// True while the delegate may read what changes, so that each step may change the picture. Set it false for a
    /// delegate that paints from the node's own properties and what never changes, and call <see cref="Node.Invalidate"/>
    /// after any other change.
    /// </summary>
    public bool Changes { get; set; } = true;

    protected internal override void Draw(Painter painter) => draw(painter, Bounds);

    protected override bool HasUnmarkedChange() => Changes;
}
