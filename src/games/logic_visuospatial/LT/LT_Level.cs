using LT_Graphs;

namespace Playroom.Games.LondonTower;

/// <summary>A level's problems take from <paramref name="min_"/> to <paramref name="max_"/> moves at best.</summary>
public sealed record LT_Level(string code_, int min_, int max_) : Level(code_)
{
    public static LT_Level Parse(LevelRow row) =>
        new LT_Level(row.Code, row.Int(1), row.Int(2)) is { min_: >= 1, max_: <= LT_GraphUtility.MostMoves } level
        && level.min_ <= level.max_
            ? level
            : throw new FormatException($"The moves must be a range within 1 to {LT_GraphUtility.MostMoves}.");
}

/// <summary>A problem: from one state to another.</summary>
public readonly record struct LT_Test(int startNode, int endNode, int minMoves)
{
    /// <summary>100 for the shortest way, falling evenly to 0 for twice as many moves.</summary>
    public int Score(int movements) => Math.Clamp((int)((1 - (float)(movements - minMoves) / minMoves) * 100), 0, 100);
}

/// <summary>Every problem that there is.</summary>
public sealed class LT_Problems
{
    public LT_Problems()
    {
        var nodes = allNodes_.SelectMany(row => row).ToArray();
        foreach (var start in nodes)
        foreach (var end in nodes)
        {
            var moves = LT_GraphUtility.GOOD_BFS(start, end, allNodes_).Count - 1;
            tests_[moves].Add(new(start.name_, end.name_, moves));
        }
    }

    public TOL_Node[][] allNodes_ { get; } = LT_GraphUtility.MakeNodes();

    /// <summary>By their least number of moves.</summary>
    public List<LT_Test>[] tests_ { get; } =
    [.. Enumerable.Range(0, LT_GraphUtility.MostMoves + 1).Select(_ => new List<LT_Test>())];

    /// <summary>Each problem in the level's range is as likely as any other.</summary>
    public LT_Test Draw(LT_Level level, Random random)
    {
        var fitting = tests_[level.min_..(level.max_ + 1)].SelectMany(tests => tests).ToArray();
        return fitting[random.Next(fitting.Length)];
    }

    public int[][] PegsOf(int stateName) => LT_GraphUtility.GetNode(stateName, allNodes_).columns_;
}
