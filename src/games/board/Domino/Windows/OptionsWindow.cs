namespace Playroom.Games.Domino;

/// <summary>Fades between a page of options, a page of themes and the how-to-play window.</summary>
public sealed class OptionsWindow : Window
{
    public OptionsWindow()
    {
        optionsMenu.Add(optionsMenuOnlyMenuCG);
        Children = [new Veil(), optionsMenu, themesMenu, howToPlayWindow];
    }

    public Window optionsMenu { get; } = new();

    /// <summary>The buttons of the options page.</summary>
    public Window optionsMenuOnlyMenuCG { get; } = new();
    public ChangeThemeWindow themesMenu { get; } = new() { Opacity = 0, IgnoresTouches = true };
    public HowToPlayGame howToPlayWindow { get; } = new();

    public void Initialize() => howToPlayWindow.Active = false;

    public void PressHowToPlayButton()
    {
        optionsMenuOnlyMenuCG.DisableControls();
        howToPlayWindow.Open();
    }

    public void PressCloseHowToPlayButton()
    {
        optionsMenuOnlyMenuCG.DisableControls();
        howToPlayWindow.Close(then: optionsMenuOnlyMenuCG.EnableControls);
    }

    public void PressChangeThemeButton() => TurnPage(optionsMenu, themesMenu);

    public void PressBackButton() => TurnPage(themesMenu, optionsMenu);

    public void DeleteButtons() => themesMenu.DeleteButtons();

    static void TurnPage(Window from, Window to)
    {
        from.DisableControls();
        from.Fade(toShown: false);
        to.Open();
    }
}

public sealed class ChangeThemeWindow : Window
{
    public ChangeThemeWindow() => Add(themeButtonsContainer);

    public Node themeButtonsContainer { get; } = new();

    public void Initialize() => DeleteButtons();

    public void DeleteButtons() => themeButtonsContainer.DestroyChildren();
}

public class HowToPlayGame : Window
{
    public int currentStep { get; private set; }

    public static void SetButtonEnable(Node buttonObj, bool enable) =>
        (buttonObj.Opacity, buttonObj.IgnoresTouches) = (enable ? 1 : 0.15f, !enable);

    public void PressNext() => currentStep++;

    public void PressPrevious() => currentStep--;
}

/// <summary>A how-to-play window that opens on a menu.</summary>
public sealed class HowToPlayMenu(
    Node tutorialInfoCG,
    Node prevButton,
    Node nextButton,
    Node pageText,
    Node initMenuObj
) : HowToPlayGame
{
    public void Initialize()
    {
        tutorialInfoCG.Opacity = 0;
        prevButton.Active = nextButton.Active = pageText.Active = false;
        initMenuObj.Active = true;
    }
}
