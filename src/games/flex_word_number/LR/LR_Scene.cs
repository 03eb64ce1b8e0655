/*
 * Lays out the whole party room and supplies the pieces that the game puts into it while it runs.
 * Build makes the manager with its nodes, hangs the tents' buttons on it, wraps it in a shell and
 * fills that shell's back, room and front. Gift is separate from Build: each call makes one gift,
 * whose measures are in column units and only become canvas units under nodoBotones, scaled by
 * ColumnScale. The table and the balloons are plain painting, placed to agree with where the gifts
 * travel.
 */
namespace Playroom.Games.IzdaDcha;

/// <summary>A party: gifts come down onto a table, between the play tents of two children.</summary>
[SceneName("IzquierdaDerecha")]
sealed class LR_Scene : IScene
{
    public static readonly Color Wall = Color.Hex(0xFFE9DC);
    public static readonly Color Floor = Color.Hex(0xEFC08A);
    public static readonly Color[] Colors = [Theme.Blue, Theme.Orange, Theme.Grape, Theme.Sun, Theme.Red, Theme.Teal];

    /// <summary>A party horn.</summary>
    public static readonly AudioClip acertarRegaloNiños = Synth.Phrase(Instrument.Brass, "D5 G5 B5 -", 0.07f);
    public static readonly AudioClip fallarRegalo = Synth.Phrase(Instrument.Clarinet, "D4 - B3 - -", 0.08f);

    /// <summary>Canvas units to one unit of the column.</summary>
    const float ColumnScale = 50;
    /// <summary>
    /// The table's drawing, the turn bar and the time text all hang from this height, but the
    /// table's feet and shadow have heights of their own and stay put when it changes.
    /// </summary>
    const float TableTop = -128;

