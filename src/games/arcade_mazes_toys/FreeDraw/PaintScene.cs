/*
 * Lays out a painting screen and joins its parts to PaintMiniGameScript, which holds the chosen
 * colour, brush and size. Build makes the size panel, the script and the parrot in that order,
 * then adds the backdrop, the paper and the buttons to a GameShell. Clicks go from the buttons
 * into the script; its ToolChanged event comes back and repaints the sample dots and the brushes.
 * Heights are reckoned upward from the table, so a change to PotRows or PotHeight moves the easel,
 * the ledge and the foot of the paper together.
 */
namespace Playroom.Games.FreeDraw;

/// <summary>An easel with the parrot on top, the six brushes on its ledge, and the pots of paint on a table below.</summary>
[SceneName("PaintGame")]
sealed class PaintScene : IScene
{
    const float PaperTop = 228;
    const float ButtonY = 271;
    const float PotHeight = 44;
    const float BrushHeight = 66;

    static readonly float[] Sizes = [0.04f, 0.1f, 0.2f];
    static readonly Color[] Palette =
    [
        Color.Hex(0xF04848),
        Color.Hex(0xFF9426),
        Color.Hex(0xFFD633),
        Color.Hex(0x4CC65A),
        Color.Hex(0x45D3E6),
        Color.Hex(0x3D82F5),
        Color.Hex(0x9560EE),
        Color.Hex(0xFF8CC3),
        Color.Hex(0x9A6238),
        Color.Hex(0x24223F),
    ];

    readonly Screen screen = Stage.Current.Screen;
    PaintMiniGameScript game = null!;
    readonly List<Drawing> dots = [];
    Character parrot = null!;

    float Width => screen.ByShape(264, 430);
    /// <summary>
    /// Ten colours at 40 units each need 400, so a width of 430 gives one row and 264 gives two
    /// rows of five.
    /// </summary>
    int PotRows => Width >= Palette.Length * 40 ? 1 : 2;
    /// <summary>
    /// The pots stand on -244 however many rows there are, and the table's edge rises with them:
    /// one row gives -198, two give -154.
    /// </summary>
    float TableTop => -244 + PotRows * PotHeight + 2;
    float Ledge => TableTop + 14;

    Rect Paper
    {
        get
        {
            // The paper begins 4 units above the brushes. At a width of 430 it is 400 wide and
            // runs from -114 up to 228; at 264 it is 252 wide and starts at -70.
            var (width, bottom) = (MathF.Round(Width - screen.ByShape(12, 30)), Ledge + BrushHeight + 4);
            return new(-width / 2, bottom, width, PaperTop - bottom);
        }
    }

    public Node Build()
    {
        // The panel comes first because its Animator is handed to the script below. Its own
        // callbacks use the game field too, but read it when they run, by which time it is set.
        var sizePanel = SizePanel();
        // The paint layer's scale is the screen's height over the canvas's, held at 1.6 or more.
        // The outline is fitted to the shorter side of the paper less 6, for example 336 on a
        // sheet of 400 by 342.
        game = new()
        {
            target = new() { Tag = "PaintTarget" },
            paintableSpriteRenderer = new(Paper.Size, MathF.Max(1.6f, screen.Size.Y / Canvas.DefaultHeight))
            {
                Tag = "CarChasis",
            },
            spriteList = Picture.Folder("art/FreeDraw/outlines"),
            plantillaImg = new(null, MathF.Min(Paper.Width, Paper.Height) - 6) { Still = true },
            instTrails = [.. Brushes.All.Select(brush => brush.Template)],
            coloresSelector = Palette,
            brushSizePanel = sizePanel.Get<Animator>()!,
            lapizLoop = Sfx.Scribble,
            buttonSound = Sfx.Pop,
        };
        // The list is read when the event fires, so the dot of the size button, which is made
        // further down, is repainted as well.
        game.ToolChanged += () => dots.ForEach(dot => dot.Invalidate());
        // Must exist before the paper is built, because the paper's Exit handler binds parrot.Idle
        // at once and would fail on null.
        parrot = new(Mascot.Parrot, screen.ByShape(62, 66)) { Position = new(screen.ByShape(-48, -100), PaperTop + 4) };
        parrot.Body.Add(new Image(Art("beret"), 104) { Position = new(-8, 156), Rotation = 10 });

        var shell = new GameShell(game, new() { Name = "FreeDraw", Demo = null });
        shell.Back.Add(Studio());
        // The children go from back to front: the paint first and the outline last, so that the
        // lines of the picture stay visible over the colours. Clipping cuts strokes off at the
        // paper's edge.
        shell.Front.Add(
            new Node
            {
                Position = Paper.Center,
                Size = Paper.Size,
                Clips = true,
                CatchesTouches = true,
                Layer = PaintMiniGameScript.Drawing_Layers,
                Children = [game.paintableSpriteRenderer, game.target, game.plantillaImg],
                Behaviours = [new PointerEvents { Enter = () => parrot.Dance(stays: true), Exit = parrot.Idle }],
            }
        );
        shell.Front.Add(parrot);
        shell.Front.Add(new Node { Children = [.. Brushes.All.Select((brush, i) => BrushButton(brush.Name, i))] });
        shell.Front.Add(new Node { Children = [.. Palette.Select(Pot)] });
        // The joined delegate runs in order: the script changes the drawing first, then Refresh
        // celebrates it.
        shell.Front.Add(TopButton("NextDrawing", 0, Theme.Good, Art("next"), game.ChangeDrawing + (Action)Refresh));
        shell.Front.Add(TopButton("Clear", 1, Theme.Blue, Pic.Sponge, Wipe));
        shell.Front.Add(SizeButton());
        shell.Front.Add(sizePanel);
        return shell;
    }

