using Playroom.Games.Shared;

namespace DrawDotGame;

/// <summary>One of the two balls: it wins by meeting the other, and bursts on what is deadly or off the screen.</summary>
public sealed class BallController : Behaviour, IContactHandler
{
    public const string Tag = "Ball";

    /// <summary>How far past the sides and the bottom a ball may go, as a fraction of the screen.</summary>
    const float Margin = 0.015f;

    GameManager gameManager = null!;

    public required Body rigid2D { get; init; }
    public required Node Sprite { get; init; }
    public required Color Color { get; init; }

    bool IsOver => gameManager.win || gameManager.gameOver;

    public void OnTriggerEnter(Contact contact)
    {
        if (!IsOver)
            DieIfDeadly(contact.OtherNode);
    }

    public void OnCollisionEnter(Contact contact)
    {
        if (IsOver)
            return;
        var other = contact.OtherNode;
        if (other.Tag == Tag)
        {
            gameManager.Win();
            DrawGameScene.Winning((Node.WorldPosition + other.WorldPosition) / 2);
        }
        else if (other.Tag == ObstacleTemplates.Tag)
        {
            Sounds.Play(gameManager.sonidoPelotaClip);
            Sprite.Animate("bump").Squash(MathF.Min(0.2f, contact.Speed * 0.05f), 0.3f);
            DieIfDeadly(other);
        }
    }

    public void Rejoice()
    {
        Sprite.All<BallFace>().First().IsHappy = true;
        Sprite.Animate("bump").Pulse(0.2f, 0.5f).Loop();
    }

    protected override void OnCreate() => gameManager = GameManager.Instance!;

    /// <summary>A ball held still, before the first line is drawn, or asleep on a stuck board, cannot leave the screen.</summary>
    protected override float UpdateDueIn =>
        rigid2D is { Kind: BodyKind.Dynamic, IsAsleep: false } ? 0 : float.PositiveInfinity;

    protected override void OnUpdate()
    {
        var place = Stage.Camera.WorldToViewport(Node.WorldPosition);
        if (!IsOver && (place.X is < -Margin or > 1 + Margin || place.Y < -Margin))
            Burst();
    }

    void DieIfDeadly(Node other)
    {
        if (other.Layer != ObstacleTemplates.DeadLayer)
            return;
        Stage.Log.Info("MUERE");
        Burst();
    }

    void Burst()
    {
        DrawGameScene.Explores(Node.WorldPosition, Color);
        Sprite.Active = false;
        (rigid2D.Kind, rigid2D.Velocity) = (BodyKind.Kinematic, Vector2.Zero);
        gameManager.GameOver();
    }
}
