namespace Playroom.Games.Domino;

/// <summary>A tile of the child's hand. A press lifts it at once; a quick tap or a drop over the table lays it.</summary>
public sealed class MyPiece : Behaviour, IPointerHandler
{
    enum State
    {
        NONE,
        PRESSED,
        DRAGGING,
    }

    const float clickTime = 0.1f;

    readonly DM_Manager game_;
    readonly PieceFace face;
    readonly Node noPieceObj = new EmptyPlace { Active = false };
    readonly Box halo = new(Theme.Good)
    {
        Size = Piece.Upright + new Vector2(12, 20),
        Radius = 23,
        Y = -4,
        Active = false,
    };
    State state_;
    float pointerDownStartTime;

    MyPiece(PieceValues values, DM_Manager game) => (face, game_) = (new(values), game);

    public PieceValues values_ => face.values_;

    /// <summary>It can be picked up now.</summary>
    public bool IsOffered => game_.interactable_ && !Node.IgnoresTouches;

    public static MyPiece Make(PieceValues values, DM_Manager game)
    {
        var piece = new MyPiece(values, game);
        return new Node
        {
            Size = Piece.Upright,
            TouchMargin = 5,
            Children = [piece.noPieceObj, piece.halo, piece.face],
        }.Attach(piece);
    }

    public void SetEnabled(bool enable) => (Node.Opacity, Node.IgnoresTouches) = (enable ? 1 : 0.5f, !enable);

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void OnPointerDown(Pointer pointer)
    {
        if (!game_.interactable_)
            return;
        game_.SetInteractable(false);
        (state_, pointerDownStartTime) = (State.PRESSED, Now);
        game_.draggingPieceTransform.PickUp(this);
        game_.isDragging = true;
        Hide();
        Sounds.Play(Sfx.Pick);
    }

    public void OnPointerUp(Pointer pointer)
    {
        var was = state_;
        state_ = State.NONE;
        if (was == State.PRESSED)
            ClickOnPiece();
        else if (was == State.DRAGGING)
            PieceReleased();
    }

    /// <summary>It follows the finger and what it is offered; the hold before a drag is timed while the finger is down, when every frame steps.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (state_ == State.PRESSED && Now - pointerDownStartTime >= clickTime)
            state_ = State.DRAGGING;

        // The tiles that can be played stand out of the row and bob, until the screen is left alone for a while.
        halo.Active = IsOffered;
        var bobs = !Stage.LooksRest;
        var rise = IsOffered ? 10 + (bobs ? 6 * MathF.Sin(5 * Now + Node.X / 200) : 0) : 0;
        halo.PoseOffset = face.PoseOffset = new(0, float.Lerp(face.PoseOffset.Y, rise, 0.3f));
    }

    void SetShown(bool shown) => (face.Active, noPieceObj.Active, Node.IgnoresTouches) = (shown, !shown, !shown);

    void ClickOnPiece()
    {
        // Once the two ends are different tiles, a tile that fits both has to be carried to one of them.
        if (game_.pieceStructure.WherePlace(values_) == Branch.BOTH && game_.pieceStructure.pieceAmount > 1)
            PieceReleased();
        else
            Place(game_.Round.AnyEndFor(values_, Stage.Random));
    }

    void PieceReleased()
    {
        var fit = game_.pieceStructure.WherePlace(values_);
        if (game_.overBoard)
            Place(fit == Branch.BOTH ? game_.NearerEnd() : fit);
        else
            StartReturning();
    }

    void Place(Branch branch)
    {
        Node.Destroy();
        game_.draggingPieceTransform.SetPlacing(game_.AddPiece(Player.PLAYER, values_, branch));
    }

    void StartReturning()
    {
        game_.isDragging = false;
        game_.HideMarks();
        game_.draggingPieceTransform.SetReturning(Node.WorldPosition);
        // Let go where it was picked up, the tile was meant to be played.
        if (Node.WorldBounds.Contains(Stage.Input.Pointer.Position))
            game_.CarryHint.ShowFrom(Node);
    }
}
