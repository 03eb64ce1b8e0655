namespace Playroom.Games.CambioCarril;

/// <param name="numRecoger_">The coins of both roads together.</param>
/// <param name="numObstaculos_">The obstacles of both roads together.</param>
public sealed record CL_Level(
    string code_,
    int numRecoger_,
    int numObstaculos_,
    float velocidad_,
    bool diferentesElementos_,
    int numFormasDiferentes_
) : Level(code_)
{
    const float distMin = 150;
    const float distMax = 250;

    /// <summary>The coins that win the level.</summary>
    public int Goal => numRecoger_ / 2;
    public int CoinsPerRoad => numRecoger_ / 2;
    public int ObstaclesPerRoad => numObstaculos_ / 2;

    public static CL_Level PastTheTable(int number)
    {
        var x = number < 60 ? 0 : 1;
        return new(number.ToString(), 50 * x + 100, 40 * x + 60, 2 * x + 3, true, 2 * x + 3)
        {
            status_ = LevelStatus.Unlocked,
        };
    }

    /// <summary>What lies on one road, nearest first.</summary>
    public IEnumerable<(float Height, bool LeftLane, bool Obstacle)> LayOutRoad(Random random)
    {
        var height = distMax * velocidad_;
        var coins = CoinsPerRoad;
        for (var left = coins + ObstaclesPerRoad; left > 0; left--)
        {
            var obstacle = random.Next(1, left + 1) > coins;
            height += float.Lerp(distMin, distMax, random.NextSingle());
            coins -= obstacle ? 0 : 1;
            yield return (height, random.Next(2) == 0, obstacle);
        }
    }
}
