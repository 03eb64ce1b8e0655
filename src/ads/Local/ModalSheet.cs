namespace Vornakit.Local;

/// <summary>Something over the whole window that takes all input, holds the game and its sound, and outlives scenes.</summary>
public abstract class ModalSheet : Behaviour
{
    const int CanvasOrder = 100;

    protected ModalSheet() => CardHolder.Add(Card);

    protected bool IsClosing { get; private set; }

    /// <summary>The part that pops in and out.</summary>
    protected Node Card { get; } = new();

    /// <summary>Keeps the card at the size that suits the screen's shape.</summary>
    protected Node CardHolder { get; } = new();

    /// <summary>Null when the sheet is up; an error when another already is.</summary>
    internal AdError? Open()
    {
        if (Stage.Modal != null)
            return new(1, "Something else already covers the screen");
        var canvas = new Canvas
        {
            Order = CanvasOrder,
            Children = [.. Build()],
            Behaviours = [this],
        };
        canvas.KeepAcrossScenes();
        Stage.Modal = canvas;
        FitToShape();
        Card.Animate("pop").PopIn();
        return null;
    }

    protected abstract IEnumerable<Node> Build();
    protected abstract void OnClosed();

    protected virtual void FitToShape() => CardHolder.Scale = Stage.Screen.ByShape(1, 1.15f);

    // A scene that loads beneath the sheet gives the play area the shape of a window that was resized meanwhile.
    protected override void OnLayout() => FitToShape();

    /// <summary>The shape changes only with the window's size, which marks the frame in which it changes.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    /// <summary>
    /// The game is let go by an animation, which runs after the frame's input and updates. So neither the tap or key
    /// that closes the sheet, nor a quick second one, reaches what lies beneath.
    /// </summary>
    protected void Close()
    {
        if (IsClosing)
            return;
        IsClosing = true;
        Node.Animate().On(Card).PopOut().Call(LetGo);
    }

    void LetGo()
    {
        Stage.Modal = null;
        Node.Destroy();
        OnClosed();
    }
}
