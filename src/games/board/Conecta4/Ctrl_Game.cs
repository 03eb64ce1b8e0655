/*
 * Runs one game as a chain of turns linked by landings. BeginTurn prepares the hover disc, then
 * the child's pointer in UpdateGame or the robot in EsperarMovIA goes through Aim and Drop. The
 * board records a disc at once, but play moves on only when it lands: FichaColocada calls
 * ComprobarEstado, which starts CambiarTurno or ends the game. After a drop, iniciado stays false
 * until the child's next turn.
 */
using Playroom.Games.Board;
using static Playroom.Games.Conecta4.Grid;

namespace Playroom.Games.Conecta4;

/// <summary>Four in a Row: one game against a toy robot, which grows stronger when it loses and weaker when it wins.</summary>
public sealed class Ctrl_Game() : BoardGame("tutorial_visto")
{
    const int MiddleColumn = numPosicionesX / 2;

    static readonly AudioClip seleccionarClip = Sfx.Pick;
    static readonly AudioClip cambiarTurnoClip = Synth.Phrase(Instrument.MusicBox, "G5 C6", 0.09f);
    /// <summary>
    /// The second and third tones start at 0.2 and 0.32, the running sums of the 0.2 and 0.12 hops
    /// in CtrlFicha.Land, so sound and bounce need changing together.
    /// </summary>
    static readonly AudioClip colocarClip = Synth.Effect(
        "DiscRattle",
        SoundLayer.Tone(520, 380, 0.07f) with
        {
            Attack = 0.001f,
        },
        SoundLayer.Tone(640, 520, 0.04f) with
        {
            At = 0.2f,
            Gain = 0.45f,
        },
        SoundLayer.Tone(760, 660, 0.03f) with
        {
            At = 0.32f,
            Gain = 0.2f,
        }
    );

    Ctrl_IA4Raya ia = null!;

    public static Ctrl_Game? Instance => Stage.Current.Instance<Ctrl_Game>();

    public required Ctrl_Caja ctrlCaja { get; init; }
    public required Ctrl_FichaActual fichaAct { get; init; }

    /// <summary>The disc inside the hover disc.</summary>
    public required CtrlFicha ctrFichaSiguiente { get; init; }
    public required Ctrl_CasillaSelect casillaSelect { get; init; }

    /// <summary>The pointer plays only between the heights of these two.</summary>
    public required Node posYMinJugar { get; init; }
    public required Node posYMaxJugar { get; init; }
    public required Label txtTurno { get; init; }
    public required Node imgTurnoHumano { get; init; }
    public required Node imgTurnoCPU { get; init; }

    /// <summary>The two signs. The trigger "Turn" sends a sign away.</summary>
    public required Animator yourTurnAnim { get; init; }
    public required Animator aiTurnAnim { get; init; }

    /// <summary>Has the triggers "you", "their" and "end".</summary>
    public required Animator vnAnimator { get; init; }
    public required Node defeatEffect { get; init; }

    public int turnoPlayerI { get; private set; } = Child;

    /// <summary>The child's input is open.</summary>
    public bool iniciado { get; private set; } = true;

    public override void LoadGame() => StartRoutine(FirstTurn());

    public void ClickRestart()
    {
        Sounds.Click();
        Stage.Scenes.Reload();
    }

    protected override void OnCreate() => ia = new(Stage.Preferences, Stage.Random, Stage.Log);

    protected override void OnHome() => Stage.Scenes.Load(HubScenes.MainMenu);

    protected override void OnBack() => VictoryController.Instance.LoadMainMenu();

    /// <summary>It aims and drops where the finger is, which is input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    /// <summary>
    /// Holding the pointer only aims, so the child can slide across the columns; letting go drops.
    /// </summary>
    protected override void UpdateGame()
    {
        var pointer = Stage.Input.Pointer;
        // A press that a button or the tutorial has caught is not a move.
        if (!iniciado || turnoPlayerI != Child || !(pointer.IsDown || pointer.WentUp) || pointer.PressTarget != null)
            return;
        if (pointer.Position.Y < posYMinJugar.WorldPosition.Y || pointer.Position.Y > posYMaxJugar.WorldPosition.Y)
            return;
        var column = ctrlCaja.ObtColumnaCLickMasCercana();
        Aim(column);
        // The disc is ready only after its pop-in, so an earlier release drops nothing.
        if (!pointer.WentUp || !fichaAct.ready)
            return;
        Sounds.Play(seleccionarClip);
        // Drop returns false on a full column, which leaves the input open for another try.
        iniciado = !Drop(column);
    }

