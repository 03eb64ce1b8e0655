/*
 * Plays the word search game through a driven session and checks its grids, its word placing and
 * how words are found by dragging. Most tests start a session, which makes the static Manager
 * available, then read the level and the hidden words from it and compare them with what the scene
 * shows. Tests that need known words go through Playing, which swaps the dictionary before the
 * level is built. WordSearchPlayer then finds the cells of a word and drags across them as a
 * player would.
 */
using Playroom.Games.WordSearch;
using Playroom.Players.FlexWordNumber;
using Texts;

namespace Playroom.Games.FlexWordNumber.Tests;

public class WordSearchTests
{
    static WS_GameManager Manager => WS_GameManager.Instance!;

    [Theory]
    [MemberData(nameof(WordSearchDictionaryTests.Languages), MemberType = typeof(WordSearchDictionaryTests))]
    public void Every_grid_size_is_won_in_every_language(LanguageCode language)
    {
        // Each case gives a level, the side of its grid and the number of directions allowed
        // there, so level 10 must have 8 × 8 = 64 letters and four directions. The level also
        // serves as the seed, which keeps the draw repeatable.
        foreach (var (level, side, directions) in ((int, int, int)[])[(0, 7, 2), (10, 8, 4), (18, 9, 8), (45, 10, 8)])
        {
            using var session = Session.Play(Game.WordSearch, level, new() { Language = language, Seed = level });
            var (played, hidden) = (Manager.currentLevel_, Manager.WSG.wordList_);
            Assert.Equal(
                (language, side * side),
                (played.dictionary_.language_, session.All<WordSearchLetter>().Length)
            );
            Assert.Equal(directions, Enum.GetValues<WS_Directions>().Count(played.wordDirections_.Allows));
            Assert.All(hidden, word => Assert.True(played.wordDirections_.Allows(word.direction_)));
            // One distinct subject means that the words of a grid are not mixed from several
            // subjects.
            Assert.Single(hidden.DistinctBy(word => word.word_.subject_));
            Assert.InRange(hidden.Count, 5, 9);
            // The word entries must share one fitted text size, so a long word shrinks the whole
            // list and not just itself.
            Assert.Single(session.All<WS_WordEntry>().DistinctBy(entry => entry.Text.BestFitSize));

            new WordSearchPlayer().Finish(session, level);
        }
    }

    [Fact]
    public void A_better_place_replaces_only_the_last_candidate()
    {
        // Seven offers leave three entries. An offer that merely equals or falls below the best so
        // far adds no entry, so the crossings in the list rise strictly: 0, 1, 2.
        List<WS_WordPossibility> candidates = [];
        foreach (var crossings in (int[])[0, 0, 1, 0, 1, 2, 1])
            WS_WordSearchGenerator.Offer(candidates, new(0, 0, WS_Directions.RIGHT, crossings));
        Assert.Equal([0, 1, 2], candidates.Select(candidate => candidate.crossLetters));
    }

    [Fact]
    public void The_layout_with_the_most_crossings_is_kept()
    {
        // No subject has ten words, so the draw has to give up and take what there is.
        using var session = Playing("HORSE", "HORSES", "ELEPHANTS");
        // ELEPHANTS has nine letters and the first level's grid is seven wide, so just the other
        // two can be placed.
        Assert.Equal(2, Manager.wordAmount_);
        // HORSE can share five letters with HORSES only by lying on top of it, so with the most
        // crossings both have the same start and direction.
        Assert.Single(Manager.WSG.wordList_.DistinctBy(word => (word.startSquare_, word.direction_)));
    }

    [Fact]
    public void A_word_that_begins_another_is_found_first_and_only_once()
    {
        using var session = Playing("HORSE", "HORSES");
        // The run holds the cells of HORSES in order. Its first five cells also spell HORSE, so
        // one full drag passes over both words.
        var run = WordSearchPlayer.Search(session, "HORSES").First();

        WordSearchPlayer.Drag(session, run[0], run[^1]);
        Assert.Equal("HORSE", session.All<WS_WordEntry>().Single(entry => entry.IsFound).Text.Text);
        WordSearchPlayer.Drag(session, run[0], run[^1]);
        Assert.True(VictoryController.Instance.Won);

        // A press after the win must not begin a third line; the two that stay belong to the two
        // words found.
        session.Press(run[0].Node.WorldPosition);
        Assert.Equal(2, session.All<WS_LineBehavior>().Length);
    }

    [Fact]
    public void An_accented_word_is_found_from_its_end_before_the_release_and_a_miss_leaves_no_line()
    {
        using var session = Playing("ZÈBRE", "LAPIN");
        var run = WordSearchPlayer.Search(session, "ZÈBRE").First();
        // The grid shows the plain letter E while the entry in the list keeps its accent, so the
        // search has to match the two forms.
        Assert.Equal("E", run[1].Text.Text);

        // This drag stops one letter short of the end, so it matches nothing and its line has to
        // go on release.
        WordSearchPlayer.Drag(session, run[0], run[^2]);
        Assert.Empty(session.All<WS_LineBehavior>());

        // Press and move are sent separately here, without a release, to show that the word counts
        // as soon as the pointer reaches its other end.
        session.Press(run[^1].Node.WorldPosition);
        session.MoveTo(run[0].Node.WorldPosition);
        Assert.Equal("ZÈBRE", session.All<WS_WordEntry>().Single(entry => entry.IsFound).Text.Text);
        session.Release();
        Assert.Single(session.All<WS_LineBehavior>());
    }

    /// <summary>
    /// The drag starts in the corner cell. Two down and two across is a diagonal, which level 0
    /// refuses and level 10 allows; one down and two across lies on no straight run of cells, so it
    /// is refused too.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2, false)]
    [InlineData(10, 2, 2, true)]
    [InlineData(29, 1, 2, false)]
    public void A_line_is_drawn_only_where_a_word_may_run(int level, int row, int col, bool drawn)
    {
        using var session = Session.Play(Game.WordSearch, level);
        var cells = Manager.currentLevel_.letters_;
        session.Press(cells[0, 0].Node.WorldPosition);
        session.MoveTo(cells[row, col].Node.WorldPosition, seconds: 0);
        Assert.Equal(drawn, session.Find<WS_LineBehavior>().line_.Active);
    }

    [Fact]
    public void A_dictionary_without_words_leads_back_to_the_menu()
    {
        using var session = Session.Open(Game.WordSearch);
        session.ExpectsErrors = true;
        // The text has a language line and a subject line but no words. It is loaded before the
        // tutorial closes, so the level is built from it and fails with one reported error.
        Manager.dictionaryLoader_.Load("empty", "EN\nABC");
        session.CloseTutorial();
        Assert.Equal((HubScenes.MainMenu, 1), (session.Scene, session.Errors.Count));
    }

    [Fact]
    public void Alone_it_plays_in_Spanish_and_ignores_the_back_key()
    {
        using var session = Session.Alone("WordSearch");
        session.CloseTutorial();
        session.PressKey(Key.Back);
        Assert.Equal(("WordSearch", LanguageCode.ES), (session.Scene, Manager.currentLevel_.dictionary_.language_));
    }

    /// <summary>The first level with these words: the dictionary loaded last is the one in use.</summary>
    static Session Playing(params string[] words)
    {
        // The order matters: the session opens with the tutorial still up, the dictionary goes in,
        // and only then does closing the tutorial let the level be built from these words.
        var session = Session.Open(Game.WordSearch);
        Manager.dictionaryLoader_.Load("test", $"EN\nXY\n{string.Join('\n', words)}");
        session.CloseTutorial();
        return session;
    }
}
