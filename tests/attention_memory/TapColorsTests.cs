/*
 * Tests Tap the Colors, where a song of lit pads is played and has to be tapped back, one colour
 * longer in each phase. HearTheSong waits through the song and returns its pads in order; taps
 * before it ends are ignored. The tests act on the pads of the open session and read the result
 * from VictoryController.Instance and the manager.
 */
using Playroom.Games.TapColors;
using Playroom.Players.AttentionMemory;

namespace Playroom.Games.AttentionMemory.Tests;

public class TapColorsTests
{
    /// <summary>
    /// The number of a level with four pads and four phases, which makes 1 + 2 + 3 + 4 = 10 taps in
    /// all.
    /// </summary>
    const int FourPadsFourPhases = 4;

    static TC_GameManager Manager => TC_GameManager.Instance!;

    static Session Play(int level)
    {
        var session = new TapColorsPlayer().Open(level);
        session.CloseTutorial();
        return session;
    }

    /// <summary>
    /// The song stays at 16 phases up to level 59 and then gains 14 every thirty levels: 30 from
    /// level 60 and 44 from level 90.
    /// </summary>
    [Theory]
    [InlineData(0, 16)]
    [InlineData(59, 16)]
    [InlineData(60, 30)]
    [InlineData(90, 44)]
    public void Past_the_table_the_song_grows_every_thirty_levels(int number, int phases) =>
        Assert.Equal(
            (8, phases),
            (TC_Level.PastTheTable(number).colors_.Length, TC_Level.PastTheTable(number).maxPhase_)
        );

    [Fact]
    public void Every_pad_has_its_own_note_and_picture()
    {
        using var session = Play(29);
        var pads = session.All<TC_ColorButtonScript>();

        Assert.Equal(
            (8, 8),
            (pads.DistinctBy(pad => pad.clip_).Count(), pads.DistinctBy(pad => pad.imageOffSP).Count())
        );
    }

    [Fact]
    public void Each_phase_adds_a_colour_and_one_wrong_tap_loses()
    {
        using var session = Play(FourPadsFourPhases);
        var song = TapColorsPlayer.HearTheSong(session);
        while (song.Length < 3)
        {
            foreach (var pad in song)
                session.Tap(pad.Node);
            // The time is taken right after the last tap, so it covers the pause before the song
            // too: a song of two colours should take about 4 s in all.
            var (shorter, began) = (song, session.Stage.Time);
            song = TapColorsPlayer.HearTheSong(session);
            Assert.Equal(shorter, song[..^1]);
            Assert.Equal(2 * song.Length, session.Stage.Time - began, 0.15f);
        }

        session.Tap(song[0].Node);
        session.Tap(session.All<TC_ColorButtonScript>().First(pad => pad != song[1]).Node);
        // This pad would have been right, but the wrong tap has already lost the level, so neither
        // score nor reports may change.
        session.Tap(song[1].Node);

        // Four of the level's ten taps were right.
        Assert.Equal(
            (false, 1, 40),
            (VictoryController.Instance.Won, VictoryController.Instance.Reports, Manager.score_)
        );
    }

    [Fact]
    public void Taps_do_nothing_before_the_turn()
    {
        using var session = Play(FourPadsFourPhases);

        // The taps are spread over about two seconds, with no wait for the turn. If one of them
        // counted, it could add to the song or lose the level.
        foreach (var pad in session.All<TC_ColorButtonScript>())
        {
            session.Tap(pad.Node);
            session.Wait(0.5f);
        }

        Assert.Single(TapColorsPlayer.HearTheSong(session));
        Assert.False(VictoryController.Instance.HasEnded);
    }

    [Fact]
    public void After_a_win_one_light_runs_round_the_ring()
    {
        using var session = Play(0);
        new TapColorsPlayer().Win(session, 0);
        session.Wait(0.3f);

        // The query runs when the names are joined below. Once a light goes out, Single needs
        // exactly one other lit at that moment, so a gap or an overlap fails. Five readings on
        // four pads show the ring closing on Red.
        var lights = Enumerable
            .Range(0, 5)
            .Select(_ =>
            {
                var lit = session.All<TC_ColorButtonScript>().Single(pad => pad.IsLit);
                session.WaitUntil(() => !lit.IsLit);
                return lit.color_;
            });

        Assert.Equal("Red Blue Green Yellow Red", string.Join(' ', lights));
    }
}
