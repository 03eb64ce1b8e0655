namespace Playroom.Desktop;

/// <summary>Renders clips on the thread pool, and keeps those used last. For the main thread only.</summary>
/// <param name="report">Told of a clip that could not be rendered, on the thread that tried.</param>
sealed class ClipCache(Action<Exception> report, int mostBytes = 8 << 20)
{
    /// <summary>The one used longest ago comes first.</summary>
    readonly OrderedDictionary<AudioClip, Task<short[]>> clips = [];
    long bytes;

    public Task<short[]> Get(AudioClip clip)
    {
        if (!clips.Remove(clip, out var samples))
        {
            samples = Task.Run(() => Render(clip));
            bytes += SizeOf(clip);
        }
        clips.Add(clip, samples);
        while (bytes > mostBytes && clips.Count > 1)
        {
            bytes -= SizeOf(clips.GetAt(0).Key);
            clips.RemoveAt(0);
        }
        return samples;
    }

    static long SizeOf(AudioClip clip) => (long)(clip.Length * AudioClip.SampleRate) * sizeof(short);

    short[] Render(AudioClip clip)
    {
        try
        {
            return clip.Render();
        }
        catch (Exception fault)
        {
            report(fault);
            return [];
        }
    }
}
