namespace Playroom.Games;

/// <summary>For a game whose field has a fixed size in the world: the camera adapts, so play is the same in any window.</summary>
static class Playfield
{
    const float SideMargin = 3;

    /// <summary>Shows the field as large as the room allows, standing on the banner strip. Call it before making the shell.</summary>
    public static void Frame(Rect field)
    {
        var camera = Stage.Current.Camera;
        var room = new Vector2(
            Canvas.DefaultHeight * camera.Aspect - 2 * SideMargin,
            Canvas.DefaultHeight - Theme.TopBarHeight - Theme.BannerHeight
        );
        var unit = MathF.Max(field.Width / room.X, field.Height / room.Y);
        camera.Height = Canvas.DefaultHeight * unit;
        camera.Position = new(field.Center.X, field.Bottom - Theme.BannerHeight * unit + camera.Height / 2);
    }

    /// <summary>A layer for a backdrop whose children are placed and measured in the world.</summary>
    public static Node InWorldUnits(params Node[] children)
    {
        var camera = Stage.Current.Camera;
        var scale = Canvas.DefaultHeight / camera.Height;
        return new()
        {
            Scale = scale,
            Position = -camera.Position * scale,
            Children = children,
        };
    }
}
