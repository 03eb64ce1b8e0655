namespace Playroom.Kit;

/// <summary>Mixing and finishing of sample buffers, in which 1 is full scale.</summary>
static class Samples
{
    public const int Rate = AudioClip.SampleRate;

    // Low enough for a few effects and the music to sound together.
    const float EffectLoudness = 0.17f;
    const float EffectPeak = 0.55f;
    const float MusicLoudness = 0.09f;
    const float MusicPeak = 0.35f;

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds a sound at a time. What passes the end comes round to the start of a loop, or else is cut.</summary>
    public static void Add(this float[] mix, ReadOnlySpan<float> sound, double at, float gain, bool loops = false)
    {
        for (int start = Count(at); loops || start < mix.Length; start = 0)
        {
            start %= mix.Length;
            int count = Math.Min(sound.Length, mix.Length - start);
            for (int i = 0; i < count; i++)
                mix[start + i] += sound[i] * gain;
            sound = sound[count..];
            if (sound.IsEmpty || !loops)
                return;
        }
    }

    public static float[] FadeOut(this float[] samples, double seconds)
    {
        int count = Math.Min(Count(seconds), samples.Length);
        for (int i = 0; i < count; i++)
        {
            float left = (float)i / count;
            samples[^(i + 1)] *= left * left * (3 - 2 * left);
        }
        return samples;
    }

    /// <summary>Puts the sound in a small, soft room.</summary>
    public static float[] AddRoom(this float[] samples, bool loops)
    {
        const float wet = 0.085f;
        const float feedback = 0.74f;
        float[][] echoes = [new float[1327], new float[1559], new float[1801], new float[2053]];
        float[][] blurs = [new float[241], new float[593]];
        Span<int> echoAt = stackalloc int[echoes.Length];
        Span<int> blurAt = stackalloc int[blurs.Length];
        float dull = 0;
        float rumble = 0;

        // A loop starts with its own ending still ringing in the room.
        for (int i = loops ? -Math.Min(samples.Length, Count(1.5)) : 0; i < samples.Length; i++)
        {
            dull += 0.3f * (samples[i < 0 ? samples.Length + i : i] - dull) + 1e-15f;
            rumble += 0.04f * (dull - rumble);
            float room = 0;
            for (int e = 0; e < echoes.Length; e++)
            {
                ref float cell = ref Next(echoes[e], ref echoAt[e]);
                room += cell;
                cell = dull - rumble + cell * feedback + 1e-15f; // The speck keeps silence clear of slow denormals.
            }
            for (int b = 0; b < blurs.Length; b++)
            {
                ref float cell = ref Next(blurs[b], ref blurAt[b]);
                float fed = room + 0.5f * cell;
                room = cell - 0.5f * fed;
                cell = fed;
            }
            if (i >= 0)
                samples[i] += wet * room;
        }
        return samples;

        static ref float Next(float[] ring, ref int at)
        {
            if (++at == ring.Length)
                at = 0;
            return ref ring[at];
        }
    }

    public static short[] AtEffectLevel(this float[] samples, float volume = 1) =>
        Level(samples, EffectLoudness * volume, EffectPeak * volume);

    public static short[] AtMusicLevel(this float[] samples) => Level(samples, MusicLoudness, MusicPeak);

    /// <summary>Scales the loudest tenth of a second to a given RMS, unless that would pass the peak.</summary>
    static short[] Level(float[] samples, float loudness, float peak)
    {
        const int window = Rate / 10;
        double energy = 0;
        double loudest = 1e-12;
        float highest = 1e-6f;
        for (int i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i < window ? 0 : samples[i - window] * samples[i - window]);
            if (energy > loudest)
                loudest = energy;
            if (Math.Abs(samples[i]) > highest)
                highest = Math.Abs(samples[i]);
        }

        float gain = short.MaxValue * Math.Min(loudness / (float)Math.Sqrt(loudest / window), peak / highest);
        var levelled = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            levelled[i] = (short)(samples[i] * gain);
        return levelled;
    }
}