    void Wipe()
    {
        Sounds.Play(Sfx.Splash);
        game.ResetImage();
        Refresh();
    }

    /// <summary>Soap bubbles rise from the clean sheet.</summary>
    void Refresh()
    {
        parrot.Cheer();
        Effects.Play(
            game.target.WorldPosition,
            1,
            new()
            {
                Picture = Pic.Bubbles,
                Size = Paper.Size * 0.8f,
                Burst = 16,
                Spread = 60,
                Diameter = (24, 48),
                Spin = 40,
                EndScale = 1.2f,
            }
        );
    }

    /// <summary>
    /// Counts places from the right. In the wide layout the step is 54, so places 0, 1 and 2 lie at
    /// x 195, 141 and 87.
    /// </summary>
    Vector2 TopPlace(int fromRight) => new(screen.ByShape(110, 195) - fromRight * screen.ByShape(47, 54), ButtonY);

    RoundButton TopButton(string name, int fromRight, Color color, Picture icon, Action click)
    {
        var button = new RoundButton(color, icon, click) { Name = name, Position = TopPlace(fromRight) };
        button.Icon.Scale = 1.25f;
        return button;
    }

    Tile SizeButton()
    {
        // The size is passed as a function, not a number, so each repaint of the dot shows the
        // script's brush size at that moment.
        var button = Swatch("Size", () => game.BrushSize, game.OpenSetBrushPanel, 42);
        button.Position = TopPlace(2);
        return button;
    }

    /// <summary>
    /// Hangs below the size button: with its pivot at the top it reaches from 243 down to 181,
    /// which laps over the paper's upper edge at 228. That is why it catches touches itself and
    /// carries the NotPaintable tag. It starts hidden and is opened through its Animator.
    /// </summary>
    Panel SizePanel()
    {
        var panel = new Panel(new(168, 62))
        {
            Position = TopPlace(2) - new Vector2(0, 28),
            Pivot = Anchors.Top,
            Color = Theme.Grape,
            Active = false,
            CatchesTouches = true,
            Tag = PaintMiniGameScript.NotPaintable,
        };
        // Index 1 is the middle, so the three swatches sit at x -53, 0 and 53. A fourth would land
        // at 106, outside a panel that ends at 84.
        foreach (var (index, size) in Sizes.Index())
            panel.Add(Swatch($"Size {index}", () => size, () => game.SetBrushSize(size), 46)).X = (index - 1) * 53;
        panel.Attach(
            new Animator
            {
                ["spawn"] = timeline =>
                {
                    // The panel starts inactive, so it has to be switched on before its pop can be
                    // seen.
                    panel.Active = true;
                    timeline.PopIn(0.25f);
                },
                ["disable"] = timeline => timeline.PopOut(0.15f),
            }
        );
        return panel;
    }

