/*
 * Builds the garden scene and joins the game to its nodes, shell, themes and animation scripts.
 * Build lays out the bed first, because the soil, the board's window and much of the scenery are
 * placed from its rectangle. The game's board container sits in a window over the soil, and
 * Animate registers the scripts that FL_GameManager plays by name. The Draw methods paint scenery
 * from shapes, and Tutorial plays a sample board without going through the game manager.
 */
using Playroom.Games.Puzzles;

namespace Playroom.Games.FillTheLine;

/// <summary>A raised bed in a kitchen garden, before a white fence, with the pig as its gardener.</summary>
[SceneName("FillTheLine")]
sealed class FL_Scene : IScene
{
    /// <summary>
    /// Width of the wooden frame, taken off each side of the bed to get the soil: a bed of 266
    /// leaves 244.
    /// </summary>
    const float Plank = 11;

    static readonly Color Soil = Color.Hex(0x6E4A3C);
    static readonly Color Lawn = Color.Hex(0x93DB72);

    /// <summary>
    /// Nodes go into the shell's Back, Front and Overlay: scenery and soil in the first, the board
    /// in the second, the result card in the last.
    /// </summary>
    public Node Build()
    {
        var screen = Stage.Current.Screen;
        var bed = Rect.Around(new(0, screen.ByShape(-34, -52)), new(screen.ByShape(266, 376)));
        var soil = new Box(Soil)
        {
            Position = bed.Center,
            Size = bed.Grown(-Plank).Size,
            Radius = 12,
            Still = true,
            Clips = true,
            Children = [Scenery.Pattern(new(30), DrawCrumbs, staggered: true)],
        };
        // The order of the themes matters: FL_Board compares the index with LowTrailTheme, so the
        // third one, with the strawberries, gets its trail beneath the traces. Moving or inserting
        // a theme means changing that constant too. The container is 8 smaller than the soil,
        // which leaves a margin of 4 around the board.
        var game = new FL_GameManager
        {
            squaresContainer = new() { Size = soil.Size - new Vector2(8) },
            zonaPanel = new(),
            gameAnimation_ = new(),
            Result = new() { Position = new(screen.ByShape(0, 24), screen.ByShape(222, 204)) },
            themes =
            [
                new(
                    Plot(0xB5835A),
                    Picture.Load("art/FL/lettuce"),
                    Picture.Load("art/FL/nibbled").Painted(Color.Hex(0x7BD156)),
                    Color.Hex(0xA8F0F0),
                    Soil
                ),
                new(
                    Plot(0xC79865),
                    Picture.Load("art/FL/cabbage"),
                    Picture.Load("art/FL/nibbled").Painted(Color.Hex(0xB07FEE)),
                    Color.Hex(0xFFDDF2),
                    Color.Hex(0x75503F)
                ),
                new(
                    Plot(0xEBCB8B),
                    Pic.Strawberry,
                    Picture.Load("art/FL/nibbled").Painted(Color.Hex(0x5DBE55)),
                    Color.Hex(0x4DB4F0),
                    Color.Hex(0x80573F)
                ),
            ],
        };
        // The demo reads the theme when it is run, not here, so it shows the one that InitGame has
        // drawn by then.
        var shell = new GameShell(
            game,
            new()
            {
                Name = "FillTheLine",
                Demo = demo => Tutorial(demo, game.themes[game.currentThemeIndex], game.currentThemeIndex),
                WinPictures = [Picture.Load("art/FL/lettuce"), Pic.Blossom, Pic.Strawberry, Pic.LadyBeetle],
                Voices = FeedbackAudios.CelebType.Puerco,
                FadeColor = Theme.Green,
            }
        );
        shell.Back.Add(Garden(bed));
        shell.Back.Add(soil);
        var gardener = shell.Back.Add(
            new Character(Mascot.Pig, 96) { Position = new(screen.ByShape(-78, -140), bed.Top + 1) }
        );
        // The hat hangs on the body rather than on the shell, so it follows the pig's movements.
        gardener.Body.Add(new Image(Picture.Load("art/FL/hat"), 140) { Position = new(-4, 162), Rotation = 7 });
        shell.Back.Add(Flier(Pic.Butterfly, new(screen.ByShape(40, 70), bed.Top + 74), 7));
        shell.Back.Add(Flier(Pic.Honeybee, new(screen.ByShape(84, 150), bed.Top + 34), 5));

        // A fixed window with the soil's centre and size. The container slides inside it, and the
        // window does the clipping, so it must not move along.
        shell.Front.Add(
            new Node
            {
                Position = bed.Center,
                Size = soil.Size,
                Children = [game.squaresContainer],
            }
        );
        shell.Front.Add(game.zonaPanel);
        shell.Overlay.Add(game.Result);
        // Must come after the container has been put into its window, because Animate reads its
        // Parent.
        Animate(game, soil);
        return shell;
    }

    static Picture Plot(int color) => Picture.Load("art/FL/plot").Painted(Color.Hex(color));

