/*
 * Keeps the record of which piece covers which cell of the silhouette, and shows it. TT_Image maps
 * each cell to a TT_ImageBlock; Fits reads the blocks, Place writes a piece's index into them, and
 * Remove finds the piece again by that index. The blocks also pass pointer events on to
 * TT_GameManager and its dragged piece.
 */
using Playroom.Games.Puzzles;

namespace Playroom.Games.TetrisTangram;

/// <summary>The silhouette: a socket for each of its cells, and nothing on the rest of the grid.</summary>
public sealed class TT_Image : Node
{
    readonly Dictionary<RowCol, TT_ImageBlock> blocks_ = [];

    public TT_Image(int size, IEnumerable<RowCol> silhouette)
    {
        // The cell shrinks as the grid grows, so the whole side stays between 240 (4 × 60) and 270
        // (10 × 27). A size outside 4 to 10 gives cells of 0, and so an image without extent.
        Cell = size switch
        {
            4 => 60,
            5 => 50,
            6 => 40,
            7 => 38,
            8 => 32,
            9 => 30,
            10 => 27,
            _ => 0,
        };
        Size = new(size * Cell);
        foreach (var at in silhouette)
            blocks_[at] = Add(new Image(null, Cell) { Position = at.Place(size, size) * Cell })
                .Attach(new TT_ImageBlock(at));
        // The images start without a picture; clearing the blocks gives them the look of empty
        // sockets.
        foreach (var block in blocks_.Values)
            block.RemovePieceBlock();
    }

    public float Cell { get; }

    public TT_ImageBlock this[RowCol at] => blocks_[at];

    /// <param name="corner">Where the top left of the piece's box would lie.</param>
    public bool Fits(TT_Piece piece, RowCol corner) =>
        piece.Cells.All(cell => blocks_.TryGetValue(corner + cell, out var block) && block.IsFree);

    /// <summary>
    /// Ask Fits first: a cell outside the silhouette throws here, and a taken one is overwritten.
    /// With corner (1, 2), the piece's cell (0, 1) lands on (1, 3).
    /// </summary>
    public void Place(TT_PieceContainer piece, RowCol corner)
    {
        foreach (var cell in piece.piece_.Cells)
            blocks_[corner + cell].PlacePieceBlock(piece, cell);
    }

    public void Remove(TT_PieceContainer piece)
    {
        foreach (var block in blocks_.Values.Where(block => block.pieceIndex_ == piece.pieceIndex_))
            block.RemovePieceBlock();
    }
}

/// <summary>A cell of the silhouette.</summary>
public sealed class TT_ImageBlock(RowCol at) : Behaviour, IPointerHandler, IDragHandler
{
    public const int Free = -1;

    static readonly Color emptyBlockColor2_ = Color.Hex(0xE4EEFF);

    public RowCol At { get; } = at;
    public int pieceIndex_ { get; private set; } = Free;
    public bool IsFree => pieceIndex_ == Free;

    /// <summary>Which cell of its piece's box lies here.</summary>
    public RowCol coordsOnPiece_ { get; private set; }

    static TT_GameManager Game => TT_GameManager.Instance!;

    public void PlacePieceBlock(TT_PieceContainer piece, RowCol coordsOnPiece)
    {
        (pieceIndex_, coordsOnPiece_) = (piece.pieceIndex_, coordsOnPiece);
        Show(piece.pieceColor_, Color.White);
        Node.Animate("land").Squash(0.14f, 0.3f);
    }

    public void RemovePieceBlock()
    {
        (pieceIndex_, coordsOnPiece_) = (Free, default);
        Show(TT_Blocks.emptyBlockSprite_, emptyBlockColor2_);
    }

    /// <summary>
    /// Changes only the look. The block keeps its pieceIndex_, so Fits answers as before.
    /// </summary>
    public void Reveal(Color color)
    {
        Show(TT_Blocks.Plain, color);
        Node.Animate("land").Pulse(0.35f);
    }

    public void OnPointerEnter(Pointer pointer) => Game.draggingPiece_.CheckSnap(this);

    public void OnPointerExit(Pointer pointer) => Game.draggingPiece_.CheckSnap(null);

    public void OnBeginDrag(Pointer pointer) => Game.DragFromImage(this);

    public void OnEndDrag(Pointer pointer) => Game.EndDrag();

    /// <summary>
    /// The cast means that this behaviour must be attached to an Image.
    /// </summary>
    void Show(Picture picture, Color tint) => (((Image)Node).Picture, Node.Color) = (picture, tint);
}
