using Playroom.Games.Puzzles;
using Playroom.Games.RushHour;

namespace Playroom.Players.LogicVisuospatial;

/// <summary>Finds a shortest way out by a breadth-first search. A slide is one piece moved any distance.</summary>
public static class RushHourSolver
{
    const int Side = RH_Board.Side;

    /// <returns>Each slide's piece and how far it goes; null when there is no way out.</returns>
    public static List<(int Piece, RowCol By)>? Solve(IReadOnlyList<RH_Piece> pieces)
    {
        // A state has three bits a piece: how far it is from the left or top edge. A mask has a bit a cell.
        var masks = pieces.Select(MasksAlongLane).ToArray();
        var player = pieces.Single(piece => piece.type_ == RH_PieceType.PLAYER).index_;
        var start = pieces.Sum(piece => (long)Offset(piece) << 3 * piece.index_);
        var cameFrom = new Dictionary<long, (long State, int Piece, int By)> { [start] = default };
        var queue = new Queue<long>([start]);
        while (queue.TryDequeue(out var state))
        {
            if (At(state, player) == Side - 2)
                return WayTo(state);
            var taken = 0L;
            for (var i = 0; i < masks.Length; i++)
                taken |= masks[i][At(state, i)];
            for (var i = 0; i < masks.Length; i++)
            {
                var from = At(state, i);
                var others = taken & ~masks[i][from];
                for (var step = -1; step <= 1; step += 2)
                for (var to = from + step; to >= 0 && to < masks[i].Length && (masks[i][to] & others) == 0; to += step)
                {
                    var next = state + ((long)(to - from) << 3 * i);
                    if (cameFrom.TryAdd(next, (state, i, to - from)))
                        queue.Enqueue(next);
                }
            }
        }
        return null;

        List<(int, RowCol)> WayTo(long state)
        {
            List<(int, RowCol)> slides = [];
            while (state != start)
            {
                (state, var piece, var by) = cameFrom[state];
                slides.Insert(0, (piece, Along(pieces[piece]) * by));
            }
            return slides;
        }
    }

    static int At(long state, int piece) => (int)(state >> 3 * piece) & 7;

    static RowCol Along(RH_Piece piece) => piece.IsInRow ? new(0, 1) : new(1, 0);

    static int Offset(RH_Piece piece) => piece.Cells.Min(cell => piece.IsInRow ? cell.col_ : cell.row_);

    static long[] MasksAlongLane(RH_Piece piece) =>
        [
            .. Enumerable
                .Range(-Offset(piece), Side - piece.Length + 1)
                .Select(by =>
                    piece.At(piece.Anchor + Along(piece) * by).Cells.Sum(cell => 1L << cell.row_ * Side + cell.col_)
                ),
        ];
}
