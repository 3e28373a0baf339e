/*
 * Checks the analytics events the game sends and how the analytics control settles the cohort. The
 * event tests start a main scene, trigger level or shop actions, and compare the recorded lines
 * after Body or DesignBody has cut off the stamps. The cohort tests load a bare scene instead,
 * fill the static waiting list, then add the control by hand and look at what it released and
 * stored.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Storage;
using Hookline.Game.Tests.Core;

namespace Hookline.Game.Tests.Services;

public class AnalyticsControlTests
{
    /// <summary>
    /// Padding only fills up to three digits and never cuts: 7 becomes 007, while 1234 keeps all
    /// four. Level_Str appends an underscore and the scene name.
    /// </summary>
    [Theory]
    [InlineData(0, "Level000")]
    [InlineData(7, "Level007")]
    [InlineData(123, "Level123")]
    [InlineData(1234, "Level1234")]
    public void Level_names_are_zero_padded_to_three_digits(int index, string name)
    {
        var f = new MainSceneFixture("A").Start();
        f.Game.Current_Level_Index = index;
        f.Game.Current_Scene_Name = "Scene";

        Assert.Equal(name, Tamsel.Analytics_Control.Level_Name);
        Assert.Equal(name + "_Scene", Tamsel.Analytics_Control.Level_Str);
    }

    /// <summary>
    /// Analytics lines and publisher reports are recorded separately, so each list is checked for
    /// its own order. The index stays 0 throughout, so all three events carry the same level id.
    /// </summary>
    [Fact]
    public void A_level_start_complete_and_fail_send_progression_events_then_the_publisher_reports()
    {
        var f = new MainSceneFixture("A").Start();
        f.Run_Until_Level_Linked();
        f.Complete_Level();
        f.Fail_Level();

        Assert.Equal(new[]
        {
            "\"status\":\"Start\",\"ids\":[\"Level000_A\"]",
            "\"status\":\"Complete\",\"ids\":[\"Level000_A\"]",
            "\"status\":\"Fail\",\"ids\":[\"Level000_A\"]",
        }, f.AnalyticsEvents.Select(Body));
        Assert.Equal(new[] { "started 0", "finished True 0", "finished False 0" }, f.Ads.Reports);
    }

    /// <summary>
    /// Only 1 and 2 select a rewarded prefix; 0 and the out-of-range 5 both fall to the money one.
    /// The texts are event ids and must match to the letter, including the space after the colon.
    /// </summary>
    [Theory]
    [InlineData(1, "Shop_Item_Unlocked_Rewarded: Cap")]
    [InlineData(2, "Shop_Item_Bought_Rewanded: Cap")]
    [InlineData(0, "Shop_Item_Bought_Money: Cap")]
    [InlineData(5, "Shop_Item_Bought_Money: Cap")]
    public void Buy_item_events_carry_their_exact_prefixes(int withRVWatch, string text)
    {
        var f = new MainSceneFixture("A").Start();
        Tamsel.Analytics_Control.SendBuyItemEvent("Cap", withRVWatch);

        Assert.Equal("\"kind\":\"design\",\"id\":\"" + text + "\"", DesignBody(f.AnalyticsEvents[^1]));
    }

    [Fact]
    public void Design_events_join_their_prefix_and_name()
    {
        var f = new MainSceneFixture("A").Start();
        var analytics = Tamsel.Analytics_Control;
        analytics.Send_Watch_Ad_Clicked_On_Shop("random");
        analytics.Send_Buy_Now_Clicked_On_Shop("Cap");
        analytics.Send_Watch_Ad_Clicked_On_Unlock_Screen("Cap");
        analytics.Send_Skip_Clicked_On_Unlock_Screen("Cap");
        analytics.Send_Buy_Now_Clicked_On_Unlock_Screen("Cap");
        analytics.SendItemSelectedEvent("Cap");

        // The slice drops the fixed opening and the closing quote, leaving only the id. Shop and
        // unlock ids join with a bare colon, whereas the selected-item id has a space after it.
        Assert.Equal(new[]
        {
            "Watch_Ad_On_Shop:random", "Buy_Now_On_Shop:Cap", "Watch_Ad_On_Unlock:Cap", "Skip_On_Unlock:Cap",
            "Buy_Now_On_Unlock:Cap", "Shop_Item_Selected: Cap",
        }, f.AnalyticsEvents.Select(line => DesignBody(line)[("\"kind\":\"design\",\"id\":\"".Length)..^1]));
    }

    [Fact]
    public void The_waiting_list_is_released_in_order_once_and_the_cohort_key_is_not_written_on_a_fresh_install()
    {
        var f = new MainSceneFixture();
        f.Host.LoadEmptyMain("Bare");
        var calls = new List<string>();
        // Entries must be added before the control exists, because adding the component releases
        // the list at once, without a frame step. The null entry is skipped and does not stop b
        // from running.
        Analytics_Control.cohortWaitingList.Add(() => calls.Add("a"));
        Analytics_Control.cohortWaitingList.Add(null);
        Analytics_Control.cohortWaitingList.Add(() => calls.Add("b"));

        var analytics = new GameObject("Analytics_Control").AddComponent<Analytics_Control>();

        Assert.Equal(new[] { "a", "b" }, calls);
        Assert.True(Analytics_Control.cohortConfirmed);
        Assert.Equal(e_Remote_Config.Default, Analytics_Control.chosenConfig);
        Assert.Equal("14cohort", analytics.cohortKey);
        // A fresh install ends on Default without leaving a key behind, so a later start still
        // finds nothing stored.
        Assert.False(Prefs.HasKey("14cohort"));
    }

    /// <summary>
    /// Whichever of these numbers is stored, the chosen config comes out as Default and the waiting
    /// list still runs exactly once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-1)]
    public void A_stored_cohort_is_restored_and_the_list_runs_once(int stored)
    {
        var f = new MainSceneFixture();
        Prefs.SetInt("14cohort", stored);
        f.Host.LoadEmptyMain("Bare");
        int runs = 0;
        Analytics_Control.cohortWaitingList.Add(() => runs++);

        new GameObject("Analytics_Control").AddComponent<Analytics_Control>();

        Assert.Equal(1, runs);
        Assert.Equal(e_Remote_Config.Default, Analytics_Control.chosenConfig);
        Assert.True(Analytics_Control.cohortConfirmed);
    }

    /// <summary>An event line without its frame and time stamps.</summary>
    static string Body(string line) => line[(line.IndexOf("\"status\""))..line.LastIndexOf('}')];

    /// <summary>
    /// Cuts from the kind field up to the last closing brace, so the result ends with the id's
    /// closing quote; the callers' comparisons and slices rely on that.
    /// </summary>
    static string DesignBody(string line) => line[(line.IndexOf("\"kind\""))..line.LastIndexOf('}')];
}
