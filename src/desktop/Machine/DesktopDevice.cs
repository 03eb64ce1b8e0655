/*
 * Answers the app's questions about the machine by asking SDL, the runtime, the display and the
 * operating system. The model is read in one of three ways, by system, and then kept; the memory
 * size and the locale are fetched at construction, while the clock is read afresh at each call.
 */
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32;

namespace Playroom.Desktop;

sealed partial class DesktopDevice(string? dataFolder, Log log) : IDevice
{
    readonly Locale locale = Locale.Find(Environment.GetEnvironmentVariable, Sdl.PreferredLocale());

    /// <summary>
    /// Read at first use. The trim strips the zeros left over from the 256-byte macOS buffer, and a
    /// missing or blank name falls back to the system's description.
    /// </summary>
    public string Model =>
        field ??= ReadModel()?.Trim('\0', '\n', ' ') is { Length: > 0 } model
            ? model
            : $"{RuntimeInformation.OSDescription} computer";
    public int MemoryMegabytes { get; } = Sdl.GetSystemRAM();
    public string Language => locale.Language;
    public string Country => locale.Country;
    public float Dpi => Display.Dpi;
    public int RefreshRate => Display.RefreshRate;
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime LocalNow => DateTime.Now;
    /// <summary>
    /// Null when the folder could not be written.
    /// </summary>
    public string? DataFolder => dataFolder;

    public void OpenLink(string address) => Browser.Open(address, log);

    static string? ReadModel()
    {
        if (OperatingSystem.IsWindows())
            return Registry.GetValue(@"HKEY_LOCAL_MACHINE\HARDWARE\DESCRIPTION\System\BIOS", "SystemProductName", null)
                as string;
        if (OperatingSystem.IsMacOS())
        {
            var name = new byte[256];
            var length = (nuint)name.Length;
            // length goes in as the buffer's size; a result of 0 means success, and the two zero
            // arguments ask for a read without setting a new value.
            return ReadSystemValue("hw.model", name, ref length, 0, 0) == 0 ? Encoding.UTF8.GetString(name) : null;
        }
        try
        {
            string[] files = ["/sys/class/dmi/id/product_name", "/sys/firmware/devicetree/base/model"];
            // The query is lazy, so the first file that exists is the one read; with neither, the
            // result is null.
            return files.Where(File.Exists).Select(File.ReadAllText).FirstOrDefault();
        }
        catch (Exception fault) when (fault.IsFileFault())
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "sysctlbyname", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int ReadSystemValue(
        string name,
        [Out] byte[] value,
        ref nuint length,
        nint newValue,
        nuint newLength
    );
}
