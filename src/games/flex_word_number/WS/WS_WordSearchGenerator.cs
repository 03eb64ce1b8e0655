/*
 * Lays words into a square grid by repeated random tries and fills the rest with random letters,
 * all from the constructor. Each attempt builds a fresh panel and word list, then places shuffled
 * words one at a time: every start and direction is tested, the fitting ones are collected as
 * candidates, and one is drawn at random. The attempt with the most shared letters is kept. Only
 * then are the empty cells filled, since a filler counts as a letter and would block words.
 */
using WS_Dictionaries;

namespace Playroom.Games.WordSearch;

/// <summary>
/// A mutable value type: SetLetter changes only the copy it is called on, so a grid cell must be
/// changed through the array itself.
/// </summary>
public struct WS_LogicalLetter(int row, int col)
{
    public WS_LogicalLetter(char letter, int row, int col)
        : this(row, col) => SetLetter(letter);

    public int row_ { get; } = row;
    public int col_ { get; } = col;
    public char letter_ { get; private set; }
    public bool gotLetter { get; private set; }

    public void SetLetter(char letter) => (letter_, gotLetter) = (letter, true);

    public readonly char GetLetter() => letter_;
}

/// <param name="crossLetters">How many of the word's letters are already in their cells.</param>
public readonly record struct WS_WordPossibility(int row, int col, WS_Directions dir, int crossLetters);

public readonly record struct WS_WordAndPosition(WS_Word word_, WS_Square startSquare_, WS_Directions direction_);

/// <summary>Hides words in a grid: of many random layouts it keeps the one whose words share the most letters.</summary>
public sealed class WS_WordSearchGenerator
{
    const int Attempts = 400;

    readonly WS_Level level;
    readonly int maximumWords;
    readonly Random random;
    /// <summary>
    /// Shared by all words to save allocations; it holds the places for the current word only, as
    /// each search clears it first.
    /// </summary>
    readonly List<WS_WordPossibility> candidates = [];

    /// <param name="level">Gives the side, the directions and the filler letters.</param>
    public WS_WordSearchGenerator(List<WS_Word> wordList, WS_Level level, int maximumWords, Random random)
    {
        (allWordList_, this.level, this.maximumWords, this.random) = (wordList, level, maximumWords, random);
        (difficulty_, GRID_SIZE) = (level.difficulty_, level.Side);
        GeneratePanel();
    }

    /// <summary>The words to choose from. Every attempt shuffles them.</summary>
    public List<WS_Word> allWordList_ { get; }
    public WS_Difficulty difficulty_ { get; }
    public int GRID_SIZE { get; }

    /// <summary>The hidden words, in the order in which they were placed.</summary>
    public List<WS_WordAndPosition> wordList_ { get; private set; } = [];

    /// <summary>By row, then column.</summary>
    public WS_LogicalLetter[,] panel_ { get; private set; } = null!;

    /// <summary>
    /// The numeric value of the difficulty is an exclusive limit: a value of 8 keeps words of up to
    /// 7 letters. The result is a new list.
    /// </summary>
    public static List<WS_Word> RemoveWordsByLength(List<WS_Word> words, WS_Difficulty difficulty) =>
        words.FindAll(word => word.word_.Length < (int)difficulty);

    /// <summary>
    /// A better candidate replaces only the last one, so some poorer places stay in the draw and grids keep their variety.
    /// </summary>
    public static void Offer(List<WS_WordPossibility> candidates, WS_WordPossibility candidate)
    {
        // The last entry holds the highest count so far. Offers of 0, 0, 1, 1, 0, 2 give [0],
        // [0,0], [0,1], [0,1,1], no change, then [0,1,2].
        if (candidates.Count == 0 || candidate.crossLetters == candidates[^1].crossLetters)
            candidates.Add(candidate);
        else if (candidate.crossLetters > candidates[^1].crossLetters)
            candidates[^1] = candidate;
    }

    /// <summary>One step on. It may leave the grid by one cell, as it does after a word's last letter.</summary>
    public static WS_Square ShiftPoint(WS_Square start, WS_Directions d, int grid_size)
    {
        // With a side of 10, coordinates from -1 to 10 pass, while -2 or 11 throws.
        var next = start.Moved(d);
        return next.row_ < -1 || next.col_ < -1 || next.row_ > grid_size || next.col_ > grid_size
            ? throw new InvalidOperationException("OUT OF BOUNDS")
            : next;
    }

