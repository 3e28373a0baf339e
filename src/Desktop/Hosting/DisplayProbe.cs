namespace Hookline.Desktop.Hosting;

/// <summary>Checks for a display before any window call: raylib crashes when there is none.</summary>
public static class DisplayProbe
{
    public static bool HasDisplay() =>
        HasDisplay(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static bool HasDisplay(string? display, string? waylandDisplay) =>
        !string.IsNullOrWhiteSpace(display) || !string.IsNullOrWhiteSpace(waylandDisplay);
}
