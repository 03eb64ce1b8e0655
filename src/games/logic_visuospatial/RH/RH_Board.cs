using Playroom.Games.Puzzles;

namespace Playroom.Games.RushHour;

/// <summary>Where the pieces stand, and how far each can slide.</summary>
public sealed class RH_Board
{
    public const int Side = 6;
    public const int Empty = -1;

    public static readonly RowCol Exit = new(2, 5);

    readonly int[,] squares = new int[Side, Side];

    public RH_Board(IEnumerable<RH_Piece> start)
    {
        pieces = [.. start];
        Mark(RowCol.All(Side, Side), Empty);
        foreach (var piece in pieces)
            Mark(piece.Cells, piece.index_);
    }

    public RH_Piece[] pieces { get; }
    public RH_Piece? Player => pieces.FirstOrDefault(piece => piece.type_ == RH_PieceType.PLAYER);
    public bool IsSolved => this[Exit] == Player?.index_;

    /// <summary>The index of the piece on a cell, or <see cref="Empty"/>.</summary>
    public int this[RowCol cell] => squares[cell.row_, cell.col_];

    /// <summary>The two ends of the anchor's travel: the left or lower one, then the right or upper one.</summary>
    public (RowCol Min, RowCol Max) Travel(int index)
    {
        var step = pieces[index].IsInRow ? new RowCol(0, 1) : new(-1, 0);
        return (Furthest(pieces[index], step * -1), Furthest(pieces[index], step));
    }

    public void Move(int index, RowCol anchor)
    {
        Mark(pieces[index].Cells, Empty);
        pieces[index] = pieces[index].At(anchor);
        Mark(pieces[index].Cells, index);
    }

    RowCol Furthest(RH_Piece piece, RowCol step)
    {
        while (piece.Cells.All(cell => IsOpen(cell + step)))
            piece = piece.At(piece.Anchor + step);
        return piece.Anchor;

        bool IsOpen(RowCol cell) => cell.IsWithin(Side) && (this[cell] == Empty || this[cell] == piece.index_);
    }

    void Mark(IEnumerable<RowCol> cells, int index)
    {
        foreach (var cell in cells)
            squares[cell.row_, cell.col_] = index;
    }
}
