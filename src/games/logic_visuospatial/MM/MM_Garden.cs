namespace Playroom.Games.ColorMaster;

/// <summary>The board, from the top: the code on its bench, the ten beds, and the tray of seed packets.</summary>
public sealed class MM_Garden : Node
{
    const int Beds = 10;
    const float BenchHeight = 48;
    const float BedsHeight = Beds * MM_Chance.Height + 20;
    const float LargestZoom = 1.45f;

    public MM_Garden() => (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);

    public MM_Chance[] chances { get; private set; } = [];
    public MM_SolutionColorHole[] solutionColors { get; private set; } = [];
    public MM_ColorButton[] Palette { get; private set; } = [];
    public ListLayout chance_VLG { get; private set; } = null!;
    public Node checkButton { get; private set; } = null!;

    /// <summary>How much larger than the others the bed in play can be.</summary>
    public float Zoom { get; private set; }

    public static RoundButton WateringCan(Action click)
    {
        var button = new RoundButton(Theme.Blue, MM_Art.Load("can"), click, 34)
        {
            Name = "Check",
            Active = false,
            Size = new(42, 34),
        };
        button.Icon.Size = new(30);
        button.Icon.Animate().Sway(14, 1).Loop();
        return button;
    }

    public static Node Bench(MM_SolutionColorHole[] flowers)
    {
        var row = new Node { Y = 5, Children = flowers };
        row.Attach(new ListLayout { Spacing = 2 }).Arrange();
        var plank = new Tile(Theme.Wood)
        {
            Size = new(flowers.Length * 38 + 12, 8),
            Y = -16,
            LipHeight = 3,
            Radius = 4,
        };
        var back = new Box(Color.Hex(0x24604A))
        {
            Size = new(flowers.Length * 38 + 6, 42),
            Y = 4,
            Radius = 10,
        };
        return new() { Children = [back, plank, row] };
    }

    public void Plant(MM_Color[] palette, MM_Color[] code, MM_GameManager game)
    {
        DestroyChildren();
        Palette = [.. palette.Select(color => new MM_ColorButton(color, game.ClickOnColor))];
        solutionColors = [.. code.Select(color => new MM_SolutionColorHole(color))];
        var pegSize = Stage.Screen.ByShape(MM_Chance.SmallPeg, 22);
        chances = [.. Enumerable.Range(0, Beds).Select(_ => new MM_Chance(code.Length, pegSize, game.ClickOnHole))];
        checkButton = Add(WateringCan(game.CheckChance));
        chance_VLG = new() { Vertical = true };

        var tray = Add(Tray());
        var height = Extent.Y - tray.Size.Y - 8;
        var scale = MathF.Min(height / (BenchHeight + BedsHeight), Extent.X / chances[0].Width);
        Zoom = MathF.Min(LargestZoom, Extent.X / (scale * chances[0].Width));
        var bench = Bench(solutionColors);
        bench.Position = new(chances[0].BedX, BedsHeight / 2);
        var beds = new Node
        {
            Size = new(0, BedsHeight),
            Y = -BenchHeight / 2,
            Children = chances,
            Behaviours = [chance_VLG],
        };
        Add(
            new Node
            {
                Y = (Extent.Y - height) / 2,
                Scale = scale,
                Children = [bench, beds],
            }
        );
        chance_VLG.Arrange();
        PointOutPalette();
    }

    public void PointOutPalette()
    {
        foreach (var (index, button) in Palette.Index())
            button.Animate("hint").Wait(0.06f * index).Pulse(0.2f, 0.35f);
    }

    /// <summary>Flowers spring up all over the lawn that the beds have left.</summary>
    public void Flourish()
    {
        var chance = Stage.Whimsy;
        for (var i = 0; i < 15; i++)
        {
            var (row, column) = Math.DivRem(i, 5);
            var place =
                new Vector2((column - 2) * MathF.Min(64, Extent.X / 5.4f), 30 - row * 62)
                + new Vector2(chance.Range(-6f, 6), column % 2 * -16);
            Add(MM_Art.Sprout(chance.Pick(Palette).color, place, 34, delay: chance.Range(0.1f, 0.7f)));
        }
    }

    Tile Tray()
    {
        var tray = new Tile(Theme.Teal)
        {
            Anchor = Anchors.Bottom,
            Pivot = Anchors.Bottom,
            Y = 5,
            Radius = 15,
            Children = Palette,
        };
        tray.Attach(
                new GridLayout
                {
                    Columns = Palette.Length is 3 or 5 or 6 ? 3 : 4,
                    CellSize = new(MM_ColorButton.Side),
                    Spacing = new(4, 6),
                    Padding = new(6),
                    CentersLastRow = true,
                    FitsContent = true,
                }
            )
            .Arrange();
        // On a narrow screen it makes way for the gardener.
        tray.X = MathF.Max(0, 72 - (Extent.X - tray.Size.X) / 2);
        return tray;
    }
}
