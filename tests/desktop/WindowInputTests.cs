/*
 * Feeds hand-made SDL events to a WindowInput and checks what the stage makes of them. Receive
 * takes in an event, Deliver passes on to the stage what has gathered, and a step of the stage
 * then shows it as input state for that frame. The function given to WindowInput answers whether
 * the system sees the mouse button held, which SDL's events alone may not tell.
 */
namespace Playroom.Desktop.Tests;

public class WindowInputTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_after_a_release_that_went_into_the_minimised_window_still_begins_a_drag(bool isHeldLong)
    {
        using var run = new TestStage(new() { Seed = 1 });
        var stage = run.Stage;
        stage.Screen.WindowSize = new(720, 960);
        var held = false;
        // The lambda reads the variable at each call, so the test changes the system's answer by
        // setting held.
        using var input = new WindowInput(() => held);

        Deliver(Mouse(Sdl.EventType.MouseDown, 100));
        Assert.True(stage.Input.Pointer.IsDown);
        // Minimised mid-drag: the release goes elsewhere, and SDL still thinks the button is down.
        Deliver(Focus(Sdl.WindowChange.FocusLost));
        Assert.False(stage.Input.Pointer.IsDown);
        Deliver(Focus(Sdl.WindowChange.FocusGained));

        // SDL drops the next press, so only the system knows of it.
        held = true;
        // A long hold is noticed by the motion that comes while the button is down. In the short
        // one nothing is received during the hold, so the release is the first sign of the press.
        if (isHeldLong)
        {
            Deliver(Mouse(Sdl.EventType.MouseMotion, 300));
            Assert.True(stage.Input.Pointer.IsDown);
            // The drag begins where the press was noticed, at 300, not at 100 where the earlier
            // one began.
            Assert.Equal(300, stage.Camera.WorldToWindow(stage.Input.Pointer.PressPosition).X, tolerance: 0.5f);
        }
        held = false;
        Deliver(Mouse(Sdl.EventType.MouseUp, 400));
        Assert.False(stage.Input.Pointer.IsDown);
        Assert.True(stage.Input.Pointer.WentUp);

        void Deliver(Sdl.Event next)
        {
            input.Receive(next);
            input.Deliver(stage, Vector2.One);
            stage.Step(1 / 60f);
            // A short press has to show both its press and its release, one frame each, so the
            // release is seen only in the second step.
            if (next.Type == Sdl.EventType.MouseUp && !isHeldLong)
                stage.Step(1 / 60f);
        }
    }

    /// <summary>SDL's scancodes: the top row runs 1 to 9 from 30 and has its 0 at 39; the keypad, 1 to 9 from 89, 0 at 98.</summary>
    [Theory]
    [InlineData("1985", 30, 38, 37, 34)]
    [InlineData("1985", 89, 97, 96, 93)]
    [InlineData("2000", 31, 39, 39, 39)]
    [InlineData("1990", 89, 97, 97, 98)]
    [InlineData("1234567890", 30, 31, 32, 33, 34, 35, 36, 37, 38, 39)]
    [InlineData("1234567890", 89, 90, 91, 92, 93, 94, 95, 96, 97, 98)]
    public void A_year_typed_fast_on_the_top_row_or_the_keypad_arrives_digit_by_digit_in_order(
        string year,
        params int[] scancodes
    )
    {
        using var run = new TestStage(new() { Seed = 1 });
        var stage = run.Stage;
        using var input = new WindowInput(() => false);
        // Both events of each key are received before the one Deliver, as if the whole year had
        // been typed within a frame.
        foreach (var scancode in scancodes)
        foreach (var type in (Sdl.EventType[])[Sdl.EventType.KeyDown, Sdl.EventType.KeyUp])
            input.Receive(new() { Type = type, Scancode = scancode });
        input.Deliver(stage, Vector2.One);

        var typed = "";
        // Two frames a digit, one for down and one for up. In "2000" the three zeros are the same
        // key, and count as three presses only if it is seen released between them.
        for (var frame = 0; frame < 2 * scancodes.Length; frame++)
        {
            stage.Step(1 / 60f);
            for (var digit = 0; digit <= 9; digit++)
                typed += stage.Input.WentDown(Key.Digit0 + digit) ? digit.ToString() : "";
        }
        Assert.Equal(year, typed);
    }

    [Theory]
    [InlineData(3, true)] // exposed
    [InlineData(6, true)] // resized
    [InlineData(9, true)] // restored
    [InlineData((int)Sdl.WindowChange.FocusLost, false)]
    public void A_window_that_must_show_its_picture_again_asks_for_one(int change, bool redraws)
    {
        using var run = new TestStage(new() { Seed = 1 });
        var stage = run.Stage;
        using var input = new WindowInput(() => false);
        // Drawing first settles the new stage's picture, so that a change seen at the end can only
        // come from the event. No step follows the delivery that might change something else.
        using (var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(72, 96)))
            stage.Draw(surface.Canvas);

        input.Receive(Focus((Sdl.WindowChange)change));
        input.Deliver(stage, Vector2.One);

        Assert.Equal(redraws, stage.HasChanged);
    }

    static Sdl.Event Mouse(Sdl.EventType type, int x) =>
        new()
        {
            Type = type,
            Button = 1,
            X = x,
            Y = 200,
        };

    static Sdl.Event Focus(Sdl.WindowChange change) => new() { Type = Sdl.EventType.Window, Change = change };
}
