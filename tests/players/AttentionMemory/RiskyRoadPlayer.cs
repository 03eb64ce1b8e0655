using Playroom.Games.RiskyRoad;

namespace Playroom.Players.AttentionMemory;

public sealed class RiskyRoadPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.RiskyRoad;
    public override int? LosingLevel => 0;

    /// <summary>The shortest way from the parrot to the chest that meets no rock; null when there is none.</summary>
    public static int[]? SafeRoute(RR_CellType[] board)
    {
        var (side, start) = ((int)Math.Sqrt(board.Length), board.IndexOf(RR_CellType.Character));
        var reached = new HashSet<int> { start };
        for (
            var routes = new Queue<int[]>([
                [start],
            ]);
            routes.TryDequeue(out var route);

        )
        {
            if (board[route[^1]] == RR_CellType.Goal)
                return route;
            for (var next = 0; next < board.Length; next++)
                if (
                    RR_Level.SideOf(route[^1], next, side) != RR_Position.CENTER
                    && board[next] != RR_CellType.Obstacle
                    && reached.Add(next)
                )
                    routes.Enqueue([.. route, next]);
        }
        return null;
    }

    /// <summary>The way with one bend at most: along the parrot's row and then the chest's column, or the other way round.</summary>
    public static int[] PlainRoute(RR_CellType[] board, bool rowFirst)
    {
        var (side, goal) = ((int)Math.Sqrt(board.Length), board.IndexOf(RR_CellType.Goal));
        List<int> route = [board.IndexOf(RR_CellType.Character)];
        while (route[^1] is var at && at != goal)
        {
            var (across, down) = (Math.Sign(goal % side - at % side), side * Math.Sign(goal / side - at / side));
            route.Add(at + (down == 0 || rowFirst && across != 0 ? across : down));
        }
        return [.. route];
    }

    /// <summary>Puts a board together from its two views: the rocks while the bar runs, then the parrot and the chest.</summary>
    public static RR_CellType[] WatchTheBoard(Session session)
    {
        var game = RR_GameManager.Instance!;
        session.WaitUntil(() => game.showTime_.Active);
        session.Wait(0.6f);
        var rocks = InSight();
        session.Mark("rocks");
        session.WaitUntil(() => game.AcceptsTouches);
        return [.. InSight().Zip(rocks, (now, before) => now == RR_CellType.Nothing ? before : now)];

        RR_CellType[] InSight() =>
            [.. session.All<RR_Cell>().Select(cell => cell.Element is { Active: true } ? cell.type_ : default)];
    }

    public static void Draw(Session session, params int[] route)
    {
        var cells = session.All<RR_Cell>();
        session.Drag([.. route.Select(index => cells[index].Node.WorldPosition)]);
    }

    /// <summary>Draws a plain route that runs into a rock.</summary>
    public static void Blunder(Session session, RR_CellType[] board) =>
        Draw(
            session,
            new[] { PlainRoute(board, true), PlainRoute(board, false) }.First(route =>
                route.Any(index => board[index] == RR_CellType.Obstacle)
            )
        );

    public override void Win(Session session, int level)
    {
        for (var board = 0; board < 3; board++)
        {
            Draw(session, SafeRoute(WatchTheBoard(session))!);
            session.Wait(0.6f);
            session.Mark("solved");
        }
    }

    public override void Lose(Session session, int level)
    {
        for (var attempt = 0; attempt < 5; attempt++)
            Blunder(session, WatchTheBoard(session));
    }
}
