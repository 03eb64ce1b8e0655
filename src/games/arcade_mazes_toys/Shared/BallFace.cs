/*
 * Paints a ball's face on a node that rides with the ball. The setters and the blink loop change
 * state through Redraw, and Draw turns that state, the body's speed and the target's place into
 * shapes, measured in diameters because the constructor sets Scale. Happiness takes precedence
 * over both the blink and the gasp.
 */
namespace Playroom.Games.Shared;

/// <summary>The face of a ball. It stays upright, blinks, gasps when its body moves fast, and looks at something.</summary>
public sealed class BallFace : Node
{
    const float GaspSpeed = 2.5f;

    const float BlinkEvery = 3.3f;
    /// <summary>
    /// The shut part of each 3.3 second round; the eyes are open for the other 3.18.
    /// </summary>
    const float BlinkSeconds = 0.12f;

    public BallFace(float diameter)
    {
        Scale = diameter;
        // A blink is for the look: like every such loop it rests, with the eyes open, a while after the last touch.
        Animate()
            .Call(() => IsBlinking = true)
            .Wait(BlinkSeconds)
            .Call(() => IsBlinking = false)
            .Wait(BlinkEvery - BlinkSeconds)
            .Loop(Stage.Whimsy.Range(0f, 3) / BlinkEvery);
    }

    public Node? LooksAt
    {
        get;
        set => Redraw(ref field, value);
    }
    public bool IsHappy
    {
        get;
        set => Redraw(ref field, value);
    }

    bool IsBlinking
    {
        get;
        set => Redraw(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        var gaze = LooksAt == null ? Vector2.Zero : (LooksAt.WorldPosition - WorldPosition).Normalized();
        // Undoes the ball's spin before the shift below, because the gaze is a direction in the
        // world and would otherwise turn with the ball.
        using var upright = painter.At(Vector2.Zero, -WorldRotation);
        using var turned = painter.At(gaze * 0.04f);
        DrawEye(painter, -1, gaze);
        DrawEye(painter, 1, gaze);
        // Without a Body above it the speed is null, the comparison is false, and the ball smiles.
        if (IsHappy)
            painter.Pie(Rect.Around(new(0, -0.1f), new(0.3f, 0.36f)), 180, 180, Theme.Ink);
        else if (GetInParents<Body>()?.Velocity.Length() > GaspSpeed)
            painter.Oval(Rect.Around(new(0, -0.21f), new(0.15f, 0.19f)), Theme.Ink);
        else
            painter.Arc(Rect.Around(new(0, -0.13f), new(0.22f, 0.2f)), 205, 130, Theme.Ink, 0.045f);
    }

    void DrawEye(Painter painter, int side, Vector2 gaze)
    {
        var eye = new Vector2(side * 0.165f, 0.08f);
        // Drawn ahead of the early return, so the cheek stays while the eye is shut.
        painter.Circle(new(side * 0.3f, -0.12f), 0.07f, Theme.Red.WithAlpha(0.45f));
        if (IsHappy || IsBlinking)
        {
            painter.Arc(Rect.Around(eye - new Vector2(0, 0.03f), new(0.18f)), 20, 140, Theme.Ink, 0.05f);
            return;
        }
        painter.Oval(Rect.Around(eye, new(0.27f, 0.31f)), Color.White);
        painter.Circle(eye + gaze * 0.045f, 0.085f, Theme.Ink);
        painter.Circle(eye + gaze * 0.045f + new Vector2(0.03f), 0.028f, Color.White);
    }
}
