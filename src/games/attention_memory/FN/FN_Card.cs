/*
 * Holds one card's place, answer and state. A tap goes through PressCard to the manager, which
 * judges it and calls SetStatus back to show the result.
 */
namespace Playroom.Games.FindNew;

public enum FN_CardStatus
{
    Normal,
    Solved,
    Failed,
}

public sealed class FN_Card(int index, bool isShown) : Behaviour
{
    static readonly Color normalBG = Theme.Cream;
    static readonly Color greenBG = Color.Hex(0x9BEDB4);
    static readonly Color redBG = Color.Hex(0xFF9A96);

    public required Tile bgImage_ { get; init; }
    public required Image image_ { get; init; }

    /// <summary>Its place in the grid.</summary>
    public int index_ { get; } = index;

    /// <summary>Its picture was among those to remember, so it is not new.</summary>
    public bool isShown_ { get; } = isShown;
    public FN_CardStatus status_ { get; private set; }

    public void PressCard()
    {
        // A card that has been judged is no longer Normal, so a second tap on it does not count
        // again.
        if (status_ == FN_CardStatus.Normal && FN_GameManager.Instance is { AcceptsTaps: true } game)
            game.PressCard(index_);
    }

    public void SetStatus(FN_CardStatus status)
    {
        status_ = status;
        // The colour is set for each status, but only Solved and Failed go on to the badge and the
        // movement.
        bgImage_.Color = status switch
        {
            FN_CardStatus.Solved => greenBG,
            FN_CardStatus.Failed => redBG,
            _ => normalBG,
        };
        if (status == FN_CardStatus.Normal)
            return;

        var isRight = status == FN_CardStatus.Solved;
        // Each call that gets here adds a badge; the Normal check in PressCard keeps taps to one.
        bgImage_.Add(new Badge(isRight) { Anchor = new(0.86f) });
        if (!isRight)
        {
            Node.Animate().Shake(6);
            return;
        }
        image_.Animate().Hop(12).And.Pulse(0.25f, 0.35f).Squash();
        Effects.Stars(Node.WorldPosition, 0.8f);
    }
}
