namespace Playroom.Games.BallShooter;

/// <summary>Shows where the bullet will go, as far as one bounce.</summary>
public sealed class AimingShotLine(Func<Node> segmentTemplate) : Behaviour
{
    const int MostPoints = 3;
    const float SegmentWidth = 33;

    readonly List<Vector2> listHitWallsLocal = [];

    public required Gun gun { get; init; }
    public required Node linePivot { get; init; }
    public List<Node> lineSegments { get; } = [];

    public static Vector2 findOppositePoint(Vector2 p, Vector2 q) => new(p.X, 2 * q.Y - p.Y);

    /// <summary>The gun turns, and the bubbles move, only in play: before it the line stands as it was drawn.</summary>
    protected override float UpdateDueIn => GameManager.Instance!.gameStarted ? 0 : float.PositiveInfinity;

    protected override void OnUpdate()
    {
        listHitWallsLocal.Clear();
        Note(gun.Node.WorldPosition);
        Cast(gun.Node.WorldPosition, gun.Up);
        prepareLines(listHitWallsLocal.Count);
        for (var i = 0; i + 1 < listHitWallsLocal.Count; i++)
        {
            var (start, end, segment) = (listHitWallsLocal[i], listHitWallsLocal[i + 1], lineSegments[i]);
            segment.Position = (start + end) / 2;
            segment.Rotation = (start - end).Angle() - 90;
            segment.Size = new(SegmentWidth, Vector2.Distance(start, end));
            (segment.Color, segment.Opacity) = (GameManager.Instance!.currentBallColor, 1);
        }
    }

    void Cast(Vector2 from, Vector2 direction)
    {
        if (Stage.Physics.Raycast(from, direction, layer: Common.LAYER_BALL) is { } ball)
            Note(ball.Point);
        else if (Stage.Physics.Raycast(from, direction, layer: Common.LAYER_WALL_LINE) is { Point: var hit })
        {
            Note(hit);
            var onward = (findOppositePoint(from, hit) - hit).Normalized();
            if (listHitWallsLocal.Count < MostPoints)
                Cast(hit + onward * Common.Pixel, onward);
        }
    }

    void Note(Vector2 world) => listHitWallsLocal.Add(linePivot.ToLocal(world));

    void prepareLines(int count)
    {
        while (lineSegments.Count < count)
            lineSegments.Add(linePivot.Add(segmentTemplate()));
        // Only those left over are hidden: a segment hidden and shown again in one frame would mark a change in each.
        foreach (var segment in lineSegments.Skip(count - 1))
            segment.Opacity = 0;
    }
}
