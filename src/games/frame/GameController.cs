using Vornakit;

namespace Playroom.Games.Frame;

/// <summary>
/// What every game owes the hub: it asks for the banner, starts its music, teaches itself on the first visit, and has
/// help, home and back. The help stops the scaled clock, so a game goes on exactly where it was.
/// </summary>
/// <param name="tutorialKey">The preference that says the tutorial has been seen; null for a toy.</param>
public abstract class GameController(string? tutorialKey) : Behaviour
{
    /// <summary>Set when the shell is made.</summary>
    public GameShell Shell { get; internal set; } = null!;

    public string? TutorialKey { get; } = tutorialKey;
    public bool TutorialSeen => TutorialKey == null || Stage.Preferences.GetInt(TutorialKey) != 0;
    public bool IsTutorialOpen => Shell.Tutorial is { Active: true };

    protected static bool HasHub => ZQT_GameManager.Instance != null;
    protected static bool HasEnded => VictoryController.Instance.HasEnded;

    /// <summary>False for a game whose play goes on beneath the help.</summary>
    protected virtual bool HelpStopsTime => true;

    /// <summary>True for a game that starts its tune before it asks for the banner.</summary>
    protected virtual bool MusicFirst => false;

    /// <summary>True for a game that asks for the banner, and clicks as its tutorial closes, only in the hub.</summary>
    protected virtual bool QuietWithoutHub => false;

    /// <summary>True from when the level is decided, in a game that reports its end only later. The help stays shut.</summary>
    protected virtual bool IsEnding => false;

    /// <summary>Picks the level and starts it: at the scene's start, or when the first tutorial is closed.</summary>
    public abstract void LoadGame();

    /// <summary>Bound to the help button. It does nothing once the level has ended.</summary>
    public void OpenTutorial()
    {
        if (IsTutorialOpen || HasEnded || IsEnding)
            return;
        if (TutorialSeen)
        {
            Sounds.Click();
            if (HelpStopsTime)
                Stage.TimeScale = 0;
            OnHelpOpened();
        }
        Shell.Tutorial?.Active = true;
    }

    /// <summary>Bound to the tutorial's green button.</summary>
    public void CloseTutorial()
    {
        if (!IsTutorialOpen)
            return;
        if (HasHub || !QuietWithoutHub)
            Sounds.Click();
        Shell.Tutorial!.Active = false;
        if (TutorialSeen)
        {
            Stage.TimeScale = 1;
            OnHelpClosed();
            return;
        }
        Stage.Preferences.SetInt(TutorialKey!, 1);
        Stage.Preferences.Save();
        OnFirstTutorialClosed();
    }

    /// <summary>Makes this the one behind its class's static <c>Instance</c>.</summary>
    protected internal virtual void Register() => Stage.Register(GetType(), this);

    internal void PressHome()
    {
        Sounds.Click();
        OnHome();
    }

    /// <summary>The zero-based level to play: from the hub, or the one that the scene was started with.</summary>
    protected int ReadLevelNumber() => ZQT_GameManager.Instance?.LoadLvlNum() ?? Stage.StartLevel;

    protected static void ShowBanner() => AdsManager.Instance?.ShowBanner(false);

    protected void PlayMusic() => AudioManager.Instance.PlayMusic(Tune.Load(Shell.Setting.Name), 1);

    /// <summary>For a game that has no level to play.</summary>
    protected void GiveUp(string reason)
    {
        Stage.Log.Error($"{Stage.Scenes.Active}: {reason}");
        Stage.Scenes.Load(HubScenes.MainMenu);
    }

    protected override void OnStart()
    {
        if (MusicFirst)
            PlayMusic();
        if (HasHub || !QuietWithoutHub)
            ShowBanner();
        if (!MusicFirst)
            PlayMusic();
        if (TutorialSeen)
            LoadGame();
        else
            OpenTutorial();
    }

    /// <summary>
    /// The frame's own update reads only the back key. A game that has an <see cref="UpdateGame"/> of its own is due every
    /// frame unless it says otherwise.
    /// </summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected sealed override void OnUpdate()
    {
        UpdateGame();
        if (Stage.Input.BackPressed)
            OnBack();
    }

    /// <summary>No way out of a scene may leave the clock stopped.</summary>
    protected override void OnDestroy() => Stage.TimeScale = 1;

    /// <summary>Every frame, also while the tutorial is open.</summary>
    [EveryFrame]
    protected virtual void UpdateGame() { }

    protected virtual void OnFirstTutorialClosed() => LoadGame();

    protected virtual void OnHelpOpened() { }

    protected virtual void OnHelpClosed() { }

    protected virtual void OnHome() => VictoryController.Instance.LoadMainMenu();

    protected virtual void OnBack()
    {
        if (IsTutorialOpen)
            CloseTutorial();
        else
            VictoryController.Instance.LoadMainMenu();
    }
}
