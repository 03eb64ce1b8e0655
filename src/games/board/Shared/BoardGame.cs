namespace Playroom.Games.Board;

/// <summary>A game of turns has no clock to protect, so it begins, and goes on, beneath its tutorial.</summary>
public abstract class BoardGame(string tutorialKey) : GameController(tutorialKey)
{
    protected override bool HelpStopsTime => false;

    protected override void OnStart()
    {
        base.OnStart();
        if (IsTutorialOpen)
            LoadGame();
    }

    protected override void OnFirstTutorialClosed() { }
}
