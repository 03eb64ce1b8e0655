namespace Playroom.Engine;

/// <summary>
/// A behaviour that hears the pointer over its node, or over a child that catches touches. The pointer is a finger:
/// it enters only while pressed, a press enters, and a release exits.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(Pointer pointer) { }

    /// <summary>Goes to the node that was pressed, wherever the release is.</summary>
    void OnPointerUp(Pointer pointer) { }

    void OnClick(Pointer pointer) { }

    void OnPointerEnter(Pointer pointer) { }

    void OnPointerExit(Pointer pointer) { }
}

/// <summary>A behaviour that hears drags which start on its node or on a touchable node below it.</summary>
public interface IDragHandler
{
    void OnBeginDrag(Pointer pointer) { }

    void OnDrag(Pointer pointer) { }

    void OnEndDrag(Pointer pointer) { }
}

/// <summary>Binds pointer events to delegates, where a class of its own would be too much.</summary>
public sealed class PointerEvents : Behaviour, IPointerHandler
{
    public Action? Down { get; init; }
    public Action? Up { get; init; }
    public Action? Click { get; init; }
    public Action? Enter { get; init; }
    public Action? Exit { get; init; }

    public void OnPointerDown(Pointer pointer) => Down?.Invoke();

    public void OnPointerUp(Pointer pointer) => Up?.Invoke();

    public void OnClick(Pointer pointer) => Click?.Invoke();

    public void OnPointerEnter(Pointer pointer) => Enter?.Invoke();

    public void OnPointerExit(Pointer pointer) => Exit?.Invoke();
}

/// <summary>A node that sinks, or otherwise changes its own look, while a <see cref="Button"/> on it is held.</summary>
public interface IPressable
{
    bool Pressed { set; }
}

/// <summary>Calls back on a click. While held, its node sinks if it is <see cref="IPressable"/>, and else shrinks a little.</summary>
public sealed class Button(Action click) : Behaviour, IPointerHandler
{
    bool held;

    /// <summary>When false the button still stops the pointer, but neither moves nor calls back.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False for backgrounds and invisible areas, which should not move when pressed.</summary>
    public bool ShowsPress { get; init; } = true;

    public void OnPointerDown(Pointer pointer) => Show(Interactable);

    public void OnPointerUp(Pointer pointer) => Show(false);

    public void OnPointerExit(Pointer pointer) => Show(false);

    public void OnClick(Pointer pointer)
    {
        if (Interactable)
            click();
    }

    protected override void OnDisable() => Show(false);

    void Show(bool pressed)
    {
        if (!ShowsPress || pressed == held)
            return;
        held = pressed;
        if (Node is IPressable pressable)
            pressable.Pressed = pressed;
        else
            Node.PoseScale = new(pressed ? 0.93f : 1);
    }
}
