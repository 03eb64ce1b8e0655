/*
 * Wins by asking the solver for a shortest list of slides and dragging each piece as far as its
 * slide says.
 */
using Playroom.Games.Puzzles;
using Playroom.Games.RushHour;

namespace Playroom.Players.LogicVisuospatial;

public sealed class RushHourPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.RushHour;

    public static Vector2 WorldOf(RowCol cell) =>
        RH_GameManager.Instance!.piecesContainer.ToWorld(RH_GameManager.PlaceOf(cell));

    public override void Win(Session session, int level)
    {
        var pieces = RH_GameManager.Instance!.Board.pieces;
        foreach (var (piece, by) in RushHourSolver.Solve(pieces) ?? throw new PlayException("There is no way out."))
        {
            // Looked up at each slide, since a piece may move more than once on the way out.
            var grip = pieces[piece].Cells.Last();
            session.Drag(WorldOf(grip), WorldOf(grip + by));
        }
    }
}
