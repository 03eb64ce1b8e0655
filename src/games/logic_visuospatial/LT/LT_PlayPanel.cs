using static LT_Graphs.LT_GraphUtility;

namespace Playroom.Games.LondonTower;

/// <summary>The wooden toy: three pegs on a base, and the balls on them. Its origin is the middle of the base's top.</summary>
public sealed class LT_PlayPanel : Node
{
    public const float BallWidth = 70;
    public const float BaseHeight = 44;
    const float BallHeight = 58;
    const float PegPitch = 84;

    Picture[] sprites = [];

    public LT_PlayPanel()
    {
        Add(
            new Drawing(DrawToy)
            {
                Size = new(3 * PegPitch + 12, 250),
                Y = 72,
                Still = true,
            }
        );
        Pegs = [.. Enumerable.Range(0, 3).Select(peg => Add(Peg(peg)))];
        itemImages =
        [
            .. Pegs.Select(
                (peg, index) =>
                    Enumerable
                        .Range(0, index + 1)
                        .Select(slot =>
                            peg.Add(
                                new LT_Slot(clearAt: (index - slot + 1) * BallHeight)
                                {
                                    Anchor = Anchors.Bottom,
                                    Y = BaseHeight + (slot + 0.5f) * BallHeight,
                                }
                            )
                        )
                        .ToArray()
            ),
        ];
    }

    /// <summary>What the pointer can touch of each peg: all reach above the tallest, so that a ball let go over a peg drops on it.</summary>
    public Node[] Pegs { get; }

    /// <summary>Each peg's slots, bottom first.</summary>
    public LT_Slot[][] itemImages { get; }
    public int[][] columns_ { get; private set; } = [];

    /// <summary>What shows during a drag.</summary>
    public int[][] tempColumns_ { get; private set; } = [];

    /// <summary>The peg that holds the preview of the dragged ball, or -1.</summary>
    public int tempSelectedCol { get; private set; } = -1;

    public LT_Slot? Preview => tempSelectedCol < 0 ? null : itemImages[tempSelectedCol][TopOf(tempSelectedCol)];

    public void Initialize(Picture item1, Picture item2, Picture item3) => sprites = [item1, item2, item3];

    public Picture PictureOf(int ball) => sprites[ball - 1];

    public void SetState(int[][] pegs)
    {
        (columns_, tempColumns_, tempSelectedCol) = (CopyJaggedArraysValues(pegs), CopyJaggedArraysValues(pegs), -1);
        DrawState();
    }

    /// <summary>Takes a peg's top ball off what shows, and returns it; 0 when the peg is empty.</summary>
    public int Lift(int column)
    {
        if (TopOf(column) is not (>= 0 and var top))
            return 0;
        var ball = tempColumns_[column][top];
        (tempColumns_[column][top], tempSelectedCol) = (0, -1);
        DrawState();
        return ball;
    }

    /// <summary>Shows a lifted ball on a peg. False when the peg is full or the ball already shows on one.</summary>
    public bool TryPreview(int column, int ball)
    {
        if (tempSelectedCol >= 0 || tempColumns_[column][^1] != 0)
            return false;
        tempColumns_[column][TopOf(column) + 1] = ball;
        tempSelectedCol = column;
        DrawState();
        return true;
    }

    /// <summary>Leaves the lifted ball where its preview is, or else puts it back. True when it has changed pegs.</summary>
    public bool Settle()
    {
        var moved = tempSelectedCol >= 0 && !AreJaggedArraysEqual(tempColumns_, columns_);
        SetState(moved ? tempColumns_ : columns_);
        return moved;
    }

    /// <summary>A wave of hops through the balls.</summary>
    public void Rejoice()
    {
        foreach (var (index, slot) in All<LT_Slot>().Index())
            slot.Animate().Wait(0.25f + 0.07f * index).Hop(14, 0.3f).Squash(0.12f);
    }

    int TopOf(int column) => Array.FindLastIndex(tempColumns_[column], ball => ball != 0);

    void DrawState()
    {
        foreach (var (column, slots) in itemImages.Index())
        foreach (var (height, slot) in slots.Index())
        {
            var ball = tempColumns_[column][height];
            slot.Show(ball == 0 ? null : PictureOf(ball), selected: slot == Preview);
        }
    }

    static Node Peg(int index) =>
        new()
        {
            Position = new((index - 1) * PegPitch, -BaseHeight),
            Pivot = Anchors.Bottom,
            Size = new(PegPitch, BaseHeight + 3 * BallHeight + 44),
        };

    static void DrawToy(Painter painter, Rect area)
    {
        using var origin = painter.At(new(0, -72));
        var wood = Color.Hex(0xF3C584);
        for (var peg = 0; peg < 3; peg++)
        {
            var rod = new Rect((peg - 1) * PegPitch - 8, -10, 16, (peg + 1) * BallHeight + 22);
            painter.Box(rod, Theme.Wood.Darker(0.15f), 8);
            painter.Box(new(rod.Min, rod.Size - new Vector2(5, 1)), wood, 6);
        }
        var block = new Rect(area.Left + 2, -BaseHeight, area.Width - 4, BaseHeight);
        painter.Oval(new(area.Left, -BaseHeight - 8, area.Width, 18), Theme.Shadow);
        painter.Box(block, Theme.Wood.Darker(0.25f), 14);
        painter.Box(new(block.Left, block.Bottom + 6, block.Width, block.Height - 6), Theme.Wood, 14);
        painter.Box(new(block.Left + 5, -9, block.Width - 10, 9), wood, 5);
        foreach (var side in (int[])[-1, 1])
        {
            painter.Line(new(side * 64, -19), new(side * 112, -19), Theme.Wood.Darker(0.1f), 2);
            painter.Line(new(side * 76, -28), new(side * 104, -28), Theme.Wood.Darker(0.1f), 2);
        }
    }
}

/// <summary>A place on a peg, active while it holds a ball.</summary>
public sealed class LT_Slot : Node
{
    readonly Node highlight;
    readonly float clearAt;

    /// <param name="clearAt">How far its ball must rise to come off the peg.</param>
    public LT_Slot(float clearAt)
    {
        (this.clearAt, Active) = (clearAt, false);
        highlight = Add(
            new Box(Color.White.WithAlpha(0.55f))
            {
                Name = "Selected",
                Size = new(76, 62),
                Radius = 30,
                OutlineColor = Theme.Sun,
                OutlineWidth = 4,
            }
        );
        Ball = Add(new Image(null, LT_PlayPanel.BallWidth));
    }

    public Image Ball { get; }

    public void Show(Picture? ball, bool selected)
    {
        (Ball.Picture, highlight.Active, Active) = (ball, selected, ball != null);
        Ball.StopAnimation();
        Ball.Position = Vector2.Zero;
    }

    /// <summary>The previewed ball slides up its peg with the finger, and once off the tip stays right under it.</summary>
    public void Follow(Vector2 world)
    {
        var finger = ToLocal(world);
        var freedom = float.Lerp(0.35f, 1, Maths.Clamp01(1 + (finger.Y - clearAt) / 30));
        Ball.Position = new(finger.X * freedom, MathF.Max(0, finger.Y));
    }

    /// <summary>The ball comes down from where it was let go.</summary>
    public void Drop(Vector2 world)
    {
        Ball.WorldPosition = world;
        Ball.Animate().MoveTo(Vector2.Zero, 0.18f, Ease.In).Squash(0.18f);
    }
}
