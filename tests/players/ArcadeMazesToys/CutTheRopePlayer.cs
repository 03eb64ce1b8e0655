using Playroom.Games.CutTheRope;

namespace Playroom.Players.ArcadeMazesToys;

/// <summary>One swipe, so many seconds into the level, through ropes counted in the level's order. As text, "2.5:0+1".</summary>
public sealed record Swipe(float Time, params int[] Ropes)
{
    /// <summary>Through several ropes from right to left, which frees the ball the other way round.</summary>
    public bool Backwards { get; init; }

    public static Swipe Parse(string text) =>
        new(float.Parse(text.Split(':')[0]), [.. text.Split(':')[1].Split('+').Select(int.Parse)]);

    public override string ToString() => $"{Time}:{string.Join('+', Ropes)}";
}

public sealed class CutTheRopePlayer : Autoplayer
{
    /// <summary>How early or late a child's swipe may be and still win, in seconds.</summary>
    const float Slip = 0.1f;
    const float SwipeSpeed = 12;
    const float RunUp = 0.4f;

    public override Game? Game => Hub.Game.CutTheRope;
    public override int Levels => 60;
    public override int? LosingLevel => 3;

    public static Swipe[] Solution(int level) =>
        [.. StoredSolutions.Read("CutTheRope", level).Split(' ').Select(Swipe.Parse)];

    /// <summary>Each swipe early and late, on its own and all together; and swipes through several ropes made backwards.</summary>
    public static IEnumerable<Swipe[]> Slips(Swipe[] plan)
    {
        foreach (var way in (float[])[Slip, -Slip])
        {
            foreach (var slipped in plan.Reverse())
                yield return Array.ConvertAll(plan, swipe => swipe == slipped ? Shift(swipe, way) : swipe);
            if (plan.Length > 1)
                yield return Array.ConvertAll(plan, swipe => Shift(swipe, way));
        }
        if (plan.Any(swipe => swipe.Ropes.Length > 1))
            yield return Mirrored(plan);

        static Swipe Shift(Swipe swipe, float seconds) => swipe with { Time = swipe.Time + seconds };
    }

    public static Swipe[] Mirrored(Swipe[] plan) => Array.ConvertAll(plan, swipe => swipe with { Backwards = true });

    /// <summary>Makes the swipes, counting their times from now.</summary>
    public static void Play(Session session, params Swipe[] plan)
    {
        var (ropes, began) = (session.All<HookScript>(), session.Stage.Frame);
        foreach (var swipe in plan)
        {
            session.WaitUntil(() => session.Stage.Frame >= began + MathF.Round(swipe.Time / Session.FrameTime));
            var chosen = swipe.Ropes.Select(index => ropes[index]).ToArray();
            if (HasEnded || chosen.Any(rope => rope.IsDestroyed || rope.IsCut))
                return;
            var others = ropes.Except(chosen).SelectMany(LinksOf).ToArray();
            var links =
                chosen.Length == 1
                    ? [ClearestLink(chosen[0], others)]
                    : chosen.Select(rope => LinksOf(rope).ElementAt(^2));
            Cut(session, [.. links.OrderBy(link => link.WorldPosition.X * (swipe.Backwards ? -1 : 1))]);
        }
    }

    public override void Win(Session session, int level) => Play(session, Solution(CR_GameManager.Instance!.lvlNumber));

    /// <summary>Of two ropes, it cuts the wrong one.</summary>
    public override void Lose(Session session, int level) =>
        Play(session, new Swipe(1, 1 - Solution(level)[0].Ropes[0]));

    static IEnumerable<Node> LinksOf(HookScript rope) => rope.Node.All<CT_Link>().Select(link => link.Node);

    /// <summary>The link nearest the hook that has room for a swipe, or else the one with most room.</summary>
    static Node ClearestLink(HookScript rope, Node[] others) =>
        LinksOf(rope)
            .Skip(1)
            .MaxBy(link =>
                others.Select(other => Vector2.Distance(other.WorldPosition, link.WorldPosition)).Append(0.9f).Min()
            )!;

    static void Cut(Session session, Node[] links)
    {
        var (first, last) = (links[0].WorldPosition, links[^1].WorldPosition);
        var runUp = RunUp * (links.Length > 1 ? (last - first).Normalized() : Maths.Direction(links[0].WorldRotation));
        session.Press(first - runUp);
        session.MoveTo(last + runUp, Vector2.Distance(first - runUp, last + runUp) / SwipeSpeed);
        session.Mark("swipe");
        session.Release();
    }
}
