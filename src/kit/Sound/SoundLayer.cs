namespace Playroom.Kit;

/// <summary>
/// One ingredient of an effect: a tone, a band of noise or a note. Adjust it with <c>with { At = 0.1f }</c> and hand
/// it to <see cref="Synth.Effect(string, SoundLayer[])"/>.
/// </summary>
public readonly record struct SoundLayer
{
    enum Kind
    {
        Tone,
        Noise,
        Note,
    }

    Kind Source { get; init; }
    float From { get; init; }
    float To { get; init; }
    Instrument Instrument { get; init; }
    int Midi { get; init; }

    public float Seconds { get; private init; }

    /// <summary>When it starts, in seconds.</summary>
    public float At { get; init; }

    /// <summary>Strength beside the other layers; 1 unless set.</summary>
    public float Gain { get; init; }

    /// <summary>Seconds that a tone or noise takes to swell.</summary>
    public float Attack { get; init; }

    /// <summary>Keeps its strength instead of dying away, then ends as quickly as it swelled.</summary>
    public bool Steady { get; init; }

    /// <summary>0 to 1: a tone from pure to buzzy, a noise from a narrow whistle to a wide hiss.</summary>
    public float Rough { get; init; }

    /// <summary>The pitch sways by a fraction of itself, so many times a second.</summary>
    public (float Depth, float Rate) Wobble { get; init; }

    /// <summary>The strength dips by a fraction of itself, so many times a second.</summary>
    public (float Depth, float Rate) Flutter { get; init; }

    internal float End => At + Seconds;

    /// <summary>A tone that glides between two frequencies, in Hz.</summary>
    public static SoundLayer Tone(float from, float to, float seconds) =>
        new()
        {
            From = from,
            To = to,
            Seconds = seconds,
            Gain = 1,
            Attack = 0.003f,
        };

    /// <summary>A band of noise whose middle glides between two frequencies, in Hz.</summary>
    public static SoundLayer Noise(float from, float to, float seconds) =>
        Tone(from, to, seconds) with
        {
            Source = Kind.Noise,
            Rough = 0.5f,
        };

    public static SoundLayer Note(Instrument instrument, string note, float seconds = 0.6f) =>
        Note(instrument, Pitch.Parse(note), seconds);

    public static SoundLayer Note(Instrument instrument, int midi, float seconds = 0.6f) =>
        new()
        {
            Source = Kind.Note,
            Instrument = instrument,
            Midi = midi,
            Seconds = seconds,
            Gain = 1,
        };

    internal static float[] Mix(SoundLayer[] layers, float seconds, bool loops = false)
    {
        var mix = new float[Samples.Count(seconds)];
        for (int i = 0; i < layers.Length; i++)
            mix.Add(layers[i].Render(seed: i), layers[i].At, layers[i].Gain, loops);
        return mix;
    }

    float[] Render(int seed) =>
        Source switch
        {
            Kind.Tone => Shape(RenderTone()),
            Kind.Noise => Shape(RenderNoise(new Random(seed))),
            _ => Timbre.Of(Instrument).Render(Midi, Seconds),
        };

    float[] RenderTone()
    {
        var samples = new float[Samples.Count(Seconds)];
        double fall = 0.75 * Math.Clamp(Rough, 0, 1);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // The sum of all harmonics, each weaker than the last by the same factor.
            var (sin, cos) = Math.SinCos(phase);
            samples[i] = (float)(sin * (1 - fall * fall) / (1 - 2 * fall * cos + fall * fall));
            phase += Math.Tau * Hertz(i) / Samples.Rate;
        }
        return samples;
    }

    float[] RenderNoise(Random random)
    {
        var samples = new float[Samples.Count(Seconds)];
        double width = 0.1 + 1.4 * Math.Clamp(Rough, 0, 1);
        (double Band, double Low) first = default;
        (double Band, double Low) second = default;
        for (int i = 0; i < samples.Length; i++)
        {
            double tuning = Math.Tan(Math.PI * Math.Min(Hertz(i), 12000) / Samples.Rate);
            double band = BandPass(ref second, BandPass(ref first, random.NextDouble() * 2 - 1, tuning), tuning);
            // A narrow or low band lets less through; this makes each about as strong as a tone.
            samples[i] = (float)(band * 1.2 / Math.Sqrt(tuning * width));
        }
        return samples;

        double BandPass(ref (double Band, double Low) state, double input, double tuning)
        {
            double band = (state.Band + tuning * (input - state.Low)) / (1 + tuning * (tuning + width));
            state = (2 * band - state.Band, state.Low + 2 * tuning * band);
            return band * width;
        }
    }

    double Hertz(int sample)
    {
        double time = (double)sample / Samples.Rate;
        return From
            * Math.Pow(To / From, time / Seconds)
            * (1 + Wobble.Depth * Math.Sin(Math.Tau * Wobble.Rate * time));
    }

    float[] Shape(float[] samples)
    {
        double attack = Math.Clamp(Attack, 0.0005, Math.Max(0.0005, Seconds * 0.9));
        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / Samples.Rate;
            double swell = Math.Min(1, time / attack);
            double decay = Steady
                ? Math.Min(1, (Seconds - time) / attack)
                : Math.Pow(Math.Min(1, (Seconds - time) / (Seconds - attack)), 2.5);
            double dip = Flutter.Depth * (0.5 - 0.5 * Math.Cos(Math.Tau * Flutter.Rate * time));
            samples[i] *= (float)(swell * decay * (1 - dip));
        }
        return samples;
    }
}
