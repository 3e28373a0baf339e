using System.Runtime.InteropServices;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Checks for a usable display before any window call: raylib crashes when it cannot open one. The
/// window is drawn through X11, so the check opens (and closes) a real connection to <c>DISPLAY</c> with
/// libX11, on a worker thread so that an unanswering server cannot hold the start-up for long. A session
/// with only <c>WAYLAND_DISPLAY</c> has no X server to draw on.
/// </summary>
public static class DisplayProbe
{
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Null when the environment's display can be opened, else the reason it cannot.</summary>
    public static string? Problem() =>
        Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static string? Problem(string? display, string? waylandDisplay)
    {
        if (string.IsNullOrWhiteSpace(display))
            return string.IsNullOrWhiteSpace(waylandDisplay)
                ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
                : "only WAYLAND_DISPLAY is set; the window needs an X server (XWayland) through DISPLAY";
        return CanOpen(display) ? null : $"DISPLAY '{display}' cannot be opened";
    }

    static bool CanOpen(string display)
    {
        bool opened = false;
        var probe = new Thread(() => opened = TryConnect(display)) { IsBackground = true, Name = "display probe" };
        probe.Start();
        return probe.Join(ConnectTimeout) && opened;
    }

    static bool TryConnect(string display)
    {
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern nint XOpenDisplay(string displayName);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
