using Hookline.Desktop.CommandLine;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// The window as the player left it, kept in <c>window.json</c> in the data folder: its size and place on the
/// desktop in windowed mode (pixels; the place is that of the window's inside, without the frame) and whether it
/// was in full screen. A file that is damaged or holds a size the window cannot take is named in the log and
/// ignored, and the next close replaces it.
/// </summary>
public sealed class WindowState
{
    public const string FileName = "window.json";

    public int width;
    public int height;
    public int? x;
    public int? y;
    public bool fullscreen;

    public static WindowState? Load(string dataDirectory)
    {
        var state = DataFile.Read<WindowState>(Path.Combine(dataDirectory, FileName), out string? problem);
        problem ??= state?.Problem();
        if (problem == null) return state;
        Log.Warning($"Window state {FileName} is not usable ({problem}); the window opens fitted to the screen.");
        return null;
    }

    public bool Save(string dataDirectory)
    {
        if (DataFile.Write(Path.Combine(dataDirectory, FileName), this, out string? problem)) return true;
        Log.Warning($"Window state not kept: {problem}");
        return false;
    }

    string? Problem()
    {
        bool fits = width >= WindowPlacement.MinWidth && height >= WindowPlacement.MinHeight
            && width <= OptionParser.MaxWindowSide && height <= OptionParser.MaxWindowSide
            && (long)width * height <= OptionParser.MaxWindowPixels;
        return fits ? null : $"a window of {width}x{height} pixels";
    }
}
