/*
 * Builds the garden scene and its scripted tutorial. Build creates the gardener and the game,
 * wraps them in a shell, fills the shell's back with scenery and its room with the board, and
 * registers the two closing animations that the game later plays by name. Tutorial uses the same
 * beds, packets and pots as real play but no game manager: it queues steps on the demo and
 * compares the guesses itself.
 */
using static Playroom.Games.ColorMaster.MM_Color;

namespace Playroom.Games.ColorMaster;

/// <summary>A fenced garden, where the rat has hidden a row of flowers under pots.</summary>
[SceneName("ColorMaster")]
sealed class MM_Scene : IScene
{
    /// <summary>
    /// The ground, the fence and the grass all take their height from this, so they move together.
    /// </summary>
    const float LawnTop = 200;

    static readonly Color Lawn = Color.Hex(0xB4E384);

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        var rat = new Character(Mascot.Rat, screen.ByShape(76, 112))
        {
            Position = new(screen.ByShape(-101, -168), -244),
        };
        rat.Body.Add(new Image(MM_Art.Load("hat"), 96) { Y = 166, Rotation = 6 });
        var game = new MM_GameManager { Garden = new(), Gardener = rat };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "ColorMaster",
                Demo = Tutorial,
                WinPictures = [Pic.Tulip, Pic.Sunflower, Pic.Butterfly, Pic.Blossom],
                Voices = FeedbackAudios.CelebType.Rata,
                FadeColor = Theme.Green,
            }
        );
        shell.Back.Add(Lawns());
        shell.Back.Add(Flier(Pic.Butterfly, new(-196, 130), 32));
        shell.Back.Add(Flier(Pic.Honeybee, new(190, -70), 28));
        shell.Back.Add(rat);
        shell.Room.Add(game.Garden);

        var animator = shell.Room.Attach(game.gameAnimation_);
        // The row is looked up inside the lambda, not while the scene is built, because ActiveRow
        // changes as play moves on.
        animator["MM_WinAnimation"] = timeline =>
            timeline.Call(game.ActiveRow.Bloom).Call(game.Garden.Flourish).On(game.ActiveRow).Squash(0.08f);
        animator["MM_LoseAnimation"] = timeline => timeline.On(game.ActiveRow).Shake(6, 0.6f);
        return shell;
    }

    static Image Flier(Picture picture, Vector2 place, float size)
    {
        var flier = new Image(picture, size) { Position = place };
        flier.Animate().Drift(new(9, 24), 6).And.Sway(16, 6).Loop(flier.Stage.Whimsy.NextSingle());
        return flier;
    }

    static Backdrop Lawns()
    {
        var backdrop = new Backdrop(Color.Hex(0x9FDCFF), Color.White)
        {
            Children =
            [
                Scenery.Hills(Color.Hex(0x5DBE6E), 246, swell: 6, wavelength: 64),
                Scenery.Layer(DrawFence),
                Scenery.Ground(Lawn, LawnTop, edge: 0),
                Scenery.Layer(DrawGrass),
                Scenery.Prop(Pic.DeciduousTree, new(-350, 110), 170),
                Scenery.Prop(Pic.HouseWithGarden, new(370, 120), 150),
                Scenery.Prop(Pic.Snail, new(172, -236), 40),
                Scenery.Prop(Pic.Mushroom, new(-310, -150), 44),
                Scenery.Prop(Pic.Hedgehog, new(330, -130), 60),
            ],
        };
        Picture[] border = [Pic.Sunflower, Pic.Tulip, Pic.Blossom, Pic.Hyacinth];
        for (var i = 0; i < 6; i++)
        {
            var x = 204 + i % 2 * 12;
            // The right side starts one picture later, so facing flowers differ: for i = 1,
            // Blossom stands at (216, 84) and Tulip at (-216, 102).
            backdrop.Add(Scenery.Prop(border[(i + 1) % 4], new(x, 150 - i * 66), 50));
            backdrop.Add(Scenery.Prop(border[i % 4], new(-x, 160 - i * 58), 50));
        }
        return backdrop;
    }

    static void DrawFence(Painter painter, Rect area)
    {
        painter.Box(new(area.Left, LawnTop + 14, area.Width, 7), Theme.Lip);
        // Posts keep to multiples of 22, whatever the window's edge: a left edge of -100 starts
        // them at -110. Each is 15 wide, which leaves gaps of 7.
        for (var x = MathF.Floor(area.Left / 22) * 22; x < area.Right; x += 22)
            painter.Box(new(x - 7.5f, LawnTop - 10, 15, 48), Theme.Cream, 7.5f);
    }

    static void DrawGrass(Painter painter, Rect area)
    {
        // The fixed seed gives the same tufts each time the same area is drawn.
        var chance = new RandomSource(3);
        // One tuft for every 7 units of width, so an area 700 wide gets 100.
        for (var tuft = 0; tuft < area.Width / 7; tuft++)
        {
            var foot = new Vector2(chance.Range(area.Left, area.Right), chance.Range(area.Bottom, LawnTop - 14));
            // The three blades start 2 apart and end 5 apart, so the outer two lean outwards.
            for (var blade = -1; blade <= 1; blade++)
                painter.Line(
                    foot + new Vector2(blade * 2, 0),
                    foot + new Vector2(blade * 5, 7),
                    Lawn.Darker(0.13f),
                    1.6f
                );
        }
    }

    /// <summary>A first guess, with a look under the pots to explain its pegs, and then the right one.</summary>
    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Lawn;
        // The code is fixed because the Explain calls below depend on it. The first guess, RED,
        // YELLOW, BLUE, earns one exact peg and two misplaced ones.
        MM_Color[] code = [RED, BLUE, YELLOW];
        MM_SolutionColorHole[] pots = [.. code.Select(color => new MM_SolutionColorHole(color))];
        var bench = demo.Add(MM_Garden.Bench(pots));
        (bench.Position, bench.Scale) = (new(-16, 87), 1.15f);
        // Keyed by colour so that Sow can find the packet to tap.
        var packets = new[] { YELLOW, RED, BLUE }
            .Select((color, i) => demo.Add(new MM_ColorButton(color) { Position = new(50 * i - 60, -90) }))
            .ToDictionary(packet => packet.color);
        var (first, second) = (Bed(y: 0), Bed(y: -40));

        // SetActive animates the scale to the zoom it is given, so the bed passes its own scale to
        // keep its size; the default of 1 would shrink it.
        first.SetActive(first.Scale);
        // Two seeds are planted at once, before the demo plays; the third is sown as a step of it.
        first.colors[0].SetColor(RED);
        first.colors[1].SetColor(YELLOW);
        Sow(first, 2, BLUE);
        Water(first);
        demo.MoveTo(new Vector2(80, -50)).Timeline.And.Tween(0.5f, Uncover);
        // Pegs are sorted with the exact ones first, so peg 0 belongs to RED, and pegs 1 and 2
        // stand for the misplaced YELLOW and BLUE.
        Explain(hole: 0, pot: 0, peg: 0);
        Explain(hole: 1, pot: 2, peg: 1);
        Explain(hole: 2, pot: 1, peg: 2);
        // The second bed wakes inside the steps, or it would already look in play during the first
        // guess.
        demo.Wait(0.6f).Do(() => second.SetActive(second.Scale)).Do(() => second.colors[0].SetColor(RED));
        Sow(second, 1, BLUE);
        Sow(second, 2, YELLOW);
        Water(second);
        demo.Do(second.Bloom).Right(second.ButtonPlace).Wait(0.5f);

        MM_Chance Bed(float y) => demo.Add(new MM_Chance(code.Length) { Y = y, Scale = 1.12f });

        void Uncover(float t) => Array.ForEach(pots, pot => pot.Uncover(t));

        // Both the highlight and the planting are tied to the demo's taps, so they happen when the
        // pointer gets there.
        void Sow(MM_Chance bed, int hole, MM_Color color) =>
            demo.Tap(packets[color], () => Pick(color)).Tap(bed.colors[hole], () => bed.colors[hole].SetColor(color));

        void Pick(MM_Color color)
        {
            foreach (var packet in packets.Values)
                packet.SetSelected(packet.color == color);
        }

        void Water(MM_Chance bed)
        {
            // The can's own click does nothing; the step after the tap shows the result.
            var can = bed.ButtonPlace.Add(MM_Garden.WateringCan(() => { }));
            demo.Do(() => can.Active = true)
                .Tap(can)
                .Do(() =>
                {
                    // Read inside the step, because the bed has all its seeds only once the
                    // earlier steps have played.
                    var (exact, misplaced) = MM_Level.Compare(code, bed.Guess);
                    can.Active = false;
                    bed.ShowResults(exact, misplaced);
                });
        }

        // A line from a seed to its flower bears the peg that the seed has earned.
        void Explain(int hole, int pot, int peg)
        {
            // Hole and pot have different parents, so both ends are brought into the demo area's
            // space; the line runs from just above the seed to just below the pot.
            var from = demo.Area.ToLocal(first.colors[hole]) + new Vector2(0, 18);
            var to = demo.Area.ToLocal(pots[pot]) - new Vector2(0, 22);
            // Place alone decides the type, which holds because every colour of the first guess is
            // in the code.
            var type = hole == pot ? MM_ResultTypes.OK : MM_ResultTypes.WRONG;
            var sign = new Disc(Theme.Cream, 25)
            {
                Position = Vector2.Lerp(from, to, hole == pot ? 0.5f : 0.16f),
                Children = [new Image(MM_Art.Peg(type), 21)],
            };
            var line = demo.Add(
                new Line(hole == pot ? Theme.Good.Darker() : Theme.Orange.Darker(0.1f), 4)
                {
                    Points = [from, to],
                    Active = false,
                    Order = 2,
                    Children = [sign],
                }
            );
            demo.Timeline.On(line).Show().On(sign).Pulse(0.4f, 0.8f).And.On(first.results[peg]).Pulse(1.2f, 0.8f);
        }
    }
}
