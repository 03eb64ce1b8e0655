/*
 * Plays clips through a stage and a mixer and checks the samples that come out. Hear is the path
 * the sound takes: it steps the stage by a tenth of a second, lets the mixer follow the stage's
 * audio and pause state, then mixes the next tenth into the buffer. Stage and mixer keep their
 * state between calls, so the calls of Hear in a test make one unbroken stretch of time. The last
 * two tests need no mixer: they tell by object identity whether ClipCache kept an entry.
 */
namespace Playroom.Desktop.Tests;

public sealed class MixerTests : IDisposable
{
    const int Tenth = AudioClip.SampleRate / 10;

    /// <summary>Half of full scale throughout, so that any jump in the output is the mixer's.</summary>
    static readonly AudioClip Flat = Clip(_ => 0.5f);

    /// <summary>Rises from 0 to 0.9, so that the output tells the place in the clip.</summary>
    static readonly AudioClip Ramp = Clip(time => 0.9f * time);

    readonly TestStage run = new();
    readonly Stage stage;
    Mixer mixer = new(clip => Task.FromResult(clip.Render()));

    public MixerTests() => stage = run.Stage;

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Ramp's level is 0.9 times the place in seconds, so each row can be worked out: at 0.4 s with
    /// both volumes halved, 0.36 * 0.5 * 0.5 = 0.09; at double pitch 0.3 s reaches the place 0.6,
    /// which gives 0.54; looped, 1.3 s is the place 0.3 again, and unlooped the clip is over.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, false, 0.3f, 0.27f)]
    [InlineData(0.5f, 0.5f, 1, false, 0.4f, 0.09f)]
    [InlineData(1, 1, 2, false, 0.3f, 0.54f)]
    [InlineData(1, 1, 1, true, 1.3f, 0.27f)]
    [InlineData(1, 1, 1, false, 1.3f, 0)]
    public void FollowsVolumePitchAndLoop(
        float volume,
        float master,
        float pitch,
        bool loop,
        float seconds,
        float level
    )
    {
        stage.Audio.Volume = master;
        new AudioSource
        {
            Clip = Ramp,
            Volume = volume,
            Pitch = pitch,
            Loop = loop,
        }.Play();
        Assert.Equal(level, Hear(seconds)[^1], 0.005f);
    }

    [Fact]
    public void AStopFadesWithoutAClickAndARestartBeginsAgain()
    {
        var source = new AudioSource { Clip = Flat };
        source.Play();
        var before = Hear(0.1f);
        source.Stop();
        // The two stretches are joined so that the seam, where a hard stop would jump by 0.5, is
        // checked too. At no more than 0.002 a sample, the fall takes at least 250 samples.
        float[] heard = [.. before, .. Hear(0.1f)];
        Assert.Equal(0, heard[^1]);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.002f);

