/*
 * Builds the studio and everything in it that the colour game plays with. Build creates the easel
 * and the tubes' container, hands both to the game manager, wraps that in a shell and then adds
 * the scenery behind and the playing pieces in front. For each word the manager calls Tube once
 * per choice and then Arrange to lay them out. Tutorial uses the same easel and tubes to act out
 * two answers.
 */
namespace Playroom.Games.WordsAndColors;

/// <summary>The parrot's studio: a word on the easel, and tubes of paint on the table.</summary>
[SceneName("WordsAndColors")]
sealed class WC_Scene : IScene
{
    public static readonly AudioClip sonidoCorrectoClip = Synth.Phrase(Instrument.Harp, "C5 E5 G5 C6 E6", 0.05f);
    public static readonly AudioClip BrushClip = Synth.Effect(
        "Brush",
        0.4f,
        SoundLayer.Noise(1400, 2600, 0.22f) with
        {
            Attack = 0.08f,
        }
    );

    /// <summary>
    /// The table's far edge. Artist, jar and plants stand 8 or 9 below it, so that they rest on the
    /// table.
    /// </summary>
    const float TableTop = -38;

    /// <summary>
    /// Arrange only multiplies this size, so a tube keeps its proportions and the places of label
    /// and blob inside it stay right.
    /// </summary>
    static readonly Vector2 TubeSize = new(160, 64);
    static readonly Color Wall = Color.Hex(0xDCD2FA);
    static readonly Color Table = Color.Hex(0xE9B97F);

