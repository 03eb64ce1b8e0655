/*
 * Hands a web address to the system's opener. CommandFor builds the command, or returns null for
 * anything but an absolute http or https address; Open starts it, and logs a warning when the
 * address is refused or the system cannot start the opener.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Playroom.Desktop;

static class Browser
{
    public static void Open(string address, Log log)
    {
        if (CommandFor(address) is not { } command)
        {
            log.Warning($"Only http and https links are opened, not \"{address}\".");
            return;
        }
        try
        {
            // Dispose lets go of the process handle only; the opener runs on.
            Process.Start(command)?.Dispose();
        }
        catch (Win32Exception fault)
        {
            log.Warning($"No browser could be started: {fault.Message}");
        }
    }

    /// <summary>The system's opener with the address as one argument; null unless that is a web address.</summary>
    public static ProcessStartInfo? CommandFor(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
            return null;
        if (OperatingSystem.IsWindows())
            return new(
                Path.Combine(Environment.SystemDirectory, "rundll32.exe"),
                ["url.dll,FileProtocolHandler", link.AbsoluteUri]
            );
        return new(OperatingSystem.IsMacOS() ? "/usr/bin/open" : "xdg-open", [link.AbsoluteUri]);
    }
}
