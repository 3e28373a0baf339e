using Hookline.Engine.Core;
using Raylib_cs;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Writes the frame drawn so far to a PNG. Call after all drawing and before the buffers swap; the
/// pending 2D batch is flushed first, or the UI would be missing.
/// </summary>
public static class ScreenshotWriter
{
    public static bool Write(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot '{path}' not written: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"Screenshot written to {path}");
        else Log.Error($"Screenshot '{path}' not written.");
        return ok;
    }

    /// <summary>A fresh file name in the data directory for a screenshot taken with a key.</summary>
    public static string NextPath(string dataDirectory) =>
        Path.Combine(dataDirectory, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
