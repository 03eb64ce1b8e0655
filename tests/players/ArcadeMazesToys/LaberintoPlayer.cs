using MazeGeneration;
using Playroom.Games.Laberinto;

namespace Playroom.Players.ArcadeMazesToys;

public sealed class LaberintoPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.Laberinto;

    /// <summary>The maze is at its largest from level 37 on.</summary>
    public override IEnumerable<int> LaterLevels => [37, 38, 100];

    /// <summary>A drag that is just long enough.</summary>
    public static Vector2 Toward(CellState side)
    {
        var step = new Point().Beyond(side);
        return new Vector2(step.X, -step.Y) * LB_GameManager.SwipeSpeed * 1.1f;
    }

    /// <summary>For each cell, the side by which to leave it for the apple, as the hedges on the screen tell.</summary>
    public static Dictionary<Point, CellState> Signposts(Session session)
    {
        var (cells, columns) = (session.All<LB_Cell>(), session.Find<LB_GameManager>().startingColums);
        var (row, column) = Math.DivRem(Array.FindIndex(cells, cell => cell.isEnd), columns);
        var signs = new Dictionary<Point, CellState> { [new(column, row)] = 0 };
        var open = new Queue<Point>(signs.Keys);
        while (open.TryDequeue(out var cell))
            foreach (var side in LB_GameManager.HintSides)
                if (
                    !cells[cell.X + cell.Y * columns].cellState.HasFlag(side)
                    && signs.TryAdd(cell.Beyond(side), side.OppositeWall())
                )
                    open.Enqueue(cell.Beyond(side));
        return signs;
    }

    public override void Win(Session session, int level)
    {
        var (game, signs) = (session.Find<LB_GameManager>(), Signposts(session));
        for (var swipes = 0; swipes < signs.Count && !HasEnded; swipes++)
        {
            session.WaitUntil(() => game.isGameLoaded && !game.isMoving);
            session.Drag(Vector2.Zero, Toward(signs[new(game.bolaX, game.bolaY)]));
        }
    }
}
