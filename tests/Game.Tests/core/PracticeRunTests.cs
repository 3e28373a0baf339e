/*
 * Plays complete runs through the sections and compares the stored data before and after.
 * GameWithFinished wins real levels to bring the counter to a known value, LevelSelect supplies a
 * popup whose rows start levels, and StoredGameData takes a snapshot that can be compared as a
 * whole. The theory at the end skips the playing and sets the counter directly.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Storage;

namespace Hookline.Game.Tests.Core;

/// <summary>
/// A finished main level played again from the level select: its coins are kept, but the level counter, the next
/// level and the rest of the stored game data stay as they were, and a retry replays the practice level.
/// </summary>
public sealed class PracticeRunTests : IDisposable
{
    /// <summary>
    /// Coins are left out because a practice run is meant to change them; they are checked
    /// separately.
    /// </summary>
    static readonly string[] GameDataKeys = { "Current_Level_Index", "Shop_Data", "Save_Data_Version", "Shop_Screen_v02_Data", "BonusLevelData" };

    readonly TempDataDirectory data = new("hookline-practice-");

    public void Dispose() => data.Dispose();

    /// <summary>A game with <paramref name="finished"/> main levels of L0..L3 won, on the home screen of the next.</summary>
    MainSceneFixture GameWithFinished(int finished)
    {
        var f = new MainSceneFixture("L0", "L1", "L2", "L3").With_Data_Directory(data.Path).Start();
        f.Run_Until_Level_Linked();
        // Each pass wins one level with 2 coins, so finished = 2 ends with counter 2, 4 coins
        // earned and L2 linked.
        for (int i = 0; i < finished; i++)
        {
            f.Sections.Home_Section.On_Play_Clicked();
            f.Game.Earn_Coins(2);
            f.Complete_Level();
            f.Sections.Level_Complete_Section.Next_Clicked();
            f.Run_Until_Level_Linked();
        }
        return f;
    }

    /// <summary>
    /// The keys hold a mix of integers and strings, so HoldsInt picks the matching getter and both
    /// kinds are compared as text.
    /// </summary>
    static Dictionary<string, string> StoredGameData() =>
        GameDataKeys.ToDictionary(k => k, k => Prefs.HoldsInt(k) ? Prefs.GetInt(k).ToString() : Prefs.GetString(k));

    static LevelSelectPopup LevelSelect() => new GameObject("Level_Select").AddComponent<LevelSelectPopup>();

    [Fact]
    public void A_practice_run_keeps_its_coins_and_leaves_the_counter_the_next_level_and_the_stored_data_as_they_were()
    {
        var f = GameWithFinished(2);
        var before = StoredGameData();
        int coins = Prefs.GetInt("Coins");

        LevelSelect().RowClicked(0);
        f.Run_Until_Level_Linked();
        Assert.Equal(("L0", true), (f.LoadedLevelName, f.Sections.Home_Section.Practicing));
        f.Sections.Home_Section.On_Play_Clicked();
        f.Game.Earn_Coins(5);
        f.Complete_Level();
        // Compared here and again after Next_Clicked, because either completing the level or
        // leaving the reward step could save.
        Assert.Equal(before, StoredGameData());
        f.Sections.Level_Complete_Section.Next_Clicked();
        f.Run_Until_Level_Linked();

        // The practice level was L0, but play goes on with L2 at counter 2, as before the detour.
        Assert.Equal(("L2", 2, false), (f.LoadedLevelName, f.Game.Current_Level_Index, f.Sections.Home_Section.Practicing));
        Assert.Equal(before, StoredGameData());
        Assert.Equal(coins + 5, Prefs.GetInt("Coins"));
        // Closes the store so that the read below comes from the directory and shows that the
        // coins were written.
        Prefs.Close();
        Assert.Equal(coins + 5, new KeyValueStore(data.Path).GetInt("Coins"));
    }

    [Fact]
    public void A_retry_of_a_failed_practice_run_replays_the_practice_level()
    {
        var f = GameWithFinished(2);
        LevelSelect().RowClicked(1);
        f.Run_Until_Level_Linked();
        f.Sections.Home_Section.On_Play_Clicked();
        f.Fail_Level();
        f.Sections.Level_Failed_Section.Retry_Clicked();
        f.Run_Until_Level_Linked();

        // The counter still points at L2, so getting L1 shows that the retry follows the practice
        // level and not the counter.
        Assert.Equal(("L1", true), (f.LoadedLevelName, f.Sections.Home_Section.Practicing));
    }

    [Fact]
    public void The_next_level_plays_on_and_locked_levels_do_nothing()
    {
        var f = GameWithFinished(1);
        var select = LevelSelect();
        // With one level finished the counter is 1: row 3 is locked, and row 1 is the next level,
        // which is already loaded, so neither click changes anything.
        select.RowClicked(3);
        select.RowClicked(1);
        f.Host.Step();
        Assert.Equal(("L1", false), (f.LoadedLevelName, f.Sections.Home_Section.Practicing));

        select.RowClicked(0);
        f.Run_Until_Level_Linked();
        // Choosing the next level from within a practice run ends the practice and loads L1 as a
        // normal run.
        select.RowClicked(1);
        f.Run_Until_Level_Linked();
        Assert.Equal(("L1", false), (f.LoadedLevelName, f.Sections.Home_Section.Practicing));
    }

    [Theory]
    [InlineData(0, "Next Locked Locked Locked")]
    [InlineData(2, "Finished Finished Next Locked")]
    [InlineData(4, "Finished Next Finished Finished")]
    [InlineData(6, "Finished Finished Finished Next")]
    public void Levels_are_finished_next_or_locked_by_the_counter_the_loop_included(int finished, string states)
    {
        var f = new MainSceneFixture(new[] { "L0", "L1", "L2", "L3" }, levelLoopStart: 1) { GameStartLevel = finished }.Start();
        f.Run_Until_Level_Linked();
        // With loop start 1 the loop is L1 to L3. Counter 4 maps to 1 + 0 % 3 = 1, so L1 is next,
        // and counter 6 maps to 1 + 2 % 3 = 3, so L3 is next. Once the list has been played
        // through, the other levels all count as finished.
        Assert.Equal(states, string.Join(" ", Enumerable.Range(0, 4).Select(LevelSelectPopup.StateOf)));
    }
}
