using Arcanoid;

namespace Playroom.Players.ArcadeMazesToys;

/// <summary>Keeps a finger down and slides it, at a hand's speed, under the ball that will come down first.</summary>
public sealed class ArkanoidPlayer : Autoplayer
{
    const float HandSpeed = 26;
    const float PatienceSeconds = 900;

    /// <summary>The height of a ball's middle when it meets the paddle.</summary>
    const float CatchY = PlayerPaddle.Y + Field.BallRadius;

    public override Game? Game => Hub.Game.Arkanoid;
    public override int Levels => GamePlayLogic.LevelCount;
    public override int? LosingLevel => 12;

    /// <summary>The last level only ever comes by lot, so it is opened with the first seed that draws it.</summary>
    public override Session Open(int level, SessionOptions? options = null)
    {
        options ??= new();
        while (level == Levels - 1 && Drawn(level, options) != Levels)
            options = options with { Seed = options.Seed + 1 };
        return base.Open(level, options);
    }

    public override void Win(Session session, int level)
    {
        var (game, whim) = (GamePlayLogic.Instance!, new RandomSource(level));
        var (aim, aimedAt) = (0f, float.NegativeInfinity);
        Play(
            session,
            ball =>
            {
                var landing = Landing(ball);
                if (session.Stage.Time > aimedAt + 1.5f)
                    (aim, aimedAt) = (Aim(game, landing, whim), session.Stage.Time);
                if (TimeToLand(ball) > 0.9f && NextSweet(game) is { } sweet)
                    return sweet.Node.X;
                return landing - aim * game.PlayersPaddle.PaddleWidth;
            }
        );
    }

    public override void Lose(Session session, int level) =>
        Play(session, ball => Landing(ball) > 0 ? -Field.HalfWidth : Field.HalfWidth);

    int Drawn(int level, SessionOptions options)
    {
        using var trial = base.Open(level, options with { Prepare = null, Preferences = null, Device = null });
        trial.CloseTutorial();
        return GamePlayLogic.Instance!.lvlNumber;
    }

    static void Play(Session session, Func<Ball, float> placeFor)
    {
        session.Press(new(0, PlayerPaddle.Y));
        for (var end = session.Stage.RealTime + PatienceSeconds; !HasEnded && session.Stage.RealTime < end; )
        {
            var x = session.Finger.X;
            if (Ball.CurrentBalls.Where(ball => !ball.Contained).MinBy(TimeToLand) is { } ball)
                x = Maths.MoveTowards(x, placeFor(ball), HandSpeed * Session.FrameTime);
            session.MoveTo(new(x, PlayerPaddle.Y), seconds: 0);
        }
        session.Release();
    }

    /// <summary>A rising ball is taken to turn where it is, and a missed one never to land.</summary>
    static float TimeToLand(Ball ball) =>
        ball.Node.Y < CatchY - 0.6f
            ? float.MaxValue
            : (ball.Node.Y - CatchY) / MathF.Max(0.5f, MathF.Abs(ball.Velocity.Y)) + (ball.Velocity.Y > 0 ? 1 : 0);

    static float Landing(Ball ball)
    {
        if (ball.Velocity.Y >= 0 || ball.Node.Y < CatchY)
            return ball.Node.X;
        const float reach = Field.HalfWidth - Field.BallRadius;
        var unfolded = ball.Node.X + ball.Velocity.X * TimeToLand(ball);
        return reach - MathF.Abs(MathF.IEEERemainder(unfolded - reach, 4 * reach));
    }

    /// <summary>Where on the paddle to take the ball, as a share of its width, to send it toward some brick.</summary>
    static float Aim(GamePlayLogic game, float from, RandomSource whim)
    {
        if (game.CurrentLevel!.GetAllBricks() is not { Count: > 0 } bricks)
            return 0;
        var target = whim.Pick(bricks).Node.WorldPosition;
        return Math.Clamp((target.X - from) / (target.Y - CatchY) + whim.Range(-0.06f, 0.06f), -0.4f, 0.4f);
    }

    static Powerup? NextSweet(GamePlayLogic game) =>
        game
            .arkanoidGameSpwanPoint.Children.Select(thing => thing.Get<Powerup>())
            .FirstOrDefault(powerup =>
                powerup is { isGood: true, mode: Powerup.POWERUP_MODE.DROPPING, Node.Y: < -6 and > PlayerPaddle.Y }
            );
}
