/*
 * Tests the word lists behind a word search and the handling of their accents. A list is a text
 * with a language code, a line of letters, and then subjects marked with # above their words.
 * Small texts check how this is read and what is rejected. After that, the shipped list of each
 * language is held to the rules that the grid depends on.
 */
using Playroom.Games.WordSearch;
using Texts;
using WS_Dictionaries;

namespace Playroom.Games.FlexWordNumber.Tests;

public class WordSearchDictionaryTests
{
    public static TheoryData<LanguageCode> Languages => [.. Enum.GetValues<LanguageCode>()];

    /// <summary>
    /// Subjects left without words vanish and take no ID, so b gets 0 in the first row. Words ahead
    /// of any subject get one without a name. A # after a space starts a word and not a subject.
    /// With limits of 5 and 12, FOUR and the word of 13 letters are dropped; a longest of 0 sets no
    /// upper limit.
    /// </summary>
    [Theory]
    [InlineData("#a\n#b\nHORSE\n#c", 12, "0 b HORSE")]
    [InlineData("HORSE\r\n\r\n# b \r\n  SHEEP \r\n   ", 12, "0  HORSE|1 b SHEEP")]
    [InlineData("#a\n #ANIMAL\nFOUR\nTWELVELETTER\nTHIRTEENCHARS", 12, "0 a #ANIMAL TWELVELETTER")]
    [InlineData("#a\nFOUR\nTHIRTEENCHARS", 0, "0 a THIRTEENCHARS")]
    [InlineData("", 12, "")]
    public void Lines_become_subjects_and_words(string body, int longest, string subjects)
    {
        var dictionary = new WS_Dictionary("FR\n AAB \n" + body, 5, longest);
        var read = dictionary.subjectList_.Select(subject =>
            $"{subject.ID_} {subject.name_} {string.Join(' ', subject.indexes_.Select(i => dictionary.wordList_[i].word_))}"
        );
        Assert.Equal(subjects, string.Join('|', read));
        // The letter line is trimmed but its repeats are kept.
        Assert.Equal(["A", "A", "B"], dictionary.letterList_);
    }

    [Fact]
    public void An_excluded_subject_is_never_drawn()
    {
        // IDs count from 0, so the 1 passed to the draw excludes subject b and with it SHEEP.
        var (dictionary, random) = (new WS_Dictionary("EN\nA\n#a\nHORSE\n#b\nSHEEP\n#c\nGOOSE", 5, 12), new Random(1));
        var drawn = Enumerable.Range(0, 50).Select(_ => dictionary.GetWordsOfRandomSubject(true, 1, random)[0].word_);
        Assert.Equal(["GOOSE", "HORSE"], drawn.Distinct().Order());
    }

    [Fact]
    public void A_malformed_file_is_logged_and_skipped()
    {
        using var session = Session.Open(Game.WordSearch);
        session.ExpectsErrors = true;
        var loader = WS_GameManager.Instance!.dictionaryLoader_;
        // In turn: nothing at all, no letter line, a code in small letters, a number, which enum
        // parsing by itself would accept, and a language that is not supported. Each must log one
        // error and add no dictionary.
        foreach (var text in (string[])["", "EN", "en\nABC", "3\nABC", "DE\nABC\nPFERD"])
            loader.Load("broken", text);
        Assert.Equal(6, loader.dictionaries_.Count);
        Assert.Equal(5, session.Errors.Count(error => error.StartsWith("broken")));
    }

    /// <summary>
    /// Ligatures such as œ have no accent to lose and stay. The last row writes its accent as a
    /// separate combining character, which has to go as well.
    /// </summary>
    [Theory]
    [InlineData("ÁÉÍÓÚÜÑ", "AEIOUUN")]
    [InlineData("àâçéèêëîïôùûÿœ", "aaceeeeiiouuyœ")]
    [InlineData("LIMÃO PÊSSEGO ÕÒÌ", "LIMAO PESSEGO OOI")]
    [InlineData("ЁЛКА чайник", "ЕЛКА чаиник")]
    [InlineData("E\u0301COLE", "ECOLE")]
    public void Accents_come_off_in_either_case(string text, string plain)
    {
        Assert.Equal(plain, RemoveDiacritics.Remove(text));
        Assert.Equal(plain.ToUpperInvariant(), RemoveDiacritics.Remove(text.ToUpperInvariant()));
    }

    /// <summary>
    /// The accent test above capitalises accented and Cyrillic letters in the same way, so it
    /// depends on this.
    /// </summary>
    [Fact]
    public void Capitals_need_no_culture_data() => Assert.Equal("ÑÉÇÃÒЁЙЯ", "ñéçãòёйя".ToUpperInvariant());

    /// <summary>
    /// What counts as an accent depends on the language: Ç stays in Portuguese but becomes C in
    /// French, and Spanish keeps Ñ while Á turns into A.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.ES, "ÑÁÜ", "ÑAU")]
    [InlineData(LanguageCode.FR, "ÉÂÇ", "EAC")]
    [InlineData(LanguageCode.PT, "ÇÃÔ", "ÇAO")]
    [InlineData(LanguageCode.RU, "ЁЙ", "ЁЙ")]
    public void The_grid_keeps_only_the_accents_of_the_alphabet(LanguageCode language, string letters, string shown) =>
        Assert.Equal(shown, string.Concat(letters.Select(Shipped(language).Shown)));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_enough_sound_words_each_with_a_picture(LanguageCode language)
    {
        var (dictionary, pictures) = (Shipped(language), WS_WordEntry.Pictures(language));
        var subjects = dictionary.wordList_.GroupBy(word => word.subject_, word => word.word_).ToArray();

        Assert.Equal(language, dictionary.language_);
        Assert.InRange(subjects.Length, 10, 99);
        // At least five subjects need ten or more words of at most six letters.
        Assert.InRange(subjects.Count(words => words.Count(word => word.Length < 7) >= 10), 5, 99);
        Assert.All(subjects, words => Assert.InRange(words.Count(), 14, 99));
        // The generator loves crossings, so it would hide CHICK inside CHICKEN, where it cuts the longer drag short.
        Assert.All(subjects, words => Assert.All(words, word => Assert.Single(words, other => other.Contains(word))));
        foreach (var word in subjects.SelectMany(words => words))
        {
            Assert.Matches(@"^\p{Lu}{5,9}$", word);
            Assert.Contains(word, pictures);
            // A letter that no filler has would stand out in the grid.
            Assert.All(word, letter => Assert.Contains(dictionary.Shown(letter), dictionary.letterList_));
        }
    }

    /// <summary>
    /// A shortest length of 1 and no upper limit keep the reader from dropping words by length, so
    /// one that is too short or too long reaches the checks instead of vanishing.
    /// </summary>
    static WS_Dictionary Shipped(LanguageCode language) =>
        new(Resources.Text($"WordSearchDictionaries/{language}")!, 1, 0);
}
