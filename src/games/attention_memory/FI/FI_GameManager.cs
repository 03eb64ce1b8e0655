/*
 * Runs a level of several panels, on each of which one figure has to be picked. InitGame resets
 * the counts and deals the first panel through GenerateNextPanel. A tap reaches PressElement,
 * which raises the blocker, counts the answer and asks for the next panel a second later. When no
 * panels are left, GenerateNextPanel starts the ending instead, and ComputeFinalScore and
 * EndAnimation show the result. The blocker and sequenceIndex_ together tell whether the last
 * answer has been given.
 */
namespace Playroom.Games.FindIntruder;

public enum FI_InGameStatus
{
    Countdown,
    Playing,
    ChangingPuzzle,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Odd One Out: on each panel, tap the one figure that has no twin.</summary>
public sealed class FI_GameManager()
    : LevelGameManager<FI_Level, FI_InGameStatus>(
        "FI",
        PP_FindIntruder,
        FI_InGameStatus.Playing,
        FI_InGameStatus.TutorialOpened
    ),
        IScoredEnding
{
    public const string PP_FindIntruder = "PP_FINDTUt";

    /// <summary>
    /// The number of panels dealt so far, because GenerateNextPanel raises it after dealing. In a
    /// level of 5 it is already 5 while the fifth panel waits for its tap, so IsEnding needs the
    /// blocker as well to know that it was answered.
    /// </summary>
    int sequenceIndex_ = -1;
    readonly List<RoundResult> panels = [];

    /// <summary>On the real clock, because the time in the help counts.</summary>
    float startedAt;
    /// <summary>
    /// Brought up to date by GameTimer only, and shown on the result card; neither the score nor
    /// the outcome depends on it.
    /// </summary>
    float elapsedGameTime_;

    public static FI_GameManager? Instance => Stage.Current.Instance<FI_GameManager>();

    public required Node panel_ { get; init; }
    public required Node blocker { get; init; }
    public required Animator doggo { get; init; }
    public required ResultCard Result { get; init; }
    public required AudioClip OKClip_ { get; init; }
    public required AudioClip failClip_ { get; init; }

    /// <summary>The dog's bark.</summary>
    public required AudioClip ladrido { get; init; }

    protected override bool PassesTheTableAlone => true;

    /// <summary>The last panel has been answered; the level ends a second later.</summary>
    protected override bool IsEnding => isGameRunning && blocker.Active && sequenceIndex_ >= currentLevel_.gameAmount_;

    protected override FI_Level ParseLevel(LevelRow row)
    {
        var level = new FI_Level(row.Code, row.Int(1), row.Int(2), row.Int(3), row.Int(4), row.Int(5) == 1, row.Int(6));
        // Each kind of figure needs its own pair of shape and colour, so a level can't ask for
        // more kinds than there are pairs. Such a row is refused here, before a panel is dealt.
        return level.Kinds <= FI_Shape.shapeSprites_.Count * FI_Shape.AllColors_.Count
            ? level
            : throw new FormatException("There are more groups than different figures.");
    }

    protected override FI_Level PastTheTable(int number) => FI_Level.PastTheTable(HasHub ? 0 : number);

    protected override void OnBack() => BackByLayer();

    protected override void InitGame()
    {
        (sequenceIndex_, startedAt, elapsedGameTime_) = (0, Stage.RealTime, 0);
        panels.Clear();
        Shell.TopBar.ShowRounds(panels, currentLevel_.gameAmount_);
        // Comes after the resets, since it compares sequenceIndex_ with the level's panel count
        // and then raises it to 1.
        GenerateNextPanel();
    }

    /// <summary>The clock is shown in whole seconds, so it is kept once a second.</summary>
    protected override float UpdateDueIn => IsPlaying ? 1 - (Stage.RealTime - startedAt) % 1 : float.PositiveInfinity;

    /// <summary>
    /// UpdateDueIn asks for the next whole second: 3.25 seconds into the level, the next update is
    /// due in 0.75.
    /// </summary>
    protected override void UpdateLevel()
    {
        if (IsPlaying)
            GameTimer();
    }

    void GameTimer() => elapsedGameTime_ = Stage.RealTime - startedAt;

    void GenerateNextPanel()
    {
        // After the last panel the blocker stays, or a further tap would end the level again.
        if (sequenceIndex_ >= currentLevel_.gameAmount_)
        {
            this.ChecKScoreAndEndAnimation();
            return;
        }
        // Lifted only when another panel is to come, so taps count again from here on.
        blocker.Active = false;
        panel_.DestroyChildren();
        SetPanelSize();
        foreach (
            var figure in currentLevel_.Deal(FI_Shape.shapeSprites_.Count, FI_Shape.AllColors_.Count, Stage.Random)
        )
        {
            // The cell gets PressElement as its callback, which receives the tapped cell itself.
            var cell = panel_.Add(new FI_Shape(figure, PressElement));
            // The count includes the cell just added, so the first waits 0.008 seconds and the
            // tenth 0.08, and the figures pop in one after another.
            cell.Animate().Wait(panel_.Children.Count * 0.008f).PopIn(0.25f);
        }
        panel_.Get<GridLayout>()!.Arrange();
        sequenceIndex_++;
    }

    /// <summary>
    /// Worked out again for each panel, so a change in the screen's shape takes effect at the next
    /// one. The size is cut to a whole number.
    /// </summary>
    void SetPanelSize() => panel_.Get<GridLayout>()!.CellSize = new((int)Stage.Screen.ByShape(40, 50));

    void PressElement(FI_Shape cell)
    {
        // Must be raised before anything else: a second tap during the pause would count another
        // answer and plan another panel. The status stays as it is, so the clock runs on through
        // the pause.
        blocker.Active = true;
        if (cell.isCorrectAnswer_)
        {
            FeedbackAudios.Instance.PlayPositiveFeedback();
            Sounds.Play(OKClip_);
            hits_++;
        }
        else
        {
            FeedbackAudios.Instance.PlayNegativeFeedback();
            Shell.CameraShake.SetTrigger("Shake");
            Sounds.Play(failClip_);
            errors_++;
        }
        cell.PressElement();
        panels.Add(cell.isCorrectAnswer_ ? RoundResult.Right : RoundResult.Wrong);
        Shell.TopBar.ShowRounds(panels, currentLevel_.gameAmount_);
        // Leaves a second to see the answer. The same call leads to the ending after the last
        // panel, by which time hits_ and errors_ are complete.
        After(1, GenerateNextPanel);
    }

    public void ComputeFinalScore()
    {
        inGameStatus_ = FI_InGameStatus.EndAnimation;
        score_ = currentLevel_.Score(hits_, errors_);
        // The seconds are cut to a whole number for the card.
        Result.Show((int)elapsedGameTime_, score_);
    }

    public void EndAnimation()
    {
        // Only the errors decide between winning and losing. A lost level returns early, so the
        // effect, the dog's animation and its bark belong to a win.
        if (!currentLevel_.IsWon(errors_))
        {
            VictoryController.Instance.LoadDefeatInSeconds(1);
            return;
        }
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1);
        doggo.SetTrigger("win");
        Sounds.Play(ladrido);
    }
}
