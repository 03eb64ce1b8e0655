/*
 * Builds the sequencer's screen and hands its nodes to MT_GameManager, which runs it. Build makes
 * the manager first, then puts its controls and panels in front and the painted theatre behind.
 * Tiles, marker and painted board line up because they share Cell and the row constants; heights
 * are fixed, while widths follow the screen's shape through ByShape. Helpers called while the
 * manager is being made must not read the game field at once, for it is still null then.
 */
namespace Playroom.Games.MusicTiles;

/// <summary>A stage with two animals, above the board of tiles. Time runs to the right, and high notes are on top.</summary>
[SceneName("MusicTiles")]
sealed class MT_Scene : IScene
{
    const int Steps = 8;
    const float RowHeight = 28;
    const float StageFloor = 158;
    const float MelodyTop = 104;
    /// <summary>
    /// 104 - 8 * 28 - 6 = -126, which leaves a gap of 6 under the melody rows. BoardBottom then
    /// comes to -182.
    /// </summary>
    const float DrumTop = MelodyTop - MT_GameManager.MelodyNotes * RowHeight - 6;
    const float BoardBottom = DrumTop - 2 * RowHeight;
    const float ControlsY = -217;

    static readonly Color Curtain = Color.Hex(0xE8486B);
    /// <summary>
    /// Row 0 is the top one, so the last rainbow colour belongs to the highest note. The lit tiles
    /// and the painted bands both take their colours from this array, and so match row by row.
    /// </summary>
    static readonly Color[] NoteColors = [.. Theme.Rainbow.Reverse()];
    static readonly Color[] DrumColors = [Theme.Coral, Theme.Sun];

    readonly Screen screen = Stage.Current.Screen;
    MT_GameManager game = null!;

    /// <summary>
    /// The width is floored to a whole number: 32.1 becomes 32, and eight steps then make a board
    /// 256 wide.
    /// </summary>
    Vector2 Cell => new(MathF.Floor(screen.ByShape(32.1f, 52.1f)), RowHeight);
    float Width => Steps * Cell.X;
    float AnimalX => screen.ByShape(62, 98);

    public Node Build()
    {
        game = new()
        {
            instrumentos = Band.MelodySets,
            percusiones = Band.DrumSets,
            Soloists = Band.Soloists,
            Drummers = Band.Drummers,
            SoloistPlace = Place(-AnimalX),
            DrummerPlace = Place(AnimalX),
            activeSprites = [.. NoteColors.Select(color => TileSprites.Singer(Cell, color))],
            inactiveSprites = [TileSprites.Pad(Cell, 0.62f), TileSprites.Pad(Cell, 0.42f)],
            activeTamborSp = [.. DrumColors.Select(color => TileSprites.Drum(Cell, color))],
            inactiveTambor = [TileSprites.DrumPad(Cell, 0.4f), TileSprites.DrumPad(Cell, 0.28f)],
            panelTilesMusica = StepPanel(MelodyTop, MT_GameManager.MelodyNotes),
            panelTilesTambor = StepPanel(DrumTop, 2),
            scrollbar = Tempo(),
            bpmText = new("", 12, Theme.Ink),
            notePointer = Marker(),
            PlayButton = Transport("Play", Theme.Good, Icons.Play),
            StopButton = Transport("Stop", Theme.Bad, Picture.Load("art/MusicTiles/stop")),
        };
        game.StopButton.Active = false;
        game.PlayButton.Animate().Wait(1.2f).Pulse(0.1f, 0.6f).Loop();
        game.scrollbar.Knob.Add(
            new Tile(Theme.Cream)
            {
                Size = new(34),
                Radius = 17,
                Children = [game.bpmText],
            }
        );

        var shell = new GameShell(game, new() { Name = "MusicTiles", Demo = null });
        shell.Back.Add(Theatre());
        shell.Back.Add(new Image(Pic.MirrorBall, 40) { Y = 300, Pivot = new(0.5f, 1.2f) }).Animate().Sway(7).Loop();
        shell.Front.Add(
            new Node
            {
                Children =
                [
                    game.SoloistPlace,
                    game.DrummerPlace,
                    game.notePointer,
                    game.panelTilesMusica,
                    game.panelTilesTambor,
                    game.PlayButton,
                    game.StopButton,
                    game.scrollbar,
                    Arrow("PreviousSoloist", -AnimalX, -1, Theme.Blue, game.CambioNotasIzda),
                    Arrow("NextSoloist", -AnimalX, 1, Theme.Blue, game.CambioNotasDcha),
                    Arrow("PreviousDrummer", AnimalX, -1, Theme.Orange, game.CambioPercIzda),
                    Arrow("NextDrummer", AnimalX, 1, Theme.Orange, game.CambioPercDcha),
                ],
            }
        );
        return shell;
    }

    Node Place(float x) => new() { Position = new(x, StageFloor), Scale = screen.ByShape(0.84f, 1.04f) };

