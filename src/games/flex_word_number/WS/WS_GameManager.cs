/*
 * Runs a round of the word search. InitGame picks a dictionary, draws words, generates the puzzle
 * and builds list and grid; UpdateLevel then reveals them and starts the clock. A drag goes
 * through PressLetter, Drag and Release, which share currentLine_ and the dragging flag. CheckWord
 * compares the letters under the line with the placed words, MarkWord ticks the list entry, and
 * KeepLine moves on to the next colour or ends the level.
 */
using Texts;
using WS_Dictionaries;

namespace Playroom.Games.WordSearch;

public enum WS_InGameStatus
{
    Countdown,
    Playing,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Hidden Words: drag along each listed word in the grid, from either end.</summary>
public sealed class WS_GameManager()
    : LevelGameManager<WS_Level, WS_InGameStatus>(
        "WS",
        PP_WordSearch,
        WS_InGameStatus.Playing,
        WS_InGameStatus.TutorialOpened
    )
{
    public const string PP_WordSearch = "WSTUT";

    /// <summary>
    /// Counted from zero, so level numbers past the table replay its thirtieth row; a shorter table
    /// falls back on the base class.
    /// </summary>
    const int RepeatedRow = 29;

    /// <summary>
    /// Null until the first press, so Drag and Release test dragging before they touch it.
    /// IsCorrectLine and CheckWord need a press first.
    /// </summary>
    WS_LineBehavior currentLine_ = null!;
    /// <summary>
    /// Rises with each kept line but the last, so a newer stroke gets a higher order than those
    /// before it.
    /// </summary>
    int lineOrderInLayer_ = 1;
    int lineColorIndex_;

    public static WS_GameManager? Instance => Stage.Current.Instance<WS_GameManager>();

    public required WS_DictionaryLoader dictionaryLoader_ { get; init; }
    public required Node gamePanel2 { get; init; }
    public required Node wordsPanel { get; init; }
    public required Node linesPanel { get; init; }
    public required IReadOnlyList<Color> lineColor { get; init; }
    public required AudioClip markClip { get; init; }

    /// <summary>One for each colour; the one in use sticks out.</summary>
    public required WS_Crayons Crayons { get; init; }
    public required Character Reader { get; init; }
    /// <summary>
    /// The generator gets this as its limit. lineColor needs at least as many entries, because each
    /// found word but the last moves on to the next colour: nine words use indexes 0 to 8.
    /// </summary>
    public int maximumWords { get; init; } = 9;

    public WS_WordSearchGenerator WSG { get; private set; } = null!;
    public float cellSize2_ { get; private set; }
    public bool dragging { get; private set; }
    public int wordAmount_ { get; private set; }
    public int SolvedWords_ { get; private set; }

    /// <summary>
    /// The panel may hold nothing but WS_WordEntry nodes, since Cast throws on another type.
    /// </summary>
    IEnumerable<WS_WordEntry> Entries => wordsPanel.Children.Cast<WS_WordEntry>();

    protected override bool MusicFirst => true;

    public void PressLetter(int row, int col)
    {
        // A second press during a drag would replace currentLine_ and leave the first stroke on
        // the panel with nothing to finish it.
        if (inGameStatus_ != WS_InGameStatus.Playing || dragging)
            return;
        var cell = currentLevel_.letters_[row, col];
        currentLine_ = WS_Scene.Stroke(lineColor[lineColorIndex_]);
        var line = linesPanel.Add(currentLine_.Node);
        (line.WorldPosition, line.Scale, line.Order) = (cell.Node.WorldBounds.Center, Measures.Line, lineOrderInLayer_);
        // The start goes in before SetEndPos, which works out the direction from it. With both
        // ends on one cell the length is 1.
        currentLine_.startPointPosition_ = new(row, col);
        currentLine_.SetEndPos(row, col);
        dragging = true;
        Touch(cell);
    }

    public void Drag(int row, int col)
    {
        // A cell off the allowed lines changes nothing, so the stroke stays at the last cell that
        // fitted.
        if (!dragging || !IsCorrectLine(row, col))
            return;
        var cell = currentLevel_.letters_[row, col];
        currentLine_.StretchTo(cell.Node.WorldBounds.Center);
        // Touch and CheckWord both read the line's length, and CheckWord its direction, so the end
        // must be set before either runs.
        currentLine_.SetEndPos(row, col);
        Touch(cell);
        // A word counts as soon as the drag spells it, without waiting for the release.
        if (CheckWord())
            KeepLine();
    }

    /// <param name="clue">Checks the word first, and keeps its line if it is one.</param>
    public void Release(bool clue)
    {
        // KeepLine has already cleared dragging when Drag found a word, so the release that
        // follows does not destroy the kept line.
        if (!dragging)
            return;
        if (clue && CheckWord())
            KeepLine();
        else
            currentLine_.Node.Destroy();
        dragging = false;
    }

    public bool IsCorrectLine(int row, int col)
    {
        // Distances are absolute, so one allowed direction opens its whole axis and a word can be
        // dragged from its last letter. From (2,1), cell (4,3) gives (2,2) and passes if a
        // diagonal is allowed, while (3,3) gives (1,2) and fails. The start cell itself fails too.
        var (start, allowed) = (currentLine_.startPointPosition_, currentLevel_.wordDirections_);
        return (Math.Abs(row - start.row_), Math.Abs(col - start.col_)) switch
        {
            (0, 0) => false,
            (0, _) => allowed.right_ || allowed.left_,
            (_, 0) => allowed.down_ || allowed.up_,
            var (rows, columns) => rows == columns
                && (allowed.rightDown_ || allowed.leftUp_ || allowed.rightUp_ || allowed.leftDown_),
        };
    }

    /// <summary>Reads the line both ways, as far as the level allows, and marks the word that it spells.</summary>
    public bool CheckWord()
    {
        // A single cell has no direction to read in.
        if (currentLine_.Length == 1)
            return false;
        var along = string.Concat(CellsUnderLine().Select(cell => cell.GetLetter()));
        var against = string.Concat(along.Reverse());
        var (direction, allowed) = (currentLine_.lineDirection_, currentLevel_.wordDirections_);
        // Opposites are neighbours in the enum, an even value and the odd one after it, so
        // flipping the lowest bit swaps them: RIGHT_UP 6 becomes LEFT_DOWN 7.
        var opposite = (WS_Directions)((int)direction ^ 1);
        // Each reading counts only if the level allows its own direction. Where just RIGHT and
        // DOWN are allowed, dragging leftwards over PANDA reads ADNAP along LEFT, which is
        // refused, but PANDA against it along RIGHT, which matches.
        var word = WSG
            .wordList_.Select(placed => placed.word_.word_)
            .FirstOrDefault(word =>
                word == along && allowed.Allows(direction) || word == against && allowed.Allows(opposite)
            );
        return word != null && MarkWord(word);
    }

    /// <summary>False for a word that is not listed, or was found before.</summary>
    public bool MarkWord(string word)
    {
        if (Entries.FirstOrDefault(entry => entry.Text.Text == word) is not { IsFound: false } found)
            return false;
        // KeepLine advances the colour index only after this, so the entry gets the colour of its
        // stroke.
        found.Mark(lineColor[lineColorIndex_]);
        SolvedWords_++;
        Sounds.Play(markClip);
        return true;
    }

    /// <summary>Gives all listed words the size at which the longest fits.</summary>
    public void SetTextsSizes()
    {
        var size = Entries.Aggregate(666f, (smallest, entry) => MathF.Min(smallest, entry.Text.BestFitSize));
        foreach (var entry in Entries)
            (entry.Text.FontSize, entry.Text.Size) = (size, Vector2.Zero);
    }

    public void WordsPanelSetVisible(bool opt)
    {
        // Only the alpha changes; the entries stay active while they are hidden.
        foreach (var entry in Entries)
            entry.Text.Color = entry.Text.Color.WithAlpha(opt ? 1 : 0);
    }

    public void StartPlaying() => StartClock();

    public void EndAnimation() => inGameStatus_ = WS_InGameStatus.EndAnimation;

    /// <summary>
    /// The second number is the grid's side, cast straight to the enum: 8 is EASY.
    /// </summary>
    protected override WS_Level ParseLevel(LevelRow row) => new(row.Code, (WS_Difficulty)row.Int(1), row.Int(2));

    /// <summary>
    /// ElementAtOrDefault gives null when the row does not exist, which lets the base class decide.
    /// </summary>
    protected override WS_Level? PastTheTable(int number) =>
        Levels.ElementAtOrDefault(RepeatedRow) ?? base.PastTheTable(number);

    protected override void OnBack() { }

    protected override void InitGame()
    {
        // WS_Scene maps this name to a callback that makes the Reader wave.
        Shell.Game.Get<Animator>()!.Play("WS_WinAnimationReset");
        var language = ZQT_GameManager.Instance?.language_ ?? LanguageCode.ES;
        var dictionary = dictionaryLoader_.dictionaries_.FindLast(each => each.language_ == language);
        currentLevel_.dictionary_ = dictionary!;
        // The null test comes first, so DrawWords, which reads dictionary_, never runs without
        // one. The pattern also turns away an empty list.
        if (dictionary == null || currentLevel_.DrawWords(Stage.Random) is not [_, ..] words)
        {
            GiveUp($"No {language} dictionary has words for a grid of {currentLevel_.Side}.");
            return;
        }
        // BuildList, BuildGrid and the word count below all read WSG, so it must be made before
        // them.
        WSG = new(words, currentLevel_, maximumWords, Stage.Random);
        BuildList(language);
        BuildGrid();
        linesPanel.DestroyChildren();
        (lineOrderInLayer_, lineColorIndex_, SolvedWords_, wordAmount_) = (2, 0, 0, WSG.wordList_.Count);
        ShowProgress();
        gamePanel2.Active = false;
        WordsPanelSetVisible(false);
        inGameStatus_ = WS_InGameStatus.Countdown;
    }

    /// <summary>It waits for the countdown alone, which lasts one frame of play, in which the list is laid out.</summary>
    protected override float UpdateDueIn =>
        DueInGameLayer(inGameStatus_ == WS_InGameStatus.Countdown ? 0 : float.PositiveInfinity);

    protected override void UpdateLevel()
    {
        if (inGameStatus_ != WS_InGameStatus.Countdown)
            return;
        gamePanel2.Active = true;
        WordsPanelSetVisible(true);
        SetTextsSizes();
        // UpdateLevel does its work only in Countdown, so StartPlaying has to move the status on
        // or this would repeat.
        StartPlaying();
    }

    /// <summary>The side of a cell, and the scale of a line.</summary>
    (float Cell, float Line) Measures =>
        currentLevel_.difficulty_ switch
        {
            WS_Difficulty.VERY_EASY => (38, 0.6f),
            WS_Difficulty.EASY => (34, 0.57f),
            WS_Difficulty.MEDIUM => (29, 0.53f),
            WS_Difficulty.HARD => (26, 0.5f),
            _ => (38, 0),
        };

    void BuildList(LanguageCode language)
    {
        var pictures = WS_WordEntry.Pictures(language);
        wordsPanel.DestroyChildren();
        foreach (var (index, word) in WSG.wordList_.Select(placed => placed.word_.word_).Index())
            wordsPanel
                .Add(new WS_WordEntry(word, pictures.GetValueOrDefault(word)))
                .Animate()
                .At(0.06f * index)
                .PopIn();
    }

    void BuildGrid()
    {
        var grid = gamePanel2.Get<GridLayout>()!;
        cellSize2_ = Measures.Cell;
        (grid.CellSize, grid.Columns) = (new(cellSize2_), currentLevel_.Side);
        gamePanel2.DestroyChildren();
        // CheckWord and the drag methods look cells up here, so each cell is stored by its
        // letter's own row and column, whatever order the loop takes.
        currentLevel_.letters_ = new WordSearchLetter[currentLevel_.Side, currentLevel_.Side];
        foreach (var letter in WSG.panel_)
        {
            var cell = gamePanel2.Add(WS_Scene.Cell("", cellSize2_)).Attach(new WordSearchLetter());
            cell.Initialize(letter.GetLetter(), letter.row_, letter.col_);
            // Cells on one rising diagonal share a delay, so the grid fills from the top left
            // corner; on a side of 7 the last cell starts at 0.36.
            cell.Node.Animate().At(0.03f * (letter.row_ + letter.col_)).PopIn();
            currentLevel_.letters_[letter.row_, letter.col_] = cell;
        }
        grid.Arrange();
    }

    IEnumerable<WordSearchLetter> CellsUnderLine()
    {
        // From (1,1) along RIGHT_DOWN with length 3 this yields (1,1), (2,2) and (3,3).
        // IsCorrectLine admits straight lines only, so the last step lands on the end cell.
        var start = new WS_Square(currentLine_.startPointPosition_.row_, currentLine_.startPointPosition_.col_);
        return Enumerable
            .Range(0, currentLine_.Length)
            .Select(steps => start.Moved(currentLine_.lineDirection_, steps))
            .Select(square => currentLevel_.letters_[square.row_, square.col_]);
    }

    void Touch(WordSearchLetter cell)
    {
        cell.Node.Animate("touch").Pulse(0.3f);
        // The step is 0 on the pressed cell and 4 on the fifth, so the note follows the line's
        // length.
        Sounds.Play(Synth.Rising(Instrument.Marimba, currentLine_.Length - 1), 0.6f);
    }

    void KeepLine()
    {
        dragging = false;
        foreach (var (index, cell) in CellsUnderLine().Index())
            cell.Text.Animate("found").At(0.05f * index).Hop(8);
        Effects.Stars(currentLine_.end_.WorldPosition, 0.7f);
        Reader.Cheer();
        // MarkWord has already counted this word. The last one leaves the colour index alone,
        // which keeps it inside lineColor.
        if (SolvedWords_ == wordAmount_)
            ComputeFinalScore();
        else
            (lineOrderInLayer_, lineColorIndex_) = (lineOrderInLayer_ + 1, lineColorIndex_ + 1);
        // Comes after the index has moved, so the crayon for the next word is the one put forward.
        ShowProgress();
    }

    void ShowProgress()
    {
        Shell.TopBar.ShowRounds(SolvedWords_, wordAmount_);
        Crayons.Offer(lineColorIndex_);
    }

    void ComputeFinalScore()
    {
        Shell.VictoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(2.5f);
        // The new status makes PressLetter ignore presses while the victory screen is pending.
        EndAnimation();
    }
}
