/*
 * Shows the current sum as text and as a field of rings. ShowTarget starts a round: it stores the
 * target, rebuilds the rings and clears the terms through ShowChosen. ShowChosen then runs after
 * each change of the selection and redraws from the full list of values, so it needs no record of
 * what was chosen before.
 */
namespace Playroom.Games.Sumon;

/// <summary>The sum in chalk. Under it is a ring for each unit of the target, which the chosen blocks fill with their colours.</summary>
public sealed class SU_Blackboard : Node
{
    const int RingsInRow = 10;

    static readonly Color Slate = Color.Hex(0x2F6B5E);

    readonly Label terms;
    readonly Node rings;
    int target;
    bool isLastBlock;

    public SU_Blackboard(Vector2 size)
    {
        Size = size;
        Add(new Drawing(DrawBoard) { Size = size, Still = true });
        var width = size.X - 30;
        terms = new("", 27, Theme.Cream);
        targetText = new("", 46, Theme.Sun);
        rings = new() { Y = -24, Size = new(width, 32) };
        Add(new Node { Y = 18, Children = [terms, targetText] });
        Add(rings);
    }

    public Label targetText { get; }

    public void ShowTarget(int sum, bool lastBlock = false)
    {
        (target, isLastBlock, targetText.Text) = (sum, lastBlock, sum.ToString());
        targetText.Animate("new").PopIn();
        rings.DestroyChildren();
        // Rows are rounded up: a sum of 13 gives (13 + 9) / 10 = 2 rows and 10 columns. The extra
        // half column in the pitch leaves room for the gap between the fives.
        var (rows, columns) = ((sum + RingsInRow - 1) / RingsInRow, Math.Min(sum, RingsInRow));
        var pitch = MathF.Min(22, MathF.Min(rings.Size.X / (columns + 0.5f), (rings.Size.Y + 4) / rows));
        for (var i = 0; i < sum; i++)
        {
            // In fives, like fingers.
            var (row, column) = Math.DivRem(i, RingsInRow);
            var gap =
                columns <= 5 ? 0
                : column < 5 ? -0.2f
                : 0.2f;
            // Columns are centred on the widest row, so a shorter last row starts at the left. For
            // a sum of 13 and a pitch of 18, ring 12 is in row 1, column 2, at x = (2 - 4.5 - 0.2)
            // * 18 = -48.6 and y = -9.
            var place = new Vector2(column - (columns - 1) / 2f + gap, (rows - 1) / 2f - row) * pitch;
            rings.Add(new Disc(Theme.Cream, pitch * 0.82f) { Position = place }).Animate().At(0.02f * i).PopIn();
        }
        ShowChosen([]);
    }

    public void ShowChosen(IReadOnlyList<int> values)
    {
        // A sum takes two blocks at least, unless only one is left.
        var missing =
            values.Sum() >= target && values.Count > 1 ? 0
            : values.Count == 0 && !isLastBlock ? 2
            : 1;
        // With a target of 9, nothing chosen reads "? + ? =", a 4 reads "4 + ? =", and 4 with 5
        // reads "4 + 5 =".
        terms.Text =
            string.Join(" + ", values.Select(value => $"{value}").Concat(Enumerable.Repeat("?", missing))) + " =";
        CenterSum();
        // Each value is repeated as often as it counts, so 2 and 3 become 2, 2, 3, 3, 3, and each
        // ring takes the colour of the block that fills it.
        var units = values.SelectMany(value => Enumerable.Repeat(value, value)).ToArray();
        foreach (var (index, ring) in rings.Children.Cast<Disc>().Index())
        {
            var isFilled = index < units.Length;
            // A ring width above 0 means the ring was hollow until now, so only newly filled rings
            // pulse. The test has to come before the width is overwritten.
            if (isFilled && ring.RingWidth > 0)
                ring.Animate("fill").Pulse(0.4f);
            (ring.Color, ring.RingWidth) = isFilled
                ? (SU_Scene.ColorOf(units[index]).Lighter(0.15f), 0)
                : (Theme.Cream, 1.6f);
        }
    }

    void CenterSum()
    {
        const float gap = 7;
        // Centres the two labels as one line. With terms 100 wide and a target 40 wide, their
        // centres go to -23.5 and 53.5, so the whole runs from -73.5 to 73.5 with 7 between them.
        var right = targetText.TextSize.X + gap;
        terms.Size = new(rings.Size.X - right, 36);
        (terms.X, targetText.X) = (-right / 2, (terms.TextSize.X + gap) / 2);
    }

    static void DrawBoard(Painter painter, Rect area)
    {
        var frame = new Rect(area.Left, area.Bottom + 4, area.Width, area.Height - 4);
        painter.Box(area, Theme.Wood.Darker(0.25f), 14);
        painter.Box(frame, Theme.Wood, 14);
        painter.Gradient(frame.Grown(-7), Slate.Darker(0.12f), Slate, 8);
        painter.Line(frame.At(0.1f, 0.62f), frame.At(0.2f, 0.78f), Color.White.WithAlpha(0.05f), 14);
        painter.Line(frame.At(0.76f, 0.3f), frame.At(0.9f, 0.56f), Color.White.WithAlpha(0.05f), 16);
        painter.Box(new(frame.Right - 44, frame.Bottom + 3, 20, 5), Color.White, 2);
        painter.Box(new(frame.Right - 64, frame.Bottom + 3, 14, 5), Theme.Pink, 2);
    }
}
