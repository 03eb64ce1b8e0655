/*
 * Runs a level of the gift game. GenerateNextPanel fills the column, and from then on a gift is
 * settled either by a click, through ProcesarAccion, or by the clock, through RunClock. Both end
 * in OrdenCorrecta or OrdenIncorrecta, which take the bottom gift away and then call
 * RealizarAvance, or EndLevel when none is left. Turns and colour changes are timed on
 * tiempoPartida, which stands still while playing is false.
 */
using System.Globalization;

namespace Playroom.Games.IzdaDcha;

public enum LR_InGameStatus
{
    Countdown,
    Playing,
    Finished,
    EndAnimation,
    TutorialOpened,
    IntersectialTutorial,
}

/// <summary>Gift Sorter: do what the bottom gift's tag shows, before its time is up.</summary>
public sealed class LR_GameManager()
    : LevelGameManager<LR_Level, LR_InGameStatus>(
        "LR",
        PP_LeftRight,
        LR_InGameStatus.Playing,
        LR_InGameStatus.TutorialOpened
    )
{
    public const string PP_LeftRight = "asawawawdtut";

    /// <summary>The height of the bottom slot.</summary>
    public const float posYIni = -1.5f;

    const float distOrdenes = 2.5f;
    const float baseTurnoT = 2;
    const float minEspera = 0.5f;
    const float baseCambioColorT = 6;
    /// <summary>
    /// Due times count as set when above zero, so a negative one switches them off.
    /// </summary>
    const float Never = -1;

    /// <summary>The gifts still in the column, bottom first.</summary>
    readonly List<LR_Orden> lOrdenes = [];

    /// <summary>The game's clock, which runs only while <see cref="playing"/>.</summary>
    float tiempoPartida;

    /// <summary>The scaled clock when <see cref="tiempoPartida"/> was last moved on, which a step after a rest needs.</summary>
    float clockReadAt;
    /// <summary>
    /// Both due times are measured on tiempoPartida, not on Now.
    /// </summary>
    float nextColorChangeT = Never;
    float nextTurnoT = Never;
    float turnLength;
    bool playing;

    public static LR_GameManager? Instance => Stage.Current.Instance<LR_GameManager>();

    /// <summary>The two sides' colours, pair after pair.</summary>
    public required IReadOnlyList<Color> lColores { get; init; }
    public required LR_Booth fIzq { get; init; }
    public required LR_Booth fDer { get; init; }

    /// <summary>Holds the column.</summary>
    public required Node nodoBotones { get; init; }
    public required RedFlash frameRojo { get; init; }
    public required ProgressBar TurnBar { get; init; }
    public required Label finalTimeText_ { get; init; }

    public int aciertos { get; private set; }
    public int fallos { get; private set; }

    readonly List<RoundResult> sorted = [];

    protected override bool TutorialLayerStopsTime => true;

    protected override bool MusicFirst => true;

    public void ClickLadoIzq() => Click("Click lado, es izquierdo", LR_Answer.Left);

    public void ClickLadoDer() => Click("Click lado, es derecho", LR_Answer.Right);

    public void ClickOrden() => Click("Click orden", LR_Answer.Tap);

    public void StartPlaying()
    {
        StartClock();
        GenerateNextPanel();
    }

    public void EndAnimation() => (inGameStatus_, Shell.VictoryEffect.Active) = (LR_InGameStatus.EndAnimation, true);

    protected override LR_Level ParseLevel(LevelRow row)
    {
        var level = new LR_Level(row.Code, row.Int(1), row.Int(2), row.Float(3), row.Float(4));
        // MarkBottomGift reads the first gift without checking, so an empty level must be refused
        // here.
        if (level.numOrdenes_ < 1 || level.numOrdenesDesbloqueadas_ < 1)
            throw new FormatException("A level needs a gift.");
        if (level.numOrdenesDesbloqueadas_ > LR_Kind.All.Count)
            throw new FormatException($"There are only {LR_Kind.All.Count} kinds of gift.");
        var (status, score) = ParseLevelData(row.Code);
        return level with { status_ = status, score_ = score };
    }

    protected override LR_Level? PastTheTable(int number) => LR_Level.PastTheTable(number);

    protected override void OnHelpOpened()
    {
        base.OnHelpOpened();
        playing = false;
    }

    /// <summary>
    /// Reading the clock afresh leaves the time spent in the help out of the game. With no gifts in
    /// the column, before the start or after the end, the game stays stopped.
    /// </summary>
    protected override void OnHelpClosed()
    {
        base.OnHelpClosed();
        (playing, clockReadAt) = (lOrdenes.Count > 0, Now);
    }

    protected override void InitGame()
    {
        Shell.Room.Get<Animator>()!.Play("LR_WinAnimationReset");
        StartPlaying();
    }

    /// <summary>
    /// The turn bar empties and the red flash fades frame by frame; a colour change waiting for no turn is due at its
    /// time.
    /// </summary>
    protected override float UpdateDueIn =>
        playing && nextTurnoT > 0 || frameRojo.Color.A > 0 ? 0
        : playing && nextColorChangeT > 0 ? MathF.Max(0, nextColorChangeT - tiempoPartida)
        : float.PositiveInfinity;

    protected override void UpdateGame()
    {
        // The clock goes first: it may end the turn, and the bar then hides in the same frame.
        // With 1 second left of a 2.5 second turn the bar shows 0.4.
        if (playing)
            RunClock();
        TurnBar.Active = nextTurnoT > 0;
        if (TurnBar.Active)
            TurnBar.Fill = (nextTurnoT - tiempoPartida) / turnLength;
        frameRojo.UpdateFR();
    }

    /// <summary>Reads a level's stored "status#score". One that is missing or malformed is written anew.</summary>
    (LevelStatus Status, int Score) ParseLevelData(string code)
    {
        // The default "NEW" has no "#", so it splits into one piece, fails the pattern and is
        // replaced below. Pieces after the second are ignored.
        if (
            Stage.Preferences.GetString(code, "NEW").Split('#') is [var first, var second, ..]
            && int.TryParse(first, CultureInfo.InvariantCulture, out var stored)
            && int.TryParse(second, CultureInfo.InvariantCulture, out var score)
        )
            return ((LevelStatus)stored, score);
        // Only the level with code "1" starts unlocked.
        var status = code == "1" ? LevelStatus.Unlocked : LevelStatus.Locked;
        Stage.Preferences.SetString(code, $"{(int)status}#0");
        return (status, 0);
    }

    void GenerateNextPanel()
    {
        nodoBotones.DestroyChildren();
        lOrdenes.Clear();
        frameRojo.Clear();
        (aciertos, fallos, tiempoPartida) = (0, 0, 0);
        sorted.Clear();
        // Must follow the resets, since the next change is timed from tiempoPartida, and precede
        // the gifts, which copy their colours from the booths.
        CambiarColor();
        for (var i = 0; i < currentLevel_.numOrdenes_; i++)
        {
            var gift = LR_Scene.Gift(LR_Kind.All[currentLevel_.DrawKind(primeraOrden: i == 0, Stage.Random)]);
            gift.actualizarColores(fIzq.Color, fDer.Color);
            // Slots are 2.5 apart, so the gifts start at -1.5, 1, 3.5 and so on.
            gift.Node.Y = gift.posYObj = posYIni + distOrdenes * i;
            nodoBotones.Add(gift.Node);
            lOrdenes.Add(gift);
        }
        // The first gift has no time limit unless it is one to wait for, as StartTurn is otherwise
        // first called by RealizarAvance.
        MarkBottomGift();
        Shell.TopBar.ShowRounds(sorted, currentLevel_.numOrdenes_);
        (playing, clockReadAt) = (true, Now);
    }

    void RunClock()
    {
        // By the clock rather than by the frame, which after a rest is one frame of a long step.
        (tiempoPartida, clockReadAt) = (tiempoPartida + (Now - clockReadAt), Now);
        if (nextColorChangeT > 0 && nextColorChangeT <= tiempoPartida)
            CambiarColor();
        if (nextTurnoT <= 0 || tiempoPartida < nextTurnoT)
            return;
        // Time running out is the right answer to a gift that wants waiting, and a mistake for the
        // others.
        if (lOrdenes[0].orden == LR_Answer.Wait)
            OrdenCorrecta();
        else
            OrdenIncorrecta();
    }

    void CambiarColor()
    {
        Stage.Log.Info("||CAMBIO COLOR||");
        // Each pair is two neighbours in lColores, and swap decides which side gets which: pair 1
        // gives the left 2 and the right 3, or the reverse. An odd colour at the end is not used.
        var pair = Stage.Random.Range(0, lColores.Count / 2);
        var swap = Stage.Random.Range(0, 100) <= 50 ? 0 : 1;
        if (currentLevel_.cambioColor_ > 0)
        {
            // A rate of 2 gives at most 3 seconds, so the next change comes 1.5 to 3 seconds from
            // now. A rate of zero schedules none.
            var longest = baseCambioColorT / currentLevel_.cambioColor_;
            nextColorChangeT = tiempoPartida + Stage.Random.Range(0.5f * longest, longest);
        }
        fIzq.Paint(lColores[2 * pair + swap]);
        fDer.Paint(lColores[2 * pair + 1 - swap]);
        foreach (var gift in lOrdenes)
            gift.actualizarColores(fIzq.Color, fDer.Color);
    }

    void MarkBottomGift()
    {
        var gift = lOrdenes[0];
        gift.Animator.SetTrigger("agrandar");
        gift.ready = true;
        // Half the base time, as the player can only sit this turn out. It replaces the turn that
        // RealizarAvance has just started.
        if (gift.orden == LR_Answer.Wait)
            StartTurn(baseTurnoT * 0.5f);
    }

    void StartTurn(float baseSeconds)
    {
        // The fixed 0.5 seconds remain however fast the level is. At speed 2 a normal turn lasts
        // 1.5 seconds and a waiting one 1.
        turnLength = minEspera + baseSeconds / currentLevel_.velocidad_;
        nextTurnoT = tiempoPartida + turnLength;
    }

    void Click(string logLine, LR_Answer input)
    {
        Stage.Log.Info(logLine);
        if (playing)
            ProcesarAccion(input);
    }

    void ProcesarAccion(LR_Answer input)
    {
        var gift = lOrdenes[0];
        Stage.Log.Info($"{(int)gift.orden}=={(int)input}");
        // A gift still above its slot cannot be answered, so the press is only logged and costs
        // nothing. This also covers the pause after a mistake, while the next gift is still one
        // slot up.
        if (gift.Node.Y > posYIni + 0.1f)
            Stage.Log.Info($"Not ready {gift.Node.Y} posIni:{posYIni}");
        else if (input == gift.orden)
            OrdenCorrecta();
        else if (LR_Level.SecondPress(gift.orden, input) is { } second)
        {
            // The first of two presses leaves the gift in place and stores the answer still
            // wanted, which the next press is then compared with.
            gift.orden = second;
            gift.imgOrden.Animate().Pulse(0.3f);
            Sounds.Play(Sfx.Tap);
        }
        else
            OrdenIncorrecta();
    }

    void OrdenCorrecta()
    {
        var gift = TakeBottomGift(RoundResult.Right);
        // Both children cheer unless the answer is one side alone. After a double press, orden
        // holds the second answer, and that one decides.
        if (gift.orden != LR_Answer.Right)
            fIzq.Child.Animator.SetTrigger("Trigger");
        if (gift.orden != LR_Answer.Left)
            fDer.Child.Animator.SetTrigger("Trigger");
        Sounds.Play(LR_Scene.acertarRegaloNiños);
        Effects.Stars(gift.Node.WorldPosition);
        aciertos++;
        if (lOrdenes.Count > 0)
            RealizarAvance();
        else
            EndLevel();
        gift.fadeOut();
    }

    void OrdenIncorrecta()
    {
        var gift = TakeBottomGift(RoundResult.Wrong);
        Shell.CameraShake.SetTrigger("Shake");
        Sounds.Play(LR_Scene.fallarRegalo);
        gift.Animator.SetTrigger("choque");
        fIzq.Child.Animator.SetTrigger("Sad");
        fDer.Child.Animator.SetTrigger("Sad");
        StartRoutine(Later(0.5f, gift.Empujar));
        frameRojo.Flash(blocksTouches: false);
        fallos++;
        // The column waits 1.35 seconds, so the rejected gift can be pushed off first, at 0.5.
        if (lOrdenes.Count > 0)
            StartRoutine(Later(1.35f, RealizarAvance));
        else
            EndLevel();
    }

    static IEnumerable<Wait> Later(float seconds, Action step)
    {
        yield return Wait.Seconds(seconds);
        step();
    }

    /// <summary>
    /// Ends the turn as well, so the clock cannot settle the next gift before RealizarAvance starts
    /// its turn. The gift taken stays on screen, in front and deaf to touches, for its closing
    /// animation.
    /// </summary>
    LR_Orden TakeBottomGift(RoundResult result)
    {
        var gift = lOrdenes[0];
        lOrdenes.RemoveAt(0);
        nextTurnoT = Never;
        (gift.Node.IgnoresTouches, gift.Node.Order) = (true, 1);
        sorted.Add(result);
        Shell.TopBar.ShowRounds(sorted, currentLevel_.numOrdenes_);
        return gift;
    }

    void RealizarAvance()
    {
        // Comes before MarkBottomGift, which may shorten the turn.
        StartTurn(baseTurnoT);
        Stage.Log.Info("<<<<Realizar Avance>>>>");
        foreach (var gift in lOrdenes)
            gift.posYObj = gift.Node.Y - distOrdenes;
        MarkBottomGift();
    }

    void EndLevel()
    {
        frameRojo.Clear();
        // The column is empty now; this keeps clicks and the clock from reading its first gift.
        playing = false;
        Stage.Log.Info("END");
        ChecKScoreAndEndAnimation();
    }

    void ChecKScoreAndEndAnimation()
    {
        // Whole-number division rounds down: 7 right and 1 wrong give 87. The sum is at least 1,
        // because a gift is counted before EndLevel is called.
        score_ = aciertos * 100 / (aciertos + fallos);
        finalTimeText_.Text = ScoreTexts.Time((int)ElapsedTime);
        if (currentLevel_.IsLost(fallos))
        {
            VictoryController.Instance.LoadDefeatInSeconds(1);
            return;
        }
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1);
    }
}
