/*
 * Runs a round of choosing blocks that add up to a target. InitGame fills the shelf and draws the
 * first target, and each click then goes through ClickOnNumber, which ends in MissTarget,
 * ReachTarget or a longer selection. ReachTarget removes the chosen blocks and calls SetTarget
 * again, until no active block is left and the score is computed. The closing count starts only
 * when StartPercentageAnimation is called, and UpdateLevel then moves the pill up to that score.
 */
namespace Playroom.Games.Sumon;

public enum SU_InGameStatus
{
    Countdown,
    Playing,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Make the Sum: choose blocks that add up to the target, until the shelf is empty.</summary>
public sealed class SU_GameManager()
    : TimedPuzzle<SU_Level, SU_InGameStatus>(
        "SU",
        PP_CorrectSide,
        SU_InGameStatus.Playing,
        SU_InGameStatus.TutorialOpened
    )
{
    public const string PP_CorrectSide = "SUTUT";

    /// <summary>
    /// In the order of the clicks, which is also the order of the terms on the blackboard. Between
    /// clicks its total stays below the target, because reaching or passing it empties the list.
    /// </summary>
    readonly List<SU_Number> selectedNumbers = [];
    SU_Number[][] numbers = [];
    float percentageAnimStartTime;
    bool percentageAnimFinished;

    public static SU_GameManager? Instance => Stage.Current.Instance<SU_GameManager>();

    public required SU_Shelf Shelf { get; init; }
    public required SU_Blackboard Blackboard { get; init; }
    public required ProgressBar endPillBack { get; init; }
    public required ProgressBar endPillEdge { get; init; }
    public required Label endPillText { get; init; }

    /// <summary>Shown when the last block has gone. Its animation calls <see cref="StartPercentageAnimation"/>.</summary>
    public required Node victoryeffect { get; init; }

    /// <summary>The seconds that the pill takes from 0 % to 100 %.</summary>
    public float percentageAnimDuration { get; init; } = 5;

    public int target { get; private set; }
    public int totalSum { get; private set; }
    public int numbersLeft { get; private set; }
    /// <summary>
    /// Counts the targets reached since InitGame. Both the target time and the score depend on it.
    /// </summary>
    public int operationsAmount { get; private set; }
    public bool isInteractable { get; private set; }
    public float pillFillAmount { get; private set; }

    /// <summary>
    /// Grows with each sum solved, as the number of sums depends on how the player combines the
    /// blocks. With a time_ of 6 it is 18 after three sums, and 0 before the first.
    /// </summary>
    protected override int TargetTime => currentLevel_.time_ * operationsAmount;

    protected override bool MusicFirst => true;

    Node numbersGrid => Shelf.Blocks;
    GridLayout gamePanelGLG => numbersGrid.Get<GridLayout>()!;

    /// <summary>
    /// The pitch follows the number of chosen blocks, so this must be read after the new block has
    /// joined the list: the first one then gives step 0.
    /// </summary>
    AudioClip selectNumber_Clip => Synth.Rising(Instrument.Xylophone, selectedNumbers.Count - 1);
    static AudioClip deselectNumber_Clip => Sfx.Drop;
    static AudioClip error_Clip => Sfx.Wrong;
    static AudioClip roundEnded_clip => Synth.Phrase(Instrument.Xylophone, "C5 E5 G5 C6", 0.06f);

    public void GenerateGamePanel()
    {
        var (rows, cols) = (currentLevel_.rows_, currentLevel_.cols_);
        // ClickOnNumber turns the layout off so that blocks keep their places during play, and a
        // new shelf needs it on again.
        gamePanelGLG.Enabled = true;
        numbersLeft = rows * cols;
        ClearGamePanel();
        // Has to come before the loop, which makes the blocks at the cell size set here.
        var particlesSize = SetGridProperties(numbersLeft);
        numbers = new SU_Number[rows][];
        for (var row = 0; row < rows; row++)
        {
            numbers[row] = new SU_Number[cols];
            for (var col = 0; col < cols; col++)
            {
                var number = numbers[row][col] = SU_Scene.Block(gamePanelGLG.CellSize.X);
                number.Initialize(Stage.Random.Range(1, 10), particlesSize);
                // The delay grows to the right and towards row 0, so the blocks pop in as a
                // diagonal wave. With 3 rows, row 2 starts at 0.05 s in column 0 and row 0 at 0.15
                // s.
                numbersGrid.Add(number.Node).Animate().At(0.05f * (rows - row + col)).PopIn();
            }
        }
        Shelf.FitAroundBlocks();
    }

    public void ClearGamePanel() => numbersGrid.DestroyChildren();

    /// <summary>Sizes the cells, and gives the scale of a cleared block's burst.</summary>
    public float SetGridProperties(int numberAmount)
    {
        var (narrow, wide) = SU_Level.CellSides(numberAmount);
        var cell = Stage.Screen.ByShape(narrow, wide);
        (gamePanelGLG.CellSize, gamePanelGLG.Columns) = (new(cell), currentLevel_.cols_);
        // Linear in the cell's side: 102 gives a scale of 1, and 55.5 gives 0.675.
        return (cell - 9) * 0.65f / 93 + 0.35f;
    }

    public void SetTarget()
    {
        // Only active blocks count, so ReachTarget must disable the chosen ones before it calls
        // this.
        int[] values = [.. numbers.SelectMany(row => row).Where(each => each.isActive).Select(each => each.value)];
        numbersLeft = values.Length;
        var all = currentLevel_.rows_ * currentLevel_.cols_;
        // Comes before the early return, so that the bar also shows the last block as done.
        Shell.TopBar.ShowRounds(all - numbersLeft, all);
        if (numbersLeft == 0)
            return;
        target = currentLevel_.DrawTarget(values, Stage.Random);
        Blackboard.ShowTarget(target, lastBlock: numbersLeft == 1);
        isInteractable = true;
    }

    public void ClickOnNumber(SU_Number number)
    {
        gamePanelGLG.Enabled = false;
        number.SetSelected(!number.isSelected);
        if (number.isSelected)
            selectedNumbers.Add(number);
        else
            selectedNumbers.Remove(number);
        totalSum = selectedNumbers.Sum(each => each.value);
        Blackboard.ShowChosen(selectedNumbers.ConvertAll(each => each.value));

        // Deselecting is tested first, so it can never count as a miss. With a target of 9, 4 and
        // then 5 reach it, and 4 and then 6 miss. A single 9 also misses while other blocks
        // remain, but is accepted as the last block.
        if (!number.isSelected)
            Sounds.Play(deselectNumber_Clip);
        else if (totalSum < target)
            Sounds.Play(selectNumber_Clip);
        else if (totalSum > target || selectedNumbers.Count == 1 && numbersLeft >= 2)
            MissTarget();
        else
            ReachTarget();
    }

    public void StartPercentageAnimation()
    {
        (percentageAnimStartTime, percentageAnimFinished) = (Now, false);
        endPillBack.Color = new(1, 0, 0);
        inGameStatus_ = SU_InGameStatus.EndAnimation;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowBanner();
    }

    protected override SU_Level ParseLevel(LevelRow row)
    {
        var level = new SU_Level(row.Code, row.Int(1), row.Int(2), row.Int(3), row.Int(4), row.Int(5));
        // A shelf size without a positive cell side is refused while the level is read, before any
        // blocks are laid out.
        return level.rows_ > 0 && SU_Level.CellSides(level.rows_ * level.cols_).Narrow > 0
            ? level
            : throw new FormatException($"There is no shelf of {level.rows_} by {level.cols_} blocks.");
    }

    /// <summary>
    /// Numbers beyond the table repeat its last level, and an empty table gives null.
    /// </summary>
    protected override SU_Level? PastTheTable(int number) => Levels.LastOrDefault();

    protected override void OnBack() { }

    protected override void InitGame()
    {
        // Stays false while the shelf is rebuilt, and SetTarget turns it on again once there is a
        // target to play for.
        isInteractable = false;
        Shell.Room.Get<Animator>()!.Play("SU_WinAnimationReset");
        GenerateGamePanel();
        SetTarget();
        operationsAmount = 0;
        EmptySelection();
        (endPillText.Text, endPillBack.Fill, endPillEdge.Fill) = ("0%", 0, 0);
    }

    /// <summary>Only the closing count moves by itself.</summary>
    protected override float UpdateDueIn =>
        inGameStatus_ == SU_InGameStatus.EndAnimation && !percentageAnimFinished ? 0 : float.PositiveInfinity;

    protected override void UpdateLevel()
    {
        // The same condition as in UpdateDueIn, which only says when an update is due. The two
        // have to change together.
        if (inGameStatus_ == SU_InGameStatus.EndAnimation && !percentageAnimFinished)
            UpdatePercentageAnimation();
    }

    /// <summary>
    /// The target and the blocks stay as they were, so the player tries the same sum again. The
    /// list is emptied only after the loop that walks through it.
    /// </summary>
    void MissTarget()
    {
        foreach (var number in selectedNumbers)
        {
            number.SetSelected(false);
            number.Node.Animate("no").Wiggle();
        }
        EmptySelection();
        Blackboard.ShowChosen([]);
        FeedbackAudios.Instance.PlayNegativeFeedback();
        Sounds.Play(error_Clip);
        Shell.CameraShake.SetTrigger("Shake");
    }

    void ReachTarget()
    {
        selectedNumbers.ForEach(number => number.Disable());
        EmptySelection();
        FeedbackAudios.Instance.PlayPositiveFeedback();
        Sounds.Play(roundEnded_clip);
        // Counted before the score is computed below, so that the last sum is included.
        operationsAmount++;
        SetTarget();
        // SetTarget has just recounted the active blocks, so 0 here means that the shelf is empty.
        if (numbersLeft > 0)
            return;
        pillFillAmount = ComputeFinalScore();
        victoryeffect.Active = Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
    }

    /// <summary>
    /// Only forgets the selection. The blocks keep their look, so callers deselect, disable or
    /// destroy them first.
    /// </summary>
    void EmptySelection()
    {
        totalSum = 0;
        selectedNumbers.Clear();
    }

    /// <summary>
    /// Hides the base method without overriding it, so a call made inside the base class still runs
    /// the base version. That version is called here first, and its result is not used.
    /// </summary>
    new float ComputeFinalScore()
    {
        base.ComputeFinalScore();
        return currentLevel_.ScoreFraction(ElapsedTime, operationsAmount);
    }

    void UpdatePercentageAnimation()
    {
        // The speed is the same for every score: with 5 seconds for the whole pill, a score of 0.6
        // stops after about 3. Progress is clamped to 1, so the count ends only for a score of at
        // most 1.
        var progress = Maths.Clamp01((Now - percentageAnimStartTime) / percentageAnimDuration);
        endPillText.Text = $"{(int)(100 * progress)}%";
        endPillBack.Color = new(1 - progress, progress, 0);
        endPillBack.Fill = endPillEdge.Fill = progress;
        percentageAnimFinished = progress >= pillFillAmount;
    }
}
