/*
 * Plays levels against a temporary data folder and checks which level index, coins and records are
 * stored once a level is won. Two tests read the store straight after Complete_Level, while the
 * win screen is still waiting, and then press Next to see what finishing adds. The quitting test
 * closes the store and starts a second fixture on the same folder, so the progress it finds can
 * only have come from disk.
 */
using Hookline.Engine.Storage;

namespace Hookline.Game.Tests.Core;

/// <summary>A won level, its coins and what its screens paid are stored at once, so no way of leaving the game loses them.</summary>
public sealed class WinKeptTests : IDisposable
{
    readonly TempDataDirectory data = new("hookline-win-");

    string DataDirectory => data.Path;

    public void Dispose() => data.Dispose();

    MainSceneFixture Run(params string[] levels)
    {
        var f = new MainSceneFixture(levels).With_Data_Directory(DataDirectory).Start();
        f.Run_Until_Level_Linked();
        return f;
    }

    [Fact]
    public void Quitting_on_the_win_screen_keeps_the_level_and_its_coins_for_the_next_start()
    {
        var first = Run("First", "Second");
        first.Sections.Home_Section.On_Play_Clicked();
        first.Game.Earn_Coins(9);
        first.Complete_Level();
        first.Host.Step();
        Prefs.Close(); // the game quits: the host commits and closes the store

        var second = Run("First", "Second");

        Assert.Equal(("Second", 1, 9), (second.LoadedLevelName, second.Game.Current_Level_Index, second.Game.Coins));
    }

    [Fact]
    public void A_win_is_stored_in_the_records_exact_forms_and_finishing_it_stores_the_same_index()
    {
        var f = Run("First", "Second");
        f.Complete_Level();

        // The game's own index is still 0 while the store already holds 1. Next then raises the
        // game's index to 1 and must not store a 2.
        Assert.Equal(0, f.Game.Current_Level_Index);
        Assert.Equal(1, Prefs.GetInt("Current_Level_Index"));
        Assert.Equal(("{\"Shop_Items\":[]}", "{\"Unlock_Counts\":[0,0,0]}", "{\"Level_List\":[]}"),
            (Prefs.GetString("Shop_Data"), Prefs.GetString("Shop_Screen_v02_Data"), Prefs.GetString("BonusLevelData")));

        f.Sections.Level_Complete_Section.Next_Clicked();
        Assert.Equal((1, 1), (f.Game.Current_Level_Index, Prefs.GetInt("Current_Level_Index")));
    }

    [Fact]
    public void A_win_inside_a_bonus_queue_is_stored_without_advancing_until_the_last_queued_level()
    {
        var f = Run("M0", "M1", "A", "B");
        f.Sections.Home_Section.Start_Bonus_Level_List(new List<string> { "A", "B" });
        f.Run_Until_Level_Linked();
        f.Complete_Level();
        // A is won while B is still queued, so the stored index stays 0; winning B moves it to 1.
        Assert.Equal(0, Prefs.GetInt("Current_Level_Index"));

        f.Sections.Level_Complete_Section.Next_Clicked();
        f.Run_Until_Level_Linked();
        f.Complete_Level();
        Assert.Equal(1, Prefs.GetInt("Current_Level_Index"));
    }
}
