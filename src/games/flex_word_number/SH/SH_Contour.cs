namespace Playroom.Games.Shapeline;

/// <summary>The level's picture: a silhouette with numbered dots at the corners of its outline, until it is revealed.</summary>
public sealed class SH_Contour : Behaviour
{
    /// <summary>The diameter of a dot that has room, as a share of the picture's side.</summary>
    const float LargestDot = 0.14f;

    /// <summary>The silhouette.</summary>
    public required Image tint_ { get; set; }

    /// <summary>The picture in its own colours, clear until the reveal.</summary>
    public required Image SR_ { get; init; }
    public required Node pointsContainer_ { get; init; }

    /// <summary>How far the outline may stray from the lines between the dots, in the picture's units.</summary>
    public float tolerance_ { get; init; } = 0.05f;

    public List<Vector2> points_ { get; private set; } = [];
    public List<SH_Vertex> vertexObjects_ { get; private set; } = [];

    /// <summary>The middle of the dots, which need not be that of the picture.</summary>
    public Vector2 Middle =>
        points_ is [] ? default : (points_.Aggregate(Vector2.Min) + points_.Aggregate(Vector2.Max)) / 2;

    /// <summary>Thins an outline to its ends and the corners that stand out by more than the tolerance.</summary>
    public static List<Vector2> DouglasPeuckerReduction(List<Vector2> Points, float Tolerance)
    {
        if (Points.Count < 3)
            return Points;
        var last = Points.Count - 1;
        List<int> pointIndexsToKeep = [0, last];
        while (last > 0 && Points[last] == Points[0])
            last--;
        DouglasPeuckerReduction(Points, 0, last, Tolerance, pointIndexsToKeep);
        return [.. pointIndexsToKeep.Order().Select(index => Points[index])];
    }

    /// <summary>From the line through the first two points. Not a number when they coincide.</summary>
    public static double PerpendicularDistance(Vector2 Point1, Vector2 Point2, Vector2 Point)
    {
        var (along, toPoint) = (Point2 - Point1, Point - Point1);
        return Math.Abs((double)along.X * toPoint.Y - (double)along.Y * toPoint.X) / along.Length();
    }

    public void Initialize(SH_Picture sprite)
    {
        SR_.Picture = tint_.Picture = sprite.Picture;
        SR_.Size = tint_.Size = new(sprite.Side);
        tint_.Color = SH_GameManager.Instance!.tintColor_;
        points_ = DouglasPeuckerReduction(OutlineTracer.Trace(sprite.Picture, sprite.Side), tolerance_);
        PlacePointsAndLines(sprite.Side);
    }

    /// <summary>Once the picture has stopped growing, a still silhouette takes over, which is far cheaper to draw.</summary>
    public void Settle()
    {
        var growing = tint_;
        tint_ = Node.Add(
            new Image(growing.Picture)
            {
                Size = growing.Size,
                Color = growing.Color,
                Tinting = growing.Tinting,
                Active = growing.Active,
                Still = true,
                Order = -1,
            }
        );
        growing.Destroy();
    }

    public void RemovePoints() => vertexObjects_.ForEach(dot => dot.Node.Active = false);

    public void RemoveTint() => StartRoutine(RevealTintCo());

    IEnumerable<Wait> RevealTintCo()
    {
        SH_GameManager.Instance!.Win();
        SR_.Active = true;
        var start = SR_.Color;
        for (var t = DeltaTime; t < 1; t += DeltaTime)
        {
            SR_.Color = Color.Lerp(start, Color.White, t);
            yield return Wait.Frame;
        }
        (SR_.Color, tint_.Active) = (Color.White, false);
    }

    static void DouglasPeuckerReduction(
        List<Vector2> points,
        int firstPoint,
        int lastPoint,
        float tolerance,
        List<int> pointIndexsToKeep
    )
    {
        while (firstPoint < lastPoint)
        {
            var (farthest, greatest) = (0, 0.0);
            for (var i = firstPoint; i < lastPoint; i++)
                if (
                    PerpendicularDistance(points[firstPoint], points[lastPoint], points[i]) is var distance
                    && distance > greatest
                )
                    (farthest, greatest) = (i, distance);
            if (farthest == 0 || greatest <= tolerance)
                return;
            pointIndexsToKeep.Add(farthest);
            DouglasPeuckerReduction(points, firstPoint, farthest, tolerance, pointIndexsToKeep);
            firstPoint = farthest;
        }
    }

    void PlacePointsAndLines(float side)
    {
        // The outline's last corner is the one next to its first, so its dot would cover dot 1.
        points_ = [.. points_.SkipLast(1)];
        SH_GameManager.Instance!.totalId = points_.Count;
        pointsContainer_.DestroyChildren();
        vertexObjects_ = [];
        var gaps = points_.ConvertAll(point =>
            points_.Where(other => other != point).Select(other => Vector2.Distance(point, other)).Append(side).Min()
        );
        var diameter = gaps.Append(LargestDot * side).Min();
        foreach (var (index, point) in points_.Index())
        {
            // A dot takes touches beyond its rim, but never where its neighbour does.
            var dot = SH_Scene.Dot(diameter, reach: MathF.Min(gaps[index], 1.3f * diameter));
            dot.Initialize(index);
            pointsContainer_.Add(dot.Node).Position = point;
            vertexObjects_.Add(dot);
        }
    }
}
