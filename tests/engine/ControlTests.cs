/*
 * Drives scroll views and a slider with presses, moves and releases, then checks their offsets,
 * values and the clicks noted in Heard. Positions count from the middle of the control, with y
 * upwards.
 */
namespace Playroom.Engine.Tests;

public class ControlTests : StageTest
{
    /// <summary>A view 200 long onto ten buttons of 100.</summary>
    ScrollView List(bool horizontal = false)
    {
        var content = new Node { Behaviours = [new ListLayout { Vertical = !horizontal, FitsContent = true }] };
        foreach (var i in Enumerable.Range(0, 10))
            content.Add(new Node { Size = new(100), Behaviours = [new Button(() => Heard.Add($"{i}"))] });
        return OnCanvas(new ScrollView(content) { Size = new(200), Horizontal = horizontal });
    }

    /// <summary>
    /// The pair is the direction towards the list's start, up or left, so one set of distances
    /// serves both ways of scrolling.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void ADragScrollsAndClicksNothing(float x, float y)
    {
        var view = List(horizontal: x != 0);
        Step();
        Tap(50 * x, 50 * y);
        // 150 from the middle is outside the view, which ends at 100, so the button lying there
        // must not be clicked.
        Tap(-150 * x, -150 * y);
        AssertHeard("0");

        Press(-80 * x, -80 * y);
        MoveTo(120 * x, 120 * y);
        // Held still for a second, so that the release adds no glide to the 200 dragged.
        Run(1);
        Release(120 * x, 120 * y);
        Run(1);
        Assert.Equal(200, view.Offset, 0.1f);
        // 50 into the view plus 200 scrolled is the place 250, in button 2.
        Tap(50 * x, 50 * y);
        AssertHeard("2");

        view.ScrollTo(view.Content.Children[6]);
        AssertNear(Vector2.Zero, view.Content.Children[6].WorldPosition);
        // Centring button 9 would need 850, but ten buttons of 100 in a view of 200 end at 800.
        view.ScrollTo(view.Content.Children[9]);
        Assert.Equal(800, view.Offset);
    }

    [Fact]
    public void AFlickGlidesAndTheEndsSpringBack()
    {
        var view = List();
        Step();
        Press(0, 0);
        MoveTo(0, -100);
        // Past the start the list gives way by only part of the 100 pulled.
        Assert.InRange(view.Offset, -50, -10);
        Release(0, -100);
        Run(1.5f);
        Assert.Equal(0, view.Offset, 0.1f);

        Press(0, 0);
        // Many short moves give the release a speed, which carries the list well beyond the 80
        // dragged.
        for (var y = 10; y <= 80; y += 10)
            MoveTo(0, y);
        Release(0, 80);
        Run(3);
        Assert.InRange(view.Offset, 200, 350);

        view.Offset = 100;
        view.Scrolls = false;
        Press(0, 0);
        Release(0, 80);
        Assert.Equal(100, view.Offset, 0.1f);
    }

    [Fact]
    public void ASliderFollowsThePointerBetweenItsEnds()
    {
        var slider = new Slider(Color.White)
        {
            Size = new(240, 40),
            Value = 0.5f,
            Changed = value => Heard.Add($"{value:F2}"),
        };
        OnCanvas(slider);
        // The knob's middle travels from -100 to 100, so -50 gives 0.25. Later positions lie
        // beyond the end and above the slider: the value stops at 1, and the release reports
        // nothing new.
        Press(-50, 0);
        MoveTo(200, 90);
        Release(210, 90);
        AssertHeard("0.25", "1.00");
        AssertNear(new(100, 0), slider.Knob.LocalPosition);
    }
}
