using System.Runtime.InteropServices;

namespace Playroom.Desktop;

static partial class Disk
{
    public static bool IsFileFault(this Exception fault) => fault is IOException or UnauthorizedAccessException;

    /// <summary>Replaces a file in one move: a reader finds all of the old content or all of the new.</summary>
    /// <param name="durably">Waits until the new content would outlast a power cut.</param>
    /// <param name="keepOldAs">Where the replaced file goes.</param>
    public static void Replace(string path, byte[] content, bool durably, string? keepOldAs = null)
    {
        var draft = path + ".new";
        using (var file = File.Create(draft))
        {
            file.Write(content);
            file.Flush(flushToDisk: durably);
        }
        if (keepOldAs == null)
            File.Move(draft, path, overwrite: true);
        else
            File.Replace(draft, path, keepOldAs);
        if (durably && !OperatingSystem.IsWindows())
            FlushFolder(Path.GetDirectoryName(path)!);
    }

    /// <summary>A rename is on the disk only once its folder is, and .NET cannot open a folder.</summary>
    static void FlushFolder(string path)
    {
        var folder = Open(path, flags: 0);
        if (folder < 0)
            return;
        Sync(folder);
        Close(folder);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int file);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int file);
}
