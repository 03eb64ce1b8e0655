namespace Playroom.Games.Shared;

/// <summary>Removes a loose thing that has fallen far out of sight, so that it is not simulated for ever.</summary>
public sealed class FallsAway : Behaviour
{
    const float Depth = -30;

    /// <summary>Only a fall moves it, which keeps the steps coming.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnFixedUpdate()
    {
        if (Node.WorldPosition.Y < Depth)
            Node.Destroy();
    }
}
