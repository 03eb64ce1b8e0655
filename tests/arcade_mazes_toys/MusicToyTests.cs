/*
 * Checks the two music toys, the step sequencer with its band and the piano. Both are played in a
 * Session, and sounds are observed through Listen, which collects the clips of new effect sources
 * after each step of the session. Listen has to be called before the sound in question and after
 * any click that should not count. Band gives the live state of the sequencer: tempo, instruments,
 * marker and the musicians on stage.
 */
using Playroom.Games.MusicTiles;
using Playroom.Games.Piano;
using static Playroom.Players.ArcadeMazesToys.MusicTilesPlayer;
using static Playroom.Players.ArcadeMazesToys.PianoPlayer;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class MusicToyTests
{
    static MT_GameManager Band => MT_GameManager.Instance;

    [Theory]
    [InlineData(Game.MusicTiles, true)]
    [InlineData(Game.Piano, false)]
    public void The_music_fades_out_and_only_the_band_has_a_back_key(Game game, bool leaves)
    {
        // The hub is needed here because its music must already play before the game opens and
        // because Back leads to its menu.
        using var session = Session.WithHub();
        AudioManager.Instance.PlayMusic(Tune.Load("FreeDraw"));
        Session.OpenGame(game, 0);
        session.Wait(0.5f);
        Assert.False(AudioManager.Instance.IsMusicPlaying());

        session.PressKey(Key.Back);
        Assert.Equal(leaves, session.Scene == HubScenes.MainMenu);
    }

    [Theory]
    [InlineData(0, 180)]
    [InlineData(0.3f, 144)]
    [InlineData(0.505f, 119)]
    [InlineData(1, 60)]
    public void The_slider_sets_the_tempo(float value, int bpm)
    {
        // The tempo falls from 180 to 60 along the slider: 180 - 120 * value. At 0.505 that is
        // 119.4, shown as 119.
        using var session = Session.Play(Game.MusicTiles);
        Band.scrollbar.Value = value;
        // No finger moves the slider here, so the test calls the handler itself.
        Band.scrollbar.Changed!(value);
        Assert.Equal((bpm, $"{bpm}"), (Band.bpm, Band.bpmText.Text));
    }

    [Fact]
    public void A_tile_is_deaf_at_first_and_then_sounds_only_when_switched_on()
    {
        using var session = Session.Play(Game.MusicTiles);
        var heard = Listen(session);
        // The first tap comes too early and is ignored, the second switches the tile on with a
        // sound, and the third switches it off in silence. So one note is heard for three taps.
        foreach (var on in (bool[])[false, true, false])
        {
            session.Tap(Tile(3, 7).Node);
            Assert.Equal(on, Tile(3, 7).activeB);
        }
        Assert.Equal([Band.instrumentos[0].notas_[7]], heard);
    }

    [Fact]
    public void Steps_play_left_to_right_in_time_under_the_marker_and_start_over_after_a_stop()
    {
        using var session = Session.Play(Game.MusicTiles);
        // Tiles ignore taps right after the start, so the test waits before it sets any.
        session.Wait(0.3f);
        // A diagonal gives every step a note of its own, so the note heard tells which step was
        // played.
        for (var beat = 0; beat < 8; beat++)
            session.Tap(Tile(beat, beat).Node);
        session.Tap(Band.PlayButton);
        var heard = Listen(session);
        // Eleven beats go past the end of the eight steps: beat 8 must sound note 0 again.
        for (var beat = 0; beat < 11; beat++)
        {
            var began = session.Stage.Time;
            session.WaitUntil(() => heard.Count > beat);
            Assert.Equal(60f / Band.bpm, session.Stage.Time - began, tolerance: 0.03f);
            Assert.Same(Band.instrumentos[0].notas_[beat % 8], heard[beat]);
            // The marker is compared one frame after the sound. That frame falls before the next
            // beat is timed, and the tolerance covers it.
            session.Step();
            Assert.Equal(Tile(beat % 8, 0).Node.WorldPosition.X, Band.notePointer.WorldPosition.X, tolerance: 0.01f);
        }

        session.Tap(Band.StopButton);
        heard.Clear();
        session.Wait(2);
        Assert.Empty(heard);
        session.Tap(Band.PlayButton);
        // The list still collects, so the clicks of the buttons are in it and have to be passed
        // over.
        session.WaitUntil(() => heard.Any(clip => clip != Sfx.Click));
        session.Tap(session.Find("PreviousSoloist"));
        session.Wait(0.5f);
        // Note 0 shows that play began again at the first step. Note 1 already comes from the new
        // soloist, as going back from instrument 0 leads to 2.
        Assert.Equal(
            [Band.instrumentos[0].notas_[0], Band.instrumentos[2].notas_[1]],
            heard.Where(clip => clip != Sfx.Click)
        );
        // A single child means that the former soloist has left the stage.
        Assert.Same(Assert.Single(Band.SoloistPlace.Children), Band.instrumentAnim!.Node);
    }

    [Theory]
    [InlineData(new[] { 0 }, -1)]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 0, 1 }, 0)]
    public void The_drummer_strikes_the_drums_that_sound(int[] drums, float side)
    {
        using var session = Session.Play(Game.MusicTiles);
        session.Wait(0.3f);
        foreach (var drum in drums)
            session.Tap(Tile(2, drum, drum: true).Node);
        session.Tap(session.Find("NextDrummer"));
        session.Tap(Band.PlayButton);
        // Listening starts after the tap on Play, so its click is left out and the first sounds
        // are the drums. Both drums of a step arrive together.
        var heard = Listen(session);
        session.WaitUntil(() => heard.Count > 0);

        Assert.Equal(drums.Select(drum => Band.percusiones[1].notas_[drum]), heard);
        // The side is -1 for drum 0, 1 for drum 1, and 0 when both sound at once.
        Assert.Equal(
            ("Play", side),
            (Band.percusionAnim!.animator.State, Band.percusionAnim.animator.GetFloat("LeftRight"))
        );
    }

    [Fact]
    public void A_slide_plays_the_scale_and_a_key_rests_until_its_animation_ends()
    {
        using var session = Session.Play(Game.Piano);
        var keys = session.All<TeclaMusicalScript>().OrderBy(key => key.Node.X).ToArray();
        Assert.Equal(Enumerable.Range(0, 13), keys.Select(key => key.notaId));
        var heard = Listen(session);
        // Along the front the finger meets only the eight white keys of the thirteen.
        session.Drag(Front(keys[0]), Front(keys[^1]));
        Assert.Equal(Notes("C4 D4 E4 F4 G4 A4 B4 C5"), heard.Select(clip => clip.Name));

        heard.Clear();
        session.Press(Front(keys[0]));
        session.MoveTo(Front(keys[2]), 0);
        // C4 is still moving from its first stroke and stays silent, so the list has no second C4.
        // After the wait D4 has come to rest and sounds again.
        session.MoveTo(Front(keys[0]), 0);
        session.Wait(0.3f);
        session.MoveTo(Front(keys[2]), 0);
        Assert.Equal(Notes("C4 D4 D4"), heard.Select(clip => clip.Name));

        static IEnumerable<string> Notes(string notes) =>
            notes.Split(' ').Select(note => Synth.Note(Instrument.Piano, note).Name);
    }

    /// <summary>In a window that slept for a long while, the first key pressed is heard from the start of its note.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(600)]
    [InlineData(3600)]
    public void The_first_key_after_a_rest_sounds_from_its_start(float rest)
    {
        using var session = Session.Play(Game.Piano);
        var key = session.All<TeclaMusicalScript>().OrderBy(key => key.notaId).First();
        // The sources present before the press are noted, so the one that it adds can be told
        // apart.
        var known = AudioManager.Instance.fxSources_.ToHashSet();
        var host = session.Sleeping();
        host.Run(rest);
        var frames = host.Frames.Count;

        host.Deliver(() => session.Stage.Input.SendButton(session.Stage.Camera.WorldToWindow(Front(key)), down: true));

        // The press alone must bring exactly one new frame, and the note may be at most about one
        // frame old, however long the window slept.
        Assert.Equal(frames + 1, host.Frames.Count);
        var note = Assert.Single(AudioManager.Instance.fxSources_, source => !known.Contains(source));
        Assert.Equal(Synth.Note(Instrument.Piano, "C4").Name, note.Clip!.Name);
        Assert.True(note.IsPlaying);
        Assert.InRange(note.Time, 0, Session.FrameTime + 0.001f);
    }

    /// <summary>The effects that start from now on.</summary>
    static List<AudioClip> Listen(Session session)
    {
        // A source is noted by identity: Add is true only the first time it is seen, so it is
        // listed once, with the clip it has then. The returned list keeps growing as the session
        // steps.
        var (heard, known) = (new List<AudioClip>(), AudioManager.Instance.fxSources_.ToHashSet());
        session.Stepped += () =>
            heard.AddRange(AudioManager.Instance.fxSources_.Where(known.Add).Select(source => source.Clip!));
        return heard;
    }
}
