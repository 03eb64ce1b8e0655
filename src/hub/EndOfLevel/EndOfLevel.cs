/*
 * Assembles the canvas that ends a level. The controller receives the fade, the screens and the
 * balloon zone, and later switches them on itself. The screens start inactive and get their
 * content only when shown. Later children lie in front, so the fade covers everything and the
 * headlines stand before the balloons.
 */
namespace Playroom.Hub;

/// <summary>The layer that every game scene carries for the end of its level.</summary>
public static class EndOfLevel
{
    public const int LayerOrder = 50;

    public static Node Build()
    {
        var fade = new Fade(Theme.Sun);
        // A victory's headline stays in front of what rises, so that nothing hides it even for a moment.
        var headlines = new Node { Name = "Headlines" };
        // The controller only switches the fade on, so it is switched off here when it has run.
        fade.Ended += () => fade.Active = false;
        var controller = new VictoryController
        {
            Fade = fade,
            VictoryScreen =
            [
                Victory("Stars", EndScreens.Stars, headlines),
                Victory("Parade", EndScreens.Parade, headlines),
                Victory("Fireworks", EndScreens.Fireworks, headlines),
            ],
            DefeatScreen = Screen("Defeat", EndScreens.Defeat),
            zonaGlobos = BalloonZone.Build(),
        };
        return new Canvas
        {
            Name = "EndOfLevel",
            Order = LayerOrder,
            Behaviours = [controller],
            Children = [.. controller.VictoryScreen, controller.DefeatScreen, controller.zonaGlobos, headlines, fade],
        };
    }

    static Node Victory(string name, Func<(Node[] Scene, Node Headline)> content, Node headlines) =>
        Screen(
            name,
            () =>
            {
                // Runs when the screen is shown. The headline layer is active throughout, so
                // building all three victories in advance would put three headlines on it at once.
                var (scene, headline) = content();
                headlines.Add(headline);
                return scene;
            }
        );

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
