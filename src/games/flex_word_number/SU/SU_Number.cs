/*
 * Keeps one block's value and its selected and cleared state, and mirrors each change in the
 * label, animator and particles. It judges no sums: a click is handed to the game manager, and the
 * public methods let a caller show the outcome.
 */
namespace Playroom.Games.Sumon;

/// <summary>One number block.</summary>
public sealed class SU_Number : Behaviour
{
    public required Image colorImage { get; init; }
    public required Label numberText { get; init; }
    public required Node particles { get; init; }

    /// <summary>Has the flag "selected" and the trigger "win".</summary>
    public required Animator anim { get; init; }

    public int value { get; private set; }

    /// <summary>Not yet cleared.</summary>
    public bool isActive { get; private set; } = true;
    public bool isSelected { get; private set; }

    /// <summary>
    /// Needs a number from 1 to 9, because the block's picture looks its colour up by value.
    /// </summary>
    public void Initialize(int number, float particlesSize)
    {
        (value, numberText.Text, particles.Scale) = (number, number.ToString(), particlesSize);
        SetColor(SU_Scene.BlockPicture(number));
    }

    public void OnClick()
    {
        // The pattern also fails on a null Instance, so a click without a game does nothing.
        if (
            isActive && SU_GameManager.Instance is { inGameStatus_: SU_InGameStatus.Playing, isInteractable: true } game
        )
            game.ClickOnNumber(this);
    }

    public void SetSelected(bool opt)
    {
        isSelected = opt;
        anim.SetBool("selected", opt);
    }

    public void Disable()
    {
        // The node stays active so that the win animation can play; Deactivate is what hides it.
        anim.SetTrigger("win");
        (isActive, particles.Active) = (false, true);
    }

    public void Deactivate() => Node.Active = false;

    public void SetColor(Picture picture) => colorImage.Picture = picture;

    public int GetValue() => value;
}
