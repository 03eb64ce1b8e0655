/*
 * Reads a text resource into a list of paintings. Blank lines part the paintings, lines that start
 * with # are dropped, and a | separates strokes within a line. Paint runs a painting's strokes in
 * order, and Stroke lets the first word choose the shape and the rest give its colours and
 * numbers.
 */
namespace Playroom.Games.Mosaic;

/// <summary>The gallery's paintings, composed in <c>resources/Mosaic_Pictures.txt</c>, which explains its own words.</summary>
public static class MosaicPictures
{
    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and All reads Canvas.Size.
    /// </summary>
    static readonly Rect Canvas = new(0, 0, 100, 100);

    /// <summary>
    /// A position here is a painting's identity: the manager picks by level number, and MosaicScene
    /// takes 0, 9 and 20. Paragraphs with nothing but comments are dropped before numbering and use
    /// up no index.
    /// </summary>
    public static IReadOnlyList<Picture> All { get; } =
    [
        .. Resources
            .Text("Mosaic_Pictures")!
            .ReplaceLineEndings("\n")
            .Split("\n\n")
            .Select(paragraph => paragraph.Split('\n').Where(line => line != "" && line[0] != '#').ToArray())
            .Where(lines => lines.Length > 0)
            .Select(
                (lines, index) => Picture.FromPainter($"Mosaic/{index}", Canvas.Size, painter => Paint(painter, lines))
            ),
    ];

    static void Paint(Painter painter, string[] lines)
    {
        // Strokes count from 0 to 100 from a corner; the shift puts their point (50, 50) on the
        // painter's origin.
        using (painter.At(-Canvas.Center))
            foreach (var stroke in lines.SelectMany(line => line.Split('|')))
                Stroke(painter, stroke.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    static void Stroke(Painter painter, string[] words)
    {
        switch (words[0])
        {
            case "sky":
                painter.Gradient(Canvas, Paint(1), Paint(2));
                break;
            case "floor":
                painter.Gradient(new(0, 0, 100, Number(2)), Paint(1), Paint(1).Darker(0.12f));
                break;
            case "hills":
                painter.Polygon(Wave(Number(2), swell: 4, wavelength: 110), Paint(1));
                break;
            case "waves":
                painter.Polygon(Wave(Number(2), swell: 1.3f, wavelength: 19), Paint(1));
                break;
            case "glow":
                painter.Glow(new(Number(2), Number(3)), Number(4), Paint(1));
                break;
            case "specks":
                // The fixed seed gives the same sixty specks at each painting.
                var chance = new RandomSource(1);
                for (var i = 0; i < 60; i++)
                    painter.Circle(
                        Canvas.At(chance.NextSingle(), chance.NextSingle()),
                        chance.Range(0.25f, 0.7f),
                        Paint(1)
                    );
                break;
            default:
                // Another first word names a picture, followed by x, y and size. A negative size
                // mirrors it: -20 draws it 20 large, flipped.
                using (painter.At(new(Number(1), Number(2))))
                using (Number(3) < 0 ? painter.Mirrored() : painter.At(Vector2.Zero))
                    painter.Picture(Picture.FromSet(words[0]), Vector2.Zero, MathF.Abs(Number(3)));
                break;
        }

        Color Paint(int word) => Color.Hex(Convert.ToInt32(words[word], 16));
        float Number(int word) => int.Parse(words[word]);
    }

    /// <summary>
    /// Closes the area below a sine curve with two bottom corners. The height also shifts the
    /// phase, so bands at different heights don't run in step: height 40 with swell 4 and
    /// wavelength 110 starts at about 42.2.
    /// </summary>
    static Vector2[] Wave(float height, float swell, float wavelength) =>
        [
            new(100, 0),
            Vector2.Zero,
            .. Enumerable
                .Range(0, 101)
                .Select(x => new Vector2(x, height + swell * float.SinPi(2 * (x + 3 * height) / wavelength))),
        ];
}
