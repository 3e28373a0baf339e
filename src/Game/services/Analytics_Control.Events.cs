/*
 * Turns game moments into analytics events and level reports to the advert service. Level events
 * build their text from the current level index and scene name, read from Tamsel.Game_Control at
 * the moment of sending, so that control must exist and still hold the level being reported.
 * Start, complete and fail go to both services, analytics first; shop, unlock and skip events go
 * only to analytics, as design events through one helper.
 */
using Hookline.Engine.Services;

namespace Hookline.Game;

/// <summary>The game's analytics events, with their exact texts, and the publisher's level reports.</summary>
public partial class Analytics_Control
{
    public int Level_Index => Tamsel.Game_Control.Current_Level_Index;
    /// <summary>
    /// D3 pads to at least three digits: index 7 gives "Level007", and 1234 stays "Level1234".
    /// </summary>
    public string Level_Name => "Level" + Level_Index.ToString("D3");
    public string Level_Scene_Name => Tamsel.Game_Control.Current_Scene_Name;
    /// <summary>
    /// With index 7 and a scene named "City" this gives "Level007_City"; changing the format
    /// changes the identifier in all progression and skip events.
    /// </summary>
    public string Level_Str => Level_Name + "_" + Level_Scene_Name;
    public string Level_Section => "default_section";

    public void Send_Level_Start()
    {
        Services.Analytics.ProgressionEvent(ProgressionStatus.Start, Level_Str);
        Services.Ads.ReportGameStarted(Level_Index);
    }

    public void Send_Level_Complete()
    {
        Services.Analytics.ProgressionEvent(ProgressionStatus.Complete, Level_Str);
        Services.Ads.ReportGameFinished(true, 0);
    }

    public void Send_Level_Fail()
    {
        Services.Analytics.ProgressionEvent(ProgressionStatus.Fail, Level_Str);
        Services.Ads.ReportGameFinished(false, 0);
    }

    /// <summary>
    /// Skipping is a design event, not a progression status, and makes no Ads report.
    /// </summary>
    public void Send_Level_Skip() => Design("Level_Skip:" + Level_Str);

    public void Send_Level_Section_Start() => Services.Analytics.ProgressionEvent(ProgressionStatus.Start, Level_Str, Level_Section);

    public void Send_Level_Section_Complete() => Services.Analytics.ProgressionEvent(ProgressionStatus.Complete, Level_Str, Level_Section);

    public void Send_Watch_Ad_Clicked_On_Shop(string item_name) => Design("Watch_Ad_On_Shop:" + item_name);

    public void Send_Buy_Now_Clicked_On_Shop(string item_name) => Design("Buy_Now_On_Shop:" + item_name);

    public void Send_Watch_Ad_Clicked_On_Unlock_Screen(string item_name) => Design("Watch_Ad_On_Unlock:" + item_name);

    public void Send_Skip_Clicked_On_Unlock_Screen(string item_name) => Design("Skip_On_Unlock:" + item_name);

    public void Send_Buy_Now_Clicked_On_Unlock_Screen(string item_name) => Design("Buy_Now_On_Unlock:" + item_name);

    /// <summary>1: advert unlock asked for; 2: purchase retried after the not-enough-coins advert; otherwise a coin purchase.</summary>
    public void SendBuyItemEvent(string itemName, int withRVWatch) => Design(withRVWatch switch
    {
        1 => "Shop_Item_Unlocked_Rewarded: " + itemName,
        2 => "Shop_Item_Bought_Rewanded: " + itemName,
        _ => "Shop_Item_Bought_Money: " + itemName,
    });

    /// <summary>
    /// The space after the colon is part of the event text, as in the purchase events above.
    /// </summary>
    public void SendItemSelectedEvent(string itemName) => Design("Shop_Item_Selected: " + itemName);

    public void Send_Rewarded_Ad_Show() { }

    public void Send_Rewarded_Ad_Watched() { }

    public void Send_Watch_Ad_Clicked_For_Bonus_Level(string name) { }

    public void Send_Buy_Now_Clicked_For_Bonus_Level(string name) { }

    static void Design(string eventId) => Services.Analytics.DesignEvent(eventId);
}
