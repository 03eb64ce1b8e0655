/*
 * Keeps the grid of balls in step with their nodes and runs the rules of a landing. `InitBalls`
 * deals the first rows and fixes the number of colours, which later bullets draw on, so it must
 * run before a bullet is made. A landed bullet goes through `AssignBulletToGrid` and then
 * `ExplodeSameColorBall`, which empties the matching cells, drops what no longer hangs on, scores,
 * and reports a cleared board. Cell positions are local to `PivotGrid`, so the grid sinks by
 * moving that one node.
 */
using GridM;

namespace Playroom.Games.BallShooter;

/// <summary>The board: it deals the balls, takes in bullets, and bursts three or more of a colour.</summary>
public sealed class BallManager(Func<Ball> ballTemplate) : Behaviour
{
    public const int Columns = 8;
    public const int Rows = 14;
    public const int CellWidth = 110;
    public const int CellHeight = 91;

    readonly Score _score = new();
    int _numberOfInitRow;
    int _numberOfDiffColor;
    Vector2 _originalPosition;
    /// <summary>
    /// Each event holds one handler: registering again replaces the one before. With none
    /// registered, a cleared board passes silently.
    /// </summary>
    Common.SimpleEvent? _clearBallEvent;
    Common.SimpleEventIntegerParams? _scoreEvent;

    /// <summary>The grid's top left corner, and the parent of its balls.</summary>
    public required Node PivotGrid { get; init; }
    public GridManager _gridManager { get; } = new(Columns, Rows, CellWidth, CellHeight);

    /// <summary>
    /// A new list at each use, so a change to the grid does not disturb a caller that is going
    /// through it.
    /// </summary>
    List<Ball> Balls => [.. _gridManager.Cells.Select(cell => cell.Ball).OfType<Ball>()];

    public void RegisterEventClearBall(Common.SimpleEvent cleared) => _clearBallEvent = cleared;

    public void RegisterEventCalculateScore(Common.SimpleEventIntegerParams scored) => _scoreEvent = scored;

    /// <summary>Fills the first rows. A later deal keeps the numbers of the first.</summary>
    public void InitBalls(LevelProfile level)
    {
        // Zero rows stands for "not dealt yet", which is how a later deal knows to keep the first
        // numbers.
        if (_numberOfInitRow == 0)
            (_numberOfInitRow, _numberOfDiffColor) = (level.GetInitRow(), level.GetNumColor());
        foreach (var cell in _gridManager.Cells.Where(cell => cell.Y < _numberOfInitRow))
        {
            var ball = instantiateNewBall(randomBallColor(_numberOfDiffColor));
            assignBallToGrid(ball, cell.X, cell.Y);
            ball.FixPosition();
            // The bubbles appear in a wave from the top left: column 7 of row 2 waits 0.08 + 0.14
            // = 0.22 seconds.
            ball.Node.Animate().Wait(0.04f * cell.Y + 0.02f * cell.X).PopIn();
        }
    }

    /// <summary>The ball waits, unseen, beside the board until it is placed or loaded.</summary>
    public Ball instantiateNewBall(Common.BallColors color)
    {
        var ball = ballTemplate();
        (ball.Node.Position, ball.Node.Opacity) = (new(-1000, 0), 0);
        PivotGrid.Add(ball.Node);
        ball.Init(this);
        ball.SetBallColor(color);
        return ball;
    }

    public void assignBallToGrid(Ball ball, int x, int y)
    {
        // Grid, ball and node are set together here. The cell's position is local to the grid, so
        // the ball must already be a child of `PivotGrid`.
        var cell = _gridManager.RegisterBall(x, y, ball);
        ball.SetGridPosition(cell);
        (ball.Node.Position, ball.Node.Opacity, ball.Node.Name) = (cell.Position, 1, $"Ball_{x}{y}");
    }

    public Ball GenerateBallAsBullet()
    {
        var (game, color) = (GameManager.Instance!, randomBallColor(_numberOfDiffColor));
        var bullet = instantiateNewBall(color);
        // The tag lets the ball's collision handler act, and landing later changes both to those
        // of a resting ball.
        bullet.Node.Tag = bullet.Node.Layer = Common.LAYER_BULLET;
        // The aiming line takes its colour from here, so it matches the loaded bullet.
        game.currentBallColor = game.ballColors[(int)color];
        return bullet;
    }

