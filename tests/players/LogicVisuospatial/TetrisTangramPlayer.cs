/*
 * Works out where each piece belongs before touching any, then drags them from the tray into the
 * silhouette. Fill does the search by trying pieces on the first open cell and backing out of dead
 * ends.
 */
using Playroom.Games.Puzzles;
using Playroom.Games.TetrisTangram;

namespace Playroom.Players.LogicVisuospatial;

public sealed class TetrisTangramPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.TetrisTangram;

    /// <summary>Where a piece's first cell is in the tray.</summary>
    public static Vector2 InTray(int piece) => TT_GameManager.Instance!.pieces_[piece].Children[0].WorldPosition;

    public static Vector2 WorldOf(RowCol cell) => TT_GameManager.Instance!.Silhouette[cell].Node.WorldPosition;

    public override void Win(Session session, int level)
    {
        var open = session.All<TT_ImageBlock>().Select(block => block.At).ToHashSet();
        var places = new Dictionary<int, RowCol>();
        if (!Fill(open, session.All<TT_PieceContainer>(), places))
            throw new PlayException("The pieces do not fill the silhouette.");
        foreach (var (piece, cell) in places)
            session.Drag(InTray(piece), WorldOf(cell));
    }

    /// <summary>The first open cell must take the first cell of some piece; each is tried in turn.</summary>
    static bool Fill(HashSet<RowCol> open, TT_PieceContainer[] pieces, Dictionary<int, RowCol> places)
    {
        if (open.Count == 0)
            return true;
        // The topmost open cell, and the leftmost of that row. This relies on a piece's cells
        // being listed in the same order, so that its first cell is the one to land here.
        var first = open.MinBy(cell => (cell.row_, cell.col_));
        foreach (var piece in pieces.Where(piece => !places.ContainsKey(piece.pieceIndex_)))
        {
            // Shifts the piece so that its first cell lands on the open one: with first at (2, 3)
            // and Cells[0] at (0, 1), the cell (1, 0) covers (3, 2).
            RowCol[] covered = [.. piece.piece_.Cells.Select(cell => first + cell - piece.piece_.Cells[0])];
            if (!open.IsSupersetOf(covered))
                continue;
            places[piece.pieceIndex_] = first;
            // The deeper call gets a set of its own, so after a dead end only the piece's place
            // has to be undone.
            if (Fill([.. open.Except(covered)], pieces, places))
                return true;
            places.Remove(piece.pieceIndex_);
        }
        return false;
    }
}
