namespace Playroom.Kit;

/// <summary>A rounded face over a darker lip, which hangs below the node's rectangle. With a button on it, it sinks.</summary>
public class Tile : Node, IPressable
{
    const float PressDepth = 0.7f;

    public Tile(Color color) => Color = color;

    /// <summary>Unless set, it follows the tile's size.</summary>
    public float? Radius
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Unless set, it follows the tile's size.</summary>
    public float? LipHeight
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Unless set, a shade of the face.</summary>
    public Color? LipColor
    {
        get;
        set => Redraw(ref field, value);
    }

    public bool Pressed
    {
        get;
        set
        {
            // The lip is drawn from it, besides the pose.
            Redraw(ref field, value);
            PoseOffset = new(0, value ? -Lip * PressDepth : 0);
        }
    }

    protected override float ClipRadius => Radius ?? MathF.Min(20, ShorterSide * 0.22f);

    float ShorterSide => MathF.Min(Extent.X, Extent.Y);

    float Lip => LipHeight ?? MathF.Min(5, ShorterSide * 0.085f);

    protected override void Draw(Painter painter)
    {
        var (face, radius) = (Bounds, ClipRadius);
        var isPale = Color == Theme.Cream || Color == Color.White;
        var lip = face.Moved(0, -Lip * (Pressed ? 1 - PressDepth : 1));
        painter.Box(lip, LipColor ?? (isPale ? Theme.Lip : Color.Darker()), radius);
        painter.Box(face, Color, radius);
    }
}

/// <summary>The cream card of dialogs and boards.</summary>
public class Panel : Tile
{
    public Panel(Vector2 size)
        : base(Theme.Cream) => (Size, Radius, LipHeight) = (size, 24, 6);
}

/// <summary>A round button with one of the <see cref="Icons"/>, or any picture. Given a wider size, it is a pill.</summary>
public class RoundButton : Tile
{
    public RoundButton(Color color, Picture icon, Action click, float diameter = 42)
        : base(color)
    {
        (Size, Radius, TouchMargin) = (new(diameter), diameter / 2, 4);
        Icon = Add(new Image(icon, diameter * 0.54f));
        Button = Attach(new Button(click));
    }

    public Image Icon { get; }
    public Button Button { get; }
}

/// <summary>Dims the whole window and stops the pointer.</summary>
public class Veil : Box
{
    public Veil()
        : base(Theme.Veil) => (CoversWindow, CatchesTouches) = (true, true);
}
