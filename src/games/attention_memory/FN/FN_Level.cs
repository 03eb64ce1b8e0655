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

    public static FN_Level Parse(LevelRow row) =>
        row.Int(2) < row.Int(1)
            ? new(row.Code, row.Int(1), row.Int(2), row.Int(3))
            : throw new FormatException("A round needs a new picture.");
}
