/*
 * Turns the text of a tune into a Score in two passes. The first goes line by line, storing
 * settings in the score and the bars of each voice as unread words. The second repeats the shorter
 * voices to the length of the longest and reads the words into notes and drum hits. Bars are
 * checked only then, so a setting may stand below the voices it affects. The score, the voices and
 * the current line build up in fields, so a reader serves for one text only.
 */
namespace Playroom.Kit;

sealed class ScoreReader(string file)
{
    /// <summary>
    /// A letter's index is cast to Drum: 'c' is at 3, which is Clap.
    /// </summary>
    const string DrumLetters = "kshctwzy"; // In the order of Drum.

    /// <summary>
    /// A bar keeps its line because its mistakes mostly come to light in the second pass.
    /// </summary>
    sealed record Bar(int Line, Instrument Instrument, string[] Pattern, string[] Words);

    readonly Score score = new();
    readonly Dictionary<TuneVoice, List<Bar>> voices = [];
    /// <summary>
    /// The line that an error will name. It counts up in the first pass, and WriteOut sets it back
    /// to the line of the bar in hand.
    /// </summary>
    int line;

    public Score Read(string text)
    {
        try
        {
            foreach (string row in text.Split('\n'))
            {
                line++;
                // Trimming also removes the carriage return of a Windows line ending.
                ReadLine(row.Trim());
            }
            if (voices.Count == 0)
                throw new FormatException("the tune has no voices");

            // Must be set before any voice is written out, since WriteOut repeats each one up to
            // this count.
            score.Bars = voices.Values.Max(bars => bars.Count);
            foreach (var (voice, bars) in voices)
                WriteOut(voice, bars);
            return score;
        }
        catch (FormatException mistake)
        {
            throw new FormatException($"{file}:{line}: {mistake.Message}");
        }
    }

    void ReadLine(string text)
    {
        if (text is "" or ['#', ..])
            return;
        // A colon anywhere makes the line a voice; only the first one splits it.
        if (text.Split(':', 2) is [var head, var bars])
        {
            ReadVoice(Words(head), bars);
            return;
        }

        switch (Words(text))
        {
            case ["tempo", var number]:
                score.Tempo = Number(number, 40, 300);
                break;
            case ["beats", var number]:
                score.BeatsPerBar = Number(number, 1, 12);
                break;
            case ["steps", var number]:
                score.StepsPerBeat = Number(number, 1, 6);
                break;
            case ["swing"]:
                score.Swings = true;
                break;
            case ["once"]:
                score.Loops = false;
                break;
            default:
                throw new FormatException($"'{text}' is not tempo N, beats N, steps N, swing, once or a voice");
        }
    }

    void ReadVoice(string[] head, string text)
    {
        var voice = Named<TuneVoice>(head.FirstOrDefault(""));
        var instrument =
            head.Length > 1 ? Named<Instrument>(head[1])
            : voice == TuneVoice.Bass ? Instrument.Bass
            : Instrument.Marimba;
        // The pattern starts at the third word, so a line with a pattern must name its instrument
        // too: "chords piano x - 3 -".
        string[] pattern = [.. head.Skip(2)];
        if (pattern.Length > 0 && voice != TuneVoice.Chords)
            throw new FormatException("only chords take a pattern before the colon");

        // Further lines of the same voice carry on after its earlier bars, each with an instrument
        // and pattern of its own.
        if (!voices.TryGetValue(voice, out var bars))
            voices[voice] = bars = [];
        // The outer bar lines are trimmed first, so "| a | b |" gives two bars, not four. A lone
        // "%" takes the words of the bar before, even from an earlier line, but plays them with
        // this line's instrument and pattern.
        foreach (string[] words in text.Trim().Trim('|').Split('|').Select(Words))
            bars.Add(new(line, instrument, pattern, words is ["%"] && bars.Count > 0 ? bars[^1].Words : words));
    }

