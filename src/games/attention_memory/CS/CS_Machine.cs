/*
 * Draws one juice machine and plays its pour. The constructor builds the fixed parts and one
 * animation for each possible place in the window; Show then fills the window with a level's
 * pictures and sizes the grid to fit. Show has to run before GroupOf or Squeeze, which look a
 * picture up by its index in the family. Squeeze colours the juice and triggers the animation of
 * that picture's place, and Pour moves the stream, the glass and the picture together.
 */
namespace Playroom.Games.CorrectSide;

/// <summary>A juice machine: a window with the pictures that it takes, over a spout and a glass. It stands on its position.</summary>
public sealed class CS_Machine : Node
{
    /// <summary>
    /// The height kept free under the window for the spout and the glass.
    /// </summary>
    const float BayHeight = 74;

    readonly Node groupContainer;
    readonly Image juiceImage;
    readonly Box stream;
    readonly Animator animator = new();

    public CS_Machine(Color color, Vector2 size)
    {
        (Size, Pivot) = (size, Anchors.Bottom);
        var glass = new Vector2(0, 38);
        juiceImage = new(Picture.Load("art/CS/juice"), 56)
        {
            Anchor = Anchors.Bottom,
            Position = glass,
            FillFrom = FillFrom.Bottom,
            Fill = 0,
        };
        // Hangs from its top edge at the spout, so that a growing height makes it run downwards.
        stream = new(Color.White)
        {
            Anchor = Anchors.Bottom,
            Pivot = Anchors.Top,
            Y = BayHeight,
            Radius = 4,
            Size = new(8, 0),
        };
        groupContainer = new Box(Theme.Cream)
        {
            Anchor = Anchors.Top,
            Pivot = Anchors.Top,
            Y = -9,
            Size = new(size.X - 16, size.Y - BayHeight - 36),
            Radius = 14,
            Behaviours = [new GridLayout { Spacing = new(2), CentersLastRow = true }],
        };
        Add(
            new Drawing((painter, area) => DrawHousing(painter, area, color))
            {
                Changes = false,
                Size = size,
                Anchor = Anchors.Bottom,
                Pivot = Anchors.Bottom,
            }
        );
        Add(stream);
        Add(juiceImage);
        Add(new Image(Picture.Load("art/CS/glass"), 56) { Anchor = Anchors.Bottom, Position = glass });
        Add(groupContainer);
        // The names run from juice1 to juice4. The child is looked up inside the lambda because
        // the window is still empty here and Show replaces its pictures. Each lambda keeps its own
        // place, as foreach gives a new variable each time round.
        foreach (var place in Enumerable.Range(1, CS_Level.MostGroups))
            animator[$"juice{place}"] = timeline => Pour(timeline, groupContainer.Children[place - 1]);
        Attach(animator);
    }

    public void Show(CS_Familiy family, int[] indexes)
    {
        groupContainer.DestroyChildren();
        var grid = groupContainer.Get<GridLayout>()!;
        var window = groupContainer.Size - new Vector2(12);
        // Two columns need a window over 100 wide, which means a machine over 128, and at least
        // four pictures.
        grid.Columns = window.X > 100 && indexes.Length > 3 ? 2 : 1;
        // Rounds up, so that a last row that isn't full still counts.
        var rows = (indexes.Length + grid.Columns - 1) / grid.Columns;
        // Cells are square and leave at least 2 units of each row free. For four pictures on a
        // machine of 150 by 330 the window is 122 by 208, so two columns give min(61, 104) - 2 =
        // 59. On one 86 wide, a single column gives min(58, 52) - 2 = 50.
        grid.CellSize = new(MathF.Min(84, MathF.Min(window.X / grid.Columns, window.Y / rows) - 2));
        // The rows share out the height that the cells leave, up to 16: in those two cases 104 -
        // 59 is cut to 16, and 52 - 50 stays 2.
        grid.Spacing = new(4, MathF.Min(16, window.Y / rows - grid.CellSize.Y));
        foreach (var index in indexes)
            groupContainer.Add(
                new Image(family.sprites_[index])
                {
                    Behaviours =
                    [
                        new CS_GroupItem(index, family.colorWaterfall_[index]),
                        new Animator { ["CS_GrowItem"] = timeline => timeline.Pulse(0.35f) },
                    ],
                }
            );
    }

    /// <summary>
    /// The index must be one that the last Show received. The loop has no end of its own, so
    /// another index would run past the last child and throw.
    /// </summary>
    public CS_GroupItem GroupOf(int index)
    {
        for (var i = 0; ; i++)
            if (groupContainer.Children[i].Get<CS_GroupItem>() is { } group && group.index_ == index)
                return group;
    }

    /// <summary>Fills the glass with the juice of one of the machine's pictures.</summary>
    public void Squeeze(int index)
    {
        var group = GroupOf(index);
        // Coloured before the trigger, because the pour shows these colours and its splash reads
        // the juice's.
        juiceImage.Color = stream.Color = group.color_;
        // SiblingIndex counts from 0 and the animations from 1, so the first picture triggers
        // juice1.
        animator.SetTrigger($"juice{group.Node.SiblingIndex + 1}");
    }

    /// <summary>
    /// The squash, the wiggle, the stream and the filling start together at 0. The glass fills from
    /// empty to three quarters in 0.8 seconds, whatever was in it; only then come the splash and
    /// the end of the stream. The juice stays in the glass until the next pour.
    /// </summary>
    void Pour(Timeline timeline, Node group) =>
        timeline
            .Squash(0.04f, 0.8f)
            .And.On(group)
            .Wiggle(14, 0.8f)
            .At(0)
            .On(stream)
            .SizeTo(new(8, BayHeight - 16), 0.15f, Ease.In)
            .At(0)
            .Tween(0.8f, t => juiceImage.Fill = 0.75f * t)
            .Call(() => Effects.Splash(juiceImage.WorldPosition, juiceImage.Color, 0.5f))
            .SizeTo(new(8, 0), 0.15f);

    static void DrawHousing(Painter painter, Rect area, Color color)
    {
        // The part that holds the window starts 6 above the bay: on a machine 330 high it begins
        // at 80 and is 250 tall.
        var head = new Rect(area.Left, BayHeight + 6, area.Width, area.Height - BayHeight - 6);
        painter.Box(new(-20, area.Top - 6, 40, 15), color.Darker(), 7);
        painter.Box(new(area.Left + 9, 0, area.Width - 18, BayHeight + 20), color.Darker(0.38f), 6);
        painter.Box(new(-9, BayHeight - 7, 18, 16), Color.Hex(0xDDE3EE), 5);
        painter.Box(head.Moved(0, -5), color.Darker(), 20);
        painter.Box(head, color, 20);
        painter.Box(new(area.Left, 0, area.Width, 11), color, 5);
        for (var lamp = -1; lamp <= 1; lamp++)
            painter.Circle(new(lamp * 15, head.Bottom + 10.5f), 4, lamp == 0 ? Theme.Sun : Color.White);
    }
}
