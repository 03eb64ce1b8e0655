namespace Playroom.Games.CambioCarril;

/// <summary>A car. It slides to the lane that it is told to be in.</summary>
public sealed class CL_player : Behaviour, IContactHandler
{
    /// <summary>In world units a second.</summary>
    const float speed = 10;

    Animator animator = null!;
    bool prevCarr;

    /// <summary>The car is in, or on its way to, its road's left lane.</summary>
    public bool carrilIzq { get; set; }
    public required Node objCarrilIzq { get; init; }
    public required Node objCarrilDer { get; init; }

    Vector2 PlaceInLane => new((carrilIzq ? objCarrilIzq : objCarrilDer).WorldPosition.X, Node.WorldPosition.Y);

    public void ChangeLine() => carrilIzq = !carrilIzq;

    public void OnTriggerEnter(Contact contact)
    {
        if (contact.OtherNode.Get<CL_obstaculo>() is not { } item)
            return;
        CL_GameManager.Instance!.RecogerItem(item);
        animator.SetTrigger(item.obstaculo_ ? "hit" : "point");
    }

    protected override void OnStart() =>
        (animator, prevCarr, Node.WorldPosition) = (Node.Get<Animator>()!, carrilIzq, PlaceInLane);

    protected override void OnUpdate()
    {
        if (carrilIzq != prevCarr)
            animator.SetTrigger(carrilIzq ? "left" : "right");
        prevCarr = carrilIzq;
        Node.WorldPosition = Maths.MoveTowards(Node.WorldPosition, PlaceInLane, speed * DeltaTime);
    }
}

/// <summary>A coin or a cone on the road.</summary>
public sealed class CL_obstaculo(bool obstacle) : Behaviour
{
    /// <summary>The world height above which no window shows it.</summary>
    const float Horizon = 9;

    public bool obstaculo_ { get; } = obstacle;
    public required Node Look { get; init; }
    public required Body Body { get; init; }

    // A whole level's objects exist from its start; only those in sight are drawn and animated.
    protected override void OnUpdate()
    {
        if (!Look.Active && Node.WorldPosition.Y < Horizon)
            Look.Active = true;
    }
}

/// <summary>Scrolls the roads and the countryside.</summary>
public sealed class RoadController : Behaviour
{
    /// <summary>In world units a second; positive moves up.</summary>
    public float speed { get; set; } = 10;

    /// <summary>Set when play lays out the road. Before, its slow drift is for the look, and rests with the loops for the look.</summary>
    public bool InPlay { get; set; }

    protected override float UpdateDueIn => Moves ? 0 : float.PositiveInfinity;

    bool Moves => InPlay || !Stage.LooksRest;

    protected override void OnUpdate()
    {
        if (Moves)
            Node.WorldPosition += new Vector2(0, speed * DeltaTime);
    }
}
