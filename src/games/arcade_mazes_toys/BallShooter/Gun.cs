/*
 * Aims at the finger, fires the loaded bullet and takes in the next one. Firing needs both a
 * loaded bullet, _isGunReady, and an open gun, _isBlock false. A shot clears both conditions: the
 * reload restores the first by itself, but the second returns only when UnBlockGun is called.
 */
namespace Playroom.Games.BallShooter;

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
        // Straight up is 90 degrees as an angle and 0 as a rotation. A finger at 120 degrees turns
        // the gun to 30; one at 150 would give 60, which is refused, and the gun keeps its last
        // aim.
        var angle = toFinger.Normalized() == Vector2.Zero ? 0 : toFinger.Angle() - 90;
        if (!_isBlock && MathF.Abs(angle) < WidestAim)
            Node.Rotation = angle;
    }

    /// <summary>
    /// The position is not used, since the bullet leaves along the rotation that rotateGun set
    /// last.
    /// </summary>
    public void shoot(Vector2 position)
    {
        if (!_isGunReady || _isBlock)
            return;
        (_isBlock, _isGunReady) = (true, false);
        _bullet!.WasShoot(BulletsRoot, Up * Force * 1000);
        Node.Get<Animator>()!.Play("Recoil");
        // Leads back to LoadBullets, which starts the reload.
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
        // The node moves under BulletTransform, so the zero position above places it exactly there
        // and it turns with its parent.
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
        // Without a node the counter would get no steps and the reload would not end.
        Node.Attach(_counter);
        Controller.RegisterEventDrag(rotateGun);
        Controller.RegisterEventTouch(shoot);
    }
}
