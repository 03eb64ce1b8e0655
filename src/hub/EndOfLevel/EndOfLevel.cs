namespace Playroom.Hub;

/// <summary>The layer that every game scene carries for the end of its level.</summary>
public static class EndOfLevel
{
    public const int LayerOrder = 50;

    public static Node Build()
    {
        var fade = new Fade(Theme.Sun);
        fade.Ended += () => fade.Active = false;
        var controller = new VictoryController
        {
            Fade = fade,
            VictoryScreen =
            [
                Screen("Stars", EndScreens.Stars),
                Screen("Parade", EndScreens.Parade),
                Screen("Fireworks", EndScreens.Fireworks),
            ],
            DefeatScreen = Screen("Defeat", EndScreens.Defeat),
            zonaGlobos = BalloonZone.Build(),
        };
        return new Canvas
        {
            Name = "EndOfLevel",
            Order = LayerOrder,
            Behaviours = [controller],
            Children = [.. controller.VictoryScreen, controller.DefeatScreen, controller.zonaGlobos, fade],
        };
    }

    static Node Screen(string name, Func<Node[]> content) =>
        new()
        {
            Name = name,
            Active = false,
            CoversWindow = true,
            CatchesTouches = true,
            Behaviours = [new BuildOnShow(screen => screen.Add(new Node { Children = content() }))],
        };
}
