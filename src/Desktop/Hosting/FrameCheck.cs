using Hookline.Desktop.Drawing;
using Raylib_cs;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Tells a real frame from a blank or broken one: how many distinct colours the picture has (in 5 bits
/// per channel) and how many pixels of a text area stand out from that area's typical brightness. A file
/// also says which font drew its text (the note <see cref="ScreenshotWriter"/> writes); only the game's
/// own bundled font passes. Works on images in memory; needs no window.
/// </summary>
public static class FrameCheck
{
    public const int MinDistinctColours = 64;
    public const float MinTextCoverage = 0.01f;

    public readonly record struct Report(int Width, int Height, int DistinctColours, float TextCoverage, string? Font = null)
    {
        public bool LooksReal => DistinctColours >= MinDistinctColours && TextCoverage >= MinTextCoverage;

        /// <summary>True when the text was drawn with the fonts shipped with the game.</summary>
        public bool OwnFont => Font == ScreenshotWriter.FontNote(FontSource.Bundled);

        public override string ToString() => FormattableString.Invariant(
            $"{Width}x{Height}, {DistinctColours} distinct colours, {TextCoverage:P1} of the title area stands out, {Font ?? "unnamed"} font");
    }

    /// <summary>The title area: the middle of the top fifth of the frame.</summary>
    public static Rectangle TitleArea(int width, int height) => new(width * 0.1f, height * 0.03f, width * 0.8f, height * 0.17f);

    public static Report Inspect(Image image, Rectangle textArea)
    {
        var colours = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
            {
                var c = Raylib.GetImageColor(image, x, y);
                colours.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | c.B >> 3);
            }
        return new Report(image.Width, image.Height, colours.Count, Coverage(image, textArea));
    }

    /// <summary>Share of the area's pixels whose brightness is far from the area's median brightness.</summary>
    static float Coverage(Image image, Rectangle area)
    {
        int x0 = Math.Clamp((int)area.X, 0, image.Width), x1 = Math.Clamp((int)(area.X + area.Width), 0, image.Width);
        int y0 = Math.Clamp((int)area.Y, 0, image.Height), y1 = Math.Clamp((int)(area.Y + area.Height), 0, image.Height);
        var brightness = new List<int>();
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                brightness.Add((c.R * 299 + c.G * 587 + c.B * 114) / 1000);
            }
        if (brightness.Count == 0) return 0f;
        var sorted = brightness.Order().ToList();
        int median = sorted[sorted.Count / 2];
        return brightness.Count(b => Math.Abs(b - median) > 60) / (float)brightness.Count;
    }

    /// <summary>Loads a PNG and inspects it, with the font its notes name; null when the file cannot be read.</summary>
    public static Report? InspectFile(string path)
    {
        if (!File.Exists(path)) return null;
        var image = Raylib.LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0) return null;
        try
        {
            var notes = PngText.Read(File.ReadAllBytes(path));
            return Inspect(image, TitleArea(image.Width, image.Height)) with { Font = notes.GetValueOrDefault(ScreenshotWriter.FontKey) };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        finally { Raylib.UnloadImage(image); }
    }
}
