namespace Playroom.Games.ColorMaster;

/// <summary>The board, from the top: the code on its bench, the ten beds, and the tray of seed packets.</summary>
public sealed class MM_Garden : Node
{
    const int Beds = 10;
    const float BenchHeight = 48;
    const float BedsHeight = Beds * MM_Chance.Height + 20;
    const float LargestZoom = 1.45f;
    const float SideGap = 10;

    /// <summary>Beside the beds, the seed packets have the room to be larger.</summary>
    const float SideTrayScale = 1.3f;

    /// <summary>The least zoom that the bed in play keeps when the seeds stand beside the beds.</summary>
    const float SideZoom = 1.2f;
    const float TrayPadding = 6;
    static readonly Vector2 TraySpacing = new(4, 6);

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
        var pegSize = Stage.Screen.ByShape(18, 22);
        chances = [.. Enumerable.Range(0, Beds).Select(_ => new MM_Chance(code.Length, pegSize, game.ClickOnHole))];
        checkButton = Add(WateringCan(game.CheckChance));
        chance_VLG = new() { Vertical = true };

        var (beds, width) = (BenchHeight + BedsHeight, chances[0].Width);
        var belowColumns = Palette.Length is 3 or 5 or 6 ? 3 : 4;
        var below = MathF.Min((Extent.Y - TraySize(belowColumns).Y - 8) / beds, Extent.X / width);
        // A short code leaves a narrow board: with its seeds at its side, the board can grow into the height.
        var sideColumns = Palette.Length > 5 ? 2 : 1;
        var room = Extent.X - TraySize(sideColumns).X * SideTrayScale - SideGap;
        // The bed in play must still have room to stand out.
        var beside = MathF.Min((Extent.Y - 8) / beds, room / (width * SideZoom));
        var isBeside = beside > below * 1.08f;
        var tray = Add(Tray(isBeside ? sideColumns : belowColumns, isBeside));
        var scale = isBeside ? beside : below;
        room = isBeside ? room : Extent.X;
        Zoom = MathF.Min(LargestZoom, room / (scale * width));
        var bench = Bench(solutionColors);
        bench.Position = new(chances[0].BedX, BedsHeight / 2);
        var bedRows = new Node
        {
            Size = new(0, BedsHeight),
            Y = -BenchHeight / 2,
            Children = chances,
            Behaviours = [chance_VLG],
        };
        Add(
            new Node
            {
                Position = isBeside
                    ? new((Extent.X - room) / 2, (Extent.Y - beds * scale) / 2 - 4)
                    : new(0, (tray.Size.Y + 8) / 2),
                Scale = scale,
                Children = [bench, bedRows],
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

    Vector2 TraySize(int columns)
    {
        var rows = (Palette.Length + columns - 1) / columns;
        return new Vector2(columns, rows) * MM_ColorButton.Side
            + new Vector2(columns - 1, rows - 1) * TraySpacing
            + new Vector2(2 * TrayPadding);
    }

    /// <param name="beside">The tray stands at the left of the beds, above the gardener, and not below them.</param>
    Tile Tray(int columns, bool beside)
    {
        var tray = new Tile(Theme.Teal)
        {
            Anchor = beside ? Anchors.Left : Anchors.Bottom,
            Pivot = beside ? Anchors.Left : Anchors.Bottom,
            Y = 5,
            Radius = 15,
            Children = Palette,
        };
        tray.Attach(
                new GridLayout
                {
                    Columns = columns,
                    CellSize = new(MM_ColorButton.Side),
                    Spacing = TraySpacing,
                    Padding = new(TrayPadding),
                    CentersLastRow = true,
                    FitsContent = true,
                }
            )
            .Arrange();
        if (beside)
            (tray.X, tray.Y, tray.Scale) = (0, Extent.Y * 0.14f, SideTrayScale);
        else
            // On a narrow screen it makes way for the gardener.
            tray.X = MathF.Max(0, 72 - (Extent.X - tray.Size.X) / 2);
        return tray;
    }
}
