/*
 * Makes the numbered level files of CutTheRope by trial play. Make hands Attempt to PuzzleCourse,
 * and Attempt turns an idea, a round and a random source into a finished level, or into null when
 * a test fails. One CR_Level is filled step by step, and Play builds its session from what the
 * level holds at that moment, so the order counts: skittles before the winning runs, those runs
 * before the spikes that must avoid them, coins last. The winning runs are not repeated once
 * spikes stand; only the clearances keep them valid.
 */
using System.Text.RegularExpressions;
using Playroom.Games.CutTheRope;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Dev.Levels;

/// <summary>
/// Rigs each idea with chance measures and timings, plays it, and stands the skittles on the ball's path. It keeps the
/// first that wins however a swipe slips; coins then mark the good path, and spikes the bad ones.
/// </summary>
sealed class CutTheRopeLevels : ILevelMaker
{
    /// <summary>How far a spike stays from wherever the ball goes in a winning run.</summary>
    const float SpikeClearance = 0.9f;
    const int HintedLevels = 3;

    /// <summary>Where the middle of a thing may be, in every shape of screen.</summary>
    static readonly Rect Area = new(-2.15f, -3.1f, 4.3f, 6.3f);

    sealed record Solved(string Idea, CR_Level Level, Swipe[] Plan);

    /// <param name="Path">The ball's place in every frame.</param>
    /// <param name="Ropes">Where the links are at the start.</param>
    sealed record Run(bool Won, List<Vector2> Path, Vector2[] Ropes);

    public string Scene => "CutTheRope";

    public void Make(string resources)
    {
        var levels = PuzzleCourse.Make(CutTheRopeIdeas.All, Attempt);
        foreach (var (number, (idea, level, plan)) in levels.Index())
        {
            // Numbers start at 0, so the first three files get hints, one for each swipe.
            if (number < HintedLevels)
                level.Hints.AddRange(plan.Select(swipe => MiddleOf(level, swipe.Ropes)));
            File.WriteAllText(Path.Combine(resources, $"{CR_Level.Resource}{number}.txt"), Text(idea, level));
        }
        StoredSolutions.Write(resources, Scene, levels.Select(solved => string.Join(' ', solved.Plan.AsEnumerable())));
    }

    Solved? Attempt(Action<CutTheRopeAct> idea, int round, RandomSource chance)
    {
        var act = new CutTheRopeAct(round, chance);
        idea(act);
        var (level, plan) = (act.Rig(), act.Plan.ToArray());
        if (!IsSound(level) || !PlaceSkittles(level, act))
            return null;
        List<Run> good = [];
        // The exact plan goes first, so good[0] is its run, which the gate and the coins follow. A
        // single slip that loses, or strays beyond the width of Area, refuses the draft.
        foreach (var hand in CutTheRopePlayer.Slips(plan).Prepend(plan))
        {
            good.Add(Play(level, hand));
            if (!good[^1].Won || good[^1].Path.Exists(place => MathF.Abs(place.X) > Area.Right))
                return null;
        }
        // The level must not win by itself, and one with a single rope must stay winnable after a
        // long wait.
        var idle = Play(level, [], linger: 24);
        var isTimed = level.Hooks.Exists(hook => hook.Seconds > 0);
        if (idle.Won || level.Hooks.Count == 1 && !AllowsDawdling(level, idle.Path))
            return null;

        // Waiting is punished only where a clock shows that it will be.
        List<Vector2> safe = [.. good.SelectMany(run => run.Path), .. isTimed && act.NeedsSpike ? [] : idle.Path];
        // Each mistake cuts, after one second, a rope that the first swipe leaves alone. The query
        // is lazy: it plays while PlaceSpikes loops, with the spikes of earlier mistakes already
        // standing, and not at all in a timed level.
        var mistakes = Enumerable
            .Range(0, level.Hooks.Count)
            .Except(plan[0].Ropes)
            .Select(rope => Play(level, [new(1, rope)]));
        // In a timed level the mistake is to wait. Unless NeedsSpike is set, that path is also
        // part of safe, so no point on it has room for a spike.
        PlaceSpikes(level, act, isTimed ? [idle] : mistakes, safe, good[0]);
        if (act.NeedsSpike && level.Spikes.Count == 0)
            return null;
        DecorateWithSpikes(level, round, safe, good[0]);
        PlaceCoins(level, good[0]);
        return new(idea.Method.Name, level, plan);
    }

