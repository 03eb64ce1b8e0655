/*
 * Runs a game of three rounds in which one cell of a grid shows a different picture. LoadGame
 * builds the first board; each tap goes from DI_Button.Touch to Check, which either closes the
 * round or counts a miss. A closed round leads to the next after RoundPause, while the last one
 * leads to victory or defeat. The results list and ronda move together and tell whether the
 * current round is still open.
 */
using Playroom.Games.ArcadeMazesToys;

namespace Playroom.Games.Imposter;

/// <summary>Look-alikes: tap the one picture that differs. Of a level's three rounds, the last alone decides.</summary>
public sealed class DI_GameManager() : QuickGame(PP_ColorMaster)
{
    public const string PP_ColorMaster = "TutDiff";
    public const float RoundPause = 0.5f;
    const int Rounds = 3;
    const int LosingErrors = 6;

    /// <summary>The most rows.</summary>
    const int maxX = 8;

    /// <summary>The most columns.</summary>
    const int maxY = 7;

    static readonly AudioClip correctClip = Synth.Phrase(Instrument.Xylophone, "E5 G5 B5 E6 -", 0.06f);

    public static DI_GameManager? Instance => Stage.Current.Instance<DI_GameManager>();

    /// <summary>Its width bounds the grid.</summary>
    public required Node canvasRect { get; init; }
    public required GridLayout gameGridLayout { get; init; }
    public required Node secuenceVicEffect { get; init; }

    /// <summary>Hides itself again, but no sooner than <see cref="RoundPause"/>.</summary>
    public required Node blocker { get; init; }
    public required Node finalBlocker { get; init; }

    /// <summary>
    /// Each chunk is odd picture first, common one second. The list must hold an even number of
    /// pictures, or the last chunk has no second entry and this throws.
    /// </summary>
    public IReadOnlyList<Pair> pairList { get; } =
    [.. arrayEjemploDifferente.spriteList.Chunk(2).Select(two => new Pair(two[0], two[1]))];

    /// <summary>Wrong taps in this round.</summary>
    public int errors { get; private set; }

    /// <summary>The round, from 0.</summary>
    public int ronda { get; private set; }

    /// <summary>
    /// One entry for each closed round, so while a round is open the count equals ronda.
    /// </summary>
    readonly List<RoundResult> results = [];

    bool IsLastRound => ronda == Rounds - 1;

    public override void LoadGame()
    {
        ReadLevel();
        BuildRound();
    }

    public void LoadNextRound()
    {
        ronda++;
        BuildRound();
    }

    public void Check(bool win)
    {
        if (!win)
        {
            Miss();
            return;
        }
        FeedbackAudios.Instance.PlayPositiveFeedback();
        EndRound(RoundResult.Right);
        if (IsLastRound)
        {
            finalBlocker.Active = true;
            Shell.VictoryEffect.Active = true;
            VictoryController.Instance.LoadVictoryInSeconds(1.5f);
            return;
        }
        secuenceVicEffect.Reactivate();
        Sounds.Play(correctClip);
        LoadNextRoundSoon();
    }

    public void Lose()
    {
        // A round that has been closed already has its entry, and must not get another. In round
        // 1, one result means it is still open and two mean it is over.
        if (results.Count == ronda)
            EndRound(RoundResult.Wrong);
        FeedbackAudios.Instance.PlayNegativeFeedback();
        finalBlocker.Active = true;
        VictoryController.Instance.LoadDefeatInSeconds(0.5f);
    }

    void Miss()
    {
        FeedbackAudios.Instance.PlayNegativeFeedback();
        Sounds.Play(Sfx.Wrong);
        // The miss is counted inside this log call, so the limit tested below depends on it.
        Stage.Log.Info($"{++errors}");
        blocker.Reactivate();
        Shell.CameraShake.SetTrigger("Shake");
        if (errors < LosingErrors)
            return;
        // Six misses in an earlier round only mark it wrong, and play goes on.
        if (IsLastRound)
            Lose();
        else
        {
            EndRound(RoundResult.Wrong);
            LoadNextRoundSoon();
        }
    }

