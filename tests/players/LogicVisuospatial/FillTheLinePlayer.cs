/*
 * Solves each board of a level by finding a path from its start square through all the others,
 * then drawing it in one drag.
 */
using Playroom.Games.FillTheLine;
using Playroom.Games.Puzzles;

namespace Playroom.Players.LogicVisuospatial;

public sealed class FillTheLinePlayer : Autoplayer
{
    public override Game? Game => Hub.Game.FillTheLine;

    public static Vector2 WorldOf(RowCol cell) => FL_GameManager.Instance!.Board[cell].Node.WorldPosition;

    public static void SolveBoard(Session session)
    {
        session.WaitUntil(() => FL_GameManager.Instance!.inGameStatus_ == FL_InGameStatus.Playing);
        var squares = session.All<FL_Square>();
        var start = squares.Single(square => square.type == FL_SquareType.START).rowCol;
        var path =
            FillTheLineSolver.Solve(squares.Select(square => square.rowCol), start)
            ?? throw new PlayException("No path covers the board.");
        session.Drag([.. path.Select(WorldOf)]);
    }

    public override void Win(Session session, int level)
    {
        // SolveBoard waits until the game is in play before it reads the squares, which lets the
        // next board arrive first.
        for (var board = 0; board < FL_Level.Boards; board++)
            SolveBoard(session);
    }
}
