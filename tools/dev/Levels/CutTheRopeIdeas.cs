namespace Playroom.Dev.Levels;

/// <summary>The ideas behind the levels of Swing and Strike, as seen before any mirroring.</summary>
static class CutTheRopeIdeas
{
    /// <summary>Seconds to look at a level, or for a caught ball to calm down.</summary>
    const float Pause = 2;

    public static Action<CutTheRopeAct>[] All { get; } =
    [
        Drop,
        WreckingBall,
        BothAtOnce,
        LeftOrRight,
        Dive,
        Catch,
        Pendulum,
        Fan,
        BeatTheClock,
        Cradle,
        Spider,
        SwingThenDrop,
        AfterTheClock,
        Throw,
        Zigzag,
    ];

    /// <summary>
    /// A rope above the ball and one below, too far apart for one tap. In either order, the ball ends on the skittles.
    /// </summary>
    static void Drop(CutTheRopeAct a)
    {
        var upper = a.Hang(a.Round == 0 ? 0 : a.Any(0.3f, 1.3f), 3.1f, a.Round == 0 ? 5 : 3);
        var lower = a.Taut(3, a.Round < 3 ? 180 : a.Any(150, 165));
        a.Cut(Pause, upper);
        a.Cut(Pause, lower);
        if (a.Round > 0)
            a.SkittleAt(-1.4f);
        a.SkittleOnFloor();
    }

    /// <summary>Cut the short rope, and the long one sweeps the ball through the skittles.</summary>
    static void WreckingBall(CutTheRopeAct a)
    {
        a.Hang(a.Any(-0.1f, 0.2f), a.Any(2, 3.1f), a.Links(8, 13), -a.Any(24, 40));
        a.Cut(Pause, a.Taut(a.Links(3, 6), a.Any(3, 14)));
        if (a.Round > 1)
            a.Skittle(a.Any(0.7f, 0.85f));
        a.Skittle(a.Round > 1 ? a.Any(1.1f, 1.25f) : 1);
        a.Skittle(1.8f);
    }

    /// <summary>One swipe through two ropes, or later three, drops the ball straight.</summary>
    static void BothAtOnce(CutTheRopeAct a)
    {
        var degrees = a.Any(20, 32);
        List<int> ropes = [a.Hang(a.Any(-1.3f, -0.4f), 3.1f, a.Links(5, 7), degrees), a.Taut(a.Links(4, 6), -degrees)];
        if (a.Round >= 2)
            ropes.Add(a.Taut(a.Links(5, 6), 0));
        a.Cut(Pause, [.. ropes]);
        if (a.Round % 2 == 1)
            a.SkittleAt(-1.1f);
        a.SkittleOnFloor();
    }

    /// <summary>Two ropes alike: one swings the ball to the skittle, the other to a spike.</summary>
    static void LeftOrRight(CutTheRopeAct a)
    {
        var (links, degrees) = (a.Links(6, 7) + 2 * a.Round, a.Any(22, 25) - 3.3f * a.Round);
        a.Hang(a.Any(0.9f, 1.05f), a.Any(2.4f, 3.1f), links, -degrees);
        a.Cut(Pause, a.Taut(links, degrees));
        if (a.Round >= 2)
            a.Skittle(1.05f);
        a.Skittle(1.5f + 0.15f * a.Round);
        a.NeedsSpike = true;
    }

    /// <summary>The second rope runs level, so the ball dives through half a circle.</summary>
    static void Dive(CutTheRopeAct a)
    {
        a.Hang(a.Any(-0.2f, 0.2f), a.Any(-0.4f, 1.2f), a.Links(4, 5), -a.Any(75, 100));
        a.Cut(Pause, a.Taut(a.Links(3, 7), a.Any(3, 10)));
        if (a.Round > 1)
            a.Skittle(a.Any(0.58f, 0.65f));
        if (a.Round > 0)
            a.Skittle(a.Any(0.85f, 0.95f));
        a.Skittle(1.35f);
    }

    /// <summary>A slack rope catches the falling ball and swings it aside. Later it must be cut too.</summary>
    static void Catch(CutTheRopeAct a)
    {
        var holder = a.Hang(a.Any(-1.8f, -1.2f), 3.1f, 3);
        a.Slack(a.Any(-0.4f, 0.2f), a.Any(1.6f, 2.6f), a.Links(7, 11));
        a.Cut(Pause, holder);
        if (a.Round % 2 == 1)
            a.Skittle(0.6f);
        a.Skittle(a.Any(1.4f, 1.8f));
        if (a.Round < 2)
            return;
        a.Cut(a.Any(1.7f, 3.6f), 1);
        a.SkittleOnFloor();
    }

    /// <summary>The ball swings from the start: let it go at the end of a swing.</summary>
    static void Pendulum(CutTheRopeAct a)
    {
        a.Cut(a.Any(3, 6), a.Hang(a.Any(-0.3f, 0.3f), 3.1f, a.Links(6, 11), -a.Any(18, 34)));
        if (a.Round >= 2)
            a.SkittleAt(-1.2f);
        a.SkittleOnFloor(0.9f, 2);
    }

    /// <summary>Three ropes: find the one to keep.</summary>
    static void Fan(CutTheRopeAct a)
    {
        var kept = a.Hang(a.Any(0.2f, 0.7f), a.Any(2.4f, 3.1f), a.Links(7, 11), -a.Any(22, 30));
        var (middle, outer) = (a.Taut(a.Links(4, 8), a.Any(-3, 3)), a.Taut(a.Links(4, 7), a.Any(24, 40)));
        a.Cut(Pause, outer);
        a.Cut(1, middle);
        if (a.Round % 2 == 1)
            a.Skittle(0.95f);
        a.Skittle(1.6f);
        if (a.Round < 2)
            return;
        a.Cut(a.Any(1.7f, 3.8f), kept);
        a.SkittleOnFloor();
    }

