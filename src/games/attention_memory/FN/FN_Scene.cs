/*
 * Puts the game together: Build makes the manager with the nodes it drives, wraps it in a
 * GameShell, and shares scenery, playing nodes and shopkeeper among the shell's back, room and
 * front. Card makes one toy box, for the tutorial here and for callers elsewhere. WinAnimations
 * goes on the shell's game node, and its animations are known by name, so those strings must match
 * the ones that are played. Tutorial acts the game out on a shelf of its own.
 */
namespace Playroom.Games.FindNew;

/// <summary>A toy shop: a shelf on a striped wall, a sign above it, and the rat who keeps the shop.</summary>
[SceneName("FindTheNew")]
sealed class FN_Scene : IScene
{
    /// <summary>
    /// The drawn floor begins at this height, and the panelling is measured up from it.
    /// </summary>
    const float FloorTop = -214;
    /// <summary>
    /// The shopkeeper and the gift stand here, 30 below the floor's top edge, so that they are on
    /// the boards and not against the wall.
    /// </summary>
    const float Feet = -244;

    static readonly Color Wall = Color.Hex(0xFFCFE0);

    static Screen Screen => Stage.Current.Screen;

    public Node Build()
    {
        var game = new FN_GameManager
        {
            Panel = new() { Name = "Panel" },
            Sign = new(Screen.ByShape(252, 300)),
            showTime_ = new(48)
            {
                Anchor = Anchors.Right,
                X = -20,
                Active = false,
            },
            BlueFade_ = new(),
            correctEffect = new RoundEffect { Y = -150, Children = [GoldStar()] },
            Shopkeeper = new(Mascot.Rat, 80) { Position = new(-Screen.ByShape(92, 184), Feet) },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "FindNew",
                Demo = Tutorial,
                WinPictures = [Pic.TeddyBear, Pic.WrappedGift, Pic.Kite, Pic.PuzzlePiece],
                Voices = FeedbackAudios.CelebType.Rata,
                FadeColor = Theme.Pink,
            }
        );

