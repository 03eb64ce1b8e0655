/*
 * Builds the cards of the first run and leaves the turning of them to OnboardingController. Build
 * makes an inactive root with its pager, and Fill adds the contents when the root is shown. The
 * cards lie side by side on the pager's strip, which slides beneath fixed dots and a fixed button.
 * Leaving the last card destroys the root and activates the menu.
 */
namespace Playroom.Hub;

/// <summary>The three cards of the first run: who lives here, what there is to play, and how progress shows.</summary>
static class Onboarding
{
    public static Node Build(Node menu)
    {
        // The pager takes the number of pages from the dots, so there must be as many dots as Fill
        // adds pages. The range gives -1, 0 and 1, which puts them at x = -24, 0 and 24.
        var pager = new OnboardingController
        {
            content = new Node(),
            MainMenu = menu,
            puntos = [.. Enumerable.Range(-1, 3).Select(i => new Disc(Color.White, 13).At(24 * i, -196))],
            activo = Theme.Grape,
            inactivo = Color.White,
        };
        return new Node
        {
            Name = "Onboarding",
            Active = false,
            CoversWindow = true,
            Behaviours = [pager, new BuildOnShow(root => Fill(root, pager))],
        };
    }

    static void Fill(Node root, OnboardingController pager)
    {
        root.Add(HubLook.Meadow());
        root.Add(pager.content);
        // Only the first card gets an entrance, since the other two begin one and two page widths
        // to the right.
        pager.content.Add(Page(0, Theme.Teal, Friends(), "onboarding.hello", "onboarding.hello.body").Entering());
        pager.content.Add(Page(1, Theme.Orange, Games(), "onboarding.play", "onboarding.play.body"));
        pager.content.Add(Page(2, Theme.Grape, Growth(), "onboarding.grow", "onboarding.grow.body"));
        foreach (var dot in pager.puntos)
            root.Add(dot);
        // Added to the root and not to the strip, as the dots are, so that it keeps its place
        // while the pages slide. It calls the same Click as a tap on the page, which does nothing
        // during a drag.
        var next = root.Add(
            new RoundButton(Theme.Good, Icons.Play, pager.Click, 54)
            {
                Name = "Next",
                Size = new(124, 54),
                Y = -246,
            }
        );
        next.Icon.Animate().Drift(new(4, 0), 1.2f).Loop();
    }

    /// <summary>
    /// The pager rests the strip at -PageWidth * status, which brings the card of that index to the
    /// centre: card 2 lies at 800 and the strip moves to -800.
    /// </summary>
    static Node Page(int index, Color tint, Node picture, string title, string body) =>
        new Panel(new(252, 368))
        {
            Position = new(OnboardingController.PageWidth * index, 46),
            Scale = Stage.Current.Screen.ByShape(1, 1.16f),
            Children =
            [
                new Box(tint.Lighter(0.72f))
                {
                    Size = new(228, 228),
                    Y = 58,
                    Radius = 16,
                    Children = [picture],
                },
                Localized.Label(title, 24, Theme.Ink, new(228, 36)).At(0, -86),
                Localized.Label(body, 15, Theme.Ink.Lighter(0.2f), new(220, 64)).At(0, -138),
            ],
        };

    static Node Friends()
    {
        // Cast.All sets a scale that depends on the screen's shape. Replacing it with a fixed one
        // keeps the group the same size inside the card's square of 228.
        var cast = Cast.All(friend => friend.Wave(stays: true));
        cast.Scale = 0.64f;
        return new Node
        {
            Children = [new Image(Pic.Sun, 50).At(-76, 78), Scenery.Cloud(new(56, 80), 64), cast.At(-3, -94)],
        };
    }

    static Node Games()
    {
        Game[] shown = [Game.PairOfCards, Game.Piano, Game.WhackAMole, Game.Conecta4];
        var hand = new Image(Pic.BackhandIndexPointingUp, 58) { Pivot = new(0.42f, 0.95f), Rotation = 20 };
        // One timeline collects the steps for all tiles in the loop below and is closed by a
        // single Loop, so the hand tours the four games and starts over.
        var tapping = hand.Animate();
        var games = new Node();
        foreach (var (i, game) in shown.Index())
        {
            // Two columns and two rows: indexes 0 to 3 give (-52, 55), (52, 55), (-52, -51) and
            // (52, -51). With tiles of 94 this leaves gaps of 10 and 12.
            var place = new Vector2(i % 2 == 0 ? -52 : 52, i < 2 ? 55 : -51);
            var tile = games.Add(
                new Tile(Color.White)
                {
                    Size = new(94),
                    Position = place,
                    Children = [new Image(game.Cover(), 78)],
                }
            );
            // The hand's pulse and the tile's squash run together once the hand has arrived.
            // On(tile) changes the target, so each pass has to return to the hand first.
            tapping.On(hand).MoveTo(place, 0.5f).Pulse(-0.2f).And.On(tile).Squash(0.12f);
        }
        tapping.Loop();
        // Added after the tiles so that it passes in front of them.
        games.Add(hand);
        return games;
    }

    static Node Growth()
    {
        Category[] shown = [Category.Memory, Category.Focus, Category.Coordination];
        var growth = new Node
        {
            Children =
            [
                new Image(Pic.Trophy, 70).At(0, 68),
                new Image(Pic.Star, 32).At(-62, 62),
                new Image(Pic.Star, 32).At(62, 62),
            ],
        };
        // Relies on the trophy being the first child in the list above.
        growth.Children[0].Animate().Sway().Loop();
        foreach (var (i, category) in shown.Index())
        {
            var y = 4 - 42 * i;
            growth.Add(new Image(category.Emblem(), 34).At(-82, y));
            var bar = growth.Add(new ProgressBar(category.Tint(), new(152, 18)) { TrackColor = Color.White }.At(22, y));
            // Each bar starts at 0.15 and ends lower than the one above it, at 1, 0.83 and 0.66.
            bar.Animate().Tween(1.6f, t => bar.Fill = 0.15f + t * (0.85f - 0.17f * i), Ease.InOut).Wait(1.4f).Loop();
        }
        return growth;
    }
}
