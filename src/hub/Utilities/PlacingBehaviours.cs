namespace Playroom.Hub;

/// <summary>Turns its node at a constant rate.</summary>
public sealed class RotacionConstante : Behaviour
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float velRot { get; set; } = 1;

    protected override void OnUpdate() => Node.Rotation = (Node.Rotation + velRot * DeltaTime) % 360;
}

/// <summary>Scales its node once, by the screen's aspect ratio (AR): larger on wider screens.</summary>
public sealed class ScaleWithScreenSize : Behaviour
{
    public float maxSize { get; set; } = 1.33f;
    public float minSize { get; set; } = 1;
    public float maxAR { get; set; } = 0.75f;
    public float minAR { get; set; } = 9f / 19;
    public float currenScale { get; private set; }

    protected override void OnCreate() =>
        Node.Scale = currenScale = float.Lerp(maxSize, minSize, Maths.InverseLerp(maxAR, minAR, Stage.Screen.Aspect));
}

/// <summary>Moves a panel up or down by whether a container's children need one row or two.</summary>
public sealed class VNPosSetter : Behaviour
{
    const int MostInOneRow = 3;

    public required Node rtTransform { get; init; }
    public float twoRowsY { get; set; }
    public float oneRowsY { get; set; }
    public required Node content { get; init; }

    protected override void OnUpdate() =>
        rtTransform.Position = new(0, content.Children.Count > MostInOneRow ? twoRowsY : oneRowsY);
}