    /// <summary>Snaps a bullet beside the cell that it touched, or with none into row 0. False when no cell is free.</summary>
    public bool AssignBulletToGrid(Ball bullet, GridCell? clue)
    {
        // Reparent first: the position read below must be in the grid's own coordinates, also
        // after the grid has sunk.
        bullet.Node.Reparent(PivotGrid);
        bullet.Node.Scale = 1;
        var place = bullet.Node.Position;
        var cell =
            clue == null ? _gridManager.FindNearestGridCell(place) : _gridManager.FindNearestGridCell(clue, place);
        if (cell == null)
            return false;
        assignBallToGrid(bullet, cell.X, cell.Y);
        // The newcomer squashes by 0.22 and its neighbours by 0.1. Empty neighbours are passed
        // over.
        foreach (var jostled in _gridManager.GetNeighborCells(cell.X, cell.Y).Append(cell))
            jostled.Ball?.Node.Animate("jostle").Squash(jostled == cell ? 0.22f : 0.1f);
        return true;
    }

    public void ExplodeSameColorBall(Ball bullet)
    {
        // Call it after the bullet has its cell, since the search for matches starts from there.
        // Without a burst there is neither sound nor check for a cleared board.
        if (!checkAndExplodeSameColorBall(bullet))
            return;
        GameManager.Instance!.PlaySoundCorrect();
        checkClearBalls();
    }

    /// <summary>
    /// A cell can still refer to a ball whose node is gone, so filled cells alone would count too
    /// many.
    /// </summary>
    public int countRemainingBalls() => Balls.Count(ball => !ball.IsDestroyed);

    /// <summary>
    /// The cells keep their balls here; `ClearBalls` is what empties them.
    /// </summary>
    public void explodeAllBalls() => Balls.ForEach(ball => ball.EffectExplodeBall());

    /// <summary>Lowers the grid by a row, and returns the distance.</summary>
    public float PushDown()
    {
        PivotGrid.Y -= CellHeight;
        return CellHeight;
    }

    public void ClearBalls()
    {
        // The ball goes before its cell is emptied, because the cell is the way to reach it. Empty
        // cells do no harm.
        foreach (var cell in _gridManager.Cells)
        {
            removeBallFromGame(cell.Ball);
            removeBallFromGrid(cell);
        }
    }

    public void Reset()
    {
        // Restores the height and the score but leaves the balls alone, and does not call the
        // score handler.
        PivotGrid.Position = _originalPosition;
        _score.SetScore(0);
    }

    /// <summary>A fixed pattern for trying things out: a colour for each pair of columns in each pair of rows.</summary>
    public static Common.BallColors getBallColorsFixGeneration(int x, int y) =>
        (Common.BallColors)((x / 2 + y / 2) % 5);

    /// <summary>
    /// Taken before any push, so that `Reset` can undo them all at once.
    /// </summary>
    protected override void OnCreate() => _originalPosition = PivotGrid.Position;

    static void removeBallFromGame(Ball? ball) => ball?.RemoveBall();

    void removeBallFromGrid(GridCell cell) => _gridManager.RemoveBallFromGridCell(cell);

    Common.BallColors randomBallColor(int count) => (Common.BallColors)Stage.Random.Range(0, count);

    bool checkAndExplodeSameColorBall(Ball bullet)
    {
        var cluster = _gridManager.GetListNeighborsSameColorRecursive(bullet);
        // The matches are counted without the bullet, so two of them make the three that burst.
        if (cluster.Count < 2)
            return false;
        // From here the bullet counts as well: two matches give a cluster of 3, both for the
        // bursting and for the score.
        cluster.Add(bullet.GetGridPosition()!);
        foreach (var cell in cluster)
        {
            cell.Ball!.EffectExplodeBall();
            removeBallFromGrid(cell);
        }
        // Only after the cluster has left the grid do the balls that hung from it count as unheld.
        var dropped = removeAllUnHoldBall();
        if (_scoreEvent != null)
        {
            _score.SetScore(_score.GetScore() + Score.CalculateScore(cluster.Count, dropped));
            _scoreEvent(_score.GetScore());
        }
        return true;
    }

    int removeAllUnHoldBall()
    {
        var dropped = _gridManager.GetListUnHoldBallsAndUnHoldFromGrid();
        dropped.ForEach(ball => ball.EffectFallingBall());
        return dropped.Count;
    }

    void checkClearBalls()
    {
        // Burst balls have already left their cells, so the board counts as clear while they are
        // still flying off.
        if (countRemainingBalls() == 0)
            _clearBallEvent?.Invoke();
    }
}
