using System.Text;

namespace Playroom.Desktop;

/// <summary>Writes <c>playroom.log</c>, from any thread. When full it becomes <c>playroom.old.log</c>.</summary>
/// <param name="errors">Where errors are echoed; asked for at the first, so that a run without one never loads the console.</param>
sealed class LogFile(string folder, Func<TextWriter> errors) : IDisposable
{
    public const int MostBytes = 512 << 10;
    const int LongestLine = 16 << 10;

    readonly string path = Path.Combine(folder, "playroom.log");
    readonly Lock gate = new();
    FileStream? file;

    public void Write(LogLevel level, string line)
    {
        if (line.Length > LongestLine)
            line = line[..LongestLine];
        if (level != LogLevel.Info)
            line = (level == LogLevel.Error ? "error: " : "warning: ") + line;
        lock (gate)
        {
            if (level == LogLevel.Error)
                errors().WriteLine(line);
            try
            {
                Append(Encoding.UTF8.GetBytes($"{DateTime.UtcNow:O} {line}\n"));
            }
            catch (Exception fault) when (fault.IsFileFault())
            {
                // There is nowhere to note this. The next line tries again.
                Dispose();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    void Append(byte[] line)
    {
        if (Open().Position + line.Length > MostBytes)
        {
            Dispose();
            File.Move(path, Path.Combine(folder, "playroom.old.log"), overwrite: true);
        }
        Open().Write(line);
    }

    // Unbuffered, so that a crash loses no line.
    FileStream Open() => file ??= new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
}
