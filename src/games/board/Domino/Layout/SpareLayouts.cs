namespace Playroom.Games.Domino;

// Layout and cosmetic behaviours for menus and windows. The table itself needs none of them.

/// <summary>The largest rectangle of a shape, width over height, inside the parent.</summary>
public sealed class RectAspectRatioHolder(float aspectRatio) : Resizer
{
    public override void Resize() =>
        Node.Size = new Vector2(aspectRatio, 1) * MathF.Min(ParentSize.Y, ParentSize.X / aspectRatio);
}

public sealed class HomeButtonResize : Resizer
{
    const float widthPixel = 365;
    const float heightPixel = 315;

    public override void Resize() => Node.Size = Node.Size with { X = Node.Extent.Y * widthPixel / heightPixel };
}

/// <summary>Three elements side by side.</summary>
public sealed class MenuBottomElementsSize(
    Node leftElement,
    Node middleElement,
    Node rightElement,
    float middleOccupation = 0.25f
) : Resizer
{
    public override void Resize()
    {
        var (from, to) = (0.5f - middleOccupation / 2, 0.5f + middleOccupation / 2);
        Pin(leftElement, new(0, 0), new(from, 1));
        Pin(middleElement, new(from, 0), new(to, 1));
        Pin(rightElement, new(to, 0), new(1, 1));
    }
}

public sealed class MoreGamesButtonResizer(Node referenceRT) : Resizer
{
    public override void Resize() => Pin(Node, referenceRT.AnchorMin, referenceRT.AnchorMax);
}

/// <summary>Sets a text off from its corner by a fraction of the parent's height or width.</summary>
public sealed class PlaceVersionText(
    float offset,
    PlaceVersionText.UIReferences reference = PlaceVersionText.UIReferences.VERTICAL
) : Resizer
{
    public enum UIReferences
    {
        VERTICAL,
        HORIZONTAL,
    }

    public override void Resize() =>
        Node.Position = new(offset * (reference == UIReferences.VERTICAL ? ParentSize.Y : ParentSize.X));
}

/// <summary>Keeps a shine toward the light, however its parent is turned.</summary>
public sealed class PointShine : Behaviour
{
    protected override void OnLayout() => Node.WorldRotation = 45;
}

public sealed class RotateUI(float rotationSpeed = 200) : Behaviour
{
    protected override void OnUpdate() => Node.Rotation += rotationSpeed * DeltaTime;
}

/// <summary>Moves a text up and down the height of its parent.</summary>
public sealed class Internaltest(float phaseTime = 5) : Behaviour
{
    bool isMovingUp = true;
    float maxPos;
    float startTime;

    protected override void OnCreate() => (startTime, maxPos) = (Now, (Node.Parent!.Extent.Y - Node.Extent.Y) / 2);

    protected override void OnUpdate()
    {
        var t = Maths.Clamp01((Now - startTime) / phaseTime);
        Node.Y = float.Lerp(-maxPos, maxPos, isMovingUp ? t : 1 - t);
        if (t >= 1)
            (isMovingUp, startTime) = (!isMovingUp, Now);
    }
}
