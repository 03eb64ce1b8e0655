/*
 * Draws lines on the path puzzle with pointer presses and moves, then reads the result from
 * FL_GameManager and its board. Most tests begin with Open, which replaces the level with copies
 * of one known board and waits out the fade, and then call Slide, which visits cells by number and
 * leaves the pointer down. Tests of whole games go on through SolveBoard, while the level table is
 * checked with FillTheLineSolver.
 */
using Playroom.Games.FillTheLine;
using Playroom.Games.Puzzles;
using Playroom.Players.LogicVisuospatial;
using static Playroom.Players.LogicVisuospatial.FillTheLinePlayer;

namespace Playroom.Games.LogicVisuospatial.Tests;

public class FillTheLineTests
{
    /// <summary>Three by three, without a gap, the start at the top left. Its cells are numbered 0 to 8, row by row.</summary>
    const string Full = "211111111";

    static FL_GameManager Manager => FL_GameManager.Instance!;

    /// <summary>
    /// The start is on the path before any touch, so "12" leaves "0". In "0421" the cells 4 and 2
    /// are no neighbours of 0 and are passed over, and 1 then joins.
    /// </summary>
    [Theory]
    [InlineData("12", "0")] // Not begun on the start.
    [InlineData("0141", "01")] // Back onto the cell before the head.
    [InlineData("01430", "0143")] // Onto an older cell of the path.
    [InlineData("0421", "01")] // Diagonal, two steps away, and next to the head again.
    public void The_path_grows_and_shrinks_by_neighbours_only(string touched, string path)
    {
        using var session = Open();
        Slide(session, touched);
        Assert.Equal(path.Select(Cell), Manager.Board.Road.Cells);
        // Cells off the path still show their item, and a path of n cells has n - 1 bridges:
        // "0143" leaves five items and three bridges.
        Assert.Equal(9 - path.Length, session.All<FL_Square>().Count(square => square.item.Active));
        Assert.Equal(path.Length - 1, session.All<FL_Square>().Count(square => square.bridge.Active));
    }

    [Fact]
    public void A_tap_on_the_start_leaves_drawing_armed()
    {
        using var session = Open();
        session.Tap(WorldOf(Cell('0')));
        // The slide begins on cell 1, not on the start. It is accepted here because the tap before
        // it armed the drawing.
        Slide(session, "12");
        Assert.Equal(Cell('2'), Manager.Board.Road.Head);
    }

    /// <summary>
    /// The first way misses cell 8, so no board is solved. The other two cover the nine cells by
    /// different routes.
    /// </summary>
    [Theory]
    [InlineData("01254367", 0)]
    [InlineData("012543678", 1)]
    [InlineData("012587634", 1)]
    public void A_release_even_outside_the_window_solves_a_covered_board_and_resets_any_other(
        string touched,
        int solved
    )
    {
        using var session = Open();
        Slide(session, touched);
        session.MoveTo(new(30, 0), seconds: 0);
        session.Release();
        session.Wait(2);

        Assert.Equal((solved, FL_InGameStatus.Playing), (Manager.sequenceIndex, Manager.inGameStatus_));
        // A reset board and the next board look alike, with just the start on the path, so one
        // check serves both outcomes.
        Assert.Equal([Cell('0')], Manager.Board.Road.Cells);
        Assert.DoesNotContain(session.All<FL_Square>(), square => square.bridge.Active || square.leftover.Active);
    }

    [Fact]
    public void A_change_of_board_is_neither_timed_nor_cut_short_by_the_help()
    {
        using var session = Open();
        var began = session.Stage.RealTime;
        var changing = 0f;
        // Adds up the frames spent outside play, which are taken off the real time before it is
        // compared with the time shown.
        session.Stepped += () => changing += Manager.inGameStatus_ == FL_InGameStatus.Playing ? 0 : Session.FrameTime;
        SolveBoard(session);
        session.Tap(session.Find<TopBar>().Help);
        session.Wait(20);
        session.CloseTutorial();
        Assert.Equal(FL_InGameStatus.ChangingPanel, Manager.inGameStatus_);

        // Counts from 1 because the first board was solved before the help was opened.
        for (var board = 1; board < FL_Level.Boards; board++)
            SolveBoard(session);

        var shown = int.Parse(Manager.Result!.finalTimeText_.Text[3..]);
        Assert.Equal(session.Stage.RealTime - began - changing, shown, 1f);
    }

    /// <summary>
    /// The first case is one board short. The others have enough boards, but one has eight cells
    /// and cannot be square, and one has no start.
    /// </summary>
    [Theory]
    [InlineData(Full, 4)]
    [InlineData("21111111", 5)]
    [InlineData("111111111", 5)]
    public void A_broken_board_is_a_broken_row(string board, int count) =>
        Assert.Throws<FormatException>(() => FL_Level.Read("1", 10, [.. Enumerable.Repeat(board, count)]));

    [Fact]
    public void The_boards_differ_grow_from_three_by_three_to_eight_by_eight_and_each_has_a_path_through_every_cell()
    {
        using var session = Session.Play(Game.FillTheLine);
        var levels = Manager.levelLoader_.levels_;
        var boards = levels.SelectMany(level => level.levelInfo_).ToArray();
        Assert.Equal(150, boards.DistinctBy(board => string.Concat(board.SelectMany(row => row))).Count());
        Assert.Equal(levels.Select(level => level.size_).Order(), levels.Select(level => level.size_));
        Assert.Equal((3, 8), (levels[0].size_, levels[^1].size_));
        Assert.All(
            boards,
            board =>
            {
                // Gaps are 0 and are left out of the cells to cover. Single also fails a board
                // with no start or with two.
                var cells = RowCol.All(board.Length, board.Length).Where(at => board[at.row_][at.col_] != 0).ToArray();
                var start = cells.Single(at => board[at.row_][at.col_] == FL_SquareType.START);
                Assert.NotNull(FillTheLineSolver.Solve(cells, start));
            }
        );
    }

    static RowCol Cell(char number) => new((number - '0') / 3, (number - '0') % 3);

    static Session Open()
    {
        var session = Session.Play(Game.FillTheLine);
        Manager.OpenLevel(FL_Level.Read("1", 10, [.. Enumerable.Repeat(Full, FL_Level.Boards)]));
        session.Wait(Fade.Length + 0.05f);
        return session;
    }

    /// <summary>Presses the first cell and leaps from one to the next, without lifting.</summary>
    static void Slide(Session session, string cells)
    {
        session.Press(WorldOf(Cell(cells[0])));
        foreach (var cell in cells[1..])
            session.MoveTo(WorldOf(Cell(cell)), seconds: 0);
    }
}
