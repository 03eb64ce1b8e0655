/*
 * Gives power-ups their common life, from falling through capture to destruction. OnStart sets the
 * capsule falling, and OnTriggerEnter either destroys it or hands it to PlayerCollectedPowerup,
 * which announces it on the bus. A timed one then counts down in OnUpdate; the countdown, the
 * level's end, game over and EndRiders all finish through Die, which announces the end.
 */
namespace Arcanoid;

/// <summary>A capsule that falls from a brick. Once caught, a timed one rides unseen on the paddle until it ends.</summary>
public abstract class Powerup : GameEventListener, IContactHandler, IPausedEventHandler, IGameEventHandler
{
    public enum POWERUP_MODE
    {
        DROPPING,
        CAPTURED,
        ACTIVE_LIFE,
        DESTROYED,
    }

    float lifetimeRemaining;
    bool IsGamePaused;

    /// <summary>
    /// Read only when the fall starts or resumes, so a later change does not reach a capsule
    /// already falling.
    /// </summary>
    public float DropSpeed { get; set; } = 10;

    /// <summary>In seconds; 0 or less for an instant power-up.</summary>
    public float Duration { get; init; }
    public bool isGood { get; init; } = true;
    public POWERUP_MODE mode { get; private set; }

    /// <summary>
    /// Set only from capture until Die; an instant power-up gets it after its Die and keeps it.
    /// </summary>
    protected PlayerPaddle? playerPaddle { get; private set; }

    public virtual void PlayerCollectedPowerup(Node player)
    {
        ((Image)Node).Picture = null;
        Node.StopAnimation();
        // Without its body the capsule no longer falls, and a later resume finds no velocity to
        // set.
        Node.Get<Body>()?.Remove();
        Node.Get<Collider>()?.Enabled = false;
        if (Duration > 0)
        {
            (lifetimeRemaining, mode) = (Duration, POWERUP_MODE.ACTIVE_LIFE);
            player.Add(Node).Position = Vector2.Zero;
        }
        else
            Die(1); // so listeners hear the end of an instant power-up before its start

        var paddle = playerPaddle = player.Get<PlayerPaddle>()!;
        GameEventListeners.ExecHandlers<IPowerupHandler>(each => each.OnPowerup(this, paddle));
    }

    public virtual void Die(float delay)
    {
        // Makes repeated calls harmless, as when the level ends just after a catch, and so the end
        // is announced once.
        if (mode == POWERUP_MODE.DESTROYED)
            return;
        GameEventListeners.RemoveListener(Node);
        GameEventListeners.ExecHandlers<IPowerupHandler>(each => each.OnPowerupEnd(this));
        (mode, Enabled, playerPaddle) = (POWERUP_MODE.DESTROYED, false, null);
        // Takes the node off the paddle but leaves it where it is seen, so EndRiders no longer
        // finds it during the delay.
        GamePlayLogic.Place(Node, Node.WorldPosition);
        if (delay > 0)
            After(delay, Node.Destroy);
        else
            Node.Destroy();
    }

    public void OnTriggerEnter(Contact contact)
    {
        if (mode != POWERUP_MODE.DROPPING)
            return;
        if (contact.OtherNode.Tag != Tags.Player)
        {
            Effects.Puff(Node.WorldPosition, 0.7f);
            // A missed capsule never took effect, so it goes without Die and without announcing an
            // end.
            Node.Destroy();
            return;
        }
        mode = POWERUP_MODE.CAPTURED;
        PlayerCollectedPowerup(contact.OtherNode);
        if (isGood)
            FeedbackAudios.Instance.PlayPositiveFeedback();
        else
            FeedbackAudios.Instance.PlayNegativeFeedback();
    }

    public void GamePaused() => SetPaused(true);

    public void GameResumed() => SetPaused(false);

    public void LevelEnded() => Die(0.1f);

    public void GameOver() => Die(0.1f);

    protected override void OnStart()
    {
        Node.Layer = Tags.Powerup;
        // A capsule may be born during a pause, whose broadcast it missed, so the shared flag is
        // asked too. Unpaused, this call is what starts the fall.
        SetPaused(IsGamePaused || GlobalGameManager.Paused);
    }

    protected override void OnUpdate()
    {
        // The tests run from left to right, so time is taken off only while the power-up is active
        // and the game runs.
        if (mode == POWERUP_MODE.ACTIVE_LIFE && !IsGamePaused && (lifetimeRemaining -= DeltaTime) < 0)
            Die(1);
    }

    /// <summary>Ends the power-ups of a kind that ride on the paddle, to make room for a new one.</summary>
    protected static void EndRiders<T>(Node player, Func<T, bool>? which = null)
        where T : Powerup
    {
        // Without a filter every rider of the kind ends. Call this before the new one joins the
        // paddle, or it is found as well.
        foreach (var rider in player.All<T>().Where(rider => which?.Invoke(rider) ?? true))
            rider.Die(0);
    }

    void SetPaused(bool paused)
    {
        IsGamePaused = paused;
        Node.Get<Body>()?.Velocity = new(0, paused ? 0 : -DropSpeed);
    }
}
