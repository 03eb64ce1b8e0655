/*
 * Traces a picture in one unbroken stroke: Dots waits for play to begin and sorts the dots, then
 * Win presses on the first and slides through the rest.
 */
using Playroom.Games.Shapeline;

namespace Playroom.Players.FlexWordNumber;

public sealed class ShapelinePlayer : Autoplayer
{
    public override Game? Game => Hub.Game.Shapeline;
    public override int Levels => SH_Picture.All.Count;

    /// <summary>The dots by their numbers, once the picture has stopped growing.</summary>
    public static SH_Vertex[] Dots(Session session)
    {
        session.WaitUntil(() => SH_GameManager.Instance!.inGameStatus_ == SH_InGameStatus.Playing);
        // Sorted as numbers, since as text "10" would come before "2".
        return [.. session.All<SH_Vertex>().OrderBy(dot => int.Parse(dot.idText.Text))];
    }

    public override void Win(Session session, int level)
    {
        var dots = Dots(session);
        session.Press(dots[0].Node.WorldPosition);
        foreach (var dot in dots.Skip(1))
        {
            session.MoveTo(dot.Node.WorldPosition, Session.Pace);
            // The finger stays on a dot until it is marked correct; after a second without that,
            // the wait throws.
            session.WaitUntil(() => dot.correct.Active, timeout: 1);
        }
        session.Release();
    }
}
