using Hookline.Desktop.Drawing;
using Raylib_cs;

namespace Hookline.Desktop.Hosting;

/// <summary><c>hookline --write-icon FILE</c>: paints the game's icon in a hidden window and writes it as a PNG (for the desktop entry).</summary>
public static class IconExport
{
    public static int Write(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(AppIcon.WindowSize, AppIcon.WindowSize, "Hookline");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("hookline: the window for painting the icon could not be opened.");
            return Program.ExitNoDisplay;
        }
        try
        {
            var image = AppIcon.Render(AppIcon.FileSize);
            bool written = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (written) return Program.ExitOk;
            Console.Error.WriteLine($"hookline: the icon could not be written to '{path}'.");
            return Program.ExitNoDisplay;
        }
        finally { Raylib.CloseWindow(); }
    }
}
