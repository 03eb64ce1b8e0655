/*
 * Keeps one card's state and turns it over. Flip starts a named animation and sets the new status
 * at once; the animation itself calls SetCard or SetReverse midway and AnimationEnded at the end.
 * Whoever builds a card must therefore register both names on its animator.
 */
namespace Playroom.Games.PairOfCards;

public enum PC_CardStatus
{
    Hidden,
    Shown,
    Resolved,
}

/// <param name="imageIndex">Two cards with the same index are a pair.</param>
public sealed class PC_Card(Picture front, int imageIndex, bool isGreyscale) : Behaviour
{
    public required Picture reverseSprite_ { get; init; }

    /// <summary>The tick on a card whose pair has been found.</summary>
    public required Node correct { get; init; }
    public required Animator animator_ { get; init; }
    public required Image image_ { get; init; }

    public Picture cardSprite_ { get; } = front;
    public int imageIndex_ { get; } = imageIndex;
    public bool isGreyscale_ { get; } = isGreyscale;
    public PC_CardStatus status_ { get; set; }
    public bool isAnimating_ { get; private set; }

    public void PressCard()
    {
        if (status_ != PC_CardStatus.Hidden || PC_GameManager.Instance is not { canPressCard_: true } game)
            return;
        // The card must be Shown before the manager counts it, because at the second card the
        // manager looks for the two by that status.
        ShowCard();
        game.TurnCard();
    }

    public void ShowCard() => Flip("PC_CardTurn", PC_CardStatus.Shown);

    public void HideCard() => Flip("PC_CardTurnReverse", PC_CardStatus.Hidden);

    public void SetCard() => Face(cardSprite_, Theme.Cream, isGreyscale_ ? Tinting.Greyscale : Tinting.Multiply);

    public void SetReverse() => Face(reverseSprite_, Theme.Grape, Tinting.Multiply);

    public void AnimationEnded() => isAnimating_ = false;

    public void EnableCorrect()
    {
        correct.Active = true;
        Node.Animate().Wait(0.27f).Pulse(0.14f, 0.4f).And.Wiggle(8);
    }

    void Flip(string animation, PC_CardStatus status)
    {
        animator_.Play(animation);
        (isAnimating_, status_) = (true, status);
    }

    void Face(Picture picture, Color paper, Tinting tinting)
    {
        (image_.Picture, Node.Color, image_.Tinting) = (picture, paper, tinting);
        // The picture's parent is drawn as a still node, so a new picture has to ask for a
        // repaint.
        image_.Parent!.Repaint();
    }
}
