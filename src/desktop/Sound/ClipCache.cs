namespace Playroom.Desktop;

/// <summary>Renders clips on the thread pool, and keeps those used last. For the main thread only.</summary>
/// <param name="report">Told of a clip that could not be rendered, on the thread that tried.</param>
sealed class ClipCache(Action<Exception> report, int mostBytes = 8 << 20)
{
    /// <summary>The one used longest ago comes first.</summary>
    readonly OrderedDictionary<AudioClip, Task<short[]>> clips = [];
    readonly HashSet<AudioClip> asked = [];
    long bytes;

    public Task<short[]> Get(AudioClip clip)
    {
        if (!clips.Remove(clip, out var samples))
        {
            samples = Task.Run(() => Render(clip));
            bytes += SizeOf(clip);
        }
        clips.Add(clip, samples);
        asked.Add(clip);
        while (bytes > mostBytes && clips.Count > 1)
        {
            bytes -= SizeOf(clips.GetAt(0).Key);
            clips.RemoveAt(0);
        }
        return samples;
    }

    /// <summary>Starts counting which clips are asked for, as a new scene loads.</summary>
    public void Watch() => asked.Clear();

    /// <summary>Lets go of the clips not asked for since <see cref="Watch"/>.</summary>
    public void ForgetUnasked()
    {
        for (var i = clips.Count - 1; i >= 0; i--)
            if (clips.GetAt(i).Key is var clip && !asked.Contains(clip))
            {
                bytes -= SizeOf(clip);
                clips.RemoveAt(i);
            }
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
