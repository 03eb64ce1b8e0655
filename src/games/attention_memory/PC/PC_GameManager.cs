/*
 * Runs the rounds as a chain: InitGame calls StartRound, ShowAllCards turns the new deal up, and
 * HideAllCards turns it down and opens play. From then on cards call TurnCard, and
 * CheckTurnedCards either sends two back or resolves them, until EndRound starts the next round or
 * scores the game. canPressCard_ is the gate for presses, and inGameStatus_ decides which clock is
 * updated. The three routines that turn cards stop after their wait if the game layer has been
 * left.
 */
using Playroom.Games.Memory;

namespace Playroom.Games.PairOfCards;

public enum PC_InGameStatus
{
    ShowTime,
    Playing,
    Starting,
    TutorialOpened,
}

/// <summary>Pairs: look at the cards while they lie face up, then turn them two at a time.</summary>
public sealed class PC_GameManager()
    : MemoryGameManager<PC_Level, PC_InGameStatus>(
        "PC",
        PP_ColorMaster,
        PC_InGameStatus.Playing,
        PC_InGameStatus.TutorialOpened
    )
{
    public const string PP_ColorMaster = "ColorTutu";

    /// <summary>The rounds of a level.</summary>
    const int numRondas = 4;
    const float timeToReverseCards_ = 0.5f;
    const float cardSwipeClipVolume_ = 0.2f;

    static readonly AudioClip pairCorrectClip_ = Synth.Phrase(Instrument.Xylophone, "G5 B5 D6+G6 -", 0.07f);
    static readonly AudioClip FailClip_ = Synth.Phrase(Instrument.Clarinet, "B4 G4 -", 0.12f);

    List<Picture[]> familySprites_ = [];
    List<PC_Card> cardsInGame_ = [];
    /// <summary>
    /// Between presses this is 0 or 1, since the second card sets it back.
    /// </summary>
    int turnedCards_;

    /// <summary>The next picture to deal.</summary>
    int lastValuePointer;

    public static PC_GameManager? Instance => Stage.Current.Instance<PC_GameManager>();

    public required Node cardContainer_ { get; init; }
    public required CountdownRing showTime_ { get; init; }

    /// <summary>Plays for each pair, and so also at the end of a round.</summary>
    public required Node finRondaEffect { get; init; }
    public required PC_Picnic Picnic { get; init; }

    public bool canPressCard_ { get; private set; }

    /// <summary>The round being played, from 1.</summary>
    public int rondaAct { get; private set; } = 1;
    public int elapsedTime_ { get; private set; }

    /// <summary>
    /// The family's enum value is its place in the list, so the list must keep the enum's order.
    /// </summary>
    Picture[] Family => familySprites_[(int)currentLevel_.family_];

    /// <summary>Counts a turned card, and judges at the second.</summary>
    public void TurnCard()
    {
        PlayFlip();
        if (++turnedCards_ < 2)
            return;
        // Closed before judging: a pair opens it again at once unless it ends the round, and a
        // mismatch opens it after the cards have been turned back.
        canPressCard_ = false;
        CheckTurnedCards();
    }

    public override void PressLevelSelectorButton()
    {
        if (InGameLayer)
            VictoryController.Instance.LoadMainMenu();
    }

    protected override void Initialize(bool fromFade)
    {
        base.Initialize(fromFade);
        // Dealing reads these lists, so they are filled before the game node becomes active.
        FillSpriteLists();
        Shell.Game.Active = true;
    }

    protected override PC_Level ParseLevel(LevelRow row) => PC_Level.Parse(row);

    protected override void OnBack() => BackByLayer();

    protected override void InitGame()
    {
        // Shuffles the stored array itself, so the pointer, which just runs on from one round to
        // the next, meets the pictures in a new order.
        EnumUtil.Shuffle(Family);
        rondaAct = 1;
        Shell.TopBar.ShowRounds(0, numRondas);
        StartRound();
    }

    /// <summary>The showing time's ring runs by itself; the clock is kept in whole seconds, once a second.</summary>
    protected override float UpdateDueIn =>
        DueInGameLayer(
            inGameStatus_ == PC_InGameStatus.ShowTime ? 0
            : inGameStatus_ == PC_InGameStatus.Playing ? 1 - ElapsedTime % 1
            : float.PositiveInfinity
        );

    protected override void UpdateLevel()
    {
        if (inGameStatus_ == PC_InGameStatus.ShowTime)
            PrintShowTime();
        else if (inGameStatus_ == PC_InGameStatus.Playing)
            PrintElapsedTime();
    }

    static void PlayFlip() => Sounds.Play(Sfx.Flip, cardSwipeClipVolume_);

    /// <summary>
    /// The last name, Random, is left out because it has no folder. GetNames goes by value, which
    /// keeps each family at its own index.
    /// </summary>
    void FillSpriteLists() =>
        familySprites_ = [.. Enum.GetNames<PC_Families>()[..^1].Select(name => Picture.Folder($"PC_Cards/{name}"))];

    void PrintShowTime() => showTime_.Show(TimeLeft(currentLevel_.showTime_), currentLevel_.showTime_);

    /// <summary>
    /// Cuts to whole seconds: at 7.9 this gives 7, and UpdateDueIn asks for the next update 0.1
    /// later.
    /// </summary>
    void PrintElapsedTime() => elapsedTime_ = (int)ElapsedTime;

    void StartRound()
    {
        HideHelpButton();
        showTime_.Active = false;
        turnedCards_ = 0;
        PopulatePanel();
        inGameStatus_ = PC_InGameStatus.Starting;
        StartRoutine(ShowAllCards());
    }

    void PopulatePanel()
    {
        cardContainer_.DestroyChildren();
        // The grid gets its measures before the cards are added, and the old cards are already
        // gone.
        cardContainer_.Get<PC_CellResizer>()!.Apply(currentLevel_);
        cardsInGame_ = [];
        // Deal moves the pointer by one for each pair and wraps at the family's end. With 10
        // pictures and the pointer at 8, eight cards use 8, 9, 0 and 1 and leave it at 2.
        foreach (var (i, index) in currentLevel_.Deal(ref lastValuePointer, Family.Length, Stage.Random).Index())
        {
            var card = PC_Scene.Card(Family[index], index, currentLevel_.BW_);
            card.Node.Name = $"Card_{i}";
            // The cards pop in one after another. The last of 12 starts after 0.22 * 11 / 12 = 0.2
            // seconds and is done at 0.45, before ShowAllCards turns them at 0.5.
            cardContainer_.Add(card.Node).Animate().Wait(0.22f * i / currentLevel_.cardAmount_).PopIn(0.25f);
            cardsInGame_.Add(card);
        }
    }

    IEnumerable<Wait> ShowAllCards()
    {
        yield return Wait.Seconds(0.5f);
        if (!InGameLayer)
            yield break;
        showTime_.Active = true;
        cardsInGame_.ForEach(card => card.ShowCard());
        PlayFlip();
        inGameStatus_ = PC_InGameStatus.ShowTime;
        StartRoutine(HideAllCards());
    }

    IEnumerable<Wait> HideAllCards()
    {
        // The countdown is measured from here, so the ring starts full.
        startTime_ = Now;
        PrintShowTime();
        yield return Wait.Seconds(currentLevel_.showTime_);
        if (!InGameLayer)
            yield break;
        showTime_.Active = false;
        cardsInGame_.ForEach(card => card.HideCard());
        PlayFlip();
        (canPressCard_, startTime_, inGameStatus_) = (true, Now, PC_InGameStatus.Playing);
        ShowHelpButton();
    }

    void CheckTurnedCards()
    {
        // Finds just the two turned cards: found pairs are Resolved by now, and a mismatch is
        // Hidden again before presses are allowed.
        var turned = cardsInGame_.FindAll(card => card.status_ == PC_CardStatus.Shown);
        turnedCards_ = 0;
        if (turned[0].imageIndex_ != turned[1].imageIndex_)
        {
            Sounds.Play(FailClip_);
            Shell.CameraShake.SetTrigger("Shake");
            Picnic.Guest.Droop();
            errors_++;
            StartRoutine(ReverseTwocards(turned[0], turned[1]));
            return;
        }

        finRondaEffect.Reactivate();
        Sounds.Play(pairCorrectClip_);
        foreach (var card in turned)
        {
            // Set before the test below, which could otherwise not see the last pair as done.
            card.status_ = PC_CardStatus.Resolved;
            card.EnableCorrect();
            Picnic.Pack(card);
        }
        if (cardsInGame_.TrueForAll(card => card.status_ == PC_CardStatus.Resolved))
            EndRound();
        else
            canPressCard_ = true;
    }

    IEnumerable<Wait> ReverseTwocards(PC_Card first, PC_Card second)
    {
        yield return Wait.Seconds(timeToReverseCards_);
        if (!InGameLayer)
            yield break;
        first.HideCard();
        second.HideCard();
        PlayFlip();
        // HideCard has already set both to Hidden, so they can be pressed while they are still
        // turning back.
        canPressCard_ = true;
    }

    void EndRound()
    {
        // The time is taken at once, so the pause before the next round is not in it.
        storedTime_ = ElapsedTime;
        Shell.TopBar.ShowRounds(rondaAct, numRondas);
        if (rondaAct == numRondas)
        {
            ComputeFinalScore();
            EndAnimation();
            return;
        }
        rondaAct++;
        FeedbackAudios.Instance.PlayPositiveFeedback();
        StartRoutine(SiguienteRonda());
    }

    /// <summary>The next round.</summary>
    IEnumerable<Wait> SiguienteRonda()
    {
        yield return Wait.Seconds(1.5f);
        StartRound();
    }

    /// <summary>
    /// For example, 12 cards allow 0.25 * 12 = 3 errors before that part is full. Three errors in
    /// good time over 4 rounds cost 0.7 / 4 = 0.175, which gives 82.
    /// </summary>
    void ComputeFinalScore() => score_ = currentLevel_.Score(errors_, storedTime_, numRondas);

    void EndAnimation()
    {
        if (score_ <= 50)
        {
            FeedbackAudios.Instance.PlayNegativeFeedback();
            VictoryController.Instance.LoadDefeatInSeconds(0.5f);
            return;
        }
        FeedbackAudios.Instance.PlayPositiveFeedback();
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1);
    }
}
