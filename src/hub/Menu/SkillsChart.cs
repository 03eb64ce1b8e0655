/*
 * Draws a web with eight spokes and lays one coloured sector and one marker per category over it.
 * The constructor only sets up the nodes; each SpiderGraphSetter moves its sector's corners and
 * its marker when enabled.
 */
namespace Playroom.Hub;

/// <summary>The spider graph of the eight categories, clockwise from the top.</summary>
sealed class SkillsChart : Tile
{
    const float Diameter = 262;
    const float EmblemDistance = 108;

    readonly Node shape = new();

    public SkillsChart(float diameter)
        : base(Theme.Cream)
    {
        (Size, Radius, LipHeight, Scale) = (new(Diameter), Diameter / 2, 7, diameter / Diameter);
        var face = Add(new Drawing(DrawWeb) { FillsParent = true, Still = true });
        Add(shape);
        var categories = Enum.GetValues<Category>();
        foreach (var (i, category) in categories.Index())
        {
            face.Add(new Image(category.Emblem(), 30) { Position = Spoke(i) * EmblemDistance });
            var marker = new Disc(category.Tint(), 12) { Children = [new Disc(Color.White, 4.5f)] };
            // Wraps round, so category 0 is paired with 7. The previous spoke lies 45 degrees
            // anticlockwise, which is the diagonal on which the setter puts corner A.
            var previous = categories[(i + categories.Length - 1) % categories.Length];
            shape.Add(
                new ChartTriangle
                {
                    Color = Color.Hex(0x22B3A6),
                    Rotation = Spoke(i).Angle(),
                    Behaviours = [new SpiderGraphSetter(previous, category, marker)],
                }
            );
            // Turned like its spoke, so the setter moves the marker along x alone.
            shape.Add(
                new Node
                {
                    Rotation = Spoke(i).Angle(),
                    Order = 1,
                    Children = [marker],
                }
            );
        }
    }

    protected override void OnShown()
    {
        Animate("enter").PopIn();
        shape.Animate("enter").Wait(0.3f).PopIn(0.6f);
    }

    /// <summary>
    /// Index 0 points up and 2 points right. The step of 45 fits exactly eight categories, as does
    /// the 8 in DrawWeb.
    /// </summary>
    static Vector2 Spoke(int index) => Maths.Direction(90 - 45 * index);

    static void DrawWeb(Painter painter, Rect _)
    {
        const float radius = SpiderGraphSetter.Radius;
        Vector2[] Ring(float size) => [.. Enumerable.Range(0, 8).Select(i => Spoke(i) * radius * size)];
        painter.Polygon(Ring(1), Color.White);
        foreach (var size in (float[])[0.47f, 0.73f, 1])
            painter.Line(Ring(size), Theme.Lip, 1.6f, closed: true);
        foreach (var (i, tip) in Ring(1).Index())
            painter.Line(Vector2.Zero, tip, ((Category)i).Tint().WithAlpha(0.45f), 2);
    }
}
