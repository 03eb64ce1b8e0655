namespace Playroom.Dev.Levels;

/// <summary>A level of a physics puzzle while it is being laid out. Half of them come out mirrored.</summary>
abstract class PuzzleDraft(int round, RandomSource chance)
{
    readonly int mirror = chance.Range(0, 2) * 2 - 1;

    /// <summary>How often the idea has come before: the later, the harder.</summary>
    public int Round { get; } = round;

    protected RandomSource Chance { get; } = chance;
    protected bool IsMirrored => mirror < 0;

    public static Vector2 Rounded(Vector2 place) => Vector2.Round(place * 100) / 100 + Vector2.Zero;

    public float Any(float least, float most) => MathF.Round(Chance.Range(least, most), 2);

    protected Vector2 Placed(Vector2 place) => Rounded(place with { X = place.X * mirror });
}

/// <summary>Sixty levels from fifteen ideas. Each comes four times, and the easy ones return while the hard ones begin.</summary>
static class PuzzleCourse
{
    const int Rounds = 4;
    const int IdeasBetweenRounds = 5;
    const int MostAttempts = 500;

    /// <param name="ideas">From the easiest to the hardest.</param>
    /// <param name="attempt">Lays an idea out for a round and searches it; null when it has no fair solution.</param>
    public static TLevel[] Make<TDraft, TLevel>(
        Action<TDraft>[] ideas,
        Func<Action<TDraft>, int, RandomSource, TLevel?> attempt
    )
        where TLevel : class =>
        [
            .. Enumerable
                .Range(0, ideas.Length * Rounds)
                .Select(seed => (Rank: seed / Rounds, Round: seed % Rounds, Chance: new RandomSource(seed)))
                .OrderBy(level => level.Rank + level.Round * IdeasBetweenRounds)
                .ToArray()
                .AsParallel()
                .AsOrdered()
                .Select(level =>
                    Enumerable
                        .Range(0, MostAttempts)
                        .Select(_ => attempt(ideas[level.Rank], level.Round, level.Chance))
                        .FirstOrDefault(made => made != null)
                    ?? throw new PlayException(
                        $"{ideas[level.Rank].Method.Name} has no fair level in round {level.Round}."
                    )
                ),
        ];

    /// <summary>Starts a scene past its tutorial; <paramref name="build"/> puts a level in it before the game starts.</summary>
    public static Session Rehearse(string scene, string tutorialKey, Action build, float width = 442) =>
        Session.Alone(
            scene,
            options: new()
            {
                WindowSize = new(width, 960),
                Prepare = session =>
                {
                    session.Stage.Preferences.SetInt(tutorialKey, 1);
                    session.Stage.Scenes.Loaded += _ => build();
                },
            }
        );
}
