/*
 * Completes mirror pictures by tapping cells through their shapes, board after board until the
 * game ends.
 */
using Playroom.Games.Symmetry;

namespace Playroom.Players.LogicVisuospatial;

public sealed class SymmetryPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.Symmetry;
    public override IEnumerable<int> LaterLevels => [30, 61];

    /// <summary>Taps each white cell until it shows the same picture as the cell across the mirror.</summary>
    public static void Solve(Session session)
    {
        var game = SY_GameManager.Instance!;
        if (game.inGameStatus_ == SY_InGameStatus.TutorialMultiTap)
        {
            session.Wait(2);
            session.Mark("multitap");
        }
        session.WaitUntil(() => game.inGameStatus_ == SY_InGameStatus.Playing);
        var cells = session.All<SY_Shape>();
        // The mirror runs through the origin of the cells' positions. With IsVertical the cell at
        // (2, 3) answers to (2, -3), otherwise to (-2, 3). The nearest cell is taken, so small
        // rounding does no harm.
        var flip = game.currentLevel_.IsVertical ? new Vector2(1, -1) : new(-1, 1);
        foreach (var cell in cells.Where(each => each.properties_.isInteractable_))
        {
            var image = cells.MinBy(other => Vector2.Distance(other.Position, cell.Position * flip))!;
            for (var taps = 0; cell.shapeImg_.Picture != image.shapeImg_.Picture; taps++)
                session.Tap(taps < 8 ? cell : throw new PlayException("A cell never shows its mirror image."));
        }
        // Waits for the old cells to go, so that the next round does not read the solved board
        // again.
        session.WaitUntil(() => cells[0].IsDestroyed || HasEnded);
    }

    public override void Win(Session session, int level)
    {
        while (!HasEnded)
            Solve(session);
    }
}
