namespace DrawDotGame;

static class Strokes
{
    /// <summary>How far a collider's middle may stray from the ink: well within the line's own width.</summary>
    const float Tolerance = 0.025f;

    /// <summary>
    /// The ends of a stroke and the points at which it really bends. A slow hand leaves hundreds of points on a short
    /// line, and a collider between every two of them would stall the physics.
    /// </summary>
    public static List<Vector2> Corners(List<Vector2> points)
    {
        List<Vector2> corners = [points[0]];
        if (points.Count > 1)
            Split(0, points.Count - 1);
        return corners;

        void Split(int first, int last)
        {
            var (farthest, stray) = (last, Tolerance);
            for (var i = first + 1; i < last; i++)
                if (DistanceToSegment(points[i], points[first], points[last]) is var distance && distance > stray)
                    (farthest, stray) = (i, distance);
            if (farthest == last)
            {
                corners.Add(points[last]);
                return;
            }
            Split(first, farthest);
            Split(farthest, last);
        }
    }

    static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = Maths.Clamp01(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));
        return Vector2.Distance(point, Vector2.Lerp(from, to, along));
    }
}
