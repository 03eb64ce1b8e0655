/*
 * Runs a round as a chain of steps: CR_StartRound clears the table and deals, SetTurn unlocks the
 * child's hand or starts IA_Turn, and a landed tile leads to CheckEndMatch. That opens the
 * boneyard or lets CarryOut set the next turn or end the round. Round holds the rules and the
 * hands, while the nodes only picture them, so a change to one must be matched in the other. The
 * computer's tiles are pictured twice, as backs and as hidden faces, and the two rows must keep
 * the same order.
 */
using Playroom.Games.Board;

namespace Playroom.Games.Domino;

/// <summary>Dominoes: one round against the pig. This file runs the turns; each sequence ends by starting the next.</summary>
public sealed partial class DM_Manager() : BoardGame(PP_LeftRight)
{
    public const string PP_LeftRight = "PP_TUTDOMI";

    /// <summary>The scale of a tile in the air, and the largest on the table.</summary>
    public const float pieceMaxScale = 2.168f;

    /// <summary>
    /// Seconds the computer's tile takes from its rack to the halfway point where the child sees
    /// it.
    /// </summary>
    const float timeToPlace = 0.4f;

    /// <summary>
    /// Two tones strike together and a fainter, shorter one follows 0.055 seconds later, like a
    /// tile that bounces once.
    /// </summary>
    public static readonly AudioClip placePieceClip = Synth.Effect(
        "DominoClack",
        SoundLayer.Tone(1150, 980, 0.04f) with
        {
            Attack = 0.001f,
        },
        SoundLayer.Tone(310, 240, 0.09f),
        SoundLayer.Tone(1400, 1250, 0.03f) with
        {
            At = 0.055f,
            Gain = 0.4f,
        }
    );

    static readonly AudioClip victoryClip = Sfx.Sparkle;
    static readonly AudioClip defeactClip = Sfx.PowerDown;
    static readonly Easing placeAnimCurve = Ease.Out;

    /// <summary>Whose mark was shown last; null before the first turn.</summary>
    Player? previousStatus;

    public static DM_Manager? game_ => Stage.Current.Instance<DM_Manager>();

    /// <summary>The whole play area, in the table's units.</summary>
    public required Node RT { get; init; }
    public required Node myPiecesContainer { get; init; }
    public required Node opponentsPiecesContainer { get; init; }

    /// <summary>Face-up copies of the computer's tiles, unseen until the round is over.</summary>
    public required Node opponentsEndPiecesContainer { get; init; }
    public required OpponentsMovingPieceTransform opponentsMovingPieceContainer { get; init; }
    public required Node myTurnMark { get; init; }
    public required Node opponentTurnMark { get; init; }

    /// <summary>Has the triggers "you" and "him".</summary>
    public required Animator TurnAnimator { get; init; }

    /// <summary>Has the trigger "win", which stands for either outcome.</summary>
    public required Animator ResultAnimator { get; init; }
    public required Node failEffect { get; init; }
    public required SecondaryWindows Windows { get; init; }

    /// <summary>
    /// Starts with a full set so that it is never null before the first deal; CR_StartRound
    /// replaces it for each round.
    /// </summary>
    public DominoRound Round { get; private set; } = new(DominoRound.FullSet());
    public MatchScore Score { get; private set; } = new();
    /// <summary>
    /// Read through Round each time, so it belongs to the current round. Don't hold on to it past a
    /// new deal.
    /// </summary>
    public PieceStructure pieceStructure => Round.pieceStructure;

    /// <summary>The child's hand takes input.</summary>
    public bool interactable_ { get; private set; }

    public override void LoadGame() => StartRound(continueGame: false);

    public void StartRound(bool continueGame) => StartRoutine(CR_StartRound(continueGame));

    /// <summary>
    /// Sets the flag and the touch filter together, so that the two cannot disagree.
    /// </summary>
    public void SetInteractable(bool interactable)
    {
        interactable_ = interactable;
        myPiecesContainer.IgnoresTouches = !interactable;
    }

