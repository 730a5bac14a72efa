using System.Runtime.InteropServices;
using Engine.Scene;

namespace Engine.Hosting;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (logout, shutdown, Ctrl+C, a closed terminal) ask the game to quit
/// the way the window's close button does, so everything is saved first. A second signal while that
/// quit is still under way ends the game at once after the save (a double Ctrl+C once cut it short);
/// a game that hangs is still stopped when the save does not come within <see cref="SaveWait"/>.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    public static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly ApplicationState application;
    private readonly List<PosixSignalRegistration> registrations = new();

    private readonly TimeSpan saveWait;

    public QuitSignals(ApplicationState application, TimeSpan? saveWait = null)
    {
        this.application = application;
        this.saveWait = saveWait ?? SaveWait;
    }

    /// <summary>The signals are handled from now on (where the system has them).</summary>
    public static QuitSignals Listen(ApplicationState application)
    {
        var signals = new QuitSignals(application);
        foreach (var signal in Handled)
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, context => context.Cancel = signals.OnSignal(context.Signal)));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has every signal; the others still work.
            }
        }

        return signals;
    }

    public static readonly TimeSpan SaveWait = TimeSpan.FromSeconds(5);

    private volatile bool hurried;

    /// <summary>A second signal came while the quit was under way: it waits for the save, then the system ends the game.</summary>
    public bool Hurried
    {
        get => hurried;
        private set => hurried = value;
    }

    /// <summary>The last signal that asked to quit.</summary>
    public PosixSignal? Received { get; private set; }

    /// <summary>Handles a signal (on the signal's own thread); true when the system's own handling is cancelled.</summary>
    public bool OnSignal(PosixSignal signal)
    {
        if (application.QuitRequested)
        {
            Hurried = true;
            application.WaitUntilQuitHeard(saveWait);
            return false;
        }

        Received = signal;
        application.Quit();
        return true;
    }

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }

        registrations.Clear();
    }
}
