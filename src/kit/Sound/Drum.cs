/*
 * Defines the drums and turns each into samples. A drum is a short stack of layers, pitched tones
 * and bands of noise, some delayed by At so that they sound one after another. Render looks up the
 * stack and mixes it into one buffer; nothing is cached here, so each call does the whole work
 * again.
 */
using static Playroom.Kit.SoundLayer;

namespace Playroom.Kit;

/// <summary>
/// The order is a contract with ScoreReader, which casts a letter's index in DrumLetters to this
/// type. A drum added or moved here needs its letter in the same place there, and its layers in
/// DrumKit, which throws for a value it has no case for.
/// </summary>
public enum Drum
{
    Kick,
    Snare,
    Hat,
    Clap,
    Tom,
    Wood,
    Shaker,
    Cymbal,
}

static class DrumKit
{
    /// <summary>The gains balance the drums against each other in a tune.</summary>
    public static SoundLayer[] Layers(Drum drum) =>
        drum switch
        {
            Drum.Kick => [Tone(95, 48, 0.2f) with { Rough = 0.15f }, Tone(280, 90, 0.04f) with { Gain = 0.5f }],
            Drum.Snare =>
            [
                Tone(220, 165, 0.09f) with
                {
                    Gain = 0.45f,
                },
                Noise(2600, 1900, 0.15f) with
                {
                    Gain = 0.35f,
                    Rough = 1,
                },
            ],
            Drum.Hat => [Noise(7500, 7000, 0.05f) with { Gain = 0.26f }],
            Drum.Clap =>
            [
                Noise(1300, 1300, 0.02f) with
                {
                    Gain = 0.35f,
                },
                Noise(1500, 1500, 0.02f) with
                {
                    Gain = 0.35f,
                    At = 0.011f,
                },
                Noise(1400, 1200, 0.13f) with
                {
                    Gain = 0.4f,
                    At = 0.023f,
                },
            ],
            Drum.Tom => [Tone(200, 130, 0.26f) with { Gain = 0.75f }, Noise(700, 400, 0.03f) with { Gain = 0.2f }],
            Drum.Wood =>
            [
                Tone(900, 860, 0.06f) with
                {
                    Gain = 0.5f,
                    Attack = 0.001f,
                },
                Tone(2150, 2100, 0.025f) with
                {
                    Gain = 0.18f,
                },
            ],
            Drum.Shaker => [Noise(5200, 6200, 0.09f) with { Gain = 0.2f, Attack = 0.02f }],
            Drum.Cymbal =>
            [
                Noise(6500, 5200, 1) with
                {
                    Gain = 0.16f,
                    Rough = 0.8f,
                },
                Noise(3700, 3600, 0.6f) with
                {
                    Gain = 0.07f,
                    Rough = 0,
                },
            ],
            _ => throw new ArgumentOutOfRangeException(nameof(drum)),
        };

    /// <summary>
    /// Mixes a drum at the balance its layers give; no levelling to a loudness happens here.
    /// </summary>
    public static float[] Render(Drum drum)
    {
        var layers = Layers(drum);
        // The layer that ends last sets the length, so a delayed one, such as the third of Clap at
        // 0.023 seconds, is not cut off. Max throws on an empty array, so a drum needs at least
        // one layer.
        return Mix(layers, layers.Max(layer => layer.End));
    }
}
