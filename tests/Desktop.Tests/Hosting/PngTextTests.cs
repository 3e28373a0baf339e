/*
 * Round-trips screenshot notes through PNG bytes and runs the font check on the files that result.
 * Png makes a real encoded picture with Raylib, PngText.With adds the notes, and either
 * PngText.Read or FrameCheck.InspectFile gets them back. Files go into a temporary folder that
 * belongs to one test instance and is deleted in Dispose.
 */
using Hookline.Desktop.Drawing;
using Hookline.Desktop.Hosting;
using Raylib_cs;

namespace Hookline.Desktop.Tests.Hosting;

/// <summary>A screenshot's notes (build, font) travel in the PNG itself and leave the picture intact.</summary>
public class PngTextTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("hookline-png-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Encodes by way of a file, since ExportImage writes to a path. The native image is unloaded
    /// in the finally block, so a failed export does not leak it.
    /// </summary>
    byte[] Png(int width, int height)
    {
        var image = Raylib.GenImageColor(width, height, new Color(200, 40, 90, 255));
        string path = Path.Combine(folder, "plain-source.png");
        try
        {
            Assert.True(Raylib.ExportImage(image, path));
            return File.ReadAllBytes(path);
        }
        finally { Raylib.UnloadImage(image); }
    }

    [Fact]
    public void Notes_written_into_a_png_read_back_and_the_picture_still_loads()
    {
        var png = PngText.With(Png(32, 16), ScreenshotWriter.Notes(FontSource.Bundled));

        Assert.NotNull(png);
        var notes = PngText.Read(png);
        Assert.Equal("bundled", notes[ScreenshotWriter.FontKey]);
        Assert.StartsWith("hookline ", notes[ScreenshotWriter.SoftwareKey]);
        string path = Path.Combine(folder, "noted.png");
        File.WriteAllBytes(path, png);
        // Raylib's own decoder is the judge here: a chunk that broke the file would show up as a
        // wrong size or pixel.
        var image = Raylib.LoadImage(path);
        Assert.Equal((32, 16), (image.Width, image.Height));
        Assert.Equal(new Color(200, 40, 90, 255), Raylib.GetImageColor(image, 5, 5));
        Raylib.UnloadImage(image);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 })]
    [InlineData(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 255, 255, 255, 255, 73, 69, 78, 68 })]
    public void Bytes_that_are_not_a_whole_png_take_no_notes_and_have_none(byte[] bytes)
    {
        // Unusable input is reported by value, null from With and an empty result from Read, so
        // empty or short arrays must not throw.
        Assert.Null(PngText.With(bytes, ScreenshotWriter.Notes(FontSource.Bundled)));
        Assert.Empty(PngText.Read(bytes));
    }

    [Theory]
    [InlineData(FontSource.Bundled, true)]
    [InlineData(FontSource.System, false)]
    [InlineData(FontSource.BuiltIn, false)]
    public void Only_a_frame_drawn_with_the_bundled_font_passes_the_font_check(FontSource source, bool passes)
    {
        string path = Path.Combine(folder, "frame.png");
        File.WriteAllBytes(path, PngText.With(Png(64, 64), ScreenshotWriter.Notes(source))!);

        var report = FrameCheck.InspectFile(path);

        Assert.Equal(ScreenshotWriter.FontNote(source), report!.Value.Font);
        Assert.Equal(passes, report.Value.OwnFont);
    }

    [Fact]
    public void A_frame_without_notes_does_not_pass_the_font_check()
    {
        string path = Path.Combine(folder, "plain.png");
        File.WriteAllBytes(path, Png(64, 64));
        var report = FrameCheck.InspectFile(path);
        // A missing note is a null font in a report that still exists, and null counts as not the
        // game's own font.
        Assert.Null(report!.Value.Font);
        Assert.False(report.Value.OwnFont);
    }
}
