/*
 * Runs five rounds of remembering and tapping. InitGame deals the old pictures, StartingCR and
 * Countdown time their showing, and the wave's GoToGame event calls ChangeToGame, which deals the
 * full grid and opens it to taps. PressCard judges each tap until EndRound records the result,
 * then either LoadNextSequence schedules another InitGame or EndAnimation decides the level. The
 * order of cardSprites_ links the two deals: its first shownCards_ pictures are the old ones, so
 * it must not change between them.
 */
using Playroom.Games.Memory;

namespace Playroom.Games.FindNew;

public enum FN_InGameStatus
{
    ShowTime,
    Playing,
    Starting,
    TutorialOpened,
}

/// <summary>What's New?: remember the toys on the shelf, and after the wave tap those that were not there.</summary>
public sealed class FN_GameManager()
    : MemoryGameManager<FN_Level, FN_InGameStatus>(
        "FN",
        PP_ColorMaster,
        FN_InGameStatus.Playing,
        FN_InGameStatus.TutorialOpened
    )
{
    public const string PP_ColorMaster = "TUTFINDNEW";

    /// <summary>The rounds that follow the first, so a level has five.</summary>
    const int totalSecuences = 4;
    const int RepeatedRow = 29;

    static readonly AudioClip correctClip_ = Synth.Phrase(Instrument.MusicBox, "A5 C6 F6+A6 -", 0.07f);
    static readonly AudioClip failClip_ = Sfx.Wrong;
    static readonly AudioClip WaveClip = Synth.Effect(
        "Wave",
        0.7f,
        SoundLayer.Noise(300, 1800, 0.8f) with
        {
            Attack = 0.45f,
            Rough = 0.9f,
        },
        SoundLayer.Noise(1800, 400, 0.7f) with
        {
            At = 0.5f,
            Attack = 0.15f,
            Flutter = (0.4f, 13),
        }
    );

    Picture[] cardSprites_ = [];
    /// <summary>
    /// Ordered by index_, which PressCard uses to find the card.
    /// </summary>
    List<FN_Card> cardsInGame_ = [];
    /// <summary>
    /// Needed besides the status, because Countdown sets Playing when the wave starts, before the
    /// new grid is dealt, and the status stays Playing after a round has ended.
    /// </summary>
    bool canPressCard_;
    int solvedCards_;
    int cardsToSolve_;

    public static FN_GameManager? Instance => Stage.Current.Instance<FN_GameManager>();

    public required FN_Shelf Panel { get; init; }
    public required FN_Sign Sign { get; init; }
    public required CountdownRing showTime_ { get; init; }
    public required FN_BlueFadeScript BlueFade_ { get; init; }

    /// <summary>For a passed round.</summary>
    public required Node correctEffect { get; init; }
    public required Character Shopkeeper { get; init; }

    /// <summary>The old pictures tapped in this round.</summary>
    public int errors { get; private set; }

    /// <summary>The rounds that ended before this one.</summary>
    public int secuenceNum { get; private set; }
    public int secuencesPassed { get; private set; }
    readonly List<RoundResult> rounds = [];

    public bool AcceptsTaps => canPressCard_ && inGameStatus_ == FN_InGameStatus.Playing;

    Node cardContainer_ => Panel.Cards;
    Animator winAnimation_ => Shell.Game.Get<Animator>()!;
    /// <summary>
    /// secuenceNum counts from 0, so this holds in the fifth round, when it is 4.
    /// </summary>
    bool IsLastRound => secuenceNum >= totalSecuences;

    public override void LoadGame()
    {
        ShowBanner();
        base.LoadGame();
    }

    public void PressCard(int cardIndex)
    {
        var card = cardsInGame_[cardIndex];
        if (card.isShown_)
        {
            Shell.CameraShake.SetTrigger("Shake");
            card.SetStatus(FN_CardStatus.Failed);
            Sounds.Play(failClip_);
            Shopkeeper.Droop();
            // A round allows fewer mistakes than it has new pictures: with 6 cards and 4 shown
            // there are 2 to find, and the second wrong tap ends it.
            if (++errors >= cardsToSolve_)
                EndRound(RoundResult.Wrong);
            return;
        }

        card.SetStatus(FN_CardStatus.Solved);
        Sounds.Play(correctClip_);
        Shopkeeper.Cheer();
        if (++solvedCards_ < cardsToSolve_)
            return;
        // Counted before EndRound, since in the last round that leads straight to EndAnimation,
        // which reads it.
        secuencesPassed++;
        if (!IsLastRound)
        {
            correctEffect.Reactivate();
            winAnimation_.Play("FN_WinAnimation");
        }
        EndRound(RoundResult.Right);
    }

    protected override void OnCreate()
    {
        // The wave raises this while it covers everything, so the exchange of cards is not seen.
        BlueFade_.GoToGame += ChangeToGame;
        base.OnCreate();
    }

    /// <summary>The banner waits for the level.</summary>
    protected override void OnStart()
    {
        PlayMusic();
        if (TutorialSeen)
            LoadGame();
        else
            OpenTutorial();
    }

    protected override void Initialize(bool fromFade)
    {
        base.Initialize(fromFade);
        cardSprites_ = Picture.Folder("FN_Cards");
        (Shell.Game.Active, activeLayer_) = (true, Layer.Game);
    }

    protected override void OnBack() { }

    protected override FN_Level ParseLevel(LevelRow row) => FN_Level.Parse(row);

    /// <summary>
    /// The index counts from 0, so levels past the table replay its thirtieth row; a shorter table
    /// gives null.
    /// </summary>
    protected override FN_Level? PastTheTable(int number) => Levels.ElementAtOrDefault(RepeatedRow);

    /// <summary>Starts a round.</summary>
    protected override void InitGame()
    {
        (errors, solvedCards_, cardsToSolve_) = (0, 0, currentLevel_.cardAmount_ - currentLevel_.shownCards_);
        // Played before the new cards are dealt, because a passed round leaves its win animation
        // on the shelf.
        winAnimation_.Play("FN_WinAnimationReset");
        showTime_.Active = false;
        inGameStatus_ = FN_InGameStatus.Starting;
        PopulateShowPanel();
        Sign.SayRemember();
        HideHelpButton();
        // Later rounds keep the list, so the top bar shows the results so far.
        if (secuenceNum == 0)
            rounds.Clear();
        Shell.TopBar.ShowRounds(rounds, totalSecuences + 1);
        isGameRunning = true;
        StartRoutine(StartingCR());
    }

    /// <summary>Only the showing time's ring runs by itself.</summary>
    protected override float UpdateDueIn => showTime_.Active ? 0 : float.PositiveInfinity;

    protected override void UpdateLevel()
    {
        if (showTime_.Active)
            PrintShowTime();
    }

    void PrintShowTime() => showTime_.Show(TimeLeft(currentLevel_.showTime_), currentLevel_.showTime_);

    void PopulateShowPanel()
    {
        var amount = currentLevel_.shownCards_;
        cardContainer_.DestroyChildren();
        // Shuffles the array itself, and PopulatePanel relies on the order. The folder needs at
        // least cardAmount_ pictures, or the full grid would index past the end.
        Stage.Random.Shuffle(cardSprites_);
        cardContainer_.Get<FN_CellResizer>()!.Apply(amount, FN_Level.GetColumnAmount(amount));
        for (var i = 0; i < amount; i++)
        {
            var card = cardContainer_.Add(FN_Scene.Card(cardSprites_[i], i, isShown: true).Node);
            card.Name = $"ShownCard_{i}";
            // Cards appear in turn within 0.2 seconds whatever their number; four of them start at
            // 0, 0.05, 0.1 and 0.15.
            card.Animate().Wait(0.2f * i / amount).PopIn(0.3f);
        }
    }

    IEnumerable<Wait> StartingCR()
    {
        yield return Wait.Seconds(0.5f);
        showTime_.Active = true;
        inGameStatus_ = FN_InGameStatus.ShowTime;
        StartRoutine(Countdown());
    }

    IEnumerable<Wait> Countdown()
    {
        // Set before the ring is first drawn, so that the countdown starts from this moment.
        startTime_ = Now;
        PrintShowTime();
        yield return Wait.Seconds(currentLevel_.showTime_);
        showTime_.Active = false;
        inGameStatus_ = FN_InGameStatus.Playing;
        // Activation starts the wave, which calls ChangeToGame at its height.
        BlueFade_.Active = true;
        Sounds.Play(WaveClip);
    }

    void ChangeToGame()
    {
        (canPressCard_, inGameStatus_) = (true, FN_InGameStatus.Playing);
        ShowHelpButton();
        Sign.SayTap();
        PopulatePanel();
    }

    void PopulatePanel()
    {
        cardContainer_.DestroyChildren();
        int[] order = [.. Enumerable.Range(0, currentLevel_.cardAmount_)];
        Stage.Random.Shuffle(order);
        cardContainer_.Get<FN_CellResizer>()!.Apply(currentLevel_);
        // Each shuffled number picks a picture, and the place in the shuffle becomes the card's
        // index. With 4 of 6 shown, an order starting 5, 0 puts new picture 5 at place 0 and old
        // picture 0 at place 1.
        cardsInGame_ =
        [
            .. order.Select((index, i) => FN_Scene.Card(cardSprites_[index], i, index < currentLevel_.shownCards_)),
        ];
        foreach (var card in cardsInGame_)
            cardContainer_.Add(card.Node).Name = $"Card_{card.index_}";
    }

    void EndRound(RoundResult result)
    {
        // Closes the grid at once, as its cards stay in place during the second before the next
        // round.
        canPressCard_ = false;
        rounds.Add(result);
        Shell.TopBar.ShowRounds(rounds, totalSecuences + 1);
        if (IsLastRound)
            EndAnimation();
        else
            LoadNextSequence();
    }

    void LoadNextSequence()
    {
        // Raised only after EndRound has tested for the last round; raising it earlier would end
        // the level one round short.
        secuenceNum++;
        StopRoutines();
        After(1, InitGame);
    }

    void EndAnimation()
    {
        // Half of 4 is 2, so two passed rounds of the five win the level and one loses it.
        if (totalSecuences * 0.5f > secuencesPassed)
        {
            VictoryController.Instance.LoadDefeatInSeconds(0.5f);
            return;
        }
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
    }
}
