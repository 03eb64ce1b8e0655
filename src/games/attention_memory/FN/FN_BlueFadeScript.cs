/*
 * Covers its parent with rising water so that the content beneath can be swapped unseen. Making
 * the node active runs OnShown, which raises the water, fires GoToGame at the top, lowers it and
 * hides the node, ready for the next activation. Rise places the box, while swell shifts the
 * crests that DrawCrests paints along its upper edge.
 */
namespace Playroom.Games.FindNew;

/// <summary>A wave that rises over its whole parent and drains away again, each time it is made active.</summary>
public sealed class FN_BlueFadeScript : Node
{
    const float CrestSize = 76;
    const float Seconds = 0.6f;

    static readonly Color Water = Color.Hex(0x4DB8FF);

    readonly Box water;
    /// <summary>
    /// Sideways shift of the crests as a fraction of their spacing, from 0 up to but not including
    /// 1.
    /// </summary>
    float swell;

    public FN_BlueFadeScript()
    {
        (Active, FillsParent) = (false, true);
        var duck = new Image(Picture.Load("art/FN/duck"), 72) { Anchor = new(0.56f, 1), Y = 56 };
        duck.Animate().Sway(14, 0.6f).Loop();
        water = Add(
            new Box(Water)
            {
                FillsParent = true,
                CatchesTouches = true,
                Children =
                [
                    duck,
                    new Drawing(DrawCrests) { FillsParent = true },
                    new Image(Pic.TropicalFish, 64) { Anchor = new(0.36f, 0.7f) },
                    new Image(Pic.Bubbles, 48) { Anchor = new(0.6f, 0.86f) },
                    new Image(Pic.Blowfish, 54) { Anchor = new(0.65f, 0.42f) },
                    new Image(Pic.Bubbles, 60) { Anchor = new(0.4f, 0.25f) },
                ],
            }
        );
    }

    /// <summary>Raised while the water covers everything.</summary>
    public event Action? GoToGame;

    protected override void OnShown()
    {
        Rise(0);
        // GoToGame comes after 0.6 seconds, between the two halves. At(0) then lays the swell over
        // the full 1.2 seconds, in which it runs through three cycles.
        Animate("wave")
            .Tween(Seconds, Rise, Ease.InOut)
            .Call(() => GoToGame?.Invoke())
            .Tween(Seconds, t => Rise(1 - t), Ease.InOut)
            .Hide()
            .At(0)
            .Tween(2 * Seconds, t => swell = 3 * t % 1);
    }

    /// <summary>
    /// Level 1 puts the box at 0, covering the parent. Level 0 lowers it by the full height plus
    /// 98.8, so the crests above its edge are hidden too.
    /// </summary>
    void Rise(float level) => water.Y = (level - 1) * (Extent.Y + 1.3f * CrestSize);

    void DrawCrests(Painter painter, Rect area)
    {
        const float pitch = 0.8f * CrestSize;
        // Starts up to one spacing left of the edge, so no gap opens there. When swell wraps to 0
        // the row has moved a whole spacing and looks unchanged.
        for (var x = area.Left + (swell - 1) * pitch; x < area.Right + pitch; x += pitch)
        {
            painter.Picture(Picture.Load("art/FN/crest"), new(x, area.Top + 0.2f * CrestSize), CrestSize);
            for (var y = area.Top - pitch; y > area.Bottom; y -= 2 * pitch)
                painter.Arc(Rect.Around(new(x, y), new(pitch, 26)), 180, 180, Water.Lighter(0.3f), 4);
        }
    }
}
