using Playroom.Games.Puzzles;

namespace Playroom.Games.RushHour;

public enum RH_PieceType
{
    PLAYER,
    SHORT,
    LONG,
}

public enum RH_PieceDirection
{
    RIGHT,
    DOWN,
    LEFT,
    UP,
}

/// <summary>A vehicle. It covers its length in cells from its anchor, the cell at its tail, towards its direction.</summary>
public sealed record RH_Piece(int index_, RH_PieceType type_, int row_, int col_, RH_PieceDirection direction_)
{
    public RowCol Anchor => new(row_, col_);
    public int Length => type_ == RH_PieceType.LONG ? 3 : 2;
    public bool IsInRow => direction_ is RH_PieceDirection.RIGHT or RH_PieceDirection.LEFT;
    public IEnumerable<RowCol> Cells => Enumerable.Range(0, Length).Select(i => Anchor + Forward * i);

    RowCol Forward => RowCol.Steps[((int)direction_ + 1) % 4];

    public RH_Piece At(RowCol anchor) => this with { row_ = anchor.row_, col_ = anchor.col_ };

    /// <summary>On the same cells, facing the other way.</summary>
    public RH_Piece Reversed() => At(Cells.Last()) with { direction_ = (RH_PieceDirection)(((int)direction_ + 2) % 4) };

    public RH_Piece FacingRightOrUp() =>
        direction_ is RH_PieceDirection.DOWN or RH_PieceDirection.LEFT ? Reversed() : this;
}

/// <param name="time_">The target time, in seconds.</param>
/// <param name="levelInfo">Pieces joined by #; each is type, row, column and direction, from 1, joined by ampersands.</param>
public sealed record RH_Level(string code_, int time_, string levelInfo) : Level(code_)
{
    public RH_Piece[] piecesInitialPos_ { get; } = SetInitialPieces(levelInfo);

    static RH_Piece[] SetInitialPieces(string levelInfo) => [.. levelInfo.Split('#').Select(ReadPiece)];

    static RH_Piece ReadPiece(string entry, int index)
    {
        if (
            entry.Split('&').Select(field => int.Parse(field) - 1).ToArray()
            is not [var type, var row, var col, var direction, ..]
        )
            throw new FormatException($"The piece \"{entry}\" has too few fields.");
        var piece = new RH_Piece(index, (RH_PieceType)type, row, col, (RH_PieceDirection)direction);
        return Enum.IsDefined(piece.direction_) && piece.Cells.All(cell => cell.IsWithin(RH_Board.Side))
            ? piece
            : throw new FormatException($"The piece \"{entry}\" is not on the board.");
    }
}
