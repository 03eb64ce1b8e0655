namespace Playroom.Games.ColorMaster;

/// <summary>One guess: a bed of holes, with a ladybird on its left while it is in play and its result on its right.</summary>
public sealed class MM_Chance : Node
{
    public const float Height = 31;
    public const float SmallPeg = 13.5f;
    const float LeftWidth = 20;

    static readonly Color Soil = Color.Hex(0x9A6846);
    static readonly Color DrySoil = Color.Hex(0xE2BE8C);

    readonly Node content;
    readonly Box bed;
    readonly Node arrow;
    readonly Node resultPanel;
    readonly Node leftPanelRT;
    readonly Node rightPanelRT;

    /// <param name="pegSize">Holds where the pegs fit on one line; two lines of them are always small.</param>
    /// <param name="click">Gets a hole that is tapped.</param>
    public MM_Chance(int size, float pegSize = SmallPeg, Action<MM_ColorHole>? click = null)
    {
        var (spacing, left, right) = size switch
        {
            3 => (20, -68.9f, 57.92f),
            4 => (6.25f, -84.9f, 70.24f),
            5 => (1.8f, -74.12f, 74.12f),
            _ => (-0.84f, -117, 73.4f),
        };
        pegSize = size == 3 ? pegSize : SmallPeg;
        var rightWidth = 3 * pegSize + 8;
        var rightScale = size == 6 ? 0.85f : 1;
        var (from, to) = (left - LeftWidth, right + rightWidth * rightScale);
        (Size, Width) = (new(0, Height), to - from);
        content = Add(new Node { X = -(from + to) / 2 });

        colors = [.. Enumerable.Range(0, size).Select(_ => new MM_ColorHole(click))];
        bed = content.Add(
            new Box(DrySoil)
            {
                X = (left + right) / 2,
                Size = new(right - left + 2, Height - 2),
                Radius = 12,
                OutlineColor = Theme.Cream,
                Children = colors,
            }
        );
        bed.Attach(new ListLayout { Spacing = spacing }).Arrange();

        arrow = new Image(Pic.LadyBeetle, 19)
        {
            X = -LeftWidth / 2 - 1,
            Rotation = -90,
            Active = false,
        };
        arrow.Animate().Drift(new(1.5f, 0), 0.9f).Loop();
        leftPanelRT = content.Add(new Node { X = left, Children = [arrow] });

        var columns = size == 4 ? 2 : 3;
        results = [.. Enumerable.Range(0, size).Select(_ => new MM_Result(pegSize))];
        resultPanel = new Box(Theme.Cream)
        {
            Size = new(rightWidth - 3, Height - 2),
            Radius = 8,
            Active = false,
            Children = results,
            Behaviours =
            [
                new GridLayout
                {
                    Columns = columns,
                    CellSize = new(pegSize),
                    Spacing = new(0.5f, 0),
                    CentersLastRow = true,
                },
            ],
        };
        ButtonPlace = new Node { X = rightWidth / 2 + 2, Children = [resultPanel] };
        rightPanelRT = content.Add(
            new Node
            {
                X = right,
                Scale = rightScale,
                Children = [ButtonPlace],
            }
        );
    }

    /// <summary>From the far side of one panel to the far side of the other.</summary>
    public float Width { get; }

    /// <summary>The middle of the bed, which the panels push off the middle of the row.</summary>
    public float BedX => content.X + bed.X;
    public MM_ColorHole[] colors { get; }
    public MM_Result[] results { get; }

    /// <summary>Where the check button waits, and then the result shows.</summary>
    public Node ButtonPlace { get; }
    public bool isAllFilled { get; set; }
    public MM_Color[] Guess => [.. colors.Select(hole => hole.color)];

    /// <param name="zoom">The row in play is larger than the others, for small fingers.</param>
    public void SetActive(float zoom = 1)
    {
        foreach (var hole in colors)
            hole.SetEnabled(true);
        (bed.Color, bed.OutlineWidth, arrow.Active, Order) = (Soil, 2, true, 1);
        Zoom(zoom, room: 5);
    }

    public void ShowResults(int corrects, int incorrects)
    {
        resultPanel.Active = true;
        foreach (var (index, peg) in results.Index())
        {
            peg.SetType(
                index < corrects ? MM_ResultTypes.OK
                : index < corrects + incorrects ? MM_ResultTypes.WRONG
                : MM_ResultTypes.EMPTY
            );
            peg.Animate().Wait(0.1f + 0.07f * index).PopIn(0.25f);
        }
        foreach (var hole in colors)
        {
            hole.isInteractable = false;
            Effects.Splash(hole.WorldPosition, Theme.Blue.Lighter(), 0.4f);
        }
    }

    /// <summary>Play has moved on to the next row.</summary>
    public void Retire()
    {
        (bed.OutlineWidth, arrow.Active, Order) = (0, false, 0);
        Zoom(1, room: 0);
    }

    public void HideSidePanels() => leftPanelRT.Active = rightPanelRT.Active = false;

    public void Bloom()
    {
        foreach (var (index, hole) in colors.Index())
            hole.Bloom(0.07f * index);
    }

    void Zoom(float zoom, float room) =>
        Animate("zoom").ScaleTo(zoom, 0.25f).And.SizeTo(new(0, Height * zoom + room), 0.25f);
}
