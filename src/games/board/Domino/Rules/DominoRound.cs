namespace Playroom.Games.Domino;

public enum Player
{
    PLAYER,

    /// <summary>The computer.</summary>
    IA,
}

/// <summary>What follows a move or a draw.</summary>
public enum DominoeAction
{
    /// <summary>Nobody moves yet: the side that is due has to draw.</summary>
    NOTHING,
    PLAYER_TURN,
    IA_TURN,
    END_ROUND,
}

/// <summary>One round of draw dominoes with the double-six set, and the computer's choices in it.</summary>
public sealed class DominoRound
{
    const int HandSize = 7;

    readonly List<PieceValues>[] hands;
    readonly PieceValues?[] boneyard;

    /// <param name="allPieces">The child's hand, the computer's hand, then the boneyard.</param>
    public DominoRound(PieceValues[] allPieces)
    {
        hands =
        [
            [.. allPieces[..HandSize]],
            [.. allPieces[HandSize..(2 * HandSize)]],
        ];
        boneyard = [.. allPieces[(2 * HandSize)..]];
    }

    public PieceStructure pieceStructure { get; } = new();

    /// <summary>A tile that has been drawn leaves its place empty.</summary>
    public IReadOnlyList<PieceValues?> Boneyard => boneyard;
    public int myPiecesAmount => HandOf(Player.PLAYER).Count;
    public int opponentsPiecesAmount => HandOf(Player.IA).Count;
    public int remainingPieceAmount => boneyard.Count(values => values != null);

    public static PieceValues[] FullSet() =>
        [.. from a in Enumerable.Range(0, 7) from b in Enumerable.Range(a, 7 - a) select new PieceValues(a, b)];

    public static DominoRound Deal(Func<byte> nextByte) => new(Shuffle(FullSet(), nextByte));

    /// <summary>Shuffles in place. Bytes that would favour the first entries are drawn again.</summary>
    public static T[] Shuffle<T>(T[] items, Func<byte> nextByte)
    {
        for (var n = items.Length; n > 1; n--)
        {
            int drawn;
            do drawn = nextByte();
            while (drawn >= n * (byte.MaxValue / n));
            (items[drawn % n], items[n - 1]) = (items[n - 1], items[drawn % n]);
        }
        return items;
    }

    public static Player Other(Player who) => who == Player.PLAYER ? Player.IA : Player.PLAYER;

    public IReadOnlyList<PieceValues> HandOf(Player who) => hands[(int)who];

    /// <summary>The highest double starts, or else the highest tile; a tie goes to the computer.</summary>
    public bool YouStart() => Best(Player.PLAYER).CompareTo(Best(Player.IA)) > 0;

    public bool Fits(PieceValues values) => pieceStructure.WherePlace(values) != Branch.NONE;

    public bool CanPlay(Player who) => HandOf(who).Any(Fits);

    public Piece Lay(Player who, PieceValues values, Branch branch)
    {
        hands[(int)who].Remove(values);
        var piece = new Piece(values);
        pieceStructure.AddPiece(piece, branch);
        return piece;
    }

    public void Take(Player who, PieceValues values)
    {
        boneyard[Array.IndexOf(boneyard, values)] = null;
        hands[(int)who].Add(values);
    }

    public DominoeAction AfterMove(Player mover) =>
        HandOf(mover).Count == 0 ? DominoeAction.END_ROUND : WhenDue(Other(mover));

    /// <summary>The side that is due plays if it can, draws while it may, and otherwise passes.</summary>
    public DominoeAction WhenDue(Player due) =>
        CanPlay(due) ? TurnOf(due)
        : remainingPieceAmount > 0 ? DominoeAction.NOTHING
        : CanPlay(Other(due)) ? TurnOf(Other(due))
        : DominoeAction.END_ROUND;

    /// <summary>The computer plays the first of its heaviest tiles that fit.</summary>
    public PieceValues ChooseForIA() => HandOf(Player.IA).MaxBy(values => Fits(values) ? values.Sum : -1);

    /// <summary>The place in the boneyard from which the computer draws.</summary>
    public int PickForIA(Func<byte> nextByte) =>
        Shuffle([.. Enumerable.Range(0, boneyard.Length).Where(place => boneyard[place] != null)], nextByte)[0];

    /// <summary>Where a tile goes when nobody points: either end, by chance, if it fits both.</summary>
    public Branch AnyEndFor(PieceValues values, Random random) =>
        pieceStructure.WherePlace(values) is var branch and not Branch.BOTH ? branch
        : random.Next(2) == 1 ? Branch.RIGHT
        : Branch.LEFT;

    /// <summary>Each side scores the pips left in the other's hand.</summary>
    public int PointsOf(Player who) => HandOf(Other(who)).Sum(values => values.Sum);

    static DominoeAction TurnOf(Player who) => who == Player.IA ? DominoeAction.IA_TURN : DominoeAction.PLAYER_TURN;

    (bool IsDouble, int Sum) Best(Player who) => HandOf(who).Max(values => (values.IsDouble, values.Sum));
}

/// <summary>The totals of a match. The hub starts a new match at every visit, so they cover one round.</summary>
public sealed class MatchScore
{
    public const int scoreToWin = 100;

    public int round { get; set; } = 1;
    public int myTotalScore { get; private set; }
    public int opponentTotalScore { get; private set; }

    public bool IsDecided =>
        Math.Max(myTotalScore, opponentTotalScore) >= scoreToWin && myTotalScore != opponentTotalScore;

    /// <summary>Adds a round's points and answers whether the child has won. A tied round is the child's.</summary>
    public bool Add(int myPoints, int opponentPoints)
    {
        myTotalScore += myPoints;
        opponentTotalScore += opponentPoints;
        return IsDecided ? myTotalScore > opponentTotalScore : myPoints >= opponentPoints;
    }
}
