/*
 * Builds the inactive node whose spawner sends balloons, bubbles and rockets up the screen, and
 * supplies the pictures, burst colours and template it works with. Template wires one balloon: a
 * press calls Click, the "Accion" timeline pops it and sets off the bursts, "Fade" lets it vanish
 * quietly, and both end by destroying it. The pictures share one size, with the body in the upper
 * half, so a single layout and press area serves them all.
 */
namespace Playroom.Hub;

/// <summary>The look of what rises over a victory screen, and of its bursts.</summary>
static class BalloonZone
{
    /// <summary>The zone's units are smaller than the canvas's, which gives small hands time to catch a balloon.</summary>
    const float Scale = 0.55f;

    /// <summary>
    /// Static fields are set in the order they are written, and painting Sprites needs this size
    /// and Colors, so both have to stay above it.
    /// </summary>
    static readonly Vector2 PictureSize = new(110, 200);

    /// <summary>The fourth, which the bubbles burst in, is a watery blue.</summary>
    static readonly Color[] Colors =
    [
        Theme.Red,
        Theme.Orange,
        Theme.Sun,
        Theme.Teal,
        Theme.Green,
        Theme.Blue,
        Theme.Grape,
        Theme.Pink,
    ];

    /// <summary>
    /// Entries 0 to 7 are the balloons in the order of Colors, 8 is the bubble and 9 to 12 are the
    /// rockets.
    /// </summary>
    static readonly Picture[] Sprites =
    [
        .. Colors.Select(color => Paint($"balloon{color.ToHex()}", painter => Balloon(painter, color))),
        Paint("bubble", Bubble),
        .. new[] { Theme.Red, Theme.Blue, Theme.Green, Theme.Orange }.Select(color =>
            Paint($"rocket{color.ToHex()}", painter => Rocket(painter, color))
        ),
    ];

    /// <summary>
    /// Dividing by the scale cancels it, so the zone still covers the intended area of the canvas:
    /// 550 canvas units across would be 1000 of its own.
    /// </summary>
    public static Node Build() =>
        new()
        {
            Name = "Balloons",
            Active = false,
            Scale = Scale,
            Size = new Vector2(HubLook.Width - 50, Canvas.DefaultHeight + 40) / Scale,
            Behaviours =
            [
                new BallonSpawner
                {
                    globos = Template,
                    globoSprites = Sprites,
                    colores = Colors,
                },
            ],
        };

    static BallonScript Template()
    {
        // Made before its node, because the timelines and the press handler refer to it. Lowering
        // the picture by 40 brings the middle of the body, at y = 40, to the node's origin, so the
        // press area of 110 by 130 covers the body and leaves out most of the string.
        var balloon = new BallonScript
        {
            // Every picture has its body in the upper half, and its string or flame below.
            globo = new Image(null) { Size = PictureSize, Y = -40 },
            explosion = new Node
            {
                Children = [Burst(ParticleShape.Confetti), Burst(ParticleShape.Ring), Burst(ParticleShape.Star)],
            },
        };
        balloon.globo.Animate().Sway(5, 1.6f).Loop(balloon.Stage.Whimsy.NextSingle());
        // The bursts are beside the picture, not inside it, so they stay visible once it is
        // hidden. They are destroyed with the balloon, and the wait of 0.8 is the time they have
        // to play.
        var animator = new Animator
        {
            ["Accion"] = timeline =>
                timeline
                    .On(balloon.globo)
                    .ScaleTo(1.2f, 0.06f)
                    .Hide()
                    .Call(balloon.PlayExploSound)
                    .Call(balloon.ActivateExplosion)
                    .Wait(0.8f)
                    .Call(balloon.DestroyThis),
            ["Fade"] = timeline => timeline.FadeTo(0, 0.4f).Call(balloon.DestroyThis),
        };
        // It pops at the press: it would be gone from under the finger by the release.
        _ = new Node
        {
            Name = "Balloon",
            Size = new(110, 130),
            Children = [balloon.globo, balloon.explosion],
            Behaviours = [balloon, animator, new PointerEvents { Down = balloon.Click }],
        };
        return balloon;
    }

