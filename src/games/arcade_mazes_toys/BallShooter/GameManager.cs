/*
 * Directs one level, passing events between the gun, the balls, the pusher and the end screens.
 * LoadGame prepares the level once and calls OnStartGame, which opens play. Each shot comes back
 * from the gun through OnShootAction, which hands it the next bullet. Play ends in OnWin, called
 * by the ball manager, or in OnGameover, called by the deadline, and both halt the pusher and the
 * gun through Stop.
 */
namespace Playroom.Games.BallShooter;

/// <summary>Bubble Cannon: burst all the bubbles before the cloud has pushed them down to the line.</summary>
public sealed class GameManager() : GameController(PP_LeftRight)
{
    public const string PP_LeftRight = "tut ";

    /// <summary>
    /// Null until LoadGame has run, so GetLevelProfile is of use only after that.
    /// </summary>
    LevelProfile _level = null!;
    AudioSource? aS;
    AudioSource? aSC;

    public static GameManager? Instance => Stage.Current.Instance<GameManager>();

    public required BallManager ballManager { get; init; }
    public required UIManager uiManager { get; init; }
    public required InputController inputController { get; init; }
    public required Gun gun { get; init; }
    public required Pusher pusher { get; init; }
    public required Deadline deadline { get; init; }
    public required Character Gunner { get; init; }

    /// <summary>The balls' pictures, by colour.</summary>
    public required IReadOnlyList<Picture> spriteColorList { get; init; }

    /// <summary>The aiming line's tints, by colour.</summary>
    public required IReadOnlyList<Color> ballColors { get; init; }
    public required AudioClip shootClip { get; init; }
    public required AudioClip collideClip { get; init; }
    public required AudioClip correctClip { get; init; }

    public bool gameStarted { get; private set; }
    public int levelNum { get; private set; }
    public Common.GameState _gameState { get; private set; }

    /// <summary>The tint of the newest bullet.</summary>
    public Color currentBallColor { get; set; }

    public override void LoadGame()
    {
        levelNum = ReadLevelNumber();
        // Levels count from 0 inside the game and from 1 on the screen.
        Shell.TopBar.ShowLevel(levelNum + 1);
        // Must be set before OnStartGame, which fills the board from it.
        _level = LevelProfile.For(levelNum);
        pusher.InitPusher(_level);
        registerEventWin(OnWin);
        OnStartGame();
        // Comes last because the pusher does not begin its count until this is true.
        gameStarted = true;
    }

    public LevelProfile GetLevelProfile() => _level;

    public void registerEventScore(Common.SimpleEventIntegerParams scored) =>
        ballManager.RegisterEventCalculateScore(scored);

    public void registerEventTouch(InputController.TouchEvent touched) => inputController.RegisterEventTouch(touched);

    public void registerEventWin(Common.SimpleEvent won) => ballManager.RegisterEventClearBall(won);

    public void OnStartGame()
    {
        _gameState = Common.GameState.Playing;
        deadline.Reset();
        // Puts the first bullet in at once, without the reload delay of LoadBullets.
        gun.LoadDoneBullets(ballManager.GenerateBallAsBullet());
        gun.UnBlockGun();
        // Only lifts the pause; the pusher starts a full new count in its own next step.
        pusher.OnResume();
        ballManager.InitBalls(_level);
    }

    public void OnShootAction()
    {
        Sounds.Play(shootClip);
        // The gun is still blocked here, so the new bullet can be loaded but not yet fired.
        gun.LoadBullets(ballManager.GenerateBallAsBullet());
    }

    public void OnGameover()
    {
        ballManager.explodeAllBalls();
        Stop();
        uiManager.DisplayGameOver();
    }

    public void OnWin()
    {
        Stage.Log.Info("WIN");
        Stop();
        uiManager.DisplayWin();
    }

    /// <summary>Empties the board and puts everything back. It starts nothing.</summary>
    public void OnReset()
    {
        // The gun's block, the pusher's pause and the game state stay as they are; OnStartGame
        // sets those.
        ballManager.ClearBalls();
        ballManager.Reset();
        gun.ClearBullets();
        gun.ResetGunDirection();
        pusher.Reset();
        deadline.Reset();
    }

    public void OnPushDown() => ballManager.PushDown();

    public void PlaySoundCorrect()
    {
        Gunner.Cheer();
        // Several matches in quick succession share one sound, as a new one starts only when the
        // last has finished.
        if (aS is not { IsPlaying: true })
            aS = Sounds.Play(correctClip);
    }

    public void PlaySoundCollide()
    {
        if (aSC is { IsPlaying: true })
            return;
        aSC = Sounds.Play(collideClip);
        Stage.Log.Info("soundplayed");
    }

    protected override void OnBack() { }

    void Stop()
    {
        _gameState = Common.GameState.Gameover;
        // This drops the running count, so no row is pushed down after the end.
        pusher.OnPause();
        gun.BlockGun();
    }
}

/// <summary>Reports the level's end, and clears the board away before the end screen.</summary>
public sealed class UIManager : Behaviour
{
    static GameShell Shell => GameManager.Instance!.Shell;

    public void DisplayGameOver()
    {
        // The defeat is asked for after half a second, while the board stays visible for 2.5
        // seconds in all.
        VictoryController.Instance.LoadDefeatInSeconds(0.5f);
        StartRoutine(EndGame(2.5f));
    }

    public void DisplayWin()
    {
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(0.5f);
        StartRoutine(EndGame(2.5f));
    }

    static IEnumerable<Wait> EndGame(float time)
    {
        yield return Wait.Seconds(time);
        // Hides the board and the top bar together, after a win as after a defeat.
        Shell.Game.Active = Shell.TopBar.Active = false;
    }
}
