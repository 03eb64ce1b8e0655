/*
 * Puts several games through one scenario: open the help from the top bar, press the back key, and
 * name the outcome by the scene and by whether a TutorialCard is left.
 */
namespace Playroom.Games.FlexWordNumber.Tests;

public class HelpTests
{
    /// <summary>Each game has its own rule for the back key. Whichever way the help is left, the clock runs again.</summary>
    [Theory]
    [InlineData(Game.IzdaDcha, "closes the help")]
    [InlineData(Game.WordsAndColors, "closes the help")]
    [InlineData(Game.CambioCarr, "leaves for the menu")]
    [InlineData(Game.FuegoPeligr, "leaves for the menu")]
    [InlineData(Game.WordSearch, "does nothing")]
    [InlineData(Game.Sumon, "does nothing")]
    [InlineData(Game.Shapeline, "does nothing")]
    public void The_back_key_in_the_help(Game game, string backKey)
    {
        using var session = Session.Play(game, 3);
        var help = session.Find<TopBar>().Help;
        session.WaitUntil(() => help.IsLive);
        session.Tap(help);
        Assert.Equal(0, session.Stage.TimeScale);

        session.PressKey(Key.Back);
        session.Wait(1);
        var helpOpen = session.All<TutorialCard>() is not [];
        // The scene is asked first, because the menu has no card either and would otherwise read
        // as a closed help.
        var outcome =
            session.Scene == HubScenes.MainMenu ? "leaves for the menu"
            : helpOpen ? "does nothing"
            : "closes the help";
        Assert.Equal((backKey, helpOpen ? 0 : 1), (outcome, session.Stage.TimeScale));

        // Where the back key does nothing the help is closed by hand, so the last check covers
        // that way out too.
        if (helpOpen)
            session.CloseTutorial();
        Assert.Equal(1, session.Stage.TimeScale);
    }
}
