namespace Playroom.Testing;

/// <summary>An error that a stage logged while no one expected it.</summary>
public sealed class LoggedErrorException(string message) : Exception(message);

/// <summary>
/// A stage that a test or a tool makes. Any error that its log takes fails the run, up to the end of
/// <see cref="Dispose"/>, unless the run expects errors or has taken it from <see cref="Errors"/>.
/// </summary>
public sealed class TestStage : IDisposable
{
    readonly Func<string, Exception> fail;

    /// <param name="fail">Makes the exception for a report such as "logged an error: …".</param>
    public TestStage(StageOptions? options = null, Func<string, Exception>? fail = null)
    {
        this.fail = fail ?? (report => new LoggedErrorException(report));
        Stage = new(options ?? new());
        Stage.Log.Written += (level, line) => (level == LogLevel.Error ? Errors : Lines).Add(line);
    }

    public Stage Stage { get; }

    /// <summary>The errors logged and not yet reported. A test that provokes one takes it from here.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>The rest of the log.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>For a run that provokes errors: they stay in <see cref="Errors"/> and fail nothing.</summary>
    public bool ExpectsErrors { get; set; }

    /// <summary>Fails on the errors logged so far; each is reported once.</summary>
    public void Check()
    {
        if (ExpectsErrors || Errors.Count == 0)
            return;
        var report = Errors is [var only]
            ? $"logged an error: {only}"
            : $"logged {Errors.Count} errors:\n{string.Join('\n', Errors)}";
        Errors.Clear();
        throw fail(report);
    }

    /// <summary>Disposes the stage, whose behaviours may log as they end, and then checks.</summary>
    public void Dispose()
    {
        Stage.Dispose();
        Check();
    }
}
