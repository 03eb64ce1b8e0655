/*
 * Tests Risky Road, where a path is drawn from the parrot to the chest on a board of cells.
 * Turning and parsing are checked on strings of digits; drawing, failing and ending are played in
 * a Session. A board is shown first and may be dealt turned, so tests use the cells that
 * WatchTheBoard returns and not the row's own order. Draw and Blunder then trace a path on that
 * board, and RR_GameManager.Instance holds the round and the error count.
 */
using Playroom.Games.RiskyRoad;
using static Playroom.Players.AttentionMemory.RiskyRoadPlayer;

namespace Playroom.Games.AttentionMemory.Tests;

public class RiskyRoadTests
{
    static RR_GameManager Manager => RR_GameManager.Instance!;

    /// <summary>
    /// One digit a cell, row by row, in the same form as the level table. It works while the enum's
    /// values stay below 10.
    /// </summary>
    static string Digits(RR_CellType[] board) => string.Concat(board.Select(cell => (int)cell));

    /// <summary>A board that is the same however it is turned, but for the chest: the parrot stands on cell 4.</summary>
    static Session OnAnOpenBoard(out int chest)
    {
        var session = Session.Play(Game.RiskyRoad);
        Manager.OpenLevel(RR_Level.Parse(new("1,3,1,030010000,030010000,030010000")));
        // In the row the chest is on cell 1, above the parrot. Turning can move it to 5, 7 or 3,
        // so its place is read from the board as dealt.
        chest = WatchTheBoard(session).IndexOf(RR_CellType.Goal);
        return session;
    }

    /// <summary>
    /// The rows 120, 000, 003 become 001, 002, 300: the left column, read from the bottom up,
    /// becomes the top row.
    /// </summary>
    [Fact]
    public void A_board_turns_clockwise() =>
        Assert.Equal("001002300", Digits(RR_Level.RotateLevel(RR_Level.ParseCellsData("120000003"))));

    /// <summary>
    /// In order: eight cells for a side of three, no chest, a digit 4, and a side of two.
    /// </summary>
    [Theory]
    [InlineData("3,4,12000003")]
    [InlineData("3,4,120000000")]
    [InlineData("3,4,120000043")]
    [InlineData("2,4,1023")]
    public void A_board_that_cannot_be_played_breaks_its_row(string start) =>
        Assert.Throws<FormatException>(() => RR_Level.Parse(new($"1,{start},120000003,120000003")));

    [Fact]
    public void The_ninety_boards_differ_however_they_are_turned_and_each_has_a_safe_way_and_bars_a_plain_one()
    {
        using var session = Session.Play(Game.RiskyRoad);
        var boards = Manager.levelLoader_.levels_.SelectMany(row => new[] { row.cells_, row.cells_2, row.cells_3 });

        // The smallest of a board's four turned strings is its key, so two boards that are turns
        // of each other share a key and the count drops below 90.
        Assert.Equal(90, boards.DistinctBy(board => Turns(board).Min()).Count());
        Assert.All(
            boards,
            board =>
            {
                Assert.NotNull(SafeRoute(board));
                // The two plain routes are searched as one list, so a single obstacle on either of
                // them is enough.
                Assert.Contains(
                    PlainRoute(board, true).Concat(PlainRoute(board, false)),
                    index => board[index] == RR_CellType.Obstacle
                );
            }
        );

        // The lambda assigns its result back to board, so each step turns the one before, and the
        // fourth is the board as it came.
        static IEnumerable<string> Turns(RR_CellType[] board) =>
            Enumerable.Range(0, 4).Select(_ => Digits(board = RR_Level.RotateLevel(board)));
    }

    [Theory]
    [InlineData("0 1", "")] // not from the parrot
    [InlineData("4 0", "4")] // a diagonal
    [InlineData("4 5 6", "4 5")] // the next row's other end
    [InlineData("4 5 2 5 4", "4")] // back to the start
    [InlineData("4 5 2 1 4 0", "0 1 2 4 5")] // over its own track
    public void The_path_grows_side_by_side_and_shrinks_backwards(string touched, string path)
    {
        using var session = OnAnOpenBoard(out _);
        var cells = session.All<RR_Cell>();
        var places = touched.Split(' ').Select(index => cells[int.Parse(index)].Node.WorldPosition).ToArray();

        session.Press(places[0]);
        foreach (var place in places)
            session.MoveTo(place, seconds: 0);

        // Lists the cells by index, not in the order drawn. In the last case 4, 5, 2, 1 are
        // joined, the return to 4 is refused because it is not the cell just before, and 0 is then
        // joined as a neighbour of 1.
        Assert.Equal(path, string.Join(' ', cells.Where(cell => cell.isSelected_).Select(cell => cell.index_)));
    }

    [Fact]
    public void A_path_that_runs_past_the_chest_is_wiped_for_free()
    {
        using var session = OnAnOpenBoard(out var chest);

        // Continues to a corner next to the chest: 0 when the chest is on 1 or 3, and 8 when it is
        // on 5 or 7.
        Draw(session, 4, chest, chest < 4 ? 0 : 8);

        Assert.DoesNotContain(session.All<RR_Cell>(), cell => cell.isSelected_ || cell.lineImage_.Active);
        Assert.Equal((1, 0, true), (Manager.numRondaAct, Manager.sumaErrores, Manager.AcceptsTouches));
    }

    [Fact]
    public void A_failed_board_comes_again_unturned_and_solving_it_forgives_four_failures()
    {
        using var session = Session.Play(Game.RiskyRoad, 10);
        var board = WatchTheBoard(session);
        for (var failure = 0; failure < 4; failure++)
        {
            Blunder(session, board);
            Assert.Equal(board, WatchTheBoard(session));
        }

        // The failures on the first board are cleared when it is solved, so the blunder on the
        // second leaves one error and not five, and the level goes on.
        Draw(session, SafeRoute(board)!);
        Blunder(session, WatchTheBoard(session));
        session.Wait(2);

        Assert.Equal((2, 1, false), (Manager.numRondaAct, Manager.sumaErrores, VictoryController.Instance.HasEnded));
    }

    [Fact]
    public void The_help_stays_shut_while_the_last_board_is_judged()
    {
        using var session = Session.Play(Game.RiskyRoad);
        // The full name is needed because the using static above brings in the player's static
        // members but not the type itself.
        new Playroom.Players.AttentionMemory.RiskyRoadPlayer().Win(session, 0);
        session.Tap(session.Find<TopBar>().Help);
        Assert.Equal((false, false), (Manager.IsTutorialOpen, VictoryController.Instance.HasEnded));

        session.Wait(1.5f);
        Assert.Equal((true, 1), (VictoryController.Instance.Won, VictoryController.Instance.Reports));
    }

    [Fact]
    public void Past_the_table_one_of_the_last_ten_rows_is_drawn()
    {
        // Eight seeds are played one after another, and each session closes before the next opens.
        // Codes 21 to 30 are allowed, and more than one must turn up, which rules out a fixed row.
        var codes = Enumerable
            .Range(1, 8)
            .Select(seed =>
            {
                using var session = Session.Play(Game.RiskyRoad, 30, new() { Seed = seed });
                return int.Parse(Manager.currentLevel_.code_);
            })
            .ToHashSet();

        Assert.All(codes, code => Assert.InRange(code, 21, 30));
        Assert.True(codes.Count > 1);
    }
}
