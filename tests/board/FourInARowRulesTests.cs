using Playroom.Games.Conecta4;
using Xunit.Abstractions;

namespace Playroom.Games.Board.Tests;

public class FourInARowRulesTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("xxx.xoo", Grid.GoesOn, "")]
    [InlineData("o/o/o/ox", Grid.Computer, "03 02 01 00")]
    [InlineData("xxxxx", Grid.Child, "30 20 10 00 40 30 20 10")]
    [InlineData("...x/..xo/.xoo/xxxx", Grid.Child, "30 20 10 00 33 22 11 00")]
    [InlineData("...o/...xo/...xxo/...xxxo", Grid.Computer, "60 51 42 33")]
    [InlineData("ooxxoox/xxooxxo/ooxxoox/xxooxxo/ooxxoox/xxooxxo", Grid.Draw, "")]
    [InlineData("xxxxoox/xxooxxo/ooxxoox/xxooxxo/ooxxoox/xxooxxo", Grid.Child, "35 25 15 05")]
    public void Fours_are_found_in_the_order_in_which_they_are_marked(string rows, int result, string cells)
    {
        Assert.Equal(result, Board(rows).Result(out var fours));
        Assert.Equal(cells, string.Join(' ', fours.Select(cell => $"{cell.Column}{cell.Row}")));
    }

    [Theory]
    // A disc in the bottom row counts 2 in each of its lines: the middle one has four, a corner three.
    [InlineData("...o", Grid.Child, 8)]
    [InlineData("x", Grid.Child, -6)]
    // Two discs and the gap beside them make one near run.
    [InlineData("oo", Grid.Child, 12 + 500)]
    [InlineData("oo", Grid.Computer, 12 + 1500)]
    // Three have a completion, and near runs at the third disc and at the gap.
    [InlineData("xxx", Grid.Child, -18 - 3 * 6000)]
    [InlineData("xx.x", Grid.Computer, -20 - 6000)]
    // A line with a four counts nothing else.
    [InlineData("xxxx", Grid.Child, -1000000 - 18)]
    // The cell that would complete the upper row cannot be played yet.
    [InlineData("ooo/xox", Grid.Child, 4 + 500 + 500)]
    public void A_board_is_valued_line_by_line(string rows, int side, int value) =>
        Assert.Equal(value, Evaluation.HeuristicaParaEstadoJug2(Board(rows), side));

    [Theory]
    [InlineData("oo/xxx", 3)]
    [InlineData("......o/x.....o/xx...xo", 6)]
    [InlineData("xx.xoox/xxooxxo/ooxxoox/xxooxxo/ooxxoox/xxooxxo", 2)]
    public void The_top_level_blocks_a_four_and_makes_its_own(string rows, int column)
    {
        var board = Board(rows);
        Assert.Equal(column, Robot(5, new(1)).CalcularMovIa(board).iColumna);
        Assert.Equal(Board(rows), board);
    }

    [Theory]
    [InlineData(1, 24, true)]
    [InlineData(1, 25, false)]
    [InlineData(4, 4, true)]
    [InlineData(5, 0, false)]
    public void Lower_levels_sometimes_drop_at_random(int level, int draw, bool isRandom) =>
        Assert.Equal(isRandom ? 0 : 3, Robot(level, new Loaded(draw)).CalcularMovIa(Board("oo/xxx")).iColumna);

    [Theory]
    [InlineData(50, 0)]
    [InlineData(51, 6)]
    public void Equal_moves_are_decided_by_a_draw(int draw, int column)
    {
        // With two cells left the board fills before the search ends, so both moves are worth 0.
        var board = Board(".oxxoo./xxooxxo/ooxxoox/xxooxxo/ooxxoox/xxooxxo");
        Assert.Equal(column, Robot(5, new Loaded(draw)).CalcularMovIa(board).iColumna);
    }

    [Theory]
    [InlineData(3, 1, 3, 4)]
    [InlineData(5, 1, 5, 5)]
    [InlineData(1, -1, 1, 1)]
    [InlineData(99, -1, 5, 4)]
    [InlineData(0, 1, 1, 2)]
    public void The_level_stays_between_one_and_five(int stored, int change, int plays, int next)
    {
        var preferences = new Preferences();
        preferences.SetInt("IA_nivel", stored);
        var robot = new Ctrl_IA4Raya(preferences, new(1), new());
        robot.CambiarNivel(change);
        Assert.Equal((plays, next), (robot.nivelIA, preferences.GetInt("IA_nivel")));
    }

    [Fact]
    public void A_random_player_wins_now_and_then_at_the_lowest_level_and_hardly_ever_at_the_top()
    {
        var (lowest, top) = (RobotWins(level: 1), RobotWins(level: 5));
        output.WriteLine($"Of 500 games the robot wins {lowest} at level 1 and {top} at level 5.");
        Assert.InRange(lowest, 400, top - 5);
        Assert.InRange(top, 485, 500);
    }

    static int RobotWins(int level) =>
        Enumerable
            .Range(0, 500)
            .Count(seed =>
            {
                var (random, board) = (new RandomSource(seed), Grid.New());
                var robot = Robot(level, random);
                for (var player = 1 + seed % 2; board.Result(out _) == Grid.GoesOn; player = Grid.Other(player))
                    board =
                        player == Grid.Computer
                            ? robot.CalcularMovIa(board).mResultado
                            : random.Pick(Ctrl_IA4Raya.ObtMovsPosibles(board, player)).mResultado;
                return board.Result(out _) == Grid.Computer;
            });

    static Ctrl_IA4Raya Robot(int level, Random random)
    {
        var preferences = new Preferences();
        preferences.SetInt(Ctrl_IA4Raya.LevelKey, level);
        return new(preferences, random, new());
    }

    /// <summary>Rows from the top down, with x for the child and o for the computer.</summary>
    static int[,] Board(string rows)
    {
        var board = Grid.New();
        foreach (var (row, cells) in Enumerable.Reverse(rows.Split('/')).Index())
        foreach (var (column, cell) in cells.Index())
            board[column, row] = ".xo".IndexOf(cell);
        return board;
    }

    /// <summary>Always draws the same percentage, and the first of any list.</summary>
    sealed class Loaded(int percent) : Random
    {
        public override int Next(int maxValue) => maxValue == 100 ? percent : 0;
    }
}
