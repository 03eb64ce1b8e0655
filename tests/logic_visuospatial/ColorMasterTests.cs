/*
 * Plays the colour-guessing game in a simulated session and checks its rules, level table and
 * saved progress. Scene tests open a Session first, which makes MM_GameManager.Instance available,
 * then act through taps and ColorMasterPlayer and read the garden's rows back. Compare and Score
 * are called directly, without a session. A using declaration closes each session when its test
 * ends.
 */
using Playroom.Games.ColorMaster;
using Playroom.Players.LogicVisuospatial;
using static Playroom.Games.ColorMaster.MM_Color;

namespace Playroom.Games.LogicVisuospatial.Tests;

public class ColorMasterTests
{
    /// <summary>
    /// Left alone for two minutes in a window that sleeps, the garden's bird still sings every three to six seconds,
    /// and each song is heard from its start however long the window slept before it.
    /// </summary>
    [Fact]
    public void The_bird_sings_now_and_then_in_a_sleeping_window_each_song_from_its_start()
    {
        using var session = Session.Play(Game.ColorMaster);
        // When each song began, and how much of it had played by the end of the step that began it.
        var songs = new List<(float At, float Heard)>();
        // Play position of each source at the last step. A source may play again, so a position
        // lower than before marks a new song.
        var lastSeen = new Dictionary<AudioSource, float>();
        var host = new SleepingHost(
            session.Stage,
            (dt, slept) =>
            {
                session.Step(dt, slept);
                foreach (var source in session.Stage.Audio.Playing.Where(source => source.Clip?.Name == "Birdsong"))
                {
                    // Going back by the time already played gives the start: a song at 0.02
                    // seconds when the clock reads 40.50 began at 40.48.
                    if (!lastSeen.TryGetValue(source, out var time) || source.Time < time)
                        songs.Add((session.Stage.RealTime - source.Time, source.Time));
                    lastSeen[source] = source.Time;
                }
            }
        );
        host.Run(120);

        // The first 30 seconds are left out. The other 90 hold 15 songs at six-second gaps and 30
        // at three-second gaps.
        var late = songs.Where(song => song.At > 30).ToList();
        Assert.InRange(late.Count, 90 / 6, 90 / 3);
        Assert.All(late.Zip(late.Skip(1)), pair => Assert.InRange(pair.Second.At - pair.First.At, 3, 6.002f));
        Assert.All(late, song => Assert.InRange(song.Heard, 0, Session.FrameTime + 0.001f));
        Assert.True(host.Frames.Count(frame => frame > 30) < 90 * 2, "The window hardly slept.");
    }

    /// <summary>
    /// The code is red, blue, green. For blue, red, red the blue and one red are misplaced, and the
    /// second red finds no red left to match, which gives 0 exact and 2 misplaced.
    /// </summary>
    [Theory]
    [InlineData(BLUE, BLUE, BLUE, 1, 0)]
    [InlineData(BLUE, RED, RED, 0, 2)]
    [InlineData(GREEN, RED, BLUE, 0, 3)]
    [InlineData(RED, GREEN, PINK, 1, 1)]
    [InlineData(RED, BLUE, GREEN, 3, 0)]
    public void Each_colour_of_the_code_earns_at_most_one_peg(
        MM_Color a,
        MM_Color b,
        MM_Color c,
        int exact,
        int misplaced
    ) => Assert.Equal((exact, misplaced), MM_Level.Compare([RED, BLUE, GREEN], [a, b, c]));

    /// <summary>
    /// The percentage is cut down to a whole number: 5 of 6 is 83.3 and scores 83, 2 of 3 is 66.7
    /// and scores 66.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 50)]
    [InlineData(3, 2, 66)]
    [InlineData(3, 1, 33)]
    [InlineData(6, 5, 83)]
    [InlineData(5, 5, 100)]
    public void The_score_is_the_share_of_flowers_in_place(int size, int exact, int score) =>
        Assert.Equal(score, new MM_Level("1", 8, size).Score(exact));

    [Fact]
    public void The_levels_rise_from_three_colours_and_three_holes_to_eight_and_six()
    {
        using var session = Session.Play(Game.ColorMaster);
        var levels = MM_GameManager.Instance!.levelLoader_.levels_;
        Assert.Equal(30, levels.Count);
        Assert.Equal(
            (3, 3, 8, 6),
            (levels[0].colorsAmount_, levels[0].size_, levels[^1].colorsAmount_, levels[^1].size_)
        );
        Assert.All(levels, level => Assert.InRange(level.colorsAmount_, 3, 8));
    }

    [Fact]
    public void A_row_is_checked_only_when_full_and_cannot_be_replanted_afterwards()
    {
        using var session = Session.Play(Game.ColorMaster);
        var garden = MM_GameManager.Instance!.Garden;
        var (row, one, other) = (garden.chances[0], garden.Palette[0].color, garden.Palette[1].color);
        session.Tap(row.colors[0]);
        ColorMasterPlayer.Sow(session, row.colors[1], one);
        ColorMasterPlayer.Sow(session, row.colors[2], one);
        // This is a third sowing, but in a row not yet in play, so the first row still has a gap
        // and the button stays dead.
        ColorMasterPlayer.Sow(session, garden.chances[1].colors[0], one);
        Assert.False(garden.checkButton.IsLive);

        ColorMasterPlayer.Sow(session, row.colors[0], one);
        ColorMasterPlayer.Sow(session, row.colors[0], other);
        session.Tap(garden.checkButton);
        // The first row is closed by now. The colour must neither change it nor land in the row
        // that follows.
        ColorMasterPlayer.Sow(session, row.colors[1], other);

        Assert.Equal([other, one, one], row.Guess);
        Assert.Equal([NONE, NONE, NONE], ColorMasterPlayer.RowInPlay(session).Guess);
    }

    [Fact]
    public void A_wrong_tenth_row_uncovers_the_code_and_the_help_cannot_interrupt_that()
    {
        using var session = Session.Play(Game.ColorMaster);
        var game = MM_GameManager.Instance!;
        new ColorMasterPlayer().Lose(session, 0);
        session.Tap(session.Find<TopBar>().Help);
        // No result has been reported yet, so the tap on the help came while the code was still
        // being uncovered.
        Assert.Null(VictoryController.Instance.Won);
        session.Wait(0.7f);

        Assert.Equal((false, 33), (VictoryController.Instance.Won, game.score_));
        Assert.All(game.Garden.solutionColors, flower => Assert.Equal(0, flower.hidingImage.Opacity));
        Assert.Equal(2, game.Garden.solutionColors.Count(flower => flower.xImage.Active));
        Assert.Equal([300, -300, 300], game.Garden.chances[..3].Select(row => row.X));
    }

    [Fact]
    public void Past_the_table_the_last_row_is_played_and_progress_is_kept()
    {
        // Levels count from 0, so 30 is one past the last of 30 rows. The last row is played, yet
        // the stored number stays 30 and is not pulled back to 29.
        using var session = Session.Play(Game.ColorMaster, 30);
        Assert.Equal(("30", 30), (MM_GameManager.Instance!.currentLevel_.code_, Stored()));
        new ColorMasterPlayer().Finish(session, 30);
        Assert.Equal(31, Stored());

        int Stored() => session.Stage.Preferences.GetInt($"{ZQT_GameManager.PP_Game}{(int)Game.ColorMaster}");
    }
}
