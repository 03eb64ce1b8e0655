/*
 * Draws a PM_Board as a stack of children: the bare floor, one empty picture with a GroundBlock
 * for each floor tile, and the walls on top. Code outside paints the tiles through those blocks,
 * while the two drawings depend only on the board and the icing. Lengths are in tiles, placed by
 * the board's PlaceOf with y up, and the owner sets Scale, usually with the help of ScaleFor.
 */
namespace Playroom.Games.MazePaint;

/// <summary>The board as it is seen, one unit to a tile: a tiled floor, its paint, and iced walls that rise above both.</summary>
sealed class PM_Tray : Node
{
    /// <summary>How much of the outer wall's tiles shows.</summary>
    const float Rim = 0.42f;

    /// <summary>The part of a wall's tile that shows its side, not its top.</summary>
    const float WallHeight = 0.2f;
    const float Corner = 0.2f;
    /// <summary>
    /// How far the outer wall's side hangs below Size; ScaleFor and the wall drawing must both
    /// allow for it.
    /// </summary>
    const float Lip = 0.16f;

    static readonly Cell Up = new(0, -1);
    static readonly Cell Right = new(1, 0);

    readonly PM_Board board;
    readonly Color icing;

    public PM_Tray(PM_Board board, Color icing)
    {
        (this.board, this.icing) = (board, icing);
        // Cuts 0.58 off the outer tiles on each side, so a board 5 wide measures 3.84.
        Size = new Vector2(board.Width, board.Height) - new Vector2(2 * (1 - Rim));
        Add(new Drawing(DrawFloor) { Size = Size - new Vector2(Rim), Still = true });
        // The pictures stay empty until ShowPaint sets one, and at 1.04 of a tile painted
        // neighbours overlap without a seam.
        foreach (var cell in board.Floor)
            Add(new Image(null, 1.04f) { Position = board.PlaceOf(cell), Behaviours = [new GroundBlock(cell)] });
        Add(new Drawing(DrawWalls) { Size = Size + new Vector2(0, 2 * Lip), Still = true });
    }

    /// <summary>The scale at which the tray fills a room.</summary>
    public float ScaleFor(Vector2 room) => MathF.Min(room.X / Size.X, room.Y / (Size.Y + 2 * Lip));

    Rect Square(Cell cell) => Rect.Around(board.PlaceOf(cell), Vector2.One);

    void DrawFloor(Painter painter, Rect area)
    {
        painter.Box(area, Theme.Lip, Corner);
        foreach (var cell in board.Floor)
            painter.Box(
                Square(cell).Grown(-0.03f),
                (cell.Column + cell.Row) % 2 == 0 ? Color.White : Theme.Cream,
                0.12f
            );
    }

    void DrawWalls(Painter painter, Rect _)
    {
        // Shade at the foot of a wall. It reaches 0.1 into the wall's tile, where the layers
        // painted later cover it.
        foreach (var cell in board.Floor.Where(cell => board.IsWall(cell + Up)))
            painter.Gradient(
                new(Square(cell).At(0, 0.8f), new(1, 0.3f)),
                Theme.Ink.WithAlpha(0.25f),
                Theme.Ink.WithAlpha(0)
            );

        var side = icing.Darker(0.3f);
        // Lets only the bottom strip of the lowered box through, which becomes the front of the
        // outer wall.
        painter.BeginClip(new(Bounds.Left, Bounds.Bottom - Lip, Size.X, Rim + Lip));
        painter.Box(Bounds.Moved(0, -Lip), side, Rim);
        painter.EndClip();

        painter.BeginClip(Bounds, Rim);
        // Each pass leaves part of the last one visible: 0.2 of dark side at the bottom, then a
        // light edge 0.06 wide round the top.
        DrawLayer(painter, side, bottom: 0, inset: 0);
        DrawLayer(painter, icing.Lighter(0.35f), WallHeight, inset: 0);
        DrawLayer(painter, icing, WallHeight, inset: 0.06f);
        painter.EndClip();
        DrawSprinkles(painter);
    }

    /// <summary>A rounded block on each wall tile, stretched to meet its neighbours.</summary>
    void DrawLayer(Painter painter, Color color, float bottom, float inset)
    {
        foreach (var cell in board.Cells.Where(board.IsWall))
        {
            var block = new Rect(Square(cell).At(0, bottom), new(1, 1 - bottom)).Grown(-inset);
            // Looking right and up is enough, since the left and lower neighbours stretch towards
            // this tile themselves.
            var (across, up) = (board.IsWall(cell + Right), board.IsWall(cell + Up));
            painter.Box(block with { Size = block.Size + new Vector2(across ? 1 : 0, 0) }, color, Corner - inset);
            painter.Box(block with { Size = block.Size + new Vector2(0, up ? 1 : 0) }, color, Corner - inset);
            // Fills the hole that four rounded corners leave where they meet, but only if all four
            // tiles are wall; otherwise it would cover floor.
            if (across && up && board.IsWall(cell + Right + Up))
                painter.Box(block with { Size = block.Size + Vector2.One }, color, Corner - inset);
        }
    }

    void DrawSprinkles(Painter painter)
    {
        // The floor count as seed gives a board the same sprinkles at each repaint.
        var chance = new RandomSource(board.Floor.Count);
        // Centres of the outermost tiles lie 0.08 outside Bounds, so that ring stays plain.
        foreach (var cell in board.Cells.Where(cell => board.IsWall(cell) && Bounds.Contains(board.PlaceOf(cell))))
        {
            var turn = chance.Range(0f, 360);
            for (var i = 0; i < 3; i++)
            {
                // Three places 120 degrees apart on an ellipse round 0.6, the middle of the top
                // face between 0.2 and 1.
                var place = Square(cell).At(0.5f, 0.6f) + Maths.Direction(turn + 120 * i) * new Vector2(0.26f, 0.17f);
                var half = Maths.Direction(chance.Range(0f, 180)) * 0.05f;
                painter.Line(
                    place - half,
                    place + half,
                    i == 0 ? Color.White : chance.Pick(Theme.Rainbow).Lighter(0.5f),
                    0.06f
                );
            }
        }
    }
}
