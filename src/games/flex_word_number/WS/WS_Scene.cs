/*
 * Builds the word search screen and its tutorial. Build creates WS_GameManager with its panels,
 * wraps it in a GameShell, and places desk, notebook, crayons and parrot according to the screen's
 * shape. DrawNotebook paints a page whose coordinates the grid, line and word panels share, so the
 * two must be changed together. Cell is used for the tutorial and the real grid alike, and so is
 * Stroke for their lines.
 */
using WS_Dictionaries;

namespace Playroom.Games.WordSearch;

/// <summary>A notebook open on a desk, with a row of crayons and the parrot looking on.</summary>
[SceneName("WordSearch")]
sealed class WS_Scene : IScene
{
    static readonly Vector2 PageSize = new(296, 456);
    /// <summary>
    /// In page units, like PageSize. The letters, the strokes and the painted ground under them all
    /// take this centre.
    /// </summary>
    static readonly Vector2 GridCenter = new(0, -78);
    static readonly Color Paper = Color.Hex(0xFFFDF6);
    static readonly Color Ruling = Color.Hex(0xE9F1FB);

    /// <summary>Pale enough for ink to be read on each.</summary>
    static readonly Color[] CrayonColors =
    [
        .. ((int[])[0xFF9AA2, 0xFFD84D, 0x7FDB9C, 0x8CC4FF, 0xFFB469, 0xC6ABFF, 0x6FDDE0, 0xFFAEDC, 0xC3E562]).Select(
            Color.Hex
        ),
    ];

    public Node Build()
    {
        // A wide screen has the crayons and the parrot beside the notebook, a narrow one below it.
        var screen = Stage.Current.Screen;
        var isWide = screen.Aspect > 0.73f;
        // Half the screen's width in canvas units, so a position of edge - 50 lies 50 units in
        // from the right side.
        var edge = Canvas.DefaultHeight * screen.Aspect / 2;
        var game = new WS_GameManager
        {
            dictionaryLoader_ = new(),
            linesPanel = new() { Position = GridCenter },
            gamePanel2 = new() { Position = GridCenter, Behaviours = [new GridLayout()] },
            wordsPanel = new()
            {
                Y = 210.5f,
                Pivot = Anchors.Top,
                Behaviours =
                [
                    new GridLayout
                    {
                        // The default limit of nine words fills five rows, which DrawNotebook
                        // parts with four lines.
                        Columns = 2,
                        FitsContent = true,
                        CellSize = WS_WordEntry.CellSize,
                    },
                ],
            },
            lineColor = CrayonColors,
            markClip = Synth.Phrase(Instrument.MusicBox, "G5 B5 D6 G6", 0.07f),
            Crayons = new(CrayonColors, pitch: isWide ? 24 : 17)
            {
                Position = isWide ? new(edge - 50, 94) : new(-edge + 90, -226),
                Rotation = isWide ? 90 : 0,
            },
            Reader = new(Mascot.Parrot, isWide ? 116 : 86)
            {
                Position = new(edge - (isWide ? 60 : 50), isWide ? -226 : -258),
            },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "WordSearch",
                Demo = Tutorial,
                WinPictures = [Pic.Crayon, Pic.OpenBook, Pic.Pencil, Pic.GlowingStar],
                Voices = FeedbackAudios.CelebType.Loro,
                FadeColor = Theme.Blue,
            }
        );
        // InitGame looks for its language in the loader's dictionaries_, so the loader must be
        // attached and filled by then.
        shell.Attach(game.dictionaryLoader_);

