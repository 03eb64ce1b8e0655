using Playroom.Games.CutTheRope;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Dev.Levels;

/// <summary>
/// The words in which <see cref="CutTheRopeIdeas"/> rigs a level: its ropes, then its cuts in order, with the moments
/// at which the ball is to meet a skittle. Angles are degrees from straight down, to the right.
/// </summary>
sealed class CutTheRopeAct(int round, RandomSource chance) : PuzzleDraft(round, chance)
{
    readonly List<CR_Hook> hooks = [];
    Vector2 ball;
    float clock;

    public List<Swipe> Plan { get; } = [];

    /// <summary>Each finds a skittle's place on the ball's path, which has a point a frame.</summary>
    public List<Func<List<Vector2>, Vector2?>> Targets { get; } = [];

    /// <summary>The idea is pointless without a spike that punishes the wrong move.</summary>
    public bool NeedsSpike { get; set; }

    public CR_Level Rig()
    {
        var level = new CR_Level { Ball = Placed(ball) };
        level.Hooks.AddRange(hooks.Select(hook => hook with { Place = Placed(hook.Place) }));
        return level;
    }

    public int Links(int least, int most) => Chance.Range(least, most + 1);

    /// <summary>The first rope, which places the ball.</summary>
    public int Hang(float x, float y, int links, float degrees = 0)
    {
        var rope = Slack(x, y, links);
        ball = End(rope, degrees);
        return rope;
    }

    /// <summary>A taut rope that comes down to the ball at an angle.</summary>
    public int Taut(int links, float degrees) => TautAt(ball, links, degrees);

    public int Slack(float x, float y, int links)
    {
        hooks.Add(new(new(x, y), links));
        return hooks.Count - 1;
    }

    /// <summary>A slack rope that goes taut, at an angle, when the ball has got to a place.</summary>
    public int TautAt(Vector2 place, int links, float degrees)
    {
        var hook = place - Maths.Direction(degrees - 90) * HookScript.LengthOf(links);
        return Slack(hook.X, hook.Y, links);
    }

    public Vector2 End(int rope, float degrees) =>
        hooks[rope].Place + Maths.Direction(degrees - 90) * HookScript.LengthOf(hooks[rope].Links);

    /// <summary>Makes a rope a timed one, and goes on from the moment when it snaps.</summary>
    public void Snaps(int rope, float seconds) => hooks[rope] = hooks[rope] with { Seconds = clock = seconds };

    /// <param name="after">Seconds since the last cut or snap.</param>
    public void Cut(float after, params int[] ropes) => Plan.Add(new(clock = MathF.Round(clock + after, 1), ropes));

    /// <param name="after">Seconds since the last cut or snap.</param>
    public void Skittle(float after)
    {
        var frame = (int)((clock + after) / Session.FrameTime);
        Targets.Add(path => frame < path.Count ? path[frame] : null);
    }

    /// <summary>A skittle where the falling ball passes a height, provided that is between two values of x.</summary>
    public void SkittleAt(float height, float left = -9, float right = 9) =>
        Targets.Add(path =>
            path.FindLast(place => place.Y > height) is var place
            && path[^1].Y < height
            && Placed(place).X is var x
            && x > left
            && x < right
                ? place with
                {
                    Y = height,
                }
                : null
        );

    public void SkittleOnFloor(float left = -9, float right = 9) => SkittleAt(CR_Level.FloorHeight, left, right);
}
