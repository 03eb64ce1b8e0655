namespace Playroom.Games.Domino;

// The table: laying tiles, following a drag, and marking the ends that take the dragged tile.
public sealed partial class DM_Manager
{
    static readonly Color markActiveColor = new(0, 1, 0);
    static readonly Color markInactiveColor = Color.White;

    /// <summary>Holds the laid tiles, in the units of the <see cref="PieceStructure"/>.</summary>
    public required Node piecesContainer { get; init; }
    public required CenterContainer CC { get; init; }
    public required Node leftMark { get; init; }
    public required Node rightMark { get; init; }
    public required DraggingPieceTransform draggingPieceTransform { get; init; }

    /// <summary>The drop line: a tile let go above it is laid.</summary>
    public required Node draggingThreshold { get; init; }

    /// <summary>How high the middle of a lifted tile may float.</summary>
    public required Node draggingThresholdTop { get; init; }
    public required CarryHint CarryHint { get; init; }

    public bool isDragging { get; set; }
    public bool overBoard { get; private set; }

    /// <summary>Lays a tile, and returns its picture, which stays unseen until the tile in the air has landed on it.</summary>
    public Node AddPiece(Player who, PieceValues values, Branch branch)
    {
        var piece = Round.Lay(who, values, branch);
        isDragging = false;
        HideMarks();
        SetPiecesStatus(false);
        return piecesContainer.Add(
            new PieceFace(values)
            {
                Tag = "Piece",
                Position = piece.Position,
                Rotation = piece.Angle,
                Opacity = 0,
                // Lower tiles cover the edges of the ones behind them.
                Order = (int)(piece.Size.Y / 2 - piece.Position.Y),
            }
        );
    }

    /// <summary>The end whose last tile is nearer to the finger; the left one wins a tie.</summary>
    public Branch NearerEnd()
    {
        var finger = piecesContainer.ToLocal(draggingPieceTransform.Node);
        float DistanceTo(Branch end) => Vector2.Distance(finger, pieceStructure.EndOf(end).Position);
        return DistanceTo(Branch.LEFT) <= DistanceTo(Branch.RIGHT) ? Branch.LEFT : Branch.RIGHT;
    }

    public void HideMarks() => leftMark.Active = rightMark.Active = false;

    /// <summary>A piece follows the finger, which is input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void UpdateGame()
    {
        if (!isDragging || draggingPieceTransform.draggingPieceRT_ is not { } dragged)
            return;
        var finger = RT.ToLocal(Stage.Input.Pointer.Position);
        var (half, margin) = (RT.Extent / 2, Piece.PIECE_SHORT / 2 * dragged.Scale);
        draggingPieceTransform.targetPosition = Vector2.Clamp(
            finger,
            new(margin - half.X, -half.Y - margin),
            new(half.X - margin, half.Y)
        );
        overBoard = finger.Y > draggingThreshold.LocalPosition.Y;
        MarkPossibleEdges(dragged.values_, withProximity: overBoard);
    }

    void MarkPossibleEdges(PieceValues draggingValues, bool withProximity)
    {
        var fit = pieceStructure.WherePlace(draggingValues);
        if (fit is Branch.LEFT or Branch.RIGHT)
            SetMark(fit, markActiveColor);
        if (fit != Branch.BOTH)
            return;
        var chosen = withProximity && pieceStructure.pieceAmount > 1 ? NearerEnd() : Branch.BOTH;
        SetMark(Branch.LEFT, chosen == Branch.RIGHT ? markInactiveColor : markActiveColor);
        SetMark(Branch.RIGHT, chosen == Branch.LEFT ? markInactiveColor : markActiveColor);
    }

    void SetMark(Branch branch, Color color)
    {
        var mark = branch == Branch.LEFT ? leftMark : rightMark;
        mark.Position = pieceStructure.MarkPosition(branch);
        mark.Rotation = pieceStructure.RunsInColumn(branch) ? 90 : 0;
        (mark.Color, mark.Active) = (color, true);
    }
}