    void WriteOut(TuneVoice voice, List<Bar> bars)
    {
        // Makes an uneven count point at the voice's last line. In a tune of 8 bars, a voice of 4
        // plays twice and one of 3 is refused.
        line = bars[^1].Line;
        if (score.Bars % bars.Count != 0)
            throw new FormatException($"{voice} has {bars.Count} bars, which do not repeat evenly into {score.Bars}");

        // One list serves the whole voice, so a "-" that opens a bar can lengthen a note from the
        // bar before.
        var notes = new List<ScoreNote>();
        for (int number = 0; number < score.Bars; number++)
        {
            var bar = bars[number % bars.Count];
            line = bar.Line;
            CheckLength(voice, bar);
            for (int i = 0; i < score.StepsPerBar; i++)
            {
                int step = number * score.StepsPerBar + i;
                if (voice == TuneVoice.Beat)
                    ReadHits(bar.Words[i], step);
                else if (voice == TuneVoice.Chords)
                    ReadChord(bar, i, step, notes);
                else
                    ScoreNote.Read(bar.Words[i], step, bar.Instrument, notes);
            }
        }
        // A voice of nothing but rests gets no entry, nor does the beat, whose hits go straight to
        // the score.
        if (notes.Count > 0)
            score.Notes[voice] = notes;
    }

    /// <summary>
    /// Has to run before a bar is read: the readers index words and pattern by step without
    /// checking, and ReadChord divides by the number of words. A bar of 8 steps may hold 1, 2, 4 or
    /// 8 chords, while other voices need exactly 8 words.
    /// </summary>
    void CheckLength(TuneVoice voice, Bar bar)
    {
        int steps = score.StepsPerBar;
        int count = bar.Words.Length;
        string text = string.Join(' ', bar.Words);
        if (voice != TuneVoice.Chords && count != steps)
            throw new FormatException($"the bar '{text}' has {count} steps instead of {steps}");
        if (count == 0 || steps % count != 0)
            throw new FormatException($"the chords '{text}' do not share a bar of {steps} steps evenly");
        if (bar.Pattern.Length > 0 && bar.Pattern.Length != steps)
            throw new FormatException($"the pattern has {bar.Pattern.Length} steps instead of {steps}");
    }

    /// <summary>
    /// Letters in one word sound together, with or without a plus: "k+h" and "kh" both give a kick
    /// and a hat. A hit has no length, so "-" is as silent as ".".
    /// </summary>
    void ReadHits(string word, int step)
    {
        if (word is "." or "-")
            return;
        foreach (char letter in word.Replace("+", ""))
        {
            if (!DrumLetters.Contains(letter))
                throw new FormatException($"'{letter}' is not one of the drums {DrumLetters}");
            score.Hits.Add(((Drum)DrumLetters.IndexOf(letter), step));
        }
    }

    void ReadChord(Bar bar, int stepInBar, int step, List<ScoreNote> notes)
    {
        int stepsPerChord = score.StepsPerBar / bar.Words.Length;
        // With 8 steps and 2 chords, each lasts 4 steps: steps 0 to 3 take the first, 4 to 7 the
        // second.
        string name = bar.Words[stepInBar / stepsPerChord];
        if (name == ".")
            return;

        int[] chord = Pitch.Chord(name);
        // Without a pattern, a chord is struck on its first step and held through the rest.
        string stroke =
            bar.Pattern.Length > 0 ? bar.Pattern[stepInBar]
            : stepInBar % stepsPerChord == 0 ? "x"
            : "-";
        switch (stroke)
        {
            case "x":
                notes.AddRange(chord.Select(midi => new ScoreNote(bar.Instrument, midi, step)));
                break;
            case [>= '1' and <= '9' and var digit]:
                // Digits count up the chord's notes and go on an octave higher. C is 55, 60, 64,
                // so '5' gives octave 1, index 1: 60 + 12 = 72.
                var (octave, index) = Math.DivRem(digit - '1', chord.Length);
                notes.Add(new(bar.Instrument, chord[index] + 12 * octave, step));
                break;
            case "-" or ".":
                // A "-" holds whatever notes end at this step, even those of the previous chord if
                // the chord has just changed.
                ScoreNote.Read(stroke, step, bar.Instrument, notes);
                break;
            default:
                throw new FormatException($"'{stroke}' is not x, a digit, - or . in the pattern");
        }
    }

    static string[] Words(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    static int Number(string word, int least, int most) =>
        int.TryParse(word, out int number) && number >= least && number <= most
            ? number
            : throw new FormatException($"'{word}' is not a whole number from {least} to {most}");

    /// <summary>
    /// The names are checked first because Enum.Parse alone would also accept a number such as "3".
    /// </summary>
    static T Named<T>(string word)
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(word, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(word, ignoreCase: true)
            : throw new FormatException(
                $"'{word}' is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}"
            );
}
