/*
 * Runs a level of four questions. LoadGame resets the count and the dots, and InitGame deals a
 * question and shows it on the sample cake and the tray. A pressed CT_OptionButton reports to
 * CheckAnswer, which either ends the level or asks for the next question a second later. Only a
 * right answer can end the level, and the errors counted on the way then decide between victory
 * and defeat.
 */
using Playroom.Games.ArcadeMazesToys;

namespace Playroom.Games.TowerOfColors;

/// <summary>Cake Tower: a cake is shown from the side, and the child finds it among cakes seen from above.</summary>
public sealed class CT_GameManager() : QuickGame(PP_LeftRight)
{
    public const string PP_LeftRight = "PP_TORRECOLORESTUT";
    const int Sequences = 4;
    const int MostErrors = 2;

    /// <summary>
    /// Deal shuffles this list in place, so its order carries over from question to question; only
    /// its contents matter.
    /// </summary>
    readonly List<int> idBaseList = [.. Enumerable.Range(0, CT_Cakes.coloresPila.Count)];

    /// <summary>A dot a sequence; the answers after the fourth go to the last dot.</summary>
    readonly List<RoundResult> results = [];

    /// <summary>The sequences left. It goes below 0 while the child keeps missing the last.</summary>
    int secuenceNum;

    public static CT_GameManager? Instance => Stage.Current.Instance<CT_GameManager>();

    /// <summary>The sample cake.</summary>
    public required CT_Tower muestra { get; init; }
    public required Animator tartasAnim { get; init; }
    public required CT_Tray zonaOpciones { get; init; }
    public required Node blocker { get; init; }
    public required Node sequenceVictory { get; init; }

    public int errores { get; private set; }

    public override void LoadGame()
    {
        ReadLevel();
        secuenceNum = Sequences;
        results.Clear();
        Shell.TopBar.ShowRounds(results, Sequences);
        tartasAnim.SetTrigger("reset");
        InitGame();
    }

    public void InitGame()
    {
        blocker.Active = false;
        var sequence = CT_Sequence.Deal(lvlNumber, idBaseList, EnumUtil.Shuffle, Stage.Random);
        muestra.Show(sequence.solucionColoresId);
        Stage.Log.Info($"{Stage.Screen.Aspect}");
        zonaOpciones.Show(sequence);
    }

    public void CheckAnswer(bool answer)
    {
        // Blocks the options until InitGame lifts it again, so that one question can't be answered
        // twice during the pause.
        blocker.Active = true;
        secuenceNum--;
        if (results.Count == Sequences)
            results.RemoveAt(Sequences - 1);
        results.Add(answer ? RoundResult.Right : RoundResult.Wrong);
        Shell.TopBar.ShowRounds(results, Sequences);
        React(answer);
        // A miss on the fourth question brings the count to 0 and still deals another; a right
        // answer then takes it to -1 and ends the level.
        if (answer && secuenceNum <= 0)
        {
            EndLevel();
            return;
        }
        if (answer)
            sequenceVictory.Reactivate();
        After(1, LoadNextSequence);
    }

    public void LoadNextSequence()
    {
        tartasAnim.SetTrigger("reset");
        InitGame();
    }

    void React(bool answer)
    {
        if (answer)
        {
            FeedbackAudios.Instance.PlayPositiveFeedback();
            Sounds.Play(CT_Cakes.correctoClip);
            return;
        }
        FeedbackAudios.Instance.PlayNegativeFeedback();
        Sounds.Play(Sfx.Wrong);
        errores++;
        Shell.CameraShake.SetTrigger("Shake");
    }

    void EndLevel()
    {
        // Counts misses that the dots no longer show: a first miss and two on the last dot make
        // three, a defeat even though the final answer was right.
        if (errores > MostErrors)
        {
            VictoryController.Instance.LoadDefeatInSeconds(1.5f);
            return;
        }
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
    }
}

/// <summary>One cake seen from above, to be chosen.</summary>
public sealed class CT_OptionButton : Behaviour
{
    public bool isCorrect { get; init; }
    public required Node correct { get; init; }
    public required Node incorrect { get; init; }

    /// <summary>
    /// Needs an Animator with a "click" entry on the same node, which CT_Cakes.Option provides.
    /// </summary>
    public void CheckResult()
    {
        (isCorrect ? correct : incorrect).Active = true;
        Node.Get<Animator>()!.SetTrigger("click");
        CT_GameManager.Instance!.CheckAnswer(isCorrect);
    }
}
