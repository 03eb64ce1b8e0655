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

    /// <summary>Heavy tiles go first, as the pips left in the hand count against it.</summary>
    public override void Win(Session session, int level) => Play(session, tile => tile.Sum + (tile.IsDouble ? 6 : 0));

    public override void Lose(Session session, int level) => Play(session, tile => -tile.Sum);

    static void Play(Session session, Func<PieceValues, int> liking)
    {
        var taps = false;
        while (true)
        {
            session.WaitUntil(() => HasEnded || session.IsRested && (Table.interactable_ || MustDraw), timeout: 60);
            if (Table.pieceStructure.pieceAmount >= 18)
                session.Mark("snake");
            if (HasEnded)
                return;
            if (MustDraw)
            {
                session.Mark("draw");
                session.Tap(session.All<RemainingPiece>().First(place => !place.alreadyUsed));
            }
            else
                Lay(session, Offered(session).MaxBy(tile => liking(tile.values_))!, taps = !taps);
        }
    }

    static void Lay(Session session, MyPiece tile, bool taps)
    {
        var fit = Table.pieceStructure.WherePlace(tile.values_);
        if (taps && fit != Branch.BOTH)
        {
            session.Tap(tile.Node);
            return;
        }
        session.Wait(0.3f);
        var isEarly = Table.pieceStructure.pieceAmount < 8;
        if (isEarly)
            session.Mark("turn");
        Carry(session, tile, Beyond(fit == Branch.BOTH ? Branch.LEFT : fit) - new Vector2(0, 1));
        if (isEarly)
            session.Mark("drag");
        session.Release();
    }
}
