namespace Playroom.Games.Symmetry;

/// <summary>A hand taps one cell of the real board again and again, to show that it cycles. The child's taps wait.</summary>
public sealed class SY_MultitapTutorial : Node
{
    public SY_MultitapTutorial() =>
        (AnchorMin, AnchorMax, CatchesTouches, Active) = (Vector2.Zero, Vector2.One, true, false);

    public void Play(SY_Shape cell, int taps, Action<SY_Shape> press, Action close)
    {
        DestroyChildren();
        Active = true;
        var place = ToLocal(cell);
        var side = cell.WorldBounds.Width / WorldScale.X + 6;
        var ring = Add(
            new Box(Color.Clear)
            {
                Position = place,
                Size = new(side),
                Radius = 14,
                OutlineColor = Theme.Sun,
                OutlineWidth = 5,
            }
        );
        var (up, down) = (TutorialScript.HandPicture(pressed: false), TutorialScript.HandPicture(pressed: true));
        var hand = Add(
            new Image(up, 110) { Pivot = TutorialScript.Fingertip, Position = place + new Vector2(90, -120) }
        );

        // The finger keeps to the corner, so that the picture shows.
        var timeline = Animate()
            .On(ring)
            .Wait(0.4f)
            .PopIn()
            .And.On(hand)
            .MoveTo(place + new Vector2(0.3f, -0.3f) * side, 0.7f);
        for (var tap = 0; tap < taps; tap++)
            timeline
                .Call(() => hand.Picture = down)
                .Call(() => press(cell))
                .On(ring)
                .Pulse(0.15f, 0.2f)
                .Call(() => hand.Picture = up)
                .Wait(0.7f);
        timeline.Call(close).On(this).Hide();
    }
}
