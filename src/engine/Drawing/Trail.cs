using System.Runtime.InteropServices;

namespace Playroom.Engine;

/// <summary>A streak that stays in the world behind its moving node, and thins out with age.</summary>
public class Trail : Node
{
    readonly List<(Vector2 World, float Born)> marks = [];
    readonly List<(Vector2 At, float Width)> ribbon = [];
    float clock;

    /// <param name="width">At the head, in the node's own units.</param>
    /// <param name="lifetime">In seconds.</param>
    public Trail(Color color, float width, float lifetime) => (Color, Width, Lifetime) = (color, width, lifetime);

    public float Width
    {
        get;
        set => Redraw(ref field, value);
    }
    public float Lifetime
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>The width at the tail, as a factor.</summary>
    public float EndScale
    {
        get;
        set => Redraw(ref field, value);
    }

    protected override bool Moves => true;

    /// <summary>Once the node stands still and its streak has faded, nothing is left to draw.</summary>
    internal override bool KeepsMoving => marks.Count > 1;

    /// <summary>Call after a jump, so that no streak crosses the gap.</summary>
    public void Clear()
    {
        if (marks.Count > 1)
            Invalidate();
        marks.Clear();
    }

    protected override void OnShown() => Clear();

    protected override void Advance(float dt)
    {
        clock += dt;
        var expired = 0;
        while (expired < marks.Count && clock - marks[expired].Born > Lifetime)
            expired++;
        marks.RemoveRange(0, expired);
        var place = DrawnWorldPosition;
        if (marks.Count > 0 && marks[^1].World == place)
            return;
        marks.Add((place, clock));
        // Drawn anew even in a step of no time, in which the node is carried by hand.
        if (marks.Count > 1)
            Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        if (marks.Count < 2 || !Matrix3x2.Invert(DrawnWorldMatrix, out var toLocal))
            return;
        ribbon.Clear();
        foreach (var (world, born) in marks)
        {
            var age = Maths.InverseLerp(0, Lifetime, clock - born);
            ribbon.Add((Vector2.Transform(world, toLocal), Width * float.Lerp(1, EndScale, age)));
        }
        painter.Ribbon(CollectionsMarshal.AsSpan(ribbon), Color);
    }
}
