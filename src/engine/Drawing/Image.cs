namespace Playroom.Engine;

/// <summary>The edge from which an image fills; <see cref="Radial"/> is clockwise from the top.</summary>
public enum FillFrom
{
    Left,
    Bottom,
    Radial,
}

/// <summary>A picture, fitted into the node's rectangle and tinted by its colour.</summary>
public class Image : Node
{
    /// <param name="size">The longer side; the other follows the picture's shape.</param>
    public Image(Picture? picture, float size = 0)
    {
        Picture = picture;
        Size = picture == null ? new(size) : picture.Size * size / MathF.Max(picture.Size.X, picture.Size.Y);
    }

    public Picture? Picture
    {
        get;
        set => Redraw(ref field, value);
    }
    public Tinting Tinting
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Fills the rectangle, whatever that does to the picture's shape.</summary>
    public bool Stretches
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>The part that is drawn, 0 to 1.</summary>
    public float Fill
    {
        get;
        set => Redraw(ref field, value);
    } = 1;
    public FillFrom FillFrom
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>When set, the picture repeats in tiles of this size, shifted by <see cref="Scroll"/>.</summary>
    public Vector2? TileSize
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>In tiles. A growing value moves the picture left and down.</summary>
    public Vector2 Scroll
    {
        get;
        set => Redraw(ref field, value);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Picture == null || Fill <= 0)
            return;
        var rect = Stretches || TileSize != null ? Bounds : Painter.Fit(Picture, Bounds);
        var clipped = Fill < 1 || TileSize != null;
        if (clipped)
            Clip(painter, rect, MathF.Min(Fill, 1));
        if (TileSize is { } tile)
            DrawTiles(painter, Picture, rect, tile);
        else
            painter.Picture(Picture, rect, Color, Tinting);
        if (clipped)
            painter.EndClip();
    }

    void Clip(Painter painter, Rect rect, float fill)
    {
        if (FillFrom == FillFrom.Radial)
            painter.BeginSectorClip(rect, fill);
        else
            painter.BeginClip(
                new(rect.Min, rect.Size * (FillFrom == FillFrom.Left ? new Vector2(fill, 1) : new(1, fill)))
            );
    }

    void DrawTiles(Painter painter, Picture picture, Rect rect, Vector2 tile)
    {
        var start = rect.Min - tile * new Vector2(Scroll.X - MathF.Floor(Scroll.X), Scroll.Y - MathF.Floor(Scroll.Y));
        for (var y = start.Y; y < rect.Top; y += tile.Y)
        for (var x = start.X; x < rect.Right; x += tile.X)
            painter.Picture(picture, new(new(x, y), tile), Color, Tinting);
    }
}
