namespace Playroom.Games.WhackAMole;

/// <summary>The holes, spread over the node's rectangle. The fewer they are, the larger.</summary>
public sealed class WH_Field : Node
{
    const float LargestScale = 1.5f;

    /// <summary>The holes in each row from the top, for no holes up to nine.</summary>
    static readonly int[][] Rows =
    [
        [],
        [1],
        [2],
        [1, 2],
        [2, 2],
        [2, 1, 2],
        [2, 2, 2],
        [2, 3, 2],
        [3, 2, 3],
        [3, 3, 3],
    ];

    public WH_Field() =>
        Holes = [
            .. Enumerable.Range(0, WH_Level.MostHoles).Select(i => Add(new WH_Hole(i) { Active = false }).Controller),
        ];

    public IReadOnlyList<WH_HoleController> Holes { get; }

    public void Open(int count)
    {
        var rows = Rows[count];
        var pitch = Size / new Vector2(rows.Max(), rows.Length);
        var scale = MathF.Min(LargestScale, MathF.Min(pitch.X / WH_Hole.Room.X, pitch.Y / WH_Hole.Room.Y));
        var index = 0;
        foreach (var (row, holes) in rows.Index())
        {
            var y = pitch.Y * ((rows.Length - 1) / 2f - row);
            for (var column = 0; column < holes; column++, index++)
            {
                var hole = Holes[index].Node;
                (hole.Position, hole.Scale, hole.Active) = (new(pitch.X * (column - (holes - 1) / 2f), y), scale, true);
                hole.Animate().Wait(0.2f + 0.15f * index).PopIn();
            }
            if (holes < rows.Max())
                FillEnds(y - 24 * scale, pitch.X / 2);
        }
    }

    /// <summary>No hard feelings: the moles come up and dance.</summary>
    public void Celebrate()
    {
        foreach (var hole in Holes)
            hole.holeAnim.SetTrigger("dance");
    }

    /// <summary>Plants the two ends of a short row.</summary>
    void FillEnds(float y, float width)
    {
        foreach (var (art, side) in new[] { ("carrots", -1), ("bush", 1) })
            Add(new Image(WH_Hole.Art(art), width * 0.92f) { Position = new(side * (Size.X - width) / 2, y) })
                .Animate()
                .PopIn();
    }
}
