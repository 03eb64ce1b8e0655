namespace Playroom.Desktop;

/// <summary>
/// Counts the frames presented, for measuring a window left alone: when PLAYROOM_PRESENTS names a file, the count is
/// written there at most once a second, and only when it has changed. Otherwise it costs nothing.
/// </summary>
static class PresentCount
{
    static readonly string? File = Environment.GetEnvironmentVariable("PLAYROOM_PRESENTS") is { Length: > 0 } path
        ? path
        : null;
    static readonly Lock Guard = new();
    static readonly Timer? Writer = File == null ? null : new(_ => Write());
    static long presented;
    static long lastWrite = long.MinValue / 2;
    static bool isDue;

    public static void Presented()
    {
        if (Writer == null)
            return;
        lock (Guard)
        {
            presented++;
            if (isDue)
                return;
            isDue = true;
            // One-shot, so that a window that presents nothing wakes nothing up.
            Writer.Change(Math.Max(0, lastWrite + 1000 - Environment.TickCount64), Timeout.Infinite);
        }
    }

    static void Write()
    {
        long count;
        lock (Guard)
        {
            (count, isDue, lastWrite) = (presented, false, Environment.TickCount64);
        }
        try
        {
            // Replaced whole, so that a reader never sees half a number.
            System.IO.File.WriteAllText(File + ".new", $"{count}\n");
            System.IO.File.Move(File + ".new", File!, overwrite: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
