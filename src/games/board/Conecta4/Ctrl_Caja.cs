using static Playroom.Games.Conecta4.Grid;

namespace Playroom.Games.Conecta4;

/// <summary>The standing board and the discs in it. Its origin lies in the middle column, a little above the bottom row.</summary>
public sealed class Ctrl_Caja : Node
{
    /// <summary>Discs fall behind the front plate.</summary>
    public const int FrontOrder = 2;

    /// <summary>The height from which discs are dropped.</summary>
    public const float HoverY = 568;

    static readonly Vector2 Origin = new(-305, -71);
    static readonly float movXFicha = Origin.X / (numPosicionesX * 0.5f - 0.5f);
    static readonly float movYFicha = movXFicha * -0.98f;
    static readonly Rect Plate = new(-380, -146, 760, 648);

    readonly CtrlFicha?[,] mFichas = new CtrlFicha[numPosicionesX, numPosicionesY];
    List<Cell> lFichas4Raya = [];

    public Ctrl_Caja()
    {
        Add(Painted(Plate, DrawBack));
        Add(Painted(new(-400, -196, 800, 704), DrawFront)).Order = FrontOrder;
    }

    public int[,] mPosicionesEstado { get; } = New();
    public IEnumerable<CtrlFicha> Discs => mFichas.OfType<CtrlFicha>();

    public static Vector2 PlaceOf(int column, int row) => Origin + new Vector2(-movXFicha * column, movYFicha * row);

    /// <summary>The column nearest to a place across the board; of two, the left one.</summary>
    public static int NearestColumn(float x) =>
        Math.Clamp((int)MathF.Ceiling((x - Origin.X) / -movXFicha - 0.5f), 0, numPosicionesX - 1);

    public int ObtColumnaCLickMasCercana() => NearestColumn(ToLocal(Stage.Input.Pointer.Position).X);

    /// <summary>In the world.</summary>
    public float ObtPosXColumna(int colAct) => ToWorld(PlaceOf(colAct, 0)).X;

    public int BuscarPosLibreColumna(int iColumna) => mPosicionesEstado.FreeRow(iColumna);

    /// <summary>Drops a disc, which counts from this moment. False when the column is full.</summary>
    public bool CrearFichaColumna(int iColumna, int iJugador, Action<CtrlFicha>? landed = null)
    {
        var row = BuscarPosLibreColumna(iColumna);
        if (row < 0)
            return false;
        var place = PlaceOf(iColumna, row);
        var disc = mFichas[iColumna, row] = Add(new CtrlFicha(iJugador) { Position = new(place.X, HoverY) });
        mPosicionesEstado[iColumna, row] = iJugador;
        disc.Fall(place.Y, () => landed?.Invoke(disc));
        return true;
    }

    public int Comprobar4Raya() => mPosicionesEstado.Result(out lFichas4Raya);

    /// <summary>Dims every disc, gives it a winner's or a loser's face, and marks the fours.</summary>
    public void ShowResult(int result)
    {
        foreach (var disc in Discs)
        {
            disc.Desactivar(true);
            if (disc.iJugador == result)
                disc.SetCaraFeliz();
            else if (result != Grid.Draw)
                disc.SetCaraTriste();
        }
        Marcar4Raya();
    }

    /// <summary>Marks the fours that the last test found, disc by disc.</summary>
    void Marcar4Raya()
    {
        foreach (var (k, cell) in lFichas4Raya.Index())
            mFichas[cell.Column, cell.Row]!.EsperarYMarcarGanador(k);
    }

    /// <summary>A still layer over a rectangle, painted in the board's own coordinates.</summary>
    static Node Painted(Rect area, Action<Painter> draw) =>
        new Drawing((painter, _) => draw(painter))
        {
            Still = true,
            Size = area.Size,
            Pivot = -area.Min / area.Size,
        };

    static void DrawBack(Painter painter)
    {
        painter.Box(Plate.Grown(-12), Color.Hex(0xF3EEFF), 40);
        for (var column = 0; column < numPosicionesX; column++)
        for (var row = 0; row < numPosicionesY; row++)
            painter.Ring(PlaceOf(column, row) - new Vector2(0, 9), 48, Color.Hex(0xCFC2F5), 12);
    }

    static void DrawFront(Painter painter)
    {
        painter.Picture(Front, Plate, Color.White);
        foreach (var side in (int[])[-1, 1])
        {
            var foot = Rect.Around(new(side * 325, -156), new(150, 50));
            painter.Box(foot.Moved(0, -12), Theme.Sun.Darker(), 24);
            painter.Box(foot, Theme.Sun, 24);
            painter.Box(Rect.Around(foot.At(0.4f, 0.72f), new(70, 10)), Theme.Sun.Lighter(0.55f), 5);
        }
    }

    /// <summary>The front plate, with a hole cut for every cell at <see cref="PlaceOf"/>.</summary>
    static Picture Front => Picture.Load("art/Conecta4/front");
}
