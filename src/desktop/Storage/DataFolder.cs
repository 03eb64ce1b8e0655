namespace Playroom.Desktop;

/// <summary>The folder of the preferences and the log, held by one running copy of the app at a time.</summary>
sealed class DataFolder : IDisposable
{
    readonly FileStream? claim;

    DataFolder(string path, FileStream? claim, string? fault) => (Path, this.claim, Fault) = (path, claim, fault);

    public string Path { get; }

    /// <summary>Why nothing can be written there; null when all is well.</summary>
    public string? Fault { get; }

    /// <param name="path">Null for the user's application-data folder.</param>
    /// <exception cref="CannotStartException">Another copy holds the folder.</exception>
    public static DataFolder Claim(string? path)
    {
        var home = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        path = System.IO.Path.GetFullPath(path ?? System.IO.Path.Combine(home, "Playroom"));
        try
        {
            Directory.CreateDirectory(path);
            // The system lifts this lock when the process ends, however it ends, so it is never stale.
            var file = System.IO.Path.Combine(path, "playroom.lock");
            return new(path, File.Open(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null);
        }
        catch (IOException fault) when (fault.HResult == LockedByAnother)
        {
            throw new CannotStartException($"Playroom is already running with the data folder {path}.");
        }
        catch (Exception fault) when (fault.IsFileFault())
        {
            return new(path, null, fault.Message);
        }
    }

    /// <summary>ERROR_SHARING_VIOLATION, or else EWOULDBLOCK.</summary>
    static int LockedByAnother =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020)
        : OperatingSystem.IsMacOS() ? 35
        : 11;

    public void Dispose() => claim?.Dispose();
}
