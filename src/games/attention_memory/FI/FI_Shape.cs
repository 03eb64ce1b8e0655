/*
 * Shows one cell and plays its reactions. The constructor stacks a halo behind a holder with the
 * figure, and gives an empty cell stardust in place of a button. A tap calls only the callback
 * passed in; PressElement is a separate call that plays the answer, and after a wrong tap it
 * reaches the sibling cells through Parent. Reactions scale and fade the holder, while turning and
 * the idle pulse act on Figure, so the two do not overwrite each other.
 */
namespace Playroom.Games.FindIntruder;

/// <summary>One cell of the panel: a figure, or nothing.</summary>
public sealed class FI_Shape : Node
{
    /// <summary>
    /// The position of a name is the shape_ value that selects it, so the eight names allow 0 to 7.
    /// The number of shapes passed to FI_Level.Deal must not exceed the count.
    /// </summary>
    public static readonly IReadOnlyList<Picture> shapeSprites_ =
    [
        .. "star moon planet rocket station alien bolt heart".Split(' ').Select(name => Picture.Load($"art/FI/{name}")),
    ];

    /// <summary>Red, yellow, green, blue, orchid and white: far apart, and bright against the night.</summary>
    public static readonly IReadOnlyList<Color> AllColors_ =
    [
        .. new[] { 0xFF5A4F, 0xFFD633, 0x4FD162, 0x45A8FF, 0xD885FF, 0xF2F4FF }.Select(Color.Hex),
    ];

    readonly FI_GroupProperties properties_;
    readonly Node holder;
    /// <summary>
    /// Inactive until this cell is tapped as the correct answer; added before the holder so that it
    /// lies behind the figure.
    /// </summary>
    readonly Node correctEffect;
    readonly Animator anim;

    public FI_Shape(FI_GroupProperties properties, Action<FI_Shape>? press = null)
    {
        (properties_, Size, TouchMargin) = (properties, new(50), 3);
        correctEffect = Add(new Drawing(DrawHalo) { Changes = false });
        correctEffect.Active = false;
        correctEffect.Animate().Spin(5).Loop();
        // The emptiness test reads properties_, which must therefore be set first. An empty cell
        // has shape and colour 0, so without the test it would show a red star.
        Figure = new(isEmptyElement_ ? null : shapeSprites_[properties.shape_].Painted(AllColors_[properties.color_]))
        {
            FillsParent = true,
            // A figure at rest is then copied pixel for pixel, which is sharper and far cheaper.
            Still = !isEmptyElement_ && !properties.movement_,
        };
        holder = Add(new Node { FillsParent = true, Children = [Figure] });
        // The winner grows to 1.35; the others fade to 0.22 and shrink to 0.75 as t reaches 1.
        anim = Attach(
            new Animator
            {
                ["Win"] = timeline => timeline.On(holder).ScaleTo(1.35f, 0.3f, Ease.OutBack).And.Wiggle(18, 0.9f),
                ["Fail"] = timeline =>
                    timeline.On(holder).FadeTo(0.22f, 0.3f).And.Tween(0.3f, t => holder.PoseScale = new(1 - 0.25f * t)),
            }
        );
        // Returns before the pulse and the button are attached, so an empty cell does not answer
        // taps. Its animator already exists, because HideIncorrectosEnseñaCorrecto triggers empty
        // cells too.
        if (isEmptyElement_)
        {
            holder.Add(Stardust(Stage.Whimsy));
            return;
        }
        Figure.Animate().Wait(4).Pulse(0.07f, 0.8f).Loop(Stage.Whimsy.NextSingle());
        Attach(new Button(() => press?.Invoke(this)));
    }

    public Image Figure { get; }
    public bool isCorrectAnswer_ => properties_.isCorrectAnswer_;
    public bool isEmptyElement_ => properties_.isEmpty_;

    protected override bool Moves => properties_.movement_;

    /// <summary>The cell's answer to a tap.</summary>
    public void PressElement()
    {
        // A wrong tap shakes this cell and then reveals the intruder across the panel. The halo
        // and the stars are kept for a direct hit, whose Order of 1 lifts the growing figure over
        // its neighbours.
        if (!isCorrectAnswer_)
        {
            Animate().Shake(5);
            HideIncorrectosEnseñaCorrecto();
            return;
        }
        (correctEffect.Active, Order) = (true, 1);
        Effects.Stars(WorldPosition);
        anim.SetTrigger("Win");
    }

    /// <summary>Dims every figure but the intruder.</summary>
    public void HideIncorrectosEnseñaCorrecto()
    {
        // Needs a parent, so the cell must already be on a panel. The loop includes the tapped
        // cell itself.
        foreach (var cell in Parent!.All<FI_Shape>())
            cell.anim.SetTrigger(cell.isCorrectAnswer_ ? "Win" : "Fail");
    }

    /// <summary>
    /// At 30 degrees a second, a dt of 0.5 adds 15. Figures that do not turn are dealt a speed of
    /// 0.
    /// </summary>
    protected override void Advance(float dt) => Figure.Rotation += properties_.movementSpeed_ * dt;

    /// <summary>
    /// An empty cell is a patch of the sky: a faint twinkle, a wisp of dust or a far-off moon, small and without a face,
    /// so that nobody takes it for a figure.
    /// </summary>
    static Node Stardust(RandomSource chance)
    {
        // The random choices are made once, outside the drawing callback, so a repaint gives the
        // same patch.
        var kind = chance.Range(0, 4);
        var tilt = chance.Range(-30f, 30);
        var spot = new Vector2(chance.Range(-9f, 9), chance.Range(-9f, 9));
        var dust = new Drawing(
            (painter, area) =>
            {
                // Measures below are for a cell 50 wide; in one of 62 the unit is 1.24 and the
                // moon's radius of 6 becomes 7.44.
                var unit = area.Width / 50;
                var center = spot * unit;
                switch (kind)
                {
                    case 0 or 1:
                        painter.Glow(center, 14 * unit, Color.White.WithAlpha(0.26f));
                        painter.Star(center, (kind == 0 ? 8.5f : 6) * unit, Dust, tilt, points: 4, waist: 0.3f);
                        break;
                    case 2:
                        // Three grains lie 120 degrees apart, with radii of 1.8, 2.4 and 3.
                        for (var grain = 0; grain < 3; grain++)
                            painter.Circle(
                                center + Maths.Direction(tilt + 120 * grain) * 7.5f * unit,
                                (1.8f + 0.6f * grain) * unit,
                                Dust.WithAlpha(0.7f)
                            );
                        break;
                    default:
                        painter.Circle(center, 6 * unit, Dust.Darker(0.35f).WithAlpha(0.75f));
                        painter.Circle(center + new Vector2(-1.6f, 1.6f) * unit, 3.4f * unit, Dust.WithAlpha(0.4f));
                        break;
                }
            }
        )
        {
            Changes = false,
            FillsParent = true,
            Opacity = 0.6f,
        };
        dust.Animate().FadeTo(1, 1.6f).FadeTo(0.45f, 1.6f).Loop(chance.NextSingle());
        return dust;
    }

    static readonly Color Dust = Color.Hex(0xC9C2F2);

    static void DrawHalo(Painter painter, Rect _)
    {
        // Drawn round the node's centre whatever its area; the eight sparks stand 45 degrees apart
        // at radius 40, outside a cell of 50.
        painter.Glow(Vector2.Zero, 56, Theme.Cream);
        for (var spark = 0; spark < 8; spark++)
            painter.Star(Maths.Direction(45 * spark) * 40, 5, Theme.Sun, points: 4, waist: 0.4f);
    }
}
