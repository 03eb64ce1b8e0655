namespace Playroom.Engine;

/// <summary>
/// A mono sound. Its length is known at once; its samples are made only when a sound device asks for them.
/// </summary>
public sealed class AudioClip(string name, float length, Func<short[]> render)
{
    public const int SampleRate = 44100;

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    /// <summary>Makes the samples anew. Slow, and safe on any thread: the caller keeps the result.</summary>
    public short[] Render() => render();

    public override string ToString() => Name;
}
