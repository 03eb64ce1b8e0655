/*
 * Runs a sliding-vehicle puzzle from the press on a cell to the victory screen. RH_Square passes
 * the cell where a drag begins to BeginDrag, which looks up the piece in Board and stores how far
 * it can go. UpdateLevel then moves only the drawn vehicle, until EndDrag calls Drop, which snaps
 * it to a cell and writes the move to Board. Board, movingPieces and draggingPieceIndex share one
 * numbering of the pieces, so GenerateGamePanel rebuilds the first two together.
 */
using Playroom.Games.Puzzles;

namespace Playroom.Games.RushHour;

public enum RH_InGameStatus
{
    Countdown,
    Playing,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Way Out: slide the parked vehicles along their length until Fumbi's car can reach the exit.</summary>
public sealed class RH_GameManager()
    : TimedPuzzle<RH_Level, RH_InGameStatus>("RH", PP_RushHour, RH_InGameStatus.Playing, RH_InGameStatus.TutorialOpened)
{
    public const string PP_RushHour = "RushHpurTut";

    /// <summary>The side of a cell, in the board's units.</summary>
    public const float Cell = 100;

    const float playerOutDuration = 1;
    const float playerOutMaxX = 500;

    /// <summary>Only in this theme may vehicles face left and down.</summary>
    const int AnyDirectionTheme = 2;

    static readonly AudioClip selectClip = Synth.Effect(
        "Rev",
        0.6f,
        SoundLayer.Tone(110, 210, 0.22f) with
        {
            Rough = 0.7f,
            Flutter = (0.6f, 28),
            Attack = 0.02f,
        }
    );

    /// <summary>
    /// Empty while nothing is held. The offset and the two limits below have meaning only while
    /// this is a piece's index.
    /// </summary>
    int draggingPieceIndex = RH_Board.Empty;
    Vector2 draggingOffset;
    RowCol minRC;
    RowCol maxRC;

    public static RH_GameManager? Instance => Stage.Current.Instance<RH_GameManager>();

    public required Node piecesContainer { get; init; }

    /// <summary>Has a child for each theme.</summary>
    public required Node gameBackground { get; init; }
    /// <summary>
    /// A theme's index also picks the child of gameBackground and is compared with
    /// AnyDirectionTheme, so the three must keep the same order.
    /// </summary>
    public required RH_ThemeData[] themes { get; init; }

    public int currentThemeIndex { get; private set; }
    public RH_Board Board { get; private set; } = null!;
    public RH_Vehicle[] movingPieces { get; private set; } = [];

    protected override int TargetTime => currentLevel_.time_;

    /// <summary>
    /// Needs both, so a change of status stops the vehicle even if no EndDrag has come yet.
    /// </summary>
    bool IsDragging => IsPlaying && draggingPieceIndex != RH_Board.Empty;

    public static Vector2 PlaceOf(RowCol cell) => cell.Place(RH_Board.Side, RH_Board.Side) * Cell;

    public RH_ThemeData GetTheme() => themes[currentThemeIndex];

    public void BeginDrag(int row, int col)
    {
        Sounds.Play(selectClip);
        if (!IsPlaying)
            return;
        draggingPieceIndex = Board[new(row, col)];
        if (!IsDragging)
            return;
        // From the press, not from here, so that the very spot that was grabbed stays under the pointer.
        var grabbed = piecesContainer.ToLocal(Stage.Input.Pointer.PressPosition);
        // Anchor less grabbed point: with the anchor at x 50 and the press at 80 it is -30, so a
        // pointer at 120 puts the anchor at 90.
        draggingOffset = PlaceOf(Board.pieces[draggingPieceIndex].Anchor) - grabbed;
        (minRC, maxRC) = Board.Travel(draggingPieceIndex);
        movingPieces[draggingPieceIndex].Start(isBlocked: minRC == maxRC);
    }

    public void EndDrag()
    {
        if (IsDragging)
            Drop();
        draggingPieceIndex = RH_Board.Empty;
    }

    protected override RH_Level ParseLevel(LevelRow row) => new(row.Code, row.Int(1), row[2]);

    protected override void InitGame()
    {
        currentThemeIndex = Stage.Random.Range(0, themes.Length);
        foreach (var place in gameBackground.Children)
            place.Active = place.SiblingIndex == currentThemeIndex;
        GenerateGamePanel();
        draggingPieceIndex = RH_Board.Empty;
    }

    /// <summary>A piece follows the finger, which is input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void UpdateLevel()
    {
        if (IsDragging)
            movingPieces[draggingPieceIndex].Position = GetDraggingPiecePos();
    }

    public void GenerateGamePanel()
    {
        piecesContainer.DestroyChildren();
        var start = currentLevel_.piecesInitialPos_;
        // Board copies the pieces into an array of its own, so moves leave the level's start as it
        // was. Turning a piece keeps its cells: a short one facing left from column 3 covers 3 and
        // 2, and becomes one facing right from column 2.
        Board = new(currentThemeIndex == AnyDirectionTheme ? start : start.Select(piece => piece.FacingRightOrUp()));
        movingPieces = [.. Board.pieces.Select(piece => piecesContainer.Add(new RH_Vehicle(piece, GetTheme())))];
        foreach (var (index, vehicle) in movingPieces.Index())
            vehicle.Arrive(delay: 0.15f + 0.04f * index);
    }

    /// <summary>
    /// Both limits lie in the piece's own row or column, so the clamp also holds it on its line.
    /// The smaller corner must come first, which is why Travel gives the left or lower end as Min.
    /// </summary>
    Vector2 GetDraggingPiecePos() =>
        Vector2.Clamp(
            piecesContainer.ToLocal(Stage.Input.Pointer.Position) + draggingOffset,
            PlaceOf(minRC),
            PlaceOf(maxRC)
        );

    /// <summary>The nearest cell; half way between two, the left or upper one.</summary>
    public static RowCol SnapDraggingPiece(Vector2 position) =>
        RowCol.All(RH_Board.Side, RH_Board.Side).MinBy(cell => Vector2.DistanceSquared(PlaceOf(cell), position));

    void Drop()
    {
        // The position is already clamped to the free stretch, so the nearest cell lies within it
        // and Board.Move needs no further check.
        var anchor = SnapDraggingPiece(GetDraggingPiecePos());
        if (minRC != maxRC)
            Sounds.Play(Sfx.Snap);
        Board.Move(draggingPieceIndex, anchor);
        movingPieces[draggingPieceIndex].Park(PlaceOf(anchor));
        if (!Board.IsSolved)
            return;
        // Set before the car starts to drive, so that IsDragging is false and UpdateLevel no
        // longer sets its position.
        inGameStatus_ = RH_InGameStatus.EndAnimation;
        PlayerOut();
        ComputeFinalScore();
        EndAnimation();
    }

    void PlayerOut()
    {
        Sounds.Play(Sfx.Horn);
        movingPieces[Board.Player!.index_].DriveOff(playerOutMaxX, playerOutDuration);
    }

    void EndAnimation()
    {
        FeedbackAudios.Instance.PlayPositiveFeedback();
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
    }
}

/// <summary>A cell of the board. The cells take the pointer, not the vehicles over them.</summary>
public sealed class RH_Square(int row_, int col_) : Behaviour, IDragHandler
{
    public void OnBeginDrag(Pointer pointer) => RH_GameManager.Instance!.BeginDrag(row_, col_);

    public void OnEndDrag(Pointer pointer) => RH_GameManager.Instance!.EndDrag();
}