    /// <summary>In the order of <see cref="WC_GameColors"/>.</summary>
    static readonly WC_Color[] Palette =
    [
        .. new[]
        {
            0xE8232A,
            0x22B14C,
            0x1F6FF0,
            0x16161C,
            0xFFFFFF,
            0xFF94C8,
            0xFF8A12,
            0x9498A0,
            0xFFE01F,
            0x8F35D6,
            0x85502A,
        }.Select((rgb, i) => new WC_Color((WC_GameColors)i, Color.Hex(rgb))),
    ];

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        var easel = new WC_Easel(new(screen.ByShape(252, 316), screen.ByShape(150, 172)))
        {
            Y = screen.ByShape(142, 130),
        };
        var tubes = new Node
        {
            Y = -144,
            Size = new(screen.ByShape(266, 400), 192),
            Behaviours = [new GridLayout()],
        };
        var game = new WC_GameManager
        {
            AllColors_ = Palette,
            Easel = easel,
            buttonContainer_ = tubes,
            correctEffect = new RoundEffect { Y = easel.Y },
            VictoryAnim = new(),
            gameAnimation_ = tubes.Attach(
                new Animator { ["WC_WinAnimationReset"] = timeline => timeline.Squash(0.05f) }
            ),
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "WordsAndColors",
                Demo = Tutorial,
                WinPictures = [Pic.ArtistPalette, Pic.Paintbrush, Blob(Theme.Pink), Blob(Theme.Teal), Blob(Theme.Sun)],
                Voices = FeedbackAudios.CelebType.Loro,
            }
        );
        // Added only now because it needs the shell's VictoryEffect, and the shell in turn needs
        // the finished game. The animator is therefore created empty above.
        game.VictoryAnim["Win"] = timeline => timeline.On(shell.VictoryEffect).Show();
        shell.Room.Attach(game.VictoryAnim);
        var side = screen.ByShape(88, 158);
        // The stand and bare canvas belong to the backdrop, while the easel with the word is added
        // in front. Both use the easel's position and size, so set those before this call.
        shell.Back.Add(Studio(easel, side));
        shell.Back.Add(Artist(new(-side, TableTop - 8), screen.ByShape(96, 112)));
        shell.Front.Add(easel);
        shell.Front.Add(tubes);
        shell.Front.Add(game.correctEffect);
        return shell;
    }

    public static Picture Blob(Color color) => Picture.Load("art/WC/blob").Painted(color);

    /// <param name="tint">Null for a clear tube, with its paint squeezed out: a child who cannot read yet can match that.</param>
    public static WC_ColorButton Tube(WC_Color named, WC_Color? tint)
    {
        var isClear = tint == null;
        // On a clear tube the label is narrower and further left: it ends at x = 37, and the blob
        // of paint, 44 wide around x = 61, begins at 39.
        var label = new Label(WC_GameManager.GetColorName(named.colorName_), 22, Theme.Ink)
        {
            Size = new(isClear ? 102 : 110, 32),
            Position = new(isClear ? -14 : -5.5f, 2),
        };
        var sprite = isClear ? Picture.Load("art/WC/clear-tube") : Picture.Load("art/WC/tube").Painted(tint!.color_);
        var face = new Node
        {
            Size = TubeSize,
            Children = [new Image(sprite, TubeSize.X), label],
            Behaviours = [new ScaleToFit()],
        };
        if (isClear)
            face.Add(new Image(Blob(named.color_), 44) { Position = new(61, 2) });
        // Kept outside the face, because a wrong tube's face is switched off after an answer while
        // the cross has to stay visible.
        var cross = new Badge(right: false, 44) { Active = false };
        var button = new WC_ColorButton
        {
            Face = face,
            txtNormal = label,
            _anim = new() { ["Trigger"] = timeline => timeline.On(cross).Show().Shake() },
        };
        // Attach gives back the behaviour, so callers get the button and reach this outer node
        // through it.
        return new Node
        {
            Size = TubeSize,
            Children = [face, cross],
            Behaviours = [button._anim, new Button(button.PressButton)],
        }.Attach(button);
    }

    /// <summary>Lays the tubes out as large as their number allows, names them all at one size, and pops them in one by one.</summary>
    public static void Arrange(Node tubes)
    {
        // Call it once all tubes are in the container. It needs at least one, as Min below throws
        // on an empty array.
        var grid = tubes.Get<GridLayout>()!;
        var count = tubes.Children.Count;
        grid.Columns = count > 3 ? 2 : 1;
        // The share of the container for one tube, with the rows rounded up: 6 tubes in 400 by 192
        // make 2 columns and 3 rows, so 200 by 64 each; 5 tubes get the same.
        var room = tubes.Size / new Vector2(grid.Columns, (count + grid.Columns - 1) / grid.Columns);
        // The tighter direction decides, up to 1.35 times the normal size. For 200 by 64 that is
        // the smaller of 196 / 160 = 1.225 and 61 / 64 = 0.953, so a cell is about 152 by 61.
        grid.CellSize = TubeSize * MathF.Min(1.35f, MathF.Min((room.X - 4) / TubeSize.X, (room.Y - 3) / TubeSize.Y));
        // What a cell leaves of its share becomes the gap, at most 22: here 22 across and 3 down.
        // Without the limit, a few tubes would drift far apart.
        grid.Spacing = Vector2.Min(room - grid.CellSize, new(22));
        grid.CentersLastRow = true;
        grid.Arrange();
        // One size for all the names, so that a long one does not look like the odd one out.
        var labels = tubes.All<WC_ColorButton>().Select(tube => tube.txtNormal).ToArray();
        var fontSize = labels.Min(label => label.BestFitSize);
        foreach (var label in labels)
            label.FontSize = fontSize;
        // Each tube starts 0.04 seconds after the one before, so the sixth waits 0.2 seconds.
        foreach (var (i, tube) in tubes.Children.Index())
            tube.Animate().Wait(i * 0.04f).PopIn(0.25f);
    }

    static Character Artist(Vector2 feet, float height)
    {
        var parrot = new Character(Mascot.Parrot, height) { Position = feet };
        parrot.Body.Add(new Image(Picture.Load("art/WC/beret"), 104) { Position = new(-16, 154), Rotation = 14 });
        parrot.Body.Add(new Image(Pic.ArtistPalette, 84) { Position = new(62, 44), Rotation = -12 });
        return parrot;
    }

    /// <summary>
    /// Lists the scenery from back to front. The stand comes before the table so that the table
    /// covers its feet, and the jar stands at the given distance right of the middle, opposite the
    /// artist.
    /// </summary>
    static Backdrop Studio(WC_Easel easel, float side) =>
        new(Wall.Lighter(), Wall)
        {
            Children =
            [
                Scenery.Tiles(Color.White.WithAlpha(0.3f), new(64, 30), staggered: true),
                Scenery.Strewn([.. Theme.Rainbow.Select(Blob)], 24, 96, opacity: 0.3f),
                new Image(Pic.FramedPicture, 110) { Position = new(-310, 150), Rotation = 5 },
                new Tile(Color.White)
                {
                    Size = new(104),
                    Position = new(310, 160),
                    Rotation = -4,
                    Children = [new Image(Pic.Rainbow, 80)],
                },
                WC_Easel.Stand(easel.Position, easel.Size, legs: 120),
                Scenery.Ground(Table, TableTop, edge: 14),
                Scenery.Layer(DrawPlanks),
                new Drawing(DrawBrushJar) { Position = new(side + 8, TableTop - 9) },
                Scenery.Prop(Pic.PottedPlant, new(-320, TableTop - 8), 110),
                Scenery.Prop(Pic.Sunflower, new(310, TableTop - 8), 90),
                new Image(Blob(Theme.Pink), 34) { Position = new(-100, -272) },
                new Image(Pic.Paintbrush, 52) { Y = -272, Rotation = -35 },
                new Image(Blob(Theme.Teal), 28) { Position = new(100, -276), Rotation = 70 },
            ],
        };

    static void DrawPlanks(Painter painter, Rect area)
    {
        // A line every 66 down to the screen's bottom edge, at y = -112, -178, -244 and so on, so
        // a taller screen gets more planks.
        for (var y = TableTop - 74; y > area.Bottom; y -= 66)
            painter.Line(new(area.Left, y), new(area.Right, y), Table.Darker(0.12f), 2);
    }

    static void DrawBrushJar(Painter painter, Rect area)
    {
        // Each brush is drawn upright and tilted around a point inside the jar. The jar is painted
        // afterwards and hides the lower part of the handles.
        foreach (var (tilt, paint) in ((float, Color)[])[(17, Theme.Red), (-15, Theme.Sun), (1, Theme.Blue)])
            using (painter.At(new(0, 6), tilt))
            {
                painter.Line(default, new(0, 54), Theme.Wood.Darker(0.3f), 5);
                painter.Box(new(-4, 52, 8, 10), Color.Hex(0xDDE3EE), 2);
                painter.Polygon([new(-3, 65), new(3, 65), new(3, 71), new(0, 79), new(-3, 71)], paint, 2.5f);
            }
        painter.Oval(Rect.Around(new(0, 1), new(52, 9)), Theme.Shadow);
        painter.Box(new(-21, 0, 42, 40), Theme.Teal, 9);
        painter.Box(new(-23, 34, 46, 9), Theme.Teal.Darker(), 4);
        painter.Star(new(0, 17), 10, Theme.Cream);
    }

    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Wall;
        var easel = new WC_Easel(new(190, 88)) { Y = 56 };
        demo.Add(WC_Easel.Stand(easel.Position, easel.Size, legs: 50));
        demo.Add(new Box(Table) { Size = new(Demo.Size.X, 110), Y = -66 });
        demo.Add(easel);
        // Exactly two, in the same order as the tubes made from them: one index stands for both
        // the ink and its tube, and 1 - ink is the other colour.
        WC_Color[] colors = [Palette[(int)WC_GameColors.Red], Palette[(int)WC_GameColors.Blue]];
        var tubes = colors.Select(color => demo.Add(Tube(color, null).Node)).ToArray();
        // A tube is about 49 high at this scale, so steps of 51 leave a narrow gap between the
        // two.
        foreach (var (i, tube) in tubes.Index())
            (tube.Y, tube.Scale) = (-39 - 51 * i, 0.76f);
        // Each name is painted in the other's colour.
        Write(ink: 1);
        // "Red" in blue ink stands on the easel, so the blue tube is tapped. Then "blue" is
        // written in red, and the red tube is the answer.
        Answer(ink: 1).Do(() => Write(ink: 0)).Wait(0.5f);
        Answer(ink: 0);

        void Write(int ink) => easel.Write(WC_GameManager.GetColorName(colors[1 - ink].colorName_), colors[ink].color_);

        // Taps the tube of the ink, not of the written name, which is the rule that the demo
        // teaches.
        Demo Answer(int ink) => demo.Wait(0.6f).Tap(tubes[ink], easel.Splash).Right(tubes[ink]).Wait(0.7f);
    }
}
