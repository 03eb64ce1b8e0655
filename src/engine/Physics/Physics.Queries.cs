namespace Playroom.Engine;

// Queries see triggers too, and see every collider where its node is at this moment. A null layer means all layers.
public sealed partial class Physics
{
    /// <summary>The first collider along a ray. One that holds the origin is hit at distance 0.</summary>
    public RayHit? Raycast(
        Vector2 origin,
        Vector2 direction,
        float distance = float.PositiveInfinity,
        string? layer = null
    )
    {
        direction = direction.Normalized();
        RayHit? first = null;
        foreach (var collider in colliders)
        {
            if (!IsSeen(collider, layer))
                continue;
            var pieces = collider.Place();
            if (!collider.PlacedBounds.Grown(MathF.Min(distance + Skin, 1e6f)).Contains(origin))
                continue;
            foreach (var piece in pieces)
            {
                var (reach, normal) = piece.Cast(origin, direction);
                if (reach <= distance && reach < (first?.Distance ?? float.PositiveInfinity))
                    first = new(collider, origin + direction * reach, normal, reach);
            }
        }
        return first;
    }

    public Collider? OverlapPoint(Vector2 point, string? layer = null) => OverlapCircle(point, 0, layer);

    /// <summary>Of the colliders that reach into a circle, the one nearest to its centre.</summary>
    public Collider? OverlapCircle(Vector2 center, float radius, string? layer = null)
    {
        (Collider? Collider, float Distance) nearest = (null, float.PositiveInfinity);
        foreach (var collider in colliders)
            if (DistanceWithin(collider, center, radius, layer) is { } distance && distance < nearest.Distance)
                nearest = (collider, distance);
        return nearest.Collider;
    }

    /// <summary>All colliders that reach into a circle, in the order in which they were enabled.</summary>
    public IReadOnlyList<Collider> OverlapCircleAll(Vector2 center, float radius, string? layer = null)
    {
        List<Collider>? found = null;
        foreach (var collider in colliders)
            if (DistanceWithin(collider, center, radius, layer) != null)
                (found ??= []).Add(collider);
        return found ?? (IReadOnlyList<Collider>)[];
    }

    internal bool Touches(Collider collider, string layer)
    {
        foreach (var other in colliders)
            if (other != collider && IsSeen(other, layer) && collider.IsTouching(other))
                return true;
        return false;
    }

    static bool IsSeen(Collider collider, string? layer) =>
        (layer == null || collider.Node.Layer == layer) && collider.IsPresent;

    static float? DistanceWithin(Collider collider, Vector2 center, float radius, string? layer) =>
        IsSeen(collider, layer)
        && collider.WorldBounds.Grown(radius).Contains(center)
        && collider.DistanceTo(center) is var distance
        && distance <= radius
            ? distance
            : null;
}
