/*
 * Checks how the audio manager plays music and effects, using silent clips and the session's
 * simulated time. Music runs on one source that fades before it changes clip, while effects get
 * sources of their own, listed in fxSources_ until they end. The last test covers FeedbackAudios,
 * which speaks through the same manager, so its lines are read back from that list.
 */
namespace Playroom.Hub.Tests;

public class AudioTests
{
    /// <summary>
    /// The clips last one second and hold no samples, so only their identity and length matter to
    /// the tests.
    /// </summary>
    static readonly AudioClip A = new("A", 1, () => []);
    static readonly AudioClip B = new("B", 1, () => []);
    static readonly AudioClip C = new("C", 1, () => []);

    static AudioManager Audio => AudioManager.Instance;
    static AudioSource Music => Audio.musicSource_;

    [Fact]
    public void Music_changes_after_a_fade_which_a_new_request_starts_again()
    {
        using var session = Session.WithHub();
        Audio.PlayMusic(A, 0.5f);
        // Asking again for the clip that plays changes nothing: one start, and the volume stays at
        // 0.5. Playing on after 1.5 s shows that the one-second clip loops.
        Audio.PlayMusic(A, 1);
        session.Wait(1.5f);
        Assert.Equal((1, 0.5f, true), (Music.Starts, Music.Volume, Music.IsPlaying));

        Audio.PlayMusic(B, 1);
        session.Wait(0.2f);
        // This comes 0.2 s into the fade towards B. At 0.35 s after the first request A is still
        // on, because the fade began anew; B is dropped and C follows.
        Audio.PlayMusicOnce(C, 0.8f);
        session.Wait(0.15f);
        Assert.Equal(A, Music.Clip);
        Assert.Equal(0.5, Music.Volume, 2);
        session.Wait(0.2f);
        Assert.Equal((C, 0.8f), (Music.Clip, Music.Volume));
        // C was asked for once, so it ends after its one second and does not loop.
        session.Wait(1);
        Assert.False(Audio.IsMusicPlaying());

        Audio.PlayMusic(A, 1);
        Audio.StopMusic(withFade: true);
        Assert.True(Audio.IsMusicPlaying());
        session.Wait(0.35f);
        Assert.False(Audio.IsMusicPlaying());
    }

    [Fact]
    public void Effects_are_forgotten_when_they_stop_but_manual_sources_are_kept()
    {
        using var session = Session.WithHub();
        var (once, looping, manual) = (Audio.PlaySound(A), Audio.PlayLoopingSound(B), Audio.PlayManualSound(C, null));
        session.Wait(1.1f);
        // After 1.1 s the single effect has ended and left the list. The manual source was never
        // in it, as its caller looks after it.
        Assert.Equal([looping], Audio.fxSources_);
        Assert.False(Audio.StopSound(once));
        // Only a manual source may be reused this way: the looping one is refused with null, while
        // the manual one comes back as the same object with a new clip.
        Assert.Null(Audio.PlayManualSound(A, looping));
        Assert.Same(manual, Audio.PlayManualSound(A, manual));

        Audio.StopAllSounds();
        Assert.Equal([manual!], session.Stage.Audio.Playing);
        Assert.True(Audio.DeleteManualSource(manual));
        Assert.Empty(session.Stage.Audio.Playing);
    }

    [Fact]
    public void With_the_switch_off_everything_plays_silently()
    {
        using var session = Session.WithHub();
        Audio.PlayMusic(A, 0.4f);
        Audio.PlayLoopingSound(B);
        Audio.ToggleVolume();
        Audio.PlaySound(C);
        // The order is music, loop, then the effect started while the switch was off. Each source
        // remembers its own volume, which comes back when the switch is turned on.
        Assert.Equal([0, 0, 0], session.Stage.Audio.Playing.Select(source => source.Volume));
        Audio.SetVolume(true);
        Assert.Equal([0.4f, 1, 1], session.Stage.Audio.Playing.Select(source => source.Volume));

        Audio.SetVolume(false);
        Audio.PlayMusic(B, 1);
        // The check runs at each step, so a fade that raised the volume for even one frame would
        // fail.
        session.Stepped += () => Assert.Equal(0, Music.Volume);
        session.Wait(0.5f);
    }

    [Fact]
    public void Each_enabled_character_speaks_and_no_line_follows_itself()
    {
        using var session = Session.WithHub();
        var speakers = FeedbackAudios.CelebType.Puerco | FeedbackAudios.CelebType.Loro;
        var feedback = session.Stage.Root.Attach(
            new FeedbackAudios(speakers) { negativeLoroFeedback = [A], negativePuercoFeedback = [B] }
        );
        // Two speakers and twenty calls give forty sources, with the parrot at even places and the
        // pig at odd ones. No time passes, so none has ended and left the list.
        for (var i = 0; i < 20; i++)
            feedback.PlayPositiveFeedback();
        var lines = Audio
            .fxSources_.Select(
                (source, i) => Voices.Praise(i % 2 == 0 ? Mascot.Parrot : Mascot.Pig).ToList().IndexOf(source.Clip!)
            )
            .ToArray();
        Assert.Equal([0, 1, 2], lines.Distinct().Order());
        // Neighbours in the list are compared by line number, so the pig may not repeat the number
        // that the parrot has just used either.
        Assert.DoesNotContain(lines.Zip(lines.Skip(1)), pair => pair.First == pair.Second);

        feedback.PlayNegativeFeedback();
        // The first forty sources are the praise. The parrot's clip comes first again, although
        // the pig is named first in the flags.
        Assert.Equal([A, B], Audio.fxSources_.Skip(40).Select(source => source.Clip));
    }
}
