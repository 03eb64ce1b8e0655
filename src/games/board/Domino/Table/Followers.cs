namespace Playroom.Games.Domino;

/// <summary>Keeps the whole snake in the middle of its area, as large as it fits.</summary>
public sealed class CenterContainer(Node piecesAreaRT) : Behaviour
{
    const float rescaleSpeed = 0.3f;

    public static (float Scale, Vector2 Position) Fit(PieceStructure snake, Vector2 area)
    {
        if (!snake.GetOccupationSize(out var box))
            return (1, Vector2.Zero);
        var ratio = area / box.Size;
        var scale = Math.Clamp(MathF.Min(ratio.X, ratio.Y), 0, DM_Manager.pieceMaxScale);
        return (scale, -scale * box.Center);
    }

    /// <summary>It follows what it is given until it is there, so every frame that it needs has changed the picture.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        var (targetScale, targetPosition) = Fit(DM_Manager.game_!.pieceStructure, piecesAreaRT.Extent);
        Node.Scale = float.Lerp(Node.Scale, targetScale, rescaleSpeed);
        Node.Position = Vector2.Lerp(Node.Position, targetPosition, rescaleSpeed);
    }
}

/// <summary>Scales a row of tiles to its area.</summary>
/// <param name="neededHeight">How much of a tile's height has to be inside the area.</param>
public abstract class PiecesScale(Node totalRT, float neededHeight, float rescaleSpeed) : Behaviour
{
    public const float Gap = 10;

    /// <summary>Seven tiles and their gaps.</summary>
    public const float DealtWidth = 760;

    protected override void OnCreate() => OnUpdate();

    /// <summary>It follows what it is given until it is there, so every frame that it needs has changed the picture.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        var count = Node.Children.Count;
        var neededWidth = count == 0 ? DealtWidth : (Piece.PIECE_SHORT + Gap) * count - Gap;
        var targetScale = MathF.Min(totalRT.Extent.X / neededWidth, totalRT.Extent.Y / neededHeight);
        Node.Scale = float.Lerp(Node.Scale, targetScale, count == 0 ? 1 : rescaleSpeed);
    }
}

public sealed class MyPiecesScale(Node totalRT) : PiecesScale(totalRT, neededHeight: 200, rescaleSpeed: 0.7f);

/// <summary>The computer's tiles stand in a rack, which holds only their feet.</summary>
public sealed class OpponentsPiecesScale(Node totalRT) : PiecesScale(totalRT, neededHeight: 50, rescaleSpeed: 0.2f);

/// <summary>Keeps a turn mark at the left edge of the row that it marks.</summary>
public sealed class TurnMark(Node referenceRT) : Behaviour
{
    /// <summary>It follows what it is given until it is there, so every frame that it needs has changed the picture.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnLayout() => Node.LocalPosition = new(-referenceRT.Extent.X / 2, 0);
}

/// <summary>Keeps the drop line at the height of its anchor.</summary>
public sealed class DraggingThreshold(Node draggingThresholdAuxRT) : Behaviour
{
    /// <summary>It follows what it is given until it is there, so every frame that it needs has changed the picture.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate() => Node.WorldPosition = new(0, draggingThresholdAuxRT.WorldPosition.Y);
}

/// <summary>Stays half a dragged tile below its anchor, so that the tile's upper end never passes the anchor.</summary>
public sealed class DraggingThresholdLimit(Node draggingThresholdAuxRT) : Behaviour
{
    /// <summary>It follows what it is given until it is there, so every frame that it needs has changed the picture.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (DM_Manager.game_ is not { isDragging: true, draggingPieceTransform.draggingPieceRT_: { } dragged })
            return;
        Node.WorldPosition = new(0, draggingThresholdAuxRT.WorldPosition.Y);
        Node.Y -= Piece.PIECE_LONG / 2 * dragged.Scale;
    }
}

/// <summary>Points at a tile of the boneyard that can still be drawn.</summary>
public sealed class FreeTilePointer(Node grid) : Behaviour
{
    /// <summary>It follows what it is given until it is there, so every frame that it needs has changed the picture.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnLayout()
    {
        for (var place = grid.Children.Count - 1; place >= 0; place--)
            if (grid.Children[place] is RemainingPiece { alreadyUsed: false } free)
            {
                Node.WorldPosition = free.WorldBounds.At(0.5f, 0.4f);
                return;
            }
    }
}
