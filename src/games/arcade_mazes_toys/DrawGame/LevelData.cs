using System.Text.Json;

namespace DrawDotGame;

public enum RotateDirection
{
    Right,
    Left,
}

/// <summary>One record of the level file, in world units.</summary>
public sealed class LevelData
{
    public const string Resource = "Json/LevelsData";

    static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public int levelNumber;
    public Vector2 pinkBallPosition;
    public Vector2 blueBallPosition;
    public HintData hintData = new();
    public List<ObstacleData> listObstacleData = [];

    /// <exception cref="JsonException">The text is no record.</exception>
    public static LevelData Parse(string json) =>
        JsonSerializer.Deserialize<LevelData>(json, Format) ?? throw new JsonException("The record is null.");

    public string ToJson() => JsonSerializer.Serialize(this, Format);
}

/// <summary>Belongs to the file's format; play shows no hints.</summary>
public sealed class HintData
{
    public Vector2 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector2 scale = Vector2.One;
}

public sealed class ObstacleData
{
    /// <summary>The name of one of the <see cref="ObstacleTemplates"/>.</summary>
    public string id = "";
    public Vector2 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector2 scale = Vector2.One;
    public RotateDirection rotateDirection;
    public float rotatingSpeed;

    public float Degrees => float.RadiansToDegrees(2 * MathF.Atan2(rotation.Z, rotation.W));
}
