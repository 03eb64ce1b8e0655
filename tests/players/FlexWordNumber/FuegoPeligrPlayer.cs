/*
 * Steers a leaf held under the finger among moving flames, either to win by reaching the numbered
 * drops or to lose by running into the flames. Win and Lose both press on the leaf, hand Steer a
 * velocity that it asks for anew each frame, and lift the finger at the end. Win gets that
 * velocity from Choose, which scores a fixed set of ways by a short look ahead, while Lose heads
 * straight at a flame.
 */
using Playroom.Games.FuegoPeligroso;

namespace Playroom.Players.FlexWordNumber;

/// <summary>Keeps its finger down, and in each frame takes the way that nears the next drop and clears the flames.</summary>
public sealed class FuegoPeligrPlayer : Autoplayer
{
    /// <summary>The finger's speed, in the play area's units a second.</summary>
    const float Speed = 170;

    /// <summary>Between the middles of the leaf and a flame that just touch.</summary>
    const float Touch = 22;

    /// <summary>
    /// 25 velocities: standing still, 16 directions at 170 units a second and 8 at 68.
    /// </summary>
    static readonly Vector2[] Ways =
    [
        Vector2.Zero,
        .. Enumerable.Range(0, 16).Select(i => Maths.Direction(i * 22.5f) * Speed),
        .. Enumerable.Range(0, 8).Select(i => Maths.Direction(i * 45) * Speed / 2.5f),
    ];

    public override Game? Game => Hub.Game.FuegoPeligr;
    public override IEnumerable<int> LaterLevels => [30, 59, 60];
    public override int? LosingLevel => 20;

    public override void Win(Session session, int level)
    {
        var game = FR_GameManager.Instance!;
        var (leaf, flames) = (game.player.Node, session.All<FR_maloSol>());
        session.Press(leaf.WorldPosition);
        foreach (var drop in session.All<FR_numero>().OrderBy(drop => drop.Number))
        {
            // A drop that the leaf already lies on must be left and touched anew.
            var place = drop.Node.Position;
            // 45 units nearer the origin, and so past the 30 at which the leaf counts as off the
            // drop.
            var aside = place - place.Normalized() * 45;
            if (Vector2.Distance(leaf.Position, place) < 27)
                Steer(
                    session,
                    () => Choose(game, flames, aside),
                    () => Vector2.Distance(leaf.Position, place) > 30 || drop.IsDestroyed
                );
            Steer(session, () => Choose(game, flames, place), () => drop.IsDestroyed);
        }
        session.Release();
    }

    /// <summary>
    /// numQuemaduras picks the flame and is read again each frame, so the chase changes its target
    /// as that count changes.
    /// </summary>
    public override void Lose(Session session, int level)
    {
        var game = FR_GameManager.Instance!;
        var (leaf, flames) = (game.player.Node, session.All<FR_maloSol>());
        session.Press(leaf.WorldPosition);
        Steer(
            session,
            () => (flames[game.numQuemaduras].Node.Position - leaf.Position).Normalized() * Speed,
            () => false
        );
        session.Release();
    }

    /// <summary>
    /// Stops when the condition holds, the level ends or 120 seconds pass on the stage's clock;
    /// running out of time throws nothing.
    /// </summary>
    static void Steer(Session session, Func<Vector2> velocity, Func<bool> until)
    {
        var scale = FR_GameManager.Instance!.screen.WorldScale;
        for (var end = session.Stage.Time + 120; !HasEnded && !until() && session.Stage.Time < end; )
            session.MoveTo(session.Finger + velocity() * scale * Session.FrameTime, seconds: 0);
    }

    static Vector2 Choose(FR_GameManager game, FR_maloSol[] flames, Vector2 goal)
    {
        var (from, scale) = (game.player.Node.Position, game.screen.WorldScale);
        var corner = game.screen.Size / 2 - new Vector2(15);
        var near = flames
            .Where(flame => Vector2.Distance(flame.Node.Position, from) < 100)
            .Select(flame => (Place: flame.Node.Position, Velocity: flame.body.Velocity / scale))
            .ToArray();
        return Ways.MinBy(Cost);

        float Cost(Vector2 way)
        {
            // Assumes that the leaf moves for 0.15 seconds and then rests, kept within the play
            // area's edges.
            Vector2 At(float t) =>
                Vector2.Clamp(from + way * MathF.Min(t, 0.15f), -corner, corner - new Vector2(0, 22));
            var cost = Vector2.Distance(At(0.1f), goal);
            foreach (var (place, velocity) in near)
                for (var t = 0.04f; t < 0.3f; t += 0.05f)
                {
                    var squeeze = MathF.Max(0, Touch + 6 - Vector2.Distance(At(t), place + velocity * t));
                    // Sooner overlaps weigh more: 18 units apart is a squeeze of 10, which costs
                    // 500 at 0.04 seconds but about 69 at 0.29.
                    cost += squeeze * squeeze * 0.2f / t;
                }
            return cost;
        }
    }
}
