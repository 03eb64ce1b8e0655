/*
 * Runs a scene change as a chain of routines: LoadScene shows the overlay and starts FadeIn, which
 * starts Load, which ends in ActivateLoadedScene and so in FadeOut. Each link starts the next when
 * its own fades and waits are over. The overlay is optional: without a canvas the fades and
 * PreloadDelay are skipped, but the load still runs. Since loadingStarted is never reset, one
 * instance serves one load.
 */
namespace NQLib;

/// <summary>
/// Loads one scene behind an overlay that fades in and out, then destroys itself. The overlay is the first canvas
/// under its node.
/// </summary>
public sealed class NQEasySceneLoader : Behaviour
{
    const float DestroyDelay = 0.01f;

    BackgroundLoad? asynop;
    bool loadingStarted;
    float loadStartTime;
    float loadStopTime;
    Canvas? overlayCanvas;

    public static NQEasySceneLoader? Instance => Stage.Current.Instance<NQEasySceneLoader>();

    public string SceneToLoad { get; set; } = "";

    /// <summary>The pause with the overlay fully shown, before the load starts.</summary>
    public float PreloadDelay { get; set; } = 0.25f;

    /// <summary>The pause between the end of the load and the change of scene.</summary>
    public float ActivateDelay { get; set; } = 0.25f;
    public float FadeInTime { get; set; } = 0.25f;
    public float FadeOutTime { get; set; } = 0.25f;

    public bool isLoading => loadingStarted;

    /// <summary>0 to 1, or -1 while no load is pending.</summary>
    public float loadProgress => asynop?.Progress ?? -1;
    /// <summary>
    /// Counts from the accepted LoadScene call, so the fade-in and PreloadDelay are included;
    /// meaningful once Load has set loadStopTime.
    /// </summary>
    public float loadTime => loadStopTime - loadStartTime;

    public void LoadScene(string? sceneName = null)
    {
        if (!Node.IsLive)
            return;
        if (!string.IsNullOrEmpty(sceneName))
            SceneToLoad = sceneName;
        if (SceneToLoad == "")
        {
            Stage.Log.Warning("No scene to load.  Set the SceneToLoad value or pass a string into LoadScene");
            return;
        }
        if (loadingStarted)
            return;
        (loadStartTime, loadingStarted) = (Now, true);
        overlayCanvas?.Active = true;
        // The name is passed along, so a later call that changes SceneToLoad does not redirect the
        // load under way.
        StartRoutine(FadeIn(SceneToLoad));
    }

    public void ActivateLoadedScene()
    {
        asynop?.AllowActivation = true;
        asynop = null;
        StartRoutine(FadeOut());
    }

    protected override void OnCreate()
    {
        Stage.Register(this);
        overlayCanvas = Node.All<Canvas>(includeInactive: true).FirstOrDefault();
        overlayCanvas?.Opacity = 0;
        overlayCanvas?.Active = false;
    }

    protected override void OnStart()
    {
        (FadeInTime, FadeOutTime) = (MathF.Max(0, FadeInTime), MathF.Max(0, FadeOutTime));
        // FadeOut runs after the new scene is let in, so the node has to outlive the old one.
        Node.KeepAcrossScenes();
    }

    IEnumerable<Wait> FadeIn(string scene)
    {
        if (overlayCanvas != null)
        {
            // Each frame adds its share of the fade: at 0.075 s a frame and 0.25 s in all, opacity
            // goes 0, 0.3, 0.6, 0.9 and the loop ends, so the assignment after it sets the full 1.
            // A FadeInTime of 0 skips the loop before it can divide.
            for (var shown = 0f; FadeInTime > 0 && shown <= 1; shown += DeltaTime / FadeInTime)
            {
                overlayCanvas.Opacity = shown;
                yield return Wait.Frame;
            }
            overlayCanvas.Opacity = 1;
            if (PreloadDelay > 0)
                yield return Wait.Seconds(PreloadDelay);
        }
        StartRoutine(Load(scene));
    }

    IEnumerable<Wait> Load(string scene)
    {
        if ((asynop = Stage.Scenes.LoadInBackground(scene)) is not { } load)
            yield break;
        yield return Wait.Until(() => load.Progress >= BackgroundLoad.Ready);
        loadStopTime = Now;
        if (ActivateDelay > 0)
            yield return Wait.Seconds(ActivateDelay);
        ActivateLoadedScene();
    }

    IEnumerable<Wait> FadeOut()
    {
        for (var gone = 0f; overlayCanvas != null && FadeOutTime > 0 && gone < 1; gone += DeltaTime / FadeOutTime)
        {
            overlayCanvas.Opacity = 1 - gone;
            yield return Wait.Frame;
        }
        overlayCanvas?.Opacity = 0;
        After(DestroyDelay, Node.Destroy);
    }
}
