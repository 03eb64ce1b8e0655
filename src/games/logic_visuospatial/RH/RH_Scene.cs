/*
 * Puts the game together as one tree of nodes. Build places the board for the window's shape and
 * gives the same position and scale to RH_Places, so that the painted car park lies under the
 * cells; then it wires the themes, the game manager and the shell. Backdrop and parrot go behind,
 * and the board with its squares, arrows and vehicles in front. Tutorial makes a small scene of
 * its own from the same vehicles and lot, without an RH_Board.
 */
using Playroom.Games.Puzzles;

namespace Playroom.Games.RushHour;

/// <summary>A car park from above, in town, by the sea or on a farm, with the parrot as its attendant.</summary>
[SceneName("RushHour")]
sealed class RH_Scene : IScene
{
    const float Cell = RH_GameManager.Cell;

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        var board = new Node
        {
            Position = new(screen.ByShape(-9, -16), screen.ByShape(-22, -50)),
            Scale = screen.ByShape(0.388f, 0.585f),
        };
        var places = new RH_Places(board.Position, board.Scale);
        // The backdrops below must come in this order, and so must RH_GameManager's theme 2, where
        // vehicles may face any way.
        RH_ThemeData[] themes =
        [
            ThemeOf("car", "bus", 0x666A94),
            ThemeOf("surfer", "camper", 0x5F7FA3),
            ThemeOf("tractor", "lorry", 0x7C7488),
        ];
        var game = new RH_GameManager
        {
            piecesContainer = new(),
            themes = themes,
            gameBackground = new()
            {
                Children =
                [
                    places.Town(themes[0].backColor),
                    places.Beach(themes[1].backColor),
                    places.Farm(themes[2].backColor),
                ],
            },
        };
        // currentThemeIndex is 0 until InitGame draws a theme, so the first backdrop is the one
        // left showing.
        foreach (var place in game.gameBackground.Children.Skip(1))
            place.Active = false;
        var shell = new GameShell(
            game,
            new()
            {
                Name = "RushHour",
                Demo = demo => Tutorial(demo, game.GetTheme()),
                WinPictures = [Pic.Automobile, Pic.Taxi, Pic.Bus, Pic.VerticalTrafficLight],
                Voices = FeedbackAudios.CelebType.Loro,
                FadeColor = Theme.Grape,
            }
        );
        shell.Back.Add(game.gameBackground);
        shell.Back.Add(new Character(Mascot.Parrot, 92) { Position = places.Post });

        foreach (var cell in RowCol.All(RH_Board.Side, RH_Board.Side))
            board.Add(
                new Node
                {
                    Position = RH_GameManager.PlaceOf(cell),
                    Size = new(Cell),
                    Behaviours = [new RH_Square(cell.row_, cell.col_)],
                }
            );
        // Added before the vehicles, so that a car in the exit cell is drawn over the arrows.
        board.Add(ExitArrows());
        board.Add(game.piecesContainer);
        shell.Front.Add(board);
        return shell;
    }

    static RH_ThemeData ThemeOf(string shortOne, string longOne, int ground) =>
        new(
            Picture.Load("art/RH/player"),
            Picture.Load($"art/RH/{shortOne}"),
            Picture.Load($"art/RH/{longOne}"),
            Color.Hex(ground)
        );

    /// <summary>Arrows that light up one after another, out through the gap in the kerb.</summary>
    static Node ExitArrows()
    {
        var arrows = new Node { Position = RH_GameManager.PlaceOf(RH_Board.Exit) };
        // The arrows stand at -6, 32, 70 and 108 from the middle of the exit cell. Their fades
        // last equally long, and the loops are set 0.2 apart, which makes the light travel.
        for (var i = 0; i < 4; i++)
            arrows
                .Add(new Line(Theme.Sun, 12) { X = 38 * i - 6, Points = [new(-9, 21), new(9, 0), new(-9, -21)] })
                .Animate()
                .FadeTo(0.3f, 0.6f)
                .FadeTo(1, 0.6f)
                .Loop(0.8f - 0.2f * i);
        return arrows;
    }

    /// <summary>The corner of a car park by its exit: a bus is moved out of the way, and the car drives off.</summary>
    static void Tutorial(Demo demo, RH_ThemeData theme)
    {
        demo.Area.Color = RH_Places.Grass;
        var board = demo.Add(new Node { Scale = 0.39f, Position = new(-52, -18) });
        // Columns 2 to 5 and rows 0 to 4 of the real board. The right and top edges stay at 300,
        // so PlaceOf and the exit fit without any shift.
        var corner = new Rect(-Cell, -2 * Cell, 4 * Cell, 5 * Cell);
        board.Add(new Drawing((painter, _) => RH_Places.DrawLot(painter, corner, theme.backColor)) { Changes = false });
        board.Add(ExitArrows());
        var car = board.Add(new RH_Vehicle(new(0, RH_PieceType.PLAYER, 2, 2, RH_PieceDirection.RIGHT), theme));
        // Covers rows 2 and 1 of column 4 and so bars the car's row. The long vehicle in row 0
        // stops it from going up, so it must go two cells down, to rows 4 and 3.
        var blocker = board.Add(new RH_Vehicle(new(1, RH_PieceType.SHORT, 2, 4, RH_PieceDirection.UP), theme));
        board.Add(new RH_Vehicle(new(2, RH_PieceType.LONG, 0, 2, RH_PieceDirection.RIGHT), theme));

        demo.RestsHere();
        Slide(blocker, new(0, -2 * Cell));
        Slide(car, new(2 * Cell, 0));
        demo.Do(() => car.DriveOff(560, 0.9f)).Right(car).Wait(0.3f);

        void Slide(RH_Vehicle vehicle, Vector2 by)
        {
            // The finger holds the vehicle 80 units ahead of its anchor, and the same grip is
            // taken off again as it moves. The scale turns board units into the demo's: two cells
            // are 200 * 0.39 = 78.
            var grip = Maths.Direction(vehicle.Rotation) * Cell * 0.8f;
            var from = board.Position + (vehicle.Position + grip) * board.Scale;
            demo.Stroke(
                [from, from + by * board.Scale],
                0.8f,
                moved: finger => vehicle.Position = (finger - board.Position) / board.Scale - grip
            );
        }
    }
}
