/*
 * Builds the shared sound effects from layers of gliding tones, noise bands and instrument notes.
 * The first use of a property builds them all, as they are static initialisers; this only puts
 * recipes in Synth's cache and gives each clip a delegate that mixes its samples. A one-shot lasts
 * until its latest layer ends, so moving a layer can lengthen the clip, while a loop has a fixed
 * length. A layer's place in the list seeds its noise, so reordering layers changes how noise
 * comes out.
 */
using static Playroom.Kit.Instrument;
using static Playroom.Kit.SoundLayer;

namespace Playroom.Kit;

/// <summary>The effects that many games share.</summary>
public static class Sfx
{
    /// <summary>A button.</summary>
    public static AudioClip Click { get; } =
        Synth.Effect("Click", 0.8f, Tone(620, 900, 0.06f), Tone(1700, 1500, 0.02f) with { Gain = 0.25f });

    /// <summary>A touch on a piece.</summary>
    public static AudioClip Tap { get; } = Synth.Effect("Tap", 0.8f, Note(Marimba, "G5", 0.13f));
    public static AudioClip Pop { get; } =
        Synth.Effect("Pop", Tone(300, 1100, 0.09f), Noise(1500, 1500, 0.012f) with { Gain = 0.2f });
    /// <summary>
    /// The second, fainter blip starts at 0.045 s, before the first ends at 0.07 s, and stretches
    /// the clip to 0.095 s.
    /// </summary>
    public static AudioClip BubblePop { get; } =
        Synth.Effect("BubblePop", Tone(520, 1700, 0.07f), Tone(1000, 2200, 0.05f) with { At = 0.045f, Gain = 0.3f });
    /// <summary>
    /// Rough = 1 gives the widest noise band, and an attack of 1 ms, against the default 3 ms,
    /// makes the start abrupt. The falling tone outlasts the noise by 0.03 s.
    /// </summary>
    public static AudioClip BalloonPop { get; } =
        Synth.Effect(
            "BalloonPop",
            Noise(1800, 600, 0.09f) with
            {
                Rough = 1,
                Attack = 0.001f,
                Gain = 0.6f,
            },
            Tone(420, 110, 0.12f)
        );
    /// <summary>
    /// The bell's At is two gaps of 0.08 s, so it strikes with the third note; change the gap and
    /// At together. It rings for the default 0.6 s and ends the clip at 0.76 s.
    /// </summary>
    public static AudioClip Correct { get; } =
        Synth.Effect(
            "Correct",
            [.. Run(Marimba, 0.08f, 0.4f, "E5 G5 C6"), Note(Bell, "C6") with { At = 0.16f, Gain = 0.6f }]
        );
    public static AudioClip Wrong { get; } =
        Synth.Effect(
            "Wrong",
            0.8f,
            Tone(330, 320, 0.2f) with
            {
                Attack = 0.015f,
                Rough = 0.25f,
            },
            Tone(277, 250, 0.34f) with
            {
                At = 0.15f,
                Attack = 0.015f,
                Rough = 0.25f,
            }
        );
    public static AudioClip Sparkle { get; } =
        Synth.Effect("Sparkle", 0.6f, Run(MusicBox, 0.05f, 0.35f, "G6 C7 A6 E7 D7 G7"));
    /// <summary>
    /// Swells for 0.15 s, then dies away over the other 0.23 s. The glide goes on meanwhile, so the
    /// noise is loudest near 720 Hz, not at either end.
    /// </summary>
    public static AudioClip Whoosh { get; } =
        Synth.Effect("Whoosh", 0.65f, Noise(350, 2200, 0.38f) with { Attack = 0.15f });
    public static AudioClip Flip { get; } =
        Synth.Effect(
            "Flip",
            0.7f,
            Noise(900, 3000, 0.1f) with
            {
                Attack = 0.04f,
                Gain = 0.5f,
            },
            Tone(480, 720, 0.05f) with
            {
                At = 0.06f,
            }
        );
    public static AudioClip Pick { get; } =
        Synth.Effect("Pick", 0.8f, Tone(420, 800, 0.12f) with { Attack = 0.008f, Rough = 0.15f });
    public static AudioClip Drop { get; } =
        Synth.Effect(
            "Drop",
            Tone(560, 230, 0.14f) with
            {
                Rough = 0.15f,
            },
            Noise(700, 500, 0.025f) with
            {
                Gain = 0.2f,
            }
        );