    /// <summary>
    /// Scripts the board container, to which the animator is attached. In a change of board, the
    /// 0.9 second wait outlasts Bloom's flowers, which are open within 0.7. With a width of 244 the
    /// container slides to -244, gets its new board there, jumps to 244 and slides back to 0. The
    /// Playing status comes last, so that no stroke begins on a moving board.
    /// </summary>
    static void Animate(FL_GameManager game, Node soil)
    {
        var (board, animator) = (game.squaresContainer, game.gameAnimation_);
        var (window, width) = (board.Parent!, soil.Size.X);
        board.Attach(animator);
        // Puts back what a change of board may have left half done: the container's offset and the
        // window's clipping. The soil is marked Still, so its new colour is followed by a Repaint.
        animator["FL_WinAnimationReset"] = timeline =>
        {
            (soil.Color, board.X, window.Clips) = (game.themes[game.currentThemeIndex].backColor, 0, false);
            soil.Repaint();
            timeline.Wait(0.1f).PopIn();
        };
        animator["FL_ShakePanel"] = timeline => timeline.Shake(6);
        // The bed clips only while boards slide through it, so that the snail may hop over its edge.
        animator["FL_ChangePanel"] = timeline =>
            timeline
                .Wait(0.9f)
                .Call(() => window.Clips = true)
                .Call(() => Sounds.Play(Sfx.Whoosh))
                .MoveTo(new(-width, 0), 0.3f, Ease.InBack)
                .Call(game.GenerateGamePanel)
                .Call(() => board.X = width)
                .MoveTo(Vector2.Zero, 0.3f, Ease.Out)
                .Call(() => window.Clips = false)
                .Call(game.SetPlayingStatus);
    }

    /// <summary>
    /// Two nodes share the movement: the inner one bobs and sways quickly while the outer one
    /// drifts, so neither animation overwrites the other's position. The seconds set the pace of
    /// the drift.
    /// </summary>
    static Node Flier(Picture picture, Vector2 place, float seconds)
    {
        var body = new Image(picture, 26);
        body.Animate().Bob(6, 1.1f).And.Sway(12, 1.1f).Loop();
        var flight = new Node { Position = place, Children = [body] };
        flight.Animate().Drift(new(26, 6), seconds).Loop();
        return flight;
    }

    /// <summary>
    /// Lists its children from far to near, with the bed last so that it covers the lawn and
    /// whatever stands behind it. Most heights derive from two lines: the fence's foot, a little
    /// above the bed's top edge, and the front row below the bed. With the first number of each
    /// pair, the bed's top is at 99 and the fence's foot at 133.
    /// </summary>
    static Backdrop Garden(Rect bed)
    {
        var screen = Stage.Current.Screen;
        var fence = bed.Top + screen.ByShape(34, 18);
        var front = screen.ByShape(-236, -296);
        return new(Color.Hex(0x8FD6FF), Color.White)
        {
            Children =
            [
                new Image(Pic.SunWithFace, 58) { Position = new(screen.ByShape(76, 118), screen.ByShape(222, 256)) },
                Scenery.Cloud(new(screen.ByShape(-60, -30), screen.ByShape(230, 222)), 62),
                Scenery.Cloud(new(-360, 250), 90),
                Scenery.Cloud(new(380, 240), 80),
                Scenery.Hills(Color.Hex(0x6CC46A), fence + 44, 7, 84),
                Scenery.Ground(Lawn, fence + 6, edge: 0),
                Scenery.Layer((painter, area) => DrawFence(painter, area, fence)),
                Scenery.Pattern(
                    new(42),
                    (painter, cell, chance) => DrawTuft(painter, cell, chance, fence),
                    staggered: true
                ),
                Scenery.Prop(Pic.Sunflower, new(screen.ByShape(112, 196), fence - 14), 70),
                Scenery.Prop(Pic.Tulip, new(screen.ByShape(-4, -62), fence - 12), 38),
                Scenery.Prop(Picture.Load("art/FL/can"), new(screen.ByShape(48, 14), bed.Top + 3), 58),
                Scenery.Prop(Pic.Tulip, new(screen.ByShape(-126, 104), fence - 12), 38),
                Scenery.Prop(Pic.DeciduousTree, new(-360, 40), 190),
                Scenery.Prop(Pic.Sunflower, new(320, -40), 100),
                Scenery.Prop(Pic.Rabbit, new(400, -170), 76),
                Scenery.Prop(Pic.Basket, new(-310, -160), 76),
                Scenery.Prop(Pic.Mushroom, new(screen.ByShape(-98, -170), front), 38),
                Scenery.Prop(Pic.Hedgehog, new(screen.ByShape(-20, -60), front + 4), 48),
                Scenery.Prop(Pic.Carrot, new(screen.ByShape(48, 60), front), 36),
                Scenery.Prop(Pic.LeafyGreen, new(screen.ByShape(102, 170), front + 6), 42),
                new Drawing((painter, _) => DrawBed(painter, bed)),
            ],
        };
    }

