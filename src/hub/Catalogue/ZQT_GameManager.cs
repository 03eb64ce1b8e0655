using Texts;

namespace Playroom.Hub;

/// <summary>Lives for the whole run: knows the catalogue, opens games and keeps the number of levels won in each.</summary>
public sealed class ZQT_GameManager : Behaviour
{
    public const string PP_Game = "game";
    public const string PP_Sound = "Soniditos";
    public const string PP_Lang = "Lang";

    /// <summary>The key of the parents' area's language.</summary>
    public const string PP_language = "idioma";

    public List<GameData> gamesData = Catalogue.Entries();
    public Game currentGame;
    public Category category;

    /// <summary>The current game's stored level, as last read or written.</summary>
    public int targetLevel;
    public int downgradeLvl = 3;
    public LanguageCode language_;

    /// <summary>Raised by the menu, so that Sumon starts from its first level when it is entered from there.</summary>
    public bool firstOpen = true;

    /// <summary>The menu's intro has played in this run.</summary>
    public bool splash;

    /// <summary>The older rate window, which nothing opens.</summary>
    public Node? Rate;

    /// <summary>Null while a scene runs alone.</summary>
    public static ZQT_GameManager? Instance => Stage.Current.Instance<ZQT_GameManager>();

    public AudioClip buttonClip => Sfx.Click;
    public AudioClip MainMenuMusic => Tune.Load("menu");
    public AudioClip splashMusic => Tune.Load("intro");

    /// <summary>A game has been opened in this run, so the menu comes back to <see cref="category"/>.</summary>
    public bool HasOpenedGame { get; private set; }

    public void OpenTargetGame(Game game)
    {
        category = (EntryOf(game) ?? new GameData()).category;
        Open(game);
    }

    /// <summary>The zero-based level to play: the number of levels won in the current game.</summary>
    public int LoadLvlNum()
    {
        if (currentGame == Game.Sumon && firstOpen)
        {
            firstOpen = false;
            Store(0);
        }
        return targetLevel = StoredLevel(currentGame);
    }

    /// <summary>A level that is not above the stored one starts the game over.</summary>
    public void SaveLvl(int lvl)
    {
        var stored = StoredLevel(currentGame);
        Stage.Log.Info($"{lvl}>{stored}");
        Store(lvl > stored ? lvl : 0);
    }

    /// <summary>Takes a procedural game a few levels back: after every defeat, and at its first opening in a run.</summary>
    public void ReajusteLvl(bool fromfail)
    {
        foreach (var entry in gamesData)
        {
            if (entry.GameName != currentGame || !entry.isProcedural || entry.hasBeenReajusted && !fromfail)
                continue;
            entry.hasBeenReajusted = true;
            Store(Math.Max(0, targetLevel - downgradeLvl));
        }
    }

    /// <summary>Passes 1 once more levels are won than the game ships; -1 for a game outside the catalogue.</summary>
    public float GetPercentageGame(Game game) => EntryOf(game) is { } entry ? Progress(entry) : -1;

    /// <summary>The mean progress of a category's counted games; 0 when it has none.</summary>
    public float Average(Category of) =>
        gamesData
            .Where(entry => entry.category == of && entry.countToTotal)
            .Select(Progress)
            .DefaultIfEmpty()
            .Average();

    public void CloseRate() => Rate?.Active = false;

    internal void Open(Game game)
    {
        currentGame = game;
        targetLevel = StoredLevel(game);
        HasOpenedGame = true;
        ReajusteLvl(false);
        if (game.SceneName() is { } scene)
            Stage.Scenes.Load(scene);
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            Node.Destroy();
            return;
        }
        language_ = Localized.StoredLanguage;
        Stage.Preferences.SetInt(PP_Lang, (int)language_);
        Stage.Preferences.Save();
        Stage.Register(this);
        Node.KeepAcrossScenes();
    }

    static string KeyOf(Game game) => $"{PP_Game}{(int)game}";

    GameData? EntryOf(Game game) => gamesData.Find(entry => entry.GameName == game);

    float Progress(GameData entry) => (float)StoredLevel(entry.GameName) / entry.MaxLevelNUM;

    int StoredLevel(Game game) => Math.Max(0, Stage.Preferences.GetInt(KeyOf(game)));

    void Store(int level)
    {
        targetLevel = level;
        Stage.Preferences.SetInt(KeyOf(currentGame), level);
        Stage.Preferences.Save();
    }
}
