using Playroom.Games.RiskyRoad;
using Playroom.Players.AttentionMemory;

namespace Playroom.Dev.Levels;

/// <summary>Scatters rocks by chance, and keeps the boards on which the plain way is barred and a safe one is left.</summary>
sealed class RiskyRoadLevels : ILevelMaker
{
    /// <summary>A row for each level. Steps is the least length of the safe route.</summary>
    static readonly (int Side, int Seconds, int Rocks, int Steps)[] Plan =
    [
        (3, 4, 1, 3),
        (3, 4, 1, 4),
        (3, 4, 2, 3),
        (3, 3, 2, 4),
        (3, 3, 3, 4),
        (4, 5, 2, 4),
        (4, 4, 2, 5),
        (4, 4, 3, 5),
        (4, 4, 3, 6),
        (4, 4, 4, 6),
        (4, 3, 4, 6),
        (4, 3, 5, 7),
        (5, 5, 4, 6),
        (5, 5, 5, 6),
        (5, 5, 5, 7),
        (5, 4, 6, 7),
        (5, 4, 6, 8),
        (5, 4, 7, 8),
        (5, 4, 7, 9),
        (5, 4, 8, 9),
        (6, 6, 7, 8),
        (6, 6, 8, 8),
        (6, 6, 8, 9),
        (6, 5, 9, 9),
        (6, 5, 9, 10),
        (6, 5, 10, 10),
        (6, 5, 10, 11),
        (6, 5, 11, 11),
        (6, 4, 11, 12),
        (6, 4, 12, 12),
    ];

    public string Scene => "RiskyRoad";

    public void Make(string resources)
    {
        var (random, made) = (new RandomSource(8), new HashSet<string>());
        var rows = Plan.Select(
            (level, i) =>
                $"{i + 1},{level.Side},{level.Seconds},"
                + string.Join(',', Enumerable.Range(0, 3).Select(_ => Board(level.Side, level.Rocks, level.Steps)))
        );
        File.WriteAllText(
            Path.Combine(resources, "RR_Levels.csv"),
            $"code,side,showTime,board1,board2,board3\n{string.Join('\n', rows)}\n"
        );

        string Board(int side, int rocks, int steps)
        {
            var board = new RR_CellType[side * side];
            (board[0], board[1]) = (RR_CellType.Character, RR_CellType.Goal);
            Array.Fill(board, RR_CellType.Obstacle, 2, rocks);
            do random.Shuffle(board);
            while (!IsWorthPlaying(board, rocks, steps) || !made.Add(Turns(board).Min(StringComparer.Ordinal)!));
            return Turns(board).First();
        }
    }

    /// <summary>A single rock cannot always bar both plain ways, so there one is enough.</summary>
    static bool IsWorthPlaying(RR_CellType[] board, int rocks, int steps)
    {
        var barred = new[] { true, false }.Count(rowFirst =>
            RiskyRoadPlayer.PlainRoute(board, rowFirst).Any(index => board[index] == RR_CellType.Obstacle)
        );
        return barred >= Math.Min(rocks, 2) && RiskyRoadPlayer.SafeRoute(board)?.Length - 1 - steps is 0 or 1;
    }

    /// <summary>The game turns its boards, so two that differ only by a turn are the same.</summary>
    static IEnumerable<string> Turns(RR_CellType[] board)
    {
        for (var turn = 0; turn < 4; turn++, board = RR_Level.RotateLevel(board))
            yield return string.Concat(board.Select(cell => (int)cell));
    }
}
