/*
 * Checks where nodes end up: anchors and transforms, the fit of the play area to the window, and
 * the grid and list layouts. The tests build a small tree of nodes, call Step where a scene load
 * or a layout has to take effect, and compare the result with numbers worked out by hand. Those
 * numbers rest on a test canvas of 450 by 600 units, with 60 units to one world unit.
 */
namespace Playroom.Engine.Tests;

public class LayoutTests : StageTest
{
    [Fact]
    public void AnchorsPivotsAndTransformsPlaceNodesInTheWorld()
    {
        var bar = OnCanvas(
            new Node
            {
                AnchorMin = Anchors.TopLeft,
                AnchorMax = Anchors.TopRight,
                Pivot = Anchors.Top,
                Size = new(-30, 60),
            }
        );
        var badge = bar.Add(
            new Node
            {
                Anchor = Anchors.BottomRight,
                X = -30,
                Rotation = 90,
                Scale = 2,
            }
        );
        // The anchors span all 450 units and the negative width is added to that: 450 - 30 = 420.
        AssertNear(new(420, 60), bar.Extent);
        // In canvas units the corner is at (210, 300 - 60), and X = -30 makes it (180, 240), which
        // is (3, 4) in the world.
        AssertNear(new(3, 4), badge.WorldPosition);
        AssertNear(new(3, 5), badge.ToWorld(new(30, 0)));
        Stage.Camera.Position = new(1, 0);
        AssertNear(new(4, 4), badge.WorldPosition);

        badge.Reparent(
            Add(
                new Node
                {
                    X = 7,
                    Rotation = 30,
                    Scale = 3,
                }
            )
        );
        // Reparenting keeps the place in the world: still (3, 5) plus the camera's move of 1,
        // whatever the new parent's rotation and scale.
        AssertNear(new(4, 5), badge.ToWorld(new(30, 0)));
    }

    /// <summary>
    /// Width over height stays between 0.46 and 0.75 here: 900 * 0.75 = 675 for the wide window,
    /// 230 / 0.46 = 500 for the narrow one.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 675, 900)]
    [InlineData(600, 1000, 600, 1000)]
    [InlineData(230, 1000, 230, 500)]
    public void ThePlayAreaFitsTheWindowAndABackdropCoversIt(
        float width,
        float height,
        float playWidth,
        float playHeight
    )
    {
        var backdrop = new Node { CoversWindow = true };
        Stage.Screen.WindowSize = new(width, height);
        Stage.Scenes.Add("Scene", () => new Canvas { Children = [backdrop] });
        Stage.Scenes.Load("Scene");
        Step();
        AssertNear(new(playWidth, playHeight), Stage.Screen.Size, 0.01f);
        // Window y grows downwards, so the top right corner is (width, 0).
        AssertNear(new(width, 0), Stage.Camera.WorldToWindow(backdrop.WorldBounds.Max), 0.01f);
        AssertNear(backdrop.WorldBounds.Min, Stage.Camera.WindowToWorld(new(0, height)));
    }

    [Fact]
    public void AGridFillsRowsFromTheTopAndSkipsWhatIsHidden()
    {
        var grid = new GridLayout
        {
            CellSize = new(50, 40),
            Spacing = new(10),
            CentersLastRow = true,
        };
        // Three columns fit, as 3 * 50 + 2 * 10 = 170. The hidden cell takes no slot, so the
        // fourth visible one is alone in the last row and centred.
        Node[] cells = [new(), new() { Active = false }, new(), new(), new()];
        OnCanvas(
            new Node
            {
                Size = new(170, 300),
                Behaviours = [grid],
                Children = cells,
            }
        );
        Step();
        Assert.Equal(
            [new(-60, 25), new(0, 25), new(60, 25), new(0, -25)],
            cells.Where(cell => cell.Active).Select(cell => cell.LocalPosition)
        );
    }

    [Fact]
    public void AListTakesItsContentsSizeAndScalesToFit()
    {
        var list = new ListLayout
        {
            Vertical = true,
            Spacing = 10,
            Padding = new(5),
            FitsContent = true,
            Alignment = Anchors.Left,
        };
        var inner = new Node
        {
            Behaviours = [new ListLayout { FitsContent = true }],
            Children = [new() { Size = new(100, 40) }],
        };
        Node[] rows = [inner, new() { Size = new(20, 60), Pivot = Anchors.TopLeft }];
        var column = new Node { Behaviours = [list, new ScaleToFit()], Children = rows };
        OnCanvas(new Node { Size = new(200, 60), Children = [column] });
        Step();
        // Height is 40 + 10 + 60 plus 2 * 5 of padding, and 60 / 120 gives the scale. The inner
        // list must be measured before the outer one.
        Assert.Equal((new Vector2(110, 120), 0.5f), (column.Extent, column.Scale));
        Assert.Equal([new(0, 35), new(-50, 5)], rows.Select(row => row.LocalPosition));
    }
}
