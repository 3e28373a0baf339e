using System.Globalization;
using System.Text;
using Hookline.Desktop.Drawing;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Gallery;

/// <summary>
/// The gallery's output for one window size: the shots as <c>DIR/WxH/NNN-label.png</c>, numbered in the order they
/// were taken, and the contact sheet <c>DIR/contact-WxH.png</c>. Shots of an earlier gallery in that folder are
/// removed first (only files named as shots are), so the folder holds one run.
/// </summary>
public sealed class ShotFolder : IShotWriter
{
    readonly string root, size;
    readonly FontSet fonts;
    readonly List<(string path, string label)> taken = new();

    public ShotFolder(string root, int width, int height, FontSet fonts)
    {
        this.root = root;
        this.fonts = fonts;
        size = $"{width}x{height}";
        Folder = Path.Combine(root, size);
        Directory.CreateDirectory(Folder);
        foreach (var old in Directory.EnumerateFiles(Folder, "*.png"))
            if (IsShotName(Path.GetFileName(old))) File.Delete(old);
    }

    public string Folder { get; }
    public int Count => taken.Count;

    public bool Write(string label)
    {
        string path = Path.Combine(Folder, $"{taken.Count + 1:000}-{Slug(label)}.png");
        if (!ScreenshotWriter.Write(path, fonts.Source)) return false;
        taken.Add((path, label));
        return true;
    }

    public string? WriteContactSheet()
    {
        if (taken.Count == 0) return null;
        string path = Path.Combine(root, $"contact-{size}.png");
        return ContactSheet.Write(path, $"Hookline gallery {size}", taken, fonts.Regular) ? path : null;
    }

    /// <summary>A label as a file name: lower-case words joined by hyphens.</summary>
    public static string Slug(string label)
    {
        var slug = new StringBuilder();
        foreach (char c in label.ToLowerInvariant())
        {
            if (char.IsAsciiLetterOrDigit(c)) slug.Append(c);
            else if (slug.Length > 0 && slug[^1] != '-') slug.Append('-');
        }
        return slug.ToString().TrimEnd('-');
    }

    static bool IsShotName(string name) =>
        name.Length > 8 && int.TryParse(name.AsSpan(0, 3), NumberStyles.None, CultureInfo.InvariantCulture, out _) && name[3] == '-';
}
