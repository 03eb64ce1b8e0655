namespace Playroom.Hub;

/// <summary>
/// Runs the end of a level, from the game's one report to the reload of its scene: jingle, fade, and a victory or
/// defeat screen.
/// </summary>
public sealed class VictoryController : Behaviour
{
    /// <summary>The length of the fade's animation. It covers the game when it is half way through.</summary>
    public const float FadeSeconds = Kit.Fade.Length;

    const float JingleSeconds = 2;
    const float VictorySeconds = 6;
    internal const float DefeatSeconds = 5;

    public required Node Fade;
    public required IReadOnlyList<Node> VictoryScreen;
    public required Node DefeatScreen;

    /// <summary>The balloon zone.</summary>
    public required Node zonaGlobos;

    /// <summary>The pop of each kind of balloon.</summary>
    public IReadOnlyList<AudioClip> itemSound = [Sfx.BalloonPop, Sfx.BubblePop, Sfx.Firework];

    public static VictoryController Instance =>
        Stage.Current.Instance<VictoryController>()
        ?? throw new InvalidOperationException("The scene has no VictoryController.");

    public AudioClip victoryClip => Tune.Load("victory-jingle");
    public AudioClip defeatClip => Tune.Load("defeat-jingle");
    public AudioClip victoryScreenClip => Tune.Load("victory");
    public AudioClip defeatScreenClip => Tune.Load("defeat");

    /// <summary>Null until the level has ended.</summary>
    public bool? Won { get; private set; }
    public bool HasEnded => Won != null;

    /// <summary>Counts every report, also the ignored ones. A game must make exactly one.</summary>
    public int Reports { get; private set; }

    /// <summary>Raised at the report that stands: true for a victory.</summary>
    public event Action<bool>? Ended;

    static AudioManager Audio => AudioManager.Instance;

    /// <param name="seconds">The pause that the game wants for its own end animation.</param>
    public void LoadVictoryInSeconds(float seconds)
    {
        if (!Accept(won: true))
            return;
        Stage.Log.Info("Victoria");
        Audio.PlayMusicOnce(victoryClip, 1);
        if (ZQT_GameManager.Instance is { } manager)
            manager.SaveLvl(manager.targetLevel + 1);
        StartRoutine(Celebrate(seconds + JingleSeconds));
        Ended?.Invoke(true);
    }

    /// <param name="seconds">The pause that the game wants for its own end animation.</param>
    public void LoadDefeatInSeconds(float seconds)
    {
        if (!Accept(won: false))
            return;
        Audio.PlayMusicOnce(defeatClip, 1);
        StartRoutine(Console(seconds));
        Ended?.Invoke(false);
    }

    public void LoaNextLevel()
    {
        if (ZQT_GameManager.Instance != null)
        {
            ShowInterstitial();
            Sounds.Click();
        }
        Stage.Scenes.Reload();
    }

    public void ReloadThisLevel()
    {
        Audio.StopAllSounds();
        if (ZQT_GameManager.Instance is { } manager)
        {
            ShowInterstitial();
            manager.ReajusteLvl(true);
        }
        Stage.Scenes.Reload();
    }

    public void LoadMainMenu()
    {
        Audio.StopAllSounds();
        Stage.Scenes.Load(HubScenes.MainMenu);
        ShowInterstitial();
    }

    protected override void OnCreate() => Stage.Register(this);

    static void ShowInterstitial() => Vornakit.AdsManager.Instance?.ShowInterstitialAd();

    bool Accept(bool won)
    {
        if (++Reports > 1)
            Stage.Log.Warning($"The level has already ended. A further {(won ? "victory" : "defeat")} is ignored.");
        Won ??= won;
        return Reports == 1;
    }

    IEnumerable<Wait> Celebrate(float pause)
    {
        Stage.Audio.Prepare(victoryScreenClip);
        yield return Wait.Seconds(pause);
        Fade.Active = true;
        yield return Wait.Seconds(FadeSeconds / 2);
        zonaGlobos.Active = true;
        if (ZQT_GameManager.Instance != null)
        {
            Audio.StopAllSounds();
            Audio.PlayMusic(victoryScreenClip, 1);
        }
        Stage.Whimsy.Pick(VictoryScreen).Active = true;
        yield return Wait.Seconds(VictorySeconds);
        LoaNextLevel();
    }

    IEnumerable<Wait> Console(float pause)
    {
        yield return Wait.Seconds(pause);
        Fade.Active = true;
        yield return Wait.Seconds(FadeSeconds / 2);
        if (ZQT_GameManager.Instance != null)
        {
            Audio.StopAllSounds();
            Audio.PlayMusicOnce(defeatScreenClip, 1);
        }
        DefeatScreen.Active = true;
        yield return Wait.Seconds(DefeatSeconds);
        ReloadThisLevel();
    }
}
