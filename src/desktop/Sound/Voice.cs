namespace Playroom.Desktop;

/// <summary>One start of a clip, as it is heard. It begins when its samples are ready.</summary>
sealed class Voice(AudioClip clip, int start, Task<short[]> rendering)
{
    /// <summary>Every change of volume glides, from full to nothing in 10 ms, because a jump is heard as a click.</summary>
    const float GlidePerSample = 100f / AudioClip.SampleRate;

    /// <summary>In samples: a sound that is over in the game and still not rendered after this is left out.</summary>
    const int LongestWait = AudioClip.SampleRate / 2;

    double position;
    float gain;
    int waited;
    bool isReleased;
    bool isStopped;

    public AudioClip Clip => clip;
    public int Start => start;
    public float Volume { get; set; }
    public float Pitch { get; set; }
    public bool Loops { get; set; }

    /// <param name="ringOut">True to let the rest of the clip sound, false to fade it out at once.</param>
    public void Release(bool ringOut) => (isReleased, isStopped, Loops) = (true, !ringOut, Loops && !ringOut);

    /// <summary>False once there is nothing more to hear.</summary>
    public bool AddTo(Span<float> block, float masterVolume, bool held)
    {
        if (!rendering.IsCompleted)
            return !isReleased || (!isStopped && (waited += block.Length) < LongestWait);
        var samples = rendering.Result;
        var isHalting = held || isStopped;
        var target = isHalting ? 0 : Volume * masterVolume;
        // An effect keeps its attack. A loop glides in, since it begins in the echo of its own end.
        if (position == 0 && !Loops)
            gain = target;

        foreach (ref var sum in block)
        {
            if (isHalting && gain == 0)
                return !isStopped;
            if (position >= samples.Length)
            {
                if (!Loops || samples.Length == 0)
                    return false;
                position %= samples.Length;
            }
            var index = (int)position;
            var next =
                index + 1 < samples.Length ? samples[index + 1]
                : Loops ? samples[0]
                : 0;
            sum += float.Lerp(samples[index], next, (float)(position - index)) * gain / short.MaxValue;
            gain += Math.Clamp(target - gain, -GlidePerSample, GlidePerSample);
            position += Pitch;
        }
        return true;
    }
}
