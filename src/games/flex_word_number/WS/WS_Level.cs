using WS_Dictionaries;

namespace Playroom.Games.WordSearch;

/// <summary>The value is the grid's side.</summary>
public enum WS_Difficulty
{
    VERY_EASY = 7,
    EASY,
    MEDIUM,
    HARD,
}

public sealed record WS_Level(string code_, WS_Difficulty difficulty_, int timePerWord_) : Level(code_)
{
    const int EnoughWords = 10;
    const int MostDraws = 200;

    public int Side => (int)difficulty_;
    public WS_WordDirections wordDirections_ { get; } = WS_WordDirections.For(difficulty_);
    public WS_Dictionary dictionary_ { get; set; } = null!;

    /// <summary>The cells on the screen, by row and column.</summary>
    public WordSearchLetter[,] letters_ { get; set; } = null!;

    /// <summary>The words of one subject that fit the grid. If no subject has enough, those of the fullest one drawn.</summary>
    public List<WS_Word> DrawWords(Random random)
    {
        List<WS_Word> fullest = [];
        for (
            var draw = 0;
            draw < MostDraws && fullest.Count < EnoughWords && dictionary_.subjectList_.Count > 0;
            draw++
        )
        {
            var subject = dictionary_.GetWordsOfRandomSubject(false, 0, random);
            var words = WS_WordSearchGenerator.RemoveWordsByLength(subject, difficulty_);
            if (words.Count > fullest.Count)
                fullest = words;
        }
        return fullest;
    }
}
