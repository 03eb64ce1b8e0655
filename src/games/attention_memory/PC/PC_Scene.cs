/*
 * Builds the picnic round the pairs game: meadow at the back, cards, pig and countdown in the
 * room. Card makes a card together with its two turning animations, for the manager's deals and
 * for the tutorial. The cards' area is nested in an outer node, so that PC_CellResizer and
 * KeepsHeadroom can each move a node without overwriting the other. Tutorial turns its cards
 * directly, with no judging by the manager.
 */
namespace Playroom.Games.PairOfCards;

/// <summary>A picnic: the cards lie on a checked blanket in a meadow, and the pig waits by the basket.</summary>
[SceneName("PairsOfCards")]
sealed class PC_Scene : IScene
{
    /// <summary>The top of the room that is kept for the pig.</summary>
    const float Headroom = 80;

    static readonly Color Grass = Color.Hex(0x9BDD7C);
    static readonly Color Cloth = Color.Hex(0xFFE6E2);
    static readonly Color Checks = Color.Hex(0xFF7570).WithAlpha(0.36f);

    static Picture Reverse =>
        Picture.FromPainter(
            "PC/reverse",
            new(100, 100),
            painter =>
            {
                painter.Box(Rect.Around(Vector2.Zero, new(100)), Theme.Grape.Lighter(0.2f), 18);
                painter.Picture(Pic.Sparkles, Vector2.Zero, 52);
            }
        );

    public Node Build()
    {
        // The manager fetches PC_CellResizer from the card container at each deal, so that
        // behaviour has to be on this very node.
        var game = new PC_GameManager
        {
            cardContainer_ = new()
            {
                Behaviours =
                [
                    new GridLayout { FitsContent = true, Padding = new(8, 12) },
                    new PC_CellResizer(),
                    new ScaleToFit(),
                ],
            },
            showTime_ = new(54) { Y = 204, Active = false },
            finRondaEffect = new RoundEffect { Scale = 0.8f },
            Picnic = new() { Anchor = Anchors.Top, Y = -Headroom },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "PairOfCards",
                Demo = Tutorial,
                WinPictures = [Pic.Strawberry, Pic.Doughnut, Pic.Watermelon, Pic.Cupcake],
                Voices = FeedbackAudios.CelebType.Puerco,
                FadeColor = Theme.Coral,
            }
        );

