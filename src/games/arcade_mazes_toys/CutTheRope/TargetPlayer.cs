/*
 * Holds the ball to its ropes and decides what each touch means. HookScript calls
 * Target.ConnectRopeEnd once its chain is built; from then on TargetPlayer sorts trigger contacts
 * by tag. A spike or a deep fall goes through Die, and a skittle is knocked down through its
 * CT_Win before the game is told.
 */
using Playroom.Games.Shared;

namespace Playroom.Games.CutTheRope;

/// <summary>What the ropes are tied to.</summary>
public sealed class Target : Behaviour
{
    public const float distanceFromLinks = 0.6f;

    /// <summary>
    /// Adds a new hinge on each call, so several ropes can hold the ball at once.
    /// </summary>
    public void ConnectRopeEnd(Body lastLink) =>
        Node.Attach(new Hinge { ConnectedBody = lastLink, ConnectedAnchor = new(0, -distanceFromLinks) });
}

/// <summary>The ball: it judges what it touches.</summary>
public sealed class TargetPlayer : Behaviour, IContactHandler
{
    public const string SkittleTag = "win";
    public const string SpikeTag = "die";
    public const string CoinTag = "score";

    const float LostDepth = -10;

    public required BallFace Face { get; init; }

    static CR_GameManager Game => CR_GameManager.Instance!;

    public void OnTriggerEnter(Contact contact)
    {
        var other = contact.OtherNode;
        // Once the game is won, a spike matches no branch and does nothing.
        if (other.Tag == SpikeTag && !Game.isWin)
        {
            Effects.Splash(Node.WorldPosition, Theme.Sun, 1.4f);
            other.Animate().Pulse(0.3f);
            Die();
        }
        else if (other.Tag == CoinTag)
        {
            Sounds.Play(Sfx.Coin, 0.6f);
            Effects.Sparkle(other.WorldPosition, 0.8f);
            other.Destroy();
        }
        else if (other.Tag == SkittleTag)
        {
            Sounds.Play(Game.golpearboloClip);
            Effects.Stars(Node.WorldPosition);
            // Keeps this skittle from being hit a second time.
            contact.Other.Enabled = false;
            other.Get<CT_Win>()!.KnockDown(toTheRight: contact.RelativeVelocity.X < 0);
            Game.Win();
            // Read after Win, so the smile follows the game's verdict and not the hit alone.
            Face.IsHappy = Game.isWin;
        }
    }

    protected override void OnUpdate()
    {
        // After a win the ball may drop out of sight without losing.
        if (!Game.isWin && Node.WorldPosition.Y <= LostDepth)
            Die();
    }

    void Die()
    {
        Sounds.Play(Game.morirBolaClip);
        Game.Lose();
        Node.Destroy();
    }
}

/// <summary>A skittle.</summary>
public sealed class CT_Win : Behaviour
{
    public required Node Sprite { get; init; }

    /// <summary>What holds it up, unless it stands on the floor.</summary>
    public Node? Balloon { get; init; }

    /// <summary>It has been hit.</summary>
    public bool isWin { get; private set; }

    public void KnockDown(bool toTheRight)
    {
        isWin = true;
        CR_Templates.Tumble(Sprite, toTheRight ? 1 : -1);
        // Null for a skittle on the floor, whose podium stays.
        Balloon?.Animate().MoveBy(new(0, 10), 2.5f, Ease.In).Hide();
    }
}
