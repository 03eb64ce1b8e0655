namespace Playroom.Engine;

/// <summary>
/// A window onto a larger node, moved by dragging. It glides on after a flick and springs back from its
/// ends. The view places the content; the content sets its own size, as a layout with <c>FitsContent</c> does.
/// </summary>
public class ScrollView : Node
{
    /// <summary>How fast a glide dies away, and how fast an overshoot comes back, each per second.</summary>
    const float Friction = 3;
    const float Spring = 14;

    /// <summary>The share of a drag past an end that the content follows.</summary>
    const float Give = 0.35f;

    readonly Scroller scroller;

    public ScrollView(Node content)
    {
        (Content, Clips) = (Add(content), true);
        scroller = Attach(new Scroller(this));
    }

    public Node Content { get; }

    /// <summary>Scrolls sideways in place of up and down.</summary>
    public bool Horizontal { get; init; }

    /// <summary>When false, the content stays where it is whatever the pointer does.</summary>
    public bool Scrolls { get; set; } = true;

    /// <summary>How far the content is scrolled from its top or left end. Setting it ends a glide.</summary>
    public float Offset
    {
        get => scroller.Offset;
        set => scroller.JumpTo(value);
    }

    public float MaxOffset => MathF.Max(0, Along(Content.Extent * Content.ScaleXY) - Along(Extent));

    /// <summary>Puts a node of the content as near to the middle of the view as the ends allow.</summary>
    public void ScrollTo(Node item)
    {
        Arrange();
        var fromMiddle = ToLocal(item.WorldBounds.Center) - Bounds.Center;
        Offset = Math.Clamp(Offset - Vector2.Dot(fromMiddle, Forward), 0, MaxOffset);
    }

    /// <summary>The way that the content moves as the offset grows.</summary>
    Vector2 Forward => Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    float Along(Vector2 size) => Horizontal ? size.X : size.Y;

    void Arrange()
    {
        Layout.Fit(Content);
        PlaceContent();
    }

    void PlaceContent()
    {
        var start = Horizontal ? Anchors.Left : Anchors.Top;
        var place = Bounds.At(start.X, start.Y) + (Content.Pivot - start) * Content.Extent * Content.ScaleXY;
        place += Forward * Offset;
        Content.LocalPosition = Horizontal
            ? Content.LocalPosition with
            {
                X = place.X,
            }
            : Content.LocalPosition with
            {
                Y = place.Y,
            };
    }

    sealed class Scroller(ScrollView view) : Behaviour, IDragHandler
    {
        float velocity;
        float draggedInFrame;
        bool isDragging;

        public float Offset { get; private set; }

        float Overshoot => Offset - Math.Clamp(Offset, 0, view.MaxOffset);

        public void JumpTo(float offset)
        {
            (Offset, velocity) = (offset, 0);
            view.PlaceContent();
        }

        public void OnBeginDrag(Pointer pointer) => isDragging = true;

        public void OnDrag(Pointer pointer)
        {
            if (!view.Scrolls || view.MaxOffset == 0)
                return;
            var move = view.ToLocal(pointer.Position) - view.ToLocal(pointer.Position - pointer.Delta);
            var distance = Vector2.Dot(move, view.Forward);
            var unresisted = Offset - Overshoot + Overshoot / Give + distance;
            var inside = Math.Clamp(unresisted, 0, view.MaxOffset);
            Offset = inside + (unresisted - inside) * Give;
            draggedInFrame += distance;
        }

        public void OnEndDrag(Pointer pointer) => isDragging = false;

        protected override void OnEnable() => view.Arrange();

        protected override void OnDisable() => (isDragging, velocity) = (false, 0);

        protected internal override void OnUpdate()
        {
            var dt = Stage.RealDeltaTime;
            if (isDragging && dt > 0)
                velocity = float.Lerp(velocity, draggedInFrame / dt, Maths.Clamp01(20 * dt));
            else
                Glide(dt);
            draggedInFrame = 0;
        }

        protected internal override void OnLayout() => view.Arrange();

        void Glide(float dt)
        {
            var pointer = Stage.Input.Pointer;
            if (!view.Scrolls || pointer.WentDown && pointer.PressTarget?.IsWithin(view) == true)
                velocity = 0;
            Offset += velocity * dt;
            velocity *= MathF.Exp(-(Overshoot == 0 ? Friction : 2 * Spring) * dt);
            Offset -= Overshoot * (1 - MathF.Exp(-Spring * dt));
        }
    }
}
