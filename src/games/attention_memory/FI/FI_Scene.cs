/*
 * Builds the moon scene round the game manager. Build first picks the column count and the dog's
 * size, makes the manager with its nodes and sounds, wraps it in a GameShell, and then hangs
 * scenery on the shell's Back, the board on its Room and the dog on its Front. Later sizes derive
 * from those first choices, so changing the dog's height also moves the bone and the room left for
 * the board. The static helpers draw single pieces, while Tutorial goes to the shell as its demo
 * and plays a small round with real FI_Shape cells.
 */
using static Playroom.Kit.SoundLayer;

namespace Playroom.Games.FindIntruder;

/// <summary>The moon: a dog in a helmet has landed, and figures float on the big screen above it.</summary>
[SceneName("FindTheIntruder")]
sealed class FI_Scene : IScene
{
    /// <summary>
    /// Level from which both ridges are set: the darker one 6 above it and the lighter one 8 below,
    /// so the darker ridge shows behind.
    /// </summary>
    const float Horizon = -188;
    /// <summary>
    /// FI_Shape has a TouchMargin of 3 on each side, half of this gap, so the touch areas of
    /// neighbours meet without overlapping.
    /// </summary>
    const float Gap = 6;

    static readonly Color Night = Color.Hex(0x1F1C4D);
    static readonly Color Dust = Color.Hex(0xB9B2E8);

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        // Both choices divide the 24 cells evenly, as 6 by 4 or 4 by 6; a count that did not would
        // make the integer division in the board's size drop a row.
        var columns = screen.ShapeFactor > 0.6f ? 6 : 4;
        var dog = Dog.Standing(columns == 6 ? 158 : 100, inSpace: true);
        dog.Position = new(screen.ByShape(-30, -20), -242);
        var game = new FI_GameManager
        {
            panel_ = new() { Behaviours = [new GridLayout { Columns = columns, Spacing = new(Gap) }] },
            blocker = new()
            {
                FillsParent = true,
                CatchesTouches = true,
                Active = false,
            },
            doggo = dog.Attach(new Animator { ["win"] = timeline => timeline.Hop(46, 0.7f).Hop(26, 0.5f) }),
            Result = new() { Anchor = Anchors.Top, Y = -6 },
            OKClip_ = Synth.Phrase(Instrument.Bell, "D5 A5 D6 F#6", 0.07f),
            failClip_ = Synth.Effect("LostInSpace", 0.7f, Tone(420, 210, 0.4f) with { Wobble = (0.05f, 11) }),
            ladrido = Dog.Bark(),
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "FindIntruder",
                Demo = Tutorial,
                WinPictures = [Pic.Rocket, Pic.Star, Pic.Bone, Pic.RingedPlanet],
                FadeColor = Night,
            }
        );
        shell.Back.Add(Moon(screen.ByShape(88, 160), columns == 6 ? 120 : 80));
        // Offsets and size are fractions of the dog's height, measured from the dog's own place,
        // so the bone stays beside it at either size.
        shell.Back.Add(
            Floating(Pic.Bone, new(dog.X - dog.Size.Y * 0.72f, -242 + dog.Size.Y * 0.62f), dog.Size.Y * 0.26f)
        );
        shell.Back.Add(Floating(Pic.Satellite, new(-310, 150), 70));
        shell.Back.Add(Floating(Pic.FlyingSaucer, new(320, -40), 76));

        // The cast applies before the gap is added, so a ByShape result of 45.7 gives 45 + 6 = 51.
        // Six columns then make a board of 6 * 51 + 28 = 334 by 4 * 51 + 28 = 232, the 28 being a
        // margin of 14 on each side.
        var pitch = (int)screen.ByShape(40, 50) + Gap;
        var board = new Node
        {
            Size = new Vector2(columns, FI_Level.Cells / columns) * pitch + new Vector2(28),
            Children = [BigScreen(), game.panel_],
            Behaviours = [new ScaleToFit()],
        };
        // The strip at the bottom that belongs to the dog. The room's node is shorter by this much
        // and raised by half of it, so its top edge stays where it was: with 164 kept it loses 164
        // in height and moves up 82.
        var kept = dog.Size.Y + 6;
        shell.Room.Add(
            new Node
            {
                FillsParent = true,
                Size = new(0, -kept),
                Y = kept / 2,
                Children = [board, game.blocker, game.Result],
            }
        );
        shell.Front.Add(dog);
        return shell;
    }

    static Image Floating(Picture picture, Vector2 place, float size)
    {
        // The random number passed to Loop keeps the floating pictures from bobbing in step.
        var image = new Image(picture, size) { Position = place };
        image.Animate().Bob(6, 5).And.Sway(14, 5).Loop(image.Stage.Whimsy.NextSingle());
        return image;
    }

    static Node BigScreen() =>
        new Drawing(
            (painter, area) =>
            {
                var rim = Color.Hex(0xCDD3EE);
                painter.Box(area, rim.Darker(0.3f), 24);
                // Starts 3 above the bottom and is 3 shorter, so a strip of the darker box below
                // stays visible as the frame's lower edge.
                painter.Box(new(area.Left, area.Bottom + 3, area.Width, area.Height - 3), rim, 24);
                var glass = area.Grown(-9).Moved(0, 1);
                painter.Gradient(glass, Night, Night.Lighter(0.08f), 16);
                // Soft clouds of far-off gas, so that the sky between the figures has depth.
                painter.BeginClip(glass, 16);
                painter.Glow(glass.At(0.22f, 0.72f), glass.Width * 0.55f, Theme.Grape.WithAlpha(0.2f));
                painter.Glow(glass.At(0.82f, 0.3f), glass.Width * 0.5f, Theme.Teal.WithAlpha(0.12f));
                painter.Glow(glass.At(0.6f, 0.92f), glass.Width * 0.35f, Theme.Pink.WithAlpha(0.1f));
                painter.EndClip();
                // Comes after EndClip, so that the glows do not cover the stroke and the clip does
                // not cut it in half.
                painter.BoxOutline(glass, Theme.Teal, 1.5f, 16);
                // Five lamps stand 12 apart round the centre; adding 2 turns -2 to 2 into the
                // colour indexes 0 to 4.
                for (var lamp = -2; lamp <= 2; lamp++)
                    painter.Circle(new(lamp * 12, area.Top - 4), 2.2f, Theme.Rainbow[lamp + 2]);
                // The rim is 9 wide, so 4.5 is its middle. Rivets sit at one to five sixths of the
                // height, which leaves the corners free.
                foreach (var x in (float[])[area.Left + 4.5f, area.Right - 4.5f])
                    for (var rivet = 1; rivet < 6; rivet++)
                        painter.Circle(new(x, area.At(0, rivet / 6f).Y), 1.5f, rim.Darker(0.35f));
            }
        )
        {
            FillsParent = true,
            Still = true,
            Children =
            [
                new Node
                {
                    // Being 30 smaller than the screen leaves 15 on each side, so the clipped
                    // stars end about 6 inside the glass.
                    FillsParent = true,
                    Size = new(-30),
                    Clips = true,
                    Children = [Scenery.Stars(Color.White.WithAlpha(0.3f), 44)],
                },
            ],
        };

    /// <summary>
    /// Children go from far to near, with the rocket after its shadow. The rocket's centre rises
    /// with its size, to -167.6 for 120 and -188.4 for 80, so its foot stays near the shadow at
    /// -226.
    /// </summary>
    static Backdrop Moon(float rocketX, float rocketSize) =>
        new(Color.Hex(0x2D2870), Color.Hex(0x7A55C9))
        {
            Children =
            [
                Scenery.Stars(Color.White, 38),
                new Image(Pic.GlobeShowingEuropeAfrica, 54) { Position = new(-178, -132) },
                new Image(Pic.RingedPlanet, 120) { Position = new(330, 170) },
                new Image(Pic.Comet, 70) { Position = new(-380, -30) },
                Scenery.Hills(Dust.Darker(0.2f), Horizon + 6, swell: 9, wavelength: 190, phase: 0.3f),
                Scenery.Hills(Dust, Horizon - 8, swell: 7, wavelength: 420),
                Scenery.Layer(DrawCraters),
                new Disc(Theme.Shadow) { Size = new(rocketSize * 0.7f, 12), Position = new(rocketX, -226) },
                new Image(Pic.Rocket, rocketSize) { Position = new(rocketX, -230 + rocketSize * 0.52f), Rotation = 45 },
            ],
        };

    static void DrawCraters(Painter painter, Rect area)
    {
        // Craters sit at multiples of 58, so a wider view adds more without moving the others. The
        // cast rounds towards zero, hence the extra step to the left: an edge at -480 gives -8,
        // and the loop starts at -9, which is x = -522.
        for (var i = (int)(area.Left / 58) - 1; i * 58 < area.Right + 58; i++)
        {
            // The masked product runs 0, 3, 2, 1 as i goes from 0 to 3, giving heights of -222,
            // -285, -264 and -243 before it repeats. Odd craters are 1.4 times as large.
            var crater = Rect.Around(new(i * 58, -222 - (i * 3 & 3) * 21), new Vector2(34, 11) * (1 + (i & 1) * 0.4f));
            painter.Oval(crater.Grown(2.5f).Moved(0, -1), Dust.Lighter(0.35f));
            painter.Oval(crater, Dust.Darker(0.2f));
        }
    }

    /// <summary>Twins find each other and dim, and the hand taps the one that is left.</summary>
    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Night;
        demo.Add(Scenery.Stars(Color.White.WithAlpha(0.6f), 40));
        // These are indexes into the lists of FI_Shape: a yellow star and a red rocket, then a
        // green alien. Reordering either list changes what the tutorial shows.
        FI_GroupProperties star = new(false, color_: 1, shape_: 0),
            rocket = new(false, color_: 0, shape_: 3);
        var alien = Cell(new(false, isCorrectAnswer_: true, color_: 2, shape_: 5), 0, -62);
        Pair(Cell(star, -68, 72), Cell(star, 68, -4));
        Pair(Cell(rocket, 62, 74), Cell(rocket, -68, -8));
        // The cells have no press callback, so the demo calls PressElement itself; the alien is
        // marked as the correct answer and therefore plays the winning branch.
        demo.Tap(alien, alien.PressElement).Wait(0.3f).Right(alien).Wait(0.4f);

        FI_Shape Cell(FI_GroupProperties figure, float x, float y) =>
            demo.Add(
                new FI_Shape(figure)
                {
                    Position = new(x, y),
                    Size = new(62),
                    Order = 1,
                }
            );

        void Pair(FI_Shape one, FI_Shape twin)
        {
            // Starts invisible, and the cells' Order of 1 keeps them above it.
            var link = demo.Add(new Line(Theme.Teal, 4) { Points = [one.Position, twin.Position], Opacity = 0 });
            // Each statement adds one step in which the line and both twins move together: first
            // the link appears as they pulse, then it goes while they fade to half.
            demo.Timeline.On(link).FadeTo(0.8f, 0.3f).And.On(one).Pulse(0.3f, 0.6f).And.On(twin).Pulse(0.3f, 0.6f);
            demo.Timeline.On(link).FadeTo(0, 0.3f).And.On(one).FadeTo(0.5f, 0.3f).And.On(twin).FadeTo(0.5f, 0.3f);
        }
    }
}