        shell.Back.Add(ToyShop());
        shell.Back.Add(Balloon(Theme.Sun, new(Screen.ByShape(168, 206), 40)));
        shell.Back.Add(Balloon(Theme.Teal, new(-Screen.ByShape(168, 202), 70)));
        shell.Back.Add(Balloon(Theme.Coral, new(Screen.ByShape(160, 186), -10)));
        // The resizer takes both the panel and the sign, so the manager must have been given them
        // first.
        game.Panel.Cards.Attach(new FN_CellResizer(game.Panel, game.Sign));
        // As a child of the sign, the countdown has its right anchor and its X of -20 measured
        // from the sign's end, not from the screen's.
        game.Sign.Add(game.showTime_);
        shell.Room.Add(game.Sign);
        shell.Room.Add(game.Panel);
        shell.Room.Add(game.correctEffect);
        shell.Front.Add(game.Shopkeeper);
        shell.Front.Add(new Node { CoversWindow = true, Children = [game.BlueFade_] });
        shell.Game.Attach(WinAnimations(game));
        return shell;
    }

    /// <summary>A box that stands on the plank at its cell's foot.</summary>
    public static FN_Card Card(Picture picture, int index, bool isShown)
    {
        // The card is made first because the button needs its PressCard, and the node that carries
        // it comes last. Attach hands the card back, so a caller reaches the node through
        // card.Node.
        var card = new FN_Card(index, isShown)
        {
            bgImage_ = new(Theme.Cream)
            {
                FillsParent = true,
                Size = new(-1, -6),
                Y = 2,
                LipHeight = 4,
            },
            image_ = new(picture)
            {
                AnchorMin = new(0.08f),
                AnchorMax = new(0.92f),
                Still = true,
            },
        };
        // The picture's anchors are shares of the box it sits in: from 0.08 to 0.92 gives it 84
        // per cent of each side.
        card.bgImage_.Add(card.image_);
        card.bgImage_.Attach(new Button(card.PressCard));
        return new Node { Children = [card.bgImage_] }.Attach(card);
    }

    /// <summary>After a passed round the shelf shrinks and rises. The next round's layout puts it back at its height.</summary>
    static Animator WinAnimations(FN_GameManager game) =>
        new()
        {
            ["FN_WinAnimationReset"] = timeline => timeline.Call(() => game.Panel.PoseScale = Vector2.One),
            ["FN_WinAnimation"] = timeline =>
            {
                // The level is read inside the lambda, not while the scene is being built, when
                // there may be no level yet.
                var (y, scale) = FN_CellResizer.Panel(game.currentLevel_.cardAmount_);
                // Scale and height move together over one second. With a scale of 0.6, halfway
                // gives 0.8 and a height midway between y and 111.
                timeline.Tween(
                    1,
                    t => (game.Panel.PoseScale, game.Panel.Y) = (new(float.Lerp(1, scale, t)), float.Lerp(y, 111, t)),
                    Ease.InOut
                );
                // The sign is gone after a quarter of a second. FN_Sign sets its opacity back to 1
                // when it next speaks.
                timeline.And.On(game.Sign).FadeTo(0, 0.25f);
            },
        };

    /// <summary>It springs up where the shelf has made room.</summary>
    static Image GoldStar() =>
        new(Pic.GlowingStar, 120)
        {
            Behaviours =
            [
                new Animator { Default = "pop", ["pop"] = timeline => timeline.Wait(0.15f).PopIn().Wiggle(12, 0.6f) },
            ],
        };

    static Image Balloon(Color color, Vector2 knot)
    {
        var balloon = new Image(Picture.Load("art/FN/balloon").Painted(color), 120) { Position = knot, Still = true };
        balloon.Animate().Bob(5, 3.6f).Loop(balloon.Stage.Whimsy.NextSingle());
        return balloon;
    }

    static Backdrop ToyShop()
    {
        // Half the width of the rug's cream disc. The disc under it is 20 wider and 12 higher,
        // which leaves a rim of 10 at the sides and 6 above and below: for 100, that is 200 by 42
        // on 220 by 54.
        var side = Screen.ByShape(100, 186);
        return new(Wall.Lighter(), Wall)
        {
            Children =
            [
                Scenery.Stripes(Color.White.WithAlpha(0.45f), 24),
                Scenery.Dots(Theme.Pink.WithAlpha(0.2f), 48, 3),
                Scenery.Bunting(250),
                Scenery.Ground(Color.Hex(0x9FE0D2), -130),
                Scenery.Pattern(new(56, 4000), (painter, cell, _) => DrawWainscot(painter, cell.X)),
                Scenery.Ground(Theme.Wood, FloorTop, edge: 6),
                new Disc(Theme.Grape.Lighter(0.2f)) { Size = new(2 * side + 20, 54), Y = -256 },
                new Disc(Theme.Cream)
                {
                    Size = new(2 * side, 42),
                    Y = -256,
                    RingWidth = 3,
                },
                Scenery.Prop(Pic.WrappedGift, new(side, Feet), 52),
                Scenery.Prop(
                    Picture.Load("art/FN/blocks"),
                    new(Screen.ByShape(30, 150), Feet - Screen.ByShape(12, 40)),
                    44
                ),
                ShopWindow(-372),
                ShopWindow(372),
                Scenery.Prop(Pic.CarouselHorse, new(-350, Feet - 10), 150),
                Scenery.Prop(Pic.PlaygroundSlide, new(370, Feet - 10), 160),
            ],
        };
    }

    /// <summary>
    /// The boxes are 42 wide in a pattern of 56, so gaps of 14 remain between them. They reach from
    /// -204 to -148, between the floor and the top of the green band at -130.
    /// </summary>
    static void DrawWainscot(Painter painter, float x) =>
        painter.Box(new(x - 21, FloorTop + 10, 42, 56), Color.White.WithAlpha(0.3f), 7);

    /// <summary>
    /// The children are placed from the window's centre. The two white bars repeat its 190 and 150,
    /// so they must change with its Size to go on reaching the frame.
    /// </summary>
    static Box ShopWindow(float x) =>
        new(Color.Hex(0xB5E6FF))
        {
            Position = new(x, 60),
            Size = new(150, 190),
            Radius = 24,
            OutlineWidth = 10,
            Children =
            [
                new Image(Pic.Sun, 48) { Position = new(36, 52) },
                Scenery.Cloud(new(-26, -34)),
                new Box(Color.White) { Size = new(7, 190) },
                new Box(Color.White) { Size = new(150, 7) },
            ],
        };

    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Wall;
        var shelf = demo.Add(new FN_Shelf());
        var wave = demo.Add(new FN_BlueFadeScript());
        var grid = shelf.Cards.Get<GridLayout>()!;
        (grid.CellSize, grid.Spacing, grid.Columns) = (new(88), new(5), 2);
        // Rocket and drum, at 0 and 3, are the new toys that get tapped below. The bear and the
        // ball are made afresh, because Stock destroys the first two cards when it changes the
        // shelf.
        FN_Card[] after = [.. new[] { Pic.Rocket, Pic.TeddyBear, Pic.SoccerBall, Pic.Drum }.Select(Toy)];
        Stock([Toy(Pic.TeddyBear), Toy(Pic.SoccerBall)]);
        // The handler is in place before the wave becomes active, so the toys change when the wave
        // raises GoToGame.
        wave.GoToGame += () => Stock(after);

        // The second wait has to outlast the wave up to GoToGame, or the taps would aim at cards
        // that are not on the shelf yet.
        demo.Wait(1.3f).Do(() => wave.Active = true).Wait(1.3f);
        foreach (var card in (FN_Card[])[after[0], after[3]])
            demo.Tap(card.bgImage_, () => card.SetStatus(FN_CardStatus.Solved)).Wait(0.3f);

        static FN_Card Toy(Picture picture) => Card(picture, 0, isShown: false);

        // The old cards go before the shelf is rebuilt round the new number. With two columns of
        // 88 and gaps of 5, two cards give wood of 212 by 119 and four give 212 by 212.
        void Stock(FN_Card[] cards)
        {
            shelf.Cards.DestroyChildren();
            shelf.Surround(grid, cards.Length);
            foreach (var card in cards)
                shelf.Cards.Add(card.Node);
        }
    }
}
