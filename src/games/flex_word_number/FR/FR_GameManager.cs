namespace Playroom.Games.FuegoPeligroso;

public enum FR_InGameStatus
{
    Countdown,
    Playing,
    Finished,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Little Leaf: drag the leaf to the drops in the order of their numbers, and keep it from the flames.</summary>
public sealed class FR_GameManager()
    : LevelGameManager<FR_Level, FR_InGameStatus>(
        "FR",
        PP_RiskyFire,
        FR_InGameStatus.Playing,
        FR_InGameStatus.TutorialOpened
    )
{
    public const string PP_RiskyFire = "PP_RiskyFireTit";
    public const string BubbleTag = "FR_campoFuerza";

    readonly List<FR_numero> tokens = [];
    Vector2 posIniPlayer;

    public static FR_GameManager? Instance => Stage.Current.Instance<FR_GameManager>();

    public required FR_player player { get; init; }

    /// <summary>The bubble that keeps the flames off the leaf until it sets out.</summary>
    public required Node campoFuerza { get; init; }

    /// <summary>Holds the drops and the flames.</summary>
    public required Node nodoObjetos { get; init; }

    /// <summary>Holds a flower for each drop gathered.</summary>
    public required Node Flowers { get; init; }

    /// <summary>The play area. Its middle is the world's origin.</summary>
    public required Node screen { get; init; }
    public required Node victoryEffect { get; init; }
    public required Node defeatEffect { get; init; }
    public required Animator gameAnimation_ { get; init; }
    public required RedFlash frameRojo { get; init; }
    public required Character Onlooker { get; init; }

    /// <summary>The number to touch next.</summary>
    public int numeroToca { get; private set; } = 1;

    /// <summary>The burns so far.</summary>
    public int numQuemaduras { get; private set; }

    protected override bool TutorialLayerStopsTime => true;

    public void StartPlaying()
    {
        StartClock();
        GenerateNextPanel();
    }

    public void EndAnimation()
    {
        inGameStatus_ = FR_InGameStatus.EndAnimation;
        gameAnimation_.Play(score_ <= 50 ? "FR_LoseAnimation" : "FR_WinAnimation");
    }

    public void SalirCampoFuerza()
    {
        Sounds.Play(Sfx.BubblePop);
        Effects.Splash(campoFuerza.WorldPosition, FR_Scene.Water.Lighter());
        Effects.Ripple(campoFuerza.WorldPosition, FR_Scene.Water, 1.4f);
        campoFuerza.Active = false;
    }

    public void ContactoNumero(FR_numero token)
    {
        if (token.Number == numeroToca)
            NumeroCorrecto(token);
    }

    public void ImpactoLlama()
    {
        Sounds.Play(Sfx.Sizzle);
        Effects.Puff(player.Node.WorldPosition);
        Onlooker.Droop();
        if (++numQuemaduras > FR_Leaf.MostBurns)
            EndLevel();
        frameRojo.Flash(blocksTouches: false);
        Shell.CameraShake.SetTrigger("Shake");
    }

    protected override void OnCreate()
    {
        posIniPlayer = player.Node.Position;
        base.OnCreate();
    }

    protected override FR_Level ParseLevel(LevelRow row)
    {
        // The last column must be a number, though play has no use for it.
        _ = row.Float(4);
        return new(row.Code, row.Int(1), row.Int(2), row.Float(3));
    }

    protected override FR_Level PastTheTable(int number) => FR_Level.PastTheTable(number);

    protected override void OnBack() => BackByLayer();

    protected override void InitGame()
    {
        gameAnimation_.Play("FR_WinAnimationReset");
        StartPlaying();
    }

    /// <summary>Its level moves on, or its red flash fades, in every frame.</summary>
    protected override float UpdateDueIn => DueWhileInGameLayer;

    protected override void UpdateLevel() => frameRojo.UpdateFR();

    void GenerateNextPanel()
    {
        nodoObjetos.DestroyChildren();
        Flowers.DestroyChildren();
        tokens.Clear();
        (player.Node.Position, player.dragging) = (posIniPlayer, false);
        campoFuerza.Active = player.Node.Active = true;
        (numQuemaduras, numeroToca) = (0, 1);
        Stage.Log.Info(
            $"Screen {Stage.Screen.Size.X} {Stage.Screen.Size.Y} {nodoObjetos.Extent} {nodoObjetos.WorldScale}"
        );

        var placement = new FR_Placement(screen.Size, Stage.Random);
        for (var number = 1; number <= currentLevel_.numItems_; number++)
        {
            var (place, ranOut) = placement.NextToken();
            if (ranOut)
                Stage.Log.Info("Intentos > 1000!!!!!");
            var token = FR_Scene.Token(number);
            token.Node.Position = place;
            nodoObjetos.Add(token.Node);
            tokens.Add(token);
        }
        for (var i = 0; i < currentLevel_.numLlamas_; i++)
        {
            var flame = FR_Scene.Flame();
            flame.Node.Position = placement.NextFlame();
            nodoObjetos.Add(flame.Node);
            flame.Setup();
        }
        ShowTurn();
    }

    void NumeroCorrecto(FR_numero token)
    {
        Sounds.Play(Synth.Rising(Instrument.MusicBox, (numeroToca - 1) % 10));
        Effects.Splash(token.Node.WorldPosition, FR_Scene.Water);
        Effects.Sparkle(token.Node.WorldPosition);
        player.playerAnim.React(happy: true);
        Onlooker.Cheer();
        Flowers.Add(FR_Scene.Flower(token.Number, token.Node.Position));
        token.Node.Destroy();
        numeroToca++;
        ShowTurn();
        if (numeroToca > currentLevel_.numItems_)
            EndLevel();
    }

    void ShowTurn()
    {
        Shell.TopBar.ShowRounds(numeroToca - 1, tokens.Count);
        tokens.ElementAtOrDefault(numeroToca - 1)?.Halo.Active = true;
    }

    void EndLevel()
    {
        Stage.Log.Info("END");
        ChecKScoreAndEndAnimation();
        nodoObjetos.DestroyChildren();
        player.Node.Active = false;
    }

    void ChecKScoreAndEndAnimation()
    {
        if (numeroToca <= currentLevel_.numItems_)
        {
            defeatEffect.Active = true;
            VictoryController.Instance.LoadDefeatInSeconds(1.5f);
            return;
        }
        victoryEffect.Active = Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
    }
}
