/*
 * Fixes the stored form of the game's saved state and the rules for loading it. The first two
 * tests cover the JSON records alone; the others write values to Prefs before Start and check what
 * the game took over. Failures here mean that data already stored by players would be read
 * differently.
 */
using Hookline.Engine.Storage;

namespace Hookline.Game.Tests.Core;

public class SavedStateTests
{
    [Fact]
    public void The_three_records_have_their_exact_stored_forms()
    {
        // Compared as exact text, because renaming or reordering a member changes the stored form.
        Assert.Equal("{\"Shop_Items\":[{\"Item_Name\":\"A\",\"Item_State\":5}]}",
            JsonRecords.ToJson(new Shop_Data { Shop_Items = new[] { new Shop_Item_Data { Item_Name = "A", Item_State = 5 } } }));
        Assert.Equal("{\"Unlock_Counts\":[0,0,0]}", JsonRecords.ToJson(new Shop_Screen_Data()));
        Assert.Equal("{\"Level_List\":[{\"Name\":\"A\",\"Unlocked\":true}]}",
            JsonRecords.ToJson(new Bonus_Level_Control_Data { Level_List = new[] { new Bonus_Level_List_Data { Name = "A", Unlocked = true } } }));
    }

    [Fact]
    public void Records_read_back_ignoring_unknown_members_and_keeping_missing_ones()
    {
        var shop = JsonRecords.FromJson<Shop_Data>("{\"Shop_Items\":[{\"Item_Name\":\"B\",\"Item_State\":3,\"Extra\":1}],\"Other\":[]}");
        Assert.Equal("B", shop.Shop_Items[0].Item_Name);
        Assert.Equal(3, shop.Shop_Items[0].Item_State);
        // A member missing from the text keeps the value its initialiser gave it, here three
        // zeros.
        Assert.Equal(new[] { 0, 0, 0 }, JsonRecords.FromJson<Shop_Screen_Data>("{}").Unlock_Counts);
        // Text that is not JSON gives null and no exception, so callers have to handle null.
        Assert.Null(JsonRecords.FromJson<Bonus_Level_Control_Data>("not json"));
    }

    [Fact]
    public void First_run_finds_invalid_data_and_the_first_save_writes_all_six_keys()
    {
        var f = new MainSceneFixture("A");
        // Capturing begins before Start because the message is logged during start-up.
        using var log = new LogCapture();
        f.Start();
        Assert.Contains("Game data invalid!", log.Lines);

        f.Game.Coins = 12;
        f.Game.Save_Game_Data();

        Assert.Equal(12, Prefs.GetInt("Coins"));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Prefs.GetInt("Current_Level_Index", -1));
        Assert.Equal(1, Prefs.GetInt("Save_Data_Version"));
        foreach (var key in new[] { "Shop_Data", "Shop_Screen_v02_Data", "BonusLevelData" }) Assert.True(Prefs.HasKey(key), key);
        Assert.Contains("Game Data Saved!", log.Lines);
    }

    [Theory]
    [InlineData(1, 40, 6)]
    [InlineData(2, 0, 0)]
    [InlineData(0, 0, 0)]
    public void Stored_data_load_only_under_this_builds_version(int storedVersion, int coins, int levelIndex)
    {
        var f = new MainSceneFixture("A", "B", "C", "D", "E", "F", "G");
        // Written after the fixture is constructed and before Start, when the game reads them.
        Prefs.SetInt("Save_Data_Version", storedVersion);
        Prefs.SetInt("Coins", 40);
        Prefs.SetInt("Current_Level_Index", 6);
        Prefs.SetInt("Settings_Music_On", 0);
        f.Start();

        // Version 1 loads 40 coins and index 6; with 2 or 0 both stay 0, so newer data is refused
        // just like unversioned data.
        Assert.Equal(coins, f.Game.Coins);
        Assert.Equal(levelIndex, f.Game.Current_Level_Index);
        // The setting survives a version mismatch; a removed key would return the fallback 1.
        Assert.Equal(0, Prefs.GetInt("Settings_Music_On", 1));
    }

    [Fact]
    public void A_content_set_start_level_keeps_its_index_but_takes_the_stored_balance()
    {
        var f = new MainSceneFixture("A", "B", "C", "D");
        Prefs.SetInt("Save_Data_Version", 1);
        Prefs.SetInt("Coins", 40);
        Prefs.SetInt("Current_Level_Index", 1);
        f.GameStartLevel = 3;
        f.Start();

        Assert.Equal(40, f.Game.Coins);
        // The content-set index 3 wins over the stored 1, while the coins are still loaded.
        Assert.Equal(3, f.Game.Current_Level_Index);
    }
}
