namespace Playroom.Games;

/// <summary>A game with no levels, tutorial or end, which leaves for the menu in a way of its own.</summary>
public abstract class Toy() : GameController(tutorialKey: null)
{
    public abstract void LoadMainMenu();

    public sealed override void LoadGame() { }

    protected sealed override void OnHome() => LoadMainMenu();

    protected override void OnBack() { }
}
