/*
 * Checks the paint-the-floor game. Boards are parsed straight from their level texts and tested
 * for fairness with SlideSolver, while play runs in a Session on the small ring board, where the
 * outcome of each slide is easy to count. Columns and rows count from the wall, so the ball starts
 * in cell (1, 1), and rows grow downwards while y in a drag grows upwards.
 */
using Playroom.Games.MazePaint;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class MazePaintTests
{
    /// <summary>A ring of three by four tiles, with the ball at its top left.</summary>
    const int Ring = 2;

    [Fact]
    public void The_boards_all_differ_and_none_traps_the_ball()
    {
        var boards = Enumerable
            .Range(0, 80)
            .Select(level => new PM_Board(Resources.Text(PM_GameManager.PathOf(level))!))
            .ToArray();
        // The ball's mark is turned into plain floor first, so two boards that differ only in the
        // starting tile count as equal.
        Assert.Distinct(boards.Select(board => board.ToString().Replace('o', '.')));
        Assert.All(boards, board => Assert.True(SlideSolver.IsFair(board)));
        // All of this one can be painted, but the ball never gets out of the bottom row again.
        Assert.False(SlideSolver.IsFair(new("##### #o.## ##.## #...# #####")));
    }

    /// <summary>
    /// In turn: no text, a gap in the outer wall, no ball, two balls, and rows of unequal length.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("### #o. ###")]
    [InlineData("### #.# ###")]
    [InlineData("#### #oo# ####")]
    [InlineData("#### #o# ####")]
    public void A_broken_board_is_refused(string text) => Assert.Throws<FormatException>(() => new PM_Board(text));

    [Fact]
    public void A_missing_level_is_logged_and_leads_to_the_menu()
    {
        // The boards are numbered 0 to 79, so 80 is the first that has no text.
        using var session = Session.Alone("MazePaint", 80);
        session.ExpectsErrors = true;
        session.Tap(session.Find<TutorialCard>().CloseButton);
        session.WaitUntil(() => session.Scene == HubScenes.MainMenu);
        Assert.Contains("LevelPM_80", Assert.Single(session.Errors));
    }

    [Theory]
    [InlineData(59, 59, 59)]
    [InlineData(60, 60, 79)]
    [InlineData(500, 60, 79)]
    public void After_sixty_levels_a_spare_one_is_drawn(int won, int least, int most)
    {
        // Up to 59 the number of wins is the level itself. From 60 on any board from 60 to 79 may
        // come, so only the range can be checked.
        using var session = Session.Play(Game.MazePaint, won);
        Assert.InRange(PM_GameManager.Instance!.lvlNumber, least, most);
    }

    [Theory]
    [InlineData(0.95f, 0, 1, 1, 1)]
    [InlineData(2, -1.9f, 3, 1, 3)]
    [InlineData(1.9f, -2, 1, 4, 4)]
    [InlineData(-2, 0, 1, 1, 1)]
    public void A_swipe_slides_the_ball_to_the_wall_and_paints_its_way(
        float x,
        float y,
        int column,
        int row,
        int painted
    )
    {
        using var session = Session.Play(Game.MazePaint, Ring);
        // The longer axis decides: (2, -1.9) goes right and (1.9, -2) goes down. The starting tile
        // is already painted, so two steps right give 3 painted tiles. A drag of 0.95 is too
        // short, and one to the left meets the wall; both leave 1.
        session.Drag(Vector2.Zero, new(x, y));
        session.Wait(1);

        var ball = PlayerController.singleton!;
        Assert.Equal((new Cell(column, row), false), (ball.Cell, ball.isItMoving));
        Assert.Equal(painted, ball.CalculateAllGroundBlocks.Count(block => block.ColoredBlock));
    }

    [Fact]
    public void A_held_finger_steers_on_from_where_it_was_at_the_arrival()
    {
        using var session = Session.Play(Game.MazePaint, Ring);
        var ball = PlayerController.singleton!;
        session.Press(Vector2.Zero);
        session.MoveTo(new(3, 0), 0);
        // This turn comes while the ball still slides right. Measured from the press, 4 down would
        // outweigh 3 right and send the ball on, but on arrival the measuring starts again from
        // the finger's place.
        session.MoveTo(new(3, -4), 0);
        session.Wait(1);
        Assert.Equal(new(3, 1), ball.Cell);

        // Only the 1.1 moved since the arrival counts, and it is enough for a new slide.
        session.MoveTo(new(3, -5.1f));
        session.Wait(1);
        Assert.Equal(new(3, 4), ball.Cell);
    }

    [Fact]
    public void The_last_tile_wins_in_mid_slide_the_ball_runs_on_and_restart_is_dimmed()
    {
        using var session = Session.Play(Game.MazePaint, Ring);
        var ball = PlayerController.singleton!;
        Cell? wonAt = null;
        // The cell is noted at the moment of the victory, to compare it with the one where the
        // ball comes to rest.
        VictoryController.Instance.Ended += _ => wonAt = ball.Cell;
        new MazePaintPlayer().Win(session, Ring);
        session.Wait(1);
        var restart = session.Find("Restart");
        Assert.Equal(DimsAtEnd.Opacity, restart.Opacity);
        session.Tap(restart);
        session.Drag(Vector2.Zero, new(2, 0));
        session.Wait(0.3f);

        // Round the ring the last bare tile is (1, 2), but the slide ends at (1, 1). The tap on
        // Restart and the drag to the right would have replaced or moved the ball if they still
        // worked.
        Assert.Equal((new Cell(1, 2), new Cell(1, 1), false), (wonAt, ball.Cell, ball.IsDestroyed));
    }

    [Fact]
    public void A_drag_on_the_help_moves_nothing_and_restart_clears_the_floor()
    {
        using var session = Session.Play(Game.MazePaint, Ring);
        session.Drag(Vector2.Zero, new(2, 0));
        session.Tap(session.Find<TopBar>().Help);
        // The way down from (3, 1) is open, so only the help keeps this drag from moving the ball.
        session.Drag(Vector2.Zero, new(0, -2));
        session.CloseTutorial();
        Assert.Equal(new(3, 1), PlayerController.singleton!.Cell);

        session.Tap(session.Find("Restart"));
        session.Wait(0.5f);
        // The one painted tile is that under the ball at the start.
        Assert.Single(session.All<GroundBlock>(), block => block.ColoredBlock);
    }
}
