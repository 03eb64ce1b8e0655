using Playroom.Games.WordSearch;
using WS_Dictionaries;

namespace Playroom.Players.FlexWordNumber;

public sealed class WordSearchPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.WordSearch;

    /// <summary>The runs of cells that show a word, with or without its accents, each from its first letter.</summary>
    public static IEnumerable<WordSearchLetter[]> Search(Session session, string word)
    {
        var cells = session.All<WordSearchLetter>().ToDictionary(cell => new WS_Square(cell.row_, cell.col_));
        return from start in cells.Keys
            from direction in Enum.GetValues<WS_Directions>()
            where cells.ContainsKey(start.Moved(direction, word.Length - 1))
            let run = word.Select((_, steps) => cells[start.Moved(direction, steps)]).ToArray()
            where
                RemoveDiacritics.Remove(string.Concat(run.Select(cell => cell.Text.Text)))
                == RemoveDiacritics.Remove(word)
            select run;
    }

    public static void Drag(Session session, WordSearchLetter from, WordSearchLetter to) =>
        session.Drag(from.Node.WorldPosition, to.Node.WorldPosition);

    public override void Win(Session session, int level)
    {
        // Shortest first: a word that begins another would end the longer one's drag early.
        foreach (var entry in session.All<WS_WordEntry>().OrderBy(entry => entry.Text.Text.Length))
        foreach (var run in Search(session, entry.Text.Text).TakeWhile(_ => !entry.IsFound))
            Drag(session, run[0], run[^1]);
    }
}
