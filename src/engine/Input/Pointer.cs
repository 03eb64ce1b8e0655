namespace Playroom.Engine;

/// <summary>The one pointer: its state in this frame, and the routing of its events through the tree.</summary>
public sealed class Pointer
{
    /// <summary>How far a press must move to become a drag, as a fraction of the play area's height.</summary>
    const float DragThreshold = 0.008f;

    readonly Stage stage;
    Vector2 pixels;
    Node? pressed;
    Node? entered;
    Node? dragged;
    bool isDragging;

    internal Pointer(Stage stage) => (this.stage, pixels) = (stage, stage.Screen.WindowSize / 2);

    /// <summary>In the world. Readable whether or not the pointer is pressed.</summary>
    public Vector2 Position => stage.Camera.WindowToWorld(pixels);

    /// <summary>In the play area's pixels, from its bottom left.</summary>
    public Vector2 ScreenPosition => stage.Camera.WorldToScreen(Position);

    /// <summary>Where the present or last press began, in the world.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>During a drag event: the move since the last one, in the world.</summary>
    public Vector2 Delta { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>True for one frame. A press and its release never fall in the same frame.</summary>
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>The node that caught the present or last press; null when it fell through to the bare scene.</summary>
    public Node? PressTarget { get; private set; }

    /// <summary>The topmost node that would catch a touch at a world point.</summary>
    public Node? HitTest(Vector2 world)
    {
        var top = stage.Modal ?? stage.Root;
        return Hit(top, top.Parent?.ToLocal(world) ?? world);
    }

    internal void BeginFrame() => WentDown = WentUp = false;

    internal bool IsBusy => IsDown || WentDown || WentUp;

    internal void Move(Vector2 to)
    {
        var before = Position;
        pixels = to;
        Delta = Position - before;
        if (!IsDown || Delta == Vector2.Zero)
            return;
        Enter(HandlerOf<IPointerHandler>(HitTest(Position)));
        if (dragged == null)
            return;
        if (!isDragging)
        {
            if (Vector2.Distance(Position, PressPosition) < DragThreshold * stage.Camera.Height)
                return;
            BeginDrag();
        }
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    internal void Press()
    {
        if (IsDown)
            return;
        IsDown = WentDown = true;
        PressPosition = Position;
        PressTarget = HitTest(Position);
        pressed = HandlerOf<IPointerHandler>(PressTarget);
        dragged = HandlerOf<IDragHandler>(PressTarget);
        Enter(pressed);
        Send<IPointerHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    /// <param name="mayClick">False when the press is taken away rather than lifted.</param>
    internal void Release(bool mayClick)
    {
        if (!IsDown)
            return;
        (IsDown, WentUp) = (false, true);
        var (wasPressed, wasDragged) = (pressed, isDragging ? dragged : null);
        var clicked = mayClick && wasPressed == HandlerOf<IPointerHandler>(HitTest(Position));
        (pressed, dragged, isDragging) = (null, null, false);
        Send<IPointerHandler>(wasPressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (clicked)
            Send<IPointerHandler>(wasPressed, static (handler, pointer) => handler.OnClick(pointer));
        Send<IDragHandler>(wasDragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        Enter(null);
    }

    void BeginDrag()
    {
        isDragging = true;
        Delta = Position - PressPosition;
        if (pressed != dragged)
        {
            // A scroll view takes the press away from the button under the finger.
            Send<IPointerHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
            pressed = null;
        }
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    void Enter(Node? node)
    {
        if (node == entered)
            return;
        var left = entered;
        entered = node;
        Send<IPointerHandler>(left, static (handler, pointer) => handler.OnPointerExit(pointer));
        Send<IPointerHandler>(node, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    void Send<T>(Node? node, Action<T, Pointer> message)
    {
        for (var i = 0; i < node?.Behaviours.Count; i++)
            if (node.Behaviours[i] is T handler and Behaviour { IsRunning: true })
                stage.Guard((message, handler, pointer: this), static call => call.message(call.handler, call.pointer));
    }

    static Node? HandlerOf<T>(Node? node)
    {
        while (node != null && !Handles<T>(node))
            node = node.Parent;
        return node;
    }

    static bool Handles<T>(Node node)
    {
        for (var i = 0; i < node.Behaviours.Count; i++)
            if (node.Behaviours[i] is T and Behaviour { IsRunning: true })
                return true;
        return false;
    }

    static Node? Hit(Node node, Vector2 inParent)
    {
        if (!node.IsLive || node.IgnoresTouches || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
            return null;
        var point = Vector2.Transform(inParent, inverse);
        if (node.Clips && !node.Bounds.Contains(point))
            return null;
        var children = node.DrawOrder;
        for (var i = children.Count - 1; i >= 0; i--)
            if (Hit(children[i], point) is { } hit)
                return hit;
        var catches = node.CatchesTouches || Handles<IPointerHandler>(node) || Handles<IDragHandler>(node);
        return catches && Covers(node, point) ? node : null;
    }

    static bool Covers(Node node, Vector2 local) =>
        node.Get<Collider>() is { } collider
            ? collider.IsRunning && collider.DistanceTo(node.ToWorld(local)) <= node.TouchMargin * node.WorldScale.X
            : node.Contains(local);
}
