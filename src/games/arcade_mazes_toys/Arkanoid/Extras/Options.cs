/*
 * Turns a key into a pause, and shows a short-lived caption. OptionsEnabler only activates the
 * panel; the controller's enabling and disabling then broadcast pause and resume, so whatever
 * hides the panel also resumes the game. PowerupText stands apart: it waits unseen until SetText
 * starts its one animation, which ends by destroying the node.
 */
namespace Arcanoid;

/// <summary>Opens the options when the P key is released.</summary>
public sealed class OptionsEnabler : Behaviour
{
    /// <summary>
    /// The state one update ago. A release is down then and up now, so holding the key does nothing
    /// until it is let go.
    /// </summary>
    bool wasDown;

    public required Node OptionsPanel { get; init; }

    protected override void OnUpdate()
    {
        var isDown = Stage.Input.IsDown(Key.P);
        if (wasDown && !isDown)
            OptionsPanel.Active = true;
        wasDown = isDown;
    }
}

/// <summary>Pauses the game while it shows, and sets the master volume.</summary>
public sealed class OptionsPanelController : Behaviour
{
    public required Slider VolumeSlider { get; init; }
    public AudioSource soundClip { get; init; } = new() { Clip = Sfx.Tick };

    public void OnSliderChange(float val)
    {
        Stage.Audio.Volume = val;
        // Dragging may report many values in a row; a tick that still sounds is left to finish
        // instead of starting over.
        if (!soundClip.IsPlaying)
            soundClip.Play();
    }

    protected override void OnEnable()
    {
        VolumeSlider.Value = Stage.Audio.Volume;
        GameEventListeners.ExecHandlers<IPausedEventHandler>(each => each.GamePaused());
    }

    protected override void OnDisable() =>
        GameEventListeners.ExecHandlers<IPausedEventHandler>(each => each.GameResumed());
}

/// <summary>On a label, which swells into view and then flies off.</summary>
public sealed class PowerupText : Behaviour
{
    public float RiseSpeed { get; init; } = 5;

    public void SetText(string newText)
    {
        (((Label)Node).Text, Enabled) = (newText, true);
        // The last third of a second keeps speeds per second, hence the factors: a label at scale
        // 1 swells to 1.5, then grows by 3.5 / 3 to about 2.67 while it rises 5 / 3, about 1.67.
        const float leaving = 1 / 3f;
        var swollen = Node.Scale + 0.5f;
        Node.Animate("rise")
            .FadeTo(1, 1, Ease.Linear)
            .And.ScaleTo(swollen, 1, Ease.Linear)
            .Wait(0.5f)
            .FadeTo(0, leaving, Ease.Linear)
            .And.ScaleTo(swollen + 3.5f * leaving, leaving, Ease.Linear)
            .And.MoveBy(new(0, RiseSpeed * leaving), leaving, Ease.Linear)
            .Destroy();
    }

    protected override void OnCreate() => (Enabled, Node.Opacity) = (false, 0);
}
