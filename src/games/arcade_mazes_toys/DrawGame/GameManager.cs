/*
 * Runs one visit to a level: loads it, holds its bodies still, and turns the balls' meeting or a
 * burst into a win or a loss. LoadGame builds the level and makes its movable bodies kinematic;
 * the drawing half of the class adds lines and sets those bodies moving when a stroke ends.
 * BallController reports the outcome through Win or GameOver, which in gameplay mode also raise
 * GameEnded and start the delayed end screen. Event handlers and the selected level's number live
 * in a RunState shared through the stage, not in the controller.
 */
using System.Text.Json;
using Playroom.Games.Shared;

namespace DrawDotGame;

public enum GameState
{
    /// <summary>
    /// A new controller starts with this value, so LoadLevel's first assignment of it raises no
    /// event.
    /// </summary>
    Prepare,
    Playing,
    Paused,
    PreGameOver,
    /// <summary>
    /// Means lost. Win leaves the state as it was and sets the win flag instead.
    /// </summary>
    GameOver,
}

public enum Mode
{
    /// <summary>Plays what is already in the scene, and reports nothing to the hub. The level maker uses it.</summary>
    LevelEditorMode,
    GameplayMode,
}

/// <summary>Draw to Meet: everything hangs still until a stroke ends, and then the two balls must touch.</summary>
public sealed partial class GameManager() : GameController(PP_DrawGame)
{
    public const string PP_DrawGame = "PP_DrawGameTut";

    const string LastSelectedKey = "LAST_SELECTED_LEVEL";
    const int FirstRepeatedLevel = 30;
    const float EndPause = 1.5f;

    /// <summary>The record that is played without the hub, or in <see cref="testmode"/>.</summary>
    public int lvlNumber = 1;
    /// <summary>
    /// Makes LoadLevel use lvlNumber even when there is a hub.
    /// </summary>
    public bool testmode;
    public Mode mode;

    /// <summary>
    /// Obstacles whose body was dynamic when the level was loaded. They stay kinematic until LetGo
    /// frees them, which a mere tap brings about as well as a line.
    /// </summary>
    readonly List<Body> listObstacleNonKinematic = [];

    /// <summary>
    /// Handlers get the new state first and the old one second. They belong to the stage that is
    /// current when they subscribe.
    /// </summary>
    public static event Action<GameState, GameState> GameStateChanged
    {
        add => Run.GameStateChanged += value;
        remove => Run.GameStateChanged -= value;
    }

    /// <summary>Whether the level was won, and whether for the first time.</summary>
    public static event Action<bool, bool> GameEnded
    {
        add => Run.GameEnded += value;
        remove => Run.GameEnded -= value;
    }

    public static GameManager? Instance => Stage.Current.Instance<GameManager>();

    public static int LevelLoaded
    {
        // Read from the preferences once and then kept; the setter writes both places, so they
        // agree.
        get =>
            Run.levelLoaded == -1
                ? Run.levelLoaded = Stage.Current.Preferences.GetInt(LastSelectedKey)
                : Run.levelLoaded;
        set => Stage.Current.Preferences.SetInt(LastSelectedKey, Run.levelLoaded = value);
    }

    public required ObstacleManager obstacleManager { get; init; }
    public AudioClip sonidoPelotaClip { get; } = Sfx.Bounce;
    public AudioClip juntarPelotaClip { get; } = Synth.Phrase(Instrument.MusicBox, "G5 C6 E6 G6 -", 0.07f);
    public AudioClip sonidoElectricidadClip { get; } = Sfx.Hum;
    public AudioClip sonidoPelotaExplotar { get; } = Sfx.BalloonPop;

    /// <summary>The record that was built.</summary>
    public LevelData? Level { get; private set; }
    /// <summary>
    /// Null until TakeBalls has run. UpdateGame tests it, so that no line can be started on a level
    /// that failed to load.
    /// </summary>
    public Body pinkBallRigid { get; private set; } = null!;
    public Body blueBallRigid { get; private set; } = null!;
    /// <summary>
    /// Win and GameOver do not check these flags themselves. BallController does so before it calls
    /// them, which keeps a later contact from ending the level twice.
    /// </summary>
    public bool gameOver { get; private set; }
    public bool win { get; private set; }

    public GameState GameState
    {
        get;
        set
        {
            var old = field;
            field = value;
            // The field already holds the new value, so a handler that reads GameState sees it.
            if (value != old)
                Run.GameStateChanged?.Invoke(value, old);
        }
    }

    static RunState Run => Stage.Current.Shared<RunState>();

    public override void LoadGame()
    {
        // A missing resource becomes an empty text, whose one empty piece is no JSON, so LoadLevel
        // gives up on it.
        if (mode == Mode.LevelEditorMode)
            TakeBalls();
        else
            LoadLevel(Resources.Text(LevelData.Resource) ?? "");
        foreach (var obstacle in Shell.World.All<Node>().Where(node => node.Tag == ObstacleTemplates.Tag))
            if (obstacle.Get<Body>() is { Kind: BodyKind.Dynamic } body)
            {
                listObstacleNonKinematic.Add(body);
                body.Kind = BodyKind.Kinematic;
            }
    }

