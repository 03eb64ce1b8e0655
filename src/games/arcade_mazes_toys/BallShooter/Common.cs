/*
 * Holds the names and settings that the rest of the game shares. LevelProfile.For turns a level
 * number into raw settings and the getters clamp them, so read the getters rather than the
 * record's own properties. Score only stores a total, and adding the result of CalculateScore to
 * it is left to the caller.
 */
namespace Playroom.Games.BallShooter;

public static class Common
{
    public enum BallColors
    {
        /// <summary>
        /// At -1 it leaves the real colours counting from 0, so they can index the lists of tints.
        /// </summary>
        None = -1,
        Red,
        Blue,
        Green,
        Yellow,
        Pink,
    }

    public enum GameState
    {
        Playing,
        Gameover,
    }

    public delegate void SimpleEvent();

    public delegate void SimpleEventIntegerParams(int value);

    // Names of tags and of physics layers.
    public const string LAYER_BALL = "Ball";
    public const string LAYER_BULLET = "Bullet";
    public const string LAYER_WALL = "Wall";
    public const string LAYER_WALL_LINE = "WallForAimingLine";
    public const string LAYER_DEADLINE = "Deadline";
    public const string LAYER_NONE = "NoInteraction";

    /// <summary>The board, its forces and its speeds are measured in pixels; this is one of them in the world.</summary>
    public const float Pixel = 0.01f;
}

public sealed record LevelProfile(int _timeToPushDown, int _initRows, int _numberOfDifferentColors)
{
    public static LevelProfile For(int level)
    {
        // Level 0 gives 20 seconds, 6 rows and 2 colours; level 15 gives 12 (12.5 cut down), 8 and
        // 5; from level 30 on it is 5, 10 and 5.
        var hardness = Math.Clamp(level / 30f, 0, 1);
        return new((int)(20 - 15 * hardness), (int)(6 + 4 * hardness), (int)(2 + 3 * Math.Clamp(level / 10f, 0, 1)));
    }

    public int GetInitRow() => Math.Clamp(_initRows, 1, 12);

    public int GetNumColor() => Math.Clamp(_numberOfDifferentColors, 0, 5);

    public int GetTimeToPushDown() => Math.Clamp(_timeToPushDown, 1, 100);
}

public sealed class Score
{
    int _score;

    public static int CalculateScore(int pointSameColor, int fallingDown) => 10 * pointSameColor + 2 * fallingDown;

    public int GetScore() => _score;

    public void SetScore(int score) => _score = score;
}
