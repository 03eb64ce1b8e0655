using Playroom.Games.MazePaint;

namespace Playroom.Players.ArcadeMazesToys;

public sealed class MazePaintPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.MazePaint;
    public override int Levels => PM_GameManager.ShippedLevels;

    protected override bool StartsAlone(int level) => level >= PM_GameManager.totalLevels && level < Levels;

    public override void Win(Session session, int level)
    {
        var ball = session.Find<PlayerController>();
        foreach (var step in SlideSolver.Solve(PM_GameManager.Instance!.loadedLevel!))
        {
            session.WaitUntil(() => !ball.isItMoving);
            session.Drag(Vector2.Zero, new Vector2(step.Column, -step.Row) * 1.1f);
        }
    }
}

/// <summary>Thinks through the slides on a Jelly Paint board.</summary>
public static class SlideSolver
{
    public static readonly Cell[] Steps = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    /// <summary>No trap: from wherever the ball can stop, every tile can still be painted.</summary>
    public static bool IsFair(PM_Board board) =>
        Moves(board, board.Start)
            .Select(move => move.Tiles[^1])
            .Prepend(board.Start)
            .Distinct()
            .All(stop => Moves(board, stop).SelectMany(move => move.Tiles).Distinct().Count() == board.Floor.Count);

    /// <summary>The swipes that paint a fair board, always heading for the nearest bare tile.</summary>
    public static List<Cell> Solve(PM_Board board)
    {
        var (ball, bare, swipes) = (board.Start, board.Floor.ToHashSet(), new List<Cell>());
        while (bare.Count > 0)
        {
            var (route, tiles) = Moves(board, ball).First(move => move.Tiles.Exists(bare.Contains));
            swipes.AddRange(route);
            bare.ExceptWith(tiles);
            ball = tiles[^1];
        }
        return swipes;
    }

    /// <summary>Every slide that can follow, nearest first: the swipes up to it, and the tiles that it covers.</summary>
    static IEnumerable<(Cell[] Route, List<Cell> Tiles)> Moves(PM_Board board, Cell from)
    {
        var (seen, open) = (new HashSet<Cell> { from }, new Queue<(Cell Stop, Cell[] Route)>([(from, [])]));
        while (open.TryDequeue(out var next))
            foreach (var step in Steps.Where(step => !board.IsWall(next.Stop + step)))
            {
                List<Cell> tiles = [next.Stop];
                while (!board.IsWall(tiles[^1] + step))
                    tiles.Add(tiles[^1] + step);
                Cell[] route = [.. next.Route, step];
                yield return (route, tiles);
                if (seen.Add(tiles[^1]))
                    open.Enqueue((tiles[^1], route));
            }
    }
}
