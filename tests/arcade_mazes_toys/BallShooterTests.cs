/*
 * Plays the ball shooter in a solo session and checks its levels, grid rules, shots and endings.
 * xUnit builds a new instance of the class for each test, so a test starts with a fresh session
 * and closed tutorial, and Dispose ends it. Game and Grid reach the running game through a static
 * instance, so they need that session to be open. Many tests lay out a board as text with Deal,
 * shoot, and compare the text that Board reads back.
 */
using GridM;
using Playroom.Games.BallShooter;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public sealed class BallShooterTests : IDisposable
{
    /// <summary>
    /// A letter's index is the number of its colour in Common.BallColors. Deal turns letters into
    /// colours and Board turns them back, so the order here must follow that enum.
    /// </summary>
    const string Letters = "RBGYP";

    readonly Session session = Session.Alone("BallShooter");

    public BallShooterTests() => session.CloseTutorial();

    static GameManager Game => GameManager.Instance!;
    static GridManager Grid => Game.ballManager._gridManager;

    /// <summary>The rows that hold balls, a letter for each cell, between slashes.</summary>
    static string Board =>
        string.Join(
                '/',
                Grid.Cells.GroupBy(cell => cell.Y)
                    .Select(row =>
                        string.Concat(
                                row.Select(cell => cell.Ball is { } ball ? Letters[(int)ball.GetBallColor()] : '.')
                            )
                            .TrimEnd('.')
                    )
            )
            .TrimEnd('/');

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData(0, 6, 2, 20)]
    [InlineData(4, 6, 3, 18)]
    [InlineData(8, 7, 4, 16)]
    [InlineData(23, 9, 5, 8)]
    [InlineData(99, 10, 5, 5)]
    public void Levels_add_rows_and_colours_and_push_sooner(int level, int rows, int colours, int seconds) =>
        Assert.Equal(new(seconds, rows, colours), LevelProfile.For(level));

    [Fact]
    public void Odd_rows_are_shifted_and_ties_go_to_the_earlier_neighbour()
    {
        // Six starting rows hold eight and seven balls in turn: 24 + 21 = 45.
        Assert.Equal(3 * 8 + 3 * 7, Game.ballManager.countRemainingBalls());
        // Row 4 is even, so its cell 3 touches cells 2 and 3 of the rows above and below. In an
        // odd row the diagonal neighbours have the same x and x + 1, and cell 6 is the last, which
        // leaves (6, 1) only five neighbours.
        Assert.Equal(
            [(3, 5), (3, 3), (4, 4), (2, 4), (2, 5), (2, 3)],
            Grid.GetNeighborCells(3, 4).Select(c => (c.X, c.Y))
        );
        Assert.Equal([(6, 2), (6, 0), (5, 1), (7, 2), (7, 0)], Grid.GetNeighborCells(6, 1).Select(c => (c.X, c.Y)));
        var clue = Grid.GetGridCell(3, 5);
        // The six rows are full, so the free cells nearest to (3, 5) are (3, 6) and (4, 6),
        // equally far from its centre. The earlier neighbour, (3, 6), must win.
        Assert.Equal(new(385, -591.5f), Grid.FindNearestGridCell(clue, clue.Position)!.Position);
    }

    /// <summary>
    /// Being held is more than touching a held ball. In the second case G has nothing above it but
    /// stays beside B, which hangs from R. In the third, B and G both have nothing above them and
    /// fall, although G touches the held Y.
    /// </summary>
    [Theory]
    [InlineData("R/.B", "alone", "R")]
    [InlineData("R/BG", "beside a held ball", "R/BG")]
    [InlineData(".....R/..BGY", "an unheld pair falls, even beside a held ball", ".....R/....Y")]
    [InlineData("R/..BGY/...P", "what hung from them follows", "R")]
    public void Balls_that_nothing_holds_fall(string board, string why, string left)
    {
        Deal(board);
        Grid.GetListUnHoldBallsAndUnHoldFromGrid();
        Assert.True(left == Board, $"{why}: {Board}");
    }

    [Theory]
    [InlineData("B..R", "B..R/...R", 0)]
    [InlineData("B..BB", "B..BB/...R", 0)]
    [InlineData("B.RR/.G/.Y", "B", 34)]
    [InlineData("B", "B...R", 0)]
    public void A_red_bullet_sticks_and_bursts_three_or_more(string board, string left, int points)
    {
        var score = 0;
        Game.registerEventScore(total => score = total);
        Deal(board);
        // The slight tilt avoids a tie: the middle of the top row lies between cells 3 and 4, and
        // on the nearly empty board the bullet settles in cell 4. In the third case it makes three
        // reds, and G and Y, which hung from them, drop too.
        BallShooterPlayer.Shoot(session, -0.5f);
        Assert.Equal((left, points), (Board, score));
        session.Wait(2.1f);
        // Once the burst and fallen balls have gone, the one ball beyond those on the board is the
        // newly loaded bullet.
        Assert.Equal(Game.ballManager.countRemainingBalls() + 1, session.All<Ball>().Length);
    }

    [Fact]
    public void A_bullet_that_finds_no_free_cell_is_removed_and_the_gun_goes_on()
    {
        Deal("BBBBBBBB");
        // Without colliders the bullet cannot stop against a ball, so it flies on to a top row
        // whose eight cells are taken.
        foreach (var cell in Grid.Cells)
            cell.Ball?.Node.Get<Collider>()!.Enabled = false;
        var bullet = Game.gun._bullet!;
        BallShooterPlayer.Shoot(session, 0);
        Assert.Equal((true, "BBBBBBBB"), (bullet.IsDestroyed, Board));
    }

    [Fact]
    public void The_bullet_lands_where_the_line_ends_after_its_bounce()
    {
        Deal("");
        var bullet = Game.gun._bullet!;
        session.Press(Game.gun.Node.WorldPosition + Vector2.UnitY.Rotated(35) * 4);
        session.Step();
        // Two visible segments are expected, one before the bounce and one after it, so the top of
        // the second is where the bullet should arrive.
        var segments = session.Find<AimingShotLine>().lineSegments.FindAll(segment => segment.Opacity > 0);
        var end = segments[1].ToWorld(segments[1].Bounds.At(0.5f, 0));
        session.Release();
        session.WaitUntil(() => bullet.GetGridPosition() != null);
        Assert.Equal(2, segments.Count);
        // The bullet snaps to a cell, so it may rest up to one cell width from the end of the
        // line.
        Assert.InRange(Vector2.Distance(end, bullet.Node.WorldPosition) / Common.Pixel, 0, BallManager.CellWidth);
    }

    [Fact]
    public void The_gun_ignores_low_aims_buttons_and_taps_while_a_bullet_flies()
    {
        Deal("B");
        var gun = Game.gun;
        session.Tap(Game.Shell.TopBar.Help);
        session.CloseTutorial();
        Assert.Equal((false, 0), (gun._isBlock, gun.Node.Rotation));

        // The last point lies about 73 degrees from upright, which is too low an aim, so the gun
        // must keep the 59 degrees it had before.
        session.Drag(At(20), At(59), At(59) - Vector2.UnitY);
        Assert.Equal(59, gun.Node.Rotation, 1f);
        session.Tap(At(0));
        session.WaitUntil(() => !gun._isBlock);
        Assert.Equal(59, gun.Node.Rotation, 1f);
        // One dealt ball and one bullet: the tap during the flight fired nothing.
        Assert.Equal(2, Game.ballManager.countRemainingBalls());

        Vector2 At(float degrees) => gun.Node.WorldPosition + Vector2.UnitY.Rotated(degrees) * 4;
    }

    [Fact]
    public void The_eighth_push_loses()
    {
        // At level 0 a push comes every 20 seconds, so seven have happened by 159.8 and the eighth
        // is due at 160.
        session.Wait(159.8f);
        Assert.Equal((-7 * 91, null), (Game.ballManager.PivotGrid.Y, VictoryController.Instance.Won));
        session.Wait(1.5f);
        Assert.Equal((false, 1), (VictoryController.Instance.Won, VictoryController.Instance.Reports));
    }

    [Fact]
    public void A_bullet_in_flight_at_the_defeat_neither_frees_the_gun_nor_wins()
    {
        Deal("...RR");
        // This shot would complete three reds and clear the board, but the game is lost while it
        // flies. A win counted afterwards would raise Reports to 2.
        session.Tap(Game.gun.Node.WorldPosition + Vector2.UnitY * 4);
        Game.OnGameover();
        session.Wait(1.5f);
        Assert.Equal((true, 1), (Game.gun._isBlock, VictoryController.Instance.Reports));
    }

    [Fact]
    public void Clearing_the_board_wins_and_stores_no_progress()
    {
        Deal("...RR");
        BallShooterPlayer.Shoot(session, 0);
        Assert.Equal((true, true), (VictoryController.Instance.Won, Game.Shell.VictoryEffect.Active));
        Assert.All(
            Enum.GetValues<Game>(),
            game => Assert.Equal(0, session.Stage.Preferences.GetInt($"game{(int)game}"))
        );
    }

    /// <summary>Replaces the board, and makes the loaded bullet red.</summary>
    static void Deal(string board)
    {
        // An empty string splits into one empty row, so Deal("") leaves the board bare. Dots only
        // advance x, and odd rows have room for seven letters.
        Game.ballManager.ClearBalls();
        Game.gun._bullet!.SetBallColor(Common.BallColors.Red);
        foreach (var (y, row) in board.Split('/').Index())
        foreach (var (x, letter) in row.Index().Where(each => each.Item != '.'))
        {
            var ball = Game.ballManager.instantiateNewBall((Common.BallColors)Letters.IndexOf(letter));
            Game.ballManager.assignBallToGrid(ball, x, y);
            ball.FixPosition();
        }
    }
}
