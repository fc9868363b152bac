using System.Runtime.InteropServices;

namespace App.Startup;

/// <summary>
/// Turns the system's requests to end (SIGTERM, SIGINT, SIGHUP) into the game's own quit: the loop sees
/// <see cref="Received"/> and quits as a closed window does, so the quit's own writes (the games counter,
/// the preferences) are made. A second request while that quit runs ends the process at once, as usual.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly (PosixSignal Signal, int Number)[] _Signals =
        [(PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1)];

    private readonly List<PosixSignalRegistration> _Registrations = new();
    private volatile int _Number;

    public QuitSignals()
    {
        foreach (var (signal, number) in _Signals)
        {
            try
            {
                _Registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = _Number == 0;
                    _Number = number;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without this signal cannot send it either.
            }
        }
    }

    /// <summary>True once a request to end has come.</summary>
    public bool Received => _Number != 0;

    /// <summary>The shell's code for an end by this signal (128 and its number), for a run it ended.</summary>
    public int ExitCode => 128 + _Number;

    public void Dispose()
    {
        foreach (var r in _Registrations)
            r.Dispose();
        _Registrations.Clear();
    }
}
