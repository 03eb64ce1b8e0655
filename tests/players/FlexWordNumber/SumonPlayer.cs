/*
 * Clears a board of number blocks by tapping sets that add up to the target, with Solve reading
 * blocks and target afresh for each set until the level ends.
 */
using Playroom.Games.Sumon;

namespace Playroom.Players.FlexWordNumber;

public sealed class SumonPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.Sumon;

    public static SU_Number[] Blocks(Session session) => [.. session.All<SU_Number>().Where(block => block.isActive)];

    /// <summary>Blocks that make the number on the blackboard: two at least, unless only one is left.</summary>
    public static SU_Number[] Solve(Session session)
    {
        var blocks = Blocks(session);
        var target = int.Parse(session.Find<SU_Blackboard>().targetText.Text);
        if (blocks.Length == 1)
            return blocks;
        Dictionary<int, SU_Number[]> sums = new() { [0] = [] };
        // Leaving out blocks equal to the target forces two or more: for 8 from 3, 5 and 8 it
        // finds 3 + 5. Looping over a copy of the sums keeps a block from being used twice.
        foreach (var block in blocks.Where(block => block.value < target))
        foreach (var (sum, parts) in sums.ToArray())
            sums.TryAdd(sum + block.value, [.. parts, block]);
        return sums.GetValueOrDefault(target) ?? throw new PlayException($"No blocks make {target}.");
    }

    public override void Win(Session session, int level)
    {
        while (!HasEnded)
            foreach (var block in Solve(session))
                session.Tap(block.Node);
    }
}
