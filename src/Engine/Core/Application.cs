namespace Hookline.Engine.Core;

/// <summary>Process-wide settings the game asks of its host.</summary>
public static class Application
{
    /// <summary>The frame rate the game asks for; the desktop host caps its frames to it (-1: host default).</summary>
    public static int targetFrameRate { get; set; } = -1;

    /// <summary>The folder for saved data (set by the host).</summary>
    public static string persistentDataPath { get; set; } = "";

    public static bool quitRequested { get; private set; }

    /// <summary>Whether the window has the input focus (always true headless).</summary>
    public static bool isFocused { get; private set; } = true;

    /// <summary>Raised at the start of a frame when the window gained (true) or lost (false) the input focus.</summary>
    public static event Action<bool>? focusChanged;

    /// <summary>Raised once as the game ends (quit, window closed, end of a headless run), before saved data are committed.</summary>
    public static event Action? quitting;

    public static void Quit() => quitRequested = true;

    internal static void SetFocused(bool focused)
    {
        if (focused == isFocused) return;
        isFocused = focused;
        focusChanged?.Invoke(focused);
    }

    internal static void RaiseQuitting()
    {
        var listeners = quitting;
        quitting = null;
        listeners?.Invoke();
    }

    internal static void Reset()
    {
        targetFrameRate = -1;
        persistentDataPath = "";
        quitRequested = false;
        isFocused = true;
        focusChanged = null;
        quitting = null;
    }
}

/// <summary>The window (or headless surface) size in pixels.</summary>
public static class Screen
{
    public static int width { get; set; } = 1080;
    public static int height { get; set; } = 1920;
}
