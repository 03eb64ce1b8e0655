/*
 * Builds the Star Line screen. Build creates the dog and the PathReader with its sounds, figure
 * and buttons, wraps the game in a GameShell, then hangs scenery on the shell's Back and the
 * playing parts on its Front. The static helpers make the pieces. Tutorial is handed to the shell
 * as the demo and plays a fixed stroke on a Constellation of its own, without a PathReader.
 */
namespace Playroom.Games.StarLine;

/// <summary>A night sky over a hill, where the dog has put up its tent and its telescope.</summary>
[SceneName("StarLine")]
sealed class StarLineScene : IScene
{
    const float Grass = -244;

    static readonly Color Night = Color.Hex(0x1D1B54);
    static readonly Color Dusk = Color.Hex(0x7658C9);

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        // Sets the spread of the layout: at 172 the dog stands at -168 and the buttons at 120 and
        // 178, while at 100 they move in to -96, 48 and 106.
        var side = screen.ByShape(100, 172);
        var dog = Stargazer(new(-side + 4, Grass), screen.ByShape(88, 104));
        // Declared first because lambdas in its own initializer use it; they run on a click, when
        // it has been assigned.
        PathReader game = null!;
        game = new()
        {
            sonidoEstrella = Synth.Note(Instrument.Bell, "D5"),
            Figure = new(),
            UndoButton = new RoundButton(Kit.Theme.Teal, Icons.Undo, () => game.revertConnection(), 50)
            {
                Name = "Undo",
                Position = new(side - 52, -212),
            },
            UI = new()
            {
                perro = dog.Get<Animator>()!,
                perroFeliz = Dog.Bark(after: 0.5f),
                constelacionCompletada = Synth.Phrase(Instrument.Harp, "D5 F#5 A5 D6 F#6 A6+D6 - -", 0.08f),
                dotAnim = Constellation.Ring,
                pauseScene = new Veil
                {
                    Active = false,
                    Children = [new RoundButton(Kit.Theme.Good, Icons.Play, () => game.UI.ResumeGame(), 90)],
                },
            },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "StarLine",
                Demo = Tutorial,
                WinPictures = [Pic.GlowingStar, Pic.RingedPlanet, Pic.CrescentMoon, Pic.Bone],
                FadeColor = Night,
            }
        );
        // createWay reads its line colour from ThemeChanger.current, so the changer has to be in
        // place before the level loads.
        shell.Back.Attach(
            new ThemeChanger([
                Look(0xFFD84D, 0xFFB92E),
                Look(0x8FF0FF, 0x2ED9F5),
                Look(0xD2FF8A, 0x7BE84A),
                Look(0xFFC2E4, 0xFFD84D),
            ])
        );
        shell.Back.Add(Hill(side));
        shell.Back.Add(Mist());
        shell.Back.Add(ShootingStar());
        shell.Back.Add(Fireflies());
        shell.Back.Add(dog);

        var sky = shell.Front.Add(
            new Node
            {
                Size = new(screen.ByShape(270, 430), 400),
                Y = 42,
                Children = [game.Figure],
            }
        );
        // The parent is animated and not the figure, whose own Scale and Position are set by
        // Frame.
        sky.Animate().PopIn();
        // PathReader.UpdateGame looks up this Animator on the button and sets its stuck flag,
        // which picks between the two timelines.
        shell.Front.Add(game.UndoButton).Attach(Beckoning());
        shell.Front.Add(
            new RoundButton(Kit.Theme.Orange, Icons.Restart, game.resetGame, 50)
            {
                Name = "Restart",
                Position = new(side + 6, -212),
                Behaviours = [new DimsAtEnd()],
            }
        );
        shell.Front.Add(game.UI.pauseScene);
        return shell;
    }

    static Theme Look(int stars, int lines) =>
        new(
            Constellation.Star.Painted(Color.Hex(stars)),
            Color.Hex(stars),
            Color.Hex(lines).Lighter(0.4f),
            Color.Hex(lines)
        );

    /// <summary>At a dead end, the undo button hops to show the way out.</summary>
    static Animator Beckoning() =>
        new()
        {
            ["stuck"] = timeline => timeline.Wait(0.5f).Hop(14).And.Pulse(0.2f, 0.35f).Wiggle().Loop(),
            ["not stuck"] = _ => { },
        };

    /// <summary>
    /// The hearts start inactive until the win timeline shows them. Build fetches the Animator from
    /// the finished dog, so it must be attached before this returns.
    /// </summary>
    static Character Stargazer(Vector2 feet, float height)
    {
        var dog = Dog.Standing(height);
        dog.Position = feet;
        var hearts = dog.Add(
            new Particles
            {
                Active = false,
                Picture = Pic.RedHeart,
                Position = new(16, 36),
                Rate = 5,
                Spread = 70,
                Spin = 0,
                Speed = (50, 90),
                Lifetime = (0.9f, 1.3f),
                Diameter = (16, 24),
            }
        );
        dog.Attach(new Animator { ["win"] = timeline => timeline.Pulse(0.25f, 0.5f).And.On(hearts).Show() });
        return dog;
    }

    static Image Mist() =>
        new(Picture.Load("art/StarLine/mist"))
        {
            Size = new(1800, 55),
            TileSize = new(330, 55),
            Y = -128,
            Behaviours = [new ScrollBackground(0.015f)],
        };

    /// <summary>
    /// The streak's slope, 12 / 34, nearly equals that of its flight, 99 / 280, so it flies along
    /// its own length. SinPi is zero at both ends of t, which hides it through the 7 second wait;
    /// halfway it is at (20, 230.5) with opacity 0.7.
    /// </summary>
    static Line ShootingStar()
    {
        var streak = new Line(Color.White, 2) { Points = [Vector2.Zero, new(34, 12)], Opacity = 0 };
        streak
            .Animate()
            .Wait(7)
            .Tween(
                0.8f,
                t =>
                    (streak.Position, streak.Opacity) = (
                        new Vector2(160, 280) - new Vector2(280, 99) * t,
                        float.SinPi(t) * 0.7f
                    )
            )
            .Loop();
        return streak;
    }

    static Particles Fireflies() =>
        new()
        {
            Color = Color.Hex(0xF4FF9A),
            Size = new(450, 50),
            Y = -215,
            Rate = 3,
            Speed = (5, 14),
            Lifetime = (2, 3.5f),
            Diameter = (3, 5),
        };

    static Backdrop Hill(float side) =>
        new(Night, Dusk)
        {
            Children =
            [
                Scenery.Stars(Color.White.WithAlpha(0.45f), 46),
                new Drawing((painter, _) => painter.Glow(default, 60, Kit.Theme.Sun.WithAlpha(0.3f)))
                {
                    // The moon is a child of its glow, so the two stay together as side changes.
                    Position = new(side * 0.64f, 272),
                    Children = [new Image(Pic.CrescentMoon, side * 0.14f + 16)],
                },
                new Image(Pic.RingedPlanet, 90) { Position = new(-340, 150) },
                Scenery.Hills(Color.Hex(0x40439A), -176, swell: 12, wavelength: 300, phase: 0.6f),
                Scenery.Layer(DrawFirs),
                Scenery.Hills(Color.Hex(0x2F8C86), -212, swell: 16, wavelength: 640, phase: 0.42f),
                Scenery.Hills(Color.Hex(0x257572), -266, swell: 7, wavelength: 330),
                Scenery.Prop(Pic.Telescope, new(-side * 0.38f - 2, Grass + 2), side * 0.2f + 30),
                Scenery.Prop(Pic.Tent, new(side > 150 ? 22 : 300, Grass + 10), 66),
                Scenery.Prop(Pic.EvergreenTree, new(-310, Grass), 150),
                Scenery.Prop(Pic.EvergreenTree, new(400, Grass - 10), 170),
                Scenery.Prop(Pic.Bone, new(-50, -288), 24),
                Scenery.Prop(Pic.Mushroom, new(66, -290), 24),
            ],
        };

    static void DrawFirs(Painter painter, Rect area)
    {
        const float pitch = 27;
        // The cast cuts towards zero, and a spare tree at either end keeps the edges filled: for
        // an area from -100 to 100, i runs from -4 to 4 and x from -108 to 108.
        for (var i = (int)(area.Left / pitch) - 1; (i - 1) * pitch < area.Right; i++)
        {
            // A sine of i varies the height by up to 9, and gives the same trees at each redraw.
            var tip = new Vector2(i * pitch, -172 + 9 * float.Sin(i * 2.1f));
            for (var tier = 0; tier < 4; tier++)
            {
                // A tier starts 12 below the last and is 3 wider on either side; being 22 tall, it
                // overlaps the next by 10.
                var (top, half) = (tip - new Vector2(0, tier * 12), 7 + 3 * tier);
                painter.Polygon(
                    [top, top + new Vector2(-half, -22), top + new Vector2(half, -22)],
                    Color.Hex(0x2C3A80),
                    1.5f
                );
            }
        }
    }

    /// <summary>A house, whose floor runs one way.</summary>
    static void Tutorial(Demo demo)
    {
        (demo.Area.Color, demo.Area.BottomColor) = (Night, Dusk.Darker());
        demo.Add(Scenery.Stars(Color.White.WithAlpha(0.45f), 40));
        int[] stroke = [33, 83, 87, 37, 5, 33, 37];
        var figure = demo.Add(new Node { Size = Demo.Size - new Vector2(26) }).Add(new Constellation());
        // Pairs each place with the next, so seven places give six ways; the second, 83 to 87, is
        // the floor and gets direction 2.
        figure.createWay([.. stroke.Skip(1).Select((to, i) => new Ways(stroke[i], to, direction: i == 1 ? 2 : 1))]);
        var places = Array.ConvertAll(stroke, StarGrid.PlaceOf);
        // Stroke works in the demo's units, so places are converted out of the figure's units and
        // the finger back into them. This needs the Position and Scale that createWay has set:
        // with scale 50 and position (-100, -75), place (4, 3) becomes (100, 75).
        demo.Stroke(
                Array.ConvertAll(places, place => figure.Position + place * figure.Scale),
                0.55f,
                Reach,
                finger => figure.linePath.Points[1] = (finger - figure.Position) / figure.Scale
            )
            .Right(figure.Parent!);

        // Arriving at place n completes way n - 1, as createWay keeps the order of the ways; step
        // 0 only starts the line. Both points go to the star, so the new line begins with no
        // length.
        void Reach(int step)
        {
            figure.linePath.Points[0] = figure.linePath.Points[1] = places[step];
            figure.linePath.Active = true;
            figure.Marker.setEnableAtPosition(places[step], true);
            if (step > 0)
                figure.Paths[step - 1].ShowPasses(1);
        }
    }
}
