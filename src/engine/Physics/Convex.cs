/*
 * Holds one convex shape as a core of points with a radius around it, and measures distances,
 * overlaps and ray hits against it. A collider keeps its pieces in its node's space and has
 * CopyFrom bring them into the world before they are tested. The tests share a few helpers, which
 * walk the points as a closed loop and accept either direction round it.
 */
namespace Playroom.Engine;

/// <summary>A piece of a collider: everything within a radius of a point, a segment or a convex polygon.</summary>
sealed class Convex(Vector2[] points, float radius = 0)
{
    public Vector2[] Points { get; } = points;
    public float Radius { get; private set; } = radius;

    /// <summary>
    /// A segment's way back is the same edge, and a lone point gives one edge of no length.
    /// </summary>
    int EdgeCount => Points.Length > 2 ? Points.Length : 1;

    public Convex Transformed(in Matrix3x2 matrix)
    {
        var copy = new Convex(new Vector2[Points.Length]);
        copy.CopyFrom(this, matrix);
        return copy;
    }

    /// <summary>
    /// Writes into the array that is already there, so both pieces need the same number of points.
    /// </summary>
    public void CopyFrom(Convex source, in Matrix3x2 matrix)
    {
        for (var i = 0; i < Points.Length; i++)
            Points[i] = Vector2.Transform(source.Points[i], matrix);
        // A segment's radius follows the stretch across it: a level one under a scale of (3, 2)
        // gets twice the radius, not three times.
        var scale = source.Points is [var from, var to]
            ? Vector2.TransformNormal(Across(from, to), matrix).Length()
            : Painter.ScaleOf(matrix);
        Radius = source.Radius * scale;
    }

    /// <summary>Zero or less inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        // Inside a polygon this is the same everywhere and not the depth, so 0 when the radius is
        // 0.
        if (Encloses(point))
            return -Radius;
        var nearest = float.MaxValue;
        for (var i = 0; i < EdgeCount; i++)
            nearest = MathF.Min(nearest, DistanceToSegment(point, Points[i], After(i)));
        return nearest - Radius;
    }

    /// <summary>Whether the other piece, moved by <paramref name="shift"/>, comes within a margin of this one.</summary>
    public bool Overlaps(Convex other, Vector2 shift, float margin)
    {
        foreach (var point in other.Points)
            if (DistanceTo(point + shift) <= other.Radius + margin)
                return true;
        foreach (var point in Points)
            if (other.DistanceTo(point - shift) <= Radius + margin)
                return true;
        // Two bars laid as a cross overlap with no corner near the other, so edges are tested too.
        // Up to 1, the crossing lies within this piece's edge.
        for (var i = 0; i < EdgeCount; i++)
        for (var j = 0; j < other.EdgeCount; j++)
            if (Crossing(Points[i], After(i) - Points[i], other.Points[j] + shift, other.After(j) + shift) <= 1)
                return true;
        return false;
    }

    /// <summary>How far along a unit direction a ray first meets the piece; infinite when it never does.</summary>
    public (float Distance, Vector2 Normal) Cast(Vector2 origin, Vector2 direction)
    {
        if (DistanceTo(origin) <= 0)
            return (0, -direction);
        (float Distance, Vector2 Normal) first = (float.PositiveInfinity, Vector2.Zero);
        for (var i = 0; i < Points.Length; i++)
        {
            var side = Across(Points[i], After(i));
            // The points may run either way round, so the side is turned to face the ray.
            if (Vector2.Dot(side, direction) > 0)
                side = -side;
            var toSide = Crossing(origin, direction, Points[i] + side * Radius, After(i) + side * Radius);
            if (toSide < first.Distance)
                first = (toSide, side);

            // The round corner: with along 10, aside 3 and a radius of 5, the hit is at 10 - 4 =
            // 6. With a radius of 0 the corner is skipped, and the sides alone count.
            var (along, aside) = (Vector2.Dot(Points[i] - origin, direction), Cross(Points[i] - origin, direction));
            if (along <= 0 || MathF.Abs(aside) >= Radius)
                continue;
            var toCorner = along - MathF.Sqrt(Radius * Radius - aside * aside);
            if (toCorner < first.Distance)
                first = (toCorner, (origin + direction * toCorner - Points[i]).Normalized());
        }
        return first;
    }

    /// <summary>The unit vector at a right angle to a segment.</summary>
    public static Vector2 Across(Vector2 from, Vector2 to) => new Vector2(from.Y - to.Y, to.X - from.X).Normalized();

    Vector2 After(int index) => Points[(index + 1) % Points.Length];

    bool Encloses(Vector2 point)
    {
        if (Points.Length < 3)
            return false;
        // Inside means on the same side of all edges. A point in line with an edge counts for
        // neither side.
        var (left, right) = (false, false);
        for (var i = 0; i < Points.Length; i++)
        {
            var side = Cross(After(i) - Points[i], point - Points[i]);
            (left, right) = (left || side > 0, right || side < 0);
        }
        return left != right;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>At which multiple of its direction a ray crosses a segment; infinite when it does not.</summary>
    static float Crossing(Vector2 origin, Vector2 direction, Vector2 from, Vector2 to)
    {
        var slant = Cross(direction, to - from);
        // Parallel, or one of them has no length. Overlaps finds edges that lie along each other
        // by its corner distances.
        if (slant == 0)
            return float.PositiveInfinity;
        var (onRay, onSegment) = (Cross(from - origin, to - from) / slant, Cross(from - origin, direction) / slant);
        return onRay >= 0 && onSegment is >= 0 and <= 1 ? onRay : float.PositiveInfinity;
    }

    static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var span = to - from;
        // A segment of no length would divide 0 by 0.
        var along = from == to ? 0 : Maths.Clamp01(Vector2.Dot(point - from, span) / span.LengthSquared());
        return Vector2.Distance(point, from + span * along);
    }
}
