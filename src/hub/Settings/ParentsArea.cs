/*
 * Builds the parents' area as one inactive node: a veil, a digit pad card and an information card,
 * all driven by a single ParentalController. Build creates the parts that the controller touches
 * from the start, and leaves the rest of each card to FillPad and FillInformation, which it hands
 * to BuildOnShow. Typed digits go to the controller, which opens the information card once the
 * year is accepted.
 */
using TextsParental;

namespace Playroom.Hub;

static class ParentsArea
{
    /// <summary>
    /// The step from one digit place to the next, shared by the blanks and the width of the
    /// solution label. It has to suit the label's font size, or the typed digits drift away from
    /// the dots.
    /// </summary>
    const float DigitWidth = 18;

    public static Node Build()
    {
        var parents = new ParentalController
        {
            solution = new Label("", 30, Theme.Ink),
            numeros = Card("DigitPad", 440),
            info = Card("Information", 452),
            hlg = new ListLayout { Vertical = true, Spacing = 7 },
        };
        parents.numeros.Attach(new BuildOnShow(card => FillPad(card, parents)));
        parents.info.Attach(new BuildOnShow(card => FillInformation(card, parents)));
        // The column gets its node here, not in FillInformation, because OnEnable moves that node
        // as soon as the area opens, when no year has been accepted yet.
        parents.info.Add(new Node { Name = "Column", Behaviours = [parents.hlg] });
        return new Node
        {
            Name = "ParentsArea",
            Active = false,
            Behaviours = [new GameTextsContainerParental(), parents],
            Children =
            [
                new Veil { Behaviours = [new Button(parents.CloseFromBackground) { ShowsPress = false }] },
                parents.numeros,
                parents.info,
            ],
        };
    }

    /// <summary>
    /// ParentalController pulls this trigger and hides the whole area CloseSeconds later, so a
    /// shrink that lasts longer would be cut off.
    /// </summary>
    static Dialog Card(string name, float height) =>
        new(height)
        {
            Name = name,
            Active = false,
            Behaviours = [new Animator { [ParentalController.CloseTrigger] = Dialog.Shrink }],
        };

    static void FillPad(Node card, ParentalController parents)
    {
        card.Add(new Disc(Theme.Sun.Lighter(0.5f), 66) { Y = 212, Children = [new Image(Pic.Locked, 40)] });
        card.Add(Text("gate.title", 22, new(224, 32)).At(0, 160));
        card.Add(Text("gate.prompt", 14, new(224, 24)).At(0, 132));
        card.Add(
            new Box(Color.White)
            {
                Size = new(150, 48),
                Y = 88,
                Radius = 14,
                OutlineColor = Theme.Grape,
                OutlineWidth = 2.5f,
                Children =
                [
                    // The blanks follow the solution's text, whose changes mark the picture anyway.
                    new Drawing((painter, _) => DrawBlanks(painter, parents.solution.Text.Length)) { Changes = false },
                    parents.solution,
                ],
            }
        );
        (parents.solution.Size, parents.solution.Alignment) = (
            new(ParentalController.YearDigits * DigitWidth + 2, 44),
            Anchors.Left
        );
        // The range 1 to 10 taken modulo 10 gives the keys 1 to 9 and then 0, which is left alone
        // in the fourth row and centred there.
        card.Add(
            new Node
            {
                Y = -76,
                Behaviours =
                [
                    new GridLayout
                    {
                        Columns = 3,
                        CellSize = new(66, 53),
                        Spacing = new(9, 12),
                        CentersLastRow = true,
                    },
                ],
                Children = [.. Enumerable.Range(1, 10).Select(i => DigitKey(i % 10, parents))],
            }
        );
        card.Add(Dialog.CloseButton(parents.CloseNumeros));
    }

    /// <summary>A dot in the place of each digit that is still to be typed.</summary>
    static void DrawBlanks(Painter painter, int typed)
    {
        // The places lie at -27, -9, 9 and 27. After two digits, i starts at 2 and leaves dots at
        // 9 and 27.
        for (var i = typed; i < ParentalController.YearDigits; i++)
            painter.Circle(new((i - 1.5f) * DigitWidth, 0), 4, Theme.Lip);
    }

    static Node DigitKey(int digit, ParentalController parents) =>
        new Tile(Theme.Grape)
        {
            Name = $"Digit{digit}",
            Radius = 16,
            Children = [new Label(digit.ToString(), 27, Color.White)],
            Behaviours = [new Button(HubLook.Clicking(() => parents.PutChar(digit)))],
        };

    static void FillInformation(Node card, ParentalController parents)
    {
        var column = parents.hlg!.Node;
        column.Add(Text("info.title", 23, new(176, 36)));
        column.Add(Note("info.games", Pic.PuzzlePiece));
        column.Add(Note("info.progress", Pic.BarChart));
        column.Add(Note("info.together", Pic.RedHeart));
        // This panel is no SettingsController, so the grid holds only the eight links that both
        // panels share.
        column.Add(new LinkGrid(parents, code => new SetTextParental(code)));
        parents.hlg.Arrange();
        card.Add(Dialog.CloseButton(parents.CloseInfo));
    }

    static Node Note(string code, Picture picture)
    {
        // Placed at 22, the text spans -72 to 116, which clears the icon and ends at the note's
        // right edge.
        var text = Text(code, 12.5f, new(188, 56));
        text.Alignment = Anchors.Left;
        return new Node { Size = new(232, 56), Children = [new Image(picture, 32) { X = -98 }, text.At(22, 0)] };
    }

    static Label Text(string code, float fontSize, Vector2 size) =>
        new("", fontSize, Theme.Ink) { Size = size, Behaviours = [new SetTextParental(code)] };
}
