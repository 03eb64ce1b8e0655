using DrawDotGame;

namespace Playroom.Dev.Levels;

/// <summary>The words in which <see cref="DrawGameIdeas"/> lays a level out. A height is that of a surface to stand on.</summary>
sealed class DrawGameSheet(int round, RandomSource chance) : PuzzleDraft(round, chance)
{
    public const float Edge = 2.3f;
    public const float Floor = -3.05f;

    const float Thickness = 0.26f;

    /// <summary>From a surface to the middle of a ball that hangs just above it.</summary>
    const float Lift = 0.36f;

    Vector2[] sketch = [];

    /// <summary>What shows between the top bar and the banner, in every shape of screen.</summary>
    public static Rect Area { get; } = Rect.Around(Vector2.Zero, new(4.8f, 6.6f));

    public LevelData Level { get; } = new();
    public bool Fits => Level.listObstacleData.TrueForAll(obstacle => Area.Contains(obstacle.position));

    public void Pink(float x, float y) => Level.pinkBallPosition = Placed(new(x, y + Lift));

    public void Blue(float x, float y) => Level.blueBallPosition = Placed(new(x, y + Lift));

    /// <summary>A bar under the line from a left point to a right one.</summary>
    public void Slope(float left, float leftY, float right, float rightY)
    {
        var (from, along) = (new Vector2(left, leftY), new Vector2(right - left, rightY - leftY));
        var middle = from + along / 2 + along.Normalized().Rotated(-90) * Thickness / 2;
        Add("Block", middle, new(along.Length(), Thickness), along.Angle());
    }

    public void Shelf(float left, float right, float y) => Slope(left, y, right, y);

    public void Post(float x, float bottom, float top, float width = Thickness) =>
        Add("Block", new(x, (bottom + top) / 2), new(width, top - bottom));

    /// <summary>A shelf with a wall at each end.</summary>
    public void Tray(float left, float right, float y, float leftWall = 0.5f, float rightWall = 0.5f)
    {
        Shelf(left, right, y);
        Post(left + Thickness / 2, y - Thickness, y + leftWall);
        Post(right - Thickness / 2, y - Thickness, y + rightWall);
    }

    /// <summary>Two slopes that meet at the bottom.</summary>
    public void Bowl(float left, float middle, float right, float bottom, float top)
    {
        Slope(left, top, middle, bottom);
        Slope(middle, bottom, right, top);
        Peg(middle, bottom - 0.2f, 0.42f);
    }

    public void Peg(float x, float y, float diameter) => Add("Round", new(x, y), new(diameter));

    public void Wedge(float x, float y, float width, float height) =>
        Add("Wedge", new(x, y + height / 2), new(width, height));

    public void Crate(float x, float y, float width, float height) =>
        Add("Crate", new(x, y + height / 2 + 0.02f), new(width, height));

    public void Seesaw(float x, float y, float length) => Add("Seesaw", new(x, y - 0.11f), new(length, 0.22f));

    public void Spikes(float left, float right, float y) =>
        Add("Spikes", new((left + right) / 2, y + 0.22f), new(right - left, 0.44f));

    public void Fire(float x, float y) => Add("Fire", new(x, y + 0.4f), Vector2.One);

    public void Switch(float x, float y, float degrees = 0) => Add("Switch", new(x, y), Vector2.One, degrees);

    public void Wire(float x, float y, float toX, float toY)
    {
        var along = new Vector2(toX - x, toY - y);
        Add("Wire", new Vector2(x, y) + along / 2, new(along.Length(), 0.3f), along.Angle());
    }

    /// <param name="length">2 or 3.</param>
    public void Belt(float x, float y, int length, bool rightward)
    {
        var belt = Add(
            length == 2 ? "Conveyor" : "LongConveyor",
            new(x, y - ObstacleTemplates.ConveyorHeight / 2),
            Vector2.One
        );
        belt.rotateDirection = rightward == IsMirrored ? RotateDirection.Left : RotateDirection.Right;
        // A belt to the left gathers speed by itself.
        belt.rotatingSpeed = belt.rotateDirection == RotateDirection.Left ? 70 : 170;
    }

    /// <summary>Roughly the stroke that the idea calls for.</summary>
    public void Sketch(params (float X, float Y)[] points) =>
        sketch = [.. points.Select(point => Placed(new(point.X, point.Y)))];

    /// <summary>Sketches a slanted line that falls on a ball and pushes it to the right.</summary>
    public void SketchPush(float x, float y) => Sketch((x - 0.6f, y + 0.7f), (x + 0.35f, y + 1.8f));

    public Vector2[] Stroke(float spread) =>
        Array.ConvertAll(
            sketch,
            point => Rounded(Vector2.Clamp(point + new Vector2(Any(-1, 1), Any(-1, 1)) * spread, Area.Min, Area.Max))
        );

    ObstacleData Add(string id, Vector2 position, Vector2 size, float degrees = 0)
    {
        var (sin, cos) = float.SinCosPi((IsMirrored ? -degrees : degrees) / 360);
        var obstacle = new ObstacleData
        {
            id = id,
            position = Placed(position),
            rotation = new(0, 0, MathF.Round(sin, 4) + 0f, MathF.Round(cos, 4)),
            scale = Rounded(size),
        };
        Level.listObstacleData.Add(obstacle);
        return obstacle;
    }
}
