using System.Runtime.InteropServices;

namespace Velquin.Desktop;

/// <summary>Turns an interrupt or a request to end into a call, on another thread, instead of the end of the process.</summary>
sealed class StopSignals(Action stop) : IDisposable
{
    readonly PosixSignalRegistration[] m_registrations =
    [
        Register(PosixSignal.SIGINT, stop),
        Register(PosixSignal.SIGTERM, stop),
    ];

    public void Dispose() => Array.ForEach(m_registrations, registration => registration.Dispose());

    static PosixSignalRegistration Register(PosixSignal signal, Action stop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            stop();
        });
}
