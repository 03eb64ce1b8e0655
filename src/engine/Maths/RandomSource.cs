namespace Playroom.Engine;

/// <summary>Seeded chance. It is a <see cref="Random"/>, so plain rule classes can take it without knowing the engine.</summary>
public sealed class RandomSource(int seed) : Random(seed)
{
    /// <summary>The upper bound is excluded; an empty range gives its lower bound.</summary>
    public int Range(int min, int max) => max <= min ? min : Next(min, max);

    public float Range(float min, float max) => min + (max - min) * NextSingle();

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
