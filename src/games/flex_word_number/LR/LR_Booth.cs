/*
 * Draws one tent with its child and arrow, and recolours them. The constructor sets a strip aside
 * at the foot for the arrow and scales the child to the room above it. Paint stores the colour,
 * then has the tent redrawn by DrawTent, which reads that colour, and tints the balloon to match.
 */
namespace Playroom.Games.IzdaDcha;

/// <summary>One side of the party: a play tent that is a button, with a child in its doorway.</summary>
public sealed class LR_Booth : Node
{
    readonly Drawing tent;

    /// <param name="side">-1 for the left, 1 for the right.</param>
    public LR_Booth(int side, Vector2 size)
    {
        (Name, Size, TouchMargin) = (side < 0 ? "Left" : "Right", size, 6);
        // The strip is at most 72 high, and lower in a narrow booth: a width of 80 gives 64.
        var step = MathF.Min(72, size.X * 0.8f);
        tent = Add(
            new Drawing((painter, area) => DrawTent(painter, area, step))
            {
                Size = size,
                Still = true,
                Changes = false,
            }
        );
        // The tighter of width and height sets the scale. At 90 by 290 the strip is 72, so 0.69 by
        // width loses to 218 / 460, about 0.47.
        Child = Add(
            new LR_Child(side)
            {
                Anchor = Anchors.Bottom,
                Y = step + 4,
                Scale = MathF.Min(size.X / 130, (size.Y - step) / 460),
            }
        );
        Add(new Image(side < 0 ? Icons.Left : Icons.Right, step * 0.6f) { Anchor = Anchors.Bottom, Y = step / 2 + 2 });
    }

    public LR_Child Child { get; }

    public void Paint(Color color)
    {
        // The same colour again changes nothing and plays no animation.
        if (color == Color)
            return;
        Color = color;
        // The drawing is declared as unchanging, so a new colour shows only after this call.
        tent.Repaint();
        Child.Balloon.Picture = Picture.Load("art/LR/balloon").Painted(color);
        tent.Animate("paint").Squash(0.04f);
        Child.Balloon.Animate("paint").Pulse(0.3f);
    }

    void DrawTent(Painter painter, Rect area, float step)
    {
        const int stripes = 5;
        var roofHeight = MathF.Min(area.Width * 0.52f, area.Height * 0.19f);
        var peak = new Vector2(0, area.Top - roofHeight * 0.3f);
        var eaves = peak.Y - roofHeight * 0.8f;
        // The height is reckoned from the eaves, so the top of the wall meets the roof exactly.
        var wall = new Rect(area.Left + 4, area.Bottom + 5, area.Width - 8, eaves - area.Bottom - 5);
        painter.Box(wall.Moved(0, -5), Color.Darker(), 14);
        painter.Box(wall, Color, 14);

        var door = new Rect(wall.Left + 6, area.Bottom + step, wall.Width - 12, wall.Height - step - 12);
        // The first box rounds the doorway into an arch. The second squares off its lower half,
        // and the third lays a darker threshold over that.
        painter.Box(door, Color.Lighter(0.62f), door.Width / 2);
        painter.Box(new(door.Min, new(door.Width, door.Height / 2)), Color.Lighter(0.62f), 6);
        painter.Box(new(door.Min, new(door.Width, step / 4)), Color.Lighter(0.35f), 6);

        painter.Line(peak, new(0, area.Top - 2), Theme.Wood, 3);
        painter.Polygon([new(2, area.Top - 2), new(17, area.Top - 7), new(2, area.Top - 12)], Color.Darker(), 1);
        var width = area.Width / stripes;
        // With five strips the coloured cloth falls on 0, 2 and 4, so both outer edges match. Each
        // scallop is raised by 0.5 to overlap its triangle and hide the seam.
        for (var i = 0; i < stripes; i++)
        {
            var (left, cloth) = (area.Left + i * width, i % 2 == 0 ? Color.Darker(0.1f) : Theme.Cream);
            var scallop = Rect.Around(new(left + width / 2, eaves), new(width));
            painter.Pie(scallop.Moved(0, -3), 180, 180, Theme.Shadow);
            painter.Pie(scallop.Moved(0, 0.5f), 180, 180, cloth);
            painter.Polygon([peak, new(left, eaves), new(left + width, eaves)], cloth);
        }
    }
}