    /// <summary>
    /// Draws the two rails first, so that the pickets cover them. Each picket is 12 wide and 41
    /// high, with a gap of 12 to the next.
    /// </summary>
    static void DrawFence(Painter painter, Rect area, float foot)
    {
        const float pitch = 24;
        painter.Box(new(area.Left, foot + 8, area.Width, 6), Theme.Lip);
        painter.Box(new(area.Left, foot + 24, area.Width, 6), Theme.Lip);
        // Pickets stand on multiples of 24, whatever the area's edges. The cast rounds towards
        // zero, so the extra -1 is needed to cover a negative left edge: -200 gives -8, then -9,
        // and the first picket stands at -216.
        for (var i = (int)(area.Left / pitch) - 1; i * pitch < area.Right + pitch; i++)
        {
            var x = i * pitch;
            painter.Polygon(
                [new(x - 6, foot), new(x - 6, foot + 34), new(x, foot + 41), new(x + 6, foot + 34), new(x + 6, foot)],
                Theme.Cream,
                2
            );
        }
    }

    /// <summary>
    /// Draws three blades fanning out from a root shifted at random within its cell. The loop's
    /// condition drops the whole tuft if the root is less than 14 below the fence's foot; as blades
    /// rise 7, the tips stay at least 7 below it.
    /// </summary>
    static void DrawTuft(Painter painter, Vector2 cell, CellChance chance, float horizon)
    {
        var root = cell + new Vector2(chance.Range(-12f, 12), chance.Range(-12f, 12));
        for (var blade = -1; blade <= 1 && root.Y < horizon - 14; blade++)
            painter.Line(root + new Vector2(2 * blade, 0), root + new Vector2(5 * blade, 7), Lawn.Darker(0.16f), 2);
    }

    /// <summary>
    /// Each crumb is an oval 3 to 7 high and 1.4 times as wide, painted over a dark copy 1.5 lower
    /// that serves as its shadow.
    /// </summary>
    static void DrawCrumbs(Painter painter, Vector2 cell, CellChance chance)
    {
        var place = cell + new Vector2(chance.Range(-10f, 10), chance.Range(-10f, 10));
        var size = new Vector2(1.4f, 1) * chance.Range(3f, 7);
        painter.Oval(Rect.Around(place - Vector2.UnitY * 1.5f, size), Theme.Ink.WithAlpha(0.25f));
        painter.Oval(Rect.Around(place, size), Theme.Wood.WithAlpha(0.25f));
    }

    /// <summary>
    /// Paints from back to front: shadow, the darker side showing 6 below, the face, a light inner
    /// edge, then the nails.
    /// </summary>
    static void DrawBed(Painter painter, Rect bed)
    {
        painter.Box(bed.Grown(2).Moved(0, -9), Theme.Shadow, 22);
        painter.Box(bed.Moved(0, -6), Theme.Wood.Darker(), 20);
        painter.Box(bed, Theme.Wood, 20);
        painter.BoxOutline(bed.Grown(-3), Theme.Wood.Lighter(), 2, 17);
        // Runs five times, from 0.1 to 0.9, and so puts five nails on each of the four sides.
        // Starting at 0.1 keeps them off the corners, where two sides would otherwise share one.
        for (var along = 0.1f; along < 1; along += 0.2f)
        for (var side = 0; side <= 1; side++)
        {
            painter.Circle(bed.Grown(-6.5f).At(along, side), 1.7f, Theme.Wood.Darker(0.35f));
            painter.Circle(bed.Grown(-6.5f).At(side, along), 1.7f, Theme.Wood.Darker(0.35f));
        }
    }

    /// <summary>
    /// Plays the stroke on a board of its own, in the current theme, so the real board and its road
    /// are untouched.
    /// </summary>
    static void Tutorial(Demo demo, FL_ThemeData theme, int themeIndex)
    {
        demo.Area.Color = theme.backColor;
        // The 3 by 3 board starts at the top left and has no plot at the bottom right. The path
        // must step through neighbouring plots and cover all eight, or Bloom would celebrate an
        // unfinished trail.
        var board = demo.Add(new FL_Board(FL_Level.ReadBoard("211111110", 3), theme, themeIndex) { Scale = 0.82f });
        RowCol[] path = [new(0, 0), new(0, 1), new(0, 2), new(1, 2), new(1, 1), new(1, 0), new(2, 0), new(2, 1)];
        // The finger keeps low, so that the hand does not hide the snail.
        Vector2[] places = [.. path.Select(at => board[at].Node.Position * board.Scale + new Vector2(8, -14))];
        // Crawl ignores the path's first cell, since the snail is already there; each later one
        // grows the trail. The places were multiplied by the board's scale because the finger
        // moves outside the scaled board.
        demo.Stroke(places, reached: step => board.Crawl(path[step])).Do(board.Bloom).Right(board).Wait(0.4f);
    }
}
