/*
 * Keeps solved levels in one preference string, such as 3_12, which is read anew at each call.
 */
namespace DrawDotGame;

/// <summary>The stored record of solved levels: their numbers, joined by "_".</summary>
public static class LevelManager
{
    public const string LEVELSOLVED_KEY = "LevelSolved";

    static string Solved => Stage.Current.Preferences.GetString(LEVELSOLVED_KEY, "");

    /// <summary>
    /// Compares whole parts, so 1 is not found in 12_31.
    /// </summary>
    public static bool IsLevelSolved(int levelNumber) => Solved.Split('_').Contains($"{levelNumber}");

    /// <summary>
    /// A level already listed is not added again.
    /// </summary>
    public static void MarkLevelAsSolved(int levelNumber)
    {
        if (!IsLevelSolved(levelNumber))
            Stage.Current.Preferences.SetString(
                LEVELSOLVED_KEY,
                Solved == "" ? $"{levelNumber}" : $"{Solved}_{levelNumber}"
            );
    }
}
