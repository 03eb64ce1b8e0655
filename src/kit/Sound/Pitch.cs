namespace Playroom.Kit;

/// <summary>Note names, MIDI numbers (C4 is 60) and frequencies, in equal temperament with A4 at 440 Hz.</summary>
static class Pitch
{
    const string Letters = "C D EF G A B";

    public static double Hertz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static int Parse(string note) =>
        Split(note) is (var semitone, [>= '1' and <= '8' and var octave])
            ? 12 * (octave - '0' + 1) + semitone
            : throw new FormatException($"'{note}' is not a note such as C4, F#5 or Bb3");

    /// <summary>The notes of a named chord, lowest first, inverted so as to lie in the octave from G3 up.</summary>
    public static int[] Chord(string name)
    {
        const int lowest = 55;
        var parts = Split(name);
        int[] intervals = parts?.Ending switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "6" => [0, 4, 7, 9],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus" => [0, 5, 7],
            "dim" => [0, 3, 6],
            _ => throw new FormatException($"'{name}' is not a chord such as C, F#m, Bb7, Dm7, Fmaj7, C6, Gsus, Bdim"),
        };
        return [.. intervals.Select(up => lowest + (parts.Value.Semitone + up + 120 - lowest) % 12).Order()];
    }

    static (int Semitone, string Ending)? Split(string name) =>
        name switch
        {
            [>= 'A' and <= 'G', '#', ..] => (Letters.IndexOf(name[0]) + 1, name[2..]),
            [>= 'A' and <= 'G', 'b', ..] => (Letters.IndexOf(name[0]) - 1, name[2..]),
            [>= 'A' and <= 'G', ..] => (Letters.IndexOf(name[0]), name[1..]),
            _ => null,
        };
}
