/*
 * Renders the picture "icon" into packed pixels, which a later call hands to SDL as the window's
 * icon.
 */
namespace Playroom.Desktop;

static class WindowIcon
{
    const int Side = 128;
    const uint AbgrFormat = 0x16762004;

    /// <summary>Safe on any thread.</summary>
    public static uint[] Render() =>
        Array.ConvertAll(
            Picture.Load("icon").ReadPixels(Side, Side),
            color => Byte(color.A) << 24 | Byte(color.B) << 16 | Byte(color.G) << 8 | Byte(color.R)
        );

    public static unsafe void Apply(nint window, uint[] pixels)
    {
        fixed (uint* first = pixels)
        {
            // The surface borrows the pinned array, so it must be freed before the block ends.
            var surface = Sdl.CreateRGBSurfaceWithFormatFrom(first, Side, Side, 32, Side * sizeof(uint), AbgrFormat);
            Sdl.SetWindowIcon(window, surface);
            Sdl.FreeSurface(surface);
        }
    }

    /// <summary>
    /// Expects 0 to 1, as 1.01 gives 258 and spills into the next channel.
    /// </summary>
    static uint Byte(float channel) => (uint)MathF.Round(channel * 255);
}
