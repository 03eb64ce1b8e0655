namespace Playroom.Games.ArcadeMazesToys;

/// <summary>A game that makes its level from the level's number alone, and has no use for the back key.</summary>
public abstract class QuickGame(string tutorialKey) : GameController(tutorialKey)
{
    public int lvlNumber { get; private set; }

    protected void ReadLevel()
    {
        lvlNumber = ReadLevelNumber();
        Shell.TopBar.ShowLevel(lvlNumber + 1);
    }

    protected override void OnBack() { }
}

/// <summary>Keeps the pointer off the board while it is active. The top bar stays within reach.</summary>
public sealed class Blocker : Node
{
    public Blocker() => (CoversWindow, CatchesTouches, Active) = (true, true, false);

    /// <summary>When set, it hides itself this long after each showing.</summary>
    public float? Seconds { get; init; }

    protected override void OnShown()
    {
        if (Seconds is { } seconds)
            Animate("life").Wait(seconds).Hide();
    }
}
