/*
 * Gives the melody animal and the drumming animal their calls for a hit, each of which triggers
 * the animator's Play and adds newly made particles to the animal. Each registers itself with
 * MT_GameManager.Instance in OnCreate, so the manager must exist before them.
 */
namespace Playroom.Games.MusicTiles;

/// <summary>The animal who plays the melody.</summary>
public sealed class InstrumentAnimalFunctions : Behaviour
{
    public required Animator animator;
    public required Func<Node> particulaHit;

    public void Play()
    {
        animator.SetTrigger("Play");
        Node.Add(particulaHit());
    }

    protected override void OnCreate() => MT_GameManager.Instance.instrumentAnim = this;
}

/// <summary>The animal who plays the drums.</summary>
public sealed class PercuisionAnimalFunctions : Behaviour
{
    public required Animator animator;
    public required Func<Node> HitLeft;
    public required Func<Node> HitRight;

    public void PlayLeft() => Play(-1);

    public void PlayRight() => Play(1);

    public void PlayBoth() => Play(0);

    protected override void OnCreate() => MT_GameManager.Instance.percusionAnim = this;

    void Play(int side)
    {
        // Set before the trigger because the drummer's Play move in Band reads it. A side of 0
        // passes both tests below and hits both drums.
        animator.SetFloat("LeftRight", side);
        animator.SetTrigger("Play");
        if (side <= 0)
            Node.Add(HitLeft());
        if (side >= 0)
            Node.Add(HitRight());
    }
}
