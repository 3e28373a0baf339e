using Hookline.Engine.Core;
using Raylib_cs;

namespace Hookline.Desktop.Drawing;

/// <summary>
/// The UI fonts: DejaVuSans and DejaVuSans-Bold from the system's font folders, loaded large and
/// mip-mapped so they stay crisp when drawn small. Without them, raylib's own font (one log line).
/// </summary>
public sealed class FontSet : IDisposable
{
    const int LoadSize = 96;
    static readonly string[] Folders = { "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts") };

    readonly bool regularLoaded, boldLoaded;

    public FontSet()
    {
        (regular, regularLoaded) = Load("DejaVuSans.ttf");
        var (font, ok) = Load("DejaVuSans-Bold.ttf");
        bold = ok ? font : regular;
        boldLoaded = ok;
    }

    public Font regular { get; }
    public Font bold { get; }

    /// <summary>The size the glyphs were rasterised at; drawing sizes scale from it.</summary>
    public static int baseSize => LoadSize;

    static (Font, bool) Load(string fileName)
    {
        string? path = Find(fileName);
        if (path == null)
        {
            Log.Warning($"Font {fileName} not found; using the built-in font.");
            return (Raylib.GetFontDefault(), false);
        }
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat(new[] { 0x2022, 0x2026, 0x2013, 0x2014, 0x00D7, 0x2190, 0x2192, 0x2605 }).ToArray();
        var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0)
        {
            Log.Warning($"Font {path} could not be loaded; using the built-in font.");
            return (Raylib.GetFontDefault(), false);
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    static string? Find(string fileName)
    {
        foreach (var folder in Folders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                var hit = Directory.EnumerateFiles(folder, fileName, SearchOption.AllDirectories).FirstOrDefault();
                if (hit != null) return hit;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return null;
    }

    public void Dispose()
    {
        if (regularLoaded) Raylib.UnloadFont(regular);
        if (boldLoaded) Raylib.UnloadFont(bold);
    }
}
