/*
 * Checks how FontSet.Locate picks a font file and how FontSet.GlyphSize answers for a monitor
 * height. The search tests build a bundled and a system folder under a temporary root and put
 * empty files in them, so the result rests on where a file lies and not on what it holds. One test
 * looks instead at the real build output. Dispose deletes the temporary root with all that the
 * helpers made below it.
 */
using Hookline.Desktop.Drawing;

namespace Hookline.Desktop.Tests.Drawing;

/// <summary>The game's own fonts come first and ship beside it; the system's are only a fallback.</summary>
public class FontSetTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("hookline-fonts-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    string Folder(string name)
    {
        string path = Path.Combine(root, name);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// Makes the folders on the way as well, so a file name may carry subfolders such as
    /// "truetype/dejavu/".
    /// </summary>
    string Touch(string folder, string file)
    {
        string path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "");
        return path;
    }

    [Fact]
    public void The_bundled_font_wins_over_the_system_s()
    {
        string bundled = Folder("game/fonts"), system = Folder("system");
        string own = Touch(bundled, FontSet.RegularFile);
        // The same file name exists in both places, so the order of the search alone decides the
        // answer.
        Touch(system, "truetype/dejavu/" + FontSet.RegularFile);
        Assert.Equal((own, FontSource.Bundled), FontSet.Locate(FontSet.RegularFile, bundled, new[] { system }));
    }

    [Fact]
    public void Without_the_bundled_file_the_system_s_is_found_in_its_subfolders()
    {
        string bundled = Folder("game/fonts"), system = Folder("system");
        string theirs = Touch(system, "truetype/dejavu/" + FontSet.RegularFile);
        // The folder "absent" is not created, so the search has to pass over a missing system
        // folder and go on to the next one.
        Assert.Equal((theirs, FontSource.System), FontSet.Locate(FontSet.RegularFile, bundled, new[] { Path.Combine(root, "absent"), system }));
    }

    [Fact]
    public void Without_either_there_is_none() =>
        Assert.Null(FontSet.Locate(FontSet.BoldFile, Folder("game/fonts"), new[] { Folder("system") }));

    [Fact]
    public void The_build_output_holds_both_fonts_and_their_licence()
    {
        string fonts = Path.Combine(AppContext.BaseDirectory, FontSet.FolderName);
        foreach (var file in new[] { FontSet.RegularFile, FontSet.BoldFile, "LICENSE-DejaVu.txt" })
            Assert.True(File.Exists(Path.Combine(fonts, file)), file);
        // With an empty list of system folders the answer can come from the build output alone.
        Assert.Equal(FontSource.Bundled, FontSet.Locate(FontSet.RegularFile, fonts, Array.Empty<string>())!.Value.source);
    }

    /// <summary>
    /// The size does not simply follow the height: 768 and 1080 both give 96, and going from 2160
    /// to 4320 adds just 24.
    /// </summary>
    [Theory]
    [InlineData(768, 96)]
    [InlineData(1080, 96)]
    [InlineData(1600, 104)]
    [InlineData(2160, 136)]
    [InlineData(4320, 160)]
    public void Glyphs_are_rasterised_at_a_full_screen_title_s_size(int monitorHeight, int size) =>
        Assert.Equal(size, FontSet.GlyphSize(monitorHeight));
}
