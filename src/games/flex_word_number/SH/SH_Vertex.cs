namespace Playroom.Games.Shapeline;

/// <summary>One numbered dot.</summary>
public sealed class SH_Vertex : Behaviour, IPointerHandler
{
    const float DeafSeconds = 0.5f;

    public required Label idText { get; init; }

    /// <summary>Shown once the dot has been joined.</summary>
    public required Node correct { get; init; }

    /// <summary>Has the triggers "next", for the dot whose turn it is, and "on".</summary>
    public required Animator Animator { get; init; }

    /// <summary>The dot's place in the order, from 0.</summary>
    public int id { get; private set; }

    static SH_GameManager Game => SH_GameManager.Instance!;

    bool IsNext => id != 0 && id == Game.nextId;

    public void Initialize(int k) => (id, idText.Text) = (k, (k + 1).ToString());

    public void ShowJoined()
    {
        Animator.SetTrigger("on");
        correct.Active = Node.IgnoresTouches = true;
    }

    public void OnPointerDown(Pointer pointer)
    {
        if (id != 0 || Game.nextId != 0)
            return;
        Join();
        Game.SpawnLine(Node.WorldPosition);
    }

    /// <summary>A press enters too.</summary>
    public void OnPointerEnter(Pointer pointer)
    {
        if (IsNext)
            Reach();
        else if (id != 0)
            Refuse();
    }

    public IEnumerable<Wait> DisableColForSeconds(float seconds)
    {
        Node.IgnoresTouches = true;
        yield return Wait.Seconds(seconds);
        Node.IgnoresTouches = false;
    }

    /// <summary>The next dot is joined by a pointer that is merely over it, pressed or not.</summary>
    /// <summary>It acts only on input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        var pointer = Stage.Input.Pointer;
        if (IsNext && pointer.HitTest(pointer.Position) == Node)
            Reach();
    }

    void Reach()
    {
        Join();
        Game.EndLine(Node.WorldPosition);
    }

    void Join()
    {
        ShowJoined();
        Effects.Sparkle(Node.WorldPosition);
        Sounds.Play(Game.conectClip);
    }

    void Refuse()
    {
        StartRoutine(DisableColForSeconds(DeafSeconds));
        Node.Animate("no").Wiggle(25);
        Game.Shell.CameraShake.SetTrigger("Shake");
        Game.Artist.Droop();
        Sounds.Play(Game.wrongClip);
    }
}
