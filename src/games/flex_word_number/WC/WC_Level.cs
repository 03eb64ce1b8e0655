namespace Playroom.Games.WordsAndColors;

public enum WC_GameColors
{
    Red,
    Green,
    Blue,
    Black,
    White,
    Pink,
    Orange,
    Grey,
    Yellow,
    Purple,
    Brown,
}

public enum WC_GameType
{
    /// <summary>Clear buttons.</summary>
    EASY = 1,

    /// <summary>Buttons in colours that mean nothing.</summary>
    MEDIUM,

    /// <summary>Those, and a coloured background.</summary>
    HARD,
}

public sealed record WC_Color(WC_GameColors colorName_, Color color_);

/// <summary>One turn: the colour whose name is written, the ink, and the background of a hard level.</summary>
public sealed record WC_ColorWord(WC_Color nameColor_, WC_Color fontColor_, WC_Color backColor_);

/// <param name="colorAmount_">How many words there are.</param>
public sealed record WC_Level(
    string code_,
    int colorAmount_,
    int secsPerColor_,
    int buttonAmount_,
    WC_GameType gameType_
) : Level(code_)
{
    public WC_ColorWord[] sequence_ { get; private set; } = [];

    public void CreateNewSequence(WC_Color[] palette, Random random)
    {
        WC_Color Any() => palette[random.Next(palette.Length)];
        sequence_ = [.. Enumerable.Range(0, colorAmount_).Select(_ => new WC_ColorWord(Any(), Any(), Any()))];
    }

    /// <summary>The colours that the buttons name: all different, and the ink among them.</summary>
    public WC_Color[] DrawChoices(WC_Color ink, WC_Color[] palette, Random random)
    {
        WC_Color[] others = [.. palette.Where(color => color.colorName_ != ink.colorName_)];
        random.Shuffle(others);
        WC_Color[] choices = [ink, .. others.Take(buttonAmount_ - 1)];
        random.Shuffle(choices);
        return choices;
    }
}
