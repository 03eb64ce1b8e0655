namespace Playroom.Engine;

/// <summary>An upright rectangle. Y is up, so <see cref="Min"/> is the bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float left, float bottom, float width, float height)
        : this(new(left, bottom), new(width, height)) { }

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;
    public float Left => Min.X;
    public float Right => Min.X + Size.X;
    public float Bottom => Min.Y;
    public float Top => Min.Y + Size.Y;

    /// <summary>The point at a fraction of the width and of the height.</summary>
    public Vector2 At(float x, float y) => Min + Size * new Vector2(x, y);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public bool Overlaps(Rect other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    public Rect Moved(float x, float y) => new(Min + new Vector2(x, y), Size);

    internal SkiaSharp.SKRect ToSkia() => new(Left, Bottom, Right, Top);
}
