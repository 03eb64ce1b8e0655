namespace Playroom.Kit;

public enum Instrument
{
    Marimba,
    Bell,
    Pluck,
    Bass,
    Piano,
    Flute,
    MusicBox,
    Brass,
    Organ,
    Xylophone,
    SteelDrum,
    Harp,
    Clarinet,
    Strings,
}

/// <summary>How an instrument sounds: a stack of sine overtones, each dying away at its own pace.</summary>
/// <param name="Attack">Seconds to full strength.</param>
/// <param name="Release">Seconds for which a note rings on after it is let go.</param>
/// <param name="Overtones">Multiple of the pitch, strength, and the seconds in which it falls to 37 % at C5.</param>
/// <param name="Vibrato">How far the pitch sways, as a fraction of it.</param>
sealed record Timbre(float Attack, float Release, (float Ratio, float Gain, float Decay)[] Overtones, float Vibrato = 0)
{
    const float Held = 6;

    public static Timbre Of(Instrument instrument) =>
        instrument switch
        {
            Instrument.Marimba => new(0.002f, 0.25f, [(1, 1, 0.22f), (4, 0.28f, 0.045f), (9.9f, 0.06f, 0.012f)]),
            Instrument.Xylophone => new(0.001f, 0.15f, [(1, 1, 0.14f), (3, 0.45f, 0.05f), (6.2f, 0.15f, 0.015f)]),
            Instrument.Bell => new(
                0.002f,
                0.7f,
                [(1, 0.7f, 0.6f), (2, 0.25f, 0.4f), (3.01f, 0.12f, 0.22f), (4.16f, 0.08f, 0.12f), (5.43f, 0.04f, 0.07f)]
            ),
            Instrument.MusicBox => new(0.001f, 0.6f, [(1, 0.8f, 0.45f), (2, 0.1f, 0.25f), (6.27f, 0.12f, 0.05f)]),
            Instrument.SteelDrum => new(
                0.007f,
                0.25f,
                [(1, 0.8f, 0.28f), (2, 0.45f, 0.22f), (2.012f, 0.15f, 0.25f), (3, 0.22f, 0.1f), (4.02f, 0.1f, 0.06f)]
            ),
            Instrument.Pluck => new(
                0.002f,
                0.1f,
                Harmonics(0.22f, 0.9f, 0.85f, 0.5f, 0.34f, 0.2f, 0.06f, 0.08f, 0.06f)
            ),
            Instrument.Harp => new(0.004f, 0.5f, Harmonics(0.42f, 1.1f, 0.8f, 0.3f, 0.12f, 0.05f, 0.02f)),
            Instrument.Piano => new(
                0.003f,
                0.18f,
                [(1.0012f, 0.15f, 0.9f), .. Harmonics(0.55f, 0.6f, 0.55f, 0.33f, 0.16f, 0.11f, 0.06f, 0.035f, 0.015f)]
            ),
            Instrument.Bass => new(0.007f, 0.07f, Harmonics(0.2f, 0.6f, 0.8f, 0.48f, 0.22f, 0.1f, 0.04f)),
            Instrument.Flute => new(0.04f, 0.09f, Harmonics(Held, 1, 0.55f, 0.13f, 0.06f, 0.015f), 0.004f),
            Instrument.Clarinet => new(0.025f, 0.07f, Harmonics(Held, 1, 0.48f, 0.02f, 0.22f, 0.02f, 0.08f), 0.002f),
            Instrument.Brass => new(
                0.028f,
                0.08f,
                Harmonics(2, 0.9f, 0.38f, 0.3f, 0.22f, 0.14f, 0.09f, 0.05f, 0.03f, 0.015f),
                0.003f
            ),
            Instrument.Organ => new(0.012f, 0.06f, Harmonics(Held, 0, 0.42f, 0.26f, 0.14f, 0.1f, 0, 0.03f), 0.002f),
            Instrument.Strings => new(
                0.11f,
                0.3f,
                [(1.003f, 0.1f, Held), (1.995f, 0.1f, Held), .. Harmonics(Held, 0, 0.4f, 0.2f, 0.13f, 0.07f, 0.04f)],
                0.003f
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(instrument)),
        };

    /// <summary>Whole-number overtones. The more damping, the sooner the high ones die.</summary>
    static (float, float, float)[] Harmonics(float decay, float damping, params float[] gains) =>
        [.. gains.Select((gain, i) => (i + 1f, gain, decay / MathF.Pow(i + 1, damping)))];

    /// <summary>A note of the given whole length, its release included.</summary>
    public float[] Render(int midi, double seconds)
    {
        const int block = 64;
        const double shrill = 11000;
        double hertz = Pitch.Hertz(midi);
        double lowNotesRingLonger = Math.Pow(523 / hertz, 0.4);
        var samples = new float[Samples.Count(seconds)];

        foreach (var (ratio, gain, decay) in Overtones)
        {
            if (ratio > 1 && hertz * ratio > shrill)
                continue;

            // A shrinking, turning vector is a decaying sine at the price of one multiplication a sample.
            double shrink = Math.Exp(-1 / (decay * lowNotesRingLonger * Samples.Rate));
            double angle = Math.Tau * hertz * ratio / Samples.Rate;
            var turn = Complex.FromPolarCoordinates(shrink, angle);
            Complex wave = gain;
            for (int start = 0; start < samples.Length && wave.Magnitude > 1e-4; start += block)
            {
                if (Vibrato > 0)
                    turn = Complex.FromPolarCoordinates(shrink, angle * Sway((double)start / Samples.Rate));
                foreach (ref float sample in samples.AsSpan(start, Math.Min(block, samples.Length - start)))
                {
                    sample += (float)wave.Imaginary;
                    wave *= turn;
                }
            }
        }

        int attack = Math.Min(Samples.Count(Attack), samples.Length / 3);
        for (int i = 0; i < attack; i++)
            samples[i] *= (float)i / attack;
        return samples.FadeOut(Math.Min(Release, seconds * 0.6));
    }

    double Sway(double time) => 1 + Vibrato * Math.Min(1, time / 0.3) * Math.Sin(Math.Tau * 5.5 * time);
}