    /// <summary>
    /// Halfway from the ball's start to the mean of the hooks: a ball at (0, 0) with hooks at (-1,
    /// 2) and (1, 3) gives (0, 1.25). Without ropes, Aggregate throws.
    /// </summary>
    static Vector2 MiddleOf(CR_Level level, int[] ropes) =>
        (level.Ball + ropes.Select(rope => level.Hooks[rope].Place).Aggregate(Vector2.Add) / ropes.Length) / 2;

    /// <summary>
    /// A rope may start slack but not overstretched, give or take 0.015.
    /// </summary>
    static bool IsSound(CR_Level level) =>
        Area.Contains(level.Ball)
        && level.Hooks.TrueForAll(hook =>
            Area.Contains(hook.Place)
            && Vector2.Distance(hook.Place, level.Ball) is var gap
            && gap > 1
            && gap < HookScript.LengthOf(hook.Links) + 0.015f
            && IsClear(hook.Place, level.Hooks.Except([hook]).Select(other => other.Place), 0.75f)
        );

    bool PlaceSkittles(CR_Level level, CutTheRopeAct act)
    {
        // Both paths are recorded before any skittle stands. A skittle goes midway between them,
        // so x of 1.0 and 1.2 gives 1.1; a null from either target makes the sum null and refuses
        // the draft.
        var (run, mirrored) = (Play(level, [.. act.Plan]), Play(level, CutTheRopePlayer.Mirrored([.. act.Plan])));
        foreach (var target in act.Targets)
        {
            if (
                (target(run.Path) + target(mirrored.Path)) / 2 is not { } place
                || !Area.Contains(place)
                || !IsClear(place, Things(level), 1)
            )
                return false;
            // Room for the balloon above it.
            var top = place + new Vector2(0, 0.8f);
            if (
                !IsClear(place, run.Ropes, 0.4f)
                || place.Y > CR_Level.FloorHeight && !IsClear(top, Things(level), 0.65f)
            )
                return false;
            level.Skittles.Add(PuzzleDraft.Rounded(place));
        }
        return true;
    }

    /// <summary>A swing dies down slowly. After twenty seconds there must still be a fifth of a second in which to cut.</summary>
    static bool AllowsDawdling(CR_Level level, List<Vector2> path)
    {
        var frames = Enumerable.Range(path.Count - 240, 240);
        return frames.Count(frame => level.Skittles.TrueForAll(skittle => !IsClear(skittle, Flight(frame), 0.62f)))
            >= 12;

        IEnumerable<Vector2> Flight(int frame)
        {
            // The mean velocity over six frames belongs to their middle, so the flight starts from
            // frame - 3. The path must therefore hold at least 246 places.
            var velocity = (path[frame] - path[frame - 6]) / (6 * Session.FrameTime);
            for (var t = 0f; t < 2; t += 0.02f)
                yield return path[frame - 3] + velocity * t + new Vector2(0, -9.81f) * t * t / 2;
        }
    }

    static void PlaceSpikes(CR_Level level, CutTheRopeAct act, IEnumerable<Run> mistakes, List<Vector2> safe, Run good)
    {
        if (act.Round == 0 && !act.NeedsSpike)
            return;
        foreach (var mistake in mistakes)
        {
            var places = mistake.Path.Where(place => HasRoomForSpike(level, place, safe, good)).ToList();
            // Distance from the safe paths counts only up to 1.8, and MaxBy keeps the first of
            // equals: of 1.2, 1.9 and 2.5 it takes the second, the earliest that is far enough.
            if (places.Count > 0)
                level.Spikes.Add(
                    PuzzleDraft.Rounded(
                        places.MaxBy(place => MathF.Min(1.8f, safe.Min(each => Vector2.Distance(each, place))))
                    )
                );
        }
    }

    /// <summary>Later rounds get a gate on each side of the last stretch, or spikes along the floor, or both.</summary>
    static void DecorateWithSpikes(CR_Level level, int round, List<Vector2> safe, Run good)
    {
        List<Vector2> places = [];
        if (round % 2 == 1)
        {
            // If the ball ends low, the gate is where it was last above -1.1; otherwise it is 0.8
            // below the lowest point of its path.
            var gate =
                good.Path[^1].Y < -1.5f
                    ? good.Path.FindLast(place => place.Y > -1.1f)
                    : good.Path.MinBy(place => place.Y) - Vector2.UnitY * 0.8f;
            // 1.15 and 1.9 are 0.75 apart, just over the 0.72 that HasRoomForSpike asks between
            // things, so both can stand.
            places.AddRange(((float[])[-1.15f, 1.15f, -1.9f, 1.9f]).Select(x => gate + new Vector2(x, 0)));
        }
        if (round >= 2)
            places.AddRange(Enumerable.Range(-2, 5).Select(i => new Vector2(i * 0.85f, -3.05f)));
        // The filter is lazy too, so each place is checked against the spikes added just before
        // it.
        foreach (var place in places.Where(place => HasRoomForSpike(level, place, safe, good)))
            level.Spikes.Add(PuzzleDraft.Rounded(place));
    }

