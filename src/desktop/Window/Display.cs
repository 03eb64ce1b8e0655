using System.Runtime.InteropServices;

namespace Playroom.Desktop;

/// <summary>The monitor that the window is on, or will open on.</summary>
static class Display
{
    /// <summary>How much of the desktop a new window takes; the rest leaves room for its title bar.</summary>
    const float Share = 0.9f;

    public static int RefreshRate =>
        Sdl.GetCurrentDisplayMode(Index, out var mode) == 0 && mode.RefreshRate > 0 ? mode.RefreshRate : 60;

    public static float Dpi => Sdl.GetDisplayDPI(Index, out var dpi, out _, out _) == 0 && dpi > 0 ? dpi : 96;

    static int Index => Math.Max(0, Sdl.GetWindowDisplayIndex(Sdl.GL_GetCurrentWindow()));

    /// <exception cref="CannotStartException">There is no display.</exception>
    public static void Connect()
    {
        // Real pixels on Windows, rather than a small picture blown up.
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        // The click that brings the window to the front counts too, and a press is followed outside the window.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_MOUSE_AUTO_CAPTURE", "1");
        Sdl.SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");
        Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        if (OperatingSystem.IsLinux())
            Sdl.SetHint(
                "SDL_VIDEODRIVER",
                Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null ? "x11" : "x11,wayland"
            );

        if (Sdl.Init(Sdl.Video) != 0 || Marshal.PtrToStringUTF8(Sdl.GetCurrentVideoDriver()) is "offscreen" or "dummy")
            throw new CannotStartException("There is no display to open a window on. Start Playroom from a desktop.");
    }

    /// <summary>The largest 3:4 window that sits comfortably on the desktop.</summary>
    public static (int Width, int Height) FittedWindowSize()
    {
        if (Sdl.GetDisplayUsableBounds(Index, out var room) != 0)
            return (540, 720);
        var unit = (int)(Share * Math.Min(room.Width / 3f, room.Height / 4f));
        return (3 * unit, 4 * unit);
    }
}
