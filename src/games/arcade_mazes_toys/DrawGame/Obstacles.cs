namespace DrawDotGame;

/// <param name="obstacles">The templates, by the names that level records use.</param>
public sealed record ObstacleManager(IReadOnlyDictionary<string, Func<Node>> obstacles);

/// <summary>A belt that pushes whatever lies on it. Its children are its wheels.</summary>
public sealed class ConveyorController : Behaviour, IContactHandler
{
    /// <summary>The wheels' degrees a second that stand for one unit a second of the belt.</summary>
    public const float SpeedRatio = 50;

    public float rotateSpeed;
    public RotateDirection rotateDirection;

    public Vector2 direction => rotateDirection == RotateDirection.Right ? Vector2.UnitX : -Vector2.UnitX;

    int dir => rotateDirection == RotateDirection.Right ? -1 : 1;

    public void OnCollisionEnter(Contact contact) => OnCollisionStay(contact);

    public void OnCollisionStay(Contact contact)
    {
        if (contact.Other.Body is { } body)
            AddForceForObject(body);
    }

    /// <summary>The velocity keeps its sign, so a belt to the right eases up to its speed and one to the left flings.</summary>
    public void AddForceForObject(Body body) =>
        body.AddForce(direction * (rotateSpeed / SpeedRatio - body.Velocity.X) * body.Mass);

    public void Run(int dir)
    {
        foreach (var wheel in Node.Children)
            StartRoutine(RotateObject(wheel, dir));
    }

    protected override void OnStart() => Run(dir);

    IEnumerable<Wait> RotateObject(Node wheel, int dir)
    {
        while (true)
        {
            wheel.Rotation = (wheel.Rotation + rotateSpeed * dir * DeltaTime) % 360;
            yield return Wait.Frame;
        }
    }
}

/// <summary>A live wire: it hums, and flickers between its first two children.</summary>
public sealed class WireController : Behaviour
{
    int counter = -1;
    AudioSource? hum;

    protected override void OnStart()
    {
        hum = AudioManager.Instance.PlayLoopingSound(GameManager.Instance!.sonidoElectricidadClip, 1);
        StartRoutine(Loop());
    }

    /// <summary>Sounds outlive scenes, so a restart would otherwise pile one hum on another.</summary>
    protected override void OnDestroy() => hum?.Stop();

    IEnumerable<Wait> Loop()
    {
        while (true)
        {
            counter = -counter;
            (Node.Children[0].Active, Node.Children[1].Active) = (counter >= 0, counter < 0);
            yield return Wait.Seconds(0.2f);
        }
    }
}

/// <summary>The switch: the first ball to touch it puts out every wire, and it sinks away.</summary>
public sealed class WireDestroyer : Behaviour, IContactHandler
{
    const float SinkSeconds = 0.5f;

    bool isScaled;

    public void OnCollisionEnter(Contact contact)
    {
        if (isScaled || contact.OtherNode.Tag != BallController.Tag)
            return;
        isScaled = true;
        AudioManager.Instance.StopAllSounds();
        Sounds.Play(Sfx.PowerDown);
        foreach (var wire in Stage.Root.All<WireController>())
        {
            Effects.Stars(wire.Node.WorldPosition, 0.7f);
            wire.Node.Destroy();
        }
        StartRoutine(ScaleDown());
    }

    IEnumerable<Wait> ScaleDown()
    {
        var start = Node.ScaleXY;
        for (var t = DeltaTime; t < SinkSeconds; t += DeltaTime)
        {
            Node.ScaleXY = start with { Y = start.Y * (1 - t / SinkSeconds) };
            yield return Wait.Frame;
        }
        Node.Destroy();
    }
}
