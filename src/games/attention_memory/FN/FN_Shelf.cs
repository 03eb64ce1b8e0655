/*
 * Sizes, places and paints a wooden shelf behind a grid of cards. Surround turns the grid and the
 * number of cards into rows and a wood size; Fit calls it, then gives wood and cards one common
 * scale and height. The painting reads the rows that Surround stored, so a change of grid must go
 * through one of these two.
 */
namespace Playroom.Games.FindNew;

/// <summary>A toy shelf on the wall, with a plank under each row of its grid.</summary>
public sealed class FN_Shelf : Node
{
    const float Border = 13;
    const float LargestScale = 1.25f;

    /// <summary>The corner of the room in which the shopkeeper stands.</summary>
    const float KeepersCorner = 74;

    readonly Drawing woodwork;
    /// <summary>
    /// Zero until the first Surround, and then no plank is drawn.
    /// </summary>
    int rows;

    public FN_Shelf()
    {
        woodwork = Add(new Drawing(DrawWoodwork) { Still = true });
        Cards = Add(new Node { Behaviours = [new GridLayout()] });
    }

    public Node Cards { get; }

    /// <summary>Builds the shelf round a grid, at the grid's own size.</summary>
    public void Surround(GridLayout grid, int cardAmount)
    {
        var columns = Math.Max(1, grid.Columns);
        // Rounds up, so a part-filled row gets its plank: 5 cards in 2 columns give (5 + 1) / 2 =
        // 3.
        rows = (cardAmount + columns - 1) / columns;
        woodwork.Size = new Vector2(columns, rows) * (grid.CellSize + grid.Spacing) + new Vector2(2 * Border);
        woodwork.Repaint();
    }

    /// <summary>Makes the shelf as large as the room allows below a height: over the shopkeeper, or beside him.</summary>
    public void Fit(GridLayout grid, int cardAmount, float below)
    {
        Surround(grid, cardAmount);
        var (room, top) = (Parent!.Bounds, below - 8);
        var beside = new Rect(0, room.Bottom, room.Width - 2 * KeepersCorner, top - room.Bottom);
        var over = new Rect(0, room.Bottom + KeepersCorner, room.Width, beside.Height - KeepersCorner);
        // Wood of 212 by 212 in a space 400 wide and 300 high scales to 252 / 212 = 1.19 beside
        // him and 226 / 212 = 1.07 over him, so beside wins. A tie goes to over.
        var place = ScaleIn(beside) > ScaleIn(over) ? beside : over;
        Cards.Scale = woodwork.Scale = ScaleIn(place);
        // The place is in the parent's coordinates, so the shelf's own Y is taken off.
        Cards.Y = woodwork.Y = place.Center.Y - Y;

        float ScaleIn(Rect area) =>
            MathF.Min(LargestScale, MathF.Min(area.Width / woodwork.Size.X, area.Height / woodwork.Size.Y));
    }

    void DrawWoodwork(Painter painter, Rect area)
    {
        var inside = area.Grown(-Border + 3);
        var pitch = (area.Height - 2 * Border) / rows;
        painter.Box(area, Theme.Wood.Darker(0.25f), 18);
        painter.Box(new(area.Left, area.Bottom + 4, area.Width, area.Height - 4), Theme.Wood, 18);
        painter.Box(inside, Color.Hex(0x6FB7E8), 9);
        for (var row = 0; row < rows; row++)
        {
            var y = area.Bottom + Border + row * pitch;
            // The shadow ends at y + pitch - 4, just where the plank above begins.
            painter.Box(new(inside.Left, y + pitch - 13, inside.Width, 9), Theme.Shadow, 3);
            painter.Box(new(inside.Left - 2, y - 4, inside.Width + 4, 8), Theme.Wood.Lighter(0.25f), 3);
        }
        DrawAwning(painter, new(area.Left, area.Top - Border - 2, area.Width, Border + 2));
    }

    static void DrawAwning(Painter painter, Rect strip)
    {
        // Setting the lowest bit makes the number odd, so both ends are red, and never zero: a
        // width of 212 gives 8, then 9.
        var stripes = (int)(strip.Width / 24) | 1;
        var width = strip.Width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var (stripe, color) = (
                new Rect(strip.Left + i * width, strip.Bottom, width, strip.Height),
                i % 2 == 0 ? Theme.Red : Color.White
            );
            painter.Box(stripe, color, 7);
            // Squares off the upper half, so the round corners stay at the lower edge.
            painter.Box(new(stripe.Left, stripe.Center.Y, width, stripe.Height / 2), color, 1);
        }
    }
}
