/*
 * Runs the maze game, from building the level to the win. LoadGame sizes the grid, creates the
 * maze and its cells, picks a start in the first row and a goal in the last, and starts SetUpBola,
 * which adds the ball. From then on UpdateGame turns a drag into a side and starts MoveDir, which
 * rolls the ball to the cell that the maze returns. The flags isGameLoaded, isMoving, waitNewInput
 * and isWin decide when a swipe counts.
 */
using MazeGeneration;
using Playroom.Games.ArcadeMazesToys;

namespace Playroom.Games.Laberinto;

/// <summary>Hedge Maze: swipe to roll the hedgehog from turn to turn, until it finds the apple.</summary>
public sealed class LB_GameManager() : GameController(PP_ColorMaster)
{
    public const string PP_ColorMaster = "TestLab";

    /// <summary>The shortest swipe, in world units.</summary>
    public const float SwipeSpeed = 2;

    /// <summary>The sides that the hint arrows point to, in the order of the group's children.</summary>
    public static readonly CellState[] HintSides = [CellState.Bottom, CellState.Right, CellState.Top, CellState.Left];

    /// <summary>In world units a second.</summary>
    const float bolaSpeed = 20;
    const int MostRows = 25;

    Maze maze = null!;
    Point goal;
    LB_Cell endCell = null!;
    Node dirs = null!;
    Vector2 Pos;
    bool waitNewInput;
    bool isWin;

    public required GridLayout glg { get; init; }

    /// <summary>The templates of the ball, the prize and the burst at the goal, each for a size.</summary>
    public required Func<Vector2, Node> bola { get; init; }
    public required Func<Vector2, Node> Prize { get; init; }
    public required Func<Node> Burst { get; init; }
    public required Label debug { get; init; }
    public required AudioClip swipeClip { get; init; }
    public required AudioClip arraiveClip { get; init; }

    public int lvlNumber { get; private set; }
    public int startingRows { get; private set; } = 6;
    public int startingColums { get; private set; } = 6;
    public Node bolaInst { get; private set; } = null!;
    public int bolaX { get; private set; }
    public int bolaY { get; private set; }
    public bool isGameLoaded { get; private set; }
    public bool isMoving { get; private set; }

    Point BallCell => new(bolaX, bolaY);

    public override void LoadGame()
    {
        lvlNumber = ReadLevelNumber();
        Shell.TopBar.ShowLevel(lvlNumber + 1);
        // One more row for every two levels, up to MostRows: level 0 has 6 rows, levels 1 and 2
        // have 7, and from level 37 on there are 25.
        startingRows = Math.Min(MostRows, startingRows + (Math.Max(0, lvlNumber) + 1) / 2);
        var room = glg.Node.Extent - 2 * glg.Padding;
        // Columns follow the shape of the room, rounded down. A room of 500 by 900 with 6 rows
        // gives 3 columns, so without spacing its cells are about 167 by 150.
        glg.Columns = startingColums = (int)(room.X / room.Y * startingRows);
        Stage.Log.Info($"startinRow{startingColums} , startinColumns{startingRows}");
        maze = new(startingColums, startingRows, new RandomSource(Stage.Random.Next()));
        var counts = new Vector2(startingColums, startingRows);
        // There is one gap fewer than there are cells each way, and the cells share what the gaps
        // leave.
        glg.CellSize = (room - glg.Spacing * (counts - Vector2.One)) / counts;

        (bolaX, bolaY) = (Stage.Random.Range(0, startingColums), 0);
        goal = new(Stage.Random.Range(0, startingColums), startingRows - 1);
        // CellAt finds cells among the grid's children, so they must be made before the goal and
        // the start are marked.
        MakeCells();
        endCell = CellAt(goal);
        endCell.SetUpEmd(Prize(glg.CellSize), Burst());
        CellAt(BallCell).SetupStart();
        StartRoutine(SetUpBola(CellAt(BallCell), glg.CellSize - new Vector2(2)));
    }

    /// <summary>A swipe sends the ball, which is input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void UpdateGame()
    {
        if (!isGameLoaded || isWin)
            return;
        debug.Text = $"({bolaX},{bolaY})";
        var pointer = Stage.Input.Pointer;
        if (isMoving || !pointer.IsOnScene())
            return;
        if (pointer.WentDown)
            (waitNewInput, Pos) = (false, pointer.Position);
        // The drag counts from the press, so a finger that stays down sends the ball on when it has stopped.
        var drag = pointer.Position - Pos;
        // The drag is measured from Pos, the place of the last press that was noted. A refused
        // move leaves waitNewInput set, so a finger pushing at a wall doesn't try again until it
        // is pressed anew.
        if (!waitNewInput && drag.Length() >= SwipeSpeed)
            StartRoutine(MoveDir(SideOf(SceneInput.SwipeDirection(drag))));
    }

