namespace Playroom.Games.Conecta4;

/// <summary>The disc that hovers above the board and glides to the chosen column.</summary>
public sealed class Ctrl_FichaActual : Behaviour
{
    /// <summary>World units a second.</summary>
    const float velMov = 25;

    /// <summary>In the world.</summary>
    public float posXObj { get; set; }

    /// <summary>It has finished appearing, and can be dropped.</summary>
    public bool ready { get; private set; }

    public void Ready() => ready = true;

    public void NotReady() => ready = false;

    public void ColocarInsta() => Node.WorldPosition = Node.WorldPosition with { X = posXObj };

    protected override void OnEnable() => Node.Animate("appear").PopIn(0.15f).Call(Ready);

    protected override void OnDisable() => NotReady();

    /// <summary>It follows what it is given until it is there, so every frame that it needs has changed the picture.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        var place = Node.WorldPosition;
        Node.WorldPosition = place with { X = Maths.MoveTowards(place.X, posXObj, velMov * DeltaTime) };
    }
}

/// <summary>Hangs from the hover disc and lights the cell on which it would land.</summary>
public sealed class Ctrl_CasillaSelect : Node
{
    readonly Node[] lCasillas;

    public Ctrl_CasillaSelect()
    {
        lCasillas = [.. Enumerable.Range(0, Grid.numPosicionesY).Select(Highlight).Select(Add)];
        SetCasillaPosY(-1);
    }

    /// <summary>-1 while no cell is lit.</summary>
    public int Row => Array.FindIndex(lCasillas, cell => cell.Active);

    public void SetCasillaPosY(int row)
    {
        for (var i = 0; i < lCasillas.Length; i++)
            lCasillas[i].Active = i == row;
    }

    static Node Highlight(int row)
    {
        var cell = new Disc(Color.White, 88)
        {
            Y = Ctrl_Caja.PlaceOf(0, row).Y - Ctrl_Caja.HoverY,
            Children = [new Disc(Theme.Sun, 98) { RingWidth = 11 }, new Image(Icons.Down, 44) { Color = Theme.Orange }],
        };
        cell.Animate().Pulse(0.1f, 0.8f).Loop();
        return cell;
    }
}
