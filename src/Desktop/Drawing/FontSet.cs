using Hookline.Engine.Core;
using Raylib_cs;

namespace Hookline.Desktop.Drawing;

/// <summary>Where a font came from: the game's own folder, the system's font folders, or raylib's built-in pixel font.</summary>
public enum FontSource { Bundled, System, BuiltIn }

/// <summary>
/// The UI fonts: DejaVuSans and DejaVuSans-Bold from the <c>fonts</c> folder shipped beside the game, loaded
/// large and mip-mapped so they stay crisp when drawn small. A missing file is looked for in the system's font
/// folders, then replaced by raylib's own font, each with a log line. Glyphs are rasterised at the size of a
/// title on a full screen of the monitor (at least <see cref="MinGlyphSize"/> pixels) so that large text is
/// not magnified.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string FolderName = "fonts";
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const int MinGlyphSize = 96;
    public const int MaxGlyphSize = 160;

    static readonly string[] SystemFolders = { "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts") };

    readonly bool regularLoaded, boldLoaded;

    public FontSet()
    {
        int glyphSize = GlyphSize(Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));
        string bundled = Path.Combine(AppContext.BaseDirectory, FolderName);
        var (regularFont, regularSource) = Load(RegularFile, bundled, glyphSize);
        var (boldFont, boldSource) = Load(BoldFile, bundled, glyphSize);
        Regular = regularFont;
        regularLoaded = regularSource != FontSource.BuiltIn;
        boldLoaded = boldSource != FontSource.BuiltIn;
        Bold = boldLoaded ? boldFont : Regular;
        Source = (FontSource)Math.Max((int)regularSource, (int)boldSource);
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>The least own of the two fonts' sources: <see cref="FontSource.Bundled"/> only when both are the game's.</summary>
    public FontSource Source { get; }

    /// <summary>Glyph raster size for a monitor: a 120-unit title on a full-screen 1920-unit canvas, in steps of 8 pixels.</summary>
    public static int GlyphSize(int monitorHeight) => Math.Clamp((monitorHeight / 16 + 7) / 8 * 8, MinGlyphSize, MaxGlyphSize);

    /// <summary>The file to load for <paramref name="fileName"/>: the bundled one, else the first in the system folders; null when there is none.</summary>
    public static (string path, FontSource source)? Locate(string fileName, string bundledFolder, IEnumerable<string> systemFolders)
    {
        string own = Path.Combine(bundledFolder, fileName);
        if (File.Exists(own)) return (own, FontSource.Bundled);
        foreach (var folder in systemFolders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                var hit = Directory.EnumerateFiles(folder, fileName, SearchOption.AllDirectories).FirstOrDefault();
                if (hit != null) return (hit, FontSource.System);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return null;
    }

    static (Font, FontSource) Load(string fileName, string bundledFolder, int glyphSize)
    {
        var found = Locate(fileName, bundledFolder, SystemFolders);
        if (found == null)
        {
            Log.Warning($"Font {fileName} is missing from {bundledFolder} and the system; using the built-in font.");
            return (Raylib.GetFontDefault(), FontSource.BuiltIn);
        }
        var (path, source) = found.Value;
        if (source == FontSource.System) Log.Warning($"Font {fileName} is missing from {bundledFolder}; using the system's {path}.");
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat(new[] { 0x2022, 0x2026, 0x2013, 0x2014, 0x00D7, 0x2190, 0x2192, 0x2605 }).ToArray();
        var font = Raylib.LoadFontEx(path, glyphSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0)
        {
            Log.Warning($"Font {path} could not be loaded; using the built-in font.");
            return (Raylib.GetFontDefault(), FontSource.BuiltIn);
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, source);
    }

    public void Dispose()
    {
        if (regularLoaded) Raylib.UnloadFont(Regular);
        if (boldLoaded) Raylib.UnloadFont(Bold);
    }
}
