/*
 * Runs a level in which coins and obstacles fall along two roads and the player switches each car
 * between two lanes. InitGame leads to GenerateNextPanel, which resets the counts and fills
 * lObjetos for both roads. From then on an object leaves through Remove, either because
 * RecogerItem has counted it or because OnFixedUpdate finds it below the screen. When the list is
 * empty, EndLevel compares the coins with the goal and starts the win or the defeat. UpdateLevel
 * handles the keys, the coin label and the red flash in the meantime.
 */
namespace Playroom.Games.CambioCarril;

public enum CL_InGameStatus
{
    Countdown,
    Playing,
    Finished,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Two Roads: steer two cars at once, onto the coins and round the cones.</summary>
public sealed class CL_GameManager()
    : LevelGameManager<CL_Level, CL_InGameStatus>(
        "CL",
        PP_CambioCarril,
        CL_InGameStatus.Playing,
        CL_InGameStatus.TutorialOpened
    )
{
    public const string PP_CambioCarril = "PP_CambioTut";

    /// <summary>In world units a second.</summary>
    const float velocidadBase = 2;
    const float RemovalHeight = -6;

    /// <summary>The objects still in play.</summary>
    readonly List<CL_obstaculo> lObjetos = [];
    /// <summary>
    /// True from GenerateNextPanel until the last object is gone; lane changes and the stepping of
    /// the objects depend on it.
    /// </summary>
    bool playing;
    /// <summary>
    /// The number last written to coinsText, so that the label is set and pulses only when the
    /// count changes.
    /// </summary>
    int shownCoins;

    public static CL_GameManager? Instance => Stage.Current.Instance<CL_GameManager>();

    public required CL_player playerIzq { get; init; }
    public required CL_player playerDer { get; init; }

    /// <summary>Moves both cars: "Normal", "Win" and "Lose".</summary>
    public required Animator players { get; init; }
    public required Animator gameAnimation_ { get; init; }
    public required RoadController roadController { get; init; }
    public required Label coinsText { get; init; }
    public required Label objectiveText { get; init; }
    public required RedFlash frameRojo { get; init; }

    /// <summary>The coins collected, less one for each obstacle met.</summary>
    public int aciertosRecogidos { get; private set; }
    public int fallosRecogidos { get; private set; }

    protected override bool TutorialLayerStopsTime => true;

    protected override bool MusicFirst => true;

    protected override bool QuietWithoutHub => true;

    /// <summary>
    /// Negative because objects fall towards lower Y: a velocidad_ of 1.5 gives -3 units a second.
    /// </summary>
    float FallSpeed => -currentLevel_.velocidad_ * velocidadBase;

    public void ClickLadoIzq() => ChangeLane(playerIzq);

    public void ClickLadoDer() => ChangeLane(playerDer);

    public void StartPlaying()
    {
        StartClock();
        GenerateNextPanel();
    }

    public void EndAnimation() => inGameStatus_ = CL_InGameStatus.EndAnimation;

    public void RecogerItem(CL_obstaculo item)
    {
        var place = item.Node.WorldPosition;
        if (item.obstaculo_)
        {
            Sounds.Play(CL_Scene.ObstacleClip);
            fallosRecogidos++;
            aciertosRecogidos--;
            CL_Scene.KnockCone(place);
            frameRojo.Flash(blocksTouches: false);
            Shell.CameraShake.SetTrigger("Shake");
        }
        else
        {
            Sounds.Play(Sfx.Coin);
            aciertosRecogidos++;
            Effects.Stars(place, 0.7f);
        }
        // Comes after the counting, because removing the last object ends the level and compares
        // the coins with the goal at once.
        Remove(item);
    }

    protected override CL_Level ParseLevel(LevelRow row)
    {
        var level = new CL_Level(row.Code, row.Int(1), row.Int(2), row.Float(4), row.Int(3) == 1, row.Int(5));
        // Only Remove calls EndLevel, so a level with nothing to remove is refused here, when its
        // row is read.
        return level.CoinsPerRoad + level.ObstaclesPerRoad > 0
            ? level
            : throw new FormatException("A level with empty roads would never end.");
    }

    protected override CL_Level PastTheTable(int number) => CL_Level.PastTheTable(number);

    protected override void OnBack() => BackByLayer();

    protected override void InitGame()
    {
        gameAnimation_.Play("CL_WinAnimationReset");
        StartPlaying();
    }

    protected override void OnFixedUpdate()
    {
        // Runs backwards because Remove takes the item out of the list: dropping index 2 leaves 0
        // and 1 where they were.
        for (var i = lObjetos.Count - 1; playing && i >= 0; i--)
        {
            var item = lObjetos[i];
            // Set anew in each step, so the objects stand still while the game is not running and
            // fall again once it is.
            item.Body.Velocity = new(0, isGameRunning ? FallSpeed : 0);
            if (isGameRunning && item.Node.WorldPosition.Y < RemovalHeight)
                Remove(item);
        }
    }

    /// <summary>Its level moves on, or its red flash fades, in every frame.</summary>
    protected override float UpdateDueIn => DueWhileInGameLayer;

    protected override void UpdateLevel()
    {
        if (IsPlaying)
            ShowCoins();
        if (Stage.Input.WentDown(Key.Left))
            ClickLadoIzq();
        if (Stage.Input.WentDown(Key.Right))
            ClickLadoDer();
        frameRojo.UpdateFR();
    }

    void GenerateNextPanel()
    {
        // Left-over objects are destroyed directly, since passing them through Remove would end
        // the level with the last one.
        lObjetos.ForEach(item => item.Node.Destroy());
        lObjetos.Clear();
        players.SetTrigger("Normal");
        frameRojo.Clear();
        (aciertosRecogidos, fallosRecogidos, playing, roadController.InPlay) = (0, 0, true, true);
        objectiveText.Text = currentLevel_.Goal.ToString();
        GenerarObjetosLado(playerIzq.objCarrilIzq, playerIzq.objCarrilDer);
        GenerarObjetosLado(playerDer.objCarrilIzq, playerDer.objCarrilDer);
        ShowProgress();
    }

    void GenerarObjetosLado(Node leftLane, Node rightLane)
    {
        Stage.Log.Info($"Colocar {currentLevel_.CoinsPerRoad} elementos, {currentLevel_.ObstaclesPerRoad} obstaculos");
        foreach (var (height, isLeft, obstacle) in currentLevel_.LayOutRoad(Stage.Random))
        {
            var item = CL_Scene.Item(obstacle);
            (item.Node.Y, item.Body.Velocity) = (height, new(0, FallSpeed));
            (isLeft ? leftLane : rightLane).Add(item.Node);
            lObjetos.Add(item);
            if (obstacle)
                roadController.speed = FallSpeed;
        }
    }

    void ChangeLane(CL_player car)
    {
        if (!playing)
            return;
        Sounds.Play(CL_Scene.changeCarril);
        car.ChangeLine();
    }

    void ShowCoins()
    {
        // The floor is written back to the count itself, so an obstacle met at zero leaves no
        // debt: 0 becomes -1, the next frame in play makes it 0, and the next coin gives 1.
        aciertosRecogidos = Math.Max(0, aciertosRecogidos);
        if (aciertosRecogidos == shownCoins)
            return;
        shownCoins = aciertosRecogidos;
        coinsText.Text = shownCoins.ToString();
        coinsText.Color = shownCoins >= currentLevel_.Goal ? Theme.Good : Theme.Ink;
        coinsText.Animate("beat").Pulse(0.5f);
    }

    void ShowProgress()
    {
        // Both roads count, and a missed object is as done as a collected one: with 8 coins and 4
        // obstacles a road the total is 24, and 20 left shows 4.
        var total = 2 * (currentLevel_.CoinsPerRoad + currentLevel_.ObstaclesPerRoad);
        Shell.TopBar.ShowRounds(total - lObjetos.Count, total);
    }

    void Remove(CL_obstaculo item)
    {
        lObjetos.Remove(item);
        item.Node.Destroy();
        ShowProgress();
        if (lObjetos.Count == 0)
            EndLevel();
    }

    void EndLevel()
    {
        playing = false;
        Stage.Log.Info("END");
        ChecKScoreAndEndAnimation();
    }

    void ChecKScoreAndEndAnimation()
    {
        // Exactly the goal is enough: with a goal of 10, 10 coins win and 9 lose.
        if (aciertosRecogidos < currentLevel_.Goal)
        {
            gameAnimation_.Play("CL_LoseAnimation");
            players.SetTrigger("Lose");
            FeedbackAudios.Instance.PlayNegativeFeedback();
            VictoryController.Instance.LoadDefeatInSeconds(1);
            return;
        }
        gameAnimation_.Play("CL_WinAnimation");
        players.SetTrigger("Win");
        FeedbackAudios.Instance.PlayPositiveFeedback();
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1);
    }
}
