using Playroom.Games.Domino;

namespace Playroom.Players.Board;

/// <summary>It sees only its own tiles and the snake, so it needs luck as well, and may take a few rounds.</summary>
public sealed class DominoPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.Domino;
    public override int Levels => 1;
    public override int? LosingLevel => 0;
    public override int Attempts => 25;

    static DM_Manager Table => DM_Manager.game_!;
    static bool MustDraw => Table.remainingPiecesWindow is { Active: true, IgnoresTouches: false };

    public static MyPiece[] Offered(Session session) => [.. session.All<MyPiece>().Where(piece => piece.IsOffered)];

    /// <summary>Lifts a tile and holds it over a place.</summary>
    public static void Carry(Session session, MyPiece tile, Vector2 place)
    {
        session.Rest();
        session.Press(tile.Node.WorldPosition);
        session.MoveTo(place);
        session.Wait(0.2f);
    }

    /// <summary>The place in the world just beyond an end of the snake.</summary>
    public static Vector2 Beyond(Branch end) =>
        Table.piecesContainer.ToWorld(end == Branch.FIRST ? Vector2.Zero : Table.pieceStructure.MarkPosition(end));

    public override void Win(Session session, int level) => PlayRound(session);

    public override void Lose(Session session, int level) => Play(session, tile => -tile.Sum, beforeMove: null);

    /// <summary>Heavy tiles go first, as the pips left in the hand count against it.</summary>
    /// <param name="beforeMove">Called when a tile is about to be laid; null marks the moments for pictures instead.</param>
    public static void PlayRound(Session session, Action? beforeMove = null) =>
        Play(session, tile => tile.Sum + (tile.IsDouble ? 6 : 0), beforeMove);

    static void Play(Session session, Func<PieceValues, int> liking, Action? beforeMove)
    {
        var marks = beforeMove == null;
        var taps = false;
        while (true)
        {
            session.WaitUntil(() => HasEnded || session.IsRested && (Table.interactable_ || MustDraw), timeout: 60);
            if (HasEnded)
                return;
            if (MustDraw)
            {
                if (marks)
                    session.Mark("draw");
                session.Tap(session.All<RemainingPiece>().First(place => !place.alreadyUsed));
            }
            else
            {
                beforeMove?.Invoke();
                Lay(session, Offered(session).MaxBy(tile => liking(tile.values_))!, taps = !taps, marks);
            }
        }
    }

    static void Lay(Session session, MyPiece tile, bool taps, bool marks)
    {
        var fit = Table.pieceStructure.WherePlace(tile.values_);
        if (taps && fit != Branch.BOTH)
        {
            session.Tap(tile.Node);
            return;
        }
        session.Wait(0.3f);
        var isEarly = marks && Table.pieceStructure.pieceAmount < 8;
        if (isEarly)
            session.Mark("turn");
        Carry(session, tile, Beyond(fit == Branch.BOTH ? Branch.LEFT : fit) - new Vector2(0, 1));
        if (isEarly)
            session.Mark("drag");
        session.Release();
    }
}
