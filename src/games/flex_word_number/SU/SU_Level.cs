namespace Playroom.Games.Sumon;

/// <param name="min_">With <paramref name="max_"/>, the range that a target aims at.</param>
/// <param name="time_">The seconds that a target may take for the full score.</param>
public sealed record SU_Level(string code_, int rows_, int cols_, int min_, int max_, int time_) : Level(code_)
{
    /// <summary>A tile's side on the narrowest and on the widest screen. Only these counts of tiles can be shown.</summary>
    public static (float Narrow, float Wide) CellSides(int tiles) =>
        tiles switch
        {
            6 => (120, 120),
            9 => (90, 120),
            12 => (90, 90),
            15 => (75, 75),
            18 or 24 => (65, 65),
            21 or 28 => (60, 60),
            30 => (55, 65),
            32 or 40 => (50, 50),
            35 => (55, 55),
            42 => (45, 55),
            49 => (39, 55),
            64 => (34, 50),
            81 => (30, 45),
            100 => (27, 40),
            _ => (0, 0),
        };

    /// <summary>1 within the time allowed for so many targets, falling evenly to 0 at twice that time.</summary>
    public float ScoreFraction(float seconds, int targets)
    {
        var budget = time_ * targets;
        return seconds <= budget ? 1 : MathF.Max(0, 1 - (seconds - budget) / budget);
    }

    /// <summary>A sum of two to five of the values, or of all of them when fewer than four are left. It shuffles them.</summary>
    public int DrawTarget(int[] values, Random random)
    {
        if (values.Length < 4)
            return values.Sum();
        var wanted = Math.Min(random.Next(2, 6), values.Length / 2);
        random.Shuffle(values);
        var sum = 0;
        for (var taken = 0; taken < wanted - 1; taken++)
            if ((sum += values[taken]) >= max_)
                return sum;
        return sum
            + values.Skip(wanted - 1).FirstOrDefault(last => sum + last >= min_ && sum + last <= max_, values[^1]);
    }
}
