/*
 * Checks KeyValueStore, which keeps integers and strings in memory and commits them to a JSON
 * file, and Prefs, the static front that commits at the end of a frame. Commits go through a temp
 * file and leave the previous file as a backup, and the tests break each stage in turn: a full
 * disk, a blocked temp file, corrupt content, an unusable directory. Each works in a temporary
 * directory and reopens the store to see what really reached the disk. Warnings are read from the
 * sandbox log, player notices from the static PlayerNotice.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Storage;

namespace Hookline.Engine.Tests.Storage;

public class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// Fixed, so that the names of files set aside can be foretold: they end in 20240506-070809.
    /// </summary>
    static readonly DateTime Clock = new(2024, 5, 6, 7, 8, 9);

    readonly TempDataDirectory dir = new();
    readonly Sandbox sandbox = new();

    List<string> Warnings => sandbox.Log.Warnings;

    public void Dispose()
    {
        sandbox.Dispose();
        dir.Dispose();
    }

    /// <summary>
    /// Each call reads the file anew, so Open().GetInt(...) checks the disk and not the memory of
    /// an earlier store.
    /// </summary>
    KeyValueStore Open() => new(dir.Path, () => Clock);

    /// <summary>A temp file on a disk that fills up after <paramref name="room"/> bytes, as a real full disk does mid-write.</summary>
    sealed class FillingDisk(string path, int room) : FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None)
    {
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Writes the part that fits before it throws, so a partial temp file is really left
            // behind. With room for 8 bytes, a longer record stops after its first 8.
            base.Write(buffer[..Math.Min(room, buffer.Length)]);
            if (buffer.Length > room) throw new IOException("No space left on device", 28);
        }
    }

    string MainFileText() => File.ReadAllText(dir.File("prefs.json"));

    /// <summary>A file holding one saved value; returns its text.</summary>
    string SaveOne(string key, int value)
    {
        var store = Open();
        store.SetInt(key, value);
        store.Save();
        return MainFileText();
    }

    [Fact]
    public void Values_survive_a_round_trip_through_the_file()
    {
        using (var store = Open())
        {
            store.SetInt("Coins", 120);
            // The value is itself JSON, with escaped quotes and a letter outside ASCII, so it has
            // to be escaped once more and come back unchanged.
            store.SetString("Shop_Data", "{\"Shop_Items\":[{\"Item_Name\":\"Ä \\\"q\\\"\",\"Item_State\":5}]}");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            store.Save();
        }
        var reopened = Open();
        Assert.Equal(120, reopened.GetInt("Coins", -1));
        Assert.Equal("{\"Shop_Items\":[{\"Item_Name\":\"Ä \\\"q\\\"\",\"Item_State\":5}]}", reopened.GetString("Shop_Data"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void The_file_keeps_its_form_keys_in_ordinal_order_indented_with_integers_and_escaped_strings()
    {
        var store = Open();
        store.SetString("Shop_Screen_v02_Data", "{\"Unlock_Counts\":[0,0,0]}");
        store.SetInt("Coins", -4);
        store.SetInt("Current_Level_Index", 11);
        store.SetString("player hooked once", "Ä");
        store.Save();
        // Ordinal order puts capitals before small letters, so "player hooked once" comes last
        // whatever the order of writing. Lines end in a bare newline on every platform, and none
        // follows the closing brace.
        Assert.Equal(
            "{\n  \"Coins\": -4,\n  \"Current_Level_Index\": 11,\n  \"Shop_Screen_v02_Data\": \"{\\\"Unlock_Counts\\\":[0,0,0]}\",\n  \"player hooked once\": \"Ä\"\n}",
            MainFileText());
    }

    [Fact]
    public void A_key_holds_one_kind_of_value_and_absent_keys_give_the_default()
    {
        var store = Open();
        store.SetString("k", "text");
        // The key exists but holds a string, which for an integer read counts as absent.
        Assert.Equal(7, store.GetInt("k", 7));
        store.SetInt("k", 3);
        // Setting the integer replaced the string; the two are not kept side by side.
        Assert.Equal("fallback", store.GetString("k", "fallback"));
        Assert.Equal(3, store.GetInt("k"));
        Assert.Equal(-1, store.GetInt("absent", -1));
        Assert.Equal("", store.GetString("absent"));
        store.DeleteAll();
        Assert.False(store.HasKey("k"));
    }

    [Fact]
    public void Commit_keeps_the_previous_file_as_backup_and_leaves_no_temp_file()
    {
        var store = Open();
        store.SetInt("Coins", 1);
        store.Save();
        store.SetInt("Coins", 2);
        store.Save();
        // A third commit shows that an existing backup is overwritten: it now holds 2, the value
        // before the last commit, and not 1.
        store.SetInt("Coins", 3);
        store.Save();
        Assert.Equal(new[] { "prefs.json", "prefs.json.bak" }, dir.Names());
        Assert.Equal(3, Open().GetInt("Coins"));
        // With the main file missing, the store opens from the backup.
        File.Delete(dir.File("prefs.json"));
        Assert.Equal(2, Open().GetInt("Coins"));
    }

    [Fact]
    public void A_crash_before_the_rename_loses_nothing()
    {
        var store = Open();
        store.SetInt("Coins", 50);
        store.Save();
        // The next commit died after writing part of its temp file.
        File.WriteAllText(dir.File("prefs.json.tmp"), "{\"Coins\": 9");
        // Opening ignores the leftover temp file, since it was never renamed into place.
        var reopened = Open();
        Assert.Equal(50, reopened.GetInt("Coins"));
        reopened.SetInt("Coins", 60);
        reopened.Save();
        Assert.Equal(60, Open().GetInt("Coins"));
        // The next commit reuses and then renames that temp file, so the remains do not pile up.
        Assert.DoesNotContain("prefs.json.tmp", dir.Names());
    }

    [Fact]
    public void A_store_in_a_file_of_its_own_logs_its_troubles_and_leaves_the_player_notices_to_the_preferences()
    {
        // The serial is static and may already have counted notices from other tests, so it is
        // compared with its value here and not with zero.
        int notices = PlayerNotice.Serial;
        var readOnly = new KeyValueStore(dir.Path, "records.json", "Records", () => Clock, readOnly: true);
        readOnly.SetInt("k", 1);
        Assert.False(readOnly.Save());
        // A directory under the temp file's name stops the second store from creating that file.
        Directory.CreateDirectory(dir.File("records.json.tmp"));
        var failing = new KeyValueStore(dir.Path, "records.json", "Records", () => Clock);
        failing.SetInt("k", 1);
        Assert.False(failing.Save());

        Assert.Equal(notices, PlayerNotice.Serial);
        Assert.Single(Warnings, w => w.StartsWith("Records could not be saved", StringComparison.Ordinal));
        // The refused save of the read-only store does not even leave a log line, unlike that of
        // the preferences.
        Assert.DoesNotContain(sandbox.Log.Lines, l => l.Contains("is read-only"));
        // Only the obstacle itself is there: neither store left a file.
        Assert.Equal(new[] { "records.json.tmp" }, Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failing_commit_keeps_the_old_file_and_the_values_in_memory()
    {
        var store = Open();
        store.SetInt("Coins", 5);
        store.Save();
        // A directory in the temp file's place makes the write fail before any rename.
        Directory.CreateDirectory(dir.File("prefs.json.tmp"));
        store.SetInt("Coins", 6);
        store.Save();
        Assert.Equal(6, store.GetInt("Coins"));
        // The change stays marked as not yet written, and this is what lets a later save try
        // again.
        Assert.True(store.HasUncommittedChanges);
        Assert.Single(Warnings);
        Assert.Equal(5, Open().GetInt("Coins"));

        Directory.Delete(dir.File("prefs.json.tmp"));
        // No value is set in between; the pending change alone makes this save write.
        store.Save();
        Assert.False(store.HasUncommittedChanges);
        Assert.Equal(6, Open().GetInt("Coins"));
    }

    [Fact]
    public void A_full_disk_keeps_the_last_good_file_removes_the_partial_one_and_says_so_once()
    {
        string before = SaveOne("Coins", 5);
        int notices = PlayerNotice.Serial;

        // Eight bytes are fewer than the record needs, so each commit fails partway through its
        // temp file.
        var full = new KeyValueStore(dir.Path, () => Clock, readOnly: false, createTemp: path => new FillingDisk(path, room: 8));
        // Fails three times with new values, to show that the warning and the notice come once and
        // not once per attempt.
        for (int coins = 6; coins <= 8; coins++)
        {
            full.SetInt("Coins", coins);
            Assert.False(full.Save());
        }

        // Play goes on with the newest value in memory while the file still holds 5.
        Assert.Equal(8, full.GetInt("Coins"));
        Assert.Equal(before, MainFileText());
        // No temp file remains, and no backup was made either, since the main file was not to be
        // touched before the new one was complete.
        Assert.Equal(new[] { "prefs.json" }, dir.Names());
        Assert.Single(Warnings);
        Assert.Contains("No space left on device", Warnings[0]);
        Assert.Equal(notices + 1, PlayerNotice.Serial);
        Assert.Equal("Progress could not be saved: the disk is full. Your last saved progress is kept, and the game goes on.", PlayerNotice.Text);
    }

    [Fact]
    public void Save_answers_true_only_once_the_values_are_in_the_file()
    {
        var store = Open();
        store.SetInt("Current_Level_Index", 4);
        Assert.True(store.Save());
        Assert.Equal(4, Open().GetInt("Current_Level_Index"));
        // Nothing has changed since the last save, and the values are in the file, so the answer
        // is still true.
        Assert.True(store.Save());
        // A store without a directory has no file to fall behind, so its save succeeds.
        Assert.True(new KeyValueStore().Save());
        // A null character cannot be part of a path, so this store has a directory it can never
        // write to and must answer false.
        Assert.False(new KeyValueStore(dir.File("plain-file\0"), () => Clock).Save());
    }

    [Fact]
    public void A_read_only_store_plays_the_saved_values_never_writes_and_warns_once()
    {
        string before = SaveOne("Current_Level_Index", 7);
        int notices = PlayerNotice.Serial;

        var readOnly = new KeyValueStore(dir.Path, () => Clock, readOnly: true);
        Assert.True(readOnly.IsReadOnly);
        Assert.Equal(7, readOnly.GetInt("Current_Level_Index"));
        // Changes are taken in memory so that play can continue; they are lost when the store
        // goes.
        readOnly.SetInt("Current_Level_Index", 8);
        Assert.False(readOnly.Save());
        // Disposing must not write either, which the unchanged text below confirms.
        readOnly.Dispose();

        Assert.Equal(before, MainFileText());
        // One warning in all, though a change, a save and a dispose each met the read-only state.
        Assert.Single(Warnings);
        Assert.Contains("read-only", Warnings[0]);
        Assert.Equal(notices + 1, PlayerNotice.Serial);
    }

    [Fact]
    public void The_loaded_file_is_copied_aside_once_before_the_first_commit_replaces_it()
    {
        // The array under Future is a member the store cannot hold, so it would be lost at the
        // next commit. The copy is what preserves it.
        File.WriteAllText(dir.File("prefs.json"), "{\"Save_Data_Version\": 2, \"Coins\": 900, \"Future\": [1]}");
        var store = Open();
        store.SetAsideLoadedFile("ignored");
        // Asked for twice on purpose; the names below show a single copy.
        store.SetAsideLoadedFile("ignored");
        store.SetInt("Save_Data_Version", 1);
        store.Save();

        Assert.Equal(new[] { "prefs.json", "prefs.json.bak", "prefs.json.ignored-20240506-070809" }, dir.Names());
        // The copy keeps the loaded text exactly, spacing and unsupported member included.
        Assert.Equal("{\"Save_Data_Version\": 2, \"Coins\": 900, \"Future\": [1]}", File.ReadAllText(dir.File("prefs.json.ignored-20240506-070809")));
        Assert.Contains(Warnings, w => w.Contains("copied to prefs.json.ignored-20240506-070809"));

        // After the commit the loaded file has been replaced, so there is nothing left to copy and
        // the request does nothing.
        store.SetAsideLoadedFile("again");
        Assert.DoesNotContain(dir.Names(), n => n.Contains("again"));
    }

    [Fact]
    public void A_key_tells_which_kind_of_value_it_holds()
    {
        var store = Open();
        store.SetInt("n", 1);
        // The string "1" looks like a number but keeps its kind.
        store.SetString("s", "1");
        Assert.True(store.HoldsInt("n") && !store.HoldsString("n"));
        Assert.True(store.HoldsString("s") && !store.HoldsInt("s"));
        Assert.False(store.HoldsInt("absent") || store.HoldsString("absent"));
    }

    [Fact]
    public void A_corrupt_file_is_set_aside_and_the_backup_restored()
    {
        var store = Open();
        store.SetInt("Coins", 10);
        store.Save();
        // The second commit is needed to create a backup, which then holds 10.
        store.SetInt("Coins", 11);
        store.Save();
        File.WriteAllText(dir.File("prefs.json"), "{\"Coins\":1");

        var recovered = Open();
        // The value is 10 and not 11: recovery goes back to the commit before the last one.
        Assert.Equal(10, recovered.GetInt("Coins"));
        Assert.Contains("prefs.json.corrupt-20240506-070809", dir.Names());
        Assert.Contains(Warnings, w => w.Contains("restored from prefs.json.bak"));
        // The restored values are so far only in the backup and in memory, so the store counts as
        // changed until it has written a main file again.
        Assert.True(recovered.HasUncommittedChanges);
        recovered.Save();
        Assert.Equal(10, Open().GetInt("Coins"));
    }

    /// <summary>
    /// The rows are text that is not JSON, valid JSON whose root is no object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("garbage \u0001\u0002")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_garbage_file_without_backup_gives_an_empty_store_and_a_log_line(string content)
    {
        File.WriteAllText(dir.File("prefs.json"), content);
        var store = Open();
        Assert.False(store.HasKey("Coins"));
        Assert.Contains(Warnings, w => w.Contains("starting empty"));
        // The bad file is renamed, not copied, so its content is kept and the next start does not
        // stumble over it again.
        Assert.Equal(new[] { "prefs.json.corrupt-20240506-070809" }, dir.Names());
    }

    [Fact]
    public void Members_of_other_kinds_are_skipped_with_a_log_line()
    {
        File.WriteAllText(dir.File("prefs.json"), "{\"Coins\":4,\"big\":1e40,\"flag\":true,\"name\":\"x\"}");
        var store = Open();
        Assert.Equal(4, store.GetInt("Coins"));
        Assert.Equal("x", store.GetString("name"));
        Assert.False(store.HasKey("big"));
        Assert.False(store.HasKey("flag"));
        // One line for each skipped member: a number too large for an integer, and a boolean.
        Assert.Equal(2, Warnings.Count);
    }

    [Fact]
    public void Invalid_text_in_one_entry_drops_only_that_entry()
    {
        // Assembled as bytes because 0xFF cannot occur in UTF-8 and no string would encode to it.
        // One entry is invalid through its escape, the other through its raw byte, and the entries
        // around them must still load.
        var bytes = new List<byte>(System.Text.Encoding.UTF8.GetBytes("{\"Coins\":4,\"lone\":\"\\ud800\",\"bad\":\""));
        bytes.Add(0xFF);
        bytes.AddRange(System.Text.Encoding.UTF8.GetBytes("\",\"name\":\"x\"}"));
        File.WriteAllBytes(dir.File("prefs.json"), bytes.ToArray());
        var store = Open();
        Assert.Equal(4, store.GetInt("Coins"));
        Assert.Equal("x", store.GetString("name"));
        Assert.False(store.HasKey("lone"));
        Assert.Equal(2, Warnings.Count);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read()
    {
        // The encoder puts three marker bytes before the opening brace; taken as content, they
        // would make the file look corrupt.
        File.WriteAllText(dir.File("prefs.json"), "{\"Coins\":8}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(8, Open().GetInt("Coins"));
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData("plain-file")]
    [InlineData("")]
    [InlineData("bad\0name")]
    public void An_unusable_data_directory_keeps_the_store_in_memory(string name)
    {
        // The empty name is passed on as it is, since joining it to the temp directory would give
        // a usable path.
        string notADirectory = name == "" ? "" : dir.File(name);
        if (name == "plain-file") File.WriteAllText(notADirectory, "x");
        var store = new KeyValueStore(notADirectory, () => Clock);
        store.SetInt("Coins", 3);
        store.Save();
        Assert.Equal(3, store.GetInt("Coins"));
        // The values hold for this run, but the log has to say that they will not be kept.
        Assert.NotEmpty(Warnings);
    }

    [Fact]
    public void Prefs_commit_at_the_end_of_a_frame_in_which_they_changed()
    {
        var host = sandbox.WithEmptyMain().Host;
        Prefs.Open(dir.Path, () => Clock);
        // A frame without a change must not create a file.
        host.Step();
        Assert.False(File.Exists(dir.File("prefs.json")));

        Prefs.SetInt("Settings_SFX_On", 0);
        // Setting a value only changes memory; the write waits for the end of the frame, so
        // several changes in one frame cost one commit.
        Assert.False(File.Exists(dir.File("prefs.json")));
        host.Step();
        Assert.Equal(0, Open().GetInt("Settings_SFX_On", 1));

        // Writing the same value again is no change: no second commit, so no backup yet.
        Prefs.SetInt("Settings_SFX_On", 0);
        host.Step();
        Assert.False(File.Exists(dir.File("prefs.json.bak")));
    }

    [Fact]
    public void Closing_the_facade_commits_and_returns_to_a_memory_store()
    {
        Prefs.Open(dir.Path, () => Clock);
        Prefs.SetString("14cohort", "kept");
        // No frame is stepped here, so the commit has to come from closing itself.
        Prefs.Close();
        Assert.Equal("kept", Open().GetString("14cohort"));
        Prefs.SetInt("after", 1);
        // The later value went to a store without a directory, so nothing set after closing can
        // reach the saved file.
        Assert.Null(Prefs.Store.DataDirectory);
    }
}
