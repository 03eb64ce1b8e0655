/*
 * Checks the picture puzzle, in which pieces are dragged from a tray onto a silhouette. TT_Level
 * is read directly for the text format, while the drag tests begin with OpenTwoBars, move pieces
 * with Flick and read the result with TopRow and the manager's count of placed pieces. The
 * remaining tests play levels from the table and follow the colours, the score and the choice of
 * level. Session.Play has to come before any use of Manager.
 */
using Playroom.Games.Puzzles;
using Playroom.Games.TetrisTangram;
using Playroom.Players.LogicVisuospatial;
using static Playroom.Players.LogicVisuospatial.TetrisTangramPlayer;

namespace Playroom.Games.LogicVisuospatial.Tests;

public class TetrisTangramTests
{
    /// <summary>
    /// A point to the right of the window, for drops that land on neither the board nor the tray.
    /// </summary>
    static readonly Vector2 Outside = new(30, 0);

    static TT_GameManager Manager => TT_GameManager.Instance!;

    [Fact]
    public void Pieces_are_numbered_as_first_met_and_need_not_hang_together()
    {
        // Size 2 means four cell numbers and then four colours. The 7s are met first and become
        // piece 0, the 3 becomes piece 1, and 0 belongs to no piece. Cells are counted from the
        // piece's own top left, so the lone 3 at column 1 is listed as (0, 0).
        var level = new TT_Level("1", 2, 10, "7#3#0#7#F00#00FF0080#none#00F8");

        Assert.Equal(
            [
                [new(0, 0), new(1, 1)],
                [new RowCol(0, 0)],
            ],
            level.pieces_.Select(piece => piece.Cells)
        );
        // Three and four digits are short forms with each digit doubled, so the 8 in 00F8 becomes
        // 88, which is 136 of 255. The empty cell's colour is not among these.
        Assert.Equal(
            [new(1, 0, 0), new(0, 1, 0, 128 / 255f), new Color(0, 0, 1, 136 / 255f)],
            level.imageShape_.Select(at => level.finalColors_[at])
        );
        // Four cells with one colour are too few fields.
        Assert.Throws<FormatException>(() => new TT_Level("1", 2, 10, "7#3#0#7#F00"));
    }

    [Fact]
    public void The_pictures_differ_and_are_cut_into_two_to_ten_pieces_that_hang_together()
    {
        using var session = Session.Play(Game.TetrisTangram);
        var levels = Manager.levelLoader_.levels_;
        Assert.Equal(30, levels.Count);
        Assert.Equal(30, levels.DistinctBy(level => string.Join(' ', level.imageShape_)).Count());
        Assert.All(
            levels,
            level =>
            {
                Assert.InRange(level.size_, 4, 10);
                Assert.InRange(level.pieces_.Length, 2, 10);
                // A piece hangs together when a walk from its first cell over neighbouring cells
                // reaches as many cells as it has.
                Assert.All(level.pieces_, piece => Assert.Equal(piece.Cells.Length, Reached(piece.Cells).Count));
            }
        );
        Assert.Equal((4, 10), (levels[0].size_, levels[^1].size_));

        static HashSet<RowCol> Reached(RowCol[] cells)
        {
            HashSet<RowCol> reached = [cells[0]];
            for (var open = new Queue<RowCol>(reached); open.TryDequeue(out var cell); )
                foreach (var next in RowCol.Steps.Select(step => cell + step).Where(cells.Contains))
                    if (reached.Add(next))
                        open.Enqueue(next);
            return reached;
        }
    }

    [Fact]
    public void A_piece_from_the_tray_stays_only_where_all_of_it_fits()
    {
        using var session = OpenTwoBars();
        // The piece is held by its left cell, so its right cell would lie beyond column 3.
        Flick(session, InTray(0), WorldOf(new(0, 3)));
        // Passing over a place that fits is not enough, because the release outside decides.
        Flick(session, InTray(0), WorldOf(new(0, 0)), Outside);
        Assert.Equal(("....", 0, true), (TopRow(), Manager.placedPieces_, Manager.pieces_[0].isACtive_));

        Flick(session, InTray(0), WorldOf(new(0, 1)));
        // Column 2 is taken by the first piece. The next flick starts from that piece's empty
        // place in the tray and so moves nothing.
        Flick(session, InTray(1), WorldOf(new(0, 2)));
        Flick(session, InTray(0), WorldOf(new(0, 0)));
        Assert.Equal((".00.", 1, true), (TopRow(), Manager.placedPieces_, Manager.pieces_[1].isACtive_));
    }

    [Fact]
    public void A_press_that_just_misses_a_piece_takes_it_by_the_cell_beside_the_pointer()
    {
        using var session = OpenTwoBars();
        var rightCell = Manager.pieces_[0].Children[1];
        // The press lands 3 units past the edge of the right cell. Held by that cell and dropped
        // on column 2, the piece covers columns 1 and 2; held by the left one it would cover 2 and
        // 3.
        Flick(session, rightCell.ToWorld(new(0, rightCell.Size.Y / 2 + 3)), WorldOf(new(0, 2)));
        Assert.Equal(".00.", TopRow());
    }