        source.Clip = Ramp;
        source.Play();
        Hear(0.5f);
        // Played again at 0.5 s. After another tenth a fresh start gives 0.09, where carrying on
        // would give 0.54.
        source.Play();
        Assert.Equal(0.09f, Hear(0.1f)[^1], 0.005f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APauseOrAModalIsSilentAndKeepsThePlace(bool byPause)
    {
        var dialog = new Node();
        stage.Root.Add(dialog);
        new AudioSource { Clip = Ramp }.Play();
        Hear(0.3f);
        Hold(true);
        // The first tenth is left out, as the sound may still be fading there; after it each
        // sample must be exactly 0.
        Assert.All(Hear(2)[Tenth..], sample => Assert.Equal(0, sample));
        Hold(false);
        // 0.3 s before the hold and 0.1 s after it make the place 0.4, so 0.36. The tolerance lets
        // the place slip by about 17 ms, but not by the two seconds held.
        Assert.Equal(0.36f, Hear(0.1f)[^1], 0.015f);

        void Hold(bool held)
        {
            stage.SetPaused(held && byPause);
            stage.Modal = held && !byPause ? dialog : null;
        }
    }

    [Fact]
    public void APileOfSoundsDoesNotClipAndTheLevelComesBack()
    {
        var sources = Enumerable.Range(0, 20).Select(_ => new AudioSource { Clip = Flat, Loop = true }).ToList();
        sources.ForEach(source => source.Play());
        // Twenty sounds of 0.5 add up to 10, so the mixer has to turn them down to stay under 1,
        // yet keep them loud.
        Assert.InRange(Hear(0.3f).Max(), 0.8f, 0.99f);
        sources[1..].ForEach(source => source.Stop());
        // One sound is left, and within a second the mixer must have returned it to its own level.
        Assert.Equal(0.5f, Hear(1)[^1], 0.005f);
    }

    [Fact]
    public void AClipRenderedLateIsHeardWholeAndOnce()
    {
        var rendering = new TaskCompletionSource<short[]>();
        // This mixer's clip is rendered only when the test completes the task, after 0.3 s of
        // playing.
        mixer = new(_ => rendering.Task);
        new AudioSource { Clip = Flat }.Play();
        Assert.Equal(0, Hear(0.3f).Max());
        rendering.SetResult(Flat.Render());
        // Flat lasts one second, so exactly SampleRate loud samples mean that neither end was cut,
        // faded or repeated.
        Assert.Equal(AudioClip.SampleRate, Hear(3).Count(sample => sample > 0.49f));
    }

    [Fact]
    public async Task TheCacheDropsWhatWasUsedLongestAgoAndSurvivesABadClip()
    {
        var faults = new List<Exception>();
        // Room for two clips of one second, at one short a sample. Asking for Flat again leaves
        // Ramp as the one unused longest, so the third clip pushes Ramp out.
        var cache = new ClipCache(faults.Add, mostBytes: 2 * AudioClip.SampleRate * sizeof(short));
        var (flat, ramp) = (cache.Get(Flat), cache.Get(Ramp));
        Assert.Same(flat, cache.Get(Flat));
        var bad = cache.Get(new("bad", 1, () => throw new InvalidDataException()));
        Assert.Same(flat, cache.Get(Flat));
        Assert.NotSame(ramp, cache.Get(Ramp));

        // A stage must be disposed on its own thread, which the await may leave.
        stage.Dispose();
        // A clip that throws while rendering ends as an empty one, and its exception goes to the
        // handler given to the cache.
        Assert.Empty(await bad);
        Assert.Single(faults);
    }

    [Fact]
    public void ASceneKeepsOnlyTheClipsAskedForSinceItLoaded()
    {
        var cache = new ClipCache(_ => { });
        var (flat, ramp) = (cache.Get(Flat), cache.Get(Ramp));
        // Only what is asked for between Watch and ForgetUnasked is kept: Flat is, Ramp is made
        // anew.
        cache.Watch();
        Assert.Same(flat, cache.Get(Flat));
        cache.ForgetUnasked();
        Assert.Same(flat, cache.Get(Flat));
        Assert.NotSame(ramp, cache.Get(Ramp));
    }

    static AudioClip Clip(Func<float, float> level) =>
        new(
            "one second",
            1,
            () =>
                [
                    .. Enumerable
                        .Range(0, AudioClip.SampleRate)
                        .Select(i => (short)(level((float)i / AudioClip.SampleRate) * short.MaxValue)),
                ]
        );

    float[] Hear(float seconds)
    {
        // Rounded to whole tenths first, since a cast alone would drop a tenth whenever the float
        // product fell just below a whole number.
        var heard = new float[(int)MathF.Round(seconds * 10) * Tenth];
        for (var at = 0; at < heard.Length; at += Tenth)
        {
            stage.Step(0.1f);
            mixer.Follow(stage.Audio, stage.IsPaused);
            mixer.Mix(heard.AsSpan(at, Tenth));
        }
        return heard;
    }
}
