namespace Playroom.Games.Frame;

/// <summary>What a fade does once it covers the screen.</summary>
public enum FadeAction
{
    OpenLevel,
    CloseLevel,
    RestartLevel,
    NextLevel,
    OpenTutorial,
    CloseTutorial,
}

/// <summary>The layer that takes the input. <see cref="LevelSelector"/> shows nothing: it is the state before play.</summary>
public enum Layer
{
    LevelSelector,
    Tutorial,
    Game,
}

public enum LevelStatus
{
    Locked,
    Unlocked,
}

/// <summary>A row of a level table, or a level made past its end. Each game adds its own columns.</summary>
/// <param name="code_">A row's number counted from 1; for a made level, its zero-based level number.</param>
public abstract record Level(string code_)
{
    /// <summary>Locked for a row of the table, unlocked for a made level.</summary>
    public LevelStatus status_ { get; init; }
    public int score_ { get; init; }
}
