namespace Playroom.Games.MazePaint;

/// <summary>
/// The board as a solid, in world units: the floor is the plane y = 0, and the screen shows x to the right and z
/// upward.
/// </summary>
/// <param name="middle">The x and z of the board's middle.</param>
public sealed class TileSpace(PM_Board board, Vector2 middle, float tileSize)
{
    public float TileSize => tileSize;

    public static Vector2 FromAbove(Vector3 point) => new(point.X, point.Z);

    public Cell CellAt(Vector3 point) => board.CellAt((FromAbove(point) - middle) / tileSize);

    /// <summary>The centre of a ball that rests on a tile.</summary>
    public Vector3 Above(Cell cell)
    {
        var place = middle + board.PlaceOf(cell) * tileSize;
        return new(place.X, tileSize / 2, place.Y);
    }

    /// <summary>Where a ray along x or z meets a wall; null when that is out of reach.</summary>
    public Vector3? Raycast(Vector3 origin, Vector3 direction, float reach)
    {
        var (cell, step) = (CellAt(origin), new Cell(MathF.Sign(direction.X), -MathF.Sign(direction.Z)));
        if (step == default)
            return null;
        while (!board.IsWall(cell))
            cell += step;
        var distance = Vector3.Dot(Above(cell) - origin, direction) - tileSize / 2;
        return distance <= reach ? origin + direction * distance : null;
    }

    /// <summary>Whether a sphere overlaps a floor tile.</summary>
    public bool Overlaps(Vector3 center, float radius, Cell tile)
    {
        var (top, half) = (Above(tile) with { Y = 0 }, new Vector3(tileSize / 2, 0, tileSize / 2));
        return Vector3.Distance(center, Vector3.Clamp(center, top - half, top + half)) <= radius;
    }
}

/// <summary>Moves the ball by its velocity in each physics step, until it rests on the last tile before a wall.</summary>
public sealed class BallBody(TileSpace space, Cell start) : Behaviour
{
    Vector3 previous = space.Above(start);
    float sinceStep;

    public TileSpace Space => space;
    public Vector3 Position { get; private set; } = space.Above(start);
    public Vector3 Velocity { get; set; }

    /// <summary>Ends what is left of the last slide, so that the next one runs down the middle of its lane.</summary>
    public void Settle() => (Position, Velocity) = (space.Above(space.CellAt(Position)), Vector3.Zero);

    protected override void OnFixedUpdate()
    {
        previous = Position;
        sinceStep -= DeltaTime;
        if (Velocity == Vector3.Zero)
            return;
        var reach = Velocity.Length() * DeltaTime + space.TileSize / 2;
        if (space.Raycast(Position, Vector3.Normalize(Velocity), reach) is { } wall)
        {
            Position = wall - Vector3.Normalize(Velocity) * space.TileSize / 2;
            Velocity = Vector3.Zero;
        }
        else
            Position += Velocity * DeltaTime;
    }

    /// <summary>A ball at rest, shown where it lies, waits for a swipe.</summary>
    protected override float UpdateDueIn =>
        Velocity != Vector3.Zero || previous != Position ? 0 : float.PositiveInfinity;

    // Frames and physics steps do not keep time, so the ball is shown between its last two places.
    protected override void OnUpdate()
    {
        sinceStep = Math.Clamp(sinceStep + DeltaTime, 0, Stage.FixedDeltaTime);
        Node.WorldPosition = TileSpace.FromAbove(Vector3.Lerp(previous, Position, sinceStep / Stage.FixedDeltaTime));
    }
}
