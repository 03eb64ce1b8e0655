/*
 * Checks the game in which a word is answered by tapping a colour tube: the limit of wrong
 * answers, the handling of a single answer, the draw of the tubes and the colour names. The tests
 * play through a session and read counts and colours from the static Manager, with
 * WordsAndColorsPlayer picking a right or wrong tube. The draw of the tubes is tested without a
 * session, on a level made by hand.
 */
using Playroom.Games.WordsAndColors;
using Playroom.Players.FlexWordNumber;

namespace Playroom.Games.FlexWordNumber.Tests;

public class WordsAndColorsTests
{
    static WC_GameManager Manager => WC_GameManager.Instance!;

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(0, 3, false)]
    [InlineData(1, 2, true)]
    [InlineData(1, 3, false)]
    [InlineData(30, 11, true)]
    [InlineData(30, 12, false)]
    public void Up_to_half_of_the_words_may_be_wrong(int level, int errors, bool won)
    {
        using var session = Session.Play(Game.WordsAndColors, level);
        var words = Manager.currentLevel_.colorAmount_;
        // The count runs down, so the right answers come first and the wrong ones last: with two
        // errors, the answers at left = 2 and left = 1 are wrong. The result thus hangs on the
        // very last answer.
        for (var left = words; left > 0; left--)
            WordsAndColorsPlayer.Answer(session, rightly: left > errors);

        // The last answer was wrong, which ends the level at once.
        Assert.Equal(won, VictoryController.Instance.Won);
        // The wait gives a delayed second report time to arrive; there must still be just one.
        session.Wait(2);
        Assert.Equal(1, VictoryController.Instance.Reports);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_word_counts_one_answer_and_leaves_only_the_right_tube_in_view(bool rightly)
    {
        using var session = Session.Play(Game.WordsAndColors, 29);
        var tubes = session.All<WC_ColorButton>();
        var right = WordsAndColorsPlayer.Tube(session, right: true);
        session.Tap(WordsAndColorsPlayer.Tube(session, rightly));
        // The tubes were collected before the tap, so this also looks at those that are now
        // hidden.
        Assert.Equal(right, Assert.Single(tubes, tube => tube.Face.Active).Node);

        // After a wrong answer there is a moment between the shake and the next word.
        session.WaitUntil(() => Manager.inGameStatus_ == WC_InGameStatus.Playing);
        // This second tap falls on the word already answered. If it counted, hits and errors would
        // add up to 2 and the easel would have moved past the second word.
        session.Tap(right);
        session.Wait(3);

        var second = Manager.currentLevel_.sequence_[1];
        Assert.Equal(1, Manager.hits_ + Manager.errors_);
        Assert.Equal(second.fontColor_.color_, Manager.Easel.ColorWord_.Color);
        Assert.Equal(second.backColor_.color_, Manager.Easel.colorBackground_.Color);
    }

    [Fact]
    public void The_tubes_name_different_colours_and_the_ink_may_be_on_any_of_them()
    {
        WC_Color[] palette = [.. Enum.GetValues<WC_GameColors>().Select(name => new WC_Color(name, default))];
        var (level, random) = (new WC_Level("1", 1, 6, 6, WC_GameType.HARD), new Random(1));
        // The fixed seed makes the hundred draws repeatable. palette[3] plays the ink, the colour
        // that has to be among the six choices.
        var draws = Enumerable.Range(0, 100).Select(_ => level.DrawChoices(palette[3], palette, random)).ToArray();

        Assert.All(draws, choices => Assert.Equal(6, choices.Distinct().Count()));
        Assert.Equal(
            [0, 1, 2, 3, 4, 5],
            draws.Select(choices => Array.IndexOf(choices, palette[3])).Distinct().Order()
        );
    }

    [Fact]
    public void Every_language_has_eleven_different_names()
    {
        foreach (var language in Enum.GetValues<Texts.LanguageCode>())
        {
            // Each language gets a session of its own, since the names are looked up in the
            // language of the running game.
            using var session = Session.Play(Game.WordsAndColors, 0, new() { Language = language });
            Assert.Equal(
                11,
                Manager.AllColors_.DistinctBy(color => WC_GameManager.GetColorName(color.colorName_)).Count()
            );
        }
    }
}
