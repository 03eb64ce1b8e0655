/*
 * Walks through the hub and marks a picture of each stop. FirstRun starts with empty preferences
 * and sees the splash scenes, the intro and onboarding. Run then stores some progress for each
 * game, so that SecondRun, on the same preferences, shows a menu in use with its categories,
 * settings and parents' page. EndScreens leaves the hub for one game to show its defeat and
 * victory screens.
 */
namespace Playroom.Players;

/// <summary>Every screen of the hub.</summary>
public sealed class HubTour : ITour
{
    public string Name => "Hub";

    public void Run(SessionOptions options)
    {
        options = options with { Preferences = new() };
        FirstRun(options);
        // The factor runs from 0 to 10 tenths, which spreads the progress from none to full. Game
        // number 2 gives 14 % 11 = 3, so with 50 levels it stands at 15; number 3 gives 10, and so
        // the full 50.
        foreach (var entry in Catalogue.Entries())
            options.Preferences.SetLevel(entry.GameName, entry.MaxLevelNUM * ((int)entry.GameName * 7 % 11) / 10);
        SecondRun(options);
        EndScreens(options);
    }

    static void FirstRun(SessionOptions options)
    {
        using var session = Session.Launch(options);
        foreach (var scene in (string[])[HubScenes.StudioSplash, HubScenes.Splash, HubScenes.MainMenu])
        {
            session.WaitUntil(() => session.Scene == scene);
            session.Wait(0.85f);
            session.Mark(scene == HubScenes.MainMenu ? "intro" : scene.ToLowerInvariant());
        }
        session.WaitUntil(() => session.Shows("Onboarding"));
        for (var page = 1; page <= 3; page++)
        {
            session.Wait(1);
            session.Mark($"onboarding-{page}");
            session.Tap("Next");
        }
        session.Wait(1);
        session.Mark("menu-fresh");
    }

    static void SecondRun(SessionOptions options)
    {
        using var session = Session.Launch(options);
        session.WaitUntil(() => session.Shows("RatePrompt"));
        session.Wait(1);
        session.Mark("rate");
        session.Tap("Close");
        session.Mark("menu");
        foreach (var category in Enum.GetNames<Category>())
        {
            session.Tap(category);
            session.Wait(0.3f);
            session.Mark(category.ToLowerInvariant());
            session.Tap("Home");
        }
        session.Tap("Settings");
        session.Mark("settings");
        session.Tap("Close", "Parents");
        // The year is typed in two halves, so that the gate is pictured half filled before 1990 is
        // complete.
        session.TypeYear("19");
        session.Mark("age-gate");
        session.TypeYear("90");
        session.Mark("parents");
    }

    /// <summary>Screen and balloons are drawn by chance, so levels are ended until each has come up.</summary>
    static void EndScreens(SessionOptions options)
    {
        using var session = Session.Play(Game.CorrectSide, 0, options);
        VictoryController.Instance.LoadDefeatInSeconds(0);
        session.Wait(1.3f);
        session.Mark("defeat");
        session.Wait(2.5f);
        session.Mark("defeat-cheered");
        for (var shown = 0; shown < 3; )
        {
            session.Stage.Scenes.Reload();
            session.Step();
            // Read after the reload and a step, because each load of the scene has its own
            // controller.
            var ending = VictoryController.Instance;
            ending.LoadVictoryInSeconds(0);
            session.WaitUntil(() => ending.zonaGlobos.Active);
            // Both draws must match the one wanted: screen 0 with balloons of type 2 is passed
            // over and the level reloaded. The count grows only with a picture, so indices 0 to 2
            // become victory-1 to victory-3.
            if (!ending.VictoryScreen[shown].Active || session.Find<BallonSpawner>().type != shown)
                continue;
            session.Wait(2.6f);
            session.Mark($"victory-{++shown}");
        }
    }
}
