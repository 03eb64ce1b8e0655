/*
 * Runs a memory game of growing phases over one fixed sequence. After the countdown,
 * MemorizePreTime opens a phase, ShowNextSequenceColor and WaitBetweenSequenceColors take turns
 * until the phase's last colour is out, and PlayersTurn hands over to the child. Pads then report
 * to PressColor, which moves on, opens the next phase or ends the level. sequenceIndex_ serves
 * both the show and the taps, so it goes back to 0 at each change of turn, while
 * currentSequenceMax_ grows by one a phase.
 */
using Playroom.Games.Memory;

namespace Playroom.Games.TapColors;

public enum TC_InGameStatus
{
    Countdown,
    ModelSequence,
    Playing,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Color Echo: the shells sing a sequence, one longer each time, and the child taps it back.</summary>
public sealed class TC_GameManager()
    : MemoryGameManager<TC_Level, TC_InGameStatus>(
        "TC",
        PP_TampColors,
        TC_InGameStatus.Playing,
        TC_InGameStatus.TutorialOpened
    )
{
    public const string PP_TampColors = "PP_TapColTut";

    const float getReadyTime_ = 1;
    const float modelSequence_LightTime_ = 1;
    const float modelSequence_DarkTime_ = 1;
    const float preModelSequenceTime_ = 1;

    static readonly AudioClip burbujasClip_ = Synth.Effect(
        "Bubbles",
        0.7f,
        [
            .. new[] { 380, 520, 440, 660, 580, 820, 940 }.Select(
                (hertz, i) => SoundLayer.Tone(hertz, hertz * 2, 0.09f) with { At = 0.09f * i }
            ),
        ]
    );

    TC_GamePanel panel_ = null!;
    Animator tc_animator = null!;
    int correctTaps_;

    /// <summary>The place in the sequence that is being shown or expected.</summary>
    int sequenceIndex_ = -1;

    /// <summary>The place of the present phase's last colour.</summary>
    int currentSequenceMax_ = -1;

    public static TC_GameManager? Instance => Stage.Current.Instance<TC_GameManager>();

    public required Node canvasGamePanel_ { get; init; }
    public required Node winParticles { get; init; }
    public required TC_Diver Diver { get; init; }

    public bool AcceptsTaps => IsPlaying;

    /// <summary>
    /// Expects AcceptsTaps to hold: sequenceIndex_ is -1 until the first phase begins and would not
    /// index the sequence.
    /// </summary>
    public void PressColor(TC_GameColors pressedColor)
    {
        if (pressedColor != currentLevel_.sequence_[sequenceIndex_])
        {
            FeedbackAudios.Instance.PlayNegativeFeedback();
            Sounds.Play(Sfx.Wrong);
            tc_animator.SetTrigger("Error");
            EndLevel(fail: true);
            return;
        }

        // Counts right taps over all phases, repeats included, since the score is drawn from the
        // total.
        correctTaps_++;
        if (sequenceIndex_ != currentSequenceMax_)
        {
            sequenceIndex_++;
            return;
        }
        FeedbackAudios.Instance.PlayPositiveFeedback();
        // Index 2 at the end of phase 3 makes three rounds done; with a maxPhase_ of 3 the level
        // is won, otherwise one more colour follows.
        Shell.TopBar.ShowRounds(sequenceIndex_ + 1, currentLevel_.maxPhase_);
        if (sequenceIndex_ + 1 != currentLevel_.maxPhase_)
        {
            GoodSequence();
            return;
        }
        panel_.Discoteque(currentLevel_.panelMode_);
        EndLevel(fail: false);
    }

    /// <summary>Shows the sequence's next colour.</summary>
    public void ModelSequence()
    {
        sequenceIndex_++;
        StartRoutine(ShowNextSequenceColor());
    }

    /// <summary>Leaves without an interstitial.</summary>
    public void PressHomeButton() => Stage.Scenes.Load(HubScenes.MainMenu);

    protected override void OnStart()
    {
        base.OnStart();
        Sounds.Play(burbujasClip_);
    }

    protected override void OnHome() => PressHomeButton();

    protected override TC_Level ParseLevel(LevelRow row) => TC_Level.Parse(row);

    protected override TC_Level PastTheTable(int number) => TC_Level.PastTheTable(number);

    protected override void InitGame()
    {
        SetGamePanel();
        panel_.TurnAllOn();
        // Drawn once per start, so each phase repeats the one before and adds a colour.
        currentLevel_.CreateSequence(Stage.Random);
        (correctTaps_, sequenceIndex_, currentSequenceMax_) = (0, -1, -1);
        HideHelpButton();
        Shell.TopBar.ShowRounds(0, currentLevel_.maxPhase_);
        this.Countdown();
    }

    /// <summary>Only the countdown runs by itself.</summary>
    protected override float UpdateDueIn =>
        DueInGameLayer(inGameStatus_ == TC_InGameStatus.Countdown ? 0 : float.PositiveInfinity);

    protected override void UpdateLevel()
    {
        if (inGameStatus_ != TC_InGameStatus.Countdown || !this.PrintCountdown(panel_.TimeBar, getReadyTime_))
            return;
        // Ends the all-lit look of the countdown. MemorizePreTime then moves the status on from
        // Countdown, which keeps later frames from coming here again.
        panel_.TurnAllOff();
        StartRoutine(MemorizePreTime());
    }

    void SetGamePanel()
    {
        canvasGamePanel_.DestroyChildren();
        panel_ = TC_Scene.Panel(currentLevel_.colors_);
        // TC_Scene.Panel puts the ring first among the panel's children, and the ring carries the
        // "Error" shake.
        tc_animator = canvasGamePanel_.Add(panel_.Node).Children[0].Get<Animator>()!;
    }

    IEnumerable<Wait> MemorizePreTime()
    {
        panel_.TimeBar.Active = false;
        inGameStatus_ = TC_InGameStatus.ModelSequence;
        Diver.SayLook();
        yield return Wait.Seconds(preModelSequenceTime_);
        sequenceIndex_ = 0;
        // From -1 to 0 in the first phase, which therefore shows one colour; phase k ends at place
        // k - 1.
        currentSequenceMax_++;
        StartRoutine(ShowNextSequenceColor());
    }

    IEnumerable<Wait> ShowNextSequenceColor()
    {
        var pad = panel_.TurnOn(currentLevel_.sequence_[sequenceIndex_]);
        pad.Sing();
        yield return Wait.Seconds(modelSequence_LightTime_);
        if (!InGameLayer)
            yield break;
        pad.TurnOff();
        // In phase 3 the maximum is 2: places 0 and 1 lead to a dark pause, place 2 to the child's
        // turn.
        if (sequenceIndex_ >= currentSequenceMax_)
            PlayersTurn();
        else
            StartRoutine(WaitBetweenSequenceColors());
    }

    IEnumerable<Wait> WaitBetweenSequenceColors()
    {
        yield return Wait.Seconds(modelSequence_DarkTime_);
        if (InGameLayer)
            ModelSequence();
    }

    void PlayersTurn()
    {
        ShowHelpButton();
        Diver.SayTap();
        (inGameStatus_, sequenceIndex_) = (TC_InGameStatus.Playing, 0);
    }

    void GoodSequence()
    {
        HideHelpButton();
        winParticles.Reactivate();
        Sounds.Play(Sfx.Sparkle);
        StartRoutine(MemorizePreTime());
    }

    void EndLevel(bool fail)
    {
        // Goes first, so that score_ is settled before the victory or defeat is asked for.
        ComputeFinalScore();
        EndAnimation(fail);
    }

    void ComputeFinalScore() => score_ = currentLevel_.Score(correctTaps_);

    void EndAnimation(bool fail)
    {
        // Leaves Playing at once, so the pads take no more taps while the end plays out.
        inGameStatus_ = TC_InGameStatus.EndAnimation;
        Diver.SayNothing();
        if (fail)
        {
            VictoryController.Instance.LoadDefeatInSeconds(1.5f);
            return;
        }
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
    }
}
