/*
 * Runs one level of the rope game, from loading to the result. LoadGame settles the level number,
 * has MakeLevel build the level from its text resource and then gathers the skittles found in the
 * world. Each hit calls Win, which counts the fallen skittles afresh and starts the victory once
 * all are down; Lose starts the defeat.
 */
namespace Playroom.Games.CutTheRope;

/// <summary>Swing and Strike: cut the ropes so that the ball knocks down every skittle.</summary>
public sealed class CR_GameManager() : GameController(PP_LeftRight)
{
    public const string PP_LeftRight = "TUTCUTROPE";

    const int totalLevels = 60;
    /// <summary>
    /// Once the 60 levels, 0 to 59, are played through, a random one from 40 up is loaded instead.
    /// </summary>
    const int FirstRepeatedLevel = 40;

    /// <summary>Plays a level that is already in the scene. The level maker uses it.</summary>
    public bool test;

    CT_Win[] cttargetWinList = [];

    public static CR_GameManager? Instance => Stage.Current.Instance<CR_GameManager>();

    public AudioClip cutSound { get; } = Sfx.Cut;
    public AudioClip morirBolaClip { get; } = Sfx.BalloonPop;
    public AudioClip golpearboloClip { get; } =
        Synth.Effect(
            "Skittle",
            SoundLayer.Tone(720, 480, 0.09f),
            SoundLayer.Noise(1900, 900, 0.05f) with
            {
                Gain = 0.6f,
            },
            SoundLayer.Tone(930, 700, 0.07f) with
            {
                At = 0.09f,
                Gain = 0.6f,
            },
            SoundLayer.Tone(620, 500, 0.07f) with
            {
                At = 0.17f,
                Gain = 0.4f,
            }
        );

    public int lvlNumber { get; private set; }
    public bool isWin { get; private set; }
    public Node sceneLoadPoint => Shell.World;

    public override void LoadGame()
    {
        ShowBanner();
        lvlNumber = ReadLevelNumber();
        // Shown before the number is replaced, so a child at level 73 sees 74 while a repeated
        // level is played.
        Shell.TopBar.ShowLevel(lvlNumber + 1);
        if (lvlNumber >= totalLevels)
            lvlNumber = Stage.Random.Range(FirstRepeatedLevel, totalLevels);
        if (!test)
            MakeLevel(CR_Level.Resource + lvlNumber);
        // Must follow MakeLevel, since the list is a snapshot: skittles added later would be
        // missing from the total.
        cttargetWinList = [.. sceneLoadPoint.All<CT_Win>()];
        Shell.TopBar.ShowRounds(0, cttargetWinList.Length);
    }

    /// <summary>Called for every skittle that is hit; the last one wins.</summary>
    public void Win()
    {
        // The skittle must set its isWin before calling. Counting the flags, rather than adding
        // one a call, keeps a skittle that is hit twice from counting twice.
        var down = cttargetWinList.Count(skittle => skittle.isWin);
        Shell.TopBar.ShowRounds(down, cttargetWinList.Length);
        if (down < cttargetWinList.Length)
            return;
        FeedbackAudios.Instance.PlayPositiveFeedback();
        isWin = true;
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
    }

    public void Lose()
    {
        FeedbackAudios.Instance.PlayNegativeFeedback();
        VictoryController.Instance.LoadDefeatInSeconds(1);
    }

    protected override void OnBack() { }

    /// <summary>
    /// Parse finishes before anything is added, so a malformed line leaves no half-built level
    /// behind. Both an unknown line and an unreadable number arrive as a FormatException.
    /// </summary>
    void MakeLevel(string path)
    {
        try
        {
            if (Resources.Text(path) is { } loadedLevel)
                sceneLoadPoint.Add(CR_Templates.Level(CR_Level.Parse(loadedLevel)));
            else
                GiveUp($"{path} is missing.");
        }
        catch (FormatException fault)
        {
            GiveUp($"{path}: {fault.Message}");
        }
    }
}
