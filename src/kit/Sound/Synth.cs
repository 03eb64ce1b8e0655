using System.Collections.Concurrent;

namespace Playroom.Kit;

/// <summary>
/// Makes notes, drum hits and effects, all about equally loud. The same arguments give the same clip, and a clip is
/// kept for the life of the process, so pass fixed numbers rather than random ones.
/// </summary>
public static class Synth
{
    static readonly ConcurrentDictionary<Recipe, AudioClip> Clips = new();
    static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    /// <summary>A note by name: "C4" (middle C), "F#5", "Bb3".</summary>
    public static AudioClip Note(Instrument instrument, string note, float seconds = 0.6f) =>
        Note(instrument, Pitch.Parse(note), seconds);

    public static AudioClip Note(Instrument instrument, int midi, float seconds = 0.6f) =>
        Effect($"{instrument} {midi}", SoundLayer.Note(instrument, midi, seconds));

    public static AudioClip Hit(Drum drum) =>
        Effect(drum.ToString(), drum is Drum.Hat or Drum.Shaker or Drum.Cymbal ? 0.55f : 1, DrumKit.Layers(drum));

    /// <summary>A pentatonic scale up from G4 at step 0, for progress. It stays at its top from step 13 on.</summary>
    public static AudioClip Rising(Instrument instrument, int step)
    {
        int degree = Math.Clamp(step, 0, 13) + 3;
        return Note(instrument, 60 + 12 * (degree / 5) + Pentatonic[degree % 5]);
    }

    /// <summary>A jingle, a word a step: "C5 E5 . C5+G5 -", where "-" holds, "." rests and "+" joins notes.</summary>
    public static AudioClip Phrase(Instrument instrument, string notes, float secondsPerStep)
    {
        var played = new List<ScoreNote>();
        var words = notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        for (int step = 0; step < words.Length; step++)
            ScoreNote.Read(words[step], step, instrument, played);

        float release = Timbre.Of(instrument).Release;
        var layers = played.Select(note =>
            SoundLayer.Note(instrument, note.Midi, note.Steps * secondsPerStep + release) with
            {
                At = note.Step * secondsPerStep,
            }
        );
        return Effect($"{instrument} {notes}", [.. layers]);
    }

    public static AudioClip Effect(string name, params SoundLayer[] layers) => Effect(name, 1, layers);

    /// <summary>An effect at a volume from 0 to 1, for one that is heard often or is sharp on the ear.</summary>
    public static AudioClip Effect(string name, float volume, params SoundLayer[] layers) =>
        Clip(new(name, layers.Max(layer => layer.End), volume, Loops: false, layers));

    /// <summary>A seamless loop, at half the volume of an effect. Layers that pass its end come round to its start.</summary>
    public static AudioClip Loop(string name, float seconds, params SoundLayer[] layers) =>
        Clip(new(name, seconds, 0.5f, Loops: true, layers));

    static AudioClip Clip(Recipe recipe) =>
        Clips.GetOrAdd(recipe, static key => new(key.Name, key.Seconds, key.Render));

    sealed record Recipe(string Name, float Seconds, float Volume, bool Loops, SoundLayer[] Layers)
    {
        public short[] Render() => SoundLayer.Mix(Layers, Seconds, Loops).AtEffectLevel(Math.Clamp(Volume, 0, 1));

        public bool Equals(Recipe? other) =>
            (Name, Seconds, Volume, Loops) == (other?.Name, other?.Seconds, other?.Volume, other?.Loops)
            && Layers.SequenceEqual(other!.Layers);

        public override int GetHashCode() => HashCode.Combine(Name, Seconds, Layers.FirstOrDefault());
    }
}
