/*
 * Shows the found food flying from the cards into a basket. The manager calls Pack once for each
 * card of a pair; Pack adds a picture to the food node, which lies between handle and basket
 * front, and Land clears what lay there before.
 */
namespace Playroom.Games.PairOfCards;

/// <summary>The pig and his basket, at the blanket's far edge. Whatever is found hops into the basket.</summary>
public sealed class PC_Picnic : Node
{
    const int MostInSight = 3;

    readonly Node basket;
    readonly Node food = new() { Y = 33 };
    int packed;

    public PC_Picnic()
    {
        var side = Stage.Screen.ByShape(82, 128);
        Guest = Add(new Character(Mascot.Pig, 84) { X = -side });
        basket = Add(
            new Node
            {
                X = side,
                Children =
                [
                    new Disc(Theme.Shadow) { Size = new(70, 11), Y = 2 },
                    new Image(Picture.Load("art/PC/handle"), 76) { Pivot = Anchors.Bottom },
                    food,
                    new Image(Picture.Load("art/PC/basket"), 76) { Pivot = Anchors.Bottom },
                ],
            }
        );
    }

    public Character Guest { get; }

    /// <summary>What has been found gets its colours back on the way.</summary>
    public void Pack(PC_Card card)
    {
        // The places run -19, 0, 19 and then begin again at -19, so the fourth picture takes the
        // first one's place.
        var place = new Vector2((packed++ % MostInSight - 1) * 19, 6);
        var bite = food.Add(new Image(card.cardSprite_, 32) { Position = food.ToLocal(card.Node), Active = false });
        Effects.Sparkle(card.Node.WorldPosition);
        Guest.Cheer(stays: VictoryController.Instance.HasEnded);
        // packed has already gone up, so a pair's first card waits 0.4 seconds and its second 0.3.
        Animate()
            .Wait(0.3f + 0.1f * (packed % 2))
            .On(bite)
            .Show()
            .JumpTo(place, 50, 0.55f)
            .And.Pulse(0.9f, 0.55f)
            .Call(() => Land(bite))
            .On(basket)
            .Squash(0.12f);
    }

    /// <summary>
    /// Positions are compared exactly, which works because they come from the same three places.
    /// </summary>
    void Land(Node bite) =>
        food.Children.FirstOrDefault(other => other != bite && other.Position == bite.Position)?.Destroy();
}
