using System.Globalization;

namespace Playroom.Games.Shapeline;

public enum SH_InGameStatus
{
    Countdown,
    EnteringImage,
    Playing,
    FillingLine,
    ImageFinished,
    TickAnimation,
    ChangingPuzzle,
    EndAnimation,
    TutorialOpened,
}

/// <summary>A row of the table. Play does not depend on it: the level number picks a picture.</summary>
public sealed record SH_Level(string code_, int images_) : Level(code_);

/// <summary>Dot to Dot: join the dots around a silhouette in order, and it turns into its picture.</summary>
public sealed class SH_GameManager()
    : LevelGameManager<SH_Level, SH_InGameStatus>("SH", PP_TUT, SH_InGameStatus.Playing, SH_InGameStatus.TutorialOpened)
{
    public const string PP_TUT = "SHTIT";

    const float FullScale = 1.7f;
    const float imageEnterDuration_ = 1;

    SH_Contour levelImage_ = null!;
    float startingScale_;
    int sequenceIndex_ = -1;

    public static SH_GameManager? Instance => Stage.Current.Instance<SH_GameManager>();

    public required IReadOnlyList<SH_Picture> allImages { get; init; }

    /// <summary>Scaled as a whole to fit the page.</summary>
    public required Node imageContainer_ { get; init; }

    /// <summary>Holds the lines. It grows with the picture, so that a line drawn early stays on its dots.</summary>
    public required Node lineSpawnPoint { get; init; }
    public required Color baseLine_Color_ { get; init; }
    public required Color correctLine_Color_ { get; init; }
    public required Color tintColor_ { get; init; }
    public required Character Artist { get; init; }

    /// <summary>How many pictures a level shows before <see cref="CheckFinal"/> stops building new ones.</summary>
    public int sequenceLength_ { get; init; } = 1;

    /// <summary>The line whose end follows the finger.</summary>
    public Line? currentLR { get; private set; }

    /// <summary>The dot that must be reached next.</summary>
    public int nextId { get; private set; }
    public int totalId { get; set; }

    /// <summary>Climbs two octaves in the course of a picture.</summary>
    public AudioClip conectClip => Synth.Rising(Instrument.Harp, nextId * Math.Min(totalId, 11) / totalId);
    public AudioClip wrongClip => Sfx.Wrong;
    static AudioClip victoryClip => Sfx.Sparkle;

    SH_Picture Picture => allImages[lvlNumber];

    public override void LoadGame()
    {
        var number = ReadLevelNumber();
        lvlNumber = HasHub && number >= allImages.Count ? Stage.Random.Range(0, allImages.Count) : number;
        if (lvlNumber < 0 || lvlNumber >= allImages.Count)
        {
            GiveUp($"There is no picture {lvlNumber}.");
            return;
        }
        Shell.TopBar.ShowLevel(number + 1);
        FadeToChangeLayer(FadeAction.OpenLevel);
    }

    /// <summary>There is no next row to go on to: the same picture comes again.</summary>
    public override void FadeToChangeLayer(FadeAction action) =>
        base.FadeToChangeLayer(action == FadeAction.NextLevel ? FadeAction.RestartLevel : action);

    public void StartPlaying()
    {
        (isGameRunning, sequenceIndex_) = (true, 0);
        GenerateNextPanel();
    }

    /// <summary>Starts the first line, at the first dot.</summary>
    public void SpawnLine(Vector2 posInicial)
    {
        nextId++;
        StartLine(posInicial);
    }

    /// <summary>Fixes the loose line to the dot that was reached, and goes on from there.</summary>
    public void EndLine(Vector2 posInicial)
    {
        nextId++;
        (currentLR!.Points[1], currentLR.Color) = (lineSpawnPoint.ToLocal(posInicial), correctLine_Color_);
        if (nextId == totalId)
            RevealImage();
        else
            StartLine(posInicial);
    }

    public void Win()
    {
        Stage.Log.Info("win");
        HideLines();
        Shell.VictoryEffect.Active = true;
        Sounds.Play(victoryClip);
        FeedbackAudios.Instance.PlayPositiveFeedback();
        VictoryController.Instance.LoadVictoryInSeconds(2);
    }

    /// <summary>For a level of several pictures: shrinks this one away, unless it was the last.</summary>
    public void CheckFinal()
    {
        if (sequenceIndex_ != sequenceLength_)
            (inGameStatus_, startingScale_, startTime_) = (SH_InGameStatus.ChangingPuzzle, levelImage_.Node.Scale, Now);
    }

    protected override bool QuietWithoutHub => true;

    /// <summary>The tune and the banner come as the scene is built, before the first fade; the banner only in the hub.</summary>
    protected override void OnCreate()
    {
        PlayMusic();
        if (HasHub)
            ShowBanner();
        base.OnCreate();
    }

    protected override void OnStart()
    {
        CultureInfo.CurrentCulture = new("en-US");
        if (TutorialSeen)
            LoadGame();
        else
            OpenTutorial();
    }

    protected override SH_Level ParseLevel(LevelRow row) => new(row.Code, row.Int(1));

    protected override void OnBack() { }

    protected override void InitGame()
    {
        StartPlaying();
        Artist.Wave();
    }

    /// <summary>The line's end follows the finger, which is input; only the changes of picture move by themselves.</summary>
    protected override float UpdateDueIn =>
        inGameStatus_ is SH_InGameStatus.EnteringImage or SH_InGameStatus.ChangingPuzzle ? 0 : float.PositiveInfinity;

    protected override void UpdateLevel()
    {
        if (inGameStatus_ == SH_InGameStatus.EnteringImage)
            EnterImage();
        else if (inGameStatus_ == SH_InGameStatus.ChangingPuzzle)
            ChangePuzzle();

        var pointer = Stage.Input.Pointer;
        if (nextId < totalId && currentLR is { Points: var ends })
            ends[1] = pointer.IsDown && !IsTutorialOpen ? lineSpawnPoint.ToLocal(pointer.Position) : ends[0];
    }

    float Progress => Maths.Clamp01((Now - startTime_) / imageEnterDuration_);

    void GenerateNextPanel()
    {
        ClearGamePanel();
        levelImage_ = SH_Scene.Contour(lineSpawnPoint);
        levelImage_.Node.Name = "SH_Image";
        imageContainer_.Size = new(Picture.Side * FullScale);
        imageContainer_.Add(levelImage_.Node);
        levelImage_.Initialize(Picture);
        (levelImage_.Node.Scale, levelImage_.Node.Position) = (0, -levelImage_.Middle * FullScale);
        sequenceIndex_++;
        (startTime_, inGameStatus_) = (Now, SH_InGameStatus.EnteringImage);
        ShowNext();
    }

    void ClearGamePanel()
    {
        // The lines' node outlives the picture that it sits in.
        imageContainer_.Add(lineSpawnPoint).DestroyChildren();
        levelImage_?.Node.Destroy();
        (nextId, currentLR) = (0, null);
    }

    void EnterImage()
    {
        levelImage_.Node.Scale = FullScale * Ease.InOut(Progress);
        if (Progress < 1)
            return;
        levelImage_.Settle();
        inGameStatus_ = SH_InGameStatus.Playing;
    }

    void ChangePuzzle()
    {
        levelImage_.Node.Scale = startingScale_ * (1 - Ease.InOut(Progress));
        if (Progress >= 1)
            GenerateNextPanel();
    }

    void StartLine(Vector2 world)
    {
        var dot = lineSpawnPoint.ToLocal(world);
        currentLR = lineSpawnPoint.Add(new Line(baseLine_Color_, Picture.Side * 0.024f) { Points = [dot, dot] });
        ShowNext();
    }

    void ShowNext()
    {
        Shell.TopBar.ShowRounds(nextId, totalId);
        levelImage_.vertexObjects_.ElementAtOrDefault(nextId)?.Animator.SetTrigger("next");
    }

    void RevealImage()
    {
        Stage.Log.Info("reveal");
        Shell.TopBar.ShowRounds(totalId, totalId);
        levelImage_.RemoveTint();
        levelImage_.RemovePoints();
        levelImage_.Node.Animate().Squash(0.08f, 0.9f).Sway(4, 1.3f).Sway(4, 1.3f);
    }

    void HideLines()
    {
        foreach (var line in lineSpawnPoint.Children)
            line.Active = false;
    }
}