    /// <summary>The last child plays first, so it stands on the left.</summary>
    Node StepPanel(float top, int rows) =>
        new()
        {
            Y = top - rows * RowHeight / 2,
            Children =
            [
                .. Enumerable
                    .Range(0, Steps)
                    .Select(step => new Node
                    {
                        X = ((Steps - 1) / 2f - step) * Cell.X,
                        Children = [.. Enumerable.Range(0, rows).Select(row => NoteTile(Steps - step + row))],
                        Behaviours = [new ListLayout { Vertical = true }],
                    }),
            ],
        };

    /// <param name="wave">The tile's turn in the wave that pops the board in.</param>
    Image NoteTile(int wave)
    {
        var image = new Image(null) { Size = Cell };
        var tile = new MusicTile
        {
            image = image,
            animator = image.Attach(
                new Animator
                {
                    ["Trigger"] = timeline =>
                        timeline.Call(() => Effects.Sparkle(image.WorldPosition, 0.7f)).Squash(-0.35f).And.Hop(5, 0.2f),
                }
            ),
        };
        image.Attach(tile);
        // A tap switches the tile, though SwapStatus ignores it until the manager has unlocked the
        // board.
        image.Attach(new Button(tile.SwapStatus));
        // In the melody the wave runs from 1 at the top left, a wait of 0.02 seconds, to 15 at the
        // bottom right, a wait of 0.3.
        image.Animate().Wait(wave * 0.02f).PopIn(0.25f);
        return image;
    }

    /// <summary>
    /// Frames the column being played. PointAt changes only its X, and Beat animates the star and
    /// not the box, so the beat does not disturb the frame's position.
    /// </summary>
    Box Marker()
    {
        var star = new Image(Pic.GlowingStar, 24) { Anchor = Anchors.Top, Y = 4 };
        return new(Color.White.WithAlpha(0.55f))
        {
            Y = (MelodyTop + BoardBottom) / 2,
            Size = new(Cell.X + 1, MelodyTop - BoardBottom + 6),
            Radius = 10,
            OutlineColor = Theme.Sun,
            OutlineWidth = 4,
            Children = [star],
            Behaviours = [new Animator { ["Beat"] = timeline => timeline.On(star).Pulse(0.3f).And.Wiggle(20, 0.3f) }],
        };
    }

    /// <summary>
    /// Play and Stop share a place and an action, and PlayPause shows one at a time. The lambda
    /// reads game when clicked; a method group would fail on the null field, because this runs
    /// inside the manager's initializer.
    /// </summary>
    RoundButton Transport(string name, Color color, Picture icon) =>
        new(color, icon, Clicking(() => game.PlayPause()), 46)
        {
            Name = name,
            Size = new(screen.ByShape(54, 96), 46),
            Position = new(-Width / 2 + screen.ByShape(27, 48), ControlsY),
        };

    /// <summary>
    /// Fills the space between the transport button and the right of the board. With a cell of 32,
    /// and 88 and 26 from ByShape, it runs from -40 to 102: 142 wide and centred on 31. The low end
    /// is the fast one, hence the rabbit on the left, and the start value of 0.2 gives 156 beats a
    /// minute.
    /// </summary>
    Slider Tempo()
    {
        var (left, right) = (-Width / 2 + screen.ByShape(88, 150), Width / 2 - screen.ByShape(26, 38));
        var (size, gap) = (screen.ByShape(30, 38), screen.ByShape(13, 20));
        return new(Theme.Sun)
        {
            Position = new((left + right) / 2, ControlsY),
            Size = new(right - left, 34),
            TouchMargin = 5,
            Value = 0.2f,
            TrackColor = Theme.Teal,
            Changed = _ => game.bpmChange(),
            Children =
            [
                new Image(Pic.Rabbit, size) { Anchor = Anchors.Left, X = -gap },
                new Image(Pic.Turtle, size) { Anchor = Anchors.Right, Position = new(gap, 4) },
            ],
        };
    }

    RoundButton Arrow(string name, float animalX, int side, Color color, Action change) =>
        new(color, side < 0 ? Icons.Left : Icons.Right, Clicking(change), 40)
        {
            Name = name,
            Position = new(animalX + side * screen.ByShape(36, 70), screen.ByShape(136, 140)),
        };

    /// <summary>
    /// Joined delegates run in order, so the click sounds before the action.
    /// </summary>
    static Action Clicking(Action action) => Sounds.Click + action;

    Backdrop Theatre() =>
        new(Color.Hex(0x4B3AA8), Color.Hex(0x9B6BE8))
        {
            Children =
            [
                Scenery.Stars(Color.White, 36),
                Scenery.Layer(DrawStage),
                Scenery.Layer(DrawCurtains),
                Scenery.Pattern(new(76), DrawFaintNote, staggered: true),
                Scenery.Prop(Pic.Guitar, new(-310, StageFloor - 10), 90),
                Scenery.Prop(Pic.Saxophone, new(310, StageFloor - 10), 90),
                Scenery.Layer(DrawBoard),
            ],
        };

