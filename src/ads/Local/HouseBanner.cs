namespace Vornakit.Local;

/// <summary>A banner. Whatever size and place were asked for, it is the strip that every game keeps free.</summary>
public sealed class HouseBanner : Node
{
    const int CanvasOrder = 90;
    const float Height = Theme.BannerHeight - 4;

    HouseBanner(HouseAds house, Action clicked)
    {
        (AnchorMin, AnchorMax, Pivot, Size) = (Anchors.BottomLeft, Anchors.BottomRight, Anchors.Bottom, new(0, Height));
        var ad = house.Pick();
        var icon = new Box(ad.Ground)
        {
            Size = new(40),
            Radius = 11,
            X = -62,
            Children = [new Image(ad.Picture, 34)],
        };
        // The game's icon begins 56 units in on the narrowest screen.
        var mark = house.Mark(17, widest: 44);
        (mark.Anchor, mark.X) = (Anchors.Left, 7 + mark.Size.X / 2);
        Add(mark);
        Add(icon);
        Add(Line(house.Text("ads.try"), 10.5f, ad.Color.Lighter(0.55f), 11));
        Add(Line(ad.Title, 17, Color.White, -7));
        Attach(new PointerEvents { Click = Click });

        void Click()
        {
            icon.Animate("tap").Squash();
            clicked();
        }
    }

    /// <summary>Returns the node to destroy when the banner is to go.</summary>
    internal static Node Show(HouseAds house, Action clicked)
    {
        var canvas = new Canvas { Order = CanvasOrder, Children = [new HouseBanner(house, clicked) { Opacity = 0 }] };
        canvas.KeepAcrossScenes();
        canvas.Children[0].Animate().FadeTo(1, 0.3f);
        return canvas;
    }

    protected override void Draw(Painter painter)
    {
        var margin = (Stage.Screen.Overscan - Vector2.One) * Parent!.Extent / 2;
        painter.Box(new(Bounds.Min - margin, Extent + margin * new Vector2(2, 1)), Theme.Ink);
    }

    static Label Line(string text, float fontSize, Color color, float y) =>
        new(text, fontSize, color)
        {
            Size = new(164, fontSize * 1.3f),
            Position = new(48, y),
            Alignment = Anchors.Left,
        };
}