    /// <summary>A piece fits into its place.</summary>
    public static AudioClip Snap { get; } =
        Synth.Effect(
            "Snap",
            Noise(2200, 1800, 0.018f) with
            {
                Gain = 0.35f,
            },
            Tone(560, 520, 0.035f) with
            {
                Gain = 0.6f,
            },
            Note(Xylophone, "C6", 0.12f) with
            {
                At = 0.035f,
            }
        );
    public static AudioClip Slide { get; } =
        Synth.Effect(
            "Slide",
            0.55f,
            Noise(550, 1100, 0.24f) with
            {
                Attack = 0.07f,
                Rough = 0.3f,
            },
            Tone(240, 340, 0.22f) with
            {
                Attack = 0.06f,
                Gain = 0.4f,
            }
        );
    /// <summary>
    /// The whole sound lasts 35 ms, so the attack is cut to 1 ms; Shape raises anything below 0.5
    /// ms to that.
    /// </summary>
    public static AudioClip Tick { get; } =
        Synth.Effect("Tick", 0.55f, Tone(1250, 1150, 0.035f) with { Attack = 0.001f });
    public static AudioClip Thud { get; } =
        Synth.Effect("Thud", Tone(170, 65, 0.2f) with { Rough = 0.35f }, Noise(400, 180, 0.07f) with { Gain = 0.4f });
    /// <summary>
    /// Glides move by equal ratios, not equal steps: halfway, at 0.07 s, the pitch is about 346 Hz,
    /// the square root of 230 × 520, rather than 375 Hz.
    /// </summary>
    public static AudioClip Bounce { get; } = Synth.Effect("Bounce", Tone(230, 520, 0.14f) with { Rough = 0.25f });
    /// <summary>
    /// The pitch sways 16% either way around its rising glide, 17 times a second, which makes 8.5
    /// sways in 0.5 s.
    /// </summary>
    public static AudioClip Boing { get; } =
        Synth.Effect("Boing", Tone(190, 430, 0.5f) with { Rough = 0.45f, Wobble = (0.16f, 17) });
    /// <summary>
    /// The noise sets the length of 0.5 s: the last of the five bubbles starts at about 0.40 s and
    /// ends at 0.48 s. More bubbles or a wider gap could lengthen the clip.
    /// </summary>
    public static AudioClip Splash { get; } =
        Synth.Effect(
            "Splash",
            0.8f,
            [
                Tone(380, 140, 0.1f),
                Noise(2400, 900, 0.5f) with
                {
                    Attack = 0.03f,
                    Rough = 0.9f,
                    Gain = 0.6f,
                },
                .. Bubbles(5, 0.12f, 0.065f, 700, 0.4f),
            ]
        );
    /// <summary>
    /// The steady noise holds its level between a swell and a fade of 0.2 s each, as a faint bed
    /// for 13 bubbles. They start at 340 Hz, the last at about 615 Hz, and that one ends near 0.85
    /// s, inside the noise's 0.9 s.
    /// </summary>
    public static AudioClip Pour { get; } =
        Synth.Effect(
            "Pour",
            0.7f,
            [
                Noise(800, 1600, 0.9f) with
                {
                    Steady = true,
                    Attack = 0.2f,
                    Gain = 0.12f,
                },
                .. Bubbles(13, 0.03f, 0.06f, 340, 1),
            ]
        );
    public static AudioClip Coin { get; } =
        Synth.Effect("Coin", 0.8f, Note(Xylophone, "G6", 0.1f), Note(Bell, "C7", 0.4f) with { At = 0.06f });
    public static AudioClip Cut { get; } =
        Synth.Effect(
            "Cut",
            0.7f,
            Noise(2400, 4800, 0.07f) with
            {
                Attack = 0.04f,
                Gain = 0.6f,
            },
            Tone(1500, 900, 0.05f) with
            {
                At = 0.055f,
            }
        );
    /// <summary>
    /// Each noise starts as the one before it ends or just earlier, at 0.03 s and at 0.065 s
    /// against 0.07 s, so the sharp starts are heard one by one without a gap.
    /// </summary>
    public static AudioClip Crack { get; } =
        Synth.Effect(
            "Crack",
            Noise(2000, 1400, 0.03f),
            Noise(1300, 900, 0.04f) with
            {
                At = 0.03f,
            },
            Noise(1700, 600, 0.11f) with
            {
                At = 0.065f,
                Gain = 0.7f,
            },
            Tone(330, 170, 0.13f)
        );

