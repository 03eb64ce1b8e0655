/*
 * Assembles the main menu's scene and wires its parts together. The menu's nodes come first, since
 * the onboarding, the rating controller and the intro are handed its Pages. One RateFunctions is
 * shared by the rating controller and its panel.
 */
namespace Playroom.Hub;

[SceneName(HubScenes.MainMenu)]
sealed class MainMenuScene : IScene
{
    public Node Build()
    {
        var menu = new MenuController
        {
            Pages = new Node
            {
                Name = "Menu",
                FillsParent = true,
                Active = false,
            },
            CanvasSettings = SettingsPanel.Build(),
            ParentsArea = ParentsArea.Build(),
        };
        var onboarding = Onboarding.Build(menu.Pages);
        // Any stored value but 1, or none, counts as a first run.
        var isFirstRun = Stage.Current.Preferences.GetInt(OnboardingController.SeenKey) != 1;
        var rate = new RateFunctions();
        return new Canvas
        {
            Behaviours = [menu, new RateControllerNew(rate, menu.Pages), new RateNativo()],
            Children =
            [
                menu.Pages,
                onboarding,
                menu.CanvasSettings,
                menu.ParentsArea,
                RatePanel.Build(rate),
                Intro.Build(isFirstRun ? onboarding : menu.Pages),
            ],
        };
    }
}
