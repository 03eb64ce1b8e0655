/*
 * Runs a level as a chain of words. InitGame draws the sequence and SetColorWord shows a word with
 * fresh tubes; a press then comes in through PressColorButton. A right answer calls SetColorWord
 * again after a second, while a wrong one waits for the easel to show the ink and raise
 * ColorShown. When sequenceIndex_ has reached the number of words, CheckScoreAndEndAnimation
 * decides between victory and defeat.
 */
namespace Playroom.Games.WordsAndColors;

public enum WC_InGameStatus
{
    Countdown,
    Playing,
    Shaking,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Ink or Word?: press the name of the colour that the word is painted in, whatever the word says.</summary>
public sealed class WC_GameManager()
    : LevelGameManager<WC_Level, WC_InGameStatus>(
        "WC",
        PP_WordsAndColors,
        WC_InGameStatus.Playing,
        WC_InGameStatus.TutorialOpened
    )
{
    public const string PP_WordsAndColors = "PP_WordsAndColorsTut";

    /// <summary>The next word to show.</summary>
    int sequenceIndex_ = -1;
    /// <summary>
    /// Blocks further presses from an answer until the next word's tubes are in place, even while
    /// the status is still Playing.
    /// </summary>
    bool isAnswered;
    readonly List<RoundResult> answers = [];

    public static WC_GameManager? Instance => Stage.Current.Instance<WC_GameManager>();

    public required WC_Color[] AllColors_ { get; init; }
    public required WC_Easel Easel { get; init; }
    public required Node buttonContainer_ { get; init; }
    public required Node correctEffect { get; init; }
    public required Animator VictoryAnim { get; init; }
    public required Animator gameAnimation_ { get; init; }

    /// <summary>A word counts one answer.</summary>
    public bool AwaitsAnswer => inGameStatus_ == WC_InGameStatus.Playing && !isAnswered;

    protected override bool FadesIn => false;

    /// <summary>
    /// The lower-case name of the enum member is the text key, Red giving "red", so renaming a
    /// member changes the key.
    /// </summary>
    public static string GetColorName(WC_GameColors gameColor) =>
        Localized.Text(gameColor.ToString().ToLowerInvariant());

    public void PressColorButton(bool correctAnswer)
    {
        isAnswered = true;
        answers.Add(correctAnswer ? RoundResult.Right : RoundResult.Wrong);
        Shell.TopBar.ShowRounds(answers, currentLevel_.colorAmount_);
        if (correctAnswer)
        {
            FeedbackAudios.Instance.PlayPositiveFeedback();
            Sounds.Play(WC_Scene.sonidoCorrectoClip);
            hits_++;
            correctEffect.Reactivate();
            Easel.Splash();
            After(1, SetColorWord);
            return;
        }
        FeedbackAudios.Instance.PlayNegativeFeedback();
        Sounds.Play(Sfx.Wrong);
        inGameStatus_ = WC_InGameStatus.Shaking;
        errors_++;
        Easel.Animator.Play("WC_ShowColor");
        // The index already points past the word on show, so equality means that this was the last
        // one. Ending here sets EndAnimation, which makes BackFromShaking return early and keeps
        // the score from being settled twice.
        if (sequenceIndex_ == currentLevel_.colorAmount_)
            CheckScoreAndEndAnimation();
    }

    public void BackFromShaking()
    {
        if (inGameStatus_ != WC_InGameStatus.Shaking)
            return;
        inGameStatus_ = WC_InGameStatus.Playing;
        After(0.2f, SetColorWord);
    }

    protected override void OnCreate()
    {
        activeLayer_ = Layer.Game;
        Easel.ColorShown += BackFromShaking;
        base.OnCreate();
    }

    /// <summary>
    /// The columns are not in the order of the parameters: column 4 holds the number of buttons and
    /// column 3 the game type, from 1 for easy to 3 for hard.
    /// </summary>
    protected override WC_Level ParseLevel(LevelRow row) =>
        new(row.Code, row.Int(1), row.Int(2), row.Int(4), (WC_GameType)row.Int(3));

    protected override WC_Level PastTheTable(int number) =>
        new(number.ToString(), 22, 6, 6, WC_GameType.HARD) { status_ = LevelStatus.Unlocked };

    protected override void InitGame()
    {
        gameAnimation_.Play("WC_WinAnimationReset");
        currentLevel_.CreateNewSequence(AllColors_, Stage.Random);
        answers.Clear();
        Shell.TopBar.ShowRounds(answers, currentLevel_.colorAmount_);
        sequenceIndex_ = 0;
        SetColorWord();
    }

    void SetColorWord()
    {
        if (sequenceIndex_ == currentLevel_.colorAmount_)
        {
            CheckScoreAndEndAnimation();
            return;
        }
        // Moves on at once, so while a word is on show the index equals the number of words shown
        // so far.
        var word = currentLevel_.sequence_[sequenceIndex_++];
        Easel.Write(GetColorName(word.nameColor_.colorName_), word.fontColor_.color_);
        Sounds.Play(WC_Scene.BrushClip);
        if (currentLevel_.gameType_ == WC_GameType.HARD)
            (Easel.colorBackground_.Active, Easel.colorBackground_.Color) = (true, word.backColor_.color_);

        buttonContainer_.DestroyChildren();
        foreach (var choice in currentLevel_.DrawChoices(word.fontColor_, AllColors_, Stage.Random))
        {
            // Null asks for a clear tube. Otherwise the tint is drawn at random and may happen to
            // match the name on the tube.
            var tint = currentLevel_.gameType_ == WC_GameType.EASY ? null : Stage.Random.Pick(AllColors_);
            var button = WC_Scene.Tube(choice, tint);
            // True for exactly one tube, as DrawChoices puts the ink in once and leaves its name
            // out of the rest.
            button.correctAnswer_ = choice == word.fontColor_;
            buttonContainer_.Add(button.Node);
        }
        WC_Scene.Arrange(buttonContainer_);
        isAnswered = false;
    }

    void CheckScoreAndEndAnimation()
    {
        inGameStatus_ = WC_InGameStatus.EndAnimation;
        // Whole-number division: of 5 words, 2 errors still win and 3 lose; of 22, it takes 12 to
        // lose.
        if (errors_ > sequenceIndex_ / 2)
        {
            VictoryController.Instance.LoadDefeatInSeconds(1);
            return;
        }
        VictoryAnim.SetTrigger("Win");
        VictoryController.Instance.LoadVictoryInSeconds(1);
    }
}