    /// <summary>A soft puff of an explosion.</summary>
    public static AudioClip Burst { get; } =
        Synth.Effect("Burst", Noise(1300, 170, 0.45f) with { Rough = 0.9f, Gain = 0.7f }, Tone(210, 60, 0.28f));
    /// <summary>
    /// About 12 sways fit into 0.22 s, where the slower wobble of PowerDown makes fewer than 7 in
    /// 0.55 s.
    /// </summary>
    public static AudioClip Zap { get; } =
        Synth.Effect("Zap", 0.7f, Tone(1400, 260, 0.22f) with { Rough = 0.45f, Wobble = (0.15f, 55) });

    /// <summary>A seamless loop.</summary>
    public static AudioClip Hum { get; } =
        Synth.Loop("Hum", 1, Drone(131) with { Rough = 0.4f }, Drone(196) with { Gain = 0.5f, Flutter = (0.5f, 4) });

    /// <summary>A seamless loop.</summary>
    public static AudioClip Scribble { get; } =
        Synth.Loop(
            "Scribble",
            0.8f,
            Stroke(0, 1500, 2300),
            Stroke(0.21f, 2100, 1400),
            Stroke(0.39f, 1600, 2500),
            Stroke(0.61f, 2200, 1500)
        );

    /// <summary>A seamless loop.</summary>
    public static AudioClip Engine { get; } =
        Synth.Loop(
            "Engine",
            1,
            Drone(84) with
            {
                Rough = 0.75f,
                Flutter = (0.7f, 14),
                Wobble = (0.02f, 2),
            },
            Drone(168) with
            {
                Gain = 0.3f,
                Flutter = (1, 7),
            }
        );
    /// <summary>
    /// A gap of 0 starts F4 and A4 together. The second pair is moved by setting At, not by adding
    /// to it, which keeps their timing only because the gap is 0. The blasts start at 0 and 0.18 s,
    /// and the clip ends at 0.44 s.
    /// </summary>
    public static AudioClip Horn { get; } =
        Synth.Effect(
            "Horn",
            0.85f,
            [
                .. Run(Brass, 0, 0.14f, "F4 A4"),
                .. Run(Brass, 0, 0.26f, "F4 A4").Select(note => note with { At = 0.18f }),
            ]
        );
    public static AudioClip Shoot { get; } =
        Synth.Effect(
            "Shoot",
            0.8f,
            Tone(850, 240, 0.15f) with
            {
                Rough = 0.2f,
            },
            Noise(1400, 600, 0.07f) with
            {
                Gain = 0.3f,
            }
        );
    /// <summary>
    /// The last note starts at 0.275 s and ends at 0.575 s. Under the notes the tone climbs two
    /// octaves, and its attack of 0.2 s makes it loudest halfway, at 520 Hz.
    /// </summary>
    public static AudioClip PowerUp { get; } =
        Synth.Effect(
            "PowerUp",
            [
                .. Run(Pluck, 0.055f, 0.3f, "C5 D5 G5 A5 D6 G6"),
                Tone(260, 1040, 0.4f) with
                {
                    Attack = 0.2f,
                    Gain = 0.25f,
                },
            ]
        );
    public static AudioClip PowerDown { get; } =
        Synth.Effect(
            "PowerDown",
            0.8f,
            Tone(700, 200, 0.55f) with
            {
                Attack = 0.02f,
                Rough = 0.25f,
                Wobble = (0.05f, 12),
            }
        );
    /// <summary>
    /// The sixth marimba note starts at 5 × 0.085 = 0.425 s, and both bells are set to that moment,
    /// so a new gap or number of notes needs a new At for them. The bells end the clip at 1.225 s.
    /// </summary>
    public static AudioClip RoundWon { get; } =
        Synth.Effect(
            "RoundWon",
            [
                .. Run(Marimba, 0.085f, 0.4f, "G4 C5 E5 D5 G5 C6"),
                Note(Bell, "G5", 0.8f) with
                {
                    At = 0.425f,
                    Gain = 0.5f,
                },
                Note(Bell, "E6", 0.8f) with
                {
                    At = 0.425f,
                    Gain = 0.5f,
                },
            ]
        );
    public static AudioClip Chime { get; } = Synth.Effect("Chime", 0.85f, Run(Bell, 0.07f, 1, "G5 D6"));
    public static AudioClip Squeak { get; } =
        Synth.Effect(
            "Squeak",
            0.65f,
            Tone(950, 1600, 0.1f) with
            {
                Attack = 0.03f,
                Rough = 0.25f,
            },
            Tone(1550, 1100, 0.13f) with
            {
                At = 0.07f,
                Attack = 0.02f,
                Rough = 0.25f,
            }
        );

