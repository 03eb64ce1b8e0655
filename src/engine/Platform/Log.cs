namespace Playroom.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The debug log. It keeps nothing itself: hosts and tests listen to <see cref="Written"/>.</summary>
public sealed class Log
{
    public event Action<LogLevel, string>? Written;

    public void Info(string line) => Written?.Invoke(LogLevel.Info, line);

    public void Warning(string line) => Written?.Invoke(LogLevel.Warning, line);

    public void Error(string line) => Written?.Invoke(LogLevel.Error, line);

    public void Error(Exception fault) => Error(fault.ToString());
}
