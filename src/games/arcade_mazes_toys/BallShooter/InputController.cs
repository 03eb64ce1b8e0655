namespace Playroom.Games.BallShooter;

/// <summary>Turns the finger into drags, which aim, and touches, which shoot. Positions are in the screen's pixels.</summary>
public sealed class InputController : Behaviour
{
    public delegate void TouchEvent(Vector2 position);

    public delegate void DragEvent(Vector2 position);

    const float RestSeconds = 0.1f;
    const float TapPixels = 5;

    readonly Counter counter = new();
    Vector2 touchOrigin;
    Vector2 lastPosition;
    TouchEvent? touchEvent;
    DragEvent? dragEvent;

    public void RegisterEventTouch(TouchEvent callback) => touchEvent += callback;

    public void RegisterEventDrag(DragEvent callback) => dragEvent += callback;

    public void UnRegisterEventTouch(TouchEvent callback) => touchEvent -= callback;

    public void UnRegisterEventDrag(DragEvent callback) => dragEvent -= callback;

    public void OnTouch(Vector2 position) => touchEvent?.Invoke(position);

    public void OnDrag(Vector2 position) => dragEvent?.Invoke(position);

    protected override void OnCreate() => Node.Attach(counter);

    /// <summary>It reads the finger alone.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        var pointer = Stage.Input.Pointer;
        // A press on a button or on the tutorial is not meant for the gun.
        if (pointer.PressTarget != null)
            return;
        var position = pointer.ScreenPosition;
        if (pointer.WentDown)
            OnDrag(touchOrigin = position);
        else if (pointer.IsDown && position != lastPosition && counter.IsStopped)
            OnDrag(position);
        else if (pointer.WentUp && (counter.IsStopped || Vector2.Distance(position, touchOrigin) >= TapPixels))
        {
            counter.StartTimerUpdateSeconds(RestSeconds, null, null);
            OnTouch(position);
        }
        lastPosition = position;
    }
}
