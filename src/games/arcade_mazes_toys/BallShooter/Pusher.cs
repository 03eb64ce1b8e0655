namespace Playroom.Games.BallShooter;

/// <summary>The ceiling, which lowers the grid by a row at a fixed period.</summary>
public sealed class Pusher : Behaviour
{
    const int WarningSeconds = 2;

    readonly Counter _counter = new();
    float _timeToPushDown;
    float _originalHeight;
    bool _pauseTimer;

    Animator Animator => Node.Get<Animator>()!;

    public void InitPusher(LevelProfile level) => _timeToPushDown = level.GetTimeToPushDown();

    public void OnPause()
    {
        _pauseTimer = true;
        _counter.StopTimer();
    }

    public void OnResume() => _pauseTimer = false;

    public void Reset() => Node.Position = new(0, _originalHeight);

    protected override void OnCreate()
    {
        Node.Attach(_counter);
        _originalHeight = Node.Y;
    }

    /// <summary>Its own step only starts the next count, in play; the count is its counter's.</summary>
    protected override float UpdateDueIn => IsDue ? 0 : float.PositiveInfinity;

    bool IsDue => !_pauseTimer && GameManager.Instance!.gameStarted && _counter.IsStopped;

    protected override void OnFixedUpdate()
    {
        if (IsDue)
            _counter.StartTimerUpdateSeconds(_timeToPushDown, Push, Warn);
    }

    void Warn(int secondsLeft)
    {
        if (secondsLeft is > 0 and <= WarningSeconds)
            Animator.Play("Strain");
    }

    void Push()
    {
        Node.Y -= GameManager.Instance!.ballManager.PushDown();
        Animator.Play("Push");
    }
}

/// <summary>The line that no ball of the grid may reach. Its body is kinematic while the line is off: before play, and once it has gone off.</summary>
public sealed class Deadline : Behaviour, IContactHandler
{
    public required Body _rigidBody { get; init; }

    public void Reset() => _rigidBody.Kind = BodyKind.Dynamic;

    public void OnTriggerEnter(Contact contact)
    {
        if (_rigidBody.Kind == BodyKind.Kinematic || contact.OtherNode.Layer != Common.LAYER_BALL)
            return;
        GameManager.Instance!.OnGameover();
        _rigidBody.Kind = BodyKind.Kinematic;
    }
}
