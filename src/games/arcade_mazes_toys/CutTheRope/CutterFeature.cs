namespace Playroom.Games.CutTheRope;

/// <summary>Cuts the link under the pressed pointer: one a frame at most.</summary>
public sealed class CutterFeature : Behaviour
{
    const float Reach = 0.2f;

    Vector2 previous;

    /// <summary>It follows the finger alone.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        var (pointer, game) = (Stage.Input.Pointer, CR_GameManager.Instance!);
        var (from, to) = (pointer.WentDown ? pointer.Position : previous, pointer.Position);
        previous = to;
        if (!pointer.IsDown || game.IsTutorialOpen)
            return;
        // Only what lies under the pointer counts; a coin or the ball there still lets the way to it cut.
        var under = Stage.Physics.OverlapCircle(to, Reach)?.Node;
        if ((under is { Tag: CT_Link.Tag } ? under : LinkSkipped(from, to)) is not { Tag: CT_Link.Tag } link)
            return;
        Sounds.Play(game.cutSound);
        link.GetInParents<HookScript>()!.CutAt(link);
    }

    /// <summary>A quick mouse jumps clean over a rope between two frames. The point it has reached is not on the way.</summary>
    Node? LinkSkipped(Vector2 from, Vector2 to)
    {
        for (var place = from; place != to; place = Maths.MoveTowards(place, to, Reach))
            if (Stage.Physics.OverlapCircle(place, Reach)?.Node is { } node)
                if (node.GetInParents<HookScript>() is { IsCut: false })
                    return node;
        return null;
    }
}

/// <summary>Leads the swipe's trail.</summary>
public sealed class TrialFollowMouse : Behaviour
{
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        var pointer = Stage.Input.Pointer;
        if (pointer.WentDown)
            (Node as Trail)?.Clear();
        if (pointer.IsDown)
            Node.WorldPosition = pointer.Position;
    }
}
