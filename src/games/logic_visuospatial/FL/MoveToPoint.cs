namespace Playroom.Games.FillTheLine;

/// <summary>
/// A reward that glides onto its target and goes. In the manager's zone, it holds up the next board till then. No scene
/// has one at present.
/// </summary>
public sealed class MoveToPoint(Node target) : Behaviour
{
    const float SmoothTime = 0.5f;

    Vector2 speed;
    Vector2 growth;
    Vector2 turnAndScaleSpeed;

    protected override void OnUpdate()
    {
        Node.WorldPosition = Maths.SmoothDamp(
            Node.WorldPosition,
            target.WorldPosition,
            ref speed,
            SmoothTime,
            DeltaTime
        );
        Node.Size = Maths.SmoothDamp(Node.Size, target.Size, ref growth, SmoothTime, DeltaTime);
        var pose = Maths.SmoothDamp(
            new(Node.WorldRotation, Node.Scale),
            new(target.WorldRotation, 1),
            ref turnAndScaleSpeed,
            SmoothTime,
            DeltaTime
        );
        (Node.WorldRotation, Node.Scale) = (pose.X, pose.Y);
        if (Vector2.Distance(Node.WorldPosition, target.WorldPosition) < 0.1f)
            Node.Destroy();
    }
}
