namespace Playroom.Kit;

/// <summary>Runs a demo again and again, each time on a fresh little board, and owns its hand.</summary>
public sealed class TutorialScript(Action<Demo> describe) : Behaviour
{
    /// <summary>Where the fingertip is in both pictures of the hand.</summary>
    public static readonly Vector2 Fingertip = new(0.25f, 0.75f);

    /// <summary>Whether the loop being played names the moment to rest on.</summary>
    bool namesRest;

    /// <summary>Whether the loop being played is the one that rests at its named moment.</summary>
    bool restsAtMoment;

    public Picture HandUpSprite { get; } = HandPicture(pressed: false);
    public Picture HandDownSprite { get; } = HandPicture(pressed: true);
    public Image Hand { get; private set; } = null!;

    public void HandFingerUp() => Hand.Picture = HandUpSprite;

    public void HandFingerDown() => Hand.Picture = HandDownSprite;

    /// <summary>Starts the demo from its beginning.</summary>
    public void RebindAnimation()
    {
        Node.DestroyChildren();
        var area = Node.Add(
            new Box(Color.Hex(0xFFEFCF))
            {
                Size = Demo.Size,
                Radius = 18,
                Clips = true,
            }
        );
        Hand = Node.Add(new Image(HandUpSprite, 96) { Pivot = Fingertip, Position = new(70, -85) });
        var demo = new Demo(this, area, area.Animate().On(Hand).Wait(0.5f));
        namesRest = false;
        describe(demo);
        demo.Wait(1.1f).Do(() => RestIfUntouched(demo.Timeline)).Do(RebindAnimation);
    }

    /// <summary>
    /// Once the loops for the look rest, the demo rests too until the next touch: at the end of the loop in which they
    /// came to rest, or, on a demo that names a moment with <see cref="Demo.RestsHere"/>, at that moment of one more
    /// loop on a fresh board.
    /// </summary>
    void RestIfUntouched(Timeline timeline)
    {
        restsAtMoment = false;
        if (!Stage.LooksRest)
            return;
        if (namesRest)
            restsAtMoment = true;
        else
            timeline.Rest();
    }

    /// <summary>Made part of the demo by <see cref="Demo.RestsHere"/>.</summary>
    internal void NameRest(Timeline timeline, Timeline[] alongside)
    {
        namesRest = true;
        timeline.Call(() =>
        {
            if (!restsAtMoment)
                return;
            restsAtMoment = false;
            if (!Stage.LooksRest)
                return;
            timeline.Rest();
            foreach (var other in alongside)
                other.Rest();
        });
    }

    public void Change(Action<Demo> demo)
    {
        (describe, restsAtMoment) = (demo, false);
        if (IsRunning)
            RebindAnimation();
    }

    protected override void OnEnable()
    {
        restsAtMoment = false;
        RebindAnimation();
    }

    public static Picture HandPicture(bool pressed) =>
        Picture.FromPainter(
            pressed ? "hand-down" : "hand-up",
            new(100, 100),
            painter =>
            {
                var tip = (Fingertip - Anchors.Center) * 100;
                if (pressed)
                {
                    painter.Circle(tip, 17, Color.White.WithAlpha(0.55f));
                    painter.Ring(tip, 17, Theme.Sun, 4);
                }
                using (painter.At(tip, rotation: 28, scale: pressed ? 0.88f : 1))
                {
                    var hand = Rect.Around(new(6, -27), new(62));
                    painter.Picture(
                        Pic.BackhandIndexPointingUp,
                        hand.Moved(1, pressed ? -2 : -5),
                        Theme.Ink.WithAlpha(0.25f),
                        Tinting.Silhouette
                    );
                    painter.Picture(Pic.BackhandIndexPointingUp, hand, Color.White);
                }
            }
        );
}
