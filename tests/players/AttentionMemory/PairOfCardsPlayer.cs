/*
 * Clears a table of face-down cards by remembering the fronts it has seen. WatchTheDeal starts the
 * memory with what the deal shows, and PlayRound goes on filling the same dictionary with each
 * card it turns, until all pairs are found.
 */
using Playroom.Games.PairOfCards;

namespace Playroom.Players.AttentionMemory;

public sealed class PairOfCardsPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.PairOfCards;

    /// <summary>Waits until the cards may be turned, and returns the fronts that could be seen meanwhile.</summary>
    public static Dictionary<PC_Card, Picture> WatchTheDeal(Session session)
    {
        var game = PC_GameManager.Instance!;
        var seen = new Dictionary<PC_Card, Picture>();
        session.WaitUntil(() => game.showTime_.Active || game.canPressCard_);
        session.Wait(0.5f);
        foreach (var card in session.All<PC_Card>())
            Look(card, seen);
        session.Mark("show");
        session.WaitUntil(() => game.canPressCard_);
        return seen;
    }

    public override void Win(Session session, int level)
    {
        while (!HasEnded)
            PlayRound(session, WatchTheDeal(session));
    }

    /// <summary>Turns a card and then its twin. A twin that was never seen has to be searched for.</summary>
    static void PlayRound(Session session, Dictionary<PC_Card, Picture> seen)
    {
        var left = session.All<PC_Card>().ToList();
        while (left.Count > 0)
        {
            var first = left[0];
            Turn(first);
            // Turning the first card has put it in the dictionary, so the indexer finds it. An
            // unseen card yields null here and cannot pass for a twin.
            var twin = left.Skip(1).FirstOrDefault(card => seen.GetValueOrDefault(card) == seen[first]);
            Turn(twin ?? left.First(card => !seen.ContainsKey(card)));
            // After a miss nothing is removed, and the same first card is tried again with one
            // more front known.
            left.RemoveAll(card => card.correct.Active);
        }

        void Turn(PC_Card card)
        {
            session.WaitUntil(() => PC_GameManager.Instance!.canPressCard_);
            session.Tap(card.Node);
            session.WaitUntil(() => !card.isAnimating_);
            Look(card, seen);
        }
    }

    static void Look(PC_Card card, Dictionary<PC_Card, Picture> seen)
    {
        // A card that still shows its back is left out, because a missing key is what marks it as
        // unseen.
        if (card.image_.Picture != card.reverseSprite_)
            seen[card] = card.image_.Picture!;
    }
}
