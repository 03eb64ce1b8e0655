/*
 * Renders what the synthesizer makes and measures the samples with Listen: pitch in cents, peaks,
 * and clean ends or seams. The last test compares clips with each other, to show that equal
 * recipes share one clip.
 */
namespace Playroom.Kit.Tests;

public class SynthTests
{
    [Theory]
    [InlineData("Bb2", 116.54)]
    [InlineData("A4", 440)]
    [InlineData("F#6", 1479.98)]
    public void EveryInstrumentIsInTune(string note, double hertz) =>
        Assert.All(
            Enum.GetValues<Instrument>(),
            instrument =>
            {
                var clip = Synth.Note(instrument, note, 0.25f);
                var samples = clip.Render();
                Assert.InRange(Listen.CentsOff(samples, hertz), -5, 5);
                Listen.AssertClean(clip, samples, loops: false);
            }
        );

    /// <summary>
    /// Five steps climb an octave, from 392 to 783.99 Hz. A step below zero gives the lowest note
    /// and a step far too high the top one.
    /// </summary>
    [Theory]
    [InlineData(-1, 392)]
    [InlineData(1, 440)]
    [InlineData(2, 523.25)]
    [InlineData(5, 783.99)]
    [InlineData(500, 2349.32)]
    public void RisingClimbsAPentatonicScaleToItsTop(int step, double hertz) =>
        Assert.InRange(Listen.CentsOff(Synth.Rising(Instrument.Marimba, step).Render()[..4000], hertz), -5, 5);

    [Fact]
    public void APhraseHoldsAndRests()
    {
        // A fifth of a second in samples, which must match the 0.2 s that the phrase gives each
        // step.
        const int step = AudioClip.SampleRate / 5;
        var samples = Synth.Phrase(Instrument.Organ, "A4 - . E5", 0.2f).Render();

        Assert.InRange(Listen.CentsOff(samples[step..(2 * step)], 440), -5, 5);
        // Only the second half of the rest has to be silent, as the held A4 may still ring into
        // the first.
        Assert.Equal(0, Listen.Peak(samples[(step * 5 / 2)..(3 * step)]));
        Assert.InRange(Listen.CentsOff(samples[(3 * step)..], 659.26), -5, 5);
    }

    [Fact]
    public void EffectsDrumsAndVoicesAreClean()
    {
        // These are compared across their seam, while the other clips must begin and end near
        // silence. Contains finds them below only if a property returns an equal clip at each
        // read.
        AudioClip[] loops = [Sfx.Hum, Sfx.Scribble, Sfx.Engine];
        AudioClip[] clips =
        [
            .. typeof(Sfx).GetProperties().Select(property => (AudioClip)property.GetValue(null)!),
            .. Enum.GetValues<Drum>().Select(Synth.Hit),
            .. Enum.GetValues<Mascot>().SelectMany(mascot => Voices.Praise(mascot).Concat(Voices.Console(mascot))),
        ];
        Assert.All(clips, clip => Listen.AssertClean(clip, clip.Render(), loops.Contains(clip)));
    }

    [Fact]
    public void ClipsAreSharedByWhatTheyAreMadeOf()
    {
        static AudioClip Puff(float hertz) =>
            Synth.Effect("Puff", SoundLayer.Tone(200, 90, 0.1f), SoundLayer.Noise(hertz, 300, 0.1f));

        Assert.Same(Puff(900), Puff(900));
        Assert.Equal(Puff(900).Render(), Puff(900).Render());
        // The name is the same in both, so the layers must count towards what is shared.
        Assert.NotEqual(Puff(900).Render(), Puff(2000).Render());
    }
}
