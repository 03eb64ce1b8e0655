namespace Playroom.Engine;

/// <summary>
/// The sounds of a stage. They start, loop and end by its real clock, so play is the same with no sound device; a host
/// that has one follows <see cref="Playing"/> after each step.
/// </summary>
public sealed class Audio
{
    readonly List<AudioSource> playing = [];

    public IReadOnlyList<AudioSource> Playing => playing;

    /// <summary>The mixer's volume over all sources, 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>True while a modal node holds the game: the sources keep their places and are not heard.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Raised by <see cref="Prepare"/>, so that a host can render a clip before it is needed.</summary>
    public event Action<AudioClip>? Preparing;

    public void Prepare(AudioClip clip) => Preparing?.Invoke(clip);

    internal void Add(AudioSource source)
    {
        if (!playing.Contains(source))
            playing.Add(source);
    }

    internal void Remove(AudioSource source) => playing.Remove(source);

    /// <summary>Real seconds until a source that does not loop plays out.</summary>
    internal double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var source in playing)
            if (!source.Loop && source.Pitch > 0 && source.Clip is { } clip)
                soonest = Math.Min(soonest, Math.Max(0, (clip.Length - source.Time) / source.Pitch));
        return soonest;
    }

    internal void Advance(float dt, bool held)
    {
        IsHeld = held;
        for (var i = playing.Count - 1; i >= 0 && !held; i--)
            playing[i].Advance(dt);
    }
}

/// <summary>Plays one clip at a time.</summary>
public sealed class AudioSource
{
    readonly Audio audio = Stage.Current.Audio;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>The speed of play: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Counts the calls of <see cref="Play"/>, by which a host tells a restart.</summary>
    public int Starts { get; private set; }

    /// <summary>True when the clip ran out, rather than being stopped; a host lets its last samples sound.</summary>
    public bool HasEnded { get; private set; }

    public void Play()
    {
        if (Clip == null)
            return;
        (Time, IsPlaying, HasEnded) = (0, true, false);
        Starts++;
        audio.Add(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        audio.Remove(this);
    }

    internal void Advance(float dt)
    {
        Time += dt * Pitch;
        var length = Clip?.Length ?? 0;
        if (Time < length)
            return;
        if (Loop && length > 0)
            Time %= length;
        else
        {
            HasEnded = true;
            Stop();
        }
    }
}
