namespace Playroom.Hub;

/// <summary>Releases things to pop from below its node, all of one kind: balloons, soap bubbles or rockets.</summary>
public sealed class BallonSpawner : Behaviour
{
    const float ReleaseSeconds = 5;
    const int BubbleSprite = 8;
    const int BubbleColor = 3;

    /// <summary>The template of one balloon.</summary>
    public required Func<BallonScript> globos;

    /// <summary>A balloon in each of the eight colours, the bubble, then the four rockets.</summary>
    public required IReadOnlyList<Picture> globoSprites;
    public required IReadOnlyList<Color> colores;

    /// <summary>0 for balloons, 1 for bubbles, 2 for rockets.</summary>
    public int type { get; private set; }

    RandomSource Chance => Stage.Whimsy;

    protected override void OnCreate()
    {
        type = Chance.Range(0, 3);
        StartRoutine(SpawnGlobos());
    }

    IEnumerable<Wait> SpawnGlobos()
    {
        yield return Wait.Frame;
        Stage.Log.Info("ebtra");
        for (var start = Now; Now - start < ReleaseSeconds; )
        {
            Spawn();
            yield return Wait.Seconds(Chance.Range(0.3f, 0.4f));
        }
        yield return Wait.Seconds(1);
        foreach (var balloon in Node.All<BallonScript>())
            balloon.Fade();
    }

    void Spawn()
    {
        var color = type == 1 ? BubbleColor : Chance.Range(0, colores.Count);
        var sprite = type switch
        {
            0 => color,
            1 => BubbleSprite,
            _ => Chance.Range(BubbleSprite + 1, globoSprites.Count),
        };
        var balloon = globos();
        balloon.Node.Position = new(Chance.Range(-0.5f, 0.5f) * Node.Extent.X, -Node.Extent.Y / 2 - 50);
        balloon.Initialize(globoSprites[sprite], colores[color], type);
        Node.Add(balloon.Node);
    }
}

/// <summary>One balloon: it rises until it is popped.</summary>
public sealed class BallonScript : Behaviour
{
    public required Image globo;

    /// <summary>A letter on the balloon.</summary>
    public Image? letra;

    /// <summary>Holds one burst for each kind.</summary>
    public required Node explosion;

    public float speed { get; private set; } = 2;
    public bool stop { get; private set; }

    /// <summary>The kind, which picks the pop's sound and burst.</summary>
    public int id { get; private set; }

    Animator anim => Node.Get<Animator>()!;

    public void Initialize(Picture globoSprite, Color color, int types)
    {
        Initialize(globoSprite, null, color, types);
        Node.Scale = Stage.Whimsy.Range(1.1f, 1.4f);
    }

    public void Initialize(Picture globoSprite, Picture? letraSprite, Color color, int idIN)
    {
        (globo.Picture, explosion.Color, id) = (globoSprite, color, idIN);
        letra?.Picture = letraSprite;
    }

    public void Click()
    {
        (Node.IgnoresTouches, stop) = (true, true);
        anim.SetTrigger("Accion");
    }

    public void PlayExploSound() => Sounds.Play(VictoryController.Instance.itemSound[id]);

    public void ActivateExplosion()
    {
        foreach (var part in explosion.Children[id].All<Particles>(includeInactive: true))
            part.Color = explosion.Color;
        explosion.Children[id].Active = true;
    }

    public void DestroyThis() => Node.Destroy();

    public void Fade() => anim.SetTrigger("Fade");

    protected override void OnStart() => speed = Stage.Whimsy.Range(300f, 400f);

    protected override void OnUpdate()
    {
        if (!stop)
            Node.Y += speed * DeltaTime;
    }
}
