/*
 * Declares SDL functions, constants and structs for direct calls from C#; PreferredLocale is the
 * one method with logic of its own. The numbers, field offsets and parameter types have to match
 * SDL's C headers, because the compiler cannot check them and a mismatch would show only as wrong
 * values or damaged memory. Results come back raw, often 0 for success, so callers such as Display
 * test them and choose their own fallback.
 */
using System.Runtime.InteropServices;

namespace Playroom.Desktop;

/// <summary>The few calls into SDL, which MonoGame's window stands on, that MonoGame does not pass on.</summary>
static unsafe partial class Sdl
{
    /// <summary>
    /// The same number as WarningBox, but from another set of flags: this one is for Init, that one
    /// for ShowSimpleMessageBox.
    /// </summary>
    public const uint Video = 0x20;
    public const uint Minimized = 0x40;
    public const uint WarningBox = 0x20;
    /// <summary>
    /// For the mask from GetGlobalMouseState, where button n is bit n - 1. It is not the button's
    /// number in an event.
    /// </summary>
    public const uint LeftButtonMask = 1;

    /// <summary>
    /// Lists only some of SDL's types, so a Type may hold a value without a name here. User begins
    /// the range that SDL leaves to applications; PlayWindow pushes one to end the main loop's
    /// wait.
    /// </summary>
    public enum EventType : uint
    {
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp = 0x301,
        MouseMotion = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        User = 0x8000,
    }

    public enum WindowChange : byte
    {
        FocusGained = 12,
        FocusLost = 13,
    }

    /// <summary>A union: which fields mean something depends on the type.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        /// <summary>
        /// Common to all events, so read it before any other field. The declared size of 56 bytes
        /// is that of SDL's whole union; the fields here end at byte 28, and SDL copies entire
        /// events.
        /// </summary>
        [FieldOffset(0)]
        public EventType Type;

        /// <summary>
        /// Window events only: it follows the type, the timestamp and the window's id, 4 bytes
        /// each.
        /// </summary>
        [FieldOffset(12)]
        public WindowChange Change;

        [FieldOffset(16)]
        public int Scancode;

        /// <summary>
        /// Shares its bytes with Scancode, so it means a button only in MouseDown and MouseUp. In
        /// MouseMotion the mask of held buttons lies here.
        /// </summary>
        [FieldOffset(16)]
        public byte Button;

        /// <summary>
        /// X and Y lie at the same offsets in motion and button events, so one pair serves both.
        /// </summary>
        [FieldOffset(20)]
        public int X;

        [FieldOffset(24)]
        public int Y;
    }

    /// <summary>
    /// SDL writes straight into this memory, so the order of the parameters is the layout and must
    /// stay as it is; the same goes for DisplayMode.
    /// </summary>
    public record struct Area(int X, int Y, int Width, int Height);

    /// <summary>
    /// RefreshRate is 0 when SDL does not know it, for which Display puts 60.
    /// </summary>
    public record struct DisplayMode(uint Format, int Width, int Height, int RefreshRate, nint DriverData);

    /// <summary>The system's first language, as in "pt_BR"; null when it names none.</summary>
    public static string? PreferredLocale()
    {
        // An array of pointers in pairs, language then country, with the most preferred pair
        // first.
        var pairs = GetPreferredLocales();
        if (pairs == null)
            return null;
        // The country may be a null pointer, which adds nothing after the underscore: German alone
        // gives "de_".
        var code = $"{Marshal.PtrToStringUTF8(pairs[0])}_{Marshal.PtrToStringUTF8(pairs[1])}";
        // Only after the strings are copied out above, since the one block holds the pointers and
        // the text.
        free(pairs);
        return code;
    }

    /// <summary>
    /// Some hints are read only as a system starts, so Display.Connect sets them before Init.
    /// </summary>
    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_Init")]
    public static partial int Init(uint systems);

    /// <summary>
    /// A pointer rather than a string, because the text belongs to SDL and string marshalling would
    /// try to free it. It is null while no video driver is running.
    /// </summary>
    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_GetCurrentVideoDriver")]
    public static partial nint GetCurrentVideoDriver();

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_GetSystemRAM")]
    public static partial int GetSystemRAM();

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out Area bounds);

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_GetCurrentDisplayMode")]
    public static partial int GetCurrentDisplayMode(int display, out DisplayMode mode);

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_GetDisplayDPI")]
    public static partial int GetDisplayDPI(int display, out float diagonal, out float across, out float down);

    /// <summary>
    /// Negative on failure, as when there is no window yet; Display then takes display 0.
    /// </summary>
    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_GetWindowDisplayIndex")]
    public static partial int GetWindowDisplayIndex(nint window);

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    /// <summary>
    /// In the units of the desktop, which can differ from the pixels of GL_GetDrawableSize. A
    /// window 540 wide with 1080 pixels across has a scale of 2, which PlayWindow applies to input.
    /// </summary>
    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_GL_GetDrawableSize")]
    public static partial void GL_GetDrawableSize(nint window, out int width, out int height);

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_GL_GetCurrentWindow")]
    public static partial nint GL_GetCurrentWindow();

    [LibraryImport(
        NativeLibraries.Sdl,
        EntryPoint = "SDL_GL_GetProcAddress",
        StringMarshalling = StringMarshalling.Utf8
    )]
    public static partial nint GL_GetProcAddress(string name);

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// The surface points at the caller's pixels without copying them, so they must stay pinned
    /// until FreeSurface. The pitch is the bytes in a row: 32 pixels of 32 bits make 128.
    /// </summary>
    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial nint CreateRGBSurfaceWithFormatFrom(
        void* pixels,
        int width,
        int height,
        int depth,
        int pitch,
        uint format
    );

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(
        NativeLibraries.Sdl,
        EntryPoint = "SDL_ShowSimpleMessageBox",
        StringMarshalling = StringMarshalling.Utf8
    )]
    public static partial int ShowSimpleMessageBox(uint kind, string title, string message, nint window);

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_StopTextInput")]
    public static partial void StopTextInput();

    /// <summary>The buttons held as the system sees them now, which SDL's own record may not.</summary>
    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_GetGlobalMouseState")]
    public static partial uint GetGlobalMouseState(out int x, out int y);

    /// <summary>
    /// SDL calls the watch as an event is added, on the thread that adds it, which need not be the
    /// main one. The data pointer is handed back on each call.
    /// </summary>
    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged<nint, Event*, int> watch, nint data);

    /// <summary>
    /// Takes the same function and data as AddEventWatch did; SDL matches on both.
    /// </summary>
    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged<nint, Event*, int> watch, nint data);

    /// <summary>Waits until an event is queued, leaving it there, or the time runs out. True when one is.</summary>
    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_WaitEventTimeout")]
    public static partial int WaitEventTimeout(Event* next, int milliseconds);

    /// <summary>May be called from any thread, and ends a wait on the main one.</summary>
    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_PushEvent")]
    public static partial int PushEvent(Event* next);

    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_GetPreferredLocales")]
    private static partial nint* GetPreferredLocales();

    /// <summary>
    /// Memory that SDL allocated has to go back through SDL's own allocator, not one of .NET's.
    /// </summary>
    [LibraryImport(NativeLibraries.Sdl, EntryPoint = "SDL_free")]
    private static partial void free(void* memory);
}
