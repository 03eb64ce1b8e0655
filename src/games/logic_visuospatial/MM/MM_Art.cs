namespace Playroom.Games.ColorMaster;

/// <summary>A colour's flower and its seed bear the same emblem.</summary>
public static class MM_Art
{
    /// <summary>For each <see cref="MM_Color"/>, its place among the <see cref="Emblems"/>.</summary>
    static readonly int[] EmblemOf = [3, 2, 4, 0, 1, 5, 7, 6];

    /// <summary>The flowers, by <see cref="MM_Color"/>.</summary>
    public static readonly IReadOnlyList<Picture> colorSprites = [.. EmblemOf.Select(Flower)];

    /// <summary>The planted seeds, by <see cref="MM_Color"/>; the last is the empty hole.</summary>
    public static readonly IReadOnlyList<Picture> colorSpritesEnterrada = [.. EmblemOf.Select(Seed), Load("hole")];

    public static Picture Load(string name) => Picture.Load($"art/MM/{name}");

    public static Picture Peg(MM_ResultTypes type) =>
        Load(
            type switch
            {
                MM_ResultTypes.OK => "in-place",
                MM_ResultTypes.WRONG => "elsewhere",
                _ => "nothing",
            }
        );

    /// <summary>A flower on its stem, which springs up after a while.</summary>
    public static Node Sprout(MM_Color color, Vector2 foot, float size, float delay)
    {
        var stem = new Image(Pic.Seedling, size) { Pivot = Anchors.Bottom, Position = foot };
        stem.Add(new Image(colorSprites[(int)color], size * 1.05f) { Anchor = Anchors.Top, Y = 3 });
        stem.Animate().Wait(delay).PopIn(0.45f).Sway(8, 1.6f).Sway(8, 1.6f);
        return stem;
    }

    static Picture Flower(int emblem) =>
        Picture.FromPainter(
            $"MM/flower-{emblem}",
            new(100, 100),
            painter =>
            {
                painter.Picture(Load("flower").Painted(Emblems.Colors[emblem]), Vector2.Zero, 100);
                painter.Picture(Emblems.Of(emblem, Emblems.Colors[emblem].Darker(0.12f)), new(0, 2), 31);
            }
        );

    static Picture Seed(int emblem) =>
        Picture.FromPainter(
            $"MM/seed-{emblem}",
            new(100, 100),
            painter =>
            {
                painter.Picture(Load("seed").Painted(Emblems.Colors[emblem]), Vector2.Zero, 100);
                painter.Picture(Emblems.Of(emblem, Color.White), new(0, 2), 46);
            }
        );
}
