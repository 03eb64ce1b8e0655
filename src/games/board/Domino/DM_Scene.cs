/*
 * Builds the Domino scene and wires its nodes to the DM_Manager. Build calls Manager first, which
 * creates the nodes the game logic needs, then puts them in place: the farmhouse and the pig go
 * into the shell's back, and the table canvas into its world. GameArea splits the table into the
 * pig's header, the middle with the laid tiles, and the child's tray. The area fields are shared
 * by these methods, because the resizers and scales made in one measure nodes that are filled in
 * another.
 */
using Playroom.Games.Board;

namespace Playroom.Games.Domino;

/// <summary>A table of green felt in a farmhouse, the pig across it, and the child's tiles in a tray at the near edge.</summary>
[SceneName("Domino")]
sealed class DM_Scene : IScene
{
    /// <summary>The table has a finer canvas than the shell: so many of its units make one of the shell's.</summary>
    internal const float Unit = 4;

    /// <summary>Shares of the game area's height.</summary>
    const float HeaderShare = 0.29f;
    /// <summary>
    /// The middle starts 0.02 above this share and ends under the header, so it spans from 0.205 to
    /// 0.71 of the height.
    /// </summary>
    const float HandShare = 0.185f;

    readonly Character pig = new(Mascot.Pig, 118) { Anchor = Anchors.Bottom, Y = -14 };
    readonly Node header = new() { Behaviours = [new VerticalSizeUI(HeaderShare)] };
    readonly Node middle = new() { AnchorMin = new(0, HandShare + 0.02f), AnchorMax = new(1, 1 - HeaderShare) };
    readonly Node piecesArea = new() { Behaviours = [new PiecesAreaResizer(0.04f)] };
    readonly Node opponentsArea = new() { Behaviours = [new OpponentsPiecesAreaResizer(0.2f)] };
    readonly Node myArea = new();

    public Node Build()
    {
        // Four times the default height gives four table units to one shell unit, which is why
        // sizes below are multiplied by Unit.
        var table = new Canvas { Height = Unit * Canvas.DefaultHeight };
        // The shell takes the finished manager, so this comes before it; most of the manager's
        // nodes get their parents only further down.
        var game = Manager(table);
        var shell = new GameShell(
            game,
            new()
            {
                Name = "Domino",
                Demo = DM_Tutorial.Play,
                WinPictures = [Pic.FourLeafClover, Pic.RedApple, Pic.Sunflower],
                Voices = FeedbackAudios.CelebType.Puerco,
                FadeColor = Theme.Green,
            }
        );
        shell.Back.Add(Farmhouse.Backdrop());
        // A wide screen has room on the sideboard for the pig's cat and puppy, who watch the game.
        if (Stage.Current.Screen.ShapeFactor > 0.6f)
            foreach (var (pet, x) in new[] { (Pic.Cat, -132f), (Pic.Dog, 132f) })
                shell.Back.Add(new Character(pet, 48) { Position = new(x, 164) });
        // The box stands on the table's far edge and clips, so whatever of the pig reaches below
        // that edge is hidden, as if it sat behind the table.
        shell.Back.Add(
            new Node
            {
                Clips = true,
                Size = new(200, 140),
                Pivot = Anchors.Bottom,
                Y = Farmhouse.TableTop,
                Children = [pig],
            }
        );
        shell.Front.Add(game.failEffect);

        table.Add(GameArea(game));
        // Add returns the node it added, so the panel goes inside the window and shows and fades
        // with it.
        table.Add(game.remainingPiecesWindow).Add(BoneyardPanel(game.remainingPieceContainer));
        table.Add(game.draggingThreshold);
        table.Add(game.draggingThresholdTop);
        table.Add(game.opponentsTakingPieceContainer);
        // This container is a behaviour and not a node, so it needs a node of its own to carry the
        // flying tile; the same holds for the dragged one below.
        table.Add(new Node { Behaviours = [game.opponentsMovingPieceContainer] });
        table.Add(new Node { Behaviours = [game.draggingPieceTransform] });
        table.Add(game.CarryHint);
        table.Add(game.Windows);
        table.Add(new Node { Behaviours = [game.TurnAnimator, game.ResultAnimator] });
        shell.World.Add(table);
        return shell;
    }

