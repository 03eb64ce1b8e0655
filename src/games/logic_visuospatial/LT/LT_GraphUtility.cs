namespace LT_Graphs;

/// <summary>One way for the three balls to sit on the pegs.</summary>
public sealed class TOL_Node(int name, int[] neighbors, int[][] columns)
{
    /// <summary>The tens give the order of the colours and the units the arrangement, each from 1 to 6.</summary>
    public int name_ { get; } = name;

    /// <summary>The states one move away.</summary>
    public int[] neighbors_ { get; } = LT_GraphUtility.CopyArraysValues(neighbors);

    /// <summary>Pegs of one, two and three slots, bottom first: 0 for an empty slot, or a ball from 1 to 3.</summary>
    public int[][] columns_ { get; } = LT_GraphUtility.CopyJaggedArraysValues(columns);
}

/// <summary>The 36 states and the moves between them.</summary>
public static class LT_GraphUtility
{
    public const int MostMoves = 8;

    static readonly (int, int, int)[] ColorOrders = [(1, 2, 3), (1, 3, 2), (3, 1, 2), (3, 2, 1), (2, 3, 1), (2, 1, 3)];

    // csharpier-ignore
    static readonly int[][][] Neighbors =
    [
        [[12, 13], [11, 13, 25], [11, 12, 14, 15], [13, 15, 66], [13, 14, 16, 22], [15, 64]],
        [[22, 23], [15, 21, 23], [21, 22, 24, 25], [23, 25, 36], [12, 23, 24, 26], [25, 34]],
        [[32, 33], [31, 33, 45], [31, 32, 34, 35], [26, 33, 35], [33, 34, 36, 42], [24, 35]],
        [[42, 43], [35, 41, 43], [41, 42, 44, 45], [43, 45, 56], [32, 43, 44, 46], [45, 54]],
        [[52, 53], [51, 53, 65], [51, 52, 54, 55], [46, 53, 55], [53, 54, 56, 62], [44, 55]],
        [[62, 63], [55, 61, 63], [61, 62, 64, 65], [16, 63, 65], [52, 63, 64, 66], [14, 65]],
    ];

    readonly record struct LT_Node(int name_, int parent_);

    /// <summary>Every state, by colour order and then by arrangement.</summary>
    public static TOL_Node[][] MakeNodes() =>
        [
            .. ColorOrders.Select(
                (order, g) =>
                    Arrangements(order)
                        .Select((pegs, s) => new TOL_Node(10 * (g + 1) + s + 1, Neighbors[g][s], pegs))
                        .ToArray()
            ),
        ];

    public static TOL_Node GetNode(int nodeName, TOL_Node[][] allNodes) =>
        allNodes[nodeName / 10 - 1][nodeName % 10 - 1];

    /// <summary>The names along a shortest way, from the end back to the start.</summary>
    public static List<int> GOOD_BFS(TOL_Node start, TOL_Node end, TOL_Node[][] allNodes)
    {
        // Layer follows layer in one list, which is also the queue.
        List<LT_Node> reached = [new(start.name_, 0)];
        HashSet<int> visited = [start.name_];
        for (var i = 0; !visited.Contains(end.name_); i++)
            foreach (var name in GetNode(reached[i].name_, allNodes).neighbors_)
                if (visited.Add(name))
                    reached.Add(new(name, reached[i].name_));

        List<int> way = [];
        for (var (i, wanted) = (reached.Count - 1, end.name_); i >= 0; i--)
            if (reached[i].name_ == wanted)
            {
                way.Add(wanted);
                wanted = reached[i].parent_;
            }
        return way;
    }

    public static int[] CopyArraysValues(int[] from) => [.. from];

    public static int[][] CopyJaggedArraysValues(int[][] from) => [.. from.Select(CopyArraysValues)];

    public static bool AreJaggedArraysEqual(int[][] array1, int[][] array2) =>
        array1.Length == array2.Length && array1.Zip(array2).All(pair => pair.First.SequenceEqual(pair.Second));

    static int[][][] Arrangements((int, int, int) order)
    {
        var (a, b, c) = order;
        // csharpier-ignore
        return
        [
            [[0], [0, 0], [a, b, c]],
            [[c], [0, 0], [a, b, 0]],
            [[0], [c, 0], [a, b, 0]],
            [[0], [c, b], [a, 0, 0]],
            [[b], [c, 0], [a, 0, 0]],
            [[b], [c, a], [0, 0, 0]],
        ];
    }
}