    /// <summary>When the timed rope snaps, the other would swing the ball into a spike: cut it in time.</summary>
    static void BeatTheClock(CutTheRopeAct a)
    {
        var timed = a.Hang(a.Any(-1.7f, -0.9f), 3.1f, a.Links(5, 7));
        a.Cut(Pause, a.Taut(a.Links(5, 8), -a.Any(30, 50)));
        if (a.Round >= 2)
            a.Cut(1, a.Taut(a.Links(4, 6), -a.Any(85, 110)));
        a.Snaps(timed, 8 - a.Round % 2 * 2);
        if (a.Round % 2 == 1)
            a.SkittleAt(-1.3f);
        a.SkittleOnFloor();
        a.NeedsSpike = true;
    }

    /// <summary>The ball swings down into a cradle of two ropes, and drops from there.</summary>
    static void Cradle(CutTheRopeAct a)
    {
        var swing = a.Hang(a.Any(1.2f, 2), 3.1f, a.Links(7, 10), -a.Any(52, 64));
        var holder = a.Taut(3, a.Any(15, 35));
        var catcher = a.TautAt(a.End(swing, -a.Any(14, 26)), a.Links(5, 7), a.Any(72, 92));
        a.Cut(Pause, holder);
        a.Skittle(Pause - 0.1f);
        a.Cut(Pause, swing, catcher);
        if (a.Round >= 2)
            a.SkittleAt(-1.45f);
        a.SkittleOnFloor();
    }

    /// <summary>Four ropes in a cross. The lower two must go first, or they catch the ball.</summary>
    static void Spider(CutTheRopeAct a)
    {
        var kept = a.Hang(a.Any(0.5f, 1.2f), a.Any(2.6f, 3.1f), a.Links(5, 7), -a.Any(24, 36));
        var upper = a.Taut(a.Links(5, 6), a.Any(28, 40));
        a.Cut(Pause, a.Taut(a.Links(3, 5), a.Any(100, 135)));
        a.Cut(1, a.Taut(a.Links(3, 5), -a.Any(105, 140)));
        if (a.Round % 2 == 0)
        {
            a.Cut(1, kept, upper);
            if (a.Round > 0)
                a.SkittleAt(-1.2f);
            a.SkittleOnFloor();
            return;
        }
        a.Cut(1, upper);
        a.Skittle(1.4f);
        if (a.Round < 3)
            return;
        a.Cut(a.Any(1.5f, 3.3f), kept);
        a.SkittleOnFloor();
    }

    /// <summary>Swing through one skittle, and then let go over another.</summary>
    static void SwingThenDrop(CutTheRopeAct a)
    {
        var swing = a.Hang(a.Any(-0.2f, 0.5f), 3.1f, a.Links(7, 10), -a.Any(24, 36));
        a.Cut(Pause, a.Taut(a.Links(3, 5), a.Any(10, 35)));
        if (a.Round >= 2)
            a.Skittle(0.9f);
        a.Skittle(1.6f);
        a.Cut(a.Any(1.7f, 3.8f), swing);
        a.SkittleOnFloor();
    }

    /// <summary>The timed rope starts the swing by itself; the child must end it.</summary>
    static void AfterTheClock(CutTheRopeAct a)
    {
        var swing = a.Hang(a.Any(-0.2f, 0.4f), a.Any(2.4f, 3.1f), a.Links(6, 10), -a.Any(25, 40));
        a.Snaps(a.Taut(a.Links(3, 5), a.Any(0, 25)), 3);
        if (a.Round > 0)
            a.Skittle(a.Round == 2 ? 0.9f : 1.6f);
        a.Cut(a.Any(1.7f, 5), swing);
        if (a.Round == 3)
            a.SkittleAt(-1.3f);
        a.SkittleOnFloor(0.6f);
    }

    /// <summary>The skittle is beyond the swing's reach: let go on the way, and the ball flies there.</summary>
    static void Throw(CutTheRopeAct a)
    {
        a.Cut(a.Any(2.5f, 5), a.Hang(a.Any(-1.1f, -0.7f), a.Any(2.4f, 3.1f), a.Links(4, 7), -a.Any(24, 40)));
        if (a.Round >= 2)
            a.SkittleAt(-1);
        a.SkittleOnFloor(0.9f, 2);
    }

    /// <summary>Four ropes hand the ball down from side to side. Later the first is timed.</summary>
    static void Zigzag(CutTheRopeAct a)
    {
        var first = a.Hang(a.Any(1.4f, 2.1f), 3.1f, a.Links(6, 8), -a.Any(60, 74));
        var holder = a.Taut(3, a.Any(45, 70));
        var second = a.TautAt(a.End(first, -a.Any(10, 22)), a.Links(7, 9), a.Any(62, 76));
        var third = a.TautAt(a.End(second, a.Any(14, 26)), a.Links(10, 12), -a.Any(28, 42));
        if (a.Round < 2)
            a.Cut(Pause, holder);
        else
            a.Snaps(holder, 3);
        a.Skittle(Pause - 0.1f);
        a.Cut(Pause, first);
        a.Skittle(Pause - 0.1f);
        a.Cut(Pause, second, third);
        a.SkittleOnFloor();
    }
}
