/*
 * Runs a puzzle in which pieces are dragged from a tray onto a silhouette. DragFromPanel and
 * DragFromImage take a piece up through CreateDraggingPiece, and EndDrag settles it on the image
 * or in the tray; draggingPiece_ holds the state of the drag in between. When placedPieces_
 * reaches the number of pieces, the score is computed and the "win" animation set off, which calls
 * StartRevealImage. UpdateLevel then uncovers the picture block by block.
 */
using Playroom.Games.Puzzles;

namespace Playroom.Games.TetrisTangram;

/// <summary>
/// A win goes from Playing through Finished to EndAnimation, on to RevealImage, and back to
/// EndAnimation when the last block is uncovered.
/// </summary>
public enum TT_InGameStatus
{
    Countdown,
    Playing,
    Finished,
    RevealImage,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Block Pictures: fill a silhouette with the pieces from the tray, and it turns into a picture.</summary>
public sealed class TT_GameManager()
    : TimedPuzzle<TT_Level, TT_InGameStatus>(
        "TT",
        PP_CambioCarril,
        TT_InGameStatus.Playing,
        TT_InGameStatus.TutorialOpened
    )
{
    public const string PP_CambioCarril = "TetrisTT";

    const float timePerRevealedBlock_ = 0.1f;

    /// <summary>A large picture is revealed faster, so that there is time to look at it before the fade.</summary>
    const float LongestReveal = 1.4f;
    const float TraySpacing = 10;
    const float LargestTrayCell = 38;

    public static readonly AudioClip PieceSnappedClip_ = Sfx.Snap;
    static readonly AudioClip PiecePlacedClip_ = Synth.Effect("Dab", 0.3f, SoundLayer.Tone(700, 1300, 0.05f));

    /// <summary>
    /// Shuffled for each puzzle, after which piece k takes entry k, so a level can't have more
    /// pieces than MostPieces.
    /// </summary>
    readonly Picture[] piecesColors_ = [.. Enumerable.Range(0, TT_Level.MostPieces).Select(TT_Blocks.Of)];
    float revealStartTime_;
    int nextRevealBlockIndex_;

    public static TT_GameManager? Instance => Stage.Current.Instance<TT_GameManager>();

    /// <summary>The room that the silhouette is scaled to fill.</summary>
    public required Node imagePanel_ { get; init; }

    /// <summary>The tray's floor.</summary>
    public required Node piecesPanel_ { get; init; }
    public required TT_DraggingPiece draggingPiece_ { get; init; }
    public required Animator gameAnim { get; init; }
    public required Character Carpenter { get; init; }

    public TT_Image Silhouette { get; private set; } = null!;
    public TT_PieceContainer[] pieces_ { get; private set; } = [];
    /// <summary>
    /// A piece lifted off the image still counts until EndDrag puts it in the tray.
    /// </summary>
    public int placedPieces_ { get; private set; }

    protected override int TargetTime => currentLevel_.time_;

    public void DragFromPanel(TT_PieceContainer piece, RowCol grabbed)
    {
        if (!IsPlaying || !piece.isACtive_)
            return;
        piece.RemoveFromPanel();
        CreateDraggingPiece(piece, grabbed, null);
    }

    public void DragFromImage(TT_ImageBlock block)
    {
        if (!IsPlaying || block.IsFree)
            return;
        var (piece, grabbed) = (pieces_[block.pieceIndex_], block.coordsOnPiece_);
        // Taken off before the drag is set up, so that its own cells are free when the snap is
        // tested.
        Silhouette.Remove(piece);
        CreateDraggingPiece(piece, grabbed, block.At - grabbed);
    }

    public void EndDrag()
    {
        if (!IsPlaying || draggingPiece_.Piece is not { } piece)
            return;
        var fromImage = draggingPiece_.draggingFrom_ == DraggingOrigin.IMAGE;
        // A snapped corner wins. Failing that, a piece from the image goes back to its old corner,
        // unless it is over the tray; one from the tray has no old corner and returns there.
        var fallback = draggingPiece_.returnToPiecesPanel_ ? null : draggingPiece_.OriginalCorner;
        if ((draggingPiece_.SnappedCorner ?? fallback) is { } corner)
        {
            Silhouette.Place(piece, corner);
            Sounds.Play(Sfx.Knock);
            if (!fromImage)
                AddedNewPieceToImage();
        }
        else
        {
            piece.AddToPanel();
            Sounds.Play(Sfx.Drop);
            placedPieces_ -= fromImage ? 1 : 0;
        }
        draggingPiece_.Clear();
    }

    /// <summary>The "win" animation calls it whatever the score: every child sees the picture in colour.</summary>
    public void StartRevealImage() =>
        (revealStartTime_, nextRevealBlockIndex_, inGameStatus_) = (Now, 0, TT_InGameStatus.RevealImage);

    protected override TT_Level ParseLevel(LevelRow row) => new(row.Code, row.Int(1), row.Int(2), row[3]);

    protected override void InitGame()
    {
        draggingPiece_.Clear();
        GenerateNextPanel();
        placedPieces_ = 0;
    }

    /// <summary>Only the reveal moves by itself.</summary>
    protected override float UpdateDueIn =>
        DueInGameLayer(inGameStatus_ == TT_InGameStatus.RevealImage ? 0 : float.PositiveInfinity);

    protected override void UpdateLevel()
    {
        if (inGameStatus_ == TT_InGameStatus.RevealImage)
            RevealImage();
    }

    void GenerateNextPanel()
    {
        imagePanel_.DestroyChildren();
        piecesPanel_.DestroyChildren();
        Silhouette = imagePanel_.Add(
            new TT_Image(currentLevel_.size_, currentLevel_.imageShape_) { Behaviours = [new ScaleToFit()] }
        );
        Silhouette.Animate().PopIn();
        Stage.Random.Shuffle(piecesColors_);
        FillTray(currentLevel_.pieces_);
    }

    /// <summary>The cells are sized for two rows of equal boxes; the lot is then scaled up, in one row if that is larger.</summary>
    void FillTray(TT_Piece[] pieces)
    {
        // The 5 is the grid's padding on both sides. The columns are rounded up: five pieces make
        // rows of three and two.
        var (room, columns) = (piecesPanel_.Size - new Vector2(5), (pieces.Length + 1) / 2);
        var box = new Vector2(pieces.Max(piece => piece.Cols), pieces.Max(piece => piece.Rows));
        float CellFor(int wide, int high)
        {
            // For a room of 300 by 120, boxes of 3 by 2 cells and five pieces, two rows allow
            // min(280 / 9, 110 / 4) = 27.5 and one row only min(260 / 15, 60) = 17.3, so two rows
            // stay.
            var cells = (room - TraySpacing * new Vector2(wide - 1, high - 1)) / new Vector2(wide, high) / box;
            return MathF.Min(cells.X, cells.Y);
        }
        var cell = CellFor(columns, 2);
        pieces_ = [.. pieces.Select((piece, k) => new TT_PieceContainer(k, piece, piecesColors_[k], cell))];
        var across = CellFor(pieces.Length, 1) > cell ? pieces.Length : columns;
        var zoom = MathF.Min(LargestTrayCell, MathF.Max(cell, CellFor(pieces.Length, 1))) / cell;
        // Measured in units before the zoom, and shared among the gaps between the boxes and at
        // both ends. In the case above the zoom is 1, and 300 - 3 * 3 * 27.5 = 52.5 over 4 gives
        // 13.1, more than TraySpacing.
        var spare = room.X / zoom - across * box.X * cell;
        var grid = new GridLayout
        {
            CellSize = box * cell,
            Spacing = new(MathF.Max(TraySpacing, spare / (across + 1)), TraySpacing),
            Padding = new(2.5f),
            Columns = across,
            CentersLastRow = true,
            FitsContent = true,
        };
        piecesPanel_.Add(new Node { Children = pieces_, Behaviours = [grid, new ScaleToFit { MaxScale = zoom }] });
    }

    void CreateDraggingPiece(TT_PieceContainer piece, RowCol grabbed, RowCol? originalCorner)
    {
        Sounds.Play(Sfx.Pick);
        // Comes before the pointer event, because CheckSnap ignores a block while Piece is null.
        draggingPiece_.Pick(Silhouette, piece, grabbed, originalCorner);
        // The pointer came to where it is before the drag began, and a quick one is no longer on the grabbed cell.
        var pointer = Stage.Input.Pointer;
        pointer.HitTest(pointer.Position)?.GetInParents<IPointerHandler>()?.OnPointerEnter(pointer);
    }

    void AddedNewPieceToImage()
    {
        Effects.Sparkle(draggingPiece_.Node.WorldPosition, 1.4f);
        Carpenter.Dance();
        // Only pieces fresh from the tray arrive here, since a moved one is counted already.
        if (++placedPieces_ < pieces_.Length)
            return;
        inGameStatus_ = TT_InGameStatus.Finished;
        Stage.Log.Info("CheckFinal");
        ComputeFinalScore();
        EndAnimation();
    }

    void EndAnimation()
    {
        FeedbackAudios.Instance.PlayPositiveFeedback();
        gameAnim.SetTrigger("win");
        inGameStatus_ = TT_InGameStatus.EndAnimation;
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
        Shell.VictoryEffect.Active = true;
    }

    void RevealImage()
    {
        var blocksToReveal_ = currentLevel_.imageShape_;
        // Up to 14 blocks keep the full 0.1 s; 28 blocks take 0.05 s each.
        var pace = MathF.Min(timePerRevealedBlock_, LongestReveal / blocksToReveal_.Length);
        if (Now - revealStartTime_ < pace)
            return;
        // Adding the pace, not taking the present time, keeps late frames from delaying later
        // blocks: with a pace of 0.05, a block shown at 0.07 leaves the next due at 0.10.
        revealStartTime_ += pace;
        var at = blocksToReveal_[nextRevealBlockIndex_++];
        Silhouette[at].Reveal(currentLevel_.finalColors_[at]);
        Sounds.Play(PiecePlacedClip_);
        if (nextRevealBlockIndex_ < blocksToReveal_.Length)
            return;
        // The victory was reported when the last piece went in.
        inGameStatus_ = TT_InGameStatus.EndAnimation;
        gameAnim.SetTrigger("revealed");
    }
}
