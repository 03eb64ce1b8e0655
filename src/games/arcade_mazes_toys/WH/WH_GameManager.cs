/*
 * Runs a round of the mole game. LoadGame builds the level and opens its holes, then UpdateGame
 * raises an item in a random free hole whenever a drawn pause has passed. Taps come back from
 * WH_HoleController through TouchItem, which keeps the hits. Once they reach the goal, EndGame
 * stops the raising, and a routine waits for the holes to empty before it decides between victory
 * and defeat.
 */
using Playroom.Games.ArcadeMazesToys;

namespace Playroom.Games.WhackAMole;

/// <summary>Mole Patrol: tap the moles ("topos") as they pop up. Tapping a stump ("tocón") wipes out the hits.</summary>
public sealed class WH_GameManager() : QuickGame(PP_CorrectSide)
{
    public const string PP_CorrectSide = "TUTWHACK";
    const float timeforStart = 3;

    static readonly AudioClip bonkTopo = Synth.Effect(
        "MoleBonk",
        SoundLayer.Tone(520, 240, 0.07f),
        SoundLayer.Tone(800, 1500, 0.16f) with
        {
            At = 0.05f,
            Gain = 0.55f,
        }
    );
    static readonly AudioClip bonkMadera = Synth.Effect(
        "StumpBonk",
        SoundLayer.Noise(900, 400, 0.04f) with
        {
            Gain = 0.5f,
        },
        SoundLayer.Tone(260, 200, 0.09f),
        SoundLayer.Tone(330, 150, 0.4f) with
        {
            At = 0.12f,
            Gain = 0.6f,
        }
    );

    /// <summary>
    /// Seconds that must pass after lastStartTime before the next item; drawn anew after each item
    /// that rises.
    /// </summary>
    float timeForNextItem;
    float startTime;
    float lastStartTime;

    public static WH_GameManager? Instance => Stage.Current.Instance<WH_GameManager>();

    public required WH_Field Field { get; init; }
    public required ProgressBar bar { get; init; }

    /// <summary>Shows the hits.</summary>
    public required Label logrado { get; init; }

    /// <summary>Shows the goal.</summary>
    public required Label total { get; init; }
    public required Character Ranger { get; init; }

    public IReadOnlyList<WH_HoleController> holes => Field.Holes;
    public WH_Level level { get; private set; } = new(0);

    /// <summary>True while items keep rising.</summary>
    public bool startGame { get; private set; }

    /// <summary>The hits.</summary>
    public int aciertos { get; private set; }

    public override void LoadGame()
    {
        ReadLevel();
        // Replaced before anything below reads it: the labels, the number of open holes and the
        // pause all come from this level.
        level = new(lvlNumber);
        Stage.Log.Info($"level.numAgujeros{level.numAgujeros}");
        total.Text = level.numToposAcertar.ToString();
        logrado.Text = "0";
        Field.Open(level.numAgujeros);
        Ranger.Wave();
        startGame = true;
        DrawPause();
        startTime = Now;
    }

    public void TouchItem(bool isTocon)
    {
        aciertos = isTocon ? 0 : aciertos + 1;
        logrado.Text = aciertos.ToString();
        logrado.Animate("beat").Pulse(0.5f);
        Sounds.Play(isTocon ? bonkMadera : bonkTopo);
        if (isTocon)
        {
            Shell.CameraShake.SetTrigger("Shake");
            Ranger.Droop();
        }
        else
            Ranger.Cheer();
    }

    public void EndGame()
    {
        Stage.Log.Info("end");
        startGame = false;
        StartRoutine(DecideWhenAllHaveLeft());
    }

    /// <summary>Play raises the items frame by frame; before the level, under the first tutorial, nothing is due.</summary>
    protected override float UpdateDueIn => startGame ? 0 : float.PositiveInfinity;

    protected override void UpdateGame()
    {
        // The cast keeps the fraction: at level 0 the goal is 12, so 6 hits fill half the bar.
        bar.Fill = (float)aciertos / level.numToposAcertar;
        if (!startGame || Now - startTime < timeforStart || Now - lastStartTime <= timeForNextItem)
            return;
        // The goal is checked only when an item is due, not at the hit itself, so a stump tapped
        // in between still wipes out the hits and play goes on.
        if (level.numeroTotalTopos <= 0 || aciertos >= level.numToposAcertar)
            EndGame();
        else
            TryToRaise();
    }

    void TryToRaise()
    {
        Stage.Log.Info("IntentaSacarElemento");
        var hole = holes[Stage.Random.Range(0, level.numAgujeros)];
        // A busy hole costs no pause: lastStartTime stays as it is, so the next frame draws a hole
        // again.
        if (!hole.canBeUsed)
            return;
        var isMole = level.DrawsMole(Stage.Random);
        // The stay before the item starts to leave: 1 to 2 s at level 0, shrinking to 0.1 s from
        // level 15 on.
        var time = Stage.Random.Range(level.tiempoElemPantallaMin, level.tiempoElemPantallaMax);
        if (isMole)
            hole.ShowTopo(time);
        else
            hole.ShowTocon(time);
        DrawPause();
        lastStartTime = Now;
    }

    /// <summary>
    /// From 1 to 1.5 s at level 0, narrowing to a steady 0.5 s from level 10 on.
    /// </summary>
    void DrawPause() => timeForNextItem = Stage.Random.Range(level.tiempoEntreToposMin, level.tiempoEntreToposMax);

    IEnumerable<Wait> DecideWhenAllHaveLeft()
    {
        // Items still up can be tapped during this wait, and a stump sets the hits to 0, so they
        // are compared with the goal again afterwards. Unopened holes start out free and don't
        // hold it up.
        yield return Wait.Until(() => holes.All(hole => hole.canBeUsed));
        if (aciertos < level.numToposAcertar)
        {
            VictoryController.Instance.LoadDefeatInSeconds(0.5f);
            yield break;
        }
        Shell.VictoryEffect.Active = true;
        Field.Celebrate();
        FeedbackAudios.Instance.PlayPositiveFeedback();
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
    }
}
