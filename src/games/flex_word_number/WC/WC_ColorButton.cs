namespace Playroom.Games.WordsAndColors;

/// <summary>An answer: a tube of paint with a colour's name on it.</summary>
public sealed class WC_ColorButton : Behaviour
{
    public bool correctAnswer_ { get; set; }
    public required Node Face { get; init; }
    public required Label txtNormal { get; init; }

    /// <summary>Its "Trigger" marks the button as the wrong one.</summary>
    public required Animator _anim { get; init; }

    public void PressButton()
    {
        var game = WC_GameManager.Instance!;
        if (!game.AwaitsAnswer)
            return;
        game.PressColorButton(correctAnswer_);
        if (!correctAnswer_)
            _anim.SetTrigger("Trigger");
        DisableIncorrects();
    }

    void DisableIncorrects()
    {
        foreach (var button in Node.Parent!.All<WC_ColorButton>())
            if (button.correctAnswer_)
                button.Face.Animate().Pulse(0.12f, 0.45f).Loop();
            else
                button.Face.Active = false;
        Stage.Log.Info("Hola");
    }
}
