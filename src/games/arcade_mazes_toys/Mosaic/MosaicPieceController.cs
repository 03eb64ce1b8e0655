namespace Playroom.Games.Mosaic;

/// <summary>One ninth of the picture: at rest, dragged, or on its way to a place.</summary>
public sealed class MosaicPieceController : Behaviour, IPointerHandler, IDragHandler
{
    public const float Side = 300;

    /// <summary>In world units a frame.</summary>
    const float Speed = 1;

    /// <summary>The whole picture, shifted behind the piece's window.</summary>
    public required Image img { get; init; }

    /// <summary>Which ninth it shows, row by row.</summary>
    public int id { get; private set; }
    public MosaicSpotController target { get; private set; } = null!;
    public bool dragging { get; private set; }
    public bool moveToTarget { get; private set; }
    public bool correctSpot => target.id == id;

    static MosaicMiniGameManager Game => MosaicMiniGameManager.Instance!;

    public void Initialize(MosaicSpotController targetIn, int idIn, Picture sprite)
    {
        target = targetIn;
        Node.WorldPosition = target.Node.WorldPosition;
        Show(idIn, sprite);
    }

    public void Show(int part, Picture sprite) =>
        (id, img.Picture, img.Position) = (part, sprite, new Vector2(-(part % 3), part / 3) * Side);

    public void MoveToNewTarget(MosaicSpotController newTarget) => (target, moveToTarget) = (newTarget, true);

    public void BeginDrag()
    {
        if (moveToTarget || !Game.gameStarted)
            return;
        Sounds.Play(Sfx.Pick);
        dragging = true;
        Node.SiblingIndex = Node.Parent!.Children.Count - 1;
        Node.Animate("feel").Tween(0.12f, t => (Node.PoseScale, Node.PoseTilt) = (new(1 + 0.08f * t), -4 * t));
    }

    public void EndDrag()
    {
        if (moveToTarget)
            return;
        Sounds.Play(Sfx.Drop);
        dragging = false;
        Game.CheckIfCloseToGap(this);
        moveToTarget = true;
    }

    // A child who only taps should still see that the piece is loose.
    public void OnClick(Pointer pointer)
    {
        if (!dragging)
            Node.Animate("nudge").Wiggle(5, 0.35f);
    }

    public void OnBeginDrag(Pointer pointer) => BeginDrag();

    public void OnEndDrag(Pointer pointer) => EndDrag();

    /// <summary>It follows the finger, or travels to its place, changing the picture in every frame that it needs.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (dragging)
            Node.WorldPosition = Stage.Input.Pointer.Position;
        else if (moveToTarget)
            Travel();
    }

    void Travel()
    {
        var goal = target.Node.WorldPosition;
        var next = Maths.MoveTowards(Node.WorldPosition, goal, Speed);
        Node.WorldPosition = next;
        if (next != goal)
            return;
        moveToTarget = false;
        Node.Animate("feel").Squash(0.08f, 0.35f);
        Node.PoseTilt = 0;
        if (correctSpot)
            Effects.Stars(goal, 0.8f);
    }
}

/// <summary>One of the nine places.</summary>
public sealed class MosaicSpotController : Behaviour
{
    public int id { get; private set; }
    public MosaicPieceController tiedPiece { get; set; } = null!;

    public void Initalize(MosaicPieceController piece, int i) => (tiedPiece, id) = (piece, i);
}
