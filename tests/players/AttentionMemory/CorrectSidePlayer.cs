/*
 * Sends the highlighted picture to one of two machines, again and again until the game ends. Win
 * and Lose share that loop around Answer and differ only in whether it picks the matching side.
 */
using Playroom.Games.CorrectSide;

namespace Playroom.Players.AttentionMemory;

public sealed class CorrectSidePlayer : Autoplayer
{
    public override Game? Game => Hub.Game.CorrectSide;
    public override IEnumerable<int> LaterLevels => [30, 45, 61, 62, 100];
    public override int? LosingLevel => 3;
    public override bool IsTimed => true;

    /// <summary>Waits for the queue, and sends its front picture to the machine that shows it, or to the other.</summary>
    public static void Answer(Session session, bool rightly)
    {
        var game = CS_GameManager.Instance!;
        session.WaitUntil(() => game.inGameStatus_ == CS_InGameStatus.Playing);
        var front = session.All<CS_Item>().First(item => item.brillo.Active);
        // Only the left machine is searched, so a picture without a match there counts as the
        // right one's.
        var belongsLeft = game.LeftMachine.All<CS_GroupItem>().Any(group => group.index_ == front.index_);
        // For a wrong answer, a picture of the right machine gives false == false, so LEFT is
        // tapped.
        session.Tap(session.Find(belongsLeft == rightly ? nameof(CS_Side.LEFT) : nameof(CS_Side.RIGHT)));
    }

    public override void Win(Session session, int level)
    {
        while (!HasEnded)
            Answer(session, rightly: true);
    }

    public override void Lose(Session session, int level)
    {
        while (!HasEnded)
            Answer(session, rightly: false);
    }
}