    /// <summary>
    /// The distance of each tent from the middle. Gift uses it too, so that a gift lands at the
    /// tent wherever the screen's shape puts it.
    /// </summary>
    static float Side => Stage.Current.Screen.ByShape(94, 144);

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        var booth = new Vector2(screen.ByShape(82, 146), screen.ByShape(350, 430));
        // Half the tent's height minus 240 keeps its foot at -240 for either height: 350 gives a
        // middle of -65, 430 one of -25.
        var game = new LR_GameManager
        {
            lColores = Colors,
            fIzq = new(-1, booth) { Position = new(-Side, booth.Y / 2 - 240) },
            fDer = new(1, booth) { Position = new(Side, booth.Y / 2 - 240) },
            nodoBotones = new() { Scale = ColumnScale },
            frameRojo = new() { velFrameRojo = 6 },
            TurnBar = new(Theme.Good, new(70, 11)) { Y = TableTop - 20, Active = false },
            finalTimeText_ = new("", 17, Theme.Ink) { Y = TableTop - 20 },
        };
        // The handlers belong to the manager, so the buttons can only be attached once it exists.
        game.fIzq.Attach(new Button(game.ClickLadoIzq));
        game.fDer.Attach(new Button(game.ClickLadoDer));
        var shell = new GameShell(
            game,
            new()
            {
                Name = "IzdaDcha",
                Demo = demo => LR_Demo.Play(demo, game.currentLevel_),
                WinPictures = [Pic.WrappedGift, Pic.Balloon, Pic.Cupcake, Pic.Lollipop],
                FadeColor = Theme.Pink,
            }
        );
        shell.Back.Add(PartyRoom(screen.ByShape(100, 128)));
        Node[] parts = [game.fIzq, game.fDer, game.TurnBar, game.finalTimeText_, game.nodoBotones];
        foreach (var part in parts)
            shell.Room.Add(part);
        shell.Room.Attach(
            new Animator
            {
                ["LR_WinAnimationReset"] = timeline => timeline.On(game.fIzq).PopIn().At(0.1f).On(game.fDer).PopIn(),
            }
        );
        // Spans heights 200 to 300. A gift fades in between 5 and 4 column units, which is 250 to
        // 200 here, so it turns solid behind the balloons.
        shell.Front.Add(
            new Drawing(DrawCloudOfBalloons)
            {
                Y = 250,
                Size = new(210, 100),
                Still = true,
            }
        );
        shell.Front.Add(game.frameRojo);
        return shell;
    }

    /// <summary>A gift, in the column's units.</summary>
    public static LR_Orden Gift(LR_Kind kind)
    {
        var wrapping = new Image(Picture.Load("art/LR/gift"), 2.7f);
        var tag = new Image(kind.Sprite, 1.46f) { Y = -0.4f };
        // The animations move only this inner node, because LR_Orden moves the outer one every
        // frame and the two would otherwise fight over the position.
        var look = new Node { Children = [wrapping, tag] };
        // Undoes both scales above the look, the column's 50 and the gift's own 0.7: a Side of 94
        // becomes about 2.69.
        var reach = Side / ColumnScale / 0.7f;
        var animator = new Animator
        {
            ["agrandar"] = timeline => timeline.On(look).ScaleTo(1.2f, 0.25f, Ease.OutBack).And.Squash(0.14f, 0.5f),
            ["choque"] = timeline => timeline.On(look).Wiggle(16).And.Squash(0.25f, 0.5f),
        };
        // Added after the initializer because it reads the animator itself. LR_Orden destroys the
        // gift one second after the trigger, so the whole flight has to fit into that.
        animator["desaparecer"] = timeline =>
        {
            // LR_Orden.fadeOut sets this before it pulls the trigger; 0 stands for a gift that
            // goes to neither side and sinks in front of the table instead.
            var dir = animator.GetFloat("dir");
            if (dir == 0)
                timeline
                    .On(look)
                    .MoveTo(new(0, -3), 0.2f, Ease.Out)
                    .And.ScaleTo(0.5f, 0.2f, Ease.Out)
                    .Wait(0.3f)
                    .PopOut();
            else
                timeline
                    .On(look)
                    .JumpTo(new(dir * reach, -1.3f), 1.6f, 0.35f)
                    .And.ScaleTo(0.5f, 0.35f)
                    .Wait(0.3f)
                    .PopOut();
        };
        return new Node
        {
            Size = new(2.6f),
            Scale = 0.7f,
            TouchMargin = 0.3f,
            Children = [look],
            Behaviours = [animator, new Button(ClickOrden)],
        }.Attach(
            new LR_Orden(kind)
            {
                imgFondo = wrapping,
                imgOrden = tag,
                Animator = animator,
            }
        );

        // Passes on no gift, so the manager is not told which one was touched. A manager must
        // exist by the time of a press.
        static void ClickOrden()
        {
            Stage.Current.Log.Info("!!Click Orden!!");
            LR_GameManager.Instance!.ClickOrden();
        }
    }

    static Backdrop PartyRoom(float tableWidth) =>
        new(Color.Hex(0xFFD9E6), Wall)
        {
            Children =
            [
                Scenery.Dots(Color.White.WithAlpha(0.6f), 40, 6),
                Scenery.Ground(Floor, -176, edge: 10),
                new Disc(Color.Hex(0xBFE9DD)) { Size = new(330, 84), Y = -232 },
                Scenery.Layer((painter, _) => DrawTable(painter, tableWidth)),
                Scenery.Bunting(236, 150),
                Scenery.Prop(Pic.BirthdayCake, new(0, -244), 62),
                Scenery.Prop(Pic.TeddyBear, new(-300, -236), 110),
                Scenery.Prop(Pic.Pinata, new(306, -236), 120),
                Scenery.Prop(Pic.PartyPopper, new(-92, -292), 36),
                Scenery.Prop(Pic.Candy, new(0, -292), 28),
                Scenery.Prop(Pic.Cupcake, new(92, -292), 34),
            ],
        };

    public static void DrawTable(Painter painter, float width)
    {
        const int folds = 5;
        var beam = Color.White.WithAlpha(0.6f);
        painter.Polygon([new(-30, 260), new(30, 260), new(width / 2, TableTop), new(-width / 2, TableTop)], beam);
        painter.Oval(Rect.Around(new(0, -208), new(width, 14)), Theme.Shadow);
        foreach (var side in (int[])[-1, 1])
            painter.Line(new(side * width * 0.34f, TableTop), new(side * width * 0.38f, -204), Theme.Wood.Darker(), 8);
        // Circles of a tenth of the width sit edge to edge: at width 100 their middles are -40 to
        // 40 and they reach from -50 to 50. The 2 is the middle index of five folds and must
        // change with their number.
        for (var i = 0; i < folds; i++)
            painter.Circle(new((i - 2) * width / folds, TableTop - 34), width / folds / 2, Theme.Pink);
        // Covers the upper halves of the circles and the tops of the legs, leaving a scalloped
        // hem, so it has to be painted after them.
        painter.Box(new(-width / 2, TableTop - 34, width, 34), Color.White);
        painter.Oval(Rect.Around(new(0, TableTop), new(width, 18)), Color.Hex(0xFFD3E6));
    }

    static void DrawCloudOfBalloons(Painter painter, Rect area)
    {
        Vector2[] places =
        [
            new(-52, 20),
            new(52, 20),
            new(0, 22),
            new(-64, -6),
            new(64, -6),
            new(-34, -12),
            new(34, -12),
            new(0, -14),
        ];
        // Stepping by 3 and wrapping at 8 gives 0, 3, 6, 1, 4, 7, 2, 5, so the eight balloons take
        // eight different entries; a ninth would repeat the first.
        foreach (var (i, place) in places.Index())
            painter.Picture(
                Picture.Load("art/LR/balloon").Painted(Theme.Rainbow[i * 3 & 7].Lighter(0.35f)),
                place,
                54,
                -place.X / 3
            );
    }
}
