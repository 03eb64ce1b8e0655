/*
 * Writes the RushHour level table, a row for each of 30 levels. Row works out how many slides and
 * vehicles a level needs, and Board changes a board at random until RushHourSolver counts exactly
 * that many slides with all vehicles parked. Each level seeds its own generator, so new numbers
 * for one leave the others' boards alone.
 */
using Playroom.Games.RushHour;
using Playroom.Players.LogicVisuospatial;

namespace Playroom.Dev.Levels;

/// <summary>Parks and re-parks vehicles by chance, keeping each change that brings the shortest way out nearer its aim.</summary>
sealed class RushHourLevels : ILevelMaker
{
    const int Count = 30;
    const int TriesPerStart = 1500;

    public string Scene => "RushHour";

    public void Make(string resources) =>
        File.WriteAllLines(
            Path.Combine(resources, "RH_Levels.csv"),
            ["code,time,pieces", .. Enumerable.Range(0, Count).Select(Row)]
        );

    static string Row(int level)
    {
        // Level 0 asks for 2 slides and level 27 for 15; the last two jump to 17 and 18.
        var slides = 2 + level / 2 + Math.Max(0, level - 27);
        var pieces = Board(slides, vehicles: 3 + (level + 1) / 3, new Random(4100 + level));
        var entries = pieces.Select(p => $"{(int)p.type_ + 1}&{p.row_ + 1}&{p.col_ + 1}&{(int)p.direction_ + 1}");
        return $"{level + 1},{10 + 10 * slides},{string.Join('#', entries)}";
    }

    static RH_Piece[] Board(int slides, int vehicles, Random random)
    {
        while (true)
        {
            RH_Piece[] best =
            [
                new(0, RH_PieceType.PLAYER, RH_Board.Exit.row_, random.Next(2), RH_PieceDirection.RIGHT),
            ];
            var reached = 0;
            for (var tries = 0; tries < TriesPerStart; tries++)
            {
                // Until the board is full a vehicle is added, then one is parked anew. Index 0,
                // the player's, is never drawn.
                var index = best.Length < vehicles ? best.Length : random.Next(1, vehicles);
                var others = best.Where(piece => piece.index_ != index).ToArray();
                var parked = Vehicle(index, random);
                if (others.SelectMany(piece => piece.Cells).Intersect(parked.Cells).Any())
                    continue;
                RH_Piece[] board = [.. others.Append(parked).OrderBy(piece => piece.index_)];
                // Equal counts pass too, so the search can drift between boards. One past the aim
                // is refused, because the count may never fall again.
                if (RushHourSolver.Solve(board)?.Count is { } needed && needed >= reached && needed <= slides)
                    (best, reached) = (board, needed);
                if (reached == slides && best.Length == vehicles)
                    return best;
            }
        }
    }

    static RH_Piece Vehicle(int index, Random random)
    {
        while (true)
        {
            var type = random.Next(4) == 0 ? RH_PieceType.LONG : RH_PieceType.SHORT;
            var piece = new RH_Piece(
                index,
                type,
                random.Next(RH_Board.Side),
                random.Next(RH_Board.Side),
                (RH_PieceDirection)random.Next(4)
            );
            // A vehicle may cross the exit row but not lie along it.
            if (
                piece.Cells.All(cell => cell.IsWithin(RH_Board.Side))
                && !(piece.IsInRow && piece.row_ == RH_Board.Exit.row_)
            )
                return piece;
        }
    }
}
