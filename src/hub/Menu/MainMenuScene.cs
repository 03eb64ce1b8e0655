namespace Playroom.Hub;

[SceneName(HubScenes.MainMenu)]
sealed class MainMenuScene : IScene
{
    public Node Build() => new Canvas { Children = [new Box(Color.Hex(0x8FD8FF)) { CoversWindow = true }] };
}
