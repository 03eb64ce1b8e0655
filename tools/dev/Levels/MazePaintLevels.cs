/*
 * Writes the MazePaint boards, one text file each: the handmade ones first, then dug ones that
 * grow in size and in swipes needed. For each place, Make has Dig produce boards at random, drops
 * those that fail a check or resemble an earlier board, and keeps the best of the rest. Boards
 * already chosen thus affect later choices, as does the shared random source.
 */
using Playroom.Games.MazePaint;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Dev.Levels;

/// <summary>A few first boards by hand; the others are dug by a ball that slides about in solid wall.</summary>
sealed class MazePaintLevels : ILevelMaker
{
    const int Candidates = 120;

    static readonly string[] FirstBoards =
    [
        "##### #o..# ###.# ###.# #####",
        "##### #o#.# #.#.# #...# #####",
        "##### #o..# #.#.# #.#.# #...# #####",
        "##### #..o# #.### #...# ###.# #...# #####",
        "###### #o...# ####.# #..#.# #.##.# #....# ######",
        "####### #...### #.#.### #o....# ###.#.# ###...# #######",
    ];

    public string Scene => "MazePaint";

    public void Make(string resources)
    {
        var random = new RandomSource(21);
        var boards = FirstBoards.Select(text => new PM_Board(text)).ToList();
        while (boards.Count < PM_GameManager.ShippedLevels)
        {
            // Growth is 0 at the first dug board, and the power below 1 makes it climb faster
            // early on.
            var growth = MathF.Pow(
                Maths.InverseLerp(FirstBoards.Length, PM_GameManager.totalLevels, boards.Count),
                0.75f
            );
            // The casts round down, so the inside goes from 4 by 5 tiles to at most 9 by 11; Dig
            // adds the surrounding wall.
            var (width, height) = ((int)float.Lerp(4.7f, 9.4f, growth), (int)float.Lerp(5.3f, 11.4f, growth));
            var swipes = float.Lerp(7, 34, growth);
            var mirrored = boards.Count % 3 == 2 && width >= 7;
            // The range is endless, so digging goes on until enough boards have passed. The lowest
            // score wins: 3 swipes off target with 5 blemishes scores 3 + 5 × 0.8 = 7.
            var best = Enumerable
                .Range(0, int.MaxValue)
                .Select(_ => Dig(width, height, mirrored, random))
                .Where(board =>
                    FillsItsTray(board) && SlideSolver.IsFair(board) && !boards.Exists(other => AreAlike(board, other))
                )
                .Take(Candidates)
                .MinBy(board => MathF.Abs(SlideSolver.Solve(board).Count - swipes) + Blemishes(board) * 0.8f)!;
            boards.Add(best);
        }
        Directory.CreateDirectory(Path.Combine(resources, "PM_Levels"));
        foreach (var (level, board) in boards.Index())
            File.WriteAllText(Path.Combine(resources, $"{PM_GameManager.PathOf(level)}.txt"), board.ToString());
    }

    /// <summary>Each slide ends at a wall that no later slide may dig away.</summary>
    static PM_Board Dig(int width, int height, bool mirrored, RandomSource random)
    {
        var (floor, stops) = (new HashSet<Cell>(), new HashSet<Cell>());
        var start = new Cell(1, random.Pick([1, height]));
        var (ball, heading) = (start, random.Range(0, 4));
        Mark(floor, ball);
        for (var slides = random.Range(1, 4) * (width + height); slides > 0; slides--)
        {
            // Adding 1 or 3 moves to a neighbouring entry of the steps, never to the same one or
            // the one opposite in the list.
            heading = (heading + random.Pick([1, 3])) % 4;
            var (step, length) = (SlideSolver.Steps[heading], random.Range(2, height));
            // Once its length is used up, the slide still runs on over floor already dug, since
            // only a wall can stop a ball.
            while (IsDiggable(ball + step) && (length-- > 0 || floor.Contains(ball + step)))
                Mark(floor, ball += step);
            // The tile ahead is never floor here, so floor and stops stay apart and every earlier
            // slide keeps its end.
            Mark(stops, ball + step);
        }
        var rows = Enumerable
            .Range(0, height + 2)
            .Select(row => string.Concat(Enumerable.Range(0, width + 2).Select(column => Sign(new(column, row)))));
        return new(string.Join('\n', rows));

        // The start is floor too, so it must be tested first.
        char Sign(Cell cell) =>
            cell == start ? 'o'
            : floor.Contains(cell) ? '.'
            : '#';

        bool IsDiggable(Cell cell) =>
            cell.Column >= 1 && cell.Column <= width && cell.Row >= 1 && cell.Row <= height && !stops.Contains(cell);

        void Mark(HashSet<Cell> cells, Cell cell)
        {
            cells.Add(cell);
            // Floor and stops are both mirrored, which keeps the halves equal: at width 7, column
            // 2 pairs with column 6.
            if (mirrored)
                cells.Add(cell with { Column = width + 1 - cell.Column });
        }
    }

    /// <summary>
    /// More than 55% of the inside must be floor, at least 12 of 20 tiles on a 4 by 5 board, and no
    /// inner row or column may be solid wall.
    /// </summary>
    static bool FillsItsTray(PM_Board board) =>
        board.Floor.Count > 0.55f * (board.Width - 2) * (board.Height - 2)
        && board.Floor.DistinctBy(cell => cell.Column).Count() == board.Width - 2
        && board.Floor.DistinctBy(cell => cell.Row).Count() == board.Height - 2;

    /// <summary>Squares of four tiles that are all floor or all wall: lanes look better than halls and lumps.</summary>
    static int Blemishes(PM_Board board) =>
        board.Cells.Count(cell =>
            cell is { Column: > 0, Row: > 0 }
            && cell.Column < board.Width - 2
            && cell.Row < board.Height - 2
            && new Cell[] { new(1, 0), new(0, 1), new(1, 1) }.All(step =>
                board.IsWall(cell + step) == board.IsWall(cell)
            )
        );

    /// <summary>One of them, perhaps flipped, differs from the other in only a few tiles.</summary>
    static bool AreAlike(PM_Board a, PM_Board b) =>
        (a.Width, a.Height) == (b.Width, b.Height)
        && new Vector2[] { new(1, 1), new(-1, 1), new(1, -1), new(-1, -1) }.Any(flip =>
            a.Cells.Count(cell => a.IsWall(cell) != b.IsWall(a.CellAt(a.PlaceOf(cell) * flip))) < a.Floor.Count / 3
        );
}
