/*
 * Builds one hole out of layered pictures and gives its animator a timeline for each trigger.
 * WH_HoleController, attached here, decides when to fire the triggers, while the timelines move
 * the one shared item picture up, down or under the mallet. The controller keeps its own clock, so
 * it is handed the same rise and hide times that the timelines use; the two must stay in step.
 */
namespace Playroom.Games.WhackAMole;

/// <summary>A molehill with whatever comes out of it, and their animations.</summary>
sealed class WH_Hole : Node
{
    /// <summary>
    /// WH_Field.Open divides the space for each hole by this to find the scale, so a larger Room
    /// makes the holes smaller.
    /// </summary>
    public static readonly Vector2 Room = new(124, 116);

    // Together these leave 1.4 s to hit a mole on the fastest levels.
    const float RiseSeconds = 0.4f;
    /// <summary>
    /// Includes the sinking: Leave wiggles for 0.9 - 0.35 = 0.55 s and then sinks for 0.35 s. It
    /// must not be shorter than SinkSeconds, or the wiggle's time would be negative.
    /// </summary>
    const float HideSeconds = 0.9f;
    const float SinkSeconds = 0.35f;

    static readonly Vector2 Up = new(0, -14);
    static readonly Vector2 Down = new(0, -108);
    static readonly Color Earth = Color.Hex(0xB9804E);
    static readonly Picture[] Plants = [Pic.Tulip, Pic.Blossom, Pic.Mushroom, Pic.Hyacinth, Pic.FourLeafClover];

    readonly Image item = new(Art("mole"), 112)
    {
        Anchor = Anchors.Bottom,
        Pivot = Anchors.Bottom,
        Active = false,
    };
    /// <summary>
    /// The pivot near the lower end makes the mallet swing about its handle.
    /// </summary>
    readonly Image mallet = new(Art("mallet"), 84)
    {
        Pivot = new(0.5f, 0.05f),
        Position = new(62, 50),
        Active = false,
    };

    /// <param name="number">Picks what grows around it.</param>
    public WH_Hole(int number)
    {
        Size = Room;
        // Even numbers put the plant on the left, odd ones on the right, and it leans by 12
        // degrees either way. Number 6 gets Plants[1], the blossom, on the left.
        var side = number % 2 == 0 ? -1 : 1;
        Add(new Image(Art("grass"), 116) { Y = -6 });
        Add(new Image(Plants[number % Plants.Length], 30) { Position = new(side * 44, -3), Rotation = side * -12 });
        Add(new Image(Art("hole"), 120) { Y = -32 });
        Add(
            new Node
            {
                Clips = true,
                Pivot = Anchors.Bottom,
                Y = -45,
                Size = new(120, 130),
                Children = [item],
            }
        );
        // Added after the clipping node that holds the item, so that the item comes up behind the
        // rim.
        Add(new Image(Art("rim"), 120) { Y = -32 });
        Add(mallet);
        Controller = Attach(
            new WH_HoleController
            {
                holeAnim = Attach(
                    new Animator
                    {
                        ["start"] = timeline => Rise(timeline, "mole").Sway(5, 1).Sway(5, 1),
                        ["log"] = timeline => Rise(timeline, "stump"),
                        ["run"] = Leave,
                        ["runLog"] = Leave,
                        ["hit"] = timeline => Sink(Strike(timeline, "mole-dizzy").Squash(0.3f, 0.5f).And.Sway(9, 0.6f)),
                        ["hitLog"] = timeline => Sink(Strike(timeline, "stump-cross").Shake(7, 0.7f)),
                        ["dance"] = timeline => Rise(timeline, "mole-happy").On(item).Call(Dance),
                    }
                ),
                hitParticles = Add(Burst(ParticleShape.Star, [Theme.Sun, Theme.Orange, Color.White], (14, 24))),
                hitTocon = Add(Burst(ParticleShape.Confetti, [Earth, Theme.Wood, Theme.Lip], (9, 15))),
                appearTopoAnimTime = RiseSeconds,
                hideTopoAnimTime = HideSeconds,
                appearToconAnimTime = RiseSeconds,
                hideToconAnimTime = HideSeconds,
            }
        );
    }

    public WH_HoleController Controller { get; }

    public static Picture Art(string name) => Picture.Load($"art/WH/{name}");

    /// <summary>
    /// Puts the item back at Down first, so that a rise starts from below wherever the last
    /// timeline left it.
    /// </summary>
    Timeline Rise(Timeline timeline, string picture)
    {
        (item.Picture, item.Position, item.Active) = (Art(picture), Down, true);
        if (IsLive)
            Effects.Splash(ToWorld(new(0, -28)), Earth, 0.55f);
        return timeline.On(item).MoveTo(Up, RiseSeconds, Ease.OutBack);
    }

    // An item can be tapped for a rise and a hide after it is told to leave, so it stays in sight for just as long.
    void Leave(Timeline timeline) =>
        Sink(timeline.On(item).MoveTo(Up, RiseSeconds, Ease.Out).Wiggle(6, HideSeconds - SinkSeconds));

    /// <summary>
    /// Ends every way out of the hole, hit or not; Hide then puts the item out of sight until the
    /// next Rise or Strike.
    /// </summary>
    static void Sink(Timeline timeline) => timeline.MoveTo(Down, SinkSeconds, Ease.InBack).Hide();

    /// <summary>
    /// Doesn't move the item to a fixed start, so a mole hit halfway up is knocked on from where it
    /// is, to 8 below Up.
    /// </summary>
    Timeline Strike(Timeline timeline, string picture)
    {
        (item.Picture, item.Active) = (Art(picture), true);
        (mallet.Active, mallet.Rotation, mallet.Opacity) = (true, 40, 1);
        // Runs on the mallet beside the returned timeline; both first steps take 0.06 s, so the
        // item is knocked as the mallet lands.
        mallet.Animate("swing").RotateTo(92, 0.06f, Ease.In).RotateTo(45, 0.25f, Ease.Out).FadeTo(0, 0.1f).Hide();
        return timeline.On(item).MoveTo(Up - new Vector2(0, 8), 0.06f);
    }

    /// <summary>
    /// Called at the end of the rise as an animation of its own, which then loops without end.
    /// </summary>
    void Dance() => item.Animate().Sway(9, 0.7f).Loop();

    /// <summary>
    /// Stays inactive until the controller's TouchItem reactivates it for a hit.
    /// </summary>
    static Particles Burst(ParticleShape shape, Color[] colors, (float, float) diameter) =>
        new()
        {
            Active = false,
            Y = 30,
            Shape = shape,
            Colors = colors,
            Diameter = diameter,
            Burst = 11,
            Speed = (130, 260),
            Spread = 220,
            Drag = 3,
            Gravity = new(0, -260),
        };
}
