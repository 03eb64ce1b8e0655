namespace Playroom.Games.MazePaint;

// Small behaviours that a scene may carry. Jelly Paint itself uses only the restart button.

public sealed class RestartButton : Behaviour
{
    public void RestartGame() => Stage.Scenes.Reload();
}

/// <summary>Swings the colour of its node, a plain background, between two colours.</summary>
public sealed class ColorFade : Behaviour
{
    public Color color1 { get; init; } = new(1, 0, 0);
    public Color color2 { get; init; } = new(0, 0, 1);
    public float duration { get; init; } = 3;

    protected override void OnUpdate() =>
        Node.Color = Color.Lerp(
            color1,
            color2,
            Maths.Clamp01(1 - MathF.Abs(Now % (2 * duration) - duration) / duration)
        );
}

public sealed class RandomBackgroundMusic : Behaviour
{
    public required IReadOnlyList<AudioClip> BackgroundMusicToPlay { get; init; }

    protected override void OnStart() => AudioManager.Instance.PlayMusic(Stage.Random.Pick(BackgroundMusicToPlay));
}

public sealed class ExitButton : Behaviour
{
    public void ExitGame() => Stage.Quit();
}

/// <summary>Knows the scenes by number: those of the launch in their order, then the others by name.</summary>
public abstract class SceneNumberButton : Behaviour
{
    static readonly string[] Launch = [HubScenes.StudioSplash, HubScenes.Splash, HubScenes.MainMenu];

    protected List<string> Scenes => [.. Launch.Union(Stage.Scenes.Names.Order(StringComparer.Ordinal))];

    protected void Load(int index) => Stage.Scenes.Load(Scenes.ElementAtOrDefault(index) ?? $"{index}");
}

public sealed class BackToMenuButton : SceneNumberButton
{
    public void BackToMenuGame() => Load(0);
}

public sealed class StartGameButton : SceneNumberButton
{
    public void StartGame() => Load(1);
}

public sealed class ContinueButton : SceneNumberButton
{
    public void ContinueGame() => Load(Scenes.IndexOf(Stage.Scenes.Active) + 1);
}

public sealed class ContinueMenuButton : SceneNumberButton
{
    public void ContinueMenuGame()
    {
        var sceneToContinue = Stage.Preferences.GetInt("SavedScene");
        if (sceneToContinue != 0)
            Load(sceneToContinue);
    }
}
