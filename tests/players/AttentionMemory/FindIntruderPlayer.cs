/*
 * Finds the odd picture out by counting how often each picture is on show, and repeats this until
 * the game ends. Win asks Answer for a single picture, Lose for a repeated one.
 */
using Playroom.Games.FindIntruder;

namespace Playroom.Players.AttentionMemory;

public sealed class FindIntruderPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.FindIntruder;
    public override int? LosingLevel => 3;

    /// <summary>Taps the picture that shows only once, or one that has a twin, and waits for what follows.</summary>
    public static void Answer(Session session, bool rightly)
    {
        session.Wait(0.8f);
        // A picture shown twice gives false for the count test, which equals rightly only when a
        // wrong answer is wanted.
        var cell = session
            .All<FI_Shape>()
            .Where(each => each.Figure.Picture != null)
            .GroupBy(each => each.Figure.Picture)
            .First(alike => alike.Count() == 1 == rightly)
            .First();
        session.Tap(cell);
        // Without this wait the next call could still group the cell just answered.
        session.WaitUntil(() => cell.IsDestroyed || HasEnded);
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
