namespace Playroom.Games.FuegoPeligroso;

/// <summary>The leaf in play. It moves as the finger does, wherever on the screen that is.</summary>
public sealed class FR_player : Behaviour, IContactHandler
{
    const float invSeconds = 0.2f;

    Vector2 lastPosition;
    bool invencibility;
    float startInv;

    public required FR_Leaf playerAnim { get; init; }
    public bool dragging { get; set; }

    /// <summary>The burns so far.</summary>
    public int colision { get; private set; }

    static FR_GameManager gameManager => FR_GameManager.Instance!;

    public void OnTriggerEnter(Contact contact)
    {
        var other = contact.OtherNode;
        Stage.Log.Info($"Trigger {other.Tag}");
        if (other.Tag == FR_numero.Tag)
            gameManager.ContactoNumero(other.Get<FR_numero>()!);
        else if (other.Tag == FR_maloSol.Tag && !invencibility)
            Burn();
    }

    public void OnTriggerExit(Contact contact)
    {
        Stage.Log.Info($"Trigger END{contact.OtherNode.Tag}");
        if (contact.OtherNode.Tag == FR_GameManager.BubbleTag)
            gameManager.SalirCampoFuerza();
    }

    protected override void OnCreate() => Protect();

    protected override void OnUpdate()
    {
        var pointer = Stage.Input.Pointer;
        // Beneath the help the child cannot see where a drag would leave the leaf.
        if (!pointer.IsDown || gameManager.IsTutorialOpen)
            dragging = false;
        else if (pointer.WentDown)
            dragging = true;
        else if (dragging)
            Move(pointer.Position - lastPosition);
        lastPosition = pointer.Position;
        invencibility &= Now - startInv <= invSeconds;
    }

    void Move(Vector2 by)
    {
        var corner = (gameManager.screen.Size / 2 + new Vector2(-15, 17)) * Node.WorldScale;
        Node.WorldPosition = Vector2.Clamp(
            Node.WorldPosition + by,
            new(-corner.X, -3.5f),
            new(corner.X, corner.Y - 0.85f)
        );
    }

    void Burn()
    {
        colision++;
        if (colision <= FR_Leaf.MostBurns)
            playerAnim.Animator.Play($"hit{colision}");
        gameManager.ImpactoLlama();
        Protect();
    }

    void Protect() => (startInv, invencibility) = (Now, true);
}

/// <summary>Gives the large leaf at a level's end the burns of the one that played.</summary>
public sealed class OnEnableSetupSkeletonAnim(FR_Leaf anim) : Behaviour
{
    protected override void OnStart()
    {
        if (FR_GameManager.Instance!.numQuemaduras is var burns and > 0)
            anim.Animator.Play($"hit{Math.Min(burns, FR_Leaf.MostBurns)}");
    }
}
