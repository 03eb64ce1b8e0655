/*
 * Picks a level button's look once, in its constructor, from the level's status and score, so
 * later changes need a new button. A locked level ignores its score; an unlocked one turns from
 * blue to the finished colour at 100.
 */
namespace Playroom.Games.Frame;

/// <summary>A level's button for a level-select screen, with its lock, score and score bar. No scene shows one at present.</summary>
public sealed class LevelButton : Tile
{
    static readonly Color minColor_ = new(0.84f, 0.2352f, 0.168f);
    static readonly Color mediumColor_ = new(1, 0.9283f, 0.14f);
    static readonly Color maxColor_ = new(0.3559f, 1, 0.31f);
    static readonly Color darkerNumber_ = new(1, 1, 1, 0.698f);

    public LevelButton(Level level)
        : base(
            level.status_ == LevelStatus.Locked ? Theme.Lip
            : level.score_ < 100 ? Theme.Blue
            : Theme.Good
        )
    {
        Size = new(80);
        var isUnlocked = level.status_ == LevelStatus.Unlocked;
        var hasScore = isUnlocked && level.score_ > 0;
        Add(
            new Label(level.code_, hasScore ? 30 : 33, isUnlocked ? Color.White : darkerNumber_)
            {
                Y = hasScore ? 0 : -8.5f,
            }
        );
        // Locked levels and scores of 0 get only the number, larger and off centre.
        if (!hasScore)
            return;
        // Scores 1 to 32 take the first colour, 33 to 65 the second, and 66 upwards the third.
        var color =
            level.score_ <= 32 ? minColor_
            : level.score_ <= 65 ? mediumColor_
            : maxColor_;
        Add(new Label(ScoreTexts.Score(level.score_), 12, Color.White) { Y = 26 });
        Add(new ProgressBar(color, new(60, 8)) { Y = -27, Fill = level.score_ / 100f });
    }
}