    /// <summary>A round button with a dot of paint as wide as the brush.</summary>
    Tile Swatch(string name, Func<float> size, Action click, float diameter) =>
        new(Theme.Cream)
        {
            Name = name,
            Size = new(diameter),
            Radius = diameter / 2,
            Children = [Dot(() => Brushes.PaintWidth * size() / 2)],
            Behaviours = [new Button(click)],
        };

    /// <summary>A dot in the colour of the paint, drawn again whenever a tool is chosen.</summary>
    Drawing Dot(Func<float> radius)
    {
        // Radius and colour are read while painting. With Changes off the dot keeps its last look
        // until it is invalidated, so a dot that is missing from the list would go on showing the
        // old colour.
        var dot = new Drawing((painter, _) => painter.Circle(default, radius(), game.color)) { Changes = false };
        dots.Add(dot);
        return dot;
    }

    /// <summary>
    /// The 2.5 centres six brushes: at a pitch of 64 they stand from x -160 to 160, and at a width
    /// of 264 the pitch drops to 44. The index has to match the brush's place in Brushes.All, since
    /// the script is told of the choice by that number.
    /// </summary>
    Node BrushButton(string name, int index)
    {
        var pitch = MathF.Min(Width / Brushes.All.Length, 64);
        var tool = new Image(Art(name), BrushHeight - 4);
        var glow = new Tile(Color.White)
        {
            LipColor = Theme.Sun,
            Size = new(pitch - 4, BrushHeight - 6),
            Radius = 14,
            Y = 2,
        };
        // Each brush starts a sixth further into the loop than the one before, so they don't sway
        // in step.
        tool.Animate().Sway(3, 2.6f).Loop(index / 6f);
        // Each button compares itself with the script's selected brush, so the one chosen before
        // loses its glow and sinks back in the same event that lifts the new one.
        game.ToolChanged += () =>
        {
            var chosen = game.selectedBrush == index;
            (tool.Picture, glow.Active) = (Art(name).Painted(game.color), chosen);
            tool.Animate("lift")
                .ScaleTo(chosen ? 1.12f : 0.92f, 0.25f, Ease.OutBack)
                .And.RotateTo(chosen ? -10 : 0, 0.2f);
        };
        return new()
        {
            Name = $"Brush {index}",
            Position = new((index - 2.5f) * pitch, Ledge + BrushHeight / 2 - 2),
            Size = new(pitch, BrushHeight),
            Children = [glow, tool],
            Behaviours = [new Button(() => game.ChangeBrush(index))],
        };
    }

    /// <summary>
    /// Row and column come from dividing the index: with five columns, pot 7 lies in row 1, column
    /// 2, at x 0. The palette's length must divide evenly by PotRows, or the last pots would spill
    /// into a further row.
    /// </summary>
    Node Pot(Color color, int index)
    {
        var columns = Palette.Length / PotRows;
        var (row, column) = Math.DivRem(index, columns);
        var pitch = Width / columns;
        var ring = new Disc(Color.White, 48) { Active = false };
        var jar = new Image(Art("pot").Painted(color), 40);
        var pot = new Node
        {
            Name = $"Color {index}",
            Position = new((column - (columns - 1) / 2f) * pitch, TableTop - 2 - (row + 0.5f) * PotHeight),
            Size = new(pitch, PotHeight),
            Children = [ring, jar],
        };
        var script = new BotonColorScript
        {
            status = index == 0,
            anim = pot.Attach(
                new Animator
                {
                    ["Selected"] = timeline => timeline.On(ring).Show().PopIn(0.25f).And.On(jar).Squash(0.3f),
                    ["not Selected"] = timeline => timeline.On(ring).Hide(),
                }
            ),
        };
        pot.Attach(script);
        pot.Attach(
            new Button(() =>
            {
                Sounds.Play(Synth.Rising(Instrument.Marimba, index));
                Effects.Splash(pot.WorldPosition, color, 0.8f);
                script.Click();
            })
        );
        return pot;
    }

