/*
 * Plays a memory game by comparing the pictures on show before and after a wave. Each round,
 * WatchTheShelf must follow the show from its start, as the pictures it collects there decide
 * which cards count as new; PlayRound then taps one of the two groups.
 */
using Playroom.Games.FindNew;

namespace Playroom.Players.AttentionMemory;

public sealed class FindNewPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.FindNew;
    public override int? LosingLevel => 0;

    /// <summary>Remembers the toys, waits for the wave to pass, and sorts the cards by whether it has seen them.</summary>
    public static (FN_Card[] New, FN_Card[] Old) WatchTheShelf(Session session)
    {
        var game = FN_GameManager.Instance!;
        session.WaitUntil(() => game.showTime_.Active || game.AcceptsTaps);
        // If taps are already accepted there was no show to remember, so the set stays empty and
        // all cards come out as new.
        var seen = game.showTime_.Active ? session.All<FN_Card>().Select(card => card.image_.Picture).ToHashSet() : [];
        session.Mark("show");
        session.WaitUntil(() => game.AcceptsTaps);
        session.Wait(0.25f);
        session.Mark("wave");
        session.WaitUntil(() => !game.BlueFade_.Active);
        var cards = session.All<FN_Card>().ToLookup(card => seen.Contains(card.image_.Picture));
        return ([.. cards[false]], [.. cards[true]]);
    }

    /// <summary>Taps the new toys, or the old ones, until the round is over.</summary>
    public static void PlayRound(Session session, bool rightly)
    {
        var (fresh, old) = WatchTheShelf(session);
        // TakeWhile is lazy and asks again before each tap, so the rest of the cards are left
        // alone once the game stops accepting taps.
        foreach (var card in (rightly ? fresh : old).TakeWhile(_ => FN_GameManager.Instance!.AcceptsTaps))
            session.Tap(card.Node);
    }

    public override void Win(Session session, int level)
    {
        while (!HasEnded)
        {
            PlayRound(session, rightly: true);
            // The last round ends the game, so it gets no "passed" mark.
            if (HasEnded)
                return;
            session.Wait(0.7f);
            session.Mark("passed");
        }
    }

    public override void Lose(Session session, int level)
    {
        while (!HasEnded)
            PlayRound(session, rightly: false);
    }
}
