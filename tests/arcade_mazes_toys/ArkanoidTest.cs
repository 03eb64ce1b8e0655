/*
 * Opens a session on an Arkanoid level and gives the derived tests shortcuts to the running game
 * and its objects. Start has to come first, because the session is null and the shortcuts have no
 * game of the test's own before it. The test runner calls Dispose after each test.
 */
using Arcanoid;

namespace Playroom.Games.ArcadeMazesToys.Tests;

/// <summary>A running level whose ball is parked out of the way, so that a test can set up what it needs.</summary>
public abstract class ArkanoidTest : IDisposable
{
    protected Session Session { get; private set; } = null!;
    protected static GamePlayLogic Game => GamePlayLogic.Instance!;
    protected static PlayerPaddle Paddle => Game.PlayersPaddle;
    protected static List<Brick> Bricks => Game.CurrentLevel!.GetAllBricks();
    protected static Ball ServedBall => Paddle.Node.Get<PlayerBallSpawner>()!.SpawnedBall!;

    public void Dispose() => Session?.Dispose();

    protected void Start(int level = 0, int seed = 1)
    {
        // A test may start several levels in turn, so the session before is closed first.
        Dispose();
        Session = Session.Play(Hub.Game.Arkanoid, level, new() { Seed = seed });
        Session.WaitUntil(() => Game.GameMode == GamePlayLogic.GAME_MODE.RUNNING);
        Session.MoveTo(new(0, PlayerPaddle.Y), seconds: 0);
        Park(ServedBall);
    }

    protected static void Park(Ball ball) => Throw(ball, new(-6, -6), Vector2.Zero);

    protected static void Throw(Ball ball, Vector2 from, Vector2 velocity) =>
        (ball.Node.Position, ball.Body.Velocity) = (from, velocity);

    protected static void Hit(Brick brick, float amount = 99) => brick.TakeDamage(amount, new());

    /// <summary>
    /// Throws the ball downward from below the paddle's height and waits for its end, so that lives
    /// can be read right after.
    /// </summary>
    protected void Sink(Ball ball)
    {
        Throw(ball, new(5, -11), new(0, -9));
        Session.WaitUntil(() => ball.IsDestroyed, timeout: 1);
    }
}