    /// <summary>Pales the child's tiles that fit nowhere.</summary>
    public void SetPiecesStatus(bool showAll)
    {
        foreach (var piece in myPiecesContainer.All<MyPiece>())
            piece.SetEnabled(showAll || Round.Fits(piece.values_));
    }

    /// <summary>Called when a laid tile has landed.</summary>
    public void CheckEndMatch(Player lastPlayed)
    {
        // NOTHING means here that the other side has no turn to take yet and must draw first, so
        // it cannot go to CarryOut, which would ignore it and stall the game.
        var next = Round.AfterMove(lastPlayed);
        if (next == DominoeAction.NOTHING)
            OpenBoneyard(DominoRound.Other(lastPlayed));
        else
            CarryOut(next);
    }

    protected override void OnBack() { }

    /// <summary>
    /// Input stays locked from the first line until SetTurn at the end, so no tile can be moved
    /// while the table is half built.
    /// </summary>
    IEnumerable<Wait> CR_StartRound(bool continueGame)
    {
        SetInteractable(false);
        Windows.HideAll();
        remainingPiecesWindow.Active = false;
        (opponentsPiecesContainer.Opacity, opponentsEndPiecesContainer.Opacity) = (1, 0);
        HideMarks();
        Node[] containers =
        [
            piecesContainer,
            myPiecesContainer,
            opponentsPiecesContainer,
            opponentsEndPiecesContainer,
            remainingPieceContainer,
            draggingPieceTransform.Node,
            opponentsMovingPieceContainer.Node,
            opponentsTakingPieceContainer,
        ];
        foreach (var container in containers)
            container.DestroyChildren();
        yield return Wait.EndOfFrame;

        Round = DominoRound.Deal(Stage.NextRandomByte);
        // The delay counts from zero for each hand, so both fill at the same time; the fifth tile
        // pops in after 0.16 seconds.
        foreach (var who in Enum.GetValues<Player>())
        foreach (var (place, values) in Round.HandOf(who).Index())
            ShowInHand(who, values, delay: 0.04f * place);
        // Added in the boneyard's own order, because the computer's picks are indexes into these
        // children. No slot may be empty at this point.
        foreach (var values in Round.Boneyard)
            remainingPieceContainer.Add(new RemainingPiece(values!.Value, PlayerTakeNewPiece));

        // Going on keeps the points and counts the round up; a new game drops both.
        if (continueGame)
            Score.round++;
        else
            Score = new();
        Windows.ShowScore(Score);
        SetPiecesStatus(false);
        SetTurn(Round.YouStart() ? Player.PLAYER : Player.IA);
    }

    /// <summary>
    /// Pictures a tile that Round has already put in the hand. The computer's gets a back and, at
    /// the same index, a face for the end of the round.
    /// </summary>
    void ShowInHand(Player who, PieceValues values, float delay = 0)
    {
        Node tile =
            who == Player.PLAYER
                ? myPiecesContainer.Add(MyPiece.Make(values, this).Node)
                : opponentsPiecesContainer.Add(new OponentsPiece(values));
        tile.Animate().Wait(delay).PopIn(0.25f);
        if (who == Player.IA)
            opponentsEndPiecesContainer.Add(new PieceFace(values));
    }

    void CarryOut(DominoeAction action)
    {
        if (action == DominoeAction.END_ROUND)
            EndRound();
        else if (action != DominoeAction.NOTHING)
            SetTurn(action == DominoeAction.IA_TURN ? Player.IA : Player.PLAYER);
    }

    /// <summary>
    /// For the child nothing more is started: the game waits for a tile to be dragged. For the
    /// computer the routine plays the whole move.
    /// </summary>
    void SetTurn(Player player)
    {
        SetTurnMarks(player, disable: false);
        SetInteractable(player == Player.PLAYER);
        if (player == Player.IA)
            StartRoutine(IA_Turn());
    }

