/*
 * Builds one line of the word list, with picture, word, tick and highlight, and later switches it
 * to its found look. The tick's active state is the only record that the word is found: Mark sets
 * it and IsFound reads it back. Pictures supplies a table from word to picture, and a null picture
 * falls back to a crayon.
 */
using Texts;

namespace Playroom.Games.WordSearch;

/// <summary>A word of the list beside its picture, so that a child who cannot read it yet knows what it says.</summary>
public sealed class WS_WordEntry : Node
{
    public static readonly Vector2 CellSize = new(140, 29);

    const float PictureX = -56;
    const float TextLeft = -36;
    const float TextWidth = 100;

    readonly Image picture;
    readonly Box highlight;

    public WS_WordEntry(string word, Picture? meaning)
    {
        Size = CellSize;
        // The left pivot keeps the left edge fixed, so the bar grows to the right across the word
        // when Mark widens it.
        highlight = Add(
            new Box(Color.White)
            {
                Pivot = Anchors.Left,
                X = TextLeft - 4,
                Radius = 8,
            }
        );
        picture = Add(new Image(meaning ?? Pic.Crayon, 25) { X = PictureX });
        Text = Add(
            new Label(word, 17, Theme.Ink)
            {
                Name = "Text",
                Size = new(TextWidth, 0),
                Pivot = Anchors.Left,
                Alignment = Anchors.Left,
                X = TextLeft,
            }
        );
        Image = Add(
            new Badge(diameter: 14)
            {
                Name = "Image",
                Position = new(PictureX + 9, -6),
                Active = false,
            }
        );
        correctEffect = Add(
            new RoundEffect
            {
                Name = "correctEffect",
                X = PictureX,
                Scale = 0.4f,
            }
        );
    }

    public Label Text { get; }

    /// <summary>The tick of a found word.</summary>
    public Node Image { get; }
    public Node correctEffect { get; }
    public bool IsFound => Image.Active;

    /// <summary>The pictures of a language's words. The table has a picture's name, then its word in each language.</summary>
    public static Dictionary<string, Picture> Pictures(LanguageCode language)
    {
        Dictionary<string, Picture> pictures = [];
        var lines = Resources.Text("WordSearchPictures") ?? "";
        // Blank lines go first, then Skip drops the heading row. Column 0 names the picture, so
        // language value 2 reads column 3. A missing or empty cell skips the row, and a repeated
        // word takes its last row's picture.
        foreach (var line in lines.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Skip(1))
            if (line.Split(',') is var cells && cells.ElementAtOrDefault(1 + (int)language) is [_, ..] word)
                pictures[word] = Picture.FromSet(cells[0]);
        return pictures;
    }

    public void Mark(Color crayon)
    {
        Image.Active = correctEffect.Active = true;
        (highlight.Color, highlight.Size) = (crayon, new(0, 21));
        // The bar starts 4 to the left of the text, so a width of 8 more than the text leaves 4 on
        // each side.
        highlight.Animate().SizeTo(new(Text.TextSize.X + 8, 21), 0.3f, Ease.Out);
        picture.Animate().Pulse(0.9f, 0.6f).Sway(8).Call(() => picture.Animate().Sway(8).Loop());
    }
}
