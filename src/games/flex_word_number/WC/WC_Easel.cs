namespace Playroom.Games.WordsAndColors;

/// <summary>The canvas that the word is painted on. Its origin is the middle of the canvas.</summary>
public sealed class WC_Easel : Node
{
    /// <summary>Neither white nor grey, so that it is never taken for an ink.</summary>
    static readonly Color Linen = Color.Hex(0xF8EED6);

    readonly Label halo;
    readonly Node lettering;

    public WC_Easel(Vector2 size)
    {
        Size = size;
        colorBackground_ = Add(
            new Box(Linen)
            {
                Size = size - new Vector2(14),
                Radius = 8,
                Active = false,
            }
        );
        // A dark edge inside a linen one: any ink stands out from any background, its own colour included.
        var (room, fontSize) = (new Vector2(size.X - 40, size.Y - 30), size.X * 0.27f);
        halo = new("", fontSize, Linen)
        {
            Size = room,
            OutlineColor = Linen,
            OutlineWidth = size.X * 0.034f,
        };
        ColorWord_ = new("", fontSize, Linen)
        {
            Size = room,
            OutlineColor = Theme.Ink,
            OutlineWidth = size.X * 0.0055f,
        };
        lettering = Add(new Node { Children = [halo, ColorWord_] });
        var blob = Add(
            new Image(null, size.Y * 0.42f)
            {
                Anchor = Anchors.BottomRight,
                Position = new(-26, 20),
                Active = false,
            }
        );
        Animator = Attach(
            new Animator
            {
                ["WC_ShowColor"] = timeline =>
                {
                    blob.Picture = WC_Scene.Blob(ColorWord_.Color);
                    timeline.On(lettering).Shake(9).And.On(blob).Show().And.PopIn().Wait(0.7f).PopOut();
                    timeline.Call(() => ColorShown?.Invoke());
                },
            }
        );
    }

    public Label ColorWord_ { get; }
    public Box colorBackground_ { get; }

    /// <summary>"WC_ShowColor" shakes the word, and shows a blob of its ink.</summary>
    public Animator Animator { get; }

    /// <summary>The end of "WC_ShowColor".</summary>
    public event Action? ColorShown;

    /// <summary>The wooden stand and the bare canvas, for the backdrop behind an easel of that size.</summary>
    public static Node Stand(Vector2 position, Vector2 size, float legs) =>
        new Drawing(
            (painter, area) =>
            {
                var foot = area.Bottom - legs;
                painter.Line(new(0, area.Top + 14), new(0, foot + 8), Theme.Wood.Darker(), 12);
                foreach (var side in (int[])[-1, 1])
                    painter.Line(new(side * 20, area.Top), new(side * area.Width * 0.27f, foot), Theme.Wood, 13);
                painter.Box(area.Moved(0, -4), Theme.Lip, 12);
                painter.Box(area, Color.White, 12);
                painter.Box(area.Grown(-7), Linen, 8);
                foreach (
                    var bar in (Rect[])
                        [new(-28, area.Top - 5, 56, 13), new(area.Left - 6, area.Bottom - 13, area.Width + 12, 13)]
                )
                {
                    painter.Box(bar.Moved(0, -3), Theme.Wood.Darker(), 6);
                    painter.Box(bar, Theme.Wood, 6);
                }
            }
        )
        {
            Position = position,
            Size = size,
            Changes = false,
        };

    public void Write(string word, Color ink)
    {
        (halo.Text, ColorWord_.Text, ColorWord_.Color) = (word, word, ink);
        lettering.Animate("write").PopIn();
    }

    public void Splash()
    {
        lettering.Animate("write").Squash();
        Effects.Splash(WorldPosition, ColorWord_.Color, 1.4f);
    }
}
