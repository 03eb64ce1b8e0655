namespace Playroom.Games.FindNew;

/// <param name="cardAmount_">The pictures of a round's grid, old and new together.</param>
/// <param name="shownCards_">How many of them are shown first.</param>
/// <param name="showTime_">For how many seconds.</param>
public sealed record FN_Level(string code_, int cardAmount_, int shownCards_, int showTime_) : Level(code_)
{
    public int cols_ => GetColumnAmount(cardAmount_);

    public static int GetColumnAmount(int cardAmount) =>
        cardAmount switch
        {
            4 or 6 or 8 => 2,
            12 or 18 => 3,
            16 or 20 or 24 => 4,
            _ => cardAmount,
        };

    /// <summary>The numbers of pictures that the shelf can lay out.</summary>
    public static readonly int[] Grids = [2, 3, 4, 6, 8, 12, 16, 18, 20, 24];

    public static FN_Level Parse(LevelRow row)
    {
        var (cards, shown) = (row.Int(1), row.Int(2));
        if (!Grids.Contains(cards) || !Grids.Contains(shown))
            throw new FormatException($"The shelf lays out {string.Join(", ", Grids)} pictures.");
        return shown < cards
            ? new(row.Code, cards, shown, row.Int(3))
            : throw new FormatException("A round needs a new picture.");
    }
}
