/*
 * Lets one side draw tiles until the round names its next action. OpenBoneyard locks the hand,
 * then either shows the window, where a picked tile calls PlayerTakeNewPiece, or starts
 * CR_IApicksPieces. Both take the tile in Round before showing it, go on drawing while WhenDue
 * gives NOTHING, and otherwise pass its answer to CarryOut.
 */
namespace Playroom.Games.Domino;

// Drawing from the boneyard: the child picks tiles in a window, and the computer's fly in from the side.
public sealed partial class DM_Manager
{
    const float ThinkSeconds = 1;
    const float TakeSeconds = 0.5f;

    public required Window remainingPiecesWindow { get; init; }
    public required Node remainingPieceContainer { get; init; }
    public required Node opponentsTakingPieceContainer { get; init; }

    void OpenBoneyard(Player forWho)
    {
        SetInteractable(false);
        SetTurnMarks(forWho, disable: false);
        remainingPiecesWindow.DisableControls();
        (remainingPiecesWindow.Opacity, remainingPiecesWindow.Active) = (0, true);
        if (forWho == Player.IA)
        {
            StartRoutine(CR_IApicksPieces());
            return;
        }
        Sounds.Play(Sfx.Whoosh);
        // Controls come on only when the fade is over, so a tap on the half-shown window takes no
        // tile.
        remainingPiecesWindow.Fade(toShown: true, then: remainingPiecesWindow.EnableControls);
    }

    void PlayerTakeNewPiece(PieceValues values)
    {
        Sounds.Play(Sfx.Pop);
        Round.Take(Player.PLAYER, values);
        ShowInHand(Player.PLAYER, values);
        SetPiecesStatus(false);
        var next = Round.WhenDue(Player.PLAYER);
        if (next == DominoeAction.NOTHING)
            return;
        remainingPiecesWindow.DisableControls();
        // The hand stays locked until the fade ends and CarryOut sets the turn.
        remainingPiecesWindow.Fade(toShown: false, then: () => CarryOut(next));
    }

    IEnumerable<Wait> CR_IApicksPieces()
    {
        DominoeAction next;
        do
        {
            yield return Wait.Seconds(ThinkSeconds);
            // PickForIA gives an index into these children, so they must stand in the boneyard's
            // order, as CR_StartRound adds them.
            var picked = (RemainingPiece)remainingPieceContainer.Children[Round.PickForIA(Stage.NextRandomByte)];
            picked.Use();
            Round.Take(Player.IA, picked.values_);

            Sounds.Play(Sfx.Slide);
            var flying = opponentsTakingPieceContainer.Add(new PieceBack());
            flying.Animate().PopIn(0.15f);
            foreach (var t in Stage.Progress(TakeSeconds))
            {
                (flying.Position, flying.Rotation) = (TakingPath(t), 180 - 180 * t);
                yield return Wait.Frame;
            }
            flying.Destroy();
            ShowInHand(Player.IA, picked.values_);
            next = Round.WhenDue(Player.IA);
        } while (next == DominoeAction.NOTHING);
        CarryOut(next);
    }

    /// <summary>A quarter of an ellipse about the top left corner, from the left edge's middle to the top's.</summary>
    Vector2 TakingPath(float t)
    {
        var (a, b) = (RT.Extent.X / 2, RT.Extent.Y / 2);
        // The angle runs from -89 to 0 degrees, since the tangent has no value at -90. With a = b
        // = 100, t = 0 gives about (-98, 0) and t = 1 gives (0, 100).
        var slope = MathF.Tan(float.DegreesToRadians(89 * t - 89));
        var x = a * b / MathF.Sqrt(b * b + a * a * slope * slope);
        return new(x - a, x * slope + b);
    }
}
