/*
 * Checks how the gallery's command line is read, which arguments GalleryLauncher hands to a copy
 * of the program for one window size, and how it tests the output folder. Lines are parsed by the
 * helper shared with OptionParserTests, and the arguments built from them go through the real
 * parser again. Nothing is launched here.
 */
using Hookline.Desktop.Gallery;
using Hookline.Desktop.Tests.CommandLine;

namespace Hookline.Desktop.Tests.Gallery;

public class GalleryLauncherTests
{
    [Fact]
    public void The_gallery_reads_its_folder_and_keeps_the_window_it_was_given()
    {
        var o = OptionParserTests.Parse("--gallery shots --window 540x960 --levels 2 --seed 4 --fps 30 --mute");
        Assert.Equal("shots", o.GalleryDir);
        Assert.Equal((540, 960), (o.WindowWidth, o.WindowHeight));
        Assert.Equal(2, o.Levels);
    }

    [Fact]
    public void Without_a_window_it_shoots_both_sizes()
    {
        Assert.Equal(new[] { (540, 960), (1280, 720) }, GalleryLauncher.Sizes);
    }

    /// <summary>
    /// The cases show what is passed on: a missing seed becomes "--seed 1", frame rate and levels
    /// follow when given, and "--mute" is left out. The folder "out" turns into a full path.
    /// </summary>
    [Theory]
    [InlineData("--gallery out", "--seed 1")]
    [InlineData("--gallery out --seed -3 --fps 30 --levels 2", "--seed -3 --fps 30 --levels 2")]
    [InlineData("--gallery out --levels 1 --mute", "--seed 1 --levels 1")]
    public void A_copy_for_one_size_gets_the_full_folder_its_window_and_the_options_that_shape_the_run(string line, string passed)
    {
        var options = OptionParserTests.Parse(line);
        var args = GalleryLauncher.ChildArguments(options, (1280, 720));
        Assert.Equal($"--gallery {Path.GetFullPath("out")} --window 1280x720 {passed}", string.Join(' ', args));
        // The text could match and still be refused by the program, so the arguments are parsed
        // once more.
        Assert.True(ParserAccepts(args));
    }

    static bool ParserAccepts(List<string> args) => Hookline.Desktop.CommandLine.OptionParser.Parse(args).Ok;

    [Fact]
    public void A_folder_it_cannot_write_into_is_named_before_anything_plays_and_a_new_one_is_made()
    {
        using var root = new TempDataDirectory("hookline-gallery-dir-");
        string file = root.File("taken");
        File.WriteAllText(file, "x");
        // A file stands where the folder should be; in the next case the folder would have to lie
        // below a file. Neither can become a folder.
        Assert.NotNull(GalleryLauncher.FolderProblem(file));
        Assert.NotNull(GalleryLauncher.FolderProblem(Path.Combine(file, "below")));

        string fresh = Path.Combine(root.Path, "a", "b");
        Assert.Null(GalleryLauncher.FolderProblem(fresh));
        // The check creates the missing folders and must leave nothing of its own in them.
        Assert.Empty(Directory.GetFileSystemEntries(fresh));
    }
}
