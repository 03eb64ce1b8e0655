namespace Playroom.Games.Shapeline;

/// <summary>Finds the outline of a picture's opaque pixels.</summary>
public static class OutlineTracer
{
    const int Resolution = 128;

    /// <summary>The outline around the picture's middle, y up, in units of which its longer side has <paramref name="side"/>.</summary>
    public static List<Vector2> Trace(Picture picture, float side)
    {
        var size = Vector2.Round(picture.Size * Resolution / MathF.Max(picture.Size.X, picture.Size.Y));
        var opaque = Array.ConvertAll(picture.ReadPixels((int)size.X, (int)size.Y), pixel => pixel.A >= 0.5f);
        return Trace(opaque, (int)size.X)
            .ConvertAll(corner => (corner - size / 2) * new Vector2(side, -side) / Resolution);
    }

    /// <summary>
    /// The pixel corners around the largest patch, clockwise from the one that sticks out most; holes and specks are
    /// left out. The pixels run row by row from the top, and y counts down.
    /// </summary>
    public static List<Vector2> Trace(bool[] opaque, int width)
    {
        bool IsOpaque(int x, int y) =>
            x >= 0 && x < width && y >= 0 && y * width < opaque.Length && opaque[y * width + x];

        List<Vector2> largest = [];
        HashSet<Vector2> walked = [];
        for (var i = 0; i < opaque.Length; i++)
        {
            var (y, x) = Math.DivRem(i, width);
            if (!opaque[i] || IsOpaque(x, y - 1) || walked.Contains(new(x, y)))
                continue;
            var loop = Walk(x, y, IsOpaque);
            // The top left corners of the pixels along the loop's upper edges, where a walk of it would start.
            for (var n = 0; n < loop.Count; n++)
                if (loop[(n + 1) % loop.Count].X > loop[n].X)
                    walked.Add(loop[n]);
            if (Area(loop) > Area(largest))
                largest = loop;
        }
        if (largest.Count == 0)
            return largest;
        var middle = largest.Aggregate(Vector2.Add) / largest.Count;
        var first = largest.IndexOf(largest.MaxBy(corner => Vector2.DistanceSquared(corner, middle)));
        return [.. largest[first..], .. largest[..first]];
    }

    /// <summary>Follows pixel edges from a pixel's top left corner, with the opaque side on the right hand.</summary>
    static List<Vector2> Walk(int startX, int startY, Func<int, int, bool> isOpaque)
    {
        List<Vector2> loop = [];
        var (x, y, dx, dy) = (startX, startY, 1, 0);
        do
        {
            loop.Add(new(x, y));
            (x, y) = (x + dx, y + dy);
            // Each of the two pixels ahead is named by its top left corner.
            var aheadLeft = isOpaque(x + (dx + dy - 1) / 2, y + (dy - dx - 1) / 2);
            var aheadRight = isOpaque(x + (dx - dy - 1) / 2, y + (dy + dx - 1) / 2);
            if (!aheadRight)
                (dx, dy) = (-dy, dx);
            else if (aheadLeft)
                (dx, dy) = (dy, -dx);
        } while ((x, y, dx, dy) != (startX, startY, 1, 0));
        return loop;
    }

    /// <summary>Negative for the rim of a hole, which is walked the other way round.</summary>
    static float Area(List<Vector2> loop) =>
        loop.Select((corner, index) => corner.X * (loop[(index + 1) % loop.Count].Y - corner.Y)).Sum();
}
