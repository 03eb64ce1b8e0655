/*
 * Carries a bubble through its states by changing its body, tag and layer. A shot gives it a force
 * and marks it as moving; the first touch of a ball or the ceiling stops it, and the board then
 * either takes it into the grid or has it removed. Bursting and falling take it out of the
 * collisions and start a timer that destroys its node. `Init` must come before it can land,
 * because landing goes through the board.
 */
using GridM;

namespace Playroom.Games.BallShooter;

/// <summary>A bubble: a bullet until it lands, then part of the grid until it bursts or falls.</summary>
public sealed class Ball : Behaviour, IContactHandler
{
    const float FallingGravity = 100;
    const int BurstForce = 2000;
    const float SecondsToVanish = 2;

    Common.BallColors _color;
    /// <summary>
    /// Null until the board places the ball. A bullet that touches this ball uses the cell as its
    /// clue.
    /// </summary>
    GridCell? _gridPosition;
    BallManager _ballManager = null!;
    /// <summary>
    /// Set by a force and cleared by `FixPosition`, so a landing is handled once and a resting ball
    /// ignores contacts.
    /// </summary>
    bool _isMoving;

    public required Image sprite { get; init; }
    public required Body _rigidBody { get; init; }
    public required Counter _counter { get; init; }

    public void Init(BallManager ballManager) => _ballManager = ballManager;

    public Common.BallColors GetBallColor() => _color;

    /// <summary>
    /// The colour's number is also the index of its picture; `None` has no picture.
    /// </summary>
    public void SetBallColor(Common.BallColors color) => (_color, sprite.Picture) = (color, getRealColor(color));

    public GridCell? GetGridPosition() => _gridPosition;

    public void SetGridPosition(GridCell cell) => _gridPosition = cell;

    public void FixPosition() =>
        (_isMoving, _rigidBody.Kind, _rigidBody.Velocity) = (false, BodyKind.Static, Vector2.Zero);

    /// <summary>
    /// Changes the physics layer alone. The tag, by which a bullet is recognised, is set
    /// separately.
    /// </summary>
    public void SetNewLayer(string layer) => Node.Layer = layer;

    public void SetGravity() => (_rigidBody.Kind, _rigidBody.GravityScale) = (BodyKind.Dynamic, FallingGravity);

    /// <param name="force">In the board's pixels. It acts for one physics step.</param>
    public void addForce(Vector2 force)
    {
        _rigidBody.AddForce(force * Common.Pixel);
        _isMoving = true;
    }

    public void releaseFromGun(Node parent)
    {
        // Once off the gun the ball drops the tilt of the barrel and stands upright.
        Node.Reparent(parent);
        Node.Rotation = 0;
    }

    public void WasShoot(Node parent, Vector2 force)
    {
        releaseFromGun(parent);
        addForce(force);
    }

    public void EffectExplodeBall()
    {
        // Must come first: it makes the body dynamic, without which the force below would move
        // nothing. "Burst" then follows the "Fall" that it started.
        EffectFallingBall();
        Node.Get<Collider>()!.Enabled = false;
        addForce(new(Stage.Random.Range(-BurstForce, BurstForce), Stage.Random.Range(-BurstForce, BurstForce)));
        Node.Get<Animator>()!.Play("Burst");
    }

    public void EffectFallingBall()
    {
        // The scene isolates this layer, so a falling ball drops past the others without knocking
        // them.
        SetNewLayer(Common.LAYER_NONE);
        SetGravity();
        _counter.StartTimerUpdateSeconds(SecondsToVanish, RemoveBall, null);
        Node.Get<Animator>()!.Play("Fall");
    }

    public void RemoveBall() => Node.Destroy();

    public void OnCollisionEnter(Contact contact)
    {
        if (!_isMoving || Node.Tag != Common.LAYER_BULLET)
            return;
        var (other, game) = (contact.OtherNode, GameManager.Instance!);
        Stage.Log.Info($"Hit {other.Name}");
        if (other.Tag is not (Common.LAYER_BALL or Common.LAYER_WALL))
            return;
        // A bullet still in flight when the game was lost must not free the gun, nor burst the scattered balls.
        if (game._gameState == Common.GameState.Gameover)
        {
            EffectExplodeBall();
            return;
        }

        // The bullet becomes an ordinary ball and stops before the board looks for its cell. The
        // ceiling has no `Ball`, so the clue is then null and the search goes to row 0. If no cell
        // is free the ball is removed.
        game.gun.UnBlockGun();
        Node.Tag = Common.LAYER_BALL;
        SetNewLayer(Common.LAYER_BALL);
        FixPosition();
        game.PlaySoundCollide();
        if (_ballManager.AssignBulletToGrid(this, other.Get<Ball>()?.GetGridPosition()))
            _ballManager.ExplodeSameColorBall(this);
        else
            RemoveBall();
    }

    static Picture? getRealColor(Common.BallColors color) =>
        color == Common.BallColors.None ? null : GameManager.Instance!.spriteColorList[(int)color];
}
