using System.Runtime.InteropServices;

namespace Playroom.Desktop;

/// <summary>Turns SIGTERM, Ctrl+C and a closed terminal into an orderly exit, in which the preferences are saved.</summary>
sealed class StopSignal : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly ManualResetEventSlim stopped = new();
    readonly PosixSignalRegistration[] registrations;
    volatile bool isRaised;

    public StopSignal() =>
        registrations = [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle),
        ];

    public bool IsRaised => isRaised;

    /// <summary>Called on the signal's thread, so that a sleeping main loop can wake to stop.</summary>
    public Action? Raised { get; set; }

    public void Dispose()
    {
        stopped.Set();
        foreach (var registration in registrations)
            registration.Dispose();
    }

    void Handle(PosixSignalContext signal)
    {
        isRaised = true;
        Raised?.Invoke();
        // A main loop that has frozen never answers; then the signal ends the process as usual.
        signal.Cancel = stopped.Wait(Patience);
    }
}
