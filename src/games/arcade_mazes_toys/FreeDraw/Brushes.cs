namespace Playroom.Games.FreeDraw;

/// <summary>One short step of a stroke. The sides point across the stroke, at its two ends.</summary>
public readonly record struct Dab(
    int Index,
    int Seed,
    Vector2 From,
    Vector2 At,
    Vector2 FromSide,
    Vector2 Side,
    float Time,
    float Scale,
    Color Color
)
{
    /// <summary>The dab's own n-th random number, 0 to 1: the same each time it is drawn.</summary>
    public float Chance(int n)
    {
        var bits = (uint)(Seed + Index * 7919 + n * 104729) * 0x9E3779B1;
        bits = (bits ^ bits >> 15) * 0x85EBCA6B;
        return ((bits ^ bits >> 13) & 0xFFFF) / 65536f;
    }

    /// <summary>A random place within a distance of the dab. It takes the n-th number and the next.</summary>
    public Vector2 Near(float distance, int n) => At + Maths.Direction(360 * Chance(n)) * distance * Chance(n + 1);
}

/// <param name="Spacing">The distance between dabs.</param>
/// <param name="TopCoat">Also gets how far the dab has grown, 0 to 1.</param>
public sealed record Brush(float Spacing, Action<Painter, Dab>? BaseCoat, Action<Painter, Dab, float>? TopCoat = null);

static class Brushes
{
    /// <summary>The paint brush's width at scale 1. The size buttons scale it down.</summary>
    public const float PaintWidth = 170;

    static readonly Color Leaf = Color.Hex(0x4DB85A);
    static readonly Color[] Bands = [Theme.Grape, Theme.Blue, Theme.Green, Theme.Sun, Theme.Orange, Theme.Red];

    /// <summary>By brush number: the name of the tool's picture, and the stroke's template.</summary>
    public static readonly (string Name, Func<BrushTrail> Template)[] All =
    [
        ("paint", () => new(new(3, Paint), Glints(ParticleShape.Dot, size: 45))),
        ("spray", () => new(new(5, Spray), Glints(ParticleShape.Glow, size: 14))),
        ("stars", () => new(new(5, StarDust, Star), Glints(ParticleShape.Sparkle, size: 12))),
        ("rainbow", () => new(new(4, Rainbow), Glints(ParticleShape.Star, size: 10, Bands))),
        ("flowers", () => new(new(4, Vine, Flower), Glints(ParticleShape.Confetti, size: 7))),
        ("bubbles", () => new(new(12, null, Bubble), Glints(ParticleShape.Ring, size: 10))),
    ];

    /// <summary>What flies off the brush's tip and leaves no mark.</summary>
    static Particles Glints(ParticleShape shape, float size, Color[]? colors = null) =>
        new()
        {
            Shape = shape,
            Colors = colors ?? [],
            Diameter = (size * 0.7f, size * 1.3f),
            Speed = (size * 4, size * 9),
            Lifetime = (0.3f, 0.55f),
        };

    static void Paint(Painter painter, Dab dab) => painter.Line(dab.From, dab.At, dab.Color, PaintWidth * dab.Scale);

    static void Spray(Painter painter, Dab dab)
    {
        painter.Glow(dab.At, 22, dab.Color.WithAlpha(0.16f));
        for (var i = 0; i < 27; i += 3)
            painter.Circle(dab.Near(20, i), 0.5f + dab.Chance(i + 2), dab.Color);
    }

    static void StarDust(Painter painter, Dab dab)
    {
        painter.Glow(dab.At, 12, dab.Color.WithAlpha(0.14f));
        painter.Star(dab.Near(18, 0), 2 + 3 * dab.Chance(2), Theme.Sun, points: 4, waist: 0.35f);
    }

    static void Star(Painter painter, Dab dab, float grown)
    {
        if (dab.Index % 3 != 0)
            return;
        var radius = (dab.Index % 2 == 0 ? 11 : 6) + 3 * dab.Chance(3);
        using (painter.At(dab.Near(7, 4), 72 * dab.Chance(6) + 90 * grown, Ease.OutBack(grown)))
        {
            painter.Star(default, radius, dab.Color);
            painter.Star(default, radius * 0.5f, dab.Color.Lighter(0.6f));
        }
    }

    static void Rainbow(Painter painter, Dab dab)
    {
        const float band = 4;
        for (var i = 0; i < Bands.Length; i++)
        {
            var offset = (i - (Bands.Length - 1) / 2f) * band;
            if (dab.From == dab.At)
                painter.Circle(dab.At, (Bands.Length - i) * band / 2, Bands[^(i + 1)]);
            else
                painter.Line(dab.From + dab.FromSide * offset, dab.At + dab.Side * offset, Bands[i], band + 0.8f);
        }
    }

    static void Vine(Painter painter, Dab dab)
    {
        painter.Line(dab.From, dab.At, Leaf.Darker(0.15f), 2.6f);
        if (dab.Index % 9 is not (4 or 5))
            return;
        using (painter.At(dab.At, dab.Side.Angle() + (dab.Index % 2 == 0 ? -35 : -145)))
            painter.Oval(new(0, -3.2f, 14, 6.4f), Leaf);
    }

    /// <summary>It opens white and takes its colour as it grows.</summary>
    static void Flower(Painter painter, Dab dab, float grown)
    {
        if (dab.Index % 9 != 0)
            return;
        var color = Color.Lerp(Color.White, dab.Color, grown);
        using (painter.At(dab.At, 72 * dab.Chance(0) + 60 * grown, (0.8f + 0.4f * dab.Chance(1)) * Ease.OutBack(grown)))
        {
            for (var petal = 0; petal < 5; petal++)
                painter.Circle(Maths.Direction(72 * petal) * 7, 5.6f, color);
            painter.Circle(default, 5.6f, color.Lighter(0.6f));
            painter.Circle(default, 3.6f, Theme.Sun);
        }
    }

    static void Bubble(Painter painter, Dab dab, float grown)
    {
        var color = Color.Lerp(Color.White, dab.Color, grown);
        var radius = 7 + 10 * dab.Chance(0) * dab.Chance(1) + (dab.Index % 3 == 0 ? 3 : 0);
        using (painter.At(dab.At + dab.Side * 16 * (dab.Chance(2) - 0.5f), scale: radius * Ease.OutBack(grown)))
        {
            painter.Circle(default, 1, color.Lighter(0.3f).WithAlpha(0.35f));
            painter.Ring(default, 1, color, 1.5f / radius);
            painter.Circle(new(-0.36f, 0.38f), 0.22f, Color.White);
        }
    }
}
