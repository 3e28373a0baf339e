using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>The stored game data: six keys written together, read once at start-up under the data version.</summary>
public partial class Game_Control
{
    const string Coins_Key = "Coins";
    const string Level_Index_Key = "Current_Level_Index";
    const string Shop_Key = "Shop_Data";
    const string Version_Key = "Save_Data_Version";
    const string Tiered_Shop_Key = "Shop_Screen_v02_Data";
    const string Bonus_Key = "BonusLevelData";

    /// <summary>
    /// Loads the stored data when its version is this build's; the level index and the records only while the
    /// in-memory index is still 0. Then refreshes the screens.
    /// </summary>
    public void Load_Game_State()
    {
        Load_Game_Data();
        Tamsel.UI_Control.Update_All();
    }

    void Load_Game_Data()
    {
        if (Prefs.GetInt(Version_Key, 0) != Save_Data_Version)
        {
            Log.Info("Game data invalid!");
            return;
        }
        Coins = Prefs.GetInt(Coins_Key, 0);
        if (Coins < 0)
        {
            Log.Warning(Log.Describe(this) + " reads the stored negative coin balance " + Coins + " as 0");
            Coins = 0;
        }
        if (Current_Level_Index == 0)
        {
            Current_Level_Index = Prefs.GetInt(Level_Index_Key, 0);
            Tamsel.Shop_Control.Set_Save_Data(Prefs.GetString(Shop_Key, ""));
            Tamsel.UI_Control.shopScreenV02.Set_Save_Data(Prefs.GetString(Tiered_Shop_Key, ""));
            if (Prefs.HasKey(Bonus_Key)) Bonus_Levels_Control.Set_Save_Data(Prefs.GetString(Bonus_Key, ""));
        }
        Log.Info("Game Data Loaded!");
    }

    /// <summary>
    /// Writes the six game data keys in their fixed order. The store commits at its own moments. A won level not yet
    /// finished is stored as finished.
    /// </summary>
    public void Save_Game_Data()
    {
        Prefs.SetInt(Coins_Key, Coins);
        Prefs.SetInt(Level_Index_Key, Stored_Level_Index);
        Prefs.SetString(Shop_Key, Tamsel.Shop_Control.Get_Save_Data());
        Prefs.SetInt(Version_Key, Save_Data_Version);
        Prefs.SetString(Tiered_Shop_Key, Tamsel.UI_Control.shopScreenV02.Get_Save_Data());
        Prefs.SetString(Bonus_Key, Bonus_Levels_Control.Get_Save_Data());
        Log.Info("Game Data Saved!");
    }
}
