namespace Playroom.Games.Frame;

/// <summary>
/// Fades a button that does nothing once the level has ended, such as a restart, so that it no longer looks pressable.
/// </summary>
public sealed class DimsAtEnd : Behaviour
{
    public const float Opacity = 0.45f;

    protected override void OnStart() => VictoryController.Instance.Ended += _ => Dim();

    void Dim()
    {
        if (Node.Get<Button>() is { } button)
            button.Interactable = false;
        Node.Animate().FadeTo(Opacity, 0.3f);
    }
}
