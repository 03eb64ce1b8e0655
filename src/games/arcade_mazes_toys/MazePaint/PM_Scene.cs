/*
 * Sets up the paint maze's stage: the kitchen, the shell round a PM_GameManager, and the templates
 * from which that game makes its levels. Build hands over Level and Jelly as functions; once
 * LoadGame has parsed a plan, it calls Level and hangs the tray under sceneLoadPoint, which Build
 * has put into the shell's world. Level sizes the tray, then adds the ball and, where room is
 * left, a garland. Scenery is laid out in canvas units and trays in world units, with
 * WorldPerCanvas converting between them. Tutorial slides a jelly over its own small board,
 * without a PlayerController.
 */
using Playroom.Games.ArcadeMazesToys;

namespace Playroom.Games.MazePaint;

/// <summary>A sweet kitchen: the iced tray lies on its floor, and the rat, who is the cook, looks on.</summary>
[SceneName("MazePaint")]
sealed class PM_Scene : IScene
{
    /// <summary>Sets how long a swipe must be and how fast the jelly slides, which are both in world units.</summary>
    const float CameraHeight = 15;
    const float WorldPerCanvas = CameraHeight / Canvas.DefaultHeight;
    /// <summary>
    /// In canvas units per tile, the same measure that ScaleFor yields for a room given in canvas
    /// units. It keeps small boards from growing to the full room.
    /// </summary>
    const float LargestTile = 92;
    const float CounterTop = -236;

    static readonly Color Floor = Color.Hex(0xFFE7C2);

    /// <summary>
    /// Level picks a pair by level number, so the order here decides how each level looks.
    /// DrawSplashback reads index 5 directly for a jar's lid, so a list of fewer than six pairs
    /// would throw there.
    /// </summary>
    static readonly (Color Jelly, Color Icing)[] Flavours =
    [
        (Color.Hex(0xFF5C9E), Color.Hex(0x9B7BFF)),
        (Color.Hex(0xFF9F1C), Color.Hex(0x2FB9CC)),
        (Color.Hex(0x62CF3F), Color.Hex(0xF57FB0)),
        (Color.Hex(0x3FB4FF), Color.Hex(0xB9774E)),
        (Color.Hex(0xB56BFF), Color.Hex(0x45C48A)),
        (Color.Hex(0xFF5A52), Color.Hex(0x5B9BF5)),
    ];

    static Picture Paint => Picture.Load("art/PM/paint");

    public Node Build()
    {
        var stage = Stage.Current;
        // WorldPerCanvas is worked out from this same height. A camera of another height would put
        // the trays out of step with the canvas-based limits they are sized by.
        stage.Camera.Height = CameraHeight;
        var game = new PM_GameManager
        {
            moveballClip = Synth.Effect(
                "JellySlide",
                SoundLayer.Tone(240, 620, 0.3f) with
                {
                    Wobble = (0.14f, 19),
                    Attack = 0.02f,
                },
                SoundLayer.Noise(700, 1500, 0.22f) with
                {
                    Gain = 0.2f,
                    Attack = 0.04f,
                }
            ),
            activeFloorSprite = Paint,
            sceneLoadPoint = new(),
            Level = Level,
            Character = Jelly,
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "MazePaint",
                Demo = Tutorial,
                WinPictures = [Pic.Candy, Pic.Lollipop, Pic.Cupcake, Pic.Strawberry],
                Voices = FeedbackAudios.CelebType.Rata,
                FadeColor = Theme.Pink,
            }
        );
        // One distance places the cook on the left, the restart button on the right and the two
        // small sweets between them, so they spread or close up together with the window's shape.
        var side = stage.Screen.ByShape(94, 170);
        shell.Back.Add(Kitchen(side));
        var cook = shell.Back.Add(new Character(Mascot.Rat, 76) { Position = new(-side, CounterTop - 8) });
        cook.Body.Add(
            new Image(Picture.Load("art/PM/hat"), 78)
            {
                Pivot = Anchors.Bottom,
                Y = 138,
                Rotation = -6,
            }
        );
        // The node is still empty at this point; LoadGame fills it with the tray that Level
        // returns.
        shell.World.Add(game.sceneLoadPoint);

