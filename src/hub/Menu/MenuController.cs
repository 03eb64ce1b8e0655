namespace Playroom.Hub;

/// <summary>Runs the main menu: its home page, the page of each category, and the two panels.</summary>
public sealed class MenuController : Behaviour
{
    /// <summary>The games of the category launcher, by category.</summary>
    static readonly Game[][] Launcher =
    [
        [Game.TapColors, Game.RiskyRoad, Game.PairOfCards],
        [Game.ColorMaster, Game.RushHour],
        [Game.IzdaDcha, Game.WordsAndColors],
        [Game.FindIntruder, Game.CorrectSide],
        [Game.CambioCarr, Game.FuegoPeligr],
        [Game.MusicTiles, Game.DrawGame],
        [Game.Conecta4, Game.FillTheLine],
        [Game.Symmetry, Game.TetrisTangram],
    ];

    /// <summary>How long a page shown anew ignores taps: the second tap of a double tap belongs to the page the first left.</summary>
    const float SettleSeconds = 0.3f;

    public required Node CanvasSettings;
    public required Node ParentsArea;

    /// <summary>Holds the one page that shows.</summary>
    public required Node Pages;

    public static MenuController? Instance => Stage.Current.Instance<MenuController>();

    /// <summary>Null on the home page.</summary>
    public Category? ShownCategory { get; private set; }

    static ZQT_GameManager Manager => ZQT_GameManager.Instance!;

    public void OpenSettings()
    {
        Sounds.Click();
        CanvasSettings.Active = true;
    }

    public void OpenParentsArea()
    {
        Sounds.Click();
        ParentsArea.Active = true;
    }

    public void OpenCategory(Category category)
    {
        Sounds.Click();
        Manager.category = category;
        Show(category);
    }

    public void CloseCategory()
    {
        Sounds.Click();
        Show(null);
    }

    /// <summary>The category launcher: opens one of the first games of the current category by its number.</summary>
    public void OpenTargetGame(int i)
    {
        Sounds.Click();
        var games = Launcher[(int)Manager.category];
        if (i >= 0 && i < games.Length)
            Manager.Open(games[i]);
    }

    protected override void OnCreate()
    {
        Stage.Register(this);
        Show(Manager.HasOpenedGame ? Manager.category : null);
    }

    protected override void OnStart()
    {
        Manager.firstOpen = true;
        Vornakit.AdsManager.Instance?.DestroyBanner();
    }

    /// <summary>It acts only on input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (Stage.Input.BackPressed && ShownCategory != null && Pages.IsLive)
            CloseCategory();
    }

    void Show(Category? category)
    {
        ShownCategory = category;
        if (Pages.Children.Count > 0)
            Stage.LeaveBehind();
        Pages.DestroyChildren();
        var page = Pages.Add(category is { } shown ? CategoryPage.Build(shown, this) : HomePage.Build(this));
        StartRoutine(Settle(page));
    }

    static IEnumerable<Wait> Settle(Node page)
    {
        page.IgnoresTouches = true;
        yield return Wait.RealSeconds(SettleSeconds);
        page.IgnoresTouches = false;
    }
}
