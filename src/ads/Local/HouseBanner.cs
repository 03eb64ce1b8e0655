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
        Add(icon);
        Add(Line(house.Text("ads.try"), 10.5f, ad.Color.Lighter(0.55f), 11));
        Add(Line(ad.Title, 17, Color.White, -7));
        Attach(new PointerEvents { Click = Click });
        Attach(new MarkBesideIcon(house, -icon.X + icon.Size.X / 2));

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

    /// <summary>
    /// Puts the "Ad" mark at the left end, as wide as its word needs up to the room left of the game's icon, which
    /// follows the screen's shape. The banner outlives its scene, so the mark is fitted again when the shape changes.
    /// </summary>
    sealed class MarkBesideIcon(HouseAds house, float iconLeftOfMiddle) : Behaviour
    {
        const float Margin = 7;
        const float Gap = 5;

        Node? mark;
        float fittedWidth;

        protected override void OnLayout()
        {
            var width = Node.Extent.X;
            if (mark != null && width == fittedWidth)
                return;
            mark?.Destroy();
            fittedWidth = width;
            mark = house.Mark(17, widest: width / 2 - iconLeftOfMiddle - Margin - Gap);
            (mark.Anchor, mark.X) = (Anchors.Left, Margin + mark.Size.X / 2);
            Node.Add(mark);
        }

        /// <summary>The mark is fitted again only when the banner's width has changed, which marks that frame.</summary>
        protected override float UpdateDueIn => float.PositiveInfinity;
    }

    static Label Line(string text, float fontSize, Color color, float y) =>
        new(text, fontSize, color)
        {
            Size = new(164, fontSize * 1.3f),
            Position = new(48, y),
            Alignment = Anchors.Left,
        };
}
