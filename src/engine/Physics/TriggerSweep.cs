namespace Playroom.Engine;

/// <summary>
/// Finds what triggers overlap. The solver's own sensors would miss pairs without a dynamic body, and anything fast
/// enough to cross a trigger within one step.
/// </summary>
sealed class TriggerSweep
{
    /// <summary>How finely a step's move is sampled, in world units.</summary>
    const float Stride = 0.05f;

    /// <param name="Swept">Around everything that the collider passed over in the step.</param>
    readonly record struct Entry(Collider Collider, Body? Body, Vector2 Move, Rect Swept);

    readonly List<Entry> entries = [];

    public void Find(Physics physics, List<Collider> colliders, ContactLog contacts)
    {
        if (!colliders.Exists(static collider => collider.IsTrigger))
            return;
        foreach (var collider in colliders)
        {
            var body = collider.Body;
            if (body is { IsPresent: false })
                continue;
            var (bounds, move) = (collider.WorldBounds, body?.LastMove ?? Vector2.Zero);
            entries.Add(
                new(collider, body, move, Rect.Around(bounds.Center - move / 2, bounds.Size + Vector2.Abs(move)))
            );
        }
        entries.Sort(static (a, b) => a.Swept.Bottom.CompareTo(b.Swept.Bottom));
        for (var i = 0; i < entries.Count; i++)
        for (var j = i + 1; j < entries.Count && entries[j].Swept.Bottom <= entries[i].Swept.Top; j++)
            if (Meet(physics, entries[i], entries[j]))
                contacts.Note(Describe(entries[i], entries[j]));
        entries.Clear();
    }

    static bool Meet(Physics physics, in Entry a, in Entry b)
    {
        if (a.Body == b.Body || !(a.Collider.IsTrigger || b.Collider.IsTrigger) || !a.Swept.Overlaps(b.Swept))
            return false;
        if (!physics.LayersCollide(a.Collider.Node.Layer, b.Collider.Node.Layer))
            return false;
        var back = a.Move - b.Move;
        var samples = Math.Max(1, (int)MathF.Ceiling(back.Length() / Stride));
        for (var i = 0; i < samples; i++)
            if (a.Collider.Overlaps(b.Collider, back * i / samples))
                return true;
        return false;
    }

    static Contact Describe(in Entry a, in Entry b)
    {
        var (first, second) = (a.Collider.PlacedBounds, b.Collider.PlacedBounds);
        var middle = (Vector2.Max(first.Min, second.Min) + Vector2.Min(first.Max, second.Max)) / 2;
        var velocity = (b.Move - a.Move) / Stage.FixedDeltaTime;
        return new(a.Collider, b.Collider, middle, (first.Center - second.Center).Normalized(), velocity);
    }
}
