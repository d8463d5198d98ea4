using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// SIGTERM and SIGINT (the session ending, Ctrl+C in a terminal) close the window as its close button does:
/// the frame in hand ends, the window's place is saved and the game exits as it would.
/// </summary>
internal static class CloseSignals
{
    private static volatile string? _received;

    /// <summary>The signal that asked the game to end, or null.</summary>
    public static string? Received => _received;

    /// <summary>Takes the two signals over until disposed.</summary>
    public static IDisposable Watch()
    {
        _received = null;
        return new Registrations(PosixSignalRegistration.Create(PosixSignal.SIGTERM, Take), PosixSignalRegistration.Create(PosixSignal.SIGINT, Take));
    }

    private static void Take(PosixSignalContext context)
    {
        context.Cancel = true;
        _received = context.Signal == PosixSignal.SIGTERM ? "SIGTERM" : "SIGINT";
    }

    private sealed class Registrations(params IDisposable[] held) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in held)
                registration.Dispose();
        }
    }
}