        shell.Back.Add(Meadow());
        shell.Back.Add(Scenery.Cloud(new(-112, 272), 62));
        shell.Back.Add(Scenery.Cloud(new(124, 262), 48));
        shell.Back.Add(Butterfly());
        // PC_CellResizer writes its top offset to the container's parent, which is this node. The
        // pivot at the top makes the offset push the cards down from there.
        var cardArea = new Node
        {
            FillsParent = true,
            Pivot = Anchors.Top,
            Children = [game.cardContainer_],
        };
        shell.Room.Add(
            new Node
            {
                FillsParent = true,
                Pivot = Anchors.Top,
                Children = [cardArea],
                Behaviours = [new KeepsHeadroom(cardArea)],
            }
        );
        shell.Room.Add(game.Picnic);
        shell.Room.Add(game.showTime_);
        shell.Room.Add(game.finRondaEffect);
        return shell;
    }

    public static PC_Card Card(Picture front, int index, bool greyscale)
    {
        // A new card lies face down: its picture is the reverse, its paper is grape, and its
        // status starts at Hidden, the enum's first value.
        var card = new PC_Card(front, index, greyscale)
        {
            reverseSprite_ = Reverse,
            image_ = new(Reverse) { AnchorMin = new(0.11f), AnchorMax = new(0.89f) },
            correct = new Badge() { Anchor = new(0.86f), Active = false },
            animator_ = new(),
        };
        // PC_Card plays these two by name. They share one movement and differ in the face that is
        // put on midway.
        card.animator_["PC_CardTurn"] = timeline => Flip(timeline, card, card.SetCard);
        card.animator_["PC_CardTurnReverse"] = timeline => Flip(timeline, card, card.SetReverse);
        var rim = new Box(Color.Clear)
        {
            FillsParent = true,
            Size = new(-2),
            Radius = 14,
            OutlineColor = Theme.Shadow,
            OutlineWidth = 2,
        };
        // Rim and picture are drawn together as a still node, which PC_Card repaints when the face
        // changes. The tick stays outside it, as it is switched on by itself.
        var print = new Node
        {
            FillsParent = true,
            Still = true,
            Children = [rim, card.image_],
        };
        return new Tile(Theme.Grape)
        {
            Radius = 15,
            LipHeight = 4,
            Children = [print, card.correct],
            Behaviours = [card.animator_, new Button(card.PressCard)],
        }.Attach(card);
    }

    /// <summary>
    /// The card narrows to (0, 1.1) in 0.09 seconds, and the face is swapped while it has no width,
    /// so the change is not seen. It then widens to (1, 1) in 0.16; OutBack takes it a little past
    /// full width on the way.
    /// </summary>
    static void Flip(Timeline timeline, PC_Card card, Action swap) =>
        timeline
            .Tween(0.09f, t => card.Node.PoseScale = new(1 - t, 1 + 0.1f * t), Ease.In)
            .Call(swap)
            .Tween(0.16f, t => card.Node.PoseScale = new(t, 1.1f - 0.1f * t), Ease.OutBack)
            .Call(card.AnimationEnded);

    /// <summary>
    /// Reaches from 169 down to -253 before its slight turn. The checks are clipped, as the pattern
    /// would otherwise run on over the grass.
    /// </summary>
    static Tile Blanket() =>
        new(Cloth)
        {
            Size = new(Stage.Current.Screen.ByShape(284, 424), 422),
            Y = -42,
            Rotation = 1.6f,
            Radius = 16,
            LipColor = Grass.Darker(),
            Clips = true,
            Children = [Scenery.Checks(Checks, 26)],
        };

    /// <summary>
    /// The children go from far to near: pale hills and trees, then the grass that covers their
    /// feet, then the blanket and the things around it.
    /// </summary>
    static Backdrop Meadow() =>
        new(Color.Hex(0x8FD8FF), Color.White)
        {
            Children =
            [
                Scenery.Hills(Color.Hex(0xC4EDA0), 236, swell: 10, wavelength: 300, phase: 0.4f),
                Scenery.Prop(Pic.DeciduousTree, new(-200, 196), 66),
                Scenery.Prop(Pic.DeciduousTree, new(204, 200), 54),
                Scenery.Hills(Grass, 204, swell: 7),
                Scenery.Pattern(new(58, 44), DrawTuft, staggered: true),
                Blanket(),
                Scenery.Prop(Pic.DeciduousTree, new(-370, 60), 210),
                Scenery.Prop(Pic.DeciduousTree, new(400, 110), 160),
                Scenery.Prop(Pic.Sunflower, new(310, -130), 80),
                Scenery.Prop(Pic.Mushroom, new(-310, -170), 50),
                Scenery.Prop(Pic.Tulip, new(-180, -292), 36),
                Scenery.Prop(Pic.Ant, new(-84, -288), 24),
                Scenery.Prop(Pic.Blossom, new(10, -294), 30),
                Scenery.Prop(Pic.LadyBeetle, new(98, -286), 20),
                Scenery.Prop(Pic.Mushroom, new(184, -292), 30),
            ],
        };

    static void DrawTuft(Painter painter, Vector2 cell, CellChance chance)
    {
        var foot = cell + new Vector2(chance.Range(-18f, 18), chance.Range(-12f, 12));
        // Keeps tufts off the hill's edge: a blade rises 7 above its foot, so the highest tip is
        // at 195, under the grass line of 204.
        if (foot.Y > 188)
            return;
        if (chance.Range(0, 3) > 0)
        {
            // Three blades fan out from feet at -2, 0 and 2 to tips at -5, 0 and 5.
            for (var blade = -1; blade <= 1; blade++)
                painter.Line(
                    foot + new Vector2(blade * 2, 0),
                    foot + new Vector2(blade * 5, 7),
                    Grass.Darker(0.14f),
                    2
                );
            return;
        }
        // Five steps of 72 degrees make the full circle. The yellow centre is painted last, over
        // the inner ends of the petals.
        for (var petal = 0; petal < 5; petal++)
            painter.Circle(foot + Maths.Direction(72 * petal) * 3.6f, 2.7f, Color.White);
        painter.Circle(foot, 2.2f, Theme.Sun);
    }

    /// <summary>
    /// Wings and flight are separate nodes because both movements change the position: the bobbing
    /// is added to the drift and does not fight it.
    /// </summary>
    static Node Butterfly()
    {
        var wings = new Image(Pic.Butterfly, 24) { Rotation = -20 };
        wings.Animate().Squash(0.3f, 0.7f).And.Bob(6, 1.4f).Loop();
        var flight = new Node { Position = new(10, 212), Children = [wings] };
        flight.Animate().Drift(new(44, 6), 11).Loop();
        return flight;
    }

    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Cloth;
        demo.Add(Scenery.Checks(Checks, 20));
        // In two columns the pairs lie on the diagonals: 0 with 3, and 1 with 2.
        Picture[] fronts = [Pic.RedApple, Pic.Banana, Pic.Banana, Pic.RedApple];
        // The shared index 0 does no harm, since Match names the pairs itself. ToList matters: the
        // cards are gone through several times, and a bare Select would make new ones each time.
        var cards = fronts.Select(front => Card(front, 0, greyscale: false)).ToList();
        demo.Add(
            new Node
            {
                Children = [.. cards.Select(card => card.Node)],
                Behaviours =
                [
                    new GridLayout
                    {
                        CellSize = new(92),
                        Spacing = new(12),
                        Columns = 2,
                    },
                ],
            }
        );

        demo.Do(() => cards.ForEach(card => card.ShowCard())).Wait(1.8f);
        // The wait is longer than the 0.25 seconds of a turn, so the cards lie face down before
        // the first tap.
        demo.Do(() => cards.ForEach(card => card.HideCard())).Wait(0.3f);
        Match(cards[0], cards[3]);
        Match(cards[1], cards[2]);

        // The taps call ShowCard and not PressCard, so the manager neither blocks nor counts them.
        void Match(PC_Card first, PC_Card second) =>
            demo.Tap(first.Node, first.ShowCard)
                .Tap(second.Node, second.ShowCard)
                .Do(first.EnableCorrect)
                .Do(second.EnableCorrect)
                .Do(() => Effects.Stars(second.Node.WorldPosition, 0.7f))
                .Wait(0.5f);
    }

    /// <summary>Makes up whatever the layout's own top offset lacks of the headroom, so that cards stay on the blanket.</summary>
    sealed class KeepsHeadroom(Node cardArea) : Behaviour
    {
        /// <summary>It follows the cards' area, which changes only in a frame that steps anyway.</summary>
        protected override float UpdateDueIn => float.PositiveInfinity;

        /// <summary>
        /// The area's Y is minus the layout's top offset. An offset of 0 gives -80, 65 gives -15,
        /// and 85 gives 0, as it is already enough. Using the value for both position and size
        /// lowers the top and leaves the lower edge where it is.
        /// </summary>
        protected override void OnLayout() => Node.Position = Node.Size = new(0, MathF.Min(0, -Headroom - cardArea.Y));
    }
}
