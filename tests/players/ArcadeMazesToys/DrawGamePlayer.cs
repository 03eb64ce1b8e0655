using DrawDotGame;

namespace Playroom.Players.ArcadeMazesToys;

public sealed class DrawGamePlayer : Autoplayer
{
    /// <summary>How far off a child's stroke may be and still win, in world units.</summary>
    const float Slip = 0.1f;
    const float PencilSpeed = 4;

    public override Game? Game => Hub.Game.DrawGame;
    public override int Levels => 60;
    public override int? LosingLevel => 59;

    public static Vector2[] Solution(int level) =>
        [
            .. StoredSolutions
                .Read("DrawGame", level)
                .Split(' ')
                .Select(point => point.Split(','))
                .Select(pair => new Vector2(float.Parse(pair[0]), float.Parse(pair[1]))),
        ];

    /// <summary>The stroke shifted each way, and tilted each way.</summary>
    public static IEnumerable<Vector2[]> Slips(Vector2[] stroke)
    {
        foreach (var way in (float[])[Slip, -Slip])
        {
            yield return Array.ConvertAll(stroke, point => point + new Vector2(way, 0));
            yield return Array.ConvertAll(stroke, point => point + new Vector2(0, way));
            yield return [stroke[0] + new Vector2(0, way), .. stroke[1..^1], stroke[^1] - new Vector2(0, way)];
        }
    }

    public static void Draw(Session session, params Vector2[] stroke)
    {
        session.Press(stroke[0]);
        session.Step();
        foreach (var point in stroke[1..])
            session.MoveTo(point, Vector2.Distance(session.Finger, point) / PencilSpeed);
        session.Mark("stroke");
        session.Release();
    }

    /// <summary>Lets the balls go without a line, by a tap above the level.</summary>
    public static void Tap(Session session) => session.Tap(new Vector2(0, 3.4f));

    /// <summary>Waits until the level has ended or both balls have lain still for a while, and says whether it is won.</summary>
    public static bool Settle(Session session, float timeout = 12)
    {
        var (game, stage) = (GameManager.Instance!, session.Stage);
        var (began, moved) = (stage.Time, stage.Time);
        while (!game.win && !game.gameOver && stage.Time < MathF.Min(began + timeout, moved + 1.5f))
        {
            session.Step();
            if (game.pinkBallRigid.Velocity.Length() + game.blueBallRigid.Velocity.Length() > 0.005f)
                moved = stage.Time;
        }
        return game.win;
    }

    public override void Win(Session session, int level)
    {
        session.Wait(1);
        Draw(session, Solution(GameManager.Instance!.Level!.levelNumber - 1));
    }

    public override void Lose(Session session, int level) => Tap(session);
}
