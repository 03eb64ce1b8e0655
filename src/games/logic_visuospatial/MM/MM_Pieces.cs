/*
 * Provides the small nodes that the board and the tutorial are put together from. Packets and
 * holes only report a tap to the callback they were given; the caller then decides what happens
 * and sets the new state through methods such as SetSelected and SetColor. Each of these changes
 * the stored state and the look together, so the two stay in step.
 */
namespace Playroom.Games.ColorMaster;

/// <summary>A packet of seeds in the palette.</summary>
public sealed class MM_ColorButton : Tile
{
    public const float Side = 42;

    readonly Animator anim;

    public MM_ColorButton(MM_Color color, Action<MM_Color>? pick = null)
        : base(Theme.Cream)
    {
        (this.color, Size, TouchMargin) = (color, new(Side), 2);
        selector = Add(
            new Box(Theme.Sun.Lighter(0.5f))
            {
                Size = new(Side),
                Radius = 10,
                OutlineColor = Theme.Ink,
                OutlineWidth = 3,
                Active = false,
            }
        );
        // There is no flower for NONE, so a packet needs one of the eight real colours; NONE would
        // be out of range.
        var colorImage = Add(new Image(MM_Art.colorSprites[(int)color], 36));
        anim = Attach(
            new Animator
            {
                ["Selected"] = timeline => timeline.On(colorImage).Sway(14, 1.2f).And.Pulse(0.14f, 1.2f).Loop(),
                ["not Selected"] = timeline => timeline.On(colorImage).Squash(0.08f),
            }
        );
        // Without a callback, as in the tutorial, a tap changes nothing.
        Attach(new Button(() => pick?.Invoke(color)));
    }

    public MM_Color color { get; }
    public Node selector { get; }

    public void SetSelected(bool selected)
    {
        selector.Active = selected;
        anim.SetBool("Selected", selected);
    }
}

/// <summary>A hole of a bed, which takes one seed.</summary>
public sealed class MM_ColorHole : Image
{
    public const float Side = 28;

    readonly Animator animator;

    public MM_ColorHole(Action<MM_ColorHole>? click)
        : base(MM_Art.colorSpritesEnterrada[(int)MM_Color.NONE], Side)
    {
        animator = Attach(new Animator { ["Select"] = timeline => timeline.PopIn(0.22f).Squash() });
        Attach(new Button(() => click?.Invoke(this)) { ShowsPress = false });
        // A new hole is faint and deaf to taps until its row's SetActive enables it.
        SetEnabled(false);
    }

    public MM_Color color { get; private set; } = MM_Color.NONE;

    /// <summary>Only the holes of the active row hear the pointer.</summary>
    public bool isInteractable
    {
        get => !IgnoresTouches;
        set => IgnoresTouches = !value;
    }

    /// <summary>
    /// Opacity and touch change together here. A checked row only has isInteractable turned off, so
    /// its seeds keep their full colour.
    /// </summary>
    public void SetEnabled(bool opt) => (Opacity, isInteractable, TouchMargin) = (opt ? 1 : 0.3f, opt, 3);

    /// <summary>
    /// NONE is allowed here, unlike for a packet: its index, 8, is the empty hole at the end of the
    /// pictures.
    /// </summary>
    public void SetColor(MM_Color col)
    {
        (color, Picture) = (col, MM_Art.colorSpritesEnterrada[(int)col]);
        animator.SetTrigger("Select");
    }

    /// <summary>The seed comes up as its flower.</summary>
    public void Bloom(float delay) => Add(MM_Art.Sprout(color, new(0, 10), Side, delay));
}

/// <summary>One peg of a row's result.</summary>
public sealed class MM_Result(float size) : Image(MM_Art.Peg(MM_ResultTypes.EMPTY), size)
{
    public MM_ResultTypes resultType { get; private set; }

    public void SetType(MM_ResultTypes type) => (resultType, Picture) = (type, MM_Art.Peg(type));
}

/// <summary>One flower of the code, under its pot.</summary>
public sealed class MM_SolutionColorHole : Node
{
    public MM_SolutionColorHole(MM_Color color)
    {
        Size = new(36);
        // The flower stays inactive under the pot until the first call of Uncover, even one with t
        // = 0.
        colorImage = Add(new Image(MM_Art.colorSprites[(int)color], 34) { Active = false });
        hidingImage = Add(new Image(MM_Art.Load("pot"), 37));
        hidingImage.Animate().Wait(4).Wiggle(7).Loop(Stage.Whimsy.NextSingle());
        // The game turns this on at the end for a place that the last guess got wrong.
        xImage = Add(new Badge(right: false, 16) { Position = new(11, -11), Active = false });
    }

    public Image colorImage { get; }
    public Image hidingImage { get; }
    public Node xImage { get; }

    /// <summary>Lifts the pot away as <paramref name="t"/> runs from 0 to 1.</summary>
    public void Uncover(float t) => (colorImage.Active, hidingImage.Opacity, hidingImage.Y) = (true, 1 - t, 26 * t);
}
