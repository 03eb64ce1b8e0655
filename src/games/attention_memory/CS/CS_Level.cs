namespace Playroom.Games.CorrectSide;

public enum CS_Side
{
    LEFT,
    RIGHT,
}

/// <param name="side_1_">How many pictures one machine takes.</param>
/// <param name="side_2_">How many the other takes.</param>
/// <param name="itemAmount_">The length of the queue.</param>
public sealed record CS_Level(string code_, int side_1_, int side_2_, int itemAmount_, float secsPerElement_)
    : Level(code_)
{
    /// <summary>The pictures that fit on a machine: half a family.</summary>
    public const int MostGroups = 4;

    public int[] leftSpriteIndexes_ { get; private set; } = [];
    public int[] rightSpriteIndexes_ { get; private set; } = [];

    /// <summary>The queue, front first, as indexes into the family's pictures.</summary>
    public int[] itemList_ { get; private set; } = [];

    public float TimeLimit => secsPerElement_ * itemAmount_;

    public static CS_Level Parse(LevelRow row)
    {
        var level = new CS_Level(row.Code, row.Int(1), row.Int(2), row.Int(3), row.Float(4));
        return level is { side_1_: >= 1 and <= MostGroups, side_2_: >= 1 and <= MostGroups, itemAmount_: >= 1 }
            ? level
            : throw new FormatException($"A level needs a queue, and 1 to {MostGroups} pictures on each machine.");
    }

    public static CS_Level PastTheTable(int number)
    {
        // The queue would run out of pictures at level 62, so the 32 made levels come round again.
        var n = number < 62 ? number : 30 + (number - 30) % 32;
        var seconds = MathF.Max(0, 0.8f - 0.05f * (30 - n)) + 0.5f;
        return new(number.ToString(), 4, 4, 62 - n, seconds) { status_ = LevelStatus.Unlocked };
    }

    /// <summary>Shares some of a family's pictures between the machines, and draws the queue from them.</summary>
    public void GenerateLevel(int familySize, Random random)
    {
        int[] indexes = [.. Enumerable.Range(0, familySize)];
        random.Shuffle(indexes);
        var kept = indexes[..(side_1_ + side_2_)];
        var onTheLeft = random.Next(2) == 1 ? side_1_ : side_2_;
        (leftSpriteIndexes_, rightSpriteIndexes_) = (kept[..onTheLeft], kept[onTheLeft..]);
        itemList_ = random.GetItems(kept, itemAmount_);
    }

    public CS_Side GetSide(int index) => leftSpriteIndexes_.Contains(index) ? CS_Side.LEFT : CS_Side.RIGHT;

    public int Score(int hits, int errors) =>
        Math.Max(0, (int)((float)hits / itemAmount_ * 100 - 100f / itemAmount_ * errors));

    public bool IsLost(int errors, float elapsed) => errors > itemAmount_ / 3 || elapsed >= TimeLimit;
}
