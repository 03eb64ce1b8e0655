using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Playroom.Desktop;

/// <summary>Finds the SDL and OpenAL libraries that come with MonoGame, whose file names differ by system.</summary>
static class NativeLibraries
{
    public const string Sdl = "SDL2";
    public const string OpenAl = "openal";

    [ModuleInitializer]
    internal static void Register() =>
        NativeLibrary.SetDllImportResolver(
            typeof(NativeLibraries).Assembly,
            static (name, assembly, path) =>
                name == Sdl && !OperatingSystem.IsWindows()
                    ? NativeLibrary.Load(
                        OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
                        assembly,
                        path
                    )
                    : 0
        );
}
