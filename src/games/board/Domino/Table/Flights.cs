namespace Playroom.Games.Domino;

static class Flights
{
    /// <summary>For a routine that waits a frame at each value: how far a move has come, from 0 to exactly 1.</summary>
    public static IEnumerable<float> Progress(this Stage stage, float seconds)
    {
        for (var startTime = stage.Time; stage.Time - startTime < seconds; )
            yield return (stage.Time - startTime) / seconds;
        yield return 1;
    }
}

/// <summary>Carries the picture of a tile through the air, and lands it on its place in the snake.</summary>
public abstract class PieceCarrier(Player owner, float timeToPlace) : Behaviour
{
    static readonly Easing placeAnimCurve = Ease.InOut;

    protected static DM_Manager game => DM_Manager.game_!;

    protected virtual void OnLanded() { }

    protected IEnumerable<Wait> Land(Node picture, Node targetPlacedPieceRT)
    {
        var (from, lift, fromScale) = (Node.WorldPosition, picture.Y, picture.Scale);
        // The place is asked for in every frame, as the snake is making room meanwhile.
        foreach (var t in Stage.Progress(timeToPlace))
        {
            var eased = placeAnimCurve(t);
            Node.WorldPosition = Vector2.Lerp(from, targetPlacedPieceRT.WorldPosition, eased);
            picture.Position = new(0, float.Lerp(lift, 0, eased));
            picture.Rotation = t * targetPlacedPieceRT.Rotation;
            picture.Scale = float.Lerp(fromScale, game.CC.Node.Scale, eased);
            if (t < 1)
                yield return Wait.Frame;
        }
        targetPlacedPieceRT.Opacity = 1;
        targetPlacedPieceRT.Animate().Pulse(0.12f, 0.2f);
        picture.Destroy();
        OnLanded();
        yield return Wait.Frame;
        game.CheckEndMatch(owner);
    }
}

/// <summary>Carries the computer's tile.</summary>
public sealed class OpponentsMovingPieceTransform() : PieceCarrier(Player.IA, timeToPlace: 0.5f)
{
    public void SetPlacing(Node movingPieceRT_, Node targetRT) => StartRoutine(Land(movingPieceRT_, targetRT));

    protected override void OnLanded() => Effects.Puff(Node.WorldPosition, 0.8f);
}

/// <summary>Carries the child's tile: after the finger, then back to the hand or on to the table.</summary>
public sealed class DraggingPieceTransform() : PieceCarrier(Player.PLAYER, timeToPlace: 0.35f)
{
    public enum DraggingPieceState
    {
        NONE,
        DRAGGING,
        RETURNING,
        PLACING_IN_BOARD,
    }

    const float repositionSpeed = 0.7f;

    MyPiece myPiece_ = null!;
    DraggingPiece picture = null!;
    float returnedThreshold;

    public DraggingPieceState state_ { get; private set; }
    public Vector2 targetPosition { get; set; }

    /// <summary>Null while no tile is in the air.</summary>
    public PieceFace? draggingPieceRT_ { get; private set; }

    public void PickUp(MyPiece piece)
    {
        myPiece_ = piece;
        Node.WorldPosition = piece.Node.WorldPosition;
        targetPosition = Node.LocalPosition;
        draggingPieceRT_ = Node.Add(new PieceFace(piece.values_) { Scale = game.myPiecesContainer.Scale });
        picture = draggingPieceRT_.Attach(new DraggingPiece(game));
        picture.SetDragging(opt: true, isPlacing: false);
        state_ = DraggingPieceState.DRAGGING;
    }

    public void SetPlacing(Node targetRT)
    {
        picture.SetDragging(opt: false, isPlacing: true);
        state_ = DraggingPieceState.PLACING_IN_BOARD;
        StartRoutine(Land(picture.Node, targetRT));
    }

    /// <param name="targetPos">In the world.</param>
    public void SetReturning(Vector2 targetPos)
    {
        targetPosition = Node.Parent!.ToLocal(targetPos);
        // Never 0, or a tile that is already at home would not arrive.
        returnedThreshold = MathF.Max(0.01f, 0.2f * Vector2.DistanceSquared(Node.LocalPosition, targetPosition));
        picture.SetDragging(opt: false, isPlacing: false);
        state_ = DraggingPieceState.RETURNING;
    }

    /// <summary>It follows what it is given until it is there, so every frame that it needs has changed the picture.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        var gap = targetPosition - Node.LocalPosition;
        if (state_ == DraggingPieceState.RETURNING && gap.LengthSquared() < returnedThreshold)
        {
            picture.Node.Destroy();
            (state_, draggingPieceRT_) = (DraggingPieceState.NONE, null);
            myPiece_.Show();
            game.SetInteractable(true);
        }
        else if (state_ is DraggingPieceState.DRAGGING or DraggingPieceState.RETURNING)
            Node.LocalPosition += gap * repositionSpeed;
    }

    protected override void OnLanded()
    {
        (state_, draggingPieceRT_) = (DraggingPieceState.NONE, null);
        Sounds.Play(DM_Manager.placePieceClip);
        Effects.Stars(Node.WorldPosition, 0.7f);
    }
}

/// <summary>Floats the dragged picture above the finger, large, so that the hand does not hide it.</summary>
public sealed class DraggingPiece(DM_Manager game) : Behaviour
{
    const float Lift = 150;
    const float Speed = 0.2f;

    Vector2 targetLocalPos;
    float targetLocalScale = 1;
    bool placingInBoard;

    /// <param name="opt">True lifts the picture, and false lets it sink back.</param>
    public void SetDragging(bool opt, bool isPlacing)
    {
        targetLocalPos = new(0, opt ? Lift * DM_Manager.pieceMaxScale : 0);
        targetLocalScale = opt ? DM_Manager.pieceMaxScale : game.myPiecesContainer.Scale;
        placingInBoard = isPlacing;
    }

    protected override void OnUpdate()
    {
        if (placingInBoard)
            return;
        Node.Position = Vector2.Lerp(Node.Position, targetLocalPos, Speed);
        Node.Y = MathF.Min(Node.Y, Node.Parent!.ToLocal(game.draggingThresholdTop).Y);
        Node.Scale = float.Lerp(Node.Scale, targetLocalScale, Speed);
    }
}
