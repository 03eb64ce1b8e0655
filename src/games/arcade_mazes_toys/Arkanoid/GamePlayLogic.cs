/*
 * Runs a level from loading to victory or defeat. LoadGame picks and places the level, then a
 * routine fades it in, spawns a ball and sets the mode to RUNNING. From there the bus drives it: a
 * destroyed brick adds score and may win the level, and a destroyed ball costs a spare or ends the
 * game. Other classes use Place to put nodes into the field, so an instance must exist by then.
 */
namespace Arcanoid;

/// <summary>Brick Bounce: keep the ball up with the paddle until every sweet is broken.</summary>
public sealed class GamePlayLogic()
    : GameController(PP_LeftRight),
        IBallDestroyedEventHandler,
        IBrickDestroyedEventHandler,
        IPausedEventHandler
{
    public enum GAME_MODE
    {
        NONE,
        LEVEL_LOADING,
        RUNNING,
        GAMEOVER,
    }

    public const string PP_LeftRight = "PP_Arkanoid";
    public const int LevelCount = 40;

    public static GamePlayLogic? Instance => Stage.Current.Instance<GamePlayLogic>();

    public required AudioClip bounceClip { get; init; }
    public required AudioClip brickClipl { get; init; }
    public required PlayerPaddle PlayersPaddle { get; init; }
    public required PlayerLifeManager PlayerLife { get; init; }

    /// <summary>Hides the field until the level starts.</summary>
    public required Node PlayfieldOvelay { get; init; }

    /// <summary>The parent of the level, and of everything that flies about in it.</summary>
    public required Node arkanoidGameSpwanPoint { get; init; }

    /// <summary>Plays the effect of a breaking brick.</summary>
    public required Action<Brick> HitBrick { get; init; }
    public Label? ScoreValueText { get; init; }

    public GAME_MODE GameMode { get; private set; }
    public int lvlNumber { get; private set; } = 1;
    public int CurrentLevelBricksBroken { get; private set; }
    public Node? loadedLvlInst { get; private set; }
    public ILevelManager? CurrentLevel { get; private set; }

    PlayerBallSpawner Spawner => PlayersPaddle.Node.Get<PlayerBallSpawner>()!;

    /// <summary>Puts a new or a loosened thing into the field.</summary>
    public static Node Place(Node thing, Vector2 position)
    {
        // The position counts from the spawn point. Callers hand in world positions, which agree
        // with that only while the spawn point lies unmoved at the world's origin.
        thing.Position = position;
        return Instance!.arkanoidGameSpwanPoint.Add(thing);
    }

    public override void LoadGame()
    {
        GameEventListeners.AddListener(Node);
        if (Stage.Root.All<GamePlayLogic>().Count() > 1)
            Stage.Log.Info("TOO MANY GAMEPLAYLOGIC SCRIPTS IN THIS SCENE!");

        lvlNumber = ReadLevelNumber() + 1;
        // The bar shows the player's own count, taken before the next step may swap the level: at
        // count 57 it reads 57 while the field holds a level drawn at random.
        Shell.TopBar.ShowLevel(lvlNumber);
        if (lvlNumber >= LevelCount)
            lvlNumber = Stage.Random.Range(1, LevelCount + 1);

        try
        {
            loadedLvlInst = Place(LevelTemplate.Load($"Level_{lvlNumber}"), Vector2.Zero);
        }
        catch (FormatException fault)
        {
            // A level that cannot be parsed ends the attempt here. The fade never starts, so no
            // ball is spawned and the mode does not reach RUNNING.
            GiveUp(fault.Message);
            return;
        }
        HandleSceneLoaded();
    }

    public bool IsGameOver() => GameMode == GAME_MODE.GAMEOVER;

    public void OnBallDestroyed(Ball ball)
    {
        // A ball may reach the dead zone in the very step in which another breaks the last brick.
        if (GameMode == GAME_MODE.RUNNING && !HasEnded)
            GameOverCheck();
    }

    public void OnBrickDestroyed(Brick brick, BrickDamager? damager)
    {
        CurrentLevelBricksBroken++;
        // Score and count rise before the broadcast, so listeners receive totals that include this
        // brick. That holds for bricks broken after the end as well.
        var score = GlobalGameManager.IncScore(brick.ScoreValue);
        GameEventListeners.ExecHandlers<IGameEventHandler>(each => each.MetricsUpdate(score, CurrentLevelBricksBroken));

        // A missile in flight may break the last brick of a level that is already lost.
        if (HasEnded || CurrentLevel?.IsLevelComplete() != true)
            return;
        // LevelEnded goes out before the pause: power-ups die on it and leave the bus, and the
        // pause then stops what is still listening.
        GameEventListeners.ExecHandlers<IGameEventHandler>(each => each.LevelEnded());
        GameEventListeners.ExecHandlers<IPausedEventHandler>(each => each.GamePaused());
        FeedbackAudios.Instance.PlayPositiveFeedback();
        VictoryController.Instance.LoadVictoryInSeconds(0.5f);
        Shell.VictoryEffect.Active = true;
    }

    public void GamePaused()
    {
        GlobalGameManager.Paused = true;
        Stage.Log.Info("pausea");
    }

    public void GameResumed()
    {
        GlobalGameManager.Paused = false;
        Stage.Log.Info("despausea");
    }

    /// <summary>
    /// Works on a copy, so a ball may leave the list while it dies.
    /// </summary>
    public void IntermediateLevelCleanup() => Ball.CurrentBalls.ToList().ForEach(ball => ball.Die());

    public void IncScore(int amount) => GlobalGameManager.IncScore(amount);

    public void UpdateScoreText(int score) => ScoreValueText?.Text = score.ToString();

    protected override void OnBack() { }

    void HandleSceneLoaded()
    {
        // Stays null if the level has no manager; OnBrickDestroyed then never finds the level
        // complete.
        CurrentLevel = loadedLvlInst!.All<ILevelManager>().FirstOrDefault();
        StartRoutine(FadeInNextLevel());
    }

    IEnumerable<Wait> FadeInNextLevel()
    {
        CurrentLevelBricksBroken = 0;
        // Paddle and spawner rest during the fade, and the paddle waits in the middle so that the
        // ball is spawned above that spot.
        Spawner.Enabled = PlayersPaddle.Enabled = false;
        PlayersPaddle.Node.X = 0;

        // The overlay fades at 1 per second down to a half, then ten times as fast: from full
        // opacity about 0.5 s and then 0.05 s.
        for (var multiplier = 1; PlayfieldOvelay.Opacity > 0; )
        {
            PlayfieldOvelay.Opacity -= DeltaTime * multiplier;
            if (PlayfieldOvelay.Opacity < 0.5f)
                multiplier = 10;
            yield return Wait.EndOfFrame;
        }

        Spawner.SpawnBall();
        Spawner.Enabled = PlayersPaddle.Enabled = true;
        GameEventListeners.ExecHandlers<IPausedEventHandler>(each => each.GameResumed());
        Ball.CurrentBalls.ForEach(ball => ball.BeginWithStartVelocity());
        // Set before LevelLoaded, so its handlers already find the game running. Until this point
        // OnBallDestroyed ignores lost balls.
        GameMode = GAME_MODE.RUNNING;
        GameEventListeners.ExecHandlers<IGameEventHandler>(each => each.LevelLoaded());
    }

    void GameOverCheck()
    {
        if (Ball.GetNonContainedBallCount() > 0)
            return;
        // The spare is tested before it is spent. With 1 spare, the first loss leaves 0 and brings
        // a new ball, and the second ends the game.
        if (PlayerLife.ExtraLives > 0)
        {
            Shell.CameraShake.SetTrigger("Shake");
            PlayerLife.IncExtraLives(-1);
            Spawner.SpawnBall();
            Spawner.Enabled = true;
            return;
        }
        // The mode changes before the broadcast, so IsGameOver is already true for the handlers
        // and a further lost ball is ignored.
        GameMode = GAME_MODE.GAMEOVER;
        GameEventListeners.ExecHandlers<IGameEventHandler>(each => each.GameOver());
        FeedbackAudios.Instance.PlayNegativeFeedback();
        VictoryController.Instance.LoadDefeatInSeconds(0.5f);
    }
}
