/*
 * Checks the hub's manager, which keeps the level of each game and the language, together with the
 * catalogue of games it relies on. Levels live in the preferences under the word game and the
 * number of the Game value, and the tests compare what the manager returns with what is stored
 * there. Which game is meant depends on the manager's currentGame, set by opening a game or
 * directly, so that step comes before a level is loaded or saved.
 */
using Texts;

namespace Playroom.Hub.Tests;

public class LevelStoreTests
{
    static ZQT_GameManager Manager => ZQT_GameManager.Instance!;

    [Fact]
    public void The_catalogue_holds_every_game_once_under_keys_that_never_move()
    {
        Assert.Equal(Enum.GetValues<Game>(), Catalogue.Entries().Select(entry => entry.GameName).Order());
        // The numbers are part of the storage keys. Inserting or reordering a value would hand a
        // player's stored level to another game, so some are pinned here.
        Assert.Equal(
            [0, 9, 19, 26, 33],
            new[] { Game.CorrectSide, Game.TapColors, Game.TowerOfColors, Game.Sumon, Game.Arkanoid }.Select(game =>
                (int)game
            )
        );
    }

    /// <summary>
    /// The session stands at level 4. Saving 5 moves on to 5, while saving 4 or 2 puts both the
    /// target and the stored level to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(4, 0)]
    [InlineData(2, 0)]
    public void Only_a_higher_level_is_kept(int saved, int expected)
    {
        using var session = Session.Open(Game.CorrectSide, level: 4);
        Manager.SaveLvl(saved);
        // The default of -1 tells a stored 0 from a missing entry.
        Assert.Equal((expected, expected), (Manager.targetLevel, session.Stage.Preferences.GetInt("game0", -1)));
        Assert.Contains($"{saved}>4", session.Lines);
    }

    [Fact]
    public void A_procedural_game_steps_back_at_its_first_opening_and_after_every_defeat()
    {
        using var session = Session.WithHub();
        // Opening a game loads its scene, so an empty one is registered under that name.
        session.Stage.Scenes.Add("Laberinto", () => new());
        session.Stage.Preferences.SetLevel(Game.Laberinto, 8);
        session.Stage.Preferences.SetLevel(Game.CorrectSide, 8);
        // Runs the step and then reads the level of whichever game is current, so the opening of a
        // game also decides whose level is returned.
        int After(Action action)
        {
            action();
            return Manager.LoadLvlNum();
        }

        // Level 8 drops by three to 5 at the first opening and stays there at the second. Two
        // defeats then give 2 and 0, as the level stops at zero. CorrectSide is not procedural and
        // keeps its 8 throughout.
        Assert.Equal(5, After(() => Manager.OpenTargetGame(Game.Laberinto)));
        Assert.Equal(5, After(() => Manager.OpenTargetGame(Game.Laberinto)));
        Assert.Equal(2, After(() => Manager.ReajusteLvl(true)));
        Assert.Equal(0, After(() => Manager.ReajusteLvl(true)));
        Assert.Equal(8, After(() => Manager.OpenTargetGame(Game.CorrectSide)));
        Assert.Equal(8, After(() => Manager.ReajusteLvl(true)));
    }

    [Fact]
    public void Sumon_starts_over_each_time_it_is_entered_from_the_menu()
    {
        using var session = HubSteps.OpenMenu();
        session.Stage.Preferences.SetLevel(Game.Sumon, 7);
        Manager.currentGame = Game.Sumon;
        Assert.Equal(0, Manager.LoadLvlNum());
        Manager.SaveLvl(1);
        Assert.Equal(1, Manager.LoadLvlNum());
        // Reloading the menu scene counts as entering from the menu again, so the 1 just saved is
        // forgotten. Without a reload it was still returned.
        session.Stage.Scenes.Reload();
        session.Step();
        Assert.Equal(0, Manager.LoadLvlNum());
    }

    /// <summary>
    /// A stored 5 or 6 wins over the device. A missing value, a number out of range such as -7 or a
    /// text in place of a number falls back to the device's language, and a Russian device gets
    /// English.
    /// </summary>
    [Theory]
    [InlineData(null, "Portuguese (Brazil)", LanguageCode.PT)]
    [InlineData(null, "Russian", LanguageCode.EN)]
    [InlineData(5, "French", LanguageCode.RU)]
    [InlineData(6, "French", LanguageCode.FR)]
    [InlineData(-7, "Italian", LanguageCode.IT)]
    [InlineData("RU", "Spanish", LanguageCode.ES)]
    public void The_language_is_the_stored_one_if_that_is_sound_and_else_the_devices(
        object? stored,
        string device,
        LanguageCode expected
    )
    {
        var preferences = new Preferences();
        if (stored is int number)
            preferences.SetInt("Lang", number);
        else if (stored is string text)
            preferences.SetString("Lang", text);
        using var session = Session.WithHub(
            options: new()
            {
                Preferences = preferences,
                Device = new() { Language = device },
            }
        );
        // The chosen language is also written back as a number, which replaces an unusable entry.
        Assert.Equal((expected, (int)expected), (Manager.language_, preferences.GetInt("Lang", -1)));
    }

    [Fact]
    public void Odd_levels_and_games_do_no_harm()
    {
        using var session = Session.WithHub();
        session.Stage.Preferences.SetLevel(Game.CorrectSide, -4);
        // A negative level is read as 0 and gives no progress.
        Assert.Equal((0, 0f), (Manager.LoadLvlNum(), Manager.GetPercentageGame(Game.CorrectSide)));

        Manager.OpenTargetGame((Game)99);
        session.Step();
        // For a game outside the catalogue no scene is opened, and -1 marks its percentage as
        // unknown.
        Assert.Equal(("", -1f), (session.Scene, Manager.GetPercentageGame((Game)99)));

        Manager.gamesData.Clear();
        // With no games left, the average has nothing to divide by and must still give 0.
        Assert.Equal(0, Manager.Average(Category.Focus));

        // A second manager removes its own node, and the first keeps its state: the current game
        // is still the odd one set above.
        var second = session.Stage.Root.Add(new Node { Behaviours = [new ZQT_GameManager()] });
        Assert.True(second.IsDestroyed);
        Assert.Equal((Game)99, Manager.currentGame);
    }
}
