namespace Playroom.Games.Memory;

/// <summary>A level game that first shows something and then asks for it.</summary>
public abstract class MemoryGameManager<TLevel, TStatus>(
    string code,
    string tutorialKey,
    TStatus playing,
    TStatus tutorialOpened
) : LevelGameManager<TLevel, TStatus>(code, tutorialKey, playing, tutorialOpened)
    where TLevel : Level
    where TStatus : struct, Enum
{
    Node inGameTutotialButton => Shell.TopBar.Help;

    protected bool InGameLayer => activeLayer_ == Layer.Game;

    /// <summary>What is left of a show that began at <c>startTime_</c>.</summary>
    protected float TimeLeft(float showTime) => startTime_ - Now + showTime;

    /// <summary>The help is put away while the child should be looking.</summary>
    protected void HideHelpButton() => inGameTutotialButton.Active = false;

    protected void ShowHelpButton()
    {
        inGameTutotialButton.Active = true;
        inGameTutotialButton.Animate("pop").PopIn();
    }
}
