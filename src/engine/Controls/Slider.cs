namespace Playroom.Engine;

/// <summary>
/// A knob on a track, as high as the node, that follows a press anywhere on it. The track is filled up to the knob in
/// the node's colour.
/// </summary>
public class Slider : Node
{
    const float TrackShare = 0.4f;

    public Slider(Color color)
    {
        Color = color;
        Knob = Add(new Node());
        Attach(new Grip(this));
    }

    /// <summary>0 at the left end, 1 at the right. Setting it does not call <see cref="Changed"/>.</summary>
    public float Value
    {
        get;
        set
        {
            var clamped = Maths.Clamp01(value);
            if (clamped != field)
                Invalidate();
            field = clamped;
        }
    }

    /// <summary>Hears each new value that the pointer gives.</summary>
    public Action<float>? Changed { get; set; }
    public Color TrackColor
    {
        get;
        set => Redraw(ref field, value);
    } = Color.White.WithAlpha(0.5f);

    /// <summary>Rides on the track. Give it children to replace the plain round knob.</summary>
    public Node Knob { get; }

    /// <summary>Where the knob's middle is at a value, in the node's own space.</summary>
    public Vector2 PlaceOf(float value) =>
        new(Bounds.Left + Extent.Y / 2 + value * (Extent.X - Extent.Y), Bounds.Center.Y);

    protected internal override void Draw(Painter painter)
    {
        var (knob, radius) = (PlaceOf(Value), Extent.Y / 2);
        painter.Line(PlaceOf(0), PlaceOf(1), TrackColor, Extent.Y * TrackShare);
        painter.Line(PlaceOf(0), knob, Color, Extent.Y * TrackShare);
        if (Knob.Children.Count > 0)
            return;
        painter.Circle(knob - new Vector2(0, radius * 0.14f), radius, Color.Darker());
        painter.Circle(knob, radius, Color.White);
        painter.Circle(knob, radius * 0.55f, Color);
    }

    sealed class Grip(Slider slider) : Behaviour, IPointerHandler, IDragHandler
    {
        public void OnPointerDown(Pointer pointer) => OnDrag(pointer);

        public void OnDrag(Pointer pointer)
        {
            var before = slider.Value;
            slider.Value = Maths.InverseLerp(
                slider.PlaceOf(0).X,
                slider.PlaceOf(1).X,
                slider.ToLocal(pointer.Position).X
            );
            if (slider.Value != before)
                slider.Changed?.Invoke(slider.Value);
        }

        protected override float UpdateDueIn => float.PositiveInfinity;

        protected internal override void OnLayout() => slider.Knob.LocalPosition = slider.PlaceOf(slider.Value);
    }
}