    protected override void OnBack() { }

    /// <summary>
    /// X is looked at first, so Y matters only when X is 0. A zero vector counts as Top.
    /// </summary>
    static CellState SideOf(Vector2 direction) =>
        direction switch
        {
            { X: < 0 } => CellState.Left,
            { X: > 0 } => CellState.Right,
            { Y: < 0 } => CellState.Bottom,
            _ => CellState.Top,
        };

    /// <summary>
    /// Relies on the grid holding the cells row by row and nothing before them: with 5 columns,
    /// cell (2, 3) is child 17. The ball is added to the grid's parent and so leaves the numbering
    /// alone.
    /// </summary>
    LB_Cell CellAt(Point cell) => (LB_Cell)glg.Node.Children[cell.X + cell.Y * startingColums];

    void MakeCells()
    {
        // Works out as 35 less the number of rows: 29 for 6 rows, 10 for 25.
        var wallSize = 35 - 25 * Maths.Clamp01((float)startingRows / MostRows);
        for (var y = 0; y < startingRows; y++)
        for (var x = 0; x < startingColums; x++)
            glg.Node.Add(new LB_Cell { Name = $"({x},{y})" }).SetUpCellState(maze[x, y], wallSize);
        glg.Arrange();
        glg.Node.Parent!.Active = true;
    }

    IEnumerable<Wait> SetUpBola(LB_Cell start, Vector2 size)
    {
        // Lets a frame pass between arranging the grid and reading the start's place in the world.
        yield return Wait.Frame;
        bolaInst = glg.Node.Parent!.Add(bola(size));
        bolaInst.WorldPosition = start.WorldPosition;
        dirs = bolaInst.Children.First(child => child.Tag == "Hint");
        var trail = bolaInst.All<Trail>().First();
        // The width is meant in world units, hence the division by the scale. It shrinks from 0.5
        // at level 0 to 0.35 at level 30 and 0.2 from level 60.
        trail.Width = (0.5f - 0.3f * Maths.Clamp01(lvlNumber / 60f)) / trail.WorldScale.X;
        ShowDirs();
        // Set last, because moves need bolaInst and dirs, which are null until here.
        isGameLoaded = true;
    }

    IEnumerable<Wait> MoveDir(CellState side)
    {
        isMoving = waitNewInput = true;
        if (!maze.IsOpen(BallCell, side))
        {
            LogRefusal(side);
            yield return Wait.Frame;
            isMoving = false;
            yield break;
        }

        var animator = bolaInst.Get<Animator>()!;
        (bolaX, bolaY) = maze.Slide(BallCell, side, goal);
        animator.SetTrigger(
            side switch
            {
                CellState.Left => "left",
                CellState.Right => "right",
                _ => "vertical",
            }
        );
        // BallCell is already the landing cell, so the win and its countdown begin as the ball
        // sets off, not when it arrives.
        if (BallCell == goal)
            Win();
        else if (side == CellState.Top)
            Stage.Log.Info("provBolaY");
        HideDirs();
        Sounds.Play(swipeClip);

        var target = CellAt(BallCell).WorldPosition;
        // The condition itself moves the ball, one step a frame, and MoveTowards stops at the
        // target without passing it.
        while (RollToward(target) > 0.01f)
            yield return Wait.Frame;
        Sounds.Play(arraiveClip);
        ShowDirs();
        animator.SetTrigger("idle");
        yield return Wait.Seconds(0.2f);

        if (isWin)
        {
            HideDirs();
            animator.SetTrigger("win");
        }
        // Also clears waitNewInput, which lets a finger still held down send the ball on.
        isMoving = waitNewInput = false;
    }

    /// <summary>Returns the distance that is left.</summary>
    float RollToward(Vector2 target)
    {
        bolaInst.WorldPosition = Maths.MoveTowards(bolaInst.WorldPosition, target, bolaSpeed * DeltaTime);
        return Vector2.Distance(bolaInst.WorldPosition, target);
    }

    void LogRefusal(CellState side)
    {
        if (side != CellState.Right)
            Stage.Log.Info(
                "MovImposible "
                    + side switch
                    {
                        CellState.Top => "Up",
                        CellState.Bottom => "Down",
                        _ => "Left",
                    }
            );
    }

    void ShowDirs()
    {
        // Arrow i belongs to HintSides[i], so the two orders must change together.
        for (var i = 0; i < HintSides.Length; i++)
            dirs.Children[i].Active = maze.IsOpen(BallCell, HintSides[i]);
        dirs.Active = true;
    }

    void HideDirs() => dirs.Active = false;

    void Win()
    {
        isWin = true;
        endCell.TriggerEnd();
        Shell.VictoryEffect.Active = true;
        FeedbackAudios.Instance.PlayPositiveFeedback();
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
    }
}
