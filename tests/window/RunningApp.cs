using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Playroom.WindowCheck;

sealed class CheckFailedException(string message) : Exception(message)
{
    public static void Unless(bool holds, string otherwise)
    {
        if (!holds)
            throw new CheckFailedException(otherwise);
    }
}

/// <summary>One process of the app.</summary>
sealed class RunningApp : IDisposable
{
    /// <summary>Only a check that fails waits this long.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly Task<string> errors;

    public RunningApp(ProcessStartInfo command)
    {
        command.RedirectStandardError = true;
        process = Process.Start(command)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>Called when a wait is given up, while the app still runs, to keep what it showed.</summary>
    public Action? GivingUp { get; set; }

    /// <summary>
    /// Resident memory in megabytes, as the kernel counts it: now, its peak so far, and of now what is the process's
    /// own (heaps, bitmaps) and what is mapped in (the runtime, the libraries, compiled code).
    /// </summary>
    public (double Now, double Peak, double Own, double Mapped) Memory()
    {
        var status = File.ReadAllLines($"/proc/{process.Id}/status");
        return (Read("VmRSS:"), Read("VmHWM:"), Read("RssAnon:"), Read("RssFile:") + Read("RssShmem:"));

        double Read(string field) =>
            int.Parse(status.Single(line => line.StartsWith(field))[field.Length..^2]) / 1024.0;
    }

    public void WaitFor(string what, Func<bool> holds)
    {
        for (var waited = Stopwatch.StartNew(); !holds(); Thread.Sleep(100))
        {
            if (!process.HasExited && waited.Elapsed < Patience)
                continue;
            GivingUp?.Invoke();
            process.Kill();
            throw new CheckFailedException($"waited in vain for {what}\n{errors.Result}");
        }
    }

    /// <summary>Waits for the app to end by itself.</summary>
    public (int Status, string Errors) Ending()
    {
        CheckFailedException.Unless(process.WaitForExit(Patience), "the app did not end");
        return (process.ExitCode, errors.Result.Trim());
    }

    /// <summary>Asks the app to stop, and expects a run with no error behind it, unless one is named.</summary>
    public void Stop(string? expectedError = null)
    {
        process.Terminate();
        var (status, errors) = Ending();
        var isAsExpected = expectedError == null ? !errors.Contains("error:") : errors.Contains(expectedError);
        CheckFailedException.Unless(status == 0 && isAsExpected, $"ended with status {status}\n{errors}");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}

static class Signals
{
    const int Sigterm = 15;

    public static void Terminate(this Process process)
    {
        if (!process.HasExited)
            Send(process.Id, Sigterm);
    }

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Send(int process, int signal);
}
