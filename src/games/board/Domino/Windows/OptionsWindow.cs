/*
 * Builds the settings page with a theme page and a how-to-play card beside it, and moves between
 * them by fading. Each page is a window with its own opacity and touch flag, so a move first stops
 * touches on what is being left and then opens the next. Initialize has to run before the options
 * window is opened, as it puts the how-to-play card away. The remaining classes are the theme page
 * and the two forms of how-to-play window, one of which starts from a menu.
 */
namespace Playroom.Games.Domino;

/// <summary>Fades between a page of options, a page of themes and the how-to-play window.</summary>
public sealed class OptionsWindow : Window
{
    public OptionsWindow()
    {
        optionsMenuOnlyMenuCG = new()
        {
            Children =
            [
                new RoundButton(Theme.Blue, Icons.Help, PressHowToPlayButton, 88) { X = -56 },
                new RoundButton(Theme.Grape, Pic.ArtistPalette, PressChangeThemeButton, 88) { X = 56 },
                Card.WayOut(Icons.Check, () => Close()),
            ],
        };
        optionsMenu.Add(new Card("settings.title", optionsMenuOnlyMenuCG));
        // Starts in the state in which TurnPage leaves a page: transparent and closed to touches,
        // ready for Open to fade it in.
        themesMenu = new(PressBackButton) { Opacity = 0, IgnoresTouches = true };
        howToPlayWindow.Add(new Card("tutorial.Domino", Joint(), Card.WayOut(Icons.Check, PressCloseHowToPlayButton)));
        Children = [new Veil(), optionsMenu, themesMenu, howToPlayWindow];
    }

    public Window optionsMenu { get; } = new();

    /// <summary>The buttons of the options page.</summary>
    public Window optionsMenuOnlyMenuCG { get; }
    public ChangeThemeWindow themesMenu { get; }
    public HowToPlayGame howToPlayWindow { get; } = new();

    /// <summary>
    /// The constructor does not hide the how-to-play card, so without this call it would appear
    /// together with the options page.
    /// </summary>
    public void Initialize() => howToPlayWindow.Active = false;

    public void PressHowToPlayButton()
    {
        optionsMenuOnlyMenuCG.DisableControls();
        howToPlayWindow.Open();
    }

    public void PressCloseHowToPlayButton()
    {
        optionsMenuOnlyMenuCG.DisableControls();
        // The buttons wake only after the fade has ended, so a press cannot reopen the card while
        // it is still closing.
        howToPlayWindow.Close(then: optionsMenuOnlyMenuCG.EnableControls);
    }

    public void PressChangeThemeButton() => TurnPage(optionsMenu, themesMenu);

    public void PressBackButton() => TurnPage(themesMenu, optionsMenu);

    public void DeleteButtons() => themesMenu.DeleteButtons();

    /// <summary>Two tiles that meet in the same pips.</summary>
    static Node Joint()
    {
        var felt = new Tile(Farmhouse.Felt) { Size = new(226, 150), Y = -10 };
        // A tile draws its first value on the upper half, and the quarter turn lays that half to
        // the left: 2|3 beside 3|5, so the threes face each other.
        felt.Add(
            new PieceFace(new(2, 3))
            {
                X = -50,
                Rotation = 90,
                Scale = 0.5f,
            }
        );
        felt.Add(
            new PieceFace(new(3, 5))
            {
                X = 50,
                Rotation = 90,
                Scale = 0.5f,
            }
        );
        felt.Add(new Image(Pic.Sparkles, 36) { Y = 46 });
        return felt;
    }

    /// <summary>
    /// The page being left is faded but stays active, unlike after Close, so its touch flag has to
    /// keep its unseen buttons from being pressed.
    /// </summary>
    static void TurnPage(Window from, Window to)
    {
        from.DisableControls();
        from.Fade(toShown: false);
        to.Open();
    }
}

public sealed class ChangeThemeWindow : Window
{
    public ChangeThemeWindow(Action back)
    {
        // The green felt is the only theme.
        themeButtonsContainer.Add(
            new Tile(Farmhouse.Felt)
            {
                Size = new(150, 130),
                Children = [new PieceBack { Scale = 0.45f, Rotation = 12 }],
            }
        );
        Add(new Card("domino.theme", themeButtonsContainer, Card.WayOut(Icons.Left, back)));
    }

    public Node themeButtonsContainer { get; } = new();

    public void Initialize() => DeleteButtons();

    /// <summary>
    /// Empties the container but keeps it on its card, so tiles added later still show there.
    /// </summary>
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
        // The info is only made transparent, while the paging controls are switched off;
        // currentStep keeps its value.
        tutorialInfoCG.Opacity = 0;
        prevButton.Active = nextButton.Active = pageText.Active = false;
        initMenuObj.Active = true;
    }
}
