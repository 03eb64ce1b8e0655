using Texts;

namespace WS_Dictionaries;

/// <param name="word_">As written in the file, with its accents.</param>
public sealed record WS_Word(string word_, string subject_);

public sealed record WS_Subject(int ID_, string name_)
{
    /// <summary>Where the subject's words are in the dictionary's word list.</summary>
    public List<int> indexes_ { get; } = [];
}

/// <summary>One language's words. The file has the language, then the alphabet, then "#subject" lines and a word a line.</summary>
public sealed class WS_Dictionary
{
    /// <param name="maxWordLength">0 or less for no upper bound.</param>
    /// <exception cref="FormatException">The language or the alphabet is missing.</exception>
    public WS_Dictionary(string dictionaryFile, int minWordLength, int maxWordLength)
    {
        var lines = dictionaryFile.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0 || !Enum.GetNames<LanguageCode>().Contains(lines[0]))
            throw new FormatException("The first line names no language.");
        if (lines.Length == 1 || string.IsNullOrWhiteSpace(lines[1]))
            throw new FormatException("The second line holds no alphabet.");
        language_ = Enum.Parse<LanguageCode>(lines[0]);
        letterList_ = [.. lines[1].Trim().Select(letter => letter.ToString())];

        var subject = new WS_Subject(0, "");
        foreach (var line in lines.Skip(2))
        {
            var word = line.Trim();
            if (line[0] == '#')
                subject = new(subjectList_.Count, line[1..].Trim());
            else if (word.Length >= minWordLength && (maxWordLength <= 0 || word.Length <= maxWordLength))
                Add(word, subject);
        }
    }

    public LanguageCode language_ { get; }
    public List<WS_Word> wordList_ { get; } = [];

    /// <summary>The alphabet. A letter written twice is drawn twice as often.</summary>
    public List<string> letterList_ { get; }
    public List<WS_Subject> subjectList_ { get; } = [];

    /// <summary>The words of one subject, in file order. There must be a subject to draw.</summary>
    public List<WS_Word> GetWordsOfRandomSubject(bool excludeSubject, int subjectToExclude, Random random)
    {
        var eligible = subjectList_.FindAll(subject => !excludeSubject || subject.ID_ != subjectToExclude);
        return eligible[random.Next(eligible.Count)].indexes_.ConvertAll(index => wordList_[index]);
    }

    public char GetRandomLetter(Random random) => letterList_[random.Next(letterList_.Count)][0];

    /// <summary>A letter as the grid shows it: an accent that no filler letter has would give its word away.</summary>
    public string Shown(char letter) =>
        letterList_.Contains(letter.ToString()) ? letter.ToString() : RemoveDiacritics.Remove(letter.ToString());

    void Add(string word, WS_Subject subject)
    {
        // A subject is listed with its first word, so an empty one never is.
        if (subject.indexes_.Count == 0)
            subjectList_.Add(subject);
        subject.indexes_.Add(wordList_.Count);
        wordList_.Add(new(word, subject.name_));
    }
}
