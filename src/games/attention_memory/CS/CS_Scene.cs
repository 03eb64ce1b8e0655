/*
 * Builds the screen and joins it to the game. Build creates the CS_GameManager with the nodes it
 * controls, wraps it in a GameShell, and then places those nodes in the shell's back, room and
 * front. Both the machines and the arrows lead to PressButton. Item makes the queue's pictures
 * when the manager deals a level, with the parts and the animation that the manager and CS_Item
 * use later. Tutorial plays a small round with real machines but without a manager.
 */
namespace Playroom.Games.CorrectSide;

/// <summary>A juice bar: two machines on the counter, the queue coming down between them, and the pig who serves.</summary>
[SceneName("CorrectSide")]
sealed class CS_Scene : IScene
{
    const float CounterTop = -150;

    /// <summary>Canvas units to one unit of the queue.</summary>
    const float QueueScale = 26;

    static readonly Color Wall = Color.Hex(0xC9F2E4);
    static readonly Color LeftColor = Theme.Pink;
    static readonly Color RightColor = Theme.Blue;

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        // The width also decides the layout in CS_Machine.Show: at 86 the pictures stand in one
        // column, at 150 four of them stand in two.
        var machineSize = new Vector2(screen.ByShape(86, 150), 330);
        var side = screen.ByShape(89, 136);
        // The queue's origin comes out at the middle of the room: its clipping parent hangs from
        // 214, is 514 tall and so ends at -300, and the container stands 300 above that. Slots are
        // 2.5 * 26 = 65 apart, so slot 3 at 195 is the last one to show below the awning, and
        // later ones wait out of sight.
        var game = new CS_GameManager
        {
            itemContainer_ = new Node
            {
                Anchor = Anchors.Bottom,
                Y = 300,
                Scale = QueueScale,
            },
            LeftMachine = new(LeftColor, machineSize) { Position = new(-side, CounterTop - 4) },
            RightMachine = new(RightColor, machineSize) { Position = new(side, CounterTop - 4) },
            timeText = new() { Y = 226 },
            frameRojo = new(),
            Barkeeper = new(Mascot.Pig, screen.ByShape(84, 104)) { Y = CounterTop - 8 },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "CorrectSide",
                Demo = Tutorial,
                WinPictures = [Pic.Strawberry, Pic.Tangerine, Pic.Grapes, Pic.BeverageBox],
                Voices = FeedbackAudios.CelebType.Puerco,
                FadeColor = Theme.Blue,
            }
        );
        shell.Back.Add(JuiceBar());
        shell.Back.Add(game.Barkeeper);

        // A child points at the machine as readily as at the arrow under it.
        shell
            .Room.Add(game.LeftMachine)
            .Attach(new Button(() => game.PressButton(CS_Side.LEFT)) { ShowsPress = false });
        shell
            .Room.Add(game.RightMachine)
            .Attach(new Button(() => game.PressButton(CS_Side.RIGHT)) { ShowsPress = false });
        // The queue comes out from under the awning; what is sent or dropped may go anywhere below it.
        shell.Room.Add(
            new Node
            {
                Clips = true,
                Pivot = Anchors.Top,
                Y = 214,
                Size = new(450, 514),
                Children = [game.itemContainer_],
            }
        );
        // Covers the edge at 214 where the clipping starts, so that pictures seem to come out of a
        // slot.
        shell.Room.Add(new Tile(Theme.Orange) { Size = new(78, 26), Y = 213 });
        shell.Room.Add(game.timeText);
        // The arrows mirror each other about the middle and pass their side to the same
        // PressButton as the machines.
        shell.Room.Add(Arrow(CS_Side.LEFT, new(-side + 6, -203), new(screen.ByShape(96, 150), 62), game.PressButton));
        shell.Room.Add(Arrow(CS_Side.RIGHT, new(side - 6, -203), new(screen.ByShape(96, 150), 62), game.PressButton));
        game.scoreText_ = shell.Room.Add(new Label("", 15, Theme.Cream) { Y = -203, Shadow = Theme.Shadow });
        // InitGame plays this by name and expects an Animator on the room, so it must be attached
        // before a level starts.
        shell.Room.Attach(
            new Animator
            {
                ["CS_WinAnimationReset"] = timeline =>
                    timeline.On(game.LeftMachine).PopIn().At(0.1f).On(game.RightMachine).PopIn(),
            }
        );
        shell.Front.Add(game.frameRojo);
        return shell;
    }

    /// <summary>A picture of the queue, in the queue's units.</summary>
    public static CS_Item Item(Picture picture, int index, CS_Side side)
    {
        // In the queue's units. The picture is 0.86 of this, so it measures about 43 canvas units
        // while waiting at scale 0.3 (6.4 * 0.86 * 0.3 * 26) and 57 at the front, at 0.4.
        const float size = 6.4f;
        var glow = new Disc(Color.White, size * 1.22f)
        {
            Active = false,
            Children = [new Disc(Theme.Sun, size * 1.22f) { RingWidth = 0.4f }],
        };
        // Loops from the start, though the glow stays hidden until Grow activates it.
        glow.Animate().Pulse(0.05f, 1.2f).Loop();
        // A silhouette in the wall's colour over the picture makes it look faded; Grow fades this
        // layer out when the turn comes.
        var pale = new Image(picture, size * 0.86f) { Tinting = Tinting.Silhouette, Color = Wall.WithAlpha(0.4f) };
        return new Node
        {
            Scale = 0.3f,
            Children = [glow, new Image(picture, size * 0.86f), pale],
            Behaviours =
            [
                new Animator
                {
                    // Ends 14 queue units down, which is 364 canvas units and so below the clipped
                    // area that ends at -300. Destroy at the end matters, because the manager has
                    // already dropped the picture from its list.
                    ["CS_Fall"] = timeline =>
                        timeline.JumpTo(new(0, -14), 4, 0.8f).And.RotateBy(260, 0.8f, Ease.In).Destroy(),
                },
            ],
        }.Attach(new CS_Item(index, side) { brillo = glow, blueRenderer_ = pale });
    }

    /// <summary>
    /// The button takes the height as its own measure, and Size then stretches it to the full
    /// width. The side is bound here, so the caller's action learns which arrow was pressed.
    /// </summary>
    static RoundButton Arrow(CS_Side side, Vector2 position, Vector2 size, Action<CS_Side> press) =>
        new(
            side == CS_Side.LEFT ? LeftColor : RightColor,
            side == CS_Side.LEFT ? Icons.Left : Icons.Right,
            () => press(side),
            size.Y
        )
        {
            Name = side.ToString(),
            Position = position,
            Size = size,
        };

    /// <summary>
    /// The pale column in the middle is the queue's backdrop. It reaches from -50 to 220, so its
    /// upper end is tucked under the awning, whose edge is at 214.
    /// </summary>
    static Backdrop JuiceBar() =>
        new(Wall.Lighter(), Wall)
        {
            Children =
            [
                Scenery.Stripes(Color.White.WithAlpha(0.35f)),
                Scenery.Strewn([Pic.Lemon, Pic.Cherries, Pic.KiwiFruit], opacity: 0.25f),
                Scenery.Layer(DrawAwning),
                new Box(Color.White.WithAlpha(0.6f))
                {
                    Size = new(68, 270),
                    Y = 85,
                    Radius = 34,
                    OutlineWidth = 3,
                },
                Scenery.Ground(Theme.Wood, CounterTop, edge: 16),
                Scenery.Prop(Pic.Pineapple, new(-290, CounterTop - 8), 96),
                Scenery.Prop(Pic.Watermelon, new(290, CounterTop - 8), 80),
                Scenery.Prop(Pic.Tangerine, new(-84, -292), 34),
                Scenery.Prop(Pic.Strawberry, new(0, -290), 30),
                Scenery.Prop(Pic.Lemon, new(84, -292), 34),
            ],
        };

    static void DrawAwning(Painter painter, Rect area)
    {
        const float width = 46;
        // Stripe i is centred on i * 46. The cast rounds towards zero, so the extra -1 is needed
        // on the left: with an edge at -220 it gives -4, whose stripe begins only at -207, while
        // -5 covers the gap.
        for (var i = (int)(area.Left / width) - 1; (i - 1) * width < area.Right; i++)
        {
            // The lower end at 214 has to match the top of the queue's clipping area in Build. The
            // stripe runs far past the top of the screen, which hides its upper rounding.
            var stripe = new Rect((i - 0.5f) * width, 214, width, area.Top);
            painter.Box(stripe.Moved(0, -5), Theme.Shadow, width / 2);
            painter.Box(stripe, i % 2 == 0 ? Theme.Sun : Color.Hex(0xFFE9A8), width / 2);
        }
    }

    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Wall;
        demo.Add(new Box(Theme.Wood) { Size = new(Demo.Size.X, 70), Y = -84 });
        // The order matters: a side's enum value is used as the picture's index, so LEFT takes the
        // strawberry and RIGHT the grapes.
        var fruit = new CS_Familiy(CS_Families.Fruits, [Pic.Strawberry, Pic.Grapes], [Theme.Red, Theme.Grape]);
        var queue = fruit
            .sprites_.Select((picture, i) => new Image(picture, 46) { Y = 10 + 62 * i, Order = 1 })
            .Select(demo.Add)
            .ToArray();
        demo.RestsHere();
        foreach (var side in Enum.GetValues<CS_Side>())
        {
            var (index, x) = ((int)side, side == CS_Side.LEFT ? -70 : 70);
            var machine = demo.Add(
                new CS_Machine(side == CS_Side.LEFT ? LeftColor : RightColor, new(88, 190))
                {
                    Position = new(x, -52),
                    Scale = 0.8f,
                }
            );
            // Comes before the tap is planned, since Send needs this picture on the machine.
            machine.Show(fruit, [index]);
            // The button does nothing by itself; the demo's tap calls Send.
            var button = demo.Add(Arrow(side, new(x, -84), new(70, 42), _ => { }));
            demo.Tap(button, () => Send(machine, index)).Wait(0.3f).Right(machine).Wait(0.3f);
        }

        void Send(CS_Machine machine, int index)
        {
            machine.Squeeze(index);
            queue[index].Animate().JumpTo(demo.Area.ToLocal(machine.GroupOf(index).Node), 20, 0.6f).Hide();
            // Once the first picture has left, the second moves up to the front place, as in the
            // real queue.
            if (index == 0)
                queue[1].Animate().MoveTo(queue[0].Position, 0.6f);
        }
    }
}
