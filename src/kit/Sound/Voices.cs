/*
 * Serves recorded exclamations as clips, three to a mascot and mood, in sets cached by that pair.
 * Making a clip reads only the file's size; its delegate loads the samples later, doubles their
 * rate and sets the level.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Playroom.Kit;

/// <summary>The characters' exclamations, which tools/voices.sh makes.</summary>
public static class Voices
{
    // The files are plain 16-bit mono WAV at half the mixer's rate, so their size gives their length.
    const int HeaderBytes = 44;
    const int BytesPerSecond = AudioClip.SampleRate / 2 * sizeof(short);

    static readonly ConcurrentDictionary<string, IReadOnlyList<AudioClip>> Sets = new();

    public static IReadOnlyList<AudioClip> Praise(Mascot mascot) => Set(mascot, "praise");

    public static IReadOnlyList<AudioClip> Console(Mascot mascot) => Set(mascot, "console");

    static IReadOnlyList<AudioClip> Set(Mascot mascot, string mood) =>
        Sets.GetOrAdd(
            $"{mascot.ToString().ToLowerInvariant()}-{mood}",
            static set => [.. Enumerable.Range(1, 3).Select(number => Clip($"{set}-{number}"))]
        );

    static AudioClip Clip(string name)
    {
        string path = $"voices/{name}.wav";
        long bytes = new FileInfo(Path.Combine(Resources.Root, path)).Length - HeaderBytes;
        return new(name, (float)bytes / BytesPerSecond, () => Render(path));
    }

    static short[] Render(string path)
    {
        short[] recorded = MemoryMarshal.Cast<byte, short>(Resources.Bytes(path).AsSpan(HeaderBytes)).ToArray();
        var doubled = new float[recorded.Length * 2];
        for (int i = 0; i < recorded.Length; i++)
        {
            doubled[2 * i] = At(i);
            // The sample between two old ones weighs its four neighbours by -1, 9, 9 and -1
            // sixteenths, which follows a curve better than their average. A flat 0.5 stays (9 -
            // 1) / 16 = 0.5.
            doubled[2 * i + 1] = (9 * (At(i) + At(i + 1)) - At(i - 1) - At(i + 2)) / 16;
        }
        return doubled.FadeOut(0.01).AtEffectLevel();

        // Zero beyond both ends lets the four-point formula run at the first and last samples.
        float At(int i) => i >= 0 && i < recorded.Length ? recorded[i] / 32768f : 0;
    }
}
