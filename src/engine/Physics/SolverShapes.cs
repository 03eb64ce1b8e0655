using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Aether = nkast.Aether.Physics2D.Common;

namespace Playroom.Engine;

/// <summary>Translates between our geometry and the solver's.</summary>
static class SolverShapes
{
    const float Density = 1;
    const float SmallestArea = 1e-6f;
    const int MostCorners = 8;

    public static Aether.Vector2 ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromSolver(this Aether.Vector2 vector) => new(vector.X, vector.Y);

    /// <summary>Nothing for a piece that has no area, such as one scaled to zero.</summary>
    public static IEnumerable<Shape> Of(Convex piece)
    {
        var corners = piece.Points;
        if (piece.Radius * piece.Radius > SmallestArea)
            foreach (var center in corners)
                yield return new CircleShape(piece.Radius, Density) { Position = center.ToSolver() };
        if (corners is [var from, var to])
        {
            // The solver gives polygons a skin, which would stand proud of the round ends.
            var side = Convex.Across(from, to) * (piece.Radius - nkast.Aether.Physics2D.Settings.PolygonRadius);
            corners = [from - side, to - side, to + side, from + side];
        }
        if (corners.Length > 2 && Outline(corners) is var outline && outline.GetArea() > SmallestArea)
            yield return new PolygonShape(outline, Density);
    }

    public static IEnumerable<Convex> Partition(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 3)
            return [];
        var outline = Outline(points);
        outline.ForceCounterClockWise();
        // Ear clipping keeps no static state, so it is safe with stages on other threads.
        var parts =
            outline.Count <= MostCorners && outline.IsConvex()
                ? [outline]
                : Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip, discardAndFixInvalid: false);
        return parts.Select(part => new Convex([.. part.Select(FromSolver)]));
    }

    static Aether.Vertices Outline(IEnumerable<Vector2> points) => new(points.Select(ToSolver));
}
