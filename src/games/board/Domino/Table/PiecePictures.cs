namespace Playroom.Games.Domino;

/// <summary>A face-up tile: in a hand, in the air or on the table.</summary>
public sealed class PieceFace : Node
{
    /// <summary>The seven places of a half's pips, in reading order.</summary>
    static readonly Vector2[] Spots =
    [
        new(-24, 26),
        new(24, 26),
        new(-24, 0),
        new(0, 0),
        new(24, 0),
        new(-24, -26),
        new(24, -26),
    ];

    static readonly int[][] SpotsOfValue =
    [
        [],
        [3],
        [0, 6],
        [0, 3, 6],
        [0, 1, 5, 6],
        [0, 1, 3, 5, 6],
        [0, 1, 2, 4, 5, 6],
    ];

    /// <summary>Each value has a colour too, so that a child who does not count yet can match the halves.</summary>
    static readonly Color[] Tints =
    [
        Theme.Cream,
        Color.Hex(0xFFB3AD),
        Color.Hex(0xA9D3FF),
        Color.Hex(0xFFE680),
        Color.Hex(0xB5EBA0),
        Color.Hex(0xD5C2FF),
        Color.Hex(0xFFC48A),
    ];

    public PieceFace(PieceValues values) => (values_, Size) = (values, Piece.Upright);

    public PieceValues values_ { get; }

    /// <summary>The places that a value lights; none for a value outside 0 to 6.</summary>
    public static ReadOnlySpan<int> GetValuePointsSettings(int value) =>
        value is >= 0 and <= 6 ? SpotsOfValue[value] : [];

    protected override void Draw(Painter painter)
    {
        // The edge and the shine keep to the light, however the tile is turned.
        var down = new Vector2(0, -1).Rotated(-WorldRotation);
        var body = Bounds.Grown(-3);
        painter.Box(Bounds.Moved(8 * down.X, 8 * down.Y), Color.Hex(0xC4B085), 19);
        painter.Box(Bounds, Color.Hex(0xA8956B), 19);
        painter.Box(body, Theme.Cream, 16);
        DrawHalf(painter, values_.A, new(0, 47), down);
        DrawHalf(painter, values_.B, new(0, -47), down);
        painter.Line(new(-34, 0), new(34, 0), Color.Hex(0xB9A577), 4);
    }

    static void DrawHalf(Painter painter, int value, Vector2 middle, Vector2 down)
    {
        var spots = GetValuePointsSettings(value);
        if (spots.Length > 0)
            painter.Box(Rect.Around(middle, new(82, 84)), Tints[value], 13);
        foreach (var spot in spots)
        {
            painter.Circle(middle + Spots[spot], 10.5f, Color.Black);
            painter.Circle(middle + Spots[spot] + down.Rotated(-135) * 4.5f, 2.8f, Color.White.WithAlpha(0.7f));
        }
    }
}

/// <summary>A face-down tile.</summary>
public class PieceBack : Image
{
    public PieceBack()
        : base(Picture.Load("art/Domino/back"), Piece.PIECE_LONG) { }
}

/// <summary>A tile of the computer's hand.</summary>
public sealed class OponentsPiece(PieceValues values) : PieceBack
{
    public PieceValues values_ { get; } = values;
}

/// <summary>The hollow that a tile leaves behind.</summary>
public sealed class EmptyPlace : Box
{
    public EmptyPlace()
        : base(Theme.Shadow) => (Size, Radius) = (Piece.Upright - new Vector2(8), 16);
}

/// <summary>A place in the boneyard, with its face-down tile until either side draws it.</summary>
public sealed class RemainingPiece : Node
{
    readonly Action<PieceValues> take;
    readonly Node pieceImage;

    public RemainingPiece(PieceValues values, Action<PieceValues> take)
    {
        (values_, this.take, Size, TouchMargin) = (values, take, Piece.Upright, 5);
        Add(new EmptyPlace());
        pieceImage = Add(new PieceBack());
        pieceImage.Animate().Wiggle(5, 0.7f).Wait(1.6f).Loop(Stage.Whimsy.NextSingle());
        Attach(new Button(SelectPiece));
    }

    public PieceValues values_ { get; }
    public bool alreadyUsed => !pieceImage.Active;

    public void Use() => (pieceImage.Active, IgnoresTouches) = (false, true);

    void SelectPiece()
    {
        if (alreadyUsed)
            return;
        Use();
        Effects.Sparkle(WorldPosition);
        take(values_);
    }
}

/// <summary>The glowing bar at an open end that takes the dragged tile.</summary>
public sealed class EndMark : Node
{
    public EndMark()
    {
        Active = false;
        Animate().Pulse(0.22f, 0.6f).Loop();
    }

    protected override void Draw(Painter painter)
    {
        painter.Glow(Vector2.Zero, 105, Color.Lighter(0.6f));
        painter.Box(Rect.Around(Vector2.Zero, new(32, 104)), Color.White, 16);
        painter.Box(Rect.Around(Vector2.Zero, new(20, 92)), Color, 10);
    }
}
