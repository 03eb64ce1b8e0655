/*
 * Builds the scene of a four-in-a-row game against the computer: table, board, two characters,
 * turn signs and the shell round them. Build places the characters and the board, has Controller
 * make the game with the nodes it steers, and then puts those nodes in front of the nursery.
 * Controller also sets the timelines for a turn of either side and for the end, where ShowFeelings
 * lets the robot react. Lengths in the board's own units have to be multiplied by its scale.
 */
using Playroom.Games.Board;

namespace Playroom.Games.Conecta4;

/// <summary>The board stands on a play table, with Fumbi at one end of it and a toy robot at the other.</summary>
[SceneName("JuegoConecta4")]
sealed class C4_Scene : IScene
{
    /// <summary>Where the players stand.</summary>
    const float FrontEdge = -240;

    /// <summary>From the board's origin down to the soles of its feet, in its own units.</summary>
    const float BoardFoot = 193;

    readonly Screen screen = Stage.Current.Screen;
    /// <summary>
    /// Kept as a field because ShowFeelings swaps its picture long after Build has put it on the
    /// robot's body.
    /// </summary>
    readonly Image robotFace = new(CtrlFicha.Art("face"), 78) { Anchor = Anchors.Bottom, Y = 122 };

    public Node Build()
    {
        var (scale, foot) = (screen.ByShape(0.338f, 0.47f), screen.ByShape(-112, -142));
        var (side, height) = (screen.ByShape(86, 146), screen.ByShape(116, 112));
        var fumbi = new Character(Mascot.Fumbi, height) { Position = new(-side, FrontEdge) };
        var robot = new Character(CtrlFicha.Art("robot"), height * 0.92f) { Position = new(side, FrontEdge) };
        robot.Body.Add(robotFace);

        // Raises the board's origin so that its feet land on foot: on a phone, -112 + 193 * 0.338
        // is about -46.8. The characters must have their positions by now, since the spotlights
        // and the rain cloud are placed from them.
        var game = Controller(new() { Scale = scale, Y = foot + BoardFoot * scale }, fumbi, robot);
        var shell = new GameShell(
            game,
            new()
            {
                Name = "Conecta4",
                Demo = Ctrl_Tutorial.FourInARow,
                WinPictures = [Pic.Balloon, Pic.GlowingStar, Pic.TeddyBear],
                FadeColor = Theme.Teal,
            }
        );
        shell.Tutorial!.Attach(new Ctrl_Tutorial(shell.Tutorial));

        var room = shell.Back.Add(Nursery.Backdrop(foot, 400 * scale));
        // A narrow screen has wall to spare above the board.
        if (screen.ShapeFactor < 0.3f)
            room.Add(Nursery.Shelf(new(0, 188), 42, Pic.Locomotive, Pic.TeddyBear, Pic.Duck, Pic.Rocket));

        Node[] front =
        [
            game.ctrlCaja,
            game.imgTurnoHumano,
            game.imgTurnoCPU,
            fumbi,
            robot,
            new RoundButton(Theme.Pink, Icons.Restart, game.ClickRestart, 46)
            {
                Name = "botRestart",
                Y = FrontEdge + 30,
            },
            game.defeatEffect,
            game.yourTurnAnim.Node,
            game.aiTurnAnim.Node,
        ];
        foreach (var node in front)
            shell.Front.Add(node);
        shell.Front.Attach(game.vnAnimator);
        return shell;
    }

    Ctrl_Game Controller(Ctrl_Caja board, Character fumbi, Character robot)
    {
        var (next, highlight) = (new CtrlFicha(Grid.Child), new Ctrl_CasillaSelect());
        next.Animate().Bob(6, 1.2f).Loop();
        // Hidden at first, and ordered one above the board's front so that the front doesn't cover
        // it. Holding the highlight and the next piece in one node lets them be shown and moved
        // together.
        var hover = board.Add(
            new Node
            {
                Active = false,
                Y = Ctrl_Caja.HoverY,
                Order = Ctrl_Caja.FrontOrder + 1,
                Children = [highlight, next],
            }
        );
        // One label in two hands: the robot's sign shows it and the game gets it as txtTurno, so
        // text set there appears on the sign.
        var name = new Label("", 19, Theme.Ink);
        var yours = Sign(Grid.Child, Localized.Label("conecta4.yourTurn", 19, Theme.Ink));
        var theirs = Sign(Grid.Computer, name);
        var (myLight, theirLight) = (Spotlight(fumbi), Spotlight(robot));
        return new()
        {
            ctrlCaja = board,
            fichaAct = hover.Attach(new Ctrl_FichaActual()),
            ctrFichaSiguiente = next,
            casillaSelect = highlight,
            posYMinJugar = board.Add(new Node { Y = -BoardFoot }),
            posYMaxJugar = board.Add(new Node { Y = Ctrl_Caja.HoverY + CtrlFicha.Diameter * 0.75f }),
            txtTurno = name,
            imgTurnoHumano = myLight,
            imgTurnoCPU = theirLight,
            yourTurnAnim = yours,
            aiTurnAnim = theirs,
            vnAnimator = new()
            {
                ["you"] = timeline => timeline.Call(robot.Idle).Call(() => fumbi.Wave()),
                ["their"] = timeline => timeline.On(robot.Body).Hop(16).Wiggle(7, 1.2f),
                ["end"] = timeline =>
                {
                    // Runs as soon as the timeline is built, while the call below waits 0.1 and
                    // only then asks the board for the result.
                    yours.Node.Active = theirs.Node.Active = myLight.Active = theirLight.Active = false;
                    timeline.Wait(0.1f).Call(() => ShowFeelings(robot, board.Comprobar4Raya()));
                },
            },
            defeatEffect = new RainCloud { Position = fumbi.Position + new Vector2(0, 128) },
        };
    }

    /// <summary>Unlike the other characters, the robot is not on the child's side.</summary>
    void ShowFeelings(Character robot, int result)
    {
        // Only the computer's mark counts as a win; any other result leaves the robot scared and
        // drooping.
        var hasWon = result == Grid.Computer;
        robotFace.Picture = CtrlFicha.Art(hasWon ? "face-happy" : "face-scared");
        if (hasWon)
            robot.Dance(stays: true);
        else
            robot.Droop(stays: true);
    }

    /// <summary>Says in the top bar whose turn it is.</summary>
    static Animator Sign(int player, Label text)
    {
        (text.Size, text.X) = (new(104, 30), 16);
        // Show waits the 0.15 that Turn takes to pop out, so when one sign leaves as the other
        // comes, the two don't overlap in their common spot.
        return new Tile(Theme.Cream)
        {
            Active = false,
            Anchor = Anchors.Top,
            Y = -Theme.TopBarHeight / 2,
            Size = new(154, 40),
            Radius = 20,
            Children = [new CtrlFicha(player) { Scale = 0.34f, X = -56 }, text],
        }.Attach(
            new Animator
            {
                Default = "Show",
                ["Show"] = timeline => timeline.Wait(0.15f).PopIn(),
                ["Turn"] = timeline => timeline.PopOut(0.15f),
            }
        );
    }

    static Node Spotlight(Character on)
    {
        // Takes the character's position once, so the light doesn't follow a character who is
        // moved later.
        var light = new Disc(Color.Hex(0xFFEFA8))
        {
            Active = false,
            Size = new(96, 26),
            Position = on.Position + new Vector2(0, 4),
            Children = [new Disc(Theme.Sun) { Size = new(100, 30), RingWidth = 4 }],
        };
        light.Animate().Pulse(0.06f, 1).Loop();
        return light;
    }
}
