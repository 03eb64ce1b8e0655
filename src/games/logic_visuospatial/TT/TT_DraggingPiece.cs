using Playroom.Games.Puzzles;

namespace Playroom.Games.TetrisTangram;

public enum DraggingOrigin
{
    IMAGE,
    PIECE,
}

/// <summary>The piece in the child's hand. Its grabbed cell stays under the pointer, or on the cell that it has snapped to.</summary>
public sealed class TT_DraggingPiece : Behaviour
{
    const float Lift = 0.14f;

    TT_Image image = null!;
    Node blocks_ = null!;
    RowCol grabbed;
    TT_ImageBlock? overBlock_;

    /// <summary>Null while nothing is dragged.</summary>
    public TT_PieceContainer? Piece { get; private set; }
    public DraggingOrigin draggingFrom_ => OriginalCorner == null ? DraggingOrigin.PIECE : DraggingOrigin.IMAGE;
    public bool returnToPiecesPanel_ { get; private set; }

    /// <summary>Where the top left of the piece's box lay on the image; null for a piece from the tray.</summary>
    public RowCol? OriginalCorner { get; private set; }

    /// <summary>Where the top left of the piece's box has snapped to; null while it fits nowhere.</summary>
    public RowCol? SnappedCorner => overBlock_?.At - grabbed;

    public void Pick(TT_Image over, TT_PieceContainer piece, RowCol cell, RowCol? originalCorner)
    {
        (image, Piece, grabbed, OriginalCorner) = (over, piece, cell, originalCorner);
        var offset_ = cell.Place(piece.piece_.Rows, piece.piece_.Cols) * image.Cell;
        foreach (
            var shadow in TT_Blocks.Lay(
                Node.Add(new Node { Position = -offset_ }),
                piece.piece_,
                TT_Blocks.Plain,
                image.Cell
            )
        )
            shadow.Color = Theme.Ink.WithAlpha(0.35f);
        blocks_ = Node.Add(new Node { Position = -offset_ });
        TT_Blocks.Lay(blocks_, piece.piece_, piece.pieceColor_, image.Cell);
        Node.Scale = image.Scale;
        Node.Animate("pick").Pulse(0.12f, 0.2f);
    }

    public void Clear()
    {
        Node.DestroyChildren();
        (Piece, overBlock_, returnToPiecesPanel_) = (null, null, false);
    }

    /// <param name="block">The cell under the pointer; null when it has left one.</param>
    public void CheckSnap(TT_ImageBlock? block)
    {
        if (Piece == null || block == overBlock_)
            return;
        overBlock_ = block != null && image.Fits(Piece.piece_, block.At - grabbed) ? block : null;
        if (overBlock_ != null)
            Sounds.Play(TT_GameManager.PieceSnappedClip_);
    }

    public void EnterPieceArea() => returnToPiecesPanel_ = Piece != null && draggingFrom_ == DraggingOrigin.IMAGE;

    public void ExitPieceArea() => returnToPiecesPanel_ = false;

    /// <summary>It follows the finger, which is input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (Piece == null)
            return;
        Node.WorldPosition = overBlock_?.Node.WorldPosition ?? Stage.Input.Pointer.Position;
        // It hovers over its shadow, and sinks where it fits.
        blocks_.PoseOffset = new(0, overBlock_ == null ? Lift * image.Cell : 0);
    }
}
