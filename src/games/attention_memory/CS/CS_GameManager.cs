/*
 * Runs a level in which the front picture of a queue is sent left or right. InitGame deals the
 * level; then each press goes from PressButton through PressDirectionButton, which counts it, to
 * MoveList, which takes the picture out of the list and sets MovingList. In that status
 * UpdateLevel calls AnimateList in each frame until the move is over, and then play resumes or
 * ends. The level finishes when the queue is empty or GameTimer runs out, and ComputeFinalScore
 * and EndAnimation give the score and the outcome.
 */
namespace Playroom.Games.CorrectSide;

public enum CS_InGameStatus
{
    Countdown,
    Playing,
    MovingList,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Juice Machines: send the front picture of the queue to the machine that shows it, before the time is up.</summary>
public sealed class CS_GameManager()
    : LevelGameManager<CS_Level, CS_InGameStatus>(
        "CS",
        PP_CorrectSide,
        CS_InGameStatus.Playing,
        CS_InGameStatus.TutorialOpened
    ),
        IScoredEnding
{
    public const string PP_CorrectSide = "PP_CorrectSide";

    /// <summary>The distance between the queue's slots. The front slot is at the queue's origin.</summary>
    public const float yOccupation = 2.5f;

    const float animationDuration_ = 1;
    /// <summary>
    /// The scale, in the queue's units, to which a picture shrinks on its way to the machine.
    /// </summary>
    const float SentScale = 0.225f;

    readonly List<CS_Item> itemList_ = [];
    readonly List<RoundResult> served = [];
    /// <summary>
    /// MoveList sets it before the status becomes MovingList, the status in which AnimateList reads
    /// it, so the null is not seen there.
    /// </summary>
    CS_Item usedItem_ = null!;
    float animationStartTime_;
    /// <summary>
    /// Seconds used at the latest GameTimer call. EndAnimation judges the time by this value, which
    /// stands still while the queue moves.
    /// </summary>
    float elapsedShowTime_;
    bool gameFinished_;
    bool hasTicked;

    public static CS_GameManager? Instance => Stage.Current.Instance<CS_GameManager>();

    public required Node itemContainer_ { get; init; }
    public required CS_Machine LeftMachine { get; init; }
    public required CS_Machine RightMachine { get; init; }
    public required ClockPill timeText { get; init; }
    public required RedFlash frameRojo { get; init; }
    public required Character Barkeeper { get; init; }

    /// <summary>Bound to the two arrows and their machines. While the queue moves they only click.</summary>
    public void PressButton(CS_Side direction)
    {
        Sounds.Play(Sfx.Tap);
        if (IsPlaying)
            PressDirectionButton(direction);
    }

    protected override CS_Level ParseLevel(LevelRow row) => CS_Level.Parse(row);

    protected override CS_Level PastTheTable(int number) => CS_Level.PastTheTable(number);

    protected override void OnBack() => BackByLayer();

    protected override void InitGame()
    {
        // This brings the machines in, whatever the name suggests: CS_Scene registers it as a
        // pop-in of the left machine and, from 0.1 seconds on, of the right one.
        Shell.Room.Get<Animator>()!.Play("CS_WinAnimationReset");
        CreateGame();
        served.Clear();
        Shell.TopBar.ShowRounds(served, currentLevel_.itemAmount_);
    }

    /// <summary>Its level moves on, or its red flash fades, in every frame.</summary>
    protected override float UpdateDueIn => DueWhileInGameLayer;

    protected override void UpdateLevel()
    {
        frameRojo.UpdateFR();
        if (inGameStatus_ == CS_InGameStatus.Playing)
            GameTimer();
        else if (inGameStatus_ == CS_InGameStatus.MovingList)
        {
            // Twice as fast, so that the flash never outlasts the move.
            frameRojo.UpdateFR();
            AnimateList();
        }
    }

    void CreateGame()
    {
        var family = Stage.Random.Pick(CS_Familiy.All());
        // Has to come before the machines and the queue are built, because it fills the three
        // index arrays that they read, and GetSide looks in the left one.
        currentLevel_.GenerateLevel(family.sprites_.Length, Stage.Random);
        LeftMachine.Show(family, currentLevel_.leftSpriteIndexes_);
        RightMachine.Show(family, currentLevel_.rightSpriteIndexes_);
        itemContainer_.DestroyChildren();
        itemList_.Clear();
        foreach (var index in currentLevel_.itemList_)
        {
            // The count before the item is added is its slot: slots 0, 1 and 2 get Y 0, 2.5 and 5
            // and Order 0, -1 and -2, so nearer pictures rank above later ones.
            var item = CS_Scene.Item(family.sprites_[index], index, currentLevel_.GetSide(index));
            (item.Node.Y, item.Node.Order) = (itemList_.Count * yOccupation, -itemList_.Count);
            itemContainer_.Add(item.Node);
            itemList_.Add(item);
        }
        // A level has at least one picture in its queue, so there is a front one to enlarge.
        itemList_[0].MakeBig();
    }

    void PressDirectionButton(CS_Side direction)
    {
        var front = itemList_[0];
        var fail = direction != front.side_;
        if (fail)
        {
            frameRojo.Flash();
            Sounds.Play(Sfx.Wrong);
            errors_++;
            Shell.CameraShake.SetTrigger("Shake");
            Barkeeper.Droop();
        }
        else
        {
            Effects.Stars(front.Node.WorldPosition);
            Sounds.Play(Sfx.Pour);
            hits_++;
            MachineOf(front).Squeeze(front.index_);
            Barkeeper.Cheer();
        }
        // The counts and this mark must be complete before MoveList, which starts the ending at
        // once if this was the last picture.
        served.Add(fail ? RoundResult.Wrong : RoundResult.Right);
        Shell.TopBar.ShowRounds(served, currentLevel_.itemAmount_);
        MoveList(fail);
    }

    void MoveList(bool fail)
    {
        Sounds.Play(Sfx.Slide);
        usedItem_ = itemList_[0];
        // Read before the removal below, so a count of 1 means that the last picture is leaving.
        gameFinished_ = itemList_.Count == 1;
        if (gameFinished_)
            this.ChecKScoreAndEndAnimation();
        // Done while the leaving picture is still in the list, since FlyToMachine needs its
        // starting point too.
        foreach (var item in itemList_)
            item.Start = (item.Node.Position, item.Node.Scale);
        itemList_.RemoveAt(0);

        // Ends the endless loop in Grow, which would otherwise keep pulling the scale back to 0.4
        // while FlyToMachine shrinks the picture.
        usedItem_.StopRoutines();
        usedItem_.brillo.Active = false;
        usedItem_.failed_ = fail;
        if (fail)
            usedItem_.Node.Get<Animator>()!.Play("CS_Fall");
        animationStartTime_ = Now;
        // The clock stands still while the queue moves: each picture's seconds are the child's to decide in.
        storedTime_ = ElapsedTime;
        // Set after the ending call above, so that the last picture still gets its move;
        // AnimateList sets EndAnimation when that is done.
        inGameStatus_ = CS_InGameStatus.MovingList;
    }

    void AnimateList()
    {
        // Goes from 0 to 1 over the move. A picture that was in slot 1 is now in slot 0, so at 0.4
        // it has come from Y 2.5 down to 1.5.
        var t = Maths.Clamp01((Now - animationStartTime_) / animationDuration_);
        for (var slot = 0; slot < itemList_.Count; slot++)
            itemList_[slot].Node.Position = Vector2.Lerp(itemList_[slot].Start.Position, new(0, slot * yOccupation), t);
        // Called in each frame, but MakeBig returns at once after the first time.
        if (itemList_.Count > 0)
            itemList_[0].MakeBig();
        // A wrongly sent picture is moved by its own CS_Fall animation, which also destroys it.
        if (!usedItem_.failed_)
            FlyToMachine(usedItem_, t);
        if (t < 1)
            return;
        inGameStatus_ = gameFinished_ ? CS_InGameStatus.EndAnimation : CS_InGameStatus.Playing;
        startTime_ = Now;
    }

    void FlyToMachine(CS_Item item, float t)
    {
        // The target is worked out anew in each frame, because Pour wiggles this picture while the
        // other one flies to it.
        var group = MachineOf(item).GroupOf(item.index_).Node;
        item.Node.Position = Vector2.Lerp(item.Start.Position, itemContainer_.ToLocal(group), t);
        item.Node.Scale = float.Lerp(item.Start.Scale, SentScale, t);
        if (t < 1)
            return;
        group.Get<Animator>()!.Play("CS_GrowItem");
        // Nothing touches usedItem_ after this: AnimateList leaves MovingList in the same frame,
        // and the next MoveList replaces it.
        item.Node.Destroy();
    }

    void GameTimer()
    {
        elapsedShowTime_ = ElapsedTime;
        var remaining = currentLevel_.TimeLimit - elapsedShowTime_;
        timeText.Show(remaining);
        if (remaining > 5 && !hasTicked)
        {
            hasTicked = true;
            Sounds.Play(Sfx.Tick);
        }
        if (remaining <= 0)
            this.ChecKScoreAndEndAnimation();
    }

    public void ComputeFinalScore()
    {
        inGameStatus_ = CS_InGameStatus.EndAnimation;
        // An error costs as much as a hit earns, and the result stops at 0: in a queue of 8, 6
        // hits and 2 errors give 75 - 25 = 50.
        score_ = currentLevel_.Score(hits_, errors_);
        PrintFinalScore();
    }

    public void EndAnimation()
    {
        // More errors than a third of the queue, rounded down, lose the level, and so does
        // reaching the time limit. With 8 pictures, 2 errors still win and 3 lose.
        if (currentLevel_.IsLost(errors_, elapsedShowTime_))
        {
            VictoryController.Instance.LoadDefeatInSeconds(0.5f);
            return;
        }
        AudioManager.Instance.StopAllSounds();
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1);
    }

    CS_Machine MachineOf(CS_Item item) => item.side_ == CS_Side.LEFT ? LeftMachine : RightMachine;
}
