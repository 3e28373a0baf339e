/*
 * Plays the game from start-up through a finished level with a real data directory, then checks
 * what ended up on disk. The first test reads the store and the analytics file directly; the
 * second starts another fixture on the same directory and checks that it carries on from there.
 */
using Hookline.Engine.Services;
using Hookline.Engine.Storage;

namespace Hookline.Game.Tests.Core;

public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests do not share a directory.
    /// </summary>
    readonly TempDataDirectory data = new("hookline-flow-");

    string DataDirectory => data.Path;

    public void Dispose() => data.Dispose();

    [Fact]
    public void Loader_home_play_complete_reward_home_writes_the_store_and_the_analytics_file()
    {
        var f = new MainSceneFixture("First", "Second").With_Data_Directory(DataDirectory).Start();
        f.Run_Until_Level_Linked();
        Assert.Equal("First", f.LoadedLevelName);

        f.Sections.Home_Section.On_Play_Clicked();
        f.Host.RunSeconds(1f);
        f.Game.Earn_Coins(9);
        f.Complete_Level();
        f.Host.RunSeconds(0.5f);
        f.Sections.Level_Complete_Section.Next_Clicked();
        f.Run_Until_Level_Linked();
        f.Host.Step();

        Assert.Equal("Second", f.LoadedLevelName);
        // A separate store opened on the same directory, so the values come from what was written
        // there and not from the state held by Prefs.
        var stored = new KeyValueStore(DataDirectory);
        Assert.Equal(9, stored.GetInt("Coins"));
        Assert.Equal(1, stored.GetInt("Current_Level_Index"));
        Assert.Equal(1, stored.GetInt("Save_Data_Version"));
        foreach (var key in new[] { "Shop_Data", "Shop_Screen_v02_Data", "BonusLevelData" }) Assert.True(stored.HasKey(key), key);

        var lines = File.ReadAllLines(Path.Combine(DataDirectory, LocalAnalyticsService.EventsFileName));
        // One line each for the start of First, its completion and the start of Second. The id
        // joins the counter, padded to three digits, with the scene name: counter 0 and "First"
        // give Level000_First.
        Assert.Equal(3, lines.Length);
        Assert.Contains("\"status\":\"Start\",\"ids\":[\"Level000_First\"]", lines[0]);
        Assert.Contains("\"status\":\"Complete\",\"ids\":[\"Level000_First\"]", lines[1]);
        Assert.Contains("\"status\":\"Start\",\"ids\":[\"Level001_Second\"]", lines[2]);
    }

    [Fact]
    public void A_second_run_resumes_from_the_stored_level_and_balance()
    {
        var first = new MainSceneFixture("First", "Second").With_Data_Directory(DataDirectory).Start();
        first.Run_Until_Level_Linked();
        first.Game.Earn_Coins(4);
        first.Complete_Level();
        first.Sections.Level_Complete_Section.Next_Clicked();
        first.Host.Step();
        Prefs.Close(); // the game quits: the host commits and closes the store

        // Must come after Prefs.Close, since it opens the same directory again.
        var second = new MainSceneFixture("First", "Second").With_Data_Directory(DataDirectory).Start();
        second.Run_Until_Level_Linked();

        Assert.Equal(4, second.Game.Coins);
        Assert.Equal("Second", second.LoadedLevelName);
    }
}
