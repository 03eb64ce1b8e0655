namespace Playroom.App.Tests;

/// <summary>The window draws only a picture that the stage says may have changed, so no change may go unmarked.</summary>
public class StillnessTests : EveryGame
{
    static readonly SessionOptions Checked = new() { Seed = 1, StillnessCheck = StillnessCheck.Every };

    /// <summary>Draws from a field that no property marks.</summary>
    sealed class Sneaky : Node
    {
        public Color Shade { get; set; } = Color.White;

        protected override void Draw(Painter painter) => painter.Box(Bounds, Shade);
    }

    /// <summary>Stops the decorative loops, which would otherwise change every frame and leave nothing to compare.</summary>
    static void StopLoops(Session session)
    {
        foreach (var node in session.Stage.Root.All<Node>())
            node.StopAnimation();
        session.Wait(0.5f);
    }

    [Fact]
    public void The_check_fails_a_change_that_nothing_marked()
    {
        using var session = HubSteps.OpenMenu(Checked);
        var sneaky = session.Stage.Root.Add(new Canvas { Order = 100 }).Add(new Sneaky { Size = new(100) });
        StopLoops(session);
        sneaky.Shade = Color.Black;

        var fault = Assert.Throws<PlayException>(session.Step);

        Assert.Contains("nothing had marked a change", fault.Message);
        Assert.True(session.UnchangedFrames > 0);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_game_marks_every_change_that_it_draws_through_its_first_level(string scene) =>
        PlayerOf(scene).Run(0, options: Checked);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_game_left_alone_after_its_tutorial_marks_every_change_that_it_draws(string scene)
    {
        using var session = PlayerOf(scene).Open(0, Checked);
        session.CloseTutorial();
        StopLoops(session);
        session.Wait(3);
    }

    /// <summary>The games whose play goes on by itself when nobody touches them, which never rests.</summary>
    static readonly HashSet<string> PlaysOn =
    [
        "Arkanoid",
        "BallShooter",
        "CambioCarril",
        "CorrectSide",
        "CutTheRope",
        "FuegoPeligroso",
        "IzquierdaDerecha",
        "Mosaic",
        "WhackAMole",
    ];

    /// <summary>
    /// A minute after its tutorial, a game that nobody plays asks for a step only now and then (a clock in whole
    /// seconds, a blink), so that the window sleeps; what keeps it awake is named.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_game_left_alone_after_its_tutorial_comes_to_rest(string scene)
    {
        if (PlaysOn.Contains(scene))
            return;
        using var session = PlayerOf(scene).Open(0);
        session.CloseTutorial();
        session.Wait(62);
        var (busyFrames, reasons) = (0, new HashSet<string>());
        for (var frame = 0; frame < 300; frame++)
        {
            session.Step();
            if (session.Stage.SecondsUntilDue() > 0)
                continue;
            busyFrames++;
            reasons.UnionWith(session.Stage.WhatIsDue());
        }

        Assert.True(busyFrames < 30, $"{busyFrames} of 300 frames were due: {string.Join("; ", reasons)}");
    }

    [Theory]
    [InlineData("Memory")]
    [InlineData("Settings")]
    [InlineData("Parents")]
    public void The_menu_and_its_pages_mark_every_change_that_they_draw(string page)
    {
        using var session = HubSteps.OpenMenu(Checked);
        StopLoops(session);
        session.Tap(page);
        if (page == "Parents")
            session.TypeYear("1990");
        StopLoops(session);
        session.PressKey(Key.Back);
        session.Wait(2);

        Assert.True(session.UnchangedFrames > 0);
    }

    [Fact]
    public void The_first_launch_marks_every_change_that_it_draws()
    {
        using var session = Session.Launch(Checked);
        session.WaitUntil(() => session.Shows("Onboarding"));
        StopLoops(session);
        session.Tap(session.Find("Next"));
        session.Wait(1);

        Assert.True(session.UnchangedFrames > 0);
    }
}
