/*
 * Checks the mirror puzzle, in which the player fills the empty half of a board to match the given
 * half. SY_Level deals the boards and works out cell sizes, and is tested without a scene. The
 * other tests open a session and read the cells through SY_GameManager, with SymmetryPlayer
 * solving whole puzzles. Tests that tap cells themselves must first wait until the opening
 * demonstration is over.
 */
using Playroom.Games.Symmetry;
using Playroom.Players.LogicVisuospatial;
using static Playroom.Games.Symmetry.SY_Orientation;

namespace Playroom.Games.LogicVisuospatial.Tests;

public class SymmetryTests
{
    /// <summary>
    /// Index of the first level with more than one shape to choose from. The test of the level
    /// table checks this number, and the test of the hand relies on it.
    /// </summary>
    const int FirstWithTwoOptions = 4;

    [Theory]
    [InlineData(VERTICAL)]
    [InlineData(HORIZONTAL)]
    public void Either_half_may_be_the_empty_one_and_it_mirrors_the_other(SY_Orientation orientation)
    {
        var level = new SY_Level("1", 3, 4, 7, 3, false, 10, orientation);
        var random = new Random(1);
        var boards = Enumerable.Range(0, 12).Select(_ => level.Deal(random)).ToArray();
        // The first cell is open in some of the twelve deals and given in others, so both halves
        // have had their turn as the empty one.
        Assert.Equal(2, boards.DistinctBy(board => board[0].isInteractable_).Count());
        foreach (var board in boards)
        {
            var rows = board.Chunk(level.TotalCols);
            // A vertical board is folded top to bottom, which reverses the order of the rows.
            // Otherwise each row is reversed and the rows stay where they are.
            var mirrored = (
                level.IsVertical ? rows.Reverse() : rows.Select(row => Enumerable.Reverse(row).ToArray())
            ).SelectMany(row => row);
            Assert.Equal(7, board.Count(cell => cell.index_ != 0));
            // An open cell starts at 0 and its right answer is the shape shown in the given cell
            // across the fold, which may itself be 0.
            foreach (var (cell, image) in board.Zip(mirrored).Where(pair => pair.First.isInteractable_))
                Assert.Equal((false, 0, image.index_), (image.isInteractable_, cell.index_, cell.correctIndex_));
        }
    }

    [Theory]
    [InlineData(HORIZONTAL, 8, 0, 44, 2)]
    [InlineData(HORIZONTAL, 8, 0.5f, 50, 3)]
    [InlineData(VERTICAL, 4, 1, 57, 5)]
    [InlineData(VERTICAL, 7, 1, 29, 2)]
    public void Cells_follow_the_board_and_the_screen(
        SY_Orientation orientation,
        int rows,
        float shape,
        int cell,
        int spacing
    ) => Assert.Equal((cell, spacing), new SY_Level("1", 3, rows, 1, 1, true, 1, orientation).Measures(shape));

    [Fact]
    public void The_levels_take_only_known_boards_both_ways_round_and_easy_ones_first()
    {
        // Columns by rows of the whole board, with both halves counted.
        string[] known =
        [
            "3x6",
            "3x8",
            "3x10",
            "3x12",
            "3x16",
            "4x12",
            "4x14",
            "4x16",
            "6x4",
            "6x5",
            "6x6",
            "6x7",
            "6x8",
            "8x6",
            "8x7",
            "8x8",
        ];
        using var session = Session.Play(Game.Symmetry);
        var levels = SY_GameManager.Instance!.levelLoader_.levels_;
        Assert.Equal(30, levels.Count);
        Assert.All(levels, level => Assert.Contains($"{level.TotalCols}x{level.TotalRows}", known));
        Assert.Equal(2, levels.DistinctBy(level => level.orientation_).Count());
        // The sort is stable and puts true first, so the lists are equal when no easy level
        // follows a harder one, whatever the order within each group.
        Assert.Equal(levels.OrderByDescending(level => level.easyMode_), levels);
        var first = levels.FindIndex(level => level.options_ > 1);
        Assert.Equal((FirstWithTwoOptions, 3, 8), (first, levels[first].TotalCols, levels[first].TotalRows));
    }

    [Fact]
    public void The_hand_teaches_cycling_undisturbed_and_then_only_white_cells_cycle()
    {
        using var session = Session.Play(Game.Symmetry, FirstWithTwoOptions);
        var game = SY_GameManager.Instance!;
        var cells = game.Floe.Cells;
        // Shown copies the numbers into a new array, so later changes to the cells do not alter
        // this record.
        var before = Shown();
        var (white, frozen) = (
            cells.First(cell => cell.properties_.isInteractable_),
            cells.First(cell => !cell.properties_.isInteractable_)
        );
        session.Tap(white);
        session.Tap(frozen);
        // A white cell at 2 can only be the hand's work, as the single tap above is ignored. When
        // play begins, the hand must have put the board back.
        session.WaitUntil(() => cells.Any(cell => cell.properties_ is { isInteractable_: true, index_: 2 }));
        session.WaitUntil(() => game.inGameStatus_ == SY_InGameStatus.Playing);
        session.Tap(frozen);
        Assert.Equal(before, Shown());

        // With two shapes the taps run through 1 and 2 and return to the empty 0.
        foreach (var index in (int[])[1, 2, 0])
        {
            session.Tap(white);
            Assert.Equal(index, white.properties_.index_);
        }

        int[] Shown() => [.. cells.Select(cell => cell.properties_.index_)];
    }

    [Fact]
    public void The_fifth_puzzle_wins_and_the_score_falls_with_the_time_taken()
    {
        using var session = Session.Play(Game.Symmetry);
        var game = SY_GameManager.Instance!;
        var start = session.Stage.Time;
        for (var puzzle = 0; puzzle < 4; puzzle++)
            SymmetryPlayer.Solve(session);
        // Waits until one second before 15 times the level's time has passed since the start,
        // whatever the first four puzzles took. The last solve ends near that mark, where about
        // half the score is left.
        session.Wait(start + 15 * game.currentLevel_.time_ - session.Stage.Time - 1);
        Assert.Null(VictoryController.Instance.Won);

        SymmetryPlayer.Solve(session);
        Assert.True(VictoryController.Instance.Won);
        Assert.InRange(game.score_, 48, 52);
    }

    /// <summary>
    /// Both start at level 60, beyond the 30 in the table. The one opened through the hub gets 64
    /// cells, the scene on its own 128.
    /// </summary>
    [Theory]
    [InlineData(true, 64)]
    [InlineData(false, 128)]
    public void Far_past_the_table_only_a_scene_started_alone_gets_the_largest_board(bool withHub, int cells)
    {
        using var session = withHub ? Session.Open(Game.Symmetry, 60) : Session.Alone("Symmetry", 60);
        session.CloseTutorial();
        Assert.Equal(cells, session.All<SY_Shape>().Length);
    }
}
