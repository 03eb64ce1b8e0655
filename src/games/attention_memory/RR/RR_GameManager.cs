/*
 * Runs a level of three boards. StartBoard builds the cells, ShowObstacles brings the showing
 * time, and HideObstacles ends it and opens the board to touches. RR_Cell then reports the pointer
 * through StartDrag, Drag and EndDrag, which grow, shrink or wipe the path in roadStack_. A path
 * that ends at the chest goes through CheckFinal to PaseoLoro, which judges it and either starts
 * SiguienteRonda or ends the level. The waits are routines, so inGameStatus_ and canPressCell_
 * carry the current step between them.
 */
using Playroom.Games.Memory;

namespace Playroom.Games.RiskyRoad;

public enum RR_InGameStatus
{
    Starting,
    ShowTime,
    Playing,
    TutorialOpened,
}

/// <summary>Safe Path: remember where the rocks lie, then draw the parrot's way to the chest round them.</summary>
public sealed class RR_GameManager()
    : MemoryGameManager<RR_Level, RR_InGameStatus>(
        "RR",
        PP_RiskyRoad,
        RR_InGameStatus.Playing,
        RR_InGameStatus.TutorialOpened
    )
{
    public const string PP_RiskyRoad = "PP_RiskyRoadTut";

    /// <summary>The boards of a level.</summary>
    const int numRondas = 3;
    /// <summary>
    /// Counted on one board: SiguienteRonda clears the count after a solved one, so the fifth crash
    /// on the same board loses the level.
    /// </summary>
    const int FailuresToLose = 5;

    static readonly AudioClip dibujarCaminoLoop = Synth.Effect(
        "Rustle",
        0.7f,
        SoundLayer.Note(Instrument.Marimba, "D5", 0.12f),
        SoundLayer.Noise(2200, 1400, 0.07f) with
        {
            Gain = 0.2f,
        }
    );
    static readonly AudioClip chocarseClip = Sfx.Thud;
    static readonly AudioClip parrotCLip = Synth.Phrase(Instrument.Flute, "D6 A5 D6 F#6 . A6 -", 0.07f);

    /// <summary>The path, as cell indexes from the parrot on.</summary>
    readonly List<int> roadStack_ = [];
    /// <summary>
    /// In the same order as cells, so an index from roadStack_ fits both.
    /// </summary>
    List<RR_Cell> cellsInGame_ = [];
    RR_CellType[] cells = [];
    /// <summary>
    /// Opened by HideObstacles, shut by StartBoard and by EndDrag at the chest.
    /// </summary>
    bool canPressCell_;

    /// <summary>The last attempt failed, so the same board comes again.</summary>
    bool repesca;

    public static RR_GameManager? Instance => Stage.Current.Instance<RR_GameManager>();

    public required Node cellContainer_ { get; init; }
    public required ProgressBar showTime_ { get; init; }

    /// <summary>For a solved board.</summary>
    public required Node VictoryEffect { get; init; }

    /// <summary>For a failed attempt.</summary>
    public required Node DefeatEffect { get; init; }

    public bool isDragging_ { get; private set; }

    /// <summary>The board being played, from 1.</summary>
    public int numRondaAct { get; private set; } = 1;

    /// <summary>The failed attempts on this board.</summary>
    public int sumaErrores { get; private set; }

    /// <summary>
    /// Both halves are needed: the status stays Playing while a finished path is judged, and only
    /// canPressCell_ keeps touches out then.
    /// </summary>
    public bool AcceptsTouches => canPressCell_ && inGameStatus_ == RR_InGameStatus.Playing;

    protected override bool FadesIn => false;

    /// <summary>The last board is solved, or one has failed too often; the hub hears of it 1.5 s later.</summary>
    protected override bool IsEnding => numRondaAct > numRondas || sumaErrores >= FailuresToLose;

    /// <summary>
    /// RR_Cell.MouseDown calls this for the parrot's cell alone, so the path begins there.
    /// </summary>
    public void StartDrag(int cellIndex)
    {
        isDragging_ = true;
        roadStack_.Add(cellIndex);
    }

    /// <summary>
    /// Rocks do not stop the finger, for they are hidden and judged only at the end. Entering a
    /// cell already on the path, other than the one before last, leaves the path as it is.
    /// </summary>
    public void Drag(int cellIndex)
    {
        if (!IsCorrectCell(cellIndex))
            return;
        Sounds.Play(dibujarCaminoLoop);
        // Going back one cell takes the last one off: with 6, 3, 0 on the path, entering 3 leaves
        // 6, 3.
        if (roadStack_ is [.., var previous, var last] && cellIndex == previous)
        {
            roadStack_.RemoveAt(roadStack_.Count - 1);
            Clear(cellsInGame_[last]);
        }
        else if (!roadStack_.Contains(cellIndex))
        {
            roadStack_.Add(cellIndex);
            cellsInGame_[cellIndex].SetSolutionColor();
        }
        // The whole path is redrawn, because a new or removed cell also changes the piece of its
        // neighbour.
        SetLines();
    }

    /// <summary>A path that ends anywhere but at the chest is wiped, and costs nothing.</summary>
    public void EndDrag()
    {
        isDragging_ = false;
        // The path is kept here, since PaseoLoro still has to walk it; StartBoard clears it later.
        if (cells[roadStack_[^1]] == RR_CellType.Goal)
        {
            canPressCell_ = false;
            CheckFinal();
            return;
        }
        roadStack_.Clear();
        cellsInGame_.ForEach(Clear);
    }

    protected override void Initialize(bool fromFade)
    {
        base.Initialize(fromFade);
        (Shell.Game.Active, activeLayer_) = (true, Layer.Game);
    }

    protected override void OnHome() => PressLevelSelectorButton();

    protected override RR_Level ParseLevel(LevelRow row) => RR_Level.Parse(row);

    protected override RR_Level? PastTheTable(int number) => OneOfTheHardestRows();

    protected override void InitGame()
    {
        (numRondaAct, sumaErrores, repesca) = (1, 0, false);
        Shell.TopBar.ShowRounds(0, numRondas);
        StartBoard();
    }

    /// <summary>Only the showing time's bar runs by itself.</summary>
    protected override float UpdateDueIn =>
        DueInGameLayer(inGameStatus_ == RR_InGameStatus.ShowTime ? 0 : float.PositiveInfinity);

    protected override void UpdateLevel()
    {
        // The fill is the share of the showing time that is left, from 1 down.
        if (inGameStatus_ == RR_InGameStatus.ShowTime)
            showTime_.Fill = TimeLeft(currentLevel_.showTime_) / currentLevel_.showTime_;
    }

    static void Clear(RR_Cell cell)
    {
        // This also unselects the cell, and CheckFinal relies on that to mark only rocks on the
        // path.
        cell.SetNormalColor();
        cell.HideLine();
    }

    /// <summary>
    /// Serves new and repeated boards alike, so whatever the last attempt left behind is reset
    /// before the cells are built and the two routines start.
    /// </summary>
    void StartBoard()
    {
        VictoryEffect.Active = DefeatEffect.Active = showTime_.Active = false;
        inGameStatus_ = RR_InGameStatus.Starting;
        roadStack_.Clear();
        isDragging_ = canPressCell_ = false;
        PopulatePanel();
        StartRoutine(ShowObstacles());
        StartRoutine(AppearCells());
    }

    void PopulatePanel()
    {
        cellContainer_.DestroyChildren();
        cellContainer_.Get<RR_CellResizer>()!.Apply(currentLevel_);
        RR_CellResizer.ComputeCellSize(currentLevel_.panelMode_, out _, out var scale);
        if (!repesca)
            cells = RR_Level.LevelModifier(currentLevel_.Board(numRondaAct), Stage.Random);
        // The cells are built anew even for a repeat. Only the array of types is kept then, with
        // its turn, so the rocks lie where the player saw them.
        cellsInGame_ = [.. cells.Select((type, index) => RR_Board.Cell(index, type, scale))];
        cellsInGame_.ForEach(cell => cellContainer_.Add(cell.Node));
    }

    IEnumerable<Wait> AppearCells()
    {
        foreach (var cell in cellsInGame_)
        {
            // One cell a frame makes the board appear in a wave; a board of side 6 takes 36
            // frames. Until its turn, a cell has scale zero.
            yield return Wait.Frame;
            cell.Appear();
        }
    }

    IEnumerable<Wait> ShowObstacles()
    {
        yield return Wait.Seconds(0.5f);
        // The layer may have changed during the wait, and then the board must not go on.
        if (!InGameLayer)
            yield break;
        (showTime_.Active, showTime_.Fill) = (true, 1);
        cellsInGame_.ForEach(cell => cell.ShowObstacleToMemorize());
        inGameStatus_ = RR_InGameStatus.ShowTime;
        StartRoutine(HideObstacles());
    }

    IEnumerable<Wait> HideObstacles()
    {
        // Set before the wait, so that the bar and this routine measure the same showing time.
        startTime_ = Now;
        yield return Wait.Seconds(currentLevel_.showTime_);
        if (!InGameLayer)
            yield break;
        showTime_.Active = false;
        cellsInGame_.ForEach(cell => cell.HideObstacle());
        Sounds.Play(Sfx.Pop);
        (canPressCell_, startTime_, inGameStatus_) = (true, Now, RR_InGameStatus.Playing);
    }

    /// <summary>
    /// Needs a path that is not empty. On a board of side 3, cell 5 lies beside 4, but 3 does not
    /// follow 2: it starts the next row, so SideOf gives CENTER.
    /// </summary>
    bool IsCorrectCell(int cellIndex) =>
        RR_Level.SideOf(roadStack_[^1], cellIndex, currentLevel_.Side) != RR_Position.CENTER;

    RR_Position GetLinkPos(int fromIndex, int toIndex)
    {
        var side = RR_Level.SideOf(fromIndex, toIndex, currentLevel_.Side);
        // Drag adds only neighbours and removes only the last cell, so two successive cells should
        // always touch; the log tells when that rule is broken.
        if (side == RR_Position.CENTER)
            Stage.Log.Info("WRONG ROAD STACK!!!!");
        return side;
    }

    void SetLines()
    {
        // A lone cell has no neighbour on either side, and SetLine would draw it as an end that
        // opens to the right.
        if (roadStack_ is [var only])
        {
            cellsInGame_[only].HideLine();
            return;
        }
        // On side 3, the path 6, 3, 0 gives cell 6 an end that opens up, cell 3 an upright
        // straight, and cell 0 an end that opens down.
        for (var i = 0; i < roadStack_.Count; i++)
            cellsInGame_[roadStack_[i]].SetLine(Toward(i, i + 1), Toward(i, i - 1));

        // CENTER stands for the missing neighbour before the first cell and after the last.
        RR_Position Toward(int step, int other) =>
            other < 0 || other == roadStack_.Count
                ? RR_Position.CENTER
                : GetLinkPos(roadStack_[step], roadStack_[other]);
    }

    void CheckFinal()
    {
        // The rocks come back before the verdict, and those under the path turn red, even beyond
        // the one that the parrot meets first.
        foreach (var rock in cellsInGame_.Where(cell => cell.type_ == RR_CellType.Obstacle))
        {
            rock.ShowElement();
            if (rock.isSelected_)
                rock.SetErrorColor();
        }
        StartRoutine(PaseoLoro());
    }

    /// <summary>The parrot's walk: the path is judged by the first thing that stands on it.</summary>
    IEnumerable<Wait> PaseoLoro()
    {
        Stage.Log.Info("Entra");
        var met = FirstThingOnThePath();
        if (met.type_ == RR_CellType.Goal)
            Solve(met);
        else
            Crash(met);

        // Solve or Crash has already moved the counters: solving board 3 makes numRondaAct 4,
        // which ends the level with a score of 100.
        var fail = sumaErrores >= FailuresToLose;
        if (numRondaAct <= numRondas && !fail)
        {
            StartRoutine(SiguienteRonda());
            yield break;
        }
        yield return Wait.Seconds(1.5f);
        score_ = fail ? 0 : 100;
        EndAnimation(fail);
    }

    RR_Cell FirstThingOnThePath()
    {
        // Starts at 1 to skip the parrot. It needs no upper bound, because EndDrag lets only a
        // path that ends at the chest come this far.
        for (var step = 1; ; step++)
        {
            var cell = cellsInGame_[roadStack_[step]];
            Stage.Log.Info($"{cell.index_}");
            if (cell.type_ is RR_CellType.Obstacle or RR_CellType.Goal)
                return cell;
        }
    }

    void Solve(RR_Cell goal)
    {
        goal.Element!.Get<Animator>()!.SetTrigger("open");
        FeedbackAudios.Instance.PlayPositiveFeedback();
        ShowAt(VictoryEffect, goal);
        Sounds.Play(parrotCLip);
        repesca = false;
        // The old number is shown as the count of solved boards, then raised: after board 1 the
        // bar gets 1, and board 2 is next.
        Shell.TopBar.ShowRounds(numRondaAct++, numRondas);
    }

    void Crash(RR_Cell rock)
    {
        // Makes PopulatePanel keep the types, and SiguienteRonda keep the count of failures.
        repesca = true;
        sumaErrores++;
        FeedbackAudios.Instance.PlayNegativeFeedback();
        Sounds.Play(chocarseClip);
        rock.Node.Animate().Shake(6, 0.6f);
        ShowAt(DefeatEffect, rock);
    }

    static void ShowAt(Node effect, RR_Cell cell) =>
        (effect.WorldPosition, effect.Active) = (cell.Node.WorldPosition, true);

    /// <summary>The next board, or the same again.</summary>
    IEnumerable<Wait> SiguienteRonda()
    {
        // Leaves the effect on view, since StartBoard switches it off.
        yield return Wait.Seconds(2.5f);
        if (!repesca)
            sumaErrores = 0;
        StartBoard();
    }

    void EndAnimation(bool fail)
    {
        if (fail)
        {
            VictoryController.Instance.LoadDefeatInSeconds(1);
            return;
        }
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1);
    }
}
