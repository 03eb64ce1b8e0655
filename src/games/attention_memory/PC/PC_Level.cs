namespace Playroom.Games.PairOfCards;

/// <summary>Each but <see cref="Random"/> names a folder of pictures in <c>resources/PC_Cards</c>.</summary>
public enum PC_Families
{
    Animales,
    Comida,
    Flores,
    Hogar,
    Profesiones,
    Transportes,
    Regalos,
    Mariposas,
    Random,
}

/// <param name="minTime_">The seconds of play, over all rounds, that cost no points.</param>
/// <param name="showTime_">The seconds for which a new deal lies face up.</param>
/// <param name="BW_">The fronts are grey.</param>
public sealed record PC_Level(
    string code_,
    int cardAmount_,
    int minTime_,
    int showTime_,
    int rows_,
    int cols_,
    bool BW_
) : Level(code_)
{
    /// <summary>It is a picnic: every level deals food, whichever family its row names.</summary>
    public PC_Families family_ => PC_Families.Comida;

    /// <summary>The numbers of cards that the blanket can lay out, all of them whole pairs.</summary>
    public static readonly int[] Grids = [6, 8, 12, 16, 18, 20, 24];

    public static PC_Level Parse(LevelRow row)
    {
        if (!Enum.IsDefined(Enum.Parse<PC_Families>(row[6])))
            throw new FormatException($"There is no family {row[6]}.");
        if (!Grids.Contains(row.Int(1)))
            throw new FormatException($"The blanket lays out {string.Join(", ", Grids)} cards.");
        return new(row.Code, row.Int(1), row.Int(2), row.Int(3), row.Int(4), row.Int(5), row.Int(7) == 1);
    }

    /// <summary>One round's picture indexes, shuffled. The pointer moves on, so that the next round gets other pictures.</summary>
    public int[] Deal(ref int pointer, int familySize, Random random)
    {
        var indexes = new int[cardAmount_];
        for (var i = 0; i < cardAmount_; i += 2)
        {
            indexes[i] = indexes[i + 1] = pointer;
            pointer = (pointer + 1) % familySize;
        }
        random.Shuffle(indexes);
        return indexes;
    }

    public int Score(int errors, float seconds, int rounds)
    {
        var wrong = Math.Clamp(errors / (0.25f * cardAmount_), 0, 1);
        var slow = Math.Clamp((seconds - minTime_) / (0.5f * minTime_), 0, 1);
        return Math.Clamp((int)((1 - (0.7f * wrong / rounds + 0.3f * slow / rounds)) * 100), 0, 100);
    }
}
