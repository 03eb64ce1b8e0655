/*
 * Plays the ball-and-peg puzzle by reading both panels into short strings, searching for the
 * fewest moves between them and dragging the balls. Win solves problem after problem by the
 * shortest way until the game ends; Lose does the same but wastes moves first.
 */
using Playroom.Games.LondonTower;

namespace Playroom.Players.LogicVisuospatial;

public sealed class LondonTowerPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.LondonTower;
    public override int? LosingLevel => 4;

    /// <summary>Carries a peg's top ball up, across and down on to another peg.</summary>
    public static void Move(Session session, int from, int to)
    {
        var pegs = LT_GameManager.Instance!.playPanel.Pegs;
        session.Drag(pegs[from].WorldBounds.Center, pegs[to].WorldBounds.At(0.5f, 1.1f), pegs[to].WorldBounds.Center);
    }

    /// <summary>Solves the problem that shows, after carrying a ball there and back a number of times.</summary>
    public static void Solve(Session session, int detours = 0)
    {
        var game = LT_GameManager.Instance!;
        session.WaitUntil(() => !game.blocker.Active);
        var (start, goal) = (Read(game.playPanel), Read(game.targetPanel));
        for (var detour = 0; detour < detours; detour++)
        {
            // A move that reaches the goal would solve the problem, so another is taken. Carrying
            // the ball back restores the start, from which the way is worked out. Each detour
            // costs two moves.
            var (from, to, _) = MovesOf(start).First(move => move.State != goal);
            Move(session, from, to);
            Move(session, to, from);
        }
        foreach (var (from, to) in ShortestWay(start, goal))
            Move(session, from, to);
    }

    /// <summary>A state is its pegs between commas, with a letter for each ball, bottom first.</summary>
    public static IEnumerable<(int From, int To, string State)> MovesOf(string state)
    {
        for (var from = 0; from < 3; from++)
        for (var to = 0; to < 3; to++)
        {
            // Split anew for each move, because the swap below changes the array. Peg 0 holds one
            // ball, peg 1 two and peg 2 three: from "0,,12", moving 2 to 1 gives "0,2,1", while
            // peg 0 is full.
            var pegs = state.Split(',');
            if (from == to || pegs[from] == "" || pegs[to].Length > to)
                continue;
            (pegs[from], pegs[to]) = (pegs[from][..^1], pegs[to] + pegs[from][^1]);
            yield return (from, to, string.Join(',', pegs));
        }
    }

    public override void Win(Session session, int level)
    {
        while (!HasEnded)
            Solve(session);
    }

    public override void Lose(Session session, int level)
    {
        while (!HasEnded)
            Solve(session, detours: 2);
    }

    static string Read(LT_PlayPanel panel)
    {
        // A ball's digit is its picture's place in name order, so both panels give the same ball
        // the same digit as long as they hold the same set.
        var pictures = panel.All<LT_Slot>().Select(slot => slot.Ball.Picture!.Name).Order().ToList();
        return string.Join(
            ',',
            panel.Pegs.Select(peg =>
                string.Concat(peg.All<LT_Slot>().Select(slot => pictures.IndexOf(slot.Ball.Picture!.Name)))
            )
        );
    }

    static (int From, int To)[] ShortestWay(string start, string goal)
    {
        // Breadth first: the first way to reach a state is a shortest one, and later ones are
        // refused by TryAdd. The dictionary thus also marks the states already seen.
        Dictionary<string, (int, int)[]> ways = new() { [start] = [] };
        for (var open = new Queue<string>([start]); open.TryDequeue(out var state); )
            foreach (var (from, to, next) in MovesOf(state))
                if (ways.TryAdd(next, [.. ways[state], (from, to)]))
                    open.Enqueue(next);
        return ways[goal];
    }
}
