namespace Playroom.Games.IzdaDcha;

/// <summary>One gift of the column.</summary>
public sealed class LR_Orden(LR_Kind kind) : Behaviour
{
    const float velNormal = 10;

    /// <summary>What the gift still asks for: after the first of two presses, the second.</summary>
    public LR_Answer orden { get; set; } = kind.Orden;
    public bool esColorIzq { get; } = kind.ColorIzq;
    public Color colorFondo { get; private set; }

    /// <summary>The wrapping.</summary>
    public required Image imgFondo { get; init; }

    /// <summary>The tag.</summary>
    public required Image imgOrden { get; init; }
    public required Animator Animator { get; init; }

    /// <summary>The height that the gift is heading for.</summary>
    public float posYObj { get; set; }

    /// <summary>It is, or was, the bottom gift.</summary>
    public bool ready { get; set; }

    public void actualizarColores(Color left, Color right)
    {
        colorFondo = esColorIzq ? left : right;
        imgFondo.Picture = Picture.Load("art/LR/gift").Painted(colorFondo);
    }

    /// <summary>Flies to whoever it was for.</summary>
    public void fadeOut()
    {
        var dir = orden switch
        {
            LR_Answer.Left => -1,
            LR_Answer.Right => 1,
            _ => 0,
        };
        Animator.SetFloat("dir", dir);
        Animator.SetTrigger("desaparecer");
        After(1, Node.Destroy);
    }

    /// <summary>Knocks the gift off the table.</summary>
    public void Empujar()
    {
        Stage.Log.Info("<<<<EmpujarOrden>>>");
        // The column's motion would pull it back to the middle.
        Enabled = false;
        var body = Node.Attach(new Body { GravityScale = 3, Continuous = false });
        Node.Attach(new BoxCollider(Node.Size));
        body.AddForce(new(400, 40), at: new(0, -1));
        After(3, Node.Destroy);
    }

    /// <summary>It follows what it is given until it is there, so every frame that it needs has changed the picture.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (Node.Y > posYObj)
        {
            Node.Y -= DeltaTime * velNormal;
            Node.Position = Maths.MoveTowards(Node.Position, new(0, posYObj), DeltaTime * velNormal);
        }
        // Gifts appear from behind the balloons at the ceiling.
        Node.Opacity = Maths.InverseLerp(5, 4, Node.Y);
    }
}