    public void GeneratePanel()
    {
        InsertWords();
        FillPanel();
    }

    void InsertWords()
    {
        // Starting at -1 lets even a first layout without crossings win. Ties keep the earlier
        // layout. Holding references is enough because Attempt replaces both objects, and the best
        // pair is put back after the loop since the properties then hold the last attempt.
        var best = (Score: -1, Panel: panel_, Words: wordList_);
        // A difficulty value outside the enum gets a single attempt.
        for (var attempts = Enum.IsDefined(difficulty_) ? Attempts : 1; attempts > 0; attempts--)
            if (Attempt() is var score && score > best.Score)
                best = (score, panel_, wordList_);
        (_, panel_, wordList_) = best;
    }

    /// <summary>Makes one layout, and counts its crossings.</summary>
    int Attempt()
    {
        var score = 0;
        wordList_ = [];
        CreatePanel();
        EnumUtil.Shuffle(allWordList_);
        foreach (var word in allWordList_)
        {
            if (wordList_.Count >= maximumWords)
                break;
            // A word with no possible place is passed over and takes up none of the maximum, so
            // the finished list can be shorter than the maximum.
            if (!TryInsertWord(word.word_, out var start, out var direction, out var crossLetters))
                continue;
            wordList_.Add(new(word, start, direction));
            score += crossLetters;
        }
        return score;
    }

    bool TryInsertWord(string word, out WS_Square start, out WS_Directions direction, out int crossLetters2)
    {
        candidates.Clear();
        foreach (var d in GetDirections())
            for (var row = 0; row < GRID_SIZE; row++)
            for (var col = 0; col < GRID_SIZE; col++)
                if (CanInsert2(word, row, col, d, out var crossLetters))
                    Offer(candidates, new(row, col, d, crossLetters));

        // The default value only satisfies the out parameters when nothing fits; the caller
        // ignores it because the method then returns false.
        var chosen = candidates.Count > 0 ? candidates[random.Next(candidates.Count)] : default;
        (start, direction, crossLetters2) = (new(chosen.row, chosen.col), chosen.dir, chosen.crossLetters);
        if (candidates.Count == 0)
            return false;
        // Shared cells are rewritten with the same letter, which CanInsert2 has already checked.
        var at = start;
        foreach (var letter in word)
        {
            panel_[at.row_, at.col_] = new(letter, at.row_, at.col_);
            at = ShiftPoint(at, direction, GRID_SIZE);
        }
        return true;
    }

    List<WS_Directions> GetDirections()
    {
        // The loop needs the enum's directions to be consecutive from RIGHT to LEFT_DOWN. The
        // shuffle matters because Offer depends on order: it decides which poorer places remain in
        // the draw.
        List<WS_Directions> directions = new(8);
        for (var direction = WS_Directions.RIGHT; direction <= WS_Directions.LEFT_DOWN; direction++)
            if (level.wordDirections_.Allows(direction))
                directions.Add(direction);
        EnumUtil.Shuffle(directions);
        return directions;
    }

    bool CanInsert2(string word, int row, int col, WS_Directions d, out int crossLetters)
    {
        // The start is inside the grid and the path is straight, so checking the last letter's
        // cell covers the whole word. Five letters from column 3 to the right end in column 7,
        // which just fits a side of 8.
        crossLetters = 0;
        var at = new WS_Square(row, col);
        if (!at.Moved(d, word.Length - 1).IsWithin(GRID_SIZE))
            return false;
        foreach (var letter in word)
        {
            ref var cell = ref panel_[at.row_, at.col_];
            if (cell.gotLetter && cell.letter_ != letter)
                return false;
            // Only a cell already holding the same letter counts; an empty one passes with 0. A
            // conflict returns early with a partial count, which the caller does not use.
            crossLetters += cell.gotLetter ? 1 : 0;
            at = at.Moved(d);
        }
        return true;
    }

    void CreatePanel()
    {
        panel_ = new WS_LogicalLetter[GRID_SIZE, GRID_SIZE];
        for (var row = 0; row < GRID_SIZE; row++)
        for (var col = 0; col < GRID_SIZE; col++)
            panel_[row, col] = new(row, col);
    }

    void FillPanel()
    {
        // The loop variable is a copy, so the letter is written through the array, using the
        // coordinates that CreatePanel stored in the cell.
        foreach (var cell in panel_)
            if (!cell.gotLetter)
                panel_[cell.row_, cell.col_].SetLetter(level.dictionary_.GetRandomLetter(random));
    }
}
