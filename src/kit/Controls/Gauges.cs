namespace Playroom.Kit;

/// <summary>A rounded bar that fills from the left.</summary>
public class ProgressBar : Node
{
    public ProgressBar(Color color, Vector2 size) => (Color, Size) = (color, size);

    public Color TrackColor
    {
        get;
        set => Redraw(ref field, value);
    } = Theme.Lip;

    /// <summary>Held to 0..1.</summary>
    public float Fill
    {
        get;
        set
        {
            var clamped = Maths.Clamp01(value);
            if (clamped != field)
                Invalidate();
            field = clamped;
        }
    }

    protected override void Draw(Painter painter)
    {
        var track = Bounds;
        painter.Box(track, TrackColor, track.Height / 2);
        if (Fill > 0)
            painter.Box(
                new(track.Min, new(MathF.Max(track.Height, track.Width * Fill), track.Height)),
                Color,
                track.Height / 2
            );
    }
}

/// <summary>A ring that runs down around a number of seconds.</summary>
public class CountdownRing : Tile
{
    readonly Disc ring;
    int shown = -1;

    public CountdownRing(float diameter = 44)
        : base(Theme.Cream)
    {
        (Size, Radius) = (new(diameter), diameter / 2);
        Add(new Disc(Theme.Lip, diameter * 0.88f) { RingWidth = diameter * 0.11f });
        ring = Add(new Disc(Theme.Orange, diameter * 0.88f) { RingWidth = diameter * 0.11f });
        Text = Add(new Label("", diameter * 0.45f, Theme.Ink) { Name = "Text" });
    }

    public Label Text { get; }
    public float Fill => ring.Fill;

    /// <summary>The number counts 3, 2, 1 through three seconds.</summary>
    public void Show(float remaining, float total)
    {
        ring.Fill = remaining / total;
        var seconds = Math.Clamp((int)remaining + 1, 1, Math.Max(1, (int)MathF.Ceiling(total)));
        if (seconds == shown)
            return;
        shown = seconds;
        Text.Text = seconds.ToString();
        Text.Animate("beat").Pulse(0.3f);
    }
}

/// <summary>A cream pill with a picture and a short text: a clock, a count of lives or moves.</summary>
public class InfoPill : Tile
{
    public InfoPill(Picture picture, string text, float width = 84)
        : base(Theme.Cream)
    {
        (Size, Radius) = (new(width, 30), 15);
        Icon = Add(new Image(picture, 21) { Anchor = Anchors.Left, X = 17 });
        Label = Add(new Label(text, 16, Theme.Ink) { Size = new(width - 38, 26), X = 11 });
    }

    public Image Icon { get; }
    public Label Label { get; }
}

/// <summary>A round mark for a right or a wrong answer, which pops in each time it is shown.</summary>
public class Badge : Disc
{
    public Badge(bool right = true, float diameter = 22)
        : base(right ? Theme.Good : Theme.Bad, diameter) =>
        Add(new Image(right ? Icons.Check : Icons.Close, diameter * 0.58f));

    protected override void OnShown() => Animate("pop").PopIn();
}
