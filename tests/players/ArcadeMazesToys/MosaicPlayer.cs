/*
 * Solves the mosaic by dragging each piece, in order of id, onto the spot whose index in the
 * scene's list equals that id.
 */
using Playroom.Games.Mosaic;

namespace Playroom.Players.ArcadeMazesToys;

public sealed class MosaicPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.Mosaic;

    public override void Win(Session session, int level)
    {
        session.Wait(0.8f);
        var places = session.All<MosaicSpotController>();
        foreach (var piece in session.All<MosaicPieceController>().OrderBy(piece => piece.id))
        {
            var (from, home) = (piece.Node.WorldPosition, places[piece.id].Node.WorldPosition);
            // A piece already within 0.1 of home needs no drag.
            if (Vector2.Distance(from, home) < 0.1f)
                continue;
            session.Drag(from, home);
            session.Wait(0.4f);
        }
    }
}
