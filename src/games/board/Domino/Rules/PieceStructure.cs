using static Playroom.Games.Domino.BranchDirection;

namespace Playroom.Games.Domino;

/// <summary>Where a tile fits.</summary>
public enum Branch
{
    NONE,
    FIRST,
    LEFT,
    RIGHT,
    BOTH,
}

/// <summary>The box round the laid tiles.</summary>
public readonly record struct OccupationRect(float minX, float maxX, float minY, float maxY)
{
    public Vector2 Size => new(maxX - minX, maxY - minY);
    public Vector2 Center => new Vector2(minX + maxX, minY + maxY) / 2;
}

/// <summary>
/// The snake of laid tiles: a first line through the origin, then columns of two tiles and lines that run back. The
/// left branch climbs and the right one descends. Every pair holds the left branch first.
/// </summary>
public sealed class PieceStructure
{
    const float MAX_WIDTH = 1000;

    /// <summary>A line with less room than this is full, and a column this long is complete.</summary>
    const float TurningRoom = 250;

    readonly List<Piece> pieces = [];
    readonly BranchDirection[] branchNextDirections = [RIGHT, LEFT];
    readonly float[] branchLastHorizontalYcoords = [0, 0];
    readonly float[] branchLineOccupations = [0, 0];
    bool isFirstLineFilled;

    /// <summary>The open ends; -1 while the table is empty.</summary>
    public int[] branchValues { get; } = [-1, -1];
    public BranchDirection[] branchDirections { get; } = [LEFT, RIGHT];

    /// <summary>The tiles that follow the first one, outward.</summary>
    public List<Piece>[] branches { get; } =
    [
        [],
        [],
    ];

    public IReadOnlyList<Piece> Pieces => pieces;
    public int pieceAmount => pieces.Count;
    public Piece firstPiece => pieces[0];

    public Branch WherePlace(PieceValues pieceValue) =>
        (pieceValue.Has(branchValues[0]), pieceValue.Has(branchValues[1])) switch
        {
            _ when branchValues[0] == -1 => Branch.FIRST,
            (true, true) => Branch.BOTH,
            (true, false) => Branch.LEFT,
            (false, true) => Branch.RIGHT,
            _ => Branch.NONE,
        };

    public Piece EndOf(Branch branch) => branches[SideOf(branch)] is [.., var last] ? last : firstPiece;

    public void AddPiece(Piece newPiece, Branch branch)
    {
        pieces.Add(newPiece);
        var values = newPiece.values_;
        if (branch == Branch.FIRST)
        {
            newPiece.Rotate(new(values.IsDouble ? Positions.TOP : Positions.LEFT, values.A));
            (branchValues[0], branchValues[1]) = (values.A, values.B);
            return;
        }

        var (side, end) = (SideOf(branch), EndOf(branch));
        var (matching, open) = values.A == branchValues[side] ? (values.A, values.B) : (values.B, values.A);
        newPiece.direction_ = branchDirections[side];
        if (RunsInColumn(branch))
            LayInColumn(newPiece, matching, end, side);
        else
            LayOnLine(newPiece, matching, end, side);
        branches[side].Add(newPiece);
        branchValues[side] = open;
    }

    public bool RunsInColumn(Branch branch) => branchDirections[SideOf(branch)] is UP or DOWN;

    /// <summary>The place just beyond a branch's end, where the next tile would join.</summary>
    public Vector2 MarkPosition(Branch branch)
    {
        var end = EndOf(branch);
        var place = end.Position;
        // At a corner the branch goes on from the end tile's outer half.
        if (end != firstPiece && !end.isTraversed && end.IsLying == RunsInColumn(branch))
            place += end.IsLying ? new(end.direction_ == RIGHT ? 50 : -50, 0) : new(0, end.direction_ == UP ? 50 : -50);
        var reach = end.Size / 2 + new Vector2(15);
        return place
            + branchDirections[SideOf(branch)] switch
            {
                LEFT => new(-reach.X, 0),
                UP => new(0, reach.Y),
                RIGHT => new(reach.X, 0),
                _ => new Vector2(0, -reach.Y),
            };
    }

    /// <summary>False, with an empty box, while no tile is laid.</summary>
    public bool GetOccupationSize(out OccupationRect OR)
    {
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        foreach (var piece in pieces)
        {
            min = Vector2.Min(min, piece.Position - piece.Size / 2);
            max = Vector2.Max(max, piece.Position + piece.Size / 2);
        }
        OR = new(min.X, max.X, min.Y, max.Y);
        return pieces.Count > 0;
    }

    static int SideOf(Branch branch) => branch == Branch.LEFT ? 0 : 1;

    static int Rise(int side) => side == 0 ? 1 : -1;

    static int Heading(BranchDirection direction) => direction == LEFT ? -1 : 1;

    void LayOnLine(Piece piece, int matching, Piece end, int side)
    {
        var heading = Heading(branchDirections[side]);
        var facing = heading < 0 ? Positions.RIGHT : Positions.LEFT;
        piece.Rotate(new(piece.isTraversed ? Positions.TOP : facing, matching));

        // A column ends in an upright tile, or in a double that lies across it.
        var beginsLine = end.IsLying == end.isTraversed;
        var step = new Vector2((end.Size.X + piece.Size.X) / 2, beginsLine && !end.IsLying ? 50 : 0);
        piece.Position = end.Position + step * new Vector2(heading, Rise(side));
        if (!beginsLine)
            CheckLine(side, piece.Size.X);
        else if (!piece.isTraversed)
            branchLastHorizontalYcoords[side] = piece.Position.Y;
    }

    void LayInColumn(Piece piece, int matching, Piece end, int side)
    {
        var facing = branchDirections[side] == DOWN ? Positions.TOP : Positions.BOT;
        piece.Rotate(new(piece.isTraversed ? Positions.LEFT : facing, matching));

        // A line ends in a lying tile, or in a double that stands across it.
        var beginsColumn = end.IsLying != end.isTraversed;
        var step = new Vector2(beginsColumn && end.IsLying ? -50 : 0, (end.Size.Y + piece.Size.Y) / 2);
        piece.Position = end.Position + step * new Vector2(Heading(branchNextDirections[side]), Rise(side));
        if (!beginsColumn && MathF.Abs(piece.Position.Y - branchLastHorizontalYcoords[side]) >= TurningRoom)
            branchDirections[side] = branchNextDirections[side];
    }

    void CheckLine(int side, float added)
    {
        if (!isFirstLineFilled)
        {
            GetOccupationSize(out var box);
            isFirstLineFilled = MAX_WIDTH - box.Size.X < TurningRoom;
            if (isFirstLineFilled)
                (branchDirections[0], branchDirections[1]) = (UP, DOWN);
            return;
        }
        branchLineOccupations[side] += added;
        if (MAX_WIDTH - branchLineOccupations[side] >= TurningRoom)
            return;
        branchDirections[side] = side == 0 ? UP : DOWN;
        branchNextDirections[side] = branchNextDirections[side] == LEFT ? RIGHT : LEFT;
        branchLineOccupations[side] = 0;
    }
}
