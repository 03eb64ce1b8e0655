namespace Playroom.Kit.Tests;

public class TuneTests
{
    static readonly string[] Names =
    [
        .. Resources.List("tunes").Select(path => Path.GetFileNameWithoutExtension(path)),
    ];

    public static TheoryData<string> Tunes => [.. Names];

    public static TheoryData<string> Loops => [.. Names.Where(name => Read(name).Loops)];

    static Score Read(string name) => Score.Parse(name, Resources.Text($"tunes/{name}")!);

    [Theory]
    [MemberData(nameof(Tunes))]
    public void AShippedTuneIsWholeAndClean(string name)
    {
        var score = Read(name);
        var clip = Tune.Load(name);
        var samples = clip.Render();

        Listen.AssertClean(clip, samples, score.Loops);
        if (score.Loops)
            Assert.True(
                Listen.Loudness(samples) < Listen.Loudness(Sfx.Correct.Render()) * 0.7,
                "It drowns the effects"
            );
        if (char.IsUpper(name[0]))
        {
            Assert.True(score.Loops && score.Bars >= 8, "A game's tune is a loop of at least 8 bars");
            Assert.Contains(TuneVoice.Melody, score.Notes);
            Assert.Contains(TuneVoice.Bass, score.Notes);
            Assert.NotEmpty(score.Hits);
        }
    }

    /// <summary>
    /// Where a step begins, in samples from the seam. A step before it is counted back from the clip's end, so that a
    /// loop longer than its bars shows a hole.
    /// </summary>
    static int FromSeam(Score score, int step) =>
        step < 0
            ? -(int)
                Math.Round(
                    (score.TimeOf(score.Bars * score.StepsPerBar) - score.TimeOf(score.Bars * score.StepsPerBar + step))
                        * AudioClip.SampleRate
                )
            : (int)Math.Round(score.TimeOf(step) * AudioClip.SampleRate);

    /// <summary>Each step that a voice fills in the bar before the seam and the bar after it is heard.</summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopHasNoHoleAtItsSeam(string name)
    {
        // A held note fades and a bar may end on a lone chord, so a filled step can lie well under its bars' level;
        // a hole lies far under it.
        const double deepest = 20;
        var score = Read(name);
        var samples = Tune.Load(name).Render();
        int steps = score.Bars * score.StepsPerBar;
        int At(int step) => FromSeam(score, step);
        bool IsFilled(int step) =>
            score.Notes.Values.Any(notes => notes.Any(note => note.Step <= step && step < note.Step + note.Steps));

        int bar = score.StepsPerBar;
        double around = Listen.Decibels(samples, At(-bar), At(bar));
        var holes = Enumerable
            .Range(-bar, 2 * bar)
            .Where(step => IsFilled((step + steps) % steps))
            .Select(step => (step, level: Listen.Decibels(samples, At(step), At(step + 1))))
            .Where(each => each.level < around - deepest)
            .Select(each => $"step {each.step} from the seam is at {each.level:F0} dB, in bars at {around:F0} dB");
        Assert.Empty(holes);
    }

    /// <summary>
    /// Every step of the bar before the seam and the bar after it sounds as the same music does away from the seam, so
    /// that no note that the score holds there, nor the ring of one that passes the end, is lost in the render or in
    /// coming round. The same score turned by some bars plays that music in the middle of its clip.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopSoundsAtItsSeamAsItDoesAwayFromIt(string name)
    {
        // As a share of a step's sound. The turned clip may place a step a sample apart, which is all but inaudible;
        // a lost note is a good part of its step.
        const double unlike = 0.08;
        var score = Read(name);
        int bar = score.StepsPerBar;
        int steps = score.Bars * bar;
        Assert.True(score.Bars >= 4, "A loop has at least 4 bars");
        // Whole bars keep the accents, and an even number of them the swing.
        int turn = score.Bars / 4 * 2 * bar;
        var turned = Read(name);
        foreach (var (voice, notes) in score.Notes)
            turned.Notes[voice] = [.. notes.Select(note => note with { Step = (note.Step - turn + steps) % steps })];
        for (int i = 0; i < turned.Hits.Count; i++)
            turned.Hits[i] = turned.Hits[i] with { Step = (turned.Hits[i].Step - turn + steps) % steps };
        var samples = Tune.Load(name).Render();
        var elsewhere = Tune.Of($"{name}, turned", turned).Render();
        int At(int step) => FromSeam(score, step);
        var around = Enumerable
            .Range(-bar, 2 * bar)
            .Select(step =>
            {
                int count = At(step + 1) - At(step);
                int from = (int)Math.Round(score.TimeOf(step - turn + steps) * AudioClip.SampleRate);
                return (
                    step,
                    seam: Listen.Spectrum(samples, At(step), count),
                    away: Listen.Spectrum(elsewhere, from, count)
                );
            })
            .ToArray();
        double Dot(double[] a, double[] b) => a.Zip(b, (x, y) => x * y).Sum();
        // Each clip is levelled by its own loudest moment, so the turned one may be a little louder or softer.
        double gain = around.Sum(each => Dot(each.seam, each.away)) / around.Sum(each => Dot(each.away, each.away));
        double quiet = around.Average(each => Math.Sqrt(Dot(each.seam, each.seam))) / 10;
        var lost = around
            .Select(each =>
            {
                var apart = each.seam.Zip(each.away, (seam, away) => seam - gain * away).ToArray();
                return (
                    each.step,
                    share: Math.Sqrt(Dot(apart, apart)) / Math.Max(quiet, Math.Sqrt(Dot(each.seam, each.seam)))
                );
            })
            .Where(each => each.share > unlike)
            .Select(each => $"step {each.step} from the seam is {each.share:P0} unlike the same music away from it")
            .ToArray();
        Assert.True(lost.Length == 0, string.Join("; ", lost));
    }

