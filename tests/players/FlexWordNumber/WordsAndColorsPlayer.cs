/*
 * Answers questions about the colour in which a word is drawn by tapping a labelled tube. Win and
 * Lose repeat Answer until the level ends, differing only in whether Tube looks for the matching
 * label or another.
 */
using Playroom.Games.WordsAndColors;

namespace Playroom.Players.FlexWordNumber;

public sealed class WordsAndColorsPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.WordsAndColors;
    public override int? LosingLevel => 2;

    /// <summary>The first tube whose label names the word's ink, or the first whose label does not.</summary>
    public static Node Tube(Session session, bool right)
    {
        var game = WC_GameManager.Instance!;
        // Goes by the colour the word is drawn in, not by what it says; Single throws unless
        // exactly one entry has that colour.
        var ink = game.AllColors_.Single(color => color.color_ == game.Easel.ColorWord_.Color);
        var name = WC_GameManager.GetColorName(ink.colorName_);
        // Reads as (text == name) == right, so false picks the first label that differs.
        return session.All<WC_ColorButton>().First(button => button.txtNormal.Text == name == right).Node;
    }

    public static void Answer(Session session, bool rightly)
    {
        session.WaitUntil(() => HasEnded || WC_GameManager.Instance!.AwaitsAnswer);
        if (HasEnded)
            return;
        // The time it takes to read the tubes.
        session.Wait(1.2f);
        session.Mark("question");
        session.Tap(Tube(session, rightly));
    }

    public override void Win(Session session, int level)
    {
        while (!HasEnded)
            Answer(session, rightly: true);
    }

    public override void Lose(Session session, int level)
    {
        while (!HasEnded)
            Answer(session, rightly: false);
    }
}
