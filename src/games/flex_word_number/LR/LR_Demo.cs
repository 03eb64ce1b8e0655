/*
 * Sets up a small party with two booths and a table, then queues a scene for each kind of gift.
 * The loop in Play runs through at once; what it passes to demo.Do happens later, in the order
 * queued. Each gift drops in, is answered by taps or by waiting, and is handed over by Give.
 */
namespace Playroom.Games.IzdaDcha;

/// <summary>The tutorial: the hand answers one gift of each kind that the level has, the newest kinds first.</summary>
static class LR_Demo
{
    /// <param name="level">Null on the first visit.</param>
    public static void Play(Demo demo, LR_Level? level)
    {
        demo.Area.Color = LR_Scene.Wall;
        demo.Add(
            new Box(LR_Scene.Floor)
            {
                Size = new(Demo.Size.X, 40),
                Y = -100,
                Order = -2,
            }
        );
        var left = demo.Add(new LR_Booth(-1, new(90, 290)) { X = -76, Scale = 0.72f });
        var right = demo.Add(new LR_Booth(1, new(90, 290)) { X = 76, Scale = 0.72f });
        left.Paint(LR_Scene.Colors[0]);
        right.Paint(LR_Scene.Colors[1]);
        demo.Add(
            new Drawing((painter, _) => LR_Scene.DrawTable(painter, 110))
            {
                Changes = false,
                Y = 23,
                Scale = 0.64f,
                Order = -1,
            }
        );
        var bar = demo.Add(new ProgressBar(Theme.Good, new(52, 8)) { Y = -72, Active = false });
        var first = true;

        // Take comes before Reverse, so with three kinds unlocked the order is 2, 1, 0. Without a
        // level the first two kinds are shown.
        foreach (var kind in LR_Kind.All.Take(level?.numOrdenesDesbloqueadas_ ?? 2).Reverse())
        {
            var gift = LR_Scene.Gift(kind);
            gift.actualizarColores(left.Color, right.Color);
            // With its own behaviour off, the gift is moved by the demo's timeline alone.
            gift.Enabled = false;
            var node = demo.Add(gift.Node);
            (node.Scale, node.Y) = (31, 170);
            demo.Do(() => node.Animate().MoveTo(new(0, -18), 0.4f, Ease.OutBounce)).Wait(0.7f);
            // The first gift, on the table before the hand answers it.
            if (first)
                demo.RestsHere();
            first = false;
            // The targets in the order of tapping. A gift that wants waiting falls to the default
            // and has none.
            Node[] presses = kind.Orden switch
            {
                LR_Answer.Left => [left],
                LR_Answer.Right => [right],
                LR_Answer.Tap => [node],
                LR_Answer.LeftTwice => [left, left],
                LR_Answer.RightTwice => [right, right],
                LR_Answer.Both => [left, right],
                _ => [],
            };
            foreach (var target in presses)
                demo.Tap(new Vector2(target.X, target == node ? -30 : -78), () => target.Animate().Squash(0.06f));
            // With nothing to press, the hand moves aside and the bar empties over 1.5 seconds to
            // show that waiting is the answer.
            if (presses is [])
            {
                demo.MoveTo(new Vector2(0, 72));
                demo.Timeline.On(bar).Show().Tween(1.5f, t => bar.Fill = 1 - t).Hide();
            }
            // The booth pressed last takes the gift. After a tap on the gift itself, or a wait,
            // this is null: both children cheer and the gift jumps to the middle.
            var taker = presses is [.., LR_Booth booth] ? booth : null;
            demo.Do(() => Give(node, taker)).Right(taker ?? node).Wait(0.3f);
        }

        void Give(Node gift, LR_Booth? taker)
        {
            foreach (var booth in taker == null ? [left, right] : new[] { taker })
                booth.Child.Animator.SetTrigger("Trigger");
            gift.Animate().JumpTo(new(taker?.X ?? 0, -30), 30, 0.4f).And.ScaleTo(14, 0.4f).PopOut();
        }
    }
}
