namespace Playroom.Hub;

/// <summary>The layer that every game scene carries for the end of its level.</summary>
public static class EndOfLevel
{
    public static Node Build()
    {
        var controller = new VictoryController
        {
            Fade = new Node { Active = false },
            VictoryScreen = [Screen(Color.Hex(0x9B7BFF))],
            DefeatScreen = Screen(Color.Hex(0x4D96FF)),
            zonaGlobos = new Node { Active = false },
        };
        return new Canvas
        {
            Name = "EndOfLevel",
            Order = 50,
            Behaviours = [controller],
            Children = [.. controller.VictoryScreen, controller.DefeatScreen, controller.zonaGlobos, controller.Fade],
        };
    }

    static Node Screen(Color color) =>
        new Box(color)
        {
            CoversWindow = true,
            CatchesTouches = true,
            Active = false,
        };
}
