namespace Playroom.Engine;

/// <summary>
/// A shape in its node's own units, which follows the node's place, turn and scale in the world. It belongs to the
/// nearest <see cref="Engine.Body"/> on or above its node; with none it is a fixed obstacle. Its layer is its node's.
/// The pointer hits a node that has a collider by that shape, and only while the collider is enabled.
/// </summary>
public abstract class Collider : Behaviour
{
    Convex[]? pieces;
    Convex[] placed = [];
    Convex[]? placedFrom;
    Matrix3x2 placedAt;

    private protected Collider() => Id = Stage.Physics.NextColliderId();

    /// <summary>A trigger reports what overlaps it, and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>A contact takes the geometric mean of its two frictions, so 0 on either side slides freely.</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>
    /// 0 to 1; a contact takes the larger of its two. Below 1, slow bumps do not bounce, so that things come to rest.
    /// </summary>
    public float Bounciness { get; set; }

    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    public Body? Body => Node.GetInParents<Body>();

    /// <summary>The upright box around the shape, in the world.</summary>
    public Rect WorldBounds
    {
        get
        {
            Place();
            return PlacedBounds;
        }
    }

    internal int Id { get; }

    /// <summary>Takes part in contacts and is seen by queries.</summary>
    internal bool IsPresent => IsRunning && Body is null or { IsPresent: true };

    /// <summary>In the node's own space. A new array whenever the shape has changed.</summary>
    internal Convex[] Pieces =>
        pieces ??= [.. Cut().Select(each => each.Transformed(Matrix3x2.CreateTranslation(Offset)))];

    /// <summary>The world bounds as of the last <see cref="Place"/>.</summary>
    internal Rect PlacedBounds { get; private set; }

    /// <summary>From a world point to the shape; zero or less inside it.</summary>
    public float DistanceTo(Vector2 point)
    {
        var nearest = float.PositiveInfinity;
        foreach (var piece in Place())
            nearest = MathF.Min(nearest, piece.DistanceTo(point));
        return nearest;
    }

    public bool Contains(Vector2 point) => DistanceTo(point) <= 0;

    /// <summary>Whether the two shapes overlap or rest against each other now, whatever their layers.</summary>
    public bool IsTouching(Collider other) =>
        WorldBounds.Grown(Physics.Skin).Overlaps(other.WorldBounds) && Overlaps(other, Vector2.Zero, Physics.Skin);

    public bool IsTouchingLayer(string layer) => Stage.Physics.Touches(this, layer);

    protected override void OnEnable() => Stage.Physics.Add(this);

    protected override void OnDisable() => Stage.Physics.Remove(this);

    /// <summary>The pieces where they are in the world now.</summary>
    internal Convex[] Place()
    {
        var (matrix, local) = (Node.WorldMatrix, Pieces);
        if (matrix == placedAt && local == placedFrom)
            return placed;
        if (local != placedFrom)
            placed = Array.ConvertAll(local, static piece => piece.Transformed(Matrix3x2.Identity));
        (placedAt, placedFrom) = (matrix, local);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < placed.Length; i++)
        {
            placed[i].CopyFrom(local[i], matrix);
            var reach = new Vector2(placed[i].Radius);
            foreach (var point in placed[i].Points)
                (min, max) = (Vector2.Min(min, point - reach), Vector2.Max(max, point + reach));
        }
        PlacedBounds = placed.Length > 0 ? new(min, max - min) : new(matrix.Translation, Vector2.Zero);
        return placed;
    }

    /// <summary>As of both colliders' last <see cref="Place"/>, the other one moved by <paramref name="shift"/>.</summary>
    internal bool Overlaps(Collider other, Vector2 shift, float margin = 0)
    {
        foreach (var piece in placed)
        foreach (var otherPiece in other.placed)
            if (piece.Overlaps(otherPiece, shift, margin))
                return true;
        return false;
    }

    /// <summary>Cuts the shape into convex pieces around the origin.</summary>
    private protected abstract IEnumerable<Convex> Cut();

    private protected void Reshape<T>(ref T measure, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(measure, value))
            pieces = null;
        measure = value;
    }
}

public sealed class CircleCollider(float radius) : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = radius;

    private protected override IEnumerable<Convex> Cut() => [new([Vector2.Zero], Radius)];
}

public sealed class BoxCollider(Vector2 size) : Collider
{
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = size;

    private protected override IEnumerable<Convex> Cut()
    {
        var box = Rect.Around(Vector2.Zero, Size);
        return [new([box.Min, box.At(1, 0), box.Max, box.At(0, 1)])];
    }
}

/// <summary>A box whose two shorter sides are half circles.</summary>
public sealed class CapsuleCollider(Vector2 size) : Collider
{
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = size;

    private protected override IEnumerable<Convex> Cut()
    {
        var radius = MathF.Min(Size.X, Size.Y) / 2;
        var end = Size / 2 - new Vector2(radius);
        return [new(Size.X == Size.Y ? [Vector2.Zero] : [-end, end], radius)];
    }
}

/// <summary>An outline that does not cross itself, convex or not, in either direction.</summary>
public sealed class PolygonCollider(IReadOnlyList<Vector2> points) : Collider
{
    public IReadOnlyList<Vector2> Points
    {
        get;
        set => Reshape(ref field, [.. value]);
    } = [.. points];

    private protected override IEnumerable<Convex> Cut() => SolverShapes.Partition(Points);
}