    void EndRound(RoundResult result)
    {
        results.Add(result);
        Shell.TopBar.ShowRounds(results, Rounds);
    }

    void LoadNextRoundSoon()
    {
        blocker.Reactivate();
        After(RoundPause, LoadNextRound);
    }

    void BuildRound()
    {
        errors = 0;
        if (ronda == 0)
            results.Clear();
        Shell.TopBar.ShowRounds(results, Rounds);
        // Columns and rows grow by turns through integer division: level 0 gives 5 by 5, level 1
        // gives 6 by 5, level 2 gives 6 by 6, and from level 6 it stays at 7 by 8.
        var (columns, rows) = (Math.Min(5 + (lvlNumber + 1) / 2, maxY), Math.Min(5 + lvlNumber / 2, maxX));
        (gameGridLayout.Columns, gameGridLayout.CellSize) = (columns, new(CellSide(columns, rows)));

        var odd = Stage.Random.Range(0, columns * rows);
        // Each level has its own three pairs, so level 2 in round 1 takes pair 7. Past the end of
        // the list a group is drawn anew for each round, so the rounds may come from different
        // groups. This relies on the pairs coming in full threes.
        var group = Rounds * lvlNumber < pairList.Count ? lvlNumber : Stage.Random.Range(0, pairList.Count / Rounds);
        var pair = pairList[Rounds * group + ronda];
        gameGridLayout.Node.DestroyChildren();
        for (var i = 0; i < columns * rows; i++)
        {
            var cell = DI_Scene.Cell(gameGridLayout.CellSize.X, isCorrect: i == odd);
            // The cell has to be in the grid before SetUpImage, whose Appear animation takes its
            // delay from the cell's place among its siblings.
            gameGridLayout.Node.Add(cell.Node);
            cell.SetUpImage(i == odd ? pair.sp1 : pair.sp2);
        }
        gameGridLayout.Arrange();
    }

    /// <summary>
    /// The largest square side that fits both ways, after padding and gaps are taken off. A height
    /// of 382 with padding 10, spacing 3 and 5 rows gives (382 - 20 - 12) / 5 = 70.
    /// </summary>
    float CellSide(int columns, int rows)
    {
        var (padding, spacing, height) = (
            gameGridLayout.Padding,
            gameGridLayout.Spacing.X,
            gameGridLayout.Node.Extent.Y
        );
        // The width is the canvas's, because the grid node itself is built with a width of 0.
        var byWidth = (canvasRect.Extent.X - 2 * padding.X - spacing * (columns - 1)) / columns;
        var byHeight = (height - 2 * padding.Y - spacing * (rows - 1)) / rows;
        Stage.Log.Info($"{height}");
        Stage.Log.Info(byWidth <= byHeight ? "Ancho" : "alto");
        return MathF.Min(byWidth, byHeight);
    }
}

/// <summary>One photograph of the grid.</summary>
public sealed class DI_Button : Behaviour
{
    public required Image image { get; init; }
    public required Animator anim { get; init; }

    /// <summary>It holds the odd picture.</summary>
    public bool isCorrect { get; init; }

    public void SetUpImage(Picture s)
    {
        anim.SetTrigger("Appear");
        image.Picture = s;
    }

    public void Touch()
    {
        Stage.Log.Info("TOCA");
        // Check replaces the board only after a pause, so this cell and its siblings are still
        // there for the animations below.
        DI_GameManager.Instance!.Check(isCorrect);
        Stage.Log.Info(isCorrect ? "Correcto" : "Incorrecto");
        anim.SetTrigger(isCorrect ? "Click" : "Hide");
        if (isCorrect)
            HideSiblings();
    }

    public void HideSiblings()
    {
        foreach (var cell in Node.Parent!.All<DI_Button>())
            if (cell != this)
                cell.anim.SetTrigger("Hide");
    }
}
