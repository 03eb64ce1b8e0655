namespace Arcanoid;

// The shipped scene carries nothing of this folder: these are parts for a scene with an intro, options or more levels.

public sealed record LevelSceneData(string LevelSceneName);

/// <summary>Adds the levels of a list to the running scene, by name or in turn.</summary>
public sealed class SceneLevelManager : Behaviour
{
    int currentIndex = -1;

    public List<LevelSceneData> LoadableScenes { get; init; } = [];
    public bool AutoLoop { get; init; }

    public void LoadScene(string name, Action<Node>? ready = null)
    {
        var index = LoadableScenes.IndexOf(new(name));
        if (index < 0)
        {
            Stage.Log.Error($"Level Load Request Error: Scene not in LoadableScenes collection [{name}]");
            return;
        }
        currentIndex = index;
        var level = Node.Add(LevelTemplate.Load(name));
        ready?.Invoke(level);
    }

    public void LoadNext(Action<Node>? ready = null)
    {
        var next = AutoLoop && currentIndex + 1 == LoadableScenes.Count ? 0 : currentIndex + 1;
        if (next < LoadableScenes.Count)
            LoadScene(LoadableScenes[next].LevelSceneName, ready);
    }

    public void UnloadAll()
    {
        Node.DestroyChildren();
        currentIndex = -1;
    }
}

public sealed class SceneIntroManager : Behaviour
{
    public string StartLevelName { get; init; } = "Level_1";

    public void StartGame() => GlobalGameManager.StartingLevelName = StartLevelName;
}

public sealed class SceneOutroManager : Behaviour
{
    public required Label ScoreValue { get; init; }

    public void ReplayLastLevel() => GlobalGameManager.StartingLevelName = GlobalGameManager.LastLevelCompleted;

    protected override void OnCreate()
    {
        Stage.Screen.CursorVisible = true;
        ScoreValue.Text = GlobalGameManager.Instance.Score.ToString();
    }
}
