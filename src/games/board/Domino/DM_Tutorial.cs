/*
 * Demonstrates two moves around a rotated 2-3 tile: 3-5 is dragged to its right end, then 1-2 to
 * its left. Play sets out the tiles, and Lay adds the steps of one drag to the demo.
 */
namespace Playroom.Games.Domino;

/// <summary>The hand carries two tiles to the ends that show the same pips.</summary>
static class DM_Tutorial
{
    const float TileScale = 0.34f;
    const float SnakeY = 40;

    public static void Play(Demo demo)
    {
        demo.Area.Color = Farmhouse.Felt;
        demo.Add(new Tile(Farmhouse.LitTray) { Size = new(170, 88), Y = -64 });
        var first = Face(new(2, 3), new(0, SnakeY));
        first.Rotation = 90;
        // Shares no number with the 2 or the 3, so it is paled and stays in the tray.
        Face(new(4, 6), new(0, -62)).Opacity = 0.5f;
        Lay(Face(new(3, 5), new(46, -62)), side: 1);
        Lay(Face(new(1, 2), new(-46, -62)), side: -1);

        PieceFace Face(PieceValues values, Vector2 position) =>
            demo.Add(new PieceFace(values) { Position = position, Scale = TileScale });

        void Lay(PieceFace tile, int side)
        {
            var mark = demo.Add(
                new EndMark
                {
                    Position = new(side * 115 * TileScale, SnakeY),
                    Scale = TileScale,
                    Color = new(0, 1, 0),
                }
            );
            // One tile's length from the middle one, so the ends meet. The drag stops 6 further
            // out and 10 lower, and the tile then slides in and turns.
            var place = new Vector2(side * Piece.PIECE_LONG * TileScale, SnakeY);
            demo.MoveTo(tile)
                .Do(() => (mark.Active, tile.Order) = (true, 1))
                .Drag(tile, place + new Vector2(side * 6, -10))
                .Do(() => tile.Animate().MoveTo(place, 0.3f).And.RotateTo(90, 0.3f).On(mark).Hide())
                .MoveTo(place + new Vector2(0, -50), 0.3f)
                .Right(tile);
        }
    }
}