        // A narrow screen leaves at least 8 units on either side of the page: an edge of 140 gives
        // 264 / 296, about 0.892. From an edge of about 140.5 the cap of 0.895 holds.
        var scale = isWide ? 1.04f : MathF.Min(0.895f, (2 * edge - 16) / PageSize.X);
        // Keeps the top of the page at 234 at any scale: the centre lies at about -3 for 1.04 and
        // about 30 for 0.895.
        var place = new Vector2(isWide ? -edge + 170 : 0, 234 - PageSize.Y / 2 * scale);
        shell.Back.Add(
            Desk(
                new Drawing(DrawNotebook)
                {
                    Size = PageSize,
                    Position = place,
                    Scale = scale,
                }
            )
        );
        shell.Back.Add(game.Crayons);
        shell.Back.Add(game.Reader);
        // Has the position and scale of the drawn notebook behind it, so that the panels' page
        // coordinates meet the painted page.
        shell.Front.Add(
            new Node
            {
                Position = place,
                Scale = scale,
                Children = [game.linesPanel, game.gamePanel2, game.wordsPanel],
            }
        );
        // InitGame plays this by name at the start of each round, so the key must match the string
        // there.
        shell.Game.Attach(
            new Animator { ["WS_WinAnimationReset"] = timeline => timeline.Call(() => game.Reader.Wave()) }
        );
        return shell;
    }

    public static Node Cell(string letter, float side) =>
        new() { Size = new(side), Children = [new Label(letter, side * 0.62f, Theme.Ink) { Name = "Text" }] };

    /// <summary>A line of one dab, until it is stretched.</summary>
    public static WS_LineBehavior Stroke(Color color)
    {
        // Discs and band share this width, which gives the stroke round ends. The owner scales the
        // node to suit its cells: 46 at 0.6 is 27.6 in a cell of 38.
        const float width = 46;
        var line = new WS_LineBehavior
        {
            start_ = new Disc(color, width),
            end_ = new Disc(color, width) { Active = false },
            line_ = new Drawing(
                (painter, area) =>
                {
                    painter.Box(area, color);
                    painter.Line(area.At(0.04f, 0.82f), area.At(0.7f, 0.82f), color.Lighter(0.4f), 3);
                    painter.Line(area.At(0.4f, 0.17f), area.At(0.96f, 0.17f), color.Lighter(0.25f), 2.5f);
                }
            )
            {
                // StretchTo sets the length later and switches on both the band and the end disc.
                Size = new(0, width),
                Active = false,
                Changes = false,
            },
        };
        // The three parts hang from one node, whose space StretchTo measures in; its origin is the
        // start of the stroke.
        return new Node { Children = [line.start_, line.end_, line.line_] }.Attach(line);
    }

    static Backdrop Desk(Node notebook) =>
        new(Color.Hex(0xD99A5B), Color.Hex(0xCB8A4E))
        {
            Children =
            [
                Scenery.Tiles(Color.Hex(0xEDBA7E), new(900, 76), staggered: true, gap: 2),
                Scenery.Strewn([Pic.Star, Pic.Paperclip, Pic.Blossom], size: 22, pitch: 130, opacity: 0.8f),
                new Image(Pic.TriangularRuler, 130) { Position = new(-330, 120), Rotation = 14 },
                new Image(Pic.RedApple, 84) { Position = new(-310, -130), Rotation = -10 },
                new Image(Pic.Books, 130) { Position = new(350, 130), Rotation = -8 },
                new Image(Pic.Scissors, 96) { Position = new(330, -120), Rotation = 30 },
                new Image(Pic.MagnifyingGlassTiltedRight, 50) { Position = new(-100, -286), Rotation = -30 },
                new Image(Pic.Pencil, 60) { Position = new(20, -280), Rotation = 40 },
                notebook,
            ],
        };

    static void DrawNotebook(Painter painter, Rect page)
    {
        // Painted from back to front: shadow, cover, page edge, paper, then the ground of the
        // grid. Another order would cover what should show.
        painter.Box(page.Grown(6).Moved(2, -8), Theme.Shadow, 18);
        painter.Box(page.Grown(6).Moved(0, -2), Theme.Blue, 18);
        painter.Box(page.Moved(0, -4), Theme.Lip, 13);
        painter.Box(page, Paper, 13);
        painter.Box(Rect.Around(GridCenter, new(284)), Ruling, 14);
        for (var row = 0; row < 4; row++)
        {
            // Steps down one word row at a time, so the lines follow a change of
            // WS_WordEntry.CellSize.
            var y = 181.5f - WS_WordEntry.CellSize.Y * row;
            painter.Line(new(-138, y), new(138, y), Ruling.Darker(0.08f), 1);
        }
        // Eleven rings, from -120 to 120, each with a hole, a wire and a highlight painted over
        // it.
        for (var x = -120; x <= 120; x += 24)
        {
            painter.Circle(new(x, page.Top - 11), 4.5f, Theme.Blue.Darker(0.4f));
            painter.Line(new(x, page.Top - 11), new(x, page.Top + 7), Theme.Sun.Darker(0.15f), 5.5f);
            painter.Line(new(x - 0.7f, page.Top - 9), new(x - 0.7f, page.Top + 7), Theme.Sun.Lighter(), 2.5f);
        }
    }

    /// <summary>
    /// Sets up a grid of five by five with one word along the top row and one down the left column,
    /// then traces each in turn with the same strokes as the game.
    /// </summary>
    static void Tutorial(Demo demo)
    {
        const float side = 30;
        // The two words are spelt alike in all five languages of the Latin alphabet.
        var (across, down, filler) =
            Localized.Language == Texts.LanguageCode.RU
                ? ("ПАНДА", "ПИЦЦА", "ОКЕТМСЛУБРЖЕВОГН")
                : ("PANDA", "PIZZA", "OCETMSLUBRFEVOGH");
        demo.Area.Color = Theme.Wood;
        demo.Add(new Box(Paper) { Size = Demo.Size - new Vector2(14, 8), Radius = 14 });
        demo.Add(
            new Box(Ruling)
            {
                Size = new(5 * side + 10),
                Y = -29,
                Radius = 12,
            }
        );
        // Row 0 is at the top while y grows upwards, so rows are subtracted: At(0, 0) is (-60,
        // 31), and At(2, 2) is (0, -29), the centre of the ruled box.
        static Vector2 At(int row, int col) => new((col - 2) * side, (2 - row) * side - 29);
        for (var row = 0; row < 5; row++)
        for (var col = 0; col < 5; col++)
        {
            // Filler starts at row 1, column 1, with index 4 + 1 - 5 = 0, and ends at row 4,
            // column 4, with 15.
            var letter =
                row == 0 ? across[col]
                : col == 0 ? down[row]
                : filler[row * 4 + col - 5];
            var cell = demo.Add(Cell(letter.ToString(), side));
            (cell.Position, cell.Order) = (At(row, col), 1);
        }
        Find(new(across, Pic.Panda) { Position = new(20, 94) }, At(0, 4), CrayonColors[0]);
        Find(new(down, Pic.Pizza) { Position = new(20, 67) }, At(4, 0), CrayonColors[1]);

        void Find(WS_WordEntry entry, Vector2 end, Color color)
        {
            demo.Add(entry);
            // The line stays inactive until its stroke begins, or its first dab would show on the
            // corner from the start.
            var line = Stroke(color);
            (line.Node.Position, line.Node.Scale, line.Node.Active) = (At(0, 0), 0.54f, false);
            demo.Add(line.Node);
            // StretchTo expects a world point, so each point of the path is converted from the
            // demo area first. The entry is marked after the stroke, as in play.
            demo.Do(() => entry.Animate().Pulse(0.25f, 0.5f))
                .Stroke(
                    [At(0, 0), end],
                    1.2f,
                    _ => line.Node.Active = true,
                    at => line.StretchTo(demo.Area.ToWorld(at))
                )
                .Do(() => entry.Mark(color))
                .Wait(0.7f);
        }
    }
}
