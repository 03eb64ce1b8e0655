namespace Playroom.Kit;

/// <summary>
/// One loop of a tutorial. A game builds a tiny version of itself with <see cref="Add"/>, then says what the hand does.
/// Everything is built anew for the next loop, so nothing needs undoing. Demos run on the real clock.
/// <code>demo.Tap(card, () => Flip(card)).Wait(0.4f).Drag(piece, to: slot).Right(slot);</code>
/// </summary>
public sealed class Demo
{
    public static readonly Vector2 Size = new(226, 236);

    readonly TutorialScript script;

    internal Demo(TutorialScript script, Box area, Timeline timeline) =>
        (this.script, Area, Timeline) = (script, area, timeline);

    /// <summary>The little board, its origin in the middle. Give it the colour of the game's own setting.</summary>
    public Box Area { get; }

    /// <summary>The demo's own timeline, for steps that the words below do not cover.</summary>
    public Timeline Timeline { get; }
    public Node Hand => script.Hand;

    public T Add<T>(T node)
        where T : Node => Area.Add(node);

    public Demo Wait(float seconds) => Step(Timeline.Wait(seconds));

    /// <summary>
    /// The moment that the demo rests on when it is left alone, for a demo whose end shows a board done or emptied
    /// rather than what the card asks for. It takes no time of the loop.
    /// </summary>
    /// <param name="alongside">Timelines of the board's own, outside the demo's, that hold still with it.</param>
    public Demo RestsHere(params Timeline[] alongside)
    {
        script.NameRest(Timeline, alongside);
        return this;
    }

    public Demo Do(Action action) => Step(Timeline.Call(action));

    public Demo MoveTo(Vector2 place, float seconds = 0.5f, Easing? ease = null) =>
        Step(Timeline.On(Hand).MoveTo(place, seconds, ease));

    /// <summary>Moves to wherever the node is when the step's turn comes.</summary>
    public Demo MoveTo(Node target, float seconds = 0.5f)
    {
        var (hand, from) = (Hand, Vector2.Zero);
        Do(() => from = hand.Position);
        return Step(
            Timeline.Tween(seconds, t => hand.Position = Vector2.Lerp(from, Area.ToLocal(target), t), Ease.InOut)
        );
    }

    public Demo Press() => Do(script.HandFingerDown).Wait(0.18f);

    public Demo Release() => Do(script.HandFingerUp).Wait(0.15f);

    /// <param name="then">Happens as the finger comes down.</param>
    public Demo Tap(Vector2 place, Action? then = null) => MoveTo(place).Do(() => then?.Invoke()).Press().Release();

    public Demo Tap(Node target, Action? then = null) =>
        MoveTo(target)
            .Do(() => Sink(target, true))
            .Do(() => then?.Invoke())
            .Press()
            .Do(() => Sink(target, false))
            .Release();

    /// <summary>Picks a node up and carries it to a place of the area.</summary>
    public Demo Drag(Node carried, Vector2 to, float seconds = 0.8f)
    {
        var hand = Hand;
        MoveTo(carried).Press().MoveTo(to, seconds);
        Timeline.And.Tween(seconds, _ => carried.WorldPosition = hand.WorldPosition);
        return Release();
    }

    /// <summary>Presses at the first place, slides through the others and lifts.</summary>
    /// <param name="reached">Gets the index of each place as the finger arrives there.</param>
    /// <param name="moved">Gets the finger's place in every frame of the stroke.</param>
    public Demo Stroke(
        IReadOnlyList<Vector2> places,
        float secondsEach = 0.35f,
        Action<int>? reached = null,
        Action<Vector2>? moved = null
    )
    {
        var hand = Hand;
        MoveTo(places[0]).Do(() => reached?.Invoke(0)).Press();
        foreach (var i in Enumerable.Range(1, places.Count - 1))
        {
            MoveTo(places[i], secondsEach, Ease.Linear);
            Timeline.And.Tween(secondsEach, _ => moved?.Invoke(hand.Position)).Call(() => reached?.Invoke(i));
        }
        return Release();
    }

    /// <summary>Stars and a green tick on a node.</summary>
    public Demo Right(Node node) => Mark(node, right: true);

    /// <summary>A shake and a red cross on a node.</summary>
    public Demo Wrong(Node node) => Mark(node, right: false);

    static void Sink(Node target, bool pressed) => (target as IPressable)?.Pressed = pressed;

    Demo Mark(Node node, bool right) =>
        Do(() =>
            {
                var corner = Area.ToLocal(node.WorldBounds.At(0.92f, 0.92f));
                var badge = Add(
                    new Badge(right, 28) { Position = Vector2.Clamp(corner, Size * -0.42f, Size * 0.42f), Order = 100 }
                );
                badge.Animate().Wait(1).PopOut();
                if (right)
                    Effects.Stars(node.WorldBounds.Center, 0.7f);
                else
                    node.Animate().Shake(5);
            })
            .Wait(0.5f);

    Demo Step(Timeline _) => this;
}
