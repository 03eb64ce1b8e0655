namespace Playroom.Desktop;

/// <summary>
/// Turns the stage's sources into samples. The main thread calls <see cref="Follow"/> after each step and the sound
/// device's thread calls <see cref="Mix"/>, so a slow frame never breaks the sound.
/// </summary>
sealed class Mixer(Func<AudioClip, Task<short[]>> samplesOf)
{
    const float Ceiling = 0.95f;
    const float RecoveryPerSample = 2f / AudioClip.SampleRate;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];

    /// <summary>The voice of each source's latest start, kept after it has played out so that it plays only once.</summary>
    readonly Dictionary<AudioSource, Voice> latest = [];
    float masterVolume = 1;
    bool isHeld;
    float limit = 1;

    public void Follow(Audio audio, bool paused)
    {
        lock (gate)
        {
            (masterVolume, isHeld) = (Math.Clamp(audio.Volume, 0, 1), paused || audio.IsHeld);
            foreach (var (source, voice) in latest)
            {
                var isSameStart = source.Starts == voice.Start && source.Clip == voice.Clip;
                if (isSameStart && source.IsPlaying)
                    continue;
                voice.Release(ringOut: isSameStart && source.HasEnded);
                latest.Remove(source);
            }
            for (var i = 0; i < audio.Playing.Count; i++)
                Follow(audio.Playing[i]);
        }
    }

    /// <summary>Fills a block with mono samples, all within -1 to 1.</summary>
    public void Mix(Span<float> block)
    {
        block.Clear();
        lock (gate)
        {
            // Silence, with the limiter at rest, is all zeros: the device's thread does no more than that.
            if (voices.Count == 0 && limit >= 1)
                return;
            for (var i = voices.Count - 1; i >= 0; i--)
                if (!voices[i].AddTo(block, masterVolume, isHeld))
                    voices.RemoveAt(i);
        }
        // Turns everything down at once for a peak that would clip, and back up slowly.
        foreach (ref var sample in block)
        {
            limit = MathF.Min(limit + RecoveryPerSample, Ceiling / MathF.Max(Ceiling, MathF.Abs(sample)));
            sample *= limit;
        }
    }

    void Follow(AudioSource source)
    {
        if (source.Clip is not { } clip)
            return;
        if (!latest.TryGetValue(source, out var voice))
            voices.Add(latest[source] = voice = new(clip, source.Starts, samplesOf(clip)));
        voice.Volume = source.Volume > 0 ? MathF.Min(source.Volume, 1) : 0;
        voice.Pitch = source.Pitch > 0 ? source.Pitch : 0;
        voice.Loops = source.Loop;
    }
}
