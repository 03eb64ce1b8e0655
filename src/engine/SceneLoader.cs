namespace Playroom.Engine;

/// <summary>Builds one scene's tree. A fresh instance is made for every load.</summary>
public interface IScene
{
    Node Build();
}

/// <summary>The name under which a scene is loaded.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SceneNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>A load whose last step, replacing the running scene, waits for <see cref="AllowActivation"/>.</summary>
public sealed class BackgroundLoad(string scene)
{
    /// <summary>The progress at which a load waits for its activation.</summary>
    public const float Ready = 0.9f;

    public string Scene { get; } = scene;
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; }
}

public sealed class SceneLoader(Stage stage)
{
    readonly Dictionary<string, Func<Node>> builders = [];
    BackgroundLoad? background;
    string? pending;

    public IReadOnlyCollection<string> Names => builders.Keys;

    /// <summary>The name of the running scene; empty before the first load.</summary>
    public string Active { get; private set; } = "";

    /// <summary>Raised when a scene has been built and its behaviours created, before they start.</summary>
    public event Action<string>? Loaded;

    public void Add(string name, Func<Node> build) => builders[name] = build;

    /// <summary>Replaces the running scene at the start of the next step.</summary>
    public void Load(string name)
    {
        if (Knows(name))
            pending = name;
    }

    public void Reload() => Load(Active);

    /// <summary>Null when there is no such scene.</summary>
    public BackgroundLoad? LoadInBackground(string name) => Knows(name) ? background = new(name) : null;

    /// <summary>A load waits for the next step.</summary>
    internal bool IsDue =>
        pending != null || background is { Progress: < BackgroundLoad.Ready } or { AllowActivation: true };

    internal void Advance()
    {
        if (background is { Progress: < BackgroundLoad.Ready })
            background.Progress = BackgroundLoad.Ready;
        else if (background is { AllowActivation: true })
        {
            background.Progress = 1;
            pending = background.Scene;
        }
        if (pending is not { } name)
            return;
        (pending, background) = (null, null);
        stage.Guard(name, Replace);
    }

    void Replace(string name)
    {
        foreach (var node in stage.Root.Children.Where(node => !node.OutlivesScene).ToArray())
            node.Destroy();
        stage.RemoveDestroyed();
        stage.Input.CancelPress();
        stage.Screen.FitPlayArea();
        stage.Camera.Reset();
        stage.Physics.Reset();
        Active = name;
        // What outlives scenes, such as a loader's veil, stays in front of the new one.
        stage.Root.Add(builders[name]()).SiblingIndex = 0;
        Loaded?.Invoke(name);
    }

    bool Knows(string name)
    {
        if (builders.ContainsKey(name))
            return true;
        stage.Log.Error($"There is no scene named \"{name}\".");
        return false;
    }
}
