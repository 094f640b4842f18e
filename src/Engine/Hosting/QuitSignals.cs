using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// Turns the system's requests to stop (SIGTERM, SIGHUP, SIGINT or Ctrl+C) into the player's quit: the host is asked
/// to quit, and its loop runs the quit lifecycle and the last commit on the main thread, never on the signal's.
/// </summary>
/// <remarks>A signal that arrives before a host is attached is kept and passed on when one is.</remarks>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] s_signals = [PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT];

    private readonly Lock _lock = new();
    private readonly List<PosixSignalRegistration> _registrations = new();
    private GameHost? _host;
    private bool _received;

    public QuitSignals()
    {
        foreach (var signal in s_signals)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform knows every signal; the others still work.
            }
        }
    }

    /// <summary>The host that quits on a signal.</summary>
    public void Attach(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        lock (_lock)
        {
            _host = host;
            if (_received)
            {
                host.RequestQuit();
            }
        }
    }

    /// <summary>Gives the signals back their default effect of ending the process.</summary>
    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The process stays alive for its own quit, which saves.
        context.Cancel = true;
        lock (_lock)
        {
            _received = true;
            _host?.RequestQuit();
        }
    }
}
