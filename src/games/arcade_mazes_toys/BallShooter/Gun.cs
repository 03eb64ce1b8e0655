namespace Playroom.Games.BallShooter;

/// <summary>Turns the finger into drags, which aim, and touches, which shoot. Positions are in the screen's pixels.</summary>
public sealed class InputController : Behaviour
{
    public delegate void TouchEvent(Vector2 position);

    public delegate void DragEvent(Vector2 position);

    const float RestSeconds = 0.1f;
    const float TapPixels = 5;

    readonly Counter counter = new();
    Vector2 touchOrigin;
    Vector2 lastPosition;
    TouchEvent? touchEvent;
    DragEvent? dragEvent;

    public void RegisterEventTouch(TouchEvent callback) => touchEvent += callback;

    public void RegisterEventDrag(DragEvent callback) => dragEvent += callback;

    public void UnRegisterEventTouch(TouchEvent callback) => touchEvent -= callback;

    public void UnRegisterEventDrag(DragEvent callback) => dragEvent -= callback;

    public void OnTouch(Vector2 position) => touchEvent?.Invoke(position);

    public void OnDrag(Vector2 position) => dragEvent?.Invoke(position);

    protected override void OnCreate() => Node.Attach(counter);

    protected override void OnUpdate()
    {
        var pointer = Stage.Input.Pointer;
        // A press on a button or on the tutorial is not meant for the gun.
        if (pointer.PressTarget != null)
            return;
        var position = pointer.ScreenPosition;
        if (pointer.WentDown)
            OnDrag(touchOrigin = position);
        else if (pointer.IsDown && position != lastPosition && counter.IsStopped)
            OnDrag(position);
        else if (pointer.WentUp && (counter.IsStopped || Vector2.Distance(position, touchOrigin) >= TapPixels))
        {
            counter.StartTimerUpdateSeconds(RestSeconds, null, null);
            OnTouch(position);
        }
        lastPosition = position;
    }
}

/// <summary>The cannon. After a shot it is blocked until the bullet has landed.</summary>
public sealed class Gun : Behaviour
{
    /// <summary>Degrees from straight up.</summary>
    public const float WidestAim = 60;
    const float ReloadSeconds = 0.1f;

    readonly Counter _counter = new();

    public required InputController Controller { get; init; }

    /// <summary>In thousands.</summary>
    public required float Force { get; init; }

    /// <summary>Where the loaded bullet sits.</summary>
    public required Node BulletTransform { get; init; }
    public required Node BulletsRoot { get; init; }

    public Ball? _bullet { get; private set; }
    public bool _isGunReady { get; private set; }
    public bool _isBlock { get; private set; }

    public Vector2 Up => Vector2.UnitY.Rotated(Node.Rotation);

    public void rotateGun(Vector2 position)
    {
        var toFinger = position - Stage.Camera.WorldToScreen(Node.WorldPosition);
        var angle = toFinger.Normalized() == Vector2.Zero ? 0 : toFinger.Angle() - 90;
        if (!_isBlock && MathF.Abs(angle) < WidestAim)
            Node.Rotation = angle;
    }

    public void shoot(Vector2 position)
    {
        if (!_isGunReady || _isBlock)
            return;
        (_isBlock, _isGunReady) = (true, false);
        _bullet!.WasShoot(BulletsRoot, Up * Force * 1000);
        Node.Get<Animator>()!.Play("Recoil");
        GameManager.Instance!.OnShootAction();
    }

    public void LoadBullets(Ball newBullet)
    {
        if (_counter.IsStopped)
            _counter.StartTimerUpdatePercentage(ReloadSeconds, () => LoadDoneBullets(newBullet), null);
    }

    public void LoadDoneBullets(Ball newBullet)
    {
        (_bullet, _isGunReady) = (newBullet, true);
        (newBullet.Node.Position, newBullet.Node.Opacity) = (Vector2.Zero, 1);
        BulletTransform.Add(newBullet.Node).Animate().PopIn(0.25f);
    }

    public void BlockGun() => _isBlock = true;

    public void UnBlockGun() => _isBlock = false;

    public void ClearBullets()
    {
        _bullet?.RemoveBall();
        (_bullet, _isGunReady) = (null, false);
    }

    public void ResetGunDirection() => Node.Rotation = 0;

    protected override void OnCreate()
    {
        Node.Attach(_counter);
        Controller.RegisterEventDrag(rotateGun);
        Controller.RegisterEventTouch(shoot);
    }
}

/// <summary>Shows where the bullet will go, as far as one bounce.</summary>
public sealed class AimingShotLine(Func<Node> segmentTemplate) : Behaviour
{
    const int MostPoints = 3;
    const float SegmentWidth = 33;

    readonly List<Vector2> listHitWallsLocal = [];

    public required Gun gun { get; init; }
    public required Node linePivot { get; init; }
    public List<Node> lineSegments { get; } = [];

    public static Vector2 findOppositePoint(Vector2 p, Vector2 q) => new(p.X, 2 * q.Y - p.Y);

    protected override void OnUpdate()
    {
        listHitWallsLocal.Clear();
        Note(gun.Node.WorldPosition);
        Cast(gun.Node.WorldPosition, gun.Up);
        prepareLines(listHitWallsLocal.Count);
        for (var i = 0; i + 1 < listHitWallsLocal.Count; i++)
        {
            var (start, end, segment) = (listHitWallsLocal[i], listHitWallsLocal[i + 1], lineSegments[i]);
            segment.Position = (start + end) / 2;
            segment.Rotation = (start - end).Angle() - 90;
            segment.Size = new(SegmentWidth, Vector2.Distance(start, end));
            (segment.Color, segment.Opacity) = (GameManager.Instance!.currentBallColor, 1);
        }
    }

    void Cast(Vector2 from, Vector2 direction)
    {
        if (Stage.Physics.Raycast(from, direction, layer: Common.LAYER_BALL) is { } ball)
            Note(ball.Point);
        else if (Stage.Physics.Raycast(from, direction, layer: Common.LAYER_WALL_LINE) is { Point: var hit })
        {
            Note(hit);
            var onward = (findOppositePoint(from, hit) - hit).Normalized();
            if (listHitWallsLocal.Count < MostPoints)
                Cast(hit + onward * Common.Pixel, onward);
        }
    }

    void Note(Vector2 world) => listHitWallsLocal.Add(linePivot.ToLocal(world));

    void prepareLines(int count)
    {
        while (lineSegments.Count < count)
            lineSegments.Add(linePivot.Add(segmentTemplate()));
        foreach (var segment in lineSegments)
            segment.Opacity = 0;
    }
}
