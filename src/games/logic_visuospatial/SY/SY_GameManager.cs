/*
 * Runs five mirror puzzles in a row as one level. InitGame deals the first; a tap reaches
 * PressElement, which steps the cell to its next picture and calls CheckFinal. Once all cells are
 * correct, that starts the change to the next puzzle or, after the fifth, ends the level.
 * inGameStatus_ decides whether a tap counts, so after a lesson or a change of puzzle
 * SetPlayingStatus must be called before play can go on.
 */
namespace Playroom.Games.Symmetry;

public enum SY_InGameStatus
{
    Countdown,
    TutorialMultiTap,
    Playing,
    ChangingPuzzle,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Mirror Ice: tap the empty half of the board until it is the mirror image of the other, five times over.</summary>
public sealed class SY_GameManager()
    : TimedPuzzle<SY_Level, SY_InGameStatus>(
        "SY",
        PP_Symmetry,
        SY_InGameStatus.Playing,
        SY_InGameStatus.TutorialOpened
    ),
        IScoredEnding
{
    public const string PP_Symmetry = "PP_SYMTUT";

    const int sequenceLength_ = 5;

    static readonly AudioClip tocarClip = Synth.Note(Instrument.MusicBox, "E6", 0.2f);
    static readonly AudioClip winPuzleclip = Synth.Phrase(Instrument.Bell, "A5 C#6 E6 A6 E6 C#6 A5", 0.07f);

    readonly Color[] colors_ = [.. new[] { 0xF04848, 0x2F6FEB, 0xFFB81F, 0x2FB050, 0xC65BE8 }.Select(Color.Hex)];
    Picture[] shapeSprites_ = [];
    /// <summary>
    /// Raised by GenerateNextPanel, so it is 1 during the first puzzle and, once that is solved,
    /// also the number of rounds done.
    /// </summary>
    int sequenceIndex_ = -1;

    public static SY_GameManager? Instance => Stage.Current.Instance<SY_GameManager>();

    public required SY_Floe Floe { get; init; }
    public required Node correctEffect { get; init; }
    public required IReadOnlyList<Animator> pinguinosWin { get; init; }
    public required SY_MultitapTutorial multitapTutorialObject_ { get; init; }
    public Animator gameAnimation_ { get; } = new();
    public SY_ChangingFactor changingFactor_ { get; private set; }

    protected override int TargetTime => 2 * currentLevel_.time_ * sequenceLength_;
    protected override bool PassesTheTableAlone => true;

    public void GenerateNextPanel()
    {
        // One array serves the whole board, so that two cells at the same step show the same
        // picture.
        var elements = DrawElements();
        Floe.Lay(
            currentLevel_,
            currentLevel_.Deal(Stage.Random).Select(cell => new SY_Shape(cell, elements, PressElement))
        );
        Stage.Log.Info($"{currentLevel_.TotalCols}x{currentLevel_.TotalRows}");
        sequenceIndex_++;
    }

    public void SetPlayingStatus() => inGameStatus_ = SY_InGameStatus.Playing;

    protected override void Initialize(bool fromFade)
    {
        // ParseLevel limits the options by the number of shapes, so they are loaded before the
        // base class starts up.
        shapeSprites_ = Picture.Folder("Shapes");
        base.Initialize(fromFade);
    }

    /// <summary>
    /// Element uses places 1 to options_ of both arrays and leaves out place 0, hence the 1 taken
    /// off: five colours and at least five shapes allow four options.
    /// </summary>
    protected override SY_Level ParseLevel(LevelRow row) =>
        SY_Level.Parse(row, mostOptions: Math.Min(shapeSprites_.Length, colors_.Length) - 1);

    protected override SY_Level PastTheTable(int number) => SY_Level.PastTheTable(HasHub ? 0 : number);

    protected override void InitGame()
    {
        sequenceIndex_ = 0;
        Shell.TopBar.ShowRounds(0, sequenceLength_);
        GenerateNextPanel();
        gameAnimation_.Play("SY_WinAnimationReset");
        // TeachMultiTap picks its cell by numbers that fit a board of 3 columns by 8 rows, so the
        // size is tested too.
        if (
            currentLevel_ == Levels.Find(level => level.options_ > 1)
            && currentLevel_ is { TotalCols: 3, TotalRows: 8 }
        )
            TeachMultiTap();
    }

    /// <summary>The pictures that a cell of the next puzzle cycles through.</summary>
    Picture?[] DrawElements()
    {
        var random = Stage.Random;
        changingFactor_ = (SY_ChangingFactor)random.Next(2);
        random.Shuffle(colors_);
        random.Shuffle(shapeSprites_);
        var (baseShapeSprite_, baseColor_) = (random.Pick(shapeSprites_), random.Pick(colors_));
        // The null is the blank step, so two options make a cycle of three.
        return [null, .. Enumerable.Range(1, currentLevel_.options_).Select(Element)];

        // Easy mode varies shape and colour together. Otherwise changingFactor_ picks the one that
        // varies, and the other stays at the base.
        Picture Element(int index) =>
            currentLevel_.easyMode_ ? shapeSprites_[index].Painted(colors_[index])
            : changingFactor_ == SY_ChangingFactor.SHAPE ? shapeSprites_[index].Painted(baseColor_)
            : baseShapeSprite_.Painted(colors_[index]);
    }

    /// <summary>
    /// Counted from 0, cells 10 and 13 are the middle ones of rows 3 and 4, with the mirror between
    /// them.
    /// </summary>
    void TeachMultiTap()
    {
        inGameStatus_ = SY_InGameStatus.TutorialMultiTap;
        // The middle cell beside the mirror, on whichever side takes taps.
        var tutoShape_ = Floe.Cells[10].properties_.isInteractable_ ? Floe.Cells[10] : Floe.Cells[13];
        multitapTutorialObject_.Play(tutoShape_, currentLevel_.options_ + 1, PressElement, SetPlayingStatus);
    }

    void PressElement(SY_Shape cell)
    {
        Sounds.Play(tocarClip);
        // Taps in the lesson skip CheckFinal, so they do not finish the puzzle.
        if (inGameStatus_ == SY_InGameStatus.TutorialMultiTap)
            cell.ChangeElement();
        else if (IsPlaying && cell.properties_.isInteractable_)
        {
            cell.ChangeElement();
            CheckFinal();
        }
    }

    void CheckFinal()
    {
        if (!Floe.Cells.All(cell => cell.IsCorrect))
            return;
        Shell.TopBar.ShowRounds(sequenceIndex_, sequenceLength_);
        Floe.Rejoice();
        if (sequenceIndex_ == sequenceLength_)
        {
            this.ChecKScoreAndEndAnimation();
            return;
        }
        Sounds.Play(winPuzleclip);
        correctEffect.Reactivate();
        // PressElement changes nothing in this status, so the solved board stays as it is during
        // the change.
        inGameStatus_ = SY_InGameStatus.ChangingPuzzle;
        gameAnimation_.Play("SY_ChangePanel");
    }

    public void EndAnimation()
    {
        inGameStatus_ = SY_InGameStatus.EndAnimation;
        Floe.HideMirror();
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
        foreach (var penguin in pinguinosWin)
            penguin.SetTrigger("Win");
    }
}