    void DrawStage(Painter painter, Rect area)
    {
        // The floor strip is 48 high, from 134 to 182, so StageFloor at 158 is its middle, where
        // the animals stand.
        const float edge = StageFloor - 24;
        painter.Gradient(
            new(area.Left, area.Bottom, area.Width, edge - area.Bottom),
            Color.Hex(0x45388F),
            Color.Hex(0x2F2A66)
        );
        painter.Gradient(new(area.Left, edge, area.Width, 48), Theme.Wood.Darker(), Theme.Wood.Lighter(0.1f));
        painter.Box(new(area.Left, edge - 14, area.Width, 14), Theme.Wood.Darker(0.3f));
        // Starts on a multiple of 28 at or left of the area's edge: -400 gives -420. The pattern
        // thus keeps its place around the centre whatever the window's width.
        for (var x = MathF.Floor(area.Left / 28) * 28; x < area.Right + 28; x += 28)
        {
            painter.Line(new(x * 1.08f, edge + 1), new(x, edge + 47), Theme.Shadow, 1);
            painter.Glow(new(x, edge - 7), 10, Theme.Sun.WithAlpha(0.7f));
            painter.Circle(new(x, edge - 7), 3.2f, Theme.Cream);
            // The audience, in the dark.
            var head = new Vector2(x * 1.7f, -290 + 6 * MathF.Sin(x));
            // Heads stand 28 * 1.7 = 47.6 apart and are 46 wide, so the row is nearly closed.
            // Their heights come from the sine of x, so they look uneven yet are the same at each
            // repaint.
            painter.Circle(head, 23, Color.Hex(0x221E4F));
            painter.Circle(head + new Vector2(-14, 20), 8, Color.Hex(0x221E4F));
            painter.Circle(head + new Vector2(14, 20), 8, Color.Hex(0x221E4F));
        }
        foreach (var x in (float[])[-AnimalX, AnimalX])
        {
            var (light, reach) = (Color.Hex(0xFFF3B8), screen.ByShape(52, 66));
            painter.Polygon(
                [new(x - 12, 300), new(x + 12, 300), new(x + reach, StageFloor), new(x - reach, StageFloor)],
                light.WithAlpha(0.22f)
            );
            painter.Glow(new(x, StageFloor + 64), 80, light.WithAlpha(0.5f));
            painter.Oval(Rect.Around(new(x, StageFloor), new(2 * reach, 30)), light.WithAlpha(0.6f));
        }
    }

    /// <summary>Only beside the board, where a wide window has room.</summary>
    void DrawFaintNote(Painter painter, Vector2 cell, CellChance chance)
    {
        // With a board 256 wide, cells less than 158 from the middle are skipped, as are those
        // above 104 or below -237.
        if (MathF.Abs(cell.X) < Width / 2 + 30 || cell.Y is > MelodyTop or < ControlsY - 20)
            return;
        using (painter.At(cell, chance.Range(-20f, 20), opacity: 0.5f))
            painter.Picture(
                FlyingNotes.Note,
                Rect.Around(default, new(chance.Range(20f, 34))),
                chance.Pick(NoteColors)
            );
    }

    void DrawCurtains(Painter painter, Rect area)
    {
        var inner = screen.ByShape(126, 190);
        // Works from the outside in, so that each fold overlaps the one further out by 4. The
        // start is a whole number of 18s from inner: with inner at 126 and a right edge of 400 it
        // is 414. The 1 of slack keeps the innermost fold if rounding leaves x just under inner.
        for (var x = inner + MathF.Ceiling((area.Right - inner) / 18) * 18; x >= inner - 1; x -= 18)
            foreach (var side in (int[])[-1, 1])
            {
                var fold = new Rect(side * (x + 10) - 11, StageFloor + 8, 22, area.Top);
                painter.Gradient(fold, Curtain.Darker(0.35f), Curtain.Darker(0.15f), 10);
                painter.Gradient(fold.Grown(-3), Curtain.Darker(0.2f), Curtain, 8);
            }
        for (var x = MathF.Floor(area.Left / 50) * 50 - 25; x < area.Right + 50; x += 50)
        {
            // The curtain colour starts 3 higher than the yellow, which leaves a yellow hem along
            // the scallops.
            painter.Box(new(x - 27, 281, 54, area.Top), Theme.Sun, 27);
            painter.Box(new(x - 27, 284, 54, area.Top), Curtain, 27);
        }
    }

    void DrawBoard(Painter painter, Rect area)
    {
        var board = new Rect(-Width / 2, BoardBottom, Width, MelodyTop - BoardBottom).Grown(5);
        painter.Box(board.Moved(0, -4), Theme.Lip, 14);
        painter.Box(board, Theme.Cream, 14);
        // Row 0 spans 76.5 to 103.5, which leaves half a unit free above and below. The array
        // needs one colour for each melody row; a ninth would spill towards the drums.
        foreach (var (row, color) in NoteColors.Index())
            painter.Box(
                new(-Width / 2, MelodyTop - (row + 1) * RowHeight + 0.5f, Width, RowHeight - 1),
                color.Lighter(0.25f),
                9
            );
        // DrumPad in TileSprites derives its shades from this same colour, so change both
        // together.
        painter.Box(new(-Width / 2, BoardBottom, Width, 2 * RowHeight + 2), Color.Hex(0x5B4BB5), 10);
    }
}
