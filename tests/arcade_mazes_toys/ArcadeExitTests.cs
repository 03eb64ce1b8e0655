namespace Playroom.Games.ArcadeMazesToys.Tests;

/// <summary>The help of the real-time games stops the clock; no way out of it may leave the clock stopped.</summary>
public class ArcadeExitTests
{
    public static TheoryData<string> Scenes => ["Arkanoid", "BallShooter", "CutTheRope", "DrawGame", "WhackAMole"];

    static Autoplayer PlayerOf(string scene) => Autoplayer.All.Single(player => player.Scene == scene);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Closing_the_help_goes_on_at_full_speed(string scene)
    {
        using var session = OpenHelp(scene);
        session.CloseTutorial();
        Assert.Equal((1, false), (session.Stage.TimeScale, session.All<TutorialCard>().Any()));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_back_key_stops_the_clock_only_while_the_help_stays_open(string scene)
    {
        using var session = OpenHelp(scene);
        session.PressKey(Key.Back);
        session.Step();
        var helpOpen = session.All<TutorialCard>().Any();
        Assert.Equal(helpOpen ? 0 : 1, session.Stage.TimeScale);
    }

    /// <summary>The help covers the home button; the scene may still be left beneath it, as by the window's close.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_left_beneath_its_help_leaves_the_clock_running(string scene)
    {
        using var session = OpenHelp(scene);
        session.Stage.Scenes.Load(HubScenes.MainMenu);
        session.WaitUntil(() => session.Scene == HubScenes.MainMenu, timeout: 2);
        Assert.Equal(1, session.Stage.TimeScale);
    }

    static Session OpenHelp(string scene)
    {
        var player = PlayerOf(scene);
        var session = player.Open(0);
        session.CloseTutorial();
        var help = session.Find<TopBar>().Help;
        session.WaitUntil(() => help.IsLive);
        session.Wait(1);
        session.Tap(help);
        Assert.Equal(0, session.Stage.TimeScale);
        return session;
    }
}
