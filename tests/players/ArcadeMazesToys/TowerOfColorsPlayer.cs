/*
 * Answers each round by comparing colours: Icings lists them from the widest tier to the
 * narrowest, and Answer taps the first option whose list equals the sample's, or the first that
 * differs. Win and Lose repeat this until the game ends.
 */
using Playroom.Games.TowerOfColors;

namespace Playroom.Players.ArcadeMazesToys;

public sealed class TowerOfColorsPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.TowerOfColors;
    public override int? LosingLevel => 4;

    /// <summary>Compares the tiers' colours, widest first, and taps a cake that matches the sample or one that does not.</summary>
    public static void Answer(Session session, bool rightly)
    {
        session.WaitUntil(() => !CT_GameManager.Instance!.blocker.Active);
        session.Wait(1.5f);
        var sample = Icings(session.All<CT_Tier>());
        var option = session
            .All<CT_OptionButton>()
            .First(each => Icings(each.Node.All<Drawing>()).SequenceEqual(sample) == rightly);
        session.Tap(option.Node);
    }

    public override void Win(Session session, int level)
    {
        while (!HasEnded)
            Answer(session, rightly: true);
    }

    public override void Lose(Session session, int level)
    {
        // Answers 0, 1 and 2 are wrong, and any later ones are right.
        for (var answer = 0; !HasEnded; answer++)
            Answer(session, rightly: answer >= 3);
    }

    static Color[] Icings(IEnumerable<Node> tiers) =>
        [.. tiers.OrderByDescending(tier => tier.Size.X).Select(tier => tier.Color)];
}
