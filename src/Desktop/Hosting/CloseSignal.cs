using System.Runtime.InteropServices;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM into a close request, so that a session manager or <c>kill</c> ends the game the way the
/// window's close button does (the frame loop ends, the window state and the store are saved) instead of
/// the runtime's immediate exit. The signal arrives on another thread; only a flag crosses over.
/// </summary>
public sealed class CloseSignal : IDisposable
{
    readonly PosixSignalRegistration? registration;
    volatile bool requestedFlag;

    CloseSignal()
    {
        try { registration = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Request); }
        catch (PlatformNotSupportedException) { registration = null; }
    }

    public static CloseSignal Listen() => new();

    public bool Requested => requestedFlag;

    void Request(PosixSignalContext context)
    {
        context.Cancel = true;
        requestedFlag = true;
    }

    /// <summary>Says once, from the frame loop's thread, that the game closes on the signal.</summary>
    public void Report()
    {
        if (requestedFlag) Log.Info("SIGTERM: closing the game.");
    }

    public void Dispose() => registration?.Dispose();
}
