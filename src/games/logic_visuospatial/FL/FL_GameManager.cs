/*
 * Runs a level of five boards, from the finger's stroke to the final score. FL_Square passes
 * touches to StartDrag, Drag and EndDrag, which act only while IsPlaying; the stroke is judged
 * when the finger lifts. A solved board leads through ChangingPanel to an animation scripted in
 * FL_Scene, which calls back GenerateGamePanel and SetPlayingStatus. After the last board the
 * score is computed and victory is loaded.
 */
using Playroom.Games.Puzzles;

namespace Playroom.Games.FillTheLine;

public enum FL_InGameStatus
{
    /// <summary>
    /// Must stay first: LevelSteps.Countdown enters the default value, which is 0.
    /// </summary>
    Countdown,
    Playing,
    ChangingPanel,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Snail Trail: lead the snail over every plot exactly once, in one stroke, on five boards.</summary>
public sealed class FL_GameManager()
    : TimedPuzzle<FL_Level, FL_InGameStatus>(
        "FL",
        PP_FillTheLine,
        FL_InGameStatus.Playing,
        FL_InGameStatus.TutorialOpened
    )
{
    public const string PP_FillTheLine = "FillDeLineTutAA";

    /// <summary>The munching climbs this many notes from the first plot to the last.</summary>
    const int Notes = 10;

    static readonly AudioClip dibujandoClip = Synth.Effect(
        "Munch",
        0.45f,
        SoundLayer.Noise(2600, 1200, 0.04f),
        SoundLayer.Noise(2000, 900, 0.05f) with
        {
            At = 0.06f,
        }
    );
    static readonly AudioClip succesPanelClip = Synth.Phrase(Instrument.Harp, "C5 E5 G5 C6 E6 G6 -", 0.07f);

    bool isDragging;

    public static FL_GameManager? Instance => Stage.Current.Instance<FL_GameManager>();

    /// <summary>The soil, which the board is scaled to fill.</summary>
    public required Node squaresContainer { get; init; }

    /// <summary>A solved board stays for as long as anything is in here.</summary>
    public required Node zonaPanel { get; init; }
    /// <summary>
    /// FL_Scene registers the scripts under the names played here, so both places must use the same
    /// strings.
    /// </summary>
    public required Animator gameAnimation_ { get; init; }
    public required FL_ThemeData[] themes { get; init; }

    public int currentThemeIndex { get; private set; }
    public int sequenceIndex { get; private set; }
    /// <summary>
    /// Null until InitGame has built the first board, and replaced with each new one.
    /// </summary>
    public FL_Board Board { get; private set; } = null!;

    /// <summary>
    /// At 12 seconds a board the target is 60: a total of 90 seconds scores 50, and 120 scores 0.
    /// </summary>
    protected override int TargetTime => FL_Level.Boards * currentLevel_.time_;

    public void GenerateGamePanel()
    {
        squaresContainer.DestroyChildren();
        Board = squaresContainer.Add(
            new FL_Board(currentLevel_.levelInfo_[sequenceIndex], themes[currentThemeIndex], currentThemeIndex)
            {
                Behaviours = [new ScaleToFit()],
            }
        );
        isDragging = false;
    }

    public void StartDrag() => isDragging |= IsPlaying;

    /// <summary>
    /// Crawl is tested last because it changes the board. It returns false for a step back, which
    /// therefore makes no sound.
    /// </summary>
    public void Drag(RowCol rowCol)
    {
        if (!IsPlaying || !isDragging || !Board.Crawl(rowCol))
            return;
        Sounds.Play(dibujandoClip);
        Sounds.Play(Synth.Rising(Instrument.Marimba, (int)(Board.Road.Progress * Notes)), 0.6f);
    }

    public void EndDrag()
    {
        // With only the start on the road there is no stroke to judge, so lifting the finger
        // brings no penalty.
        if (!IsPlaying || Board.Road.Cells.Count == 1)
            return;
        isDragging = false;
        if (Board.Road.IsComplete)
        {
            FinishBoard();
            return;
        }
        FeedbackAudios.Instance.PlayNegativeFeedback();
        Board.CutBack();
        gameAnimation_.Play("FL_ShakePanel");
    }

    /// <summary>
    /// Column 1 is the time for one board, column 2 the boards parted by %. Any count but five is
    /// logged; Read then throws a FormatException on fewer and takes the first five of more.
    /// </summary>
    protected override FL_Level ParseLevel(LevelRow row)
    {
        var boards = row[2].Split('%');
        if (boards.Length != FL_Level.Boards)
            Stage.Log.Error("LEVEL DATA ERROR: PANEL AMOUNT INCORRECT (DIFFERENT FROM 5)");
        return FL_Level.Read(row.Code, row.Int(1), boards);
    }

    protected override void InitGame()
    {
        // The theme and index come first, since the reset script reads the theme's soil colour and
        // GenerateGamePanel reads both.
        currentThemeIndex = Stage.Random.Range(0, themes.Length);
        sequenceIndex = 0;
        gameAnimation_.Play("FL_WinAnimationReset");
        GenerateGamePanel();
        Shell.TopBar.ShowRounds(0, FL_Level.Boards);
    }

    void FinishBoard()
    {
        // The raised index is both the number of boards solved and the index of the next; at 5
        // there is no board left to build.
        Shell.TopBar.ShowRounds(++sequenceIndex, FL_Level.Boards);
        Board.Bloom();
        FeedbackAudios.Instance.PlayPositiveFeedback();
        // The tuple's right side is evaluated before either assignment, so ElapsedTime is read
        // while the status is still Playing. Storing it carries the time over to the next board.
        if (sequenceIndex < FL_Level.Boards)
        {
            (inGameStatus_, storedTime_) = (FL_InGameStatus.ChangingPanel, ElapsedTime);
            Sounds.Play(succesPanelClip);
            StartRoutine(ChangeToNextPanel());
            return;
        }
        inGameStatus_ = FL_InGameStatus.EndAnimation;
        ComputeFinalScore();
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(0);
    }

    /// <summary>
    /// Play resumes only at the end of the FL_ChangePanel script, whose last call sets the Playing
    /// status.
    /// </summary>
    IEnumerable<Wait> ChangeToNextPanel()
    {
        yield return Wait.Until(() => zonaPanel.Children.Count == 0);
        gameAnimation_.Play("FL_ChangePanel");
    }
}
