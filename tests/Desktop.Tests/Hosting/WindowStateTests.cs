/*
 * Saves and loads WindowState in a temporary directory, and also plants bad files and directories
 * where the state file belongs. Load answers null for anything it can't use, and Save answers
 * false when it can't write. The constructor hooks the static log so that warnings can be counted,
 * and Dispose unhooks it before deleting the directory.
 */
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Tests.Hosting;

/// <summary>The window's kept state: what is saved comes back, and a damaged file never stops the window from opening.</summary>
public class WindowStateTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("hookline-window-").FullName;
    readonly List<string> warnings = new();

    public WindowStateTests()
    {
        Log.ToConsole = false;
        Log.Written += Note;
    }

    public void Dispose()
    {
        Log.Written -= Note;
        Directory.Delete(dataDir, true);
    }

    void Note(LogLevel level, string message)
    {
        // Only warnings count, so messages at other levels do not disturb the assertions on
        // number.
        if (level == LogLevel.Warning) warnings.Add(message);
    }

    string StateFile => Path.Combine(dataDir, WindowState.FileName);

    [Theory]
    [InlineData(367, 653, 499, 57, false)]
    [InlineData(1280, 720, -1900, 30, true)]
    public void A_saved_state_loads_back_as_it_was(int width, int height, int x, int y, bool fullscreen)
    {
        Assert.True(new WindowState { width = width, height = height, x = x, y = y, fullscreen = fullscreen }.Save(dataDir));

        var loaded = WindowState.Load(dataDir);

        Assert.NotNull(loaded);
        Assert.Equal((width, height, x, y, fullscreen), (loaded.width, loaded.height, loaded.x, loaded.y, loaded.fullscreen));
        // Save goes through a .tmp file beside the real one, and none may be left after success.
        Assert.False(File.Exists(StateFile + ".tmp"));
        Assert.Empty(warnings);
    }

    [Fact]
    public void No_file_is_no_state_and_no_warning()
    {
        // A missing file is the normal first start, so it must stay silent, unlike a damaged one.
        Assert.Null(WindowState.Load(dataDir));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Covers broken syntax, valid JSON of the wrong shape, wrong types, a number too large for an
    /// int, and sizes outside the accepted range, such as a height of 10 or 7680x7680. Each must
    /// give exactly one warning.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{\"width\":\"wide\",\"height\":600}")]
    [InlineData("{\"width\":99999999999,\"height\":600}")]
    [InlineData("{\"width\":-540,\"height\":960}")]
    [InlineData("{\"width\":540,\"height\":10}")]
    [InlineData("{\"width\":7680,\"height\":7680}")]
    [InlineData("{\"width\":540,\"height\":960,\"x\":\"left\"}")]
    [InlineData("\u0000\u0001\u00ff\u00fe binary")]
    public void A_damaged_file_is_named_in_the_log_and_ignored(string content)
    {
        File.WriteAllText(StateFile, content);

        Assert.Null(WindowState.Load(dataDir));

        var warning = Assert.Single(warnings);
        Assert.StartsWith("Window state window.json is not usable (", warning);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_named_in_the_log_and_ignored()
    {
        // A directory under the file's name makes the read itself fail without touching
        // permissions. It must not be mistaken for a missing file, which would give no warning.
        Directory.CreateDirectory(StateFile);
        Assert.Null(WindowState.Load(dataDir));
        Assert.Single(warnings);
    }

    [Fact]
    public void Saving_replaces_a_damaged_file()
    {
        File.WriteAllText(StateFile, "{garbage");
        Assert.True(new WindowState { width = 600, height = 900, x = 10, y = 20 }.Save(dataDir));
        Assert.Equal(600, WindowState.Load(dataDir)!.width);
    }

    [Fact]
    public void A_file_without_a_place_loads_with_none()
    {
        File.WriteAllText(StateFile, "{\"width\":540,\"height\":960}");
        var loaded = WindowState.Load(dataDir);
        // x and y are nullable, so an absent place stays distinct from a window at 0, 0.
        Assert.Equal((540, 960, (int?)null, (int?)null, false), (loaded!.width, loaded.height, loaded.x, loaded.y, loaded.fullscreen));
    }

    [Fact]
    public void A_save_the_disk_refuses_says_so_and_keeps_the_old_file()
    {
        new WindowState { width = 600, height = 900 }.Save(dataDir);
        // Blocks the temporary file with a directory of the same name. The save fails before the
        // real file is touched, so width 600 is still there to load.
        Directory.CreateDirectory(StateFile + ".tmp");

        Assert.False(new WindowState { width = 800, height = 900 }.Save(dataDir));

        Assert.Single(warnings, w => w.StartsWith("Window state not kept: ", StringComparison.Ordinal));
        Assert.Equal(600, WindowState.Load(dataDir)!.width);
    }
}
