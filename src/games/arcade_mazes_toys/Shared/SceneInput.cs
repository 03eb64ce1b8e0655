namespace Playroom.Games.ArcadeMazesToys;

/// <summary>For the games that read the pointer on the bare scene.</summary>
public static class SceneInput
{
    /// <summary>Held, in a press that no button or card has caught.</summary>
    public static bool IsOnScene(this Pointer pointer) => pointer is { IsDown: true, PressTarget: null };

    /// <summary>The axis that a drag follows most, as a unit vector. An exact diagonal counts as vertical.</summary>
    public static Vector2 SwipeDirection(Vector2 drag) =>
        MathF.Abs(drag.X) > MathF.Abs(drag.Y) ? new(drag.X < 0 ? -1 : 1, 0) : new(0, drag.Y < 0 ? -1 : 1);

    /// <summary>The tutorial's hand swipes from one place to another, and something follows it.</summary>
    public static Demo ShowSwipe(this Demo demo, Vector2 from, Vector2 to, Action follow) =>
        demo.MoveTo(from, 0.3f)
            .Press()
            .MoveTo(Vector2.Lerp(from, to, 0.35f), 0.2f, Ease.In)
            .Do(follow)
            .MoveTo(to, 0.4f, Ease.Out)
            .Release();
}
