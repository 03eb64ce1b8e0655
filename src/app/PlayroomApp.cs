using Playroom.Hub;
using Texts;

namespace Playroom.App;

/// <summary>Puts the app on a stage: its scenes, and the object that lasts for the run.</summary>
public static class PlayroomApp
{
    const string PersistentName = "App";

    public static IReadOnlyList<string> SceneNames { get; } = [.. SceneList.Names.Order(StringComparer.Ordinal)];

    /// <summary>The whole app, from its first splash.</summary>
    public static void Launch(Stage stage)
    {
        StartHub(stage);
        stage.Scenes.Load(HubScenes.StudioSplash);
    }

    /// <summary>The hub and its services, with no scene loaded yet.</summary>
    public static void StartHub(Stage stage) => AddHub(Prepare(stage));

    /// <summary>One scene without the game manager or ads, so that no progress is saved. Going home brings up the hub.</summary>
    public static void StartAlone(Stage stage, string scene)
    {
        Prepare(stage);
        stage.Scenes.Load(scene);
    }

    /// <summary>Adds the scenes and what each of them needs, and returns the persistent object.</summary>
    static Node Prepare(Stage stage)
    {
        var persistent = new Node
        {
            Name = PersistentName,
            Behaviours = [new AudioManager(), new GameTextsContainer()],
        };
        persistent.KeepAcrossScenes();
        foreach (var name in SceneNames)
            stage.Scenes.Add(
                name,
                () =>
                {
                    if (name == HubScenes.MainMenu && ZQT_GameManager.Instance == null)
                        AddHub(persistent);
                    return SceneList.Build(name);
                }
            );
        return persistent;
    }

    static void AddHub(Node persistent)
    {
        persistent.Stage.Register(AppSettings.Shipped.Links);
        persistent.Attach(new ZQT_GameManager());
        AudioManager.Instance.RestoreSwitch();
        AppServices.AddTo(persistent, AppSettings.Shipped);
    }
}
