namespace Arcanoid;

/// <summary>The tags by which things know what they have touched. Each also names the physics layer of its things.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Ball = "Ball";
    public const string Brick = "Brick";
    public const string DeadZone = "DeadZone";

    /// <summary>The inside of a cage.</summary>
    public const string BallContainer = "BallContainer";
    public const string Powerup = "Powerup";
    public const string Missile = "Missile";
    public const string Wall = "Wall";
}