    /// <summary>A whistle up, then the burst after 0.35 s.</summary>
    public static AudioClip Firework { get; } =
        Synth.Effect(
            "Firework",
            Tone(700, 1700, 0.36f) with
            {
                Attack = 0.2f,
                Gain = 0.25f,
            },
            Tone(190, 60, 0.25f) with
            {
                At = 0.35f,
            },
            Noise(1200, 250, 0.4f) with
            {
                At = 0.35f,
                Rough = 1,
                Gain = 0.6f,
            },
            Noise(4500, 3200, 0.7f) with
            {
                At = 0.45f,
                Attack = 0.1f,
                Gain = 0.2f,
                Flutter = (1, 23),
            }
        );
    /// <summary>
    /// The strength dips to half and back about 17 times in 0.55 s, which breaks up an otherwise
    /// smooth hiss.
    /// </summary>
    public static AudioClip Sizzle { get; } =
        Synth.Effect("Sizzle", 0.45f, Noise(4600, 3000, 0.55f) with { Attack = 0.03f, Flutter = (0.5f, 31) });
    public static AudioClip Knock { get; } =
        Synth.Effect(
            "Knock",
            Tone(340, 290, 0.09f) with
            {
                Attack = 0.001f,
            },
            Tone(780, 720, 0.045f) with
            {
                Gain = 0.5f,
            },
            Noise(1200, 900, 0.015f) with
            {
                Gain = 0.3f,
            }
        );
    public static AudioClip Step { get; } =
        Synth.Effect("Step", 0.6f, Tone(260, 150, 0.07f), Noise(900, 500, 0.05f) with { Gain = 0.35f });

    /// <summary>
    /// Note i starts at i × gap and rings for ring seconds, so n notes take (n - 1) × gap + ring; a
    /// gap of 0 makes a chord. Names must be parted by single spaces, as a double one would pass an
    /// empty name to Pitch.Parse.
    /// </summary>
    static SoundLayer[] Run(Instrument instrument, float gap, float ring, string notes) =>
        [.. notes.Split(' ').Select((note, i) => Note(instrument, note, ring) with { At = i * gap })];

    /// <summary>Blips that climb unevenly, as when a glass fills.</summary>
    static IEnumerable<SoundLayer> Bubbles(int count, float start, float gap, float hertz, float gain) =>
        from i in Enumerable.Range(0, count)
        let pitch = hertz * (1 + 0.06f * i + 0.09f * (i * 3 % 5))
        select Tone(pitch, pitch * 1.8f, 0.075f) with
        {
            At = start + gap * (i + 0.12f * (i * 2 % 5)),
            Gain = gain,
            Attack = 0.008f,
        };

    /// <summary>For a loop of one second: a whole number of waves, whose fade-out overlaps its fade-in exactly.</summary>
    static SoundLayer Drone(int hertz) => Tone(hertz, hertz, 1.1f) with { Steady = true, Attack = 0.1f };

    /// <summary>
    /// At 0.3 s a stroke is longer than the distance between starts in Scribble, so neighbours
    /// overlap. The one at 0.61 s ends at 0.91 s, and its last 0.11 s come round to the start of
    /// the 0.8 s loop, under the first stroke's swell, which covers the seam.
    /// </summary>
    static SoundLayer Stroke(float at, float from, float to) =>
        Noise(from, to, 0.3f) with
        {
            At = at,
            Attack = 0.09f,
            Flutter = (0.3f, 47),
        };
}
