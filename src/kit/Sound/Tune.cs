/*
 * Turns score text into music clips. Load parses the text at once and caches the clip by name,
 * while the clip's delegate mixes the samples later. Render adds the pitched notes and then the
 * drum hits to one buffer, at times taken from the score, before it adds the room and sets the
 * level.
 */
using System.Collections.Concurrent;

namespace Playroom.Kit;

/// <summary>Music from note text. docs/sound.md describes the text.</summary>
public static class Tune
{
    /// <summary>Seconds for which a tune that plays once rings on after its last bar.</summary>
    const double Tail = 0.3;

    static readonly ConcurrentDictionary<string, AudioClip> Clips = new();

    /// <summary>The tune in resources/tunes/NAME.txt.</summary>
    public static AudioClip Load(string name) =>
        Clips.GetOrAdd(
            name,
            static name =>
            {
                string file = $"tunes/{name}.txt";
                string text = Resources.Text(file) ?? throw new FileNotFoundException($"There is no resources/{file}");
                return Of(name, Score.Parse(file, text));
            }
        );

    /// <summary>A score as a clip, rendered when it is first played.</summary>
    public static AudioClip Of(string name, Score score)
    {
        // A loop must last exactly its bars to repeat in time; a tune that plays once gets Tail
        // more, which Render fades out.
        double seconds = score.TimeOf(score.Bars * score.StepsPerBar) + (score.Loops ? 0 : Tail);
        return new(name, (float)seconds, () => Render(score, seconds));
    }

    static short[] Render(Score score, double seconds)
    {
        var mix = new float[Samples.Count(seconds)];
        var sounds = new Dictionary<(Instrument, int, int), float[]>();
        foreach (var (voice, notes) in score.Notes)
        {
            foreach (var together in notes.GroupBy(note => note.Step))
            {
                // Notes of one voice that start together share its strength: three of them get
                // 1/√3, about 0.58, each, so a chord doesn't drown single notes.
                float gain = Gain(voice) * Accent(score, together.Key) / MathF.Sqrt(together.Count());
                foreach (var note in together)
                    mix.Add(Sound(note), score.TimeOf(note.Step), gain, score.Loops);
            }
        }

        foreach (var hits in score.Hits.GroupBy(hit => hit.Drum, hit => hit.Step))
        {
            float[] sound = DrumKit.Render(hits.Key);
            foreach (int step in hits)
                mix.Add(sound, score.TimeOf(step), Gain(TuneVoice.Beat) * Accent(score, step), score.Loops);
        }

        mix.AddRoom(score.Loops);
        return score.Loops ? mix.AtMusicLevel() : mix.FadeOut(Tail).AtEffectLevel();

        float[] Sound(ScoreNote note)
        {
            double held = score.TimeOf(note.Step + note.Steps) - score.TimeOf(note.Step);
            var key = (note.Instrument, note.Midi, (int)Math.Round(held * 1000));
            if (!sounds.TryGetValue(key, out var sound))
            {
                // Let go a little early, so that a repeated note is heard twice.
                var timbre = Timbre.Of(note.Instrument);
                // From 0.24 s up a note is let go 0.06 s early, below that after three quarters:
                // 0.5 s gives 0.44 s, 0.1 s gives 0.075 s. The release comes on top.
                sounds[key] = sound = timbre.Render(note.Midi, Math.Max(held * 0.75, held - 0.06) + timbre.Release);
            }
            return sound;
        }
    }

    static float Gain(TuneVoice voice) =>
        voice switch
        {
            TuneVoice.Melody => 1,
            TuneVoice.Harmony => 0.45f,
            TuneVoice.Chords => 0.4f,
            TuneVoice.Bass => 0.55f,
            _ => 0.6f,
        };

    /// <summary>
    /// The bar is tested first because its opening step, such as step 0, passes the beat test too.
    /// </summary>
    static float Accent(Score score, int step) =>
        step % score.StepsPerBar == 0 ? 1
        : step % score.StepsPerBeat == 0 ? 0.92f
        : 0.8f;
}