    static bool HasRoomForSpike(CR_Level level, Vector2 place, List<Vector2> safe, Run good) =>
        Area.Contains(place)
        && IsClear(place, safe, SpikeClearance)
        && IsClear(place, Things(level), 0.72f)
        && IsClear(place, good.Ropes, 0.45f);

    /// <summary>
    /// Follows the path in order, so the coins are strung along it at least 0.6 apart.
    /// </summary>
    static void PlaceCoins(CR_Level level, Run good)
    {
        foreach (var place in good.Path)
            if (
                IsClear(place, Things(level), 0.7f)
                && IsClear(place, level.Coins, 0.6f)
                && IsClear(place, good.Ropes, 0.25f)
            )
                level.Coins.Add(PuzzleDraft.Rounded(place));
    }

    /// <summary>
    /// Built anew at each call, so it holds what was added a moment ago. A skittle above the floor
    /// has a second point, to keep room for its balloon.
    /// </summary>
    static IEnumerable<Vector2> Things(CR_Level level) =>
        [
            level.Ball,
            .. level.Hooks.Select(hook => hook.Place),
            .. level.Skittles,
            .. level
                .Skittles.Where(place => place.Y > CR_Level.FloorHeight)
                .Select(place => place + new Vector2(0.1f, 0.45f)),
            .. level.Spikes,
        ];

    static bool IsClear(Vector2 place, IEnumerable<Vector2> others, float distance) =>
        others.All(other => Vector2.Distance(place, other) >= distance);

    /// <param name="linger">Seconds to go on after the last swipe or snap.</param>
    Run Play(CR_Level level, Swipe[] plan, float linger = 2.5f)
    {
        using var session = PuzzleCourse.Rehearse(Scene, CR_GameManager.PP_LeftRight, Build);
        var (game, ball, path) = (CR_GameManager.Instance!, session.Find<TargetPlayer>().Node, new List<Vector2>());
        var ropes = Array.ConvertAll(session.All<CT_Link>(), link => link.Node.WorldPosition);
        // Subscribed before the plan starts, so that an index into the path counts frames, as
        // CutTheRopeAct.Skittle expects.
        session.Stepped += () => path.Add(ball.Position);
        CutTheRopePlayer.Play(session, plan);
        // Counts from the later of the last swipe and the last snap: 4 s and 6 s with a linger of
        // 2.5 end at 8.5 s.
        var end = MathF.Max(session.Stage.Time, level.Hooks.Max(hook => hook.Seconds)) + linger;
        session.WaitUntil(() => game.isWin || ball.Y < -4 || session.Stage.Time > end, timeout: 60);
        return new(game.isWin, path, ropes);

        void Build()
        {
            CR_GameManager.Instance!.test = true;
            CR_GameManager.Instance.sceneLoadPoint.Add(CR_Templates.Level(level));
        }
    }

    /// <summary>
    /// The idea's method name becomes the heading, BeatTheClock as "# Beat the clock". Seconds are
    /// written only for a timed hook: 7 links at (0.5, 3.1) that snap at 3 s read "hook 0.5 3.1 7
    /// 3".
    /// </summary>
    static string Text(string idea, CR_Level level)
    {
        string[] lines =
        [
            "# " + Regex.Replace(idea, "(?<=.)[A-Z]", capital => " " + capital.Value.ToLowerInvariant()),
            Line("ball", level.Ball),
            .. level.Hooks.Select(hook =>
                $"{Line("hook", hook.Place)} {hook.Links}{(hook.Seconds > 0 ? $" {hook.Seconds}" : "")}"
            ),
            .. level.Skittles.Select(place => Line("skittle", place)),
            .. level.Spikes.Select(place => Line("spike", place)),
            .. level.Coins.Select(place => Line("coin", place)),
            .. level.Hints.Select(place => Line("hint", PuzzleDraft.Rounded(place))),
        ];
        return string.Join('\n', lines) + '\n';

        static string Line(string kind, Vector2 place) => $"{kind} {place.X} {place.Y}";
    }
}