    /// <summary>
    /// The children are listed from back to front. The ground comes after the easel and begins 2
    /// above TableTop, so it covers the feet of the legs.
    /// </summary>
    Backdrop Studio() =>
        new(Color.Hex(0xBDE9FF), Color.Hex(0xE3F6FF))
        {
            Children =
            [
                Scenery.Pattern(new(58), DrawSplat, staggered: true),
                new Image(Pic.FramedPicture, 110) { Position = new(-330, 140) },
                new Image(Pic.Kite, 110) { Position = new(330, 150) },
                Scenery.Layer(DrawEasel),
                Scenery.Ground(Color.Hex(0xF6CF9A), TableTop + 2, edge: 4),
                Scenery.Prop(Pic.PottedPlant, new(-310, TableTop - 8), 120),
                Scenery.Prop(Pic.ArtistPalette, new(310, TableTop - 8), 90),
                Scenery.Pattern(new(52, 274), DrawSpill),
                .. Tools(),
            ],
        };

    /// <summary>What an artist leaves lying about on the table, below the pots.</summary>
    IEnumerable<Node> Tools()
    {
        (Picture Picture, float Size, float Rotation)[] tools =
        [
            (Pic.Pencil, 32, -50),
            (Pic.Paintbrush, 34, 40),
            (Pic.StraightRuler, 34, -5),
            (Pic.Crayon, 30, -55),
            (Pic.RollOfPaper, 28, 0),
        ];
        // Halfway between the space under the pots and -300, then 2 up. Both layouts give -271,
        // because the table rises by just the height of the second row. Tools with an odd index
        // lie 4 lower.
        var bottom = (TableTop - 4 - PotRows * PotHeight - 300) / 2 + 2;
        var step = Width / tools.Length;
        return tools.Select(
            (tool, i) =>
                new Image(tool.Picture, tool.Size)
                {
                    Position = new((i - (tools.Length - 1) / 2f) * step, bottom - (i & 1) * 4),
                    Rotation = tool.Rotation,
                }
        );
    }

    /// <summary>
    /// Leaves out cells above the middle of the screen, so the splats fall on the table and not
    /// over the wall.
    /// </summary>
    static void DrawSpill(Painter painter, Vector2 cell, CellChance chance)
    {
        if (cell.Y < 0)
            DrawSplat(painter, cell, chance);
    }

    static void DrawSplat(Painter painter, Vector2 cell, CellChance chance)
    {
        var (color, radius) = (chance.Pick(Theme.Rainbow).Lighter(0.55f), chance.Range(4f, 9));
        cell += new Vector2(chance.Range(-14f, 14), chance.Range(-14f, 14));
        painter.Circle(cell, radius, color);
        // Each drop has its own 60 degrees and turns by up to 40 within them, which keeps
        // neighbours at least 20 degrees apart. For a radius of 6 the drops end 5.4 to 9 from the
        // centre.
        for (var drop = 0; drop < 6; drop++)
        {
            var way = Maths.Direction(drop * 60 + chance.Range(0f, 40));
            painter.Line(cell, cell + way * radius * chance.Range(0.9f, 1.5f), color, radius * 0.6f);
        }
    }

    void DrawEasel(Painter painter, Rect area)
    {
        var (wood, board) = (Theme.Wood.Darker(0.08f), Paper.Grown(7));
        foreach (var side in (int[])[-1, 1])
            painter.Line(
                new(side * Width * 0.2f, PaperTop - 10),
                new(side * Width * 0.42f, TableTop),
                wood.Darker(),
                16
            );
        // The pale back behind the brushes is as tall as the gap between the ledge and the paper,
        // BrushHeight + 4. The board, the paper's rim and the ledge are painted after it and cover
        // its edges.
        painter.Box(new(board.Left + 8, Ledge, board.Width - 16, BrushHeight + 4), Theme.Wood.Lighter(0.55f));
        painter.Box(board.Moved(0, -4), wood.Darker(), 10);
        painter.Box(board, wood, 10);
        painter.Box(Paper.Grown(1.5f), wood.Darker(), 2);
        var ledge = new Rect(-Width / 2 - 3, Ledge - 8, Width + 6, 10);
        painter.Box(ledge.Moved(0, -3), wood.Darker(), 5);
        painter.Box(ledge, wood, 5);
    }

    static Picture Art(string name) => Picture.Load($"art/FreeDraw/{name}");
}
