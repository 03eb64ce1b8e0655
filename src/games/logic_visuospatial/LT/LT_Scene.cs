/*
 * Builds the nursery and wires the toy to its LT_GameManager. Build creates the manager with its
 * panels and effects, wraps it in a GameShell, puts the scenery in the back and the playable nodes
 * in the front, and then connects each peg's pointer events and the two animations that the
 * manager plays by name. The remaining methods draw the pictures, the thought bubble and the room,
 * all placed by the shared heights of floor, shelf and sill. Tutorial acts out a two-move problem
 * on panels of its own, without the manager.
 */
namespace Playroom.Games.LondonTower;

/// <summary>A nursery: the wooden toy stands on a rug, and Fumbi on his shelf dreams of how it should look.</summary>
[SceneName("LondonTower")]
sealed class LT_Scene : IScene
{
    /// <summary>
    /// Heights grow upwards, so the floor line at -168 lies below the sill and the shelf. Props and
    /// drawings both measure from these three, so changing one moves what stands on it too.
    /// </summary>
    const float FloorTop = -168;
    const float ShelfTop = 76;
    const float SillTop = -72;

    /// <summary>Where the cat sits on the window sill, left of the middle peg.</summary>
    static float CatX => Stage.Current.Screen.ByShape(-46, -84);

