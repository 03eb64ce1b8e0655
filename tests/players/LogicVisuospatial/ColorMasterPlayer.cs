/*
 * Plays the code-breaking game through its buttons. Guess fills the row in play, taps Check and
 * reads the pegs. Win uses those pegs to narrow a list of all possible codes until one is right,
 * while Lose spends row after row on a single colour.
 */
using Playroom.Games.ColorMaster;

namespace Playroom.Players.LogicVisuospatial;

public sealed class ColorMasterPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.ColorMaster;
    public override int? LosingLevel => 0;

    /// <summary>
    /// Expects exactly one row whose first hole can be tapped, and throws if there is none or more
    /// than one.
    /// </summary>
    public static MM_Chance RowInPlay(Session session) =>
        session.All<MM_Chance>().Single(row => row.colors[0].isInteractable);

    public static void Sow(Session session, MM_ColorHole hole, MM_Color color)
    {
        var packet = session.All<MM_ColorButton>().Single(button => button.color == color);
        if (!packet.selector.Active)
            session.Tap(packet);
        session.Tap(hole);
    }

    /// <summary>Plants and waters the row in play, and reads its pegs.</summary>
    public static (int Exact, int Misplaced) Guess(Session session, MM_Color[] guess)
    {
        // Kept from before the check, since the pegs appear on this row even if another comes into
        // play.
        var row = RowInPlay(session);
        foreach (var (hole, color) in row.colors.Zip(guess))
            Sow(session, hole, color);
        session.Tap(session.Find("Check"));
        return (Pegs(MM_ResultTypes.OK), Pegs(MM_ResultTypes.WRONG));

        int Pegs(MM_ResultTypes type) => row.results.Count(peg => peg.Picture == MM_Art.Peg(type));
    }

    /// <summary>Always guesses a code that all the pegs so far allow.</summary>
    public override void Win(Session session, int level)
    {
        var size = RowInPlay(session).colors.Length;
        var possible = Codes([.. session.All<MM_ColorButton>().Select(button => button.color)], size).ToList();
        // Seeded by the level, so a level is played with the same guesses each time.
        var random = new Random(level);
        while (true)
        {
            var guess = possible[random.Next(possible.Count)];
            var pegs = Guess(session, guess);
            if (pegs.Exact == size)
                return;
            // Keeps the codes that would have earned the same pegs against this guess. A wrong
            // guess would score full marks against itself, so it drops out too and the list
            // shrinks every time.
            possible.RemoveAll(code => MM_Level.Compare(code, guess) != pegs);
        }
    }

    public override void Lose(Session session, int level)
    {
        var color = session.Find<MM_ColorButton>().color;
        foreach (var row in session.All<MM_Chance>())
            Guess(session, [.. row.colors.Select(_ => color)]);
    }

    /// <summary>
    /// Codes without a repeated colour. Size 0 gives one empty code, not none, for the longer ones
    /// to grow from: colours A, B and C at size 2 give AB, AC, BA, BC, CA and CB.
    /// </summary>
    static IEnumerable<MM_Color[]> Codes(MM_Color[] palette, int size) =>
        size == 0
            ?
            [
                [],
            ]
            : Codes(palette, size - 1)
                .SelectMany(start => palette.Except(start).Select(MM_Color[] (color) => [.. start, color]));
}
