using Playroom.Games.WhackAMole;

namespace Playroom.Players.ArcadeMazesToys;

public sealed class WhackAMolePlayer : Autoplayer
{
    /// <summary>How long a child takes to notice a mole and reach it, unless the session sets a reaction.</summary>
    const float Reaction = 0.9f;

    public override Game? Game => Hub.Game.WhackAMole;
    public override IEnumerable<int> LaterLevels => [30, 45];
    public override int? LosingLevel => 10;
    public override bool IsTimed => true;

    static WH_GameManager Meadow => WH_GameManager.Instance!;
    static int HitsToGo => int.Parse(Meadow.total.Text) - int.Parse(Meadow.logrado.Text);

    /// <summary>Waits for a mole, or a stump, and taps it.</summary>
    public static void Hit(Session session, bool stump = false)
    {
        session.Rest();
        session.WaitUntil(() => Noticed(session, stump) != null);
        var hole = Noticed(session, stump)!;
        // It asked when it came up, which may have been before the wait began.
        session.Asked(session.Stage.RealTime - Age(session, hole));
        session.Tap(hole.Node);
    }

    /// <summary>The meadow waits for its hits however long it takes, so a player too slow for it gives up in time.</summary>
    public override void Win(Session session, int level)
    {
        for (var end = session.Stage.Time + 300; HitsToGo > 0 && session.Stage.Time < end; )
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

    /// <summary>At a set reaction, the one that came up last, which stays longest: the pace then waits from its rise.</summary>
    static WH_HoleController? Noticed(Session session, bool stump)
    {
        var up = Meadow.holes.Where(hole => hole.touchable && hole.isTocon == stump);
        return session.Reaction is null
            ? up.FirstOrDefault(hole => Age(session, hole) >= Reaction)
            : up.MinBy(hole => Age(session, hole));
    }

    static float Age(Session session, WH_HoleController hole) => session.Stage.Time - hole.itemStarTime;
}
