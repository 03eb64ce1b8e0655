namespace Playroom.Games.CorrectSide;

/// <summary>One picture of the queue.</summary>
public sealed class CS_Item(int index, CS_Side side) : Behaviour
{
    const float targetScaleSelected = 0.4f;

    Vector2 speed;

    public int index_ { get; } = index;
    public CS_Side side_ { get; } = side;

    /// <summary>The glow of the picture whose turn it is.</summary>
    public required Node brillo { get; init; }

    /// <summary>Pales the pictures that still wait.</summary>
    public required Node blueRenderer_ { get; init; }

    public bool failed_ { get; set; }
    public bool makeBigBool { get; private set; }

    /// <summary>Where the present move began.</summary>
    public (Vector2 Position, float Scale) Start { get; set; }

    public void MakeBig()
    {
        if (makeBigBool)
            return;
        Stage.Log.Info("MakeBig");
        makeBigBool = true;
        StartRoutine(Grow());
    }

    protected override void OnEnable()
    {
        if (!makeBigBool)
            return;
        Stage.Log.Info("MakeBigStart");
        StartRoutine(Grow());
    }

    IEnumerable<Wait> Grow()
    {
        brillo.Active = true;
        blueRenderer_.Animate().FadeTo(0, 0.4f).Hide();
        Stage.Log.Info("Co");
        while (true)
        {
            yield return Wait.Frame;
            Node.ScaleXY = Maths.SmoothDamp(Node.ScaleXY, new(targetScaleSelected), ref speed, 0.2f, DeltaTime);
        }
    }
}

/// <summary>One of the pictures that a machine takes.</summary>
public sealed class CS_GroupItem(int index, Color color) : Behaviour
{
    public int index_ { get; } = index;

    /// <summary>The colour of its juice.</summary>
    public Color color_ { get; } = color;
}
