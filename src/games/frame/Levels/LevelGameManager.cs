namespace Playroom.Games.Frame;

/// <summary>
/// The frame of the games that play a row of a table: it reads <c>resources/XX_Levels.csv</c>, picks the level, fades
/// into it, and keeps the level's clock and status across the help. A game states only its differences.
/// </summary>
/// <param name="code">The game's two letters, XX.</param>
/// <param name="playing">The game's status while the child plays.</param>
/// <param name="tutorialOpened">The game's status while the help is open.</param>
public abstract class LevelGameManager<TLevel, TStatus>(
    string code,
    string tutorialKey,
    TStatus playing,
    TStatus tutorialOpened
) : GameController(tutorialKey)
    where TLevel : Level
    where TStatus : struct, Enum
{
    FadeAction action_;
    float suspendedAt;

    public int lvlNumber { get; protected set; }
    public LevelLoader<TLevel> levelLoader_ { get; private set; } = null!;

    /// <summary>Set by <see cref="LoadGame"/>.</summary>
    public TLevel currentLevel_ { get; protected set; } = null!;
    public Layer activeLayer_ { get; protected set; }
    public TStatus inGameStatus_ { get; protected set; }
    public bool isGameRunning { get; protected set; }
    public int errors_ { get; protected set; }
    public int hits_ { get; protected set; }
    public int score_ { get; protected set; }

    /// <summary>Where the score is shown, in a scene that shows it.</summary>
    public Label? scoreText_ { get; set; }

    protected TStatus savedStatus_ { get; set; }

    /// <summary>When the present stretch of play began.</summary>
    protected float startTime_ { get; set; }

    /// <summary>The play time gathered before <see cref="startTime_"/>.</summary>
    protected float storedTime_ { get; set; }
    protected float ElapsedTime => storedTime_ + StretchTime;
    protected List<TLevel> Levels => levelLoader_.levels_;
    protected bool IsPlaying => activeLayer_ == Layer.Game && Is(playing);

    internal float StretchTime => Now - startTime_;
    internal TStatus PlayingStatus => playing;

    /// <summary>False for a game that starts its level at once.</summary>
    protected virtual bool FadesIn => true;

    /// <summary>True for a game whose <see cref="PastTheTable"/> also serves a scene started without the hub.</summary>
    protected virtual bool PassesTheTableAlone => false;

    /// <summary>True for a game in which <see cref="PressTutorialButton"/> stops the scaled clock too.</summary>
    protected virtual bool TutorialLayerStopsTime => false;

    public override void LoadGame()
    {
        lvlNumber = ReadLevelNumber();
        var level =
            lvlNumber >= 0 && lvlNumber < Levels.Count ? Levels[lvlNumber]
            : HasHub || PassesTheTableAlone ? PastTheTable(lvlNumber)
            : null;
        if (level == null)
        {
            GiveUp($"{code}_Levels has no level {lvlNumber}.");
            return;
        }
        Shell.TopBar.ShowLevel(lvlNumber + 1);
        OpenLevel(level);
    }

    public void OpenLevel(TLevel level)
    {
        currentLevel_ = level;
        action_ = FadeAction.OpenLevel;
        if (FadesIn)
            FadeToChangeLayer(action_);
        else
            ChangeLayerFromFade();
    }

    public virtual void FadeToChangeLayer(FadeAction action)
    {
        action_ = action;
        Shell.Fade.Reactivate();
    }

    public virtual void ChangeLayerFromFade()
    {
        if (action_ <= FadeAction.NextLevel)
            StopRoutines();
        switch (action_)
        {
            case FadeAction.OpenLevel or FadeAction.RestartLevel:
                StartPlaying();
                break;
            case FadeAction.NextLevel when int.Parse(currentLevel_.code_) is var next && next < Levels.Count:
                currentLevel_ = Levels[next];
                StartPlaying();
                break;
            case FadeAction.CloseLevel or FadeAction.NextLevel:
                Initialize(fromFade: true);
                activeLayer_ = Layer.LevelSelector;
                break;
            case FadeAction.OpenTutorial:
                Shell.Game.Active &= !isGameRunning;
                storedTime_ += isGameRunning ? StretchTime : 0;
                Shell.Tutorial!.Active = true;
                activeLayer_ = Layer.Tutorial;
                break;
            case FadeAction.CloseTutorial:
                Shell.Game.Active |= isGameRunning;
                startTime_ = Now;
                LeaveTutorialLayer();
                break;
        }
    }

    /// <summary>The other way into the help, by the tutorial layer. Only <see cref="PressCloseTutorialButton"/> undoes it.</summary>
    public virtual void PressTutorialButton()
    {
        if (HasEnded || IsEnding || !(activeLayer_ == Layer.LevelSelector || IsPlaying))
            return;
        activeLayer_ = Layer.Tutorial;
        if (isGameRunning)
            Suspend();
        if (isGameRunning && TutorialLayerStopsTime)
            Stage.TimeScale = 0;
        Shell.Tutorial!.Active = true;
    }

    public virtual void PressCloseTutorialButton()
    {
        if (activeLayer_ != Layer.Tutorial)
            return;
        if (isGameRunning)
            Resume();
        if (TutorialLayerStopsTime)
            Stage.TimeScale = 1;
        LeaveTutorialLayer();
    }

    /// <summary>Leaves for the menu at once, without an interstitial and without stopping sounds.</summary>
    public virtual void PressLevelSelectorButton()
    {
        if (activeLayer_ != Layer.Game)
            return;
        Stage.Scenes.Load(HubScenes.MainMenu);
        isGameRunning = false;
    }

    /// <summary>Begins a stretch in another status.</summary>
    internal void Enter(TStatus status) => (inGameStatus_, startTime_) = (status, Now);

    protected abstract TLevel ParseLevel(LevelRow row);

    /// <summary>Builds the board and starts play. The clock, the counters and the status have just been reset.</summary>
    protected abstract void InitGame();

    /// <summary>The level for a number at or past the table's end; null when there is none. Unless overridden, the last row.</summary>
    protected virtual TLevel? PastTheTable(int number) => Levels.LastOrDefault();

    /// <summary>For <see cref="PastTheTable"/>: a row from the twenty-first on, by chance.</summary>
    protected TLevel? OneOfTheHardestRows() =>
        Levels.Count > 20 ? Levels[Stage.Random.Range(20, Levels.Count)] : Levels.LastOrDefault();

    /// <summary>Every frame in the game layer, whatever the status.</summary>
    [EveryFrame]
    protected virtual void UpdateLevel() { }

    protected virtual void Initialize(bool fromFade)
    {
        levelLoader_ = new($"{code}_Levels", ParseLevel);
        levelLoader_.ReloadLevels();
        Shell.Game.Active = false;
    }

    /// <summary>For <see cref="GameController.OnBack"/>, in the games whose back key goes by the layer.</summary>
    protected void BackByLayer()
    {
        if (activeLayer_ == Layer.Tutorial)
            PressCloseTutorialButton();
        else
            PressLevelSelectorButton();
    }

    /// <summary>Play begins now, with no time on the level's clock.</summary>
    protected void StartClock() => (inGameStatus_, isGameRunning, startTime_, storedTime_) = (playing, true, Now, 0);

    protected void PrintFinalScore() => scoreText_?.Text = ScoreTexts.Score(score_);

    protected override void OnCreate()
    {
        Shell.Fade.Covered += ChangeLayerFromFade;
        Shell.Fade.Ended += () => Shell.Fade.Active = false;
        Initialize(fromFade: false);
    }

    protected override void UpdateGame()
    {
        if (activeLayer_ == Layer.Game)
            UpdateLevel();
    }

    /// <summary>
    /// The frame's own update only calls <see cref="UpdateLevel"/>. A game that has an <see cref="UpdateLevel"/> or an
    /// <see cref="GameController.UpdateGame"/> of its own is due every frame unless it says otherwise.
    /// </summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    /// <summary>For a game whose <see cref="UpdateLevel"/> has something to do in every frame that it is called.</summary>
    protected float DueWhileInGameLayer => DueInGameLayer(0);

    /// <summary>
    /// When an <see cref="UpdateLevel"/> is due, from what it waits for: only in the game layer, for it is called in no
    /// other. Before the level has begun, behind the first tutorial, nothing of it is due, whatever the status says.
    /// </summary>
    protected float DueInGameLayer(float dueIn) => activeLayer_ == Layer.Game ? dueIn : float.PositiveInfinity;

    protected override void OnHelpOpened() => Suspend();

    protected override void OnHelpClosed() => Resume();

    bool Is(TStatus status) => EqualityComparer<TStatus>.Default.Equals(inGameStatus_, status);

    void StartPlaying()
    {
        Shell.Game.Active = true;
        (activeLayer_, errors_, hits_) = (Layer.Game, 0, 0);
        StartClock();
        InitGame();
    }

    void LeaveTutorialLayer()
    {
        Shell.Tutorial!.Active = false;
        activeLayer_ = isGameRunning ? Layer.Game : Layer.LevelSelector;
    }

    void Suspend() => (savedStatus_, inGameStatus_, suspendedAt) = (inGameStatus_, tutorialOpened, Now);

    void Resume()
    {
        startTime_ += Now - suspendedAt;
        // A step that finished beneath the help has already moved the status on.
        if (Is(tutorialOpened))
            inGameStatus_ = savedStatus_;
    }
}
