/*
 * Writes the boards of FillTheLine as CSV rows, several boards to a level, growing in size and
 * length. Make spreads the lengths over each stage and asks Board for each one. Board draws walks
 * until one is full, new and solvable. One random generator and one set of seen boards run through
 * all stages, so a change to an early stage also alters the boards after it.
 */
using Playroom.Games.FillTheLine;
using Playroom.Games.Puzzles;
using Playroom.Players.LogicVisuospatial;

namespace Playroom.Dev.Levels;

/// <summary>Each board is the cells of a random walk. None is another one turned or mirrored.</summary>
sealed class FillTheLineLevels : ILevelMaker
{
    /// <summary>For each size: how many levels, and how many cells its first and its last board have.</summary>
    static readonly (int Size, int Levels, int Fewest, int Most)[] Stages =
    [
        (3, 2, 5, 9),
        (4, 7, 8, 15),
        (5, 6, 15, 23),
        (6, 6, 23, 32),
        (7, 5, 32, 43),
        (8, 4, 43, 56),
    ];

    public string Scene => "FillTheLine";

    public void Make(string resources)
    {
        var random = new Random(4300);
        HashSet<string> seen = [];
        List<string> rows = ["code,time,rawInfo"];
        foreach (var (size, levels, fewest, most) in Stages)
        {
            var count = levels * FL_Level.Boards;
            // Lengths rise evenly and never pass the stage's last: from 5 to 9 cells, the board
            // halfway gets 5 + 5 / 2 = 7.
            var lengths = Enumerable.Range(0, count).Select(i => fewest + (most - fewest + 1) * i / count);
            // The header is already in the list, so codes start at 1. Lengths never fall, so the
            // time is 5 plus the cell count of the level's longest board.
            foreach (var level in lengths.Chunk(FL_Level.Boards))
                rows.Add(
                    $"{rows.Count},{5 + level[^1]},{string.Join('%', level.Select(length => Board(size, length, random, seen)))}"
                );
        }
        File.WriteAllLines(Path.Combine(resources, "FL_Levels.csv"), rows);
    }

    static string Board(int size, int length, Random random, HashSet<string> seen)
    {
        for (var tries = 0; tries < 100_000; tries++)
        {
            var walk = Walk(size, length, random);
            var fillsTheBed =
                walk.DistinctBy(cell => cell.row_).Count() == size
                && walk.DistinctBy(cell => cell.col_).Count() == size;
            // A walk that got stuck is short; one that misses a row or column would really belong
            // to a smaller size.
            if (walk.Count < length || !fillsTheBed || seen.Contains(Digits(walk, size)))
                continue;
            if (FillTheLineSolver.Solve(walk, walk[0]) == null)
                continue;
            var turned = walk;
            for (var turn = 0; turn < 4; turn++)
            {
                // A quarter turn, with its mirror image below, makes eight keys over four rounds,
                // the last turn giving the board itself. The start is part of the key, so the same
                // shape begun elsewhere counts as new.
                turned = turned.ConvertAll(cell => new RowCol(cell.col_, size - 1 - cell.row_));
                seen.Add(Digits(turned, size));
                seen.Add(Digits(turned.ConvertAll(cell => new RowCol(cell.col_, cell.row_)), size));
            }
            return Digits(walk, size);
        }
        throw new InvalidOperationException($"No new board of size {size} has {length} cells.");
    }

    /// <summary>Some gaps are scattered first, to be walked round. The walk keeps to edges, so that it lasts.</summary>
    static List<RowCol> Walk(int size, int length, Random random)
    {
        RowCol[] cells = [.. RowCol.All(size, size)];
        random.Shuffle(cells);
        // Three quarters of the spare cells become gaps: 3 of the 4 spare ones for 5 cells on a 3
        // by 3 board. The start is never among them.
        var gaps = cells[^((cells.Length - length) * 3 / 4)..];
        List<RowCol> walk = [cells[0]];
        // Fewest free neighbours wins, but the noise of up to 2.5 can outweigh a difference of
        // two.
        while (walk.Count < length && Free(walk[^1]).Any())
            walk.Add(Free(walk[^1]).MinBy(cell => Free(cell).Count() + 2.5 * random.NextDouble()));
        return walk;

        IEnumerable<RowCol> Free(RowCol cell) =>
            RowCol
                .Steps.Select(step => cell + step)
                .Where(next => next.IsWithin(size) && !gaps.Contains(next) && !walk.Contains(next));
    }

    static string Digits(List<RowCol> walk, int size) =>
        string.Concat(
            RowCol
                .All(size, size)
                .Select(cell =>
                    cell == walk[0] ? '2'
                    : walk.Contains(cell) ? '1'
                    : '0'
                )
        );
}
