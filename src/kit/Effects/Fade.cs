namespace Playroom.Kit;

/// <summary>An iris that closes over the whole window and opens again, each time the node is made active.</summary>
public sealed class Fade : Node
{
    public const float Length = 0.6f;

    float cover;

    public Fade(Color color) =>
        (Color, CoversWindow, CatchesTouches, Active, AnimatesInRealTime) = (color, true, true, false, true);

    /// <summary>Half way, when nothing of the scene shows.</summary>
    public event Action? Covered;
    public event Action? Ended;

    protected override void OnShown()
    {
        cover = 0;
        Animate("iris")
            .Tween(Length / 2, t => cover = t, Ease.Out)
            .Call(() => Covered?.Invoke())
            .Tween(Length / 2, t => cover = 1 - t, Ease.In)
            .Call(() => Ended?.Invoke());
    }

    protected override void Draw(Painter painter)
    {
        var reach = Extent.Length() / 2 + 1;
        if (cover >= 0.995f)
            painter.Box(Bounds, Color);
        else if (cover > 0)
            painter.Ring(Vector2.Zero, reach * (1 - cover / 2), Color, reach * cover);
    }
}

public static class CameraShake
{
    /// <summary>An animator whose trigger "Shake" rattles the nodes, each by a distance in its parent's units.</summary>
    public static Animator Of(params (Node Node, float Distance)[] targets) =>
        new()
        {
            ["Shake"] = timeline =>
            {
                foreach (var (node, distance) in targets)
                    timeline.At(0).On(node).Shake(distance);
            },
        };
}
