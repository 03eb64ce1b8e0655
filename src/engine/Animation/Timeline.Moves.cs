namespace Playroom.Engine;

public sealed partial class Timeline
{
    // Tweens of a node's real values. Each starts from wherever the value is when its turn comes.

    public Timeline MoveTo(Vector2 position, float seconds, Easing? ease = null) =>
        Change(
            node => node.Position,
            (node, from, t) => node.Position = Vector2.Lerp(from, position, t),
            seconds,
            ease
        );

    public Timeline MoveBy(Vector2 offset, float seconds, Easing? ease = null) =>
        Change(node => node.Position, (node, from, t) => node.Position = from + offset * t, seconds, ease);

    /// <summary>Moves along an arc that rises <paramref name="height"/> above the straight line.</summary>
    public Timeline JumpTo(Vector2 position, float height, float seconds) =>
        Change(
            node => node.Position,
            (node, from, t) => node.Position = Vector2.Lerp(from, position, t) + new Vector2(0, height * Hump(t)),
            seconds,
            Ease.Linear
        );

    public Timeline ScaleTo(float scale, float seconds, Easing? ease = null) =>
        ScaleTo(new Vector2(scale), seconds, ease);

    public Timeline ScaleTo(Vector2 scale, float seconds, Easing? ease = null) =>
        Change(node => node.ScaleXY, (node, from, t) => node.ScaleXY = Vector2.Lerp(from, scale, t), seconds, ease);

    public Timeline SizeTo(Vector2 size, float seconds, Easing? ease = null) =>
        Change(node => node.Size, (node, from, t) => node.Size = Vector2.Lerp(from, size, t), seconds, ease);

    public Timeline RotateTo(float degrees, float seconds, Easing? ease = null) =>
        Change(node => node.Rotation, (node, from, t) => node.Rotation = float.Lerp(from, degrees, t), seconds, ease);

    public Timeline RotateBy(float degrees, float seconds, Easing? ease = null) =>
        Change(node => node.Rotation, (node, from, t) => node.Rotation = from + degrees * t, seconds, ease);

    public Timeline FadeTo(float opacity, float seconds, Easing? ease = null) =>
        Change(node => node.Opacity, (node, from, t) => node.Opacity = float.Lerp(from, opacity, t), seconds, ease);

    public Timeline ColorTo(Color color, float seconds, Easing? ease = null) =>
        Change(node => node.Color, (node, from, t) => node.Color = Color.Lerp(from, color, t), seconds, ease);

    public Timeline Show() => Do(node => node.Active = true);

    public Timeline Hide() => Do(node => node.Active = false);

    public Timeline Destroy() => Do(node => node.Destroy());

    // Moves of the pose. Each ends at rest, also when it is cut short, so they are safe on any node at any time.

    /// <summary>Springs up from nothing. The node is invisible from now until the step's turn comes.</summary>
    public Timeline PopIn(float seconds = 0.35f)
    {
        var node = target;
        node.PoseScale = Vector2.Zero;
        var lead = cursor;
        tracks.Insert(0, new(0, lead, null, t => node.PoseScale = new(t < 1 ? 0 : 1), settles: true) { Begun = true });
        return Pose(seconds, (node, t) => node.PoseScale = new(Ease.OutBack(t)));
    }

    /// <summary>Shrinks to nothing and hides the node.</summary>
    public Timeline PopOut(float seconds = 0.25f) =>
        Pose(seconds, (node, t) => node.PoseScale = new(t < 1 ? 1 - Ease.InBack(t) : 1)).Hide();

    /// <summary>Swells and comes back.</summary>
    public Timeline Pulse(float amount = 0.15f, float seconds = 0.3f) =>
        Pose(seconds, (node, t) => node.PoseScale = new(1 + amount * Swell(t)));

    /// <summary>Wobbles like jelly.</summary>
    public Timeline Squash(float amount = 0.2f, float seconds = 0.4f) =>
        Pose(seconds, (node, t) => node.PoseScale = Vector2.One + new Vector2(1, -1) * amount * Ring(t, 1.5f));

    /// <summary>Shakes from side to side: "no".</summary>
    public Timeline Shake(float distance = 8, float seconds = 0.4f) =>
        Pose(seconds, (node, t) => node.PoseOffset = new(distance * Ring(t, 4), 0));

    public Timeline Wiggle(float degrees = 12, float seconds = 0.5f) =>
        Pose(seconds, (node, t) => node.PoseTilt = degrees * Ring(t, 2.5f));

    public Timeline Hop(float height = 16, float seconds = 0.35f) =>
        Pose(seconds, (node, t) => node.PoseOffset = new(0, height * Hump(t)));

    /// <summary>One slow wave up and down, to be looped.</summary>
    public Timeline Bob(float distance = 4, float seconds = 2) => Drift(new(0, distance), seconds);

    /// <summary>One slow wave to and fro, to be looped.</summary>
    public Timeline Drift(Vector2 reach, float seconds) =>
        Pose(seconds, (node, t) => node.PoseOffset = reach * float.SinPi(2 * t));

    /// <summary>One slow tilt each way, to be looped.</summary>
    public Timeline Sway(float degrees = 5, float seconds = 2.4f) =>
        Pose(seconds, (node, t) => node.PoseTilt = degrees * float.SinPi(2 * t));

    /// <summary>One whole turn, clockwise.</summary>
    public Timeline Spin(float seconds) => Pose(seconds, (node, t) => node.PoseTilt = -360 * t % 360);

    static float Hump(float t) => 4 * t * (1 - t);

    static float Swell(float t) => (1 - float.CosPi(2 * t)) / 2;

    static float Ring(float t, float waves) => float.SinPi(2 * waves * t) * (1 - t);

    Timeline Do(Action<Node> action)
    {
        var node = target;
        return Call(() => action(node));
    }

    Timeline Pose(float seconds, Action<Node, float> apply)
    {
        var node = target;
        return Add(seconds, null, t => apply(node, t), settles: true);
    }

    Timeline Change<T>(Func<Node, T> read, Action<Node, T, float> write, float seconds, Easing? ease)
    {
        var node = target;
        var from = read(node);
        ease ??= Ease.InOut;
        return Add(seconds, () => from = read(node), t => write(node, from, t < 1 ? ease(t) : 1));
    }
}
