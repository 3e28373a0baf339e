/*
 * Checks where the game puts its data: the default path worked out from two settings, and
 * DataDirectory.Prepare, which creates the folder or falls back to another. To force the fallback,
 * tests ask for a folder below an ordinary file, which cannot be created. LogCapture collects the
 * message that the fallback writes. These tests work in the machine's real temporary folder, so
 * they clean up with care for what was there before.
 */
using Hookline.Desktop.Hosting;

namespace Hookline.Desktop.Tests.Hosting;

public sealed class DataDirectoryTests : IDisposable
{
    readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// The first value counts when it is an absolute path. Null, empty and relative values lead to
    /// ".local/share" under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/u", "/data/xdg/hookline")]
    [InlineData(null, "/home/u", "/home/u/.local/share/hookline")]
    [InlineData("", "/home/u", "/home/u/.local/share/hookline")]
    [InlineData("relative/dir", "/home/u", "/home/u/.local/share/hookline")]
    public void The_default_follows_xdg_data_home_else_the_home_folder(string xdg, string home, string expected) =>
        Assert.Equal(expected, DataDirectory.DefaultPath(xdg, home));

    [Fact]
    public void A_missing_folder_is_created()
    {
        // Two levels are missing, so Prepare has to create the parent too; the clean-up deletes
        // that parent.
        string path = Path.Combine(Path.GetTempPath(), $"hookline-test-{Guid.NewGuid():N}", "nested");
        try
        {
            Assert.Equal(new DataFolder(path, ReadOnly: false), DataDirectory.Prepare(path));
            Assert.True(Directory.Exists(path));
        }
        finally { Directory.Delete(Path.GetDirectoryName(path)!, true); }
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void The_fallback_folder_is_a_fresh_one_only_this_user_may_enter_never_a_shared_one_made_by_someone_else()
    {
        // A name in the shared temporary folder that anyone could work out beforehand, which the
        // fallback must not use.
        string shared = Path.Combine(Path.GetTempPath(), $"hookline-{Environment.UserName}");
        // Remembers whether the folder was there already, so that the clean-up removes just what
        // this test made; the same goes for the file below.
        bool madeShared = !Directory.Exists(shared);
        Directory.CreateDirectory(shared);
        string planted = Path.Combine(shared, "prefs.json");
        bool planting = !File.Exists(planted);
        if (planting) File.WriteAllText(planted, "{\"Save_Data_Version\": 1, \"Coins\": 99999}");
        string file = Path.GetTempFileName();
        try
        {
            var used = DataDirectory.Prepare(Path.Combine(file, "below-a-file"));
            try
            {
                Assert.NotEqual(shared, used.Path);
                Assert.False(used.ReadOnly);
                // Empty means that the save planted in the shared folder was not taken over.
                Assert.Empty(Directory.GetFileSystemEntries(used.Path));
                // Read, write and enter for the owner, and nothing for group or others.
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(used.Path));
            }
            finally { Directory.Delete(used.Path, true); }
        }
        finally
        {
            File.Delete(file);
            if (planting) File.Delete(planted);
            if (madeShared) RemoveIfEmpty(shared);
        }
    }

    /// <summary>Another test run on the machine may have planted its own file there meanwhile.</summary>
    static void RemoveIfEmpty(string folder)
    {
        // Deleting without the recursive option throws an IOException while files remain, and then
        // the folder is left in place.
        try { Directory.Delete(folder); }
        catch (IOException) { }
    }

    [Fact]
    public void An_unusable_folder_falls_back_to_a_writable_one_with_a_log_line()
    {
        string file = Path.GetTempFileName();
        try
        {
            string used = DataDirectory.Prepare(Path.Combine(file, "below-a-file")).Path;
            Assert.NotEqual(Path.Combine(file, "below-a-file"), used);
            // Writing a file proves that the fallback can be used, beyond having a different path.
            File.WriteAllText(Path.Combine(used, "probe"), "ok");
            Assert.Contains(log.Lines, l => l.Contains("is not usable"));
        }
        finally { File.Delete(file); }
    }
}