    /// <summary>Builds this visit's level from the text of a level file, or gives up.</summary>
    public void LoadLevel(string records)
    {
        GameState = GameState.Prepare;
        // The number of pieces stands for the number of levels, and a semicolon inside a record
        // would cut it in two.
        var pieces = records.Split(';');
        var followsHub = HasHub && !testmode;
        var number = followsHub ? ReadLevelNumber() + 1 : lvlNumber;
        // Shown before the number may be swapped: with 40 records, a player who reaches level 41
        // sees 41 but gets a random record from 30 up.
        Shell.TopBar.ShowLevel(number);
        if (followsHub && number > pieces.Length)
            number = Stage.Random.Range(FirstRepeatedLevel, pieces.Length);
        try
        {
            // Records are parsed one at a time, only until the number matches. A broken one
            // therefore matters only if it comes earlier, and of two with the same number the
            // first is used.
            if (pieces.Select(LevelData.Parse).FirstOrDefault(record => record.levelNumber == number) is { } level)
            {
                CreateLevel(level);
                GameState = GameState.Playing;
            }
            else
                GiveUp($"{LevelData.Resource} has no level {number}.");
        }
        catch (JsonException fault)
        {
            GiveUp($"{LevelData.Resource} is broken before level {number}: {fault.Message}");
        }
    }

    public void CreateLevel(LevelData levelData)
    {
        // Must be set before the obstacles are made, because ObstacleTemplates picks its crayon by
        // this level's number.
        Level = levelData;
        Shell.World.Add(DrawGameScene.Ball(DrawGameScene.PinkBall, levelData.pinkBallPosition));
        Shell.World.Add(DrawGameScene.Ball(DrawGameScene.BlueBall, levelData.blueBallPosition));
        TakeBalls();
        foreach (var record in levelData.listObstacleData)
        {
            // A record with an unknown id is left out, and the rest of the level is still built.
            if (!obstacleManager.obstacles.TryGetValue(record.id, out var template))
                continue;
            var obstacle = template();
            (obstacle.Name, obstacle.Position) = (record.id, record.position);
            (obstacle.Rotation, obstacle.ScaleXY) = (record.Degrees, record.scale);
            if (obstacle.Get<ConveyorController>() is { } conveyor)
                (conveyor.rotateSpeed, conveyor.rotateDirection) = (record.rotatingSpeed, record.rotateDirection);
            // The index is read once the node has joined the world, so obstacles pop in one after
            // another: index 10 waits 0.2 seconds.
            Shell.World.Add(obstacle).Animate().Wait(0.02f * obstacle.SiblingIndex).PopIn();
        }
    }

    public void Win()
    {
        // Has to come first, or it would cut off the sounds started below.
        AudioManager.Instance.StopAllSounds();
        Sounds.Play(juntarPelotaClip);
        FeedbackAudios.Instance.PlayPositiveFeedback();
        win = true;
        StopAllPhysics();
        pinkBallRigid.Node.Get<BallController>()!.Rejoice();
        blueBallRigid.Node.Get<BallController>()!.Rejoice();
        Shell.VictoryEffect.Active = true;
        if (mode != Mode.GameplayMode)
            return;
        // Asked before the level is marked, since afterwards it would look solved already.
        var isFirstWin = !LevelManager.IsLevelSolved(LevelLoaded);
        LevelManager.MarkLevelAsSolved(LevelLoaded);
        Run.GameEnded?.Invoke(true, isFirstWin);
        VictoryController.Instance.LoadVictoryInSeconds(EndPause);
    }

    public void GameOver()
    {
        AudioManager.Instance.StopAllSounds();
        Sounds.Play(sonidoPelotaExplotar);
        FeedbackAudios.Instance.PlayNegativeFeedback();
        (gameOver, win) = (true, false);
        // Raises GameStateChanged with gameOver already set, and ahead of GameEnded.
        GameState = GameState.GameOver;
        if (mode != Mode.GameplayMode)
            return;
        Run.GameEnded?.Invoke(false, false);
        VictoryController.Instance.LoadDefeatInSeconds(EndPause);
    }

    public void StopAllPhysics()
    {
        foreach (var body in listLine.Append(pinkBallRigid).Append(blueBallRigid))
            (body.Kind, body.Simulated) = (BodyKind.Kinematic, false);
    }

    /// <summary>Bound to the restart button: a clean sheet, for when the balls are stuck.</summary>
    public void Restart()
    {
        Sounds.Click();
        if (!HasEnded)
            Stage.Scenes.Reload();
    }

    void TakeBalls()
    {
        foreach (var ball in Shell.World.All<BallController>())
        {
            ball.rigid2D.Kind = BodyKind.Kinematic;
            // Cuts off a suffix, as in PinkBall(Clone). Any other name makes the ball the blue
            // one, so the world must hold one of each, or the lines after the loop fail on null.
            if (ball.Node.Name.Split('(')[0] == DrawGameScene.PinkBall)
                pinkBallRigid = ball.rigid2D;
            else
                blueBallRigid = ball.rigid2D;
        }
        pinkBallRigid.Node.All<BallFace>().First().LooksAt = blueBallRigid.Node;
        blueBallRigid.Node.All<BallFace>().First().LooksAt = pinkBallRigid.Node;
    }

    sealed class RunState
    {
        public Action<GameState, GameState>? GameStateChanged;
        public Action<bool, bool>? GameEnded;

        /// <summary>-1 until it has been read.</summary>
        public int levelLoaded = -1;
    }
}
