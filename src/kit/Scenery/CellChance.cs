namespace Playroom.Kit;

/// <summary>
/// The chance of one cell of a pattern: the same for that cell in every frame, and started again from its seed without
/// allocating, since a pattern that is not cached is painted cell by cell in every frame.
/// </summary>
public sealed class CellChance
{
    uint state;

    public CellChance StartAt(int seed)
    {
        state = (uint)seed * 0x9E3779B9u;
        return this;
    }

    /// <summary>The upper bound is excluded; an empty range gives its lower bound.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)((ulong)Next() * (uint)(max - min) >> 32);

    public float Range(float min, float max) => min + (max - min) * (Next() >> 8) * (1f / (1 << 24));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A step of a Weyl sequence, mixed.</summary>
    uint Next()
    {
        var z = state += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }
}