    /// <summary>
    /// A loop carries on into its next lap: its last half second is about as full as the tune is elsewhere, not a
    /// breath in which everything rests and only a pluck is left.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopDoesNotFallQuietAsItComesRound(string name)
    {
        const double quieter = 7;
        var samples = Tune.Load(name).Render();
        int half = AudioClip.SampleRate / 2;
        var levels = Enumerable
            .Range(0, samples.Length / half)
            .Select(i => Listen.Decibels(samples, i * half, (i + 1) * half))
            .Order()
            .ToArray();
        double usual = levels[levels.Length / 2];
        double seam = Listen.Decibels(samples, samples.Length - half, samples.Length);
        Assert.True(seam >= usual - quieter, $"Its last half second is at {seam:F1} dB, its usual at {usual:F1} dB");
    }

    [Fact]
    public void NoTwoTunesShareAMelodyInAnyKey()
    {
        static string Opening(string name)
        {
            var notes = Read(name).Notes[TuneVoice.Melody];
            return string.Join(' ', notes.Take(16).Select(note => note.Midi - notes[0].Midi));
        }

        Assert.Empty(Names.GroupBy(Opening).Where(same => same.Count() > 1).Select(same => string.Join(" = ", same)));
    }

    [Fact]
    public void VoicesContinueRepeatAndHoldAcrossBars()
    {
        var score = Score.Parse(
            "test",
            """
            beats 2
            melody flute: . . C5+E5 - |
            melody bell: - . Bb4 .
            chords harp 1 4 x -: C Am | .
            beat: kh . . s
            """
        );

        Assert.Equal(
            [new(Instrument.Flute, 72, 2, 3), new(Instrument.Flute, 76, 2, 3), new(Instrument.Bell, 70, 6, 1)],
            score.Notes[TuneVoice.Melody]
        );
        Assert.Equal(
            [(55, 0, 1), (67, 1, 1), (57, 2, 2), (60, 2, 2), (64, 2, 2)],
            score.Notes[TuneVoice.Chords].Select(note => (note.Midi, note.Step, note.Steps))
        );
        Assert.Equal(
            [(Drum.Kick, 0), (Drum.Hat, 0), (Drum.Snare, 3), (Drum.Kick, 4), (Drum.Hat, 4), (Drum.Snare, 7)],
            score.Hits
        );
    }

    [Theory]
    [InlineData("bass: C3 . G2", "3 steps instead of 4")]
    [InlineData("bass: C3 . H2 .", "'H2'")]
    [InlineData("bass: C3 . . . | %", "2 bars")]
    [InlineData("harmony kazoo: C5 . . .", "'kazoo'")]
    [InlineData("chords harp: C F G", "'C F G'")]
    [InlineData("chords harp: Cx", "'Cx'")]
    [InlineData("chords harp x .: C", "pattern has 2 steps")]
    [InlineData("beat: k . q .", "'q'")]
    [InlineData("tempo 0", "'0'")]
    public void AMistakeIsReportedWithItsFileAndLine(string line, string complaint)
    {
        string text = $"# Three bars.\nbeats 2\n{line}\nmelody bell: C5 . . . | % | %";

        string message = Assert.Throws<FormatException>(() => Score.Parse("bad.txt", text)).Message;

        Assert.StartsWith("bad.txt:3: ", message);
        Assert.Contains(complaint, message);
    }
}