    DM_Manager Manager(Canvas table)
    {
        // Held in locals because the animators below need these very nodes: the laid tiles hop at
        // the end, and the racks hop and fade.
        var (laid, myRow) = (new Node(), Row(new MyPiecesScale(myArea), Anchors.Center));
        var (backs, faces) = (RackRow(), RackRow());
        return new()
        {
            RT = table,
            CC = new(piecesArea),
            piecesContainer = laid,
            leftMark = new EndMark(),
            rightMark = new EndMark(),
            myPiecesContainer = myRow,
            opponentsPiecesContainer = backs,
            opponentsEndPiecesContainer = faces,
            remainingPiecesWindow = new() { Active = false },
            remainingPieceContainer = new()
            {
                Y = -80,
                Behaviours =
                [
                    new GridLayout
                    {
                        CellSize = Piece.Upright,
                        Spacing = new(PiecesScale.Gap),
                        Columns = 7,
                    },
                ],
            },
            draggingPieceTransform = new(),
            opponentsMovingPieceContainer = new(),
            // Lowered so that the flight ends at the pig's rack.
            opponentsTakingPieceContainer = new() { Y = -120 * Unit },
            draggingThreshold = new() { Behaviours = [new DraggingThreshold(Edge(middle, Anchors.Bottom))] },
            draggingThresholdTop = new() { Behaviours = [new DraggingThresholdLimit(Edge(header, Anchors.Center))] },
            CarryHint = new(piecesArea),
            myTurnMark = MyTurnMark(),
            opponentTurnMark = ThoughtMark(),
            TurnAnimator = new()
            {
                ["you"] = timeline => timeline.Call(() => Sounds.Play(Sfx.Chime, 0.5f)).Call(() => pig.Wave()),
                ["him"] = timeline => timeline.Call(pig.Idle).On(backs).Hop(5 * Unit),
            },
            // The pig shows what it had left, and a wave runs along the snake.
            ResultAnimator = new()
            {
                ["win"] = timeline =>
                {
                    // Backs and faces lie in the same places, so the cross-fade looks like the
                    // tiles turning over. CR_StartRound sets both opacities back for the next
                    // round.
                    timeline.On(backs).FadeTo(0, 0.3f).And.On(faces).FadeTo(1, 0.3f);
                    foreach (var (i, tile) in laid.Children.Index())
                        timeline.At(0.04f * i).On(tile).Hop(40);
                },
            },
            failEffect = new RainCloud { Y = -70 },
            Windows = new(header),
        };
    }

    /// <summary>
    /// Stacks the header, the middle and the child's tray, and hangs the manager's nodes in them.
    /// </summary>
    Node GameArea(DM_Manager game)
    {
        opponentsArea.Add(game.opponentTurnMark);
        opponentsArea.Add(game.opponentsPiecesContainer);
        opponentsArea.Add(game.opponentsEndPiecesContainer);
        var rack = new Tile(Theme.Wood) { Radius = 16, LipHeight = 14 };
        rack.Attach(new Separator(opponentsArea, height: 9 * Unit));
        header.Add(
            new Node
            {
                Children = [opponentsArea, rack],
                Behaviours = [new VerticalSizeUI(0.078f, CanvasPostition.BOT)],
            }
        );

        middle.Add(piecesArea);
        // Tiles and end marks share one parent because both are placed in the units of the
        // PieceStructure; under different parents the marks would drift away from the ends.
        piecesArea.Add(
            new Node { Children = [game.piecesContainer, game.leftMark, game.rightMark], Behaviours = [game.CC] }
        );

        myArea.Attach(new MyPiecesAreaResizer(new Node { Anchor = new(0, HandShare) }, 0.03f));
        // The light is added before the tiles so that it shines behind them.
        myArea.Add(game.myTurnMark);
        myArea.Add(game.myPiecesContainer);
        return new() { Children = [header, middle, myArea], Behaviours = [new GameAreaResizer()] };
    }

    /// <summary>
    /// Adds an empty node at a point of the area, so that the drag limits can follow that edge when
    /// the area changes size.
    /// </summary>
    static Node Edge(Node area, Vector2 anchor) => area.Add(new Node { Anchor = anchor });

