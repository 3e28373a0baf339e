/*
 * Checks how ShotFolder turns labels into file name parts and what it clears from a folder that
 * already holds files. Creating a ShotFolder does the clearing, so the test fills the size's
 * folder first and looks at what remains afterwards.
 */
using Hookline.Desktop.Gallery;

namespace Hookline.Desktop.Tests.Gallery;

public class ShotFolderTests
{
    /// <summary>
    /// A run of other characters becomes one hyphen, and none stays at the ends. Letters outside a
    /// to z count as such characters, so "Ünïcode" gives "n-code", and a label of dots alone gives
    /// an empty text.
    /// </summary>
    [Theory]
    [InlineData("Level 01 · home screen", "level-01-home-screen")]
    [InlineData("Level 02 · reward screen, Cap Sunny", "level-02-reward-screen-cap-sunny")]
    [InlineData("Bonus trips · coin offer for Night City", "bonus-trips-coin-offer-for-night-city")]
    [InlineData("  --Ünïcode ·· and/slashes\\ ", "n-code-and-slashes")]
    [InlineData("···", "")]
    public void Labels_become_lower_case_words_joined_by_hyphens(string label, string slug) =>
        Assert.Equal(slug, ShotFolder.Slug(label));

    [Fact]
    public void A_new_gallery_removes_the_last_one_s_shots_and_nothing_else()
    {
        using var root = new TempDataDirectory("hookline-shots-");
        string folder = Path.Combine(root.Path, "540x960");
        Directory.CreateDirectory(folder);
        string[] shots = { "001-level-01-home-screen.png", "135-spooky-town-win-screen.png" };
        // Each name misses the pattern in one way: no number, two digits, letters for digits,
        // another extension, or nothing after the hyphen.
        string[] others = { "notes.png", "12-short-number.png", "abc-level.png", "001-kept.txt", "001-.png" };
        foreach (var name in shots.Concat(others)) File.WriteAllText(Path.Combine(folder, name), "x");
        File.WriteAllText(Path.Combine(root.Path, "contact-540x960.png"), "x");

        // The constructor removes the old shots; no fonts are needed for that.
        var shotFolder = new ShotFolder(root.Path, 540, 960, fonts: null);

        Assert.Equal(folder, shotFolder.Folder);
        // Both sides are sorted because the file system promises no order.
        Assert.Equal(others.Order(StringComparer.Ordinal), Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(File.Exists(Path.Combine(root.Path, "contact-540x960.png")));
    }
}
