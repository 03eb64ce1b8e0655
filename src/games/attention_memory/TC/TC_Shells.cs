/*
 * Builds a pad node for a colour: its sound, its lit and dark pictures, its halo and its pointer
 * handling. EmblemAndNote picks the emblem and the note, Shell and Halo draw the pictures from the
 * emblem, and Pad joins them in a TC_ColorButtonScript, which swaps the pictures later. The parts
 * are laid out on a square of Side units and scaled as a whole.
 */
namespace Playroom.Games.TapColors;

/// <summary>How each pad looks and sounds. Round the ring, the notes climb one octave of C major.</summary>
static class TC_Shells
{
    const float Side = 100;

    /// <summary>A pad that is <see cref="Side"/> across before it is scaled.</summary>
    public static TC_ColorButtonScript Pad(TC_GameColors color, Vector2 position, float size)
    {
        var (emblem, note) = EmblemAndNote(color);
        // Serves both as the first picture shown and as imageOffSP, so a new pad starts unlit.
        var dark = Shell(emblem, lit: false);
        var pad = new TC_ColorButtonScript(color)
        {
            clip_ = Synth.Effect(
                $"Shell {note}",
                SoundLayer.Note(Instrument.Marimba, note),
                SoundLayer.Note(Instrument.Bell, note, 0.9f)
            ),
            imageOnSP = Shell(emblem, lit: true),
            imageOffSP = dark,
            Shell = new(dark, 1.1f * Side) { Still = true },
            Glow = new Image(Halo(emblem), 1.8f * Side) { Opacity = 0, Still = true },
        };
        pad.Shell.Animate().Bob(1.5f, 3.4f).Loop(pad.Stage.Whimsy.NextSingle());
        return new Node
        {
            Position = position,
            Size = new(Side),
            Scale = size / Side,
            Children =
            [
                new Image(Picture.Load("art/TC/sand"), 1.06f * Side) { Y = -38, Still = true },
                pad.Glow,
                pad.Shell,
            ],
            Behaviours = [new PointerEvents { Down = pad.PointerDown, Up = pad.PointerUp }],
        }.Attach(pad);
    }

    /// <summary>The emblem is an index into <see cref="Emblems"/>, which also gives the colour.</summary>
    static (int Emblem, string Note) EmblemAndNote(TC_GameColors color) =>
        color switch
        {
            TC_GameColors.Yellow => (2, "C5"),
            TC_GameColors.Orange => (5, "D5"),
            TC_GameColors.Red => (0, "E5"),
            TC_GameColors.Pink => (6, "F5"),
            TC_GameColors.Purple => (4, "G5"),
            TC_GameColors.Blue => (1, "A5"),
            TC_GameColors.Cyan => (7, "B5"),
            _ => (3, "C6"),
        };

    /// <summary>
    /// The name holds both values that the painting depends on, so the lit and dark shells of an
    /// emblem stay apart.
    /// </summary>
    static Picture Shell(int emblem, bool lit) =>
        Picture.FromPainter(
            $"TC/shell-{emblem}-{lit}",
            new(Side),
            painter =>
            {
                // Dark shells are drawn at nine tenths, so lighting one makes it swell.
                using var swell = painter.At(Vector2.Zero, scale: lit ? 1 : 0.9f);
                var color = Emblems.Colors[emblem];
                var shell = Picture.Load("art/TC/shell").Painted(lit ? color.Lighter(0.18f) : color.Darker(0.08f));
                var rim = Color.White.WithAlpha(lit ? 1 : 0.3f);
                // The full-size silhouette shows round the 0.92 shell painted over it, as a rim of
                // 4 units.
                painter.Picture(shell, Rect.Around(Vector2.Zero, new(Side)), rim, Tinting.Silhouette);
                painter.Picture(shell, Vector2.Zero, 0.92f * Side);
                painter.Picture(Picture.Load(lit ? "art/TC/singing" : "art/TC/asleep"), Vector2.Zero, 0.92f * Side);
                painter.Picture(Emblems.Of(emblem, lit ? Color.White : color.Lighter(0.7f)), new(0, 19), 27);
            }
        );

    static Picture Halo(int emblem) =>
        Picture.FromPainter(
            $"TC/halo-{emblem}",
            new(Side),
            painter =>
            {
                var light = Emblems.Colors[emblem].Lighter(0.55f);
                painter.Glow(Vector2.Zero, Side / 2, light);
                painter.Glow(Vector2.Zero, Side / 2, light);
                for (var ray = 0; ray < 12; ray++)
                {
                    // Twelve rays at 15, 45 and so on to 345 degrees, 7 and 4 units long by turns.
                    // They start 34 units out, which the halo's 1.8 enlargement makes 61, just
                    // beyond the shell's half width of 55.
                    var way = Maths.Direction(30 * ray + 15) * Side;
                    painter.Line(way * 0.34f, way * (ray % 2 == 0 ? 0.41f : 0.38f), light.Lighter(0.6f), 2.6f);
                }
            }
        );
}
