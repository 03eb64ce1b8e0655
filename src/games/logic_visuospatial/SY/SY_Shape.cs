/*
 * Draws one cell of the board and holds its state. properties_ says whether the cell is editable,
 * which element it shows and which is right; ChangeElement steps through the list and swaps the
 * picture to match. A tap only calls the press callback, which decides what follows.
 */
namespace Playroom.Games.Symmetry;

/// <summary>One cell: a block of snow that takes taps, or a pane of ice with its element frozen in.</summary>
public sealed class SY_Shape : Node, IPressable
{
    static readonly Color enabledShapeBackgroundColor_ = Color.White;
    static readonly Color disabledShapeBackgroundColor_ = Color.Hex(0xCDEBFA);
    static readonly Color LipColor = Color.Hex(0x7DB4DE);

    readonly IReadOnlyList<Picture?> elements;

    /// <param name="elements">What the cell cycles through. The first is no picture.</param>
    public SY_Shape(SY_ShapeProperties properties, IReadOnlyList<Picture?> elements, Action<SY_Shape>? press = null)
    {
        (properties_, this.elements) = (properties, elements);
        shapeImg_ = Add(
            new Image(elements[properties.index_]) { AnchorMin = new(0.13f, 0.16f), AnchorMax = new(0.87f, 0.9f) }
        );
        Attach(new Button(() => press?.Invoke(this)) { ShowsPress = properties.isInteractable_ });
    }

    public SY_ShapeProperties properties_ { get; private set; }
    public Image shapeImg_ { get; }
    /// <summary>
    /// An editable cell that mirrors an empty one is dealt with both numbers at 0, so it counts as
    /// correct before any tap.
    /// </summary>
    public bool IsCorrect => properties_.index_ == properties_.correctIndex_;

    public bool Pressed
    {
        get;
        set => (field, PoseOffset) = (value, new(0, value ? -Size.Y * 0.05f : 0));
    }

    public void ChangeElement()
    {
        properties_ = properties_ with { index_ = (properties_.index_ + 1) % elements.Count };
        shapeImg_.Picture = elements[properties_.index_];
        shapeImg_.Animate("pop").PopIn(0.2f);
    }

    protected override void Draw(Painter painter)
    {
        var (area, radius) = (Bounds, Size.X * 0.2f);
        if (!properties_.isInteractable_)
        {
            painter.Box(area, disabledShapeBackgroundColor_, radius);
            painter.Line(area.At(0.12f, 0.74f), area.At(0.26f, 0.88f), Color.White, Size.X * 0.035f);
            return;
        }
        var face = new Rect(area.Left, area.At(0, 0.08f).Y, area.Width, area.Height * 0.92f);
        // Pressing lowers the whole cell by 5% of its height and cuts the lip from 8% to 3%, so
        // the lip's lower edge stays still while the face sinks onto it.
        painter.Box(face.Moved(0, -area.Height * (Pressed ? 0.03f : 0.08f)), LipColor, radius);
        painter.Box(face, enabledShapeBackgroundColor_, radius);
    }
}
