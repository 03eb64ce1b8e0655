using Playroom.Games.Puzzles;

namespace Playroom.Games.TetrisTangram;

/// <summary>The pictures of single cells.</summary>
public static class TT_Blocks
{
    public static Picture emptyBlockSprite_ => Picture.Load("art/TT/socket");

    /// <summary>White, to be tinted with a picture's final colours.</summary>
    public static Picture Plain => Picture.Load("art/TT/painted");

    /// <summary>A piece's block. Its emblem tells it from the others as its colour does.</summary>
    public static Picture Of(int index) =>
        Picture.FromPainter(
            $"TT/block-{index}",
            new(100, 100),
            painter =>
            {
                var spare = index - Emblems.Colors.Count;
                var color = spare < 0 ? Emblems.Colors[index] : Color.Hex(spare == 0 ? 0xB4703F : 0xB5E048);
                var mark = color.Lighter(0.6f);
                painter.Picture(Picture.Load("art/TT/block").Painted(color), Vector2.Zero, 100);
                if (spare < 0)
                    painter.Picture(Emblems.Of(index, mark), new(0, 3), 44);
                else if (spare == 0)
                    painter.Ring(new(0, 3), 16, mark, 9);
                else
                    painter.Star(new(0, 3), 26, mark, points: 4, waist: 0.4f);
            }
        );

    /// <summary>Adds a piece's blocks to a node, its box centred on the node's origin.</summary>
    public static Image[] Lay(Node node, TT_Piece piece, Picture picture, float cell) =>
        [
            .. piece.Cells.Select(at =>
                node.Add(new Image(picture, cell) { Position = at.Place(piece.Rows, piece.Cols) * cell })
            ),
        ];
}

/// <summary>A piece's place in the tray. While the piece is out, its hollow shows.</summary>
public sealed class TT_PieceContainer : Node
{
    const float NearMiss = 5;

    static readonly Color emptyBlockColor_ = Color.Hex(0xF0D5A4);

    readonly Image[] blocks_;

    public TT_PieceContainer(int index, TT_Piece piece, Picture picture, float cell)
    {
        (pieceIndex_, piece_, pieceColor_) = (index, piece, picture);
        blocks_ = TT_Blocks.Lay(this, piece, picture, cell);
        foreach (var (block, at) in blocks_.Zip(piece.Cells))
        {
            block.Attach(new TT_PieceBlock(this, at));
            // Beneath all the blocks, so that it only catches a press that has just missed the piece.
            Add(
                    new Node
                    {
                        Position = block.Position,
                        Size = new(cell + 2 * NearMiss),
                        Order = -1,
                    }
                )
                .Attach(new TT_PieceBlock(this, at));
        }
        Animate("move").Wait(0.2f + 0.05f * index).PopIn();
    }

    public int pieceIndex_ { get; }
    public TT_Piece piece_ { get; }
    public Picture pieceColor_ { get; }

    /// <summary>The piece is in the tray and can be taken.</summary>
    public bool isACtive_ { get; private set; } = true;

    public void AddToPanel()
    {
        Show(true, pieceColor_, Color.White);
        Animate("move").Squash();
    }

    public void RemoveFromPanel() => Show(false, TT_Blocks.emptyBlockSprite_, emptyBlockColor_);

    void Show(bool present, Picture picture, Color tint)
    {
        isACtive_ = present;
        foreach (var block in blocks_)
            (block.Picture, block.Color) = (picture, tint);
    }
}

/// <summary>A cell of a piece in the tray.</summary>
public sealed class TT_PieceBlock(TT_PieceContainer container, RowCol at) : Behaviour, IDragHandler
{
    public void OnBeginDrag(Pointer pointer) => TT_GameManager.Instance!.DragFromPanel(container, at);

    public void OnEndDrag(Pointer pointer) => TT_GameManager.Instance!.EndDrag();
}
