/*
 * Finds the odd photograph by grouping the visible cells by picture; Win taps the one that stands
 * alone and Lose one that has a like, each until the game ends.
 */
using Playroom.Games.Imposter;

namespace Playroom.Players.ArcadeMazesToys;

public sealed class ImposterPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.Imposter;
    public override int? LosingLevel => 2;

    /// <summary>Looks the photographs over, and taps the one that has no like, or one of the others.</summary>
    public static void Pick(Session session, bool rightly)
    {
        session.WaitUntil(() => !DI_GameManager.Instance!.blocker.Active);
        session.Wait(1);
        var likes = session.All<DI_Button>().Where(cell => cell.Node.Opacity > 0).GroupBy(cell => cell.image.Picture);
        // Single throws unless exactly one group fits: with pictures A, A, B, it takes B when
        // rightly is true, else the first A.
        session.Tap(likes.Single(group => group.Count() == 1 == rightly).First().Node);
    }

    public override void Win(Session session, int level)
    {
        while (!HasEnded)
            Pick(session, rightly: true);
    }

    public override void Lose(Session session, int level)
    {
        while (!HasEnded)
            Pick(session, rightly: false);
    }
}
