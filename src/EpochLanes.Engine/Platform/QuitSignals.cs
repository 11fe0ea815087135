using System.Runtime.InteropServices;

namespace EpochLanes.Engine.Platform;

/// <summary>
/// Turns the system's requests to stop into the game's own quit: SIGTERM (logging out, a shutdown), SIGINT (Ctrl+C)
/// and SIGHUP (the terminal closed); on Windows the console's Ctrl+C, close and shutdown events.
/// </summary>
/// <remarks>
/// The signal only asks; the frame loop ends, the game saves and lets go of its profile, and the process exits
/// normally, just as when the window is closed.
/// </remarks>
public sealed class QuitSignals : IDisposable
{
    // Windows ends the process a few seconds after a console close or a shutdown event whatever the handler does.
    private static readonly TimeSpan WindowsGrace = TimeSpan.FromSeconds(4.5);

    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = [];
    private readonly ManualResetEventSlim finished = new();
    private readonly Action requestQuit;
    private int received;

    private QuitSignals(Action requestQuit) => this.requestQuit = requestQuit;

    /// <summary>True once a signal has asked the game to quit.</summary>
    public bool Received => Volatile.Read(ref received) != 0;

    /// <summary>Calls <paramref name="requestQuit"/> (from another thread) when one of the signals comes.</summary>
    public static QuitSignals Listen(Action requestQuit)
    {
        ArgumentNullException.ThrowIfNull(requestQuit);
        var signals = new QuitSignals(requestQuit);
        if (OperatingSystem.IsAndroid() || OperatingSystem.IsIOS() || OperatingSystem.IsTvOS() || OperatingSystem.IsBrowser())
        {
            return signals;
        }

        foreach (var signal in Signals)
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                Log.Warning($"Cannot listen for {signal} ({e.Message}); it will end the game without saving.");
            }
        }

        return signals;
    }

    /// <summary>Stops listening; a handler still holding a Windows close event back lets it go on.</summary>
    public void Dispose()
    {
        finished.Set();
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }

        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        var first = Interlocked.Exchange(ref received, 1) == 0;
        Log.Info(first ? $"{context.Signal} received: quitting" : $"{context.Signal} received while quitting");
        requestQuit();
        if (OperatingSystem.IsWindows() && context.Signal is PosixSignal.SIGHUP or PosixSignal.SIGTERM)
        {
            // The process would end as soon as this returns: hold it until the profile is saved.
            finished.Wait(WindowsGrace);
        }
    }
}
