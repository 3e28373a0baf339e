/*
 * Runs the main scene over a temporary data folder and checks what reaches the disk and what a
 * start does with stored values it cannot use. Where a test needs stored data, StoreFile writes it
 * before Start, because the values are read during start-up. The results are then compared through
 * the game's fields, the captured log lines and the contents of the folder. A file with unusable
 * values is expected to survive as a separate copy once the game saves.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Storage;

namespace Hookline.Game.Tests.Core;

/// <summary>The game data against a real data folder: what a save promises, and stored values this build cannot use.</summary>
public sealed class StoredProgressTests : IDisposable
{
    readonly TempDataDirectory data = new("hookline-progress-");
    readonly LogCapture log = new();

    string DataDirectory => data.Path;

    public void Dispose()
    {
        log.Dispose();
        data.Dispose();
    }

    string MainFile => Path.Combine(DataDirectory, KeyValueStore.FileName);

    void StoreFile(string json) => File.WriteAllText(MainFile, json);

    MainSceneFixture Start(params string[] levels)
    {
        var f = new MainSceneFixture(levels).With_Data_Directory(DataDirectory).Start();
        f.Run_Until_Level_Linked();
        return f;
    }

    string[] SetAsideCopies() =>
        Directory.GetFiles(DataDirectory, KeyValueStore.FileName + ".ignored-*").Select(Path.GetFileName).ToArray();

    /// <summary>
    /// Opens a second store on the same folder, so the answer comes from the file and not from
    /// values the running game holds in memory; -1 means that no index is stored.
    /// </summary>
    int LevelIndexOnDisk() => new KeyValueStore(DataDirectory).GetInt("Current_Level_Index", -1);

    [Fact]
    public void Game_Data_Saved_is_written_only_once_the_data_are_on_disk_and_before_the_next_level_loads()
    {
        var f = Start("A", "B", "C");
        var onDiskWhenSaid = new List<int>();
        void Watch(LogLevel level, string line)
        {
            // The disk is read at the moment the line is logged, so a message sent ahead of its
            // write would record an older index or -1.
            if (line == "Game Data Saved!") onDiskWhenSaid.Add(LevelIndexOnDisk());
        }
        // The event belongs to the type and not to the fixture, so the handler would outlive this
        // test without the removal in the finally block.
        Log.Written += Watch;
        try
        {
            f.Complete_Level();
            f.Sections.Level_Complete_Section.Next_Clicked();
        }
        finally { Log.Written -= Watch; }

        // Saved when the win screen opens (the win counts as finished) and again when the reward step finishes it.
        Assert.Equal(new[] { 1, 1 }, onDiskWhenSaid);
        Assert.True(f.Game.Level_Control == null, "the next level is still to load");
    }

    [Fact]
    public void A_save_that_cannot_be_kept_never_claims_it_was_saved()
    {
        var f = Start("A", "B");
        // Puts a read-only store under the running game, so the save is attempted but cannot reach
        // the folder. Nothing was stored beforehand, which is why the main file must still be
        // missing.
        Prefs.Open(DataDirectory, readOnly: true);
        f.Game.Save_Game_Data();
        Assert.DoesNotContain("Game Data Saved!", log.Lines);
        Assert.False(File.Exists(MainFile));
    }

    [Fact]
    public void Data_of_another_version_are_ignored_key_by_key_and_copied_aside_before_the_first_save()
    {
        const string newer = "{\"Coins\": 500, \"Current_Level_Index\": 9, \"Save_Data_Version\": 2, \"Settings_Music_On\": 0}";
        StoreFile(newer);
        var f = Start("A", "B", "C");

        Assert.Equal(0, f.Game.Coins);
        Assert.Equal("A", f.LoadedLevelName);
        Assert.Contains("Game data invalid!", log.Lines);
        foreach (var key in new[] { "Coins", "Current_Level_Index", "Save_Data_Version" })
            Assert.Contains($"Stored {key} ignored: the stored data version is 2, this build reads version 1.", log.Lines);
        // The version check covers game data only, so a setting in the same file must not be
        // reported as ignored.
        Assert.DoesNotContain(log.Lines, l => l.Contains("Settings_Music_On"));

        // Saving twice shows that the refused file is set aside once: the second save must not add
        // another copy.
        f.Game.Save_Game_Data();
        f.Game.Save_Game_Data();
        var copy = Assert.Single(SetAsideCopies());
        Assert.Equal(newer, File.ReadAllText(Path.Combine(DataDirectory, copy)));
        Assert.Equal(1, new KeyValueStore(DataDirectory).GetInt("Save_Data_Version"));
    }

    [Fact]
    public void A_first_run_sets_nothing_aside()
    {
        var f = Start("A");
        f.Game.Save_Game_Data();
        // Having no stored data also counts as invalid game data, but there is no file to copy.
        Assert.Contains("Game data invalid!", log.Lines);
        Assert.Empty(SetAsideCopies());
    }

    /// <summary>
    /// Only the unusable value falls back. With the index stored as the text "11" the 30 coins are
    /// still read, while coins stored as "lots" become 0.
    /// </summary>
    [Theory]
    [InlineData("{\"Save_Data_Version\": 1, \"Coins\": 30, \"Current_Level_Index\": \"11\"}", "Stored Current_Level_Index ignored: it holds the text \"11\", not a whole number.", 30)]
    [InlineData("{\"Save_Data_Version\": 1, \"Coins\": \"lots\"}", "Stored Coins ignored: it holds the text \"lots\", not a whole number.", 0)]
    [InlineData("{\"Save_Data_Version\": 1, \"Coins\": 30, \"Shop_Data\": 4}", "Stored Shop_Data ignored: it holds the number 4, not a record.", 30)]
    public void A_value_of_the_wrong_kind_is_ignored_with_its_reason_and_the_file_copied_aside(string stored, string expected, int coins)
    {
        StoreFile(stored);
        var f = Start("A", "B");
        Assert.Contains(expected, log.Lines);
        Assert.Equal(coins, f.Game.Coins);
        f.Game.Save_Game_Data();
        Assert.Equal(stored, File.ReadAllText(Path.Combine(DataDirectory, Assert.Single(SetAsideCopies()))));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(int.MaxValue, Game_Control.MaxLevelIndex)]
    public void An_out_of_range_stored_level_index_starts_a_valid_level_with_a_log_line(int stored, int continued)
    {
        StoreFile($"{{\"Save_Data_Version\": 1, \"Current_Level_Index\": {stored}}}");
        var f = Start("A", "B", "C");
        Assert.Equal(continued, f.Game.Current_Level_Index);
        // The counter need not be a position in Levels, so the expected name is looked up through
        // Get_Real_Level_Index.
        Assert.Equal(f.Game.Levels[f.Game.Get_Real_Level_Index(continued)], f.LoadedLevelName);
        Assert.Contains($"Stored Current_Level_Index {stored} is out of range (0 to {Game_Control.MaxLevelIndex}); continuing from {continued}.", log.Lines);
        Assert.Single(SetAsideCopies());

        f.Complete_Level();
        f.Sections.Level_Complete_Section.Next_Clicked();
        // Play must go on from the corrected index: -1 becomes 0, and finishing that level stores
        // 1.
        Assert.Equal(continued + 1, LevelIndexOnDisk());
        f.Run_Until_Level_Linked();
    }

    [Fact]
    public void The_level_counter_stops_at_its_largest_value_instead_of_wrapping_round()
    {
        var f = Start("A", "B", "C");
        // Set in memory to bypass the range check on stored values, so the increment itself is
        // tested; an unchecked int.MaxValue + 1 would wrap to int.MinValue.
        f.Game.Current_Level_Index = int.MaxValue;
        f.Game.Finish_Current_Level();
        Assert.Equal(int.MaxValue, f.Game.Current_Level_Index);
        Assert.Equal(int.MaxValue, LevelIndexOnDisk());
        Assert.Contains(log.Lines, l => l.EndsWith("the level counter is at its largest value and stays there."));
    }
}
