namespace Playroom.Games.CutTheRope;

/// <summary>Shows its picture for three seconds, and then fades it away.</summary>
public sealed class disappearAfter : Behaviour
{
    protected override void OnCreate() => StartRoutine(Disappear());

    IEnumerable<Wait> Disappear()
    {
        yield return Wait.Seconds(3);
        for (var tenths = 9; tenths >= 0; tenths--)
        {
            Node.Color = Color.White.WithAlpha(tenths / 10f);
            yield return Wait.Seconds(0.1f);
        }
    }
}

/// <summary>Holds its node at a place in the drawing order.</summary>
public sealed class SetLayerForBackground(int sortingOrder) : Behaviour
{
    /// <summary>It only puts back an order that something changed in the same frame.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate() => Node.Order = sortingOrder;
}