    void SetTurnMarks(Player player, bool disable)
    {
        myTurnMark.Active = !disable && player == Player.PLAYER;
        opponentTurnMark.Active = !disable && player == Player.IA;
        // The trigger fires only when the turn changes sides. If the child draws and then plays,
        // OpenBoneyard has already marked the turn, and SetTurn brings no second chime.
        if (disable || previousStatus == player)
            return;
        previousStatus = player;
        TurnAnimator.SetTrigger(player == Player.IA ? "him" : "you");
    }

    IEnumerable<Wait> IA_Turn()
    {
        var values = Round.ChooseForIA();
        var chosen = opponentsPiecesContainer.All<OponentsPiece>().First(piece => piece.values_ == values);
        // The face is found by the back's place in its row, so this must come before the back is
        // destroyed.
        opponentsEndPiecesContainer.Children[chosen.SiblingIndex].Destroy();
        yield return Wait.Seconds(0.5f);
        // A new round may have cleared the racks during the pause; the move then belongs to a
        // round that is gone.
        if (chosen.IsDestroyed)
            yield break;

        // The tile is shown to the child on its way to the middle, and only then laid.
        var carrier = opponentsMovingPieceContainer.Node;
        // Both are measured before the back is destroyed, so that the flying face starts at its
        // height and size.
        var (fromY, fromScale) = (RT.ToLocal(chosen).Y, opponentsPiecesContainer.Scale);
        var flying = carrier.Add(new PieceFace(values));
        chosen.Destroy();
        Sounds.Play(Sfx.Flip);
        foreach (var t in Stage.Progress(timeToPlace))
        {
            var eased = placeAnimCurve(t);
            // The tile flies along the middle line to half its starting height: from 400 it stops
            // at 200. It is fully opaque after a third of the time.
            carrier.LocalPosition = new(0, float.Lerp(fromY, fromY / 2, eased));
            flying.Scale = float.Lerp(fromScale, pieceMaxScale, eased);
            flying.Opacity = Maths.Clamp01(3 * t);
            yield return Wait.Frame;
        }

        Sounds.Play(placePieceClip);
        // The laid picture is still unseen here; SetPlacing gets both tiles so that the flying one
        // can end on it.
        var laid = AddPiece(Player.IA, values, Round.AnyEndFor(values, Stage.Random));
        opponentsMovingPieceContainer.SetPlacing(flying, laid);
    }

    void EndRound()
    {
        SetPiecesStatus(showAll: true);
        SetInteractable(false);
        var (mine, opponents) = (Round.PointsOf(Player.PLAYER), Round.PointsOf(Player.IA));
        // The points must be added before IsDecided is read and the windows get their texts, as
        // both depend on the new score.
        var playerWins = Score.Add(mine, opponents);
        if (Score.IsDecided)
            Windows.endGameWindow.SetTexts(Score);
        else
            Windows.endRoundWindow.SetTexts(opponents, mine, Score);
        SetTurnMarks(Player.PLAYER, disable: true);
        StartRoutine(EndSequence(playerWins));
    }

    IEnumerable<Wait> EndSequence(bool playerWins)
    {
        yield return Wait.Frame;
        // The trigger only plays the reveal, which is the same for both outcomes; effect, sound
        // and voice are chosen below.
        ResultAnimator.SetTrigger("win");
        (playerWins ? Shell.VictoryEffect : failEffect).Active = true;
        Sounds.Play(playerWins ? victoryClip : defeactClip);
        if (playerWins)
        {
            FeedbackAudios.Instance.PlayPositiveFeedback();
            VictoryController.Instance.LoadVictoryInSeconds(1.5f);
        }
        else
        {
            FeedbackAudios.Instance.PlayNegativeFeedback();
            VictoryController.Instance.LoadDefeatInSeconds(1);
        }
    }
}
