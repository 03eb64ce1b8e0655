namespace Playroom.Games.FindIntruder;

/// <summary>What a cell shows. Shape and colour are indexes into the scene's lists.</summary>
/// <param name="movementSpeed_">In degrees a second.</param>
public readonly record struct FI_GroupProperties(
    bool isEmpty_,
    bool isCorrectAnswer_ = false,
    int color_ = 0,
    int shape_ = 0,
    bool movement_ = false,
    int movementSpeed_ = 0
);

/// <param name="group_2">The pairs on a panel; the next two count its triples and its fours.</param>
/// <param name="time_">Sets no limit on play.</param>
/// <param name="movement_">Figures may turn.</param>
/// <param name="gameAmount_">The panels of the level.</param>
public sealed record FI_Level(
    string code_,
    int group_2,
    int group_3,
    int group_4,
    int time_,
    bool movement_,
    int gameAmount_
) : Level(code_)
{
    public const int Cells = 24;

    /// <summary>How many different figures a panel has, the intruder included.</summary>
    public int Kinds => group_2 + group_3 + group_4 + 1;

    public static FI_Level PastTheTable(int number) =>
        new(number.ToString(), 10, 1, 0, 20, true, 5) { status_ = LevelStatus.Unlocked };

    /// <summary>A shuffled panel, on which only the intruder has no twin.</summary>
    public FI_GroupProperties[] Deal(int shapes, int colors, Random random)
    {
        List<FI_GroupProperties> usedProperties_ = [];
        List<FI_GroupProperties> cells = [];
        foreach (var (groups, copies) in new[] { (group_2, 2), (group_3, 3), (group_4, 4), (1, 1) })
            for (var group = 0; group < groups; group++)
            {
                usedProperties_.Add(GenerateExclusiveRandomProperties(isCorrectAnswer: copies == 1));
                cells.AddRange(Enumerable.Repeat(usedProperties_[^1], copies));
            }
        while (cells.Count < Cells)
            cells.Add(new(isEmpty_: true));
        var panel = cells.ToArray();
        random.Shuffle(panel);
        return panel;

        FI_GroupProperties GenerateExclusiveRandomProperties(bool isCorrectAnswer)
        {
            while (true)
            {
                var (shape, color) = (random.Next(shapes), random.Next(colors));
                var turns = movement_ && random.Next(2) != 0;
                var speed = turns ? random.Next(20, 50) : 0;
                if (!IsInUsedProperties(shape, color))
                    return new(false, isCorrectAnswer, color, shape, turns, speed);
            }
        }

        bool IsInUsedProperties(int shape, int color) =>
            usedProperties_.Exists(used => used.shape_ == shape && used.color_ == color);
    }

    public int Score(int hits, int errors) =>
        Math.Max(0, (int)((float)hits / gameAmount_ * 100 - 100f / gameAmount_ * errors));

    public bool IsWon(int errors) => gameAmount_ * 0.5f >= errors;
}
