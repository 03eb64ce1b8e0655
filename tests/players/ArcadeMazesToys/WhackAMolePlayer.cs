using Playroom.Games.WhackAMole;

namespace Playroom.Players.ArcadeMazesToys;

public sealed class WhackAMolePlayer : Autoplayer
{
    /// <summary>How long a child takes to notice a mole and reach it, unless the session sets its own reaction.</summary>
    const float Reaction = 0.9f;

    public override Game? Game => Hub.Game.WhackAMole;
    public override IEnumerable<int> LaterLevels => [30, 45];
    public override int? LosingLevel => 10;

    static WH_GameManager Meadow => WH_GameManager.Instance!;
    static int HitsToGo => int.Parse(Meadow.total.Text) - int.Parse(Meadow.logrado.Text);

    /// <summary>Waits for a mole, or a stump, and taps it.</summary>
    public static void Hit(Session session, bool stump = false)
    {
        session.Rest();
        session.WaitUntil(() => Noticed(session, stump) != null);
        session.Tap(Noticed(session, stump)!.Node);
    }

    public override void Win(Session session, int level)
    {
        while (HitsToGo > 0)
            Hit(session);
    }

    /// <summary>Lands the last hit just as a stump rises, and then taps that stump.</summary>
    public override void Lose(Session session, int level)
    {
        while (HitsToGo > 1)
            Hit(session);
        session.Rest();
        session.WaitUntil(() => Noticed(session, stump: false) != null && Meadow.holes.Any(IsFreshStump), timeout: 120);
        var stump = Meadow.holes.First(IsFreshStump);
        Hit(session);
        session.Wait(0.7f);
        session.Tap(stump.Node);

        bool IsFreshStump(WH_HoleController hole) =>
            hole is { touchable: true, isTocon: true } && Age(session, hole) < 0.2f;
    }

    static WH_HoleController? Noticed(Session session, bool stump)
    {
        for (var i = 0; i < Meadow.holes.Count; i++)
            if (
                Meadow.holes[i] is { touchable: true } hole
                && hole.isTocon == stump
                && Age(session, hole) >= (session.Reaction is null ? Reaction : 0)
            )
                return hole;
        return null;
    }

    static float Age(Session session, WH_HoleController hole) => session.Stage.Time - hole.itemStarTime;
}