    [Theory]
    [InlineData("nudge", ".00.")]
    [InlineData("fit", "..00")]
    [InlineData("misfit", ".00.")]
    [InlineData("outside", ".00.")]
    [InlineData("tray", "....")]
    [InlineData("through the tray", ".00.")]
    public void A_placed_piece_moves_goes_back_or_returns_to_the_tray(string drop, string row)
    {
        using var session = OpenTwoBars();
        Flick(session, InTray(0), WorldOf(new(0, 1)));
        var grip = WorldOf(new(0, 2));
        // The piece covers columns 1 and 2 and is held by its right cell. "misfit" first crosses a
        // place that fits and then ends half off the board, so it shows that the piece returns to
        // where it was lifted and not to the last good place.
        Vector2[] way = drop switch
        {
            "nudge" => [grip + new Vector2(0.2f, 0)],
            "fit" => [WorldOf(new(0, 3))],
            "misfit" => [WorldOf(new(0, 3)), WorldOf(new(0, 0))],
            "outside" => [Outside],
            "tray" => [InTray(1)],
            _ => [InTray(1), Outside],
        };
        Flick(session, grip, way);

        Assert.Equal((row, drop == "tray" ? 0 : 1), (TopRow(), Manager.placedPieces_));
        Assert.Equal(drop == "tray", Manager.pieces_[0].isACtive_);
        // Nothing may stay in the hand, whichever way the drop ended.
        Assert.Null(Manager.draggingPiece_.Piece);
    }

    [Fact]
    public void The_largest_picture_is_in_colour_before_the_fade_also_after_a_slow_game()
    {
        using var session = Session.Play(Game.TetrisTangram, 29);
        var level = Manager.currentLevel_;
        // At twice the target time the score has reached 0, so the win that follows must still
        // show its picture with nothing scored.
        session.Wait(2 * level.time_);
        new TetrisTangramPlayer().Win(session, 29);
        session.Wait(2.5f);

        Assert.All(level.imageShape_, at => Assert.Equal(level.finalColors_[at], Manager.Silhouette[at].Node.Color));
        Assert.Equal((1, false), (VictoryController.Instance.Reports, VictoryController.Instance.Fade.Active));
        Assert.Equal("0/100", Manager.Result!.scoreText_.Text);
    }

    [Fact]
    public void Time_in_the_help_counts()
    {
        using var session = OpenTwoBars();
        session.Tap(session.Find<TopBar>().Help);
        // The target is 100 seconds. With the second in OpenTwoBars and the moves, 148 seconds in
        // the help make about 150, half way down the fall, hence a score near 50.
        session.Wait(148);
        session.CloseTutorial();
        Flick(session, InTray(0), WorldOf(new(0, 0)));
        Flick(session, InTray(1), WorldOf(new(0, 2)));

        Assert.InRange(Manager.score_, 49, 51);
    }

    /// <summary>
    /// The target is 40 seconds. One second over costs 2.5 points, and 97.5 is cut to 97; 60 is
    /// half way and gives 50; from 80 on the score stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(40, 100)]
    [InlineData(41, 97)]
    [InlineData(60, 50)]
    [InlineData(500, 0)]
    public void The_score_falls_from_the_target_time_to_twice_that(float seconds, int score) =>
        Assert.Equal(score, TimeScore.Of(seconds, 40));

    [Fact]
    public void Past_the_table_the_last_ten_rows_come_by_chance()
    {
        using var session = Session.Play(Game.TetrisTangram, 30);
        SortedSet<int> codes = [];
        // The set keeps each code once and in order, so 200 draws must bring up each of 21 to 30
        // and no other row.
        for (var draw = 0; draw < 200; draw++)
        {
            Manager.LoadGame();
            codes.Add(int.Parse(Manager.currentLevel_.code_));
        }
        Assert.Equal(Enumerable.Range(21, 10), codes);
    }

    /// <summary>The silhouette is the top row, and the pieces are two bars of two cells.</summary>
    static Session OpenTwoBars()
    {
        var session = Session.Play(Game.TetrisTangram);
        // Size 4 needs 16 cells and 16 colours, 32 fields in all: four for the bars and 28 zeros
        // for the rest.
        Manager.OpenLevel(new("1", 4, 100, "1#1#2#2" + string.Concat(Enumerable.Repeat("#0", 28))));
        session.Wait(1);
        return session;
    }

    /// <summary>A drag so quick that each leg takes one frame.</summary>
    static void Flick(Session session, Vector2 from, params Vector2[] way)
    {
        // The piece is let go at the last place given. Those before it are only passed over, which
        // lets a test tell crossing a place from dropping on it.
        session.Press(from);
        foreach (var place in way)
            session.MoveTo(place, seconds: 0);
        session.Release();
    }

    /// <summary>
    /// Writes the number of the piece on each of the four top cells, or a dot where the cell is
    /// free or has no block: ".00." is piece 0 on the middle two.
    /// </summary>
    static string TopRow() =>
        string.Concat(
            RowCol
                .All(1, 4)
                .Select(at => Manager.Silhouette[at] is { IsFree: false } block ? $"{block.pieceIndex_}" : ".")
        );
}
