using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Drawing;
using Raylib_cs;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// The game's window on the desktop. It opens hidden, takes its size, place and full-screen state from
/// <see cref="WindowPlacement"/> (the command line, else <see cref="WindowState"/>, else fitted to the screen),
/// gets the game's icon, and shows once the window system has given it that size. Full screen is borderless on
/// the window's screen. <see cref="Remember"/> keeps the windowed size and place with the full-screen state for
/// the next run.
/// <para>
/// The high-DPI flag stays off: with it, raylib 5.5 on X11 and Windows scales the drawing by the desktop's
/// scale only until the window's first resize, after which everything is drawn twice too large. There the
/// window is sized in device pixels anyway, so the frame buffer matches the screen pixel for pixel (sharp on
/// any scale) and the UI scales itself to it.
/// </para>
/// </summary>
public sealed class GameWindow
{
    const string Title = "Hookline";
    const double SizeWaitSeconds = 0.5;

    readonly DataFolder folder;
    (int width, int height, int x, int y) windowed;

    GameWindow(DataFolder folder, WindowPlacement placement)
    {
        this.folder = folder;
        windowed = (placement.Width, placement.Height, placement.X, placement.Y);
    }

    /// <summary>Opens the window with <paramref name="flags"/>; null when the window system refuses it.</summary>
    public static GameWindow? Open(LaunchOptions options, DataFolder folder, ConfigFlags flags)
    {
        var stored = WindowState.Load(folder.Path);
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowPlacement.MinWidth, WindowPlacement.MinHeight, Title);
        if (!Raylib.IsWindowReady()) return null;
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        var placement = WindowPlacement.Choose(options, stored, Screens(), Raylib.GetCurrentMonitor());
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        AwaitSize(placement.Width, placement.Height);
        SetIcon();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var window = new GameWindow(folder, placement);
        if (!placement.Fullscreen) return window;
        window.ToggleFullScreen();
        int screen = Raylib.GetCurrentMonitor();
        AwaitSize(Raylib.GetMonitorWidth(screen), Raylib.GetMonitorHeight(screen));
        return window;
    }

    /// <summary>Into or out of borderless full screen; the windowed size and place are noted first.</summary>
    public void ToggleFullScreen()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) NoteWindowed();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Keeps the window's state in the data folder (not in a read-only one).</summary>
    public void Remember()
    {
        bool fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!fullscreen) NoteWindowed();
        if (folder.ReadOnly) return;
        new WindowState { width = windowed.width, height = windowed.height, x = windowed.x, y = windowed.y, fullscreen = fullscreen }.Save(folder.Path);
    }

    void NoteWindowed()
    {
        if (Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y);
    }

    static ScreenArea[] Screens()
    {
        var screens = new ScreenArea[Raylib.GetMonitorCount()];
        for (int i = 0; i < screens.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens[i] = new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return screens;
    }

    /// <summary>
    /// Lets the window system's resize arrive, then presents one empty frame so that the GL drawable takes the
    /// new size too: a screenshot run draws a single frame, which would otherwise land in the old, smaller
    /// buffer. A window manager that keeps another size wins after the wait.
    /// </summary>
    static void AwaitSize(int width, int height)
    {
        double until = Raylib.GetTime() + SizeWaitSeconds;
        while ((Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height) && Raylib.GetTime() < until)
        {
            Raylib.WaitTime(0.002);
            Raylib.PollInputEvents();
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    static void SetIcon()
    {
        var icon = AppIcon.Render(AppIcon.WindowSize);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