    IEnumerable<Wait> FirstTurn()
    {
        yield return Wait.Seconds(0.1f);
        if (Stage.Random.Range(0, 100) > 50)
            (iniciado, turnoPlayerI) = (false, Computer);
        BeginTurn();
    }

    IEnumerable<Wait> CambiarTurno()
    {
        yield return Wait.Seconds(1);
        turnoPlayerI = Other(turnoPlayerI);
        BeginTurn();
        // This outlasts the 0.3 s delay in BeginTurn plus the 0.15 s pop-in, so the hover disc has
        // appeared by the time the child's input opens.
        yield return Wait.Seconds(0.5f);
        iniciado = turnoPlayerI == Child;
    }

    void BeginTurn()
    {
        ActualizarIndicadoresTurno();
        After(0.3f, () => fichaAct.Node.Active = true);
        // Aim comes first because ColocarInsta jumps to the posXObj that it sets. Both run before
        // the delayed activation, so the disc pops up over the middle instead of gliding there.
        Aim(MiddleColumn);
        fichaAct.ColocarInsta();
        if (turnoPlayerI == Computer)
            StartRoutine(EsperarMovIA());
    }

    void ActualizarIndicadoresTurno()
    {
        var isChild = turnoPlayerI == Child;
        Sounds.Play(cambiarTurnoClip);
        (isChild ? yourTurnAnim : aiTurnAnim).Node.Active = true;
        if ((isChild ? aiTurnAnim : yourTurnAnim) is { IsRunning: true } leaving)
            leaving.SetTrigger("Turn");
        vnAnimator.SetTrigger(isChild ? "you" : "their");
        if (!isChild)
            txtTurno.Text = "Do.Vuv";
        (imgTurnoHumano.Active, imgTurnoCPU.Active) = (isChild, !isChild);
        ctrFichaSiguiente.SetJugador(turnoPlayerI);
    }

    IEnumerable<Wait> EsperarMovIA()
    {
        yield return Wait.Seconds(1);
        // The search needs at least one free column. That holds because ComprobarEstado ends the
        // game on a full board before the turn can pass.
        var column = ia.CalcularMovIa(ctrlCaja.mPosicionesEstado).iColumna;
        Aim(column);
        yield return Wait.Seconds(1.5f);
        Drop(column);
    }

    /// <summary>
    /// A full column gives row -1, which lights no cell.
    /// </summary>
    void Aim(int column)
    {
        fichaAct.posXObj = ctrlCaja.ObtPosXColumna(column);
        casillaSelect.SetCasillaPosY(ctrlCaja.BuscarPosLibreColumna(column));
    }

    bool Drop(int column)
    {
        fichaAct.ColocarInsta();
        var dropped = ctrlCaja.CrearFichaColumna(column, turnoPlayerI, FichaColocada);
        // Hiding the hover disc also clears its ready flag through OnDisable, so nothing more can
        // be dropped by the child until it has popped in again.
        fichaAct.Node.Active = !dropped;
        return dropped;
    }

    void FichaColocada(CtrlFicha ctrlFicha)
    {
        Sounds.Play(colocarClip);
        Effects.Puff(ctrlFicha.WorldBounds.At(0.5f, 0.1f), 0.8f);
        ComprobarEstado();
    }

    void ComprobarEstado()
    {
        // This test also stores the cells of the fours that ShowResult marks, so it has to run
        // first.
        var result = ctrlCaja.Comprobar4Raya();
        if (result == GoesOn)
        {
            StartRoutine(CambiarTurno());
            return;
        }

        vnAnimator.SetTrigger("end");
        Stage.Log.Info("-SIIIII hay 4 linea");
        ctrlCaja.ShowResult(result);
        iniciado = false;
        if (result == Child)
        {
            Shell.VictoryEffect.Active = true;
            FeedbackAudios.Instance.PlayPositiveFeedback();
            VictoryController.Instance.LoadVictoryInSeconds(4.5f);
        }
        else
        {
            // A draw takes this branch too, but leaves the robot's level alone below.
            defeatEffect.Active = true;
            FeedbackAudios.Instance.PlayNegativeFeedback();
            VictoryController.Instance.LoadDefeatInSeconds(3.5f);
        }
        // From level 2, a win for the child stores 3 and a loss stores 1, within the limits of 1
        // and 5.
        if (result != Draw)
            ia.CambiarNivel(result == Child ? 1 : -1);
    }
}