        var restart = shell.Attach(new RestartButton());
        shell.Front.Add(
            new RoundButton(Theme.Orange, Icons.Restart, Restart, 48)
            {
                Name = "Restart",
                Position = new(side + 8, -212),
                Behaviours = [new DimsAtEnd()],
            }
        );
        return shell;

        void Restart()
        {
            // Once the round has ended, a tap is swallowed before the click sounds, so no restart
            // cuts into the ending.
            if (VictoryController.Instance.HasEnded)
                return;
            Sounds.Click();
            restart.RestartGame();
        }
    }

    static Node Level(PM_Board board, int number)
    {
        // The remainder repeats the flavours every six levels: number 7 gives 7 % 6 = 1, an orange
        // jelly on teal icing.
        var (jelly, icing) = Flavours[number % Flavours.Length];
        var tray = new PM_Tray(board, icing) { Y = 36 * WorldPerCanvas };
        var room = new Vector2(Stage.Current.Screen.ByShape(266, 420), 410);
        // The tighter of width and height wins, then the cap, and only then the change to world
        // units. A 5 by 5 board measures 3.84 by 4.16 with its lips; in a room of 420 by 410 it
        // could take 98.6 per tile and is held at 92.
        tray.Scale = MathF.Min(LargestTile, tray.ScaleFor(room)) * WorldPerCanvas;
        // The tray's position and scale are read here, so both must be set before this line, and
        // the pop-in must start after it.
        var body = new BallBody(new(board, tray.Position, tray.Scale), board.Start);
        // The controller and the node share this one body. Its position is in tiles, because the
        // tray's scale applies to its children.
        tray.Add(
            new Node
            {
                Position = board.PlaceOf(board.Start),
                Behaviours = [new PlayerController(body) { GroundColor = jelly }, body],
            }
        );
        // Needs the tray's final Y and Scale, from which the free wall below it is measured.
        AddGarland(tray);
        tray.Animate().PopIn();
        return tray;
    }

    /// <summary>
    /// Where a level's tray leaves wall bare above the jars, a string of cookies hangs across it; it belongs to
    /// the tray, so it comes and goes with the level and never lies under it.
    /// </summary>
    static void AddGarland(PM_Tray tray)
    {
        const float Jars = -178;
        var perCanvas = tray.Scale / WorldPerCanvas;
        // The tray's lower edge in canvas units, with 0.3 of a tile allowed for the lip that hangs
        // below its Size. A 5 by 5 board at 92 per tile ends at 36 - 2.22 * 92 = -168, which
        // leaves about 10 above the jars and so gets no garland.
        var bottom = tray.Y / WorldPerCanvas - (tray.Size.Y / 2 + 0.3f) * perCanvas;
        var room = bottom - Jars;
        // The limit also keeps the sag positive: at a room of 40 it is 28.8 - 24 = 4.8, while
        // below about 33 the string would arch upward.
        if (room < 40)
            return;
        var screen = Stage.Current.Screen;
        var (from, to) = (screen.ByShape(-50, -110), screen.ByShape(128, 110));
        var top = Jars + room * 0.72f;
        // The lowest cookie hangs 21 below the string, and must stay above the jars.
        var sag = MathF.Min(room * 0.72f - 24, 18);
        // Position and scale undo those of the tray, so that DrawGarland can work in canvas units.
        // The drawing is centred but the pins may not be: the width is taken from the farther pin,
        // as in 2 * 128 + 40 = 296 for pins at -50 and 128.
        tray.Add(
            new Drawing((painter, _) => DrawGarland(painter, from, to, top, sag))
            {
                Position = new Vector2(0, top * WorldPerCanvas - tray.Y) / tray.Scale,
                Scale = 1 / perCanvas,
                Size = new(2 * MathF.Max(-from, to) + 40, 2 * sag + 60),
                IgnoresTouches = true,
            }
        );
    }

    /// <summary>A sagging string between two pins, with star and heart cookies hanging from it, drawn from its top.</summary>
    static void DrawGarland(Painter painter, float from, float to, float top, float sag)
    {
        const int Cookies = 5;
        Span<Vector2> line = stackalloc Vector2[17];
        for (var i = 0; i < line.Length; i++)
        {
            // The factor 4 * t * (1 - t) is 0 at both pins and 1 in the middle, so the ninth of
            // the 17 points hangs exactly sag below them.
            var t = i / (line.Length - 1f);
            line[i] = new(from + (to - from) * t, -sag * 4 * t * (1 - t));
        }
        painter.Line(line, Theme.Pink.Darker(0.15f), 2);
        foreach (var end in (ReadOnlySpan<float>)[from, to])
        {
            painter.Circle(new(end, 0), 4, Theme.Pink.Darker(0.25f));
            painter.Circle(new(end, 0.5f), 2.5f, Theme.Pink);
        }
        var dough = Color.Hex(0xF2C078);
        for (var k = 0; k < Cookies; k++)
        {
            var t = (k + 0.5f) / Cookies;
            // Repeats the string's curve, so the two formulas must change together. The middle
            // cookie has t = 0.5 and its centre lies 11 below the lowest point of the string; its
            // radius of 10 makes up the 21 that AddGarland reckons with.
            var at = new Vector2(from + (to - from) * t, -sag * 4 * t * (1 - t) - 11);
            painter.Line(at + new Vector2(0, 11), at + new Vector2(0, 6), Theme.Ink.WithAlpha(0.3f), 1);
            // Even cookies are stars and odd ones round. Each gets a darker copy 1.5 lower, drawn
            // first so that it shows as the cookie's edge.
            if (k % 2 == 0)
            {
                painter.Star(at - new Vector2(0, 1.5f), 10, dough.Darker(0.2f));
                painter.Star(at, 10, dough);
                painter.Star(at, 5.5f, Flavours[k % Flavours.Length].Jelly.Lighter(0.3f));
            }
            else
            {
                painter.Circle(at - new Vector2(0, 1.5f), 9, dough.Darker(0.2f));
                painter.Circle(at, 9, dough);
                painter.Circle(at, 5, Flavours[k % Flavours.Length].Icing.Lighter(0.3f));
            }
        }
    }

    static Node Jelly(Color flavour)
    {
        var jelly = new Character(Picture.Load("art/PM/jelly").Painted(flavour), 1.3f) { Y = -0.52f };
        var eyes = jelly.Body.Add(new Image(Picture.Load("art/mascots/eyes"), 104) { Y = -2 });
        jelly.Body.Add(new Image(Picture.Load("art/mascots/smile"), 42) { Y = -46 });
        // A blink: the eyes shrink to a tenth of their height and open again, on a timeline of
        // their own beside the body's squash.
        eyes.Animate().Wait(2.6f).ScaleTo(new Vector2(1, 0.1f), 0.07f).ScaleTo(1, 0.1f).Loop();
        jelly.Animate().Wait(1.4f).Squash(0.08f, 0.9f).Loop();
        // The outer node carries the slide's stretching and the inner one the idle squash, so the
        // two scalings multiply instead of overwriting each other.
        return new()
        {
            Children = [jelly],
            Behaviours =
            [
                new Animator
                {
                    // Tutorial triggers these states by name, so a renamed key must be changed
                    // there too. The stretched shapes nearly keep the jelly's area, 1.3 * 0.75 =
                    // 0.975, and idle springs back to full size.
                    ["idle"] = timeline => timeline.ScaleTo(1, 0.7f, Ease.OutElastic),
                    ["horizontal"] = timeline => timeline.ScaleTo(new Vector2(1.3f, 0.75f), 0.07f, Ease.Out),
                    ["vertical"] = timeline => timeline.ScaleTo(new Vector2(0.75f, 1.3f), 0.07f, Ease.Out),
                },
            ],
        };
    }

    /// <summary>
    /// The order is from back to front: the counter comes after the splashback, the cupboard doors
    /// after the counter, and the sweets last.
    /// </summary>
    static Backdrop Kitchen(float side) =>
        new(Floor, Floor.Darker(0.04f))
        {
            Children =
            [
                Scenery.Tiles(Color.White.WithAlpha(0.45f), new(50)),
                Scenery.Strewn(
                    [.. Flavours.Select(flavour => Picture.Load("art/PM/splat").Painted(flavour.Jelly))],
                    40,
                    104,
                    0.45f
                ),
                Scenery.Layer(DrawDrips),
                Scenery.Layer(DrawSplashback),
                Scenery.Ground(Color.Hex(0x7FD6C8), CounterTop, edge: 14),
                Scenery.Layer(DrawCupboards),
                Scenery.Prop(Pic.Custard, new(-side * 0.3f, CounterTop - 8), 46),
                Scenery.Prop(Pic.Cupcake, new(side * 0.32f, CounterTop - 8), 42),
                Scenery.Prop(Pic.BirthdayCake, new(-310, CounterTop - 8), 120),
                Scenery.Prop(Pic.HoneyPot, new(300, CounterTop - 8), 84),
                Scenery.Prop(Pic.Lollipop, new(385, CounterTop - 8), 100),
            ],
        };

    /// <summary>Doors with round knobs along the front of the counter, and a sweet tin on the counter between them.</summary>
    static void DrawCupboards(Painter painter, Rect area)
    {
        const float Width = 96;
        var (top, door) = (CounterTop - 22, Color.Hex(0x9BE3D6));
        // Starts one door beyond the left edge and runs past the right one, so the row fills a
        // window of whatever width. With the left edge at -400, the first index is -5 - 1 = -6.
        for (var i = (int)MathF.Floor(area.Left / Width) - 1; i * Width < area.Right; i++)
        {
            // Reaches 10 below the window, which hides the rounded lower corners.
            var panel = new Rect(i * Width + 5, area.Bottom - 10, Width - 10, top - area.Bottom + 10);
            painter.Box(panel.Moved(0, -3), door.Darker(0.14f), 10);
            painter.Box(panel, door, 10);
            painter.BoxOutline(panel.Grown(-7), Color.White.WithAlpha(0.55f), 3, 7);
            // Knobs of doors 0 and 1 face each other like those of a pair. The bit test also holds
            // for negative indexes, where i % 2 would give -1.
            var knob = new Vector2((i & 1) == 0 ? panel.Right - 16 : panel.Left + 16, top - 26);
            painter.Circle(knob - new Vector2(0, 2), 7, Theme.Pink.Darker(0.2f));
            painter.Circle(knob, 7, Theme.Pink);
            painter.Circle(knob + new Vector2(-2, 2), 2.5f, Color.White.WithAlpha(0.7f));
        }
    }

    /// <summary>
    /// Checked tiles behind the counter, under a ledge with jars of sprinkles. All of it stays below the lowest
    /// edge that any level's tray reaches.
    /// </summary>
    static void DrawSplashback(Painter painter, Rect area)
    {
        const float Ledge = -202;
        const float Tile = 13;
        painter.Box(new(area.Left, CounterTop, area.Width, Ledge - CounterTop), Color.White);
        // Three rows fit the condition, and the third ends 5 above the ledge's lower edge. The
        // ledge is 7 thick and painted afterwards, so it covers the overshoot. Odd rows start one
        // tile later, which makes the check.
        for (var row = 0; CounterTop + row * Tile < Ledge; row++)
        for (var i = (int)MathF.Floor(area.Left / Tile) + (row & 1); i * Tile < area.Right; i += 2)
            painter.Box(new(i * Tile, CounterTop + row * Tile, Tile, Tile), Theme.Pink.Lighter(0.6f));
        painter.Box(new(area.Left, Ledge - 4, area.Width, 4), Theme.Ink.WithAlpha(0.1f));
        painter.Box(new(area.Left, Ledge, area.Width, 7), Color.Hex(0x7FD6C8), 3);
        painter.Box(new(area.Left, Ledge + 5, area.Width, 2), Color.White.WithAlpha(0.5f));
        foreach (var (x, flavour) in (ReadOnlySpan<(float, int)>)[(-46, 0), (-14, 2), (18, 3), (50, 5)])
        {
            // The six sprinkles stand in two rows of three, by remainder and whole quotient of k,
            // and their colours run on from the jar's own flavour, wrapping after the last.
            var jar = new Rect(x - 11, Ledge + 7, 22, 20);
            painter.Box(jar, Color.Hex(0xE4F6FF), 5);
            for (var k = 0; k < 6; k++)
                painter.Box(
                    Rect.Around(jar.At(0.25f + (k % 3) * 0.25f, 0.25f + (k / 3) * 0.3f), new(5, 2.5f)),
                    Flavours[(flavour + k) % Flavours.Length].Jelly,
                    1
                );
            painter.Box(new(jar.Left - 1, jar.Top - 2, 24, 6), Flavours[flavour].Icing, 2.5f);
            painter.Box(new(jar.Left + 3, jar.Bottom + 4, 2.5f, 10), Color.White.WithAlpha(0.7f), 1);
        }
    }

    /// <summary>Icing that runs down from the top of the window.</summary>
    static void DrawDrips(Painter painter, Rect area)
    {
        const float width = 30;
        // The darker icing goes first and hangs 4 lower, so it shows as a rim under the lighter
        // one.
        foreach (var (color, drop) in new[] { (Color.Hex(0xF79BC0), 4), (Color.Hex(0xFFB9D5), 0) })
            for (var i = (int)(area.Left / width) - 1; (i - 1) * width < area.Right; i++)
            {
                // A sine of the index makes the lengths uneven yet equal on each repaint; the
                // front tips lie between 240 and 268.
                var tip = 254 - drop - 14 * float.Sin(i * 2.4f);
                // The extra 2 of width lets neighbours overlap without a gap, and the height
                // carries the upper rounding out of sight.
                painter.Box(new((i - 0.5f) * width - 1, tip, width + 2, area.Top), color, width / 2);
            }
    }

    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Floor;
        var (flavour, icing) = Flavours[0];
        // PM_Board splits its text at white space, so spaces serve as row breaks. The floor is an
        // arch, with the ball at the foot of its left leg.
        var board = new PM_Board("##### #...# #.#.# #o#.# #####");
        var tray = demo.Add(new PM_Tray(board, icing) { Scale = 52, Y = 3 });
        // Holds the tiles still to be painted; PaintUnderJelly takes each out as it is reached.
        var blocks = tray.All<GroundBlock>().ToDictionary(block => block.Cell);
        var jelly = tray.Add(Jelly(flavour));
        var animator = jelly.Get<Animator>()!;
        jelly.Position = board.PlaceOf(board.Start);
        PaintUnderJelly();

        var from = board.Start;
        foreach (var to in new Cell[] { new(1, 1), new(3, 1), new(3, 3) })
        {
            var state = to.Column == from.Column ? "vertical" : "horizontal";
            // The hand's places are worked out at once, while the slide runs later and captures
            // only this round's target and state, not the changing start.
            demo.ShowSwipe(HandOver(from), HandOver(to), () => Slide(to, state));
            from = to;
        }
        demo.Right(tray);

        Vector2 HandOver(Cell cell) => board.PlaceOf(cell) * tray.Scale + new Vector2(20, -22);

        void Slide(Cell to, string state)
        {
            animator.SetTrigger(state);
            jelly
                .Animate()
                .MoveTo(board.PlaceOf(to), 0.4f)
                .And.Tween(0.4f, _ => PaintUnderJelly())
                .Call(() => animator.SetTrigger("idle"));
        }

        void PaintUnderJelly()
        {
            // Fails over a wall or a tile already painted, so a tile pops in once although this is
            // called all through the slide.
            if (!blocks.Remove(board.CellAt(jelly.Position), out var block))
                return;
            // Must precede ShowPaint, which copies this picture to the tile. ActiveColor is passed
            // over because it would also ask the PlayerController whether the level is complete.
            block.active = Paint.Painted(flavour);
            block.ShowPaint(flavour);
        }
    }
}
