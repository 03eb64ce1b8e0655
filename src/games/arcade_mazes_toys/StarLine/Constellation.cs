/*
 * Turns a list of Ways into a figure of stars, lines, arrows and badges, and fits it to its
 * parent. createWay has WayUI make a node and a WaysUI for each way, collects their stars, and
 * ends with Frame, which sets scale and place. The figure must therefore already have a sized
 * parent, and createWay should run once, as nothing clears the lists. Callers move the line
 * through linePath's two points and the ring through Marker.
 */
namespace Playroom.Games.StarLine;

/// <summary>A figure in the sky, in the units of the <see cref="StarGrid"/>. It fills its parent.</summary>
public sealed class Constellation : Node
{
    const float StarSize = 0.54f;

    /// <summary>So that the simplest figures do not get giant stars.</summary>
    const float LargestScale = 100;

    const float GlowSize = StarSize * 1.8f;

    readonly List<WaysUI> paths = [];

    /// <summary>The lines and the stars' glows. They change only with a pass, so they are kept as one bitmap.</summary>
    readonly Node web = new();
    readonly Node webBitmap = new() { Still = true, Order = -2 };

    public Constellation()
    {
        linePath = Add(new Line(Color.White, 0.1f) { Points = [default, default], Active = false });
        Marker = Ring();
        Add(Marker.Node);
    }

    public static Picture Star => Picture.Load("art/StarLine/star");

    /// <summary>The line under the finger.</summary>
    public Line linePath { get; }
    public DotAnimation Marker { get; }
    public IReadOnlyList<WaysUI> Paths => paths;
    /// <summary>
    /// Holds a star for each end of each way, so a place that three ways share holds three.
    /// </summary>
    public List<Node> Stars { get; } = [];

    public static DotAnimation Ring()
    {
        var ring = new Disc(Color.White, 0.9f) { RingWidth = 0.12f };
        var sparks = new Particles
        {
            Shape = ParticleShape.Sparkle,
            Burst = 9,
            Rate = 6,
            Speed = (1.4f, 2.2f),
            Drag = 2,
            Diameter = (0.18f, 0.32f),
        };
        var spotlight = new Disc(Color.White.WithAlpha(0.3f), 0.8f)
        {
            Active = false,
            Children = [new Disc(Color.White, 0.8f) { RingWidth = 0.05f }, sparks],
        };
        return new Node { Order = -1, Children = [ring, spotlight] }.Attach(
            new DotAnimation { sp = ring, particle = spotlight }
        );
    }

    public void createWay(IReadOnlyList<Ways> ways)
    {
        linePath.Color = ThemeChanger.current.drawingLineColor;
        Add(webBitmap).Add(web);
        foreach (var way in ways)
        {
            var path = WayUI(way);
            path.createUI();
            if (way.IsOneWay())
                Add(RedArrow(path.pointOnLine(), (path.childPos(1) - path.childPos(0)).Angle()));
            Add(path.Node);
            paths.Add(path);
            Stars.AddRange(path.dot1, path.dot2);
        }
        // Of the stars on one place only the last shows, which saves drawing the others.
        foreach (var covered in Stars.GroupBy(star => star.Position).SelectMany(pile => pile.SkipLast(1)))
            covered.Opacity = 0;
        // Covered stars stay in Stars, as each still leads to its own way. A glow is needed just
        // once per place, or the light would add up.
        var places = Stars.Select(star => star.Position).Distinct().ToArray();
        foreach (var place in places)
            web.Add(new Image(Glow, GlowSize) { Position = place, Order = -2 });
        // Aggregate throws on an empty array, so there must be at least one way.
        Frame(places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
    }

    static Picture Glow =>
        Picture.FromPainter("star-glow", new(100), painter => painter.Glow(default, 50, Color.White.WithAlpha(0.4f)));

    /// <summary>
    /// For stars from (0, 0) to (4, 3) in a parent of 430 by 400, the size with its margin is 4.702
    /// by 3.702, so the scale is the smaller of 91.4 and 108. The margin also keeps the divisors
    /// above zero when the stars share a row or column.
    /// </summary>
    void Frame(Vector2 min, Vector2 max)
    {
        var size = max - min + new Vector2(StarSize * 1.3f);
        Scale = MathF.Min(LargestScale, MathF.Min(Parent!.Extent.X / size.X, Parent.Extent.Y / size.Y));
        // The bitmap sits on the middle and web is shifted back by as much, so web's children keep
        // the figure's own coordinates.
        var middle = (min + max) / 2;
        Position = -middle * Scale;
        (webBitmap.Position, webBitmap.Size, web.Position) = (middle, max - min + new Vector2(GlowSize), -middle);
    }

    WaysUI WayUI(Ways way)
    {
        var passesLeft = new Label("", 20, Color.White);
        var path = new WaysUI(way)
        {
            dot1 = Dot(way.startingGridPosition),
            dot2 = Dot(way.endGridPositon),
            Halo = web.Add(new Line(Color.Clear, 0) { Order = -1 }),
            line = web.Add(new Line(Color.Clear, 0)),
            Bitmap = webBitmap,
            PassesLeft = passesLeft,
        };
        var badge = new Disc(Color.White, 30)
        {
            Scale = 0.012f,
            Children = [new Disc(Color.Hex(0xF0323C), 25), passesLeft],
        };
        // Both stars are direct children of the node that holds the path, so a star's Parent leads
        // to its WaysUI, which PathReader relies on.
        return new Node { Children = [path.dot1, path.dot2, badge] }.Attach(path);
    }

    static Image Dot(int number)
    {
        var dot = new Image(Star.Painted(Color.White), StarSize)
        {
            Behaviours = [new Animator { ["click"] = timeline => timeline.Pulse(0.45f) }],
        };
        dot.Animate().Sway(9, 3).Loop(number * 0.37f % 1);
        return dot;
    }

    static Node RedArrow(Vector2 position, float angle)
    {
        // The offset and the drift lie along the holder's X axis, so its rotation makes the arrow
        // move along its way.
        var arrow = new Image(Picture.Load("art/StarLine/arrow"), 0.34f) { X = 0.18f };
        arrow.Animate().Drift(new(0.04f, 0), 1).Loop();
        return new()
        {
            Position = position,
            Rotation = angle,
            Order = 1,
            Children = [arrow],
        };
    }
}
