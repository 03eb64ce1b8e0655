/*
 * Tests what surrounds a level: reading the table, the fallback when there is no level, the Back
 * key, the clock, the red flash and the fades between layers. LevelLoader is given its own small
 * table, and the rest runs on a CorrectSide session. Layers change through a fade, which acts some
 * time after it is asked for, so the tests wait before they look at the result.
 */
using Playroom.Games.CorrectSide;

namespace Playroom.Games.AttentionMemory.Tests;

/// <summary>The level frame, tried on Juice Machines.</summary>
public class FrameTests
{
    /// <summary>
    /// Looked up on each use, so it gives the manager of the session now open. It must not be read
    /// before a session has opened the game.
    /// </summary>
    static CS_GameManager Manager => CS_GameManager.Instance!;

    [Theory]
    [InlineData("head\n1,5\n2,6", "1=5 2=6", null)]
    [InlineData("\r\nhead\r\n 1, 5 \r\n\r\n2,6\r\n\r\n", " 1=5 2=6", null)]
    [InlineData("head\n1,5\n\n2,six\n3,7", "1=5", "XX_Levels, line 4")]
    [InlineData("head\n1,5\n2", "1=5", "XX_Levels, line 3")]
    public void A_table_is_read_up_to_its_first_broken_line(string text, string rows, string? error)
    {
        using var session = Session.WithHub();
        // The broken line is logged as an error, which is what this test reads.
        session.ExpectsErrors = true;
        // Each row becomes "code=number", which shows what was kept: in the second case the code
        // keeps its leading space while the number is read without it.
        var loader = new LevelLoader<string>("XX_Levels", row => $"{row.Code}={row.Int(1)}");
        loader.LoadLevels(text);
        Assert.Equal(rows, string.Join(' ', loader.levels_));
        Assert.Equal(error, session.Errors.SingleOrDefault()?.Split(':')[0]);
    }

    [Fact]
    public void A_game_with_no_level_to_play_says_so_and_returns_to_the_menu()
    {
        // ExpectsErrors is set in Prepare, so it already holds while the session is opening.
        var options = new SessionOptions { Preferences = new(), Prepare = session => session.ExpectsErrors = true };
        options.Preferences.SetInt(CS_GameManager.PP_CorrectSide, 2);
        using var session = Session.Alone("CorrectSide", level: 99, options);
        session.Step();
        Assert.Equal(HubScenes.MainMenu, session.Scene);
        Assert.Contains("no level 99", Assert.Single(session.Errors));
    }

    [Fact]
    public void The_back_key_goes_by_the_layer()
    {
        using var session = Session.Open(Game.CorrectSide);
        // The help that opens with the game does not close on Back. Help opened later from the
        // game does, and leads back to play, with the 100 s spent in it not counted against the
        // level.
        session.PressKey(Key.Back);
        Assert.True(Manager.IsTutorialOpen);

        session.CloseTutorial();
        Manager.PressTutorialButton();
        session.Wait(100);
        session.PressKey(Key.Back);
        Assert.Equal(
            (false, Layer.Game, CS_InGameStatus.Playing),
            (Manager.IsTutorialOpen, Manager.activeLayer_, Manager.inGameStatus_)
        );
        Assert.False(VictoryController.Instance.HasEnded);

        session.Tap(session.Find<TopBar>().Help);
        session.PressKey(Key.Back);
        // Leaving must also put the time scale back to 1, or the menu would inherit a stopped
        // clock.
        Assert.Equal((HubScenes.MainMenu, 1), (session.Scene, session.Stage.TimeScale));
    }

    [Fact]
    public void The_clock_stands_still_while_the_help_is_open()
    {
        using var session = Session.Play(Game.CorrectSide);
        // Reads just the part after the colon, so two readings can be compared as long as the
        // minutes do not change between them.
        int Left() => int.Parse(Manager.timeText.Label.Text.Split(':')[1]);
        session.Wait(2.5f);
        var before = Left();

        session.Tap(session.Find<TopBar>().Help);
        session.Wait(10);
        session.CloseTutorial();

        // What passes is the pace of the two taps, not the ten seconds of help.
        Assert.InRange(before - Left(), 0, 1);
    }

    [Theory]
    [InlineData(0.44f, true)]
    [InlineData(0.46f, false)]
    public void A_red_flash_blocks_touches_until_it_has_nearly_gone(float seconds, bool blocks)
    {
        using var session = Session.Play(Game.CorrectSide);
        Manager.frameRojo.Flash();
        session.Wait(seconds);
        Assert.Equal(blocks, Manager.frameRojo.CatchesTouches);
    }

    [Theory]
    [InlineData(0, FadeAction.NextLevel, "2", Layer.Game)]
    [InlineData(29, FadeAction.NextLevel, "30", Layer.LevelSelector)]
    [InlineData(4, FadeAction.RestartLevel, "5", Layer.Game)]
    [InlineData(4, FadeAction.OpenTutorial, "5", Layer.Tutorial)]
    public void A_fade_acts_once_it_covers_the_screen(int level, FadeAction action, string code, Layer layer)
    {
        using var session = Session.Play(Game.CorrectSide, level);
        Manager.FadeToChangeLayer(action);
        session.Wait(0.1f);
        // After 0.1 s the screen is not yet covered, so neither level nor layer may have changed.
        // Codes run one ahead of level numbers; after the row with code 30 there is no next, and
        // the selector opens instead.
        Assert.Equal(($"{level + 1}", Layer.Game), (Manager.currentLevel_.code_, Manager.activeLayer_));
        session.Wait(Fade.Length);
        Assert.Equal((code, layer), (Manager.currentLevel_.code_, Manager.activeLayer_));
    }
}
