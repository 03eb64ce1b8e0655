namespace Playroom.Games.Domino;

public enum BranchDirection
{
    LEFT,
    UP,
    RIGHT,
    DOWN,
}

public enum DominoPieceOrientation
{
    VERTICAL,
    HORIZONTAL,
}

/// <summary>A side of a tile.</summary>
public enum Positions
{
    LEFT,
    TOP,
    RIGHT,
    BOT,
}

/// <summary>The pips on the two halves of a tile. Unrotated, a tile stands upright with A at the top.</summary>
public readonly record struct PieceValues(int A, int B)
{
    public int Sum => A + B;
    public bool IsDouble => A == B;

    public bool Has(int value) => A == value || B == value;
}

/// <summary>Asks for a value to be put on a side.</summary>
public readonly record struct PieceRotator(Positions position, int value)
{
    /// <summary>The angle that does so for a tile; 0 when the tile lacks the value.</summary>
    public float AngleFor(PieceValues values)
    {
        var (forA, forB) = position switch
        {
            Positions.LEFT => (90, -90),
            Positions.TOP => (0, 180),
            Positions.RIGHT => (-90, 90),
            _ => (180, 0),
        };
        return value == values.A ? forA
            : value == values.B ? forB
            : 0;
    }
}

/// <summary>A tile laid on the table.</summary>
public sealed class Piece(PieceValues values)
{
    public const float PIECE_LONG = 200;
    public const float PIECE_SHORT = 100;

    public static readonly Vector2 Upright = new(PIECE_SHORT, PIECE_LONG);

    public PieceValues values_ { get; } = values;
    public DominoPieceOrientation orientation_ { get; private set; } = DominoPieceOrientation.HORIZONTAL;

    /// <summary>Where its branch was heading when it was laid.</summary>
    public BranchDirection direction_ { get; set; }
    public Vector2 Position { get; set; }
    public float Angle { get; private set; }

    /// <summary>A double lies across its branch.</summary>
    public bool isTraversed => values_.IsDouble;
    public bool IsLying => orientation_ == DominoPieceOrientation.HORIZONTAL;
    public Vector2 Size => IsLying ? new(PIECE_LONG, PIECE_SHORT) : Upright;

    public DominoPieceOrientation Rotate(PieceRotator rotator)
    {
        Angle = rotator.AngleFor(values_);
        return orientation_ = rotator.position is Positions.LEFT or Positions.RIGHT
            ? DominoPieceOrientation.HORIZONTAL
            : DominoPieceOrientation.VERTICAL;
    }
}
