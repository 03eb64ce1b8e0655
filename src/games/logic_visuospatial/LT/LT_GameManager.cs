/*
 * Runs a game of three problems, from the first touch of a ball to the final score. BeginDrag
 * lifts a ball, PointerEnter and PointerExit switch it between a preview on a peg and an image
 * under the finger, and EndDrag settles the move, counts it and compares the two panels. A match
 * leads to FinishProblem, which stores the score and goes on to the ending or to the
 * LT_ChangePanel animation, whose callbacks draw the next problem and reopen play. A drag lasts as
 * long as draggingPiece is set, and the play panel's temporary columns hold its state.
 */
using LT_Graphs;

namespace Playroom.Games.LondonTower;

public enum LT_InGameStatus
{
    Countdown,
    Playing,
    ChangingPanel,
    EndAnimation,
    TutorialOpened,
}

/// <param name="items_">The pictures of the balls; a level takes three of them.</param>
public readonly record struct LT_ThemeData(IReadOnlyList<Picture> items_);

/// <summary>Three Pegs: move one ball at a time until the toy looks like the picture, in as few moves as possible.</summary>
public sealed class LT_GameManager()
    : LevelGameManager<LT_Level, LT_InGameStatus>(
        "LT",
        PP_LeftRight,
        LT_InGameStatus.Playing,
        LT_InGameStatus.TutorialOpened
    ),
        IScoredEnding
{
    public const string PP_LeftRight = "LONDONTUT";

    const int Problems = 3;
    const int currentThemeIndex = 0;
    const float HighestDrag = 230;

    static readonly AudioClip takeClip = Sfx.Pick;
    static readonly AudioClip previewClip = Synth.Note(Instrument.Xylophone, "D5", 0.15f);
    static readonly AudioClip placeClip = Sfx.Knock;
    static readonly AudioClip releaseClip = Sfx.Drop;
    static readonly AudioClip finishPanel = Synth.Phrase(Instrument.Xylophone, "G5 B5 D6 G6", 0.09f);

    LT_Problems problems = null!;
    int[] scores = [];
    /// <summary>
    /// The index into scores. It starts at -1 because GenerateGamePanel adds one for each problem,
    /// so the first gets 0.
    /// </summary>
    int sequenceIndex = -1;
    Image? draggingPiece;
    int draggingPieceIndex;
    /// <summary>
    /// Where the dragged ball came from, and where EndDrag drops it when no peg shows a preview.
    /// </summary>
    LT_Slot? liftedFrom;

    public static LT_GameManager? Instance => Stage.Current.Instance<LT_GameManager>();

    public required LT_PlayPanel playPanel { get; init; }
    public required LT_PlayPanel targetPanel { get; init; }
    public required Node dragPieceContainer { get; init; }
    public required Label movementsText { get; init; }
    public required Node victoryEffect { get; init; }
    public required Node failEffect { get; init; }
    public required Node blocker { get; init; }
    public required IReadOnlyList<LT_ThemeData> themes { get; init; }
    public Animator gameAnimation_ { get; } = new();

    public LT_Test currentTest { get; private set; }
    public int movements { get; private set; }

    bool isDragging_ => IsPlaying && draggingPiece != null;

    public override void LoadGame()
    {
        ShowBanner();
        base.LoadGame();
    }

    public LT_ThemeData GetTheme() => themes[currentThemeIndex];

    public void BeginDrag(int column)
    {
        if (!IsPlaying || isDragging_)
            return;
        // Looked up before Lift, whose redraw makes this slot inactive.
        liftedFrom = playPanel.itemImages[column].LastOrDefault(slot => slot.Active);
        if (liftedFrom == null)
            return;
        draggingPieceIndex = playPanel.Lift(column);
        draggingPiece = dragPieceContainer.Add(
            new Image(playPanel.PictureOf(draggingPieceIndex), LT_PlayPanel.BallWidth * playPanel.Scale * 1.1f)
        );
        Sounds.Play(takeClip);
        // The finger is already on this peg, so the ball goes straight back on it as a preview and
        // slides with the finger.
        PointerEnter(column);
        UpdateLevel();
    }

    public void PointerEnter(int column)
    {
        if (!isDragging_ || !playPanel.TryPreview(column, draggingPieceIndex))
            return;
        Sounds.Play(previewClip);
        draggingPiece!.Active = false;
    }

    public void PointerExit(int column)
    {
        // Leaving a full peg changes nothing, because the preview was never on it.
        if (!isDragging_ || column != playPanel.tempSelectedCol)
            return;
        playPanel.Lift(column);
        draggingPiece!.Active = true;
    }

    public void EndDrag()
    {
        if (!isDragging_)
            return;
        // Both are read before Settle, which clears the preview and recentres the balls. Drop
        // comes after it, or that redraw would cancel the fall.
        var landing = playPanel.Preview ?? liftedFrom!;
        var from = (playPanel.Preview?.Ball ?? draggingPiece!).WorldPosition;
        var moved = playPanel.Settle();
        landing.Drop(from);
        DeleteDraggingPiece();
        Sounds.Play(moved ? placeClip : releaseClip);
        // A ball that lands on its own peg again does not count as a move.
        if (!moved)
            return;
        movements++;
        PrintMovements();
        movementsText.Animate("beat").Pulse(0.25f);
        if (LT_GraphUtility.AreJaggedArraysEqual(playPanel.columns_, targetPanel.columns_))
            FinishProblem();
    }

    public void GenerateGamePanel()
    {
        currentTest = problems.Draw(currentLevel_, Stage.Random);
        playPanel.SetState(problems.PegsOf(currentTest.startNode));
        targetPanel.SetState(problems.PegsOf(currentTest.endNode));
        DeleteDraggingPiece();
        movements = 0;
        sequenceIndex++;
        PrintMovements();
    }

    public void SetPlayingStatus() => (inGameStatus_, blocker.Active) = (LT_InGameStatus.Playing, false);

    protected override void Initialize(bool fromFade)
    {
        // Searches all 36 * 36 pairs of states once, and must run before GenerateGamePanel draws a
        // problem.
        LoadMovements();
        base.Initialize(fromFade);
    }

    protected override LT_Level ParseLevel(LevelRow row) => LT_Level.Parse(row);

    protected override void OnBack() { }

    protected override void InitGame()
    {
        gameAnimation_.Play("LT_WinAnimationReset");
        // Shuffles a copy, so the theme keeps its order. Both panels get the same three pictures,
        // since a ball's number must look alike on each.
        var balls = GetTheme().items_.ToArray();
        Stage.Random.Shuffle(balls);
        playPanel.Initialize(balls[0], balls[1], balls[2]);
        targetPanel.Initialize(balls[0], balls[1], balls[2]);
        (sequenceIndex, scores) = (-1, new int[Problems]);
        Shell.TopBar.ShowRounds(0, Problems);
        GenerateGamePanel();
    }

    /// <summary>A disc follows the finger, which is input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void UpdateLevel()
    {
        if (!isDragging_)
            return;
        draggingPiece!.WorldPosition = Stage.Input.Pointer.Position;
        // The cap is in the container's coordinates. The image moves even while a preview hides
        // it, because Follow reads its position.
        draggingPiece.Y = MathF.Min(draggingPiece.Y, HighestDrag);
        playPanel.Preview?.Follow(draggingPiece.WorldPosition);
    }

    void LoadMovements() => problems = new();

    void PrintMovements()
    {
        var color = movements > currentTest.minMoves ? "ff0000ff" : "ffffffff";
        movementsText.Text = $"<color=#{color}>{movements}</color> / {currentTest.minMoves}";
    }

    void DeleteDraggingPiece()
    {
        dragPieceContainer.DestroyChildren();
        draggingPiece = null;
    }

    void FinishProblem()
    {
        // With a best of 4 moves, 5 score 75 and 8 or more score 0. LT_Level.Parse demands at
        // least 1, so Score has no division by zero here.
        scores[sequenceIndex] = currentTest.Score(movements);
        Stage.Log.Info($"Sequence {sequenceIndex}: {scores[sequenceIndex]} points");
        Sounds.Play(finishPanel);
        Shell.TopBar.ShowRounds(sequenceIndex + 1, Problems);
        playPanel.Rejoice();
        targetPanel.Rejoice();
        // The status stays at Playing until InvokeChange a second later, so the blocker is what
        // covers the finished board. SetPlayingStatus lowers it.
        blocker.Active = true;
        if (sequenceIndex < Problems - 1)
            ChanegPanel();
        else
            this.ChecKScoreAndEndAnimation();
    }

    void ChanegPanel()
    {
        FeedbackAudios.Instance.PlayPositiveFeedback();
        victoryEffect.Reactivate();
        After(1, InvokeChange);
    }

    void InvokeChange()
    {
        inGameStatus_ = LT_InGameStatus.ChangingPanel;
        gameAnimation_.Play("LT_ChangePanel");
    }

    /// <summary>
    /// Whole-number division drops the rest: 100, 100 and 75 give 91.
    /// </summary>
    public void ComputeFinalScore() => score_ = scores.Sum() / Problems;

    public void EndAnimation()
    {
        // Exactly 50 still loses, as with 100, 50 and 0.
        if (score_ <= 50)
        {
            failEffect.Active = true;
            VictoryController.Instance.LoadDefeatInSeconds(1.2f);
            return;
        }
        victoryEffect.Reactivate();
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1.2f);
    }
}
