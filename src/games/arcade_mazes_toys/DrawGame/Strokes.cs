namespace DrawDotGame;

static class Strokes
{
    /// <summary>How far a collider's middle may stray from the ink: well within the line's own width.</summary>
    const float Tolerance = 0.025f;

    /// <summary>A stroke of more segments than this is a scribble.</summary>
    const int MostPlainSegments = 40;

    /// <summary>In a scribble, ink this near to a collider's middle needs no collider of its own.</summary>
    const float Cover = 0.8f * GameManager.LineWidth;

    /// <summary>Where a stroke's colliders go.</summary>
    public static List<(Vector2 From, Vector2 To)> Segments(List<Vector2> points)
    {
        var corners = Corners(points);
        List<(Vector2 From, Vector2 To)> all = [.. corners.Zip(corners.Skip(1))];
        if (all.Count <= MostPlainSegments)
            return all;

        // The physics pays for every two colliders that overlap, and a scribble goes over the same ink again and again.
        List<(Vector2 From, Vector2 To)> kept = [];
        foreach (var segment in all.OrderByDescending(each => Vector2.DistanceSquared(each.From, each.To)))
            if (!IsCovered(segment.From, segment.To, kept))
                kept.Add(segment);
        return kept;
    }

    static bool IsCovered(Vector2 from, Vector2 to, List<(Vector2 From, Vector2 To)> segments)
    {
        for (var point = from; ; point = Maths.MoveTowards(point, to, Cover))
        {
            if (!segments.Exists(each => DistanceToSegment(point, each.From, each.To) <= Cover))
                return false;
            if (point == to)
                return true;
        }
    }

    /// <summary>
    /// The ends of a stroke and the points at which it really bends. A slow hand leaves hundreds of points on a short
    /// line, and a collider between every two of them would stall the physics.
    /// </summary>
    static List<Vector2> Corners(List<Vector2> points)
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
