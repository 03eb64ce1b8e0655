namespace Playroom.Kit.Tests;

public class TuneTests
{
    static readonly string[] Names =
    [
        .. Resources.List("tunes").Select(path => Path.GetFileNameWithoutExtension(path)),
    ];

    public static TheoryData<string> Tunes => [.. Names];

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