    static Particles Burst(ParticleShape shape) =>
        new()
        {
            Active = false,
            Shape = shape,
            Burst = 18,
            Speed = (200, 420),
            Drag = 3.5f,
            Gravity = new(0, -300),
            Diameter = (18, 32),
        };

    /// <summary>
    /// The colour in the name keeps pictures of one kind apart, and the prefix separates a balloon
    /// from a rocket of the same colour.
    /// </summary>
    static Picture Paint(string name, Action<Painter> paint) =>
        Picture.FromPainter($"celebration/{name}", PictureSize, paint);

    static void Balloon(Painter painter, Color color)
    {
        // The string is a sine wave from y = -16 down to -96. A full wave takes 14 steps, so 16
        // make slightly more than one. It is painted first, and knot and body cover its top.
        painter.Line(
            [.. Enumerable.Range(0, 17).Select(i => new Vector2(6 * float.SinPi(i / 7f), -16 - 5 * i))],
            Color.White,
            2.5f
        );
        painter.Polygon([new(0, -6), new(-7, -18), new(7, -18)], color.Darker(), 2);
        painter.Oval(new(-44, -10, 88, 106), color.Darker(0.12f));
        // Shares its left and top edges with the darker oval but is 6 narrower and 7 shorter, so
        // the shade shows at the right and below.
        painter.Oval(new(-44, -3, 82, 99), color);
        using (painter.At(new(-20, 68), -30))
            painter.Oval(Rect.Around(default, new(14, 26)), Color.White.WithAlpha(0.6f));
    }

    static void Bubble(Painter painter)
    {
        var center = new Vector2(0, 40);
        painter.Circle(center, 50, Color.Hex(0xBDF1FF).WithAlpha(0.45f));
        painter.Ring(center, 50, Color.White.WithAlpha(0.95f), 4);
        // White shines at the upper left, from 105 to 155 degrees, and pink answers at the lower
        // right, from -80 to -10; both arcs run inside the rim.
        painter.Arc(Rect.Around(center, new(78)), 105, 50, Color.White, 8);
        painter.Arc(Rect.Around(center, new(84)), -80, 70, Theme.Pink.WithAlpha(0.7f), 5);
        painter.Ring(new(26, -28), 10, Color.White.WithAlpha(0.9f), 3);
        painter.Ring(new(4, -50), 6, Color.White.WithAlpha(0.8f), 2.5f);
    }

    static void Rocket(Painter painter, Color color)
    {
        // The flames are painted before fins and hull, which cover their upper ends.
        painter.Polygon([new(-10, -24), new(10, -24), new(0, -80)], Theme.Orange, 6);
        painter.Polygon([new(-4, -24), new(4, -24), new(0, -56)], Theme.Sun.Lighter(), 4);
        painter.Polygon(
            [new(-20, 26), new(20, 26), new(42, -4), new(42, -26), new(0, -4), new(-42, -26), new(-42, -4)],
            color.Darker(0.12f),
            4
        );
        var hull = new Rect(-30, -34, 60, 130);
        // Cuts the oval off at y = -20 for a flat tail; the coloured band painted later hides the
        // cut. The next clip admits only what is above 64 and repeats the same oval in colour, so
        // the nose follows the hull's outline exactly. Each clip is ended before the next begins.
        painter.BeginClip(new(-40, -20, 80, 120));
        painter.Oval(hull, Theme.Cream);
        painter.EndClip();
        painter.BeginClip(new(-40, 64, 80, 40));
        painter.Oval(hull, color);
        painter.EndClip();
        painter.Box(new(-19, -26, 38, 11), color, 4);
        painter.Circle(new(0, 34), 17, color);
        painter.Circle(new(0, 34), 11.5f, Color.Hex(0xCDEFFF));
    }
}
