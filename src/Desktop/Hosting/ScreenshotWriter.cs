using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Drawing;
using Hookline.Engine.Core;
using Raylib_cs;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Writes the frame drawn so far to a PNG, with text notes naming the build and the source of the UI font
/// (<see cref="FrameCheck"/> reads them back). Call after all drawing and before the buffers swap; the
/// pending 2D batch is flushed first, or the UI would be missing.
/// </summary>
public static class ScreenshotWriter
{
    public const string SoftwareKey = "Software";
    public const string FontKey = "Hookline-Font";

    public static bool Write(string path, FontSource fonts)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            byte[]? png = PngText.With(CaptureFrame(), Notes(fonts));
            if (png == null)
            {
                Log.Error($"Screenshot '{path}' not written: the frame could not be encoded.");
                return false;
            }
            File.WriteAllBytes(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot '{path}' not written: {e.Message}");
            return false;
        }
        Log.Info($"Screenshot written to {path}");
        return true;
    }

    public static KeyValuePair<string, string>[] Notes(FontSource fonts) =>
        new KeyValuePair<string, string>[] { new(SoftwareKey, BuildVersion.Line), new(FontKey, FontNote(fonts)) };

    public static string FontNote(FontSource fonts) => fonts switch
    {
        FontSource.Bundled => "bundled",
        FontSource.System => "system",
        _ => "built-in",
    };

    /// <summary>
    /// The frame buffer as PNG bytes. Read at the frame buffer's own size: raylib's screen capture multiplies
    /// the window size by the desktop's scale even for an unscaled window, which on a 2x desktop gives a
    /// picture twice too large with the frame in one corner.
    /// </summary>
    static unsafe byte[] CaptureFrame()
    {
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var image = new Image { Data = Rlgl.ReadScreenPixels(width, height), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null) return Array.Empty<byte>();
            var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            return bytes;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>A fresh file name in the data directory for a screenshot taken with a key.</summary>
    public static string NextPath(string dataDirectory) =>
        Path.Combine(dataDirectory, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
