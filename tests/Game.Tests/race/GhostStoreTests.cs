/*
 * Tests saving and loading ghosts against a real temporary directory. Each test gets its own
 * directory and sandbox, since xUnit creates a new instance per test. Stores are built on that
 * directory, files are written, damaged or moved by hand, and the outcome is read from the return
 * value, the disk and the sandbox log.
 */
using Hookline.Engine.Storage;

namespace Hookline.Game.Tests.Race;

/// <summary>Ghost files in the data directory: kept per level, written whole, and a bad one ignored with a log line without touching anything else.</summary>
public class GhostStoreTests : IDisposable
{
    readonly TempDataDirectory dir = new();
    readonly Sandbox sandbox = new();

    public void Dispose()
    {
        // The sandbox ends first, while the directory that Prefs may have been opened on still
        // exists.
        sandbox.Dispose();
        dir.Dispose();
    }

    string GhostPath(string key) => new GhostStore(dir.Path).PathOf(key);

    [Fact]
    public void A_saved_run_is_loaded_back_from_the_levels_own_file_in_the_ghosts_folder()
    {
        var store = new GhostStore(dir.Path);
        var run = GhostFileTests.Run();

        Assert.True(store.Save(run));
        var back = store.Load(run.LevelKey, run.Fingerprint);

        Assert.Equal(run.Count, back.Count);
        Assert.Equal(Path.Combine(dir.Path, "ghosts", "Level_03.ghost"), GhostPath(run.LevelKey));
        // The folder must hold this one file and nothing else, so a leftover temporary file would
        // fail here.
        Assert.Equal(new[] { "Level_03.ghost" }, Directory.GetFiles(Path.Combine(dir.Path, "ghosts")).Select(Path.GetFileName));
        Assert.Contains("Ghost of \"Level_03\" saved: 12.34 s.", sandbox.Log.Lines);
    }

    [Fact]
    public void A_damaged_file_is_ignored_with_a_log_line_and_neither_it_nor_the_game_data_are_touched()
    {
        // Saved game data has to exist beforehand, or there would be no bytes to compare after the
        // failed load.
        Prefs.Open(dir.Path);
        Prefs.SetInt("Current_Level_Index", 7);
        Prefs.Save();
        byte[] prefs = File.ReadAllBytes(dir.File(KeyValueStore.FileName));
        string path = GhostPath("Level_03");
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        byte[] damaged = GhostFile.Encode(GhostFileTests.Run())[..100];
        File.WriteAllBytes(path, damaged);

        // This store gets its folder from the opened Prefs rather than from a path passed in, so
        // the warning below also shows that it looked in the same directory.
        var back = GhostStore.OfPrefs().Load("Level_03", GhostFileTests.Run().Fingerprint);

        Assert.Null(back);
        Assert.Contains("Ghost of \"Level_03\" ignored: the file is damaged.", sandbox.Log.Warnings);
        Assert.Equal(damaged, File.ReadAllBytes(path));
        Assert.Equal(prefs, File.ReadAllBytes(dir.File(KeyValueStore.FileName)));
        Assert.Equal(7, Prefs.GetInt("Current_Level_Index"));
    }

    [Fact]
    public void A_file_too_large_for_any_run_is_not_read()
    {
        string path = GhostPath("Level_03");
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        // SetLength reaches one byte over the limit without writing content, and the using closes
        // the file before the store looks at it.
        using (var f = File.Create(path)) f.SetLength(GhostFile.MaxBytes + 1);

        Assert.Null(new GhostStore(dir.Path).Load("Level_03", 1));
        Assert.Contains("Ghost of \"Level_03\" ignored: the file is damaged.", sandbox.Log.Warnings);
    }

    [Fact]
    public void Keys_that_meet_in_one_file_name_are_told_apart_by_the_key_inside()
    {
        var store = new GhostStore(dir.Path);
        var run = GhostFileTests.Run();
        store.Save(run);
        // Puts the Level_03 run where the store looks for "Level 03", so only the key stored
        // inside can reveal the mismatch.
        File.Move(GhostPath(run.LevelKey), GhostPath("Level 03"));

        Assert.Equal(GhostPath("Level?03"), GhostPath("Level 03"));
        Assert.Null(store.Load("Level 03", run.Fingerprint));
        Assert.Contains("Ghost of \"Level 03\" ignored: it was recorded on another level (\"Level_03\").", sandbox.Log.Warnings);
    }

    [Theory]
    [InlineData("read-only folder")]
    [InlineData("no folder")]
    [InlineData("unfinished run")]
    public void Nothing_is_written_where_nothing_may_be_kept(string where)
    {
        // A finish time of 0 marks the run as unfinished; the other two cases use a finished run,
        // leaving the store as the reason for refusal.
        var run = GhostFileTests.Run(finish: where == "unfinished run" ? 0f : 12f);
        var store = where == "no folder" ? new GhostStore(null) : new GhostStore(dir.Path, readOnly: where == "read-only folder");

        Assert.False(store.Save(run));
        // Not even the ghosts subfolder may appear.
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
        Assert.Null(store.Load(run.LevelKey, run.Fingerprint));
    }
}
