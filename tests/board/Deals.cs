using Playroom.Games.Domino;

namespace Playroom.Games.Board.Tests;

/// <summary>Arranged deals, written as pairs of digits: "01 66".</summary>
static class Deals
{
    public static PieceValues[] Tiles(string tiles) =>
        [
            .. tiles
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => new PieceValues(pair[0] - '0', pair[1] - '0')),
        ];

    /// <summary>The two hands, then the rest of the set in its own order.</summary>
    public static PieceValues[] Of(string mine, string theirs) =>
        [.. Tiles($"{mine} {theirs}").Union(DominoRound.FullSet())];

    /// <summary>Options under which the first shuffle comes out as the deal given.</summary>
    public static SessionOptions Dealing(string mine, string theirs)
    {
        var (set, wanted, bytes) = (DominoRound.FullSet(), Of(mine, theirs), new Queue<byte>());
        for (var last = set.Length - 1; last > 0; last--)
        {
            var from = Array.IndexOf(set, wanted[last]);
            (set[from], set[last]) = (set[last], set[from]);
            bytes.Enqueue((byte)from);
        }
        return new()
        {
            Prepare = session =>
            {
                var seeded = session.Stage.NextRandomByte;
                session.Stage.NextRandomByte = () => bytes.TryDequeue(out var next) ? next : seeded();
            },
        };
    }
}
