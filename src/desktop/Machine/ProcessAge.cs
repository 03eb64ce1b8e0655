using System.Diagnostics;
using System.Globalization;

namespace Playroom.Desktop;

/// <summary>How long ago this process started.</summary>
static class ProcessAge
{
    /// <summary>
    /// On Linux it is read from the kernel, as the process library would read it: that library, half a megabyte, would
    /// otherwise stay loaded for this one reading.
    /// </summary>
    public static TimeSpan Now()
    {
        if (OperatingSystem.IsLinux() && FromKernel() is { } age)
            return age;
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }

    static TimeSpan? FromKernel()
    {
        try
        {
            // The start, in the kernel's ticks of 1/100 s since boot, is the 22nd field of the process's status; the
            // name in parentheses, the 2nd, may hold spaces. The uptime is in seconds since boot.
            var status = File.ReadAllText("/proc/self/stat");
            var fields = status[(status.LastIndexOf(')') + 2)..].Split(' ');
            var uptime = File.ReadAllText("/proc/uptime").Split(' ')[0];
            return
                fields.Length > 22 - 3
                && long.TryParse(fields[22 - 3], CultureInfo.InvariantCulture, out var started)
                && double.TryParse(uptime, CultureInfo.InvariantCulture, out var seconds)
                ? TimeSpan.FromSeconds(seconds - started / 100.0)
                : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
