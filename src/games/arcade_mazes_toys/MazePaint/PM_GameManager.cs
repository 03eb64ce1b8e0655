namespace Playroom.Games.MazePaint;

/// <summary>Jelly Paint: slide the jelly from wall to wall until the whole floor is painted.</summary>
public sealed class PM_GameManager() : GameController(PP_LeftRight)
{
    public const string PP_LeftRight = "PaintMazeTut";

    /// <summary>So many are played in order. After them, one of the spare levels is drawn each time.</summary>
    public const int totalLevels = 60;
    public const int ShippedLevels = 80;

    public static PM_GameManager? Instance => Stage.Current.Instance<PM_GameManager>();

    public required AudioClip moveballClip { get; init; }
    public required Picture activeFloorSprite { get; init; }
    public required Node sceneLoadPoint { get; init; }

    /// <summary>The template of a level, from its plan and its number.</summary>
    public required Func<PM_Board, int, Node> Level { get; init; }

    /// <summary>The template of the jelly that rides the ball.</summary>
    public required Func<Color, Node> Character { get; init; }

    public int lvlNumber { get; private set; }
    public PM_Board? loadedLevel { get; private set; }

    protected override bool HelpStopsTime => false;

    public static string PathOf(int level) => $"PM_Levels/LevelPM_{level}";

    public override void LoadGame()
    {
        ShowBanner();
        lvlNumber = ReadLevelNumber();
        Shell.TopBar.ShowLevel(lvlNumber + 1);
        if (HasHub && lvlNumber >= totalLevels)
            lvlNumber = Stage.Random.Range(totalLevels, ShippedLevels);
        try
        {
            loadedLevel = new(
                Resources.Text(PathOf(lvlNumber)) ?? throw new FormatException("There is no such level.")
            );
        }
        catch (FormatException fault)
        {
            GiveUp($"{PathOf(lvlNumber)}: {fault.Message}");
            return;
        }
        sceneLoadPoint.Add(Level(loadedLevel, lvlNumber));
    }

    public void Win()
    {
        Shell.VictoryEffect.Active = true;
        FeedbackAudios.Instance.PlayPositiveFeedback();
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
    }

    public void Lose()
    {
        FeedbackAudios.Instance.PlayNegativeFeedback();
        VictoryController.Instance.LoadDefeatInSeconds(1.5f);
    }

    protected override void OnBack() { }
}
