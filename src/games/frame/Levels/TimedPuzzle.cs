namespace Playroom.Games.Frame;

/// <summary>A puzzle that cannot be lost. It shows no clock, and its score comes from the time taken, help included.</summary>
public abstract class TimedPuzzle<TLevel, TStatus>(
    string code,
    string tutorialKey,
    TStatus playing,
    TStatus tutorialOpened
) : LevelGameManager<TLevel, TStatus>(code, tutorialKey, playing, tutorialOpened)
    where TLevel : Level
    where TStatus : struct, Enum
{
    float? helpOpenedAt;

    /// <summary>Null in a scene that keeps time and score to itself.</summary>
    public ResultCard? Result { get; init; }

    /// <summary>The seconds up to which the level scores 100.</summary>
    protected abstract int TargetTime { get; }

    protected override TLevel? PastTheTable(int number) => OneOfTheHardestRows();

    public void ComputeFinalScore()
    {
        score_ = TimeScore.Of(ElapsedTime, TargetTime);
        Result?.Show((int)ElapsedTime, score_);
    }

    protected override void OnHelpOpened()
    {
        helpOpenedAt = IsPlaying ? Stage.RealTime : null;
        base.OnHelpOpened();
    }

    protected override void OnHelpClosed()
    {
        base.OnHelpClosed();
        storedTime_ += Stage.RealTime - helpOpenedAt ?? 0;
    }
}

public static class TimeScore
{
    /// <summary>100 up to the target time, falling evenly to 0 at twice that time.</summary>
    public static int Of(float seconds, int target) =>
        seconds <= target ? 100 : (int)MathF.Max(0, 100 - 100 * (seconds - target) / target);
}

/// <summary>The time taken and the score, side by side. It is hidden until the level ends.</summary>
public sealed class ResultCard : Node
{
    public ResultCard()
    {
        (Active, IgnoresTouches) = (false, true);
        finalTimeText_ = Add(new InfoPill(Pic.Stopwatch, "", 92) { X = -58 }).Label;
        scoreText_ = Add(new InfoPill(Pic.Trophy, "", 108) { X = 50 }).Label;
    }

    public Label finalTimeText_ { get; }
    public Label scoreText_ { get; }

    public void Show(int seconds, int score)
    {
        (finalTimeText_.Text, scoreText_.Text, Active) = (ScoreTexts.Time(seconds), ScoreTexts.Score(score), true);
        Animate("pop").PopIn();
    }
}
