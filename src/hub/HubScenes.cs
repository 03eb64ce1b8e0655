namespace Playroom.Hub;

/// <summary>The names of the hub's own scenes, in the order of a launch.</summary>
public static class HubScenes
{
    public const string StudioSplash = "StudioSplash";
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
}
