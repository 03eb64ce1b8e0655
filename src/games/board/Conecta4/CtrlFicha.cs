namespace Playroom.Games.Conecta4;

/// <summary>A disc with a face: the child's are teal with a leaf, and the computer's orange with a screen.</summary>
public sealed class CtrlFicha : Node
{
    public const float Diameter = 96;

    const float velMov = 1200;
    const float ImageScale = 0.6f;

    static readonly Color colorDesactivado = Color.Hex(0xCFC8DE);

    readonly Image imgFicha = new(null, Diameter / ImageScale) { Scale = ImageScale };
    readonly Image cara = new(null, Diameter * 0.7f);
    readonly Image marcaGanador = new(Art("marker"), Diameter * 1.42f) { Active = false, Order = -1 };
    float posYObj;
    Action? landed;

    public CtrlFicha(int iJug)
    {
        Size = new(Diameter);
        Children = [marcaGanador, imgFicha, cara];
        marcaGanador.Animate().Tween(2, t => marcaGanador.PoseTilt = 360 * t % 360).Loop();
        SetJugador(iJug);
        SetCaraNormal();
    }

    public int iJugador { get; private set; }
    public bool moviendo { get; private set; }
    public bool IsMarked => marcaGanador.Active;

    protected override bool Moves => moviendo;

    /// <summary>Shows a player's loose disc.</summary>
    public void SetJugador(int iJug) => (iJugador, imgFicha.Picture) = (iJug, Art($"disc{iJug}"));

    public void SetCaraNormal() => cara.Picture = Art("face");

    public void SetCaraFeliz() => cara.Picture = Art("face-happy");

    public void SetCaraTriste() => cara.Picture = Art("face-sad");

    public void SetCaraAsustado() => cara.Picture = Art("face-scared");

    public void Desactivar(bool desactivar) =>
        imgFicha.Color = cara.Color = desactivar ? colorDesactivado : Color.White;

    /// <summary>Falls to a height of its parent.</summary>
    public void Fall(float toY, Action? then)
    {
        (posYObj, landed, moviendo) = (toY, then, true);
        imgFicha.Picture = Art($"disc{iJugador}-placed");
        SetCaraAsustado();
    }

    /// <summary>Ends the fall at once.</summary>
    public void Land()
    {
        (Y, moviendo) = (posYObj, false);
        SetCaraNormal();
        Animate().Hop(14, 0.2f).Hop(5, 0.12f);
        landed?.Invoke();
    }

    /// <summary>Brightens again and steps out of the board, a quarter of a second after the disc before it.</summary>
    public void EsperarYMarcarGanador(int segs) =>
        Animate()
            .Wait(segs * 0.25f)
            .Call(() =>
            {
                Desactivar(false);
                (marcaGanador.Active, Order) = (true, Ctrl_Caja.FrontOrder + 1);
                Animate("cheer").Pulse(0.3f).Wait(0.7f).Loop();
            });

    internal static Picture Art(string name) => Picture.Load($"art/Conecta4/{name}");

    protected override void Advance(float dt)
    {
        Y = Maths.MoveTowards(Y, posYObj, velMov * dt);
        if (Y == posYObj)
            Land();
    }
}
