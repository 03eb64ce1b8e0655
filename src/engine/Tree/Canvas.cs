namespace Playroom.Engine;

/// <summary>
/// Lays interface units over the play area: <see cref="Height"/> of them from bottom to top, wherever the camera is.
/// Its ancestors must not be moved or scaled.
/// </summary>
public sealed class Canvas : Node
{
    public const float DefaultHeight = 600;

    public float Height { get; init; } = DefaultHeight;

    public override Vector2 Extent => new(Height * Stage.Screen.Aspect, Height);

    internal override Matrix3x2 LocalMatrix => Compose(new(Stage.Camera.Height / Height), 0, Stage.Camera.Position);

    internal override float CanvasHeight => Height;
}
