namespace Playroom.Games.TowerOfColors;

/// <summary>One question: a tower and the options for it, each as colour ids from the top tier down.</summary>
public sealed record CT_Sequence(int[] solucionColoresId, int[][] Options, int CorrectOption)
{
    public static (int numeroDeColores, int numeroOpciones) SizeOf(int level)
    {
        var t = Math.Clamp((level + 1) * 1.8f / 25, 0, 1);
        return ((int)(3 + 4 * t), (int)(4 + 4 * t));
    }

    /// <param name="idBaseList">The colour ids in play; shuffled in place.</param>
    public static CT_Sequence Deal(int level, List<int> idBaseList, Action<List<int>> shuffle, Random random)
    {
        var (tiers, count) = SizeOf(level);
        var tower = Stack();
        // Drawn among the tiers, which are one fewer than the options: the last option is never the right one.
        var correct = random.Next(tiers);
        return new(tower, [.. Enumerable.Range(0, count).Select(place => place == correct ? tower : Decoy())], correct);

        int[] Stack()
        {
            shuffle(idBaseList);
            return [.. idBaseList.Take(tiers)];
        }

        int[] Decoy()
        {
            int[] decoy;
            do decoy = Stack();
            while (decoy.SequenceEqual(tower));
            return decoy;
        }
    }

    /// <summary>The side of the square cells that a grid of this size gives its options.</summary>
    public static float CellSide(Vector2 grid, float spacing, int options)
    {
        var lines = (options + 1) / 2;
        var side = (grid.Y - (lines - 1) * spacing) / lines;
        return grid.X < 2 * side + spacing ? (grid.X - (lines - 1) * spacing) / lines : side;
    }

    /// <summary>The side of a tier seen from above; tier 0 is the top one.</summary>
    public static float TierSide(float cell, int tiers, int tier) => cell / tiers * (tier + 1) - 20 / tiers;
}