    static Node Row(PiecesScale scale, Vector2 alignment) =>
        new() { Behaviours = [scale, new ListLayout { Spacing = PiecesScale.Gap, Alignment = alignment }] };

    /// <summary>
    /// Called once for the backs and once for the faces. Both rows must get the same scale,
    /// alignment and offset, or the faces would not appear where the backs were.
    /// </summary>
    Node RackRow()
    {
        var row = Row(new OpponentsPiecesScale(opponentsArea), Anchors.Bottom);
        (row.Anchor, row.Y) = (Anchors.Bottom, Unit);
        return row;
    }

    /// <summary>The tray lights up.</summary>
    Node MyTurnMark()
    {
        var light = new Drawing(
            (painter, _) =>
            {
                // The light is larger than the tray by 24 across and 64 up and down, in table
                // units: an area of 800 by 200 gets a light of 824 by 264, half of the surplus on
                // each side.
                var tray = Rect.Around(new(myArea.Extent.X / 2, 0), myArea.Extent + new Vector2(6, 16) * Unit);
                painter.Box(tray, Farmhouse.LitTray, 16 * Unit);
                painter.BoxOutline(tray, Color.Hex(0xFFF3B8), 3.5f * Unit, 16 * Unit);
            }
        )
        {
            // The tray's size marks as it changes.
            Changes = false,
            Active = false,
            Behaviours = [new TurnMark(myArea)],
        };
        // Attached afterwards because the lambda reads light, which has no value until its
        // initializer is done.
        light.Attach(
            new Animator { Default = "in", ["in"] = timeline => timeline.Tween(0.2f, t => light.Opacity = t) }
        );
        return light;
    }

    /// <summary>A bubble of thought beside the pig.</summary>
    Node ThoughtMark()
    {
        // The scale lets the bubble's parts be given in shell units, but not its own position,
        // which is therefore multiplied by Unit.
        var bubble = new Node
        {
            Position = new Vector2(Stage.Current.Screen.ByShape(18, 52), 62) * Unit,
            Scale = Unit,
            Children =
            [
                new Disc(Color.White, 10) { Position = new(25, 17) },
                new Tile(Color.White) { Size = new(54, 30), Radius = 15 },
            ],
        };
        // The dots stand at -13, 0 and 13, and their loops get 0.5, 0.3 and 0.1, so they do not
        // hop in step.
        for (var i = 0; i < 3; i++)
            bubble.Add(new Disc(Theme.Pink, 9) { X = 13 * (i - 1) }).Animate().Hop(5).Wait(0.4f).Loop(0.5f - 0.2f * i);
        // The outer node is what the manager switches on and off; only the bubble inside it pops.
        return new()
        {
            Active = false,
            Children = [bubble],
            Behaviours =
            [
                new TurnMark(opponentsArea),
                new Animator { Default = "pop", ["pop"] = timeline => timeline.On(bubble).PopIn() },
            ],
        };
    }

    Node BoneyardPanel(Node grid)
    {
        // The pivot lies on the picture's top edge, a little left of the middle, so the hand is
        // placed by about its fingertip.
        var hand = new Image(Pic.BackhandIndexPointingUp, 42 * Unit) { Pivot = new(0.42f, 1) };
        hand.Attach(new FreeTilePointer(grid));
        hand.Animate().Bob(5 * Unit, 0.7f).Loop();
        // As wide as the panel, less its rounded corners: the words are long in some languages.
        var titleText = Localized.Label("domino.take", 22 * Unit, Theme.Ink, new(-40 * Unit, 36 * Unit));
        (titleText.AnchorMin, titleText.AnchorMax, titleText.Y) = (Anchors.TopLeft, Anchors.TopRight, -27 * Unit);
        return new Tile(Farmhouse.LitTray.Lighter(0.5f))
        {
            Radius = 22 * Unit,
            LipHeight = 6 * Unit,
            LipColor = Farmhouse.LitTray.Darker(0.1f),
            Children = [grid, titleText, hand],
            Behaviours = [new RemainingPiecesSizer(grid, piecesArea)],
        };
    }
}
