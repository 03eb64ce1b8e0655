/*
 * Builds the prompt that asks for a rating, hidden at first. Build makes only the root node with
 * its behaviours; BuildOnShow calls Fill the first time the node is shown. Every choice goes to
 * the RateFunctions passed in, which is also a behaviour of the root, so the caller must pass the
 * instance that the rest of the scene uses.
 */
namespace Playroom.Hub;

static class RatePanel
{
    public static Node Build(RateFunctions rate) =>
        new()
        {
            Name = "RatePrompt",
            Active = false,
            Behaviours = [rate, new BuildOnShow(node => Fill(node, rate))],
        };

    static void Fill(Node root, RateFunctions rate)
    {
        var fumbi = new Character(Mascot.Fumbi, 130);
        root.Add(new Veil());
        root.Add(
            new Dialog(300)
            {
                Y = -40,
                Children =
                [
                    fumbi.At(0, 116),
                    Localized.Label("rate.title", 22, Theme.Ink, new(228, 34)).At(0, 90),
                    .. Enumerable.Range(0, 5).Select(Star),
                    Localized.Label("rate.body", 14, Theme.Ink, new(220, 42)).At(0, 0),
                    Choice("Rate", Theme.Good, Localized.Label("link.rate", 20, Color.White), rate.OpenRate).At(0, -54),
                    Choice("Never", Color.White, Localized.Label("rate.never", 15, Theme.Ink), rate.DontShowAgainRate)
                        .At(0, -110),
                    Dialog.CloseButton(rate.CloseRate),
                ],
            }
        );
        fumbi.Wave(stays: true);
    }

    static Node Star(int index)
    {
        // Indexes 0 to 4 give x from -80 to 80, centred on the card, and the stars enter from left
        // to right, 0.08 apart.
        var star = new Image(Pic.Star, 36).At(40 * (index - 2), 48).Entering(0.25f + 0.08f * index);
        star.Animate().Wait(2).Hop(7).Loop(0.3f - index * 0.05f);
        return star;
    }

    static Node Choice(string name, Color color, Label label, Action choose)
    {
        // Sets the size here, so callers can pass a label without one; 184 leaves 10 on either
        // side of the tile.
        label.Size = new(184, 34);
        return new Tile(color)
        {
            Name = name,
            Size = new(204, 44),
            Radius = 22,
            Children = [label],
            Behaviours = [new Button(HubLook.Clicking(choose))],
        };
    }
}
