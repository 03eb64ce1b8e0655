namespace Playroom.Games.FuegoPeligroso;

/// <param name="numItems_">How many numbered drops there are.</param>
/// <param name="numLlamas_">How many flames.</param>
public sealed record FR_Level(string code_, int numItems_, int numLlamas_, float timePorItem_) : Level(code_)
{
    public static FR_Level PastTheTable(int number)
    {
        var x = number < 60 ? 0 : 1;
        return new(number.ToString(), 20 * x + 10, 20 * x + 10, 4 * x + 3) { status_ = LevelStatus.Unlocked };
    }
}

/// <summary>Finds places for drops and flames in a play area whose origin is its middle.</summary>
public sealed class FR_Placement(Vector2 size, Random random)
{
    public static readonly Vector2 Start = new(0, -35);

    const float StartClearance = 50;
    const float TokenGap = 35;
    const int MostRetries = 1000;

    readonly List<Vector2> lPositionsNum = [];

    /// <summary>In a crowded area the search runs out, and the last place tried is used as it is.</summary>
    public (Vector2 Place, bool RanOut) NextToken()
    {
        var (place, retries) = (Anywhere(), 0);
        for (; retries < MostRetries && !IsFree(place); retries++)
            place = Anywhere();
        lPositionsNum.Add(place);
        return (place, retries == MostRetries);
    }

    public Vector2 NextFlame()
    {
        Vector2 place;
        do place = Anywhere();
        while (Vector2.Distance(place, Start) < StartClearance);
        return place;
    }

    bool IsFree(Vector2 place) =>
        Vector2.Distance(place, Start) >= StartClearance
        && lPositionsNum.TrueForAll(other => Vector2.Distance(place, other) >= TokenGap);

    Vector2 Anywhere()
    {
        var reach = size / 2 - new Vector2(15);
        return new(
            float.Lerp(-reach.X, reach.X, random.NextSingle()),
            float.Lerp(-reach.Y, reach.Y - 25, random.NextSingle())
        );
    }
}
