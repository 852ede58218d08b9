using System.Runtime.InteropServices;

namespace Quarn.Desktop.Hosting;

/// <summary>Turns the system's requests to end the process into a flag, so that it can end in good order.</summary>
public sealed class StopSignals : IDisposable
{
    private readonly TaskCompletionSource m_raised = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly PosixSignalRegistration[] m_registrations;

    public StopSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        m_registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Raise))];
    }

    public bool IsRaised => m_raised.Task.IsCompleted;

    public void Wait() => m_raised.Task.Wait();

    public void Dispose() => Array.ForEach(m_registrations, registration => registration.Dispose());

    private void Raise(PosixSignalContext context)
    {
        context.Cancel = true;
        m_raised.TrySetResult();
    }
}