    static readonly Color Wall = Color.Hex(0xBFE8F5);
    static readonly Color Rug = Color.Hex(0x8FD9B6);

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        var toyScale = screen.ByShape(1, 1.2f);
        // Made before the manager, because the rain cloud of a lost game is placed from his
        // position and height.
        var fumbi = new Character(Mascot.Fumbi, screen.ByShape(82, 128))
        {
            Position = new(screen.ByShape(-98, -140), ShelfTop - 2),
        };
        // The toy's origin is the top of its base, so Y adds the scaled base height to keep the
        // underside at -236, the middle of the rug. At scale 1 the origin is at -192, and at 1.2
        // it is at -183.2.
        var game = new LT_GameManager
        {
            playPanel = new() { Scale = toyScale, Y = -236 + LT_PlayPanel.BaseHeight * toyScale },
            targetPanel = new(),
            dragPieceContainer = new(),
            movementsText = new("", 21, Theme.Sun),
            victoryEffect = new RoundEffect { Y = -90 },
            failEffect = RainCloud(fumbi.Position + new Vector2(0, fumbi.Size.Y + 14)),
            blocker = new()
            {
                FillsParent = true,
                CatchesTouches = true,
                Active = false,
            },
            themes = [new([.. Enumerable.Range(0, 5).Select(Bead)])],
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "LondonTower",
                Demo = Tutorial,
                WinPictures = [Bead(0), Bead(1), Bead(2), Bead(3)],
                FadeColor = Theme.Teal,
            }
        );
        shell.Back.Add(Nursery());
        shell.Back.Add(fumbi);
        shell.Back.Add(new Character(Pic.Cat, 40) { Position = new(CatX, SillTop - 3) });

        var dream = shell.Front.Add(Dream(game.targetPanel));
        (dream.Position, dream.Scale) = (
            new(screen.ByShape(40, 66), screen.ByShape(164, 163)),
            screen.ByShape(0.96f, 1.04f)
        );
        // A child of the toy, so the plate scales along with the base it sits on.
        game.playPanel.Add(Counter(game.movementsText, 96));
        // Each peg reports its own column. Up needs none, because EndDrag takes the landing peg
        // from the preview.
        foreach (var (column, peg) in game.playPanel.Pegs.Index())
            peg.Attach(
                new PointerEvents
                {
                    Down = () => game.BeginDrag(column),
                    Enter = () => game.PointerEnter(column),
                    Exit = () => game.PointerExit(column),
                    Up = game.EndDrag,
                }
            );
        foreach (
            var node in (Node[])
                [game.playPanel, game.dragPieceContainer, game.victoryEffect, game.failEffect, game.blocker]
        )
            shell.Front.Add(node);

        // Gathered once both toys are in the front: six slots each, twelve in all. Inactive ones
        // must be included, since a slot is inactive while empty and the next problem may fill it.
        LT_Slot[] slots = [.. shell.Front.All<LT_Slot>(includeInactive: true)];
        var animator = shell.Front.Attach(game.gameAnimation_);
        // These names must match the strings that the manager passes to Play.
        animator["LT_WinAnimationReset"] = timeline => timeline.On(game.playPanel).PopIn().At(0.15f).On(dream).PopIn();
        // The new problem is set while the balls have no size, so the swap is not seen. Play
        // reopens only after they have grown back. InBack dips below 0 at first, so the balls
        // swell a little before they shrink.
        animator["LT_ChangePanel"] = timeline =>
            timeline
                .Tween(0.25f, t => SizeBalls(1 - t), Ease.InBack)
                .Call(game.GenerateGamePanel)
                .Tween(0.35f, SizeBalls, Ease.OutBack)
                .And.On(dream)
                .Squash(0.08f, 0.35f)
                .Call(game.SetPlayingStatus);
        return shell;

        void SizeBalls(float size)
        {
            // Sizes only the ball pictures, so the pegs and the slots' own layout stay as they
            // are.
            foreach (var slot in slots)
                slot.Ball.PoseScale = new(size);
        }
    }

    /// <summary>
    /// Counts from 0, while the panels number their balls from 1, so ball 3 of the tutorial is
    /// Bead(2). The white emblem tells the beads apart by shape as well as by colour. The index is
    /// part of the picture's name, which keeps the names distinct.
    /// </summary>
    static Picture Bead(int index) =>
        Picture.FromPainter(
            $"LT/bead-{index}",
            new(100, 86),
            painter =>
            {
                painter.Picture(Picture.Load("art/LT/bead").Painted(Emblems.Colors[index]), Vector2.Zero, 100);
                painter.Picture(Emblems.Of(index, Color.White), new(0, 3), 42);
            }
        );

    /// <summary>The plate on the toy's base.</summary>
    static Box Counter(Label text, float width) =>
        new(Theme.Ink)
        {
            Size = new(width, 28),
            Y = -22,
            Radius = 14,
            OutlineColor = Theme.Cream,
            OutlineWidth = 2,
            Children = [text],
        };

    /// <summary>A thought bubble round the toy as it should be, with its tail to the left.</summary>
    static Node Dream(LT_PlayPanel target)
    {
        (target.Scale, target.Y) = (0.55f, -38);
        // At 0.55 and -38 the toy reaches from about -62 under its base to 64 at the tallest tip,
        // inside a bubble that reaches about 74 each way.
        return new() { Children = [new Drawing(DrawBubble) { Size = new(260, 170), Still = true }, target] };

        static void DrawBubble(Painter painter, Rect area)
        {
            // The same shape twice: first darker and 4 lower, then white, which leaves a dark rim
            // along the bottom.
            foreach (var (ink, y) in new[] { (Wall.Darker(0.14f), -4), (Color.White, 0) })
            {
                using var placed = painter.At(new(0, y));
                painter.Box(Rect.Around(Vector2.Zero, new(160, 116)), ink, 20);
                foreach (var side in (int[])[-1, 1])
                {
                    // Four puffs to a side, at x of -61.5, -20.5, 20.5 and 61.5. The outer two sit
                    // nearer the middle, 41 against 46, which rounds the outline.
                    for (var puff = -1.5f; puff < 2; puff++)
                        painter.Circle(new(puff * 41, side * (MathF.Abs(puff) > 1 ? 41 : 46)), 28, ink);
                    painter.Circle(new(side * 70, 0), 28, ink);
                }
                // Two shrinking circles make the tail. The last ends at -128, just within the
                // drawing's half width of 130.
                painter.Circle(new(-107, 22), 8, ink);
                painter.Circle(new(-123, 13), 5, ink);
            }
        }
    }

    static Node RainCloud(Vector2 place)
    {
        // Hidden until EndAnimation turns it on for a lost game.
        var cloud = new Image(Pic.CloudWithRain, 56) { Position = place, Active = false };
        cloud.Animate().PopIn().Sway(6, 2);
        return cloud;
    }

    static Backdrop Nursery() =>
        new(Wall.Lighter(0.2f), Wall)
        {
            Children =
            [
                Scenery.Dots(Color.White.WithAlpha(0.4f), 46, 5),
                Scenery.Layer(DrawWindow),
                Scenery.Layer(DrawPanelling),
                Scenery.Bunting(282),
                Scenery.Layer(DrawFurniture),
                Scenery.Prop(Pic.TeddyBear, new(-192, FloorTop - 22), 84),
                Scenery.Prop(Pic.Drum, new(196, FloorTop - 22), 66),
                Scenery.Prop(Pic.Locomotive, new(-330, -230), 96),
                Scenery.Prop(Pic.Abacus, new(330, -200), 84),
                Scenery.Prop(Pic.Books, new(-262, ShelfTop - 2), 52),
                Scenery.Prop(Pic.Duck, new(196, ShelfTop - 2), 40),
                new Image(Pic.Kite, 96) { Position = new(340, 150) },
                new Image(Pic.FramedPicture, 84) { Position = new(-380, 150) },
            ],
        };

    /// <summary>A window under the shelf, with the sky and a sun behind the toy.</summary>
    static void DrawWindow(Painter painter, Rect area)
    {
        // Spans -98 to 98 across and -76 to 48 in height, so with its frame of 10 it ends at 58,
        // under the shelf.
        var pane = Rect.Around(new(0, -14), new(196, 124));
        painter.Box(pane.Grown(10), Color.White, 14);
        painter.Gradient(pane, Color.Hex(0x8FD3FF), Color.Hex(0xD9F3FF));
        painter.Circle(new(52, 20), 20, Theme.Sun.WithAlpha(0.9f));
        painter.Circle(new(52, 20), 30, Theme.Sun.WithAlpha(0.25f));
        painter.Picture(Picture.Load("art/cloud"), new(-46, 16), 64);
        // The hills are ovals centred near the bottom edge, so without the clip their lower halves
        // would spill over the frame and the wall.
        painter.BeginClip(pane);
        painter.Oval(Rect.Around(new(-40, pane.Bottom), new(220, 70)), Color.Hex(0x9EDB8C));
        painter.Oval(Rect.Around(new(70, pane.Bottom - 6), new(200, 56)), Color.Hex(0x7FCB78));
        painter.EndClip();
        painter.Line(new(pane.Left, pane.Center.Y), new(pane.Right, pane.Center.Y), Color.White, 6);
        painter.Line(new(0, pane.Bottom), new(0, pane.Top), Color.White, 6);
        // One curtain for each side, mirrored by the sign. On the right, the inner edge goes from
        // 76 at the top to 100 at mid-height and 102 at the foot, as if drawn aside.
        foreach (var side in (int[])[-1, 1])
        {
            var edge = side * (pane.Width / 2 + 8);
            var middle = edge + side * 10;
            painter.Polygon(
                [
                    new(edge - side * 30, pane.Top + 12),
                    new(middle + side * 18, pane.Top + 12),
                    new(middle + side * 10, pane.Bottom - 16),
                    new(middle - side * 14, pane.Bottom - 16),
                    new(edge - side * 6, pane.Center.Y),
                ],
                Theme.Coral.Lighter(0.35f),
                8
            );
        }
        // Drawn after the curtains to cover their top edges, and wider than they are: it ends at
        // 142 and they end at 134.
        painter.Box(new(pane.Left - 44, pane.Top + 8, pane.Width + 88, 8), Theme.Coral.Darker(), 4);
        // A deep sill in front of the glass: its top, its front edge and the shadow it casts on the wall.
        var sill = new Rect(pane.Left - 22, SillTop - 20, pane.Width + 44, 20);
        painter.Box(sill.Moved(0, -6), Theme.Shadow, 5);
        painter.Box(sill, Color.Hex(0xE9E4F2), 5);
        painter.Box(new(sill.Left, SillTop - 10, sill.Width, 10), Color.White, 4);
        painter.Box(new(sill.Left + 6, SillTop - 3, sill.Width - 12, 1.5f), Theme.Ink.WithAlpha(0.08f));
        // The cat is a separate node that Build places with the same CatX and SillTop - 3, so the
        // shadow stays under it.
        painter.Oval(Rect.Around(new(CatX, SillTop - 3), new(46, 7)), Theme.Shadow);
        // Changes sides with the cat: the plant is 40 to the cat's left for the first pair of
        // values, and 46 to its right for the second.
        painter.Picture(Pic.PottedPlant, new(Stage.Current.Screen.ByShape(-86, -38), SillTop + 11), 30);
    }

    /// <summary>Boards on the lower part of the wall, under a white rail.</summary>
    static void DrawPanelling(Painter painter, Rect area)
    {
        const float Rail = -96;
        var panel = Wall.Darker(0.05f);
        painter.Box(new(area.Left, FloorTop, area.Width, Rail - FloorTop), panel);
        // Starts at a multiple of 26 at or left of the edge, so the grooves keep their places at
        // any width. A left edge of -400 starts at -416.
        for (var x = MathF.Floor(area.Left / 26) * 26; x < area.Right; x += 26)
            painter.Line(new(x, FloorTop), new(x, Rail), panel.Darker(0.06f), 2);
        painter.Box(new(area.Left, Rail - 2, area.Width, 10), Color.White, 3);
    }

    static void DrawFurniture(Painter painter, Rect area)
    {
        var boards = Color.Hex(0xF7DDB0);
        painter.Box(new(area.Left, area.Bottom, area.Width, FloorTop - area.Bottom), boards);
        for (var y = FloorTop - 24; y > area.Bottom; y -= 30)
            painter.Line(new(area.Left, y), new(area.Right, y), boards.Darker(0.08f), 2);
        // A skirting board on the floor line, painted over the foot of the wall boards.
        painter.Box(new(area.Left, FloorTop, area.Width, 16), Color.White);
        // From the largest oval to the smallest, since each covers the middle of the one before:
        // 440 by 108, then 396 by 92, 352 by 76 and 308 by 60. Their centre is also where the
        // toy's base stands.
        for (var ring = 0; ring < 4; ring++)
            painter.Oval(
                Rect.Around(new(0, -236), new(440 - ring * 44, 108 - ring * 16)),
                ring % 2 == 0 ? Rug : Theme.Cream
            );
        // The brackets come before the shelf so that its boards hide their flat tops. Only the
        // points show, down to 28 below ShelfTop.
        foreach (var x in (int[])[-250, -150, 190])
            painter.Polygon(
                [new(x - 6, ShelfTop - 8), new(x + 6, ShelfTop - 8), new(x, ShelfTop - 28)],
                Theme.Coral.Darker(),
                3
            );
        painter.Box(new(-300, ShelfTop - 14, 540, 12), Theme.Coral.Darker(), 6);
        painter.Box(new(-300, ShelfTop - 10, 540, 10), Theme.Coral, 5);
    }

    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Wall;
        demo.Add(new Box(Rug) { Size = new(Demo.Size.X, 30), Y = -104 });
        var (toy, target) = (new LT_PlayPanel { Scale = 0.58f, Y = -88 }, new LT_PlayPanel());
        var dream = demo.Add(Dream(target));
        (dream.Position, dream.Scale) = (new(4, 70), 0.6f);
        demo.Add(new Character(Mascot.Fumbi, 52) { Position = new(-88, 34) });
        demo.Add(toy);
        // The pictures must be set before SetState, which looks them up as it draws.
        toy.Initialize(Bead(0), Bead(1), Bead(2));
        target.Initialize(Bead(0), Bead(1), Bead(2));
        toy.SetState([
            [0],
            [0, 0],
            [1, 2, 3],
        ]);
        target.SetState([
            [3],
            [2, 0],
            [1, 0, 0],
        ]);
        var movementsText = new Label(Movements(0), 21, Color.White) { Size = new(196, 26) };
        toy.Add(Counter(movementsText, 210));

        // Ball 3 lies on ball 2, so it has to go first. The two moves turn the first state into
        // the target.
        Move(ball: 3, to: 0, count: 1);
        Move(ball: 2, to: 1, count: 2);
        demo.Do(toy.Rejoice).Do(target.Rejoice).Right(target.Pegs[2]).Wait(0.4f);

        static string Movements(int count) => $"{Localized.Text("londonTower.movements")}: {count} / 2";

        // Works only for this opening: the balls are stacked 1, 2, 3 on the last peg, so a ball's
        // slot there is its number less one, and each lands in the bottom slot of an empty peg.
        void Move(int ball, int to, int count)
        {
            var (from, landing) = (toy.itemImages[2][ball - 1], toy.itemImages[to][0]);
            var (start, end) = (demo.Area.ToLocal(from), demo.Area.ToLocal(landing));
            // A little larger than a ball on this toy, which is 70 * 0.58 = 40.6 wide, much as a
            // dragged ball is in play.
            var carried = demo.Add(new Image(Bead(ball - 1), 44) { Position = start, Active = false });
            // The second point lifts the ball to 22, just over the tallest peg's tip at about 20,
            // before it crosses to its new peg.
            demo.Stroke(
                    [start, new(start.X - 10, 22), new(end.X, 6), end],
                    reached: step =>
                    {
                        if (step == 0)
                            carried.Active = toy.Lift(2) != 0;
                    },
                    moved: place => carried.Position = place
                )
                .Do(() =>
                {
                    // The same steps as a real move: preview, settle, then drop. Settle redraws
                    // the slots and centres their balls, so Drop must come last for the fall to
                    // show.
                    toy.TryPreview(to, ball);
                    toy.Settle();
                    landing.Drop(carried.WorldPosition);
                    (carried.Active, movementsText.Text) = (false, Movements(count));
                });
        }
    }
}
