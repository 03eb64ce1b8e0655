namespace Playroom.Games.StarLine;

/// <param name="dotSp">The picture of a star.</param>
/// <param name="dotColor">The colour of the stars and the marker.</param>
/// <param name="drawingLineColor">The line under the finger.</param>
/// <param name="lineColor">A path that has been run.</param>
public sealed record Theme(Picture dotSp, Color dotColor, Color drawingLineColor, Color lineColor);

/// <summary>Picks the look of stars and lines, each time the scene comes up.</summary>
public sealed class ThemeChanger(IReadOnlyList<Theme> themes) : Behaviour
{
    public static Theme current => Stage.Current.Instance<Theme>()!;

    protected override void OnCreate() => Stage.Register(Stage.Random.Pick(themes));
}

/// <summary>Moves the repeating picture of its image sideways.</summary>
public sealed class ScrollBackground(float scrollSpeed) : Behaviour
{
    protected override void OnCreate()
    {
        var image = (Image)Node;
        // A lap moves the picture by its own width.
        var travelled = (Now - DeltaTime) * MathF.Abs(scrollSpeed);
        image
            .Animate()
            .Tween(
                1 / MathF.Abs(scrollSpeed),
                t => image.Scroll = image.Scroll with { X = scrollSpeed < 0 ? 1 - t : t }
            )
            .Loop(travelled - MathF.Floor(travelled))
            .RestsAnywhere();
    }
}
