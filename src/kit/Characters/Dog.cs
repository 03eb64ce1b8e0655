using static Playroom.Kit.SoundLayer;

namespace Playroom.Kit;

/// <summary>The dog who loves the stars: in a scarf at home, and in a suit and helmet in space.</summary>
public static class Dog
{
    public static Character Standing(float height, bool inSpace = false) =>
        new(Portrait(inSpace), Posed("happy", inSpace), Posed("sad", inSpace), height);

    public static Picture Portrait(bool inSpace = false) => Posed("calm", inSpace);

    /// <summary>Two woofs, the first after so many seconds.</summary>
    public static AudioClip Bark(float after = 0) =>
        Synth.Effect($"Bark-{after}", [.. Woof(after), .. Woof(after + 0.24f)]);

    static SoundLayer[] Woof(float at) =>
        [Tone(470, 230, 0.15f) with { At = at, Rough = 0.8f }, Noise(1000, 500, 0.09f) with { At = at, Gain = 0.3f }];

    static Picture Posed(string mood, bool inSpace)
    {
        string[] layers = inSpace ? [$"suit-{mood}", $"head-{mood}", "visor"] : [$"body-{mood}", $"head-{mood}"];
        return Picture.FromPainter(
            $"dog/{layers[0]}",
            new(200),
            painter => Array.ForEach(layers, layer => painter.Picture(Picture.Load($"art/dog/{layer}"), default, 200))
        );
    }
}
