using System.Collections.Concurrent;
using SkiaSharp;

namespace Playroom.Engine;

/// <summary>A text broken into lines of coloured runs. All its measures are in font sizes.</summary>
sealed class TextLayout
{
    public const float LineHeight = 1.18f;

    /// <summary>Glyphs are shaped at this one size and scaled when drawn.</summary>
    public const float ShapedSize = 100;

    const string ColorTag = "<color=#";
    const string ColorEndTag = "</color>";

    /// <summary>
    /// Skia keeps 2 MB of glyph images for the whole process, on top of the GPU's own atlas; the one typeface at the
    /// few sizes of a screen needs a quarter of that.
    /// </summary>
    const long GlyphCacheBytes = 512 << 10;

    static readonly ConcurrentDictionary<char, float> Advances = new();

    public static readonly SKFont Font = new(SKTypeface.FromFile(Path.Combine(Resources.Root, "font.ttf")), ShapedSize)
    {
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    static TextLayout() => SKGraphics.SetFontCacheLimit(GlyphCacheBytes);

    readonly string plain;
    readonly Color?[] colors;
    readonly List<Range> lines = [];

    /// <param name="marked">A text, in which <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> colours a stretch.</param>
    public TextLayout(string marked)
    {
        var letters = new List<(char Letter, Color? Color)>();
        Color? color = null;
        marked = marked.Replace("<color=white>", "<color=#FFFFFF>").Replace("<color=yellow>", "<color=#FFFF00>");
        for (var rest = marked.AsSpan(); rest.Length > 0; )
        {
            var length = 1;
            if (rest.StartsWith(ColorEndTag))
                (color, length) = (null, ColorEndTag.Length);
            else if (rest.StartsWith(ColorTag) && rest.IndexOf('>') is var end && end >= ColorTag.Length + 6)
                (color, length) = (Color.Hex(Convert.ToInt32(rest.Slice(ColorTag.Length, 6).ToString(), 16)), end + 1);
            else if (rest[0] != '\r')
                letters.Add((rest[0], color));
            rest = rest[length..];
        }
        plain = new([.. letters.Select(each => each.Letter)]);
        colors = [.. letters.Select(each => each.Color)];
    }

    public Vector2 Size { get; private set; }

    /// <summary>Breaks at line feeds, and at blanks where a line would pass <paramref name="width"/>.</summary>
    public void Wrap(float width)
    {
        lines.Clear();
        var (start, lastBlank) = (0, -1);
        for (var i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && (plain[i] is not (' ' or '\n') || IsGlued(i)))
                continue;
            if (lastBlank > start && Measure(start..i) > width)
            {
                lines.Add(start..lastBlank);
                start = lastBlank + 1;
            }
            lastBlank = i;
            if (i < plain.Length && plain[i] == ' ')
                continue;
            lines.Add(start..i);
            start = i + 1;
        }
        Size = new(lines.Max(Measure), lines.Count * LineHeight);
    }

    /// <summary>A blank before a mark that French sets apart, as in "Bravo !", never starts a line.</summary>
    bool IsGlued(int blank) =>
        plain[blank] == ' ' && blank + 1 < plain.Length && plain[blank + 1] is '!' or '?' or ':' or ';' or '»';

    /// <summary>The runs, each with the start of its baseline measured right and down from the block's top left.</summary>
    public IEnumerable<(string Text, Vector2 At, Color? Color)> Runs(float alignment)
    {
        for (var row = 0; row < lines.Count; row++)
        {
            var (start, end) = (lines[row].Start.Value, lines[row].End.Value);
            // Capitals and digits, 0.7 high, sit in the middle of their line.
            var at = new Vector2((Size.X - Measure(lines[row])) * alignment, (row + 0.5f) * LineHeight + 0.35f);
            for (var i = start + 1; i <= end; i++)
            {
                if (i < end && colors[i] == colors[start])
                    continue;
                yield return (plain[start..i], at, colors[start]);
                at.X += Measure(start..i);
                start = i;
            }
        }
    }

    float Measure(Range range)
    {
        var width = 0f;
        foreach (var letter in plain.AsSpan(range))
            width += Advances.GetOrAdd(letter, static letter => Font.MeasureText(letter.ToString()) / ShapedSize);
        return width;
    }
}
