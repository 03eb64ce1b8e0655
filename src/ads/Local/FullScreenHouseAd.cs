/*
 * Draws a house ad over the whole window and tells its owner, through the report callback, when it
 * is clicked, watched long enough or closed. ModalSheet.Open calls Build to make the scene, then
 * FitToShape to suit it to the screen. The close button and the back key both end in Close, whose
 * closing animation leads to OnClosed. With rewards set, a gauge runs beside this, and
 * RewardEarned is reported if it fills before closing begins.
 */
namespace Vornakit.Local;

/// <summary>A full-screen ad. It can be closed at any moment; a rewarded one pays out once it has been watched.</summary>
public sealed class FullScreenHouseAd : ModalSheet
{
    public const string CloseButtonName = "CloseAd";
    public const float RewardSeconds = 5;

    readonly HouseAds house;
    readonly bool rewards;
    readonly Action<AdEventKind> report;
    readonly Node greeter = new() { Y = -278 };

    internal FullScreenHouseAd(HouseAds house, bool rewards, Action<AdEventKind> report) =>
        (this.house, this.rewards, this.report) = (house, rewards, report);

    /// <summary>
    /// Open spreads this iterator into the canvas's children, so the game is picked and the card
    /// filled at that moment, not in the constructor.
    /// </summary>
    protected override IEnumerable<Node> Build()
    {
        var ad = house.Pick();
        yield return new Backdrop(ad.Color.Darker(0.12f), ad.Color.Lighter(0.45f))
        {
            CatchesTouches = true,
            Children =
            [
                new Node { Y = 30, Children = [Scenery.Rays(Color.White.WithAlpha(0.12f), radius: 1600)] },
                Scenery.Stars(Color.White.WithAlpha(0.7f), pitch: 70),
                Scenery.Hills(ad.Color.Lighter(0.7f), -222, phase: 0.3f),
                Scenery.Hills(Theme.Cream, -256, swell: 10),
            ],
        };

        FillCard(ad);
        yield return CardHolder;

        greeter.Add(new Character(Mascot.Fumbi, 156)).Wave(stays: true);
        yield return greeter;

        // Half the mark's width is added to the margin of 14, so a longer word grows to the right:
        // a mark 60 wide sits at X 44.
        var mark = house.Mark(26);
        (mark.Anchor, mark.Position) = (Anchors.TopLeft, new(14 + mark.Size.X / 2, -40));
        yield return mark;
        if (rewards)
            yield return RewardGauge();
        yield return new RoundButton(Theme.Cream, Icons.Close, Close, 60)
        {
            Name = CloseButtonName,
            Anchor = Anchors.TopRight,
            Position = new(-42, -40),
            TouchMargin = 12,
            Icon = { Color = Theme.Ink },
        };
    }

    protected override void FitToShape()
    {
        // The base call scales CardHolder; without it the card would no longer follow the screen's
        // shape.
        base.FitToShape();
        (greeter.X, greeter.Scale) = (Stage.Screen.ByShape(-60, -140), Stage.Screen.ByShape(0.85f, 1));
    }

    /// <summary>
    /// Leaving by the back key before the gauge is full forfeits the reward, just as the close
    /// button does.
    /// </summary>
    protected override void OnUpdate()
    {
        if (Stage.Input.BackPressed)
            Close();
    }

    /// <summary>Its update reads only the back key.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    /// <summary>
    /// Runs after the canvas is destroyed and Stage.Modal is cleared, so a listener to Closed can
    /// open another sheet at once.
    /// </summary>
    protected override void OnClosed() => report(AdEventKind.Closed);

    void FillCard(HouseAd ad)
    {
        // The endless bob and sway run on a node around the picture, which leaves the picture
        // itself free for the squash of a tap.
        var picture = new Image(ad.Picture, 148);
        var floating = new Node { Children = [picture] };
        floating.Animate().Bob(5).And.Sway(3, 2).Loop();
        Card.Y = 14;
        Card.Add(
            new Label(house.Text("ads.try"), 27, Color.White)
            {
                Size = new(250, 40),
                Y = 158,
                Shadow = ad.Color.Darker(0.4f),
            }
        );
        Card.Add(
            new Panel(new(228, 270))
            {
                Y = -6,
                Behaviours = [new PointerEvents { Click = Click }],
                Children =
                [
                    new Box(ad.Ground)
                    {
                        Size = new(204, 176),
                        Radius = 16,
                        Y = 35,
                        Children = [floating],
                    },
                    new Label(ad.Title, 25, Theme.Ink) { Size = new(204, 34), Y = -77 },
                    new Box(ad.Color)
                    {
                        Size = new(132, 24),
                        Radius = 12,
                        Y = -111,
                        Children = [new Label(ad.Category, 14, Color.White) { Size = new(118, 22) }],
                    },
                ],
            }
        );

        // A click leaves the ad open, so several taps report several clicks.
        void Click()
        {
            picture.Animate("tap").Squash();
            report(AdEventKind.Clicked);
        }
    }

    Node RewardGauge()
    {
        var ring = new Disc(Theme.Good, 44) { RingWidth = 5, Fill = 0 };
        var gauge = new Disc(Theme.Cream, 50)
        {
            Anchor = Anchors.Top,
            Y = -40,
            Children = [ring, new Image(Pic.WrappedGift, 26)],
        };
        // The ring fills from 0 to 1 over RewardSeconds, and PayOut is called once, when that
        // tween ends.
        gauge.Animate().Tween(RewardSeconds, t => ring.Fill = t).Call(PayOut).Pulse(0.3f);
        return gauge;

        void PayOut()
        {
            // The gauge can fill up while the sheet is still popping out. Without this check a
            // player who closed just before the end would be paid.
            if (IsClosing)
                return;
            gauge.Add(new Badge { Position = new(19, -17) });
            report(AdEventKind.RewardEarned);
        }
    }
}
