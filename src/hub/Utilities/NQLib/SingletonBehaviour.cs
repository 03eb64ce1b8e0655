namespace NQLib;

/// <summary>A behaviour of which a scene holds one, found when first asked for. None is ever created.</summary>
public abstract class SingletonBehaviour<T> : Behaviour
    where T : SingletonBehaviour<T>
{
    static readonly Lock _lock = new();

    public static T? Instance
    {
        get
        {
            lock (_lock)
                return _instance ?? Search(Stage.Current);
        }
    }

    static T? _instance => Stage.Current.Instance<T>();

    /// <summary>Whether a live instance has been found already. Does not search.</summary>
    public static bool IsAvailable() => _instance != null;

    static T? Search(Stage stage)
    {
        var found = stage.Root.All<T>().ToList();
        if (found.Count == 0)
        {
            stage.Log.Info($"[SingletonBehaviour] An instance of {typeof(T).Name}is needed in the scene!");
            return null;
        }
        if (found.Count > 1)
            stage.Log.Error(
                "[SingletonBehaviour] Something went really wrong  - there should never be more than 1 singleton! "
                    + "Reopening the scene might fix it."
            );
        stage.Register(found[0]);
        return found[0];
    }
}
