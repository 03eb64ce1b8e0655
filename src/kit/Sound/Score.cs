namespace Playroom.Kit;

public enum TuneVoice
{
    Melody,
    Harmony,
    Chords,
    Bass,
    Beat,
}

/// <summary>A note, with its start and length counted in steps.</summary>
public readonly record struct ScoreNote(Instrument Instrument, int Midi, int Step, int Steps = 1)
{
    /// <summary>Reads one step of a voice into the notes that came before it.</summary>
    internal static void Read(string word, int step, Instrument instrument, List<ScoreNote> notes)
    {
        if (word == "-")
        {
            for (int i = notes.Count - 1; i >= 0 && notes[i].Step + notes[i].Steps == step; i--)
                notes[i] = notes[i] with { Steps = notes[i].Steps + 1 };
        }
        else if (word != ".")
            notes.AddRange(word.Split('+').Select(name => new ScoreNote(instrument, Pitch.Parse(name), step)));
    }
}

/// <summary>A tune as read from its text, with repeats written out. docs/sound.md describes the text.</summary>
public sealed class Score
{
    public int Tempo { get; internal set; } = 120;
    public int BeatsPerBar { get; internal set; } = 4;
    public int StepsPerBeat { get; internal set; } = 2;
    public bool Swings { get; internal set; }
    public bool Loops { get; internal set; } = true;
    public int Bars { get; internal set; }
    public Dictionary<TuneVoice, List<ScoreNote>> Notes { get; } = [];
    public List<(Drum Drum, int Step)> Hits { get; } = [];

    public int StepsPerBar => BeatsPerBar * StepsPerBeat;

    /// <exception cref="FormatException">Names the file and line of the first mistake.</exception>
    public static Score Parse(string file, string text) => new ScoreReader(file).Read(text);

    /// <summary>When a step begins, in seconds.</summary>
    public double TimeOf(int step) => (step + (Swings && step % 2 == 1 ? 0.3 : 0)) * 60.0 / Tempo / StepsPerBeat;
}
