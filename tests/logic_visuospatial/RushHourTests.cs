/*
 * Checks the sliding-car puzzle from its text format up to the drags. RH_Level reads the pieces,
 * RH_Board works out how far each may travel, and RushHourSolver measures the levels; the board
 * tests need no session. Scene tests start a session and then call Open to put in a small board
 * whose stops are known.
 */
using Playroom.Games.Puzzles;
using Playroom.Games.RushHour;
using Playroom.Players.LogicVisuospatial;
using static Playroom.Players.LogicVisuospatial.RushHourPlayer;

namespace Playroom.Games.LogicVisuospatial.Tests;

public class RushHourTests
{
    static RH_GameManager Manager => RH_GameManager.Instance!;

    /// <summary>
    /// A piece reads as kind, row, column and direction, with rows and columns from 1. In the first
    /// case a two-cell piece facing right may start in columns 0 to 3, as column 5 is taken. A
    /// piece facing left is placed by its right end, so three cells need column 2 at least. For
    /// upright pieces the lower end of the travel comes first.
    /// </summary>
    [Theory]
    [InlineData("2&1&3&1#2&1&6&2", 0, 0, 0, 3)]
    [InlineData("3&1&4&3#2&1&6&2", 0, 2, 0, 4)]
    [InlineData("3&2&1&2#2&6&1&1", 2, 0, 0, 0)]
    [InlineData("2&4&1&4#2&1&1&1", 5, 0, 2, 0)]
    public void A_piece_travels_to_the_next_piece_or_the_kerb(
        string pieces,
        int minRow,
        int minCol,
        int maxRow,
        int maxCol
    )
    {
        var board = new RH_Board(new RH_Level("1", 10, pieces).piecesInitialPos_);
        Assert.Equal((new RowCol(minRow, minCol), new RowCol(maxRow, maxCol)), board.Travel(0));
    }

    /// <summary>
    /// The first lacks a field, the second would reach past the sixth column, and the third ends in
    /// an empty piece.
    /// </summary>
    [Theory]
    [InlineData("1&3&1")]
    [InlineData("3&1&5&1")]
    [InlineData("1&3&1&1#")]
    public void A_broken_piece_is_a_broken_row(string pieces) =>
        Assert.Throws<FormatException>(() => new RH_Level("1", 10, pieces));

    [Fact]
    public void Half_way_between_cells_a_piece_lands_left_or_up()
    {
        // Columns are 100 apart from -250, so x = 0 lies between columns 2 and 3 and goes left,
        // while 1 already goes right.
        Assert.Equal(new(2, 2), RH_GameManager.SnapDraggingPiece(new(0, 50)));
        Assert.Equal(new(2, 3), RH_GameManager.SnapDraggingPiece(new(1, 50)));
        Assert.Equal(new(2, 0), RH_GameManager.SnapDraggingPiece(new(-250, 0)));
    }

    [Fact]
    public void Only_the_third_theme_keeps_pieces_that_face_down()
    {
        using var session = Session.Play(Game.RushHour);
        HashSet<(int, int, RH_PieceDirection)> seen = [];
        for (var run = 0; run < 20; run++)
        {
            Open(session, "1&3&1&1#3&1&6&2");
            seen.Add((Manager.currentThemeIndex, Manager.Board.pieces[1].row_, Manager.Board.pieces[1].direction_));
        }
        // The piece covers rows 0 to 2 in each theme. Turned to face up, it is placed by its lower
        // end, hence row 2 instead of 0.
        Assert.Equal(
            [(0, 2, RH_PieceDirection.UP), (1, 2, RH_PieceDirection.UP), (2, 0, RH_PieceDirection.DOWN)],
            seen.Order()
        );
    }

    [Fact]
    public void A_drag_follows_the_pointer_stops_at_a_piece_and_ends_outside_the_window()
    {
        using var session = Session.Play(Game.RushHour);
        Open(session, "1&3&1&1#3&1&6&2");
        var car = Manager.movingPieces[0];
        session.Press(WorldOf(new(2, 1)));
        session.MoveTo(WorldOf(new(4, 2)), seconds: 0);
        // The pointer went one column right and two rows down, but the car takes up just the
        // sideways part.
        Assert.Equal(0, Vector2.Distance(WorldOf(new(2, 1)), car.WorldPosition), 0.001f);

        session.MoveTo(new(30, 0));
        session.Release();
        // Moving after the release must not drag the car along.
        session.MoveTo(WorldOf(new(2, 0)));

        Assert.Equal(RH_GameManager.PlaceOf(new(2, 3)), car.Position);
        Assert.Equal((RH_Board.Empty, 0), (Manager.Board[new(2, 0)], Manager.Board[new(2, 4)]));
        Assert.False(VictoryController.Instance.HasEnded);
    }

    [Fact]
    public void The_boards_differ_and_their_shortest_ways_out_rise()
    {
        using var session = Session.Play(Game.RushHour);
        var levels = Manager.levelLoader_.levels_;
        int[] slides = [.. levels.Select(level => RushHourSolver.Solve(level.piecesInitialPos_)!.Count)];

        Assert.Equal(30, levels.DistinctBy(level => level.levelInfo).Count());
        // Equal to its own sorted copy, the list never falls, though neighbouring levels may need
        // the same number of slides.
        Assert.Equal(slides.Order(), slides);
        Assert.Equal((2, 18), (slides[0], slides[^1]));
    }

    static void Open(Session session, string pieces)
    {
        Manager.OpenLevel(new("1", 10, pieces));
        session.Wait(1);
    }
}
