namespace Playroom.Games.Domino;

/// <summary>A group that fades, and takes input or not, as a whole.</summary>
public class Window : Node
{
    const float FadeSeconds = 0.2f;

    public Window() => FillsParent = true;

    public void EnableControls() => SetInteractable(true);

    public void DisableControls() => SetInteractable(false);

    public void SetInteractable(bool interactable) => IgnoresTouches = !interactable;

    public void Fade(bool toShown, Action? then = null) =>
        Animate("fade").Tween(FadeSeconds, t => Opacity = toShown ? t : 1 - t).Call(() => then?.Invoke());

    /// <summary>Shows the window, which takes input once it has faded in.</summary>
    public void Open(Action? then = null)
    {
        (Opacity, Active) = (0, true);
        DisableControls();
        Fade(toShown: true, EnableControls + then);
    }

    /// <summary>Takes no more input, fades out and hides.</summary>
    public void Close(Action? then = null)
    {
        DisableControls();
        Fade(toShown: false, (() => Active = false) + then);
    }
}
