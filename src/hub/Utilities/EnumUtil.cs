namespace Playroom.Hub;

public static class EnumUtil
{
    /// <summary>The one generator behind every shuffle of a run.</summary>
    sealed class Generator
    {
        public Random Source { get; } = new RandomSource(Stage.Current.Random.Next());
    }

    static Random rng => Stage.Current.Shared<Generator>().Source;

    public static void Shuffle<T>(IList<T> list)
    {
        for (var n = list.Count; n > 1; )
        {
            var k = rng.Next(n--);
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>The declared values, in ascending numeric order.</summary>
    public static IReadOnlyList<T> GetValues<T>()
        where T : struct, Enum => [.. Enum.GetValues<T>().Order()];
}
