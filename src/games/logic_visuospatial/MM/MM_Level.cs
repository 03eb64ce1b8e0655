namespace Playroom.Games.ColorMaster;

public enum MM_Color
{
    GREEN,
    YELLOW,
    PURPLE,
    RED,
    BLUE,
    ORANGE,
    CYAN,
    PINK,
    NONE,
}

public enum MM_ResultTypes
{
    EMPTY,

    /// <summary>A colour of the code that stands elsewhere in the guess.</summary>
    WRONG,
    OK,
}

/// <param name="colorsAmount_">The colours of the palette.</param>
/// <param name="size_">The holes of the code, and of each row.</param>
public sealed record MM_Level(string code_, int colorsAmount_, int size_) : Level(code_)
{
    public static MM_Level Parse(LevelRow row) =>
        new MM_Level(row.Code, row.Int(1), row.Int(2)) is { colorsAmount_: <= 8, size_: >= 3 and <= 6 } level
        && level.size_ <= level.colorsAmount_
            ? level
            : throw new FormatException("A code has 3 to 6 holes, and from as many colours up to 8.");

    /// <summary>Each colour of the code counts at most once, however often the guess repeats it.</summary>
    public static (int Exact, int Misplaced) Compare(MM_Color[] code, MM_Color[] guess)
    {
        var exact = code.Where((color, i) => guess[i] == color).Count();
        return (exact, code.Count(guess.Contains) - exact);
    }

    /// <summary>A palette, and a code of different colours from it.</summary>
    public (MM_Color[] Palette, MM_Color[] Code) Draw(Random random)
    {
        var colorList = Enum.GetValues<MM_Color>()[..^1];
        random.Shuffle(colorList);
        var colorsInGame = colorList[..colorsAmount_];
        random.Shuffle(colorsInGame);
        return (colorList[..colorsAmount_], colorsInGame[..size_]);
    }

    public int Score(int exact) => (int)((float)exact / size_ * 100);
}
